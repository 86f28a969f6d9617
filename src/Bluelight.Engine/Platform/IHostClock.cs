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
    /// <summary>A reading of the machine's own run clock, which no change of date or zone moves; null where there is none.</summary>
    /// <remarks>Two readings of the same run of the machine tell the real time between them, even across launches.</remarks>
    MachineTime? Machine => null;
}

/// <summary>Which run of the machine (a boot) and how many seconds into it.</summary>
public readonly record struct MachineTime(string Run, double Seconds);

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
/// <remarks>Its machine run lasts as long as the clock: relaunches on it measure the time between them truly.</remarks>
public sealed class SteppedClock(DateTime startUtc, TimeZoneInfo? zone = null) : IHostClock
{
    readonly string _run = "stepped-" + Guid.NewGuid().ToString("N");
    public double RealTimeSinceStartup { get; private set; }
    public MachineTime? Machine => new(_run, RealTimeSinceStartup);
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
