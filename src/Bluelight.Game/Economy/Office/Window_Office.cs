using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI;

namespace Bluelight.Game.Economy;

/// <summary>
/// The office page of the main window: a scrolled floor plan with the training room, the recruitment desk, the
/// mayor's missions and the store room. Each room is a holder that its feature fills with its own group; the page
/// shows them all whenever it is drawn.
/// </summary>
public sealed partial class Window_Office : WindowBase
{
    public ScrollView? m_Scrr_Map;
    public Node? m_Group_Recruit, m_Group_Train, m_Group_MayorMission, m_Group_Bag;

    /// <summary>How a feature shows its room when the page is drawn; a room without one shows its card as it is.</summary>
    public static Dictionary<string, Action<Node>> GroupShows => s_groupShows.Value;
    static readonly SeamTable<string, Action<Node>> s_groupShows = new();

    public static Window_Office? Open() => WindowMgr.Instance.OpenInBack<Window_Office>();

    public override void RefreshUI(object? data)
    {
        Show(m_Group_Train);
        Show(m_Group_Bag);
        Show(m_Group_Recruit);
        Show(m_Group_MayorMission);
    }

    static void Show(Node? group)
    {
        if (group is null) return;
        group.SetActive(true);
        if (GroupShows.TryGetValue(group.Name, out var show)) show(group);
    }
}
