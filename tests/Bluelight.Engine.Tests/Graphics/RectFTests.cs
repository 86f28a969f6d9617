/*
 * Checks rectangle containment and distance on one fixed box, through tables of named cases. The
 * name of a case is used as the failure message, since all cases of a table share one assertion.
 */
using System.Numerics;
using Bluelight.Engine;
using Xunit;

namespace Bluelight.Engine.Tests.Graphics;

public sealed class RectFTests
{
    /// <summary>
    /// Spans x 10 to 40 and y 20 to 60, with y growing downward, so 20 is the top edge.
    /// </summary>
    static readonly RectF Box = new(10, 20, 30, 40);

    /// <summary>
    /// Edges count as inside: 50 + 10 = 60 just meets the bottom and is held, while 30 + 11 = 41
    /// passes the right edge and is not.
    /// </summary>
    public static TheoryData<string, RectF, bool> Held => new()
    {
        { "itself", Box, true },
        { "well inside", new(15, 25, 5, 5), true },
        { "on the left and bottom edges", new(10, 50, 5, 10), true },
        { "one unit past the right edge", new(30, 30, 11, 5), false },
        { "reaching above the top", new(15, 19, 5, 5), false },
        { "holding the box", new(0, 0, 100, 100), false },
        { "beside it", new(50, 20, 5, 5), false },
    };

    [Theory]
    [MemberData(nameof(Held))]
    public void Holds_only_a_rectangle_wholly_inside(string what, RectF inner, bool held) =>
        Assert.True(Box.Contains(inner) == held, what);

    /// <summary>
    /// Off a corner the distance is the straight line to it: (43, 16) is 3 right of and 4 above
    /// (40, 20), which gives 5.
    /// </summary>
    public static TheoryData<string, float, float, float> Distances => new()
    {
        { "inside", 20, 30, 0 },
        { "on the edge", 10, 30, 0 },
        { "left of it", 4, 30, 6 },
        { "below it", 20, 65, 5 },
        { "off the top-right corner", 43, 16, 5 },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void A_points_distance_is_to_the_nearest_edge_or_corner(string what, float x, float y, float expected) =>
        Assert.True(MathF.Abs(Box.DistanceTo(new Vector2(x, y)) - expected) < 1e-4f, $"{what}: {Box.DistanceTo(new Vector2(x, y))}");
    /// <summary>
    /// Overlap and touching both give 0. In the corner case the other box ends at y 16, so the gaps
    /// are again 3 and 4.
    /// </summary>
    [Theory]
    [InlineData("overlapping", 20, 30, 10, 10, 0)]
    [InlineData("touching its right edge", 40, 30, 5, 5, 0)]
    [InlineData("beside it", 46, 30, 5, 5, 6)]
    [InlineData("off its top-right corner", 43, 14, 2, 2, 5)]
    public void A_boxs_distance_is_the_gap_between_the_nearest_edges_or_corners(string what, float x, float y, float w, float h, float expected) =>
        Assert.True(MathF.Abs(Box.DistanceTo(new RectF(x, y, w, h)) - expected) < 1e-4f, $"{what}: {Box.DistanceTo(new RectF(x, y, w, h))}");
}
