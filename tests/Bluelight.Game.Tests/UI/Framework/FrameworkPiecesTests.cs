/*
 * Tests small pieces of the UI framework one by one: the switch that picks which children show,
 * the floating message, the text helpers and the panel that closes on a tap elsewhere. The UI
 * tests build nodes on the fixture's canvas and step frames before they measure or tap. Switch and
 * Panel prepare the node trees that several tests share, and the text helpers are called directly
 * with no nodes.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using K = Bluelight.Game.UI.Kit.Kit;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Tests.UI.Framework;

public sealed class FrameworkPiecesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's
    /// canvas, and Dispose runs after each.
    /// </summary>
    readonly UIFixture _ui = new();
    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// One digit stands for each of the three children, in order, 1 being shown. The child's own
    /// index is the left side of the comparison: Less with 3 shows 0, 1 and 2, hence "111", and
    /// Greater with 0 leaves out child 0, hence "011". An index past the last child, such as 9,
    /// matches none and does not throw.
    /// </summary>
    [Theory]
    [InlineData(DisplayType.Equal, 1, "010")]
    [InlineData(DisplayType.Equal, 3, "000")]
    [InlineData(DisplayType.NotEqual, 1, "101")]
    [InlineData(DisplayType.Less, 3, "111")]
    [InlineData(DisplayType.Greater, 0, "011")]
    [InlineData(DisplayType.Equal, 9, "000")]
    public void The_switch_shows_the_children_its_type_picks_for_the_index(DisplayType type, int index, string shown)
    {
        var (node, tool) = Switch(type);
        tool.Display(index);
        Assert.Equal(shown, string.Concat(node.Children.Select(c => c.ActiveSelf ? '1' : '0')));
    }

    [Fact]
    public void The_floating_message_grows_with_a_message_that_wraps()
    {
        var toast = UIFloatText.Build(_ui.Canvas.Node);
        toast.Show("Saved.");
        _ui.Frames(2);
        var pill = toast.Node.GetComponent<RectTransform>()!;
        // Read before the second Show, because the same pill is resized for the longer message.
        var shortHeight = pill.SizeDelta.Y;
        toast.Show(string.Join(" ", Enumerable.Repeat("The patrol is on its way to the market square.", 3)));
        _ui.Frames(2);
        Assert.True(pill.SizeDelta.Y > shortHeight + 40, $"{pill.SizeDelta.Y} after {shortHeight}");
        // The height must be the border plus the height of the wrapped lines, compared to one
        // decimal place.
        Assert.Equal(toast.m_Border + toast.m_Text!.LinesHeight, pill.SizeDelta.Y, 1);
        Assert.All(Words(toast), w => Assert.True(w.PreferredWidth <= pill.SizeDelta.X, $"\"{w.Text}\" runs past the pill"));
    }

    // The not-enough notice names the goods with its icon: the tag was printed as it stands, "<Sprite=cash/>".
    [Fact]
    public void The_floating_message_draws_an_icon_tag_as_its_picture()
    {
        var toast = UIFloatText.Build(_ui.Canvas.Node);
        toast.Show("Not enough Cash <Sprite=cash/> 525 missing");
        _ui.Frames(2);
        Assert.DoesNotContain(Words(toast), w => w.Text.Contains("Sprite", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("525 missing", string.Join(" ", Words(toast).Select(w => w.Text)));
        Assert.Contains(toast.Node.GetComponentsInChildren<Image>(), i => i.Node.ActiveInHierarchy && i.Sprite?.Name.Contains("cash") == true);
    }

    /// <summary>
    /// Takes only labels that are active and have text, so hidden or empty ones count neither as
    /// words nor against the width.
    /// </summary>
    static IEnumerable<Label> Words(UIFloatText toast) =>
        toast.Node.GetComponentsInChildren<Label>().Where(l => l.Node.ActiveInHierarchy && l.Text.Length > 0);

    [Fact]
    public void An_ignored_child_keeps_its_state_and_listeners_hear_the_index_once()
    {
        var (node, tool) = Switch(DisplayType.Equal);
        // With Equal and index 1, child 0 would be hidden; being on the ignore list, it must stay
        // as it was set here.
        tool.m_IgnoreIndex.Add(0);
        node.Children[0].SetActive(true);
        var heard = new List<int>();
        Action<int> listener = heard.Add;
        tool.RegisterOnDisplayChange(listener);
        // The same delegate is registered twice and the same index displayed twice. Either repeat
        // getting through would make the list [1, 1].
        tool.RegisterOnDisplayChange(listener);
        tool.Display(1);
        tool.Display(1);
        Assert.True(node.Children[0].ActiveSelf);
        Assert.Equal([1], heard);
    }

    (Node node, DisplayTargetChildSwitchTool tool) Switch(DisplayType type)
    {
        var node = K.Box("Switch", 10, 10).With(K.Box("A", 1, 1), K.Box("B", 1, 1), K.Box("C", 1, 1));
        // The tests never ask for index -5, so the first Display is a change of index even when it
        // asks for 0.
        var tool = node.AddComponent(new DisplayTargetChildSwitchTool { m_DisplayType = type, m_DisplayNodeIndex = -5 });
        _ui.Show(node);
        return (node, tool);
    }

    /// <summary>
    /// Separators inside the folder part stay as they are, and a path with none gives an empty
    /// folder and the whole text as the name.
    /// </summary>
    [Theory]
    [InlineData("art/ui\\icons/coin.svg", "art/ui\\icons", "coin.svg")]
    [InlineData("a\\b/c", "a\\b", "c")]
    [InlineData("coin", "", "coin")]
    public void Paths_split_at_the_last_separator_of_either_kind(string path, string folder, string name) =>
        Assert.Equal((folder, name), Utility.Text.SplitPathName(path));

    /// <summary>
    /// A null second value means the call must throw, which covers both two dots and none.
    /// </summary>
    [Theory]
    [InlineData("coin.svg", "coin")]
    [InlineData("coin.big.svg", null)]
    [InlineData("coin", null)]
    public void A_suffix_goes_only_from_a_name_with_exactly_one_dot(string name, string? bare)
    {
        if (bare is null) Assert.Equal("格式不正确", Assert.Throws<ArgumentException>(() => Utility.Text.RemoveSuffix(name)).Message);
        else Assert.Equal(bare, Utility.Text.RemoveSuffix(name));
    }

    [Fact]
    public void The_text_after_a_value_keeps_the_value_and_a_missing_value_fails_naming_both()
    {
        Assert.Equal("_F1", Utility.Text.GetAfterStr("Window_1002_F1", "_1002", false));
        Assert.Equal("_1002_F1", Utility.Text.GetAfterStr("Window_1002_F1", "_1002", true));
        Assert.Equal("Window中不包含x", Assert.Throws<ArgumentException>(() => Utility.Text.GetAfterStr("Window", "x", true)).Message);
    }

    [Fact]
    public void The_releasing_tap_that_opens_the_panel_does_not_close_it_and_the_next_tap_elsewhere_does()
    {
        var (panel, opener, elsewhere, tool) = Panel(clickSelfNotClose: false);
        _ui.Tap(opener);
        // These frames give the opening tap time to close the panel again, if it were going to.
        _ui.Frames(2);
        Assert.True(panel.ActiveSelf);
        _ui.Tap(elsewhere);
        Assert.False(panel.ActiveSelf);
        Assert.False(tool.status);
    }

    [Fact]
    public void With_taps_on_itself_allowed_a_tap_inside_the_panel_leaves_it_open()
    {
        var (panel, opener, elsewhere, _) = Panel(clickSelfNotClose: true);
        _ui.Tap(opener);
        _ui.Frames(2);
        // The tap goes to the sprite inside the panel, so a child must count as the panel itself.
        _ui.Tap(panel.Children[0]);
        Assert.True(panel.ActiveSelf);
        _ui.Tap(elsewhere);
        Assert.False(panel.ActiveSelf);
    }

    (Node panel, Node opener, Node elsewhere, ClickAnyWhereClose tool) Panel(bool clickSelfNotClose)
    {
        // The vertical offsets keep panel, button and the other sprite apart, so each tap meets
        // only the one it is meant for.
        var panel = K.Box("Panel", 200, 200).At(0, 200).With(K.Sprite("Inside", "card", 180, 180));
        var opener = K.Button(ButtonKind.Plain, "UI_Confirm", 200, 80, out var button).At(0, -100);
        var elsewhere = K.Sprite("Elsewhere", "card", 200, 100).At(0, -350);
        // Lets the inner sprite receive taps, which the test of a tap inside the panel needs.
        panel.Find("Inside")!.GetComponent<Image>()!.RaycastTarget = true;
        var root = K.Box("Root", 0, 0).Fill().With(panel, opener, elsewhere);
        var tool = root.AddComponent(new ClickAnyWhereClose { activeObj = panel, uiBtn = button, clickSelfNotClose = clickSelfNotClose });
        _ui.Show(root);
        _ui.Frames(1);
        // Each test must start with the panel closed, or finding it open later would not show that
        // the button opened it.
        Assert.False(panel.ActiveSelf);
        return (panel, opener, elsewhere, tool);
    }
}
