using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Guide;

// The smaller box first takes the size of its words on one line. A line that long finds no free spot on a crowded
// screen (the fight's line-up with the gang above it, the force's detail with the hand on its first slot), where the
// same words broken onto two lines fit beside what is shown: the box may take that narrower size too. Where neither
// finds a spot that hides nothing, the box gives up most of the room about its words before it hides a picture.
public sealed partial class GuideManager
{
    // The sizes the smaller box may take for the words it shows, measured while it stands across the screen.
    (string text, Vector2[] sizes)? _spotSizes;

    /// <summary>The room kept about the words of a box drawn tight, less than <see cref="SpotPadding"/>. Drawn tight,
    /// the box stands no taller than the label's line (a tip of one line is 77.6 units high), which fits the band
    /// between the station's title and its list: a unit taller, "Tap Build." found no room there.</summary>
    const float TightPadding = 3;

    /// <summary>The box's sizes for its words: on one line, then (where that makes it narrower) on two; then both again
    /// drawn tight.</summary>
    Vector2[]? SpotSizes(GuideTextTips tips)
    {
        if (tips._GuideText is not { } label || string.IsNullOrWhiteSpace(label.Text)) return null;
        if (_spotSizes is { } known && known.text == label.Text) return known.sizes;
        // Measured across the screen, in the label's own units: the box springs open as it shows, and a size read from
        // the screen would be known only once it has come to rest, leaving its first frames drawn across the pop.
        if (tips.Spot is not null) return null;
        var local = label.RectTransform.Rect;
        if (local.W <= 0 || local.H <= 0 || label.WordsWithin(new RectF(0, 0, local.W, local.H)) is not { } words) return null;
        var inset = (tips.AcrossSize.Y - local.H) / 2;
        List<(Vector2 words, float lines)> shapes = [(new(words.W, words.H), label.Layout.Extent.Y)];
        if (label.VisibleLines == 1 && TwoLines(label) is { } two && two.words.X < words.W - SpotGap) shapes.Add(two);
        // However tight, the label keeps the full height of its lines: one cut short would drop the last.
        Vector2 Boxed((Vector2 words, float lines) w, float padding) => new(w.words.X + 2 * (inset + padding),
            Math.Min(tips.AcrossSize.Y, Math.Max(w.words.Y + 2 * (inset + padding), w.lines + 2 * inset)));
        _spotSizes = (label.Text, [.. shapes.Select(w => Boxed(w, SpotPadding)), .. shapes.Select(w => Boxed(w, TightPadding))]);
        return _spotSizes.Value.sizes;
    }

    static bool IsIdeograph(char c) => c >= '\u2E80';

    /// <summary>The fewest glyphs either line of a box broken onto two may hold: the Chinese "出发！" broken as "出" over
    /// "发！" split its one word in two.</summary>
    const int MinGlyphsOnALine = 3;

    /// <summary>How wide, in the font's size, words must run on one line before a box may break them onto two: "Send it!"
    /// broken as "Send" over "it!" read as two scraps squeezed into a tall, narrow box.</summary>
    const float ShortLineEms = 6;

    /// <summary>The words broken onto two lines as evenly as the breaks allow, at the narrowest width at which they take
    /// two: their extent as <see cref="Label.WordsWithin"/> measures it, and the height the two lines take in a label.
    /// Null for words that do not break, or a line short enough to keep whole.</summary>
    internal static (Vector2 words, float lines)? TwoLines(Label label)
    {
        // A word without a space in it ("Losschicken!") would be cut in the middle; Chinese breaks between its signs.
        if (!label.Text.Any(char.IsWhiteSpace) && !label.Text.Any(IsIdeograph)) return null;
        var rich = new RichText();
        rich.Parse(label.Text, label.RichText);
        var layout = new TextLayout();
        layout.Shape(rich, label.Font);
        var settings = label.Settings;
        settings.Size = label.Layout.FontSize;
        settings.BestFit = false;
        settings.HorizontalOverflow = HorizontalOverflow.Wrap;
        settings.VerticalOverflow = VerticalOverflow.Overflow;
        var whole = layout.PreferredWidth(settings);
        if (whole < ShortLineEms * settings.Size) return null;
        for (var width = whole / 2; width < whole; width += 2)
        {
            layout.Layout(settings, new Vector2(width, float.PositiveInfinity));
            if (layout.LineCount > 2) continue;
            if (layout.LineCount < 2) return null;
            var (widest, shortest) = (0f, int.MaxValue);
            foreach (var line in layout.Lines) (widest, shortest) = (Math.Max(widest, line.Width), Math.Min(shortest, line.GlyphCount));
            if (shortest < MinGlyphsOnALine) continue;
            return (new Vector2(widest, layout.LineHeight + 0.95f * layout.FontSize), layout.Extent.Y);
        }
        return null;
    }
}
