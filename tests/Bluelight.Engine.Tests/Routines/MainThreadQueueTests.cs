/*
 * Checks how the main-thread queue brings work back into the frame loop, both for awaits inside
 * component hooks and for callbacks posted directly. The tests step a TestWorld by hand, so work
 * queued from another thread or from a running callback sits in the queue until a later call to
 * Frames.
 */
using Bluelight.Engine;

namespace Bluelight.Engine.Tests.Routines;

public class MainThreadQueueTests
{
    sealed class Awaiter(Func<Task> work) : Component
    {
        public readonly List<(string step, int thread, long frame)> Log = new();
        bool _started;

        protected internal override void OnUpdate()
        {
            if (_started) return;
            _started = true;
            _ = Run();
        }

        async Task Run()
        {
            Log.Add(("before", Environment.CurrentManagedThreadId, World!.Time.FrameCount));
            await work();
            Log.Add(("after", Environment.CurrentManagedThreadId, World!.Time.FrameCount));
        }
    }

    [Fact]
    public void An_await_in_a_hook_comes_back_on_the_main_thread_at_a_later_frame()
    {
        var w = new TestWorld();
        using var gate = new ManualResetEventSlim();
        var hook = new Awaiter(() => Task.Run(() => gate.Wait()));
        w.Add("a", hook);
        var outer = SynchronizationContext.Current;

        // The gate is still shut during these frames, so the await cannot finish early and its
        // second half must land in a later frame than its first.
        w.Frames(2);
        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => w.World.MainThread.Count > 0, TimeSpan.FromMinutes(1)), "the awaited task never came back");
        w.Frames(1);

        var main = Environment.CurrentManagedThreadId;
        Assert.Equal(2, hook.Log.Count);
        Assert.Equal(("after", main), (hook.Log[1].step, hook.Log[1].thread));
        Assert.True(hook.Log[1].frame > hook.Log[0].frame);
        Assert.Same(outer, SynchronizationContext.Current);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void Work_posted_while_the_queue_runs_waits_for_the_next_frame_and_delays_follow_the_scaled_clock()
    {
        var w = new TestWorld();
        var ran = new List<string>();
        var queue = w.World.MainThread;
        queue.PostAt(0.05f, _ => ran.Add("delayed"), null);
        queue.Post(() =>
        {
            ran.Add("first");
            queue.Post(() => ran.Add("posted by first"));
            // The throw ends up as one logged error and does not keep "second" from running in the
            // same frame.
            throw new InvalidOperationException("boom");
        });
        queue.Post(() => ran.Add("second"));

        w.Frames(1);
        Assert.Equal(["first", "second"], ran);
        Assert.Single(w.Errors);

        // At scale 0 ten frames add no game time, so the plain post runs while the 0.05 s delay
        // stays pending; the four frames at scale 1 then add about 0.067 s and release it.
        w.World.Time.TimeScale = 0;
        w.Frames(10);
        Assert.Equal(["first", "second", "posted by first"], ran);

        w.World.Time.TimeScale = 1;
        w.Frames(4);
        Assert.Equal(["first", "second", "posted by first", "delayed"], ran);
    }
}
