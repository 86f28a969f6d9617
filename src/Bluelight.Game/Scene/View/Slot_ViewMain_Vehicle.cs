/*
 * Runs the cars of the city in two separate sets: civilian cars, topped up to the limit from
 * CityState, and one patrol car for each built force. Launcher fills the free civilian places,
 * starts a routine that adds at most one car every two seconds, and makes the patrol cars; later
 * forces arrive through the OnPFBuild_Args event. Each car is entered in its dictionary before
 * OnCreate and receives the matching destroy method as its callback. Destroying a live car ends
 * with a broadcast of its ID.
 */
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
    public Dictionary<string, Vehicle_PF_Agent> m_PFAgentD = new();
    /// <summary>The civilian and patrol car templates, taken once.</summary>
    public Template? m_AgentContPfb, m_PFAgentContPfb;

    protected override void OnCreate() => AddListener();
    protected override void OnDestroy() => RemoveListener();

    /// <summary>
    /// The listener is a lambda, which could not be named again for removal; RemoveListener
    /// therefore works by owner.
    /// </summary>
    public void AddListener() => MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPFBuild_Args, a => OnPFBuild(a));
    public void RemoveListener() => MEventCentre.RemoveListener(this);

    public override void Init() { m_IDIndex = 0; m_CityAgentD = new(); m_PFAgentD = new(); }

    public override void Launcher()
    {
        var free = FreeCapacity();
        // A failed spawn ends the fill, and the routine tries again two seconds later.
        for (var i = 0; i < free; i++) if (!SpawnCivilian()) break;
        StartRoutine(ISpawnCityAgentChecker(), "ISpawnCityAgentChecker");
        // Patrol cars do not count towards the vehicle limit, which looks at m_CityAgentD alone.
        foreach (var pf in CityState.BuiltPatrolForces()) SpawnPFVehicleAgent(pf);
        // A force built from now on gets its car at once, not at the next start.
        RemoveListener();
        // OnCreate has already registered this listener, so it is taken off first to leave a
        // single registration.
        AddListener();
    }

    void OnPFBuild(object args)
    {
        // Accepts the bare ID or the event's arguments; anything else becomes null and is ignored.
        var id = args switch { string s => s, OnCommonStringArgs a => a.msg, _ => null };
        if (id is not null && !m_PFAgentD.ContainsKey(id)) SpawnPFVehicleAgent(id);
    }

    public Vehicle_PF_Agent? FindPFVehicleIns(string pfID) => m_PFAgentD.GetValueOrDefault(pfID);

    /// <summary>Makes the force's car unless it exists; whether a car exists afterwards.</summary>
    public bool SpawnPFVehicleAgent(string pfID) => CreatePFVehicleIns(pfID) is not null;

    Vehicle_PF_Agent? CreatePFVehicleIns(string pfID)
    {
        if (string.IsNullOrEmpty(pfID)) return null;
        // A repeated request gets the car already there, so SpawnPFVehicleAgent answers true for
        // it and no second car is made.
        if (m_PFAgentD.TryGetValue(pfID, out var existing)) return existing;
        m_PFAgentContPfb ??= AgentTemplates.Load<Vehicle_PF_Agent>(World, "Vehicle_PF_Agent");
        var node = m_PFAgentContPfb.Instantiate(Node);
        var agent = node.GetComponent<Vehicle_PF_Agent>()!;
        m_PFAgentD[pfID] = agent;
        agent.OnCreate(pfID, DestroyPFVehicleIns);
        return agent;
    }

    public void DestroyPFVehicleIns(string pfID)
    {
        // Taking the entry out first makes a second call do nothing. A car already dead loses its
        // entry without a broadcast.
        if (!m_PFAgentD.Remove(pfID, out var agent) || !agent.IsAlive()) return;
        agent.OnRemove();
        Node.Destroy(agent.Node);
        // Sent after the entry is gone, so a listener that asks FindPFVehicleIns for this ID gets
        // null.
        MEventCentre.Broadcast(MEventType.OnRemoveSceneVehicle_Args, new OnCommonStringArgs(pfID));
    }

    /// <summary>
    /// Cars from CreateAirRwdVehicleIns count here but are made without asking, so this can go
    /// negative: 57 cars under a limit of 56 give -1, and no civilian car is added until two have
    /// gone.
    /// </summary>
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
        // The number is taken before the vehicle row is checked, so a missing row leaves a gap in
        // the IDs.
        var id = string.Format("VehicleIns{0}", m_IDIndex++);
        var row = GameDataMgr.VehicleCfgs?.GetConfig(pick.VehicleID);
        if (row is null) return false;
        // The car's ID names its random branch, such as Traffic/VehicleIns3, so each civilian car
        // draws from a branch of its own.
        return CreateVehicleIns(id, row.VehiclePfbRes, pick.BehavID, true, Extend_Random.Branch("Traffic/" + id)) is not null;
    }

    /// <summary>
    /// Shares the ID counter with the civilian cars, so the two kinds cannot clash in m_CityAgentD.
    /// Such a car gets no random source of its own.
    /// </summary>
    public Vehicle_CA_Agent? CreateAirRwdVehicleIns(string vehiclePrefabRes, string defaultBehavCfgID, bool isAvoid) =>
        CreateVehicleIns(string.Format("VehicleIns{0}", m_IDIndex++), vehiclePrefabRes, defaultBehavCfgID, isAvoid);

    /// <param name="own">The car's own random source: the streets it picks then move no other draw of the town, and
    /// no other draw moves them.</param>
    Vehicle_CA_Agent? CreateVehicleIns(string id, string res, string behavID, bool isAvoid, GameRandom? own = null)
    {
        if (string.IsNullOrEmpty(res) || m_CityAgentD.ContainsKey(id)) return null;
        m_AgentContPfb ??= AgentTemplates.Load<Vehicle_CA_Agent>(World, "Vehicle_CA_Agent");
        var node = m_AgentContPfb.Instantiate(Node);
        var agent = node.GetComponent<Vehicle_CA_Agent>()!;
        m_CityAgentD[id] = agent;
        // Set before OnCreate, so the source is already in place when the car is set up.
        agent.m_OwnRandom = own;
        agent.OnCreate(new Vehicle_Agent_Strategy_Main(), id, res, behavID, DestroyCityVehicleIns, isAvoid);
        return agent;
    }

    public Vehicle_CA_Agent? FindVehicleIns(string id) => m_CityAgentD.GetValueOrDefault(id);

    public void DestroyCityVehicleIns(string id)
    {
        // The callback of civilian and CreateAirRwdVehicleIns cars alike; the freed place is
        // refilled by the routine, not here.
        if (!m_CityAgentD.Remove(id, out var agent)) return;
        if (!agent.IsAlive()) return;
        agent.OnRemove();
        Node.Destroy(agent.Node);
        MEventCentre.Broadcast(MEventType.OnRemoveSceneVehicle_Args, new OnCommonStringArgs(id));
    }
}

