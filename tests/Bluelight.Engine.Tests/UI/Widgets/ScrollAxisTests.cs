/*
 * Tests the motion of one scroll axis as plain numbers, with no world, nodes or pointer. A test
 * feeds it drags or wheel nudges, ends the drag, and then calls Step with a fixed frame time until
 * the axis rests. With content of 2000 in a view of 500, positions at rest run from 0 to 1500.
 */
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI.Widgets;

public class ScrollAxisTests
{
    const float Dt = 1f / 60;

    static ScrollAxis Axis(float content = 2000, float view = 500) { var a = new ScrollAxis(); a.SetExtent(content, view); return a; }

    [Fact]
    public void A_flick_coasts_on_slows_and_stops()
    {
        var a = Axis();
        a.Position = 200;
        a.BeginDrag();
        // Six moves of 20 in a sixtieth of a second each are about 1200 units a second.
        for (var i = 0; i < 6; i++) a.Drag(20, Dt);
        a.EndDrag();
        var released = a.Position;
        var last = a.Velocity;
        Assert.True(last > 500, $"velocity {last}");
        for (var i = 0; i < 30; i++) { a.Step(Dt); Assert.True(a.Velocity <= last); last = a.Velocity; }
        Assert.True(a.Position > released + 50);
        var frames = 0;
        // The cap of 2000 keeps a motion that never ends from hanging the test. The stricter bound
        // below asks for rest within ten seconds.
        while (a.IsMoving && frames < 2000) { a.Step(Dt); frames++; }
        Assert.True(frames < 600, "coasting must end");
        var rest = a.Position;
        for (var i = 0; i < 60; i++) a.Step(Dt);
        Assert.Equal(rest, a.Position);
    }

    /// <summary>
    /// Six moves of 150 cover 900, more than the 750 between the start and either end, so both rows
    /// run out of range.
    /// </summary>
    [Theory]
    [InlineData(150f, 1500f)]
    [InlineData(-150f, 0f)]
    public void A_hard_flick_runs_past_the_end_and_comes_to_rest_on_it(float perFrame, float end)
    {
        var a = Axis();
        a.Position = 750;
        var outside = false;
        a.BeginDrag();
        for (var i = 0; i < 6; i++) a.Drag(perFrame, Dt);
        a.EndDrag();
        for (var n = 0; a.IsMoving && n < 2000; n++) { a.Step(Dt); outside |= a.Position < 0 || a.Position > 1500; }
        Assert.False(a.IsMoving);
        Assert.True(outside, "the content should overshoot and spring back");
        Assert.Equal(end, a.Position);
    }

    [Fact]
    public void Pulled_past_the_start_it_follows_less_and_springs_back()
    {
        var a = Axis();
        a.BeginDrag();
        a.Drag(-400, Dt);
        // Less than the full 400 is followed, but the content still moves.
        Assert.InRange(a.Position, -399, -1);
        a.EndDrag();
        for (var i = 0; i < 60; i++) a.Step(Dt);
        Assert.Equal(0, a.Position);
        Assert.False(a.IsMoving);
    }

    [Fact]
    public void Wheel_steps_stay_inside_the_ends_and_short_content_does_not_scroll()
    {
        var a = Axis();
        for (var i = 0; i < 50; i++) a.Nudge(100);
        Assert.Equal(1500, a.Position);
        // Content of 300 in a view of 500 leaves no range, so the nudge must not move it.
        var s = Axis(300, 500);
        s.Nudge(100);
        Assert.Equal(0, s.Position);
    }
}
