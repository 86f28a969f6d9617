using System.Collections.Immutable;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>The figure every citizen and officer in the street is made of, and how people are dressed: their own
/// looks, the clothes over them, hands in their skin and a cap over their own hair. Fights, the street and the
/// force's card all dress people here, so one person looks the same in each.</summary>
public static class CityFigures
{
    static FigurePart P(string n, float x, float y, int order, string? parent = null) => new(n, parent, new Vector2(x, y), order);

    /// <summary>The costume's seventeen slots in two views, about one unit tall, drawn facing left, with a hand over
    /// each sleeve, a cap over the hair and, from behind, the hair under that cap.</summary>
    public static readonly FigureRig Rig = new(
        [P("RArm", 0.13f, 0.62f, 1), P("RHand", 0f, 0f, 2, "RArm"), P("RLeg", 0.06f, 0.34f, 3), P("LLeg", -0.06f, 0.34f, 3),
         P("Body", 0f, 0.30f, 4), P("LArm", -0.13f, 0.62f, 5), P("LHand", 0f, 0f, 6, "LArm"), P("Head", 0f, 0.62f, 7),
         P("Hair", 0f, 0.62f, 8), P("Cap", 0f, 0.62f, 9), P("LHold", -0.14f, 0.36f, 10), P("RHold", 0.14f, 0.36f, 0)],
        [P("BLArm", -0.13f, 0.62f, 5), P("BLHand", 0f, 0f, 6, "BLArm"), P("BRArm", 0.13f, 0.62f, 5), P("BRHand", 0f, 0f, 6, "BRArm"),
         P("BLLeg", -0.06f, 0.34f, 2), P("BRLeg", 0.06f, 0.34f, 2), P("BBody", 0f, 0.30f, 3), P("BHead", 0f, 0.62f, 7),
         P("BHair", 0f, 0.62f, 8), P("BCap", 0f, 0.62f, 9), P("BLHold", -0.14f, 0.36f, 1), P("BRHold", 0.14f, 0.36f, 1)]);

    /// <summary>The parts of a figure that no costume slot names, filled from <see cref="FigureLooks.Layers"/>.</summary>
    public static readonly ImmutableArray<string> LayerParts = ["LHand", "RHand", "Cap", "BLHand", "BRHand", "BHair", "BCap"];

    // Caps drawn from behind on their own, so the hair and skin of whoever wears them show below.
    static readonly ImmutableHashSet<string> CapsOverHair = ["police", "smart", "captain", "fedora"];

    // What marks a force's captain when their role gives no hat of its own, or the one their officers already wear.
    const string CaptainHat = "hat_captain", CaptainBackHat = "bhat_captain";

    static readonly ImmutableArray<string> Skins = ["1", "2", "3", "4"];
    static readonly ImmutableArray<string> HairStyles = ["short", "long", "bun"];
    static readonly ImmutableArray<string> HairColours = ["brown", "black", "blonde", "red", "grey"];
    static readonly ImmutableArray<string> Shirts = ["red", "blue", "green", "yellow", "violet", "teal", "white"];
    static readonly ImmutableArray<string> Trousers = ["navy", "grey", "brown", "blue"];

    /// <summary>A person's looks: those of their portrait when the people's table names them, else fixed by the ID so
    /// the same person always looks the same; the costume table's pieces, when the role names a costume, go on top.
    /// An ID may carry "#" and a tag after the person's own ("Role_Police_1001#Beat_01"): the named person looks like
    /// themselves, and people the table does not name differ by the whole ID.</summary>
    public static List<CostumeInfo> LooksOf(string roleID, RoleCfgsItem? role)
    {
        var h = (uint)StableHash(roleID);
        string Pick(ImmutableArray<string> from, int shift) => from[(int)((h >> shift) % (uint)from.Length)];
        var skin = Pick(Skins, 0); var style = Pick(HairStyles, 3); var hair = Pick(HairColours, 7);
        var shirt = Pick(Shirts, 11); var trousers = Pick(Trousers, 15);
        var named = PeopleLooks.Of(PersonOf(roleID));
        var head = named?.Head ?? "head_skin" + skin;
        var front = named?.Hair ?? $"hair_{style}_{hair}";
        var back = named?.BackHead ?? $"bhair_{style}_{hair}";
        if (named is { Shirt.Length: > 0 }) shirt = named.Shirt;
        var list = new List<CostumeInfo>
        {
            I(ESkinSlotType.Head, head), I(ESkinSlotType.Hair, front),
            I(ESkinSlotType.Body, "body_shirt_" + shirt), I(ESkinSlotType.LArm, "arm_" + shirt), I(ESkinSlotType.RArm, "arm_" + shirt),
            I(ESkinSlotType.LLeg, "leg_" + trousers), I(ESkinSlotType.RLeg, "leg_" + trousers),
            I(ESkinSlotType.BHead, back), I(ESkinSlotType.BBody, "bbody_shirt_" + shirt),
            I(ESkinSlotType.BLArm, "arm_" + shirt), I(ESkinSlotType.BRArm, "arm_" + shirt),
            I(ESkinSlotType.BLLeg, "leg_" + trousers), I(ESkinSlotType.BRLeg, "leg_" + trousers),
            I(ESkinSlotType.LHold, (h >> 19) % 4 == 0 ? "prop_bag" : ""), I(ESkinSlotType.RHold, ""),
        };
        if (role is not null && !string.IsNullOrEmpty(role.CostumeID) && GameDataMgr.CostumeCfgs is { } costumes)
            list.AddRange(costumes.GetCostumeInfo(role.CostumeID).Where(c => !string.IsNullOrEmpty(c.m_ResName)));
        if (named is { Body.Length: > 0 }) WearOwnClothes(list, named);
        return list;
    }

    /// <summary>A person of the street, whole: their looks with their role's costume, hands and a cap over their hair.</summary>
    public static FigureLooks Dressed(string roleID, RoleCfgsItem? role) => Layered(LooksOf(roleID, role), LooksOf(roleID, null));

    /// <summary>
    /// A person in a uniform (a patrol force's costume, with what its equipment adds), the uniform's pieces last. A
    /// uniform comes with a bare head of its own; with <paramref name="ownFace"/> that head is left off, so the officer
    /// in it still looks like themselves, and a hat their role gives them (a captain's, a detective's) stays on in
    /// place of the uniform's.
    /// </summary>
    public static FigureLooks InUniform(string roleID, RoleCfgsItem? role, IEnumerable<CostumeInfo> uniform, bool ownFace) =>
        InUniform(roleID, role, uniform, ownFace, leads: false);

    static FigureLooks InUniform(string roleID, RoleCfgsItem? role, IEnumerable<CostumeInfo> uniform, bool ownFace, bool leads)
    {
        var looks = LooksOf(roleID, role);
        var ownHat = ownFace && Res(looks, ESkinSlotType.Hair).StartsWith("hat_", StringComparison.Ordinal);
        // A captain in the very hat of the force (or in none) would stand among the patrolmen unmarked.
        var uniformHat = uniform.LastOrDefault(c => c.m_Type == ESkinSlotType.Hair && !string.IsNullOrEmpty(c.m_ResName))?.m_ResName;
        if (leads && (!ownHat || Res(looks, ESkinSlotType.Hair) == uniformHat))
        {
            Put(looks, ESkinSlotType.Hair, CaptainHat);
            Put(looks, ESkinSlotType.BHead, CaptainBackHat);
            ownHat = true;
        }
        looks.AddRange(uniform.Where(c => !string.IsNullOrEmpty(c.m_ResName) && !(ownFace && c.m_Type == ESkinSlotType.Head)
            && !(ownHat && c.m_Type is ESkinSlotType.Hair or ESkinSlotType.BHead)));
        return Layered(looks, LooksOf(roleID, null));
    }

    /// <summary>
    /// The officers a patrol force sends, in its uniform: the first is the one its card shows (the captain, in their
    /// own face, or the force's patrolman in the uniform's), the others colleagues who each look like themselves.
    /// </summary>
    public static List<FigureLooks> ForceOfficers(string forceID, RoleCfgsItem? captain, IReadOnlyList<CostumeInfo> uniform, int count)
    {
        var officers = new List<FigureLooks>(count);
        for (var i = 0; i < count; i++)
            officers.Add(i == 0 ? ForceFace(forceID, captain, uniform) : InUniform($"{forceID}#{i}", null, uniform, ownFace: true));
        return officers;
    }

    /// <summary>The officer who stands for a force on its card and first at its cases: a captain keeps the hat of
    /// their role where it differs from the force's, else wears the captain's, so they always stand out from the
    /// patrolmen the force shows without one.</summary>
    public static FigureLooks ForceFace(string forceID, RoleCfgsItem? captain, IEnumerable<CostumeInfo> uniform) =>
        InUniform(captain?.ID ?? forceID, captain, uniform, ownFace: captain is not null, leads: captain is not null);

    /// <summary>
    /// The pieces beyond the costume slots: hands in the skin of the face worn, and a cap worn over the person's own
    /// hair (<paramref name="own"/>'s), with the back of their head in their skin below it, so people of one uniform
    /// still differ from the front and from behind. A face of no known skin keeps the costume's own hands and head.
    /// </summary>
    public static FigureLooks Layered(List<CostumeInfo> looks, List<CostumeInfo> own)
    {
        var layers = new Dictionary<string, string>(StringComparer.Ordinal);
        if ((SkinOf(Res(looks, ESkinSlotType.Head)) ?? SkinOf(Res(own, ESkinSlotType.Head))) is not { } skin) return new FigureLooks(looks, layers);
        foreach (var hand in new[] { "LHand", "RHand", "BLHand", "BRHand" }) layers[hand] = "hand_skin" + skin;
        if (Res(looks, ESkinSlotType.Hair) is var hat && hat.StartsWith("hat_", StringComparison.Ordinal) && CapsOverHair.Contains(hat[4..]))
        {
            var hair = Res(own, ESkinSlotType.Hair);
            layers["Cap"] = hat;
            layers["BCap"] = "bcap_" + hat[4..];
            layers["BHair"] = hair.StartsWith("hair_", StringComparison.Ordinal) ? "bcaphair_" + hair[5..] : "";
            Put(looks, ESkinSlotType.Hair, hair);
            Put(looks, ESkinSlotType.BHead, "bhead_cap_skin" + skin);
        }
        return new FigureLooks(looks, layers);
    }

    /// <summary>Sets a slot's piece, replacing whatever an earlier layer of the costume put there.</summary>
    public static void Put(List<CostumeInfo> looks, ESkinSlotType slot, string res)
    {
        looks.RemoveAll(l => l.m_Type == slot);
        looks.Add(I(slot, res));
    }

    static string? SkinOf(string head) => head.StartsWith("head_skin", StringComparison.Ordinal) ? head["head_skin".Length..] : null;

    static string Res(List<CostumeInfo> looks, ESkinSlotType slot) => looks.LastOrDefault(l => l.m_Type == slot)?.m_ResName ?? "";

    static string PersonOf(string id) => id.IndexOf('#') is >= 0 and var cut ? id[..cut] : id;

    // A person's own clothes go on last, over the costume's, so each of a gang looks like themselves.
    static void WearOwnClothes(List<CostumeInfo> list, PeopleLooks.Look own)
    {
        var arm = own.Arm.Length > 0 ? own.Arm : null;
        list.RemoveAll(c => c.m_Type is ESkinSlotType.Body or ESkinSlotType.BBody
            || (arm is not null && c.m_Type is ESkinSlotType.LArm or ESkinSlotType.RArm or ESkinSlotType.BLArm or ESkinSlotType.BRArm));
        list.Add(I(ESkinSlotType.Body, own.Body));
        list.Add(I(ESkinSlotType.BBody, own.BackBody.Length > 0 ? own.BackBody : own.Body));
        if (arm is null) return;
        foreach (var slot in new[] { ESkinSlotType.LArm, ESkinSlotType.RArm, ESkinSlotType.BLArm, ESkinSlotType.BRArm }) list.Add(I(slot, arm));
    }

    static CostumeInfo I(ESkinSlotType t, string res) => new() { m_Type = t, m_ResName = res };

    static int StableHash(string s)
    {
        var h = 17;
        foreach (var c in s) h = unchecked(h * 31 + c);
        return h;
    }
}

/// <summary>A figure's dress: the pieces of the costume slots, and the pieces of the rig's parts beyond them (hands,
/// a cap over the hair), by part name; an empty name leaves a part bare.</summary>
public sealed record FigureLooks(List<CostumeInfo> Slots, IReadOnlyDictionary<string, string> Layers);
