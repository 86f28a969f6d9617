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
}
