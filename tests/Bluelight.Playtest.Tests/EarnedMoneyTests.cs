using Bluelight.Game.Core;
using Bluelight.Playtest.Campaign;

namespace Bluelight.Playtest.Tests;

public sealed class EarnedMoneyTests
{
    // Each step: the game goes away with the money of the step before (true) or not, then a look finds this money.
    [Theory]
    [InlineData(new[] { 300.0 }, new[] { false }, new[] { 300.0 })]                            // no time away: all of it earned
    [InlineData(new[] { 300.0, 40300, 40800 }, new[] { false, true, false }, new[] { 300.0, 300, 800 })] // the award is set apart
    [InlineData(new[] { 2000.0, 42000, 41000, 39000 }, new[] { false, true, false, false }, new[] { 2000.0, 2000, 1000, 0 })] // spending takes the earned money first
    [InlineData(new[] { 2000.0, 42000, 1000, 1500 }, new[] { false, true, false, false }, new[] { 2000.0, 2000, 0, 500 })]  // then the award; what comes after is earned
    [InlineData(new[] { 500.0, 500 }, new[] { false, true }, new[] { 500.0, 500 })]            // away without an award
    public void Money_earned_in_play_leaves_out_what_is_left_of_the_away_award(double[] money, bool[] away, double[] earned)
    {
        var tally = new EarnedMoney();
        var last = BigNumber.zero;
        for (var i = 0; i < money.Length; i++)
        {
            if (away[i]) tally.GoingAway(last);
            last = new BigNumber(money[i]);
            Assert.Equal(earned[i], tally.Look(last).ToFloat(), 1);
        }
    }

    [Fact]
    public void An_award_collected_from_its_pop_after_the_first_look_is_set_apart_too()
    {
        // Back from the background the money is still what it was; the award comes when the welcome-back pop's
        // Collect is tapped, and only then does the pop go.
        var tally = new EarnedMoney();
        Assert.Equal(300, tally.Look(new BigNumber(300)).ToFloat(), 1);
        tally.GoingAway(new BigNumber(300));
        Assert.Equal(300, tally.Look(new BigNumber(300), awardShowing: true).ToFloat(), 1);
        Assert.Equal(300, tally.Look(new BigNumber(40300), awardShowing: true).ToFloat(), 1);
        Assert.Equal(300, tally.Look(new BigNumber(40300)).ToFloat(), 1);
        Assert.Equal(800, tally.Look(new BigNumber(40800)).ToFloat(), 1);
    }
}
