/*
 * Runs whole fights through the preview calculation and reads the outcome from the rounds and
 * actions it returns. Each test sets up two teams, 0 for the police and 1 for the gang, with HP,
 * attack, fight value and skills chosen so that the order of actions or the round of a death can
 * be worked out by hand. A round plays buff removals and ticks first, then skills, then plain
 * attacks with their deaths. Every action carries its own snapshot of the teams, which the tests
 * use to see the state just after it.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using static Bluelight.Game.Tests.Fight.FightFixture;

namespace Bluelight.Game.Tests.Fight;

public sealed class PrecomputationTests : IDisposable
{
    readonly FightFixture _f = new();

    public void Dispose() => _f.Dispose();

    static List<FightRoundData> Run(Dictionary<int, FightTeamData> teams, int limit = 20) =>
        PreviewFightCalculateUtils.PreviewCalculateFightData(teams, limit);

    /// <summary>
    /// Reduces an action to its stage, kind, team and slot, so that a whole round can be compared
    /// with a list of tuples in one assert.
    /// </summary>
    static IEnumerable<(EFightRoundStage, EFightActionType, int, long)> Shape(FightRoundData round) =>
        round.roleActionL.Select(a => (a.roundStage, a.actionType, a.fightTargetData.teamNum, a.fightTargetData.slotIndex));

    [Fact]
    public void One_on_one_the_stronger_gang_strikes_first_and_the_officer_still_strikes_back_before_dying()
    {
        // The gang's fight value of 9 beats 5, so it strikes first: 15 HP less 20 stops at 0. The
        // officer still hits for 10, leaving 25 - 10 = 15, because deaths are only settled in the
        // stage after the attacks.
        var rounds = Run(Teams(Role(0, 1, 15, 10, 5), Role(1, 1, 25, 20, 9)));

        var round = Assert.Single(rounds);
        Assert.Equal(
            [(EFightRoundStage.NormalAtk, EFightActionType.NormalAtk, 1, 1), (EFightRoundStage.NormalAtk, EFightActionType.NormalAtk, 0, 1),
             (EFightRoundStage.NormalAtkDie, EFightActionType.Die, 0, 1)],
            Shape(round));
        Assert.Equal([0, 1, 2], round.roleActionL.Select(a => a.actionIndex));
        var gangHit = round.roleActionL[0];
        Assert.Equal("20", gangHit.actionArgs[0]);
        Assert.Equal(0, Num(At(gangHit.teamDataD, 0, 1).hp));
        Assert.Equal(15, Num(At(round.roleActionL[1].teamDataD, 1, 1).hp));
        Assert.False(PreviewFightCalculateUtils.IsPoliceWin(rounds));
    }

    [Fact]
    public void The_fight_runs_until_a_side_is_wiped_and_the_police_win_when_the_gang_falls()
    {
        // Each round the officer takes 10 of 45 and the gang member 30 of 100: the member falls in round 4.
        var rounds = Run(Teams(Role(0, 1, 45, 30, 9), Role(1, 1, 100, 10, 5)));
        Assert.Equal(4, rounds.Count);
        Assert.Equal(EFightActionType.Die, rounds[^1].roleActionL[^1].actionType);
        Assert.True(PreviewFightCalculateUtils.IsPoliceWin(rounds));
        // Four hits of 10 from 45 leave 5: the member also lands its blow in round 4, though the
        // officer strikes first and has already brought it to zero.
        Assert.Equal(5, Num(At(rounds[^1].GetLastActionTeamData(), 0, 1).hp));
    }

    [Fact]
    public void Both_sides_falling_in_one_stage_is_a_police_win()
    {
        // With 35 HP instead of 45 the officer is also at zero after the fourth hit, so both
        // deaths fall in round 4. A wiped gang decides the result even when no officer is left.
        var rounds = Run(Teams(Role(0, 1, 35, 30, 9), Role(1, 1, 100, 10, 5)));
        Assert.Equal(4, rounds.Count);
        Assert.Equal(2, rounds[^1].roleActionL.Count(a => a.actionType == EFightActionType.Die));
        Assert.True(PreviewFightCalculateUtils.IsPoliceWin(rounds));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void The_round_limit_ends_a_fight_both_sides_survive_and_the_police_lose_it(int limit, int computed)
    {
        // One damage a round against 1000 HP keeps both sides alive, so only the limit can stop
        // the fight. A limit of 0 gives an empty list, which must also read as a loss.
        var rounds = Run(Teams(Role(0, 1, 1000, 1), Role(1, 1, 1000, 1)), limit);
        Assert.Equal(computed, rounds.Count);
        Assert.Equal(Enumerable.Range(1, computed), rounds.Select(r => r.roundIndex));
        Assert.False(PreviewFightCalculateUtils.IsPoliceWin(rounds));
    }

    [Fact]
    public void A_police_team_without_officers_ends_the_fight_after_one_empty_round()
    {
        // The round is still created and returned before the fight ends, so callers get one round
        // with no actions rather than an empty list.
        var rounds = Run(Teams(Role(1, 1, 10, 10)));
        Assert.Empty(Assert.Single(rounds).roleActionL);
        Assert.False(PreviewFightCalculateUtils.IsPoliceWin(rounds));
    }

    [Fact]
    public void Action_numbers_run_without_gaps_over_every_round_and_the_input_teams_stay_as_they_were()
    {
        // The mix of buffs, healing and hits with different start rounds makes rounds of uneven
        // length, which is where a gap or repeat in the numbering would show.
        var teams = Teams(
            Role(0, 1, 300, 12, 5, Skill([Every(1, 2)], Affect(EFightAffect.TargetAddBuff, EFightTargetRule.OtherTeamXRandom, ["Bleed", "1"], "2"))),
            Role(0, 5, 200, 9, 5, Skill([Every(2, 2)], Affect(EFightAffect.TargetRecoverReleaseTargetAtkPCTHP, EFightTargetRule.SelfTeamXMinHP, ["80"], "1"))),
            Role(1, 2, 250, 11, 5, Skill([Every(1, 3)], Affect(EFightAffect.TargetBeingHitReleaseTargetAtkPCT, EFightTargetRule.OtherTeamFAll, ["150"]))),
            Role(1, 4, 250, 8, 5, Skill([Every(1, 1)], Affect(EFightAffect.TargetAddBuff, EFightTargetRule.Self, ["Heal", "1"]))));
        var rounds = Run(teams);

        Assert.Equal(Enumerable.Range(0, Actions(rounds).Count()), Actions(rounds).Select(a => a.actionIndex));
        // A round's start index must equal the number of its first action; for a round without
        // actions the comparison falls back to the start index itself.
        foreach (var round in rounds)
            Assert.Equal(round.m_RoundStartActionIndex, round.roleActionL.FirstOrDefault()?.actionIndex ?? round.m_RoundStartActionIndex);
        // Dictionaries compare by reference, so an equal count after Distinct means no two actions
        // share a snapshot object.
        var snapshots = Actions(rounds).Select(a => a.teamDataD).ToList();
        Assert.Equal(snapshots.Count, snapshots.Distinct().Count());
        // The roles were built with full HP, so any HP below the limit would mean the calculation
        // had worked on the caller's teams.
        Assert.All(teams.Values.SelectMany(t => t.teamRoleLs!), r => Assert.Equal(Num(r.hpLimit), Num(r.hp)));
    }

    [Fact]
    public void Changing_one_snapshot_changes_no_other()
    {
        var rounds = Run(Teams(Role(0, 1, 100, 10, 5), Role(1, 1, 100, 10, 1)));
        var actions = Actions(rounds).ToList();
        var before = actions.Select(a => Num(At(a.teamDataD, 1, 1).hp)).ToList();
        // HP lives on the role and buffs in a list inside it, so both are changed: a copy that
        // went only as deep as the role would pass the first check and fail the second.
        At(actions[0].teamDataD, 1, 1).hp = new BigNumber(12345);
        At(actions[0].teamDataD, 1, 1).buffLs!.Add(new FightBuffData(1, new(0, 1), new(1, 1), "", EFightBuffType.Buff_1001, 9, ["9"]));
        Assert.Equal(before.Skip(1), actions.Skip(1).Select(a => Num(At(a.teamDataD, 1, 1).hp)));
        Assert.All(actions.Skip(1), a => Assert.Empty(At(a.teamDataD, 1, 1).buffLs!));
    }

    [Fact]
    public void Teams_take_turns_in_slot_order_and_equal_fight_values_let_the_gang_go_first()
    {
        // One percent of an attack of 1 hurts nobody noticeably, so all four live to take their
        // turn.
        FightSkillData Hit() => Skill([Every(1, 1)], Affect(EFightAffect.TargetBeingHitReleaseTargetAtkPCT, EFightTargetRule.OtherTeamFOnce, ["1"]));
        // Both teams total 6, 3 + 3 against 2 + 4, so the tie rule applies and the gang opens.
        // Slot 6 is listed before slot 3 to show that skill turns follow the slot, not the list.
        var rounds = Run(Teams(Role(0, 2, 1000, 1, 3, Hit()), Role(0, 4, 1000, 1, 3, Hit()), Role(1, 6, 1000, 1, 2, Hit()),
            Role(1, 3, 1000, 1, 4, Hit())), 1);
        var releases = rounds[0].roleActionL.Where(a => a.actionType == EFightActionType.ReleaseSkill).Select(a => a.fightTargetData);
        Assert.Equal([new(1, 3), new(0, 2), new(1, 6), new(0, 4)], releases);
    }

    [Fact]
    public void Plain_attacks_go_in_list_order_as_if_all_at_once()
    {
        // The officer in slot 4 is listed first; the gang's first attack leaves the front officer at zero, who still strikes.
        var rounds = Run(Teams(Role(0, 4, 50, 5, 9), Role(0, 1, 10, 5, 9), Role(1, 1, 100, 10, 1)), 1);
        var attacks = rounds[0].roleActionL.Where(a => a.actionType == EFightActionType.NormalAtk).Select(a => a.fightTargetData);
        // The officers' total of 18 beats the gang's 1, so both attack before it, in list order,
        // unlike skill turns, which go by slot.
        Assert.Equal([new(0, 4), new(0, 1), new(1, 1)], attacks);
        // The gang's single hit of 10 goes to slot 1, whose officer has exactly 10 HP, although
        // slot 4 comes first in the list.
        Assert.Equal(new FightTargetData(0, 1), rounds[0].roleActionL.Single(a => a.actionType == EFightActionType.Die).fightTargetData);
        Assert.Equal(EFightRoundStage.NormalAtkDie, rounds[0].roleActionL[^1].roundStage);
    }

    [Fact]
    public void A_ticking_buff_from_round_three_that_lasts_two_rounds_acts_in_rounds_three_and_four_and_leaves_in_five()
    {
        // The skill fires first in round 3 and, with a second argument of 0, not again in the
        // rounds run here; a repeat would add ticks after round 4. HP of 10,000 outlasts six
        // rounds of plain hits.
        var medic = Role(0, 1, 10_000, 100, 9, Skill([Every(3, 0)], Affect(EFightAffect.TargetAddBuff, EFightTargetRule.OtherTeamFOnce, ["Bleed", "1"])));
        var rounds = Run(Teams(medic, Role(1, 1, 10_000, 1, 1)), 6);

        // Round numbers start at 1 while the list starts at 0.
        int Count(int round, EFightActionType type) => rounds[round - 1].roleActionL.Count(a => a.actionType == type && a.fightTargetData == new FightTargetData(1, 1));
        Assert.Equal([0, 0, 1, 1, 0, 0], Enumerable.Range(1, 6).Select(r => Count(r, EFightActionType.BeingDirHit)));
        Assert.Equal([0, 0, 0, 0, 1, 0], Enumerable.Range(1, 6).Select(r => Count(r, EFightActionType.RemoveBuff)));
        var tick = rounds[2].roleActionL.Single(a => a.actionType == EFightActionType.BeingDirHit);
        // The medic's side is stronger and acts first, so the new buff already ticks within that
        // round's skill stage. In round 4 the tick comes before any skill.
        Assert.Equal(EFightRoundStage.Skill, tick.roundStage);
        Assert.Equal(10, Num(tick.actionArgs[0]));
        // A tick passes its damage as a BigNumber, while a plain attack passes text, so code that
        // reads the argument has to handle both.
        Assert.IsType<BigNumber>(tick.actionArgs[0]);
        Assert.Equal(EFightRoundStage.BeforeSkill, rounds[3].roleActionL.First().roundStage);
        Assert.Empty(At(rounds[4].GetLastActionTeamData(), 1, 1).buffLs!);
    }

    [Fact]
    public void Two_expired_buffs_leave_with_two_actions_before_any_turn()
    {
        var buffer = Role(0, 1, 10_000, 1, 9, Skill([Every(1, 0)],
            Affect(EFightAffect.TargetAddBuff, EFightTargetRule.Self, ["Atk", "1"]), Affect(EFightAffect.TargetAddBuff, EFightTargetRule.Self, ["Shield", "1"])));
        var rounds = Run(Teams(buffer, Role(1, 1, 10_000, 1, 1)), 3);
        // TakeWhile counts only removals at the very start of the round, so one that came after
        // another action would be missed and fail the count.
        var removed = rounds[2].roleActionL.TakeWhile(a => a.actionType == EFightActionType.RemoveBuff).ToList();
        Assert.Equal(2, removed.Count);
        Assert.Equal([EFightBuffType.Buff_1001, EFightBuffType.Buff_1004], removed.Select(a => ((FightBuffData)a.actionArgs[0]).buffType));
        // Each removal has its own snapshot: after the first one buff is left, after the second
        // none.
        Assert.Single(At(removed[0].teamDataD, 0, 1).buffLs!);
        Assert.Empty(At(removed[1].teamDataD, 0, 1).buffLs!);
    }

    [Fact]
    public void Two_skills_that_both_fire_release_in_one_turn_the_second_seeing_the_first()
    {
        var opener = Skill([Every(1, 0)], Affect(EFightAffect.TargetAddBuff, EFightTargetRule.Self, ["Atk", "1"]));
        var strike = Skill([Every(1, 0)], Affect(EFightAffect.TargetBeingHitReleaseTargetAtkPCT, EFightTargetRule.OtherTeamFOnce, ["100"]));
        var rounds = Run(Teams(Role(0, 1, 1000, 100, 9, opener, strike), Role(1, 1, 1000, 1, 1)), 1);
        var releases = rounds[0].roleActionL.Where(a => a.actionType == EFightActionType.ReleaseSkill).ToList();
        Assert.Equal(2, releases.Count);
        // The strike deals 100 % of the attack, which the opener has raised from 100 to 150.
        // Working from the state at the turn's start would give 100.
        Assert.Equal(150, Num(releases[1].actionResultL.Single().resultArgs[0]));
    }

    [Fact]
    public void A_skill_that_wipes_the_other_side_ends_the_stage_and_the_round()
    {
        // Ten times an attack of 100 is 1000, enough to kill both members of 500 HP at once. The
        // second officer has the same skill but no longer gets a turn, and no plain attacks
        // follow.
        var nuke = Skill([Every(1, 0)], Affect(EFightAffect.TargetBeingHitReleaseTargetAtkPCT, EFightTargetRule.OtherTeamFAll, ["1000"]));
        var rounds = Run(Teams(Role(0, 1, 1000, 100, 9, nuke), Role(0, 2, 1000, 100, 9, nuke), Role(1, 1, 500, 1, 1), Role(1, 4, 500, 1, 1)));
        var round = Assert.Single(rounds);
        Assert.Equal([EFightActionType.ReleaseSkill, EFightActionType.Die, EFightActionType.Die], round.roleActionL.Select(a => a.actionType));
        Assert.True(PreviewFightCalculateUtils.IsPoliceWin(rounds));
    }
}
