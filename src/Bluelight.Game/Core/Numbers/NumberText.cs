using System.Globalization;
using Bluelight.Game.Data;

namespace Bluelight.Game.Core;

/// <summary>
/// Numbers as the player reads them: written the chosen language's way ("974,8K" and "2,50" in German, "974.8K" and
/// "2.50" in English and Chinese). Saves, tables and logs keep the invariant form that <see cref="BigNumber.ToString()"/>
/// and the invariant culture give; only the text put on a screen goes through here, at the last step, so a shown text
/// is never read back as a number.
/// </summary>
/// <remarks>
/// Amounts carry their unit letters (K, M, B, T, aa …) in every language and never reach a thousand before the next
/// unit, and the game's own texts write whole numbers without group separators, so only the decimal separator differs.
/// </remarks>
public static class NumberText
{
    /// <summary>The culture of the language in use.</summary>
    static CultureInfo Shown => LanguageMgr.Instance.Culture;

    /// <summary>A decimal in the shortest form that reads back the same ("2.5" or "2,5").</summary>
    public static string ToLanguageNumber(this float value) => value.ToString(Shown);
    public static string ToLanguageNumber(this float value, string format) => value.ToString(format, Shown);
    public static string ToLanguageNumber(this double value, string format) => value.ToString(format, Shown);

    /// <summary>The figures every shown amount has at most, whatever its size: "1.13K", "10.7K", "128K", "976". One
    /// count for all, so that "10.79K" never stands beside "3.71K", nor "1.132K" beside "1.5K"; the figures past it are
    /// cut, never rounded up, so a balance never reads more than is held.</summary>
    public const int ShownFigures = 3;

    /// <summary>An amount as the screens show it, in the language in use: at most <see cref="ShownFigures"/> figures,
    /// then the unit; below a thousand, where no unit stands, the whole number (a currency is counted in whole coins,
    /// so "48.02" never shows).</summary>
    public static string ToShown(this BigNumber value) => ToShown(value, Shown);

    public static string ToShown(this BigNumber value, CultureInfo culture) => ShownNumbers(ShownAmount(value), culture);

    /// <summary>The invariant text of <see cref="ToShown(BigNumber)"/>.</summary>
    public static string ShownAmount(BigNumber value)
    {
        if (value < new BigNumber(1000) && value > new BigNumber(-1000)) value = value.FloorToInt();
        return value.ToString(ShownFigures);
    }

    /// <summary>An amount's text (as goods and flights carry it) as the screens show it; any other text as it stands,
    /// its points written the language's way.</summary>
    public static string ShownAmountText(this string? text) =>
        IsAmountText(text) ? new BigNumber(text!).ToShown() : ShownNumbers(text);

    // Digits, a point and digits, then a unit or nothing: "1132", "48.02", "1.132K".
    static bool IsAmountText(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        var i = text[0] == '-' ? 1 : 0;
        var start = i;
        while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
        if (i == start) return false;
        if (i < text.Length && text[i] == '.')
        {
            var after = ++i;
            while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
            if (i == after) return false;
        }
        return i == text.Length || BigNumberUtils.suffixMapIndexD.ContainsKey(text[i..]);
    }

    /// <summary>A text holding invariant numbers (an amount's text, "+12.5/8s") written with the language's decimal separator.</summary>
    public static string ShownNumbers(this string? text) => ShownNumbers(text, Shown);

    /// <summary>
    /// Every point that stands between two digits becomes the culture's decimal separator; any other point ("Lv.",
    /// the end of a sentence) stays. The text itself comes back when there is nothing to change.
    /// </summary>
    public static string ShownNumbers(string? text, CultureInfo culture)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        var separator = culture.NumberFormat.NumberDecimalSeparator;
        if (separator == ".") return text;
        var first = FirstDecimalPoint(text, 0);
        if (first < 0) return text;
        var shown = new System.Text.StringBuilder(text.Length + 4);
        var from = 0;
        for (var at = first; at >= 0; at = FirstDecimalPoint(text, at + 1))
        {
            shown.Append(text, from, at - from).Append(separator);
            from = at + 1;
        }
        return shown.Append(text, from, text.Length - from).ToString();
    }

    static int FirstDecimalPoint(string text, int from)
    {
        for (var i = Math.Max(from, 1); i < text.Length - 1; i++)
            if (text[i] == '.' && char.IsAsciiDigit(text[i - 1]) && char.IsAsciiDigit(text[i + 1])) return i;
        return -1;
    }
}
