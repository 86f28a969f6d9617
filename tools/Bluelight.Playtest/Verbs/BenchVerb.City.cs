using Bluelight.Playtest.Scenes.Bench;
using Bluelight.Playtest.Scripts;

namespace Bluelight.Playtest.Verbs;

// The late-game city (every block built, the most people and cars the spawn limits allow, twelve patrol cars): its
// frame against the bare frame of as many triangles in one mesh, in the window, and its speed with no window.
static partial class BenchVerb
{
    const double CityToBareLimit = 1.6, CityP99Limit = 2, CityUpdateMsLimit = 1.5, CityHeadlessLimit = 100;
    const int CityDrawCallLimit = 80, CityBytesLimit = 1000;

    static void City(Report report)
    {
        var scene = SceneCatalog.Find("city-late")!;
        // One long run of the city for its spread of frame times, then the bare frame of as many triangles.
        var city = new List<WindowRun> { WindowRun.Measure(scene, Warmup, Measured, report) };
        var bare = new List<WindowRun> { WindowRun.Measure(() => new BareScene(city[0].Triangles), RoundWarmup, RoundFrames, report) };
        var mid = city.OrderBy(r => r.Median).ElementAt(city.Count / 2);
        var bareRun = bare.OrderBy(r => r.Median).ElementAt(bare.Count / 2);
        // The bounds are on processor time: on a shared machine the wall clock also counts the moments the game waited
        // for a processor, which swell a frame now and then and say nothing of what it costs. The wall figures stand beside.
        var toBare = Ratio(mid.CpuMedian, bareRun.CpuMedian);
        var p99 = Ratio(mid.CpuP99, mid.CpuMedian);
        report.Figure("city-frame-ms", Ms(mid.Median));
        report.Figure("city-frame-p99-ms", Ms(mid.P99));
        report.Figure("city-frame-cpu-ms", Ms(mid.CpuMedian));
        report.Figure("city-frame-cpu-p99-ms", Ms(mid.CpuP99));
        report.Figure("city-bare-frame-ms", Ms(bareRun.Median));
        report.Figure("city-bare-frame-cpu-ms", Ms(bareRun.CpuMedian));
        report.Figure("city-to-bare", Math.Round(toBare, 2));
        report.Figure("city-to-bare-wall", Math.Round(Ratio(mid.Median, bareRun.Median), 2));
        report.Figure("city-p99-to-median", Math.Round(p99, 2));
        report.Figure("city-p99-to-median-wall", Math.Round(Ratio(mid.P99, mid.Median), 2));
        report.Figure("city-draw-calls", mid.DrawCalls);
        report.Figure("city-bytes-per-frame", mid.BytesPerFrame);

        void Limit(bool ok, string what) { if (!ok) report.Problem("bench", "the late city " + what); }
        Limit(toBare <= CityToBareLimit, $"frame costs {toBare:0.00} times the bare one (at most {CityToBareLimit})");
        Limit(p99 <= CityP99Limit, $"p99 frame is {p99:0.00} times the median (at most {CityP99Limit})");
        Limit(mid.DrawCalls <= CityDrawCallLimit, $"draws {mid.DrawCalls} calls a frame (at most {CityDrawCallLimit})");
        Limit(mid.BytesPerFrame <= CityBytesLimit, $"allocates {mid.BytesPerFrame} bytes a frame (at most {CityBytesLimit})");
    }

    // The same city with no window: the update cost of its frame and how much faster than real time it steps.
    static void CityHeadless(Report report)
    {
        var (speed, perFrame) = Stepped(SceneCatalog.Find("city-late")!);
        report.Figure("city-update-ms", Ms(perFrame * 1000));
        report.Figure("city-headless-speed", Math.Round(speed, 1));
        if (perFrame * 1000 > CityUpdateMsLimit)
            report.Problem("bench", $"the late city updates in {perFrame * 1000:0.###} ms a frame (at most {CityUpdateMsLimit})");
        if (speed < CityHeadlessLimit)
            report.Problem("bench", $"the late city runs headless at {speed:0.#} times real time (at least {CityHeadlessLimit})");
    }
}
