using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Mayor;

namespace Bluelight.Game.EmCase;

/// <summary>
/// The mayor's missions: starts a mission's inquiry, pays its first or repeat rewards when it is won, brings the
/// player back to the office with the missions open (or to the screen a failure pop chose), and keeps the badge
/// that says a repeat is left today.
/// </summary>
public sealed class MayorMissionObserver : BaseObserver
{
    public bool isMayorMissionFirstStart { get; internal set; }
    public MayorMissionCfgsItem? mayorMissionCfg { get; internal set; }

    /// <summary>Ends the inquiry run once its result is known: the run's own exit, kept replaceable for tests.</summary>
    public static Action<EEMCaseResult> ExitInquiryRun { get => s_exitInquiryRun.Value; set => s_exitInquiryRun.Value = value; }
    static readonly Seam<Action<EEMCaseResult>> s_exitInquiryRun = new(result => EMCaseProcedureMgr.Instance.Exit(result));

    static MayorMissionUserData? Record => GameDataMgr._MayorMissionUserData;

    public override void Launcher()
    {
        RefreshMayorMissionRedDot();
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnSystemUnlockArgs, OnSystemUnlock);
        MEventCentre.AddListener(this, MEventType.OnMayorMissionReSucCountChanged_NoArgs, RefreshMayorMissionRedDot);
    }

    public override void Clear() => MEventCentre.RemoveListener(this);

    void OnSystemUnlock(OnCommonStringArgs args)
    {
        if (args?.msg == SysID.Sys_MayorMission) RefreshMayorMissionRedDot();
    }

    /// <summary>The office's badge is on while the feature is open and a repeat is left today.</summary>
    public void RefreshMayorMissionRedDot()
    {
        var on = SystemUnlockHelper.CheckIsUnlock(SysID.Sys_MayorMission, false) && (Record?.GetRemainDailyReSucCount() ?? 0) > 0;
        ReddotMgr.Instance.MarkReddot(RedDotTypes.Office_MayorMission_ReStart_Item, on);
    }

    /// <summary>Plays a mission's inquiry; a mission not passed yet pays its first-clear rewards when won.</summary>
    public void StartInquiry(MayorMissionCfgsItem? cfg)
    {
        if (cfg is null) return;
        mayorMissionCfg = cfg;
        isMayorMissionFirstStart = (Record?.GetPassMayorMissionOrder() ?? 0) < cfg.Order;
        GameObserverMgr.Instance.EMCaseObserver.StartMayorMissionInquiry(cfg, isMayorMissionFirstStart, null,
            OnMayorMissionInquiryEnd, OnMayorMissionInquiryExit);
    }

    public void OnMayorMissionInquiryEnd(bool isDouble, EEMCaseResult result)
    {
        if (result == EEMCaseResult.Win)
        {
            if (isMayorMissionFirstStart) Record?.ClaimFirstRwd(isDouble, mayorMissionCfg);
            else Record?.ClaimReRwd(isDouble, mayorMissionCfg);
        }
        ExitInquiryRun(result);
    }

    public void OnMayorMissionInquiryExit(EEMCaseResult result, Action? jump)
    {
        if (ViewMgr.Instance.Find<View_Main>() is { } view) view.Focus();
        var main = Window_Main.Open();
        if (jump is not null)
        {
            jump();
            return;
        }
        main?.ChangeCurPage(EWindowMainPageType.Office);
        Pop_MayorMissionMenu.Open();
    }
}
