/*
 * Checks how a lottery row chooses its currency, prices several draws and limits a multiple draw.
 * Lottery builds the row and DrawnToday the usage record, while owned amounts are set in Bag,
 * which PlayerFixture prepares for each test. Set the owned amount before asking for a cost or a
 * count, as both depend on it.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.Config.DeDrug;

public sealed class LotteryCostTests : IDisposable
{
    readonly PlayerFixture _p = new();

    public void Dispose() => _p.Dispose();

    static DeaLotteryCfgsItem Lottery(string first, string price, string second = "", string price2 = "") =>
        new() { ID = "L", UseGoodsID = first, UsePrice = price, UseGoodsID2 = second, UsePrice2 = price2, DailyLimit = 10, ContinCount = 10 };

    static DeDrugUserDataArgs DrawnToday(int n) => new() { DeaLotteryDataL = { new DeaLotteryUserDataArgs { ID = "L", TodayLotteryCount = n } } };

    [Fact]
    public void The_first_currency_is_the_price_unless_it_cannot_be_paid_and_a_second_one_exists()
    {
        Bag.GetGoods(PlayerFixture.Ticket).SetCount("5");
        Assert.Equal(PlayerFixture.Ticket, Lottery(PlayerFixture.Ticket, "3", PlayerFixture.Diamond, "30").GetLotteryCostGoods()!.GetGoodsID());
        // With 5 tickets owned a price of 9 cannot be paid, so the second currency takes over.
        // Without a second one the unaffordable first is still returned, so a result does not mean
        // the player can pay.
        Assert.Equal(PlayerFixture.Diamond, Lottery(PlayerFixture.Ticket, "9", PlayerFixture.Diamond, "30").GetLotteryCostGoods()!.GetGoodsID());
        Assert.Equal(PlayerFixture.Ticket, Lottery(PlayerFixture.Ticket, "9").GetLotteryCostGoods()!.GetGoodsID());
        Assert.Equal(PlayerFixture.Diamond, Lottery("", "", PlayerFixture.Diamond, "30").GetLotteryCostGoods()!.GetGoodsID());
        Assert.Null(Lottery("", "").GetLotteryCostGoods());
    }

    /// <summary>
    /// The fraction is cut after multiplying: 2.5 x 3 = 7.5 gives 7, where cutting the unit price
    /// first would give 6.
    /// </summary>
    [Theory]
    [InlineData(PlayerFixture.Money, "1.5K", 10, "15K")]
    [InlineData(PlayerFixture.Money, "2.5", 3, "7")]
    [InlineData(PlayerFixture.Diamond, "30", 10, "300")]
    public void Several_draws_cost_the_unit_price_times_their_count(string goods, string unit, int count, string total) =>
        Assert.Equal(total, Lottery(goods, unit).GetTotalLotteryCostGoods(new DefaultGoods(goods, unit), count).GetGoodsCount());

    /// <summary>
    /// Four of 10 daily draws are used, leaving 6. Owning 250 at 100 each pays for 2; 1000 would
    /// pay for 10 but is capped at 6.
    /// </summary>
    [Theory]
    [InlineData("250", 2)]
    [InlineData("1000", 6)]
    public void The_multiple_draw_makes_what_is_left_today_and_paid_for(string owned, int draws)
    {
        Bag.GetGoods(PlayerFixture.Diamond).SetCount(owned);
        var row = Lottery(PlayerFixture.Diamond, "100");
        Assert.Equal(draws, row.GetCurMulLotteryCount(new DefaultGoods(PlayerFixture.Diamond, "100"), DrawnToday(4)));
        // A price of zero gives no draws, not an unlimited number.
        Assert.Equal(0, row.GetCurMulLotteryCount(new DefaultGoods(PlayerFixture.Diamond, "0"), DrawnToday(4)));
        Assert.Equal(0, row.GetCurMulLotteryCount(null, null));
        // The row is priced in Diamond only, so a cost in Money is rejected with an exception
        // instead of a count of 0.
        Assert.Throws<InvalidOperationException>(() => row.GetCurMulLotteryCount(new DefaultGoods(PlayerFixture.Money, "5"), DrawnToday(0)));
    }
}
