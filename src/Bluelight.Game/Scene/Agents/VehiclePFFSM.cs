using System.Collections;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>The data of a city patrol car's machine.</summary>
public sealed class VehiclePFFSMData : PatrolCarFSMData
{
    /// <summary>The case of the current task; the case feature sets it.</summary>
    public object? caseIns;

    public void SetCaseIns(object? ins) => caseIns = ins;
}

/// <summary>A city patrol car's machine; its states are switched by the car's launcher and by the case feature.</summary>
public sealed class VehiclePFFSMMachine : PatrolCarFSMMachine<VehiclePFFSMData>
{
    /// <summary>A patrol car starts on a random open street and patrols.</summary>
    public override void Launcher()
    {
        data.SetTargetWP(agent.GetVehicleWPRoot()?.RandomGetAUnlockWayPoint()?.m_ID ?? "");
        ChangeState<PFVehicleFSMState_TPToWP>().SetOnTPToWPCall(() => ChangeState<PFVehicleFSMState_RMToWP>());
    }
}

public abstract class VehiclePFFSMStateBase : PatrolCarFSMState<VehiclePFFSMData> { }

public sealed class PFVehicleFSMState_Idle : VehiclePFFSMStateBase
{
    public override IEnumerator IOnUpdate() { while (true) yield return null; }
}

public sealed class PFVehicleFSMState_TPToWP : PatrolCarState_TPToWP<VehiclePFFSMData> { }

/// <summary>Patrol on the city's open streets.</summary>
public sealed class PFVehicleFSMState_RMToWP : PatrolCarState_RMToWP<VehiclePFFSMData>
{
    protected override bool OnlyUnlocked => true;
}

/// <summary>On task: to the crime of the force's case.</summary>
public sealed class PFVehicleFSMState_MoveToCrime : PatrolCarState_MoveToCrime<VehiclePFFSMData>
{
    protected override bool OnlyUnlocked => true;
    protected override string? TargetCasePoint() => CityState.PatrolTargetCasePoint(Agent.pfID);
}

/// <summary>At the scene: once a second, the car goes off task when its case is over.</summary>
public sealed class PFVehicleFSMState_WaitCaseEnd : VehiclePFFSMStateBase
{
    public override IEnumerator IOnUpdate()
    {
        yield return null;
        var wait = new WaitSeconds(1f);
        while (true)
        {
            if (Agent.isInTask && (Data.caseIns is null || CityState.IsCaseComplete(Data.caseIns))) Agent.ChangeToOffTaskStatus();
            yield return wait;
        }
    }
}
