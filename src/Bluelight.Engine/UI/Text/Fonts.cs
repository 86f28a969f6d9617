using SkiaSharp;

namespace Bluelight.Engine.UI;

/// <summary>The process's fonts and their one glyph atlas. Main thread only.</summary>
/// <remarks>
/// Each weight chains the game's own face (Lato), then the platform's UI face; characters neither has (Chinese on most
/// machines) are looked up one by one among all installed faces. Layout survives the substitution because it measures
/// whichever face draws each character.
/// </remarks>
public static class Fonts
{
    static readonly string[] s_families = ["Lato"];
    static readonly List<FontFace> s_faces = new();
    static readonly Dictionary<FontWeight, Font> s_fonts = new();
    static readonly Dictionary<(string, int, bool), FontFace> s_byTypeface = new();

    /// <summary>Guards the font and atlas caches. The game draws on one thread, but tests and loaders may measure from others.</summary>
    internal static readonly Lock Sync = new();

    /// <summary>The weight the look asks for: heavy.</summary>
    public static Font Default => Get(FontWeight.Heavy);

    /// <summary>Where glyphs of every font are rasterised.</summary>
    public static GlyphAtlas Atlas { get; } = new();

    /// <summary>Every face in use, by <see cref="FontFace.Index"/>.</summary>
    public static IReadOnlyList<FontFace> Faces => s_faces;

    public static Font Get(FontWeight weight)
    {
        lock (Sync) return GetLocked(weight);
    }

    static Font GetLocked(FontWeight weight)
    {
        if (s_fonts.TryGetValue(weight, out var font)) return font;
        // Disposed here, not by the collector's finaliser thread (see SvgArt.Dispose).
        using var style = StyleOf(weight);
        var chain = new List<FontFace>();
        foreach (var family in s_families)
            if (SKFontManager.Default.MatchFamily(family, style) is { } tf && tf.FamilyName == family) chain.Add(FaceOf(tf, weight));
        var ui = SKFontManager.Default.MatchFamily(null, style) ?? SKTypeface.Default;
        if (chain.Count == 0 || chain[0].FamilyName != ui.FamilyName) chain.Add(FaceOf(ui, weight));
        font = new Font(weight, chain.ToArray());
        s_fonts[weight] = font;
        return font;
    }

    /// <summary>An installed face that has the code point, or null; the font caches the answer per character.</summary>
    internal static FontFace? FallbackFace(string family, FontWeight weight, int codepoint, string[] languages)
    {
        using var style = StyleOf(weight);
        var tf = SKFontManager.Default.MatchCharacter(family, style, languages, codepoint);
        return tf is null ? null : FaceOf(tf, weight);
    }

    static FontFace FaceOf(SKTypeface tf, FontWeight wanted)
    {
        // A face lighter than asked for (a fallback with one regular cut) is thickened so that it sits well beside heavy text.
        var embolden = (int)wanted >= (int)FontWeight.Heavy && tf.FontWeight < 750;
        var key = (tf.FamilyName, tf.FontWeight, embolden);
        if (s_byTypeface.TryGetValue(key, out var face)) return face;
        face = new FontFace(tf, embolden, s_faces.Count);
        s_faces.Add(face);
        s_byTypeface[key] = face;
        return face;
    }

    static SKFontStyle StyleOf(FontWeight weight) =>
        new((SKFontStyleWeight)(int)weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
}
