/*
 * Checks two engine-facing helpers: AnimEventCT, which ties an end-of-clip callback to one object,
 * and ScreenAdaptCtrl, which picks the canvas scaling from the screen's size. The animation tests
 * put animated nodes in the fixture's world, run frames past the clip's end and then look at both
 * the callbacks and the clip's own event list. The screen test swaps the static ScreenPixels
 * source, so Dispose has to put the default back.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.Core;

public sealed class AnimHelperTests : IDisposable
{
    readonly GameFixture _g = new();
    public void Dispose()
    {
        // The screen's facts are published for the whole process: adapt once more to the default screen, so the tests
        // after this one do not run on the last case's notch.
        ScreenAdaptCtrl.ScreenPixels = () => Camera.DefaultScreen;
        // Setting ScreenPixels alone changes nothing already published; a new controller has to
        // live through a frame to work the facts out again.
        _g.World.Add(new Node("default screen")).AddComponent(new ScreenAdaptCtrl());
        _g.Frames(1);
        _g.Dispose();
    }

    Node Player(string name, AnimationClip clip)
    {
        var node = new Node(name);
        node.AddComponent(new Animator()).AddState("play", clip);
        return _g.World.Add(node);
    }

    [Fact]
    public void Each_object_hears_its_own_end_once_and_the_clip_is_left_clean()
    {
        var clip = new AnimationClip("walk", 0.5f);
        var a = Player("a", clip);
        var b = Player("b", clip);
        int heardA = 0, heardB = 0;
        AnimEventCT.NewCT(a, clip)!.SetAnimEvent(() => heardA++, 1);
        AnimEventCT.NewCT(b, clip)!.SetAnimEvent(() => heardB++, 1);
        // Both nodes share one clip, so its list holds an event for each of them, and each
        // callback must still fire only for its own node.
        Assert.Equal(2, clip.Events.Count);
        _g.Frames(60);
        Assert.Equal((1, 1), (heardA, heardB));
        Assert.Empty(clip.Events);
    }

    [Fact]
    public void A_destroyed_object_never_calls_back_and_takes_its_event_away()
    {
        var clip = new AnimationClip("idle", 0.5f);
        var a = Player("a", clip);
        var heard = 0;
        AnimEventCT.NewCT(a, clip)!.SetAnimEvent(() => heard++, 1);
        Node.DestroyImmediate(a);
        _g.Frames(60);
        Assert.Equal(0, heard);
        Assert.Empty(clip.Events);
        // A null clip gives a null result instead of throwing, which is why the other calls need
        // the "!".
        Assert.Null(AnimEventCT.NewCT(_g.World.Add(new Node("c")), null));
    }

    [Theory]
    [InlineData(1920, 1080, 1f, false, false)]
    [InlineData(2048, 1536, 0f, true, false)]
    [InlineData(1080, 2340, 0f, false, true)]
    public void The_canvas_matches_the_side_the_screen_allows(float w, float h, float match, bool pad, bool notch)
    {
        ScreenAdaptCtrl.ScreenPixels = () => new Vector2(w, h);
        var node = new Node("canvas");
        var scaler = node.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1136, 640) });
        node.AddComponent(new ScreenAdaptCtrl());
        _g.World.Add(node);
        _g.Frames(1);
        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.Equal((pad, notch), (ScreenAdaptCtrl.IsPad, ScreenAdaptCtrl.IsNotch));
        // Matching height scales by 1080 / 640 = 1.6875, which makes the canvas 1920 / 1.6875 =
        // 1137.78 wide, and 1137.78 / 1136 = 1.0016.
        if (match == 1f) Assert.Equal(1.0016f, ScreenAdaptCtrl.FullScreenScale.X, 3);
    }
}
