using System.CommandLine;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;
using Bluelight.Playtest.Driving;
using Bluelight.Playtest.Scenes.Bench;
using Bluelight.Playtest.Scripts;

namespace Bluelight.Playtest.Verbs;

/// <summary><c>bench</c>: measures the game in the window and without one, side by side in one run.</summary>
/// <remarks>Everything runs on the stepped clock, so every run does the same work; times are the machine's own, which
/// is why the limits are ratios of frames measured in the same run and never wall-clock figures.</remarks>
static partial class BenchVerb
{
    // Long enough a warm-up for the runtime to finish compiling the hot paths, which allocates.
    const int Warmup = 600, Measured = 600;
    // A rich frame may cost this much more than the bare frame of the same triangles; headless must beat real time by this.
    const double RichLimit = 1.6, HeadlessLimit = 100;
    const int IdleMovers = 200;
    const int Rounds = 3, RoundWarmup = 120, RoundFrames = 200;

    public static Command Create()
    {
        var scene = new Option<string>("--scene") { Description = "What to measure", DefaultValueFactory = _ => "game" };
        var only = new Option<string[]>("--only")
        {
            Description = "Measure only these sections (main, memory, services, rich, cases, headless, data, city, city-headless, event-city, pops, story, relaunch, event); all when left out",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("bench", "Measures frame time, allocation, draw calls, memory and headless speed") { scene, only };
        command.SetAction(result =>
        {
            var report = new Report(Console.Out);
            var make = SceneCatalog.Find(result.GetValue(scene)!);
            if (make is null) { report.Problem("--scene", $"no scene '{result.GetValue(scene)}'"); return report.Finish(); }
            var sections = result.GetValue(only) is { Length: > 0 } named ? new HashSet<string>(named) : null;
            try { Measure(make, report, name => sections?.Contains(name) ?? true); }
            catch (Exception e) { report.Problem("bench", $"{e.GetType().Name}: {e.Message}"); }
            return report.Finish();
        });
        return command;
    }

    static void Measure(Func<IGame> make, Report report, Func<string, bool> wanted)
    {
        KeepHeapThresholds();
        if (wanted("main")) MainScreen(make, report);
        if (wanted("memory")) MemoryAsShown(report);
        if (wanted("services")) ServicesStart(report);
        if (wanted("rich")) RichAgainstBare(report);
        if (wanted("cases")) Cases(report);
        if (wanted("headless")) Headless(make, report);
        if (wanted("data")) DataBench.Measure(report);
        if (wanted("city")) City(report);
        if (wanted("city-headless")) CityHeadless(report);
        if (wanted("event-city")) EventCity(report);
        if (wanted("pops")) Pops(report);
        if (wanted("story")) Story(report);
        if (wanted("relaunch")) Relaunch(report);
        if (wanted("event")) Event(report);
    }

    static void MainScreen(Func<IGame> make, Report report)
    {
        var main = WindowRun.Measure(make, Warmup, Measured, report);
        report.Figure("start-ms", Ms(main.StartMs));
        s_startMs = main.StartMs;
        StartTimes(report);
        report.Figure("frame-ms", Ms(main.Median));
        report.Figure("frame-p99-ms", Ms(main.P99));
        report.Figure("draw-calls", main.DrawCalls);
        report.Figure("bytes-per-frame", main.BytesPerFrame);
    }

    // Cases: the city with as many cases as the caller limit allows, waiting and dispatched with their sites and
    // bubbles, against the same city without them, taking turns as the rich and bare scenes do.
    const double CasesLimit = 1.5;

    static void Cases(Report report)
    {
        var with = new List<WindowRun>();
        var without = new List<WindowRun>();
        for (var round = 0; round < Rounds; round++)
        {
            with.Add(WindowRun.Measure(SceneCatalog.Find("city-cases")!, RoundWarmup, RoundFrames, report));
            without.Add(WindowRun.Measure(SceneCatalog.Find("city-no-cases")!, RoundWarmup, RoundFrames, report));
        }
        double Median(List<WindowRun> runs, Func<WindowRun, double> of) => BenchVerb.Median(runs.Select(of));
        // Compared on processor time, as the city and the rich scene are: the wall clock also counts the moments the
        // game waited for a processor, which come and go between the two scenes on a busy machine.
        var (withCpu, withoutCpu) = (Median(with, r => r.CpuMedian), Median(without, r => r.CpuMedian));
        var ratio = Ratio(withCpu, withoutCpu);
        report.Figure("cases-frame-ms", Ms(Median(with, r => r.Median)));
        report.Figure("cases-city-frame-ms", Ms(Median(without, r => r.Median)));
        report.Figure("cases-frame-cpu-ms", Ms(withCpu));
        report.Figure("cases-city-frame-cpu-ms", Ms(withoutCpu));
        report.Figure("cases-to-city", Math.Round(ratio, 2));
        report.Figure("cases-to-city-wall", Math.Round(Ratio(Median(with, r => r.Median), Median(without, r => r.Median)), 2));
        report.Figure("cases-draw-calls", with[0].DrawCalls);
        // The middle round's allocation, as the city's: the first round's frames still place art met late.
        var bytes = (long)BenchVerb.Median(with.Select(r => (double)r.BytesPerFrame));
        report.Figure("cases-bytes-per-frame", bytes);
        if (bytes > CityBytesLimit) report.Problem("bench", $"the city with its most cases allocates {bytes} bytes a frame (at most {CityBytesLimit})");
        if (ratio > CasesLimit) report.Problem("bench", $"the city with its most cases costs {ratio:0.00} times the city without (at most {CasesLimit})");
    }

    // The main screen at its busiest (the built city, its traffic and people, the HUD) against one mesh of as many
    // triangles and one full-screen texture, in this process. Other work on the machine comes and goes, so the two take
    // turns over a few rounds and each keeps the median of its rounds.
    static void RichAgainstBare(Report report)
    {
        var rich = new List<WindowRun>();
        var bare = new List<WindowRun>();
        for (var round = 0; round < Rounds; round++)
        {
            rich.Add(WindowRun.Measure(SceneCatalog.Find("rich")!, RoundWarmup, RoundFrames, report));
            bare.Add(WindowRun.Measure(() => new BareScene(rich[0].Triangles), RoundWarmup, RoundFrames, report));
        }
        double Median(List<WindowRun> runs, Func<WindowRun, double> of) => BenchVerb.Median(runs.Select(of));
        // The cost compared is processor time per frame: on a shared machine the wall clock also counts the moments the
        // game waited for a processor, which come and go between the two scenes.
        var (richCpu, bareCpu) = (Median(rich, r => r.CpuMs), Median(bare, r => r.CpuMs));
        var ratio = bareCpu > 0 ? richCpu / bareCpu : double.PositiveInfinity;
        report.Figure("rich-frame-ms", Ms(Median(rich, r => r.Median)));
        report.Figure("rich-frame-cpu-ms", Ms(richCpu));
        report.Figure("rich-triangles", rich[0].Triangles);
        report.Figure("rich-draw-calls", rich[0].DrawCalls);
        report.Figure("bare-frame-ms", Ms(Median(bare, r => r.Median)));
        report.Figure("bare-frame-cpu-ms", Ms(bareCpu));
        report.Figure("rich-to-bare", Math.Round(ratio, 2));
        report.Figure("rich-to-bare-wall", Math.Round(Median(rich, r => r.Median) / Median(bare, r => r.Median), 2));
        if (ratio > RichLimit) report.Problem("bench", $"a rich frame costs {ratio:0.00} times the bare one (at most {RichLimit})");

        var bytes = EngineBytesPerFrame();
        report.Figure("engine-bytes-per-frame", bytes);
        if (bytes > 0) report.Problem("bench", $"a steady frame allocates {bytes} bytes in engine code");
    }

    /// <summary>The engine's own allocation in a steady rich frame, without the window's backend.</summary>
    /// <remarks>Steady means once everything that moves has shown every side of itself: art is drawn into the atlas
    /// the first time it is shown, a cost paid once, not every frame.</remarks>
    internal static long EngineBytesPerFrame()
    {
        var host = new HeadlessHost(SceneCatalog.Find("engine-check")!, seed: 1, draws: true);
        host.Step(Math.Max(Warmup, (int)Math.Ceiling(Scenes.EngineCheck.EngineCheckScene.SettleSeconds / host.FrameTime)));
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(Measured);
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / Measured;
        host.Quit();
        LetGoOfLaunch();
        TryDelete(host.DataFolder);
        return bytes;
    }

    // The game with no window gives the update cost of a frame; an idle scene of moving nodes, how much faster than
    // real time the headless host runs.
    static void Headless(Func<IGame> make, Report report)
    {
        var (_, perFrame) = Stepped(make);
        report.Figure("update-ms", Ms(perFrame * 1000));
        var (speed, _) = Stepped(() => new MoversScene(IdleMovers));
        report.Figure("headless-speed", Math.Round(speed, 1));
        if (speed < HeadlessLimit) report.Problem("bench", $"the headless host runs {IdleMovers} moving nodes at {speed:0.#} times real time (at least {HeadlessLimit})");
    }

    static (double speed, double secondsPerFrame) Stepped(Func<IGame> make)
    {
        var host = new HeadlessHost(make, seed: 1);
        host.Step(Warmup);
        // Processor time of the stepping thread: on a shared machine the wall clock also counts the moments the thread
        // waited for a processor, which say nothing of what a frame costs.
        var t = ThreadCpu.Now();
        host.Step(Measured * 5);
        var seconds = (ThreadCpu.Now() - t).TotalSeconds;
        host.Quit();
        LetGoOfLaunch();
        TryDelete(host.DataFolder);
        return (Measured * 5 * host.FrameTime / seconds, seconds / (Measured * 5));
    }

    /// <summary>Lets go of the measured launch (everything it held goes with it) and gives the freed memory back, so
    /// the next section's memory figure is its own.</summary>
    internal static void LetGoOfLaunch()
    {
        GameWorld.Current = null;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        // What the window's drivers and the rasteriser freed stays in the C heap's arenas until it is handed back.
        if (OperatingSystem.IsLinux()) MallocTrim(0);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int MallocTrim(nuint pad);

    /// <summary>Keeps the C heap's thresholds at their start values for the whole run.</summary>
    /// <remarks>When a block the heap had mapped on its own is freed (a window's framebuffers, texture copies), the heap
    /// raises its threshold for such blocks to that size; the next window's big buffers then come from the heap
    /// itself, and what they free there stays resident. Each window after the first held some 30 to 50 MB more than
    /// the same scene in the first, which a later section's memory figure counted as its own.</remarks>
    static void KeepHeapThresholds()
    {
        if (!OperatingSystem.IsLinux()) return;
        const int TrimThreshold = -1, MmapThreshold = -3, Start = 128 * 1024;
        MallOpt(MmapThreshold, Start);
        MallOpt(TrimThreshold, Start);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mallopt")]
    static extern int MallOpt(int option, int value);

    internal static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { /* a leftover temp folder is harmless */ }
    }

    static double Ms(double v) => Math.Round(v, 3);

    /// <summary>The middle value, the upper of the two middle ones of an even count: how every figure of several runs
    /// is taken, so that one run disturbed by the machine does not move it.</summary>
    internal static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    static double Ratio(double of, double to) => to > 0 ? of / to : double.PositiveInfinity;
}
