/*
 * Drives toggles and sliders by pointer and checks their values, the graphics that show them and
 * how they share a drag with a list. Toggles in a group change together: turning one on turns the
 * other off, and AllowSwitchOff decides whether the last may go off. A slider turns the pointer's
 * place along its bar into a value and moves its fill and handle by their anchors.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI.Widgets;

public class ToggleSliderTests
{
    [Fact]
    public void A_group_keeps_exactly_one_toggle_on()
    {
        var x = new WidgetFixture();
        var group = new ToggleGroup();
        x.Canvas.AddComponent(group);
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            var tick = new Image();
            // The middle toggle starts on, so the first tap has to turn one on and another off.
            toggles[i] = new Toggle { Group = group, IsOn = i == 1 };
            var n = UIFixture.Box(x.Canvas, $"Tab{i}", new(-150 + i * 150, 0), new(100, 60), new Image(), toggles[i]);
            UIFixture.Box(n, "Tick", Vector2.Zero, new(40, 40), tick);
            toggles[i].Graphic = tick;
        }
        x.Frame();
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        x.Down(-150, 0);
        // The press alone changes nothing; the toggle switches on release.
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        x.Up();
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));
        Assert.Equal([true, false, false], toggles.Select(t => t.Graphic!.Node.ActiveSelf));
        x.Tap(-150, 0);
        Assert.True(toggles[0].IsOn, "the last toggle on stays on");
        group.AllowSwitchOff = true;
        // The same tap that was refused above now turns the toggle off and leaves the group
        // without an active one.
        x.Tap(-150, 0);
        Assert.Null(group.ActiveToggle);
    }

    [Fact]
    public void A_slider_follows_taps_and_drags_along_its_bar()
    {
        var x = new WidgetFixture();
        var slider = new Slider { MinValue = 0, MaxValue = 100, WholeNumbers = true };
        var bar = UIFixture.Box(x.Canvas, "Volume", Vector2.Zero, new(400, 40), new Image(), slider);
        var fill = UIFixture.Box(bar, "Fill", Vector2.Zero, Vector2.Zero, new Image()).GetComponent<RectTransform>()!;
        // The handle area fills the bar, so an anchor of 0.75 in it means three quarters along the
        // bar.
        var area = UIFixture.Box(bar, "HandleArea", Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>()!.Stretch();
        var handle = UIFixture.Box(area.Node, "Handle", Vector2.Zero, new(30, 0), new Image()).GetComponent<RectTransform>()!;
        slider.FillRect = fill; slider.HandleRect = handle;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        x.Frame();
        x.Tap(100, 0);
        // The bar runs from x = -200 to 200, so x = 100 is 300 / 400 = 0.75 of the way, or 75 on a
        // scale of 100.
        Assert.Equal(75, slider.Value);
        Assert.Equal(0.75f, fill.AnchorMax.X, 3);
        Assert.Equal(0.75f, handle.AnchorMin.X, 3);
        // The drag ends 100 beyond the left end of the bar, so the value must stop at 0.
        x.Drag(new(100, 0), new(-300, 0));
        Assert.Equal(0, slider.Value);
        Assert.Equal(75, seen[0]);
        Assert.Equal(0, seen[^1]);
        // Values passed on the way must be whole as well, not just the last one.
        Assert.All(seen, v => Assert.Equal(MathF.Round(v), v));
    }

    [Fact]
    public void A_vertical_drag_on_a_slider_in_a_list_scrolls_the_list()
    {
        var x = new WidgetFixture();
        var (scroll, content) = x.ScrollView(new(400, 400), 1200);
        var slider = new Slider();
        var bar = UIFixture.Box(content.Node, "Volume", Vector2.Zero, new(300, 40), new Image(), slider);
        var brt = bar.GetComponent<RectTransform>()!;
        brt.AnchorMin = brt.AnchorMax = new(0.5f, 1);
        brt.AnchoredPosition = new(0, -100);
        x.Frame();
        // The press lands on the slider's middle, 100 below the list's top edge at y = 200, and
        // then moves straight up.
        x.Drag(new(0, 100), new(0, 300));
        Assert.True(scroll.ScrollPosition.Y > 150, $"list at {scroll.ScrollPosition.Y}");
        // x = 0 is the middle of the bar, so 0.5 is its value there, and the vertical travel must
        // not alter it.
        Assert.Equal(0.5f, slider.NormalizedValue, 2);
    }
}
