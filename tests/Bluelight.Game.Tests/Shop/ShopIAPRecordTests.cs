/*
 * Checks the purchase record's rules against a small hand-built product table and a clock that the
 * tests move by hand. The constructor puts the table and a fresh record into GameDataMgr's static
 * fields, and Shop reads the record back from there. A test brings a product in through Unlock or
 * the Unlocked helper, changes its count or the time, then asks the entry or the lists what may be
 * bought or shown. xUnit builds a new instance for each test case, so the constructor and Dispose
 * frame each one and no count carries over.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Shop;

/// <summary>The real-money products' record over a small product table: unlocking, the buy limits, what may show.</summary>
public sealed class ShopIAPRecordTests : IDisposable
{
    readonly PlayerFixture _p = new();

    const long Day = 86400;

    public ShopIAPRecordTests()
    {
        // The rows are out of page order on purpose: gems (order 2) stands before gems-event
        // (order 1), and weekend has order 5 yet must still lead the bargains, so a list that
        // skipped its sorting would fail. The limit type "Weekly" on "odd" and the product type
        // "FirstBuy" on "starter" have no showing rule and drive the warning cases. The spelling
        // "Foever" is the value the code matches, so correcting it here alone would break the
        // limits.
        GameDataMgr.IAPProductCfgs = PlayerFixture.Table(new IAPProductCfgs
        {
            Datas =
            {
                Row("gems", "Diamond", order: 2),
                Row("gems-event", "Diamond", order: 1, tags: "DeDrug"),
                Row("weekend", "TimeLimit", order: 5, limitType: "Foever", limit: 1, showDur: Day),
                Row("daily", "Bargain", order: 1, limitType: "PeriodDay", limit: 1, periodDays: "1"),
                Row("once", "Bargain", order: 2, limitType: "Foever", limit: 1),
                Row("odd", "Bargain", order: 3, limitType: "Weekly", limit: 1),
                Row("starter", "FirstBuy", limitType: "Foever", limit: 1),
                Row("event-bargain", "Bargain", tags: "DeDrug", limitType: "Foever", limit: 1),
            },
        });
        GameDataMgr._ShopIAPUserData = PlayerFixture.Fresh<ShopIAPUserData>();
    }

    /// <summary>
    /// The record lives in a static field and would outlast this instance, so it is cleared before
    /// the fixture is disposed.
    /// </summary>
    public void Dispose()
    {
        GameDataMgr._ShopIAPUserData = null;
        _p.Dispose();
    }

    /// <summary>
    /// The defaults give a Main product with no purchase limit and no end to its showing.
    /// BuyLimitTypeArgs stays empty unless periodDays is given, and the number of days is passed as
    /// text.
    /// </summary>
    static IAPProductCfgsItem Row(string id, string type, long order = 1, string tags = "Main", string limitType = "", long limit = 0,
        long showDur = 0, string? periodDays = null)
    {
        var row = new IAPProductCfgsItem { ID = id, ProductType = type, Order = order, BuyLimitType = limitType, BuyLimit = limit, ShowDur = showDur };
        row.ProductTags.Add(tags);
        if (periodDays is not null) row.BuyLimitTypeArgs.Add(periodDays);
        return row;
    }

    static ShopIAPUserData Shop => GameDataMgr._ShopIAPUserData!;

    /// <summary>
    /// Writes the count straight into the entry instead of going through OnBuyAProduct, so no
    /// purchase event is sent and IsBuyAnyProduct stays as it was. Calling it again for an unlocked
    /// product finds the same entry but sets its count back to the given value, 0 by default. The
    /// ID must have a row in the table, or FindData has nothing to return.
    /// </summary>
    ShopIAPProductUserDataArgs Unlocked(string id, long bought = 0)
    {
        Shop.UnlockAProduct(id);
        var entry = Shop.FindData(id)!;
        entry.BuyCount = bought;
        return entry;
    }

    [Fact]
    public void A_product_unlocks_once_and_a_time_limited_one_shows_for_its_showing_time_from_then()
    {
        var told = _p.Events<OnCommonStringArgs>(MEventType.OnNewProductUnlock_Args);
        var start = _p.Now;

        // The second unlock comes an hour later and must neither add an entry, send an event nor
        // move the end time, which stays at start + 86400. An ID without a row is passed over
        // silently.
        Shop.UnlockAProduct("weekend");
        _p.Advance(TimeSpan.FromHours(1));
        Shop.UnlockAProduct("weekend");
        Shop.UnlockAProduct("gems");
        Shop.UnlockAProduct("no-such-row");

        Assert.Equal(["weekend", "gems"], told.Select(t => t.msg));
        Assert.Equal(["weekend", "gems"], Shop.ProductUserDataL.Select(e => e.ID));
        // gems has a ShowDur of 0 and so gets an EndShowTime of 0, which means no end, not one
        // already past.
        Assert.Equal((start + Day, 0L), (Shop.FindData("weekend")!.EndShowTime, Shop.FindData("gems")!.EndShowTime));
        Assert.True(Shop.NeedSaveFlag);

        var weekend = Shop.FindData("weekend")!;
        // One hour has gone by already, so 86400 - 3600 - 1 seconds more leaves exactly one. The
        // next second lands on EndShowTime itself, where the product is hidden: the end is not
        // part of the showing time.
        _p.Advance(TimeSpan.FromSeconds(Day - 3600 - 1));
        Assert.Equal((true, 1L), (weekend.IsCanShow(), weekend.GetRemainShowTime()));
        _p.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal((false, 0L), (weekend.IsCanShow(), weekend.GetRemainShowTime()));
    }

    /// <summary>
    /// Both limited products have a BuyLimit of 1, so a count of 0 passes and 1 is refused. gems
    /// has an empty BuyLimitType, so its count of 50 is never held against it.
    /// </summary>
    [Theory]
    [InlineData("weekend", 0, true)]
    [InlineData("weekend", 1, false)] // bought as often as it may be, ever
    [InlineData("daily", 1, false)] // bought up for today
    [InlineData("gems", 50, true)] // no limit
    public void One_more_purchase_is_allowed_only_within_the_products_limit(string id, long bought, bool canBuy) =>
        Assert.Equal(canBuy, Unlocked(id, bought).IsCanBuy(false));

    [Fact]
    public void A_purchase_counts_against_the_limit_and_the_first_one_ever_opens_the_first_purchase_gift_once()
    {
        var badges = new List<(int key, bool on)>();
        // The hook records the badge calls in order, so the test can tell a badge switched on and
        // then off from one that was never touched.
        PlayerBadges.MarkReddot = (key, _, on) => badges.Add((key, on));
        var bought = _p.Events<OnCommonStringArgs>(MEventType.OnBuyAProduct_Args);
        var starter = Unlocked("starter");

        // With no unlocked entry for the ID the purchase is ignored, and it must not use up the
        // "first purchase ever" that opens the gift.
        Shop.OnBuyAProduct("locked");
        Assert.False(Shop.IsBuyAnyProduct);
        Shop.OnBuyAProduct("starter");

        Assert.Equal((1L, false), (starter.BuyCount, starter.IsCanBuy(false)));
        Assert.Equal(["starter"], bought.Select(b => b.msg));
        Assert.True(Shop.IsCanClimbFirstBuyGift());
        Shop.ClimbFirstBuyGift();
        // Neither an ignored purchase nor a real one may reopen a gift already claimed. The badge
        // list at the end proves it: one "on" from the first purchase, one "off" from the claim,
        // and nothing from gems.
        Shop.OnBuyAProduct("gems-never-unlocked");
        Unlocked("gems");
        Shop.OnBuyAProduct("gems");

        Assert.False(Shop.IsCanClimbFirstBuyGift());
        Assert.Equal([(PlayerBadges.City_FirstIAP_Item, true), (PlayerBadges.City_FirstIAP_Item, false)], badges);
    }

    [Fact]
    public void A_product_the_table_lost_can_neither_be_bought_nor_shown()
    {
        // Unlocking needs a row, so the entry is put into the list by hand, and AfterLoaded is
        // then run as after a load so that FindData can find it. The entry has no row to read its
        // limits from, and both questions must answer false instead of throwing.
        Shop.ProductUserDataL.Add(new ShopIAPProductUserDataArgs { ID = "gone" });
        Shop.AfterLoaded();
        var entry = Shop.FindData("gone")!;
        Assert.Equal((false, false), (entry.IsCanBuy(true), entry.IsCanShow()));
    }

    /// <summary>
    /// daily and once are both bargains with a limit of 1 and one purchase made; only the limit
    /// type differs, and it decides whether the spent product stays on its page.
    /// </summary>
    [Theory]
    [InlineData("daily", 1, true, null)] // a daily bargain stays on its page, bought up until tomorrow
    [InlineData("once", 0, true, null)]
    [InlineData("once", 1, false, null)] // a one-time bargain goes once bought
    [InlineData("weekend", 1, false, null)]
    [InlineData("gems", 9, true, null)]
    [InlineData("odd", 0, false, "未处理的购买限制类型:Weekly")]
    [InlineData("starter", 0, false, "未处理的商品类型:FirstBuy")]
    public void What_may_show_follows_the_products_kind_and_kinds_without_a_rule_are_logged_and_never_shown(
        string id, long bought, bool shown, string? warning)
    {
        Assert.Equal(shown, Unlocked(id, bought).IsCanShow());
        // A null warning means that no warning at all may be logged, so a known kind that slipped
        // into the fallback branch would fail here even if it were shown correctly.
        if (warning is null) Assert.Empty(_p.Messages(LogLevel.Warning));
        else Assert.Contains(_p.Messages(LogLevel.Warning), w => w.Contains(warning, StringComparison.Ordinal));
    }

    [Fact]
    public void The_lists_keep_unlocked_products_that_may_show_of_the_asked_modes_in_page_order()
    {
        foreach (var id in new[] { "gems", "gems-event", "daily", "once", "weekend" }) Unlocked(id);
        // Bought up, daily still belongs to the whole gift list but is missing from the list of
        // bargains alone.
        Shop.FindData("daily")!.BuyCount = 1;

        // Every time-limited product comes before every bargain, whatever their order numbers say.
        Assert.Equal(["weekend", "daily", "once"], Shop.GetCanShowIAPGiftData(EIAPProductTag.Main).Select(r => r.ID));
        Assert.Equal(["once"], Shop.GetCanShowBargainIAPGiftData(EIAPProductTag.Main).Select(r => r.ID));
        Assert.Equal(["weekend"], Shop.GetCanShowTimeLimitIAPGiftData(EIAPProductTag.Main).Select(r => r.ID));
        Assert.Equal(["gems"], Shop.GetCanShowIAPDiamondData(EIAPProductTag.Main).Select(r => r.ID));
        // The tags are flags and can be joined. With both asked for, gems-event (order 1) comes
        // before gems (order 2), although the table lists them the other way round.
        Assert.Equal(["gems-event", "gems"], Shop.GetCanShowIAPDiamondData(EIAPProductTag.Main | EIAPProductTag.DeDrug).Select(r => r.ID));
    }

    [Fact]
    public void A_removed_product_is_gone_from_the_record_and_can_be_unlocked_anew()
    {
        Unlocked("once", bought: 1);
        Shop.RemoveAProduct("once");
        Assert.Null(Shop.FindData("once"));
        Assert.True(Unlocked("once").IsCanBuy(false));
    }

    [Fact]
    public void A_new_event_forgets_its_bought_bargains_so_they_can_be_bought_again_and_keeps_the_rest()
    {
        // Both are bargains bought to their limit of 1 and differ only in their tag, so the tag
        // alone decides which one is forgotten. The event's own record does the clearing and
        // reaches the shop's record through GameDataMgr.
        Unlocked("event-bargain", bought: 1);
        Unlocked("once", bought: 1);

        PlayerFixture.Fresh<DeDrugUserData>().ClearLastDeDrugData();

        Assert.Null(Shop.FindData("event-bargain"));
        Assert.False(Shop.FindData("once")!.IsCanBuy(false));
    }

    [Fact]
    public void The_daily_roll_gives_every_exchange_item_its_offer_and_starts_its_count_afresh()
    {
        // A pool of one offer makes the roll's result certain, whatever the random draw.
        var free = new ShopExcItemCfgsItem { ID = "ShopExc_1" };
        free.ItemPool.Add(new ItemPoolItem { ID = "Exc_1_Free", UsePrice = "1", DailyMax = 2, Weight = 1 });
        GameDataMgr.ShopExcItemCfgs = PlayerFixture.Table(new ShopExcItemCfgs { Datas = { free } });
        var shop = GameDataMgr._ShopUserData = PlayerFixture.Fresh<ShopUserData>();
        try
        {
            GameDataMgr._DailyUserData!.DailyShopUserData.Reset();
            Assert.Equal("Exc_1_Free", shop.GetExcItemPoolId("ShopExc_1"));
            shop.AddExcItemNum("ShopExc_1");
            // One take out of a DailyMax of 2 already ends the free offer, though another take
            // remains.
            Assert.False(shop.IsExcItemFree("ShopExc_1"));

            // The day passes: the record's roll now lies on the day before.
            shop.totalDay--;
            GameDataMgr._DailyUserData.DailyShopUserData.OnPassDay();

            Assert.Equal((0, 2), (shop.GetExcItemNum("ShopExc_1"), shop.GetTotalExcItemNum("ShopExc_1")));
            Assert.True(shop.IsExcItemFree("ShopExc_1"));
        }
        finally
        {
            // Dispose does not clear these two statics, so they are cleared here, even when an
            // assertion fails.
            GameDataMgr._ShopUserData = null;
            GameDataMgr.ShopExcItemCfgs = null;
        }
    }

    [Fact]
    public void A_run_out_product_is_announced_once_a_run_and_only_when_its_time_is_over()
    {
        var observer = new ShopIAPObserver();
        var rows = GameDataMgr.IAPProductCfgs!.GetTargetProductTypeCfgs(EIAPProductTag.Main, EIAPProductType.TimeLimit);
        Unlocked("weekend");

        // A check made too early reports nothing and must not count as the announcement, or the
        // later one would be lost.
        Assert.Empty(observer.CheckTimeLimitProduct(rows));
        _p.Advance(TimeSpan.FromSeconds(Day));
        Assert.Equal(["weekend"], observer.CheckTimeLimitProduct(rows));
        Assert.Empty(observer.CheckTimeLimitProduct(rows));
    }

    [Fact]
    public void A_daily_bargain_tells_when_it_can_be_bought_again_and_is_bought_again_after_the_day_turns()
    {
        var daily = GameDataMgr._DailyUserData!.DailyIAPShopUserData;
        daily.AddIAPShopProductPeriodDayInfo();
        var entry = Unlocked("daily", bought: 1);
        // The next midnight is today's zero hour plus 86400 seconds; at 22:00 the wait would be
        // 7200.
        var midnight = TimeHelper.GetTargetDayZeroTime(_p.Now) + Day;

        Assert.Equal(midnight - _p.Now, entry.GetResetBuyCountTime());
        // A "Foever" limit never resets, so there is no time to wait for and the answer is 0.
        Assert.Equal(0, Unlocked("weekend").GetResetBuyCountTime());

        // Moving the clock is not enough: the day must also be counted. The row's period is "1",
        // so one counted day frees the purchase again.
        _p.Advance(TimeSpan.FromSeconds(midnight - _p.Now));
        daily.AddIAPShopProductPeriodDay();
        Assert.True(entry.IsCanBuy(false));
    }

    [Fact]
    public void The_reviewers_unlock_opens_every_product_not_held_back_without_its_prompt()
    {
        // Both rows carry an unlock condition that is not met. The reviewer's unlock passes over
        // the level but respects PleaseWait, so "later" stays out.
        var held = Row("later", "Bargain", limitType: "PeriodDay", limit: 1);
        held.Unlock.Add(new Condition { Type = EConditionType.PleaseWait });
        var levelled = Row("level-9", "TimeLimit", limitType: "Foever", limit: 1, showDur: Day);
        levelled.Unlock.Add(new Condition { Type = "NeedPalyerLv", Value = { "9" } });
        GameDataMgr.IAPProductCfgs = PlayerFixture.Table(new IAPProductCfgs { Datas = { Row("gems", "Diamond"), held, levelled } });

        Bluelight.Game.UI.Settings.Pop_Setting.UnlockForReview();

        Assert.Equal(["gems", "level-9"], Shop.ProductUserDataL.Select(e => e.ID));
        // IsPop marks a product as already prompted, which keeps the newly opened ones from
        // springing up one after another.
        Assert.All(Shop.ProductUserDataL, e => Assert.True(e.IsPop));
        Assert.True(GameDataMgr._SystemUnlockUserData!.CheckSystemIsUnlock(SysID.Sys_IAPShop));
    }

    /// <summary>
    /// Steps 3, 5, 10 give the sums 3, 8 and 18, and after that every further 10: 28, 38, and 108 =
    /// 18 + 9 × 10. 23 is not offered because only the last step repeats, and 0 is never offered.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 3, 5, 10 }, new long[] { 3, 8, 18, 28, 38, 108 }, new long[] { 0, 1, 4, 9, 17, 19, 23 })]
    [InlineData(new long[] { 2 }, new long[] { 2, 4, 6 }, new long[] { 1, 3, 5 })]
    [InlineData(new long[] { 4, 0 }, new long[] { 4 }, new long[] { 8, 12 })] // a last step of 0 never repeats
    [InlineData(new long[0], new long[0], new long[] { 0, 3 })] // no steps, no offer
    public void The_privilege_offer_comes_at_the_running_sums_of_the_steps_and_then_every_last_step(long[] steps, long[] offered, long[] not)
    {
        Assert.All(offered, c => Assert.True(ShopIAPObserver.IsPrivilegeAdCount(c, steps), $"offered at {c}"));
        Assert.All(not, c => Assert.False(ShopIAPObserver.IsPrivilegeAdCount(c, steps), $"not offered at {c}"));
    }
}
