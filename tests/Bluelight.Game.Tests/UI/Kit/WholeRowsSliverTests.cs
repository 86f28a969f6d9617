using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Tests.UI.Kit;

/// <summary>How much of a row may lie past a list's foot while it still counts as shown whole.</summary>
public sealed class WholeRowsSliverTests
{
    [Theory]
    [InlineData(159, 159, true)]
    [InlineData(156, 159, true)]  // a station card's shadow under the tab bar's edge
    [InlineData(39.2f, 40, true)] // a short heading: a pixel of rounding
    [InlineData(142, 150, false)]
    [InlineData(36, 78, false)]
    [InlineData(6, 136, false)]
    [InlineData(38, 40, false)]
    public void A_row_cut_by_no_more_than_a_sliver_shows_whole(float shown, float length, bool whole) =>
        Assert.Equal(whole, WholeRowsMask.ShowsWhole(shown, length));
}
