using Bluelight.Engine;
using Bluelight.Playtest.Driving;
using Bluelight.Playtest.Scripts;

namespace Bluelight.Playtest.Verbs;

// Starting again in the same window, as the settings' restart and a return from the background after a long absence
// do: each launch let go of must take what it held with it, its world and its art on the device alike.
static partial class BenchVerb
{
    const int Relaunches = 5, RelaunchFrames = 120;
    const long RelaunchGrowthMbLimit = 40;

    static void Relaunch(Report report)
    {
        var data = Directory.CreateTempSubdirectory("bluelight-bench-").FullName;
        try
        {
            var (first, last, kept) = RelaunchOnce(data);
            report.Figure("relaunch-first-memory-mb", first);
            report.Figure("relaunch-last-memory-mb", last);
            report.Figure("relaunch-growth-mb", last - first);
            if (kept > 0) report.Problem("bench", $"{kept} of {Relaunches} launches let go of by a relaunch are still reachable");
            if (last - first > RelaunchGrowthMbLimit)
                report.Problem("bench", $"{Relaunches} relaunches leave {last - first} MB more behind (at most {RelaunchGrowthMbLimit})");
        }
        finally
        {
            LetGoOfLaunch();
            TryDelete(data);
        }
    }

    // Out of line, so that no frame of the caller's keeps a world on its stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static (long first, long last, int kept) RelaunchOnce(string data)
    {
        using var driver = GameDriver.Open(data, seed: 1, windowSize: null, SceneCatalog.Find("game")!);
        driver.Step(RelaunchFrames);
        var first = WindowRun.SweptResidentMb();
        var old = new List<WeakReference<World>>();
        for (var i = 0; i < Relaunches; i++) old.Add(RelaunchIn(driver));
        var last = WindowRun.SweptResidentMb();
        return (first, last, old.Count(w => w.TryGetTarget(out _)));
    }

    // Out of line too: a world read in the loop's own frame may stay in one of its slots for the rest of the run.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<World> RelaunchIn(GameDriver driver)
    {
        var old = new WeakReference<World>(driver.World);
        driver.Host.Relaunch();
        driver.Step(RelaunchFrames);
        return old;
    }
}
