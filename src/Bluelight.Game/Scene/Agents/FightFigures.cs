using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;

namespace Bluelight.Game.Scene;

/// <summary>
/// How fighters look and move: the city's pieces on a rig whose held things follow the hands, the role's own looks
/// with a weapon for its side, and the poses of the fight's animations played in code.
/// </summary>
public static class FightFigures
{
    static FigurePart P(string n, string? parent, float x, float y, int order) => new(n, parent, new Vector2(x, y), order);

    /// <summary>The city's rig, with each held thing hanging from its hand, a hand in the person's skin over each
    /// sleeve, and a cap worn over the person's own hair in both views.</summary>
    public static readonly FigureRig Rig = new(
        [P("RArm", null, 0.13f, 0.62f, 1), P("RHand", "RArm", 0f, 0f, 2), P("RHold", "RArm", 0f, -0.27f, 0), P("RLeg", null, 0.06f, 0.34f, 3),
         P("LLeg", null, -0.06f, 0.34f, 3), P("Body", null, 0f, 0.30f, 4), P("LArm", null, -0.13f, 0.62f, 5), P("LHand", "LArm", 0f, 0f, 6),
         P("LHold", "LArm", -0.01f, -0.27f, 10), P("Head", null, 0f, 0.62f, 7), P("Hair", null, 0f, 0.62f, 8), P("Cap", null, 0f, 0.62f, 9)],
        [P("BLArm", null, -0.13f, 0.62f, 5), P("BLHand", "BLArm", 0f, 0f, 6), P("BLHold", "BLArm", 0f, -0.27f, 4),
         P("BRArm", null, 0.13f, 0.62f, 5), P("BRHand", "BRArm", 0f, 0f, 6), P("BRHold", "BRArm", 0f, -0.27f, 4),
         P("BLLeg", null, -0.06f, 0.34f, 2), P("BRLeg", null, 0.06f, 0.34f, 2), P("BBody", null, 0f, 0.30f, 3),
         P("BHead", null, 0f, 0.62f, 7), P("BHair", null, 0f, 0.62f, 8), P("BCap", null, 0f, 0.62f, 9)]);

    /// <summary>Seconds of each one-off animation at speed 1; the idle aim loops every second.</summary>
    public static float ClipLength(string anim) => anim switch
    {
        Character_Fight_Agent.AnimFire => 0.5f,
        Character_Fight_Agent.AnimSkill => 0.8f,
        Character_Fight_Agent.AnimDeath => 0.7f,
        _ => 1f,
    };

    /// <summary>The role's street looks (face, hair, costume, hands and a cap over their own hair) and the weapon of
    /// its side: officers a taser, gangs a bar.</summary>
    public static FigureLooks LooksOf(string roleCfgID, RoleCfgsItem? role, int team)
    {
        var looks = CityFigures.LooksOf(roleCfgID, role);
        looks.RemoveAll(l => l.m_Type is ESkinSlotType.LHold or ESkinSlotType.RHold or ESkinSlotType.BLHold or ESkinSlotType.BRHold);
        var held = team == FightProcedureMgr.PoliceTeam ? "hold_taser" : "prop_crowbar";
        CityFigures.Put(looks, ESkinSlotType.LHold, held);
        CityFigures.Put(looks, ESkinSlotType.BLHold, held);
        CityFigures.Put(looks, ESkinSlotType.RHold, "");
        CityFigures.Put(looks, ESkinSlotType.BRHold, "");
        return CityFigures.Layered(looks, CityFigures.LooksOf(roleCfgID, null));
    }

    /// <summary>Where a fighter's foe stands, on screen: officers look up and right, gangs down and left.</summary>
    public static Vector3 Forward(int team) => team == FightProcedureMgr.PoliceTeam ? new Vector3(0.9f, 0.45f, 0) : new Vector3(-0.9f, -0.45f, 0);

    /// <summary>Poses the figure for the animation at its clock (seconds at speed 1), with the red of a fresh hit.</summary>
    public static void Pose(Character_Fight_Agent agent, CutoutFigure figure, string anim, float t, float hit)
    {
        var police = agent.teamNum == FightProcedureMgr.PoliceTeam;
        var fwd = Forward(agent.teamNum);
        var len = ClipLength(anim);
        var k = Math.Clamp(t / len, 0f, 1f);
        var offset = Vector3.Zero;
        var tilt = 0f;
        float lLeg = 0, rLeg = 0, lArm, rArm;
        var breathe = MathF.Sin(t * MathF.PI * 2f) * 0.04f;
        switch (anim)
        {
            case Character_Fight_Agent.AnimFire when police:
                // The taser snaps up, kicks back and settles.
                lArm = -1.5f + (k < 0.3f ? 0.35f * (1 - k / 0.3f) : 0);
                rArm = -0.4f;
                offset = -fwd * (k < 0.3f ? 0.06f * (1 - k / 0.3f) : 0);
                break;
            case Character_Fight_Agent.AnimFire:
                // A lunge at the foe with the bar swung down, then back.
                var lunge = MathF.Sin(k * MathF.PI);
                lArm = 2.2f - lunge * 3.6f;
                rArm = -0.6f * lunge;
                lLeg = 0.5f * lunge;
                rLeg = -0.4f * lunge;
                offset = fwd * 0.55f * lunge;
                break;
            case Character_Fight_Agent.AnimSkill:
                // A hop with both arms thrown up.
                var hop = MathF.Sin(k * MathF.PI);
                lArm = 2.7f * hop;
                rArm = 2.7f * hop;
                lLeg = 0.3f * hop;
                rLeg = -0.3f * hop;
                offset = new Vector3(0, 0.28f * hop, 0);
                break;
            case Character_Fight_Agent.AnimDeath:
                // Knocked backwards onto the ground, arms flung out.
                var fall = MathF.Min(1f, k / 0.55f);
                tilt = (police ? 1f : -1f) * fall * MathF.PI / 2f * (agent.curAgentDir is EAgentDir.FR or EAgentDir.BR ? 1f : -1f);
                offset = -fwd * 0.25f * fall + new Vector3(0, 0.05f * MathF.Sin(fall * MathF.PI), 0);
                lArm = 1.6f * fall;
                rArm = 1.2f * fall;
                break;
            default:
                // The idle aim: officers hold the taser out, gangs keep their fists up; both breathe.
                lArm = police ? -1.35f + breathe : -0.9f + breathe * 2f;
                rArm = police ? -0.3f : -1.2f - breathe * 2f;
                offset = new Vector3(0, MathF.Abs(breathe) * 0.3f, 0);
                break;
        }
        offset -= fwd * 0.08f * hit;
        Limbs(figure, lLeg, lArm, rLeg, rArm);
        if (figure.Anchor.LocalPosition != offset) figure.Anchor.LocalPosition = offset;
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt);
        if (figure.Anchor.LocalRotation != q) figure.Anchor.LocalRotation = q;
        agent.Tint(hit);
    }

    static void Limbs(CutoutFigure f, float lLeg, float lArm, float rLeg, float rArm)
    {
        Turn(f.FrontRoot.Find("LLeg"), lLeg); Turn(f.FrontRoot.Find("RLeg"), rLeg);
        Turn(f.FrontRoot.Find("LArm"), lArm); Turn(f.FrontRoot.Find("RArm"), rArm);
        Turn(f.BackRoot.Find("BLLeg"), lLeg); Turn(f.BackRoot.Find("BRLeg"), rLeg);
        Turn(f.BackRoot.Find("BLArm"), lArm); Turn(f.BackRoot.Find("BRArm"), rArm);
    }

    static void Turn(Node? limb, float radians)
    {
        if (limb is null) return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
        if (limb.LocalRotation != q) limb.LocalRotation = q;
    }
}
