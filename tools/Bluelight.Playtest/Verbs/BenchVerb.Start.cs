using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Bluelight.Playtest.Driving;
using Bluelight.Playtest.Scripts;
using Raylib_cs;

namespace Bluelight.Playtest.Verbs;

// Start time as the player feels it: from the process starting to its first drawn frame, for the game and for a
// blank window of the window library, each in a fresh process, taking turns. The game may take twice the blank one.
static partial class BenchVerb
{
    const string StartProbe = "start-probe";
    const double StartLimit = 2;
    // A blank window's start swings by half its time from one process to the next on a busy machine (0.3 to 0.7 s
    // seen in one minute): seven turns each give medians that hold still.
    const int StartRounds = 7;

    public static Command CreateStartProbe()
    {
        var what = new Argument<string>("what") { Description = "game, blank, or title (with a settings file to start on)" };
        var settings = new Argument<string?>("settings") { Description = "The settings file the title probe starts on", Arity = ArgumentArity.ZeroOrOne };
        var command = new Command(StartProbe, "Prints the milliseconds from process start to the first drawn frame or the usable title (not for people)") { what, settings };
        command.Hidden = true;
        command.SetAction(result => result.GetValue(what) == "title" ? ProbeTitle(result.GetValue(settings)) : ProbeStart(result.GetValue(what)!));
        return command;
    }

    static void StartTimes(Report report)
    {
        var game = new List<double>();
        var blank = new List<double>();
        for (var round = 0; round < StartRounds; round++)
        {
            if (StartOf(["game"], "first-frame-ms", report) is { } g) game.Add(g);
            if (StartOf(["blank"], "first-frame-ms", report) is { } b) blank.Add(b);
        }
        if (game.Count == 0 || blank.Count == 0) return;
        static double Median(List<double> v) => v.Order().ElementAt(v.Count / 2);
        var ratio = Median(game) / Median(blank);
        report.Figure("start-process-ms", Ms(Median(game)));
        report.Figure("blank-start-ms", Ms(Median(blank)));
        report.Figure("start-to-blank", Math.Round(ratio, 2));
        if (ratio > StartLimit) report.Problem("bench", $"the game takes {ratio:0.00} times a blank window to draw its first frame (at most {StartLimit})");
    }

    /// <summary>The milliseconds a probe process prints under <paramref name="key"/>; null, with a problem, when it
    /// prints none.</summary>
    static double? StartOf(string[] what, string key, Report report)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(BenchVerb).Assembly.Location, StartProbe, .. what])
        {
            RedirectStandardOutput = true, UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(key + " ", StringComparison.Ordinal));
        if (line is not null && double.TryParse(line[(key.Length + 1)..], CultureInfo.InvariantCulture, out var ms)) return ms;
        report.Problem("bench", $"the {string.Join(' ', what.Take(1))} start probe{(what.Length > 1 ? " with settings" : "")} printed no time (exit {process.ExitCode})");
        return null;
    }

    static int ProbeStart(string what)
    {
        if (what == "blank")
        {
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(640, 1136, "blank");
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            Report(SinceProcessStart());
            Raylib.CloseWindow();
            return 0;
        }
        var data = Directory.CreateTempSubdirectory("bluelight-start-").FullName;
        try
        {
            using var driver = GameDriver.Open(data, seed: 1, windowSize: null, SceneCatalog.Find("game")!);
            driver.Step();
            Report(SinceProcessStart());
        }
        finally { TryDelete(data); }
        return 0;

        static void Report(double ms) => Console.Out.WriteLine("first-frame-ms " + ms.ToString("R", CultureInfo.InvariantCulture));
    }

    static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (TimeProvider.System.GetLocalNow().LocalDateTime - self.StartTime).TotalMilliseconds;
    }
}
