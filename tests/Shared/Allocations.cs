namespace Bluelight.Tests;

/// <summary>What a piece of steady work allocates on the test's thread.</summary>
static class Allocations
{
    /// <summary>The fewest bytes that <paramref name="work"/> allocated over <paramref name="rounds"/> runs.</summary>
    /// <remarks>A real steady-state allocation shows in every round; the runtime's own one-off work on this thread
    /// (a method compiled again at a higher tier, a type loaded late on a slow machine) in one at most.</remarks>
    public static long Least(Action work, int rounds = 3)
    {
        var least = long.MaxValue;
        for (var round = 0; round < rounds; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
