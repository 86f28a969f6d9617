using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Playtest.Scenes;

/// <summary>
/// Writes a daily record whose sign-in was taken on the host clock's day, so that a scene about something else
/// enters play without the daily sign-in on top. Only into a folder that has no daily record yet.
/// </summary>
static class SignInTakenToday
{
    public static void Seed(string saveFolder, IHostClock clock)
    {
        var path = Path.Combine(saveFolder, nameof(DailyUserData));
        if (File.Exists(path)) return;
        var today = TimeZoneInfo.ConvertTimeFromUtc(clock.UtcNow, clock.TimeZone).Date;
        long Stamp(DateTime local) => new DateTimeOffset(local, clock.TimeZone.GetUtcOffset(local)).ToUnixTimeSeconds();
        var daily = new DailyUserData();
        daily.DailySignInUserData.NextDayStamp = Stamp(today.AddDays(1)) + 1;
        daily.DailySignInUserData.LastGetDayStamp = Stamp(today);
        daily.DailySignInUserData.GetRwdCount = 1;
        daily.DailySignInUserData.RwdStatus = EDailySignInRwdStatus.Get;
        Directory.CreateDirectory(saveFolder);
        File.WriteAllText(path, JsonUtil.ToJson(daily));
    }
}
