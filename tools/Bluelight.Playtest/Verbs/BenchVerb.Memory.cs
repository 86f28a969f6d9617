using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Bluelight.Playtest.Driving;
using Bluelight.Playtest.Scripts;

namespace Bluelight.Playtest.Verbs;

// Memory as the player's system monitor shows it: each scene in a fresh process of its own, played for as long as a
// player looks at it, its resident memory read from the system as it stands (no collection is ever asked for), and
// split by kind so that what grows can be told apart: the collector's heap, the rest of the process's own memory
// (the C heap, the renderer's buffers, decoded pictures) and the mapped libraries.
static partial class BenchVerb
{
    const string MemoryProbe = "memory-probe";
    const long ResidentMbLimit = 350;
    // 45 seconds of play at sixty frames; the first ten seconds are start-up, whose load comes and goes.
    const int MemoryFrames = 2700, MemorySettleFrames = 600, MemorySampleEvery = 60;

    static readonly (string scene, string prefix, string what)[] MemoryScenes =
    [
        ("game", "memory", "the title screen"),
        // The city as the shop page sees it, so the page's own cost is the difference between the two.
        ("shop-city", "shop-city-memory", "the city at the shop's level"),
        ("shop-page", "shop-memory", "the shop page"),
        ("city-late", "city-memory", "the late city"),
        ("event-city-late", "event-city-memory", "the event city"),
    ];

    public static Command CreateMemoryProbe()
    {
        var scene = new Argument<string>("scene") { Description = "The scene to play" };
        var command = new Command(MemoryProbe, "Plays a scene in the window and prints its resident memory (not for people)") { scene };
        command.Hidden = true;
        command.SetAction(result => ProbeMemory(result.GetValue(scene)!));
        return command;
    }

    static void MemoryAsShown(Report report)
    {
        foreach (var (scene, prefix, what) in MemoryScenes)
        {
            var figures = MemoryOf(scene, report);
            foreach (var (name, value) in figures) report.Figure($"{prefix}-{name}", value);
            if (figures.TryGetValue("resident-mb", out var held) && held > ResidentMbLimit)
                report.Problem("bench", $"{what} holds {held} MB resident (at most {ResidentMbLimit})");
        }
    }

    // Runs the probe in a process of its own, so nothing an earlier section loaded or left counts in its figures.
    static Dictionary<string, long> MemoryOf(string scene, Report report)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(BenchVerb).Assembly.Location, MemoryProbe, scene])
        {
            RedirectStandardOutput = true, UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var figures = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var line in output.Split('\n'))
        {
            var parts = line.Split(' ');
            if (parts is ["memory", var name, var value] && long.TryParse(value, CultureInfo.InvariantCulture, out var n)) figures[name] = n;
        }
        if (process.ExitCode != 0 || !figures.ContainsKey("resident-mb"))
            report.Problem("bench", $"the memory probe of {scene} printed no figures (exit {process.ExitCode})");
        return figures;
    }

    static int ProbeMemory(string scene)
    {
        var make = SceneCatalog.Find(scene);
        if (make is null) { Console.Error.WriteLine($"no scene '{scene}'"); return 2; }
        var data = Directory.CreateTempSubdirectory("bluelight-memory-").FullName;
        try
        {
            var (held, last, atlas) = PlayForMemory(data, make);
            var heap = GC.GetGCMemoryInfo();
            void Print(string name, long value) => Console.Out.WriteLine($"memory {name} {value.ToString(CultureInfo.InvariantCulture)}");
            const long Mb = 1024 * 1024;
            // The highest reading once start-up has settled: what the monitor shows at its worst while the scene plays.
            Print("resident-mb", held.ResidentMb);
            Print("last-resident-mb", last.ResidentMb);
            Print("start-peak-mb", last.PeakMb);
            Print("anonymous-mb", last.AnonymousMb);
            Print("files-mb", last.FileMb);
            Print("shared-mb", last.SharedMb);
            Print("heap-committed-mb", heap.TotalCommittedBytes / Mb);
            Print("heap-live-mb", (heap.HeapSizeBytes - heap.FragmentedBytes) / Mb);
            // Of the process's own memory, what the collector does not hold: native buffers, the C heap, code.
            Print("native-mb", last.AnonymousMb - heap.TotalCommittedBytes / Mb);
            // The heap by generation after its last collection: what the game keeps long (the old generation), big
            // arrays on their own heap (pictures, buffers), and what was young when the collector last looked.
            // Each atlas page is 16 MB in the renderer's copy: a scene that opens one more shows it here.
            Print("atlas-pages", atlas.pages);
            Print("atlas-sharper-copies", atlas.details);
            string[] generations = ["gen0", "gen1", "gen2", "large", "pinned"];
            for (var g = 0; g < generations.Length && g < heap.GenerationInfo.Length; g++)
                Print($"heap-{generations[g]}-mb", heap.GenerationInfo[g].SizeAfterBytes / Mb);
        }
        finally { TryDelete(data); }
        return 0;
    }

    static (ResidentMemory held, ResidentMemory last, (int pages, int details) atlas) PlayForMemory(string data, Func<Bluelight.Engine.IGame> make)
    {
        using var driver = GameDriver.Open(data, seed: 1, windowSize: null, make);
        var held = default(ResidentMemory);
        var last = default(ResidentMemory);
        for (var frame = 0; frame < MemoryFrames && !driver.Closed; frame += MemorySampleEvery)
        {
            driver.Step(MemorySampleEvery);
            last = ResidentMemory.Now();
            if (frame >= MemorySettleFrames && last.ResidentMb > held.ResidentMb) held = last;
        }
        var atlas = driver.World.GetService<Bluelight.Engine.AssetStore>()?.Atlas;
        return (held, last, (atlas?.Pages.Count ?? 0, atlas?.DetailCount ?? 0));
    }
}
