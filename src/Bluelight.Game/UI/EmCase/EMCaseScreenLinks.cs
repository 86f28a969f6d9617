using Bluelight.Game.EmCase;
using Bluelight.Game.Player;

namespace Bluelight.Game.UI.EmCase;

/// <summary>Connects the inquiry run to the screens that show it, once the UI exists: the dispatch pop with its way
/// back, and the four result pops with the actions their buttons run.</summary>
public static class EMCaseScreenLinks
{
    public static void Install()
    {
        EMCaseScreens.OpenDispatchPF = (caseIns, back, onClose) =>
        {
            if (Pop_EMCaseDispatchPF.Open(caseIns) is { } pop) pop.SetOnCloseCall(onClose).SetOnCloseCamPos(back);
            else onClose();
        };
        EMCaseResultPops.OpenSucc = a => Pop_EMCaseSucc.Open(a.name, a.picture)?.SetOnUIBtnClickCall(a.onClaim);
        EMCaseResultPops.OpenFailed = a => Pop_EMCaseFailed.Open(a.extendLeft, a.extendDur, a.cur, a.need, a.picture)
            ?.SetOnExtendSuc(a.onExtend).SetOnCancelExtend(a.onCancel).SetOnOnJump1(a.onJumpBuildPF).SetOnOnJump2(a.onJumpUpLvPolice);
        EMCaseResultPops.OpenMayorMissionFailed = a => Pop_MayorMissionFailed.Open(a.picture, a.cur, a.need)
            ?.SetOnCancelExtend(a.onCancel).SetOnOnJump1(a.onJumpBuildPF).SetOnOnJump2(a.onJumpUpLvPolice);
        EMCaseResultPops.OpenMayorMissionSucc = a => Pop_MayorMissionSucc.Open(a.picture, a.isFirstStart,
            a.rewards.Select(r => new DefaultGoods(r.Key, r.Value)).ToList())?.SetOnGetAwardCall(a.onAward);
        Pop_MayorMissionSucc.ExitFight = won => Bluelight.Game.Fight.FightProcedureMgr.Instance.ExitFight(won);
    }
}
