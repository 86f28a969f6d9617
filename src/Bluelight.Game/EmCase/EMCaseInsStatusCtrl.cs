using System.Collections;
using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.EmCase;

/// <summary>
/// Drives an emergency case through one status. Besides the controller's own pause, the run's pause holds the call
/// and inquiry timers.
/// </summary>
public abstract class EMCaseInsStatusCtrl(ECaseStatus status) : CaseStatusCtrlBase<EMCaseIns, EMCaseInsStatusCtrl>(status)
{
    protected EMCaseInsData Data => caseIns.data;
    protected static EMCaseProcedureMgr TheRun => EMCaseProcedureMgr.Instance;

    /// <summary>The controller of a status; null for a value that is no status.</summary>
    public static EMCaseInsStatusCtrl? For(ECaseStatus status) => status switch
    {
        ECaseStatus.None => new EMCaseInsStatusCtrl_None(),
        ECaseStatus.AlertFailed => new EMCaseInsStatusCtrl_AlertFailed(),
        ECaseStatus.WaitArriveCrime => new EMCaseInsStatusCtrl_WaitArriveCrime(),
        ECaseStatus.Inquiry => new EMCaseInsStatusCtrl_Inquiry(),
        ECaseStatus.WaitBackPS => new EMCaseInsStatusCtrl_WaitBackPS(),
        ECaseStatus.CaseAnalysis => new EMCaseInsStatusCtrl_CaseAnalysis(),
        ECaseStatus.WaitArriveArrest => new EMCaseInsStatusCtrl_WaitArriveArrest(),
        ECaseStatus.Arrest => new EMCaseInsStatusCtrl_Arrest(),
        ECaseStatus.Rwd => new EMCaseInsStatusCtrl_Rwd(),
        ECaseStatus.CrimeSuc => new EMCaseInsStatusCtrl_CrimeSuc(),
        ECaseStatus.CrimeFailed => new EMCaseInsStatusCtrl_CrimeFailed(),
        ECaseStatus.ArrestSuc => new EMCaseInsStatusCtrl_ArrestSuc(),
        ECaseStatus.ArrestFailed => new EMCaseInsStatusCtrl_ArrestFailed(),
        ECaseStatus.Complete => new EMCaseInsStatusCtrl_Complete(),
        _ => null,
    };

    /// <summary>The call failed: the case joins the failed list and ends as lost.</summary>
    protected override void FailCall()
    {
        TheRun.AddAAlertFailedCaseIns(caseIns);
        Data.ChangeCaseStatus(ECaseStatus.AlertFailed, -1);
        Data.ChangeCaseResult(ECaseResult.Lose);
        caseIns.EnterCurStatus();
    }

    protected override string CannotShowMessage => "紧急案件:" + Data.m_InsID + "无法在场景中显示,接警失败";

    /// <summary>The clue effect flies from the site, when the player is looking at the inquiry with nothing over it.</summary>
    protected void FlyRwd(CaseSite? site)
    {
        if (TryGetFlyStart(site, out var start)) TheRun.FlyRwd(Data, start);
    }

    /// <summary>The force's car goes off task and back to its patrol, and the run hears the force is free.</summary>
    protected void ReleasePFVehicle()
    {
        if (EMCaseScene.Current is not { hasVehicleSlot: true } scene) return;
        if (scene.FindPFVehicleIns(Data.m_PFID) is { } car)
        {
            car.ChangeToOffTaskStatus();
            car.machine?.ChangeState<PFEMCaseVehicleFSMState_RMToWP>();
        }
        MEventCentre.Broadcast(MEventType.OnEMCasePFDealCaseComplete_Args, new OnGeneralArgs(caseIns));
    }
}
