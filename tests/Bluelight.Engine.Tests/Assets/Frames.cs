using System.Diagnostics;

namespace Bluelight.Engine.Tests;

static class Frames
{
    /// <summary>Steps frames until the condition holds, for work that finishes on other threads, however long a busy
    /// machine makes it take; fails only past a minute, as a hang.</summary>
    public static void Until(TestWorld w, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > TimeSpan.FromMinutes(1)) Assert.Fail("still waiting after a minute");
            w.Frames(1);
            if (!done()) Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Steps frames until the condition holds, waiting between frames for the store's file reads rather than for some
    /// wall time, so a busy machine makes it slower but never makes it fail.
    /// </summary>
    public static void UntilLoaded(TestWorld w, AssetStore store, Func<bool> done, int maxFrames = 100)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            store.ReadsSettled().GetAwaiter().GetResult();
            w.Frames(1);
        }
    }
}
