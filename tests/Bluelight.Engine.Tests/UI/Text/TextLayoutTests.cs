/*
 * Tests TextLayout: where lines break, how best fit picks a size, what counts as fitting or
 * visible, and where lines, carets and slanted glyphs end up. Most tests call TextFixture.Lay with
 * a rectangle chosen to force one case, then read the lines as text or as measures. Vertical
 * positions grow upwards from the rectangle's bottom, so an earlier line has the larger baseline.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using static Bluelight.Engine.Tests.UI.Text.TextFixture;

namespace Bluelight.Engine.Tests.UI.Text;

public class TextLayoutTests
{
    [Fact]
    public void Wrapping_breaks_at_spaces_and_keeps_every_line_inside_the_width()
    {
        const string text = "Solve five theft cases before the night shift ends";
        var layout = Lay(text, new Vector2(200, 500));
        Assert.True(layout.LineCount >= 3);
        foreach (var line in layout.Lines) Assert.True(line.Width <= 200.01f, $"line {line.Width} wide");
        foreach (var l in LineTexts(layout, text)) Assert.False(l.StartsWith(' '), $"'{l}' starts with a space");
        // The lines join back into the text with nothing put between them, so the space at a break
        // must belong to the end of the upper line.
        Assert.Equal(text, string.Join("", LineTexts(layout, text)));
    }

    [Fact]
    public void A_word_longer_than_the_line_is_cut_and_best_fit_shrinks_to_avoid_it()
    {
        var cut = Lay("Supercalifragilistic", new Vector2(100, 500));
        Assert.True(cut.LineCount > 1);
        // The 500 units of height leave ample room, so it is the cut word alone that makes Fits
        // false.
        Assert.False(cut.Fits);
        var fitted = Lay("Supercalifragilistic", new Vector2(100, 500), bestFit: true, min: 6, max: 40);
        Assert.Equal(1, fitted.LineCount);
        Assert.True(fitted.FontSize < 20);
    }

    [Fact]
    public void Chinese_wraps_between_characters_but_not_before_closing_punctuation()
    {
        const string text = "派遣巡逻队，抓住小偷。";
        // At 5.5 signs wide, five signs fill the first line and the comma is the sixth, so a plain
        // wrap would open the second line with it.
        var layout = Lay(text, new Vector2(Fonts.Default.Advance('派', 20) * 5.5f, 500));
        var lines = LineTexts(layout, text);
        Assert.True(lines.Length >= 2);
        foreach (var l in lines) Assert.False(l.StartsWith('，') || l.StartsWith('。'), $"line '{l}' starts with punctuation");
        Assert.Equal(text, string.Join("", lines));
    }

    /// <summary>
    /// Eight signs at a width of 7.5 would wrap as seven and one; the last line takes one more,
    /// giving six and two. "在时间" at 2.5 stays two and one, because the line before would be left
    /// with a single sign. In the first row the closing mark does not count as a second sign, so
    /// "物！" still takes "证" down.
    /// </summary>
    [Theory]
    [InlineData("在时间耗尽前找出证物！", 5.5f, "在时间耗尽|前找出|证物！")]
    [InlineData("巡逻队到达现场了\n抓住小偷", 7.5f, "巡逻队到达现|场了|抓住小偷")]
    [InlineData("巡逻队已经到达了现场", 9.5f, "巡逻队已经到达了|现场")]
    [InlineData("在时间", 2.5f, "在时|间")]
    public void A_paragraphs_last_line_takes_a_second_sign_from_the_line_before_while_that_keeps_two(string text, float signs, string expected)
    {
        var layout = Lay(text, new Vector2(Fonts.Default.Advance('派', 20) * signs, 500));
        Assert.Equal(expected, string.Join("|", LineTexts(layout, text)));
        Assert.True(layout.Fits);
    }

    /// <summary>
    /// An expected size of 0 means that the exact size is not pinned and only the two fit checks
    /// below apply. "Go" reaches the maximum of 40, while the long word does not fit even at 8 and
    /// so gets the minimum.
    /// </summary>
    [Theory]
    [InlineData("Go", 40)]
    [InlineData("Dispatch the nearest patrol", 0)]
    [InlineData("Supercalifragilisticexpialidocious", 8)]
    public void Best_fit_takes_the_largest_size_that_fits_or_else_the_minimum(string text, int expected)
    {
        var rect = new Vector2(60, 50);
        var layout = Lay(text, rect, bestFit: true, min: 8, max: 40);
        if (expected != 0) Assert.Equal(expected, layout.FontSize);
        if (layout.FontSize > 8) Assert.True(layout.Fits);
        // Laying the text out again one size larger, without best fit, must fail; this shows that
        // the chosen size is the largest and not just one that fits.
        if (layout.FontSize < 40) Assert.False(Lay(text, rect, size: layout.FontSize + 1).Fits, $"size {layout.FontSize + 1} fits too");
    }

    [Fact]
    public void A_rectangle_of_the_preferred_size_holds_the_text_exactly()
    {
        const string text = "Shoplifting\nDifficulty 42";
        var layout = new TextLayout();
        var rich = new RichText(); rich.Parse(text);
        layout.Shape(rich, Fonts.Default);
        var settings = Settings();
        var w = layout.PreferredWidth(settings);
        // The height depends on the wrapping, so it is asked for at the width just found, which is
        // that of the longer second line.
        var h = layout.PreferredHeight(settings, w);
        Assert.Equal(Fonts.Default.Measure("Difficulty 42", 20), w, 2);
        layout.Layout(settings, new Vector2(w, h));
        Assert.Equal(2, layout.LineCount);
        Assert.True(layout.Fits);
        // The newline counts as a visible character, so the count equals the full length of the
        // text.
        Assert.Equal(text.Length, layout.VisibleCharacters);
        Assert.Equal(2 * layout.LineHeight, h, 3);
    }

    [Fact]
    public void Lines_below_a_short_rectangle_are_cut_off()
    {
        // A height of 50 holds two lines at size 20 but not three. The third is still laid out and
        // counted in LineCount; only the visible counts leave it out, and they include the newline
        // that ends the second line.
        var layout = Lay("one\ntwo\nthree", new Vector2(300, 50));
        Assert.Equal(3, layout.LineCount);
        Assert.Equal("one\ntwo\n".Length, layout.VisibleCharacters);
        Assert.Equal(2, layout.VisibleLineCount);
        Assert.False(layout.Fits);
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, 0f)]
    [InlineData(TextAlign.MiddleCenter, 0.5f)]
    [InlineData(TextAlign.LowerRight, 1f)]
    public void Alignment_places_the_line_in_the_rectangle(TextAlign align, float factor)
    {
        var layout = Lay("Go", new Vector2(200, 100), align: align);
        var line = layout.Lines[0];
        // The free width is shared out by the factor: none of it lies left of the line at 0, half
        // at 0.5 and all of it at 1.
        Assert.Equal((200 - line.Width) * factor, line.Left, 2);
        var top = line.Baseline + Fonts.Default.Ascent(20);
        var bottom = line.Baseline - Fonts.Default.Descent(20);
        var middle = (top + bottom) / 2;
        // The expected middle falls from 100 at the top to 0 at the bottom, with 15 units allowed
        // for half a line's height and 1 for rounding. Centred text must therefore lie between 34
        // and 66.
        Assert.InRange(middle, 100 - 100 * factor - 15 - 1, 100 - 100 * factor + 15 + 1);
        Assert.InRange(bottom, -0.01f, 100.01f);
    }

    [Fact]
    public void Advances_are_reachable_per_glyph_and_carets_map_back_to_indices()
    {
        const string text = "Alpha 55\nBravo";
        var layout = Lay(text, new Vector2(400, 200));
        var glyphs = layout.Glyphs;
        Assert.Equal(text.Length, glyphs.Length);
        Assert.Equal(Fonts.Default.Advance('A', 20), glyphs[0].Advance, 3);
        // The loop includes text.Length itself, which is the caret behind the last character.
        for (var i = 0; i <= text.Length; i++)
        {
            var (pos, _) = layout.CaretAt(i);
            // The probe sits half a unit right of the caret and two units up, so it falls inside
            // the caret's line and nearest to the same index.
            Assert.Equal(i, layout.CharIndexAt(pos + new Vector2(0.5f, 2)));
        }
    }

    [Fact]
    public void A_size_tag_widens_its_characters_and_raises_its_line_alone()
    {
        var plain = Lay("MM\nMM", new Vector2(1000, 1000));
        var sized = Lay("M<size=40>M</size>\nMM", new Vector2(1000, 1000));
        var m = plain.Glyphs[0].Advance;
        Assert.Equal(2 * m, sized.Glyphs[1].Advance, 2);
        // Size 40 doubles the advance of the second M, so the line measures m + 2m = 3m.
        Assert.Equal(3 * m, sized.Lines[0].Width, 2);
        Assert.Equal(plain.Lines[1].Width, sized.Lines[1].Width, 2);
        // The first line is taller by what the larger size needs; the second line's own height is unchanged.
        var rise = Fonts.Default.LineHeight(40) - Fonts.Default.LineHeight(20);
        Assert.Equal(plain.Extent.Y + rise, sized.Extent.Y, 2);
        Assert.True(sized.Lines[0].Baseline - sized.Lines[1].Baseline > plain.Lines[0].Baseline - plain.Lines[1].Baseline + 1,
            "the lines stand further apart");
        Assert.True(sized.Lines[0].Baseline + Fonts.Default.Ascent(40) <= 1000.01f, "the large letters stay inside the rectangle");
    }

    [Fact]
    public void Italic_glyphs_lean_right_at_their_tops()
    {
        // Returns the x of the first quad's two left corners, foot first and top second; their
        // difference is the lean.
        static (float bottom, float top) Left(string markup)
        {
            var layout = Lay(markup, new Vector2(500, 100));
            var mesh = new TextMesh();
            mesh.Build(layout, new TextLook { Color = Color.White, PixelScale = 1 }, Vector2.Zero, Fonts.Atlas);
            return (mesh.Vertices[0].Position.X, mesh.Vertices[1].Position.X);
        }
        var upright = Left("I");
        var italic = Left("<i>I</i>");
        Assert.Equal(0, upright.top - upright.bottom, 3);
        Assert.True(italic.top - italic.bottom > 2, $"the top of an italic I stands {italic.top - italic.bottom} right of its foot");
    }

    // Wrapped just after "level", the figure would stand alone on the last line; a long last word or a line before
    // with one word only keeps the plain wrap.
    [Theory]
    [InlineData("Train an officer to level 3", "Train an officer to level", "Train an officer to|level 3")]
    [InlineData("Train an officer to level up", "Train an officer to level", "Train an officer to|level up")]
    [InlineData("Train an officer to level eleven", "Train an officer to level", "Train an officer to level|eleven")]
    [InlineData("Officers 3", "Officers", "Officers|3")]
    [InlineData("Heilt 110 %", "Heilt 110", "Heilt|110 %")]    // a percent sign never opens a line
    public void A_short_last_word_takes_the_word_before_it_down(string text, string firstLine, string expected)
    {
        // The width is that of the given first line plus 2 units, so those words just fit and the
        // next one does not. The result then depends only on the rule for the last word, whatever
        // the font's measures are.
        var width = Lay(firstLine, new Vector2(5000, 100)).Lines[0].Width + 2;
        var layout = Lay(text, new Vector2(width, 500));
        var glyphs = layout.Glyphs;
        var lines = new List<string>();
        foreach (var line in layout.Lines)
        {
            var chars = new System.Text.StringBuilder();
            // Lines are rebuilt from the glyphs' code points; the trim below drops the space left
            // at a break, which the expected strings do not have.
            for (var g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++) chars.Append(char.ConvertFromUtf32(glyphs[g].Codepoint));
            lines.Add(chars.ToString().Trim());
        }
        Assert.Equal(expected, string.Join("|", lines));
    }
}
