/*
 * Exercises the immediate-mode developer panel through real pointer, wheel and key input. Setup
 * lays a game button under the panel, opens the panel with one window and runs a frame, so that
 * the controls have been drawn before a test looks for them or taps. Panel.OnGui both draws the
 * controls and takes their answers, and the tests read the results from its Clicks, Name and
 * Scroll. Positions are in panel units with y growing downward.
 */
using System.Numerics;
using Bluelight.Engine.Tests.UI;
using Bluelight.Engine.Tests.UI.Widgets;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.DevGuiPanel;

public class DevGuiTests
{
    sealed class Panel
    {
        public readonly List<string> Clicks = new();
        public string Name = "Alpha";
        public Vector2 Scroll;

        /// <summary>
        /// The GUI hands back the new text and scroll position, and the panel must store them and
        /// pass them in again on the next call; otherwise typing and scrolling would be lost.
        /// </summary>
        public void OnGui(DevGui g)
        {
            g.Box(new RectF(20, 20, 600, 900), "Developer");
            g.Label(new RectF(40, 80, 560, 40), $"<color=#FFFFFF>Name: {Name}</color>", background: true);
            if (g.Button(new RectF(40, 130, 200, 50), "Close")) Clicks.Add("close");
            Name = g.TextField(new RectF(260, 130, 340, 50), Name);
            Scroll = g.BeginScrollView(new RectF(40, 200, 560, 400), Scroll, new Vector2(560, 30 * 60));
            for (var i = 0; i < 30; i++)
                if (g.Button(new RectF(0, i * 60, 540, 50), $"Cheat {i}")) Clicks.Add($"cheat {i}");
            g.EndScrollView();
        }
    }

    static (WidgetFixture x, DevGui gui, Panel panel, List<int> gameClicks) Setup()
    {
        var x = new WidgetFixture();
        var gameClicks = new List<int>();
        var button = new Button();
        button.OnClick.AddListener(() => gameClicks.Add(1));
        // Large enough to lie beneath the panel, so a tap that leaks through is counted in
        // gameClicks.
        UIFixture.Box(x.Canvas, "GameButton", Vector2.Zero, new(640, 1136), new Image(), button);
        var gui = DevGui.For(x.World);
        var panel = new Panel();
        gui.AddWindow(panel.OnGui);
        gui.IsOpen = true;
        x.Frame();
        return (x, gui, panel, gameClicks);
    }

    /// <summary>A tap at a point of the panel (panel units, top-left origin).</summary>
    static void Tap(WidgetFixture x, DevGui gui, float px, float py)
    {
        // Input takes screen pixels, hence the scaling. Press and release each get a frame of
        // their own, so that the panel sees both states.
        x.Input.MovePointer(new Vector2(px, py) * gui.Scale);
        x.Input.SetPointerButton(true); x.Frame();
        x.Input.SetPointerButton(false); x.Frame();
    }

    [Fact]
    public void Buttons_answer_taps_and_the_game_beneath_hears_none()
    {
        var (x, gui, panel, gameClicks) = Setup();
        Tap(x, gui, 100, 150);
        Assert.Equal(["close"], panel.Clicks);
        // The view starts at y 200, rows are 60 apart and 25 is half a button's height, so this is
        // y 345, the middle of "Cheat 2".
        Tap(x, gui, 100, 200 + 2 * 60 + 25);
        Assert.Equal(["close", "cheat 2"], panel.Clicks);
        Assert.Empty(gameClicks);
        gui.IsOpen = false;
        // The same game button does answer once the panel is closed, which gives the empty list
        // above its meaning.
        x.Tap(0, 0);
        Assert.Single(gameClicks);
    }

    [Fact]
    public void The_labels_drawn_are_read_as_plain_text_while_the_panel_is_open()
    {
        var (x, gui, panel, _) = Setup();
        Assert.Equal(["Name: Alpha"], gui.DrawnLabels);
        panel.Name = "Beta";
        // The labels are those of the last drawing, so a changed name needs a frame to show.
        // Closing the panel, below, empties the list without one.
        x.Frame();
        Assert.Equal(["Name: Beta"], gui.DrawnLabels);
        gui.IsOpen = false;
        Assert.Empty(gui.DrawnLabels);
    }

    [Fact]
    public void A_button_is_found_by_its_caption_where_it_shows_and_not_once_scrolled_away()
    {
        var (x, gui, panel, _) = Setup();
        Assert.Equal(new Vector2(140, 155), gui.FindButton("Close"));
        // The answer is the button's middle in panel units, with the view's corner added: x is 40
        // + 270.
        Assert.Equal(new Vector2(310, 200 + 2 * 60 + 25), gui.FindButton("Cheat 2"));
        // Row 20 starts at 200 + 1200 = 1400, far below the view's bottom edge at 600.
        Assert.Null(gui.FindButton("Cheat 20"));
        x.Input.MovePointer(new Vector2(100, 300) * gui.Scale);
        x.Input.AddWheel(-5); x.Frame();
        // The wheel moved the content by 300, so "Cheat 2" would now have its middle at y 45,
        // above the view's top at 200. "Cheat 7" has taken its place at 345.
        Assert.Null(gui.FindButton("Cheat 2"));
        // A tap at the found point reaches the button.
        var at = gui.FindButton("Cheat 7")!.Value;
        Tap(x, gui, at.X, at.Y);
        Assert.Equal(["cheat 7"], panel.Clicks);
        gui.IsOpen = false;
        Assert.Empty(gui.DrawnButtons);
    }

    [Fact]
    public void The_scroll_area_scrolls_by_wheel_and_clips_its_buttons()
    {
        var (x, gui, panel, _) = Setup();
        // The pointer has to be over the scroll view before the wheel is turned.
        x.Input.MovePointer(new Vector2(100, 300) * gui.Scale);
        x.Input.AddWheel(-5); x.Frame();
        Assert.Equal(300, panel.Scroll.Y, 1);
        // Scrolled by 300, row 5 (5 * 60) now lies at the very top of the view.
        Tap(x, gui, 100, 200 + 25);
        Assert.Equal(["cheat 5"], panel.Clicks);
        // Below the view, a button scrolled there is clipped away and takes no tap.
        Tap(x, gui, 100, 620);
        Assert.Equal(["cheat 5"], panel.Clicks);
        var list = RenderSystem.Of(x.World).List.Commands.ToArray();
        Assert.Contains(list, c => c.Kind == DrawCommandKind.PushClip);
        Assert.Contains(list, c => c.Kind == DrawCommandKind.Triangles && c.Texture == Fonts.Atlas.Page);
    }

    [Fact]
    public void A_text_field_takes_typing_once_tapped()
    {
        var (x, gui, panel, _) = Setup();
        // Typed before the field is tapped, so it must go nowhere.
        x.Type("Bravo");
        Assert.Equal("Alpha", panel.Name);
        Tap(x, gui, 400, 150);
        // Held for one frame and then let go, it removes one letter from the end: "Alpha" becomes
        // "Alph".
        x.Input.SetKey(Key.Backspace, true); x.Frame(); x.Input.SetKey(Key.Backspace, false);
        x.Type(" 巡逻");
        Assert.Equal("Alph 巡逻", panel.Name);
        Assert.Empty(x.F.T.Errors);
    }
}
