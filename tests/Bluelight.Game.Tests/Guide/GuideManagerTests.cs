/*
 * Checks how GuideManager takes groups into its queue, plays them one after another and records
 * them, and how the shared hand behaves in and out of a group. StartGuide only queues a group; the
 * steps, callbacks and completion follow as the fixture runs frames. A group's steps are its
 * enabled points, taken by m_Order, and each holds the group until SetNext is called or the group
 * is passed. Points made with a script move on by themselves, while those made without one stay
 * put, which keeps a group running for as long as a test needs it.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Guide;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Tests.Tutorial;

public sealed class GuideManagerTests : IDisposable
{
    readonly GuideFixture _g = new();
    public void Dispose() => _g.Dispose();

    /// <summary>
    /// Yields once per frame asked for and then moves the group on: with 3, SetNext comes when the
    /// routine is resumed after its third yield.
    /// </summary>
    static IEnumerator NextAfter(ScriptedPoint p, int frames)
    {
        for (var i = 0; i < frames; i++) yield return null;
        p.SetNext();
    }

    [Fact]
    public void Two_groups_queued_together_run_one_after_the_other_in_step_order_and_are_recorded()
    {
        var order = new List<string>();
        // Step 2 is made before step 1, so the order checked below can only come from m_Order and
        // not from the order of creation.
        var a2 = _g.Point(GuideGroupType.Guide01, 2, p => NextAfter(p, 3));
        var a1 = _g.Point(GuideGroupType.Guide01, 1, p => NextAfter(p, 3));
        var b1 = _g.Point(GuideGroupType.Guide02, 1, p => NextAfter(p, 3));
        var done = _g.Events<OnCommonStringArgs>(MEventType.OnGuideComplete_Args);
        Assert.True(_g.Manager.StartGuide(GuideGroupType.Guide01, p => order.Add("step " + p.m_Order), () => order.Add("exit 1")));
        Assert.True(_g.Manager.StartGuide(GuideGroupType.Guide02, null, () => order.Add("exit 2")));

        // Two frames are enough to start the first group but not to finish its first step, so the
        // second group is still waiting.
        _g.Frames(2);
        Assert.True(GuideManager.IsGuiding);
        Assert.Equal(GuideGroupType.Guide01, _g.Manager._CurrentGuideID);
        Assert.Same(a1, _g.Manager._CurrentGuide);
        Assert.True(_g.Mask.Node.ActiveSelf);
        // The three steps wait three frames each, nine in all; the rest leaves room for the
        // changes between steps and groups.
        _g.Frames(40);

        Assert.Equal(["step 1", "step 2", "exit 1", "exit 2"], order);
        Assert.Equal(["Guide01", "Guide02"], done.Select(d => d.msg));
        Assert.False(GuideManager.IsGuiding);
        Assert.All(new[] { a1, a2, b1 }, p => Assert.False(p.Node.ActiveSelf));
        Assert.True(_g.Model.IsGuideComplete(GuideGroupType.Guide02));
        Assert.Equal(["Guide01", "Guide02"], _g.Record.GuideCompleteDataL.Where(d => d.IsComplete).Select(d => d.GuideType));
        // The mask takes time to fade after the last group ends, so it is looked at later than
        // IsGuiding.
        _g.Frames(40);
        Assert.False(_g.Mask.Node.ActiveSelf);
    }

    [Fact]
    public void A_complete_group_is_refused_by_a_request_but_taken_when_forced()
    {
        _g.Model.SetGuideComplete(GuideGroupType.Guide03);
        Assert.False(_g.Manager.StartGuide(GuideGroupType.Guide03));
        Assert.False(_g.Manager.StartGuide(GuideGroupType.Null));
        Assert.Equal(0, _g.Manager.QueuedCount);
        // Forcing skips the check for completion but still refuses Null. No frame runs in this
        // test, so the accepted group stays in the queue and the count is 1.
        Assert.True(_g.Manager.ForceStartGuide(GuideGroupType.Guide03));
        Assert.False(_g.Manager.ForceStartGuide(GuideGroupType.Null));
        Assert.Equal(1, _g.Manager.QueuedCount);
    }

    [Fact]
    public void Passing_a_group_leaves_its_step_closes_the_dialogue_and_completes_the_group()
    {
        var stepped = new List<BaseGuidePoint>();
        var first = _g.Point(GuideGroupType.Guide04, 1);
        var second = _g.Point(GuideGroupType.Guide04, 2);
        // Both points have no script, so the group stands at its first step until it is passed.
        _g.Manager.StartGuide(GuideGroupType.Guide04, stepped.Add, null);
        _g.Frames(3);
        var dialogEnded = 0;
        _g.Dialog.Init(["a line"], () => dialogEnded++, "", 0).Show();
        // The base step never moves on by itself.
        _g.Frames(30);
        Assert.Same(first, _g.Manager._CurrentGuide);

        _g.Manager.PassGuide(false);
        _g.Frames(3);
        Assert.Equal([first], stepped);
        // The running step is left once and the dialogue's end callback is called once, while the
        // second step never starts: passing ends the whole group, not just the current step.
        Assert.Equal((1, 1, 0), (first.Leaves, dialogEnded, second.Starts));
        Assert.False(_g.Dialog.Node.ActiveSelf);
        Assert.False(GuideManager.IsGuiding);
        Assert.True(_g.Model.IsGuideComplete(GuideGroupType.Guide04));
    }

    [Fact]
    public void A_group_without_enabled_steps_ends_at_once_without_the_mask()
    {
        var exits = 0;
        // The step callback throws, so it would show if a step were entered; the exit callback is
        // still owed to the caller.
        _g.Manager.StartGuide(GuideGroupType.Guide05, _ => throw new InvalidOperationException(), () => exits++);
        _g.Frames(2);
        Assert.Equal(1, exits);
        Assert.False(GuideManager.IsGuiding);
        Assert.False(_g.Mask.Node.ActiveSelf);
        // A group that had nothing to play is not marked complete, so a later request for it is
        // not refused.
        Assert.False(_g.Model.IsGuideComplete(GuideGroupType.Guide05));
    }

    [Fact]
    public void While_a_group_runs_the_shared_hand_is_left_alone_but_still_turns()
    {
        var hand = _g.Manager.HandTips!;
        var target = _g.UI.Show(Game.UI.Kit.Kit.Box("Target", 80, 80));
        // Shown and hidden once with no group running, to prove that the call works before the
        // same call is expected to do nothing.
        GuideManager.ShowHandTipTrace(target, 5);
        _g.Frames(2);
        Assert.True(hand.IsShowing());
        GuideManager.HideHandTipClick();
        Assert.False(hand.IsShowing());

        _g.Point(GuideGroupType.Guide06, 1);
        _g.Manager.StartGuide(GuideGroupType.Guide06);
        _g.Frames(2);
        GuideManager.ShowHandTipTrace(target, 5);
        _g.Frames(2);
        Assert.False(hand.IsShowing());
        // Turning the hand is not held back by a running group, unlike showing it.
        GuideManager.SetHandTipDir(EGuideHandTipsDir.DR);
        Assert.Equal(EGuideHandTipsDir.DR, hand.GetHandTipDir());
    }

    [Fact]
    public void Without_a_model_no_group_counts_as_complete_and_the_lack_is_logged()
    {
        // The question is answered with false and a logged error instead of an exception.
        _g.Manager._Model = null;
        Assert.False(_g.Manager.IsGuideComplete(GuideGroupType.Guide01));
        Assert.Contains(_g.UI.Game.Errors, e => e.Contains("== Guide Model is Null"));
    }

    [Fact]
    public void Clearing_stops_the_tutorial_and_drops_its_pieces()
    {
        var point = _g.Point(GuideGroupType.Guide07, 1);
        _g.Manager.StartGuide(GuideGroupType.Guide07);
        _g.Frames(3);
        GuideManager.Clear();
        // One frame is enough here: Clear switches the mask off without the fade that a normal end
        // goes through.
        _g.Frames(1);
        Assert.False(point.Node.ActiveSelf);
        Assert.False(_g.Mask.Node.ActiveSelf);
        Assert.Null(_g.Manager._GuideDialog);
        Assert.Null(_g.Manager.HandTips);
        Assert.Equal(0, _g.Manager.QueuedCount);
    }

    [Fact]
    public void A_jump_points_the_hand_at_its_button_until_the_tap_or_two_seconds_of_real_time()
    {
        var node = _g.UI.Show(Game.UI.Kit.Kit.Button(Game.UI.Kit.ButtonKind.Confirm, "UI_Confirm", 240, 84, out var button));
        var hand = _g.Manager.HandTips!;
        var wait = CoroutineMgr.Instance.AddCoroutine("hand", JumpClass.HandWait(button));
        _g.Frames(2);
        Assert.True(hand.IsShowing());
        _g.UI.Tap(node);
        _g.Frames(1);
        Assert.True(wait.IsDone);
        Assert.False(hand.IsShowing());

        wait = CoroutineMgr.Instance.AddCoroutine("hand", JumpClass.HandWait(button, timeOut: 2));
        // The fixture runs 60 frames a second: 100 frames are about 1.7 seconds, short of the
        // time-out of 2, and 30 more make about 2.2, past it.
        _g.Frames(100);
        Assert.False(wait.IsDone);
        _g.Frames(30);
        Assert.True(wait.IsDone);
    }

    // A button in a pop that is still springing open is not where it will stand: a hand shown at once pointed at the
    // gap beside it. The hand waits for the pop to open and the button to hold its place, then points at it.
    [Fact]
    public void A_hand_on_a_button_of_an_opening_pop_shows_only_once_the_pop_has_opened()
    {
        var root = Game.UI.Kit.Kit.Box("Pop", 400, 400);
        var pop = root.AddComponent(new SpringPop());
        root.With(Game.UI.Kit.Kit.Button(Game.UI.Kit.ButtonKind.Confirm, "UI_Confirm", 240, 84, out var button).At(100, -120));
        _g.UI.Show(root);
        pop.PlayInAnim();
        var hand = _g.Manager.HandTips!;
        CoroutineMgr.Instance.AddCoroutine("hand", JumpClass.HandWait(button, timeOut: 5));
        var frames = 0;
        // The hand is checked after each frame, including the one in which the pop finishes
        // opening, so it must come at least a frame later than that.
        for (; pop.IsOpening && frames < 60; frames++)
        {
            _g.Frames(1);
            Assert.False(hand.IsShowing(), $"the hand showed {frames + 1} frames on, while the pop was opening");
        }
        // Fewer than 2 would mean the pop opened at once and the loop proved nothing; 60 would
        // mean that it never finished opening.
        Assert.InRange(frames, 2, 59);
        _g.Frames(3);
        Assert.True(hand.IsShowing());
        Assert.Same(button.Node, hand.followTarget);
    }

    /// <summary>
    /// Adds nothing to PopBase; it is there to give the test a pop with the base's opening
    /// animation.
    /// </summary>
    sealed class SpringPop : Game.UI.PopBase;
}
