using System.Diagnostics;

namespace Bluelight.Engine.Tests;

static class Frames
{
    /// <summary>Steps frames until the condition holds, for work that finishes on other threads; gives up after some wall time.</summary>
    public static void Until(TestWorld w, Func<bool> done, double seconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!done() && watch.Elapsed.TotalSeconds < seconds)
        {
            w.Frames(1);
            if (!done()) Thread.Sleep(1);
        }
    }
}
