namespace Bluelight.Engine.UI;

/// <summary>Where a text block sits in its rectangle.</summary>
public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>What a line longer than the rectangle does: wrap onto the next line, or run past the edge.</summary>
public enum HorizontalOverflow { Wrap, Overflow }

/// <summary>What lines below the rectangle do: disappear, or run past the edge.</summary>
public enum VerticalOverflow { Truncate, Overflow }

/// <summary>Everything that decides where a text's glyphs go. Sizes are in layout (canvas) units.</summary>
public struct TextSettings
{
    public Font Font;
    public float Size;
    public TextAlign Align;
    public HorizontalOverflow HorizontalOverflow;
    public VerticalOverflow VerticalOverflow;
    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing;
    /// <summary>Shrink from <see cref="MaxSize"/> down to <see cref="MinSize"/> until the text fits the rectangle.</summary>
    public bool BestFit;
    public int MinSize, MaxSize;

    public TextSettings(Font font, float size)
    {
        Font = font; Size = size; LineSpacing = 1f; MinSize = 10; MaxSize = 40;
        Align = TextAlign.UpperLeft;
    }

    public readonly bool Wrap => HorizontalOverflow == HorizontalOverflow.Wrap;
    public readonly float HorizontalFactor => (int)Align % 3 * 0.5f;
    public readonly float VerticalFactor => (int)Align / 3 * 0.5f;
}
