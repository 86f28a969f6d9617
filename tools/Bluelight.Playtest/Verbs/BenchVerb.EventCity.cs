using Bluelight.Playtest.Scenes.Bench;
using Bluelight.Playtest.Scripts;

namespace Bluelight.Playtest.Verbs;

// The event city late in an occurrence (every station built, at levels that show each of its looks, its people and
// cars at their limits, money waiting over the stations), held to the city's bounds against the bare frame of as many
// triangles.
static partial class BenchVerb
{
    static void EventCity(Report report)
    {
        var town = WindowRun.Measure(SceneCatalog.Find("event-city-late")!, Warmup, Measured, report);
        var bare = WindowRun.Measure(() => new BareScene(town.Triangles), RoundWarmup, RoundFrames, report);
        var toBare = Ratio(town.CpuMedian, bare.CpuMedian);
        var p99 = Ratio(town.CpuP99, town.CpuMedian);
        report.Figure("event-city-frame-ms", Ms(town.Median));
        report.Figure("event-city-frame-cpu-ms", Ms(town.CpuMedian));
        report.Figure("event-city-frame-cpu-p99-ms", Ms(town.CpuP99));
        report.Figure("event-city-bare-frame-cpu-ms", Ms(bare.CpuMedian));
        report.Figure("event-city-to-bare", Math.Round(toBare, 2));
        report.Figure("event-city-p99-to-median", Math.Round(p99, 2));
        report.Figure("event-city-draw-calls", town.DrawCalls);
        report.Figure("event-city-bytes-per-frame", town.BytesPerFrame);

        void Limit(bool ok, string what) { if (!ok) report.Problem("bench", "the event city " + what); }
        Limit(toBare <= CityToBareLimit, $"frame costs {toBare:0.00} times the bare one (at most {CityToBareLimit})");
        Limit(p99 <= CityP99Limit, $"p99 frame is {p99:0.00} times the median (at most {CityP99Limit})");
        Limit(town.DrawCalls <= CityDrawCallLimit, $"draws {town.DrawCalls} calls a frame (at most {CityDrawCallLimit})");
        Limit(town.BytesPerFrame <= CityBytesLimit, $"allocates {town.BytesPerFrame} bytes a frame (at most {CityBytesLimit})");
    }
}
