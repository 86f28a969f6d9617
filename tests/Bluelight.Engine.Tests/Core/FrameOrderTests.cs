/*
 * Pins the order of work inside a frame and the pace of fixed steps. Systems, component hooks,
 * routines and tweens write to one shared list, so its contents are the order in which they ran. A
 * change to the world's step that moves a phase shows up here as a different list.
 */
using System.Collections;
using Bluelight.Engine;

namespace Bluelight.Engine.Tests.Core;

public class FrameOrderTests
{
    sealed class PhaseProbe(FramePhase phase, List<string> log) : IFrameSystem
    {
        public FramePhase Phase => phase;
        public void Run(World world) => log.Add(phase.ToString().ToLowerInvariant());
    }

    sealed class Recorder(List<string> log) : Component
    {
        protected internal override void OnStart() => log.Add("start");
        protected internal override void OnUpdate() => log.Add("update");
        protected internal override void OnLateUpdate() => log.Add("late");
        protected internal override void OnDestroy() => log.Add("destroy");
    }

    [Fact]
    public void One_frame_runs_every_phase_in_order()
    {
        var w = new TestWorld();
        var log = new List<string>();
        // One probe per phase; update, late and destroy come from the Recorder instead.
        foreach (var p in Enum.GetValues<FramePhase>()) w.World.AddSystem(new PhaseProbe(p, log));
        var rec = new Recorder(log);
        w.Add("r", rec);
        // Gets the Recorder's start hook out of the way, so the measured frame holds only what
        // repeats.
        w.Frames(1);
        IEnumerator Body()
        {
            yield return null;
            log.Add("routine");
            yield return Wait.EndOfFrame;
            log.Add("end of frame");
        }
        rec.StartRoutine(Body());
        w.World.Tweens.Delay(0f, () => log.Add("tween"));
        // Removal waits for the end of the frame, so the component still updates and its routine
        // still finishes before "destroy" is logged.
        Node.Destroy(rec);
        // Drops what the first frame logged; the list below is the second frame alone.
        log.Clear();
        w.Frames(1);
        Assert.Equal(["input", "update", "routine", "tween", "animate", "late", "layout", "draw", "end of frame", "destroy"], log);
    }

    [Fact]
    public void Start_runs_before_the_first_update_of_a_component_enabled_mid_frame()
    {
        var w = new TestWorld();
        var log = new List<string>();
        w.Frames(1);
        w.Add("r", new Recorder(log));
        w.Frames(1);
        Assert.Equal(["start", "update", "late"], log);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time()
    {
        var w = new TestWorld();
        var host = new FrameOrderHost();
        w.Add("h", host);
        var steps = 0;
        // Counts one for each fixed step the routine is woken by.
        IEnumerator Body() { while (true) { yield return Wait.FixedStep; steps++; } }
        host.StartRoutine(Body());
        w.World.Time.FixedDeltaTime = 0.02f;
        w.Frames(1);
        w.Frames(10, 0.05); // 0.5 s of game time: 25 fixed steps
        // 0.5 s / 0.02 s = 25; the tolerance of one allows for the opening frame's time and for
        // rounding.
        Assert.Equal(25, steps, tolerance: 1);
        // At scale 0 ten more frames add no game time, so the count must stay where it was.
        w.World.Time.TimeScale = 0f;
        w.Frames(10, 0.05);
        Assert.Equal(25, steps, tolerance: 1);
    }

    sealed class FrameOrderHost : Component { }
}
