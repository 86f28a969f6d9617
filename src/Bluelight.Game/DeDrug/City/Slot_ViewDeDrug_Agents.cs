using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.DeDrug;

/// <summary>A townsman of the border town: the city's citizen on the town's paths and camera.</summary>
public sealed class Character_Dea_Agent : Character_CA_Agent
{
    public override WaypointRoot? GetCharacterWPRoot() =>
        View_DeDrug.GetSlot<Slot_ViewDeDrug_CityAreaGrid>(ESlotViewDeDrug.CityAreaGrid)?.placementGridMgr?.roleWPRoot;

    public override Camera? GetSceneCam() => View_DeDrug.GetCitySceneCam()?.targetCam;
}

/// <summary>Cars of the border town drive on its own roads.</summary>
public sealed class Vehicle_Agent_Strategy_DeDrug : Vehicle_Agent_Strategy
{
    public override WaypointRoot? GetVehicleWPRoot() =>
        View_DeDrug.GetSlot<Slot_ViewDeDrug_CityAreaGrid>(ESlotViewDeDrug.CityAreaGrid)?.placementGridMgr?.vehicleWPRoot;
}

/// <summary>Keeps the town's people topped up to the event's limit; all walk by one behaviour, only who they are varies.</summary>
public sealed class Slot_ViewDeDrug_Character : Slot_ViewDeDrug
{
    public const string BehavID = "CivilianCA_Behav_1_1";
    public readonly CityAgentPool<Character_Dea_Agent> m_Agents = new(nameof(Character_Dea_Agent), "DeaRoleIns{0}", Slot_ViewMain_Character.CharacterLayer);

    public Dictionary<string, Character_Dea_Agent> m_CityAgentD => m_Agents.Agents;
    public int canSpawnAgentCount => (int)(GameDataMgr.DeDrugSettings?.data?.CharacterLimit ?? 0) - m_Agents.Count;

    public override void Init() => m_Agents.Reset();

    public override void Launcher()
    {
        CityAgentPool<Character_Dea_Agent>.Fill(() => canSpawnAgentCount, SpawnAWanderCityAgent);
        StartRoutine(CityAgentPool<Character_Dea_Agent>.TopUp(() => canSpawnAgentCount, SpawnAWanderCityAgent), "ISpawnWanderCityAgentChecker");
    }

    public bool SpawnAWanderCityAgent()
    {
        if (GameDataMgr.RoleBehavCfgs?.GetConfig(BehavID) is not { } behav) return false;
        var roleID = GameDataMgr.RoleBehavMapInsCfgs?.RandomGetACanSpawnRoleInsCfg((int)ERoleBehavTag.DeDrug, null)?.RoleID ?? "";
        var id = m_Agents.NewID();
        if (roleID.Length == 0) return false;
        return m_Agents.Make(this, id, a => a.OnCreate(id, roleID, behav, DestroyCityRoleIns)) is not null;
    }

    public Character_Dea_Agent? FindRoleIns(string id) => m_Agents.Find(id);

    public void DestroyCityRoleIns(string id) => m_Agents.Remove(id, a => a.OnRemove());
}

/// <summary>Keeps the town's traffic topped up to the event's limit, and makes the cars it is asked for by ID (the
/// special award's), which count against the limit while they drive.</summary>
public sealed class Slot_ViewDeDrug_Vehicle : Slot_ViewDeDrug
{
    public readonly CityAgentPool<Vehicle_CA_Agent> m_Agents = new(nameof(Vehicle_CA_Agent), "DeaVehicleIns{0}");

    public Dictionary<string, Vehicle_CA_Agent> m_CityAgentD => m_Agents.Agents;
    public int canSpawnAgentCount => (int)(GameDataMgr.DeDrugSettings?.data?.VehicleLimit ?? 0) - m_Agents.Count;

    public override void Init() => m_Agents.Reset();

    public override void Launcher()
    {
        CityAgentPool<Vehicle_CA_Agent>.Fill(() => canSpawnAgentCount, SpawnACityAgent);
        StartRoutine(CityAgentPool<Vehicle_CA_Agent>.TopUp(() => canSpawnAgentCount, SpawnACityAgent), "ISpawnCityAgentChecker");
    }

    public bool SpawnACityAgent()
    {
        if (GameDataMgr.VehicleBehavMapInsCfgs?.RandomGetACanSpawnVehicleInsCfg((int)EVehicleBehavTag.DeDrug, null) is not { } pick) return false;
        var id = m_Agents.NewID();
        if (GameDataMgr.VehicleCfgs?.GetConfig(pick.VehicleID) is not { } row) return false;
        return CreateCityVehicleIns(id, row.VehiclePfbRes, pick.BehavID, true) is not null;
    }

    /// <summary>Makes a car of that ID, on the town's roads or on the way <paramref name="strategy"/> gives it (the
    /// supply car's, which keeps in sight); null for no model or an ID already driving.</summary>
    public Vehicle_CA_Agent? CreateCityVehicleIns(string vehicleInsId, string vehiclePrefabRes, string defaultBehavCfgID, bool isAvoid,
        Vehicle_Agent_Strategy? strategy = null)
    {
        if (string.IsNullOrEmpty(vehiclePrefabRes)) return null;
        return m_Agents.Make(this, vehicleInsId, a =>
        {
            a.m_OwnRandom = Extend_Random.Branch("DeaTraffic/" + vehicleInsId);
            a.OnCreate(strategy ?? new Vehicle_Agent_Strategy_DeDrug(), vehicleInsId, vehiclePrefabRes, defaultBehavCfgID, DestroyCityVehicleIns, isAvoid);
        });
    }

    public Vehicle_CA_Agent? FindVehicleIns(string id) => m_Agents.Find(id);

    public void DestroyCityVehicleIns(string id)
    {
        if (m_Agents.Remove(id, a => a.OnRemove()))
            MEventCentre.Broadcast(MEventType.OnRemoveSceneVehicle_Args, new OnCommonStringArgs(id));
    }
}
