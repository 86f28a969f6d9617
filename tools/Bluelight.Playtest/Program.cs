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
            GalleryVerb.Create(),
        };
        return root.Parse(args).Invoke();
    }
}
