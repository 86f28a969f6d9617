using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>The slot that keeps the city's civilian cars topped up to the limit.</summary>
public sealed class Slot_ViewMain_Vehicle : Slot_ViewMain
{
    public Dictionary<string, Vehicle_CA_Agent> m_CityAgentD = new();
    public int m_IDIndex;

    public override void Init() { m_IDIndex = 0; m_CityAgentD = new(); }

    public override void Luncher()
    {
        var free = FreeCapacity();
        for (var i = 0; i < free; i++) if (!SpawnCivilian()) break;
        StartRoutine(ISpawnCityAgentChecker(), "ISpawnCityAgentChecker");
    }

    int FreeCapacity() => CityState.MainVehicleLimit() - m_CityAgentD.Count;

    IEnumerator ISpawnCityAgentChecker()
    {
        var wait = new WaitSeconds(2f);
        while (true)
        {
            yield return wait;
            if (FreeCapacity() > 0) SpawnCivilian();
        }
    }

    bool SpawnCivilian()
    {
        var pick = GameDataMgr.VehicleBehavMapInsCfgs?.RandomGetACanSpawnVehicleInsCfg((int)EVehicleBehavTag.Main, null);
        if (pick is null) return false;
        var id = string.Format("VehicleIns{0}", m_IDIndex++);
        var row = GameDataMgr.VehicleCfgs?.GetConfig(pick.VehicleID);
        if (row is null) return false;
        return CreateVehicleIns(id, row.VehiclePfbRes, pick.BehavID, true) is not null;
    }

    public Vehicle_CA_Agent? CreateAirRwdVehicleIns(string vehiclePrefabRes, string defaultBehavCfgID, bool isAvoid) =>
        CreateVehicleIns(string.Format("VehicleIns{0}", m_IDIndex++), vehiclePrefabRes, defaultBehavCfgID, isAvoid);

    Vehicle_CA_Agent? CreateVehicleIns(string id, string res, string behavID, bool isAvoid)
    {
        if (string.IsNullOrEmpty(res) || m_CityAgentD.ContainsKey(id)) return null;
        var node = new Node(id);
        var agent = node.AddComponent(new Vehicle_CA_Agent());
        Node.AddChild(node);
        m_CityAgentD[id] = agent;
        agent.OnCreate(new Vehicle_Agent_Strategy_Main(), id, res, behavID, DestroyCityVehicleIns, isAvoid);
        return agent;
    }

    public Vehicle_CA_Agent? FindVehicleIns(string id) => m_CityAgentD.GetValueOrDefault(id);

    public void DestroyCityVehicleIns(string id)
    {
        if (!m_CityAgentD.Remove(id, out var agent)) return;
        if (!agent.IsAlive()) return;
        agent.OnRemove();
        Node.Destroy(agent.Node);
        MEventCentre.Broadcast(MEventType.OnRemoveSceneVehicle_Args, new OnCommonStringArgs(id));
    }
}

/// <summary>The slot of the city's citizens.</summary>
public sealed class Slot_ViewMain_Character : Slot_ViewMain
{
    public int m_IDIndex;

    public override void Init() => m_IDIndex = 0;
    public override void Luncher() { }
}
