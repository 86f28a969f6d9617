using System.Diagnostics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Playtest.Scenes.Bench;

namespace Bluelight.Playtest.Verbs;

/// <summary>The data holder's figures: how long the tables take to load, and what a burst of changed records costs the
/// frames that turn them into text.</summary>
static class DataBench
{
    const int Warmup = 300, Before = 120, After = 120, Rounds = 7;
    const double BurstLimit = 2;

    public static void Measure(Report report)
    {
        Tables(report);
        SaveBurst(report);
        Numbers(report);
    }

    // A typical amount's add, multiply and compare against the same loop over double; then printing, whose only
    // allocation should be the text it returns.
    static void Numbers(Report report)
    {
        const int Loops = 2_000_000;
        var step = new BigNumber(1.25e6);
        var growth = new BigNumber(1.0001f);
        (double opsPerSecond, long bytes) Time(Func<int> loop)
        {
            loop();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var t = Stopwatch.GetTimestamp();
            loop();
            var seconds = Stopwatch.GetElapsedTime(t).TotalSeconds;
            return (3.0 * Loops / seconds, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        var big = Time(() =>
        {
            var sum = new BigNumber(128_400);
            var hits = 0;
            for (var i = 0; i < Loops; i++)
            {
                sum = (sum + step) * growth;
                if (sum > step) hits++;
            }
            return hits;
        });
        var plain = Time(() =>
        {
            var sum = 128_400.0;
            var hits = 0;
            for (var i = 0; i < Loops; i++)
            {
                sum = (sum + 1.25e6) * 1.0001;
                if (sum > 1.25e6) hits++;
            }
            return hits;
        });
        report.Figure("bignumber-ops-per-s", Math.Round(big.opsPerSecond));
        report.Figure("double-ops-per-s", Math.Round(plain.opsPerSecond));
        report.Figure("bignumber-bytes", big.bytes);
        if (big.bytes > 0) report.Problem("bench", $"big-number arithmetic allocated {big.bytes} bytes");

        var amount = new BigNumber(128_400);
        static long Allocated(Func<string> make)
        {
            make();
            var before = GC.GetAllocatedBytesForCurrentThread();
            make();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var text = amount.ToString();
        var printed = Allocated(() => amount.ToString());
        var own = Allocated(() => new string('x', text.Length)); // what the returned text alone takes
        report.Figure("bignumber-tostring-bytes", printed);
        if (printed > own) report.Problem("bench", $"printing {text} allocated {printed} bytes, more than its text");
    }

    // Every table and the language lookup, from the bytes shipped with the game: as the game loaded them at its start
    // when the measured scene was the game, else loaded here the same way, for the first time in this process.
    static void Tables(Report report)
    {
        if (GameDataMgr.ConfigLoadMs > 0) { report.Figure("tables-ms", GameDataMgr.ConfigLoadMs); return; }
        var watch = Stopwatch.StartNew();
        GameDataMgr.isLoadConfigFlag = false;
        LanguageMgr.Instance.Clear();
        GameDataMgr.LoadConfig();
        GameDataMgr.Instance.OnConfigLoaded();
        report.Figure("tables-ms", Math.Round(watch.Elapsed.TotalMilliseconds, 1));
    }

    // Frames of a scene with the save writer running, before and after every record changed at once. Each round keeps
    // its slowest frame after the burst over the median of the frames before it; the figure is the median of the rounds.
    // Frames are timed by the main thread's own processor time, as on a shared machine the wall clock also counts the
    // moments the thread was not running at all.
    //
    // Two things the burst does not cause are kept out. The city makes a car every two seconds of play, and that frame
    // alone costs up to twice the median; so each round also plays a twin launch without the burst (the same seed and
    // stepped clock, hence the same cars on the same frames), and a frame after the burst is held to twice the median
    // or twice its twin, whichever is more. And the save path runs only in bursts, so the first ones would time the
    // runtime compiling it: a launch of bursts beforehand warms it up as the frames before each round warm up the rest.
    static void SaveBurst(Report report)
    {
        WarmUpSaves();
        var ratios = new List<double>();
        double median = 0, slowest = 0, ownSlowest = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var twin = BurstRun(burst: false);
            var run = BurstRun(burst: true);
            median = Median(run.Quiet);
            var ratio = 0.0;
            slowest = ownSlowest = 0;
            for (var i = 0; i < After; i++)
            {
                if (double.IsNaN(run.After[i])) continue;
                var own = double.IsNaN(twin.After[i]) ? median : Math.Max(median, twin.After[i]);
                ratio = Math.Max(ratio, run.After[i] / own);
                slowest = Math.Max(slowest, run.After[i]);
                if (!double.IsNaN(twin.After[i])) ownSlowest = Math.Max(ownSlowest, twin.After[i]);
            }
            ratios.Add(ratio);
        }
        var figure = BenchVerb.Median(ratios);
        report.Figure("save-burst-records", SaveBurstScene.Count);
        report.Figure("save-frame-ms", Math.Round(median, 3));
        report.Figure("save-burst-frame-ms", Math.Round(slowest, 3));
        report.Figure("save-twin-frame-ms", Math.Round(ownSlowest, 3));
        report.Figure("save-burst-to-median", Math.Round(figure, 2));
        if (figure > BurstLimit) report.Problem("bench", $"a burst of {SaveBurstScene.Count} changed records makes a frame {figure:0.00} times the median (at most {BurstLimit})");
    }

    // Long enough for the runtime to have found the frame and the save path busy and compiled them fully.
    static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1.5);

    static void WarmUpSaves()
    {
        var scene = new SaveBurstScene();
        var host = new HeadlessHost(() => scene, seed: 1);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < WarmUpTime)
        {
            scene.Burst();
            host.Step(10);
        }
        host.Quit();
        BenchVerb.LetGoOfLaunch();
        BenchVerb.TryDelete(host.DataFolder);
        // The runtime compiles the methods it found busy on a thread of its own, once the process has been calm a moment.
        SpinWait.SpinUntil(static () => false, 300);
    }

    sealed record BurstFrames(double[] Quiet, double[] After);

    static BurstFrames BurstRun(bool burst)
    {
        var scene = new SaveBurstScene();
        var host = new HeadlessHost(() => scene, seed: 1);
        host.Step(Warmup);
        var quiet = Frames(host, Before);
        if (burst) scene.Burst();
        var after = Frames(host, After);
        host.Quit();
        BenchVerb.LetGoOfLaunch();
        BenchVerb.TryDelete(host.DataFolder);
        return new BurstFrames(quiet, after);
    }

    static double Median(double[] frames)
    {
        var timed = frames.Where(f => !double.IsNaN(f)).Order().ToList();
        return timed[timed.Count / 2];
    }

    // Each frame's processor time, NaN for a frame that met a collection: one can land in any frame, whoever
    // allocated, and such a frame measures the collector rather than the frame.
    static double[] Frames(HeadlessHost host, int count)
    {
        var ms = new double[count];
        for (var i = 0; i < count; i++)
        {
            var collections = GC.CollectionCount(0);
            var t = ThreadCpu.Now();
            host.Step();
            var elapsed = (ThreadCpu.Now() - t).TotalMilliseconds;
            ms[i] = GC.CollectionCount(0) == collections ? elapsed : double.NaN;
        }
        return ms;
    }
}
