using Bluelight.Engine;

namespace Bluelight.Desktop;

/// <summary>Exit codes: 0 played and closed (or the usage text), 1 cannot start (no display, an unusable data folder),
/// 2 a wrong command line, 3 another copy runs on the data folder.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var options = DesktopCommandLine.Parse(args, Console.Out, Console.Error, out var exitCode);
        if (options is null) return exitCode;
        if (OpenFileLimit.Ensure() is { } shortage)
        {
            Console.Error.WriteLine(shortage);
            return 1;
        }
        DesktopHost? host;
        try { host = DesktopHost.TryOpen(options with { Echo = Console.Error }, GameEntry.Create, out var refusal) ?? Refuse(refusal); }
        catch (Exception e) when (e is InvalidOperationException or DataFolderException)
        {
            Console.Error.WriteLine($"Bluelight: {e.Message}");
            return 1;
        }
        if (host is null) return 3;
        using var _ = host;
        return host.Run();
    }

    static DesktopHost? Refuse(string? why)
    {
        Console.Error.WriteLine(why);
        return null;
    }
}
