/*
 * Drives tutorial waits by stepping frames and faking input, then checks what each leaves behind.
 * Two tests start a whole group through the manager, so they also see guiding end; most others
 * hand a single wait straight to CoroutineMgr and watch IsDone, and one calls OnStartGuide on a
 * point itself. Text for a step must be registered with Steps before the wait that looks it up
 * runs. Lifting shows as a Canvas or GraphicRaycaster on the target node, which has to be gone
 * once the wait is over.
 */
using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Guide;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Tests.Tutorial;

// The ready-made waits a tutorial step is written with, run inside a real group.
public sealed class GuideStepTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so steps, records and shown UI do
    /// not carry over from one test to the next.
    /// </summary>
    readonly GuideFixture _g = new();
    public void Dispose() => _g.Dispose();

    [Fact]
    public void A_button_step_lifts_the_button_shows_its_text_and_hand_and_marks_itself_on_the_tap()
    {
        _g.Steps(("cguide_1004", [], "Tap Build"));
        var node = _g.UI.Show(Kit.Button(ButtonKind.Confirm, "UI_Confirm", 240, 84, out var build).At(0, -300));
        // Collected from before the group starts, so the later comparison with a one-item list
        // also fails if the step is marked twice or too early.
        var marked = _g.Events<OnCommonStringArgs>(MEventType.OnGuideStepComplete_Args);
        _g.Point(GuideGroupType.Guide01, 1, p => Step(p, p.IWaitUntilClickButton(build, "cguide_1004", Vector3.Zero)));
        _g.Manager.StartGuide(GuideGroupType.Guide01);
        _g.Frames(40);
        Assert.Equal("Tap Build", _g.Manager._TextTips!._GuideText!.Text);
        Assert.True(_g.Manager.HandTips!.IsShowing());
        Assert.NotNull(node.GetComponent<Bluelight.Engine.UI.GraphicRaycaster>());

        _g.UI.Tap(node);
        _g.Frames(5);
        Assert.Equal(["cguide_1004"], marked.Select(m => m.msg));
        Assert.False(_g.Manager.HandTips.IsShowing());
        Assert.Null(node.GetComponent<Bluelight.Engine.UI.Canvas>());
        Assert.False(GuideManager.IsGuiding);
    }

    /// <summary>
    /// The wait only ends; it does not move the group on. SetNext after it does that, and with a
    /// single point in the group guiding then stops.
    /// </summary>
    static IEnumerator Step(BaseGuidePoint point, IEnumerator wait)
    {
        yield return wait;
        point.SetNext();
    }

    [Fact]
    public void A_click_step_lifts_its_button_above_the_mask_and_ends_on_its_click()
    {
        var node = _g.UI.Show(Kit.Button(ButtonKind.Confirm, "UI_Confirm", 240, 84, out var button).At(0, -300));
        var other = _g.UI.Show(Kit.Button(ButtonKind.Confirm, "UI_Confirm", 240, 84, out _).At(0, 300));
        var point = _g.Manager.AddGuidePoint(Kit.Box("ClickStep", 1, 1),
            new GuidePoint_Click { m_GuideGroupType = GuideGroupType.Guide02, m_Order = 1, _Button = button });
        point.Node.SetActive(true);
        _g.Manager.StartGuide(GuideGroupType.Guide02);
        _g.Frames(40);
        Assert.Same(point, _g.Manager._CurrentGuide);

        // A tap on a button the step does not name must leave the guide running; only the tap on
        // its own button completes the group.
        _g.UI.Tap(other);
        _g.Frames(2);
        Assert.True(GuideManager.IsGuiding);
        _g.UI.Tap(node);
        _g.Frames(3);
        Assert.False(GuideManager.IsGuiding);
        Assert.True(_g.Model.IsGuideComplete(GuideGroupType.Guide02));
        Assert.Null(node.GetComponent<Bluelight.Engine.UI.GraphicRaycaster>());
    }

    [Fact]
    public void A_missing_button_is_logged_and_the_step_goes_on_unmarked()
    {
        // No frame is stepped before the check, so with a null button the routine has to run to
        // its end inside AddCoroutine. The id stays unrecorded although the step is passed.
        var wait = CoroutineMgr.Instance.AddCoroutine("w", _g.Point(GuideGroupType.Guide09, 1).IWaitUntilClickButton(null, "cguide_9", Vector3.Zero));
        Assert.True(wait.IsDone);
        Assert.Contains(_g.UI.Game.Errors, e => e.Contains("引导 NoButton configID=cguide_9"));
        Assert.False(_g.Record.IsGuideIdComplete("cguide_9"));
    }

    [Fact]
    public void A_dialogue_step_plays_its_lines_and_is_marked_as_they_end_also_without_lines()
    {
        _g.Steps(("cguide_2001", ["First line", "Second line"], ""), ("cguide_2002", [], ""));
        var point = _g.Point(GuideGroupType.Guide02, 1);
        var talk = CoroutineMgr.Instance.AddCoroutine("talk", point.IShowCharacterIfNeed("cguide_2001"));
        Assert.True(_g.Dialog.Node.ActiveSelf);
        Assert.False(_g.Record.IsGuideIdComplete("cguide_2001"));
        // Two clicks for each of the two lines makes four; the make-sure test likewise clicks
        // twice for its one line.
        for (var i = 0; i < 4; i++)
        {
            _g.Dialog.OnUIBtn_NextClick();
            _g.Frames(1);
        }
        _g.Frames(10);
        Assert.True(talk.IsDone);
        Assert.True(_g.Record.IsGuideIdComplete("cguide_2001"));

        // A known step with an empty line list finishes within AddCoroutine and is still recorded,
        // whereas an id missing from the step table is not.
        Assert.True(CoroutineMgr.Instance.AddCoroutine("talk", point.IShowCharacterIfNeed("cguide_2002")).IsDone);
        Assert.True(_g.Record.IsGuideIdComplete("cguide_2002"));
        CoroutineMgr.Instance.AddCoroutine("talk", point.IShowCharacterIfNeed("no_such_step"));
        Assert.False(_g.Record.IsGuideIdComplete("no_such_step"));
    }

    [Fact]
    public void A_make_sure_step_is_marked_when_its_dialogue_ends_and_waits_for_a_press()
    {
        _g.Steps(("cguide_3001", ["Look here"], ""));
        var panel = _g.UI.Show(Kit.Sprite("Panel", "card", 200, 120));
        var wait = CoroutineMgr.Instance.AddCoroutine("sure", _g.Point(GuideGroupType.Guide03, 1).IWaitUntilMakeSure(panel, "cguide_3001"));
        Assert.NotNull(panel.GetComponent<Bluelight.Engine.UI.Canvas>());
        _g.Dialog.OnUIBtn_NextClick();
        _g.Dialog.OnUIBtn_NextClick();
        _g.Frames(10);
        Assert.True(_g.Record.IsGuideIdComplete("cguide_3001"));
        // Recording and finishing are separate here: the end of the dialogue records the id, but
        // the routine holds on, with the panel still lifted, until the panel is pressed.
        Assert.False(wait.IsDone);
        _g.UI.Tap(panel);
        _g.Frames(1);
        Assert.True(wait.IsDone);
        Assert.Null(panel.GetComponent<Bluelight.Engine.UI.Canvas>());
    }

    [Fact]
    public void Starting_a_step_twice_replaces_its_routine()
    {
        var ticks = 0;
        IEnumerator Body(ScriptedPoint _)
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var point = _g.Point(GuideGroupType.Guide08, 1, Body);
        point.OnStartGuide();
        point.OnStartGuide();
        // Discards whatever the two starts counted themselves. From here one live routine adds one
        // tick a frame, giving 10 over ten frames; a first routine left running would make it 20.
        ticks = 0;
        _g.Frames(10);
        Assert.Equal(10, ticks);
    }

    [Fact]
    public void A_toggle_step_waits_until_the_toggle_is_on_even_after_it_was_switched_off()
    {
        var node = _g.UI.Show(Kit.Sprite("Toggle", "toggle_off", 100, 60));
        var toggle = node.AddComponent(new Bluelight.Engine.UI.Toggle { IsOn = true });
        // The toggle is already on when the wait begins, and ten frames of that do not end it.
        // Switching it off does not either; only the change back to on does.
        var wait = CoroutineMgr.Instance.AddCoroutine("toggle", _g.Point(GuideGroupType.Guide10, 1).IWaitUntilClickToggle(toggle, "cguide_10", false));
        _g.Frames(10);
        Assert.False(wait.IsDone);
        toggle.IsOn = false;
        _g.Frames(3);
        Assert.False(wait.IsDone);
        toggle.IsOn = true;
        _g.Frames(2);
        Assert.True(wait.IsDone);
        Assert.Null(node.GetComponent<Bluelight.Engine.UI.Canvas>());
    }
}
