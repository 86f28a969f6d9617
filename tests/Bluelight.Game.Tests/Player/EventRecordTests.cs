/*
 * Exercises the record of a recurring event: its phases in time, its stations and officers, its
 * money, draws, milestones and tasks, and its saved form. The constructor fills small static
 * tables and makes the record current in GameDataMgr; a test then calls Create to start an
 * occurrence and works on the returned data. Station, officer and goods calls meet in that one
 * object and in the shared bag, and tests check both the resulting values and the events raised.
 * Dispose clears the static state again, as other tests read the same fields.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Newtonsoft.Json;

namespace Bluelight.Game.Tests.Player;

public sealed class EventRecordTests : IDisposable
{
    const string Coin = "DEA_money", Ticket = "DEA_raffleticket", Gem = PlayerFixture.Diamond;
    readonly PlayerFixture _p = new();
    /// <summary>
    /// The constructor also puts this same object into GameDataMgr, so static queries such as
    /// EventGoalQueries see what a test does to it.
    /// </summary>
    readonly DeDrugUserData _record = PlayerFixture.Fresh<DeDrugUserData>();

    public EventRecordTests()
    {
        // The coin and the ticket carry the DeDrug tag and the gem does not, which is what decides
        // whether a new occurrence resets them.
        _p.Goods(
            new InBagItemCfgsItem { ID = Coin, IsBigNumber = 1, ItemType = "Currency", GoodsTag = { "DeDrug" } },
            new InBagItemCfgsItem { ID = Ticket, ItemType = "Prop", GoodsTag = { "DeDrug" } },
            new InBagItemCfgsItem { ID = Gem, ItemType = "Currency" });
        GameDataMgr._DeDrugUserData = _record;
        // Station money reads these too; other tests may have left theirs behind.
        GameDataMgr.PoliceStationLvArgsCfgs = null;
        GameDataMgr.PlaceSkillCfgs = null;
        GameDataMgr.PoliceTemplateCfgs = null;
        GameDataMgr.DeaCitySpecialAwardCfgs = null;
        // One cycle lasts 100 + 1000 + 50 + 350 = 1500 seconds: preview, running time, end entry
        // and pause, counted from second 1000. The time tests below depend on these numbers.
        GameDataMgr.DeDrugSettings = PlayerFixture.Table(new DeDrugSettings { Datas = new DeDrugSettingsItem
        {
            RelativeDate = 1000, PVWDur = 100, KeepDur = 1000, EndEntryKeepDur = 50, LoopIntv = 350, DefaultMoney = "500", DeaDoubleDurLimit = 3600,
        } });
        // Rank 1 multiplies a station's money by 1.5 and shortens its interval by 500 parts in ten
        // thousand, that is 5%. Rank 2 is the last one in the template.
        GameDataMgr.PoliceRankCfgs = PlayerFixture.Table(new PoliceRankCfgs { Datas = { new PoliceRankCfgsItem { ID = "R",
            PerRankCfgs = { new PerRankCfgsItem { Rank = 1, PoliceLvLimit = 10, CollectMoneyBuf = "1.5", CollectMoneyIntvBuf = 500 }, new PerRankCfgsItem { Rank = 2, PoliceLvLimit = 20, CollectMoneyBuf = "2" } } } } });
        GameDataMgr.DeDrugPoliceCfgs = PlayerFixture.Table(new DeDrugPoliceCfgs { Datas = {
            new DeDrugPoliceCfgsItem { ID = "P1", RankTemplateID = "R", DefaultRankLv = 1 },
            new DeDrugPoliceCfgsItem { ID = "P2", RankTemplateID = "R", DefaultRankLv = 2 } } });
        GameDataMgr.PSEquipTemplateCfgs = PlayerFixture.Table(new PSEquipTemplateCfgs { Datas = { new PSEquipTemplateCfgsItem { ID = "T",
            LvCfgs = { new PSEquipLvCfgs { LvStart = 1, LvEnd = 11 } } } } });
        // S1 has two slots with the same effect, and the one listed first needs the higher officer
        // level. The slot test relies on this order.
        GameDataMgr.DeDrugPSCfgs = PlayerFixture.Table(new DeDrugPSCfgs { Datas = {
            Station("S1", 1, new PoliceStationSlotCfgs { ID = "S1a", NeedPoliceLv = 3, SlotSkillType = "AutoCollectMoney" },
                new PoliceStationSlotCfgs { ID = "S1b", NeedPoliceLv = 1, SlotSkillType = "AutoCollectMoney" }),
            Station("S2", 2), Station("S3", 3) } });
    }

    /// <summary>
    /// Builds a station that earns 10 every 60 seconds before bonuses. Its building's ID is the
    /// station's with "_ins" added, which the building level checks use.
    /// </summary>
    static DeDrugPSCfgsItem Station(string id, long order, params PoliceStationSlotCfgs[] slots)
    {
        var row = new DeDrugPSCfgsItem { ID = id, Order = order, PoliceStationInsID = id + "_ins", PSEquipTemplateID = "T", AwardRatioA = "10", CollectMoneyIntv = "60" };
        row.SlotCfgs.AddRange(slots);
        return row;
    }

    /// <summary>
    /// The test framework makes a new instance for each test, so this runs after each one and the
    /// constructor fills the tables again.
    /// </summary>
    public void Dispose()
    {
        GameDataMgr._DeDrugUserData = null;
        GameDataMgr.DeDrugSettings = null;
        GameDataMgr.DeDrugPoliceCfgs = null;
        GameDataMgr.DeDrugPSCfgs = null;
        GameDataMgr.PSEquipTemplateCfgs = null;
        GameDataMgr.DeaLotteryCfgs = null;
        GameDataMgr.DeDrugMStoneCfgs = null;
        GameDataMgr.DeDrugNMCfgs = null;
        GameDataMgr.PoliceRankCfgs = null;
        _p.Dispose();
    }

    // Amounts here stay far below the number type's units, so their text is a plain decimal.
    static double Value(BigNumber amount) => double.Parse(amount.ToString(8), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Starts an occurrence and returns it as the current one. This also resets the event goods, so
    /// amounts a test wants to keep in them must be added afterwards; the coins begin at 500.
    /// </summary>
    DeDrugUserDataArgs Create(long start = 5000)
    {
        _record.CreateDeDrugDatas(start);
        return _record.GetNowDeDrugUserData()!;
    }

    [Fact]
    public void A_new_occurrence_is_current_owns_every_officer_and_starts_the_event_goods_afresh()
    {
        // These amounts go in before the occurrence is made, to show which ones survive: the coin
        // becomes the default 500, the ticket drops to 0 and the untagged gem keeps its 9.
        Bag.GetGoods(Ticket).Add("7");
        Bag.GetGoods(Gem).Add("9");
        var statuses = _p.Events<OnCommonStringArgs>(MEventType.OnDeDrugStatusChanged_Args);
        Assert.Null(_record.GetNowDeDrugUserData());

        var now = Create(start: 4321);

        Assert.Equal((EActivityStatus.None, 4321L, 4321L, "0"), (now.GetCurStatus(), now.StartTime, now.LastOnLineTime, now.TotalCollectCoin));
        // Both officers in the table are owned from the start at level 1, with the rank their own
        // row gives.
        Assert.Equal([("P1", 1L, 1L), ("P2", 1L, 2L)], now.PoliceDataL.Select(p => (p.ID, p.Lv, p.RankLv)));
        Assert.Equal(("500", "0", "9"), (Bag.GetGoods(Coin).Count, Bag.GetGoods(Ticket).Count, Bag.GetGoods(Gem).Count));
        Assert.Equal([now.ID], statuses.Select(s => s.msg));
        // The ID ends in a running number, so a second occurrence is told apart from the first
        // even with another start time, and both stay in the record.
        Assert.EndsWith("_1", now.ID);
        Assert.EndsWith("_2", Create().ID);
        Assert.Equal(2, _record.GetAllDeDrugDatas().Count);
    }

    [Theory]
    [InlineData(1200, 1100)]  // inside the window: this cycle's start
    [InlineData(3300, 2600)]
    [InlineData(3900, 4100)]  // in the pause after the window: the next cycle's
    public void An_occurrence_made_now_starts_running_after_the_preview_of_its_cycle(long now, long start)
    {
        // At 3300 the second cycle, begun at 1000 + 1500 = 2500, is running, and its preview ends
        // at 2600. At 3900 that cycle is over, since 2600 + 1000 + 50 = 3650, so the answer is the
        // third cycle's 4000 + 100.
        Bluelight.Game.Services.GetServerTime.NTPServerTime = now;
        Assert.Equal(start, DeDrugUserData.GetTimeTriggerStartTime());
    }

    [Fact]
    public void The_remaining_times_follow_the_phases_and_are_never_negative()
    {
        var now = Create(start: _p.Now);
        Assert.Equal((1000L, 0L), (now.GetInProgressRemainTimeSec(), now.GetEndEntryShowRemainTimeSec()));
        _p.Advance(TimeSpan.FromSeconds(1020));
        // 1020 seconds in, the running time of 1000 is over and the end entry has 1050 - 1020 = 30
        // seconds left.
        Assert.Equal((0L, 30L), (now.GetInProgressRemainTimeSec(), now.GetEndEntryShowRemainTimeSec()));
        // The offset delays the end by 100 seconds, so the occurrence is running again with 1100 -
        // 1020 = 80 left, and the end entry counts 0 while it runs.
        now.SetStartTimeOffset(100);
        Assert.Equal((80L, 0L), (now.GetInProgressRemainTimeSec(), now.GetEndEntryShowRemainTimeSec()));
        _p.Advance(TimeSpan.FromDays(1));
        Assert.Equal((0L, 0L, 0L), (now.GetInProgressRemainTimeSec(), now.GetEndEntryShowRemainTimeSec(), now.GetCDRemainTimeSec()));
    }

    [Fact]
    public void Double_time_never_runs_past_the_limit_and_a_past_end_moves_up_to_now()
    {
        var now = Create();
        // An end 500 seconds ago must first move up to now. Otherwise time added later would be
        // partly used up by the past.
        now.SetDoubleEndTime(_p.Now - 500);
        now.AddDoubleTime(-10);
        Assert.Equal((_p.Now, 0L, false), (now.DoubleEndTimeStamp, now.GetRemainDoubleTime(), now.IsInDoubleTime()));
        now.AddDoubleTime(3000);
        // Twice 3000 would be 6000; the limit cuts it to 3600.
        now.AddDoubleTime(3000);
        Assert.Equal(3600, now.GetRemainDoubleTime());
        // The limit applies to the whole remaining time and not only to what is added, so a
        // lowered limit shortens time already granted at the next addition.
        GameDataMgr.DeDrugSettings!.data!.DeaDoubleDurLimit = 600;
        now.AddDoubleTime(10);
        Assert.Equal(600, now.GetRemainDoubleTime());
    }

    [Fact]
    public void Building_a_station_moves_its_building_up_and_announces_level_build_and_each_slot_once()
    {
        var now = Create();
        var order = new List<string>();
        // The three listeners write to one list, so the order of different events can be compared
        // as well as their number.
        MEventCentre.AddListener<OnPoliceStationLvChanged_Args>(this, MEventType.OnDeDrugPSLvChanged_Args, a => order.Add($"lv {a.m_Pre}>{a.m_Now}"));
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeDrugPSBuild_Args, a => order.Add("built " + a.msg));
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnDeDrugPSSlotUnlock_Args, a => order.Add("slot " + a.msg));

        now.BuildPS(GameDataMgr.DeDrugPSCfgs!.GetConfig("S1"), unlockSlots: true);
        // S1a is already open from the build, so this call must not announce it a second time.
        now.AddUnlockPSSlot("S1", "S1a");

        Assert.Equal(["lv 0>1", "built S1", "slot S1a", "slot S1b"], order);
        // The building is one level above its station: station level 1 shows building level 2, and
        // the unbuilt S2 shows 1.
        Assert.Equal((1L, 2L, 1L), (now.GetTargetPSLv("S1"), now.GetTargetPlacementObjLv("S1_ins"), now.GetTargetPlacementObjLv("S2_ins")));
        // Level 11 is the LvEnd of the template's only row and is refused, as are a missing
        // station row and level 0.
        Assert.False(now.FindPSData("S1")!.SetLv(11));
        Assert.False(now.SetPSLv(null, 1));
        Assert.False(now.SetPSLv(GameDataMgr.DeDrugPSCfgs.GetConfig("S2"), 0));
    }

    [Fact]
    public void The_latest_station_is_the_end_of_the_unbroken_run_of_built_ones()
    {
        var now = Create();
        // With nothing built yet, the answer is the first station by order, not null.
        Assert.Equal("S1", now.GetCurLatestPSCfg()!.ID);
        now.BuildPS(GameDataMgr.DeDrugPSCfgs!.GetConfig("S1"), false);
        // S3 is built while S2 is missing, so the run still ends at S1. Building S2 closes the gap
        // and the answer jumps to S3.
        now.BuildPS(GameDataMgr.DeDrugPSCfgs.GetConfig("S3"), false);
        Assert.Equal("S1", now.GetCurLatestPSCfg()!.ID);
        now.BuildPS(GameDataMgr.DeDrugPSCfgs.GetConfig("S2"), false);
        Assert.Equal("S3", now.GetCurLatestPSCfg()!.ID);
    }

    [Fact]
    public void Only_the_first_slot_of_an_effect_decides_and_it_needs_an_officer_of_its_level()
    {
        var now = Create();
        now.BuildPS(GameDataMgr.DeDrugPSCfgs!.GetConfig("S1"), true);
        var station = now.FindPSData("S1")!;
        // P1 meets S1b's level of 1, so the refusal below comes from the choice of slot and not
        // from the officer.
        now.PoliceWorkOn("P1", "S1", "S1b");
        Assert.False(station.IsAutoCollectMoney()); // S1a, the first such slot, is empty
        now.PoliceWorkOff("P1");
        now.PoliceWorkOn("P1", "S1", "S1a");
        Assert.False(station.IsAutoCollectMoney()); // level 1 is below the slot's 3
        // Raising the level is enough: the station looks at the officer's present level when
        // asked, so he need not be placed again.
        now.SetPoliceLv(GameDataMgr.DeDrugPoliceCfgs!.GetConfig("P1"), 3);
        Assert.True(station.IsAutoCollectMoney());
        Assert.Equal("S1", EventGoalQueries.PoliceWorkStation("P1"));
        Assert.Equal(3, EventGoalQueries.PoliceLv("P1"));
    }

    [Fact]
    public void Taking_an_officer_off_names_the_station_it_left_and_keeps_the_lists_in_step()
    {
        var now = Create();
        now.BuildPS(GameDataMgr.DeDrugPSCfgs!.GetConfig("S1"), true);
        var moves = _p.Events<OnPoliceWorkPoliceStationSlotChanged_Args>(MEventType.OnDeDrugPoliceWorkPSSlotChanged_Args);

        now.PoliceWorkOn("P2", "S1", "S1a");
        now.PoliceWorkOff("P2");
        now.PoliceWorkOff("P2");

        // Taking an officer off still names the station, with an empty slot, so that listeners
        // know which one to update. Taking off an idle officer raises an event too, with both
        // names empty.
        Assert.Equal([("S1", "S1a"), ("S1", ""), ("", "")], moves.Select(m => (m.m_PoliceStationID, m.m_PoliceStationSlotID)));
        // The assignment is held both in the station's list and in the officer's own data, and the
        // two must change together.
        Assert.Empty(now.FindPSData("S1")!.WorkPoliceIDL);
        Assert.False(now.FindPoliceData("P2")!.IsWorkInPS());
    }

    [Fact]
    public void A_rank_the_template_lacks_and_an_unchanged_level_change_nothing()
    {
        var now = Create();
        var p1 = GameDataMgr.DeDrugPoliceCfgs!.GetConfig("P1");
        // A refused rank must leave the old one in place: false is returned for rank 5, which the
        // template lacks, and the later change to 2 still counts as a change.
        Assert.False(now.SetPoliceRank(p1, 5));
        Assert.False(now.SetPoliceLv(p1, 1));
        Assert.True(now.SetPoliceRank(p1, 2));
        // The level cap comes from the current rank's row, so rank 2 gives 20, and an officer at
        // level 1 is not at it.
        Assert.Equal((2L, 20L, false), (now.FindPoliceData("P1")!.RankLv, now.FindPoliceData("P1")!.GetCurRankMaxLv(), now.FindPoliceData("P1")!.IsCurRankMaxLv()));
    }

    [Fact]
    public void A_station_earns_its_base_raised_by_its_officers_ranks_and_double_time_and_its_money_reaches_the_bag_once()
    {
        var now = Create();
        now.BuildPS(GameDataMgr.DeDrugPSCfgs!.GetConfig("S1"), true);
        var station = now.FindPSData("S1")!;
        var collections = _p.Count(MEventType.OnDeDrugCollectPSStoreMoney_NoArgs);

        Assert.Equal((new BigNumber("10"), 60f), (station.GetCurPerCollectMoneyAmount(), station.GetCurTotalCollectMoneyIntv()));
        now.PoliceWorkOn("P1", "S1", "S1a");
        // 10 * 1.5 = 15 and 60 * 0.95 = 57. P1's level is below the slot's 3, but his rank counts
        // for the earnings all the same.
        Assert.Equal((new BigNumber("15"), 57f), (station.GetCurPerCollectMoneyAmount(), station.GetCurTotalCollectMoneyIntv()));
        now.AddDoubleTime(100);
        Assert.Equal(new BigNumber("30"), station.GetCurPerCollectMoneyAmount());
        // Doubling changes the amount and not the interval, so the city earns 30 per 57 seconds.
        Assert.Equal(30 / 57.0, Value(now.GetCurCityTotalPerSecPA()), 4);

        // Two collections of 30 are stored at the doubled rate, which brings the bag from 500 to
        // 560.
        station.StorePerCollectMoney(2);
        Assert.True(station.CollectStoreMoney());
        // The store was emptied by the call before, so this one pays nothing and returns false.
        // Two events are still counted, so an event alone does not prove that money arrived.
        Assert.False(station.CollectStoreMoney());
        Assert.Equal(560, Value(new BigNumber(Bag.GetGoods(Coin).Count)), 3);
        Assert.Equal((BigNumber.zero, 2), (station.StoredMoney, collections.Count));
    }

    [Fact]
    public void An_interval_shortened_by_all_of_it_or_more_stays_above_zero()
    {
        // 10000 parts would take off the whole interval. A small share of 0.00001 must remain,
        // because the interval is used as a divisor for the earnings per second.
        GameDataMgr.PoliceRankCfgs!.GetConfig("R")!.PerRankCfgs[0].CollectMoneyIntvBuf = 10000;
        var now = Create();
        now.BuildPS(GameDataMgr.DeDrugPSCfgs!.GetConfig("S1"), true);
        now.PoliceWorkOn("P1", "S1", "S1a");
        Assert.Equal(60 * 0.00001f, now.FindPSData("S1")!.GetCurTotalCollectMoneyIntv(), 6);
    }

    [Fact]
    public void Every_tenth_draw_of_the_occurrence_is_guaranteed_however_the_draws_are_grouped()
    {
        GameDataMgr.DeaLotteryCfgs = PlayerFixture.Table(new DeaLotteryCfgs { Datas = { new DeaLotteryCfgsItem
        {
            // The top item has weight 0, so ordinary draws cannot pick it; it can only come as the
            // guaranteed tenth. The plain item's fixed count of 1 is raised to its minimum of 2.
            ID = "L", ContinOutHighest = 10,
            DeaLotteryPool = {
                new DeaLotteryPoolItem { ID = "plain", GoodsID = Ticket, CountType = "Fixed", CountArgs = { "1" }, MinCount = "2", Weight = 1 },
                new DeaLotteryPoolItem { ID = "top", GoodsID = Gem, CountType = "Fixed", CountArgs = { "5" }, MinCount = "1", Weight = 0, FixedFlag = 1 } },
        } } });
        var row = GameDataMgr.DeaLotteryCfgs.GetConfig("L");
        var now = Create();
        var counts = _p.Events<OnDeaLotteryCountChange_Args>(MEventType.OnDeaLotteryCountChange_Args);

        // Nine draws stop just short of the guarantee, so the first of the next three is the
        // tenth. Counting within a single call would miss it.
        Assert.All(now.Lottery(row, 9), g => Assert.Equal((Ticket, "2"), (g.GetGoodsID(), g.GetGoodsCount())));
        Assert.Equal([Gem, Ticket, Ticket], now.Lottery(row, 3).Select(g => g.GetGoodsID()));

        Assert.Equal((12, 12), (now.GetTodayLotteryCount("L"), now.GetTotalLotteryCount("L")));
        Assert.Equal([9, 3], counts.Select(c => c.m_LotteryCount));
        // One guaranteed gem item gives 5, and the other eleven draws give 11 * 2 = 22 tickets.
        Assert.Equal(("5", "22"), (Bag.GetGoods(Gem).Count, Bag.GetGoods(Ticket).Count));
        // Only today's count goes back to zero; the occurrence's total keeps its 12.
        now.ResetTodayLotteryCount("L");
        Assert.Equal((0, 12), (now.GetTodayLotteryCount("L"), now.GetTotalLotteryCount("L")));
        Assert.Empty(now.Lottery(row, 0));
    }

    [Fact]
    public void Coins_reach_milestones_in_order_and_claiming_all_pays_each_reward_once()
    {
        GameDataMgr.DeDrugMStoneCfgs = PlayerFixture.Table(new DeDrugMStoneCfgs { Datas = {
            new DeDrugMStoneCfgsItem { ID = "M1", Order = 1, ReqCoin = "100", BaseRwd = { new GoodsItemCfgs { GoodsID = Gem, GoodsAmount = "1" } }, AdvRwd = { new GoodsItemCfgs { GoodsID = Gem, GoodsAmount = "10" } } },
            new DeDrugMStoneCfgsItem { ID = "M2", Order = 2, ReqCoin = "300", BaseRwd = { new GoodsItemCfgs { GoodsID = Gem, GoodsAmount = "2" } } },
            new DeDrugMStoneCfgsItem { ID = "M3", Order = 3, ReqCoin = "900" } } });
        var now = Create();
        var reached = _p.Events<OnCommonStrAndListObjArgs<int>>(MEventType.OnDeDrugAchievedNewMStone_Args);

        // 350 coins pass the marks at 100 and 300 but not 900, so one event carries both orders,
        // and the second check finds nothing new.
        now.AddTotalCollectCoin("350");
        now.CheckIsAchievedNewMStone();
        now.CheckIsAchievedNewMStone();

        Assert.Equal([[1, 2]], reached.Select(r => r.m_DataL));
        Assert.Equal((2, 3), (now.GetLastOrder(), now.GetNextOrder()));
        Assert.Equal(["1", "2"], now.ClaimAllRwd().Select(g => g.GetGoodsCount()));
        Assert.True(now.IsHaveAchievedMStoneNotClaimedAllRwd()); // the pass rewards wait for the pass
        now.OnBuyPass();
        Assert.True(now.HaveAnyRwdCanClaim(1));
        // With the pass bought, only M1's advanced reward of 10 is left, as the base rewards were
        // already paid. Together they make 1 + 2 + 10 = 13 gems.
        Assert.Equal(["10"], now.ClaimAllRwd().Select(g => g.GetGoodsCount()));
        Assert.Empty(now.ClaimAllRwd());
        Assert.Equal("13", Bag.GetGoods(Gem).Count);
    }

    [Fact]
    public void The_task_bar_takes_one_of_each_group_it_lacks_and_never_a_task_twice()
    {
        DeDrugNMCfgsItem Task(string id, string sort, long order) => new() { ID = id, SortTag = sort, Order = order, ActionType = "DeaLotteryCount", Value = { "1" }, AwardGoodsID = Gem, AwardGoodsAmountArgs = { "4" }, ADGetDouble = 3 };
        GameDataMgr.DeDrugNMCfgs = PlayerFixture.Table(new DeDrugNMCfgs { Datas = { Task("A2", "A", 2), Task("A1", "A", 1), Task("C1", "C", 1) } });
        var now = Create();

        // A1 and C1 come first as the lowest orders of groups A and C. A2 follows only when no
        // group is missing from the bar, even though it stands first in the table.
        Assert.Equal(["A1", "C1", "A2"], now.TrySpawnTargetCountNMData(3).Select(t => t.ID));
        Assert.Empty(now.TrySpawnTargetCountNMData(2));

        var task = now.FindNormalMissionData("A1")!;
        // A task whose condition is not met pays nothing and gives a message key for the player
        // instead.
        Assert.False(task.ClaimAwards(out var msg, out _, false));
        Assert.Equal("Shared_1013", msg);
        task.SetMeetCondition();
        // The advertisement multiplies the award by the row's own factor, 4 * 3 = 12, and the
        // claimed task leaves the bar.
        Assert.True(task.ClaimAwards(out _, out var amount, isAD: true));
        Assert.Equal(("12", "12"), (amount, Bag.GetGoods(Gem).Count));
        Assert.Equal(["C1", "A2"], now.GetNowInBarNMData().Select(t => t.ID));
    }

    [Fact]
    public void A_saved_record_loads_whole_keeps_entries_whose_rows_are_gone_and_says_so()
    {
        var now = Create();
        now.BuildPS(GameDataMgr.DeDrugPSCfgs!.GetConfig("S1"), true);
        now.FindPSData("S1")!.AddStoreMoney("1.5K");
        now.AddTotalCollectCoin("2.5K");
        now.SetStartTimeOffset(77);
        // This station has no row in the table, like one removed after the player saved.
        now.PSDataL.Add(new DeDrugPSUserDataArgs { ID = "Gone", Lv = 4 });

        var loaded = JsonConvert.DeserializeObject<DeDrugUserData>(JsonUtil.ToJson(_record))!;
        // Deserializing alone is not enough: AfterLoaded has to run before the record is used.
        loaded.AfterLoaded();
        var back = loaded.GetNowDeDrugUserData()!;

        // The start offset comes back as 0, so it holds only for the running session, while the
        // collected coins return in full.
        Assert.Equal((now.ID, 0L, "2.5K"), (back.ID, back.startTimeOffset, back.TotalCollectCoin));
        Assert.Equal(new BigNumber("1.5K"), back.FindPSData("S1")!.StoredMoney);
        Assert.Equal(["S1a", "S1b"], back.FindPSData("S1")!.UnlockSlotIDL);
        // The unknown station keeps its level 4 in the record and is only reported as skipped, so
        // its entry is not lost from the save.
        Assert.Equal((4L, 2L), (back.FindPSData("Gone")!.Lv, back.GetTargetPlacementObjLv("S1_ins")));
        Assert.Contains(_p.Messages(LogLevel.Warning), m => m.Contains("Event station 'Gone'") && m.Contains("skipped"));
    }
}
