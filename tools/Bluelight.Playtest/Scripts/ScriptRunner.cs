using System.Globalization;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Playtest.Driving;

namespace Bluelight.Playtest.Scripts;

/// <summary>Plays script steps on the running game. Each verb returns null when it went well, else what went wrong.</summary>
/// <remarks>Points are canvas units (640 x 1136, top-left origin); waits count frames of the fixed frame time.</remarks>
sealed partial class ScriptRunner
{
    delegate string? Verb(ScriptStep step);

    readonly Func<GameDriver> _driver;
    readonly string _shots;
    readonly TextWriter _output;
    readonly Dictionary<string, (int min, int max, Verb run)> _verbs;

    /// <param name="driver">The driver of the running game; it changes when a script relaunches.</param>
    public ScriptRunner(Func<GameDriver> driver, string screenshotFolder, TextWriter output)
    {
        _driver = driver;
        _shots = screenshotFolder;
        _output = output;
        _verbs = new()
        {
            ["tap"] = (1, 6, Tap),
            ["drag"] = (4, 5, Drag),
            ["hover"] = (5, 6, Hover),
            ["bring"] = (1, 2, Bring),
            ["press"] = (1, 2, Press),
            ["release"] = (0, 0, Release),
            ["wheel"] = (2, 3, Wheel),
            ["window"] = (1, 8, Window),
            ["type"] = (1, 1, Type),
            ["wait"] = (1, 6, Wait),
            [WarningAllowance.Verb] = (3, 3, static _ => null), // read before the game starts; see WarningAllowance
            ["expect"] = (2, 4, Expect),
            ["away"] = (1, 1, Away),
            ["minimise"] = (0, 0, Minimise),
            ["restore"] = (0, 0, Restore),
            ["relaunch"] = (0, 1, Relaunch),
            ["disk"] = (1, 1, Disk),
            ["mail"] = (2, 2, MailProgram),
            ["tree"] = (0, 0, Tree),
            ["town"] = (1, 1, Town),
            ["screenshot"] = (1, 1, Screenshot),
            ["scene"] = (1, 1, static _ => null), // chosen before the game starts; see SceneOf
            ["seeds"] = (1, 16, static _ => null), // chosen before the game starts; see SeedsOf
            ["sizes"] = (1, 8, static _ => null), // chosen before the game starts; see SizesOf
            ["language"] = (1, 1, static _ => null), // the device's, set before the game starts; see LanguageOf
        };
    }

    GameDriver D => _driver();
    public int Screenshots { get; private set; }

    /// <summary>Checks a step's verb and word count without running it, so a broken script fails before it starts.</summary>
    public string? Check(ScriptStep step)
    {
        if (!_verbs.TryGetValue(step.Verb, out var v)) return $"unknown command '{step.Verb}' (known: {string.Join(", ", _verbs.Keys)})";
        if (step.Args.Count < v.min || step.Args.Count > v.max) return $"'{step.Verb}' takes {Words(v.min, v.max)}, got {step.Args.Count}";
        return null;
    }

    /// <summary>The scene a script plays: the game, or the one its first command names. Null with a reason when wrong.</summary>
    public static Func<IGame>? SceneOf(IReadOnlyList<ScriptStep> script, List<string> errors)
    {
        for (var i = 1; i < script.Count; i++)
            if (script[i].Verb == "scene") errors.Add($"{script[i].Where}: 'scene' must be the first command");
        if (script.Count == 0 || script[0].Verb != "scene") return SceneCatalog.Find("game");
        var name = script[0].Args.Count == 1 ? script[0].Args[0] : "";
        var scene = SceneCatalog.Find(name);
        if (scene is null) errors.Add($"{script[0].Where}: no scene '{name}' (known: {string.Join(", ", SceneCatalog.Names)})");
        return scene;
    }

    /// <summary>The seeds a script asks to be played with (<c>seeds 1 4 9</c>: the whole script once for each, each
    /// a new game), for a behaviour that must hold whatever the draws; null when it names none.</summary>
    public static IReadOnlyList<int>? SeedsOf(IReadOnlyList<ScriptStep> script, List<string> errors)
    {
        List<int>? seeds = null;
        foreach (var step in script.Where(s => s.Verb == "seeds"))
        {
            if (seeds is not null) { errors.Add($"{step.Where}: 'seeds' is given twice"); continue; }
            seeds = new();
            foreach (var word in step.Args)
                if (int.TryParse(word, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n)) seeds.Add(n);
                else errors.Add($"{step.Where}: '{word}' is not a seed");
        }
        return seeds;
    }

    /// <summary>The device language a script's new game starts in (<c>language German</c>), as a player's first
    /// start takes it; null when it names none, and the machine's own is used.</summary>
    public static CultureInfo? LanguageOf(IReadOnlyList<ScriptStep> script, List<string> errors)
    {
        CultureInfo? found = null;
        foreach (var step in script.Where(s => s.Verb == "language"))
        {
            if (found is not null) { errors.Add($"{step.Where}: 'language' is given twice"); continue; }
            found = step.Args[0] switch
            {
                "English" => CultureInfo.GetCultureInfo("en-GB"),
                "German" => CultureInfo.GetCultureInfo("de-DE"),
                "Chinese" => CultureInfo.GetCultureInfo("zh-CN"),
                _ => null,
            };
            if (found is null) errors.Add($"{step.Where}: 'language' takes English, German or Chinese, not '{step.Args[0]}'");
        }
        return found;
    }

    static string Words(int min, int max) => min == max ? $"{min} word(s)" : $"{min} to {max} words";

    public string? Run(ScriptStep step)
    {
        if (Check(step) is { } bad) return bad;
        if (D.Closed) return $"the game has closed: {D.ClosedBecause}";
        try { return _verbs[step.Verb].run(step) ?? HandAtRestOffTarget(); }
        catch (FormatException e) { return e.Message; }
    }

    string? Type(ScriptStep s)
    {
        D.Input.AddText(s.Args[0]);
        D.Step();
        return null;
    }

    string? Away(ScriptStep s)
    {
        var seconds = Number(s.Args[0], "seconds");
        if (seconds < 0) return "time away cannot be negative";
        D.Host.Away(seconds);
        D.Step();
        return null;
    }

    // "relaunch fresh": the player's save is gone when the game starts again, as on a new data folder; the settings
    // stay, and so does whatever lives outside the folder (the test store's purchases). "relaunch empty": the whole
    // data folder is deleted between the two starts, as by a player who lost it; only the running window's lock
    // stays, which this process holds throughout.
    string? Relaunch(ScriptStep s)
    {
        Action<string>? between = s.Args switch
        {
            [] => null,
            ["fresh"] => FreshDataFolder,
            ["empty"] => EmptyDataFolder,
            _ => null,
        };
        if (s.Args.Count > 0 && between is null) return $"'relaunch' takes nothing, 'fresh' or 'empty', not '{s.Args[0]}'";
        D.Host.Relaunch(between);
        D.Step();
        return null;
    }

    static void EmptyDataFolder(string folder)
    {
        foreach (var dir in Directory.GetDirectories(folder)) Directory.Delete(dir, recursive: true);
        foreach (var file in Directory.GetFiles(folder))
            if (Path.GetFileName(file) != DataFolderLock.FileName) File.Delete(file);
    }

    static void FreshDataFolder(string folder)
    {
        string[] kept = [Bluelight.Game.Services.ServiceSettings.FileName, Bluelight.Engine.DataFolderLock.FileName, Bluelight.Desktop.DesktopHost.LogFileName];
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder).Where(e => !kept.Contains(Path.GetFileName(e))).ToList())
            if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
            else File.Delete(entry);
    }

    string? Tree(ScriptStep s)
    {
        TreePrinter.Print(D, _output);
        return null;
    }

    string? Screenshot(ScriptStep s)
    {
        var name = s.Args[0];
        if (name.Length == 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains("..", StringComparison.Ordinal))
            return $"'{name}' is not a plain file name";
        var path = Path.Combine(_shots, name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? name : name + ".png");
        File.Delete(path);
        D.Host.RequestScreenshot(path);
        D.Step();
        if (!File.Exists(path)) return $"no screenshot was written to {path}";
        Screenshots++;
        _output.WriteLine($"screenshot: {path}");
        return null;
    }

    /// <summary>After a failed step: the screen as it stood and the whole tree, beside the screenshots, so the
    /// failure can be read without playing the script again.</summary>
    public void SaveFailure()
    {
        if (D.Closed) return;
        try
        {
            Directory.CreateDirectory(_shots);
            var picture = Path.Combine(_shots, "failed.png");
            D.Host.RequestScreenshot(picture);
            D.Step();
            var tree = Path.Combine(_shots, "failed-tree.txt");
            using (var file = new StreamWriter(tree)) TreePrinter.Print(D, file);
            _output.WriteLine($"failed step saved: {picture}, {tree}");
        }
        catch (IOException e) { _output.WriteLine($"the failed step could not be saved: {e.Message}"); }
    }

    static int Int(string word, string what) =>
        int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new FormatException($"'{word}' is not a whole number of {what}");

    static float Number(string word, string what) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : throw new FormatException($"'{word}' is not a number of {what}");
}
