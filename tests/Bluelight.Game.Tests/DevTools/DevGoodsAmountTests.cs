/*
 * Checks DevGoodsAmount.Refusal, which returns null for an amount it takes and a message for one
 * it refuses, with goods whose IsBigNumber is 1 and goods where it is 0.
 */
using Bluelight.Game.Data;
using Bluelight.Game.DevTools;

namespace Bluelight.Game.Tests.DevTools;

public sealed class DevGoodsAmountTests
{
    static readonly InBagItemCfgsItem Money = new() { ID = "currency_money_1", IsBigNumber = 1 };
    static readonly InBagItemCfgsItem Ticket = new() { ID = "G_raffleticket", IsBigNumber = 0 };

    /// <summary>
    /// "1.5K" is taken for the money but refused for the ticket, which takes "12" and not "2.5".
    /// Blanks around a number do no harm, while zero and negative amounts are refused.
    /// </summary>
    [Theory]
    [InlineData("1000", true, true)]
    [InlineData(" 25 ", true, true)]
    [InlineData("1.5K", true, true)]
    [InlineData("3aa", true, true)]
    [InlineData("12", false, true)]
    [InlineData("1.5K", false, false)]
    [InlineData("2.5", false, false)]
    [InlineData("-5", true, false)]
    [InlineData("0", true, false)]
    [InlineData("", true, false)]
    [InlineData("abc", true, false)]
    [InlineData("12Q", true, false)]
    [InlineData("1e9", true, false)]
    public void Only_a_plain_positive_amount_the_goods_can_hold_is_taken(string typed, bool bigNumber, bool taken)
    {
        var refusal = DevGoodsAmount.Refusal(bigNumber ? Money : Ticket, typed);
        Assert.True(taken == (refusal is null), refusal ?? "taken");
    }

    [Fact]
    public void Goods_that_are_not_in_the_table_are_refused() =>
        Assert.Equal("道具不存在,添加失败", DevGoodsAmount.Refusal(null, "10"));
}
