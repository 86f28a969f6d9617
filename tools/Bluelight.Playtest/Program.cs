using System.CommandLine;
using Bluelight.Playtest.Verbs;

namespace Bluelight.Playtest;

/// <summary>Drives the real game for checks and measurements. Each verb ends with "name: value" lines and "problems: N".</summary>
static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("Drives the real game through its real input path.")
        {
            RunVerb.Create(),
            BenchVerb.Create(),
            BenchVerb.CreateStartProbe(),
            BenchVerb.CreateMemoryProbe(),
            ContentVerb.Create(),
            GalleryVerb.Create(),
            CampaignVerb.Create(),
            MonkeyVerb.Create(),
        };
        foreach (var command in CrashVerb.Create()) root.Subcommands.Add(command);
        var parsed = root.Parse(args);
        if (parsed.Errors.Count == 0 || parsed.Action is System.CommandLine.Help.HelpAction) return parsed.Invoke();
        // A wrong command line is a problem like any other, reported the same way.
        var report = new Report(Console.Out);
        foreach (var e in parsed.Errors) report.Problem("command line", e.Message);
        return report.Finish();
    }
}
