using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Services;

/// <summary>The time base of the game: the Unix time of start-up, from the device clock until a time source agrees on one.</summary>
public static class GetServerTime
{
    static bool s_started;

    /// <summary>Unix seconds standing for the moment of start-up; below 1 until the first source set it.</summary>
    public static long NTPServerTime;
    /// <summary>True once a server time (or, with no source configured, the accepted device clock) set the base.</summary>
    public static bool IsGetServerTime;

    /// <summary>The network time queries; the online services install them. None: the device clock is accepted.</summary>
    public static Action? StartQueries { get; set; }

    /// <summary>Seconds east of UTC: the stored "utcOffset", else the whole hours of the device's offset, stored.</summary>
    public static int UTC_Offset
    {
        get
        {
            var stored = PlayerPrefs.GetInt("utcOffset", 0);
            if (stored >= 1) return stored;
            var clock = GameWorld.Clock;
            var offset = clock is null ? 0 : (int)clock.TimeZone.GetUtcOffset(clock.UtcNow).TotalHours * 3600;
            PlayerPrefs.SetInt("utcOffset", offset);
            return offset;
        }
    }

    /// <summary>Once per process: sets the base from the device clock, then starts the time queries.</summary>
    public static void DataStandardTime()
    {
        if (s_started) return;
        s_started = true;
        Loom.Initialize();
        IsGetServerTime = false;
        var clock = GameWorld.Clock;
        if (clock is null) return;
        SetObserved(new DateTimeOffset(clock.UtcNow).ToUnixTimeSeconds());
        var offset = UTC_Offset;
        if (Tools.IsMiniGame()) return;
        Log.i($"本地时间:{Tools.GetStringTime(0)} utcOffset:{offset}");
        if (StartQueries is { } start) start();
        else
        {
            GameWorld.Log.Info("Server time: no time source configured; the device clock is used.");
            OnServerTime(new DateTimeOffset(clock.UtcNow).ToUnixTimeSeconds());
        }
    }

    /// <summary>Two time sources agreed on <paramref name="unixSeconds"/> (observed now): it becomes the base.</summary>
    public static void OnServerTime(long unixSeconds)
    {
        SetObserved(unixSeconds);
        IsGetServerTime = true;
        Tools.InstallDay();
    }

    // The base stands for start-up: the observed time minus the whole seconds of real time that had passed.
    static void SetObserved(long unixSeconds) =>
        NTPServerTime = unixSeconds - (long)(GameWorld.Clock?.RealTimeSinceStartup ?? 0);

    /// <summary>Lets tests and a relaunch of the headless host start the time base again.</summary>
    internal static void Reset()
    {
        s_started = false;
        NTPServerTime = 0;
        IsGetServerTime = false;
    }
}
