using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Police;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Officers;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Guide;

// The officers' jumps: the police page, then an officer's detail with the hand on what raises him (his level or his
// rank), or his card on the page.
public sealed partial class JumpClass
{
    void RegisterOfficerJumps()
    {
        Func<bool> ready = () => ChangeMainPage is not null;
        Register(EJumpType.JumpToUpLvPolice, jump => IRaiseOfficer(WantsHand(jump), data => !data.IsCurRankMaxLv(), pop => pop.m_UIBtn_UpLv), ready);
        Register(EJumpType.JumpToUpPoliceRank, jump => IRaiseOfficer(WantsHand(jump), data => !data.IsPoliceMaxRank(), pop => pop.m_UIBtn_UpRank), ready);
        Register(EJumpType.JumpToUpPoliceRank2, IJumpToUpPoliceRank2, ready);
        Register(EJumpType.JumpToTargetPolice, IJumpToTargetPolice, ready);
        foreach (var type in new[] { EJumpType.JumpToUpLvPolice, EJumpType.JumpToUpPoliceRank, EJumpType.JumpToUpPoliceRank2, EJumpType.JumpToTargetPolice })
            Gate(type, EJumpType.JumpToPolice);
    }

    static PoliceUserData? Officers => GameDataMgr._PoliceUserData;

    static IEnumerator ToPolicePage()
    {
        yield return JumpHelper.jumpClass.SubJump(EJumpType.JumpToPolice);
    }

    /// <summary>The first owned officer (in the page's order) who can still be raised, else the first; his detail
    /// opens, and the hand points at the raise when he can take it.</summary>
    static IEnumerator IRaiseOfficer(bool hand, Func<PoliceUserDataArgs, bool> canRaise, Func<Pop_PoliceDetails, UIButton?> button)
    {
        yield return ToPolicePage();
        if (WindowMgr.Instance?.Find<Window_Police>() is null || Officers is not { } officers) yield break;
        var owned = officers.GetAllHavePoliceCfg();
        owned.Sort(PoliceHelper.OrderMainPoliceWithQRLByDescending);
        if (owned.Count == 0) yield break;
        var target = owned.FirstOrDefault(o => officers.FindPoliceData(o.ID) is { } d && canRaise(d)) ?? owned[0];
        var raisable = officers.FindPoliceData(target.ID) is { } data && canRaise(data);
        if (Pop_PoliceDetails.Open_Main(target.ID, "", true) is not { } pop || !raisable || !hand) yield break;
        if (button(pop) is { } raise) yield return HandWait(raise);
    }

    IEnumerator IJumpToUpPoliceRank2(IUIJump jump)
    {
        var id = jump.GetJumpValues()[1];
        yield return ToPolicePage();
        if (WindowMgr.Instance?.Find<Window_Police>() is null) yield break;
        if (Pop_PoliceDetails.Open_Main(id, "", true) is not { } pop) yield break;
        var canRank = WantsHand(jump) && Officers?.FindPoliceData(id) is { } data && !data.IsPoliceMaxRank() && SystemUnlockHelper.CheckIsUnlock(SysID.Sys_PoliceUpRank, false);
        if (canRank && pop.m_UIBtn_UpRank is { } rank) yield return HandWait(rank, cycles: 2, timeOut: 3);
    }

    /// <summary>The police page scrolled to an officer's card, the hand on it.</summary>
    IEnumerator IJumpToTargetPolice(IUIJump jump)
    {
        var id = jump.GetJumpValues()[1];
        var hand = WantsHand(jump);
        yield return ToPolicePage();
        if (WindowMgr.Instance?.Find<Window_Police>() is not { } page) yield break;
        var focused = false;
        page.FocusTargetPolice(id, () => focused = true);
        while (!focused && page.IsAlive()) yield return null;
        if (!hand || !page.IsAlive() || page.FindTargetPoliceCell(id) is not { m_UIBtn_Cell: { } cell } found) yield break;
        yield return HandWait(cell, found.Node);
    }
}
