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
        var w = new TestWorld();
        var parent = w.Add("street");
        parent.LocalEulerAngles = new Vector3(0, 30, 0);
        var car = new Node("car") { LocalEulerAngles = new Vector3(0, 100, 0) };
        parent.AddChild(car);
        var dir = Vector3.Normalize(new Vector3(x, y, z));
        car.SetRightAxis(dir);
        Assert.True(Vector3.Distance(dir, car.Right) < 1e-4f, $"right is {car.Right}");
        if (y == 0) Assert.True(car.Up.Y > 0.9999f, "a flat turn keeps the car upright");
    }

    [Fact]
    public void Look_at_points_plus_z_at_the_target_with_y_up()
    {
        var w = new TestWorld();
        var cam = w.Add("cam");
        cam.LocalPosition = new Vector3(10, 37, -10);
        cam.LookAt(Vector3.Zero);
        Assert.True(Vector3.Distance(Vector3.Normalize(-cam.Position), cam.Forward) < 1e-4f);
        Assert.True(MathF.Abs(cam.Right.Y) < 1e-4f);
        Assert.True(cam.Up.Y > 0);
    }
}
