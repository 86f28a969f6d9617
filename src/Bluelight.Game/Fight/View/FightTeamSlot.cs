using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Fight;

/// <summary>
/// One place of a team in the fight scene. During the line-up it shows a marker (a free spot, or a ring under the
/// fighter) and the officer's fight value; during the fight only the fighters' HP bars.
/// </summary>
public sealed class FightTeamSlot : GameBase
{
    public int m_SlotIndex;
    public int m_TeamNum;
    public Node? m_EmptyTran;
    public Node? m_HaveRoleTran;
    public Node? m_RoleContent;
    public Character_Fight_Agent? m_Agent;
    public PolygonCollider2D? m_Collider;

    public long slotIndex => m_SlotIndex;
    public int teamNum => m_TeamNum;
    public Character_Fight_Agent? agent => m_Agent.IsAlive() ? m_Agent : null;

    static bool InLineUp => FightProcedureMgr.Instance.IsIn<FightProcedure_WaitPlayerDispatchPolice>();

    protected override void OnPauseToggle(bool pause) { }

    /// <summary>Takes a fighter (or none); the one it held destroys itself.</summary>
    public void SetAgent(Character_Fight_Agent? newAgent)
    {
        if (agent is { } old && old != newAgent) old.Destroy();
        m_Agent = newAgent;
        RefreshAgent();
    }

    public void RefreshAgent()
    {
        if (agent is { } a)
        {
            if (m_RoleContent is not null && a.Node.Parent != m_RoleContent) a.Node.SetParent(m_RoleContent);
            a.Node.LocalPosition = Vector3.Zero;
        }
        RefreshRoleFootCube();
        RefreshRoleHP();
        RefreshRoleFightValue();
    }

    public void RefreshRoleFootCube()
    {
        var lineUp = InLineUp;
        m_EmptyTran?.SetActive(agent is null && lineUp);
        m_HaveRoleTran?.SetActive(agent is not null && lineUp);
    }

    public void RefreshRoleHP()
    {
        if (agent is not { } a) return;
        if (InLineUp) a.HideHP(); else a.ShowHP();
    }

    public void RefreshRoleFightValue()
    {
        if (agent is not { } a) return;
        var team = FightProcedureMgr.Instance.GetFightTeamData(FightProcedureMgr.PoliceTeam);
        if (m_TeamNum == FightProcedureMgr.PoliceTeam && InLineUp && team?.GetSlotRoleData(m_SlotIndex) is { } role)
            a.ShowFightValue(role.fightValue.FloorToInt().ToShown());
        else a.HideFightValue();
    }

    /// <summary>A slot with its two markers and the outline the dragged officers are tested against.</summary>
    public static Node Create(int team, int slot)
    {
        var node = new Node($"Slot_{team}_{slot}");
        var s = node.AddComponent(new FightTeamSlot { m_TeamNum = team, m_SlotIndex = slot });
        // The outline lies a little behind the fighter, so a touch on the fighter reaches the fighter.
        var area = new Node("Area") { LocalPosition = new Vector3(0, 0, 0.3f) };
        s.m_Collider = area.AddComponent(new PolygonCollider2D { Points = [new(-0.45f, -0.2f), new(0.45f, -0.2f), new(0.45f, 0.9f), new(-0.45f, 0.9f)] });
        node.AddChild(area);
        s.m_EmptyTran = Marker(node, "Empty", team == FightProcedureMgr.PoliceTeam ? "art/view_fight/fight_slot_free" : "art/view_fight/fight_slot_gang");
        s.m_HaveRoleTran = Marker(node, "HaveRole", "art/view_fight/fight_slot_taken");
        s.m_RoleContent = new Node("RoleContent");
        node.AddChild(s.m_RoleContent);
        return node;
    }

    static Node Marker(Node parent, string name, string art)
    {
        var node = new Node(name) { LocalPosition = new Vector3(0, 0.02f, 0.1f) };
        node.AddComponent(new MarkerSprite { Art = art });
        parent.AddChild(node);
        node.SetActive(false);
        return node;
    }

    /// <summary>Loads its sprite once it stands in the world (the store is a world service).</summary>
    sealed class MarkerSprite : Component
    {
        public string Art = "";
        protected override void OnCreate() =>
            Node.AddComponent(new SpriteRenderer { Sprite = World?.GetService<AssetStore>()?.Load<Sprite>(Art), SortingOrder = -20 });
    }
}
