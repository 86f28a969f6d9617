using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Fight;

/// <summary>
/// The fight scene: its background, twelve team slots (six a side) and the fighters standing in them. While it is
/// open the fight's speed node exists; every fighter and every wait of the playback runs under it.
/// </summary>
public sealed partial class View_Fight : ViewBase
{
    /// <summary>The plane the fight stands in.</summary>
    public const float FightPlaneZ = 30;
    const string AgentTemplateName = "Character_Fight_Agent";

    public Node? m_FightSceneBg;
    public Node? m_BgContent;
    public List<FightTeamSlot> m_AllFightTeamSlotL = [];
    public List<Character_Fight_Agent> m_FightAgentL = [];
    public Template? m_AgentPre;
    public Camera? m_SceneCam;

    static View_Fight? Opened => ViewMgr.Instance.Find<View_Fight>() is { } v && v.IsAlive() ? v : null;

    public override void OnOpen()
    {
        base.OnOpen();
        m_EGameView = EGameView.View_Fight;
        var speed = GameAccelMgr.Instance.CreateViewFightAccel();
        speed.ChangeTimeScale(GameDataMgr._FightUserData?.GetNowFightTimeScale() ?? 1);
        InitFightAgentData();
        RefreshFightTeamSlot();
    }

    public override void OnFocus()
    {
        base.OnFocus();
        m_SceneCam?.Node.SetActive(true);
        MAudioMgr.Instance?.PlayBGM("BGM_Fight");
    }

    public override void OnLoseFocus() => m_SceneCam?.Node.SetActive(false);

    public override void OnClosed()
    {
        base.OnClosed();
        GameAccelMgr.Instance.RemoveGameAccel(EAccelKey.ViewFight);
    }

    public override Camera? GetSceneCamera() => m_SceneCam;

    /// <summary>The camera of the open fight view, or null.</summary>
    public static Camera? GetSceneCam() => Opened?.m_SceneCam;

    /// <summary>The damage and healing numbers showing over the fighters now.</summary>
    public static IEnumerable<FX_FightFloatValue> ShownNumbers() =>
        Opened?.Node.GetComponentsInChildren<FX_FightFloatValue>() ?? [];

    public void InitFightAgentData() => m_FightAgentL = [];

    public void RefreshFightTeamSlot()
    {
        foreach (var slot in m_AllFightTeamSlotL) slot.RefreshAgent();
    }

    /// <summary>Loads the fight's background; the old one stays until the new one is there.</summary>
    public void UpdateFightScene()
    {
        var res = FightProcedureMgr.Instance.sceneBgRes;
        if (string.IsNullOrEmpty(res)) return;
        ABLoadHelper.LoadGoAsync(res, Node, template =>
        {
            if (template is null || !this.IsAlive() || m_BgContent is null) return;
            if (m_FightSceneBg.IsAlive()) Node.Destroy(m_FightSceneBg!);
            m_FightSceneBg = template.Instantiate(m_BgContent);
            m_FightSceneBg.LocalPosition = Vector3.Zero;
            m_FightSceneBg.LocalRotation = Quaternion.Identity;
            ToFightLayer(m_FightSceneBg);
        });
    }

    public FightTeamSlot? FindFightTeamSlot(int teamNum, long slotIndex) =>
        m_AllFightTeamSlotL.FirstOrDefault(s => s.teamNum == teamNum && s.slotIndex == slotIndex);

    public Character_Fight_Agent? FindFightAgent(int teamNum, long slotIndex) =>
        m_FightAgentL.FirstOrDefault(a => a.IsAlive() && a.teamNum == teamNum && a.slotIndex == slotIndex);

    public bool CreateFightAgent(int teamNum, long slotIndex, string roleCfgID)
    {
        if (FindFightAgent(teamNum, slotIndex) is { } existing)
        {
            existing.OnCreate(teamNum, slotIndex, roleCfgID, DestroyFightAgent);
            return false;
        }
        if (FindFightTeamSlot(teamNum, slotIndex) is not { } slot)
        {
            Log.w(logTag, string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "未查找到编队为:{0} 下标为:{1}的战斗插槽.创建战斗代理失败", teamNum, slotIndex));
            return false;
        }
        m_AgentPre ??= ABLoadHelper.LoadGo(AgentTemplateName);
        if (m_AgentPre?.Instantiate(slot.m_RoleContent ?? slot.Node) is not { } node) return false;
        ToFightLayer(node);
        var agent = node.GetComponent<Character_Fight_Agent>()!;
        m_FightAgentL.Add(agent);
        agent.OnCreate(teamNum, slotIndex, roleCfgID, DestroyFightAgent);
        ToFightLayer(node);
        slot.SetAgent(agent);
        return true;
    }

    public void DestroyFightAgent(int teamNum, long slotIndex)
    {
        if (FindFightAgent(teamNum, slotIndex) is not { } agent) return;
        m_FightAgentL.Remove(agent);
        agent.OnRemove();
        Node.Destroy(agent.Node);
    }

    /// <summary>Rebuilds the fighters from the teams: each slot's fighter takes the role now placed there. Nothing
    /// changes while the fight plays.</summary>
    public void UpdateInSceneRole()
    {
        var mgr = FightProcedureMgr.Instance;
        if (mgr.IsIn<FightProcedure_Fighting>()) return;
        foreach (var team in mgr.teamDataD.Values.ToList())
            for (var slot = 1; slot <= team.slotCount; slot++)
            {
                if (team.GetSlotRoleData(slot) is { } role) CreateFightAgent(team.teamNum, role.slotIndex, role.roleCfgID);
                else FindFightTeamSlot(team.teamNum, slot)?.SetAgent(null);
            }
        RefreshFightTeamSlot();
    }
}
