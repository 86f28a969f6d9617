/*
 * Scrolls a masked view by drag, wheel and flick and checks where it comes to rest. The pointer is
 * driven through WidgetFixture, so a drag has to pass from the widget under the press to the
 * scroll view around it. The scroll range is the content height less the view height of 400.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI.Widgets;

public class ScrollViewTests
{
    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_the_list_and_does_not_click()
    {
        var x = new WidgetFixture();
        var (scroll, content) = x.ScrollView(new(400, 400), 1200);
        var clicks = 0;
        var button = new Button();
        button.OnClick.AddListener(() => clicks++);
        var b = UIFixture.Box(content.Node, "Item", Vector2.Zero, new(300, 100), new Image(), button);
        var brt = b.GetComponent<RectTransform>()!;
        brt.AnchorMin = brt.AnchorMax = new(0.5f, 1);
        brt.AnchoredPosition = new(0, -150);
        x.Frame();
        Assert.Equal(b, x.F.TopHit(x.F.Screen(0, 50)));

        // The button sits at canvas y = 200 - 150 = 50 from the list's top edge at y = 200.
        x.Drag(new(0, 50), new(0, 250), release: false);
        // The pointer is still down after travelling 200, and the range allows up to 50 of that to
        // be lost.
        Assert.InRange(scroll.ScrollPosition.Y, 150, 200);
        x.Up();
        Assert.Equal(0, clicks);
        x.Frame(120);
        // After two seconds of coasting the list may be anywhere up to its end, 1200 - 400 = 800.
        Assert.InRange(scroll.ScrollPosition.Y, 150, 800);

        x.Tap(0, 50);
        Assert.Equal(0, clicks); // the content moved, the button is no longer under that point
        Assert.Empty(x.F.T.Errors);
    }

    [Fact]
    public void The_wheel_scrolls_within_the_ends()
    {
        var x = new WidgetFixture();
        var (scroll, _) = x.ScrollView(new(400, 400), 1000);
        x.Wheel(0, 0, -2);
        // Negative notches move towards the end of the content, by ScrollSensitivity a notch.
        Assert.Equal(2 * scroll.ScrollSensitivity, scroll.ScrollPosition.Y, 1);
        for (var i = 0; i < 20; i++) x.Wheel(0, 0, -3);
        Assert.Equal(600, scroll.ScrollPosition.Y, 1);
        x.Wheel(0, 0, 50);
        Assert.Equal(0, scroll.ScrollPosition.Y, 1);
    }

    [Fact]
    public void A_flick_past_the_end_settles_on_the_end_and_stays()
    {
        var x = new WidgetFixture();
        var (scroll, content) = x.ScrollView(new(400, 400), 1000);
        // Each drag covers 340 in three frames, so two of them ask for 680, more than the range of
        // 600.
        x.Drag(new(0, -150), new(0, 190), steps: 3);
        x.Drag(new(0, -150), new(0, 190), steps: 3);
        x.Frame(300);
        Assert.Equal(600, scroll.ScrollPosition.Y, 1);
        Assert.False(scroll.Velocity != Vector2.Zero);
        var top = content.Node.LocalPosition;
        // Half a second more shows that the content does not creep after it has settled.
        x.Frame(30);
        Assert.Equal(top, content.Node.LocalPosition);
    }
}
