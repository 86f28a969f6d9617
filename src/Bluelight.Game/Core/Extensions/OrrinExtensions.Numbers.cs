using System.Globalization;

namespace Bluelight.Game.Core;

// Number parsers that never fail: a text that does not parse gives the caller's default.
public static partial class OrrinExtensions
{
    /// <summary>A whole number; for a text with one "." only the part before it is read ("12.9" gives 12).</summary>
    public static int ToInt(this string? text, int defaultValue = 0)
    {
        if (string.IsNullOrEmpty(text)) return defaultValue;
        var parts = text.Split('.');
        var number = parts.Length == 2 ? parts[0] : text;
        return int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;
    }

    /// <summary>A 64-bit whole number from the whole text.</summary>
    public static long ToLong(this string? text, long defaultValue = 0)
    {
        if (string.IsNullOrEmpty(text)) return defaultValue;
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;
    }

    /// <summary>A float in the invariant culture, any number style ("1,000.5", "1e3", "(2)").</summary>
    public static float ToFloat(this string? text, float defaultValue = 0)
    {
        if (string.IsNullOrEmpty(text)) return defaultValue;
        return float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;
    }

    /// <summary>What follows the last occurrence of the separator (one character after its start); "" when absent.</summary>
    public static string GetLastSuffix(this string text, string separator)
    {
        var at = text.LastIndexOf(separator, StringComparison.Ordinal);
        return at < 0 || at + 1 >= text.Length ? "" : text[(at + 1)..];
    }
}
