/*
 * Checks what a skill's effects and buffs write into a round of the fight. Release builds a
 * FightRoundData, takes its current teams and has FightSkillAffectUtils add actions to it; an
 * action carries its results and the teams' state, from which the tests read hp. Tests that go on
 * to round 2 build it from the first round's action index and last teams, because buffs tick and
 * run out in later rounds. Refused buffs are followed through the warnings the fixture collects.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using static Bluelight.Game.Tests.Fight.FightFixture;

namespace Bluelight.Game.Tests.Fight;

public sealed class AffectTests : IDisposable
{
    readonly FightFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>One release of a skill by the officer in slot 1 against a lone gang member, in round 1.</summary>
    static FightRoundData Release(FightRoleData releaser, FightRoleData target, params FightSkillAffectData[] affects)
    {
        // Actions are numbered on from 10, which is the index the first test expects on the
        // release.
        var round = new FightRoundData(1, 10, Teams(releaser, target));
        var state = round.GetLastActionTeamData();
        FightSkillAffectUtils.GetSkillAffectSpawnAction(round, state, Skill([], affects), At(state, releaser.teamNum, releaser.slotIndex));
        return round;
    }

    /// <summary>
    /// 150% of the releaser's attack of 100 takes 150 from 1000; 10% of the releaser's hp limit of
    /// 500 takes 50. The target's own limit would give 100 and leave 900.
    /// </summary>
    [Theory]
    [InlineData(EFightAffect.TargetBeingHitReleaseTargetAtkPCT, "150", 850)]
    [InlineData(EFightAffect.TargetBeingHitReleaseTargetHPLimitPCT, "10", 950)]
    public void Damage_is_a_percent_of_the_releasers_attack_or_hp_limit(EFightAffect type, string pct, double hpLeft)
    {
        var round = Release(Role(0, 1, 500, 100), Role(1, 1, 1000, 1), Affect(type, EFightTargetRule.OtherTeamFOnce, [pct]));
        var release = Assert.Single(round.roleActionL);
        Assert.Equal((EFightActionType.ReleaseSkill, 10, EFightRoundStage.Skill), (release.actionType, release.actionIndex, release.roundStage));
        Assert.Equal(["Skill", "", "fx_release", "skill", "sfx", 0.8f], release.actionArgs);
        var hit = Assert.Single(release.actionResultL);
        Assert.Equal((EFightActionType.BeingDirHit, new FightTargetData(1, 1), "fx_hit", 0.3f), (hit.resultType, hit.target, hit.fxRes, hit.delayAffect));
        Assert.Equal(1000 - hpLeft, Num(hit.resultArgs[0]), 1);
        Assert.Equal(hpLeft, Num(At(release.teamDataD, 1, 1).hp), 1);
    }

    /// <summary>
    /// The heal is 50% of the healer's attack of 100. The hurt ally stands at 90 of 100, so the
    /// result says 50 while hp stops at 100.
    /// </summary>
    [Fact]
    public void A_heal_records_its_whole_amount_though_hp_only_rises_to_the_limit()
    {
        var hurt = Role(0, 2, 100, 1);
        // Lowering hp after the role is made leaves its limit at 100.
        hurt.hp = new BigNumber(90);
        var round = new FightRoundData(1, 0, Teams(Role(0, 1, 500, 100), hurt, Role(1, 1, 100, 1)));
        var state = round.GetLastActionTeamData();
        FightSkillAffectUtils.GetSkillAffectSpawnAction(round, state,
            Skill([], Affect(EFightAffect.TargetRecoverReleaseTargetAtkPCTHP, EFightTargetRule.SelfTeamXMinHP, ["50"], "1")), At(state, 0, 1));
        var heal = Assert.Single(round.roleActionL[0].actionResultL);
        Assert.Equal((EFightActionType.RecoveryHP, new FightTargetData(0, 2)), (heal.resultType, heal.target));
        Assert.Equal("50", heal.resultArgs[0]);
        Assert.Equal(100, Num(At(round.roleActionL[0].teamDataD, 0, 2).hp));
    }

    [Fact]
    public void A_second_effect_sees_what_the_first_did()
    {
        var gang = new[] { Role(1, 1, 100, 1), Role(1, 2, 120, 1) };
        var round = new FightRoundData(1, 0, Teams(Role(0, 1, 500, 30), gang[0], gang[1]));
        var state = round.GetLastActionTeamData();
        // 120 falls to 90, then 100 is the highest and falls to 70, then 90 is.
        var highest = Affect(EFightAffect.TargetBeingHitReleaseTargetAtkPCT, EFightTargetRule.OtherTeamXMaxHP, ["100"], "1");
        FightSkillAffectUtils.GetSkillAffectSpawnAction(round, state, Skill([], highest, highest, highest), At(state, 0, 1));
        // Were the targets picked from the hp at the release, slot 2 with 120 would come up three
        // times.
        Assert.Equal([new(1, 2), new(1, 1), new(1, 2)], round.roleActionL[0].actionResultL.Select(r => r.target));
    }

    /// <summary>
    /// The failed buff still leaves an AddBuff result, but without arguments, so code reading such
    /// a result cannot count on a first one.
    /// </summary>
    [Fact]
    public void A_buff_of_a_missing_level_gives_an_empty_result_and_no_tick()
    {
        var round = Release(Role(0, 1, 500, 100), Role(1, 1, 1000, 1), Affect(EFightAffect.TargetAddBuff, EFightTargetRule.OtherTeamFOnce, ["Bleed", "2"]));
        var result = Assert.Single(Assert.Single(round.roleActionL).actionResultL);
        Assert.Equal(EFightActionType.AddBuff, result.resultType);
        Assert.Empty(result.resultArgs);
        Assert.Empty(At(round.GetLastActionTeamData(), 1, 1).buffLs!);
        Assert.Contains(_f.Warnings, w => w.Contains("未查询到ID为:Bleed,等级为:2 的Buff配置或者Buff等级配置"));
        Assert.Contains(_f.Warnings, w => w.Contains("未能成功获取Buff数据,添加Buff失败."));
    }

    [Theory]
    [InlineData("Atk", "", "至少需要两个参数")]
    [InlineData("NoArgs", "1", "战斗Buff类型为:Buff_1001的参数不正确")]
    [InlineData("Wrong", "1", "未知的战斗Buff类型:Buff_9")]
    [InlineData("Nope", "1", "未查询到ID为:Nope")]
    public void A_buff_the_table_cannot_make_is_refused_with_a_warning(string id, string lv, string warning)
    {
        // An empty level leaves the argument out altogether, which makes the case with too few
        // arguments.
        string[] args = lv.Length == 0 ? [id] : [id, lv];
        Assert.Null(FightBuffUtils.GetAFightBuffData(1, Role(0, 1, 1, 1), new(1, 1), args));
        Assert.Contains(_f.Warnings, w => w.Contains(warning));
    }

    /// <summary>
    /// The first tick comes with the skill and takes 10, a tenth of the releaser's attack of 100,
    /// so 15 falls to 5. The tick before round 2's skills takes the rest, and the death follows in
    /// the same stage.
    /// </summary>
    [Fact]
    public void A_bleed_hurts_at_once_then_each_round_and_its_carrier_dies_in_that_stage()
    {
        var round = Release(Role(0, 1, 500, 100), Role(1, 1, 15, 1), Affect(EFightAffect.TargetAddBuff, EFightTargetRule.OtherTeamFOnce, ["Bleed", "1"]));
        Assert.Equal([EFightActionType.ReleaseSkill, EFightActionType.BeingDirHit], round.roleActionL.Select(a => a.actionType));
        var buff = (FightBuffData)round.roleActionL[0].actionResultL[0].resultArgs[0];
        Assert.Equal((1, 2, new FightTargetData(0, 1), new FightTargetData(1, 1), "fx_Bleed"),
            (buff.addRoundIndex, buff.keepRound, buff.releaseTarget, buff.affectTarget, buff.buffFXRes));
        Assert.Equal(5, Num(At(round.GetLastActionTeamData(), 1, 1).hp));

        var next = new FightRoundData(2, round.GetCurActionIndex(), round.GetLastActionTeamData());
        PreviewFightCalculateUtils.CalculateBeforeSkillStageData(next, [0, 1]);
        Assert.Equal([EFightActionType.BeingDirHit, EFightActionType.Die], next.roleActionL.Select(a => a.actionType));
        Assert.All(next.roleActionL, a => Assert.Equal(EFightRoundStage.BeforeSkill, a.roundStage));
    }

    /// <summary>
    /// The attack buff of 100% makes the first tick a tenth of 200, which is 20. Once the releaser
    /// is dead the tick goes by the base attack of 100, which gives 10.
    /// </summary>
    [Fact]
    public void A_bleed_whose_releaser_died_keeps_hurting_by_the_releasers_base_attack()
    {
        var releaser = Role(0, 1, 500, 100);
        releaser.AddBuff(new FightBuffData(1, new(0, 1), new(0, 1), "", EFightBuffType.Buff_1001, 5, ["100"]));
        var round = Release(releaser, Role(1, 1, 1000, 1), Affect(EFightAffect.TargetAddBuff, EFightTargetRule.OtherTeamFOnce, ["Bleed", "1"]));
        Assert.Equal(20, Num(round.roleActionL[1].actionArgs[0]));

        var state = round.GetLastActionTeamData();
        At(state, 0, 1).Die(EFightRoundStage.Skill, 0, state);
        var next = new FightRoundData(2, round.GetCurActionIndex(), state);
        // The buff is run by itself rather than through the whole stage, so its tick is the only
        // action expected.
        FightBuffUtils.GetABuffActionData(next, EFightRoundStage.BeforeSkill, At(state, 1, 1).buffLs![0]);
        Assert.Equal(10, Num(Assert.Single(next.roleActionL).actionArgs[0]));
    }

    /// <summary>
    /// The shares are summed on the base, 100 + 50 + 50 = 200, where multiplying would give 225.
    /// Both buffs are added in round 1; the one kept for 1 round is gone after round 2's
    /// before-skill stage and the one kept for 2 still counts, leaving 150.
    /// </summary>
    [Fact]
    public void Two_like_buffs_add_their_shares_and_leave_on_their_own_rounds()
    {
        var role = Role(0, 1, 100, 100);
        role.AddBuff(new FightBuffData(1, new(0, 1), new(0, 1), "", EFightBuffType.Buff_1001, 1, ["50"]));
        role.AddBuff(new FightBuffData(1, new(0, 1), new(0, 1), "", EFightBuffType.Buff_1001, 2, ["50"]));
        Assert.Equal(200, Num(role.GetTotalAtk()), 1);
        var round = new FightRoundData(2, 0, Teams(role, Role(1, 1, 100, 1)));
        PreviewFightCalculateUtils.CalculateBeforeSkillStageData(round, [0, 1]);
        var left = At(round.GetLastActionTeamData(), 0, 1);
        Assert.Equal(150, Num(left.GetTotalAtk()), 1);
    }
}
