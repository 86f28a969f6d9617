using System.CommandLine;
using System.Diagnostics;
using Bluelight.Engine;
using Bluelight.Playtest.Driving;
using Bluelight.Playtest.Scripts;

namespace Bluelight.Playtest.Verbs;

/// <summary><c>bench</c>: measures the game in the window and without one, side by side in one run.</summary>
/// <remarks>Both run on the stepped clock, so every run does the same work; times are the machine's own.</remarks>
static class BenchVerb
{
    // Long enough a warm-up for the runtime to finish compiling the hot paths, which allocates.
    const int Warmup = 600, Measured = 600;

    public static Command Create()
    {
        var scene = new Option<string>("--scene") { Description = "What to measure", DefaultValueFactory = _ => "game" };
        var command = new Command("bench", "Measures frame time, allocation, draw calls, memory and headless speed") { scene };
        command.SetAction(result =>
        {
            var report = new Report(Console.Out);
            var make = SceneCatalog.Find(result.GetValue(scene)!);
            if (make is null) { report.Problem("--scene", $"no scene '{result.GetValue(scene)}'"); return report.Finish(); }
            try { Measure(make, report); }
            catch (Exception e) { report.Problem("bench", $"{e.GetType().Name}: {e.Message}"); }
            return report.Finish();
        });
        return command;
    }

    static void Measure(Func<IGame> make, Report report)
    {
        var data = Directory.CreateTempSubdirectory("bluelight-bench-").FullName;
        var watch = Stopwatch.StartNew();
        using (var driver = GameDriver.Open(data, seed: 1, windowSize: null, make))
        {
            driver.Step();
            report.Figure("start-ms", Ms(watch.Elapsed.TotalMilliseconds));
            driver.Step(Warmup);
            var frames = new double[Measured];
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Measured; i++)
            {
                var t = Stopwatch.GetTimestamp();
                driver.Step();
                frames[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            }
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Array.Sort(frames);
            report.Figure("frame-ms", Ms(frames[Measured / 2]));
            report.Figure("frame-p99-ms", Ms(frames[Measured * 99 / 100]));
            report.Figure("draw-calls", driver.Host.DrawCalls);
            report.Figure("bytes-per-frame", bytes / Measured);
            report.Figure("memory-mb", Process.GetCurrentProcess().WorkingSet64 / (1024 * 1024));
            foreach (var e in driver.TakeErrors()) report.Problem("bench", $"the game logged an error: {e}");
        }
        Headless(make, report);
        try { Directory.Delete(data, recursive: true); } catch (IOException) { /* a leftover temp folder is harmless */ }
    }

    // The same game with no window: the update cost of a frame, and how much faster than real time it can run.
    static void Headless(Func<IGame> make, Report report)
    {
        var host = new HeadlessHost(make, seed: 1);
        host.Step(Warmup);
        var t = Stopwatch.GetTimestamp();
        host.Step(Measured * 5);
        var seconds = Stopwatch.GetElapsedTime(t).TotalSeconds;
        host.Quit();
        report.Figure("update-ms", Ms(seconds * 1000 / (Measured * 5)));
        report.Figure("headless-speed", Math.Round(Measured * 5 * host.FrameTime / seconds, 1));
        try { Directory.Delete(host.DataFolder, recursive: true); } catch (IOException) { /* as above */ }
    }

    static double Ms(double v) => Math.Round(v, 3);
}
