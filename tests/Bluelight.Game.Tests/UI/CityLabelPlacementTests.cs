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
        var shift = CityLabelPlacement.Shift(label, [badge], [TopBar, Tabs], [LeftColumn, RightColumn], Screen);
        var moved = (label.Item1 + shift, label.Item2 + shift);
        Assert.True(Apart(moved, TopBar) && Apart(moved, Tabs), $"the label {where} ends under a bar at {moved}");
        Assert.True(Apart(moved, LeftColumn) && Apart(moved, RightColumn), $"the label {where} ends under a column at {moved}");
        Assert.True(Apart(moved, badge), $"the label {where} ends on the badge at {moved}");
        if (where == "in the open") Assert.Equal(Vector2.Zero, shift);
        if (where == "on the car's badge") Assert.True(shift.Y < 0, "the label rises above the badge");
        // Off a column it steps sideways only, so it still marks its street.
        if (where.StartsWith("half under", StringComparison.Ordinal)) Assert.Equal(0, shift.Y);
    }

    // A call's pin beside the right column, where the label steps to off the column: the pin is what the player taps,
    // so the label gives way, up over it, rather than lie under its left end.
    [Fact]
    public void A_label_stepping_off_a_column_gives_way_to_the_pin_it_lands_on()
    {
        var pin = (new Vector2(300, 380), new Vector2(384, 484));
        var label = Label(420, 400);
        var shift = CityLabelPlacement.Shift(label, [pin], [TopBar, Tabs], [LeftColumn, RightColumn], Screen);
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
            [LeftColumn, RightColumn], Screen, homeY: 520);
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
}
