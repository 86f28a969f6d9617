using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;

namespace Bluelight.Game.Scene;

/// <summary>
/// A patrol car of the emergency-case scene: the city's patrol car rebuilt for that scene's own streets. It drives
/// the model of the force's snapshot, patrols (locked streets too), and on a task races to its case's crime.
/// </summary>
public sealed class Vehicle_PF_EMCase_Agent : CarAgent
{
    public bool isInTask { get; private set; }
    public Vehicle_PF? pfVehicleIns;
    public bool m_IsVisible;
    public SceneButton? m_SceneBtn;
    public VehiclePFEMCaseFSMMachine? m_Machine;
    public string m_PFID = "";
    public Action<string>? m_DestroyFun;

    public Vehicle_PF_EMCase_Agent() : base(farSteer: 1.5f, nearSteer: 4f) { }

    public override bool isAvoid => !isInTask && m_IsAvoid;
    protected override bool SteerBySlerp => true;
    protected override void OnMoveSpeedChanged(float speed) => m_Machine?.data.ChangeMoveSpeed(speed);
    public SceneButton? sceneBtn => m_SceneBtn;
    public VehiclePFEMCaseFSMMachine? machine => m_Machine;
    public string pfID => m_PFID;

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
        m_Machine = new VehiclePFEMCaseFSMMachine();
        m_Machine.Init(this);
        ChangeCurAgentDir(EAgentDir.FL, false);
        m_Machine.Launcher();
        LoadIns();
    }

    protected override void OnCreate() => MEventCentre.AddListener<object>(this, MEventType.OnPFEquipLvChanged_Args, OnPFEquipLvChanged_Ins);

    protected override void OnDestroy() { OnDestroy_Common(); MEventCentre.RemoveListener(this); }

    public void OnDestroy_Common() => m_Machine?.OnDestroy();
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

    public WaypointRoot? GetVehicleWPRoot() => EMCaseScene.Current?.vehicleWPRoot;
    public CasePointRoot? GetCPRoot() => EMCaseScene.Current?.casePointRoot;

    public static Waypoint? FindTargetWayPoint(List<Waypoint> waypoints, Vector3 targetPos) =>
        Vehicle_PF_Agent.FindTargetWayPoint(waypoints, targetPos);

    /// <summary>The model of the car the force had equipped when the run started, else the city's patrol car.</summary>
    public string GetCarRes()
    {
        var res = EMCaseProcedureMgr.Instance.GetPFData(m_PFID)?.PFVehicleCfg?.VehiclePfbRes;
        return string.IsNullOrEmpty(res) ? Vehicle_PF_Agent.CarResOf(m_PFID) ?? Vehicle_PF_Agent.DefaultCarRes : res;
    }

    public void LoadIns()
    {
        var res = GetCarRes();
        if (CarModels.Create(res) is not { } model) return;
        PlaceIns(model);
    }

    public override void OnInsLoaded()
    {
        pfVehicleIns = m_Ins?.GetComponent<Vehicle_PF>();
        if (m_Ins?.GetComponent<MeshRenderer>() is { } r) r.VisibilityChanged += (_, v) => { m_IsVisible = v; OnIsVisibleChanged(); };
        Node.GetOrAddComponent<BoxCollider>().Size = new Vector3(1.6f, 1f, 0.9f);
        SetLightStatusByTaskStatus();
    }

    public void OnPFEquipLvChanged_Ins(object args)
    {
        if (args is OnCommonDictionaryObjArgs d && d.m_DataDic.GetValueOrDefault("PFID") as string == m_PFID) LoadIns();
        else if (args is Dictionary<string, object> raw && raw.TryGetValue("PFID", out var id) && id as string == m_PFID) LoadIns();
    }

    public void OnIsVisibleChanged() => FollowVisibility(m_IsVisible);

    protected override void OnUpdate() => AdvanceAndMove();

    public void OnSceneBtnClick() => MEventCentre.Broadcast(MEventType.OnClickSceneVehicle_Args, new OnCommonStringArgs(m_PFID));
}
