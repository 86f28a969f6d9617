using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;

namespace Bluelight.Desktop;

/// <summary>The player's command line: a usage text for <c>--help</c>, and one plain line for anything it cannot take.</summary>
public static class DesktopCommandLine
{
    /// <summary>The exit code of a command line that cannot be run.</summary>
    public const int BadCommandLine = 2;

    /// <summary>
    /// The options the line asks for; null when the line was answered here (the usage text, exit code 0) or is wrong
    /// (one line on <paramref name="error"/>, exit code <see cref="BadCommandLine"/>).
    /// </summary>
    public static DesktopOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        var data = new Option<string?>("--data")
        {
            HelpName = "DIR",
            Description = "Keep the saves, settings.json and the log in DIR (made when missing) instead of the user's Bluelight folder",
            CustomParser = FullPath,
        };
        var dev = new Option<bool>("--dev") { Description = "Developer mode: information lines in the log, and the developer tools" };
        var size = new Option<(int Width, int Height)?>("--size")
        {
            HelpName = "WxH",
            Description = "Open the window this many screen units wide and high (each at least 64) instead of fitting the monitor",
            CustomParser = Size,
        };
        var root = new RootCommand("Bluelight, an idle game of a city's police: answer the calls, grow the force, bring the gangs in.")
        {
            data, dev, size,
        };
        // No "@file" argument lists: a data folder may well be called "@saves".
        var parsed = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Action is HelpAction || (parsed.Errors.Count == 0 && parsed.Action is not null))
        {
            exitCode = parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }
        if (parsed.Errors.Count > 0)
        {
            error.WriteLine($"Bluelight: {string.Join(" ", parsed.Errors.Select(e => e.Message))} See --help for the options.");
            exitCode = BadCommandLine;
            return null;
        }
        exitCode = 0;
        var options = new DesktopOptions { Developer = parsed.GetValue(dev), WindowSize = parsed.GetValue(size) };
        return parsed.GetValue(data) is { } folder ? options with { DataFolder = folder } : options;
    }

    static string? FullPath(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        try
        {
            if (text.Length > 0) return Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            result.AddError($"'--data {text}' is not a usable path: {e.Message}");
            return null;
        }
        result.AddError("'--data' needs a folder.");
        return null;
    }

    static (int, int)? Size(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (DesktopOptions.TryParseSize(text, out var size)) return size;
        result.AddError($"'--size {text}' is not a window size: give it as WIDTHxHEIGHT, each at least 64 (for example 720x1280).");
        return null;
    }
}
