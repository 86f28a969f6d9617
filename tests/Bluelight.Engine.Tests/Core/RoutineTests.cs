/*
 * Checks how coroutines started on a component are stepped, stopped and guarded. A test builds a
 * world, adds a bare host component, starts an iterator on it and then pushes frames by hand with
 * Frames. The iterators write to a list or counter that the test shares with them, so what it
 * holds after a given number of frames shows when the body ran.
 */
using System.Collections;
using Bluelight.Engine;

namespace Bluelight.Engine.Tests.Core;

public class RoutineTests
{
    sealed class Host : Component { }

    [Fact]
    public void Runs_to_first_wait_inside_the_starting_call()
    {
        var w = new TestWorld();
        var host = new Host();
        w.Add("h", host);
        var steps = new List<string>();
        IEnumerator Body() { steps.Add("a"); yield return null; steps.Add("b"); }

        host.StartRoutine(Body());
        Assert.Equal(["a"], steps);
        w.Frames(1);
        Assert.Equal(["a", "b"], steps);
    }

    /// <summary>
    /// StopAllRoutines does not cut the running C# code short: the child goes on to its next yield,
    /// so "child-rest" is recorded. Nothing after that yield runs, and neither does the parent that
    /// was waiting on the child.
    /// </summary>
    [Fact]
    public void Stopping_itself_in_the_first_step_ends_the_step_and_its_parent()
    {
        var w = new TestWorld();
        var host = new Host();
        w.Add("h", host);
        var steps = new List<string>();
        IEnumerator Child() { steps.Add("child"); host.StopAllRoutines(); steps.Add("child-rest"); yield return null; steps.Add("never"); }
        IEnumerator Parent() { yield return Child(); steps.Add("parent-after"); }

        var self = host.StartRoutine(Parent());
        w.Frames(3);
        Assert.Equal(["child", "child-rest"], steps);
        Assert.True(self.IsDone);
    }

    [Fact]
    public void Scaled_wait_of_zero_takes_one_frame_and_waits_are_never_early()
    {
        var w = new TestWorld();
        var host = new Host();
        w.Add("h", host);
        // The -1 values mean "not resumed yet". They also make the later checks fail if the body
        // is not resumed at all.
        long resumedAt = -1;
        double timeAt = -1;
        IEnumerator Body() { yield return Wait.Seconds(0); resumedAt = w.World.Time.FrameCount; yield return Wait.Seconds(0.5f); timeAt = w.World.Time.Time; }
        var started = w.World.Time.FrameCount;
        host.StartRoutine(Body());
        Assert.Equal(-1, resumedAt);
        w.Frames(1);
        Assert.Equal(started + 1, resumedAt);
        w.Frames(60, 0.1);
        Assert.True(timeAt >= 0.5 + 0.1 - 1e-9 || timeAt >= 0.5, $"resumed at {timeAt}");
    }

    [Fact]
    public void Routines_stop_when_the_host_is_deactivated()
    {
        var w = new TestWorld();
        var host = new Host();
        var node = w.Add("h", host);
        var ticks = 0;
        IEnumerator Body() { while (true) { ticks++; yield return null; } }
        host.StartRoutine(Body());
        // The body counts once in the starting call and once in each of these two frames, so ticks
        // is 3 before the node is switched off.
        w.Frames(2);
        node.SetActive(false);
        var before = ticks;
        w.Frames(3);
        Assert.Equal(before, ticks);
        Assert.Equal(0, host.RunningRoutineCount);
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_and_the_frame_goes_on()
    {
        var w = new TestWorld();
        var host = new Host();
        w.Add("patrol car", host);
        var other = 0;
        // The yield comes first so that the throw happens inside a frame and not inside
        // StartRoutine, where it would be a different case.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("boom"); }
        IEnumerator Good() { while (true) { other++; yield return null; } }
        host.StartRoutine(Bad());
        host.StartRoutine(Good());
        w.Frames(2);
        Assert.Single(w.Errors);
        Assert.Contains("boom", w.Errors[0].Message);
        Assert.Contains("patrol car", w.Errors[0].Message); // the line names the node, so the fault can be found
        // One count from the starting call and two from the frames: the throw in the neighbouring
        // routine cost this one no step.
        Assert.Equal(3, other);
    }
}
