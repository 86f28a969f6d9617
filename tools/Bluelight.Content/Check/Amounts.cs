using System.Globalization;
using System.Text.RegularExpressions;

namespace Bluelight.Content;

/// <summary>The two number kinds of goods amounts as the game reads them.</summary>
static partial class Amounts
{
    // A big-number text: a number, then a unit letter run of the game's unit list ("", K, M, B, T, aa .. ez).
    [GeneratedRegex(@"^-?[0-9]+(\.[0-9]+)?(K|M|B|T|[a-e][a-z])?$")]
    private static partial Regex BigNumberText();

    public static bool IsAmount(string text, bool bigNumber) => bigNumber
        ? BigNumberText().IsMatch(text)
        : long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    public static bool IsBigNumber(string text) => BigNumberText().IsMatch(text);

    /// <summary>The value of a big-number text (as <see cref="IsBigNumber"/> accepts), for comparing amounts.</summary>
    public static double Value(string text)
    {
        var unitAt = text.IndexOfAny("KMBTabcdefghijklmnopqrstuvwxyz".ToCharArray());
        var number = double.Parse(unitAt < 0 ? text : text[..unitAt], CultureInfo.InvariantCulture);
        var unit = unitAt < 0 ? "" : text[unitAt..];
        var index = unit switch
        {
            "" => 0, "K" => 1, "M" => 2, "B" => 3, "T" => 4,
            _ => 5 + (unit[0] - 'a') * 26 + (unit[1] - 'a'),
        };
        return number * Math.Pow(10, 3 * index);
    }
}
