using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Bluelight.Playtest.Verbs;

/// <summary>The processor time the calling thread has used; wall time where the system cannot tell.</summary>
static class ThreadCpu
{
    public static TimeSpan Now() => CpuClocks.Read(CpuClocks.Thread);
}

/// <summary>The processor time the whole process has used, every thread of it (the software renderer's among them);
/// wall time where the system cannot tell.</summary>
static class ProcessCpu
{
    public static TimeSpan Now() => CpuClocks.Read(CpuClocks.Process);
}

static class CpuClocks
{
    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long Seconds, Nanoseconds; }

    public const int Process = 2, Thread = 3;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    public static TimeSpan Read(int clock)
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(clock, out var t) == 0)
            return TimeSpan.FromTicks(t.Seconds * TimeSpan.TicksPerSecond + t.Nanoseconds / 100);
        return Stopwatch.GetElapsedTime(0);
    }
}
