using SkiaSharp;

namespace Bluelight.Engine.UI;

/// <summary>One typeface of a font's chain, measured in em units so that layout does not depend on the window's scale.</summary>
/// <remarks>Hinting is off and metrics are linear: an advance at 20 units is exactly twice the one at 10.</remarks>
public sealed class FontFace
{
    const float MeasureSize = 1000f;
    readonly SKFont _measure;
    readonly Dictionary<ushort, float> _advances = new();
    readonly Dictionary<uint, float> _kerning = new();
    readonly ushort[] _pair = new ushort[2];
    readonly bool _hasKerning;

    internal FontFace(SKTypeface typeface, bool embolden, int index)
    {
        Typeface = typeface;
        Embolden = embolden;
        Index = index;
        _measure = NewFont(MeasureSize);
        _measure.GetFontMetrics(out var m);
        Ascent = -m.Ascent / MeasureSize;
        Descent = m.Descent / MeasureSize;
        Leading = m.Leading / MeasureSize;
        _hasKerning = typeface.GetKerningPairAdjustments([0, 0]).Length > 0;
    }

    public SKTypeface Typeface { get; }
    public string FamilyName => Typeface.FamilyName;
    /// <summary>Whether strokes are thickened: a fallback face with no heavy cut of its own stands beside heavy text.</summary>
    public bool Embolden { get; }
    /// <summary>Position in the process-wide list of faces; glyphs in the atlas are keyed by it.</summary>
    public int Index { get; }
    /// <summary>Height above the baseline, in em.</summary>
    public float Ascent { get; }
    public float Descent { get; }
    public float Leading { get; }

    /// <summary>The face's glyph for a code point, 0 when it has none.</summary>
    public ushort GlyphFor(int codepoint) { lock (Fonts.Sync) return _measure.GetGlyph(codepoint); }

    /// <summary>Horizontal advance of a glyph, in em.</summary>
    public float Advance(ushort glyph)
    {
        lock (Fonts.Sync) return AdvanceLocked(glyph);
    }

    float AdvanceLocked(ushort glyph)
    {
        if (_advances.TryGetValue(glyph, out var a)) return a;
        a = _measure.GetGlyphWidths([glyph])[0] / MeasureSize;
        _advances[glyph] = a;
        return a;
    }

    /// <summary>Kerning between two glyphs of this face, in em (negative pulls them together).</summary>
    public float Kerning(ushort left, ushort right)
    {
        if (!_hasKerning) return 0f;
        lock (Fonts.Sync) return KerningLocked(left, right);
    }

    float KerningLocked(ushort left, ushort right)
    {
        var key = (uint)left << 16 | right;
        if (_kerning.TryGetValue(key, out var k)) return k;
        _pair[0] = left; _pair[1] = right;
        var adj = Typeface.GetKerningPairAdjustments(_pair);
        k = adj.Length > 0 ? adj[0] / (float)Typeface.UnitsPerEm : 0f;
        _kerning[key] = k;
        return k;
    }

    /// <summary>A Skia font of this face at a pixel size, set up the same way for measuring and drawing.</summary>
    internal SKFont NewFont(float size) => new(Typeface, size)
    {
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
        Edging = SKFontEdging.Antialias,
        Embolden = Embolden,
    };
}
