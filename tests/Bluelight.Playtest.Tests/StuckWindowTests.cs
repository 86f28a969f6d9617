using Bluelight.Playtest.Campaign;

namespace Bluelight.Playtest.Tests;

public sealed class StuckWindowTests
{
    // The stuck minutes of a run, in order, and the most of them that fall within any two hours of play.
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 5 }, 1)]
    [InlineData(new[] { 0, 119 }, 2)]                  // both inside one window
    [InlineData(new[] { 0, 120 }, 1)]                  // two hours apart: never in one window
    [InlineData(new[] { 10, 50, 300, 301, 302, 419 }, 4)] // the later cluster, not the total
    public void Counts_the_busiest_two_hours(int[] minutes, int most) =>
        Assert.Equal(most, CampaignRun.MostInWindow([.. minutes]));
}
