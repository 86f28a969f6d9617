using System.Collections;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;

namespace Bluelight.Game.Scene;

/// <summary>The data of an emergency-case patrol car's machine.</summary>
public sealed class VehiclePFEMCaseFSMData : PatrolCarFSMData { }

/// <summary>The machine of an emergency-case patrol car; the inquiry's cases switch its states.</summary>
public sealed class VehiclePFEMCaseFSMMachine : PatrolCarFSMMachine<VehiclePFEMCaseFSMData>
{
    /// <summary>The car starts on a random open street and patrols.</summary>
    public override void Launcher()
    {
        data.SetTargetWP(agent.GetVehicleWPRoot()?.RandomGetAUnlockWayPoint()?.m_ID ?? "");
        ChangeState<PFEMCaseVehicleFSMState_TPToWP>().SetOnTPToWPCall(() => ChangeState<PFEMCaseVehicleFSMState_RMToWP>());
    }
}

/// <summary>A state of the car; entering and leaving log nothing.</summary>
public abstract class VehiclePFEMCaseFSMStateBase : PatrolCarFSMState<VehiclePFEMCaseFSMData>
{
    protected override bool LogsSteps => false;
}

/// <summary>Stands still at the scene while the inquiry runs.</summary>
public sealed class PFEMCaseVehicleFSMState_Idle : VehiclePFEMCaseFSMStateBase
{
    public override IEnumerator IOnUpdate()
    {
        Agent.SetDestination(Agent.Node.Position, null);
        while (true) yield return null;
    }
}

public sealed class PFEMCaseVehicleFSMState_TPToWP : PatrolCarState_TPToWP<VehiclePFEMCaseFSMData>
{
    protected override bool LogsSteps => false;
}

/// <summary>Patrol through locked streets too: the inquiry's scene is open all over.</summary>
public sealed class PFEMCaseVehicleFSMState_RMToWP : PatrolCarState_RMToWP<VehiclePFEMCaseFSMData>
{
    protected override bool LogsSteps => false;
    protected override bool OnlyUnlocked => false;
}

/// <summary>On task: to the arrest's point while driving to an arrest, else to the crime's.</summary>
public sealed class PFEMCaseVehicleFSMState_MoveToCrime : PatrolCarState_MoveToCrime<VehiclePFEMCaseFSMData>
{
    protected override bool LogsSteps => false;
    protected override bool OnlyUnlocked => false;

    protected override string? TargetCasePoint()
    {
        if (EMCaseProcedureMgr.Instance.FindPFDealCaseData(Agent.pfID) is not { } ins) return null;
        return ins.GetCurStatus() switch
        {
            ECaseStatus.WaitArriveArrest => ins.data.GetStageCaseDealInfo(ECaseDealStage.Stage3)?.CasePointID,
            ECaseStatus.WaitArriveCrime => ins.data.GetStageCaseDealInfo(ECaseDealStage.Stage1)?.CasePointID,
            _ => null,
        };
    }
}
