using System.CommandLine;
using Bluelight.Desktop;
using Bluelight.Game.Data;
using Bluelight.Playtest.Driving;
using Bluelight.Playtest.Scripts;

namespace Bluelight.Playtest.Verbs;

/// <summary><c>run FILE...</c>: plays each script in the real window on a fresh data folder; a failed step ends its script.</summary>
static class RunVerb
{
    public static Command Create()
    {
        var files = new Argument<FileInfo[]>("files") { Description = "Scripts to play, one command a line", Arity = ArgumentArity.OneOrMore };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random source", DefaultValueFactory = _ => 1 };
        var shots = new Option<DirectoryInfo>("--shots") { Description = "Folder for screenshots", DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("out", "playtest")) };
        var size = new Option<string?>("--size") { Description = "Window size WxH in screen units (default: fit the monitor)" };
        var command = new Command("run", "Plays scripts: tap, press, release, drag, wheel, type, wait, expect, away, relaunch, window, tree, screenshot") { files, seed, shots, size };
        command.SetAction(result =>
        {
            var report = new Report(Console.Out);
            (int, int)? windowSize = null;
            if (result.GetValue(size) is { } text)
            {
                var parsed = DesktopOptions.Parse(["--size", text], TextWriter.Null);
                if (parsed?.WindowSize is null) { report.Problem("--size", $"'{text}' is not WxH"); return report.Finish(); }
                windowSize = parsed.WindowSize;
            }
            var steps = 0; long frames = 0; var pictures = 0;
            // A seed given on the command line plays every script with it; otherwise a script's own seeds line holds.
            var seedGiven = result.GetResult(seed) is { Implicit: false };
            foreach (var file in result.GetValue(files)!)
                foreach (var (s, shotsOf) in SeedsFor(file, seedGiven ? null : ScriptSeeds(file), result.GetValue(seed), result.GetValue(shots)!))
                {
                    // Every play of one seed shares what the town was seen doing, so each size is held to the first.
                    var townBook = new Dictionary<string, List<string>>(StringComparer.Ordinal);
                    var play = 0;
                    foreach (var (windowOf, shotsAt) in SizesFor(windowSize is null ? ScriptSizes(file) : null, windowSize, shotsOf))
                    {
                        var outcome = Play(file, s, shotsAt, windowOf, (townBook, play++), report);
                        steps += outcome.steps; frames += outcome.frames; pictures += outcome.screenshots;
                    }
                }
            report.Figure("scripts", result.GetValue(files)!.Length);
            report.Figure("steps", steps);
            report.Figure("frames", frames);
            report.Figure("screenshots", pictures);
            return report.Finish();
        });
        return command;
    }

    static IReadOnlyList<int>? ScriptSeeds(FileInfo file) =>
        file.Exists ? ScriptRunner.SeedsOf(ScriptParser.Parse(file.FullName, File.ReadAllText(file.FullName), new()), new()) : null;

    static IReadOnlyList<(int, int)>? ScriptSizes(FileInfo file) =>
        file.Exists ? ScriptRunner.SizesOf(ScriptParser.Parse(file.FullName, File.ReadAllText(file.FullName), new()), new()) : null;

    /// <summary>Each window size to play a script at, and where its screenshots go: a folder of their own for each of
    /// several sizes. A size given on the command line plays the script at that size alone.</summary>
    static IEnumerable<((int, int)? size, DirectoryInfo shots)> SizesFor(IReadOnlyList<(int, int)>? listed, (int, int)? given, DirectoryInfo shots)
    {
        if (listed is not { Count: > 0 }) { yield return (given, shots); yield break; }
        for (var i = 0; i < listed.Count; i++)
        {
            var (w, h) = listed[i];
            Console.Out.WriteLine($"size: {w}x{h}");
            yield return ((w, h), new DirectoryInfo(Path.Combine(shots.FullName, $"play-{i + 1}-{w}x{h}")));
        }
    }

    /// <summary>Each seed to play a script with, and where its screenshots go: a folder of their own for each of
    /// several seeds, so one game's pictures do not overwrite another's.</summary>
    static IEnumerable<(int seed, DirectoryInfo shots)> SeedsFor(FileInfo file, IReadOnlyList<int>? listed, int given, DirectoryInfo shots)
    {
        if (listed is not { Count: > 0 }) { yield return (given, shots); yield break; }
        foreach (var s in listed)
        {
            Console.Out.WriteLine($"seed: {s}");
            yield return (s, new DirectoryInfo(Path.Combine(shots.FullName, $"seed-{s}")));
        }
    }

    static void Judge(GameDriver driver, string where, IReadOnlyList<WarningAllowance> allowed, ISet<WarningAllowance> used, Report report)
    {
        foreach (var logged in driver.TakeLogged())
            if (WarningAllowance.Judge(logged, allowed, used) is { } problem) report.Problem(where, problem);
    }

    static (int steps, long frames, int screenshots) Play(FileInfo file, int seed, DirectoryInfo shots, (int, int)? size,
        (Dictionary<string, List<string>> book, int number) play, Report report)
    {
        if (!file.Exists) { report.Problem(file.Name, "no such script"); return default; }
        var errors = new List<string>();
        var script = ScriptParser.Parse(file.FullName, File.ReadAllText(file.FullName), errors);
        var folder = Path.Combine(shots.FullName, Path.GetFileNameWithoutExtension(file.Name));
        Directory.CreateDirectory(folder);
        GameDriver? driver = null;
        var runner = new ScriptRunner(() => driver!, folder, Console.Out) { TownBook = play.book, Play = play.number };
        foreach (var step in script) if (runner.Check(step) is { } bad) errors.Add($"{step.Where}: {bad}");
        var scene = ScriptRunner.SceneOf(script, errors);
        ScriptRunner.SeedsOf(script, errors);
        ScriptRunner.SizesOf(script, errors);
        ScriptRunner.FirstTapOf(script, errors);
        var language = ScriptRunner.LanguageOf(script, errors);
        var allowed = WarningAllowance.Of(script, errors);
        var used = new HashSet<WarningAllowance>();
        foreach (var e in errors) report.Problem(file.Name, e);
        if (errors.Count > 0) return default;

        var data = Directory.CreateTempSubdirectory("bluelight-playtest-").FullName;
        var done = 0;
        try
        {
            driver = GameDriver.Open(data, seed, size, scene!);
            // Set in this launch before its first frame reads it, as a new player's device would have it.
            if (language is not null) LanguageMgr.DeviceCulture = () => language;
            driver.Step();
            foreach (var step in script)
            {
                var problem = runner.Run(step);
                Judge(driver, step.Where, allowed, used, report);
                if (problem is not null) { report.Problem(step.Where, $"{step}: {problem}"); runner.SaveFailure(); break; }
                done++;
            }
            var frames = driver.Frames;
            driver.Dispose();
            Judge(driver, $"{file.Name} on quit", allowed, used, report);
            // An allowance nothing needed is told, so the list stays short; a step that failed early may be why.
            foreach (var a in allowed.Where(a => !used.Contains(a))) report.Line($"note: {a.Where}: no warning contained \"{a.Text}\"");
            return (done, frames, runner.Screenshots);
        }
        catch (Exception e)
        {
            report.Problem(file.Name, $"the game failed: {e.GetType().Name}: {e.Message}");
            driver?.Dispose();
            return (done, driver?.Frames ?? 0, runner.Screenshots);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { /* a leftover temp folder is harmless */ }
        }
    }
}
