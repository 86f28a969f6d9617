using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Scene;

namespace Bluelight.Game.Tests.Cases;

/// <summary>A car just sent to a call at the edge of the view is kept on the screen without the camera leaving its place.</summary>
public sealed class DrivingCarInViewTests : IDisposable
{
    readonly CityViewFixture _city = new();
    static readonly (Vector2 Min, Vector2 Max) Region = (new(0.2f, 0.2f), new(0.8f, 0.8f));

    public void Dispose() => _city.Dispose();

    CameraCtrl Cam => _city.Cam;

    // A ground point at a viewport point of the camera as it stands now.
    Vector3 GroundAt(float x, float y)
    {
        Assert.True(Cam.GroundUnderViewport(new Vector2(x, y), out var g));
        return g;
    }

    Vector2 Viewport(Vector3 world)
    {
        var v = Cam.targetCam!.WorldToViewportPoint(world);
        return new Vector2(v.X, v.Y);
    }

    [Fact]
    public void The_car_stays_in_the_region_while_it_drives_and_is_let_go_when_the_drive_ends()
    {
        var car = _city.Game.World.Add(new Node("Car") { LocalPosition = GroundAt(0.5f, 0.5f) });
        var driving = true;
        var keep = DrivingCarInView.Keep(Cam, () => car, () => driving, () => Region);
        _city.Game.Frames(2);
        var still = Cam.Node.Position;
        _city.Game.Frames(2);
        Assert.Equal(still, Cam.Node.Position);

        // The car drives on towards the edge: the camera gives way by the least, so the car rides the region's edge.
        car.Position = GroundAt(0.97f, 0.5f);
        _city.Game.Frames(3);
        var at = Viewport(car.Position);
        Assert.InRange(at.X, Region.Min.X, Region.Max.X + 0.01f);
        Assert.True(at.X > Region.Max.X - 0.05f, $"the camera centred the car ({at.X:0.00}) rather than giving way only enough");

        driving = false;
        _city.Game.Frames(1);
        Assert.False(keep.keeping);
        car.Position = GroundAt(0.99f, 0.5f);
        var before = Cam.Node.Position;
        _city.Game.Frames(2);
        Assert.Equal(before, Cam.Node.Position);
    }

    // A car setting off below the region (under a bar, or from a station off the screen) does not fetch the camera.
    [Fact]
    public void A_car_outside_the_region_is_kept_only_once_it_has_driven_into_it()
    {
        var car = _city.Game.World.Add(new Node("Car") { LocalPosition = GroundAt(0.5f, 0.05f) });
        DrivingCarInView.Keep(Cam, () => car, () => true, () => Region);
        var still = Cam.Node.Position;
        _city.Game.Frames(3);
        Assert.Equal(still, Cam.Node.Position);

        car.Position = GroundAt(0.5f, 0.5f);
        _city.Game.Frames(1);
        car.Position = GroundAt(0.5f, 0.97f);
        _city.Game.Frames(3);
        Assert.InRange(Viewport(car.Position).Y, Region.Min.Y, Region.Max.Y + 0.01f);
    }

    [Fact]
    public void A_touch_of_the_screen_lets_the_car_go()
    {
        var car = _city.Game.World.Add(new Node("Car") { LocalPosition = GroundAt(0.5f, 0.5f) });
        var keep = DrivingCarInView.Keep(Cam, () => car, () => true, () => Region);
        var input = _city.Game.World.GetService<InputState>() ?? new InputState();
        _city.Game.World.SetService(input);
        input.MovePointer(new Vector2(10, 10));
        input.SetPointerButton(true);
        _city.Game.Frames(1);
        input.SetPointerButton(false);
        Assert.False(keep.keeping);
    }

    // What places itself on the screen by the camera (a call's pin, the headquarters' label) does so in the late
    // update, and was there long before the car was sent: it must see the camera where the frame draws it.
    [Fact]
    public void The_camera_has_moved_before_the_pins_and_labels_are_placed_in_the_same_frame()
    {
        var probe = _city.Game.World.Add(new Node("Label")).AddComponent(new CameraProbe(Cam));
        var car = _city.Game.World.Add(new Node("Car") { LocalPosition = GroundAt(0.5f, 0.5f) });
        DrivingCarInView.Keep(Cam, () => car, () => true, () => Region);
        _city.Game.Frames(2);

        car.Position = GroundAt(0.97f, 0.5f);
        var before = Cam.Node.Position;
        _city.Game.Frames(1);
        Assert.NotEqual(before, Cam.Node.Position);
        Assert.Equal(Cam.Node.Position, probe.Seen);
    }

    sealed class CameraProbe(CameraCtrl cam) : Component
    {
        public Vector3 Seen { get; private set; }
        protected override void OnLateUpdate() => Seen = cam.Node.Position;
    }
}
