/*
 * Checks MemoryLog's growth figure on made-up sample arrays, and its once-a-minute sampling with a
 * counting reader in place of real memory.
 */
using Bluelight.Playtest.Campaign;
using Bluelight.Playtest.Verbs;

namespace Bluelight.Playtest.Tests;

public sealed class MemoryLogTests
{
    static long[] Flat(int count, long mb) => Enumerable.Repeat(mb, count).ToArray();

    [Fact]
    public void Too_few_samples_for_two_ends_give_no_growth() =>
        Assert.Null(MemoryLog.GrowthOf(Flat(19, 300)));

    [Fact]
    public void Growth_compares_the_last_ten_with_the_first_ten_not_the_peak_between()
    {
        // A start-up of 300, a busy middle at 500, an end at 330: ten per cent more, whatever the middle held.
        long[] samples = [.. Flat(10, 300), .. Flat(40, 500), .. Flat(10, 330)];
        // 330 / 300 - 1 = 0.10; measured up to the middle's 500 it would be about 0.67.
        Assert.Equal(0.10, MemoryLog.GrowthOf(samples)!.Value, 6);
    }

    [Fact]
    public void Each_minute_is_sampled_once_and_never_before_the_first()
    {
        var log = new MemoryLog();
        var reads = 0;
        // Each call gives 100 more than the last, so the 200 expected at the end also shows that
        // the two refused looks never called it.
        ResidentMemory Read() => new(++reads * 100, 0, 0, 0, 0);
        Assert.False(log.Look(0, Read));
        Assert.True(log.Look(1, Read));
        Assert.False(log.Look(1, Read));
        Assert.True(log.Look(3, Read));
        Assert.Equal([1, 3], log.Samples.Select(s => s.minute));
        Assert.Equal(200, log.MostResidentMb);
    }
}
