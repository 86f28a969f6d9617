using System.Diagnostics;
using Bluelight.Engine;
using Bluelight.Playtest.Driving;

namespace Bluelight.Playtest.Verbs;

/// <summary>What one scene costs in the real window: start time, frame times, draw calls, triangles, allocation.</summary>
/// <remarks><see cref="CpuMs"/> is the processor time of the whole process (the software renderer's threads included)
/// per measured frame: what a frame costs, much less swayed by other work on the machine than its wall time.
/// <see cref="CpuMedian"/> and <see cref="CpuP99"/> are the same time frame by frame: the spread of what frames cost,
/// where the wall times' spread also counts each moment the game waited for a processor another program held.
/// Memory is measured apart, each scene in a process of its own (see <see cref="BenchVerb"/>).</remarks>
sealed record WindowRun(double StartMs, double Median, double P99, int DrawCalls, int Triangles, long BytesPerFrame,
    double CpuMs = 0, double CpuMedian = 0, double CpuP99 = 0)
{
    /// <summary>Opens the scene on a fresh data folder, warms it up, then times <paramref name="measured"/> frames.</summary>
    /// <remarks>Afterwards the launch's world must be gone: what stays reachable counts in every later figure.</remarks>
    public static WindowRun Measure(Func<IGame> make, int warmup, int measured, Report report)
    {
        var (run, world) = MeasureOnce(make, warmup, measured, report);
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
        // Everything a launch holds belongs to it: once its world is let go of, nothing may reach it.
        if (world.TryGetTarget(out _)) report.Problem("bench", "a launch let go of is still reachable");
        return run;
    }

    // Out of line: the frame that ran the launch may keep it on its stack, the caller's does not.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static (WindowRun, WeakReference<World>) MeasureOnce(Func<IGame> make, int warmup, int measured, Report report)
    {
        var data = Directory.CreateTempSubdirectory("bluelight-bench-").FullName;
        var watch = Stopwatch.StartNew();
        try
        {
            using var driver = GameDriver.Open(data, seed: 1, windowSize: null, make);
            driver.Step();
            var start = watch.Elapsed.TotalMilliseconds;
            driver.Step(warmup);
            var frames = new double[measured];
            var cpuFrames = new double[measured];
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < measured; i++)
            {
                var t = Stopwatch.GetTimestamp();
                var cpu = ProcessCpu.Now();
                driver.Step();
                cpuFrames[i] = (ProcessCpu.Now() - cpu).TotalMilliseconds;
                frames[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            }
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var cpuMs = cpuFrames.Sum() / measured;
            Array.Sort(frames);
            Array.Sort(cpuFrames);
            foreach (var e in driver.TakeErrors()) report.Problem("bench", $"the game logged an error: {e}");
            return (new WindowRun(start, frames[measured / 2], frames[measured * 99 / 100], driver.Host.DrawCalls,
                TrianglesOf(driver.World), bytes / measured, cpuMs,
                cpuFrames[measured / 2], cpuFrames[measured * 99 / 100]),
                new WeakReference<World>(driver.World));
        }
        finally
        {
            BenchVerb.LetGoOfLaunch();
            BenchVerb.TryDelete(data);
        }
    }

    /// <summary>The resident memory once the collector has swept its garbage and handed back the free space it kept:
    /// for comparing one launch with the next in the same process, where what the collector happened to leave lying
    /// would swamp what a launch let go of failed to give back. Never what a player sees (that is the memory probe's).</summary>
    internal static long SweptResidentMb()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return ResidentMb();
    }

    internal static long ResidentMb()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024 * 1024);
    }

    /// <summary>Triangles in the frame's draw list: batches and meshes alike.</summary>
    static int TrianglesOf(World world)
    {
        var sum = 0;
        foreach (var c in RenderSystem.Of(world).List.Commands)
            sum += c.Kind switch
            {
                DrawCommandKind.Triangles => c.IndexCount / 3,
                DrawCommandKind.Mesh => (c.Mesh?.Indices.Length ?? 0) / 3,
                _ => 0,
            };
        return sum;
    }
}
