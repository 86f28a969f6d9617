/*
 * Pins down the number texts of a fight: whole below a thousand, three digits and a letter above
 * it, cut off and not rounded up.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Fight;
using Bluelight.Game.UI.Fight;

namespace Bluelight.Game.Tests.Fight;

/// <summary>How the fight writes its numbers: team HP in the top bar and the floating numbers over fighters.</summary>
public sealed class FightNumberTests
{
    [Theory]
    [InlineData("523.7", "523")]
    [InlineData("0.6", "0")]
    [InlineData("12.34K", "12.3K")]
    [InlineData("999.9", "999")]
    public void Team_HP_is_whole_below_a_thousand_and_zero_below_one(string hp, string shown) =>
        Assert.Equal(shown, Group_FightTop.HPText(new BigNumber(hp)));

    /// <summary>
    /// 0.6 of 100 must give 0 and not 0.006, so the bar agrees with the text, which shows "0"
    /// there. A limit of 0 gives 0 as well, without a division by zero.
    /// </summary>
    [Theory]
    [InlineData("0.6", "100", 0f)]
    [InlineData("50", "200", 0.25f)]
    [InlineData("5", "0", 0f)]
    public void The_team_bar_is_empty_below_one_HP(string hp, string limit, float fill) =>
        Assert.Equal(fill, Group_FightTop.HPFraction(new BigNumber(hp), new BigNumber(limit)), 3);

    [Theory]
    [InlineData("523.7", "523")]
    [InlineData("1234567", "1.23M")]
    public void Floating_numbers_are_rounded_down_and_shown_as_every_amount_is(string value, string shown) =>
        Assert.Equal(shown, FX_FightFloatValue.Format(value));
}
