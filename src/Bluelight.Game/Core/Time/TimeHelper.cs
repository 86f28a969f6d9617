using System.Globalization;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Core;

/// <summary>The game's current time (server-based Unix seconds) and the day change, announced once a day with <see cref="MEventType.OnZeroTime"/>.</summary>
[MonoSingleton("K_SDK/GameTimeMgr")]
public sealed class TimeHelper : MonoSingleton<TimeHelper>
{
    /// <summary>A developer shift of the clock; nothing sets it in the game.</summary>
    public static bool isDev { get => Running.IsDev; set => Running.IsDev = value; }
    public static long offset { get => Running.Offset; set => Running.Offset = value; }

    /// <summary>The server time when the current run started.</summary>
    public static long startTime { get => Running.Start; private set => Running.Start = value; }
    /// <summary>The next day boundary: one second after the coming local midnight.</summary>
    public static long zeroTime { get => Running.Zero; private set => Running.Zero = value; }

    // The running launch's clock: its shift, its start and its coming day boundary.
    sealed class Clock
    {
        public bool IsDev;
        public long Offset, Start, Zero;
    }

    static Clock Running => GameWorld.Launch.Own<Clock>();

    /// <summary>
    /// Mid-2017, before the game was first released: no true clock reads earlier, so a time before it is a broken
    /// clock or a lying source, and a stored stamp before it was taken from one.
    /// </summary>
    public const long ReleaseStamp = 1_500_000_000;

    /// <summary>Whether <paramref name="unixSeconds"/> can be a true time now.</summary>
    public static bool IsPossibleTime(long unixSeconds) => unixSeconds >= ReleaseStamp;

    float delay = 1;

    /// <summary>Unix seconds now, by the server-based clock of the SDK layer.</summary>
    public static long GetServerTime() => Tools.GetNowTimeStamp() + (isDev ? offset : 0);

    public void Init()
    {
        startTime = GetServerTime();
        zeroTime = Tools.GetNow24TimeStamp(true);
    }

    // About once a second: after the boundary, one event however many days passed unseen.
    protected override void OnUpdate()
    {
        delay -= Time.DeltaTime;
        if (delay > 0) return;
        delay = 1;
        if (zeroTime - Tools.GetNowTimeStamp() >= 0)
        {
            // A new time zone moves the coming midnight: the day changes once, at the new zone's.
            var coming = Tools.GetNow24TimeStamp(true);
            if (WhyBoundaryIsStale(zeroTime, coming) is not null) zeroTime = coming;
            return;
        }
        zeroTime = Tools.GetNow24TimeStamp(true);
        MEventCentre.Broadcast(MEventType.OnZeroTime);
    }

    /// <summary>Why a stored day boundary (midnight plus one second) that is still ahead is not the coming one; null when it is.</summary>
    /// <remarks>
    /// One beyond the coming boundary was stored while the date was set ahead; one that is no midnight of the player's
    /// zone was stored in another zone. The boundary still ahead by less than a second just after midnight is good.
    /// </remarks>
    public static string? WhyBoundaryIsStale(long stored, long coming) =>
        stored == coming ? null
        : stored > coming ? "ahead of the coming one (the date was moved back)"
        : GetTargetDayZeroTime(stored - 1) != stored - 1 ? "no midnight of this time zone"
        : null;

    /// <summary>00:00 device-local time of the local day that holds <paramref name="t"/>.</summary>
    public static long GetTargetDayZeroTime(long t) =>
        Tools.GetTimeStamp(DateTime.SpecifyKind(Tools.GetDateTime(t, true).Date, DateTimeKind.Unspecified));

    /// <summary>
    /// The time left of a countdown: minutes and seconds under an hour, hours, minutes and seconds from an hour up.
    /// The short clock drops a zero minutes field after the hours, so an hour and five seconds would read "1:05".
    /// </summary>
    public static string FormatCountdown(long seconds)
    {
        var whole = (int)Math.Clamp(seconds, 0, int.MaxValue);
        return FormatTime1(whole, whole > 3599);
    }

    /// <summary>A clock text of a duration: total hours (days included), minutes, seconds ("1:01:05", "25:00:00").</summary>
    public static string FormatTime1(int value, bool isHMSFormat = false)
    {
        if (value < 1) return isHMSFormat ? "00:00:00" : "00:00";
        var span = TimeSpan.FromSeconds(value);
        var h = span.Days * 24 + span.Hours;
        var text = h >= 1 ? h.ToString(CultureInfo.InvariantCulture) : isHMSFormat ? "00" : "";
        if (span.Minutes >= 1) text += (text.Length > 0 ? ":" : "") + span.Minutes.ToString("00", CultureInfo.InvariantCulture);
        else if (isHMSFormat) text += ":00";
        if (span.Seconds >= 1) text += (text.Length > 0 ? ":" : "00:") + span.Seconds.ToString("00", CultureInfo.InvariantCulture);
        else text += ":00";
        return text;
    }
}
