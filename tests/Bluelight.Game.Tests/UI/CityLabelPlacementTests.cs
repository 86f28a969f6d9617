using System.Numerics;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.UI;

/// <summary>Where the headquarters' name label goes on a 608 x 1080 screen with its top bar, tabs, the two columns of
/// side buttons and a car's badge.</summary>
public sealed class CityLabelPlacementTests
{
    static readonly (Vector2, Vector2) TopBar = (new(0, 0), new(608, 209)), Tabs = (new(0, 950), new(608, 1080));
    static readonly (Vector2, Vector2) LeftColumn = (new(8, 240), new(92, 520)), RightColumn = (new(512, 240), new(600, 700));
    static readonly (Vector2, Vector2) CarBadge = (new(280, 500), new(340, 560));
    static readonly (Vector2, Vector2) Screen = (Vector2.Zero, new(608, 1080));

    static (Vector2, Vector2) Label(float x, float y) => (new(x, y), new(x + 240, y + 60));

    static bool Apart((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.max.X <= b.min.X || a.min.X >= b.max.X || a.max.Y <= b.min.Y || a.min.Y >= b.max.Y;

    [Theory]
    [InlineData(200, 520, "on the car's badge")]
    [InlineData(100, 150, "under the top bar")]
    [InlineData(100, 930, "under the tabs")]
    [InlineData(200, 180, "on the badge's level but under the bar")]
    [InlineData(420, 400, "half under the right column")]
    [InlineData(40, 300, "half under the left column")]
    [InlineData(420, 170, "under the top bar and then the right column")]
    [InlineData(120, 760, "in the open")]
    public void The_label_ends_clear_of_the_badge_the_bars_and_the_columns(float x, float y, string where)
    {
        var badge = y == 180 ? ((Vector2, Vector2))(new(280, 160), new(340, 220)) : CarBadge;
        var label = Label(x, y);
        var shift = CityLabelPlacement.Shift(label, [badge], [TopBar, Tabs], [LeftColumn, RightColumn], Screen)!.Value;
        var moved = (label.Item1 + shift, label.Item2 + shift);
        Assert.True(Apart(moved, TopBar) && Apart(moved, Tabs), $"the label {where} ends under a bar at {moved}");
        Assert.True(Apart(moved, LeftColumn) && Apart(moved, RightColumn), $"the label {where} ends under a column at {moved}");
        Assert.True(Apart(moved, badge), $"the label {where} ends on the badge at {moved}");
        if (where == "in the open") Assert.Equal(Vector2.Zero, shift);
        if (where == "on the car's badge") Assert.True(shift.Y < 0, "the label rises above the badge");
        // Off a column it steps sideways only, so it still marks its street.
        if (where.StartsWith("half under", StringComparison.Ordinal)) Assert.Equal(0, shift.Y);
    }

    // The inquiry's bubble, brought down under the top bar with its scene, and the headquarters' name brought down
    // under the bar beside it: the label rose off the bubble into the bar, was put back under the bar onto the
    // bubble, and was shown there, the two names lying on each other. Wherever the label starts about the bubble it
    // ends clear of it, or hidden.
    public static TheoryData<float, float> AboutTheBubble()
    {
        var data = new TheoryData<float, float>();
        for (var x = 20f; x <= 340; x += 40)
            for (var y = 120f; y <= 330; y += 30) data.Add(x, y);
        return data;
    }

    [Theory]
    [MemberData(nameof(AboutTheBubble))]
    public void A_label_never_ends_on_a_bubble_under_the_top_bar(float x, float y)
    {
        var bubble = (new Vector2(186, 213), new Vector2(422, 283));
        var label = Label(x, y);
        var shift = CityLabelPlacement.Shift(label, [bubble], [TopBar, Tabs], [LeftColumn, RightColumn], Screen);
        if (shift is not { } by) return;
        var moved = (label.Item1 + by, label.Item2 + by);
        Assert.True(Apart(moved, bubble), $"the label from {x},{y} ends on the bubble at {moved}");
        Assert.True(Apart(moved, TopBar), $"the label from {x},{y} ends under the top bar at {moved}");
    }

    // A call's pin beside the right column, where the label steps to off the column: the pin is what the player taps,
    // so the label gives way, up over it, rather than lie under its left end.
    [Fact]
    public void A_label_stepping_off_a_column_gives_way_to_the_pin_it_lands_on()
    {
        var pin = (new Vector2(300, 380), new Vector2(384, 484));
        var label = Label(420, 400);
        var shift = CityLabelPlacement.Shift(label, [pin], [TopBar, Tabs], [LeftColumn, RightColumn], Screen)!.Value;
        var moved = (label.Item1 + shift, label.Item2 + shift);
        Assert.True(Apart(moved, pin), $"the label at {moved} lies on the pin");
        Assert.True(Apart(moved, RightColumn), $"the label at {moved} lies under the column");
        Assert.True(shift.Y < 0, "the label rises above the pin");
    }

    // The headquarters stand under the right column with their middle at y 520: stepped left at the height of its
    // roof, the label lay over the park beside them and read as the park's name. It comes down to the building's
    // middle, and still keeps clear of the column and of the label of a landmark before it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_label_stepping_off_a_column_comes_down_to_its_building(bool harbourLabelBeside)
    {
        var label = Label(420, 400);
        var harbour = (new Vector2(200, 440), new Vector2(440, 500));
        var shift = CityLabelPlacement.Shift(label, harbourLabelBeside ? [harbour] : [], [TopBar, Tabs],
            [LeftColumn, RightColumn], Screen, homeY: 520)!.Value;
        var moved = (label.Item1 + shift, label.Item2 + shift);
        Assert.True(Apart(moved, RightColumn), $"the label at {moved} lies under the column");
        if (harbourLabelBeside) Assert.True(Apart(moved, harbour), $"the label at {moved} lies on the harbour's label");
        else Assert.Equal(520, moved.Item2.Y);
    }

    [Fact]
    public void A_label_in_the_open_stays_at_its_roof_whatever_its_building()
    {
        Assert.Equal(Vector2.Zero, CityLabelPlacement.Shift(Label(120, 760), [], [TopBar, Tabs], [LeftColumn, RightColumn], Screen, homeY: 900));
    }

    [Fact]
    public void A_label_wholly_above_the_screen_is_not_brought_into_it()
    {
        Assert.Equal(Vector2.Zero, CityLabelPlacement.Shift(Label(100, -80), [], [TopBar, Tabs], [LeftColumn, RightColumn], Screen));
    }

    // Brought down from under the top bar while its building stood off the screen, the name floated over streets that
    // are not its building's: a label moved off its place shows only while its building is in view. One whose middle
    // is behind the bar still shows its face below it; one left where its building put it shows wherever that is.
    [Theory]
    [InlineData(100, 150, 300, 600, true, "moved under the bar, its building in the open")]
    [InlineData(100, 150, 300, 100, true, "moved under the bar, its building behind the bar")]
    [InlineData(100, 150, 300, -200, false, "moved under the bar, its building above the screen")]
    [InlineData(100, 150, 700, 600, false, "moved under the bar, its building past the right edge")]
    [InlineData(120, 760, 700, 600, true, "in the open where its building put it, the building past the edge")]
    public void A_moved_label_shows_only_while_its_building_is_in_view(float x, float y, float homeX, float homeY, bool shown, string where)
    {
        var shift = CityLabelPlacement.Place(Label(x, y), [], [TopBar, Tabs], [LeftColumn, RightColumn], Screen, hasHome: true, new Vector2(homeX, homeY));
        Assert.True(shown == shift.HasValue, $"the label {where}");
    }

    // A building behind the camera has no point on the screen: a label moved for it is hidden.
    [Fact]
    public void A_label_moved_for_a_building_behind_the_camera_is_hidden() =>
        Assert.Null(CityLabelPlacement.Place(Label(100, 150), [], [TopBar, Tabs], [LeftColumn, RightColumn], Screen, hasHome: true, homeAt: null));
}

/// <summary>The headquarters' name over the real city screen's controls, at the window sizes players use and at the
/// nearest and farthest zoom: wherever its building puts it, the label ends wholly in the screen's free part.</summary>
public sealed class CityLabelPlacementEdgeTests
{
    // The city screen in canvas units (640 x 1136): the top bar, the tabs, the columns of side buttons (the left one
    // with an offer shown) and the waiting-calls button under the right one.
    static readonly (Vector2, Vector2) TopBar = (new(0, 0), new(640, 220)), Tabs = (new(0, 1012), new(640, 1136));
    static readonly (Vector2, Vector2) LeftColumn = (new(14, 196), new(126, 312)), RightColumn = (new(514, 196), new(626, 440));
    static readonly (Vector2, Vector2) Calls = (new(514, 848), new(626, 960));

    // The 3 by 0.84 pill through the city camera at its nearest and farthest field of view, in canvas units.
    static readonly Vector2 Near = new(263, 74), Far = new(91, 25);

    public static TheoryData<float, float, bool, float, float> Cases()
    {
        var data = new TheoryData<float, float, bool, float, float>();
        foreach (var (w, h) in new[] { (1280f, 720f), (640f, 480f), (1600f, 900f) })
            foreach (var near in new[] { true, false })
            {
                var size = near ? Near : Far;
                foreach (var (x, y) in new[]
                {
                    (-40f, 600f),                    // half off the left edge
                    (640 - size.X + 40, 600),        // half off the right edge
                    (-30, 150),                      // under the top bar, half off the left edge
                    (640 - size.X + 30, 150),        // under the top bar, half off the right edge
                    (640 - size.X - 20, 200),        // between the top bar and the right column
                    (60, 200),                       // between the top bar and the left column
                    (640 - size.X + 10, 940),        // under the calls button and the tabs, half off the right edge
                    (300, 1000),                     // under the tabs
                })
                    data.Add(w, h, near, x, y);
            }
        return data;
    }

    static bool Apart((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.max.X <= b.min.X || a.min.X >= b.max.X || a.max.Y <= b.min.Y || a.min.Y >= b.max.Y;

    // A label hidden (no place found) passes; one shown must lie wholly in the screen, clear of every control.
    static void AssertShownWhole((Vector2 min, Vector2 max) label, Vector2? shift, (Vector2, Vector2)[] controls, Vector2 screen)
    {
        if (shift is not { } by) return;
        var (min, max) = (label.min + by, label.max + by);
        Assert.True(min.X >= 0 && max.X <= screen.X && min.Y >= 0 && max.Y <= screen.Y, $"the label at {min}..{max} is cut by the screen's edge");
        foreach (var c in controls) Assert.True(Apart((min, max), c), $"the label at {min}..{max} lies under {c}");
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_label_ends_in_the_free_screen(float windowW, float windowH, bool near, float x, float y)
    {
        var scale = MathF.Min(windowW / 640, windowH / 1136);
        (Vector2, Vector2) Px((Vector2 min, Vector2 max) r) => (r.min * scale, r.max * scale);
        var size = near ? Near : Far;
        var label = Px((new Vector2(x, y), new Vector2(x, y) + size));
        var (bars, columns) = (new[] { Px(TopBar), Px(Tabs) }, new[] { Px(LeftColumn), Px(RightColumn), Px(Calls) });
        var screen = new Vector2(640, 1136) * scale;
        // Its building's middle a little below it, as when it stands on the roof.
        var shift = CityLabelPlacement.Shift(label, [], bars, columns, (Vector2.Zero, screen), homeY: label.Item2.Y + 40 * scale);
        // With no pins about there is always room: it is shown.
        Assert.NotNull(shift);
        AssertShownWhole(label, shift, [.. bars, .. columns], screen);
    }

    // The right column's building has its middle under the tabs (a big building near the screen's foot, zoomed in):
    // stepped off the column and brought down to that middle, the label went on below the screen.
    [Fact]
    public void A_label_stepping_off_a_column_stays_above_the_tabs()
    {
        var label = (new Vector2(438, 947), new Vector2(529, 972));
        var shift = CityLabelPlacement.Shift(label, [], [TopBar, Tabs], [LeftColumn, RightColumn, Calls], (Vector2.Zero, new(640, 1136)), homeY: 1191);
        Assert.NotNull(shift);
        AssertShownWhole(label, shift, [TopBar, Tabs, LeftColumn, RightColumn, Calls], new(640, 1136));
    }

    // Pins stacked up the label's street leave no gap for it between the tabs and the top bar: passed from one to the
    // other it ended under the top bar. It is hidden, or shown whole where room is found.
    [Fact]
    public void A_label_with_pins_all_up_its_street_is_hidden_rather_than_cut()
    {
        var label = (new Vector2(119, 885), new Vector2(382, 959));
        (Vector2, Vector2) Pin(float x, float y) => (new(x, y), new(x + 84, y + 104));
        var shift = CityLabelPlacement.Shift(label, [Pin(250, 639), Pin(145, 253), Pin(234, 927), Pin(241, 394), Pin(57, 568), Pin(206, 790)],
            [TopBar, Tabs], [LeftColumn, RightColumn, Calls], (Vector2.Zero, new(640, 1136)));
        AssertShownWhole(label, shift, [TopBar, Tabs, LeftColumn, RightColumn, Calls], new(640, 1136));
    }
    // The city as a journey found it at 1280 x 1024 (screen pixels): the headquarters half off the left edge, six
    // calls' pins down that edge with no gap the name fits in. It steps aside off them at its height, shown whole.
    [Fact]
    public void A_label_beside_pins_all_down_the_edge_steps_aside_off_them()
    {
        var label = (new Vector2(-16.8f, 319.6f), new Vector2(214.7f, 384.4f));
        (Vector2, Vector2) Pin(float x, float y) => (new(x, y), new(x + 68.1f, y + 84.3f));
        (Vector2, Vector2)[] pins = [Pin(6.5f, 601.9f), Pin(6.5f, 460.1f), Pin(6.5f, 181.4f), Pin(42.2f, 372.6f), Pin(6.5f, 732.9f), Pin(6.5f, 268.9f)];
        (Vector2, Vector2)[] controls = [(new(0, 0), new(518.9f, 178.4f)), (new(0, 820.5f), new(518.9f, 921)),
            (new(416.7f, 158.9f), new(507.5f, 554.5f)), (new(416.7f, 687.5f), new(507.5f, 778.3f))];
        var shift = CityLabelPlacement.Shift(label, pins, controls[..2], controls[2..], (Vector2.Zero, new(518.9f, 921)), homeY: 474);
        Assert.NotNull(shift);
        AssertShownWhole(label, shift, controls, new(518.9f, 921));
        var moved = (label.Item1 + shift!.Value, label.Item2 + shift.Value);
        Assert.All(pins, p => Assert.True(Apart(moved, p), $"the label at {moved} lies on the pin at {p}"));
        Assert.Equal(0, shift.Value.Y);
    }
}
