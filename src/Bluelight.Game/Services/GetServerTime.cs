using System.Collections;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Services;

/// <summary>The time base of the game: the Unix time of start-up, from the device clock until a time source agrees on one.</summary>
public static partial class GetServerTime
{
    // Stands for the running launch's time base since its last restart. An answer still in flight from before a
    // restart (of this launch, or from a launch before it, whose token is another object) is dropped: it compares
    // by reference, so no count shared between launches is needed.
    internal static object Generation => Running.Token;

    // The running launch's time base.
    sealed class TimeBase
    {
        public bool Started, Agreed, DeviceClockAccepted;
        public long Base;
        public object Token = new();
        // Questions to the NTP servers sent and not yet heard back on the main thread.
        public int NtpOut;
    }

    static TimeBase Running => GameWorld.Launch.Own<TimeBase>();

    static bool s_started { get => Running.Started; set => Running.Started = value; }

    /// <summary>Unix seconds standing for the moment of start-up; below 1 until the first source set it.</summary>
    public static long NTPServerTime { get => Running.Base; set => Running.Base = value; }
    /// <summary>True once a server time (or, with no source configured, the accepted device clock) set the base.</summary>
    public static bool IsGetServerTime { get => Running.Agreed; set => Running.Agreed = value; }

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
        if (ServiceSettings.Current.HasTimeSources) StartCoroutineHttpTime();
        else
        {
            GameWorld.Log.Info("Server time: no time source configured; the device clock is used.");
            SetGetTime(new DateTimeOffset(clock.UtcNow).ToUnixTimeSeconds());
        }
    }

    /// <summary>True when the machine has a network to ask; the desktop build assumes one and lets the requests fail.</summary>
    public static bool HaveNetWork() => true;

    /// <summary>Device UTC time in whole seconds since 1970.</summary>
    public static long LocalTime() => GameWorld.Clock is { } c ? new DateTimeOffset(c.UtcNow).ToUnixTimeSeconds() : 0;

    /// <summary>Starts the time queries on the SDK entry once a network is there.</summary>
    public static void StartCoroutineHttpTime()
    {
        if (KSDK.Instance is { } sdk) sdk.StartRoutine(IEGetHttpTime(), "IEGetHttpTime");
        else new Round().Start();
    }

    public static void GetHttpTime() => HttpTimeClient.GetHttpTimeAsync();
    public static void GetNtpTime() => NTPTimeClient.GetTimeAsync();

    public static void SetServerTimeOk() => IsGetServerTime = true;

    /// <summary>Two time sources agreed on <paramref name="serverTime"/> (observed now): it becomes the base.</summary>
    public static void SetGetTime(long serverTime)
    {
        if (IsDeviceClockAccepted)
            GameWorld.Log.Info($"Server time: time sources agreed at last; the clock moves {serverTime - Tools.GetNowTimeStamp()} s from the device's.");
        Log.i($"==服务器时间:== {serverTime}   [{Tools.GetDateTime(serverTime, true).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture)}]");
        SetObserved(serverTime);
        IsGetServerTime = true;
        Tools.InstallDay();
    }

    // The base stands for start-up: the observed time minus the whole seconds of real time that had passed.
    static void SetObserved(long unixSeconds) =>
        NTPServerTime = unixSeconds - (long)(GameWorld.Clock?.RealTimeSinceStartup ?? 0);

    /// <summary>Lets tests and a relaunch of the headless host start the time base again.</summary>
    internal static (bool, long, bool) Snapshot() => (s_started, NTPServerTime, IsGetServerTime);

    internal static void Restore((bool Started, long Base, bool Agreed) state)
    {
        Running.Token = new object();
        ServerTimeUtil.Reset();
        (s_started, NTPServerTime, IsGetServerTime) = state;
        IsDeviceClockAccepted = false;
    }

    internal static void Reset()
    {
        Running.Token = new object();
        s_started = false;
        ServerTimeUtil.Reset();
        NTPServerTime = 0;
        IsGetServerTime = false;
        IsDeviceClockAccepted = false;
    }
}
