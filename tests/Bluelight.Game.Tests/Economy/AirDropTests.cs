using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.Economy;

/// <summary>The drop's amount is never below the row's least amount, compared as the bag keeps that goods.</summary>
public sealed class AirDropTests : IDisposable
{
    readonly PlayerFixture _p = new();

    public void Dispose() => _p.Dispose();

    [Theory]
    [InlineData("currency_money_1", "950", "1K", "1K")]      // big numbers: 950 < 1K
    [InlineData("currency_money_1", "2.5K", "1K", "2.5K")]
    [InlineData("currency_police_exp", "9", "20", "20")]     // whole numbers, not text order ("9" > "20")
    [InlineData("currency_police_exp", "35", "20", "35")]
    [InlineData("currency_police_exp", "35", "", "35")]
    public void The_amount_is_raised_to_the_least(string goods, string count, string min, string expected) =>
        Assert.Equal(expected, AirRwdObserver.AtLeastMin(Bag.GetGoods(goods), count, min));
}
