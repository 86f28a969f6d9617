using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>What a patrol car's agent needs of its machine, whichever scene it drives in.</summary>
public interface IPatrolCarMachine
{
    PatrolCarFSMData Data { get; }
    void Launcher();
    void OnDestroy();
}

/// <summary>
/// The car of one patrol force: it patrols with its light off, and on a task drives to the crime with its siren
/// flashing. The city and the inquiry scene each have their own car, which says which streets it drives, which
/// model it shows and which machine moves it.
/// </summary>
public abstract class PatrolCarAgent : CarAgent
{
    public bool isInTask { get; private set; }
    public Vehicle_PF? pfVehicleIns;
    /// <summary>Whether the model is seen by a camera: for drawing only, never for where the car goes.</summary>
    public bool m_IsVisible;
    public SceneButton? m_SceneBtn;
    public string m_PFID = "";
    public Action<string>? m_DestroyFun;

    protected PatrolCarAgent() : base(farSteer: 1.5f, nearSteer: 4f) { }

    public override bool isAvoid => !isInTask && m_IsAvoid;
    public override bool HasRightOfWay => true;
    protected override bool SteerBySlerp => true;
    protected override void OnMoveSpeedChanged(float speed) => Machine?.Data.ChangeMoveSpeed(speed);
    public SceneButton? sceneBtn => m_SceneBtn;
    public string pfID => m_PFID;

    protected abstract IPatrolCarMachine? Machine { get; }
    /// <summary>Makes the car's machine, bound to this car, not yet started.</summary>
    protected abstract IPatrolCarMachine CreateMachine();
    /// <summary>The model the car shows; null or empty for none.</summary>
    public abstract string? GetCarRes();
    public abstract WaypointRoot? GetVehicleWPRoot();
    public abstract CasePointRoot? GetCPRoot();

    /// <summary>Whether the car's body stands on a street crossing or its zebras, in a town built from a layout; a
    /// car held still there for the player to tap looks parked where no one would park.</summary>
    public bool StandsOnCrossing()
    {
        if (GetVehicleWPRoot()?.Node.GetComponentInParent<CARoot>() is not { m_Layout: { } layout } area) return false;
        var (_, size) = Body;
        return layout.CoversCrossing(area.Node.InverseTransformPoint(Node.Position), size.X / 2);
    }

    /// <summary>Whether another car stands or drives inside this one's body; one held still there would stay drawn
    /// through it.</summary>
    public bool TouchesAnotherCar() => World is { } world && Traffic.TouchesAnother(this, CarsOnStreet.In(world));

    /// <summary>Called by the scene's vehicle slot when it makes the car of a force.</summary>
    public void OnCreate(string pfID, Action<string> destroyFun)
    {
        m_SceneBtn = Node.GetOrAddComponent<SceneButton>();
        m_SceneBtn.onClick.AddListener(OnSceneBtnClick);
        m_PFID = pfID;
        m_DestroyFun = destroyFun;
        m_IsAvoid = true;
        Node.Name = pfID;
        m_IsCanMove = true;
        m_PerFrameUpdate = 1;
        m_StartFrame = 0;
        Node.LocalRotation = Quaternion.Identity;
        var machine = CreateMachine();
        ChangeCurAgentDir(EAgentDir.FL, false);
        machine.Launcher();
        LoadIns();
    }

    protected override void OnCreate() => MEventCentre.AddListener<OnCommonDictionaryObjArgs>(this, MEventType.OnPFEquipLvChanged_Args, OnPFEquipLvChanged_Ins);

    protected override void OnDestroy() { OnDestroy_Common(); MEventCentre.RemoveListener(this); }

    public void OnDestroy_Common() => Machine?.OnDestroy();
    public void OnRemove() { }
    public void Destroy() => m_DestroyFun?.Invoke(m_PFID);

    public void ChangeToOnTaskStatus() => SetInTaskStatus(true);
    public void ChangeToOffTaskStatus() => SetInTaskStatus(false);
    public void SetInTaskStatus(bool status) { isInTask = status; SetLightStatusByTaskStatus(); }

    void SetLightStatusByTaskStatus()
    {
        if (pfVehicleIns is null) { Log.w(logTag, "警用交通工具:" + (m_Ins?.Name ?? "") + ",没有挂载Vehicle_Police脚本"); return; }
        if (isInTask) pfVehicleIns.LightOn(); else pfVehicleIns.LightOff();
    }

    /// <summary>The waypoint nearest the position; the earlier of equals; null for none.</summary>
    public static Waypoint? FindTargetWayPoint(List<Waypoint> waypoints, Vector3 targetPos)
    {
        Waypoint? best = null;
        var bestD = float.MaxValue;
        foreach (var w in waypoints)
        {
            var d = Vector3.Distance(w.GetPosition(), targetPos);
            if (d < bestD) { bestD = d; best = w; }
        }
        return best;
    }

    public void LoadIns()
    {
        var res = GetCarRes();
        if (string.IsNullOrEmpty(res) || CarModels.Create(res) is not { } model) return;
        PlaceIns(model);
    }

    public override void OnInsLoaded()
    {
        pfVehicleIns = m_Ins?.GetComponent<Vehicle_PF>();
        if (m_Ins?.GetComponent<MeshRenderer>() is { } r) r.VisibilityChanged += (_, v) => m_IsVisible = v;
        if (m_Ins is not null) CarTapBox.Fit(Node.GetOrAddComponent<BoxCollider>(), m_Ins);
        SetLightStatusByTaskStatus();
    }

    /// <summary>A new level of the force's equipment may bring another car model.</summary>
    public void OnPFEquipLvChanged_Ins(OnCommonDictionaryObjArgs args)
    {
        if (args.m_DataDic.GetValueOrDefault("PFID") as string == m_PFID) LoadIns();
    }

    protected override void OnUpdate() => AdvanceAndMove();

    public void OnSceneBtnClick() => MEventCentre.Broadcast(MEventType.OnClickSceneVehicle_Args, new OnCommonStringArgs(m_PFID));
}
