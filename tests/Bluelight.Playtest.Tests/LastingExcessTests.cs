using Bluelight.Playtest.Campaign;

namespace Bluelight.Playtest.Tests;

public sealed class LastingExcessTests
{
    [Fact]
    public void An_excess_counts_only_once_it_has_lasted_the_while_and_starts_again_after_a_dip()
    {
        var watch = new LastingExcess(60);
        // A lump spent within two seconds never counts.
        Assert.False(watch.Look(true, 0));
        Assert.False(watch.Look(true, 2));
        Assert.False(watch.Look(false, 2.5));
        // Money held over the bound for the whole while does.
        Assert.False(watch.Look(true, 10));
        Assert.False(watch.Look(true, 69.5));
        Assert.True(watch.Look(true, 70));
        // A dip under the bound starts the while again.
        Assert.False(watch.Look(false, 71));
        Assert.False(watch.Look(true, 72));
        Assert.False(watch.Look(true, 131.5));
        Assert.True(watch.Look(true, 132));
    }
}
