using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Tests.Scene;

/// <summary>A call's place is framed where it stands, clear of the top bar and the tabs, wherever the town put it:
/// at every level, in both window sizes, on the town's outer ring and in districts past the camera's usual area.</summary>
public sealed class CasePlaceFramingTests
{
    // Where a call's screen wants its place: the viewport point its dispatch frames the crime at.
    static readonly Vector2 FocusView = new(0.5f, 0.5f);

    public static TheoryData<int, float, float> LevelsAndWindows()
    {
        var data = new TheoryData<int, float, float>();
        for (var level = 1; level <= 20; level++)
            foreach (var (w, h) in new[] { (608f, 1080f), (480f, 852f) })
                data.Add(level, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndWindows))]
    public void Every_open_case_place_is_framed_clear_of_the_bars(int level, float width, float height)
    {
        using var city = InWindow(level, width, height);
        var cam = city.Cam;
        var missed = new List<string>();
        foreach (var place in city.Area.m_CPRoot!.m_UnlockCasePointL)
        {
            cam.FrameCasePlace(place.GetPosition(), FocusView, 0.3f, null);
            // The call's screen stays open a while over the framed place.
            city.Game.Frames(60);
            if (!cam.IsInClearView(place.GetPosition())) missed.Add($"{place.m_ID} at {Canvas(cam, place.GetPosition())}");
        }
        Assert.True(missed.Count == 0, $"at level {level} in {width}x{height}, framed under a bar or off the screen: {string.Join(", ", missed)}");
    }

    // What moves the camera after the framing lets the area hold again: zooming out (the call's screen closed) glides
    // back into it, a drag is held at its edge.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_framing_past_the_area_the_area_holds_again(bool zoomOut)
    {
        using var city = new CityViewFixture(10);
        var cam = city.Cam;
        var place = city.Area.m_CPRoot!.GetCasePoint("CP_IDIndex12")!.GetPosition();
        cam.FrameCasePlace(place, FocusView, 0f, null);
        city.Game.Frames(3);
        Assert.True(cam.IsInClearView(place));
        Assert.False(CentreInsideArea(cam), "the place lies inside the area: the case proves nothing");

        if (zoomOut) cam.SceneCamFocusOnlyScaleMax(0.3f, null, null);
        else Drag(city, new(320, 600), new(330, 560));
        city.Game.Frames(90);
        Assert.False(cam.holdsFraming);
        Assert.True(CentreInsideArea(cam), "the camera stayed past its area");
    }

    // The call the player sent a patrol to stays on the screen when the dispatch closes and the camera zooms out: the
    // glide back into the area stops where the place would leave the view. At the first levels the market's places
    // lie past the area, and the glide took them off the screen. Once the call is over, the area holds again.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_watched_call_stays_on_the_screen_after_the_zoom_out(int level)
    {
        using var city = new CityViewFixture(level);
        var cam = city.Cam;
        var (missed, heldPast) = (new List<string>(), 0);
        foreach (var point in city.Area.m_CPRoot!.m_UnlockCasePointL)
        {
            var place = point.GetPosition();
            var over = false;
            cam.FrameCasePlace(place, FocusView, 0f, null);
            city.Game.Frames(3);
            cam.WatchPlace(() => over ? null : place);
            cam.SceneCamFocusOnlyScaleMax(0.3f, null, null);
            city.Game.Frames(120);
            if (!cam.IsInClearView(place)) missed.Add($"{point.m_ID} at {Canvas(cam, place)}");
            if (!CentreInsideArea(cam)) heldPast++;

            over = true;
            city.Game.Frames(90);
            Assert.True(CentreInsideArea(cam), $"{point.m_ID}: the camera stayed past its area after the call was over");
            Assert.False(cam.watchesPlace);
        }
        Assert.True(missed.Count == 0, $"at level {level}, left the screen after the zoom out: {string.Join(", ", missed)}");
        Assert.True(heldPast > 0, $"at level {level} every place lies inside the area: the case proves nothing");
    }

    static void Drag(CityViewFixture city, Vector2 from, Vector2 to)
    {
        var touches = new List<CamTouch> { new(from, CamTouchPhase.Began) };
        city.Cam.m_TouchReader.Override = () => touches;
        city.Game.Frames(1);
        touches[0] = new(to, CamTouchPhase.Moved);
        city.Game.Frames(5);
        touches.Clear();
        city.Game.Frames(1);
    }

    static bool CentreInsideArea(CameraCtrl cam)
    {
        cam.GroundUnderViewport(new Vector2(0.5f, 0.5f), out var g);
        var a = cam.GetMoveAreaFixPoints()!;
        if (AreaUtils.IsInRange(g, a)) return true;
        var edge = AreaUtils.GetClosestPoint(g, a.ToList());
        return Vector2.Distance(new(g.X, g.Z), new(edge.X, edge.Z)) < 0.05f;
    }

    static CityViewFixture InWindow(int level, float width, float height)
    {
        var city = new CityViewFixture(level);
        // The window letterboxes the canvas: the camera draws to the pixels the canvas covers.
        var scale = HostDisplay.FitScale(new Vector2(width, height));
        city.Game.World.SetService<IRenderBackend>(new NullRenderBackend(HostDisplay.CanvasSize * scale));
        city.Game.Frames(1);
        Assert.Equal(HostDisplay.CanvasSize.X * scale, city.Cam.targetCam!.PixelWidth, 1);
        return city;
    }

    static string Canvas(CameraCtrl cam, Vector3 world)
    {
        var v = cam.targetCam!.WorldToViewportPoint(world);
        return $"({v.X * HostDisplay.CanvasSize.X:0}, {(1 - v.Y) * HostDisplay.CanvasSize.Y:0})";
    }
}
