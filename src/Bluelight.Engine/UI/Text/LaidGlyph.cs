namespace Bluelight.Engine.UI;

/// <summary>One character of a laid-out text: the glyph that draws it and where its pen stands.</summary>
/// <remarks>Every char of the plain text has one, spaces and line breaks included, so carets and hit tests can use them.</remarks>
public struct LaidGlyph
{
    /// <summary>Index of the character in the plain text; <see cref="Units"/> chars long (2 for a surrogate pair).</summary>
    public int Char;
    public int Units;
    public int Codepoint;
    public GlyphRef Glyph;
    /// <summary>Advance and kerning before this glyph, in em of the font size.</summary>
    public float AdvanceEm, KernEm;
    /// <summary>Pen position on the baseline, from the rectangle's bottom-left corner, y up.</summary>
    public float X, Baseline;
    /// <summary>Advance in layout units at the size laid out.</summary>
    public float Advance;
    public int Line;
    public CharStyle Style;
    public readonly bool IsVisible => Line >= 0;
}

/// <summary>One line of a laid-out text.</summary>
/// <param name="Left">Where the line starts, from the rectangle's left edge (alignment shifts it).</param>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Width, float Baseline, float Left = 0);
