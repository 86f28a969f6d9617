/*
 * Checks how UIButton turns pointer input into down, up and click events, with and without the
 * press shrink, and when it holds them back. Make shows a button and logs its events in one list,
 * so the tests compare order as well as count. Frames are stepped by hand, which lets tweens and
 * routines move on between checks.
 */
using Bluelight.Engine;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Tests.UI.Widgets;

public sealed class UIButtonTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    (Node node, UIButton button, List<string> events) Make(UIClickTweenType tween = UIClickTweenType.PressShrink)
    {
        var node = Game.UI.Kit.Kit.Button(ButtonKind.Confirm, "UI_Confirm", 240, 84, out var button);
        button._UIClickTweenType = tween;
        _ui.Show(node);
        var events = new List<string>();
        button.onClick.AddListener(() => events.Add("click"));
        button.onDown.AddListener(() => events.Add("down"));
        button.onUp.AddListener(() => events.Add("up"));
        return (node, button, events);
    }

    [Fact]
    public void With_the_press_shrink_down_fires_when_the_shrink_ends_and_a_second_down_does_nothing()
    {
        var (node, button, events) = Make();
        _ui.Press(node, true);
        Assert.Empty(events);
        _ui.Frames(8);
        Assert.Equal(["down"], events);
        Assert.True(node.LocalScale.X < 0.96f);
        // The button is still held here, so a further down adds no event.
        button.OnPointerDown(null!);
        _ui.Frames(8);
        Assert.Equal(["down"], events);
        _ui.Press(node, false);
        _ui.Frames(8);
        // With the shrink, up arrives after click; without an animation it comes before.
        Assert.Equal(["down", "click", "up"], events);
    }

    [Fact]
    public void Without_a_press_animation_down_and_up_fire_at_once()
    {
        var (node, _, events) = Make(UIClickTweenType.None);
        _ui.Press(node, true);
        Assert.Equal(["down"], events);
        _ui.Press(node, false);
        Assert.Equal(["down", "up", "click"], events);
    }

    [Fact]
    public void Only_the_first_object_that_takes_the_pointer_in_a_frame_acts()
    {
        var (node, button, events) = Make();
        var other = _ui.Show(Game.UI.Kit.Kit.Box("Other", 10, 10));
        // The other box takes this frame's turn with an empty action, so the press that follows is
        // dropped and leaves no click flag behind.
        Shell.GlobalInteractiveMgr.Instance.TryExecute(other, () => { });
        button.Press();
        Assert.Empty(events);
        Assert.False(button.waitUntilClickFlag);
        _ui.Frames(1);
        button.Press();
        Assert.Equal(["click"], events);
    }

    [Fact]
    public void A_click_during_a_drag_begun_on_it_is_ignored_only_when_asked()
    {
        var (_, button, events) = Make();
        // The drag is begun and not ended, so both presses fall within it and the flag decides
        // which one counts.
        button.OnBeginDrag(null!);
        button.m_DragIgnoreClick = true;
        button.Press();
        _ui.Frames(1);
        button.m_DragIgnoreClick = false;
        button.Press();
        Assert.Equal(["click"], events);
    }

    [Fact]
    public void A_button_switched_off_swallows_everything()
    {
        var (node, button, events) = Make(UIClickTweenType.None);
        button.ChangeInteractable(false);
        // With no tween, down and up would fire at once, so an empty list cannot be a mere delay.
        _ui.Tap(node);
        Assert.Empty(events);
    }

    [Fact]
    public void Waiting_for_a_click_ignores_an_earlier_one_and_ends_when_hidden()
    {
        var (node, button, _) = Make();
        // This click comes before the wait begins, so it must not complete it.
        button.Press();
        _ui.Frames(1);
        var host = _ui.Show(Game.UI.Kit.Kit.Box("Waiter", 1, 1)).AddComponent(new RoutineHost());
        var routine = host.StartRoutine(button.IWaitUntilClick(completeIfInvisible: true, 0.05f));
        _ui.Frames(10);
        Assert.False(routine.IsDone);
        node.SetActive(false);
        _ui.Frames(10);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Changing_the_idle_animation_of_a_hidden_button_does_nothing()
    {
        var (node, button, _) = Make();
        node.SetActive(false);
        button.ChangeStandbyEffect(UIStandby.Breath);
        // The refused change is not kept for later: it has to be asked for again once the node is
        // active.
        Assert.Equal(UIStandby.None, button._StandbyEffect);
        node.SetActive(true);
        button.ChangeStandbyEffect(UIStandby.Breath);
        _ui.Frames(30);
        Assert.True(node.LocalScale.X > 1.02f);
    }

    /// <summary>
    /// Runs the waiting routine on a node of its own, so hiding the button does not also hide the
    /// routine's host.
    /// </summary>
    sealed class RoutineHost : Component { }
}
