using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;

namespace Bluelight.Game.Scene;

/// <summary>The data of an emergency-case patrol car's machine.</summary>
public sealed class VehiclePFEMCaseFSMData
{
    public float moveSpeed;
    public string targetWPID = "";
    public string lastInWPID = "";

    public void ChangeMoveSpeed(float speed) => moveSpeed = speed;
    public void SetTargetWP(string id) => targetWPID = id;
    public void SetLastInWPID(string id) => lastInWPID = id;
}

/// <summary>The machine of an emergency-case patrol car; the inquiry's cases switch its states.</summary>
public sealed class VehiclePFEMCaseFSMMachine
{
    string? m_LogTag;
    public Vehicle_PF_EMCase_Agent agent = null!;
    public VehiclePFEMCaseFSMStateBase? curState;
    public VehiclePFEMCaseFSMData data = null!;

    public string logTag => m_LogTag ??= GetType().FullName!;

    public void Init(Vehicle_PF_EMCase_Agent owner) { agent = owner; data = new VehiclePFEMCaseFSMData(); }

    /// <summary>The car starts on a random open street and patrols.</summary>
    public void Launcher()
    {
        data.SetTargetWP(agent.GetVehicleWPRoot()?.RandomGetAUnlockWayPoint()?.m_ID ?? "");
        ChangeState<PFEMCaseVehicleFSMState_TPToWP>().SetOnTPToWPCall(() => ChangeState<PFEMCaseVehicleFSMState_RMToWP>());
    }

    public void OnDestroy() => curState?.OnExit();

    public T ChangeState<T>() where T : VehiclePFEMCaseFSMStateBase, new()
    {
        curState?.OnExit();
        var s = new T();
        curState = s;
        s.OnEnter(this);
        return s;
    }
}

/// <summary>A state of the car: one routine from entering to leaving; entering and leaving log nothing.</summary>
public abstract class VehiclePFEMCaseFSMStateBase
{
    string? m_HashCodeStr;
    protected VehiclePFEMCaseFSMMachine m_Machine = null!;
    protected bool m_IsArriveTargetPos;

    public string logTag => GetType().FullName!;
    public string hashCodeStr => m_HashCodeStr ??= GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);
    protected Vehicle_PF_EMCase_Agent Agent => m_Machine.agent;
    protected VehiclePFEMCaseFSMData Data => m_Machine.data;

    public virtual void OnEnter(VehiclePFEMCaseFSMMachine machine)
    {
        m_Machine = machine;
        CoroutineMgr.Instance.AddCoroutine(hashCodeStr, IOnUpdate());
    }

    public virtual IEnumerator IOnUpdate() { yield return null; }

    public virtual void OnExit() => CoroutineMgr.Instance.RemoveCoroutine(hashCodeStr);

    protected void PlaceOn(Waypoint wp)
    {
        var p = wp.RandomGetPosition();
        Agent.Node.Position = p;
        Data.SetLastInWPID(wp.m_ID);
        Agent.SetDestination(p, null);
    }

    protected IEnumerator DriveTo(Waypoint wp, float speed)
    {
        m_IsArriveTargetPos = false;
        Data.SetLastInWPID(wp.m_ID);
        Agent.SetMoveSpeed(speed);
        Agent.SetDestination(wp.GetPosition(), () => m_IsArriveTargetPos = true);
        while (!m_IsArriveTargetPos) yield return null;
        yield return null;
    }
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

/// <summary>Jumps to the target waypoint, calls back, and is done.</summary>
public sealed class PFEMCaseVehicleFSMState_TPToWP : VehiclePFEMCaseFSMStateBase
{
    Action? m_OnTPToWP;

    public void SetOnTPToWPCall(Action action) => m_OnTPToWP = action;

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        if (Agent.GetVehicleWPRoot()?.GetWayPoint(Data.targetWPID) is { } wp) PlaceOn(wp);
        m_OnTPToWP?.Invoke();
    }
}

/// <summary>Patrol: slow drives to random open streets by the rules of the road, through locked streets too.</summary>
public sealed class PFEMCaseVehicleFSMState_RMToWP : VehiclePFEMCaseFSMStateBase
{
    public float m_MoveSpeed = 2f;
    public int m_CurWayPointIndex;
    public List<Waypoint> m_WayPointL = new();

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        while (true)
        {
            if (m_CurWayPointIndex < m_WayPointL.Count)
            {
                var wp = m_WayPointL[m_CurWayPointIndex++];
                if (wp.IsAlive()) yield return DriveTo(wp, m_MoveSpeed);
                else yield return null;
                continue;
            }
            var g = Agent.GetVehicleWPRoot();
            var target = g?.RandomGetAUnlockWayPoint();
            var cur = g?.GetWayPoint(Data.lastInWPID);
            m_WayPointL = g is null ? new() : g.FindPath(cur, target, false, false);
            m_CurWayPointIndex = 0;
            if (m_WayPointL.Count == 0 && target is not null) PlaceOn(target);
            yield return null;
        }
    }
}

/// <summary>On task: fast to the waypoint nearest its case's crime, ignoring the rules of the road, then calls back.</summary>
public sealed class PFEMCaseVehicleFSMState_MoveToCrime : VehiclePFEMCaseFSMStateBase
{
    public float m_MoveSpeed = 8f;
    public int m_CurWayPointIndex;
    Action? m_OnArriveCrime;
    public List<Waypoint> m_WayPointL = new();

    public void SetOnArriveCrimeCall(Action action) => m_OnArriveCrime = action;

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        var g = Agent.GetVehicleWPRoot();
        var cps = Agent.GetCPRoot();
        if (g is not null && cps is not null && TargetCasePoint() is { } cpID && cps.GetCasePoint(cpID) is { } cp
            && Vehicle_PF_EMCase_Agent.FindTargetWayPoint(g.m_UnlockWaypointL, cp.GetPosition()) is { } target)
            m_WayPointL = g.FindPath(g.GetWayPoint(Data.lastInWPID), target, true, false);
        for (m_CurWayPointIndex = 0; m_CurWayPointIndex < m_WayPointL.Count; m_CurWayPointIndex++)
            yield return DriveTo(m_WayPointL[m_CurWayPointIndex], m_MoveSpeed);
        Log.i(logTag, string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "到达案发点,m_CurWayPointIndex:{0} m_WayPointL.Count:{1}", m_CurWayPointIndex, m_WayPointL.Count));
        m_OnArriveCrime?.Invoke();
    }

    /// <summary>The case point of the force's case: the arrest's while driving to an arrest, else the crime's.</summary>
    string? TargetCasePoint()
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
