/*
 * Checks how mission records are filled, counted, claimed and saved. Missions sets the table,
 * TrySpawnTargetCountNMData draws missions from it into the record, a tracker or a direct setter
 * moves their progress, and ClaimAwards pays into the Bag. The record under test is installed in
 * GameDataMgr by the constructor, because trackers and records work on that shared state. The last
 * test covers the separate record of mayor missions.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Player;

public sealed class MissionRecordTests : IDisposable
{
    readonly PlayerFixture _p = new();
    /// <summary>
    /// Field initialisers run in the order written, so the fixture's clock, goods and other records
    /// stand before this one is made.
    /// </summary>
    readonly NMUserData _nm = PlayerFixture.Fresh<NMUserData>();

    public MissionRecordTests() => GameDataMgr._NMUserData = _nm;

    public void Dispose()
    {
        // The fixture clears neither this record nor the mayor table, so both are reset here.
        GameDataMgr._NMUserData = null;
        GameDataMgr.MayorMissionCfgs = null;
        _p.Dispose();
    }

    /// <summary>
    /// Every row asks for 2 wins and pays 50 diamonds, doubled by an ad, plus 3 security. The claim
    /// test relies on these numbers.
    /// </summary>
    static NMCfgsItem Row(string id, string sort, long order) => new()
    {
        ID = id, SortTag = sort, Order = order, ActionType = "FightWinCount", Value = { "2" },
        AwardGoodsID = PlayerFixture.Diamond, AwardGoodsAmountArgs = { "50" }, ADGetDouble = 2, AwardSecurity = 3,
    };

    /// <summary>
    /// Replaces the whole table, so a second call in one test acts as a table update that drops
    /// rows.
    /// </summary>
    void Missions(params NMCfgsItem[] rows) => GameDataMgr.NMCfgs = PlayerFixture.Table(new NMCfgs { Datas = { rows } });

    [Fact]
    public void An_empty_bar_gets_one_mission_of_each_sort_type()
    {
        // A2 stands before A1, so the lower Order has to decide and not the place in the table.
        // Taking the lowest orders alone would not guarantee one of each type.
        Missions(Row("A2", "A", 2), Row("A1", "A", 1), Row("B1", "B", 1), Row("C1", "C", 1));
        Assert.Equal(["A1", "B1", "C1"], _nm.TrySpawnTargetCountNMData(3).Select(m => m.ID));
    }

    [Fact]
    public void With_one_sort_type_the_bar_fills_from_its_lowest_orders()
    {
        // Three of four shuffled rows are taken; A4, with the highest order, is left out.
        Missions(Row("A3", "A", 3), Row("A1", "A", 1), Row("A4", "A", 4), Row("A2", "A", 2));
        Assert.Equal(["A1", "A2", "A3"], _nm.TrySpawnTargetCountNMData(3).Select(m => m.ID));
    }

    [Fact]
    public void A_tracked_mission_is_reached_claimed_once_and_doubled_by_an_ad()
    {
        Missions(Row("A1", "A", 1));
        var mission = _nm.TrySpawnTargetCountNMData(1).Single();
        ActionConditionIns.Create(mission.ID, mission)!.Init();

        // Claimed too early: refused with its own message, and nothing is paid.
        Assert.False(mission.ClaimAwards(out var msg, out _, false));
        Assert.Equal("Shared_1013", msg);
        MEventCentre.Broadcast(MEventType.OnFightWin_NoArgs);
        // The second win reaches the row's target of 2.
        MEventCentre.Broadcast(MEventType.OnFightWin_NoArgs);
        Assert.True(mission.HasMeetCondition);

        Assert.True(mission.ClaimAwards(out _, out var amount, true));
        // 50 × 2 = 100, both in the reported amount and in the bag.
        Assert.Equal(("100", "100"), (amount, Bag.Diamond.Count));
        Assert.False(mission.ClaimAwards(out msg, out _, true));
        // The repeated claim gives a different message from the early one, and the balance stays
        // at 100.
        Assert.Equal(("Shared_1014", "100"), (msg, Bag.Diamond.Count));
        Assert.Empty(_nm.GetNowInBarNMData());
        // The ad doubles the goods only; the security stays at 3.
        Assert.Equal(3, _nm.GetNormalMissionSupportSecurity());
    }

    [Fact]
    public void A_mission_whose_row_was_removed_leaves_the_record_with_a_log_line()
    {
        Missions(Row("A1", "A", 1), Row("A2", "A", 2));
        _nm.TrySpawnTargetCountNMData(2);
        Missions(Row("A2", "A", 2));
        // Cleared first, so the flag asserted below can only have been set by reading the bar.
        _nm.NeedSaveFlag = false;

        // This read also changes the record: the entry without a row is removed, which is why the
        // record then needs saving.
        Assert.Equal(["A2"], _nm.GetNowInBarNMData().Select(m => m.ID));
        Assert.True(_nm.NeedSaveFlag);
        Assert.Contains(_p.Messages(Bluelight.Engine.LogLevel.Warning), m => m.Contains("'A1'"));
    }

    [Theory]
    [InlineData(false, MEventType.OnNMProgressChanged_Args, MEventType.OnNMMeet_Args, MEventType.OnNMComplete_Args)]
    [InlineData(true, MEventType.OnDeaNMProgressChanged_Args, MEventType.OnDeaNMMeet_Args, MEventType.OnDeaNMComplete_Args)]
    public void Each_kind_of_record_announces_its_own_progress_meet_and_claim(bool eventTask, MEventType progress, MEventType meet, MEventType complete)
    {
        // Both tables get an "A1", so the same id resolves for either kind of record.
        Missions(Row("A1", "A", 1));
        GameDataMgr.DeDrugNMCfgs = PlayerFixture.Table(new DeDrugNMCfgs
        {
            Datas = { new DeDrugNMCfgsItem { ID = "A1", AwardGoodsID = PlayerFixture.Diamond, AwardGoodsAmountArgs = { "50" } } },
        });
        try
        {
            NMRecord record = eventTask ? new DeaNMUserDataArgs("A1") : new NMUserDataArgs { ID = "A1" };
            // ToList makes the listeners register now. Select alone is lazy and would subscribe
            // only when read at the end, after the events had gone by.
            var heard = new[] { progress, meet, complete }.Select(t => _p.Events<OnCommonStringArgs>(t)).ToList();

            record.SetValue("1");
            // Set directly although progress is 1 of 2: the record takes the mark from its caller.
            record.SetMeetCondition();
            Assert.True(record.ClaimAwards(out _, out _, false));

            // Exactly one event in each list, carrying the mission's id.
            Assert.All(heard, seen => Assert.Equal(["A1"], seen.Select(a => a.msg)));
        }
        finally { GameDataMgr.DeDrugNMCfgs = null; }
    }

    /// <summary>
    /// The whole text is compared, so moving, renaming or adding a saved member fails here, as does
    /// leaving out members that hold false.
    /// </summary>
    [Fact]
    public void A_saved_mission_keeps_the_key_order_of_older_saves() =>
        Assert.Equal("""{"ID":"A1","ProgressValue":"2","HasClaimAward":false,"HasMeetCondition":true,"IsCreateMeet":false,"IsPlayCreateMeetAnim":false,"CreateTime":7}""",
            JsonUtil.ToJson(new NMUserDataArgs { ID = "A1", ProgressValue = "2", HasMeetCondition = true, CreateTime = 7 }));

    [Fact]
    public void Mission_progress_round_trips_through_its_json_text()
    {
        Missions(Row("A1", "A", 1));
        var mission = _nm.TrySpawnTargetCountNMData(1).Single();
        mission.SetValue("1");
        mission.SetIsCreateMeet();

        var again = JsonUtil.FromJson<NMUserData>(JsonUtil.ToJson(_nm))!;
        var m = again.NormalMissionDataL!.Single();
        Assert.Equal(("A1", "1", true), (m.ID, m.ProgressValue, ((INMData)m).IsCreateMeet()));
    }

    [Fact]
    public void Mayor_orders_stay_within_the_table_and_repeat_runs_count()
    {
        GameDataMgr.MayorMissionCfgs = PlayerFixture.Table(new MayorMissionCfgs
        {
            Datas = { new MayorMissionCfgsItem { ID = "M1", Order = 1, FirstRwd = { new GoodsItemCfgs { GoodsID = PlayerFixture.Diamond, GoodsAmount = "5" } } }, new MayorMissionCfgsItem { ID = "M2", Order = 2 } },
        });
        var mayor = GameDataMgr._MayorMissionUserData!;
        var changes = _p.Count(MEventType.OnMayorMissionPassOrderChanged_NoArgs);

        // Order 99 is cut down to 2, the highest in the table. The second call changes nothing and
        // so sends no event, which leaves one.
        mayor.SetMayorMissionOrderPass(99);
        mayor.SetMayorMissionOrderPass(99);
        Assert.Equal((2, 1), (mayor.PassMayorMissionOrder, changes.Count));

        mayor.ResetDailyReSucCount();
        mayor.ClaimFirstRwd(true, GameDataMgr.MayorMissionCfgs.GetConfig("M1"));
        // The first reward is 5, and passing true pays it twice.
        Assert.Equal("10", Bag.Diamond.Count);
        // With both missions passed, the order to start stays at 2 and does not run on to 3.
        Assert.Equal(2, mayor.GetCanStartLastMayorMissionOrder());
    }
}
