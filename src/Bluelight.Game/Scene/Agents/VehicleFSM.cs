using Bluelight.Engine;
using System.Collections;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>The data of one car's machine: its behaviour row and where it stands.</summary>
public sealed class VehicleFSMData
{
    public float moveSpeed;
    public int behavIndex = -1;
    public ObjBehavCfgsItem? vehicleBehavCfg;
    public string lastInWPID = "";

    public PerBehavCfgItem? curBehavCfg =>
        vehicleBehavCfg is { PerBehavCfg.Count: > 0 } row && behavIndex >= 0 ? row.PerBehavCfg[behavIndex % row.PerBehavCfg.Count] : null;

    public void SetVehicleBehavCfg(ObjBehavCfgsItem? row) { vehicleBehavCfg = row; behavIndex = -1; }
    public void AddBehavIndex() => behavIndex++;
    public void SetLastInWPID(string id) => lastInWPID = id;
    public void ChangeMoveSpeed(float speed) => moveSpeed = speed;
}

/// <summary>Plays a car's behaviour row, one state at a time.</summary>
public sealed class VehicleFSMMachine
{
    string? m_LogTag;
    public Vehicle_Agent agent = null!;
    public VehicleFSMStateBase? curState;
    public VehicleFSMData data = null!;

    public string logTag => m_LogTag ??= GetType().FullName!;

    public void Init(Vehicle_Agent owner) { agent = owner; data = new VehicleFSMData(); }

    public T ChangeState<T>() where T : VehicleFSMStateBase, new()
    {
        curState?.OnExit();
        var s = new T();
        curState = s;
        s.OnEnter(this);
        return s;
    }

    public void OnDestroy() => curState?.OnExit();

    /// <summary>Moves the row on; the next state starts on a later frame, never inside the routine it replaces.</summary>
    public void ExecuteNextBehav() => CoroutineMgr.Instance.DelayStartFrame(1, Advance);

    void Advance()
    {
        if (!agent.IsAlive()) return;
        using var _ = Extend_Random.DrawFrom(agent.m_OwnRandom);
        var row = data.vehicleBehavCfg;
        if (row is null || row.PerBehavCfg.Count == 0 || (row.IsLoopRow && row.PerBehavCfg.All(b => b.IsRestartExecute == 0)))
        {
            Log.e(logTag, $"行为配置无法执行:{row?.ID ?? "null"},销毁车辆:{agent.Node.Name}");
            agent.Destroy();
            return;
        }
        data.AddBehavIndex();
        var n = row.PerBehavCfg.Count;
        if (data.behavIndex >= n)
        {
            if (!row.IsLoopRow) { agent.Destroy(); return; }
            if (data.curBehavCfg!.IsRestartExecute == 0) { ExecuteNextBehav(); return; }
        }
        var step = data.curBehavCfg!;
        if (!Enum.TryParse<EVehicleBehavType>(step.BehavType, out var type) || !Enum.IsDefined(type))
        {
            Log.i(logTag, "未实现的行为类型:" + step.BehavType + ",执行下一个行为");
            ExecuteNextBehav();
            return;
        }
        switch (type)
        {
            case EVehicleBehavType.Idle: ChangeState<VehicleFSMState_Idle>(); break;
            case EVehicleBehavType.VehicleRTPToNewWP: ChangeState<VehicleFSMState_VehicleRTPToNewWP>(); break;
            case EVehicleBehavType.VehicleRFMToNewWP: ChangeState<VehicleFSMState_VehicleRFMToNewWP>(); break;
            case EVehicleBehavType.VehicleRSQMToNewWP: ChangeState<VehicleFSMState_VehicleRSQMToNewWP>(); break;
            case EVehicleBehavType.VehicleTPToNewWP: ChangeState<VehicleFSMState_VehicleTPToNewWP>(); break;
            case EVehicleBehavType.VehicleRMToNewWP: ChangeState<VehicleFSMState_VehicleRMToNewWP>(); break;
        }
    }
}

/// <summary>Base of a car's behaviour states: each runs one named routine while current.</summary>
public abstract class VehicleFSMStateBase
{
    string? m_LogTag, m_HashCodeStr;
    protected VehicleFSMMachine m_Machine = null!;

    public string logTag => m_LogTag ??= GetType().FullName!;
    public string hashCodeStr => m_HashCodeStr ??= InstanceKeys.Next();
    protected Vehicle_Agent Agent => m_Machine.agent;
    protected VehicleFSMData Data => m_Machine.data;
    protected WaypointRoot? Graph => Agent.GetStrategy()?.GetVehicleWPRoot();

    public virtual void OnEnter(VehicleFSMMachine machine)
    {
        m_Machine = machine;
        CoroutineMgr.Instance.AddCoroutine(hashCodeStr, DrawingFromOwn(IOnUpdate()));
    }

    /// <summary>Runs a state's routine with its draws taken from the vehicle's own source, step by step.</summary>
    IEnumerator DrawingFromOwn(IEnumerator routine)
    {
        if (Agent.m_OwnRandom is not { } own) return routine;
        return Steps(routine, own);

        static IEnumerator Steps(IEnumerator routine, GameRandom own)
        {
            while (true)
            {
                bool more;
                using (Extend_Random.DrawFrom(own)) more = routine.MoveNext();
                if (!more) yield break;
                yield return routine.Current;
            }
        }
    }

    public virtual IEnumerator IOnUpdate() { yield return null; }
    public virtual void OnExit() => CoroutineMgr.Instance.RemoveCoroutine(hashCodeStr);

    /// <summary>The current behaviour's parameters, or null (after removing the car) when fewer than <paramref name="min"/>.</summary>
    protected IList<string>? Params(int min)
    {
        var cfg = Data.curBehavCfg;
        if (cfg is null) { Log.i(logTag, "需要先设置行为配置数据"); return null; }
        if (cfg.BehavParams.Count >= min) return cfg.BehavParams;
        Log.e(logTag, "ID为:" + cfg.FID + "的行为配置集合中有行为参数配置不正确");
        Agent.Destroy();
        return null;
    }

    protected void PlaceOn(Waypoint wp) => PlaceOn(wp, wp.RandomGetPosition());

    protected void PlaceOn(Waypoint wp, System.Numerics.Vector3 at)
    {
        Agent.Node.Position = at;
        Data.SetLastInWPID(wp.m_ID);
    }

    /// <summary>Brings a car kept off the street until it was placed (see <see cref="Vehicle_CA_Agent.OnCreate"/>)
    /// onto it, where it stands.</summary>
    protected void ComeOntoStreet() { if (!Agent.Node.ActiveSelf) Agent.Node.SetActive(true); }

    protected bool m_IsArriveTargetPos;
    // Made once per state rather than at every waypoint the car drives to.
    Action? m_OnArrive;

    protected IEnumerator DriveTo(Waypoint wp, float speed)
    {
        m_IsArriveTargetPos = false;
        Data.SetLastInWPID(wp.m_ID);
        Agent.SetMoveSpeed(speed);
        Agent.SetDestination(wp.GetPosition(), m_OnArrive ??= () => m_IsArriveTargetPos = true);
        while (!m_IsArriveTargetPos) yield return null;
    }
}
