/*
 * Drives the named coroutines of CoroutineMgr and the main-thread queue of Loom by running a
 * GameFixture's frames by hand. Nothing queued or timed happens until _g.Frames runs, so a test
 * sets up its work, runs a known number of frames and then compares _log or a list of calls. xUnit
 * makes a new instance of the class for each test, so the world and the log start fresh. Tests
 * that queue for the main thread call Loom.Initialize first.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Tests.Core;

public sealed class RoutineAndLoomTests : IDisposable
{
    readonly GameFixture _g = new();
    readonly List<string> _log = new();

    public void Dispose() => _g.Dispose();

    /// <summary>
    /// Logs its name once per step and never ends, so one entry in _log stands for one frame in
    /// which the routine was still alive.
    /// </summary>
    IEnumerator Ticker(string name)
    {
        while (true)
        {
            _log.Add(name);
            yield return null;
        }
    }

    /// <summary>
    /// The second add under "a_1" has to stop the first routine, or "first" would go on logging
    /// with no name left to stop it by.
    /// </summary>
    [Fact]
    public void A_name_holds_one_routine_and_prefixes_stop_groups()
    {
        var mgr = CoroutineMgr.Instance;
        Assert.Same(GameWorld.GameRoot, mgr.Node);
        mgr.AddCoroutine("a_1", Ticker("first"));
        mgr.AddCoroutine("a_1", Ticker("a_1"));
        mgr.AddCoroutine("a_2", Ticker("a_2"));
        mgr.AddCoroutine("b", Ticker("b"));
        mgr.RemoveAllPrefixCoroutine("a_");
        // Drops whatever the tickers logged before the removal, so that the two frames show only
        // who is still running.
        _log.Clear();
        _g.Frames(2);
        Assert.Equal(["b", "b"], _log);
        mgr.Clear();
        _g.Frames(1);
        Assert.Equal(2, _log.Count);
    }

    [Fact]
    public void A_finished_routine_is_removed_quietly()
    {
        static IEnumerator Quick() { yield break; }
        CoroutineMgr.Instance.AddCoroutine("q", Quick());
        CoroutineMgr.Instance.RemoveCoroutine("q");
        CoroutineMgr.Instance.RemoveCoroutine("never");
        Assert.Empty(_g.Errors);
    }

    /// <summary>
    /// With the time scale at 0, 45 frames of 0.05 s still make 2.25 s of real time, which holds
    /// four full intervals of 0.5 s. Each call is handed the interval, not the length of the frame.
    /// </summary>
    [Fact]
    public void AddUpdate_runs_on_real_time_also_while_game_time_is_frozen()
    {
        var calls = new List<float>();
        _g.World.Time.TimeScale = 0;
        CoroutineMgr.Instance.AddUpdate("u", calls.Add, 0.5f);
        _g.Frames(45, 0.05);
        Assert.Equal(4, calls.Count);
        Assert.All(calls, c => Assert.Equal(0.5f, c));
    }

    [Fact]
    public void AddUpdate_at_or_below_the_fixed_step_warns_and_runs_per_fixed_step()
    {
        var calls = new List<float>();
        CoroutineMgr.Instance.AddUpdate("u", calls.Add, _g.World.Time.FixedDeltaTime);
        _g.Frames(10, 0.02);
        Assert.Single(_g.Warnings, w => w.StartsWith("协程Update"));
        // A range, because the start of the routine and the rounding of the time sums may cost a
        // call or two over the ten frames.
        Assert.InRange(calls.Count, 8, 10);
        Assert.All(calls, c => Assert.Equal(_g.World.Time.FixedDeltaTime, c));
    }

    /// <summary>
    /// The delay is dropped when the root is inactive at the time of the call. Making the root
    /// active again does not start it late.
    /// </summary>
    [Fact]
    public void DelayStart_on_an_inactive_root_never_calls()
    {
        var mgr = CoroutineMgr.Instance;
        mgr.Node.SetActive(false);
        mgr.DelayStart(1.5f, () => _log.Add("called"));
        mgr.Node.SetActive(true);
        _g.Frames(120);
        Assert.Empty(_log);
    }

    [Fact]
    public void Queued_actions_run_on_a_later_frame_immediate_before_delayed()
    {
        Loom.Initialize();
        Loom.QueueOnMainThread(p => _log.Add("delayed " + p), "d", 0.1f);
        // A negative delay is accepted and is due at once, but it still runs after the undelayed
        // action, even though that one is queued later.
        Loom.QueueOnMainThread(_ => _log.Add("negative"), null, -1f);
        Loom.QueueOnMainThread(p => _log.Add("now " + p), "n");
        Assert.Empty(_log);
        _g.Frames(1);
        Assert.Equal(["now n", "negative"], _log);
        _g.Frames(10);
        Assert.Equal(["now n", "negative", "delayed d"], _log);
    }

    /// <summary>
    /// The delay is measured in game time: 30 frames at scale 0 bring the 0.01 s no closer, and the
    /// action runs soon after the scale is back at 1.
    /// </summary>
    [Fact]
    public void Delayed_actions_wait_for_scaled_time()
    {
        Loom.Initialize();
        _g.World.Time.TimeScale = 0;
        Loom.QueueOnMainThread(_ => _log.Add("due"), null, 0.01f);
        _g.Frames(30);
        Assert.Empty(_log);
        _g.World.Time.TimeScale = 1;
        _g.Frames(2);
        Assert.Equal(["due"], _log);
    }

    [Fact]
    public void Work_from_another_thread_lands_on_the_main_thread()
    {
        Loom.Initialize();
        var main = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        using var done = new ManualResetEventSlim();
        Loom.RunAsync(() =>
        {
            // Queued before done is set, so once the wait below returns, the action is sure to be
            // in the queue for the next frame.
            Loom.QueueOnMainThread(_ => ranOn = Environment.CurrentManagedThreadId);
            done.Set();
        });
        Assert.True(done.Wait(AnswerWaits.Hang));
        _g.Frames(1);
        Assert.Equal(main, ranOn);
    }

    [Fact]
    public async Task A_launch_whose_pool_actions_are_all_busy_holds_back_no_other_launch()
    {
        using var gate = new ManualResetEventSlim();
        for (var i = 0; i < Loom.maxThreads; i++) Loom.RunAsync(() => gate.Wait());
        try
        {
            // Read straight after the loop, so an action has to count as running from the RunAsync
            // call on, not from the moment a pool thread picks it up.
            Assert.Equal(Loom.maxThreads, Loom.RunningCount);
            // Another launch, on a flow of its own, starts its own action at once and sees only that one running.
            // The pool itself may be slow to give a thread on a busy machine (eight of its threads are blocked here),
            // so the waits are long: only a launch held back by this one's slots waits that long.
            var other = Task.Run(() =>
            {
                // Gives this flow a launch of its own. Without it, Loom would count this action
                // together with the blocked ones.
                using var scope = GameWorld.OwnScope();
                using var ran = new ManualResetEventSlim();
                Loom.RunAsync(ran.Set);
                // A timeout gives -1, which falls outside the range checked below. The count may
                // be 0 or 1, since the action can still be finishing when ran is set.
                return ran.Wait(AnswerWaits.Hang) ? Loom.RunningCount : -1;
            });
            Assert.True(await Task.WhenAny(other, Task.Delay(AnswerWaits.Hang)) == other, "the other launch waited for this launch's pool slots");
            Assert.InRange(await other, 0, 1);
        }
        finally { gate.Set(); }
    }
}
