using Bluelight.Engine;
using Bluelight.Game.Guide;

namespace Bluelight.Game.Tests.Tutorial;

/// <summary>The tip box across the city draws its ends in off the columns of city buttons it would cover.</summary>
public sealed class TipInsetTests
{
    static readonly RectF Box = new(-20, 150, 680, 100);

    [Theory]
    [InlineData(530f, 150f, 0f, 136f)]   // the right column's Double beside the box: its right end comes in
    [InlineData(530f, 300f, 0f, 0f)]     // the column starts below the box: nothing moves
    [InlineData(16f, 150f, 136f, 0f)]    // the offers' column at the left
    public void The_box_clears_each_column_from_its_own_side(float x, float y, float left, float right)
    {
        var column = new RectF(x, y, 94, 400);
        var inset = GuideManager.InsetOff(Box, [column], 640);
        Assert.Equal((left, right), inset);
        var drawn = RectF.FromMinMax(new(Box.X + inset.Left, Box.Y), new(Box.XMax - inset.Right, Box.YMax));
        if (left + right > 0) Assert.False(drawn.Overlaps(column));
    }
}
