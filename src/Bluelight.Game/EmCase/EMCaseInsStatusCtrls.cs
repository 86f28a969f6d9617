using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.EmCase;

/// <summary>Waiting for a dispatch: the site appears and the call timer runs.</summary>
public sealed class EMCaseInsStatusCtrl_None() : EMCaseInsStatusCtrl(ECaseStatus.None)
{
    // The first second counts on entering: a call of N seconds fails after N - 1 seconds of waiting.
    protected override void OnEnter() => StartRoutine(CallRun(() => Data.AddCurStatusPassTime(1f), FailCall));

    protected override void OnLeave()
    {
        TheRun.RemoveWaitAlertCaseIns(caseIns);
        StopRoutine();
    }
}

/// <summary>The call was missed or could not be shown: the failed message, the site's lose scene, the end.</summary>
public sealed class EMCaseInsStatusCtrl_AlertFailed() : EMCaseInsStatusCtrl(ECaseStatus.AlertFailed)
{
    protected override void OnEnter()
    {
        TheRun.MsgCaseFailed(caseIns);
        if (caseIns.crimeSite is { } site) site.SetIsLose(Complete);
        else Complete();
    }

    void Complete() => caseIns.ChangeStatus(ECaseStatus.Complete, -1);
}

/// <summary>A force is on its way: its car finishes any earlier case, then drives to the crime.</summary>
public sealed class EMCaseInsStatusCtrl_WaitArriveCrime() : EMCaseInsStatusCtrl(ECaseStatus.WaitArriveCrime)
{
    protected override void OnEnter() => StartRoutine(DriveThenInquiry(Drive, StartInquiry));

    IEnumerator? Drive() => EMCaseScene.Current?.FindPFVehicleIns(Data.m_PFID) is { } car
        ? CaseCarSteps.DriveToCrime<VehiclePFEMCaseFSMData, PFEMCaseVehicleFSMState_MoveToCrime>(car, () => car.machine)
        : null;

    void StartInquiry() => caseIns.ChangeStatus(ECaseStatus.Inquiry, caseIns.GetCaseLvCfg() is { } lv && caseIns.GetCurPFCfg() is { } pf
        ? EMCaseProcedureMgr.GetTargetCaseLvInquiryDur(lv, pf)
        : GameDataMgr.CaseSettings?.data?.CaseDealMinDur ?? 0, caseIns.SetCaseStage1SucPCT);

    protected override void OnLeave() => StopRoutine();
}

/// <summary>The force works at the scene while the inquiry timer runs; its chance then decides the case.</summary>
public sealed class EMCaseInsStatusCtrl_Inquiry() : EMCaseInsStatusCtrl(ECaseStatus.Inquiry)
{
    protected override void OnEnter() => StartRoutine(InquiryRun(ParkCar, Tick));

    /// <summary>The car stands at the waypoint nearest the crime, jumping there when it is elsewhere.</summary>
    IEnumerator ParkCar()
    {
        if (EMCaseScene.Current is not { } scene || scene.FindPFVehicleIns(Data.m_PFID) is not { machine: { } machine } car) yield break;
        var point = scene.casePointRoot?.GetCasePoint(Data.m_CrimeInfo.CasePointID);
        yield return CaseCarSteps.ParkAtCrime<VehiclePFEMCaseFSMData, PFEMCaseVehicleFSMState_TPToWP, PFEMCaseVehicleFSMState_Idle>(car, machine, point);
    }

    void Tick()
    {
        if (isPause) return;
        Data.AddCurStatusPassTime(TheRun.GetCasePerSecAddTime());
        if (Data.GetCurStatus() != ECaseStatus.Inquiry || !TimeIsUp) return;
        if (EMCaseProcedureMgr.DrawInquirySuccess(Data.m_CrimeInfo.SucPCT, Extend_Random.GetRandom()))
            Data.ChangeCaseStatus(ECaseStatus.CrimeSuc, -1);
        else
        {
            Data.ChangeCaseStatus(ECaseStatus.CrimeFailed, -1);
            Data.ChangeCaseResult(ECaseResult.Lose);
            TheRun.AddCaseSideMsg_Lose(Data);
        }
        caseIns.EnterCurStatus();
    }

    protected override void OnLeave() => StopRoutine();
}

/// <summary>The end of a stage on a site: its animation, then the reward or the end, and the car goes free.</summary>
public abstract class EMCaseInsStatusCtrl_StageEnd(ECaseStatus status) : EMCaseInsStatusCtrl(status)
{
    protected abstract bool Won { get; }
    protected abstract bool OnArrestSite { get; }

    CaseSite? Site => OnArrestSite ? caseIns.arrestSite : caseIns.crimeSite;

    protected override void OnEnter() => StartRoutine(Run());

    IEnumerator Run()
    {
        yield return PlayEnd(Site, Won);
        if (Won) FlyRwd(Site);
        if (OnArrestSite) caseIns.DestroyArrestSite(); else caseIns.DestroyCrimeSite();
        if (Won)
        {
            Data.ChangeCaseStatus(ECaseStatus.Rwd, -1);
            Data.ChangeCaseResult(ECaseResult.Win);
        }
        else Data.ChangeCaseStatus(ECaseStatus.Complete, -1);
        // Entering the next status stops this routine, but the rest of this step still runs.
        caseIns.EnterCurStatus();
        ReleasePFVehicle();
    }

    protected override void OnLeave() => StopRoutine();
}

public sealed class EMCaseInsStatusCtrl_CrimeSuc() : EMCaseInsStatusCtrl_StageEnd(ECaseStatus.CrimeSuc)
{
    protected override bool Won => true;
    protected override bool OnArrestSite => false;
}

public sealed class EMCaseInsStatusCtrl_CrimeFailed() : EMCaseInsStatusCtrl_StageEnd(ECaseStatus.CrimeFailed)
{
    protected override bool Won => false;
    protected override bool OnArrestSite => false;
}

public sealed class EMCaseInsStatusCtrl_ArrestSuc() : EMCaseInsStatusCtrl_StageEnd(ECaseStatus.ArrestSuc)
{
    protected override bool Won => true;
    protected override bool OnArrestSite => true;
}

public sealed class EMCaseInsStatusCtrl_ArrestFailed() : EMCaseInsStatusCtrl_StageEnd(ECaseStatus.ArrestFailed)
{
    protected override bool Won => false;
    protected override bool OnArrestSite => true;
}

/// <summary>The clues are paid 1.8 seconds of game time after the win, then the case completes.</summary>
public sealed class EMCaseInsStatusCtrl_Rwd() : EMCaseInsStatusCtrl(ECaseStatus.Rwd)
{
    protected override void OnEnter() => StartRoutine(PayThenComplete(new WaitSeconds(1.8f), caseIns.ClaimRwd));
    protected override void OnLeave() => StopRoutine();
}

/// <summary>The case is over and leaves the run.</summary>
public sealed class EMCaseInsStatusCtrl_Complete() : EMCaseInsStatusCtrl(ECaseStatus.Complete)
{
    protected override void OnEnter() => caseIns.Destroy();
}

/// <summary>A status of the longer chain that this mode never sets: it only reports its status.</summary>
public abstract class EMCaseInsStatusCtrl_Unused(ECaseStatus status) : EMCaseInsStatusCtrl(status)
{
    protected override void OnEnter() { }
}

public sealed class EMCaseInsStatusCtrl_WaitBackPS() : EMCaseInsStatusCtrl_Unused(ECaseStatus.WaitBackPS);
public sealed class EMCaseInsStatusCtrl_CaseAnalysis() : EMCaseInsStatusCtrl_Unused(ECaseStatus.CaseAnalysis);
public sealed class EMCaseInsStatusCtrl_WaitArriveArrest() : EMCaseInsStatusCtrl_Unused(ECaseStatus.WaitArriveArrest);
public sealed class EMCaseInsStatusCtrl_Arrest() : EMCaseInsStatusCtrl_Unused(ECaseStatus.Arrest);
