using System.Globalization;
using ServerTime = Bluelight.Game.Services.GetServerTime;
using Bluelight.Game.Data;

namespace Bluelight.Game.Core.Sdk;

// The current time and the day boundaries that daily resets and countdowns use.
public static partial class Tools
{
    static double RealTimeSinceStartup => GameWorld.Clock?.RealTimeSinceStartup ?? 0;

    /// <summary>Unix seconds now: the time base of start-up plus the whole seconds of real time since.</summary>
    public static long GetNowTimeStamp() => ServerTime.NTPServerTime + (long)RealTimeSinceStartup;

    public static long GetServerTime() => GetNowTimeStamp();

    public static long GetAfterTime(int hours) => GetNowTimeStamp() + hours * 3600L;

    /// <summary>The UTC date-time of the seconds, or the device-local one; 1970-01-01 when they cannot be converted.</summary>
    public static DateTime GetDateTime(long seconds, bool toLocal) => seconds.ToDateTime(toLocal) ?? new DateTime(1970, 1, 1);

    public static long GetTimeStamp(DateTime dt) => dt.ToTimestamp(false);

    /// <summary>One second after the next midnight.</summary>
    /// <remarks>
    /// With <paramref name="isUTC_Offset"/> the midnight is the device's local one. The stored whole-hour offset is not
    /// used for it: after a daylight-saving change, or in a half-hour zone, it would name a midnight already past and the
    /// day would change again every second.
    /// </remarks>
    public static long GetNow24TimeStamp(bool isUTC_Offset)
    {
        var now = GetNowTimeStamp();
        var date = isUTC_Offset ? GetDateTime(now, true).Date : GetDateTime(now, false).Date;
        var boundary = DateTime.SpecifyKind(date.AddDays(1), DateTimeKind.Unspecified);
        return GetTimeStamp(boundary) + 1;
    }

    /// <summary>Seconds until the day changes, plus one.</summary>
    public static int GetNow24OverTimeStamp() => (int)(GetNow24TimeStamp(true) - GetNowTimeStamp());

    /// <summary>Device-local midnight of the next Monday (a week on when today is Monday).</summary>
    public static long GetNextWeekMondayTime()
    {
        var local = GetDateTime(GetNowTimeStamp() + ServerTime.UTC_Offset, false);
        var add = local.DayOfWeek switch
        {
            DayOfWeek.Sunday => 1, DayOfWeek.Monday => 7, DayOfWeek.Tuesday => 6, DayOfWeek.Wednesday => 5,
            DayOfWeek.Thursday => 4, DayOfWeek.Friday => 3, _ => 2,
        };
        return GetTimeStamp(DateTime.SpecifyKind(local.Date.AddDays(add), DateTimeKind.Unspecified));
    }

    public static int GetDayFormTimeStamp(long seconds) => Math.Abs((int)(GetDateTime(seconds, false) - new DateTime(1970, 1, 1)).TotalDays);

    public static int GetTotalDay(bool isLocal) =>
        GetDayFormTimeStamp(GetNowTimeStamp() + (isLocal ? ServerTime.UTC_Offset : 0));

    /// <summary>Days since the first start; the first call stores today and answers 0.</summary>
    public static int InstallDay()
    {
        var today = GetTotalDay(true);
        var stored = PlayerPrefs.GetInt("kestrelInstallDay", 0);
        if (stored != 0) return today - stored;
        PlayerPrefs.SetInt("kestrelInstallDay", today);
        return 0;
    }

    /// <summary>True once the clock is settled: agreed by the sources, or the device clock accepted when they did not agree.</summary>
    public static bool IsGetServerTime() => IsHardCore() || ServerTime.IsGetServerTime || ServerTime.IsDeviceClockAccepted;

    public static string GetStringTime(long offsetSeconds) =>
        GetDateTime(GetNowTimeStamp() + offsetSeconds + PlayerPrefs.GetInt("utcOffset", 0), false)
            .ToString(DateTimeExtensionConst.DateTimeFormatString, CultureInfo.InvariantCulture);

    public static string GetStringTime(string format) =>
        GetDateTime(GetNowTimeStamp() + PlayerPrefs.GetInt("utcOffset", 0), false).ToString(format, CultureInfo.InvariantCulture);

    /// <summary>A countdown text of the hours of the day, minutes and seconds; whole days are dropped.</summary>
    public static string FormatTime1(int seconds, bool isHMSFormat = false)
    {
        if (seconds < 1) return isHMSFormat ? "00:00:00" : "00:00";
        var span = TimeSpan.FromSeconds(seconds);
        var text = span.Hours >= 1 ? span.Hours.ToString(CultureInfo.InvariantCulture) : isHMSFormat ? "00" : "";
        if (span.Minutes >= 1) text += (text.Length > 0 ? ":" : "") + span.Minutes.ToString("00", CultureInfo.InvariantCulture);
        else if (isHMSFormat) text += ":00";
        if (span.Seconds >= 1) text += (text.Length > 0 ? ":" : "00:") + span.Seconds.ToString("00", CultureInfo.InvariantCulture);
        else text += text.Length > 0 || isHMSFormat ? ":00" : "00:00";
        return text;
    }

    /// <summary>
    /// A limit of time away in hours, the way the settings and the welcome-back pop both write it: the hours with at
    /// most two decimals and no trailing zeros, in the language's number format, and the language's short word for
    /// hours ("2 h", "1,5 Std.", "2小时").
    /// </summary>
    public static string FormatHoursAway(long seconds)
    {
        var hours = Math.Round(Math.Max(seconds, 0) / 3600.0, 2);
        return "Shared_1030_F1".ToLanguageFormat(hours.ToString("0.##", LanguageMgr.Instance.Culture));
    }

    /// <summary>
    /// A number of seconds with the language's own short unit ("12s", "12 s", "12秒"); a rate or a saving written with
    /// a bare English "s" would read wrong in Chinese.
    /// </summary>
    public static string FormatSeconds(float seconds) => "Shared_1031_F1".ToLanguageFormat(seconds.ToLanguageNumber());

    /// <summary>The standard time-span text: "[-][d.]hh:mm:ss".</summary>
    public static string FormatTime(long seconds) => TimeSpan.FromSeconds(seconds).ToString("c", CultureInfo.InvariantCulture);

    public static int Str2Int(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
