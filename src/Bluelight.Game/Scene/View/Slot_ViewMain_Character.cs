/*
 * Keeps the number of wandering citizens near the limit from CityState. Launcher fills the free
 * places at once, then a routine adds at most one citizen every two seconds. Both go through
 * CreateCityRoleIns, which enters the agent in m_CityAgentD and hands it DestroyCityRoleIns as its
 * way out. Leaving that dictionary is what frees a place, so the routine refills it later.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>The slot that keeps the city's citizens topped up to the limit.</summary>
public sealed class Slot_ViewMain_Character : Slot_ViewMain
{
    /// <summary>The citizen template, taken once.</summary>
    public Template? m_AgentPre;
    public Dictionary<string, Character_CA_Agent> m_CityAgentD = new();
    public int m_IDIndex;

    public override void Init() { m_IDIndex = 0; m_CityAgentD = new(); }

    public override void Launcher()
    {
        var free = FreeCapacity();
        // The first failed spawn ends the fill; the routine started below tries again two seconds
        // later.
        for (var i = 0; i < free; i++) if (!SpawnAWanderCityAgent()) break;
        StartRoutine(ISpawnWanderCityAgentChecker(), "ISpawnWanderCityAgentChecker");
    }

    /// <summary>
    /// Negative when the limit has dropped below the number alive; both callers then spawn nothing,
    /// and nobody is removed.
    /// </summary>
    int FreeCapacity() => CityState.MainCitizenLimit() - m_CityAgentD.Count;

    IEnumerator ISpawnWanderCityAgentChecker()
    {
        var wait = new WaitSeconds(2f);
        while (true)
        {
            yield return wait;
            if (FreeCapacity() > 0) SpawnAWanderCityAgent();
        }
    }

    public bool SpawnAWanderCityAgent()
    {
        var behav = GameDataMgr.RoleBehavCfgs?.GetConfig(ObjBehavCfgsItem.CivilianBehavID);
        if (behav is null) return false;
        // With no table or no role to spawn this is empty, which CreateCityRoleIns refuses.
        var roleID = GameDataMgr.RoleBehavMapInsCfgs?.RandomGetACanSpawnRoleInsCfg((int)ERoleBehavTag.Main, null)?.RoleID ?? "";
        return CreateCityRoleIns(roleID, behav) is not null;
    }

    public Character_CA_Agent? CreateCityRoleIns(string roleID, ObjBehavCfgsItem behavCfg)
    {
        // The number is used up even when the call is refused: after a refused RoleIns1 the next
        // try is RoleIns2.
        var id = string.Format("RoleIns{0}", m_IDIndex++);
        if (string.IsNullOrEmpty(roleID) || m_CityAgentD.ContainsKey(id)) return null;
        m_AgentPre ??= AgentTemplates.Load<Character_CA_Agent>(World, "Character_CA_Agent", CharacterLayer);
        var node = m_AgentPre.Instantiate(Node);
        node.Name = id;
        var agent = node.GetComponent<Character_CA_Agent>()!;
        // Entered before OnCreate, so the removal callback can find the agent from its first use.
        m_CityAgentD[id] = agent;
        agent.OnCreate(id, roleID, behavCfg, DestroyCityRoleIns);
        return agent;
    }

    public void DestroyCityRoleIns(string id)
    {
        // Removing the entry first makes a second call for the same ID do nothing. An agent
        // already dead only loses its entry.
        if (!m_CityAgentD.Remove(id, out var agent) || !agent.IsAlive()) return;
        agent.OnRemove();
        Node.Destroy(agent.Node);
    }

    /// <summary>The citizens now inside the view camera's viewport, edges included.</summary>
    public List<Character_CA_Agent> GetNowInCamAllCharacter_CA_Agent()
    {
        var list = new List<Character_CA_Agent>();
        if (m_ViewMain?.GetSceneCamera() is not { } cam) return list;
        foreach (var a in m_CityAgentD.Values)
        {
            // Only the node's own position is tested, so a citizen standing at X = 1.01 is left
            // out even if part of the body shows.
            var v = cam.WorldToViewportPoint(a.Node.Position);
            if (v.X >= 0 && v.X <= 1 && v.Y >= 0 && v.Y <= 1) list.Add(a);
        }
        return list;
    }

    /// <summary>The node layer of people, which cars stop for.</summary>
    public static int CharacterLayer
    {
        get
        {
            // An existing layer of this name wins; 8 is defined only when there is none.
            // View_Main.Create reads this property just for that effect, before the slots are
            // made.
            var l = Layers.NameToLayer("Character");
            if (l >= 0) return l;
            Layers.Define(8, "Character");
            return 8;
        }
    }
}
