/*
 * Checks tweens, sequences and easing by advancing a test world in steps of 0.1 s and reading the
 * values that the tweens write. Setup gives a node with a Graphic whose alpha, fill and colour
 * start at 1, and runs the world's empty first frame, so later frame counts translate directly to
 * seconds. Tweens are started from the node, from the graphic or from the world's runner, and move
 * only when Frames is called. Callbacks write to local counters or logs, which show their number
 * and order; exceptions thrown inside tweens are looked for in the world's error list.
 */
using System.Collections;
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Engine.Tests.Animation;

public class TweenTests
{
    /// <summary>
    /// 0.1 has no exact binary form, and ten such steps can add up to slightly less than 1. Tests
    /// that need a tween to be finished therefore usually run at least one frame more than its
    /// length.
    /// </summary>
    const double Dt = 0.1;

    static (TestWorld w, Node node, Graphic g) Setup()
    {
        var w = new TestWorld();
        var g = new Graphic();
        var node = w.Add("n", g);
        w.Frames(1); // the first frame of a world lasts no time
        return (w, node, g);
    }

    /// <summary>
    /// Each name picks a branch in both switches of the test below; "float" has no branch of its
    /// own and takes the default one. A new kind needs an entry here and in both switches.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "position", "local", "scale", "rotation", "alpha", "color", "fill", "float" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_goes_halfway_then_lands_on_its_end(string kind)
    {
        var (w, node, g) = Setup();
        var value = 0f;
        // The end values are chosen so that each kind covers a distance of 10. Those that start at
        // 1, such as scale and alpha, go to 11, and Read takes the 1 off again, so one pair of
        // checks for 5 and 10 serves them all.
        Tween t = kind switch
        {
            "position" => node.TweenPosition(new Vector3(10, 0, 0), 1f),
            "local" => node.TweenLocalPosition(new Vector3(10, 0, 0), 1f),
            "scale" => node.TweenScale(11f, 1f),
            "rotation" => node.TweenRotation(new Vector3(0, 0, 10), 1f),
            "alpha" => g.TweenAlpha(11f, 1f),
            "color" => g.TweenColor(new Color(11, 1, 1), 1f),
            "fill" => g.TweenFill(11f, 1f),
            _ => w.World.Tweens.To(() => value, v => value = v, 10f, 1f),
        };
        t.SetEase(Ease.Linear);
        float Read() => kind switch
        {
            "position" or "local" => node.Position.X,
            "scale" => node.LocalScale.X - 1,
            "rotation" => node.LocalEulerAngles.Z,
            "alpha" => g.Alpha - 1,
            "color" => g.Color.R - 1,
            "fill" => g.FillAmount - 1,
            _ => value,
        };
        w.Frames(5, Dt);
        Assert.Equal(5f, Read(), 0.01f);
        // Eleven frames in total, 1.1 s, so the end value must be held exactly and not run past.
        w.Frames(6, Dt);
        Assert.Equal(10f, Read(), 0.01f);
        Assert.True(t.IsComplete);
        Assert.False(t.IsActive); // killed after completing
    }

    [Fact]
    public void Rotation_takes_the_short_way_round()
    {
        var (w, node, _) = Setup();
        node.LocalEulerAngles = new Vector3(0, 0, 330);
        // From 330 to 30 the short way is 60 degrees through 0, so halfway is 0; the long way
        // would be at 180. The check uses DeltaAngle because the angle may be read as just under
        // 360.
        node.TweenRotation(new Vector3(0, 0, 30), 1f).SetEase(Ease.Linear);
        w.Frames(5, Dt);
        Assert.Equal(0f, TweenRunner.DeltaAngle(0, node.LocalEulerAngles.Z), 0.05f);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutExpo)]
    public void Eases_start_at_zero_and_end_at_one(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f), 1e-4f);
        Assert.Equal(1f, Eases.Evaluate(ease, 1f), 1e-4f);
        // A value just before the end must already be near 1. This catches a curve that gives 1
        // only because its end point is handled apart, and would jump there on the last frame.
        Assert.Equal(1f, Eases.Evaluate(ease, 0.9999f), 0.02f);
    }

    [Fact]
    public void Out_back_overshoots_and_in_quad_lags()
    {
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f) > 1f);
        // Quadratic easing in squares its input: 0.5 × 0.5 = 0.25, behind the linear 0.5.
        Assert.Equal(0.25f, Eases.Evaluate(Ease.InQuad, 0.5f), 1e-5f);
    }

    [Fact]
    public void Delay_holds_the_start_value_captured_after_the_delay_and_fires_start_then()
    {
        var (w, node, _) = Setup();
        var started = 0;
        var t = node.TweenLocalPosition(new Vector3(10, 0, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => started++);
        // 0.3 s is still inside the delay of 0.5, so neither the start callback nor the capture of
        // the start value has happened. Three more frames reach 0.6, and both have.
        w.Frames(3, Dt);
        node.LocalPosition = new Vector3(4, 0, 0); // moved during the delay: the tween starts from here
        Assert.Equal(0, started);
        w.Frames(3, Dt);
        Assert.Equal(1, started);
        Assert.Equal(new Vector3(4, 0, 0), t.StartValue);
        // Delay and duration together end at 1.5 s; this reaches 1.6. OnStart must not run again
        // on the way.
        w.Frames(10, Dt);
        Assert.Equal(1, started);
        Assert.Equal(10f, node.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void Yoyo_loops_return_and_endless_loops_keep_going()
    {
        var (w, _, g) = Setup();
        // Two yoyo loops make one trip out and one back: fill goes 1 to 0 in the first second and
        // 0 to 1 in the next. At 1.5 s it is 0.5 on the way back, and the finished tween rests on
        // its starting value, not on its target of 0.
        var yoyo = g.TweenFill(0f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        w.Frames(15, Dt);
        Assert.Equal(0.5f, g.FillAmount, 0.01f);
        w.Frames(6, Dt);
        Assert.Equal(1f, g.FillAmount, 0.01f);
        Assert.True(yoyo.IsComplete);

        var endless = g.TweenAlpha(0f, 1f).SetEase(Ease.Linear).SetLoops(-1);
        // After 2.5 s the third loop is halfway. With -1 loops the tween has no end, so it must
        // still be playing.
        w.Frames(25, Dt);
        Assert.True(endless.IsPlaying);
        Assert.Equal(0.5f, g.Alpha, 0.01f);
    }

    [Fact]
    public void Sequence_appends_in_turn_and_joins_alongside()
    {
        var (w, node, g) = Setup();
        var log = new List<string>();
        // The move fills 0 to 1 s, and the joined fade starts with it and ends at 0.5. The
        // interval ends at 1.5, where the callback runs and the scale begins, ending at 2.5. A
        // callback takes no time of its own.
        var seq = w.World.Tweens.Sequence()
            .Append(node.TweenLocalPosition(new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("move")))
            .Join(g.TweenAlpha(0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("fade")))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("call"))
            .Append(node.TweenScale(2f, 1f).SetEase(Ease.Linear));
        seq.OnComplete(() => log.Add("done"));

        // At 0.3 s the move is at 0.3, and the shorter fade has covered 0.6 of its way, leaving
        // alpha at 0.4. That shows that both run side by side.
        w.Frames(3, Dt);
        Assert.Equal(0.3f, node.LocalPosition.X, 0.01f);
        Assert.Equal(0.4f, g.Alpha, 0.01f);
        w.Frames(13, Dt); // 1.6 s: past the interval, 0.1 into the scale
        Assert.Equal(["fade", "move", "call"], log);
        Assert.Equal(1.1f, node.LocalScale.X, 0.01f);
        w.Frames(10, Dt);
        Assert.Equal(["fade", "move", "call", "done"], log);
        Assert.Equal(2.5, seq.FullDuration, 1e-6);
        // Once the sequence is done, the runner must hold neither it nor the tweens that were put
        // into it.
        Assert.Equal(0, w.World.Tweens.Count);
    }

    [Fact]
    public void Looping_sequence_replays_its_items_from_their_start()
    {
        var (w, node, _) = Setup();
        var calls = 0;
        w.World.Tweens.Sequence()
            .Append(node.TweenLocalPosition(new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(-1);
        // The rounds last 0.5 s, so X is 0.2 / 0.5 = 0.4. The start value has to be kept from the
        // first round: taken afresh, it would be 1 and the node would stay at its target.
        w.Frames(12, Dt); // 1.2 s: third loop, 0.2 in
        Assert.Equal(2, calls);
        Assert.Equal(0.4f, node.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void A_shake_sequence_with_inner_loops_comes_back_to_rest_every_round()
    {
        var (w, node, _) = Setup();
        // Eight yoyo loops of 0.05 s are an even number, so the middle item ends where it began,
        // at 30, and the last rotation brings it to 0. The inner loops count towards the round's
        // length, 0.4 s in place of 0.05.
        var seq = w.World.Tweens.Sequence()
            .Append(node.TweenRotation(new Vector3(0, 0, 30), 0.05f, beyond360: true))
            .Append(node.TweenRotation(new Vector3(0, 0, -30), 0.05f, beyond360: true).SetLoops(8, LoopType.Yoyo))
            .Append(node.TweenRotation(Vector3.Zero, 0.05f, beyond360: true))
            .AppendInterval(2f);
        Assert.Equal(2.5, seq.FullDuration, 1e-6); // one round: 0.05 + 0.4 + 0.05 + 2
        // Set only after the length has been checked, so that the figure above is that of a single
        // round.
        seq.SetLoops(-1);
        // 0.3 s falls within the inner loops, which run from 0.05 to 0.45, so the node must be
        // turned away from rest.
        w.Frames(3, Dt);
        Assert.NotEqual(0f, TweenRunner.DeltaAngle(0, node.LocalEulerAngles.Z), 0.5f);
        w.Frames(22, Dt); // 2.5 s: a round done, the next just begun
        Assert.Equal(0f, TweenRunner.DeltaAngle(0, node.LocalEulerAngles.Z), 0.5f);
        w.Frames(8, Dt);  // 3.3 s: resting in the second round's hold
        Assert.Equal(0f, TweenRunner.DeltaAngle(0, node.LocalEulerAngles.Z), 0.01f);
        Assert.True(seq.IsPlaying);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_lands_every_item_and_runs_its_callbacks()
    {
        var (w, node, g) = Setup();
        var log = new List<string>();
        var seq = w.World.Tweens.Sequence()
            .Append(node.TweenPosition(new Vector3(5, 0, 0), 1f))
            .Join(w.World.Tweens.To(() => g.FillAmount, v => g.FillAmount = v, 0.5f, 1f))
            .OnStart(() => log.Add("start"))
            .OnComplete(() => log.Add("complete"));
        w.Frames(2, Dt);
        // The sequence is 0.2 s into its 1 s, with both items under way. Completing it must write
        // their end values at once, with no further frame. "start" was logged by the frames before
        // and must not be logged again.
        seq.Kill(complete: true);
        Assert.Equal(["start", "complete"], log);
        Assert.Equal(5f, node.Position.X, 1e-4f);
        Assert.Equal(0.5f, g.FillAmount, 1e-4f);
    }

    [Fact]
    public void Kill_with_completion_runs_the_callbacks_and_plain_kill_does_not_complete()
    {
        var (w, node, g) = Setup();
        var log = new List<string>();
        var a = g.TweenAlpha(0f, 1f).OnStart(() => log.Add("start")).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        // No frame has run since the tween was made, so it hasn't started. Completing it still
        // runs the start callback first, then completion, then kill, so code that pairs start with
        // completion sees both.
        a.Kill(complete: true);
        Assert.Equal(["start", "complete", "kill"], log);
        Assert.Equal(0f, g.Alpha);

        log.Clear();
        var b = node.TweenScale(3f, 1f).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        w.Frames(2, Dt);
        // The count returned covers tweens that were still live on this node. A plain kill runs
        // OnKill but leaves OnComplete out.
        Assert.Equal(1, node.KillTweens());
        Assert.Equal(["kill"], log);
        Assert.True(b.IsDone);
    }

    /// <summary>
    /// Even with no duration, nothing happens inside the call that makes the tween. That leaves the
    /// caller time to chain OnComplete and other settings before the first update.
    /// </summary>
    [Fact]
    public void Duration_zero_completes_on_the_next_update()
    {
        var (w, _, g) = Setup();
        var done = false;
        g.TweenFill(0.25f, 0f).OnComplete(() => done = true);
        Assert.False(done);
        w.Frames(1, Dt);
        Assert.True(done);
        Assert.Equal(0.25f, g.FillAmount);
    }

    /// <summary>
    /// The graphic is on the destroyed node, so the lone tween and the sequence's fade both lose
    /// their target. Each ends without running OnComplete or OnKill, since such callbacks could
    /// touch things that are gone, and nothing is logged as an error.
    /// </summary>
    [Fact]
    public void A_destroyed_target_ends_the_tween_quietly()
    {
        var (w, node, g) = Setup();
        var calls = 0;
        var t = node.TweenScale(2f, 1f).OnComplete(() => calls++).OnKill(() => calls++);
        var seq = w.World.Tweens.Sequence().AppendInterval(0.2f).Append(g.TweenAlpha(0f, 1f)).OnComplete(() => calls++);
        w.Frames(2, Dt);
        Node.Destroy(node);
        w.Frames(3, Dt);
        Assert.True(t.IsDone && seq.IsDone);
        Assert.Equal(0, calls);
        Assert.Empty(w.Errors);
        Assert.Equal(0, w.World.Tweens.Count);
    }

    [Fact]
    public void A_routine_waits_for_a_tween()
    {
        var (w, node, g) = Setup();
        // -1 stands for "not resumed yet", a time the world's clock doesn't show here. The routine
        // must stay suspended at 0.4 s and go on only once the 0.5 s fade is over.
        var resumed = -1.0;
        IEnumerator Body() { yield return g.TweenAlpha(0f, 0.5f); resumed = w.World.Time.Time; }
        g.StartRoutine(Body());
        w.Frames(4, Dt);
        Assert.Equal(-1.0, resumed);
        w.Frames(2, Dt);
        Assert.True(resumed >= 0.5 - 1e-6, $"resumed at {resumed}");
    }

    [Fact]
    public void Typed_text_reveals_characters_and_skips_colour_tags()
    {
        var (w, _, g) = Setup();
        // Four visible characters over 0.4 s make one per frame. Tags take no time and appear
        // whole with the text around them, so the closing tag comes in only together with "c".
        g.TweenText("<color=#f00>ab</color>cd", 0.4f).SetEase(Ease.Linear);
        w.Frames(1, Dt);
        Assert.Equal("<color=#f00>a", g.Text);
        w.Frames(2, Dt);
        Assert.Equal("<color=#f00>ab</color>c", g.Text);
        w.Frames(2, Dt);
        Assert.Equal("<color=#f00>ab</color>cd", g.Text);
    }

    [Fact]
    public void A_kept_tween_can_pause_and_restart_with_its_delay()
    {
        var (w, node, _) = Setup();
        var (starts, completes) = (0, 0);
        // Auto-kill is off, so the tween outlives its completion and stays active, though not
        // playing. Otherwise Restart would have nothing left to work on.
        var t = node.TweenScale(0.5f, 0.2f).SetEase(Ease.Linear).SetDelay(0.1f).SetAutoKill(false)
            .OnStart(() => starts++).OnComplete(() => completes++);
        w.Frames(4, Dt);
        Assert.Equal(1, completes);
        Assert.True(t.IsActive && !t.IsPlaying);
        t.Restart();
        Assert.Equal(1f, node.LocalScale.X); // rewound at once
        // The delay applies again: of these 0.2 s the first 0.1 is waiting, and the other 0.1 is
        // half the tween, from 1 to 0.75. The five paused frames must leave that value alone.
        w.Frames(2, Dt);
        t.Pause();
        w.Frames(5, Dt);
        Assert.Equal(0.75f, node.LocalScale.X, 0.01f);
        t.Play();
        // The remaining 0.1 s of the tween passes with a frame to spare. Both callbacks now stand
        // at 2, so a restart counts as a new start and a new completion.
        w.Frames(2, Dt);
        Assert.Equal((2, 2), (starts, completes));
    }

    [Fact]
    public void Unscaled_tweens_run_while_game_time_is_frozen()
    {
        var (w, _, g) = Setup();
        // At scale 0 game time gains nothing from the frames while unscaled time still gets 0.5 s,
        // more than the 0.3 s that either tween needs.
        w.World.Time.TimeScale = 0f;
        var scaled = g.TweenAlpha(0f, 0.3f);
        var real = g.TweenFill(0f, 0.3f).SetUnscaled();
        w.Frames(5, Dt);
        Assert.True(real.IsComplete);
        Assert.False(scaled.IsComplete);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_other_tweens_go_on()
    {
        var (w, _, g) = Setup();
        g.TweenAlpha(0f, 0.1f).OnComplete(() => throw new InvalidOperationException("cb"));
        var other = g.TweenFill(0f, 0.5f);
        w.Frames(6, Dt);
        Assert.Single(w.Errors);
        Assert.True(other.IsComplete);
    }

    [Fact]
    public void A_setter_that_throws_stops_its_own_tween_once()
    {
        var (w, _, g) = Setup();
        // The setter would throw on each of the five frames if the tween went on. A single logged
        // error shows that the runner drops the tween at its first failure, while the other tween
        // finishes normally.
        var bad = w.World.Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f);
        var good = g.TweenFill(0f, 0.3f);
        w.Frames(5, Dt);
        Assert.Single(w.Errors);
        Assert.True(bad.IsDone);
        Assert.True(good.IsComplete);
    }
}
