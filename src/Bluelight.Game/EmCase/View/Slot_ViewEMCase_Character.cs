using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.EmCase;

/// <summary>A citizen of the inquiry's district: the city's citizen on that district's paths and camera.</summary>
public sealed class Character_EMCase_Agent : Character_CA_Agent
{
    public override WaypointRoot? GetCharacterWPRoot() =>
        View_EMCase.GetSlot<Slot_ViewEMCase_CityAreaGrid>(ESlotViewEMCase.CityAreaGrid)?.caRoot?.m_RoleWPRoot;

    public override Camera? GetSceneCam() => View_EMCase.GetCitySceneCam()?.targetCam;
}

/// <summary>Keeps the district's passers-by topped up to their limit, one more every 2 seconds.</summary>
public sealed class Slot_ViewEMCase_Character : Slot_ViewEMCase
{
    public Dictionary<string, Character_EMCase_Agent> m_CharacterAgentD = new();
    public Template? m_AgentPre;
    public int m_IDIndex;

    public const string AgentRes = "Character_Case_Agent";

    public int canSpawnAgentCount => (GameDataMgr.GameSettings?.data?.EMCaseCitizenLimit ?? 0) - m_CharacterAgentD.Count;

    public override void Init()
    {
        m_IDIndex = 0;
        m_CharacterAgentD = new();
    }

    public override void Launcher()
    {
        SpawnWanderCityAgent();
        StartRoutine(ISpawnWanderCityAgentChecker(), "ISpawnWanderCityAgentChecker");
    }

    IEnumerator ISpawnWanderCityAgentChecker()
    {
        var wait = new WaitSeconds(2f);
        while (true)
        {
            yield return wait;
            if (canSpawnAgentCount > 0) SpawnAWanderCityAgent();
        }
    }

    /// <summary>Makes citizens until the limit is reached or one cannot be made.</summary>
    public void SpawnWanderCityAgent()
    {
        while (canSpawnAgentCount > 0)
            if (!SpawnAWanderCityAgent()) return;
    }

    public bool SpawnAWanderCityAgent()
    {
        var behav = GameDataMgr.RoleBehavCfgs?.GetConfig(ObjBehavCfgsItem.CivilianBehavID);
        if (behav is null) return false;
        var roleID = GameDataMgr.RoleBehavMapInsCfgs?.RandomGetACanSpawnRoleInsCfg((int)ERoleBehavTag.Case, null)?.RoleID ?? "";
        return CreateCityRoleIns(roleID, behav) is not null;
    }

    public Character_EMCase_Agent? CreateCityRoleIns(string roleID, ObjBehavCfgsItem behavCfg)
    {
        // The number is used up even when no citizen results, so no ID is ever made twice in one opening.
        var id = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Case_RoleIns_{0}", m_IDIndex++);
        if (string.IsNullOrEmpty(roleID) || m_CharacterAgentD.ContainsKey(id)) return null;
        m_AgentPre ??= AgentTemplates.Load<Character_EMCase_Agent>(World, AgentRes, Slot_ViewMain_Character.CharacterLayer);
        var node = m_AgentPre.Instantiate(Node);
        node.Name = id;
        var agent = node.GetComponent<Character_EMCase_Agent>()!;
        m_CharacterAgentD[id] = agent;
        agent.OnCreate(id, roleID, behavCfg, DestroyCityRoleIns);
        return agent;
    }

    public void DestroyCityRoleIns(string id)
    {
        if (!m_CharacterAgentD.Remove(id, out var agent) || !agent.IsAlive()) return;
        agent.OnRemove();
        Node.Destroy(agent.Node);
    }
}
