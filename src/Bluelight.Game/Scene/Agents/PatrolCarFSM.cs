using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Scene;

/// <summary>What a patrol car's machine remembers between its states.</summary>
public abstract class PatrolCarFSMData
{
    public float moveSpeed;
    public string targetWPID = "";
    public string lastInWPID = "";

    public void ChangeMoveSpeed(float speed) => moveSpeed = speed;
    public void SetTargetWP(string id) => targetWPID = id;
    public void SetLastInWPID(string id) => lastInWPID = id;
}

/// <summary>A patrol car's machine: one state at a time, switched by the car's launcher and by the case it serves.</summary>
public abstract class PatrolCarFSMMachine<TData> : IPatrolCarMachine where TData : PatrolCarFSMData, new()
{
    string? m_LogTag;
    public PatrolCarAgent agent = null!;
    public PatrolCarFSMState<TData>? curState;
    public TData data = null!;

    public string logTag => m_LogTag ??= GetType().FullName!;
    PatrolCarFSMData IPatrolCarMachine.Data => data;

    public void Init(PatrolCarAgent owner) { agent = owner; data = new TData(); }

    /// <summary>How the car starts: placed on a random open street, then patrolling.</summary>
    public abstract void Launcher();

    public void OnDestroy() => curState?.OnExit();

    public T ChangeState<T>() where T : PatrolCarFSMState<TData>, new()
    {
        curState?.OnExit();
        var s = new T();
        curState = s;
        s.OnEnter(this);
        return s;
    }
}

/// <summary>A state of a patrol car: one routine from entering to leaving.</summary>
public abstract class PatrolCarFSMState<TData> where TData : PatrolCarFSMData, new()
{
    string? m_LogTag, m_HashCodeStr;
    protected PatrolCarFSMMachine<TData> m_Machine = null!;
    protected bool m_IsArriveTargetPos;

    public string logTag => m_LogTag ??= GetType().FullName!;
    public string hashCodeStr => m_HashCodeStr ??= InstanceKeys.Next();
    protected PatrolCarAgent Agent => m_Machine.agent;
    protected TData Data => m_Machine.data;
    /// <summary>Whether the state logs entering, leaving and a patrol route it could not find.</summary>
    protected virtual bool LogsSteps => true;

    public virtual void OnEnter(PatrolCarFSMMachine<TData> machine)
    {
        m_Machine = machine;
        if (LogsSteps) Log.i(logTag, Agent.pfID + ",On Enter");
        CoroutineMgr.Instance.AddCoroutine(hashCodeStr, IOnUpdate());
    }

    public virtual IEnumerator IOnUpdate() { yield return null; }

    public virtual void OnExit()
    {
        if (LogsSteps) Log.i(logTag, Agent.pfID + ",On Exit");
        CoroutineMgr.Instance.RemoveCoroutine(hashCodeStr);
    }

    protected void PlaceOn(Waypoint wp)
    {
        var p = wp.RandomGetPosition();
        Agent.Node.Position = p;
        Data.SetLastInWPID(wp.m_ID);
        Agent.SetDestination(p, null);
    }

    /// <summary>Stands the car at its spot by a scene, facing along the lane, as if it had driven in.</summary>
    protected void PlaceAt(ParkingSpot spot)
    {
        Agent.Node.Position = spot.At;
        Agent.Node.SetRightAxis(spot.Facing);
        Data.SetLastInWPID(spot.To.m_ID);
        Agent.SetDestination(spot.At, null);
    }

    protected IEnumerator DriveTo(Waypoint wp, float speed)
    {
        Data.SetLastInWPID(wp.m_ID);
        return DriveTo(wp.GetPosition(), speed);
    }

    protected IEnumerator DriveTo(System.Numerics.Vector3 at, float speed)
    {
        m_IsArriveTargetPos = false;
        Agent.SetMoveSpeed(speed);
        Agent.SetDestination(at, () => m_IsArriveTargetPos = true);
        while (!m_IsArriveTargetPos) yield return null;
        yield return null;
    }
}

/// <summary>Jumps to the target waypoint, or to the spot by a scene when given one, and calls back.</summary>
public abstract class PatrolCarState_TPToWP<TData> : PatrolCarFSMState<TData> where TData : PatrolCarFSMData, new()
{
    Action? m_OnTPToWP;
    ParkingSpot? m_Spot;

    public void SetOnTPToWPCall(Action action) => m_OnTPToWP = action;
    public void SetSpot(ParkingSpot spot) => m_Spot = spot;

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        if (m_Spot is { } spot) PlaceAt(spot);
        else if (Agent.GetVehicleWPRoot()?.GetWayPoint(Data.targetWPID) is { } wp) PlaceOn(wp);
        m_OnTPToWP?.Invoke();
    }
}

/// <summary>Patrol: slow drives between random open streets, by the rules of the road.</summary>
public abstract class PatrolCarState_RMToWP<TData> : PatrolCarFSMState<TData> where TData : PatrolCarFSMData, new()
{
    public float m_MoveSpeed = 2f;
    public int m_CurWayPointIndex;
    public List<Waypoint> m_WayPointL = new();

    /// <summary>Whether the route keeps to unlocked streets.</summary>
    protected abstract bool OnlyUnlocked { get; }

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
            // The draw may land on the street the car stands on: there is no way to drive, so it draws again.
            if (target is not null && ReferenceEquals(target, cur))
            {
                m_WayPointL = new();
                yield return null;
                continue;
            }
            m_WayPointL = g is null ? new() : g.FindPath(cur, target, false, OnlyUnlocked);
            m_CurWayPointIndex = 0;
            if (LogsSteps && m_WayPointL.Count == 0 && cur is not null && target is not null)
                Log.w(logTag, string.Format("路点解锁顺序为{0}时,未查找到点:{1}到点:{2}的路径", g!.m_CurUnlockOrder, cur.m_ID, target.m_ID));
            if (m_WayPointL.Count == 0 && target is not null) PlaceOn(target);
            yield return null;
        }
    }
}

/// <summary>On task: fast to the lane past the case point, ignoring the rules of the road, then slower into its spot
/// by the kerb beside the scene (see <see cref="ParkingSpot"/>), and calls back.</summary>
public abstract class PatrolCarState_MoveToCrime<TData> : PatrolCarFSMState<TData> where TData : PatrolCarFSMData, new()
{
    public float m_MoveSpeed = 8f;
    /// <summary>The speed the car pulls in at: racing into its spot, it would stop dead from full speed.</summary>
    const float ParkSpeed = 3f;
    public int m_CurWayPointIndex;
    Action? m_OnArriveCrime;
    public List<Waypoint> m_WayPointL = new();

    public void SetOnArriveCrimeCall(Action action) => m_OnArriveCrime = action;

    /// <summary>Whether the route keeps to unlocked streets.</summary>
    protected abstract bool OnlyUnlocked { get; }
    /// <summary>The case point the car drives to; null when it has none.</summary>
    protected abstract string? TargetCasePoint();

    public override IEnumerator IOnUpdate()
    {
        yield return null;
        var g = Agent.GetVehicleWPRoot();
        var cps = Agent.GetCPRoot();
        ParkingSpot? spot = null;
        if (g is not null && cps is not null && TargetCasePoint() is { } cpID && cps.GetCasePoint(cpID) is { } cp)
        {
            spot = ParkingSpot.Near(g, cp);
            if ((spot?.From ?? PatrolCarAgent.FindTargetWayPoint(g.m_UnlockWaypointL, cp.GetPosition())) is { } target)
                m_WayPointL = g.FindPath(g.GetWayPoint(Data.lastInWPID), target, true, OnlyUnlocked);
        }
        for (m_CurWayPointIndex = 0; m_CurWayPointIndex < m_WayPointL.Count; m_CurWayPointIndex++)
            yield return DriveTo(m_WayPointL[m_CurWayPointIndex], m_MoveSpeed);
        if (spot is { } park && m_WayPointL.Count > 0)
        {
            yield return DriveTo(park.LineUp, m_MoveSpeed);
            yield return DriveTo(park.At, ParkSpeed);
            // Square to the kerb: steering in, it stops a degree or two askew, and the cars passing keep to its side.
            Agent.Node.SetRightAxis(park.Facing);
            // It leaves along the lane, from the waypoint ahead of it.
            Data.SetLastInWPID(park.To.m_ID);
        }
        Log.i(logTag, string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "到达案发点,m_CurWayPointIndex:{0} m_WayPointL.Count:{1}", m_CurWayPointIndex, m_WayPointL.Count));
        m_OnArriveCrime?.Invoke();
    }
}
