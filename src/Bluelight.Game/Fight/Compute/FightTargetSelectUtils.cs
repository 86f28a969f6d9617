using System.Collections.Immutable;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Fight;

/// <summary>The target rules of skills and of the plain attack. Each reads the state and answers with the places of the
/// fighters it picks, in a set order, each at most once; none of them changes the state. Living means not yet dead: a
/// fighter brought to no HP stays a target until the deaths of the stage are settled.</summary>
public static class FightTargetSelectUtils
{
    static readonly ImmutableArray<long> Front = [1, 2, 3];
    static readonly ImmutableArray<long> Back = [4, 5, 6];
    static readonly ImmutableArray<long> All = [1, 2, 3, 4, 5, 6];

    // The plain attack's preference over the other side's slots, by the attacker's column: its own column, then the
    // nearer columns outward to the left, then to the right; front before back in each.
    static readonly ImmutableArray<ImmutableArray<long>> AttackOrder = [[1, 4, 2, 5, 3, 6], [2, 5, 1, 4, 3, 6], [3, 6, 2, 5, 1, 4]];

    /// <summary>The places of a team's front row are 1 to this; the back row's follow.</summary>
    public const long FrontRowSize = 3;

    public static long ColumnOf(long slotIndex) => slotIndex <= FrontRowSize ? slotIndex : slotIndex - FrontRowSize;

    static FightTeamData? OwnTeam(int teamNum, Dictionary<int, FightTeamData> teamDataD) => teamDataD.GetValueOrDefault(teamNum);

    /// <summary>One of the teams other than the releaser's, picked at random; with the two teams of a fight, the opponent.</summary>
    public static FightTeamData? GetAOtherTeamData(int teamNum, long slotIndex, Dictionary<int, FightTeamData> teamDataD)
    {
        var others = teamDataD.Values.Where(t => t.teamNum != teamNum).ToList();
        return others.Count <= 1 ? others.FirstOrDefault() : others._GetRandElement();
    }

    /// <summary>The living fighters standing in those slots, in the order of the slots.</summary>
    public static List<FightRoleData> GetTargetSlotIndexFightTargetsExcludeDie(FightTeamData? team, IEnumerable<long> slots)
    {
        var roles = new List<FightRoleData>();
        if (team is null) return roles;
        foreach (var slot in slots)
            if (team.GetSlotRoleData(slot) is { isDie: false } role) roles.Add(role);
        return roles;
    }

    /// <summary>The living fighters in list order, stopping once <paramref name="count"/> are taken (a count of 0 or less
    /// stops after the first fighter looked at).</summary>
    public static List<FightRoleData> GetTargetCountOrderFightTargetsExcludeDie(IEnumerable<FightRoleData> roles, int count)
    {
        var taken = new List<FightRoleData>();
        foreach (var role in roles)
        {
            if (!role.isDie) taken.Add(role);
            if (taken.Count >= count) break;
        }
        return taken;
    }

    public static List<FightTargetData> FightRoleDataToFightTarget(IEnumerable<FightRoleData?> roles) =>
        roles.OfType<FightRoleData>().Select(r => r.Target).ToList();

    // Sorted picks ------------------------------------------------------------------------------------------------

    static List<FightRoleData> Copy(FightTeamData? team) => team?.teamRoleLs is { } roles ? [.. roles] : [];

    public static List<FightRoleData> GetTargetsMinHPInTeam(FightTeamData? team, int count) =>
        GetTargetCountOrderFightTargetsExcludeDie(Copy(team).OrderBy(r => r.isDie).ThenBy(r => r.hp), count);

    public static List<FightRoleData> GetTargetsMaxHPInTeam(FightTeamData? team, int count) =>
        GetTargetCountOrderFightTargetsExcludeDie(Copy(team).OrderBy(r => r.isDie).ThenByDescending(r => r.hp), count);

    public static List<FightRoleData> GetTargetsMinFightValueInTeam(FightTeamData? team, int count) =>
        GetTargetCountOrderFightTargetsExcludeDie(Copy(team).OrderBy(r => r.fightValue), count);

    public static List<FightRoleData> GetTargetsMaxFightValueInTeam(FightTeamData? team, int count) =>
        GetTargetCountOrderFightTargetsExcludeDie(Copy(team).OrderByDescending(r => r.fightValue), count);

    // Random picks ------------------------------------------------------------------------------------------------

    static List<FightRoleData> Random(FightTeamData? team, ImmutableArray<long> slots, int count) =>
        GetTargetSlotIndexFightTargetsExcludeDie(team, slots)._GetRandElement(count);

    public static List<FightRoleData> GetTargetsRandomInTeam(FightTeamData? team, int count) => Random(team, All, count);
    public static List<FightRoleData> GetTargetsRandomInTeamFront(FightTeamData? team, int count) => Random(team, Front, count);
    public static List<FightRoleData> GetTargetsRandomInTeamBack(FightTeamData? team, int count) => Random(team, Back, count);

    /// <summary>X at random from the first row; what it lacks, at random from the other row.</summary>
    static List<FightRoleData> FirstRowThenOther(FightTeamData? team, ImmutableArray<long> first, ImmutableArray<long> other, int count)
    {
        var picked = Random(team, first, count);
        if (picked.Count < count) picked.AddRange(Random(team, other, count - picked.Count));
        return picked;
    }

    /// <summary>Every living fighter of the first row in random order; the other row's when the first has none.</summary>
    static List<FightRoleData> WholeRow(FightTeamData? team, ImmutableArray<long> first, ImmutableArray<long> other)
    {
        var row = GetTargetSlotIndexFightTargetsExcludeDie(team, first);
        if (row.Count == 0) row = GetTargetSlotIndexFightTargetsExcludeDie(team, other);
        return row._GetRandElement(row.Count);
    }

    // Places around a slot: itself, the slot behind or before it, then its neighbours in the row.
    static IEnumerable<long> AroundOwn(long s) => Neighbours(s, [s, s - 3, s + 3]);
    static IEnumerable<long> AroundTarget(long t) => Neighbours(t, [t, t + 3, t - 3]);

    static IEnumerable<long> Neighbours(long s, long[] column)
    {
        foreach (var slot in column) yield return slot;
        if (s != 3) yield return s + 1;
        if (s != 4) yield return s - 1;
    }

    // The rules --------------------------------------------------------------------------------------------------

    public static List<FightTargetData> GetTargetsSelfFun(int teamNum, long slotIndex, Dictionary<int, FightTeamData> teamDataD) =>
        FightRoleDataToFightTarget(GetTargetSlotIndexFightTargetsExcludeDie(OwnTeam(teamNum, teamDataD), [slotIndex]));

    /// <summary>The first living fighter of the other side in the preference order of the attacker's column.</summary>
    public static List<FightTargetData> GetTargetsNormalAtkFun(int teamNum, long slotIndex, Dictionary<int, FightTeamData> teamDataD) =>
        NormalAtkTarget(GetAOtherTeamData(teamNum, slotIndex, teamDataD), slotIndex) is { } target ? [target.Target] : [];

    static FightRoleData? NormalAtkTarget(FightTeamData? other, long attackerSlot)
    {
        var column = ColumnOf(attackerSlot);
        if (column is < 1 or > 3) return null;
        return GetTargetSlotIndexFightTargetsExcludeDie(other, AttackOrder[(int)column - 1]).FirstOrDefault();
    }

    public static List<FightTargetData> GetTargetsOtherTeamFAll(int teamNum, long slotIndex, Dictionary<int, FightTeamData> teamDataD)
    {
        var other = GetAOtherTeamData(teamNum, slotIndex, teamDataD);
        if (NormalAtkTarget(other, slotIndex) is not { } target) return [];
        var c = ColumnOf(target.slotIndex);
        return FightRoleDataToFightTarget(GetTargetSlotIndexFightTargetsExcludeDie(other, [c, c + 3]));
    }

    public static List<FightTargetData> GetTargetsOtherTeamFFBLRAll(int teamNum, long slotIndex, Dictionary<int, FightTeamData> teamDataD)
    {
        var other = GetAOtherTeamData(teamNum, slotIndex, teamDataD);
        if (NormalAtkTarget(other, slotIndex) is not { } target) return [];
        return FightRoleDataToFightTarget(GetTargetSlotIndexFightTargetsExcludeDie(other, AroundTarget(target.slotIndex)));
    }

    public static List<FightTargetData> GetTargetsSelfTeamSameRow(int teamNum, long slotIndex, Dictionary<int, FightTeamData> teamDataD) =>
        FightRoleDataToFightTarget(GetTargetSlotIndexFightTargetsExcludeDie(OwnTeam(teamNum, teamDataD), slotIndex < 4 ? Front : Back));

    public static List<FightTargetData> GetTargetsSelfTeamFBLR(int teamNum, long slotIndex, Dictionary<int, FightTeamData> teamDataD) =>
        FightRoleDataToFightTarget(GetTargetSlotIndexFightTargetsExcludeDie(OwnTeam(teamNum, teamDataD), AroundOwn(slotIndex)));

    /// <summary>The targets of a rule for a releaser at a place; an unknown rule picks nobody.</summary>
    public static List<FightTargetData>? GetTargets(EFightTargetRule rule, int teamNum, long slotIndex, int x, Dictionary<int, FightTeamData> teamDataD)
    {
        FightTeamData? Own() => OwnTeam(teamNum, teamDataD);
        FightTeamData? Other() => GetAOtherTeamData(teamNum, slotIndex, teamDataD);
        List<FightTargetData> Of(List<FightRoleData> roles) => FightRoleDataToFightTarget(roles);
        return rule switch
        {
            EFightTargetRule.Self => GetTargetsSelfFun(teamNum, slotIndex, teamDataD),
            EFightTargetRule.SelfTeamXMinHP => Of(GetTargetsMinHPInTeam(Own(), x)),
            EFightTargetRule.SelfTeamXMaxHP => Of(GetTargetsMaxHPInTeam(Own(), x)),
            EFightTargetRule.SelfTeamXMinFightValue => Of(GetTargetsMinFightValueInTeam(Own(), x)),
            EFightTargetRule.SelfTeamXMaxFightValue => Of(GetTargetsMaxFightValueInTeam(Own(), x)),
            EFightTargetRule.SelfTeamXFrontRandom => Of(GetTargetsRandomInTeamFront(Own(), x)),
            EFightTargetRule.SelfTeamXBackRandom => Of(GetTargetsRandomInTeamBack(Own(), x)),
            EFightTargetRule.SelfTeamXRandom => Of(GetTargetsRandomInTeam(Own(), x)),
            EFightTargetRule.SelfTeamSameRow => GetTargetsSelfTeamSameRow(teamNum, slotIndex, teamDataD),
            EFightTargetRule.SelfTeamFBRL => GetTargetsSelfTeamFBLR(teamNum, slotIndex, teamDataD),
            EFightTargetRule.SelfTeamXFrontFirstRandom => Of(FirstRowThenOther(Own(), Front, Back, x)),
            EFightTargetRule.SelfTeamXBackFirstRandom => Of(FirstRowThenOther(Own(), Back, Front, x)),
            EFightTargetRule.SelfTeamFrontOrBackAll => Of(WholeRow(Own(), Front, Back)),
            EFightTargetRule.SelfTeamBackOrFrontAll => Of(WholeRow(Own(), Back, Front)),
            EFightTargetRule.NormalAtk or EFightTargetRule.OtherTeamFOnce => GetTargetsNormalAtkFun(teamNum, slotIndex, teamDataD),
            EFightTargetRule.OtherTeamFAll => GetTargetsOtherTeamFAll(teamNum, slotIndex, teamDataD),
            EFightTargetRule.OtherTeamFFBRL => GetTargetsOtherTeamFFBLRAll(teamNum, slotIndex, teamDataD),
            EFightTargetRule.OtherTeamXMinHP => Of(GetTargetsMinHPInTeam(Other(), x)),
            EFightTargetRule.OtherTeamXMaxHP => Of(GetTargetsMaxHPInTeam(Other(), x)),
            EFightTargetRule.OtherTeamXMinFightValue => Of(GetTargetsMinFightValueInTeam(Other(), x)),
            EFightTargetRule.OtherTeamXMaxFightValue => Of(GetTargetsMaxFightValueInTeam(Other(), x)),
            EFightTargetRule.OtherTeamXFrontRandom => Of(GetTargetsRandomInTeamFront(Other(), x)),
            EFightTargetRule.OtherTeamXBackRandom => Of(GetTargetsRandomInTeamBack(Other(), x)),
            EFightTargetRule.OtherTeamXRandom => Of(GetTargetsRandomInTeam(Other(), x)),
            EFightTargetRule.OtherTeamXFrontFirstRandom => Of(FirstRowThenOther(Other(), Front, Back, x)),
            EFightTargetRule.OtherTeamXBackFirstRandom => Of(FirstRowThenOther(Other(), Back, Front, x)),
            EFightTargetRule.OtherTeamFrontOrBackAll => Of(WholeRow(Other(), Front, Back)),
            EFightTargetRule.OtherTeamBackOrFrontAll => Of(WholeRow(Other(), Back, Front)),
            _ => null,
        };
    }
}
