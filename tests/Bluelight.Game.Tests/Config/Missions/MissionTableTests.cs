/*
 * Checks how the mission, sign-in, online-reward and guide tables answer lookups by order, day,
 * tag and type, using a few rows built inside each test. Tables pass through TablesFixture.Loaded
 * before they are queried, and the one returned is the one to ask. Where a row's answer depends on
 * static game data, _t.Set installs it in GameDataMgr first. The fixture also gathers the warnings
 * and errors that some tests count. xUnit creates a new object for each test case, so those counts
 * start fresh.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Config.Missions;

public sealed class MissionTableTests : IDisposable
{
    readonly TablesFixture _t = new();

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(new[] { 3, 1, 2 }, 0, 1)]
    [InlineData(new[] { 3, 1, 2 }, 1, 2)]
    [InlineData(new[] { 3, 1, 2 }, 3, -1)]
    [InlineData(new[] { 1, 5, 9 }, 2, 5)]
    [InlineData(new[] { 0, -1 }, 0, -1)]
    public void The_next_wanted_criminal_is_the_first_of_the_lowest_higher_order(int[] orders, int after, int expected)
    {
        // The rows are added after loading, so the lookup has to work from the current Datas. With
        // orders 3, 1, 2 and after = 1, the higher ones are 3 and 2, and 2 wins although 3 comes
        // earlier.
        var table = TablesFixture.Loaded(new WantedCfgs());
        for (var i = 0; i < orders.Length; i++) table.Datas.Add(new WantedCfgsItem { ID = $"w{i}", Order = orders[i] });
        // -1 represents a null result: nothing in 3, 1, 2 lies above 3, and in 0, -1 nothing lies
        // above 0, since an equal order does not count as higher.
        Assert.Equal(expected, table.GetTargetOrderNext(after)?.Order ?? -1);
        // Two rows of one order: the earlier in the file.
        var twins = TablesFixture.Loaded(new WantedCfgs { Datas = { new WantedCfgsItem { ID = "x", Order = 2 }, new WantedCfgsItem { ID = "y", Order = 2 } } });
        Assert.Equal("x", twins.GetTargetOrderNext(0)!.ID);
    }

    [Fact]
    public void The_difficulty_range_spans_every_case_level_entry()
    {
        // The minimum sits in the second entry and the maximum in the first, so a getter that read
        // a single entry would fail one half of the pair. A row without entries gives 0 for both.
        var row = new WantedCfgsItem { CaseLvCfgs = { new WantedCaseLvCfgs { CaseDiffLvMin = 3, CaseDiffLvMax = 5 }, new WantedCaseLvCfgs { CaseDiffLvMin = 1, CaseDiffLvMax = 4 } } };
        Assert.Equal((1, 5), (row.GetMinDiffLv(), row.GetMaxDiffLv()));
        Assert.Equal((0, 0), (new MayorMissionCfgsItem().GetMinDiffLv(), new MayorMissionCfgsItem().GetMaxDiffLv()));
    }

    /// <summary>
    /// Builds and installs a mission table whose IDs follow position (m0, m1, ...). Every row gets
    /// a PleaseWait condition, which lets the unlock test tell missions that open regardless of
    /// conditions from the one that has to meet them. Called without arguments it installs an empty
    /// table.
    /// </summary>
    MayorMissionCfgs Missions(params int[] orders)
    {
        var table = new MayorMissionCfgs();
        foreach (var order in orders)
            table.Datas.Add(new MayorMissionCfgsItem { ID = $"m{table.Datas.Count}", Order = order, Unlock = { new Condition { Type = "PleaseWait" } } });
        table = TablesFixture.Loaded(table);
        _t.Set(() => GameDataMgr.MayorMissionCfgs, v => GameDataMgr.MayorMissionCfgs = v, table);
        return table;
    }

    [Fact]
    public void Mayor_missions_index_by_order_with_the_first_of_a_repeated_order()
    {
        // Order 3 belongs to m1 and m2. The index keeps m1, the earlier, and the repeat is
        // reported in one warning. Order 2 is a gap and gives null, not the nearest mission.
        var table = Missions(1, 3, 3);
        Assert.Equal("m1", table.GetOrderCfg(3)!.ID);
        Assert.Null(table.GetOrderCfg(2));
        Assert.Equal(3, table.GetMaxOrder());
        Assert.Single(_t.Warnings, w => w.Contains("==[MayorMissionCfgs]==:  配置中含有重复序号的配置,序号:3"));
        Assert.Equal(-1, Missions().GetMaxOrder());
    }

    /// <summary>
    /// Order 1 is open at passed = 0 although its condition is unmet, because it is first. At
    /// passed = 1, order 2 is next in line and stays shut through its condition alone. Once passed
    /// reaches an order, that mission is open, even with passed = 9 beyond the last order, 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 2, false)]
    [InlineData(1, 2, false)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, true)]
    [InlineData(9, 3, true)]
    public void A_mission_opens_when_passed_or_first_and_the_next_one_only_by_its_conditions(int passed, int order, bool open)
    {
        var table = Missions(1, 2, 3);
        _t.Texts(("Shared_1029", "Finish the missions before this one first."));
        _t.Set(() => GameDataMgr._MayorMissionUserData, v => GameDataMgr._MayorMissionUserData = v, new MayorMissionUserData { PassMayorMissionOrder = passed });

        Assert.Equal(open, table.GetOrderCfg(order)!.IsUnlock(out var tip));
        // The fixed tip belongs to missions more than one step ahead: passed = 0 and order = 2
        // gives 2 > 1. For the mission directly next, the tip is left unchecked here.
        if (open) Assert.Equal("", tip);
        else if (order > passed + 1) Assert.Equal("Finish the missions before this one first.", tip);
    }

    [Fact]
    public void The_main_goal_value_of_a_mission_logs_a_missing_value_and_the_getters_copy()
    {
        // The empty braces add nothing to JumpValue, so this row has one blank value and no jump
        // values. A blank first value and a missing list give different errors, yet both getters
        // still return an empty string.
        var row = new NMCfgsItem { ID = "nm1", Value = { "" }, JumpValue = { } };
        Assert.Equal("", row.GetMainActionValue());
        Assert.Single(_t.Errors, e => e.Contains("ID为:nm1,Value0 == null,{"));
        Assert.Equal("", new NMCfgsItem { ID = "nm2" }.GetMainActionValue());
        Assert.Single(_t.Errors, e => e.Contains("ID为:nm2,Value.Count小于等于0,"));
        Assert.Equal("", row.GetMainJumpValue());
        var values = new NMCfgsItem { Value = { "a", "b" } };
        // Writing into the returned values must not reach the row, so the second call still reads
        // a and b.
        values.GetActionValues()[0] = "changed";
        Assert.Equal(["a", "b"], values.GetActionValues());
    }

    [Fact]
    public void Missions_of_a_queue_keep_file_order_and_compare_the_tag_exactly()
    {
        // b2 precedes b1 despite its higher Order, which shows that the result is not sorted. The
        // row tagged with a lower-case b is left out because case matters.
        var table = TablesFixture.Loaded(new NMCfgs
        {
            Datas = { new NMCfgsItem { ID = "b2", SortTag = "B", Order = 2 }, new NMCfgsItem { ID = "a", SortTag = "A" }, new NMCfgsItem { ID = "b1", SortTag = "B", Order = 1 }, new NMCfgsItem { ID = "low", SortTag = "b" } },
        });
        Assert.Equal(["b2", "b1"], table.GetTargetCityAreaSortTypeNMCfgs(ENMSortType.B).Select(r => r.ID));
    }

    [Fact]
    public void Sign_in_days_index_by_order_and_the_chain_ends_where_no_next_day_is()
    {
        var table = TablesFixture.Loaded(new SignInCfgs());
        foreach (var order in new[] { 1, 2, 3, 3 }) table.Datas.Add(new SignInCfgsItem { ID = $"s{table.Datas.Count}", Order = order });
        // The first table only numbers the rows s0 to s3. They are copied into a second one that
        // is loaded with its rows already present. Order 3 is held by s2 and s3, and s2 wins with
        // one warning.
        table = TablesFixture.Loaded(new SignInCfgs { Datas = { table.Datas } });
        Assert.Equal("s2", table.GetTargetOrderSignInCfg(3)!.ID);
        Assert.True(table.IsLastSignInCfg(table.GetTargetOrderSignInCfg(3)));
        Assert.False(table.IsLastSignInCfg(table.GetTargetOrderSignInCfg(2)));
        // Null counts as the last day, so code walking the chain can stop on it without a separate
        // check.
        Assert.True(table.IsLastSignInCfg(null));
        Assert.Null(table.GetTargetOrderSignInCfg(4));
        Assert.Single(_t.Warnings, w => w.Contains("有相同Order的签到配置:3"));
    }

    /// <summary>
    /// Days 4 and 5 are the loop, so day 6 returns to d4, day 7 to d5 and day 8 to d4 again. Day 0,
    /// below the first fixed day, also lands on d4.
    /// </summary>
    [Theory]
    [InlineData(2, "d2")]
    [InlineData(4, "d4")]
    [InlineData(5, "d5")]
    [InlineData(6, "d4")]
    [InlineData(7, "d5")]
    [InlineData(8, "d4")]
    [InlineData(0, "d4")]
    public void Online_days_after_the_fixed_ones_cycle_through_the_loop_days(int day, string first)
    {
        var table = new OnlineRwdCfgs();
        foreach (var d in new[] { 1, 2, 3 }) table.Datas.Add(new OnlineRwdCfgsItem { ID = $"d{d}", DayIndex = d });
        foreach (var d in new[] { 4, 5 }) table.Datas.Add(new OnlineRwdCfgsItem { ID = $"d{d}", DayIndex = d, IsLoopCfg = true });
        table = TablesFixture.Loaded(table);
        Assert.Equal(first, table.GetTodayOnlineRwdCfgs(day).Single().ID);
    }

    [Fact]
    public void Without_loop_days_the_days_after_the_fixed_ones_have_no_rewards()
    {
        // With no loop rows there is nothing to cycle through, and day 2 must yield an empty
        // result instead of failing.
        var table = TablesFixture.Loaded(new OnlineRwdCfgs { Datas = { new OnlineRwdCfgsItem { ID = "d1", DayIndex = 1 } } });
        Assert.Empty(table.GetTodayOnlineRwdCfgs(2));
    }

    [Fact]
    public void Guide_steps_group_by_type_in_file_order()
    {
        // c2 stands between the two Guide03 rows, so grouping cannot rely on neighbours. c4 sets
        // no type and is found under the empty string.
        var table = TablesFixture.Loaded(new GuideCfgs
        {
            Datas = { new GuideCfgsItem { ID = "c1", Type = "Guide03" }, new GuideCfgsItem { ID = "c2", Type = "Guide04" }, new GuideCfgsItem { ID = "c3", Type = "Guide03" }, new GuideCfgsItem { ID = "c4" } },
        });
        Assert.Equal(["c1", "c3"], table.GetTargetTypeGuideStepCfgs("Guide03").Select(r => r.ID));
        Assert.Equal(["c4"], table.GetTargetTypeGuideStepCfgs("").Select(r => r.ID));
        // An unknown type gives a separate list on each call, so a caller that changes one cannot
        // affect the next caller.
        Assert.NotSame(table.GetTargetTypeGuideStepCfgs("Guide09"), table.GetTargetTypeGuideStepCfgs("Guide09"));
    }
}
