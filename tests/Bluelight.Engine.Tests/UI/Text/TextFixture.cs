/*
 * Takes markup through the steps the layout tests share: parse, shape, then lay out with the given
 * settings. LineTexts goes the other way and cuts the plain text back into the lines of a finished
 * layout.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI.Text;

/// <summary>Parses, shapes and lays out a text in one call, with the game's default font.</summary>
static class TextFixture
{
    public static TextLayout Lay(string markup, Vector2 rect, float size = 20, HorizontalOverflow wrap = HorizontalOverflow.Wrap,
        TextAlign align = TextAlign.UpperLeft, bool bestFit = false, int min = 10, int max = 40)
    {
        var rich = new RichText();
        rich.Parse(markup);
        var layout = new TextLayout();
        layout.Shape(rich, Fonts.Default, Fonts.Get(FontWeight.Black));
        layout.Layout(Settings(size, wrap, align, bestFit, min, max), rect);
        return layout;
    }

    public static TextSettings Settings(float size = 20, HorizontalOverflow wrap = HorizontalOverflow.Wrap,
        TextAlign align = TextAlign.UpperLeft, bool bestFit = false, int min = 10, int max = 40) =>
        new(Fonts.Default, size) { HorizontalOverflow = wrap, Align = align, BestFit = bestFit, MinSize = min, MaxSize = max };

    /// <summary>The text of each line, as laid out.</summary>
    public static string[] LineTexts(TextLayout layout, string plain) =>
        layout.Lines.ToArray().Select(l =>
        {
            // A line without glyphs has no first or last glyph to look up, so it must return
            // early.
            if (l.GlyphCount == 0) return "";
            var first = layout.Glyphs[l.FirstGlyph];
            var last = layout.Glyphs[l.FirstGlyph + l.GlyphCount - 1];
            // Char and Units index the plain text, so callers must pass the text without its tags.
            // The newline has a glyph of its own and is trimmed here.
            return plain.Substring(first.Char, last.Char + last.Units - first.Char).TrimEnd('\n');
        }).ToArray();
}
