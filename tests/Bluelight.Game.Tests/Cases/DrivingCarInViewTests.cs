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

    // The car is sent by a tap, and the player's finger may be on its way to the next call: the camera goes after
    // the car only once the finger has been away a moment.
    [Fact]
    public void A_car_sent_by_a_tap_is_gone_after_only_once_the_finger_has_been_away_a_moment()
    {
        var input = _city.Game.World.GetService<InputState>() ?? new InputState();
        _city.Game.World.SetService(input);
        input.SetPointerButton(true);
        _city.Game.Frames(1);
        input.EndFrame();
        input.SetPointerButton(false);
        _city.Game.Frames(1);
        input.EndFrame();
        var car = _city.Game.World.Add(new Node("Car") { LocalPosition = GroundAt(2.4f, 0.6f) });
        DrivingCarInView.Keep(Cam, () => car, () => true, () => Region);
        var from = Cam.Node.Position;
        for (var i = 0; i < (int)(CameraCtrl.StillAfterTouch * 60) - 2; i++)
        {
            _city.Game.Frames(1);
            Assert.Equal(from, Cam.Node.Position);
        }
        _city.Game.Frames(30);
        Assert.NotEqual(from, Cam.Node.Position);
    }

    // A near call is reached within the moment the camera keeps still after the tap that sent the car: the drive was
    // over before the camera might move, so it never showed the car, and the glide back into the area left the car
    // at work off the screen. It is glided to once the finger has been away the moment, and kept there while it works.
    [Fact]
    public void A_car_that_arrived_while_the_camera_kept_still_is_shown_and_kept_while_it_works()
    {
        var input = _city.Game.World.GetService<InputState>() ?? new InputState();
        _city.Game.World.SetService(input);
        input.SetPointerButton(true);
        _city.Game.Frames(1);
        input.EndFrame();
        input.SetPointerButton(false);
        _city.Game.Frames(1);
        input.EndFrame();
        var car = _city.Game.World.Add(new Node("Car") { LocalPosition = GroundAt(2.4f, 0.6f) });
        var (driving, working) = (true, true);
        // The screen's part clear of the bars, as the inquiry's is.
        var clear = (Cam.ClearView.Min + new Vector2(0.02f), Cam.ClearView.Max - new Vector2(0.02f));
        var keep = DrivingCarInView.Keep(Cam, () => car, () => driving, () => clear, () => working ? car.Position : null);
        _city.Game.Frames(10);
        driving = false;
        var from = Cam.Node.Position;
        _city.Game.Frames((int)(CameraCtrl.StillAfterTouch * 60) - 14);
        Assert.Equal(from, Cam.Node.Position);

        _city.Game.Frames((int)(DrivingCarInView.GlideInDur * 60) + 20);
        Assert.False(keep.keeping);
        Assert.True(Cam.IsInClearView(car.Position), $"the car at work stands at {Viewport(car.Position)}");
        _city.Game.Frames(120);
        Assert.True(Cam.IsInClearView(car.Position), $"the camera went back off the car at work, to {Viewport(car.Position)}");
        working = false;
        _city.Game.Frames(120);
        Assert.False(Cam.IsInClearView(car.Position), "the camera stayed past its area once the work was over");
    }

    // A patrol roams the whole district, so the car sent may set off screens away from the call (or under a bar):
    // the camera glides to it over a short, eased move, none of whose frames leaps, and then keeps it by the least.
    [Theory]
    [InlineData(-1.7f, 0.47f)]
    [InlineData(0.5f, 0.05f)]
    [InlineData(2.4f, 0.6f)]
    public void A_car_outside_the_region_is_glided_to_and_then_kept(float x, float y)
    {
        var car = _city.Game.World.Add(new Node("Car") { LocalPosition = GroundAt(x, y) });
        DrivingCarInView.Keep(Cam, () => car, () => true, () => Region);
        var from = Cam.Node.Position;
        _city.Game.Frames(1);
        var first = Vector3.Distance(from, Cam.Node.Position);
        Assert.True(first > 0, "the camera waited for the car to drive into view");

        // The car drives on meanwhile; by the glide's end it stands at the region's edge nearest where it set off.
        var frames = (int)MathF.Ceiling(DrivingCarInView.GlideInDur * 60) + 1;
        for (var i = 0; i < frames; i++)
        {
            car.Position += new Vector3(0.05f, 0, 0);
            var before = Cam.Node.Position;
            _city.Game.Frames(1);
            Assert.True(Vector3.Distance(before, Cam.Node.Position) < Vector3.Distance(from, car.Position) / 4, "one frame leapt");
        }
        Assert.True(Cam.IsInRegion(car.Position, Region, 0.01f), $"the car stands at {Viewport(car.Position)}");
        var at = Viewport(car.Position);
        var nearEdge = Math.Min(Math.Min(at.X - Region.Min.X, Region.Max.X - at.X), Math.Min(at.Y - Region.Min.Y, Region.Max.Y - at.Y));
        Assert.True(nearEdge < 0.05f, $"the camera centred the car ({at}) rather than giving way only enough");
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

    // The camera's hold to its area runs before the keeping each frame; ended by a press past the area's edge, the
    // keeping left the view where that hold had cut it back to, and the town leapt from under the finger.
    [Fact]
    public void A_press_that_ends_the_keeping_past_the_areas_edge_leaves_the_town_under_the_finger()
    {
        var a = Cam.GetMoveAreaFixPoints()!;
        var mid = (a[0] + a[1]) / 2;
        var car = _city.Game.World.Add(new Node("Car") { LocalPosition = mid + Vector3.Normalize((mid - Cam.GetMoveAreaCenter()) with { Y = 0 }) * 30f });
        var keep = DrivingCarInView.Keep(Cam, () => car, () => true, () => Region);
        _city.Game.Frames(60);
        Assert.True(Cam.IsInRegion(car.Position, Region, 0.01f), "the camera never reached the car: the case proves nothing");
        var held = Cam.Node.Position;
        var input = _city.Game.World.GetService<InputState>() ?? new InputState();
        _city.Game.World.SetService(input);
        input.SetPointerButton(true);
        _city.Game.Frames(1);
        input.EndFrame();
        Assert.False(keep.keeping);
        Assert.Equal(held, Cam.Node.Position);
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
