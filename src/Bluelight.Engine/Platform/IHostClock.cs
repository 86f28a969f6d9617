namespace Bluelight.Engine;

/// <summary>The host's clock: the only source of time for the engine and the game.</summary>
public interface IHostClock
{
    /// <summary>Seconds since the host started, counting through pauses and sleep; never goes back.</summary>
    double RealTimeSinceStartup { get; }
    /// <summary>The wall clock in UTC.</summary>
    DateTime UtcNow { get; }
    /// <summary>The player's time zone.</summary>
    TimeZoneInfo TimeZone { get; }
}

/// <summary>The machine's clock, for the window host.</summary>
public sealed class SystemClock : IHostClock
{
    readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();
    public double RealTimeSinceStartup => _watch.Elapsed.TotalSeconds;
#pragma warning disable RS0030 // the one owner of the wall clock
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}

/// <summary>A clock that moves only when told to: for tests, the bot and benchmarks.</summary>
public sealed class SteppedClock(DateTime startUtc, TimeZoneInfo? zone = null) : IHostClock
{
    public double RealTimeSinceStartup { get; private set; }
    public DateTime UtcNow { get; private set; } = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
    public TimeZoneInfo TimeZone { get; set; } = zone ?? TimeZoneInfo.Utc;

    /// <summary>Moves both the real-time counter and the wall clock forward.</summary>
    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        RealTimeSinceStartup += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }

    /// <summary>Sets the wall clock alone, as a player changing the device's date would.</summary>
    public void SetWallClock(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
