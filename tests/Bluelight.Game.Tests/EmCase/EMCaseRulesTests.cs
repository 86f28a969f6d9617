/*
 * Checks the inquiry's rules of chance and status on bare data, with no world or run behind them.
 * The chance comes from ability, difficulty and span, is kept as a whole percent, and is then
 * drawn against a random source.
 */
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;

namespace Bluelight.Game.Tests.EmCase;

public sealed class EMCaseRulesTests
{
    /// <summary>
    /// Below the difficulty the chance is 1 - (difficulty - ability) / span: for 7 against 10 over
    /// 5, 1 - 3/5 = 0.4. A span of zero gives 0 below the difficulty.
    /// </summary>
    [Theory]
    [InlineData(7, 10, 5, 0.4f)]
    [InlineData(10, 10, 5, 1f)]
    [InlineData(14, 10, 5, 1f)]
    [InlineData(5, 10, 5, 0f)]
    [InlineData(9, 10, 0, 0f)]
    [InlineData(10, 10, 0, 1f)]
    public void The_chance_is_sure_at_the_difficulty_and_fades_over_the_span(int ability, int difficulty, int span, float chance) =>
        Assert.Equal(chance, EMCaseProcedureMgr.SucChance(ability, difficulty, span), 4);

    [Fact]
    public void A_chance_in_percent_is_cut_toward_zero()
    {
        var data = new EMCaseInsData(0, new EMCaseData("", "", "", ""), "id", 1, 10, 0);
        data.SetStageSucPCT(ECaseDealStage.Stage1, (int)(0.759f * 100));
        Assert.Equal(75, data.m_CrimeInfo.SucPCT);
        data.SetStageSucPCT(ECaseDealStage.Stage2, 50);
        // The 50 set for Stage2 does not reach the arrest's chance.
        Assert.Equal(0, data.m_ArrestInfo.SucPCT);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    [InlineData(120, true)]
    public void Certain_chances_need_no_draw(int pct, bool won)
    {
        // Fifty seeds keep one lucky draw from hiding a wrong bound.
        for (var seed = 0; seed < 50; seed++) Assert.Equal(won, EMCaseProcedureMgr.DrawInquirySuccess(pct, new GameRandom(seed)));
    }

    [Fact]
    public void An_uncertain_chance_wins_about_as_often_as_it_says()
    {
        var random = new GameRandom(3);
        var wins = Enumerable.Range(0, 4000).Count(_ => EMCaseProcedureMgr.DrawInquirySuccess(40, random));
        // 40 percent of 4000 is 1600; the fixed seed makes the count repeat from run to run.
        Assert.InRange(wins, 1450, 1750);
    }

    [Fact]
    public void A_status_set_again_keeps_its_clock_and_says_nothing()
    {
        var data = new EMCaseInsData(0, new EMCaseData("", "", "", ""), "id", 1, 10, 20);
        data.m_StatusPassDur = 5;
        var after = 0;
        // None is the status it already has, so neither the 99 nor the callback takes effect.
        data.ChangeCaseStatus(ECaseStatus.None, 99, () => after++);
        Assert.Equal((5f, 20f, 0), (data.m_StatusPassDur, data.m_StatusDur, after));
        data.ChangeCaseStatus(ECaseStatus.Inquiry, 12, () => after++);
        Assert.Equal((0f, 12f, 1), (data.m_StatusPassDur, data.m_StatusDur, after));
    }
}
