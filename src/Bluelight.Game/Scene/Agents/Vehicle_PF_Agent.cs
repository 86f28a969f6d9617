using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>The car of one built patrol force: it patrols with its light off, and on a task drives to the crime
/// with its siren flashing.</summary>
public sealed class Vehicle_PF_Agent : CarAgent
{
    /// <summary>The patrol car model every force drives until its equipment names another.</summary>
    public const string DefaultCarRes = "Vehicle_Police_Cruiser";

    public bool isInTask { get; private set; }
    public Vehicle_PF? pfVehicleIns;
    public bool m_IsVisible;
    public SceneButton? m_SceneBtn;
    public VehiclePFFSMMachine? m_Machine;
    public string m_PFID = "";
    public Action<string>? m_DestroyFun;

    /// <summary>Which car row a force drives: plugged in by the patrol-force records.</summary>
    public static Func<string, string?> CarResOf = _ => DefaultCarRes;

    public Vehicle_PF_Agent() : base(farSteer: 1.5f, nearSteer: 4f) { }

    public override bool isAvoid => !isInTask && m_IsAvoid;
    protected override bool SteerBySlerp => true;
    protected override void OnMoveSpeedChanged(float speed) => m_Machine?.data.ChangeMoveSpeed(speed);
    public SceneButton? sceneBtn => m_SceneBtn;
    public VehiclePFFSMMachine? machine => m_Machine;
    public string pfID => m_PFID;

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
        m_Machine = new VehiclePFFSMMachine();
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

    public WaypointRoot? GetVehicleWPRoot() => View_Main.GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)?.caRoot?.m_VehicleWPRoot;
    public CasePointRoot? GetCPRoot() => View_Main.GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)?.caRoot?.m_CPRoot;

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
        var res = CarResOf(m_PFID);
        if (string.IsNullOrEmpty(res) || CarModels.Create(res) is not { } model) return;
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
        if (args is Dictionary<string, object> d && d.TryGetValue("PFID", out var id) && id as string == m_PFID) LoadIns();
    }

    public void OnIsVisibleChanged() => FollowVisibility(m_IsVisible);

    protected override void OnUpdate() => AdvanceAndMove();

    public void OnSceneBtnClick() => MEventCentre.Broadcast(MEventType.OnClickSceneVehicle_Args, new OnCommonStringArgs(m_PFID));
}
