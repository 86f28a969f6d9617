using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Cases;

/// <summary>Waiting for the call to be answered: the site appears and the call timer runs.</summary>
public sealed class CaseInsStatusCtrl_None() : CaseInsStatusCtrl(ECaseStatus.None)
{
    protected override void OnEnter() => StartRoutine(CallRun(null, CallMissed));

    // The city's clock is the server's: nothing to move on. A missed call goes into the case record too.
    void CallMissed()
    {
        FailCall();
        GameDataMgr._CaseUserData?.AddCaseRecord(Data.InsID, Data.ID, Data.CaseDiffLv, ECaseResult.None, Data.PFID, null);
    }

    protected override void OnLeave()
    {
        Observer.RemoveWaitAlertCaseIns(caseIns);
        StopRoutine();
        if (caseIns.GetCaseCfg() is { } row) GameDataMgr._CaseUserData?.SubNowNoneData(row.CaseTypeID, 1);
    }
}

/// <summary>The call was missed or the crime could not be shown: a bad rating, the lose scene, then the end.</summary>
public sealed class CaseInsStatusCtrl_AlertFailed() : CaseInsStatusCtrl(ECaseStatus.AlertFailed)
{
    protected override void OnEnter()
    {
        if (caseIns.crimeSite is not { } site)
        {
            BadRating(System.Numerics.Vector3.Zero);
            OnLoseEndCall();
            return;
        }
        BadRating(Anchor(site));
        site.SetIsLose(OnLoseEndCall);
    }

    void OnLoseEndCall()
    {
        MStatisticsReportNotAlert();
        caseIns.ChangeStatus(ECaseStatus.Complete, -1);
    }

    void MStatisticsReportNotAlert() =>
        Ads.MStatistics.ReportMainCaseNotAlert(GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0, Data.CaseLv, RootTypeID());
}

/// <summary>A force is on its way: its car finishes any earlier task, then drives to the crime.</summary>
public sealed class CaseInsStatusCtrl_WaitArriveCrime() : CaseInsStatusCtrl(ECaseStatus.WaitArriveCrime)
{
    protected override void OnEnter() => StartRoutine(DriveThenInquiry(Drive, StartInquiry));

    IEnumerator? Drive()
    {
        if (CaseMap.Car(Data.PFID) is { } car)
            return CaseCarSteps.DriveToCrime<VehiclePFFSMData, PFVehicleFSMState_MoveToCrime>(car, () => car.machine, d => d.SetCaseIns(caseIns));
        Log.w(logTag, "警队:" + Data.PFID + "的警车不在地图上,直接到达案发点");
        return null;
    }

    void StartInquiry()
    {
        var lvCfg = caseIns.GetCaseLvCfg();
        var dur = lvCfg is null ? GameDataMgr.CaseSettings?.data?.CaseDealMinDur ?? 0
            : GameDataMgr.CaseLvCfgs?.GetTargetCaseLvInquiryDur(lvCfg, caseIns.GetCurPFCfg()) ?? 0;
        caseIns.ChangeStatus(ECaseStatus.Inquiry, dur, caseIns.SetCaseStage1SucPCT);
    }

    protected override void OnLeave() => StopRoutine();
}

/// <summary>The force works at the scene while the inquiry timer runs; taps on the site speed it up.</summary>
public sealed class CaseInsStatusCtrl_Inquiry() : CaseInsStatusCtrl(ECaseStatus.Inquiry)
{
    protected override void OnEnter() => StartRoutine(InquiryRun(ParkCar, Check));

    /// <summary>The car stands beside the scene, jumping there when it is elsewhere (after a restart).</summary>
    IEnumerator ParkCar()
    {
        if (CaseMap.Car(Data.PFID) is not { machine: { } machine } car) yield break;
        var point = CaseMap.Points()?.GetCasePoint(Data.CrimeInfo?.CasePointID);
        yield return CaseCarSteps.ParkAtCrime<VehiclePFFSMData, PFVehicleFSMState_TPToWP, PFVehicleFSMState_WaitCaseEnd>(car, machine, point, d => d.SetCaseIns(caseIns));
    }

    void Check()
    {
        if (isPause || Data.GetCurStatus() != ECaseStatus.Inquiry || !TimeIsUp) return;
        var info = Data.CrimeInfo;
        var pct = info?.SucPCT ?? 0;
        var game = info?.GameType ?? ECaseGameType.None;
        var won = info?.GameResult == ECaseGameResult.Win;
        if (pct >= 1 && (pct > 99 || game == ECaseGameType.None || won))
        {
            Data.ChangeCaseStatus(ECaseStatus.CrimeSuc, -1);
            Data.ChangeCaseResult(ECaseResult.Win);
        }
        else
        {
            Data.ChangeCaseStatus(ECaseStatus.CrimeFailed, -1);
            Data.ChangeCaseResult(ECaseResult.Lose);
            Observer.AddCaseSideMsg_Lose(Data);
        }
        caseIns.EnterCurStatus();
    }

    protected override void OnLeave() => StopRoutine();
}
