/*
 * Pins down when a routine resumes after each kind of yield, and what ends it. A routine runs up
 * to its first yield inside StartRoutine itself, and later steps run as Frames advances the world,
 * so the tests compare a log filled by the routine bodies with the number and length of the frames
 * stepped. Setup supplies a host component in a world that has already run one frame.
 */
using System.Collections;
using Bluelight.Engine;

namespace Bluelight.Engine.Tests.Routines;

public class WaitTests
{
    sealed class Host : Component { }

    sealed class Job : IWaitable
    {
        public bool IsDone { get; set; }
    }

    static (TestWorld w, Host host) Setup()
    {
        var w = new TestWorld();
        var host = new Host();
        w.Add("h", host);
        w.Frames(1);
        return (w, host);
    }

    [Fact]
    public void Frame_waits_resume_next_frame_and_end_of_frame_in_the_same_frame()
    {
        var (w, host) = Setup();
        var frame = w.World.Time.FrameCount;
        var log = new List<long>();
        IEnumerator Body() { yield return Wait.EndOfFrame; log.Add(w.World.Time.FrameCount); yield return Wait.Frame; log.Add(w.World.Time.FrameCount); }
        // Starting from a system in the Input phase puts the first yield inside a running frame,
        // so the end-of-frame wait can still finish in that same frame (frame + 1) and the frame
        // wait in the next.
        w.World.AddSystem(new StartInUpdate(() => host.StartRoutine(Body())));
        w.Frames(2);
        Assert.Equal([frame + 1, frame + 2], log);
    }

    sealed class StartInUpdate(Action start) : IFrameSystem
    {
        bool _done;
        public FramePhase Phase => FramePhase.Input;
        public void Run(World world) { if (!_done) { _done = true; start(); } }
    }

    [Fact]
    public void One_seconds_wait_serves_two_routines_each_with_its_own_deadline()
    {
        var (w, host) = Setup();
        // One wait object is yielded by both routines, so the deadline has to be kept per routine:
        // "a" starts at 0 and resumes at 0.5 and 1.0, while "b" starts at 0.3 and resumes at 0.8
        // and 1.3.
        var wait = new WaitSeconds(0.5f);
        var resumed = new List<(string, double)>();
        IEnumerator Body(string name) { yield return wait; resumed.Add((name, w.World.Time.Time)); yield return wait; resumed.Add((name, w.World.Time.Time)); }
        host.StartRoutine(Body("a"));
        w.Frames(3, 0.1);
        host.StartRoutine(Body("b"));
        w.Frames(20, 0.1);
        Assert.Equal(["a", "b", "a", "b"], resumed.Select(r => r.Item1));
        Assert.Equal([0.5, 0.8, 1.0, 1.3], resumed.Select(r => Math.Round(r.Item2 - 0.0, 6)));
    }

    [Fact]
    public void Real_seconds_pass_while_game_time_is_frozen()
    {
        var (w, host) = Setup();
        w.World.Time.TimeScale = 0f;
        var done = false;
        IEnumerator Body() { yield return Wait.RealSeconds(0.25f); done = true; }
        host.StartRoutine(Body());
        // Two steps of 0.125 s add up to exactly 0.25 in binary, so rounding cannot shift the
        // frame in which the wait ends.
        w.Frames(1, 0.125);
        Assert.False(done);
        w.Frames(1, 0.125);
        Assert.True(done);
    }

    [Fact]
    public void Predicates_waitables_and_other_routines_are_waited_on()
    {
        var (w, host) = Setup();
        var flag = false;
        var job = new Job();
        var log = new List<string>();
        IEnumerator Inner() { yield return Wait.Seconds(0.2f); log.Add("inner"); }
        IEnumerator Body()
        {
            yield return Wait.Until(() => flag);
            log.Add("until");
            yield return Wait.While(() => flag);
            log.Add("while");
            yield return job;
            log.Add("job");
            yield return Inner();
            log.Add("nested");
            // Yielding a handle waits for a routine that already runs on the host by itself,
            // whereas the bare enumerator above is run as part of this one; both must finish
            // before the next log entry.
            yield return host.StartRoutine(Inner());
            log.Add("handle");
        }
        host.StartRoutine(Body());
        w.Frames(3, 0.1);
        Assert.Empty(log);
        // The flag is up for a single frame: Until ends in it and While begins with its condition
        // true, then lowering the flag lets While end in the following frame.
        flag = true;
        w.Frames(1, 0.1);
        flag = false;
        w.Frames(1, 0.1);
        Assert.Equal(["until", "while"], log);
        job.IsDone = true;
        w.Frames(10, 0.1);
        Assert.Equal(["until", "while", "job", "inner", "nested", "inner", "handle"], log);
    }

    [Fact]
    public void A_routine_that_replaces_itself_in_its_first_step_leaves_only_the_new_one()
    {
        var (w, host) = Setup();
        var log = new List<string>();
        IEnumerator Second() { log.Add("second"); while (true) { yield return null; log.Add("second tick"); } }
        IEnumerator First()
        {
            log.Add("first");
            // This runs while the outer StartRoutine call is still in First's opening step. The
            // stop does not cut that step short, so "first rest" is logged, but First must not be
            // resumed after its yield, nor take the slot back from Second.
            host.StopRoutine("slot");
            host.StartRoutine(Second(), "slot");
            log.Add("first rest");
            yield return null;
            log.Add("never");
        }
        host.StartRoutine(First(), "slot");
        w.Frames(2);
        Assert.Equal(["first", "second", "first rest", "second tick", "second tick"], log);
        Assert.Equal(1, host.RunningRoutineCount);
    }

    [Fact]
    public void Routines_resume_in_the_order_they_were_started()
    {
        var (w, host) = Setup();
        var log = new List<int>();
        IEnumerator Body(int n) { while (true) { yield return null; log.Add(n); } }
        for (var i = 0; i < 4; i++) host.StartRoutine(Body(i));
        w.Frames(2);
        Assert.Equal([0, 1, 2, 3, 0, 1, 2, 3], log);
    }

    [Fact]
    public void A_nested_routine_stops_with_its_parent_and_a_destroyed_host_ends_all()
    {
        var (w, host) = Setup();
        var ticks = 0;
        IEnumerator Inner() { while (true) { ticks++; yield return null; } }
        IEnumerator Outer() { yield return Inner(); }
        var outer = host.StartRoutine(Outer());
        w.Frames(2);
        host.StopRoutine(outer);
        var before = ticks;
        w.Frames(2);
        Assert.Equal(before, ticks);

        host.StartRoutine(Outer());
        Node.Destroy(host.Node);
        // The destroyed host gets one frame to go away, and the tick count is read again after it,
        // so a last tick in that frame would not fail the test.
        w.Frames(1);
        before = ticks;
        w.Frames(3);
        Assert.Equal(before, ticks);
        Assert.Equal(0, w.World.RoutineCount);
    }
}
