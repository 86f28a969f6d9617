/*
 * Checks the default font and the glyph atlas against real font faces. Lookup picks a face per
 * character, the atlas draws the chosen glyph into a page, and measuring adds up advances with
 * kerning.
 */
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI.Text;

public class FontTests
{
    [Fact]
    public void Latin_comes_from_the_game_face_and_Chinese_from_a_fallback_face()
    {
        var font = Fonts.Default;
        Assert.True(font.TryGetGlyph('A', out var a));
        Assert.Equal("Lato", a.Face!.FamilyName);
        foreach (var c in "巡逻派遣，")
        {
            Assert.True(font.TryGetGlyph(c, out var g), $"no glyph for {c}");
            Assert.NotEqual("Lato", g.Face!.FamilyName);
            // The width must exceed half the font size, and the full-width comma is held to this
            // too.
            Assert.True(font.Advance(c, 20) > 10, $"{c} has no width");
        }
    }

    [Fact]
    public void Glyphs_are_rasterised_once_per_size_and_cover_pixels()
    {
        // A fresh atlas starts with no glyphs, so the count below reflects only this test's
        // requests.
        var atlas = new GlyphAtlas();
        Assert.True(Fonts.Default.TryGetGlyph('你', out var g));
        var first = atlas.Get(g, 40);
        var again = atlas.Get(g, 40);
        Assert.Equal(first, again);
        Assert.Equal(1, atlas.GlyphCount);
        var outlined = atlas.Get(g, 40, 3);
        // An outline of 3 adds at least 3 on the left and 3 on the right, hence 6.
        Assert.True(outlined.Rect.W >= first.Rect.W + 6, "the outline grows the shape on both sides");
        var covered = 0;
        for (var y = first.Rect.Y; y < first.Rect.Y + first.Rect.H; y++)
            for (var x = first.Rect.X; x < first.Rect.X + first.Rect.W; x++)
                if (first.Page!.GetPixel(x, y).A > 128) covered++;
        Assert.True(covered > first.Rect.W * first.Rect.H / 8, $"only {covered} pixels drawn");
    }

    [Fact]
    public void Measuring_is_linear_in_size_and_kerns_pairs()
    {
        var font = Fonts.Default;
        Assert.Equal(font.Measure("Dispatch", 40), font.Measure("Dispatch", 20) * 2, 3);
        var av = font.Measure("AV", 20);
        Assert.True(av < font.Advance('A', 20) + font.Advance('V', 20), "A and V should kern together");
    }
}
