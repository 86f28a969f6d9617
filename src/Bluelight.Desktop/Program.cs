using Bluelight.Engine;

namespace Bluelight.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, Console.Error);
        if (options is null) return 2;
        DesktopHost? host;
        try { host = DesktopHost.TryOpen(options, GameEntry.Create, out var refusal) ?? Refuse(refusal); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"Bluelight: {e.Message}");
            return 1;
        }
        if (host is null) return 3;
        using var _ = host;
        var all = options.Developer;
        host.Log.AddListener(e =>
        {
            if (all || e.Level != LogLevel.Info) Console.Error.WriteLine($"{e.Level}: {e.Message}");
        });
        return host.Run();
    }

    static DesktopHost? Refuse(string? why)
    {
        Console.Error.WriteLine(why);
        return null;
    }
}
