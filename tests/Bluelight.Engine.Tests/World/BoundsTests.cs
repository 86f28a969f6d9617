/*
 * Checks that a box's numbered corners run from Min to Max and cover all eight without repeats.
 */
using System.Numerics;
using Bluelight.Engine;
using Xunit;

namespace Bluelight.Engine.Tests.Scene;

public sealed class BoundsTests
{
    static readonly Bounds Box = new(new Vector3(-1, 2, -3), new Vector3(4, 5, 6));

    [Fact]
    public void Its_eight_corners_are_every_pick_of_a_side_on_each_axis_once()
    {
        var corners = Enumerable.Range(0, 8).Select(Box.Corner).ToList();
        Assert.Equal(8, corners.Distinct().Count());
        Assert.Equal(Box.Min, corners[0]);
        Assert.Equal(Box.Max, corners[7]);
        // 5 is binary 101: X and Z take the maximum, Y the minimum.
        Assert.Equal(new Vector3(4, 2, 6), corners[5]);
        Assert.All(corners, c => Assert.True(Box.Contains(c)));
    }
}
