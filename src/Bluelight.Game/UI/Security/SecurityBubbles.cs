using Bluelight.Engine;
using Bluelight.Game.Security;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI.Security;

/// <summary>
/// Keeps one bubble widget under the city's security group for each rating now said on the map. A widget stays with
/// its rating while that is said, so bubbles do not jump between citizens when an older one ends.
/// </summary>
public static class SecurityBubbles
{
    public static void Bind(Node container)
    {
        var said = GameObserverMgr.Instance.SecurityObserver.allSecurityRatingBubDataL;
        var widgets = container.Children.Select(c => c.GetComponent<Bub_SecurityRating>()).OfType<Bub_SecurityRating>().ToList();
        var free = new Queue<Bub_SecurityRating>();
        foreach (var w in widgets)
        {
            if (w.m_Data is { } d && said.Contains(d) && w.Node.ActiveSelf) continue;
            w.Show(null);
            free.Enqueue(w);
        }
        foreach (var data in said)
        {
            if (widgets.Any(w => w.m_Data == data && w.Node.ActiveSelf)) continue;
            var widget = free.Count > 0 ? free.Dequeue() : Bub_SecurityRating.Template.Instantiate(container).GetComponent<Bub_SecurityRating>()!;
            widget.Show(data);
            widget.PlayInAnim();
        }
    }
}
