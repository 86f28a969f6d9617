/*
 * Checks the keyed timers of TimerMgr and the duration texts it builds. TimerTests gives a manager
 * of its own a clock that reads _now; At moves that clock and runs one update, and the handlers
 * write to _fired what ran and in which order. An added timer waits for the next update before it
 * counts as running, so many tests call At(10f) first, which starts the timers without letting
 * time pass. TimerTextTests needs a whole game fixture instead, because the unit words come from
 * the language table.
 */
using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.Core;

public sealed class TimerTests
{
    float _now = 10f;
    readonly TimerMgr _timers;
    readonly List<string> _fired = new();

    public TimerTests()
    {
        // Timers of the test's own on a clock of its own: the game's timers keep the game's clock for the tests after.
        _timers = SingletonCreator.CreateSingleton<TimerMgr>();
        _timers.Clock = () => _now;
        _timers.Update();
    }

    void At(float t) { _now = t; _timers.Update(); }

    [Fact]
    public void A_one_shot_fires_once_at_the_first_update_after_its_duration()
    {
        var runningInside = true;
        _timers.AddTimer("once", 2f, () => { _fired.Add("once"); runningInside = _timers.IsRunning("once"); });
        // Not yet picked up by an update, so nothing is left to report. The two seconds still
        // count from 10, when it was added, which leaves 0.01 at 11.99.
        Assert.Equal(0, _timers.GetTimerLeft("once"));
        At(11.99f);
        Assert.Equal(0.01f, _timers.GetTimerLeft("once"), 3);
        At(12f);
        At(20f);
        Assert.Equal(["once"], _fired);
        // The timer is already off when its handler runs, so a handler that asks sees it as
        // finished.
        Assert.False(runningInside);
        Assert.False(_timers.IsRunning("once"));
    }

    [Fact]
    public void A_repeating_timer_measures_its_next_period_from_the_frame_it_fired()
    {
        _timers.AddTimerRepeat("rep", 1f, () => _fired.Add($"{_now}"));
        // Due at 11, it fires at 11.2 and is next due at 12.2, not 12: the update at 12.1 passes
        // it by and 12.3 fires it.
        At(10.5f); At(11.2f); At(12.1f); At(12.3f);
        Assert.Equal(["11.2", "12.3"], _fired);
    }

    [Fact]
    public void A_pause_delays_the_firing_by_its_length_and_a_second_pause_keeps_the_first_start()
    {
        _timers.AddTimer("p", 2f, () => _fired.Add("p"));
        At(10f);
        _now = 11f; _timers.BreakTimer("p");
        // Paused from 11 to 16, the timer moves from 12 to 17. Had this second call restarted the
        // pause, it would have been due at 15 and fired on resuming.
        _now = 13f; _timers.BreakTimer("p");
        At(16f);
        _timers.ResumeTimer("p");
        At(16.9f);
        Assert.Empty(_fired);
        At(17f);
        Assert.Equal(["p"], _fired);
    }

    [Fact]
    public void Adding_a_key_twice_keeps_the_last_and_replaces_a_running_one_next_update()
    {
        _timers.AddTimer("k", 1f, () => _fired.Add("first"));
        _timers.AddTimer("k", 1f, () => _fired.Add("second"));
        At(10f);
        _timers.AddTimer("k", 5f, () => _fired.Add("third"));
        // The waiting timer takes over the key before due timers fire, so "second", due now, never
        // runs; "third" counts from 10 and is due at 15.
        At(11f);
        At(15f);
        Assert.Equal(["third"], _fired);
    }

    [Fact]
    public void A_handler_may_add_a_timer_under_its_own_key()
    {
        _timers.AddTimer("self", 1f, () =>
        {
            _fired.Add("old");
            // Added while the old timer is firing at 11, the new one must outlive that timer's
            // removal and comes due at 12.
            _timers.AddTimer("self", 1f, () => _fired.Add("new"));
        });
        At(10f); At(11f); At(11.5f); At(12f);
        Assert.Equal(["old", "new"], _fired);
    }

    [Fact]
    public void Destroy_then_add_outside_the_update_runs_only_the_new_timer()
    {
        _timers.AddTimerRepeat("d", 1f, () => _fired.Add("old"));
        At(10f);
        Assert.True(_timers.Destroy("d"));
        Assert.False(_timers.IsRunning("d"));
        // Destroy works at once but an add waits for the update; a zero duration then fires on
        // that first update.
        _timers.AddTimer("d", 0f, () => _fired.Add("new"));
        Assert.False(_timers.IsRunning("d"));
        At(11f);
        Assert.Equal(["new"], _fired);
        Assert.False(_timers.Destroy("never"));
    }

    [Fact]
    public void Clear_keeps_timers_added_after_it()
    {
        _timers.AddTimerRepeat("a", 1f, () => _fired.Add("a"));
        At(10f);
        _timers.Clear();
        _timers.AddTimer("b", 0f, () => _fired.Add("b"));
        At(11f); At(12f);
        Assert.Equal(["b"], _fired);
        Assert.Equal(0, _timers.Count);
    }

    [Fact]
    public void Prefix_forms_act_on_matching_running_keys_only_and_bad_arguments_are_refused()
    {
        _timers.AddTimerRepeat("12dailyMissionCheckPassDay", 1f, () => _fired.Add("12"));
        _timers.AddTimerRepeat("13dailyMissionCheckPassDay", 1f, () => _fired.Add("13"));
        _timers.AddTimerRepeat("RedDotListenerTime", 1f, () => _fired.Add("red"));
        At(10f);
        // The key beginning with 12 is removed and the one beginning with 13 only paused, so just
        // the third fires at 11.
        _timers.ClearTimerWithPrefix("12");
        _timers.BreakTimerWithPrefix("13");
        At(11f);
        Assert.Equal(["red"], _fired);
        Assert.False(_timers.AddTimer("", 1f, () => { }));
        Assert.False(_timers.AddTimer("neg", -1f, () => { }));
    }

    [Fact]
    public void Argument_handlers_get_their_array()
    {
        object[]? got = null;
        _timers.AddTimer("args", 0f, a => got = a, ["x", 3]);
        At(10f);
        Assert.Equal(new object[] { "x", 3 }, got);
    }
}

public sealed class TimerTextTests : IDisposable
{
    readonly GameFixture _g = new();
    public void Dispose() => _g.Dispose();

    /// <summary>
    /// Takes the unit words from the same table as the code under test, so the expected texts hold
    /// in whichever language is set.
    /// </summary>
    static string U(string id) => id.ToLanguage();

    [Fact]
    public void Durations_list_only_the_parts_that_count()
    {
        string d = U("Date_UI_1001"), h = U("Date_UI_1002"), m = U("Date_UI_1003"), s = U("Date_UI_1004");
        Assert.Equal($"1{h}1{m}1{s}", TimerMgr.FormatTime(3661));
        // Once there are days, zero hours and minutes are written out; without days, as in 3605
        // below, a zero part is left out. Zero and negative durations both come to 0 seconds.
        Assert.Equal($"1{d}0{h}0{m}5{s}", TimerMgr.FormatTime(86405));
        Assert.Equal($"1{h}5{s}", TimerMgr.FormatTime(3605));
        Assert.Equal($"0{s}", TimerMgr.FormatTime(0));
        Assert.Equal($"0{s}", TimerMgr.FormatTime(-7));
    }
}
