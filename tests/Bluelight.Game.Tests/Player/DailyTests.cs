/*
 * Drives the daily record through a clock the test controls and checks when a new day starts, what
 * a day's sign-in pays and when purchase limits reset. The day tests follow one path: a first
 * check stores the next local midnight as a Unix stamp, the fixture moves the clock, and a further
 * CheckPassDay either counts a day, moves the stamp or leaves both alone. The other tests read the
 * parts of the same record, which lives in a static field of GameDataMgr.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Player;

public sealed class DailyTests : IDisposable
{
    // Nine hours east of UTC: 22:30 UTC on 1 March is already 07:30 on 2 March for the player.
    static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+9", TimeSpan.FromHours(9), "Test+9", "Test+9");
    static readonly DateTime Start = new(2026, 3, 1, 22, 30, 0, DateTimeKind.Utc);
    readonly PlayerFixture _p = new(Start, Zone);

    DailyUserData Daily => GameDataMgr._DailyUserData!;
    DailyOnlineRwdUserData Online => Daily.DailyOnlineRwdUserData;

    public void Dispose()
    {
        TimerMgr.Instance.Clear();
        _p.Dispose();
    }

    static long Unix(DateTime utc) => new DateTimeOffset(utc).ToUnixTimeSeconds();

    [Fact]
    public void The_first_run_stores_the_next_local_midnight_and_runs_the_first_init()
    {
        Daily.CheckPassDayAfterGameReady();

        // The player's next midnight is 3 March 00:00 at +9, which is 15:00 UTC on 2 March; one second after it.
        Assert.Equal(Unix(new DateTime(2026, 3, 2, 15, 0, 1, DateTimeKind.Utc)), Online.NextDayStamp);
        Assert.Equal(1, Online.DayCount);
        Assert.Equal(EDailySignInRwdStatus.None, Daily.DailySignInUserData.RwdStatus);
        // The record asks to be saved, since a stamp lost on exit would leave the next start
        // without a boundary to compare with.
        Assert.True(Daily.NeedSaveFlag);
    }

    [Fact]
    public void A_day_passes_once_at_the_boundary_however_long_the_player_was_away()
    {
        Daily.CheckPassDayAfterGameReady();
        // Counting starts after the first check, so only passes caused by the moved clock are in
        // the list.
        var passes = _p.Count(MEventType.OnlineRwdPassDay_NoArgs);

        _p.Advance(TimeSpan.FromHours(16.5)); // 15:00:00 UTC, just before the stamp
        Online.CheckPassDay();
        Assert.Empty(passes);

        // From one second before the stamp, two seconds lead to 15:00:02, one past it. The first
        // check counts the day and moves the stamp on, so the second finds nothing due.
        _p.Advance(TimeSpan.FromSeconds(2));
        Online.CheckPassDay();
        Online.CheckPassDay();
        Assert.Single(passes);
        Assert.Equal(2, Online.DayCount);

        // Five days away still give a single pass: the events go from 1 to 2 and DayCount from 2
        // to 3. The new stamp must lie ahead of now, or the next check would count another day.
        _p.Advance(TimeSpan.FromDays(5));
        Online.CheckPassDay();
        Assert.Equal((2, 3), (passes.Count, Online.DayCount));
        Assert.True(Online.NextDayStamp > _p.Now);
    }

    [Fact]
    public void A_clock_set_back_passes_no_day_and_the_boundary_follows_it_to_the_coming_midnight()
    {
        Daily.CheckPassDayAfterGameReady();
        var stamp = Online.NextDayStamp;
        _p.SetBack(TimeSpan.FromDays(3));

        Online.CheckPassDay();

        // The local time of day is unchanged, so the coming midnight is exactly 3 * 86400 = 259200
        // seconds earlier than the stored one, and DayCount keeps its 1.
        Assert.Equal((stamp - 3 * 86400, 1), (Online.NextDayStamp, Online.DayCount));
        Assert.Contains(_p.Messages(Bluelight.Engine.LogLevel.Info), l => l.Contains("day boundary") && l.Contains("moved back"));
    }

    [Fact]
    public void After_a_year_ahead_and_back_the_next_reset_comes_at_the_coming_midnight()
    {
        // A negative span moves the date forward, so the first check stores a midnight a year
        // ahead. Left there after the date returns, it would hold back the daily reset for that
        // whole year.
        _p.SetBack(TimeSpan.FromDays(-365));
        Daily.CheckPassDayAfterGameReady();
        var passes = _p.Count(MEventType.OnlineRwdPassDay_NoArgs);
        _p.SetBack(TimeSpan.FromDays(365));

        Online.CheckPassDay();
        Assert.Equal(Unix(new DateTime(2026, 3, 2, 15, 0, 1, DateTimeKind.Utc)), Online.NextDayStamp);

        _p.Advance(TimeSpan.FromHours(16.5) + TimeSpan.FromSeconds(2));
        Online.CheckPassDay();
        Assert.Single(passes);
    }

    [Fact]
    public void No_day_passes_before_a_server_time_is_known()
    {
        // The stamp is already ten seconds past, so the unknown server time is the only thing that
        // keeps the day from passing.
        Online.NextDayStamp = Unix(Start) - 10;
        Bluelight.Game.Services.GetServerTime.IsGetServerTime = false;
        Online.CheckPassDay();
        Assert.Equal(0, Online.DayCount);
    }

    [Theory]
    [InlineData(172801L)]          // stored in a start with the clock at 2 January 1970
    [InlineData(1400000000L)]      // 2014
    [InlineData(-5L)]
    public void A_boundary_stored_before_the_release_moves_to_the_coming_midnight_and_the_days_reset_from_there(long stored)
    {
        Online.NextDayStamp = stored;
        var passes = _p.Count(MEventType.OnlineRwdPassDay_NoArgs);

        // The first check only replaces the stored stamp, without an event. The pass comes from
        // the second check, once the clock is beyond the new midnight.
        Online.CheckPassDay();
        Assert.Equal(Unix(new DateTime(2026, 3, 2, 15, 0, 1, DateTimeKind.Utc)), Online.NextDayStamp);
        Assert.Empty(passes);
        Assert.Contains(_p.Messages(Bluelight.Engine.LogLevel.Info), l => l.Contains("before the game's release"));

        _p.Advance(TimeSpan.FromHours(16.5) + TimeSpan.FromSeconds(2));
        Online.CheckPassDay();
        Assert.Single(passes);
    }

    [Fact]
    public void A_clock_before_the_release_passes_no_day_and_moves_no_boundary()
    {
        Daily.CheckPassDayAfterGameReady();
        var stamp = Online.NextDayStamp;
        // 86400 seconds is 2 January 1970 in UTC. A boundary computed from such a clock would be
        // wrong once the time is right again, so the stamp must stay.
        Bluelight.Game.Services.GetServerTime.NTPServerTime = 86400;

        Online.CheckPassDay();
        Assert.Equal((stamp, 1), (Online.NextDayStamp, Online.DayCount));
    }

    [Fact]
    public void Sign_in_takes_todays_row_once_and_doubles_ordinary_goods()
    {
        GameDataMgr.SignInCfgs = PlayerFixture.Table(new SignInCfgs
        {
            Datas = { Enumerable.Range(1, 5).Select(i => new SignInCfgsItem { ID = "S" + i, Order = i, RwdGoodsID = PlayerFixture.Diamond, RwdGoodsAmount = "150" }) },
        });
        var badges = new List<(int, string, bool)>();
        // The hook is static, so the finally block puts an empty one back; otherwise later tests
        // would go on writing to this list.
        PlayerBadges.MarkReddot = (k, t, on) => badges.Add((k, t, on));
        var sign = Daily.DailySignInUserData;
        // Three rewards taken make the row with Order 4 today's.
        sign.GetRwdCount = 3;
        try
        {
            Assert.Equal("S4", sign.GetCurSignInCfg()!.ID);
            var got = sign.GetSignInRwdDouble(sign.GetCurSignInCfg(), out var police);

            Assert.Equal(("300", "300"), (got[PlayerFixture.Diamond], Bag.Diamond.Count));
            Assert.Empty(police);
            // The count is now 4, yet the current row is still S4 and not S5: once today's reward
            // is taken, the row stays until the day changes.
            Assert.Equal((4, EDailySignInRwdStatus.DoubleGet, "S4"), (sign.GetRwdCount, sign.RwdStatus, sign.GetCurSignInCfg()!.ID));
            Assert.DoesNotContain(badges.TakeLast(5), b => b.Item3);
        }
        finally { PlayerBadges.MarkReddot = (_, _, _) => { }; }
    }

    [Theory]
    [InlineData("7", 6, false)]
    [InlineData("7", 7, true)]
    [InlineData("", 1, true)]
    public void A_period_limited_product_resets_once_its_days_have_run(string period, int daysLater, bool reset)
    {
        GameDataMgr.IAPProductCfgs = PlayerFixture.Table(new IAPProductCfgs
        {
            Datas = { new IAPProductCfgsItem { ID = "pack", BuyLimitType = "PeriodDay", BuyLimitTypeArgs = { period } } },
        });
        var resets = new List<string>();
        DailyIAPShopUserData.ResetBuyCount = resets.Add;
        try
        {
            var shop = Daily.DailyIAPShopUserData;
            // This call records when the period began; the later one compares that with the moved
            // clock. With a period of 7, six days leave the count alone and the seventh resets it.
            shop.AddIAPShopProductPeriodDayInfo();
            _p.Advance(TimeSpan.FromDays(daysLater));
            shop.AddIAPShopProductPeriodDay();
            Assert.Equal(reset, resets.Count == 1);
        }
        finally { DailyIAPShopUserData.ResetBuyCount = null; }
    }

    [Fact]
    public void The_daily_record_round_trips_through_its_json_text()
    {
        Daily.CheckPassDayAfterGameReady();
        Daily.DailyAirRwdUserData.AddAirRwdSpawnCount("air_1", 2);
        Daily.TrainUserData.AddIMMETrainCount();

        // The copy is read through its own nested parts, so a part left out of the JSON would show
        // as a zero count or stamp.
        var again = JsonUtil.FromJson<DailyUserData>(JsonUtil.ToJson(Daily))!;

        Assert.Equal(Online.NextDayStamp, again.DailyOnlineRwdUserData.NextDayStamp);
        Assert.Equal(2, again.DailyAirRwdUserData.GetAirRwdSpawnCount("air_1"));
        Assert.Equal(1, again.TrainUserData.IMMETrainCount);
    }
}
