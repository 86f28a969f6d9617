using Bluelight.Engine;
using Bluelight.Game.Security;

namespace Bluelight.Game.UI.Security;

/// <summary>
/// Binds the ratings now said on the map to bubble widgets: one shown widget per rating, the rest hidden for reuse.
/// A widget stays with its rating while that is said, so bubbles do not jump between citizens when an older one
/// ends, and only a newly said rating springs open.
/// </summary>
public static class SecurityBubbles
{
    public static void Bind(IReadOnlyList<SecurityRatingBubData> said, Node container, Template template, List<Bub_SecurityRating> widgets)
    {
        widgets.RemoveAll(w => !w.IsAlive());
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
            var widget = free.Count > 0 ? free.Dequeue() : Make(template, container, widgets);
            widget.Show(data);
            widget.PlayInAnim();
        }
    }

    static Bub_SecurityRating Make(Template template, Node container, List<Bub_SecurityRating> widgets)
    {
        var widget = template.Instantiate(container).GetComponent<Bub_SecurityRating>()!;
        widgets.Add(widget);
        return widget;
    }
}
