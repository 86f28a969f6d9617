using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// Where the case screens send the player: the force detail pop, the station page's patrol forces, the tutorial's
/// hand and groups. Those screens belong to the station and tutorial features, which plug their openers in here;
/// until one is plugged in, the tap says so in the log and stays where it is.
/// </summary>
public static class CaseLinks
{
    const string Tag = nameof(CaseLinks);

    /// <summary>Opens a force's detail pop, with an equipment piece chosen first (or none).</summary>
    public static Action<PFCfgsItem, PFEquipCfgsItem?> OpenForceDetail = (pf, _) => Log.w(Tag, "警队详情界面尚未接入:" + pf.ID);

    /// <summary>Jumps to the station page's patrol forces, the hand on the first force not built.</summary>
    public static Action JumpToBuildForce = () => Log.w(Tag, "警局警队界面尚未接入");

    /// <summary>Starts the tutorial group that teaches the mini-games of cases.</summary>
    public static Action StartCaseGameGuide = () => { };

    /// <summary>Opens the help pop of a case that waits for its mini-game.</summary>
    public static Action<Bluelight.Game.Cases.CaseSideMsg> OpenCaseHelp = msg =>
    {
        if (msg is Bluelight.Game.Cases.CaseSideMsg_PlayGame play) Search.Pop_CaseHelp.Open(play);
    };

    /// <summary>Shows the tutorial's moving hand on a button.</summary>
    public static Action<Node> HandTrace = _ => { };
}
