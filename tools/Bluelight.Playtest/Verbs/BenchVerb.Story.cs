using Bluelight.Playtest.Scenes.Bench;
using Bluelight.Playtest.Scripts;

namespace Bluelight.Playtest.Verbs;

// The opening story while its first act plays (the street, its people, the gang's van): its frame against the bare
// frame of as many triangles in one run, and the spread of its frames. The story's art is read when it opens, so the
// first frames of the act, which draw it, are part of the warm-up.
static partial class BenchVerb
{
    const double StoryToBareLimit = 1.6, StoryP99Limit = 2;
    // The start button takes taps after some 480 frames; the act runs about 330 frames from 560 on.
    const int StoryWarmup = 620, StoryFrames = 240;

    static void Story(Report report)
    {
        var story = WindowRun.Measure(SceneCatalog.Find("story")!, StoryWarmup, StoryFrames, report);
        var bare = WindowRun.Measure(() => new BareScene(story.Triangles), RoundWarmup, RoundFrames, report);
        // Bounded on processor time, as the city is; the wall figures stand beside.
        var toBare = Ratio(story.CpuMedian, bare.CpuMedian);
        var p99 = Ratio(story.CpuP99, story.CpuMedian);
        report.Figure("story-frame-ms", Ms(story.Median));
        report.Figure("story-frame-p99-ms", Ms(story.P99));
        report.Figure("story-frame-cpu-ms", Ms(story.CpuMedian));
        report.Figure("story-frame-cpu-p99-ms", Ms(story.CpuP99));
        report.Figure("story-bare-frame-ms", Ms(bare.Median));
        report.Figure("story-bare-frame-cpu-ms", Ms(bare.CpuMedian));
        report.Figure("story-to-bare", Math.Round(toBare, 2));
        report.Figure("story-to-bare-wall", Math.Round(Ratio(story.Median, bare.Median), 2));
        report.Figure("story-p99-to-median", Math.Round(p99, 2));
        report.Figure("story-p99-to-median-wall", Math.Round(Ratio(story.P99, story.Median), 2));
        report.Figure("story-triangles", story.Triangles);
        report.Figure("story-draw-calls", story.DrawCalls);
        if (toBare > StoryToBareLimit) report.Problem("bench", $"a story frame costs {toBare:0.00} times the bare one (at most {StoryToBareLimit})");
        if (p99 > StoryP99Limit) report.Problem("bench", $"the story's p99 frame is {p99:0.00} times its median (at most {StoryP99Limit})");
    }
}
