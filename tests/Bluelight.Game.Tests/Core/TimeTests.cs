/*
 * Checks the game's local-time code: when the day changes, where days and weeks start, countdowns,
 * clock texts and timestamp conversions. A test that needs a running clock calls Start, which
 * builds a game at a given wall time in a given zone and begins counting day-change events. The
 * test then moves the clock by frames or by a jump and compares the results with times worked out
 * by Local. Listeners and server time are static state, so Start resets them before use and
 * Dispose clears them again.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;

namespace Bluelight.Game.Tests.Core;

public sealed class TimeTests : IDisposable
{
    /// <summary>
    /// Zones made this way have a fixed offset and no daylight saving, so results do not depend on
    /// the machine's zone data.
    /// </summary>
    static readonly TimeZoneInfo Beijing = TimeZoneInfo.CreateCustomTimeZone("test+8", TimeSpan.FromHours(8), "test+8", "test+8");
    static readonly TimeZoneInfo Kolkata = TimeZoneInfo.CreateCustomTimeZone("test+5:30", new TimeSpan(5, 30, 0), "test+5:30", "test+5:30");
    static readonly TimeZoneInfo Denver = TimeZoneInfo.CreateCustomTimeZone("test-7", TimeSpan.FromHours(-7), "test-7", "test-7");

    /// <summary>
    /// Stays null in the tests that only format text and never call Start, hence the null check in
    /// Dispose.
    /// </summary>
    GameFixture? _fixture;
    GameFixture _g => _fixture!;
    int _zeroEvents;

    void Start(DateTime localTime, TimeZoneInfo zone)
    {
        _fixture = new GameFixture(TimeZoneInfo.ConvertTimeToUtc(localTime, zone), zone);
        ServiceSettings.Reset(); // no time source: the device clock is taken at once
        GetServerTime.Reset();
        GetServerTime.DataStandardTime();
        MEventCentre.RemoveAll();
        MEventCentre.AddListener(MEventType.OnZeroTime, () => _zeroEvents++);
        TimeHelper.ResetForNewWorld();
        TimeHelper.Instance.Init();
    }

    public void Dispose()
    {
        MEventCentre.RemoveAll();
        GetServerTime.Reset();
        _fixture?.Dispose();
    }

    /// <summary>
    /// The date carries no kind, so it is read as wall time in the zone: 2026-05-11 00:00:01 at +8
    /// becomes 16:00:01 UTC on the 10th.
    /// </summary>
    long Local(int y, int mo, int d, int h, int mi, int s, TimeZoneInfo zone) =>
        new DateTimeOffset(TimeZoneInfo.ConvertTimeToUtc(new DateTime(y, mo, d, h, mi, s), zone)).ToUnixTimeSeconds();

    [Fact]
    public void The_day_changes_once_just_after_local_midnight()
    {
        Start(new DateTime(2026, 5, 10, 23, 59, 58), Beijing);
        Assert.Equal(Local(2026, 5, 11, 0, 0, 1, Beijing), TimeHelper.zeroTime);
        // Two one-second frames reach 00:00:00, still a second short of zeroTime; the ten that
        // follow leave room for a check that comes only every few seconds.
        _g.Frames(2, 1.0);
        Assert.Equal(0, _zeroEvents);
        _g.Frames(10, 1.0);
        Assert.Equal(1, _zeroEvents);
        Assert.Equal(Local(2026, 5, 12, 0, 0, 1, Beijing), TimeHelper.zeroTime);
    }

    [Fact]
    public void Two_days_away_send_one_day_change()
    {
        Start(new DateTime(2026, 5, 10, 12, 0, 0), Beijing);
        _g.Clock.Advance(2 * 86400 + 5);
        _g.Frames(5, 1.0);
        Assert.Equal(1, _zeroEvents);
        // The next change is reckoned from the time now, 12:00:05 on the 12th, not by adding a day
        // to the one that was missed.
        Assert.Equal(Local(2026, 5, 13, 0, 0, 1, Beijing), TimeHelper.zeroTime);
    }

    [Fact]
    public void In_a_half_hour_zone_the_day_does_not_change_again_after_midnight()
    {
        Start(new DateTime(2026, 5, 10, 23, 50, 0), Kolkata);
        // 2400 seconds run from 23:50 to 00:30, so a second change in the half hour after midnight
        // would be counted.
        _g.Frames(40 * 60, 1.0);
        Assert.Equal(1, _zeroEvents);
        Assert.Equal(Local(2026, 5, 12, 0, 0, 1, Kolkata), TimeHelper.zeroTime);
    }

    [Fact]
    public void A_move_to_another_zone_changes_the_day_once_at_the_new_zones_midnight()
    {
        Start(new DateTime(2026, 5, 10, 10, 0, 0), Beijing);
        var changes = new List<long>();
        MEventCentre.AddListener(MEventType.OnZeroTime, () => changes.Add(TimeHelper.GetServerTime()));
        _g.Clock.TimeZone = TimeZoneInfo.Utc; // 02:00 UTC: Beijing's midnight would come in 14 hours, UTC's in 22
        // Thirty hours from 02:00 UTC end at 08:00 on the 11th: past Beijing's midnight at 16:00
        // UTC and past UTC's own, but short of a second UTC one.
        _g.Frames(30 * 3600, 1.0);
        var utcMidnight = Local(2026, 5, 11, 0, 0, 1, TimeZoneInfo.Utc);
        Assert.Single(changes);
        Assert.InRange(changes[0], utcMidnight, utcMidnight + 5); // a long frame counts as a short one: checks come every few seconds
    }

    [Theory]
    [InlineData(8.0)]
    [InlineData(5.5)]
    [InlineData(-7.0)]
    public void The_start_of_a_day_is_local_midnight_in_every_zone(double hours)
    {
        var zone = hours switch { 8.0 => Beijing, 5.5 => Kolkata, _ => Denver };
        // Seven in the morning in Beijing is still 23:00 UTC on the 9th, so a day start taken from
        // the UTC date would be a day early.
        Start(new DateTime(2026, 5, 10, 7, 0, 0), zone);
        var seven = Local(2026, 5, 10, 7, 0, 0, zone);
        var midnight = Local(2026, 5, 10, 0, 0, 0, zone);
        Assert.Equal(midnight, TimeHelper.GetTargetDayZeroTime(seven));
        Assert.Equal(midnight, TimeHelper.GetTargetDayZeroTime(midnight));
    }

    [Fact]
    public void Countdowns_and_week_starts()
    {
        Start(new DateTime(2026, 5, 11, 23, 59, 59), Beijing); // a Monday
        // This countdown runs to 00:00:01, hence 2 and not 1, while the week start below is
        // midnight exactly and, asked on a Monday, lies in the following week.
        Assert.Equal(2, Tools.GetNow24OverTimeStamp());
        Assert.Equal(Local(2026, 5, 18, 0, 0, 0, Beijing), Tools.GetNextWeekMondayTime());
        Assert.Equal(0, Tools.InstallDay());
        _g.Clock.Advance(86400);
        Assert.Equal(1, Tools.InstallDay());
        Assert.True(GetServerTime.IsGetServerTime);
        Assert.Equal(8 * 3600, GetServerTime.UTC_Offset);
    }

    /// <summary>
    /// Without hms a zero minute part is dropped once there are hours, so 3605 gives 1:05 but 3665
    /// gives 1:01:05. Hours run on past 24.
    /// </summary>
    [Theory]
    [InlineData(0, false, "00:00")]
    [InlineData(5, false, "00:05")]
    [InlineData(5, true, "00:00:05")]
    [InlineData(59, true, "00:00:59")]
    [InlineData(65, false, "01:05")]
    [InlineData(600, false, "10:00")]
    [InlineData(3600, false, "1:00")]
    [InlineData(3605, false, "1:05")]
    [InlineData(3665, false, "1:01:05")]
    [InlineData(86400, true, "24:00:00")]
    [InlineData(90000, true, "25:00:00")]
    public void Durations_as_clock_texts(int seconds, bool hms, string text) => Assert.Equal(text, TimeHelper.FormatTime1(seconds, hms));

    [Theory]
    [InlineData(59, false, "00:59")]
    [InlineData(65, false, "01:05")]
    [InlineData(3600, false, "1:00")]
    [InlineData(3605, true, "1:00:05")]
    [InlineData(7320, false, "2:02:00")]
    [InlineData(86400, false, "00:00")]
    public void Countdown_texts_drop_whole_days(int seconds, bool hms, string text) => Assert.Equal(text, Tools.FormatTime1(seconds, hms));

    [Fact]
    public void Timestamps_and_date_times()
    {
        Start(new DateTime(2026, 5, 10, 7, 0, 0), Beijing);
        var oneSecond = new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Utc);
        Assert.Equal(1, oneSecond.ToTimestamp());
        Assert.Equal(1000, oneSecond.ToTimestamp(true));
        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 0), 0L.ToDateTime(localTime: true));
        Assert.Null("12a".ToDateTime());
        Assert.Null(long.MaxValue.ToDateTime());
        Assert.Contains(_g.Errors, e => e.StartsWith("时间戳转本地时间错误:"));
        // The same value that gives null above gives the epoch here, so callers of the two cannot
        // test for failure alike.
        Assert.Equal(new DateTime(1970, 1, 1), Tools.GetDateTime(long.MaxValue, false));
    }
}
