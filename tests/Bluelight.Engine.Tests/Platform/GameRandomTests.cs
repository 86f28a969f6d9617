/*
 * Compares the static GameRandom.FirstRange with the first draw of a new generator built from the
 * same seed, for whole numbers and floats. The two must agree exactly, and the static call must do
 * it without allocating.
 */
namespace Bluelight.Engine.Tests.Platform;

public sealed class GameRandomTests
{
    // Seeds of every kind: small, large, negative, the two ends, and a spread of ordinary ones.
    static IEnumerable<int> Seeds()
    {
        int[] edges = [0, 1, -1, 21, 55, 161803398, -161803398, int.MaxValue, int.MinValue, int.MinValue + 1];
        foreach (var s in edges) yield return s;
        var spread = new GameRandom(4242);
        // Next gives no negative numbers, so every other seed is negated to cover both signs.
        for (var i = 0; i < 2000; i++) yield return spread.Next(int.MaxValue) * (i % 2 == 0 ? 1 : -1);
    }

    [Fact]
    public void A_first_range_draws_what_a_generator_of_that_seed_draws_first()
    {
        (int Min, int Max)[] ranges = [(0, 1), (0, 2), (0, 7), (3, 4), (-5, 5), (0, 100), (0, int.MaxValue), (int.MinValue / 2, int.MaxValue / 2)];
        foreach (var seed in Seeds())
            foreach (var (min, max) in ranges)
                Assert.Equal(new GameRandom(seed).Range(min, max), GameRandom.FirstRange(seed, min, max));
    }

    [Fact]
    public void A_first_float_range_draws_what_a_generator_of_that_seed_draws_first()
    {
        (float Min, float Max)[] ranges = [(0f, 1f), (1.5f, 4f), (-2f, 2f), (3f, 3f)];
        foreach (var seed in Seeds())
            foreach (var (min, max) in ranges)
                Assert.Equal(new GameRandom(seed).Range(min, max), GameRandom.FirstRange(seed, min, max));
    }

    [Fact]
    public void An_empty_or_too_wide_range_is_dealt_with_as_the_generator_does()
    {
        Assert.Equal(4, GameRandom.FirstRange(99, 4, 4));
        // A maximum at or below the minimum gives the minimum.
        Assert.Equal(4, GameRandom.FirstRange(99, 4, -3));
        // The width here, 4294967295, does not fit in an int.
        Assert.Equal(new GameRandom(99).Range(int.MinValue, int.MaxValue), GameRandom.FirstRange(99, int.MinValue, int.MaxValue));
    }

    [Fact]
    public void A_first_range_costs_no_allocation()
    {
        // The first calls may allocate while the runtime prepares the methods, so they are made
        // before the counting starts.
        GameRandom.FirstRange(1, 0, 10);
        GameRandom.FirstRange(1, 0f, 1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) { GameRandom.FirstRange(i, 0, 10); GameRandom.FirstRange(i, 0f, 1f); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
