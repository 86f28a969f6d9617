/*
 * Checks what an occurrence pays when it is settled, how a save survives entries its tables no
 * longer know, and how milestone progress is counted. Each test starts from the fixture's running
 * occurrence and alters its record directly before calling the rule under test. The save test goes
 * through JSON and swaps the loaded record into GameDataMgr, after which the fixture's own Record
 * is no longer the live one. The milestone tests replace the fixture's single milestone with five.
 */
using Bluelight.Game.Core;
using Bluelight.Game.DeDrug;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.DeDrug;

public sealed class EventSettleTests : IDisposable
{
    readonly EventRulesFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void An_occurrence_that_ends_pays_its_stations_money_and_its_reached_milestones_into_the_bag()
    {
        var now = _f.Running();
        now.FindPSData("S1")!.AddStoreMoney("30");
        now.AddTotalCollectCoin("20");
        // Comes after the coins are added, since it marks what the total has reached: 20 is past
        // the 10 needed.
        now.CheckIsAchievedNewMStone();

        var paid = DeDrugInstall.Settle(now);

        Assert.Equal(new BigNumber("30"), EventRulesFixture.Held(EventRulesFixture.Coin));
        Assert.Equal(BigNumber.zero, now.FindPSData("S1")!.StoredMoney);
        Assert.Equal("5", Bag.GetGoods(EventRulesFixture.Gem).Count);
        // Coins and gems both reach the bag, yet the returned list has a single entry.
        Assert.Single(paid);
        Assert.True(now.IsClaimedBaseRwd(1));
        // Settled twice, nothing is paid twice.
        Assert.Empty(DeDrugInstall.Settle(now));
        Assert.Equal("5", Bag.GetGoods(EventRulesFixture.Gem).Count);
    }

    [Fact]
    public void A_save_naming_a_station_slot_or_officer_the_tables_lost_plays_on_with_the_rest()
    {
        var now = _f.Running();
        // S9 and P9 are in no table and name each other, so the lost reference is met from the
        // station's side and from the officer's.
        now.PSDataL.Add(new DeDrugPSUserDataArgs { ID = "S9", Lv = 3, WorkPoliceIDL = ["P9"], UnlockSlotIDL = ["S9a"] });
        now.PoliceDataL.Add(new DeDrugPoliceUserDataArgs { ID = "P9", Lv = 4, WorkDeDrugPSID = "S9", WorkPSSlotID = "S9a" });
        // P1 was seated in S1a by Running(). Moving it to an unknown slot leaves the automatic
        // slot without a holder, so the 100 s away set below must earn nothing.
        now.FindPoliceData("P1")!.WorkPSSlotID = "Gone_slot";
        now.FindPSData("S1")!.WorkPoliceIDL.Add("P9");
        now.LastOnLineTime = _f.P.Now - 100;
        var text = JsonUtil.ToJson(_f.Record);

        var loaded = Newtonsoft.Json.JsonConvert.DeserializeObject<DeDrugUserData>(text)!;
        loaded.AfterLoaded();
        // Rules that look the record up in GameDataMgr must find the loaded one, not the one it
        // was written from.
        Game.Data.GameDataMgr._DeDrugUserData = loaded;
        var back = loaded.GetNowDeDrugUserData()!;

        // The lost officer and slot add nothing; the station still earns its base of 10 every 10 s.
        Assert.Equal(new BigNumber("1"), back.GetCurCityTotalPerSecPA());
        var online = new DeaOnlineObserver();
        online.CalculateOfflineAward();
        Assert.Empty(online.psOfflineAward);
        var clock = new DeaPSObserver();
        clock.AddPSCollectMoneyTimer("S9");
        clock.AddPSCollectMoneyTimer("S1");
        // 12 s cover one interval of 10 s, so S1 stores one payment of 10, and the timer of the
        // unknown S9 must not stop it.
        clock.Tick(back, 12);
        Assert.Equal(new BigNumber("10"), back.FindPSData("S1")!.StoredMoney);
        Assert.Equal((3L, "P9"), (back.FindPSData("S9")!.Lv, back.FindPoliceData("P9")!.ID));
        // Unknown entries are skipped in play but kept when the record is written again.
        Assert.Contains("S9", JsonUtil.ToJson(loaded));
    }
}

public sealed class MilestoneCounterTests : IDisposable
{
    readonly EventRulesFixture _f = new();

    /// <summary>
    /// Runs after the fixture field is initialised, so this table, with steps at 100, 200, 300, 400
    /// and 500 coins, replaces the fixture's own.
    /// </summary>
    public MilestoneCounterTests()
    {
        var table = new Game.Data.DeDrugMStoneCfgs();
        for (var order = 1; order <= 5; order++)
            table.Datas.Add(new Game.Data.DeDrugMStoneCfgsItem { ID = "M" + order, Order = order, ReqCoin = (order * 100).ToString(System.Globalization.CultureInfo.InvariantCulture) });
        Game.Data.GameDataMgr.DeDrugMStoneCfgs = Tests.Player.PlayerFixture.Table(table);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// 250 coins are past 100 and 200, so 2 are reached and 300 is next. Beyond the last milestone
    /// the target stays at 500.
    /// </summary>
    [Theory]
    [InlineData("0", 0, "100")]
    [InlineData("250", 2, "300")]
    [InlineData("900", 5, "500")]
    public void The_milestone_counter_reads_reached_of_all_and_the_bar_aims_at_the_next(string coins, int reached, string need)
    {
        var now = _f.Running();
        now.TotalCollectCoin = coins;
        Assert.Equal((reached, 5), MilestoneProgress.Count(now));
        Assert.Equal(new BigNumber(need), MilestoneProgress.Coins(now).need);
    }
}
