/*
 * Exercises a drop-down from the opening tap to the choice, including its place above later
 * siblings and outside a parent's mask. Setup puts a panel with a button where the list will open,
 * so a list drawn or hit in the wrong order would lose its taps to that panel. Tap points are
 * worked out from the drop-down's bottom edge and the item height.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI.Widgets;

public class DropdownTests
{
    static (WidgetFixture x, Dropdown dropdown, List<int> chosen) Setup(int options = 4)
    {
        var x = new WidgetFixture();
        var dropdown = new Dropdown { ItemHeight = 60, MaxListHeight = 300 };
        var node = UIFixture.Box(x.Canvas, "District", new(0, 200), new(300, 60), new Image(), dropdown);
        dropdown.CaptionLabel = WidgetFixture.Text(node, "");
        dropdown.AddOptions(Enumerable.Range(0, options).Select(i => $"District {i}").ToArray());
        // A panel drawn after the drop-down, covering where its list opens.
        UIFixture.Box(x.Canvas, "Panel", new(0, 0), new(500, 300), new Image(), new Button());
        var chosen = new List<int>();
        // The listener joins after the options are added, so chosen holds changes made by the test
        // and none from the setup.
        dropdown.OnValueChanged.AddListener(chosen.Add);
        x.Frame();
        return (x, dropdown, chosen);
    }

    [Fact]
    public void Tapping_opens_the_list_above_the_screen_and_an_option_is_chosen_by_tap()
    {
        var (x, dropdown, chosen) = Setup();
        Assert.Equal("District 0", dropdown.CaptionLabel!.Text);
        x.Tap(0, 200);
        Assert.True(dropdown.IsExpanded);
        Assert.Equal(4, dropdown.List!.LiveCells.Count);
        // The list hangs under the drop-down (its bottom edge at y = 170): the third item is around y = 170 - 4 - 150.
        Assert.True(x.F.TopHit(x.F.Screen(0, 16))?.IsDescendantOf(dropdown.List.Node) == true, "the open list lies above the panel");
        x.Tap(0, 16);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("District 2", dropdown.CaptionLabel.Text);
        Assert.Equal([2], chosen);
        Assert.Empty(x.F.T.Errors);
    }

    [Fact]
    public void A_tap_outside_closes_the_list_and_chooses_nothing()
    {
        var (x, dropdown, chosen) = Setup();
        x.Tap(0, 200);
        // y = -400 is below both the panel, which ends at -150, and the four-item list, which ends
        // near 170 - 248 = -78.
        x.Tap(0, -400);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, dropdown.Value);
        Assert.Empty(chosen);
        // The third item stood at this point. Hitting the panel shows that nothing of the closed
        // list still catches the pointer.
        Assert.Equal("Panel", x.F.TopHit(x.F.Screen(0, 16))?.Name);
    }

    [Fact]
    public void A_long_list_scrolls_and_keeps_few_items_alive()
    {
        var (x, dropdown, _) = Setup(options: 40);
        x.Tap(0, 200);
        // A list 300 high shows five items of 60, and the range leaves room for a few partly
        // visible or spare ones.
        Assert.InRange(dropdown.List!.LiveCells.Count, 5, 8);
        for (var i = 0; i < 20; i++) x.Wheel(0, 16, -3);
        Assert.NotNull(dropdown.List.GetCell(39));
        // The list now rests at its end, so the same point falls on one of the last items.
        x.Tap(0, 16);
        Assert.InRange(dropdown.Value, 30, 39);
    }

    [Fact]
    public void A_list_opened_from_a_masked_form_is_not_clipped_by_its_mask()
    {
        var x = new WidgetFixture();
        // The form is 200 high about the centre, so its viewport runs from y = 100 down to -100.
        var (_, content) = x.ScrollView(new(400, 200), 600);
        var dropdown = new Dropdown { ItemHeight = 60 };
        var node = UIFixture.Box(content.Node, "Rank", Vector2.Zero, new(300, 60), new Image(), dropdown);
        var rt = node.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = new(0.5f, 1);
        rt.AnchoredPosition = new(0, -140); // the form's viewport ends at y = -100, just under this drop-down
        dropdown.AddOptions("Cadet", "Officer", "Sergeant", "Captain");
        x.Frame();
        // The drop-down's centre is 140 below the content's top edge: 100 - 140 = -40.
        x.Tap(0, -40);
        Assert.True(dropdown.IsExpanded);
        // The list starts at y = -70, so the fourth item's centre is near -70 - 4 - 210 = -284.
        x.Tap(0, -280); // the fourth item, far below the form's mask
        Assert.Equal(3, dropdown.Value);
    }
}
