using System.Collections;
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.EmCase;

/// <summary>Cars of the inquiry's district drive on its own vehicle graph.</summary>
public sealed class Vehicle_Agent_Strategy_EMCase : Vehicle_Agent_Strategy
{
    public override WaypointRoot? GetVehicleWPRoot() =>
        View_EMCase.GetSlot<Slot_ViewEMCase_CityAreaGrid>(ESlotViewEMCase.CityAreaGrid)?.caRoot?.m_VehicleWPRoot;
}

/// <summary>A passing car of the inquiry's district.</summary>
public sealed class Vehicle_EMCase_Agent : Vehicle_CA_Agent { }

/// <summary>Keeps the district's traffic topped up to its limit and holds the patrol cars of the run's forces, which
/// do not count against that limit.</summary>
public sealed class Slot_ViewEMCase_Vehicle : Slot_ViewEMCase
{
    public Dictionary<string, Vehicle_EMCase_Agent> m_VehicleAgentD = new();
    public Template? m_AgentContPfb;
    public int m_IDIndex;
    public Template? m_PFEMAgentContPfb;
    public Dictionary<string, Vehicle_PF_EMCase_Agent> m_PFAgentD = new();

    public const string AgentRes = "Vehicle_Case_Agent", PFAgentRes = "Vehicle_PF_Case_Agent";

    public int canSpawnAgentCount => (GameDataMgr.GameSettings?.data?.EMCaseVehicleLimit ?? 0) - m_VehicleAgentD.Count;

    public override void Init()
    {
        m_IDIndex = 0;
        m_VehicleAgentD = new();
        m_PFAgentD = new();
    }

    public override void Launcher()
    {
        SpawnCityAgent();
        StartRoutine(ISpawnCityAgentChecker(), "ISpawnCityAgentChecker");
        SpawnAllBuiltPFAgent();
    }

    IEnumerator ISpawnCityAgentChecker()
    {
        var wait = new WaitSeconds(2f);
        while (true)
        {
            yield return wait;
            if (canSpawnAgentCount > 0) SpawnACityAgent();
        }
    }

    public void SpawnCityAgent()
    {
        while (canSpawnAgentCount > 0)
            if (!SpawnACityAgent()) return;
    }

    public bool SpawnACityAgent() => CreateCityVehicleIns(true) is not null;

    public Vehicle_EMCase_Agent? CreateCityVehicleIns(bool isAvoid)
    {
        var pick = GameDataMgr.VehicleBehavMapInsCfgs?.RandomGetACanSpawnVehicleInsCfg((int)EVehicleBehavTag.Case, null);
        if (pick is null) return null;
        var id = string.Format(CultureInfo.InvariantCulture, "Case_VehicleIns_{0}", m_IDIndex++);
        var row = GameDataMgr.VehicleCfgs?.GetConfig(pick.VehicleID);
        if (row is null) return null;
        return CreateVehicleIns(id, row.VehiclePfbRes, pick.BehavID, isAvoid);
    }

    Vehicle_EMCase_Agent? CreateVehicleIns(string id, string res, string behavID, bool isAvoid)
    {
        if (string.IsNullOrEmpty(res) || m_VehicleAgentD.ContainsKey(id)) return null;
        m_AgentContPfb ??= AgentTemplates.Load<Vehicle_EMCase_Agent>(World, AgentRes);
        var node = m_AgentContPfb.Instantiate(Node);
        var agent = node.GetComponent<Vehicle_EMCase_Agent>()!;
        m_VehicleAgentD[id] = agent;
        // As in the city, the car's streets and speeds come from its own source: how long it waits in the traffic then
        // moves no draw of the inquiry (whether a call's inquiry finds its clue).
        agent.m_OwnRandom = Extend_Random.Branch("InquiryTraffic/" + id);
        agent.OnCreate(new Vehicle_Agent_Strategy_EMCase(), id, res, behavID, DestroyCityVehicleIns, isAvoid);
        return agent;
    }

    public Vehicle_EMCase_Agent? FindVehicleIns(string id) => m_VehicleAgentD.GetValueOrDefault(id);

    public void DestroyCityVehicleIns(string id)
    {
        if (!m_VehicleAgentD.Remove(id, out var agent) || !agent.IsAlive()) return;
        agent.OnRemove();
        Node.Destroy(agent.Node);
    }

    /// <summary>A patrol car for every force of the run, in the run's order.</summary>
    public void SpawnAllBuiltPFAgent()
    {
        foreach (var pf in EMCaseProcedureMgr.Instance.GetAllPFData()) SpawnPFVehicleAgent(pf.ID);
    }

    /// <summary>Makes the force's car unless it has one; whether a car exists afterwards.</summary>
    public bool SpawnPFVehicleAgent(string pfID)
    {
        if (string.IsNullOrEmpty(pfID)) return false;
        if (m_PFAgentD.ContainsKey(pfID)) return true;
        m_PFEMAgentContPfb ??= AgentTemplates.Load<Vehicle_PF_EMCase_Agent>(World, PFAgentRes);
        var node = m_PFEMAgentContPfb.Instantiate(Node);
        var agent = node.GetComponent<Vehicle_PF_EMCase_Agent>()!;
        m_PFAgentD[pfID] = agent;
        agent.OnCreate(pfID, DestroyPFVehicleIns);
        return true;
    }

    public Vehicle_PF_EMCase_Agent? FindPFVehicleIns(string pfID) => m_PFAgentD.GetValueOrDefault(pfID);

    public void DestroyPFVehicleIns(string pfID)
    {
        if (!m_PFAgentD.Remove(pfID, out var agent) || !agent.IsAlive()) return;
        agent.OnRemove();
        Node.Destroy(agent.Node);
    }
}
