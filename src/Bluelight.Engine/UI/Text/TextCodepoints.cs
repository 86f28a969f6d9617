namespace Bluelight.Engine.UI;

/// <summary>Reads Unicode code points out of UTF-16 text, surrogate pairs included.</summary>
public static class TextCodepoints
{
    /// <summary>The code point at <paramref name="index"/> and how many chars it takes (1, or 2 for a pair).</summary>
    public static int At(ReadOnlySpan<char> text, int index, out int units)
    {
        var c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            units = 2;
            return char.ConvertToUtf32(c, text[index + 1]);
        }
        units = 1;
        return c;
    }
}
