using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Scene;

/// <summary>The data of a patrol car's machine.</summary>
public sealed class VehiclePFFSMData
{
    public float moveSpeed;
    public string targetWPID = "";
    public string lastInWPID = "";
    /// <summary>The case of the current task; the case feature sets it.</summary>
    public object? caseIns;

    public void ChangeMoveSpeed(float speed) => moveSpeed = speed;
    public void SetTargetWP(string id) => targetWPID = id;
    public void SetLastInWPID(string id) => lastInWPID = id;
    public void SetCaseIns(object? ins) => caseIns = ins;
}

/// <summary>A patrol car's machine; its states are switched by the car's launcher and by the case feature.</summary>
public sealed class VehiclePFFSMMachine
{
    string? m_LogTag;
    public Vehicle_PF_Agent agent = null!;
    public VehiclePFFSMStateBase? curState;
    public VehiclePFFSMData data = null!;

    public string logTag => m_LogTag ??= GetType().FullName!;

    public void Init(Vehicle_PF_Agent owner) { agent = owner; data = new VehiclePFFSMData(); }

    /// <summary>A patrol car starts on a random open street and patrols.</summary>
    public void Launcher()
    {
        data.SetTargetWP(agent.GetVehicleWPRoot()?.RandomGetAUnlockWayPoint()?.m_ID ?? "");
        ChangeState<PFVehicleFSMState_TPToWP>().SetOnTPToWPCall(() => ChangeState<PFVehicleFSMState_RMToWP>());
    }

    public void OnDestroy() => curState?.OnExit();

    public T ChangeState<T>() where T : VehiclePFFSMStateBase, new()
    {
        curState?.OnExit();
        var s = new T();
        curState = s;
        s.OnEnter(this);
        return s;
    }
}

public abstract class VehiclePFFSMStateBase
{
    string? m_LogTag, m_HashCodeStr;
    protected VehiclePFFSMMachine m_Machine = null!;
    protected bool m_IsArriveTargetPos;

    public string logTag => m_LogTag ??= GetType().FullName!;
    public string hashCodeStr => m_HashCodeStr ??= GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);
    protected Vehicle_PF_Agent Agent => m_Machine.agent;
    protected VehiclePFFSMData Data => m_Machine.data;

    public virtual void OnEnter(VehiclePFFSMMachine machine)
    {
        m_Machine = machine;
        Log.i(logTag, Agent.pfID + ",On Enter");
        CoroutineMgr.Instance.AddCoroutine(hashCodeStr, IOnUpdate());
    }

    public virtual IEnumerator IOnUpdate() { yield return null; }

    public virtual void OnExit()
    {
        Log.i(logTag, Agent.pfID + ",On Exit");
        CoroutineMgr.Instance.RemoveCoroutine(hashCodeStr);
    }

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

public sealed class PFVehicleFSMState_Idle : VehiclePFFSMStateBase
{
    public override IEnumerator IOnUpdate() { while (true) yield return null; }
}

public sealed class PFVehicleFSMState_TPToWP : VehiclePFFSMStateBase
{
    Action? m_OnTPToWP;

    public void SetOnTPToWPCall(Action action) => m_OnTPToWP = action;

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        if (Agent.GetVehicleWPRoot()?.GetWayPoint(Data.targetWPID) is { } wp) PlaceOn(wp);
        m_OnTPToWP?.Invoke();
        yield return null;
    }
}

/// <summary>Patrol: slow drives between random open streets, by the rules of the road.</summary>
public sealed class PFVehicleFSMState_RMToWP : VehiclePFFSMStateBase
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
            m_WayPointL = g is null ? new() : g.FindPath(cur, target, false, true);
            m_CurWayPointIndex = 0;
            if (m_WayPointL.Count == 0 && cur is not null && target is not null)
                Log.w(logTag, string.Format("路点解锁顺序为{0}时,未查找到点:{1}到点:{2}的路径", g!.m_CurUnlockOrder, cur.m_ID, target.m_ID));
            if (m_WayPointL.Count == 0 && target is not null) PlaceOn(target);
            yield return null;
        }
    }
}

/// <summary>On task: fast to the waypoint nearest the case point, ignoring traffic rules, then calls the case back.</summary>
public sealed class PFVehicleFSMState_MoveToCrime : VehiclePFFSMStateBase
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
        if (g is not null && cps is not null)
        {
            var cpID = CityState.PatrolTargetCasePoint(Agent.pfID);
            var pos = cps.GetCasePoint(cpID)?.GetPosition() ?? System.Numerics.Vector3.Zero;
            if (Vehicle_PF_Agent.FindTargetWayPoint(g.m_UnlockWaypointL, pos) is { } target)
                m_WayPointL = g.FindPath(g.GetWayPoint(Data.lastInWPID), target, true, true);
        }
        for (m_CurWayPointIndex = 0; m_CurWayPointIndex < m_WayPointL.Count; m_CurWayPointIndex++)
            yield return DriveTo(m_WayPointL[m_CurWayPointIndex], m_MoveSpeed);
        Log.i(logTag, string.Format("到达案发点,m_CurWayPointIndex:{0} m_WayPointL.Count:{1}", m_CurWayPointIndex, m_WayPointL.Count));
        m_OnArriveCrime?.Invoke();
    }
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
