using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;
using Bluelight.Game.UI.Recruit;

namespace Bluelight.Game.Tests.Jumps;

/// <summary>Which of the two offers the jump to recruitment points at: "A" paid with a ticket, "B" with a golden
/// ticket or else diamonds.</summary>
public sealed class RecruitJumpOfferTests : IDisposable
{
    const string Gold = "G_gold";
    readonly PlayerFixture _p = new();

    public RecruitJumpOfferTests()
    {
        GameDataMgr.ShopRecruitPoliceCfgs = PlayerFixture.Table(new ShopRecruitPoliceCfgs
        {
            Datas =
            {
                new ShopRecruitPoliceCfgsItem { ID = "A", UseGoodsID = PlayerFixture.Ticket, UsePrice = "1" },
                new ShopRecruitPoliceCfgsItem { ID = "B", UseGoodsID = Gold, UsePrice = "1", UseGoodsID2 = PlayerFixture.Diamond, UsePrice2 = "60" },
                new ShopRecruitPoliceCfgsItem { ID = "C", UseGoodsID = Gold, UsePrice = "1" },
            },
        });
        _p.Goods(
            new InBagItemCfgsItem { ID = PlayerFixture.Ticket, ItemType = "Materials" },
            new InBagItemCfgsItem { ID = Gold, ItemType = "Materials" },
            new InBagItemCfgsItem { ID = PlayerFixture.Diamond, ItemType = "Currency" });
    }

    public void Dispose()
    {
        GameDataMgr.ShopRecruitPoliceCfgs = null;
        _p.Dispose();
    }

    [Theory]
    [InlineData("1", "1", "100", "B", "A")]   // the first is paid for: the first, whatever the second
    [InlineData("0", "1", "0", "B", "B")]     // only the second, by its first price
    [InlineData("0", "0", "60", "B", "B")]    // only the second, by its other price
    [InlineData("0", "0", "59", "B", "A")]    // neither price of the second: back to the first
    [InlineData("0", "0", "100", "C", "A")]   // a second without another price, unpaid
    [InlineData("0", "0", "0", "Gone", "A")]  // a second that names no offer
    public void The_offer_the_bag_can_pay_for_comes_first(string tickets, string gold, string diamonds, string second, string expected)
    {
        Bag.GetGoods(PlayerFixture.Ticket).SetCount(tickets);
        Bag.GetGoods(Gold).SetCount(gold);
        Bag.GetGoods(PlayerFixture.Diamond).SetCount(diamonds);
        Assert.Equal(expected, RecruitScreens.ChooseOffer("A", second));
    }
}
