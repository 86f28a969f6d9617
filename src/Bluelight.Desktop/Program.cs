using Bluelight.Engine;

namespace Bluelight.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, Console.Error);
        if (options is null) return 2;
        using var host = DesktopHost.TryOpen(options, GameEntry.Create, out var refusal);
        if (host is null)
        {
            Console.Error.WriteLine(refusal);
            return 3;
        }
        var all = options.Developer;
        host.Log.AddListener(e =>
        {
            if (all || e.Level != LogLevel.Info) Console.Error.WriteLine($"{e.Level}: {e.Message}");
        });
        return host.Run();
    }
}
