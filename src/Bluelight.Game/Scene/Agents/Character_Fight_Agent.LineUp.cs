using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Fight;

namespace Bluelight.Game.Scene;

// Before the fight the player may drag officers between the slots of the line-up; nothing else moves a fighter by hand.
public sealed partial class Character_Fight_Agent
{
    static bool CanDrag(int team) => team == FightProcedureMgr.PoliceTeam && FightProcedureMgr.Instance.IsIn<FightProcedure_WaitPlayerDispatchPolice>();

    /// <summary>Follows the finger in the fight plane; only officers, and only while the line-up is chosen.</summary>
    public void OnSceneBtnDrag(Vector3 screenPos)
    {
        if (!CanDrag(m_TeamNum) || GetSceneCam() is not { } cam) return;
        var p = cam.ScreenToWorldPoint(new Vector3(screenPos.X, screenPos.Y, View_Fight.FightPlaneZ - cam.Node.Position.Z));
        Node.Position = p with { Z = View_Fight.FightPlaneZ - 0.5f };
    }

    /// <summary>On release the officer takes the nearest slot its outline overlaps; the two slots' roles swap.</summary>
    public void OnSceneBtnUp()
    {
        if (!CanDrag(m_TeamNum)) return;
        var view = ViewMgr_FindFightView();
        if (view is null) return;
        if (m_Collider is not null)
        {
            FightTeamSlot? nearest = null;
            var best = float.MaxValue;
            var me = new Vector2(Node.Position.X, Node.Position.Y);
            foreach (var slot in view.m_AllFightTeamSlotL)
            {
                if (slot.m_Collider is not { } c || !m_Collider.Overlaps(c)) continue;
                var d = Vector2.Distance(me, new Vector2(slot.Node.Position.X, slot.Node.Position.Y));
                if (d < best) { best = d; nearest = slot; }
            }
            if (nearest is not null)
                FightProcedureMgr.Instance.GetFightTeamData(FightProcedureMgr.PoliceTeam)?.ChangeSlotRole(nearest.slotIndex, m_SlotIndex);
        }
        view.UpdateInSceneRole();
    }

    static View_Fight? ViewMgr_FindFightView() => Shell.ViewMgr.Instance.Find<View_Fight>();
}
