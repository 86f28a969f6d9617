/*
 * Checks the turns that point a node along a direction: SetRightAxis, LookAt and Rotations.FromTo.
 * Each test turns a node or vector, then compares the resulting world axis with the wanted one by
 * distance, since float results are close but not equal. The up axis is checked too where a right
 * direction could still come with a rolled node.
 */
using System.Numerics;

namespace Bluelight.Engine.Tests.Scene;

public class RotationTests
{
    public static TheoryData<float, float, float> Directions => new()
    {
        { -0.7071f, 0, 0.7071f }, { 0.7071f, 0, -0.7071f }, { -1, 0, 0 }, { 0, 0, 1 }, { 0.3f, 0.5f, -0.8f },
    };

    [Theory, MemberData(nameof(Directions))]
    public void A_car_turns_its_forward_x_axis_onto_a_direction_even_under_a_turned_parent(float x, float y, float z)
    {
        // Parent and car both turn about y, so the car starts at 30 + 100 = 130 degrees in the
        // world. The direction is a world one, so a local rotation set without undoing the parent
        // would end 30 degrees off.
        var w = new TestWorld();
        var parent = w.Add("street");
        parent.LocalEulerAngles = new Vector3(0, 30, 0);
        var car = new Node("car") { LocalEulerAngles = new Vector3(0, 100, 0) };
        parent.AddChild(car);
        var dir = Vector3.Normalize(new Vector3(x, y, z));
        car.SetRightAxis(dir);
        Assert.True(Vector3.Distance(dir, car.Right) < 1e-4f, $"right is {car.Right}");
        // The row with y = 0.5 is left out, because pitching the nose up must tilt the up axis.
        if (y == 0) Assert.True(car.Up.Y > 0.9999f, "a flat turn keeps the car upright");
    }

    public static TheoryData<float, float, float> Headings => new()
    {
        { -0.7071f, 0, 0.7071f }, { 0.7071f, 0, 0.7071f }, { -0.7071f, 0, -0.7071f }, { 0.7071f, 0, -0.7071f }, { 1, 0, 0 }, { 0, 0, -1 },
    };

    // A car told to face the way it came (a U-turn, an idle stop facing back) turns round on the road: turned about a
    // level axis it lay on its roof, under the street, and was drawn only as the pale shape seen through houses.
    [Theory, MemberData(nameof(Headings))]
    public void A_car_turned_right_round_stays_on_its_wheels(float x, float y, float z)
    {
        var car = new TestWorld().Add("car");
        var heading = Vector3.Normalize(new Vector3(x, y, z));
        car.SetRightAxis(heading);
        // An exact reversal is the hard case: the cross product of the two directions is zero and
        // names no axis to turn about.
        car.SetRightAxis(-heading);
        Assert.True(Vector3.Distance(-heading, car.Right) < 1e-4f, $"right is {car.Right}");
        Assert.True(car.Up.Y > 0.9999f, $"up is {car.Up}");
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(0.6f, 0, 0.8f)]
    public void A_direction_turns_onto_its_opposite(float x, float y, float z)
    {
        // Two rows are vertical, so turning about y cannot reverse them and another axis is
        // needed.
        var from = new Vector3(x, y, z);
        var turned = Vector3.Transform(from, Rotations.FromTo(from, -from));
        Assert.True(Vector3.Distance(-from, turned) < 1e-4f, $"turned to {turned}");
    }

    [Fact]
    public void Look_at_points_plus_z_at_the_target_with_y_up()
    {
        var w = new TestWorld();
        var cam = w.Add("cam");
        cam.LocalPosition = new Vector3(10, 37, -10);
        cam.LookAt(Vector3.Zero);
        Assert.True(Vector3.Distance(Vector3.Normalize(-cam.Position), cam.Forward) < 1e-4f);
        // A level right axis rules out roll, except for hanging upside down, which the next check
        // excludes.
        Assert.True(MathF.Abs(cam.Right.Y) < 1e-4f);
        Assert.True(cam.Up.Y > 0);
    }
}
