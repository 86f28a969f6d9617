/*
 * Pins down when a skill may be released and whom its effect reaches, on small hand-made teams.
 * The condition tests ask IsFullReleaseSkillCond directly. The target tests build two full teams
 * with Field, run one rule through Targets and compare the chosen slots as text, so the order of
 * the picks counts too. Rules with a random part are repeated and checked for what must hold in
 * every draw.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using static Bluelight.Game.Tests.Fight.FightFixture;

namespace Bluelight.Game.Tests.Fight;

public sealed class SkillRuleTests : IDisposable
{
    readonly FightFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The arguments are the first round and the step. "2,3" gives 2, then 2+3=5, 8 and 11; a step
    /// of 0 fires in the first round only; a single argument never fires.
    /// </summary>
    [Theory]
    [InlineData("2,3", "2,5,8,11")]
    [InlineData("1,0", "1")]
    [InlineData("4,1", "4,5,6,7,8,9,10,11,12")]
    [InlineData("2", "")]
    public void A_round_condition_fires_in_its_first_round_and_then_every_b_rounds(string args, string rounds)
    {
        var cond = new FightSkillReleaseCondData(EFightReleaseSkillCond.FromBPerARound, args.Split(','));
        var skill = Skill([cond]);
        var fired = Enumerable.Range(1, 12).Where(r => FightReleaseSkillCondUtils.IsFullReleaseSkillCond(r, new(0, 1), skill, Teams())).ToList();
        Assert.Equal(rounds, string.Join(",", fired));
    }

    /// <summary>
    /// With thresholds 50 and 30, HP 80 is above both and 45 fires for 50. At 40 that threshold is
    /// used up and 30 is not reached, so nothing happens; 25 fires for 30. Healing to 60 and
    /// dropping to 20 brings no new release, as 25 was already below both.
    /// </summary>
    [Fact]
    public void An_hp_condition_fires_once_per_threshold_as_hp_falls_below_the_last_release()
    {
        var skill = Skill([new(EFightReleaseSkillCond.HPFirstLowerPCT, ["50", "30"])]);
        var role = Role(0, 1, 100, 10, 1, skill);
        var teams = Teams(role);
        // The test records the HP share itself after each release, and only then. That record is
        // what makes 40 fail after 45 has fired.
        bool FiresAt(double hp)
        {
            role.hp = new BigNumber(hp);
            if (!FightReleaseSkillCondUtils.IsFullReleaseSkillCond(1, role.Target, skill, teams)) return false;
            skill.ChangeTheTriggerLowerHPPCT(role.HPFraction());
            return true;
        }
        Assert.Equal([false, true, false, true, false, false], new double[] { 80, 45, 40, 25, 60, 20 }.Select(FiresAt));
        role.hp = BigNumber.zero;
        // A new skill has no release on record, so the refusal below comes from the zero HP and
        // not from a used threshold.
        var fresh = Skill([new(EFightReleaseSkillCond.HPFirstLowerPCT, ["50"])]);
        Assert.False(FightReleaseSkillCondUtils.IsFullReleaseSkillCond(1, role.Target, fresh, teams));
        Assert.False(FightReleaseSkillCondUtils.IsFullReleaseSkillCond(1, role.Target, Skill([new(EFightReleaseSkillCond.HPFirstLowerPCT, [])]), teams));
    }

    /// <summary>
    /// An empty condition list means free to fire, whereas a missing skill or a condition type
    /// outside the enum means no. The unknown type also leaves a warning.
    /// </summary>
    [Fact]
    public void A_skill_without_conditions_always_fires_and_an_unknown_condition_never()
    {
        Assert.True(FightReleaseSkillCondUtils.IsFullReleaseSkillCond(3, new(0, 1), Skill([]), Teams()));
        Assert.False(FightReleaseSkillCondUtils.IsFullReleaseSkillCond(3, new(0, 1), null, Teams()));
        Assert.False(FightReleaseSkillCondUtils.IsFullReleaseSkillCond(3, new(0, 1), Skill([new((EFightReleaseSkillCond)9, ["1", "1"])]), Teams()));
        Assert.Contains(_f.Warnings, w => w.Contains("未知的技能释放条件类型:9"));
    }

    // A full gang facing a releaser; HP of slot k is 10 k, fight value 7 - k. Slots named in "dead" are dead, in
    // "empty" missing.
    static Dictionary<int, FightTeamData> Field(string dead = "", string empty = "")
    {
        var roles = new List<FightRoleData>();
        foreach (var team in new[] { 0, 1 })
        for (var slot = 1; slot <= 6; slot++)
        {
            // An empty slot has no role at all, while a dead one stays in the team with its HP and
            // only isDie set. Rules must therefore look at the flag: dead slot 1 still has the
            // lowest HP, 10, yet the two lowest must come out as 2 and 3.
            if (team == 1 && empty.Contains((char)('0' + slot))) continue;
            var role = Role(team, slot, 10 * slot, 1, 7 - slot);
            if (team == 1 && dead.Contains((char)('0' + slot))) role.isDie = true;
            roles.Add(role);
        }
        return Teams([.. roles]);
    }

    /// <summary>
    /// Gives the picked slots in the order the rule returned them, with "own" before those on the
    /// releaser's side; an empty string means nobody was picked.
    /// </summary>
    static string Targets(EFightTargetRule rule, long from, int x, Dictionary<int, FightTeamData> field, int team = 0) =>
        string.Join(",", FightSkillAffectUtils.GetTargetsByRules(Affect(EFightAffect.TargetBeingHitReleaseTargetAtkPCT, rule, ["1"], x.ToString()),
            At(field, team, from), field).Select(t => (t.teamNum == team ? "own" : "") + t.slotIndex));

    /// <summary>
    /// Slots 1 to 3 are the front row and 4 to 6 the back, so slot 5 stands behind 2. From slot 2,
    /// OtherTeamFFBRL takes 2, 5 behind it, then neighbours 3 and 1. OtherTeamFOnce tries its own
    /// column front to back, then the others: from 5 with 1, 2 and 5 dead it reaches 4. With x at 0
    /// the lowest HP rule still gives one place, and the highest fight value rule gives slot 1, or
    /// nobody if that slot is dead.
    /// </summary>
    [Theory]
    [InlineData(EFightTargetRule.Self, 3, 0, "", "own3")]
    [InlineData(EFightTargetRule.SelfTeamFBRL, 3, 0, "", "own3,own6,own2")]
    [InlineData(EFightTargetRule.SelfTeamFBRL, 4, 0, "", "own4,own1,own5")]
    [InlineData(EFightTargetRule.SelfTeamSameRow, 5, 0, "", "own4,own5,own6")]
    [InlineData(EFightTargetRule.SelfTeamXMinHP, 1, 2, "", "own1,own2")]
    [InlineData(EFightTargetRule.SelfTeamXMaxFightValue, 1, 1, "", "own1")]
    [InlineData(EFightTargetRule.NormalAtk, 6, 0, "36", "2")]
    [InlineData(EFightTargetRule.OtherTeamFOnce, 6, 0, "236", "5")]
    [InlineData(EFightTargetRule.OtherTeamFOnce, 6, 0, "2356", "1")]
    [InlineData(EFightTargetRule.OtherTeamFOnce, 5, 0, "125", "4")]
    [InlineData(EFightTargetRule.OtherTeamFAll, 2, 0, "", "2,5")]
    [InlineData(EFightTargetRule.OtherTeamFAll, 2, 0, "2", "5")]
    [InlineData(EFightTargetRule.OtherTeamFAll, 4, 0, "1", "4")]
    [InlineData(EFightTargetRule.OtherTeamFFBRL, 2, 0, "", "2,5,3,1")]
    [InlineData(EFightTargetRule.OtherTeamFFBRL, 3, 0, "", "3,6,2")]
    [InlineData(EFightTargetRule.OtherTeamXMinHP, 1, 2, "1", "2,3")]
    [InlineData(EFightTargetRule.OtherTeamXMaxHP, 1, 2, "6", "5,4")]
    [InlineData(EFightTargetRule.OtherTeamXMinFightValue, 1, 1, "", "6")]
    [InlineData(EFightTargetRule.OtherTeamXMaxFightValue, 1, 0, "", "1")]
    [InlineData(EFightTargetRule.OtherTeamXMaxFightValue, 1, 0, "1", "")]
    [InlineData(EFightTargetRule.OtherTeamXMinHP, 1, 0, "", "1")]
    public void Fixed_rules_pick_their_places_in_their_order(EFightTargetRule rule, long from, int x, string dead, string expected) =>
        Assert.Equal(expected, Targets(rule, from, x, Field(dead)));

    [Fact]
    public void Rules_find_nobody_where_the_places_are_empty_or_dead()
    {
        Assert.Equal("", Targets(EFightTargetRule.OtherTeamFAll, 1, 0, Field(empty: "123456")));
        Assert.Equal("", Targets(EFightTargetRule.OtherTeamFOnce, 1, 0, Field(dead: "123456")));
        // Only slot 2 is filled. Slot 4 faces the column of 1 and 4, both missing, so just the
        // neighbour remains.
        Assert.Equal("2", Targets(EFightTargetRule.OtherTeamFFBRL, 4, 0, Field(empty: "13456")));
        Assert.Equal("", Targets((EFightTargetRule)40, 1, 0, Field()));
        Assert.Contains(_f.Warnings, w => w.Contains("未处理的对象选取类型:40,对象选择失败."));
    }

    // Random rules: which places may come, how many, and which must come first.
    [Theory]
    [InlineData(EFightTargetRule.OtherTeamXRandom, 3, "", "123456", 3, "")]
    [InlineData(EFightTargetRule.OtherTeamXRandom, 9, "14", "2356", 4, "")]
    [InlineData(EFightTargetRule.OtherTeamXFrontRandom, 2, "", "123", 2, "")]
    [InlineData(EFightTargetRule.OtherTeamXBackRandom, 5, "", "456", 3, "")]
    [InlineData(EFightTargetRule.OtherTeamXFrontFirstRandom, 3, "13", "2456", 3, "2")]
    [InlineData(EFightTargetRule.OtherTeamXBackFirstRandom, 2, "45", "6123", 2, "6")]
    [InlineData(EFightTargetRule.OtherTeamFrontOrBackAll, 0, "", "123", 3, "")]
    [InlineData(EFightTargetRule.OtherTeamFrontOrBackAll, 0, "123", "456", 3, "")]
    [InlineData(EFightTargetRule.OtherTeamBackOrFrontAll, 0, "46", "5", 1, "5")]
    [InlineData(EFightTargetRule.OtherTeamXRandom, 0, "", "", 0, "")]
    public void Random_rules_pick_distinct_living_places_of_their_rows(EFightTargetRule rule, int x, string dead, string allowed, int count, string first)
    {
        // One draw could be right by luck, so each case is drawn 20 times, on a new field each
        // time.
        for (var i = 0; i < 20; i++)
        {
            // Without RemoveEmptyEntries an empty result would split into one empty string and
            // count as a pick.
            var picked = Targets(rule, 1, x, Field(dead)).Split(',', StringSplitOptions.RemoveEmptyEntries);
            // The count is capped by the living places: asking for 9 with slots 1 and 4 dead gives
            // 4. A front-first rule fills up from the back row: with 1 and 3 dead, slot 2 comes
            // first and two back slots follow.
            Assert.Equal(count, picked.Length);
            Assert.Equal(picked.Length, picked.Distinct().Count());
            Assert.All(picked, p => Assert.Contains(p, allowed));
            if (first.Length > 0) Assert.Equal(first, picked[0]);
        }
    }

    [Fact]
    public void Own_team_random_rules_pick_from_the_releasers_side()
    {
        // Asking for 4 exceeds the front row of three, so the first three picks must be front
        // slots before the back row gives one.
        var picked = Targets(EFightTargetRule.SelfTeamXFrontFirstRandom, 1, 4, Field()).Split(',');
        Assert.Equal(4, picked.Length);
        Assert.All(picked, p => Assert.StartsWith("own", p));
        Assert.Equal(3, picked.Take(3).Count(p => p is "own1" or "own2" or "own3"));
    }
}
