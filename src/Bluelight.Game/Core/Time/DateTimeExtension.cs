namespace Bluelight.Game.Core;

public static class DateTimeExtensionConst
{
    public const string DateTimeFormatString = "yyyy-MM-dd HH:mm:ss";
    public const string DateHmFormatString = "yyyy-MM-dd HH:mm";
    public const string DateFormatString = "yyyy-MM-dd";
    /// <summary>Ticks of 1970-01-01 00:00 UTC.</summary>
    public const long TicksUtc1970 = 621355968000000000;
}

/// <summary>Unix timestamps to date-times and back. "Device-local" is the host clock's time zone, never the machine's.</summary>
public static class DateTimeExtension
{
    /// <summary>The player's time zone, from the host clock (UTC without one).</summary>
    public static TimeZoneInfo DeviceZone => GameWorld.Clock?.TimeZone ?? TimeZoneInfo.Utc;

    /// <summary>Seconds (or milliseconds) since 1970 UTC; a date-time without zone counts as device-local.</summary>
    public static long ToTimestamp(this DateTime dt, bool millisecond = false)
    {
        var utc = dt.Kind == DateTimeKind.Utc ? dt : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(dt, DateTimeKind.Unspecified), DeviceZone);
        return (utc.Ticks - DateTimeExtensionConst.TicksUtc1970) / (millisecond ? 10_000 : 10_000_000);
    }

    /// <summary>The UTC date-time of the timestamp, or with <paramref name="localTime"/> the device-local one; null when out of range (logged).</summary>
    public static DateTime? ToDateTime(this long timestamp, bool localTime = false, bool millisecond = false)
    {
        try
        {
            var utc = new DateTime(DateTimeExtensionConst.TicksUtc1970, DateTimeKind.Utc);
            utc = millisecond ? utc.AddMilliseconds(timestamp) : utc.AddSeconds(timestamp);
            return localTime ? TimeZoneInfo.ConvertTimeFromUtc(utc, DeviceZone) : utc;
        }
        catch (ArgumentOutOfRangeException)
        {
            GameWorld.Log.Error($"时间戳转本地时间错误:{timestamp}");
            return null;
        }
    }

    /// <summary>As the numeric form, for a text of a whole number; null when the text is none.</summary>
    public static DateTime? ToDateTime(this string? timestamp, bool localTime = false, bool millisecond = false) =>
        long.TryParse(timestamp, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var t)
            ? t.ToDateTime(localTime, millisecond)
            : null;
}
