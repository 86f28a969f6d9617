using System.Globalization;

namespace Bluelight.Desktop;

/// <summary>How the window host is started: by the player's command line, or by the playtest tool.</summary>
public sealed record DesktopOptions
{
    /// <summary>The data folder; the user's application-data folder when not given.</summary>
    /// <remarks>The default is worked out only when asked for, and not made: a home that cannot be made must not stop
    /// a start that names a good folder, and one that is used is made (or refused in one line) with the lock.</remarks>
    public string DataFolder { get => _dataFolder ??= DefaultDataFolder(); init => _dataFolder = value; }
    string? _dataFolder;
    public bool Developer { get; init; }
    /// <summary>Run on a stepped clock, this many seconds per frame, as fast as drawing allows (the playtest tool).</summary>
    public double? FixedFrameTime { get; init; }
    public int? Seed { get; init; }
    /// <summary>Take the pointer, keys and wheel from the window; the playtest tool writes input itself instead.</summary>
    public bool WindowInput { get; init; } = true;
    /// <summary>Window size in screen units; fits the monitor when not given.</summary>
    public (int Width, int Height)? WindowSize { get; init; }
    public bool VSync { get; init; } = true;
    /// <summary>Where the log's warnings and errors (and, with <see cref="Developer"/>, every line) are echoed from the
    /// very first line, so a player at a terminal sees what went wrong at start-up; null: nowhere.</summary>
    public TextWriter? Echo { get; init; }

    public static string DefaultDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Bluelight");

    /// <summary>The options of a command line; null, with one line on <paramref name="error"/>, when it is wrong or only asks for help.</summary>
    public static DesktopOptions? Parse(string[] args, TextWriter error) => DesktopCommandLine.Parse(args, error, error, out _);

    /// <summary>Reads "WxH" in whole screen units, each at least 64.</summary>
    public static bool TryParseSize(string text, out (int, int) size)
    {
        size = default;
        var parts = text.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w < 64 || h < 64) return false;
        size = (w, h);
        return true;
    }
}
