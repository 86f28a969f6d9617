using System.Runtime.InteropServices;
using Bluelight.Engine;

namespace Bluelight.Desktop;

/// <summary>The machine's clock, counting through system sleep, which also tells when the machine slept.</summary>
/// <remarks>
/// The usual monotonic clock stops while the machine sleeps, but the game's real time must keep counting. On Linux the
/// boot-time clock goes on through sleep, and the growing gap between the two is exactly the time slept.
/// </remarks>
sealed class DesktopClock : IHostClock
{
    const int ClockMonotonic = 1, ClockBootTime = 7;
    readonly double _start;
    double _lastSleepGap;

    public DesktopClock()
    {
        _start = Read(ClockBootTime);
        _lastSleepGap = SleepGap();
    }

    public double RealTimeSinceStartup => Read(ClockBootTime) - _start;
#pragma warning disable RS0030 // the window host owns the wall clock
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    /// <summary>True once after the machine slept for more than a second since the last call.</summary>
    public bool TakeSleep()
    {
        var gap = SleepGap();
        var slept = gap - _lastSleepGap > 1.0;
        _lastSleepGap = gap;
        return slept;
    }

    static double SleepGap() => Read(ClockBootTime) - Read(ClockMonotonic);

    static readonly System.Diagnostics.Stopwatch s_fallback = System.Diagnostics.Stopwatch.StartNew();

    static double Read(int clock)
    {
        if (!OperatingSystem.IsLinux()) return s_fallback.Elapsed.TotalSeconds; // elsewhere sleep is not told apart
        clock_gettime(clock, out var ts);
        return ts.Seconds + ts.Nanoseconds * 1e-9;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long Seconds; public long Nanoseconds; }

    [DllImport("libc", SetLastError = false)]
    static extern int clock_gettime(int clockId, out TimeSpec ts);
}
