using System.Diagnostics;
using Bluelight.Game.Services;

namespace Bluelight.Game.Tests.Core;

/// <summary>
/// Waits for work on other threads: servers on loopback, the save writer, the thread pool. The game's frames run until
/// what is waited for has happened, however long a busy machine makes it take: a test's outcome never hangs on how fast
/// it comes. Only a wait past a minute, a hang, ends it, and the test fails there.
/// </summary>
static class AnswerWaits
{
    /// <summary>How long a wait on another thread's work may take before it counts as a hang. A busy machine can
    /// hold a thread back for seconds, so this is far past any answer that is merely late.</summary>
    public static readonly TimeSpan Hang = TimeSpan.FromMinutes(1);

    /// <summary>Runs frames of <paramref name="dt"/> game seconds until <paramref name="done"/>. While a question
    /// is out on the network the game's clock stands: however long the answer takes, the game has waited no time for
    /// it, as on an idle machine.</summary>
    public static void FramesUntil(this GameFixture g, Func<bool> done, string what, double dt = 1.0 / 60)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > Hang) Assert.Fail($"still waiting after {Hang.TotalSeconds:0} s for {what}");
            g.Frames(1, GetServerTime.IsAsking ? 0 : dt);
            Thread.Sleep(1);
        }
    }

    /// <summary>Lets the game's clock run on by whole seconds, each once the questions out have their answers.</summary>
    public static void IdleSeconds(this GameFixture g, int seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            g.FramesUntil(() => !GetServerTime.IsAsking, "the time sources' answers");
            g.Frames(1, 1.0);
        }
        g.FramesUntil(() => !GetServerTime.IsAsking, "the time sources' answers");
    }
}
