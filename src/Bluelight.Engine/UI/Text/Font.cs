using SkiaSharp;

namespace Bluelight.Engine.UI;

/// <summary>A font at one weight: the game's face first, then the platform's UI face, then, per character, whichever
/// installed face has it (this is how Chinese text finds its glyphs).</summary>
/// <remarks>Get fonts from <see cref="Fonts"/>; they live as long as the process.</remarks>
public sealed class Font
{
    readonly FontFace[] _chain;
    readonly Dictionary<int, GlyphRef> _lookup = new();
    readonly string[] _fallbackLanguages = ["zh-CN", "zh-TW", "ja"];

    internal Font(FontWeight weight, FontFace[] chain)
    {
        Weight = weight;
        _chain = chain;
        Primary = chain[0];
    }

    public FontWeight Weight { get; }
    /// <summary>The face whose metrics set the line height.</summary>
    public FontFace Primary { get; }

    /// <summary>Distance from one baseline to the next at a size, in layout units.</summary>
    public float LineHeight(float size) => (Primary.Ascent + Primary.Descent + Primary.Leading) * size;
    public float Ascent(float size) => Primary.Ascent * size;
    public float Descent(float size) => Primary.Descent * size;

    /// <summary>Finds the face and glyph that draw a code point; false when no installed face has it.</summary>
    public bool TryGetGlyph(int codepoint, out GlyphRef glyph)
    {
        lock (Fonts.Sync) return TryGetGlyphLocked(codepoint, out glyph);
    }

    bool TryGetGlyphLocked(int codepoint, out GlyphRef glyph)
    {
        if (_lookup.TryGetValue(codepoint, out glyph)) return glyph.Face is not null;
        glyph = Find(codepoint);
        _lookup[codepoint] = glyph;
        return glyph.Face is not null;
    }

    /// <summary>Whether some face can draw the code point.</summary>
    public bool HasGlyph(int codepoint) => TryGetGlyph(codepoint, out _);

    /// <summary>Advance of one character at a size, in layout units; 0 when no face has it.</summary>
    public float Advance(int codepoint, float size) =>
        TryGetGlyph(codepoint, out var g) ? g.Face!.Advance(g.Glyph) * size : 0f;

    /// <summary>Width of a plain string on one line at a size, kerning included.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0; GlyphRef prev = default;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = TextCodepoints.At(text, i, out var units);
            i += units - 1;
            if (!TryGetGlyph(cp, out var g)) continue;
            if (prev.Face == g.Face) width += g.Face!.Kerning(prev.Glyph, g.Glyph) * size;
            width += g.Face!.Advance(g.Glyph) * size;
            prev = g;
        }
        return width;
    }

    GlyphRef Find(int codepoint)
    {
        foreach (var face in _chain)
        {
            var id = face.GlyphFor(codepoint);
            if (id != 0) return new(face, id);
        }
        var fallback = Fonts.FallbackFace(Primary.Typeface.FamilyName, Weight, codepoint, _fallbackLanguages);
        if (fallback is not null)
        {
            var id = fallback.GlyphFor(codepoint);
            if (id != 0) return new(fallback, id);
        }
        return default;
    }
}

/// <summary>A glyph of a face, as the atlas and the layout refer to it.</summary>
public readonly record struct GlyphRef(FontFace? Face, ushort Glyph);
