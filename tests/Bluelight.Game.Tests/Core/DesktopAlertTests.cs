/*
 * Tests the alert that Tools.ShowNativeAlert puts up as nodes in the UI world. The tests find it
 * by DesktopAlert.NodeName, read its labels and press its buttons through the real pointer input,
 * so layout, hit testing and the click are all covered on the way to the action.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Tests.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Tests.Core;

public sealed class DesktopAlertTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    void TapOn(string path)
    {
        var query = _ui.World.Service<IScreenQuery>();
        var node = _ui.World.Find(path)!;
        Assert.True(query.TryGetScreenRect(node, out var rect));
        // The tap goes to a screen position, not to a node, so this first makes sure that nothing
        // else covers the button there.
        Assert.Same(node, query.HitTest(rect.Center)?.GetComponentInParent<UIButton>()?.Node);
        var input = _ui.World.Service<InputState>();
        input.MovePointer(rect.Center);
        input.SetPointerButton(true);
        // Press and release need frames of their own; set within one frame, the press would never
        // be seen.
        _ui.Frames(1);
        input.SetPointerButton(false);
        _ui.Frames(2);
    }

    [Theory]
    [InlineData("Btn_1", "first")]
    [InlineData("Btn_2", "second")]
    public void The_alert_shows_its_texts_and_its_pressed_button_runs_that_action_once(string button, string expected)
    {
        var ran = new List<string>();
        Tools.ShowNativeAlert("Network error", "Please enable network and try again.", "Exit", "Wait", () => ran.Add("first"), () => ran.Add("second"));
        // The alert needs frames to be laid out before its buttons have a rectangle to tap.
        _ui.Frames(2);
        var alert = _ui.World.Find(DesktopAlert.NodeName)!;
        var texts = alert.GetComponentsInChildren<Label>().Select(l => l.Text).ToList();
        Assert.Equal(["Network error", "Please enable network and try again.", "Exit", "Wait"], texts);

        TapOn($"{DesktopAlert.NodeName}/Frame/Row/{button}");

        // Comparing the whole list proves that the action ran once and that the other button's did
        // not run.
        Assert.Equal([expected], ran);
        Assert.Null(_ui.World.Find(DesktopAlert.NodeName));
    }

    [Fact]
    public void An_alert_without_a_second_text_has_one_button_and_a_new_alert_replaces_the_shown_one()
    {
        Tools.ShowNativeAlert("A", "first", "OK", "", null, null);
        Tools.ShowNativeAlert("B", "second", "OK", "", null, null);
        _ui.Frames(1);
        // Find returns a single node, so the root's children are filtered by name to show that the
        // first alert is really gone.
        var alerts = _ui.World.Root.Children.Where(n => n.Name == DesktopAlert.NodeName).ToList();
        var alert = Assert.Single(alerts);
        Assert.Single(alert.GetComponentsInChildren<UIButton>());
        Assert.Contains(alert.GetComponentsInChildren<Label>(), l => l.Text == "second");
    }
}
