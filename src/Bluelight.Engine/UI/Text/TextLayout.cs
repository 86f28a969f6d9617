using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>Places the characters of a parsed text in a rectangle: line breaks, wrapping, alignment, truncation, best fit.</summary>
/// <remarks>
/// Characters are measured once per text in em; every size tried is a multiplication, so best fit is cheap. Buffers are
/// reused, so laying out again allocates nothing once they have grown.
/// </remarks>
public sealed partial class TextLayout
{
    LaidGlyph[] _glyphs = new LaidGlyph[64];
    TextLine[] _lines = new TextLine[8];
    int _count, _lineCount;
    bool _forcedBreak;
    TextSettings _settings;

    public ReadOnlySpan<LaidGlyph> Glyphs => _glyphs.AsSpan(0, _count);
    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, _lineCount);
    public int LineCount => _lineCount;
    /// <summary>Lines drawn: all of them, less those truncation cut off below the rectangle.</summary>
    public int VisibleLineCount { get; private set; }
    /// <summary>The size the text was laid out at: the asked-for size, or the one best fit chose.</summary>
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }
    /// <summary>Characters that are drawn (not cut off by truncation), line breaks included.</summary>
    public int VisibleCharacters { get; private set; }
    /// <summary>Width of the widest line and height of all lines, in layout units.</summary>
    public Vector2 Extent { get; private set; }
    /// <summary>Whether every character fits in the rectangle.</summary>
    public bool Fits { get; private set; }

    /// <summary>Measures the characters of <paramref name="text"/>; call again when the text or the font changes.</summary>
    public void Shape(RichText text, Font font, Font? boldFont = null)
    {
        var plain = text.Plain;
        Ensure(ref _glyphs, plain.Length);
        _count = 0;
        GlyphRef prev = default;
        for (var i = 0; i < plain.Length; i++)
        {
            var cp = TextCodepoints.At(plain, i, out var units);
            var style = text.Styles[i];
            var f = style.Bold && boldFont is not null ? boldFont : font;
            ref var g = ref _glyphs[_count++];
            g = new LaidGlyph { Char = i, Units = units, Codepoint = cp, Style = style, Line = -1 };
            if (cp != '\n' && f.TryGetGlyph(cp, out var glyph))
            {
                g.Glyph = glyph;
                g.AdvanceEm = glyph.Face!.Advance(glyph.Glyph);
                if (prev.Face == glyph.Face) g.KernEm = glyph.Face!.Kerning(prev.Glyph, glyph.Glyph);
                prev = glyph;
            }
            else prev = default;
            i += units - 1;
        }
    }

    /// <summary>Lays the shaped text out in a rectangle of <paramref name="size"/>, best fit included.</summary>
    public void Layout(in TextSettings settings, Vector2 size)
    {
        _settings = settings;
        if (!settings.BestFit) { LayoutAt(settings.Size, size); return; }
        for (var s = Math.Max(settings.MaxSize, settings.MinSize); s >= settings.MinSize; s--)
        {
            LayoutAt(s, size);
            if (Fits) return;
        }
    }

    /// <summary>Width of the widest line when nothing wraps: what a layout should give this text.</summary>
    public float PreferredWidth(in TextSettings settings)
    {
        var s = settings; s.HorizontalOverflow = HorizontalOverflow.Overflow; s.BestFit = false;
        s.Size = settings.BestFit ? settings.MaxSize : settings.Size;
        _settings = s;
        LayoutAt(s.Size, new Vector2(float.PositiveInfinity));
        return Extent.X;
    }

    /// <summary>Height of all lines when wrapped at <paramref name="width"/> (when the settings wrap).</summary>
    public float PreferredHeight(in TextSettings settings, float width)
    {
        var s = settings; s.BestFit = false; s.VerticalOverflow = VerticalOverflow.Overflow;
        s.Size = settings.BestFit ? settings.MaxSize : settings.Size;
        _settings = s;
        LayoutAt(s.Size, new Vector2(width, float.PositiveInfinity));
        return Extent.Y;
    }

    void LayoutAt(float size, Vector2 rect)
    {
        FontSize = size;
        LineHeight = _settings.Font.LineHeight(size) * _settings.LineSpacing;
        BreakLines(size, _settings.Wrap ? rect.X : float.PositiveInfinity);
        Place(size, rect);
    }

    static void Ensure<T>(ref T[] buffer, int n)
    {
        if (buffer.Length < n) Array.Resize(ref buffer, Math.Max(n, buffer.Length * 2));
    }
}
