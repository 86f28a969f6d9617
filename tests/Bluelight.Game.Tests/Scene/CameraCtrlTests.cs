using Bluelight.Engine;
using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Tests.Scene;

public sealed class CameraCtrlTests : IDisposable
{
    readonly CityViewFixture _city = new();

    public void Dispose() => _city.Dispose();

    Vector3 Centre() { _city.Cam.GroundUnderViewport(new Vector2(0.5f, 0.5f), out var g); return g; }

    bool Inside()
    {
        var a = _city.Cam.GetMoveAreaFixPoints()!;
        var g = Centre();
        if (AreaUtils.IsInRange(g, a)) return true;
        var edge = AreaUtils.GetClosestPoint(g, a.ToList());
        return Vector2.Distance(new(g.X, g.Z), new(edge.X, edge.Z)) < 0.05f;
    }

    // The flight back after a dispatch goes where the call and the car setting off for it are both seen, found by
    // trying the camera there: flown there, both stand in the region, and the trying leaves the camera where it was.
    [Fact]
    public void The_view_that_shows_a_call_and_its_car_holds_both_and_the_trying_leaves_the_camera_put()
    {
        var cam = _city.Cam;
        var size = cam.curCameraSizeRange.Y;
        var region = (new Vector2(0.3f, 0.3f), new Vector2(0.7f, 0.7f));
        var back = Centre();
        Assert.True(cam.GroundUnderViewport(new Vector2(0.12f, 0.45f), out var call));
        Assert.True(cam.GroundUnderViewport(new Vector2(0.22f, 0.6f), out var car));
        var (was, wasSize) = (cam.Node.Position, cam.curCamSize);

        var focus = cam.FocusShowing(back, size, [call, car], region);

        Assert.Equal(was, cam.Node.Position);
        Assert.Equal(wasSize, cam.curCamSize);
        cam.SceneCamFocusTargetPosScaleMax(focus, 0.2f, null, null);
        _city.Game.Frames(30);
        Assert.True(cam.IsInRegion(call, region, 1e-3f), $"the call stands at {cam.targetCam!.WorldToViewportPoint(call)} after the flight");
        Assert.True(cam.IsInRegion(car, region, 1e-3f), $"the car stands at {cam.targetCam!.WorldToViewportPoint(car)} after the flight");
    }

    // A case point at the town's corner lands the view a hair beside the area's edge, where the nearest-edge search
    // once failed; the clamp must still count it as inside.
    [Theory]
    [InlineData(500f, -500f)]
    [InlineData(-500f, 500f)]
    [InlineData(float.NaN, 0f)]
    public void A_focus_on_a_point_beyond_the_area_lands_on_its_edge_and_stays_inside(float x, float z)
    {
        var done = 0;
        var target = float.IsNaN(x) ? _city.Area.m_CPRoot!.GetCasePoint("CP_IDIndex12")!.GetPosition() : new Vector3(x, 0, z);
        _city.Cam.SceneCamFocusTargetPosScaleMin(target, 0.5f, () => done++);
        _city.Game.Frames(60);
        Assert.Equal(1, done);
        Assert.Equal(_city.Cam.curCameraSizeRange.X, _city.Cam.curCamSize, 3);
        Assert.True(Inside(), $"the screen centre {Centre()} left the move area");
    }

    [Theory]
    [InlineData(0f, 0f, false)]    // the switch on with nothing typed yet
    [InlineData(6f, 0f, false)]    // only the smallest typed
    [InlineData(6f, 20f, true)]
    public void The_developers_size_range_applies_only_once_it_is_a_usable_range(float min, float max, bool applies)
    {
        var scene = _city.Cam.curCameraSizeRange;
        try
        {
            SceneCamStrategy.isDev = true;
            SceneCamStrategy.devPerspectiveCameraSizeRange = new(min, max);
            var range = _city.Cam.camStrategy!.GetPerspectiveCameraSizeRange();
            Assert.Equal(applies ? new Vector2(min, max) : ((SceneCamStrategy_Main)_city.Cam.camStrategy).m_CamSetting!.m_PerspectiveCameraSizeRange, range);
            Assert.True(_city.Cam.curCameraSizeRange.X > 0, $"size range {_city.Cam.curCameraSizeRange} after {scene}");
        }
        finally
        {
            SceneCamStrategy.isDev = false;
            SceneCamStrategy.devPerspectiveCameraSizeRange = Vector2.Zero;
        }
    }

    [Fact]
    public void A_focus_on_where_the_camera_already_looks_calls_back_at_once_without_a_tween()
    {
        var done = 0;
        _city.Cam.SceneCamFocusTargetPos(Centre(), _city.Cam.curCamSize, 0.5f, () => done++);
        Assert.Equal(1, done);
        Assert.False(_city.Cam.isInFocus);
    }

    [Fact]
    public void A_second_focus_completes_the_first_before_it_starts()
    {
        var order = new List<string>();
        var cp = _city.Area.m_CPRoot!.m_UnlockCasePointL;
        _city.Cam.SceneCamFocusTargetPosScaleMin(cp[0].GetPosition(), 1f, () => order.Add("first"));
        _city.Game.Frames(5);
        _city.Cam.SceneCamFocusTargetPosScaleMax(cp[1].GetPosition(), 1f, () => order.Add("second start"), () => order.Add("second"));
        Assert.Equal(["first"], order);
        _city.Game.Frames(70);
        Assert.Equal(["first", "second start", "second"], order);
        Assert.Equal(_city.Cam.curCameraSizeRange.Y, _city.Cam.curCamSize, 3);
    }

    [Theory]
    [InlineData(true, 100f, -100f)]   // spreading the fingers zooms in, down to the smallest size
    [InlineData(true, -5f, 5f)]       // pinching them together zooms out, up to the largest
    [InlineData(false, 100f, 0f)]     // with zoom off in the setting, nothing
    public void Two_fingers_zoom_within_the_range(bool zoom, float spread, float expectedChange)
    {
        var strategy = (SceneCamStrategy_Main)_city.Cam.camStrategy!;
        strategy.m_CamSetting!.m_ZoomToggle = zoom;
        var r = _city.Cam.curCameraSizeRange;
        _city.Cam.curCamSize = (r.X + r.Y) / 2;
        var before = _city.Cam.curCamSize;
        var touches = new List<CamTouch>();
        _city.Cam.m_TouchReader.Override = () => touches;
        touches.AddRange([new(new(300, 500), CamTouchPhase.Began), new(new(340, 500), CamTouchPhase.Began)]);
        _city.Game.Frames(1);
        touches[1] = new(new(340 + spread, 500), CamTouchPhase.Moved);
        touches[0] = new(new(300, 500), CamTouchPhase.Stationary);
        _city.Game.Frames(1);
        var expected = Math.Clamp(before + expectedChange, r.X, r.Y);
        Assert.Equal(expected, _city.Cam.curCamSize, 3);
    }

    [Fact]
    public void A_drag_shorter_than_the_threshold_does_not_move_the_camera_and_a_longer_one_does()
    {
        var touches = new List<CamTouch> { new(new(300, 600), CamTouchPhase.Began) };
        _city.Cam.m_TouchReader.Override = () => touches;
        _city.Game.Frames(1);
        var start = _city.Cam.Node.Position;
        touches[0] = new(new(305, 600), CamTouchPhase.Moved);
        _city.Game.Frames(1);
        Assert.Equal(start, _city.Cam.Node.Position);
        touches[0] = new(new(200, 500), CamTouchPhase.Moved);
        _city.Game.Frames(10);
        Assert.NotEqual(start, _city.Cam.Node.Position);
        Assert.True(Inside());
    }

    // A screen of the kit keeps the default layer: a drag begun on one (a window over the city) is the window's, and
    // the city under it stays where it is; begun on the open city it pans.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_drag_begun_on_a_kit_screen_over_the_city_leaves_the_camera_where_it_is(bool onScreen, bool pans)
    {
        var panel = new Node("Panel");
        panel.GetOrAddComponent<Bluelight.Engine.UI.RectTransform>();
        _city.Game.World.SetService<IScreenQuery>(new Hits(onScreen ? panel : null));
        var touches = new List<CamTouch> { new(new(300, 600), CamTouchPhase.Began) };
        _city.Cam.m_TouchReader.Override = () => touches;
        _city.Game.Frames(1);
        var start = _city.Cam.Node.Position;
        touches[0] = new(new(200, 500), CamTouchPhase.Moved);
        _city.Game.Frames(10);
        Assert.Equal(pans, start != _city.Cam.Node.Position);
    }

    sealed class Hits(Node? hit) : IScreenQuery
    {
        public Node? HitTest(Vector2 screen) => hit;
        public bool TryGetScreenRect(Node node, out RectF screen) { screen = default; return false; }
        public string? TextOf(Node node) => null;
    }

    // A lesson points at what the draw put anywhere: a car leaving a station beyond the town's rectangle, a call at
    // the map's corner. The move area alone leaves those off the screen (the hand then points into the void); held
    // in view, they come into the clear part of the screen and stay there, and once let go the area holds again.
    // Both moves glide: the first frame makes only part of the way, where the camera once cut there at once.
    [Theory]
    [InlineData(24.4f, 48f)]
    [InlineData(-40f, -40f)]
    [InlineData(60f, -10f)]
    public void A_thing_kept_in_view_is_glided_into_the_clear_part_of_the_screen_and_the_area_glides_back(float x, float z)
    {
        var thing = new Bluelight.Engine.Node("Thing") { Position = new Vector3(x, 0, z) };
        _city.View.Node.AddChild(thing);
        var done = false;
        _city.Cam.SceneCamFocusTargetPosScaleMax(thing.Position, 0, null, () => done = true);
        _city.Game.Frames(2);
        Assert.True(done);
        Assert.False(_city.Cam.IsInClearView(thing.Position), "the area alone already shows it: the case proves nothing");

        _city.Cam.keepInView = thing;
        AssertGlides(() => _city.Cam.IsInClearView(thing.Position), $"{thing.Position} is not in the clear view");
        _city.Cam.keepInView = null;
        AssertGlides(Inside, "the camera is not back in its area");
    }

    // Runs a second of frames: the first moves the camera under half of the way, the whole second ends where asked.
    void AssertGlides(Func<bool> arrived, string failure)
    {
        var start = _city.Cam.Node.Position;
        _city.Game.Frames(1);
        var first = Vector3.Distance(start, _city.Cam.Node.Position);
        _city.Game.Frames(59);
        Assert.True(arrived(), failure);
        var whole = Vector3.Distance(start, _city.Cam.Node.Position);
        // A move of a hair (under a pixel) is made at once.
        if (whole > 0.1f) Assert.True(first > 0 && first < 0.5f * whole, $"the first frame moved {first} of {whole}");
    }

    // A lesson that changes its words or its tip box around the same thing narrows where it wants the thing; while
    // the thing is still seen whole where it stands the camera holds still, and only when it is not does it move.
    [Fact]
    public void A_new_framing_of_a_thing_still_seen_whole_leaves_the_camera_where_it_is()
    {
        var thing = new Bluelight.Engine.Node("Thing") { Position = Centre() };
        _city.View.Node.AddChild(thing);
        _city.Cam.keepInView = thing;
        _city.Game.Frames(5);
        var before = _city.Cam.Node.Position;

        _city.Cam.keepRegion = (new Vector2(0.55f, 0.6f), new Vector2(0.7f, 0.75f));
        _city.Cam.keepRoom = (new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.8f));
        _city.Game.Frames(30);
        Assert.Equal(before, _city.Cam.Node.Position);

        _city.Cam.keepRoom = (new Vector2(0.52f, 0.52f), new Vector2(0.8f, 0.8f));
        _city.Game.Frames(60);
        var at = _city.Cam.targetCam!.WorldToViewportPoint(thing.Position);
        Assert.InRange(at.X, 0.549f, 0.701f);
        Assert.InRange(at.Y, 0.599f, 0.751f);
    }

    [Fact]
    public void A_thing_already_in_the_clear_view_does_not_move_the_camera()
    {
        var thing = new Bluelight.Engine.Node("Thing") { Position = Centre() };
        _city.View.Node.AddChild(thing);
        _city.Game.Frames(2);
        var before = _city.Cam.Node.Position;
        _city.Cam.keepInView = thing;
        _city.Game.Frames(5);
        Assert.Equal(before, _city.Cam.Node.Position);
    }

    [Theory]
    [InlineData(720, 1600, 1422f / 1136f)]
    [InlineData(1080, 1920, 1138f / 1136f)]
    [InlineData(640, 1136, 1f)]
    [InlineData(1080, 1800, 1f)]
    public void Taller_screens_widen_the_view(float w, float h, float expected) =>
        Assert.Equal(expected, CameraCtrl.FovScaleFor(w, h), 5);

    InputState Input()
    {
        var input = _city.Game.World.GetService<InputState>() ?? new InputState();
        _city.Game.World.SetService(input);
        return input;
    }

    // One frame with the button as given, its pressed and released flags cleared after it as the host does.
    void Frame(InputState input, bool down)
    {
        input.SetPointerButton(down);
        _city.Game.Frames(1);
        input.EndFrame();
    }

    static int FramesOf(float seconds) => (int)MathF.Ceiling(seconds * 60);

    // A flight asked for while the finger is down waits for it: the pin under the finger stays where it was at the
    // press, and the tap lands on it. A lesson's next thing goes once the finger lifts; any other had answered a tap
    // the player has since followed with another touch, and waits a moment more: started at the lift, the flight back
    // after a dispatch took the town from under the finger just lifted.
    [Theory]
    [InlineData(CamMove.Lesson, true)]
    [InlineData(CamMove.Answer, false)]
    public void A_flight_asked_for_under_the_finger_waits_for_it_to_lift(CamMove why, bool goesAtTheLift)
    {
        var input = Input();
        var done = 0;
        Frame(input, true);
        _city.Cam.SceneCamFocusTargetPos(_city.Area.m_CPRoot!.m_UnlockCasePointL[1].GetPosition(), _city.Cam.curCameraSizeRange.X,
            _city.Cam.GetCamCurFocusPanelPos(), 0.2f, null, () => done++, why);
        var still = _city.Cam.Node.Position;
        for (var i = 0; i < 20; i++)
        {
            Frame(input, true);
            Assert.Equal(still, _city.Cam.Node.Position);
        }
        Assert.True(_city.Cam.focusPending, "the flight was dropped instead of waiting");
        Frame(input, false);
        _city.Game.Frames(FramesOf(CameraCtrl.StillAfterTouch) - 2);
        Assert.Equal(goesAtTheLift, _city.Cam.Node.Position != still);
        _city.Game.Frames(FramesOf(CameraCtrl.StillAfterTouch) + 20);
        Assert.Equal(1, done);
        Assert.NotEqual(still, _city.Cam.Node.Position);
    }

    // A finger that presses while a flight is under way (the flight back after a dispatch, pressed on the way to the
    // next pin) stops it where it stands while it is down; it answers a tap already made and goes on once it lifts.
    [Fact]
    public void A_flight_under_way_stops_under_a_press_and_goes_on_once_it_lifts()
    {
        var input = Input();
        var done = 0;
        _city.Cam.SceneCamFocusTargetPosScaleMin(_city.Area.m_CPRoot!.m_UnlockCasePointL[1].GetPosition(), 0.5f, () => done++);
        _city.Game.Frames(5);
        Frame(input, true);
        var pressedAt = _city.Cam.Node.Position;
        for (var i = 0; i < 60; i++) Frame(input, true);
        Assert.Equal(pressedAt, _city.Cam.Node.Position);
        Assert.Equal(0, done);
        Frame(input, false);
        _city.Game.Frames(30);
        Assert.Equal(1, done);
        Assert.NotEqual(pressedAt, _city.Cam.Node.Position);
    }

    // A drag that ends a flight stopped part way leaves the town where the finger holds it: ended at its end values,
    // the flight cut the view away for a frame before the drag brought it back.
    [Fact]
    public void A_drag_that_ends_a_flight_part_way_starts_from_where_the_camera_stands()
    {
        var input = Input();
        var done = 0;
        _city.Cam.SceneCamFocusTargetPosScaleMin(_city.Area.m_CPRoot!.m_UnlockCasePointL[1].GetPosition(), 0.5f, () => done++);
        _city.Game.Frames(5);
        input.MovePointer(new Vector2(300, 600));
        Frame(input, true);
        var (pressedAt, size) = (_city.Cam.Node.Position, _city.Cam.curCamSize);
        input.MovePointer(new Vector2(310, 600));
        Frame(input, true);
        Assert.Equal(1, done);
        Assert.False(_city.Cam.isInFocus);
        Assert.Equal(size, _city.Cam.curCamSize);
        Assert.True(Vector3.Distance(pressedAt, _city.Cam.Node.Position) < 0.5f, "the camera leapt when the drag began");
    }

    [Fact]
    public void A_flight_asked_for_by_the_tap_itself_goes_at_once()
    {
        var input = Input();
        Frame(input, true);
        input.SetPointerButton(false);
        _city.Cam.SceneCamFocusTargetPosScaleMin(_city.Area.m_CPRoot!.m_UnlockCasePointL[1].GetPosition(), 0.2f, null);
        Assert.True(_city.Cam.isInFocus);
        Assert.False(_city.Cam.focusPending);
    }

    // The player who drags meanwhile has put the town where they want it: the waiting flight only calls back.
    [Fact]
    public void A_waiting_flight_ended_by_a_drag_calls_back_and_leaves_the_camera_where_it_is()
    {
        var input = Input();
        var done = 0;
        Frame(input, true);
        _city.Cam.SceneCamFocusTargetPosScaleMin(_city.Area.m_CPRoot!.m_UnlockCasePointL[1].GetPosition(), 0.2f, () => done++);
        var still = _city.Cam.Node.Position;
        _city.Cam.BreakCamFocus();
        Frame(input, false);
        _city.Game.Frames(FramesOf(CameraCtrl.StillAfterTouch) + 30);
        Assert.Equal(1, done);
        Assert.Equal(still, _city.Cam.Node.Position);
    }

    // The player's press lets go of a camera held past the town's edge (a car lifted above a lesson's mask, a framing
    // that had to pass it). Snapped back into the area at that press, the town jumped from under the finger and the
    // tap on a call's pin opened nothing: it keeps still until the finger has lifted a moment, then glides back.
    [Fact]
    public void Let_go_past_the_edge_under_a_finger_the_camera_waits_for_the_lift_and_a_moment_then_glides_back()
    {
        var input = Input();
        _city.Game.Frames(FramesOf(CameraCtrl.StillAfterTouch) + 2);
        _city.Cam.Node.Position += new Vector3(80f, 0, -80f);
        Assert.False(Inside(), "the camera stands in its area: the case proves nothing");
        input.SetPointerButton(true);
        _city.Cam.GlideBackToArea();
        var held = _city.Cam.Node.Position;
        for (var i = 0; i < 20; i++) Frame(input, true);
        Assert.Equal(held, _city.Cam.Node.Position);

        Frame(input, false);
        for (var i = 0; i < FramesOf(CameraCtrl.StillAfterTouch) - 3; i++)
        {
            _city.Game.Frames(1);
            Assert.Equal(held, _city.Cam.Node.Position);
        }
        _city.Game.Frames(5);
        var first = Vector3.Distance(held, _city.Cam.Node.Position);
        _city.Game.Frames(60);
        Assert.True(Inside(), "the camera is not back in its area");
        Assert.True(first > 0 && first < 0.5f * Vector3.Distance(held, _city.Cam.Node.Position), "the camera cut back instead of gliding");
    }

    // A mouse on its way to the next pin is a hand at work though no button is down: the camera's own glide back into
    // its area once slid the town from under a pointer travelling to a pin seconds after the last click. It waits
    // while the pointer moves, and goes once the pointer has rested a moment; a touch screen's lifted finger hovers
    // nowhere and holds nothing.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_glide_back_into_the_area_waits_while_a_mouse_moves(bool hovers, bool holds)
    {
        var input = Input();
        input.Hovers = hovers;
        _city.Game.Frames(FramesOf(CameraCtrl.StillAfterTouch) + 2);
        _city.Cam.Node.Position += new Vector3(80f, 0, -80f);
        Assert.False(Inside(), "the camera stands in its area: the case proves nothing");
        _city.Cam.GlideBackToArea();
        var beyond = _city.Cam.Node.Position;
        for (var i = 0; i < FramesOf(CameraCtrl.StillAfterTouch) * 3; i++)
        {
            input.MovePointer(new Vector2(100 + i * 3, 400));
            _city.Game.Frames(1);
            input.EndFrame();
        }
        Assert.Equal(holds, _city.Cam.Node.Position == beyond);
        _city.Game.Frames(FramesOf(CameraCtrl.StillAfterTouch) + 60);
        Assert.True(Inside(), "the camera did not glide back once the pointer rested");
    }
}
