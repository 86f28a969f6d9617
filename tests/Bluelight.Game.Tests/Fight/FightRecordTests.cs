/*
 * Exercises the records that hold a fight's state, one call at a time, without running a whole
 * fight. Roles come from the fixture's helpers, are put into teams, changed by buffs, hits or
 * death, and read back as plain numbers. A round hands out copies of its teams while each recorded
 * action keeps the state it was given, so several tests change one state and check that another
 * stayed as it was. xUnit builds the class anew for each case, so each gets its own fixture and
 * disposes it afterwards.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using static Bluelight.Game.Tests.Fight.FightFixture;

namespace Bluelight.Game.Tests.Fight;

public sealed class FightRecordTests : IDisposable
{
    readonly FightFixture _f = new(hitLow: "50", hitHigh: "200");

    public void Dispose() => _f.Dispose();

    static FightBuffData Buff(EFightBuffType type, string pct, int keep = 2, int round = 1) =>
        new(round, new(0, 1), new(0, 1), "fx", type, keep, [pct]);

    [Fact]
    public void Slots_are_found_in_list_order_and_the_lowest_free_one_is_offered()
    {
        // Two roles share slot 2 on purpose: the lookup must return the first in the list, with 10
        // HP, not the second with 20.
        var team = new FightTeamData(0, 6, "", [Role(0, 2, 10, 1), Role(0, 2, 20, 1), Role(0, 5, 30, 1)]);
        Assert.Equal(10, Num(team.GetSlotRoleData(2)!.hp));
        Assert.Equal(1, team.GetAEmptySlotIndex());

        // Slots are numbered from 1, so 0 can stand for a team with no free slot.
        var full = new FightTeamData(0, 6, "", [.. Enumerable.Range(1, 6).Select(s => Role(0, s, 1, 1))]);
        Assert.Equal(0, full.GetAEmptySlotIndex());

        // Only the first role found in slot 2 moves; the second stays and is now the one the
        // lookup returns.
        team.ChangeSlotRole(2, 4);
        Assert.Equal(4, team.teamRoleLs![0].slotIndex);
        Assert.Equal(20, Num(team.GetSlotRoleData(2)!.hp));
        var lone = new FightTeamData(0, 6, "", [Role(0, 2, 10, 1)]);
        lone.ChangeSlotRole(2, 5);
        Assert.False(lone.IsSlotHaveRole(2));
        Assert.True(lone.IsSlotHaveRole(5));
    }

    // hp limit 1000 and HP 500: buffs that carry HP along with the limit, and buffs that only move the limit.
    [Theory]
    [InlineData(EFightBuffType.Buff_1005, 1200, 600, 500)]
    [InlineData(EFightBuffType.Buff_1002, 1200, 500, 500)]
    [InlineData(EFightBuffType.Debuff_1002, 800, 400, 500)]
    public void Buffs_on_the_hp_limit_keep_hp_in_proportion_only_where_they_should(EFightBuffType type, double limit, double hpWith, double hpAfter)
    {
        // Twenty percent moves the limit of 1000 by 200 either way. Buff_1005 and Debuff_1002
        // scale HP with it, 500 to 600 or 400, and removal scales it back to 500. Buff_1002 leaves
        // HP at 500 throughout, so a buff and a debuff with the same number behave differently
        // here.
        var role = Role(0, 1, 1000, 10);
        role.hp = new BigNumber(500);
        var buff = Buff(type, "20");
        role.AddBuff(buff);
        Assert.Equal(limit, Num(role.GetTotalHPLimit()), 1);
        Assert.Equal(hpWith, Num(role.hp), 1);
        role.RemoveBuff(buff);
        Assert.Equal(1000, Num(role.GetTotalHPLimit()), 1);
        Assert.Equal(hpAfter, Num(role.hp), 1);
    }

    [Fact]
    public void A_vest_ending_cuts_hp_above_the_lowered_limit()
    {
        var role = Role(0, 1, 1000, 10);
        var vest = Buff(EFightBuffType.Buff_1002, "20");
        role.AddBuff(vest);
        // Healing 1000 on top of 1000 would give 2000, but it stops at the raised limit of 1200.
        // Without this step HP would never stand above the old limit and the removal would have
        // nothing to cut.
        role.RecoverHP(new BigNumber(1000));
        Assert.Equal(1200, Num(role.hp), 1);
        role.RemoveBuff(vest);
        Assert.Equal(1000, Num(role.hp), 1);
    }

    [Fact]
    public void Attack_never_goes_below_zero_and_an_hp_limit_never_reaches_zero()
    {
        var role = Role(0, 1, 100, 10);
        // Percentages of one kind add up: 60 + 60 takes 120 % off and the result is held at zero.
        // Multiplied one after the other they would leave 10 × 0.4 × 0.4 = 1.6.
        role.AddBuff(Buff(EFightBuffType.Debuff_1001, "60"));
        role.AddBuff(Buff(EFightBuffType.Debuff_1001, "60"));
        Assert.Equal(BigNumber.zero, role.GetTotalAtk());

        role.AddBuff(Buff(EFightBuffType.Debuff_1002, "60"));
        role.AddBuff(Buff(EFightBuffType.Debuff_1002, "60"));
        Assert.True(role.GetTotalHPLimit() > BigNumber.zero);
        Assert.True(role.hp >= BigNumber.zero);
    }

    // The being-hit multiplier stays within the settings' 50 % to 200 %.
    [Theory]
    [InlineData(EFightBuffType.Buff_1004, "80", 1, 50)]
    [InlineData(EFightBuffType.Debuff_1004, "50", 3, 200)]
    [InlineData(EFightBuffType.Debuff_1004, "50", 1, 150)]
    public void Damage_taken_follows_the_being_hit_buffs_within_the_limits(EFightBuffType type, string pct, int count, double taken)
    {
        // An 80 % cut would let 20 of 100 through and is raised to 50; three times 50 % more would
        // exceed 200 and is held there; a single one gives 150, inside the limits.
        var role = Role(0, 1, 1000, 10);
        for (var i = 0; i < count; i++) role.AddBuff(Buff(type, pct));
        Assert.Equal(taken, Num(role.CalculateBeingDirHitValue(new BigNumber(100))), 1);
    }

    [Fact]
    public void Dying_clears_the_buffs_once_and_a_dead_role_gives_no_second_death()
    {
        var role = Role(0, 3, 100, 10);
        role.AddBuff(Buff(EFightBuffType.Buff_1001, "10"));
        var state = Teams(role);
        var die = role.Die(EFightRoundStage.Skill, 7, state);
        Assert.NotNull(die);
        Assert.Equal((EFightActionType.Die, 7, new FightTargetData(0, 3)), (die!.actionType, die.actionIndex, die.fightTargetData));
        Assert.True(role.isDie);
        Assert.Empty(role.buffLs!);
        Assert.Equal(BigNumber.zero, role.hp);
        // The null result tells the caller that there is no action to record, so a death can't
        // appear twice in a round.
        Assert.Null(role.Die(EFightRoundStage.Skill, 8, state));
    }

    [Fact]
    public void A_role_below_one_hp_dies_at_the_next_death_check()
    {
        var weak = Role(0, 1, 100, 10);
        weak.hp = new BigNumber(0.5);
        // The round starts at action number 4 and has no actions yet, so the death found by the
        // check must take number 4 itself.
        var round = new FightRoundData(1, 4, Teams(weak, Role(1, 1, 100, 10)));
        round.IsAnyDieAction(EFightRoundStage.BeforeSkill);
        var die = Assert.Single(round.roleActionL);
        Assert.Equal((EFightActionType.Die, 4, EFightRoundStage.BeforeSkill), (die.actionType, die.actionIndex, die.roundStage));
        // The death shows only in the action's own snapshot; the state saved at the round's start
        // still has the role alive.
        Assert.True(At(die.teamDataD, 0, 1).isDie);
        Assert.False(At(round.roundStartTeamDataD, 0, 1).isDie);
    }

    [Fact]
    public void A_copy_shares_nothing_that_a_fight_changes()
    {
        var skill = Skill([Every(1, 1)]);
        var role = Role(0, 1, 100, 10, 5, skill);
        role.AddBuff(Buff(EFightBuffType.Buff_1001, "10"));
        var teams = Teams(role, Role(1, 2, 50, 5));
        var copy = teams.DeepClone();

        var twin = At(copy, 0, 1);
        twin.hp = new BigNumber(1);
        twin.skillLs[0].ChangeTheTriggerLowerHPPCT(0.2f);
        twin.buffLs!.Clear();
        twin.ChangeSlotIndex(4);
        copy[1].teamRoleLs!.Clear();

        // The copy keeps the key order of the source, with the gang's team before the police.
        Assert.Equal([1, 0], copy.Keys);
        Assert.Equal(100, Num(role.hp));
        Assert.Equal(1f, role.skillLs[0].lowestHPPCTTrigger);
        Assert.Single(role.buffLs!);
        Assert.Equal(1, role.slotIndex);
        Assert.Single(teams[1].teamRoleLs!);
        // The condition list is the same object in both, unlike the buff and role lists, so
        // editing it through a copy would change the source too.
        Assert.Same(skill.condDatas, twin.skillLs[0].condDatas);
        Assert.Empty(((Dictionary<int, FightTeamData>?)null).DeepClone());
    }

    [Fact]
    public void The_state_of_a_round_is_always_a_fresh_copy()
    {
        var round = new FightRoundData(1, 0, Teams(Role(0, 1, 100, 10), Role(1, 1, 100, 10)));
        // With no action recorded the state comes from the round's start; zeroing HP in the
        // returned copy must not show in the next call.
        At(round.GetLastActionTeamData(), 0, 1).hp = BigNumber.zero;
        Assert.Equal(100, Num(At(round.GetLastActionTeamData(), 0, 1).hp));

        var after = round.GetLastActionTeamData();
        At(after, 1, 1).hp = new BigNumber(7);
        round.AddAction(new FightActionData(EFightRoundStage.NormalAtk, 0, new(0, 1), EFightActionType.NormalAtk, [], [], 0, after));
        var latest = round.GetLastActionTeamData();
        Assert.Equal(7, Num(At(latest, 1, 1).hp));
        Assert.NotSame(after, latest);
        Assert.Equal(1, round.GetCurActionIndex());
    }

    [Fact]
    public void Team_sums_count_the_dead_in_limits_and_fight_values_but_not_in_hp()
    {
        var dead = Role(1, 1, 100, 10, 7);
        // Death empties HP but leaves the limit and fight value, hence 0 + 40, 100 + 40 and 7 + 3
        // below. The empty state passed in shows that dying doesn't need the role's team to be
        // there.
        dead.Die(EFightRoundStage.Skill, 0, []);
        var team = new FightTeamData(1, 6, "", [dead, Role(1, 2, 40, 10, 3)]);
        Assert.Equal(40, Num(team.GetCurTotalHP()));
        Assert.Equal(140, Num(team.GetCurTotalHPLimit()));
        Assert.Equal(10, Num(team.GetCurTotalFightValue()));
        // A team without a role list counts as wiped out.
        Assert.True(new FightTeamData(1, 6, "", null).IsAllDie());
    }
}
