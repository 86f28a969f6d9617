using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Player;

/// <summary>A player who moves to another time zone gets the day changes of the new zone: moved west, the day is
/// longer and changes once, at the new midnight; moved east, a day the new zone has already ended changes at once.</summary>
public sealed class ZoneChangeTests
{
    static TimeZoneInfo Zone(string name) => name switch
    {
        "Tokyo" => TimeZoneInfo.CreateCustomTimeZone("Test+9", TimeSpan.FromHours(9), "Test+9", "Test+9"),
        "Kolkata" => TimeZoneInfo.CreateCustomTimeZone("Test+5:30", new TimeSpan(5, 30, 0), "Test+5:30", "Test+5:30"),
        _ => TimeZoneInfo.Utc,
    };

    // Zone before, zone after, the moment of the move (UTC) → the day changes in the next 30 hours (UTC).
    [Theory]
    [InlineData("UTC", "Tokyo", "2026-03-01T20:00:00", "2026-03-01T20:00:00 2026-03-02T15:00:01")]
    [InlineData("UTC", "Tokyo", "2026-03-01T23:55:00", "2026-03-01T23:55:00 2026-03-02T15:00:01")] // not 15 hours late
    [InlineData("UTC", "Kolkata", "2026-03-01T20:00:00", "2026-03-01T20:00:00 2026-03-02T18:30:01")]
    [InlineData("Tokyo", "UTC", "2026-03-01T10:00:00", "2026-03-02T00:00:01")]
    public void The_day_changes_at_the_new_zones_midnights(string from, string to, string moved, string expected)
    {
        var at = DateTime.SpecifyKind(DateTime.Parse(moved, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        using var p = new PlayerFixture(at, Zone(from));
        try
        {
            var online = GameDataMgr._DailyUserData!.DailyOnlineRwdUserData;
            GameDataMgr._DailyUserData.CheckPassDayAfterGameReady();
            var changes = new List<long>();
            MEventCentre.AddListener(new object(), MEventType.OnlineRwdPassDay_NoArgs, () => changes.Add(p.Now));

            p.Clock.TimeZone = Zone(to);
            for (var minute = 0; minute < 30 * 60; minute++)
            {
                p.Advance(TimeSpan.FromMinutes(1));
                online.CheckPassDay();
            }

            var want = expected.Split(' ').Select(e => new DateTimeOffset(DateTime.Parse(e, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.Zero).ToUnixTimeSeconds()).ToList();
            Assert.Equal(want.Count, changes.Count);
            foreach (var (w, c) in want.Zip(changes)) Assert.InRange(c, w, w + 180);
        }
        finally { TimerMgr.Instance.Clear(); }
    }
}
