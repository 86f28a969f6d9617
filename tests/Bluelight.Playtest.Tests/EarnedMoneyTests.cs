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

    // Each step: a look finds this money, with the game holding every purchase away (true) or not.
    [Theory]
    [InlineData(new[] { 600.0, 900, 3100, 3400 }, new[] { false, true, true, false }, new[] { 600.0, 600, 600, 900 })]   // what comes in while held is set apart
    [InlineData(new[] { 600.0, 2600, 2000, 300 }, new[] { false, true, false, false }, new[] { 600.0, 600, 0, 0 })]      // spending takes the earned money first, then the held
    [InlineData(new[] { 600.0, 2600, 200, 1200 }, new[] { false, true, false, false }, new[] { 600.0, 600, 0, 1000 })]   // once the held money is spent, what comes after is earned
    [InlineData(new[] { 600.0, 400, 900 }, new[] { false, true, false }, new[] { 600.0, 400, 900 })]                    // money spent while held sets nothing apart
    [InlineData(new[] { 100.0, 2100, 4100, 6100 }, new[] { false, false, false, false }, new[] { 100.0, 2100, 4100, 6100 })] // never held: every coin counts
    public void Money_that_came_in_while_every_purchase_was_held_away_is_not_counted(double[] money, bool[] held, double[] earned)
    {
        var tally = new EarnedMoney();
        for (var i = 0; i < money.Length; i++)
            Assert.Equal(earned[i], tally.Look(new BigNumber(money[i]), held: held[i]).ToFloat(), 1);
    }

    [Fact]
    public void Money_kept_after_a_hold_ends_piles_up_as_before()
    {
        // A lesson chain brings 5K that cannot be spent; afterwards the player never spends, and what comes in once the
        // screen is free counts again, so a player who sits on their money still shows as hoarding it.
        var tally = new EarnedMoney();
        tally.Look(new BigNumber(500));
        tally.Look(new BigNumber(5500), held: true);
        var earned = BigNumber.zero;
        for (var money = 5500.0; money <= 9500; money += 400) earned = tally.Look(new BigNumber(money));
        Assert.Equal(4500, earned.ToFloat(), 1);
    }

    [Fact]
    public void Money_from_a_hold_counts_again_once_the_screen_has_been_free_long_enough_to_spend_it()
    {
        var tally = new EarnedMoney();
        tally.Look(new BigNumber(500), seconds: 0);
        tally.Look(new BigNumber(5500), held: true, seconds: 100);
        Assert.Equal(500, tally.Look(new BigNumber(5500), seconds: 110).ToFloat(), 1);
        Assert.Equal(500, tally.Look(new BigNumber(5500), seconds: 110 + EarnedMoney.HeldGraceSeconds - 1).ToFloat(), 1);
        Assert.Equal(5500, tally.Look(new BigNumber(5500), seconds: 110 + EarnedMoney.HeldGraceSeconds).ToFloat(), 1);
    }

    [Fact]
    public void An_away_award_paid_during_a_hold_is_set_apart_once()
    {
        var tally = new EarnedMoney();
        tally.Look(new BigNumber(600), held: true);
        tally.GoingAway(new BigNumber(600));
        Assert.Equal(600, tally.Look(new BigNumber(40600), held: true).ToFloat(), 1);
        Assert.Equal(600, tally.Look(new BigNumber(41000), held: true).ToFloat(), 1);
        Assert.Equal(1000, tally.Look(new BigNumber(41400)).ToFloat(), 1);
        Assert.Equal(0, tally.Look(new BigNumber(40000)).ToFloat(), 1);
    }
}
