using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Guide;

namespace Bluelight.Game.Tests.Tutorial;

// Which press and release make a tap on a scene object a lesson points at, the object perhaps moving meanwhile.
public sealed class SceneTapTests
{
    static readonly Vector2 At = new(200, 300);

    [Theory]
    [InlineData(true, true, 0f, true)]     // on it throughout
    [InlineData(true, false, 0f, true)]    // the object slid from under a finger that stayed put
    [InlineData(true, false, 20f, true)]   // and the finger wobbled a little
    [InlineData(false, true, 0f, true)]    // the object slid under the finger
    [InlineData(true, false, 80f, false)]  // a drag that starts on it and ends away from it
    [InlineData(false, false, 0f, false)]  // beside it
    public void A_tap_counts_when_the_press_or_the_release_lands_on_the_object(bool pressOn, bool releaseOn, float moved, bool taps)
    {
        var input = new InputState();
        var tap = new SceneTap();
        input.MovePointer(At);
        input.SetPointerButton(true);
        Assert.False(tap.Lands(input, _ => pressOn));
        input.EndFrame();

        input.MovePointer(At + new Vector2(moved, 0));
        input.SetPointerButton(false);
        Assert.Equal(taps, tap.Lands(input, _ => releaseOn));
    }

    [Fact]
    public void A_press_on_the_object_counts_for_its_own_release_only()
    {
        var input = new InputState();
        var tap = new SceneTap();
        input.SetPointerButton(true);
        tap.Lands(input, _ => true);
        input.EndFrame();
        input.SetPointerButton(false);
        Assert.True(tap.Lands(input, _ => false));
        input.EndFrame();

        input.SetPointerButton(true);
        tap.Lands(input, _ => false);
        input.EndFrame();
        input.SetPointerButton(false);
        Assert.False(tap.Lands(input, _ => false));
    }
}
