/*
 * Checks the lookups of one event's tables: milestones, special awards, lottery draws and
 * missions. Tables are filled in memory and passed through TablesFixture.Loaded before they are
 * queried, while single lottery rows are queried directly. Award picking also depends on the claim
 * counts in the current record, so Awards and Occurrence put the table and the record into
 * GameDataMgr through the fixture. Reported errors collect in _t.Errors. xUnit builds a new
 * instance for each test and disposes it afterwards, so a fixture serves one test only.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Config.DeDrug;

public sealed class EventTableTests : IDisposable
{
    readonly TablesFixture _t = new();

    public void Dispose() => _t.Dispose();

    static DeDrugMStoneCfgs Milestones(params (int Order, string Req)[] rows)
    {
        var table = new DeDrugMStoneCfgs();
        // The ID is derived from the order, so two rows given the same order also share an ID,
        // such as M2 twice.
        foreach (var (order, req) in rows) table.Datas.Add(new DeDrugMStoneCfgsItem { ID = "M" + order, Order = order, ReqCoin = req });
        return TablesFixture.Loaded(table);
    }

    [Theory]
    [InlineData("0", 1)]
    [InlineData("99", 1)]
    [InlineData("100", 2)]
    [InlineData("2K", null)]
    [InlineData("5K", null)]
    public void The_next_milestone_is_the_first_by_order_not_yet_reached(string coins, int? order)
    {
        // Rows are given out of order so that list position cannot pass for Order. A requirement
        // equal to the coins counts as reached: 99 still points to order 1, 100 moves on to order
        // 2, and 2K meets the last one and leaves null.
        var table = Milestones((3, "2K"), (1, "100"), (2, "500"));
        Assert.Equal(order, table.GetCurNextMStoneCfg(new BigNumber(coins))?.Order);
        // The end milestone is the one with the highest order, 3, although it stands first in the
        // list. Its requirement plays no part here.
        Assert.Equal(2, table.GetTheEndMStoneCfg()!.Order);
    }

    [Fact]
    public void A_repeated_milestone_order_keeps_the_first_row()
    {
        // Order 2 appears twice with requirements 5 and 9; the lookup must return 5 and the clash
        // must be reported once.
        var table = Milestones((1, "1"), (2, "5"), (2, "9"));
        Assert.Equal("5", table.GetConfigByOrder(2)!.ReqCoin);
        Assert.Single(_t.Errors, e => e.Contains("活动-边境缉毒-里程碑配置有相同的序号:2"));
        var empty = Milestones();
        Assert.Null(empty.GetCurNextMStoneCfg(BigNumber.zero));
        Assert.Null(empty.GetTheEndMStoneCfg());
        Assert.Null(empty.GetConfigByOrder(1));
    }

    DeDrugUserDataArgs Occurrence()
    {
        var record = new DeDrugUserData();
        var now = new DeDrugUserDataArgs();
        // The returned object is the one held by the record, so a test can change claim counts
        // after the record is installed.
        record.m_DeDrugDataL.Add(now);
        _t.Set(() => GameDataMgr._DeDrugUserData, v => GameDataMgr._DeDrugUserData = v, record);
        return now;
    }

    DeaCitySpecialAwardCfgs Awards()
    {
        var table = TablesFixture.Loaded(new DeaCitySpecialAwardCfgs
        {
            Datas =
            {
                new DeaCitySpecialAwardCfgsItem { ID = "A", DailyLimit = 2, AwardGoodsID = "Coin" },
                new DeaCitySpecialAwardCfgsItem { ID = "B", DailyLimit = 0, AwardGoodsID = "Ticket" },
                new DeaCitySpecialAwardCfgsItem { ID = "C", DailyLimit = 1, AwardGoodsID = "Card" },
                new DeaCitySpecialAwardCfgsItem { ID = "D", DailyLimit = -3, AwardGoodsID = "Coin" },
            },
        });
        _t.Set(() => GameDataMgr.DeaCitySpecialAwardCfgs, v => GameDataMgr.DeaCitySpecialAwardCfgs = v, table);
        return table;
    }

    [Fact]
    public void Only_awards_with_claims_left_today_are_picked()
    {
        var table = Awards();
        // Must run before Occurrence installs a record: without a current one, nothing can be
        // picked.
        Assert.Null(table.RandomGetADeaSpecAward(""));
        var now = Occurrence();
        // A has used 2 of 2, B and D have limits of 0 and -3, so C is the only candidate left.
        // Fifty draws make a wrong random pick very likely to show.
        now.DeaAirRwdCount["A"] = 2;
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal("C", table.RandomGetADeaSpecAward(null)!.ID));
        // Asking for an ID returns that award even though its daily limit is used up; the limit
        // only filters the random pick.
        Assert.Equal("A", table.RandomGetADeaSpecAward("A")!.ID);
        // C now stands at 1 of 1, so no candidate is left. An empty ID means a random pick, just
        // as null does.
        now.DeaAirRwdCount["C"] = 1;
        Assert.Null(table.RandomGetADeaSpecAward(""));
    }

    [Fact]
    public void Awards_can_be_listed_without_some_goods()
    {
        var table = Awards();
        // Leaving out Coin drops A and D and keeps list order. B stays despite its limit of 0, so
        // this listing does not look at claims.
        Assert.Equal(["B", "C"], table.GetDeaSpecAwards(["Coin"]).Select(r => r.ID));
        Assert.Equal(4, table.GetDeaSpecAwards([]).Count);
        Assert.Equal(4, table.GetDeaSpecAwards(null).Count);
    }

    [Fact]
    public void Lottery_counts_never_go_below_zero_and_need_an_occurrence()
    {
        var row = new DeaLotteryCfgsItem { ID = "L", AdCount = 3, DailyLimit = 10 };
        var now = new DeDrugUserDataArgs { DeaLotteryDataL = { new DeaLotteryUserDataArgs { ID = "L", TodayLotteryCount = 5 } } };
        // 3 less 5 would be -2, which is held at 0, while the daily limit leaves 10 - 5 = 5. A
        // null record gives 0 rather than the full limit.
        Assert.Equal(0, row.GetTodayLotteryRemainADCount(now));
        Assert.Equal(5, row.GetTodayLotteryRemainCount(now));
        Assert.Equal(0, row.GetTodayLotteryRemainCount(null));
        Assert.Equal(0, TablesFixture.Loaded(new DeaLotteryCfgs()).GetLotteryRemainCount(now, null));
    }

    [Fact]
    public void A_guaranteed_draw_picks_from_the_flagged_entries()
    {
        var row = new DeaLotteryCfgsItem { ContinOutHighest = 10 };
        // The unflagged entry has 100 times the weight, so thirty rare results in a row show that
        // the flag decides and not the weight.
        row.DeaLotteryPool.Add(new DeaLotteryPoolItem { ID = "common", Weight = 100 });
        row.DeaLotteryPool.Add(new DeaLotteryPoolItem { ID = "rare", Weight = 1, FixedFlag = 1 });
        Assert.All(Enumerable.Range(0, 30), _ => Assert.Equal("rare", row.RandomByWeightGetAItem(true)!.ID));
        Assert.True(row.IsGuaranteedDraw(20));
        Assert.False(row.IsGuaranteedDraw(9));
        // With no flagged entry a guaranteed draw falls back to the ordinary pool, and a sole
        // entry is returned even at weight 0. An empty pool gives null.
        var plain = new DeaLotteryCfgsItem { DeaLotteryPool = { new DeaLotteryPoolItem { ID = "only", Weight = 0 } } };
        Assert.Equal("only", plain.RandomByWeightGetAItem(true)!.ID);
        Assert.Null(new DeaLotteryCfgsItem().RandomByWeightGetAItem(false));
    }

    [Fact]
    public void Event_missions_group_by_exact_tag_and_report_a_missing_goal()
    {
        var table = TablesFixture.Loaded(new DeDrugNMCfgs
        {
            Datas =
            {
                new DeDrugNMCfgsItem { ID = "n1", SortTag = "A", Value = { "" } },
                new DeDrugNMCfgsItem { ID = "n2", SortTag = "a" },
                new DeDrugNMCfgsItem { ID = "n3", SortTag = "A", Value = { "5" }, JumpValue = { "Shop" } },
            },
        });
        // Tags compare with case, so n2 with its lower-case a is left out and the others keep list
        // order.
        Assert.Equal(["n1", "n3"], table.GetTargetSortTypeNMCfgs(ENMSortType.A).Select(r => r.ID));
        Assert.Equal("5", table.GetConfig("n3")!.GetMainActionValue());
        Assert.Equal("Shop", table.GetConfig("n3")!.GetMainJumpValue());
        Assert.Equal("", table.GetConfig("n2")!.GetMainJumpValue());
        Assert.Equal("", table.GetConfig("n2")!.GetMainActionValue());
        Assert.Equal("", table.GetConfig("n1")!.GetMainActionValue());
        // Read after the getters have run. An empty Value list and an empty first entry have
        // separate messages, and each is expected once; the second says null although the entry is
        // an empty string.
        Assert.Single(_t.Errors, e => e.Contains("ID为:n2,Value.Count小于等于0,"));
        Assert.Single(_t.Errors, e => e.Contains("ID为:n1,Value0 == null,"));
    }
}
