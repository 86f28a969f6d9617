namespace Bluelight.Playtest.Scripts;

// The town's own course, compared between plays of one script: the first play on a seed writes down what the town
// does at each `town NAME`, and every later play on that seed (at another window size) must find the same.
sealed partial class ScriptRunner
{
    /// <summary>What earlier plays of this script on this seed found at each <c>town</c> step, by name.</summary>
    public Dictionary<string, List<string>> TownBook { get; init; } = new(StringComparer.Ordinal);

    string? Town(ScriptStep s)
    {
        var name = s.Args[0];
        var now = TownDigest.Take(D.World);
        if (!TownBook.TryGetValue(name, out var before))
        {
            TownBook[name] = now;
            _output.WriteLine($"town {name}: {now.Count} lines written down");
            return null;
        }
        var differences = TownDigest.Differences(before, now);
        if (differences.Count == 0) { _output.WriteLine($"town {name}: as before"); return null; }
        return $"the town is not doing what it did in the play before at this step:{Environment.NewLine}  "
            + string.Join(Environment.NewLine + "  ", differences);
    }

    /// <summary>The window sizes a script asks to be played at (<c>sizes 640x1136 1200x700</c>: the whole script once
    /// for each, each a new game on the same seed); null when it names none.</summary>
    public static IReadOnlyList<(int, int)>? SizesOf(IReadOnlyList<ScriptStep> script, List<string> errors)
    {
        List<(int, int)>? sizes = null;
        foreach (var step in script.Where(s => s.Verb == "sizes"))
        {
            if (sizes is not null) { errors.Add($"{step.Where}: 'sizes' is given twice"); continue; }
            sizes = new();
            foreach (var word in step.Args)
                if (Bluelight.Desktop.DesktopOptions.Parse(["--size", word], TextWriter.Null)?.WindowSize is { } size) sizes.Add(size);
                else errors.Add($"{step.Where}: '{word}' is not WxH");
        }
        return sizes;
    }
}
