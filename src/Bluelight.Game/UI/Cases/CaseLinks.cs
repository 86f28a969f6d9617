using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.UI.Cases;

/// <summary>
/// Where the case screens send the player: the force detail pop, the station page's patrol forces (through the
/// jump system), the tutorial's hand. The help pop and the mini-game lesson belong to the search game and the
/// tutorial, which plug their openers in here.
/// </summary>
public static class CaseLinks
{
    const string Tag = nameof(CaseLinks);

    /// <summary>Opens a force's detail pop, with an equipment piece chosen first (or none); with a piece the hand
    /// then points at the level-up button, once the pop has had half a second to come up.</summary>
    public static Action<PFCfgsItem, PFEquipCfgsItem?> OpenForceDetail { get => s_openForceDetail.Value; set => s_openForceDetail.Value = value; }
    static readonly Seam<Action<PFCfgsItem, PFEquipCfgsItem?>> s_openForceDetail = new(DefaultOpenForceDetail);

    /// <summary>Jumps to the station page's patrol forces, the hand on the first force not built.</summary>
    public static Action JumpToBuildForce { get => s_jumpToBuildForce.Value; set => s_jumpToBuildForce.Value = value; }
    static readonly Seam<Action> s_jumpToBuildForce = new(DefaultJumpToBuildForce);

    /// <summary>Starts the tutorial group that teaches the mini-games of cases.</summary>
    public static Action StartCaseGameGuide { get => s_startCaseGameGuide.Value; set => s_startCaseGameGuide.Value = value; }
    static readonly Seam<Action> s_startCaseGameGuide = new(DefaultStartCaseGameGuide);

    /// <summary>Opens the help pop of a case that waits for its mini-game.</summary>
    public static Action<Bluelight.Game.Cases.CaseSideMsg> OpenCaseHelp { get => s_openCaseHelp.Value; set => s_openCaseHelp.Value = value; }
    static readonly Seam<Action<Bluelight.Game.Cases.CaseSideMsg>> s_openCaseHelp = new(msg =>
    {
        if (msg is Bluelight.Game.Cases.CaseSideMsg_PlayGame play) Search.Pop_CaseHelp.Open(play);
    });

    /// <summary>Shows the tutorial's moving hand on a button.</summary>
    public static Action<Node> HandTrace { get => s_handTrace.Value; set => s_handTrace.Value = value; }
    static readonly Seam<Action<Node>> s_handTrace = new(node => GuideManager.ShowHandTipTrace(node, Vector3.Zero, 2));

    static void DefaultOpenForceDetail(PFCfgsItem pf, PFEquipCfgsItem? equip)
    {
        var pop = Pop_PFDetail.Open(pf, GameDataMgr._PFUserData?.FindPFData(pf.ID), equip);
        if (equip is null || pop is null) return;
        CoroutineMgr.Instance.DelayStart(0.5f, () =>
        {
            if (pop.IsAlive() && pop.Node.ActiveInHierarchy && pop.m_UIBtn_UpLv is { } up) HandTrace(up.Node);
        });
    }

    // Until the lesson's steps are in the scene it is not queued: an empty group would end at once, unrecorded, and
    // every start of one puts the hints of the optional guides away, which the side list would do at each refresh.
    static void DefaultStartCaseGameGuide()
    {
        if (BaseGuidePoint.FindEnabledGuideGroup(GuideGroupType.Guide12).Length == 0)
        {
            Log.i(Tag, "the mini-game lesson has no steps in the scene yet; it is not started");
            return;
        }
        GuideManager.Instance?.StartGuide(GuideGroupType.Guide12);
    }

    static void DefaultJumpToBuildForce() => JumpHelper.Jump(new DefaultJump(EJumpType.JumpToPSPF, "1"));
}
