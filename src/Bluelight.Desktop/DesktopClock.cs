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
    // The system caches its zone for the life of the process; looking again now and then sees the player change it.
    public TimeZoneInfo TimeZone
    {
        get
        {
            if (s_zoneLook.Elapsed.TotalSeconds >= 60)
            {
                TimeZoneInfo.ClearCachedData();
                s_zoneLook.Restart();
            }
            return TimeZoneInfo.Local;
        }
    }

    static readonly System.Diagnostics.Stopwatch s_zoneLook = System.Diagnostics.Stopwatch.StartNew();

    // The boot-time clock since the machine started, named by the kernel's boot id: a moved date does not move it.
    public MachineTime? Machine => s_bootId is { } run ? new MachineTime(run, Read(ClockBootTime)) : null;

    static readonly string? s_bootId = ReadBootId();

    static string? ReadBootId()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try { return File.ReadAllText("/proc/sys/kernel/random/boot_id").Trim() is { Length: > 0 } id ? id : null; }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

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
