using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Guide;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Scene;

namespace Bluelight.Game.Tests.Cases;

/// <summary>The camera chasing a dispatched car keeps to the town, and the car stays findable behind houses.</summary>
public sealed class CaseCarFollowTests : IDisposable
{
    readonly CityViewFixture _city = new();

    public void Dispose() => _city.Dispose();

    CameraCtrl Cam => _city.Cam;

    Vector3 Centre() { Cam.GroundUnderViewport(new Vector2(0.5f, 0.5f), out var g); return g; }

    // A point beyond the middle of the move area's first edge, by the given distance.
    Vector3 BeyondEdge(float by)
    {
        var a = Cam.GetMoveAreaFixPoints()!;
        var mid = (a[0] + a[1]) / 2;
        var outward = Vector3.Normalize((mid - Cam.GetMoveAreaCenter()) with { Y = 0 });
        return mid + outward * by;
    }

    // Frames as the game runs them: the camera's own update (with its clamp), then the chase, then the drawing.
    void ChaseFor(Vector3 car, int frames, Vector3? site = null)
    {
        for (var i = 0; i < frames; i++)
        {
            _city.Game.Frames(1);
            CaseCarFollow.Chase(Cam, car, site, 1f / 60);
        }
    }

    Vector3 GroundAt(float x, float y) { Cam.GroundUnderViewport(new Vector2(x, y), out var g); return g; }

    // A car sent from far off is followed with the call it drives to: centred on the car, the camera had the call's
    // pin under the bottom edge. Both stay in view while they fit on the screen; where they do not, the car does.
    [Theory]
    [InlineData(0.3f, 0.7f, true)]
    [InlineData(-1.5f, 2.5f, false)]
    public void The_camera_following_a_car_keeps_its_call_in_view_while_both_fit(float siteY, float carY, bool both)
    {
        var (site, car) = (GroundAt(0.5f, siteY), GroundAt(0.5f, carY));
        ChaseFor(car, 240, site);

        Assert.True(Cam.IsInClearView(car), "the car left the clear part of the screen");
        Assert.Equal(both, Cam.IsInClearView(site));
    }

    [Fact]
    public void A_car_just_past_the_towns_edge_is_watched_from_inside_the_move_area()
    {
        var car = BeyondEdge(3f);
        ChaseFor(car, 240);

        var area = Cam.GetMoveAreaFixPoints()!;
        var g = Centre();
        var edge = AreaUtils.GetClosestPoint(g, area.ToList());
        Assert.True(AreaUtils.IsInRange(g, area) || Vector2.Distance(new(g.X, g.Z), new(edge.X, edge.Z)) < 0.05f,
            $"the screen centre {g} is {Vector2.Distance(new(g.X, g.Z), new(edge.X, edge.Z)):0.00} past the move area");
        Assert.True(Cam.IsInClearView(car), "the car left the clear part of the screen");
    }

    [Fact]
    public void A_car_far_past_the_edge_pulls_the_camera_only_as_far_as_it_needs_to_stay_in_view()
    {
        var car = BeyondEdge(60f);
        ChaseFor(car, 240);

        Assert.True(Cam.IsInClearView(car), "the car left the clear part of the screen");
        var full = Vector2.Distance(new(Centre().X, Centre().Z), new(car.X, car.Z));
        Assert.True(full > 1f, $"the camera went all the way to the car ({full:0.00} from it) instead of giving way only enough");
    }

    // The player's press ends a follow that drew the camera past the town's edge. Snapped back into the area at
    // that press, the town jumped from under the finger and the tap on a call's pin beside the car opened nothing.
    [Fact]
    public void A_follow_ended_by_a_press_leaves_the_town_under_the_finger_until_it_has_lifted_a_moment_then_glides_back()
    {
        ChaseFor(BeyondEdge(60f), 240);
        Assert.False(Inside(), "the chase never left the area: the case proves nothing");
        var input = _city.Game.World.GetService<InputState>() ?? new InputState();
        _city.Game.World.SetService(input);
        input.SetPointerButton(true);
        Cam.GlideBackToArea();
        var held = Cam.Node.Position;
        _city.Game.Frames(1);
        input.EndFrame();
        _city.Game.Frames(20);
        Assert.Equal(held, Cam.Node.Position);

        input.SetPointerButton(false);
        _city.Game.Frames(1);
        input.EndFrame();
        // It keeps still a moment more, as the finger may be on its way to the next tap.
        for (var i = 0; i < (int)(CameraCtrl.StillAfterTouch * 60) - 2; i++)
        {
            _city.Game.Frames(1);
            Assert.Equal(held, Cam.Node.Position);
        }
        _city.Game.Frames(3);
        var first = Vector3.Distance(held, Cam.Node.Position);
        _city.Game.Frames(60);
        Assert.True(Inside(), "the camera is not back in its area");
        Assert.True(first > 0 && first < 0.5f * Vector3.Distance(held, Cam.Node.Position), "the camera cut back instead of gliding");
    }

    bool Inside()
    {
        var a = Cam.GetMoveAreaFixPoints()!;
        var g = Centre();
        var edge = AreaUtils.GetClosestPoint(g, a.ToList());
        return AreaUtils.IsInRange(g, a) || Vector2.Distance(new(g.X, g.Z), new(edge.X, edge.Z)) < 0.05f;
    }

    [Fact]
    public void What_is_seen_through_houses_goes_back_to_its_own_layers_and_a_lifted_part_stays_with_the_lesson()
    {
        var car = new Node("Car") { Layer = Layers.Default };
        var body = new Node("Body") { Layer = 8 };
        var lifted = new Node("Lifted") { Layer = GuideManager.GuideLayer };
        car.AddChild(body);
        car.AddChild(lifted);
        _city.Game.World.Add(car);
        var view = SeeThroughView.Of(Cam.Node);

        view.Show(car);
        _city.Game.Frames(1);
        Assert.Equal((SeeThroughView.Layer, SeeThroughView.Layer, GuideManager.GuideLayer), (car.Layer, body.Layer, lifted.Layer));
        var seeing = Cam.Node.GetComponentsInChildren<Camera>(includeInactive: false).Single(c => c.Node != Cam.Node);
        Assert.True(seeing.Enabled);

        view.Hide();
        _city.Game.Frames(1);
        Assert.Equal((Layers.Default, 8, GuideManager.GuideLayer), (car.Layer, body.Layer, lifted.Layer));
        Assert.False(seeing.Enabled);
    }

    // Several objects can be seen through at once: adding one keeps the others, a part grown later is taken in when it
    // is added again, and letting go puts every part back.
    [Fact]
    public void Objects_added_to_the_see_through_view_keep_each_other_and_go_back_together()
    {
        var first = new Node("First") { Layer = Layers.Default };
        var second = new Node("Second") { Layer = 8 };
        _city.Game.World.Add(first);
        _city.Game.World.Add(second);
        var view = SeeThroughView.Of(Cam.Node);

        view.Add(first);
        view.Add(second);
        var model = new Node("Model") { Layer = 8 };
        second.AddChild(model);
        view.Add(second);
        _city.Game.Frames(1);
        Assert.Equal((SeeThroughView.Layer, SeeThroughView.Layer, SeeThroughView.Layer), (first.Layer, second.Layer, model.Layer));
        Assert.Same(first, view.target);

        view.Hide();
        Assert.Equal((Layers.Default, 8, 8), (first.Layer, second.Layer, model.Layer));
    }
}
