using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;
using static Bluelight.Game.Tests.UI.WorldBox;

namespace Bluelight.Game.Tests.UI;

/// <summary>A marker over the city beside the right column of feature buttons and the screen's edges.</summary>
public sealed class CityMarkerPlacementTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(250, 0, "under the right column")]
    [InlineData(330, -300, "past the right edge")]
    [InlineData(-330, -300, "past the left edge")]
    public void A_marker_ends_whole_on_the_screen_and_off_the_buttons(float x, float y, string where)
    {
        var window = K.Box("Window_City", 0, 0).Fill();
        var hud = K.Box("Group_CityResident", 0, 0).Fill();
        var column = K.Box("Right", 120, 500).Anchored(Anchor.Right).At(-70, 0);
        var layer = K.Box("Bubbles", 0, 0).Fill();
        var marker = K.Box("Marker", 270, 96).At(x, y);
        _ui.Show(window.With(hud.With(column), layer.With(marker)));

        var place = new CityMarkerPlacement(marker);
        place.KeepOnScreen();
        place.KeepClearOfColumns();

        var (m, c, screen) = (Corners(marker), Corners(column), Corners(layer));
        Assert.True(m.Min.X >= screen.Min.X && m.Max.X <= screen.Max.X, $"the marker {where} leaves the screen: {m}");
        var apart = m.Max.X <= c.Min.X || m.Min.X >= c.Max.X || m.Max.Y <= c.Min.Y || m.Min.Y >= c.Max.Y;
        Assert.True(apart, $"the marker {where} lies on the column: {m} over {c}");
        Assert.Equal(y, marker.LocalPosition.Y, 3);
    }

    // A car's badge rides with its car, but not over the buttons of the column the car drives past: a tap on
    // Missions reached the badge there.
    [Theory]
    [InlineData("wanted")]
    [InlineData("car")]
    public void A_pin_steps_off_the_right_column_it_would_lie_under(string kind)
    {
        var window = K.Box("Window_City", 0, 0).Fill();
        var hud = K.Box("Group_CityResident", 0, 0).Fill();
        var column = K.Box("Right", 120, 500).Anchored(Anchor.Right).At(-70, 0);
        var layer = K.Box("Bubbles", 0, 0).Fill();
        var pin = (kind == "car" ? Bluelight.Game.UI.Cases.Bub_PFVehicle.Make() : Bluelight.Game.UI.Wanted.Bub_WantedArrest.Make()).At(250, 40);
        _ui.Show(window.With(hud.With(column), K.Box("Group_Case", 0, 0).Fill().With(layer.With(pin))));

        _ui.Frames(1);

        var (m, c) = (Corners(pin), Corners(column));
        var apart = m.Max.X <= c.Min.X || m.Min.X >= c.Max.X || m.Max.Y <= c.Min.Y || m.Min.Y >= c.Max.Y;
        Assert.True(apart, $"the {kind} pin lies on the column: {m} over {c}");
        // The wanted pin keeps its street's height; a car's badge may step up or down, whichever way is shorter.
        if (kind == "wanted") Assert.Equal(40, pin.LocalPosition.Y, 3);
    }

    // "Sending a patrol" stood over the drum's and the magnifier's pins, which could not be seen or tapped under it.
    [Theory]
    [InlineData("wanted", "AutoAlert", 0)]
    [InlineData("caller", "AutoAlert", -120)]
    [InlineData("caller", "FailedMsg", 80)]
    public void A_pin_steps_off_the_dispatch_banner_it_would_lie_under(string kind, string banner, float dx)
    {
        var window = K.Box("Window_City", 0, 0).Fill();
        var hud = K.Box("Group_CityResident", 0, 0).Fill();
        var cases = Group_Case.Make();
        var layer = K.Box("Bubbles", 0, 0).Fill();
        var pin = (kind == "caller" ? Bub_CaseCaller.Make() : Bluelight.Game.UI.Wanted.Bub_WantedArrest.Make());
        _ui.Show(window.With(hud, cases.With(layer.With(pin))));
        var shown = cases.Find("CaseMsg/" + banner)!;
        shown.SetActive(true);
        var (b, frame) = (Corners(shown), layer.GetComponent<RectTransform>()!);
        var middle = frame.WorldToLocal(new Vector3((b.Min + b.Max) / 2, 0));
        pin.LocalPosition = new Vector3(middle.X + dx, middle.Y, 0);

        _ui.Frames(1);

        var m = Corners(pin);
        var apart = m.Max.X <= b.Min.X || m.Min.X >= b.Max.X || m.Max.Y <= b.Min.Y || m.Min.Y >= b.Max.Y;
        Assert.True(apart, $"the {kind} pin lies under the {banner} banner: {m} under {b}");
        // Down under it, still over its street, not up into the top bar.
        Assert.True(m.Max.Y <= b.Min.Y, $"the {kind} pin left the banner upwards: {m} over {b}");
    }

    // An inquiry's bubble is moved onto the screen and off its controls only while its scene is in sight: one brought
    // in while the scene lay off the screen stood on a roof, naming a place the player cannot see.
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(-400, 0, false)]
    [InlineData(0, 700, false)]
    public void A_place_off_the_screen_is_out_of_sight(float x, float y, bool inSight)
    {
        var layer = K.Box("Bubbles", 0, 0).Fill();
        var marker = K.Box("Marker", 100, 100);
        _ui.Show(K.Box("Window_City", 0, 0).Fill().With(layer.With(marker)));
        Assert.Equal(inSight, new CityMarkerPlacement(marker).InSight(new Vector2(x, y)));
    }

    // The wanted pin over a block at the screen's edge is seen whole, not cut by the edge; over a block out of view
    // it stays out of view.
    [Theory]
    [InlineData(-300, true, "partly past the left edge")]
    [InlineData(290, true, "partly past the right edge")]
    [InlineData(-400, false, "wholly past the left edge")]
    public void The_wanted_pin_at_the_screens_edge_is_whole_or_out_of_sight(float x, bool shown, string where)
    {
        var window = K.Box("Window_City", 0, 0).Fill();
        var layer = K.Box("Bubbles", 0, 0).Fill();
        var pin = Bluelight.Game.UI.Wanted.Bub_WantedArrest.Make().At(x, -300);
        _ui.Show(window.With(K.Box("Group_CityResident", 0, 0).Fill(), K.Box("Group_Case", 0, 0).Fill().With(layer.With(pin))));

        _ui.Frames(1);

        var (m, screen) = (Corners(pin), Corners(layer));
        if (shown) Assert.True(m.Min.X >= screen.Min.X && m.Max.X <= screen.Max.X, $"the wanted pin {where} is cut by the edge: {m}");
        else Assert.Equal(x, pin.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(0, 0, "on the button's middle")]
    [InlineData(-60, 40, "on the button's top left")]
    public void A_marker_steps_off_the_waiting_calls_button_under_the_right_column(float dx, float dy, string where)
    {
        var window = K.Box("Window_City", 0, 0).Fill();
        var hud = K.Box("Group_CityResident", 0, 0).Fill();
        var column = K.Box("Right", 120, 300).Anchored(Anchor.TopRight).At(-70, -300);
        var calls = K.Box("WaitAlert", 112, 112).Anchored(Anchor.BottomRight).At(-14, 176);
        var layer = K.Box("Bubbles", 0, 0).Fill();
        var marker = K.Box("Marker", 84, 104);
        _ui.Show(window.With(hud.With(column), K.Box("Group_Case", 0, 0).Fill().With(calls), layer.With(marker)));
        var (c, frame) = (Corners(calls), layer.GetComponent<RectTransform>()!);
        var middle = frame.WorldToLocal(new Vector3((c.Min + c.Max) / 2, 0));
        marker.LocalPosition = new Vector3(middle.X + dx, middle.Y + dy, 0);

        var place = new CityMarkerPlacement(marker);
        place.KeepOnScreen();
        place.KeepClearOfColumns();

        var m = Corners(marker);
        var apart = m.Max.X <= c.Min.X || m.Min.X >= c.Max.X || m.Max.Y <= c.Min.Y || m.Min.Y >= c.Max.Y;
        Assert.True(apart, $"the marker {where} lies on the calls button: {m} over {c}");
        Assert.True(m.Max.X <= c.Min.X, $"the marker {where} left the button rightwards, off the screen: {m}");
        Assert.Equal(middle.Y + dy, marker.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(0, 0, "on the badge")]
    [InlineData(60, -40, "on the badge's top right")]
    [InlineData(0, 130, "over the higher badge")]
    public void A_citizens_words_rise_clear_above_the_badges_over_the_map_and_keep_their_column(float x, float y, string where)
    {
        var window = K.Box("Window_City", 0, 0).Fill();
        // The badges stand in a case layer, as the city's do: the words look for the pins of every such layer.
        var badges = CaseBubbleLayer.Make();
        var words = K.Box("Words", 0, 0).Fill();
        var car = K.Box("Bub_PFVehicle", 60, 60);
        var deal = K.Box("Bub_CaseDeal", 236, 70).At(0, 100);
        var hidden = K.Box("Bub_CaseCaller", 84, 104).At(0, 200);
        var marker = K.Box("Marker", 270, 96).At(x, y);
        _ui.Show(window.With(words.With(marker), K.Box("Group_Case", 0, 0).Fill().With(badges.With(car, deal, hidden.Hidden()))));

        var place = new CityMarkerPlacement(marker);
        place.KeepClearOf(place.CaseBubbles());

        var m = Corners(marker);
        foreach (var badge in new[] { car, deal })
        {
            var b = Corners(badge);
            var apart = m.Max.X <= b.Min.X || m.Min.X >= b.Max.X || m.Max.Y <= b.Min.Y || m.Min.Y >= b.Max.Y;
            Assert.True(apart, $"the words {where} lie on {badge.Name}: {m} over {b}");
        }
        Assert.True(m.Max.Y < Corners(hidden).Max.Y + 1, $"the words {where} rose past a hidden badge to {m}");
        Assert.Equal(x, marker.LocalPosition.X, 3);
    }

    // The chosen tab stands raised above the tabs' bar: a call's pin resting on the bar's edge over it had its point
    // hidden under the tab. Over a tab not chosen, the same pin is clear of the bar and stays where it is.
    [Theory]
    [InlineData(2, true, "over the chosen tab")]
    [InlineData(3, false, "over the tab beside it")]
    public void A_pin_keeps_its_point_clear_of_the_raised_chosen_tab(int tab, bool moves, string where)
    {
        var root = _ui.Show(K.Box("UIRoot", 0, 0).Fill());
        var ui = root.AddComponent(new UIMgr());
        var windows = K.Box("FrontWindowContent", 0, 0).Fill();
        ui.m_FrontWindowContent = windows;
        var tabs = K.Tabs(640, 110, out var kitTabs, [.. Enumerable.Range(0, 5).Select(i => new TabSpec("tab_station", "Tab_" + i))])
            .Anchored(Anchor.Bottom).At(0, 55);
        var layer = K.Box("Bubbles", 0, 0).Fill();
        var pin = K.Box("Pin", 84, 104);
        root.With(windows.With(K.Box("Window_Main", 0, 0).Fill().With(tabs)), K.Box("Window_City", 0, 0).Fill().With(layer.With(pin)));
        kitTabs.Select(2, notify: false);
        _ui.Frames(1);
        var (bar, raised, under) = (Corners(tabs), Corners(kitTabs.ChosenBack!.Node), Corners(kitTabs.GetButton(tab).Node));
        Assert.True(raised.Max.Y > bar.Max.Y, $"the chosen tab is not raised: {raised} on {bar}");
        // The pin's point rests on the bar's top edge, inside the height the chosen tab rises.
        var frame = layer.GetComponent<RectTransform>()!;
        var edge = frame.WorldToLocal(new Vector3((under.Min.X + under.Max.X) / 2, bar.Max.Y, 0));
        var at = new Vector3(edge.X, edge.Y + 52 + 2, 0);
        pin.LocalPosition = at;

        new CityMarkerPlacement(pin).KeepClearOfBars();

        var m = Corners(pin);
        if (moves) Assert.True(m.Min.Y >= raised.Max.Y, $"the pin {where} lies under the raised tab: {m} over {raised}");
        else Assert.Equal(at.Y, pin.LocalPosition.Y, 3);
    }

    // The main window is built anew after an inquiry or a fight. A deal bubble kept for reuse held the top bar it was
    // first placed under, long destroyed, and stood under the new one with the counters drawn across it.
    [Fact]
    public void A_marker_steps_off_the_top_bar_of_a_main_window_built_after_it_was_first_placed()
    {
        var root = _ui.Show(K.Box("UIRoot", 0, 0).Fill());
        var ui = root.AddComponent(new UIMgr());
        var windows = K.Box("FrontWindowContent", 0, 0).Fill();
        ui.m_FrontWindowContent = windows;
        var layer = K.Box("Bubbles", 0, 0).Fill();
        var pin = K.Box("Pin", 200, 70);
        root.With(windows.With(MainWindow()), K.Box("Window_City", 0, 0).Fill().With(layer.With(pin)));
        _ui.Frames(1);
        var place = new CityMarkerPlacement(pin);
        place.KeepClearOfBars();

        Node.DestroyImmediate(windows.Find("Window_Main"));
        var bar = windows.With(MainWindow()).Find("Window_Main/TopBar")!;
        _ui.Frames(1);
        pin.LocalPosition = new Vector3(0, 520, 0);
        place.KeepClearOfBars();

        var (m, b) = (Corners(pin), Corners(bar));
        Assert.True(m.Max.Y <= b.Min.Y, $"the marker lies under the new top bar: {m} over {b}");

        static Node MainWindow() => K.Box("Window_Main", 0, 0).Fill().With(K.Box("TopBar", 640, 200).Anchored(Anchor.Top).At(0, 0));
    }

    // A citizen's words over a call's pin just under the top bar rose above the pin into the bar, were brought down
    // out of it and lay on the pin and the patrol's bubble beside it again: they go below the pin instead.
    [Fact]
    public void Words_that_cannot_rise_over_a_pin_under_the_top_bar_go_below_it()
    {
        var root = _ui.Show(K.Box("UIRoot", 0, 0).Fill());
        var ui = root.AddComponent(new UIMgr());
        var windows = K.Box("FrontWindowContent", 0, 0).Fill();
        ui.m_FrontWindowContent = windows;
        var bar = K.Box("TopBar", 640, 200).Anchored(Anchor.Top).At(0, 0);
        var (words, pin) = (K.Box("Words", 270, 96).At(0, 300), K.Box("Pin", 84, 104).At(0, 316));
        root.With(windows.With(K.Box("Window_Main", 0, 0).Fill().With(bar)),
            K.Box("Window_City", 0, 0).Fill().With(K.Box("Pins", 0, 0).Fill().With(pin), K.Box("Said", 0, 0).Fill().With(words)));
        _ui.Frames(1);

        new CityMarkerPlacement(words).KeepWordsClear([pin]);

        var (w, p, b) = (Corners(words), Corners(pin), Corners(bar));
        static bool Apart((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) c) =>
            a.Max.X <= c.Min.X || a.Min.X >= c.Max.X || a.Max.Y <= c.Min.Y || a.Min.Y >= c.Max.Y;
        Assert.True(Apart(w, p), $"the words at {w} lie on the pin at {p}");
        Assert.True(Apart(w, b), $"the words at {w} lie under the top bar at {b}");
    }

    // The inquiry's dusk city has its own board on top and its own calls button: its markers (a call's pin, a case's
    // bubble, the pin on the place a patrol drives to) keep off them as the main city's keep off the main city's.
    [Theory]
    [InlineData("caller", "Group_EMCase_WaitAlert/WaitAlert", 0, 0)]
    [InlineData("caller", "Group_EMCase_WaitAlert/WaitAlert", -40, 30)]
    [InlineData("caller", "Group_EMCase_Pgs/Board", 0, 0)]
    [InlineData("caller", "Group_EMCase_Pgs/Board", 200, -40)]
    [InlineData("destination", "Group_EMCase_WaitAlert/WaitAlert", 0, 0)]
    [InlineData("destination", "Group_EMCase_Pgs/Board", 0, 0)]
    [InlineData("destination", "Group_EMCase_Pgs/Board", -200, 40)]
    [InlineData("deal", "Group_EMCase_WaitAlert/WaitAlert", 0, 0)]
    [InlineData("deal", "Group_EMCase_Pgs/Board", 0, 0)]
    [InlineData("car", "Group_EMCase_WaitAlert/WaitAlert", 0, 0)]
    [InlineData("car", "Group_EMCase_Pgs/Board", 0, 0)]
    public void An_inquiry_pin_keeps_off_the_inquirys_board_and_calls_button(string kind, string control, float dx, float dy)
    {
        var (window, layer) = InquiryWindow();
        var target = window.Find(control)!;
        var pin = InquiryPin(kind);
        layer.AddChild(pin);
        var c = Corners(target);
        var middle = layer.GetComponent<RectTransform>()!.WorldToLocal(new Vector3((c.Min + c.Max) / 2, 0));
        pin.LocalPosition = new Vector3(middle.X + dx, middle.Y + dy, 0);

        _ui.Frames(1);

        var m = Corners(pin);
        var apart = m.Max.X <= c.Min.X || m.Min.X >= c.Max.X || m.Max.Y <= c.Min.Y || m.Min.Y >= c.Max.Y;
        Assert.True(apart, $"the {kind} pin lies on {control}: {m} over {c}");
    }

    // A call's pin carries its clues on a tag at its shoulder, past the pin's own width: near the screen's right edge
    // the tag stays on the screen with the pin. The place a patrol drives to, off to the left, keeps its pin whole.
    [Theory]
    [InlineData("caller", "Pin/Rwd", 1)]
    [InlineData("destination", "Pin", -1)]
    public void An_inquiry_pin_at_the_screens_edge_stays_whole_on_it(string kind, string part, int side)
    {
        var (_, layer) = InquiryWindow();
        var pin = InquiryPin(kind);
        layer.AddChild(pin);
        var (screen, edge) = (Corners(layer), layer.GetComponent<RectTransform>()!.Rect);
        pin.LocalPosition = new Vector3(side > 0 ? edge.XMax : edge.X, 0, 0);

        _ui.Frames(1);

        var m = Corners(pin.Find(part)!);
        Assert.True(m.Min.X >= screen.Min.X && m.Max.X <= screen.Max.X, $"the {kind} pin's {part} leaves the screen: {m} on {screen}");
    }

    (Node window, Node layer) InquiryWindow()
    {
        var window = Bluelight.Game.UI.EmCase.Window_EMCase.Template.Build();
        foreach (var group in window.Children) group.SetActive(true);
        _ui.Show(window);
        return (window, window.Find("Group_EMCase_WaitAlert/Bubbles")!);
    }

    static Node InquiryPin(string kind) => kind switch
    {
        "caller" => Bluelight.Game.UI.EmCase.Bub_EMCaseCaller.Make(),
        "deal" => Bluelight.Game.UI.EmCase.Bub_EMCaseDeal.Make(),
        "car" => Bluelight.Game.UI.EmCase.Bub_EMCasePFVehicle.Make(),
        _ => Bluelight.Game.UI.EmCase.Bub_EMCasePFToTip.Make(),
    };
}
