/*
 * Tests CustomImageText, which lays out text mixed with inline sprites and colour tags as line
 * nodes made of label and icon parts, and the CustomImageTextUtility.SplitLines it can wrap with.
 * Widget tests go through Make, SetText and a frame, then read the built nodes back with Lines.
 * Wrapping tests call SplitLines directly with a bare label, using widths measured from sample
 * words so that they do not depend on the font's exact sizes. The rest check when parts are built,
 * kept or destroyed, and where they stand.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Tests.UI.Widgets;

public sealed class CustomImageTextTests : IDisposable
{
    readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The frame at the end makes the widget ready before any text is set; setting a text earlier
    /// is a case with its own test. With rows at 0 no minimum number of lines is asked for.
    /// </summary>
    CustomImageText Make(bool wrap = false, float width = 400, int rows = 0)
    {
        var node = _ui.Show(Game.UI.Kit.Kit.Box("Rich", width, 300));
        var t = node.AddComponent(new CustomImageText { _WrapText = wrap, _FixedWidth = true, _WrapWidth = width, _FlexAbleRowCount = rows, _IconSize = new(40, 40) });
        _ui.Frames(1);
        return t;
    }

    /// <summary>
    /// Reads what is on show, skipping inactive lines and parts. A part without a Label counts as
    /// an icon, so the sprite's name is not checked here.
    /// </summary>
    List<string> Lines(CustomImageText t) => [.. t.Node.Children.Where(c => c.ActiveSelf && c.Name.StartsWith("ImageTextLineGroup_"))
        .Select(l => string.Concat(l.Children.Where(p => p.ActiveSelf).Select(p => p.GetComponent<Label>()?.Text ?? "[icon]")))];

    /// <summary>
    /// The first case holds a backslash and an n as two characters, which break the line just as a
    /// real line feed does. \r and \n are separators of their own, so the pair leaves an empty line
    /// between. Blanks beside a sprite tag are dropped, and a blank right after &lt; makes the tag
    /// plain text.
    /// </summary>
    [Theory]
    [InlineData("one\\ntwo", new[] { "one", "two" })]
    [InlineData("one\ntwo", new[] { "one", "two" })]
    [InlineData("one\rtwo", new[] { "one", "two" })]
    [InlineData("one\r\ntwo", new[] { "one", "", "two" })]
    [InlineData("pay <Sprite = cash />now", new[] { "pay[icon]now" })]
    [InlineData("<Sprite=cash/> <Sprite=gem/>", new[] { "[icon][icon]" })]
    [InlineData("pay < Sprite=cash/>", new[] { "pay < Sprite=cash/>" })]
    public void Separators_and_sprite_tags_make_lines_and_parts(string text, string[] expected)
    {
        var t = Make();
        t.SetText(text, true);
        _ui.Frames(1);
        Assert.Equal(expected, Lines(t));
    }

    // The tools read a screen's words through its text query: a message with icons that wraps is laid out a piece
    // and a line at a time, and only the widget holds it whole, for itself and for the box it stands in.
    [Fact]
    public void The_screen_reads_a_wrapped_message_with_icons_whole()
    {
        var t = Make(wrap: true, width: 160);
        const string message = "Not enough Cash <Sprite=cash/> 525 missing, come back later";
        t.SetText(message, true);
        _ui.Frames(1);
        // An unwrapped message would pass the checks below without testing anything, so the wrap
        // is made sure of first.
        Assert.True(Lines(t).Count >= 2, "the message did not wrap");
        var query = new UIScreenQuery(_ui.World);
        Assert.Equal(message, query.TextOf(t.Node));
        Assert.Equal(message, query.TextOf(t.Node.Parent!));
    }

    [Fact]
    public void A_sprite_name_keeps_the_space_before_the_closing_slash()
    {
        var m = CustomImageText._Regex.Match("<Sprite = cash />");
        // The name is captured up to the slash, blank included, so code that looks a sprite up by
        // this group gets "cash " and not "cash".
        Assert.Equal("cash ", m.Groups[1].Value);
        // The colour pattern allows a blank before the = and after the #, but none between the
        // two.
        Assert.Matches(CustomImageText.m_ColorRegex, "<color =# FF0000>x</color>");
        Assert.DoesNotMatch(CustomImageText.m_ColorRegex, "<color= #FF0000>x</color>");
    }

    [Fact]
    public void Wrapping_splits_a_colour_run_into_one_coloured_character_per_item_so_every_line_is_whole_markup()
    {
        var label = new Label { FontSize = 24 };
        var text = "<color=#FF0000>abcdefghij</color>";
        // The width of four letters for a run of ten forces at least one break inside the colour
        // tags.
        var width = CustomImageTextUtility.GetTextFlexibleWidthInUGUI(label, "abcd");
        var lines = CustomImageTextUtility.SplitLines(label, width, text, CustomImageText._Regex, CustomImageText.m_ColorRegex, CustomImageText.m_RegexColor1, 40);
        Assert.True(lines.Count >= 2);
        Assert.All(lines, l => Assert.Matches("^(<color=#FF0000>.</color>)+$", l));
        // With the markup taken out the letters must read as before: none lost, doubled or moved
        // at a break.
        Assert.Equal("abcdefghij", string.Concat(lines).Replace("<color=#FF0000>", "").Replace("</color>", ""));
    }

    /// <summary>
    /// The width comes from the words in "fits", measured without markup. With "Tap re" the word
    /// "red" lacks room for its d, so all three letters go down, each in its own tags, and the
    /// blank before them belongs to neither line.
    /// </summary>
    [Theory]
    // A word that does not fit goes down whole, its blank dropped; the width is that of the first words.
    [InlineData("Ausrüstung hebt das Können für schwere Fälle.", "Ausrüstung hebt das Können für schwere", new[] { "Ausrüstung hebt das Können für schwere", "Fälle." })]
    [InlineData("Tap <color=#FF0000>red</color> now", "Tap re", new[] { "Tap", "<color=#FF0000>r</color><color=#FF0000>e</color><color=#FF0000>d</color>", "now" })]
    // A word as long as the line has no blank to go back to and is cut; ideographs break between any two.
    [InlineData("abcdefghij", "abcd", new[] { "abcd", "efgh", "ij" })]
    [InlineData("能力越高越能破难案", "能力越高", new[] { "能力越高", "越能破难", "案" })]
    public void Wrapping_keeps_words_whole_where_a_blank_allows_it(string text, string fits, string[] expected)
    {
        var label = new Label { FontSize = 24 };
        // A hair over the measured width, so the measured words fit and the next sign does not.
        var width = CustomImageTextUtility.GetTextFlexibleWidthInUGUI(label, fits) + 0.5f;
        var lines = CustomImageTextUtility.SplitLines(label, width, text, CustomImageText._Regex, CustomImageText.m_ColorRegex, CustomImageText.m_RegexColor1, 40);
        Assert.Equal(expected, lines);
    }

    [Fact]
    public void A_wrap_width_of_zero_puts_each_item_on_its_own_line_after_an_empty_one()
    {
        var label = new Label { FontSize = 24 };
        var lines = CustomImageTextUtility.SplitLines(label, 0, "ab", CustomImageText._Regex, CustomImageText.m_ColorRegex, CustomImageText.m_RegexColor1, 40);
        // Nothing fits a width of 0, so a break comes even before the first letter and leaves the
        // empty line in front.
        Assert.Equal(["", "a", "b"], lines);
    }

    [Fact]
    public void Short_paragraphs_fill_the_rows_asked_for_and_empty_ones_take_none_without()
    {
        var t = Make(wrap: true, rows: 3);
        t.SetText("hi", true);
        _ui.Frames(1);
        // One short paragraph still gives three lines, because rows sets a minimum that is filled
        // up with further line nodes.
        Assert.Equal(3, Lines(t).Count);
        var plain = Make(wrap: true);
        plain.SetText("hi\n\nho", true);
        _ui.Frames(1);
        // A wrapping widget drops the empty paragraph, whereas the unwrapped one keeps an empty
        // line between two separators.
        Assert.Equal(["hi", "ho"], Lines(plain));
    }

    [Fact]
    public void A_text_set_before_the_widget_is_ready_shows_in_the_first_frame_drawn_and_the_same_text_builds_once()
    {
        var node = Game.UI.Kit.Kit.Box("Rich", 400, 200);
        var t = node.AddComponent(new CustomImageText());
        _ui.Canvas.Node.AddChild(node);
        t.SetText("late", true);
        // SetText on a widget that has seen no frame only keeps the text; the parts come with the
        // next frame.
        Assert.Empty(t.RenderedParts);
        _ui.Frames(1);
        Assert.Equal(["late"], Lines(t));
        var part = t.RenderedParts[0].go;
        t.SetText("late", true);
        // The very same node must still be there: setting an equal text again may not rebuild the
        // parts.
        Assert.Same(part, t.RenderedParts[0].go);
        t.SetText("", true);
        // Replacing the text destroys the old part during the call, with no frame in between.
        Assert.False(part.IsAlive());
    }

    // Opens a rich text during its frame's update, as a tap or a routine opens a pop.
    sealed class OpensInUpdate(Node parent) : Component
    {
        public CustomImageText? Opened;

        protected override void OnUpdate()
        {
            // OnUpdate runs every frame, so this keeps the opener to a single text.
            if (Opened is not null) return;
            var node = Game.UI.Kit.Kit.Box("Rich", 400, 200);
            Opened = node.AddComponent(new CustomImageText());
            parent.AddChild(node);
            Opened.SetText("reward 30", true);
        }
    }

    [Fact]
    public void A_text_opened_during_a_frame_is_built_and_laid_out_before_that_frame_is_drawn()
    {
        var opener = _ui.Canvas.Node.AddComponent(new OpensInUpdate(_ui.Canvas.Node));
        // A single frame has to cover the update that opens the text, the building of its parts
        // and their layout; a second one would hide a late build.
        _ui.Frames(1);
        Assert.NotNull(opener.Opened);
        Assert.Equal(["reward 30"], Lines(opener.Opened));
        Assert.True(opener.Opened.RenderedParts[0].rTran!.Rect.W > 0, "the line is built but not laid out");
    }

    [Fact]
    public void Lines_stack_at_their_own_height()
    {
        var t = Make();
        t.SetText("one\ntwo", true);
        _ui.Frames(2);
        var lines = t.Node.Children.Where(c => c.Name.StartsWith("ImageTextLineGroup_")).Select(c => c.GetComponent<RectTransform>()!).ToList();
        Assert.InRange(lines[0].Rect.H, 30, 50);
        // Y grows upwards, so first minus second is positive. The step between the lines lies in
        // the same range as a line's height, so they neither overlap nor drift apart.
        Assert.InRange(lines[0].Node.LocalPosition.Y - lines[1].Node.LocalPosition.Y, 30, 50);
    }

    /// <summary>
    /// The three spellings put one blank, none and several around the icon, and all must give the
    /// same gap.
    /// </summary>
    [Theory]
    [InlineData("Patrols earn <Sprite=cash/>3 / s")]
    [InlineData("Patrols earn<Sprite=cash/>3 / s")]
    [InlineData("Patrols earn   <Sprite=cash/>  3 / s")]
    public void An_inline_icon_stands_a_space_clear_of_the_words_on_both_sides_however_the_text_spells_it(string text)
    {
        var t = Make();
        t.SetText(text, true);
        _ui.Frames(2);
        var parts = t.RenderedParts.Select(p => p.rTran!).ToList();
        Assert.Equal(3, parts.Count);
        var (before, icon, after) = (Box(parts[0]), Box(parts[1]), Box(parts[2]));
        // The expected gap is taken from the label beside the icon, so it follows that label's
        // font and size.
        var space = InlineIcons.Gap(parts[0].Node.GetComponent<Label>()!);
        Assert.True(space > 3, $"a space is {space} wide");
        // Corners are world points; the icon's known width turns them back into layout units.
        var unit = (icon.Max - icon.Min) / 40;
        Assert.Equal(space, (icon.Min - before.Max) / unit, 1);
        Assert.Equal(space, (after.Min - icon.Max) / unit, 1);
    }

    static (float Min, float Max) Box(RectTransform r)
    {
        // Corners 0 and 2 are opposite each other, so their X values are the left and right edges.
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        r.GetWorldCorners(corners);
        return (corners[0].X, corners[2].X);
    }
}
