using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>A civilian car of the main city (and of the event's city).</summary>
public class Vehicle_CA_Agent : Vehicle_Agent
{
    public SceneButton? m_SceneBtn;
    /// <summary>Whether the model is seen by a camera: for drawing only, never for where the car goes.</summary>
    public bool m_IsVisible;
    public Vehicle_Agent_Strategy? m_Strategy;
    public string m_InsID = "";
    public string m_VehiclePrefabRes = "";
    public ObjBehavCfgsItem? m_ObjBehavCfg;
    public Action<string>? m_DestroyFun;

    public SceneButton? sceneBtn => m_SceneBtn;
    public string insID => m_InsID;

    public void OnCreate(Vehicle_Agent_Strategy strategy, string cityVehicleInsID, string vehiclePrefabs, string behavCfgID, Action<string> destroyFun, bool isAvoid)
    {
        m_SceneBtn = Node.GetOrAddComponent<SceneButton>();
        m_SceneBtn.onClick.AddListener(OnSceneBtnClick);
        m_Strategy = strategy;
        m_InsID = cityVehicleInsID;
        m_VehiclePrefabRes = vehiclePrefabs;
        m_DestroyFun = destroyFun;
        m_IsAvoid = isAvoid;
        m_ObjBehavCfg = GameDataMgr.VehicleBehavCfgs?.GetConfig(behavCfgID);
        Node.Name = cityVehicleInsID;
        m_PerFrameUpdate = 1;
        m_StartFrame = 0;
        m_IsCanMove = true;
        Node.LocalRotation = System.Numerics.Quaternion.Identity;
        m_Machine = new VehicleFSMMachine();
        m_Machine.Init(this);
        m_Machine.data.SetVehicleBehavCfg(m_ObjBehavCfg);
        ChangeCurAgentDir(EAgentDir.FL, false);
        m_Machine.ExecuteNextBehav();
        LoadIns(m_VehiclePrefabRes);
        // A car on the ground stays off the street, unseen and out of the traffic's way, until its behaviour row
        // sets it down at a start that is clear: it would otherwise stand where it was made, inside whatever is there.
        if (OnGround) Node.SetActive(false);
    }

    public override bool OnGround => !AircraftModels.Has(m_VehiclePrefabRes);

    public void OnRemove() { }
    public override Vehicle_Agent_Strategy? GetStrategy() => m_Strategy;
    public override void Destroy() => m_DestroyFun?.Invoke(m_InsID);

    public override void OnInsLoaded()
    {
        if (m_Ins?.GetComponent<MeshRenderer>() is { } r) r.VisibilityChanged += (_, v) => m_IsVisible = v;
        var box = Node.GetOrAddComponent<BoxCollider>();
        // An aircraft is tapped where it is seen, high over its street, and the box takes its slung crate too.
        if (AircraftModels.Has(m_VehiclePrefabRes)) (box.Center, box.Size) = AircraftModels.TapBox;
        else if (m_Ins is not null) CarTapBox.Fit(box, m_Ins);
    }

    protected override void OnUpdate() => AdvanceAndMove();

    protected override void OnDestroy() => m_Machine?.OnDestroy();

    public void OnSceneBtnClick() => MEventCentre.Broadcast(MEventType.OnClickSceneVehicle_Args, new OnCommonStringArgs(m_InsID));
}
