using System.Numerics;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Tests.Scene;

/// <summary>Where a car held still for the player would stand on a crossing: the square where two streets meet, or
/// one of the zebras drawn beside it.</summary>
public sealed class CityCrossingTests
{
    // Blocks 9 across and streets 3 wide: street lines every 12, zebras from 1.6 to 2.3 out from a line.
    static readonly CityLayout Town = new() { BlockSize = 9f, StreetWidth = 3f };

    [Theory]
    [InlineData("in the square where two streets meet", 0f, 0f, 0.6f, true)]
    [InlineData("on a zebra", 2f, 0f, 0.6f, true)]
    [InlineData("with its nose over a zebra", 2.8f, 0f, 0.6f, true)]
    [InlineData("just past the zebra", 3.2f, 0f, 0.6f, false)]
    [InlineData("mid-block on a street along x", 6f, 0f, 0.6f, false)]
    [InlineData("mid-block on a street along z", 12f, 18f, 0.6f, false)]
    [InlineData("on a zebra on the far side of a later crossing", 24f, 36f - 2f, 0.6f, true)]
    [InlineData("on a zebra left of the first street line", -2f, 12f, 0.6f, true)]
    [InlineData("a long bus reaching back over a zebra", 4f, 0f, 2f, true)]
    public void A_car_stands_on_a_crossing_only_where_its_body_covers_the_square_or_a_zebra(string where, float x, float z, float reach, bool covers) =>
        Assert.True(covers == Town.CoversCrossing(new Vector3(x, 0, z), reach), where);
}
