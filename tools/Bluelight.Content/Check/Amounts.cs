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
}
