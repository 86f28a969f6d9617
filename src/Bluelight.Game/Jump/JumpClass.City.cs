using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Guide;

// The jumps into the city page: the wanted corner of the city tab, the mission button of the resident HUD, the button
// of the waiting calls, and a waiting case of a given kind. With the hand flag they point at what to tap; without it they only go back to the city.
public sealed partial class JumpClass
{
    void RegisterCityJumps()
    {
        Register(EJumpType.JumpToCityCase, IJumpToCityCase);
        Register(EJumpType.JumpToCityWanted, IJumpToCityWanted);
        Register(EJumpType.JumpToNM, IJumpToNM);
        Register(EJumpType.JumpToMainCaseType, IJumpToMainCaseType);
    }

    IEnumerator IJumpToCityCase(IUIJump jump)
    {
        yield return JumpToCityDefault();
        if (!WantsHand(jump) || !SystemUnlockHelper.CheckIsUnlock(SysID.Sys_WaitAlertBtn, true)) yield break;
        yield return new WaitSeconds(0.3f);
        if (WindowMgr.Instance?.Find<Window_City>() is not { } city) yield break;
        static bool CallsWait() => (GameObserverMgr.Instance?.CaseObserver?.GetAllWaitAlertCaseIns() ?? []).Count > 0;
        if (!CallsWait())
        {
            UIMgr.ShowMessageCenter("JumpToMainCaseType_1001", 1);
            yield break;
        }
        if (city.m_Group_Case is not { m_UIBtn_WaitAlert: { } button } cases) yield break;
        yield return HandWait(button, cases.m_PPImg_Icon?.Node, stillWanted: CallsWait);
    }

    IEnumerator IJumpToCityWanted(IUIJump jump)
    {
        yield return JumpToCityDefault();
        if (!WantsHand(jump) || !SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Wanted, true)) yield break;
        yield return new WaitSeconds(0.3f);
        if (WindowMgr.Instance?.Find<Window_Main>() is not { m_UIBtn_City: { } city } main) yield break;
        yield return HandWait(city, main.m_Tran_Down);
    }

    IEnumerator IJumpToNM(IUIJump jump)
    {
        yield return JumpToCityDefault();
        if (!WantsHand(jump) || !SystemUnlockHelper.CheckIsUnlock(SysID.Sys_MM, true)) yield break;
        if (WindowMgr.Instance?.Find<Window_City>()?.m_Group_CityResident?.m_UIBtn_NM is not { } missions) yield break;
        // The button stands on the right edge, so the hand comes from below right and points up at it.
        yield return HandWait(missions, cycles: 3, timeOut: 3, offset: new Vector3(-0.22f, 0.3f, 0),
            afterShown: () => GuideManager.SetHandTipDir(EGuideHandTipsDir.DR));
    }

    // The second value names a root case type; of the waiting cases of that family the one that has waited longest is
    // taken, as the waiting-calls button does: its time runs out first, and the dispatch pop's steps go on from it to
    // the newer calls.
    IEnumerator IJumpToMainCaseType(IUIJump jump)
    {
        yield return JumpToCityDefault();
        var rootType = jump.GetJumpValues()[1];
        var waiting = GameObserverMgr.Instance?.CaseObserver?.GetAllWaitAlertCaseIns() ?? [];
        var target = waiting.FirstOrDefault(c => GameDataMgr.CaseTypeCfgs?.GetRootType(c.data.GetCaseTypeCfg())?.ID == rootType);
        if (target is null)
        {
            UIMgr.ShowMessageCenter("JumpToMainCaseType_1001", 1);
            yield break;
        }
        target.FocusToCaseCrimeDispatchPFCancelOnlyScale(ECaseDispatchSourceType.None, 0.3f);
    }
}
