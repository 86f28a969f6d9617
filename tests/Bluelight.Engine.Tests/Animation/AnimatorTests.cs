/*
 * Exercises clip playback through an animator in a headless test world, advancing time by hand in
 * fixed frame steps. The first class covers posing, events, transitions, speed and layers; the
 * second covers blending between two states. In both, a Figure helper builds a small node tree,
 * registers states, adds the tree to a world and runs one frame, so that a test starts with its
 * default state at time zero. Tests then call Frames and compare node or graphic values with what
 * the keys give at that time. Events are observed through a receiver component on the animator's
 * node or through EventFired.
 */
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Sits on the animator's own node and records each event in order of arrival. The world's
    /// clock is read at delivery, so a test can check when an event came as well as how often.
    /// </summary>
    sealed class Listener : Component, IAnimationEventReceiver
    {
        public readonly List<(string name, string? text, double time)> Heard = new();
        public void OnAnimationEvent(AnimationEvent e, Animator animator) =>
            Heard.Add((e.FunctionName, e.StringParameter, World!.Time.Time));
    }

    /// <summary>A figure: the animator on "fig", an arm below it with a graphic.</summary>
    static (TestWorld w, Animator anim, Listener ears, Node arm, Graphic g) Figure(params (string state, AnimationClip clip)[] states)
    {
        var w = new TestWorld();
        var anim = new Animator();
        // The order of states matters: the first one added to a layer is the one that plays by
        // default, which is why tests list "Idle" ahead of "Wave" when they want to start at rest.
        foreach (var (state, clip) in states) anim.AddState(state, clip);
        var ears = new Listener();
        var fig = new Node("fig");
        fig.AddComponent(anim);
        fig.AddComponent(ears);
        var arm = new Node("arm");
        var g = arm.AddComponent(new Graphic());
        arm.SetParent(fig);
        w.World.Add(fig);
        // A world's first frame lasts no time, so this starts the animator without moving its clip
        // on. Later frame counts can then be read directly as clip time: five frames of 0.1 mean
        // 0.5 s.
        w.Frames(1);
        return (w, anim, ears, arm, g);
    }

    /// <summary>
    /// No length is given, so it comes from the content: the last keys and the event lie at 1 s,
    /// and the clip lasts 1 s. Linear keys make expected values easy to work out: at 0.5 s, X is 2
    /// and alpha is 0.5.
    /// </summary>
    static AnimationClip Wave() => new AnimationClip("Wave")
        .Position("arm", (0f, Vector3.Zero), (1f, new Vector3(4, 0, 0)))
        .Alpha("arm", (0f, 0f), (1f, 1f))
        .Event(1f, "Done", "wave");

    [Fact]
    public void A_clip_poses_nodes_by_path_and_its_end_event_fires_once_exactly_at_the_end()
    {
        var (w, _, ears, arm, g) = Figure(("Wave", Wave()));
        w.Frames(5, 0.1);
        Assert.Equal(2f, arm.LocalPosition.X, 0.01f);
        Assert.Equal(0.5f, g.Alpha, 0.01f);
        Assert.Empty(ears.Heard);
        w.Frames(5, 0.1); // reaches 1.0 exactly (within float steps) or just past
        // Ten steps of 0.1 can add up to a hair under 1.0, so the event may come on the tenth or
        // the eleventh frame; the time range below admits both. The further frames show that a
        // clip held at its end doesn't fire again.
        w.Frames(10, 0.1);
        Assert.Single(ears.Heard);
        Assert.Equal(("Done", "wave"), (ears.Heard[0].name, ears.Heard[0].text));
        Assert.InRange(ears.Heard[0].time, 1.0 - 1e-4, 1.1 + 1e-4);
        Assert.Equal(4f, arm.LocalPosition.X, 0.001f); // holds the last pose
    }

    /// <summary>
    /// The step of 0.125 is exact in binary, so four frames make precisely 0.5 with no rounding.
    /// The event's time then equals the frame's end time, and a check that left out that upper
    /// bound would miss it.
    /// </summary>
    [Fact]
    public void A_frame_that_lands_exactly_on_the_end_fires_the_end_event()
    {
        var clip = new AnimationClip("Exit", length: 0.5f).Event(0.5f, "Exit");
        var (w, _, ears, _, _) = Figure(("Exit", clip));
        w.Frames(4, 0.125);
        Assert.Single(ears.Heard);
    }

    [Fact]
    public void Jumping_to_the_end_fires_the_end_event_on_the_next_update()
    {
        var (w, anim, ears, arm, _) = Figure(("Idle", new AnimationClip("Idle", 1f)), ("Wave", Wave()));
        // The last argument is normalised time, so 1 starts the state at its end. No playback time
        // crosses the event at 1 s, yet it must still be delivered, and the pose must be the final
        // one.
        anim.Play("Wave", 0, 1f);
        w.Frames(1, 0.1);
        Assert.Single(ears.Heard);
        Assert.Equal(4f, arm.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void Events_fire_off_screen_without_a_window_and_when_added_at_run_time()
    {
        var clip = Wave();
        var (w, anim, ears, _, _) = Figure(("Wave", clip));
        Assert.False(anim.Node.IsVisible); // nothing ever saw it; this world has no renderer at all
        var late = new AnimationEvent(0.5f, "Half", "added");
        // The clip is changed after the animator has started on it, so events must be looked up
        // live and not from a list taken at the start. Over 1.2 s, "Half" comes at 0.5 and "Done"
        // at 1.0; after the removal and a replay, just "Done" is added.
        clip.AddEvent(late);
        w.Frames(12, 0.1);
        Assert.Equal(["Half", "Done"], ears.Heard.Select(h => h.name));
        Assert.True(clip.RemoveEvent(late));
        anim.Play("Wave");
        w.Frames(12, 0.1);
        Assert.Equal(["Half", "Done", "Done"], ears.Heard.Select(h => h.name));
    }

    /// <summary>
    /// Event progress must belong to the animator and not to the shared clip; otherwise the first
    /// animator to pass 1 s would use up the event for the second.
    /// </summary>
    [Fact]
    public void Two_animators_sharing_a_clip_each_hear_its_events_once()
    {
        var clip = Wave();
        var (w, a, earsA, _, _) = Figure(("Wave", clip));
        var b = new Animator();
        b.AddState("Wave", clip);
        var earsB = new Listener();
        var other = new Node("other");
        other.AddComponent(b);
        other.AddComponent(earsB);
        w.World.Add(other);
        var fired = new List<Animator>();
        a.EventFired += _ => fired.Add(a);
        w.Frames(15, 0.1);
        Assert.Single(earsA.Heard);
        Assert.Single(earsB.Heard);
        Assert.Single(fired);
    }

    [Fact]
    public void Looping_clips_fire_each_loop_and_report_growing_normalised_time()
    {
        var clip = new AnimationClip("Spin", 0.5f, loop: true).Event(0.25f, "Tick");
        var (w, anim, ears, _, _) = Figure(("Spin", clip));
        // Normalised time counts whole loops too: 1.25 s over a length of 0.5 s gives 2.5, not
        // 0.5. The third tick falls exactly on the last frame's end.
        w.Frames(10, 0.125); // 1.25 s: ticks at 0.25, 0.75, 1.25
        Assert.Equal(3, ears.Heard.Count);
        Assert.Equal(2.5f, anim.GetCurrentState().NormalizedTime, 0.01f);
    }

    [Fact]
    public void Bool_parameters_and_clip_ends_drive_transitions_and_enable_plays_the_default()
    {
        var (w, anim, _, arm, _) = Figure(("Idle", new AnimationClip("Idle", 1f, loop: true)), ("Wave", Wave()),
            ("Rest", new AnimationClip("Rest").Position("arm", (0f, new Vector3(-1, 0, 0)))));
        anim.AddTransition("Idle", "Wave").When("Go");
        anim.AddTransition("Wave", "Rest").AfterEnd();
        // Idle loops and its transition waits for "Go", so frames alone don't leave it. Once the
        // flag is set, one frame is enough to switch.
        w.Frames(3, 0.1);
        Assert.Equal("Idle", anim.GetCurrentState().Name);
        anim.SetBool("Go", true);
        w.Frames(1, 0.1);
        Assert.Equal("Wave", anim.GetCurrentState().Name);
        // Eleven frames take Wave past its 1 s length, which is what AfterEnd waits for. Rest has
        // a single key at time 0, so its value of -1 applies whatever time it has reached.
        w.Frames(11, 0.1);
        Assert.Equal("Rest", anim.GetCurrentState().Name);
        Assert.Equal(-1f, arm.LocalPosition.X);

        anim.Node.SetActive(false);
        // No frame runs between enabling and the checks, so the return to the default state at
        // time 0 has to happen within SetActive itself.
        anim.Node.SetActive(true);
        Assert.Equal("Idle", anim.GetCurrentState().Name);
        Assert.Equal(0f, anim.GetCurrentState().NormalizedTime);
    }

    [Fact]
    public void Speed_zero_scrubs_to_the_time_played_and_state_speed_multiplies()
    {
        var (w, anim, _, arm, _) = Figure(("Wave", Wave()));
        // With speed 0 the clip's time stands still but its pose is still applied, so the arm goes
        // to 4 × 0.25 = 1 and stays there through five frames.
        anim.Speed = 0f;
        anim.Play("Wave", 0, 0.25f);
        w.Frames(5, 0.1);
        Assert.Equal(1f, arm.LocalPosition.X, 0.001f);
        Assert.Equal(0.25f, anim.GetCurrentState().NormalizedTime, 0.001f);

        // The two speeds multiply: 2 × 0.5 = 1, so 0.5 s of frames moves the clip 0.5 s. Play
        // without a time starts again from 0, giving X = 2; carrying on from 0.25 would give 3.
        anim.Speed = 2f;
        anim.GetState("Wave")!.Speed = 0.5f;
        anim.Play("Wave");
        w.Frames(5, 0.1);
        Assert.Equal(2f, arm.LocalPosition.X, 0.01f);
        Assert.Equal(1f, anim.GetCurrentState().Speed);
    }

    [Fact]
    public void Layers_play_their_own_states_and_later_layers_pose_over_earlier_ones()
    {
        var (w, anim, _, arm, g) = Figure(("Wave", Wave()));
        // Wave alone would put alpha at 0.5 here, and layer 1 overrides it with 0.2. Dim has no
        // position track, so the arm's position still comes from layer 0.
        anim.AddState("Dim", new AnimationClip("Dim", 1f).Alpha("arm", (0f, 0.2f)), layer: 1);
        w.Frames(5, 0.1);
        Assert.Equal(2f, arm.LocalPosition.X, 0.01f);
        Assert.Equal(0.2f, g.Alpha, 0.001f);
        Assert.Equal("Dim", anim.GetCurrentState(1).Name);
        Assert.Equal("Wave", anim.GetCurrentState(0).Name);
    }

    [Fact]
    public void Length_by_name_is_zero_for_a_missing_clip_and_unknown_states_only_warn()
    {
        var (w, anim, _, _, _) = Figure(("Wave", Wave()));
        Assert.Equal(1f, anim.GetClipLength("Wave"));
        // Clip names are matched by exact case, and an unknown name gives 0 instead of throwing.
        Assert.Equal(0f, anim.GetClipLength("wave"));
        Assert.False(anim.Play("Nope"));
        w.Frames(2);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void Active_sprite_colour_and_float_tracks_pose_their_targets()
    {
        var tex = new Texture(4, 4);
        var a = new Sprite(tex, new RectI(0, 0, 2, 2), name: "a");
        var b = new Sprite(tex, new RectI(2, 2, 2, 2), name: "b");
        var custom = 0f;
        var clip = new AnimationClip("Mix")
            .Active("arm", (0f, true), (0.5f, false))
            .Sprite("", (0f, a), (0.3f, b))
            .Color("", (0f, Color.Black), (1f, Color.White))
            .Float("", (_, v) => custom = v, AnimationCurve.Smooth((0f, 0f), (1f, 10f)));
        var (w, anim, _, arm, _) = Figure(("Mix", clip));
        // The graphic joins the animator's node after the first frame, so the sprite and colour
        // tracks must find a target that wasn't there when playback began.
        var own = anim.Node.AddComponent(new Graphic());
        // At 0.4 s the flag's key at 0.5 isn't reached, the sprite's key at 0.3 is, and red is
        // 0.4. Flags and sprites hold their last key, while colours are mixed between keys.
        w.Frames(4, 0.1);
        Assert.True(arm.ActiveSelf);
        Assert.Same(b, own.Sprite);
        Assert.Equal(0.4f, own.Color.R, 0.01f);
        Assert.InRange(custom, 0.1f, 4f); // eased, not linear
        w.Frames(2, 0.1);
        Assert.False(arm.ActiveSelf);
    }

    [Fact]
    public void A_failing_event_receiver_is_logged_and_playback_goes_on()
    {
        // "Early" is added to the clip after "Done" but lies at an earlier time, and delivery
        // follows time. The handler's exception must keep neither the receiver component from
        // hearing "Early" nor the clip from reaching "Done".
        var (w, anim, ears, _, _) = Figure(("Wave", Wave().Event(0.2f, "Early")));
        anim.EventFired += e => { if (e.FunctionName == "Early") throw new InvalidOperationException("boom"); };
        w.Frames(15, 0.1);
        Assert.Single(w.Errors);
        Assert.Equal(["Early", "Done"], ears.Heard.Select(h => h.name));
    }
}

public class AnimatorCrossFadeTests
{
    /// <summary>
    /// Start and end keys are equal, so a clip on its own never moves. A value between those of two
    /// such clips can then come from the fade alone, which makes the arm's X a direct reading of
    /// its progress.
    /// </summary>
    static AnimationClip Hold(string name, float x, float yaw, bool shown, float length = 2f) => new AnimationClip(name, length, loop: true)
        .Position("arm", (0f, new Vector3(x, 0, 0)), (length, new Vector3(x, 0, 0)))
        .Rotation("arm", (0f, new Vector3(0, yaw, 0)), (length, new Vector3(0, yaw, 0)))
        .Active("arm/hand", (0f, shown));

    static (TestWorld w, Animator anim, Node arm, Node hand, List<string> heard) Figure()
    {
        var w = new TestWorld();
        var anim = new Animator();
        // Idle and Walk differ in each track: X 0 against 10, yaw 350 against 10, hand shown
        // against hidden. Idle is added first, so it is the state that plays at the start.
        anim.AddState("Idle", Hold("Idle", 0, 350, shown: true).Event(1.5f, "IdleBeat"));
        anim.AddState("Walk", Hold("Walk", 10, 10, shown: false).Event(0.5f, "Step"));
        var heard = new List<string>();
        anim.EventFired += e => heard.Add(e.FunctionName);
        var fig = new Node("fig");
        fig.AddComponent(anim);
        var arm = new Node("arm");
        var hand = new Node("hand");
        hand.SetParent(arm);
        arm.SetParent(fig);
        w.World.Add(fig);
        w.Frames(1);
        return (w, anim, arm, hand, heard);
    }

    [Fact]
    public void A_cross_fade_mixes_the_two_poses_by_its_progress_and_ends_on_the_new_one()
    {
        var (w, anim, arm, hand, heard) = Figure();
        w.Frames(2, 0.1);
        anim.CrossFade("Walk", 1f);

        w.Frames(3, 0.1);
        Assert.True(anim.IsInTransition());
        Assert.Equal(3f, arm.LocalPosition.X, 0.05f);
        Assert.True(hand.ActiveSelf, "a flag holds until halfway");
        // At 0.6 of the fade X is 6, and the flag has changed over since 0.5 has passed. Walk's
        // own time runs from the start of the fade, so its event at 0.5 s has fired too.
        w.Frames(3, 0.1);
        Assert.Equal(6f, arm.LocalPosition.X, 0.05f);
        Assert.False(hand.ActiveSelf);
        Assert.Contains("Step", heard); // the new state's events fire during the fade

        w.Frames(5, 0.1);
        Assert.False(anim.IsInTransition());
        Assert.Equal(10f, arm.LocalPosition.X, 0.001f);
        Assert.Equal("Walk", anim.GetCurrentState().Name);
        Assert.DoesNotContain("IdleBeat", heard); // the state it left is silent
    }

    [Fact]
    public void A_blended_transition_turns_the_short_way_round()
    {
        var (w, anim, arm, _, _) = Figure();
        anim.AddTransition("Idle", "Walk").When("walking").Blend(0.4f);
        anim.SetBool("walking", true);
        w.Frames(2, 0.1); // the transition is taken on the first, half the fade passes by the second
        Assert.True(anim.IsInTransition());
        var yaw = arm.LocalEulerAngles.Y;
        // The short way from 350 to 10 spans 20 degrees, so a margin of 6 around 0 accepts
        // progress from 0.2 to 0.8. The long way would be at 180 when halfway. DeltaAngle lets 359
        // and 1 both count as near 0.
        Assert.True(MathF.Abs(MathUtil.DeltaAngle(0, yaw)) < 6f, $"halfway from 350 to 10 degrees is near 0, not {yaw}");
    }

    [Fact]
    public void Playing_a_state_cuts_a_fade_short()
    {
        var (w, anim, arm, _, _) = Figure();
        anim.CrossFade("Walk", 1f);
        w.Frames(3, 0.1);
        // X stood near 3 when the fade was cut. One frame later it must be exactly Idle's 0, with
        // nothing left of Walk's share.
        anim.Play("Idle");
        w.Frames(1, 0.1);
        Assert.False(anim.IsInTransition());
        Assert.Equal(0f, arm.LocalPosition.X, 0.001f);
    }
}
