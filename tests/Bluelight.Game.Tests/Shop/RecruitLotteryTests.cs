/*
 * Tests the recruitment draw from payment to granted officer, and the prices and draw counts its
 * windows offer. The constructor fills the static GameDataMgr tables and the bag, and the tests
 * then change a single counter, price or stock before drawing. Draw goes through DoLottery, which
 * takes payment, while some tests call the picking or granting step on its own. Dispose clears the
 * shop records, as they are shared statics.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shop;
using Bluelight.Game.Tests.Player;
using Bluelight.Game.UI.Recruit;

namespace Bluelight.Game.Tests.Shop;

/// <summary>
/// The recruitment draw over a small pool: a rookie of weight 1 and a star of weight 0, so every random draw is the
/// rookie unless the guarantee limits it to the star's quality.
/// </summary>
public sealed class RecruitLotteryTests : IDisposable
{
    /// <summary>
    /// Only Basic has a script in the settings below; Plain shows the random draw alone.
    /// </summary>
    const string Basic = ShopPoliceLotteryFactory.Basic1, Plain = ShopPoliceLotteryFactory.Specific;
    readonly PlayerFixture _p = new();

    public RecruitLotteryTests()
    {
        GameDataMgr.PoliceQualityCfgs = PlayerFixture.Table(new PoliceQualityCfgs
        {
            Datas = { new PoliceQualityCfgsItem { ID = "low", Lv = 1 }, new PoliceQualityCfgsItem { ID = "top", Lv = 4 } },
        });
        GameDataMgr.PoliceCfgs = PlayerFixture.Table(new PoliceCfgs
        {
            Datas =
            {
                new PoliceCfgsItem { ID = "Rookie", QualityID = "low", MapCardID = "Rookie_Card", DefaultRankLv = 1 },
                new PoliceCfgsItem { ID = "Star", QualityID = "top", MapCardID = "Star_Card", DefaultRankLv = 1 },
                new PoliceCfgsItem { ID = "Scripted", QualityID = "low", MapCardID = "Scripted_Card", DefaultRankLv = 1 },
            },
        });
        GameDataMgr.ShopRecruitPoliceCfgs = PlayerFixture.Table(new ShopRecruitPoliceCfgs { Datas = { Offer(Basic), Offer(Plain) } });
        // The script names pool entries by ID, so these must match the entries that Offer builds
        // for Basic.
        GameDataMgr.GameSettings = PlayerFixture.Table(new GameSettings
        {
            Datas = new GameSettingsItem { LotteryPolice1Result = { Basic + "_S1", Basic + "_S2", Basic + "_S3" } },
        });
        _p.Goods(
            new InBagItemCfgsItem { ID = PlayerFixture.Ticket, ItemType = "Materials" },
            new InBagItemCfgsItem { ID = PlayerFixture.Diamond, ItemType = "Currency" },
            new InBagItemCfgsItem { ID = PlayerFixture.Money, ItemType = "Currency", IsBigNumber = 1 },
            new InBagItemCfgsItem { ID = "Rookie_Card" }, new InBagItemCfgsItem { ID = "Star_Card" }, new InBagItemCfgsItem { ID = "Scripted_Card" });
        GameDataMgr._ShopUserData = PlayerFixture.Fresh<ShopUserData>();
        GameDataMgr._PoliceUserData = PlayerFixture.Fresh<PoliceUserData>();
        // At one ticket a draw this covers the tests' paid draws; a test about shortage sets a
        // lower count.
        Bag.GetGoods(PlayerFixture.Ticket).SetCount("100");
    }

    static ShopRecruitPoliceCfgsItem Offer(string id)
    {
        // The guarantee falls on the tenth random draw and picks from the quality added below,
        // which only Star has.
        var row = new ShopRecruitPoliceCfgsItem { ID = id, ContinOutHighest = 10, ContinCount = 10, UseGoodsID = PlayerFixture.Ticket, UsePrice = "1" };
        row.QualityID.Add("top");
        row.PolicePool.Add(new PolicePoolItem { FID = id, ID = id + "_R", PoliceID = "Rookie", Weight = 1 });
        row.PolicePool.Add(new PolicePoolItem { FID = id, ID = id + "_T", PoliceID = "Star", Weight = 0 });
        // Weight 0 keeps these out of the random draw, so a Scripted result can only come from the
        // script.
        foreach (var s in new[] { "_S1", "_S2", "_S3" }) row.PolicePool.Add(new PolicePoolItem { FID = id, ID = id + s, PoliceID = "Scripted", Weight = 0 });
        return row;
    }

    /// <summary>
    /// Returns pool entry IDs such as Plain + "_R", not officer IDs, so a scripted entry can be
    /// told from another of the same officer.
    /// </summary>
    static List<string> Draw(string kind, int count) =>
        ShopPoliceLotteryFactory.DoLottery(new DefaultGoods(PlayerFixture.Ticket, count), kind, count).Select(e => e.ID).ToList();

    ShopUserData Shop => GameDataMgr._ShopUserData!;

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void The_first_draws_of_a_basic_offer_follow_its_script_and_only_the_rest_count_towards_the_guarantee(int drawnBefore, int scripted)
    {
        // The total says how far the script has run: at 2, the next draw gives _S3 and the other
        // nine are random.
        Shop.GetOrNew(Basic).TotalCount = drawnBefore;
        var result = Draw(Basic, 10);
        Assert.Equal(new[] { "_S1", "_S2", "_S3" }.Skip(drawnBefore).Take(scripted).Select(s => Basic + s), result.Take(scripted));
        Assert.Equal(10, result.Count);
        // A star sets the count back to 0, so its ten draws are added again. With 3 drawn before,
        // all ten are random, the tenth is the star and 0 + 10 matches; with 0 before, seven
        // random draws leave 7.
        Assert.Equal(10 - scripted, Shop.GetRecruitCount(Basic) + (result.Contains(Basic + "_T") ? 10 : 0));
    }

    [Fact]
    public void Other_offers_never_take_scripted_results()
    {
        var result = Draw(Plain, 3);
        Assert.All(result, id => Assert.Equal(Plain + "_R", id));
    }

    [Fact]
    public void Every_tenth_random_draw_without_a_star_is_limited_to_stars_and_starts_the_count_again()
    {
        // Picks without payment. Indexes 9 and 19 are the tenth and twentieth draws, and the five
        // after them remain in the count.
        var result = ShopPoliceLotteryFactory.GetPoliceLotteryItem(Plain, 25).Select(e => e.PoliceID).ToList();
        var stars = Enumerable.Range(0, 25).Where(i => result[i] == "Star");
        Assert.Equal(new[] { 9, 19 }, stars);
        Assert.Equal(5, Shop.GetRecruitCount(Plain));
    }

    [Fact]
    public void A_draw_the_bag_cannot_pay_returns_nothing_changes_no_counter_and_announces_nothing()
    {
        // Listens before the first draw, so that an event from the refused one would be caught.
        var recruited = _p.Events<OnRecruitPolice_Args>(MEventType.OnRecruitPolice_Args);
        Bag.GetGoods(PlayerFixture.Ticket).SetCount("3");
        Assert.Empty(Draw(Plain, 10));
        Assert.Empty(recruited);
        Assert.Equal(0, Shop.GetRecruitCount(Plain));
        Assert.Equal("3", Bag.GetGoods(PlayerFixture.Ticket).Count);

        // The same three tickets do pay for three draws, which announce themselves in one event
        // carrying the count, not one event per officer.
        Assert.Equal(3, Draw(Basic, 3).Count);
        Assert.Equal(3, Assert.Single(recruited).m_RecruitCount);
    }

    [Fact]
    public void An_officer_drawn_twice_joins_once_and_brings_one_card()
    {
        var entry = GameDataMgr.ShopRecruitPoliceCfgs!.GetPoolItem(Plain + "_T")!;
        // Grant answers true only when the officer is new; the second call leaves the level at 1,
        // and the bag holds one card after both.
        Assert.True(ShopPoliceLotteryFactory.Grant(entry));
        Assert.False(ShopPoliceLotteryFactory.Grant(entry));
        Assert.Equal(1, GameDataMgr._PoliceUserData!.GetPoliceLv("Star"));
        Assert.Equal("1", Bag.GetGoods("Star_Card").Count);
    }

    /// <summary>
    /// The price text is a base and a growth factor: 100 * 1.5 * 1.5 = 225 after two recruits.
    /// Without the factor the price is 0 and an error is logged.
    /// </summary>
    [Theory]
    [InlineData("100;1.5", 2, "225")]
    [InlineData("100;1.5", 0, "100")]
    [InlineData("100", 2, "0")]
    public void The_cadet_offer_grows_its_price_with_each_officer_recruited(string usePrice, int recruited, string price)
    {
        var row = Offer(ShopUserData.ExpRecruitID);
        row.UsePrice = usePrice;
        GameDataMgr.ShopRecruitPoliceCfgs = PlayerFixture.Table(new ShopRecruitPoliceCfgs { Datas = { row } });
        Shop.GetOrNew(ShopUserData.ExpRecruitID).TotalCount = recruited;
        Assert.Equal(price, Shop.GetShopPoliceRole_1004Price().ToString());
        Assert.Equal(price == "0", _p.Messages(Engine.LogLevel.Error).Any(m => m.Contains("经验招聘")));
    }

    /// <summary>
    /// 350 at 100 pays for 3, and 2000 would pay for 20 but is capped at 10. When the bag can't pay
    /// for even one, the offer stays at 10. Big-number prices count differently: 300 at 100 gives
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(false, "100", "350", 3)]
    [InlineData(false, "100", "50", 10)]
    [InlineData(false, "100", "2000", 10)]
    [InlineData(true, "100", "300", 2)]
    [InlineData(true, "100", "100", 10)]
    public void The_multi_draw_offers_as_many_draws_as_the_bag_pays_up_to_ten(bool bigNumber, string price, string owned, int draws) =>
        Assert.Equal(draws, RecruitBuyPop.MultiDrawCount(bigNumber, price, owned));

    [Theory]
    [InlineData("350", "", "", 3, PlayerFixture.Ticket, "300")]
    [InlineData("50", "", "", 1, PlayerFixture.Ticket, "100")]
    [InlineData("50", "90", "20", 4, PlayerFixture.Diamond, "80")]
    [InlineData("50", "250", "20", 10, PlayerFixture.Diamond, "200")]
    [InlineData("1000", "", "", 10, PlayerFixture.Ticket, "1000")]
    public void A_repeated_ten_draw_offers_what_the_bag_can_pay(string tickets, string diamonds, string secondPrice, long draws, string goods, string price)
    {
        Bag.GetGoods(PlayerFixture.Ticket).SetCount(tickets);
        if (diamonds.Length > 0) Bag.GetGoods(PlayerFixture.Diamond).SetCount(diamonds);
        var row = Offer(Plain);
        if (secondPrice.Length > 0) (row.UseGoodsID2, row.UsePrice2) = (PlayerFixture.Diamond, secondPrice);
        // The price of one draw comes from the last payment, 1000 / 10 = 100, not from the row's
        // UsePrice of 1. With 50 tickets and 90 diamonds at 20 it turns to diamonds: 4 draws for
        // 80. With no second price it still offers one draw at 100.
        var (next, count) = ShopPoliceTenCard.RepeatPrice(new DefaultGoods(PlayerFixture.Ticket, "1000"), 10, row);
        Assert.Equal((goods, price, draws), (next!.GetGoodsID(), next.GetGoodsCount(), count));
    }

    public void Dispose()
    {
        // These tables are static, so they are emptied for whichever test runs next.
        GameDataMgr._ShopUserData = null;
        GameDataMgr.ShopRecruitPoliceCfgs = null;
        _p.Dispose();
    }
}

/// <summary>
/// Checks how a rank turns into a row of stars, given as the number visible and the number lit.
/// </summary>
public sealed class OfficerPreviewStarTests
{
    /// <summary>
    /// Rank 7 of 12 is in the second row: 5 visible, 7 - 5 = 2 lit. Rank 11 is in the third, where
    /// 12 - 10 = 2 are visible and 1 is lit. Rank 10 fills its row rather than opening an empty
    /// one, and a top rank of 0 shows just the stars held.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3, 3)]
    [InlineData(3, 12, 5, 3)]
    [InlineData(5, 12, 5, 5)]
    [InlineData(7, 12, 5, 2)]
    [InlineData(11, 12, 2, 1)]
    [InlineData(10, 10, 5, 5)]
    public void Stars_come_five_to_a_row_and_the_last_row_shows_only_what_the_top_rank_needs(long rank, long maxRank, int visible, int lit) =>
        Assert.Equal((visible, lit), Pop_PolicePrew.RankStars(rank, maxRank));
}
