using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Player;

/// <summary>A player who moves to another time zone gets one day change, at the new zone's midnight.</summary>
public sealed class ZoneChangeTests
{
    static TimeZoneInfo Zone(string name) => name switch
    {
        "Tokyo" => TimeZoneInfo.CreateCustomTimeZone("Test+9", TimeSpan.FromHours(9), "Test+9", "Test+9"),
        "Kolkata" => TimeZoneInfo.CreateCustomTimeZone("Test+5:30", new TimeSpan(5, 30, 0), "Test+5:30", "Test+5:30"),
        _ => TimeZoneInfo.Utc,
    };

    // Zone before, zone after, the moment of the move (UTC) → the one day change in the next 30 hours (UTC).
    [Theory]
    [InlineData("UTC", "Tokyo", "2026-03-01T20:00:00", "2026-03-02T15:00:01")]
    [InlineData("UTC", "Kolkata", "2026-03-01T20:00:00", "2026-03-02T18:30:01")]
    [InlineData("Tokyo", "UTC", "2026-03-01T10:00:00", "2026-03-02T00:00:01")]
    public void The_day_changes_once_at_the_new_zones_midnight(string from, string to, string moved, string expected)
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

            var want = new DateTimeOffset(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.Zero).ToUnixTimeSeconds();
            Assert.Single(changes);
            Assert.InRange(changes[0], want, want + 60);
        }
        finally { TimerMgr.Instance.Clear(); }
    }
}
