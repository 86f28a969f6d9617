/*
 * Builds widgets through the Kit factories, shows them on a test canvas and checks their art,
 * text, selection and fill. A factory returns the node to show and hands back the part that drives
 * it through an out parameter; the tests act on that part or tap the node, then read the resulting
 * images, labels and sizes. xUnit makes a new instance for each case, so no widget or canvas is
 * shared between them.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Tests.UI.Kit;

public sealed class KitTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(ButtonKind.Confirm, "button_green")]
    [InlineData(ButtonKind.Reward, "button_yellow")]
    [InlineData(ButtonKind.Danger, "button_red")]
    [InlineData(ButtonKind.Plain, "button_blue")]
    public void A_button_wears_the_art_of_its_kind_and_clicks(ButtonKind kind, string art)
    {
        var node = _ui.Show(Game.UI.Kit.Kit.Button(kind, "UI_Confirm", 240, 84, out var button));
        // Compares references, so Theme.Sprite must give the same object each time it is asked for
        // a name.
        Assert.Same(Theme.Sprite(art), node.GetComponent<Image>()!.Sprite);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        _ui.Tap(node);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Every_kit_text_is_heavy_and_at_least_the_smallest_size()
    {
        var frame = _ui.Show(Game.UI.Kit.Kit.DialogFrame("UI_Confirm", 560, 600, out _,
            Game.UI.Kit.Kit.Literal("12", 80, 30, 12), Game.UI.Kit.Kit.Bar(BarColor.Green, 300, 30, out _, withText: true)));
        var labels = frame.GetComponentsInChildren<Label>(includeInactive: true);
        // Assert.All passes on an empty list, so this makes sure there are labels to check.
        Assert.NotEmpty(labels);
        Assert.All(labels, l => Assert.True(l.FontSize >= Theme.Small && l.Font.Weight >= FontWeight.Heavy, l.Node.Path));
    }

    [Fact]
    public void Tabs_raise_one_chosen_tab_and_tell_which()
    {
        var node = _ui.Show(Game.UI.Kit.Kit.Tabs(640, 120, out var tabs,
            new TabSpec("tab_shop", "UI_Tab_Shop"), new TabSpec("tab_city", "UI_Tab_City"), new TabSpec("tab_office", "UI_Tab_Office")));
        var chosen = new List<int>();
        tabs.OnSelect.AddListener(chosen.Add);
        tabs.Select(1);
        _ui.Tap(tabs.GetButton(2).Node);
        _ui.Tap(tabs.GetButton(2).Node);
        // The second tap on tab 2 adds nothing: choosing the tab already chosen doesn't raise
        // OnSelect.
        Assert.Equal([1, 2], chosen);
        // Inactive children are left out of this search, so it finds only the "On" backs now
        // showing.
        var raised = node.GetComponentsInChildren<Image>().Where(i => i.Node.Name == "On").ToList();
        Assert.Single(raised);
        Assert.Equal("Tab_tab_office", raised[0].Node.Parent!.Name);
    }

    [Fact]
    public void A_bar_fills_its_share_of_the_back_and_moves_there()
    {
        var node = _ui.Show(Game.UI.Kit.Kit.Bar(BarColor.Blue, 408, 30, out var bar));
        bar.SetNow(0.5f);
        var fill = node.Find("Fill")!.GetComponent<RectTransform>()!;
        // SetNow takes effect without a frame. A full fill is 400 wide in the 408 back, so half is
        // 200.
        Assert.Equal(200, fill.Rect.W, 1);
        // Setting Value moves the fill over time, so frames must run before the width is read.
        bar.Value = 1;
        _ui.Frames(60);
        Assert.Equal(400, fill.Rect.W, 1);
        bar.SetNow(0);
        // At zero the fill is switched off rather than left as a pill of no width.
        Assert.False(fill.Node.ActiveSelf);
    }

    [Fact]
    public void A_counter_shows_its_icon_beside_the_number()
    {
        var node = _ui.Show(Game.UI.Kit.Kit.ResourceCounter("cash", 230, out var amount, out var plus));
        amount.Text = "128.4K";
        Assert.Null(plus);
        Assert.Same(Theme.Sprite("icons/cash"), node.Find("Icon")!.GetComponent<Image>()!.Sprite);
    }
}
