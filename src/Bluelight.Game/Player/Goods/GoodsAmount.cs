using System.Globalization;
using Bluelight.Game.Core;

namespace Bluelight.Game.Player;

/// <summary>Amount texts of goods: big-number text with 8 figures, or the decimal text of a 64-bit integer.</summary>
public static class GoodsAmount
{
    /// <summary>A whole-number amount; a text that is no number reads as 0.</summary>
    public static long Whole(string? text) => text.ToLong(0);

    public static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored form of a big number: 8 valid figures.</summary>
    public static string Text(BigNumber value) => value.ToString(8);

    /// <summary>The sum of two amounts as stored text; a whole-number sum that overflows stays at the 64-bit limit.</summary>
    public static string Add(bool isBig, string? a, string? b) =>
        isBig ? Text(new BigNumber(a) + new BigNumber(b)) : Text(SaturatingAdd(Whole(a), Whole(b)));

    /// <summary>The amount times a factor, in the goods' number kind: big numbers rounded up and kept to 4 figures.</summary>
    public static string Times(bool isBig, string? amount, long factor) =>
        isBig ? (new BigNumber(amount) * factor).CeilToInt().ToString(4) : Text(SaturatingMul(Whole(amount), factor));

    /// <summary>
    /// Why a stored amount cannot be taken, or null when it can: a whole-number goods holds plain digits, a big-number
    /// goods digits with an optional fraction and a known unit; neither is negative or above the goods' store limit.
    /// </summary>
    public static string? FindFault(bool isBig, string? text, string limit)
    {
        if (string.IsNullOrEmpty(text)) return "no amount";
        var digits = 0;
        while (digits < text.Length && char.IsAsciiDigit(text[digits])) digits++;
        if (digits == 0) return $"'{Short(text)}' is no amount";
        if (!isBig)
        {
            if (digits != text.Length || !long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var whole))
                return $"'{Short(text)}' is no whole amount";
            return whole > Whole(limit) ? $"{text} is above the limit {limit}" : null;
        }
        var end = digits;
        if (end < text.Length && text[end] == '.')
        {
            end++;
            var fraction = end;
            while (end < text.Length && char.IsAsciiDigit(text[end])) end++;
            if (end == fraction) return $"'{Short(text)}' is no amount";
        }
        if (end < text.Length && !BigNumberUtils.suffixMapIndexD.ContainsKey(text[end..]))
            return $"'{Short(text)}' has no known unit";
        return new BigNumber(text) > new BigNumber(limit) ? $"{Short(text)} is above the limit {limit}" : null;
    }

    static string Short(string text) => text.Length <= 24 ? text : text[..24] + "…";

    public static bool IsPositive(bool isBig, string? amount) => isBig ? new BigNumber(amount) > BigNumber.zero : Whole(amount) > 0;

    public static long SaturatingAdd(long a, long b)
    {
        var sum = (Int128)a + b;
        return sum > long.MaxValue ? long.MaxValue : sum < long.MinValue ? long.MinValue : (long)sum;
    }

    public static long SaturatingMul(long a, long b)
    {
        var product = (Int128)a * b;
        return product > long.MaxValue ? long.MaxValue : product < long.MinValue ? long.MinValue : (long)product;
    }
}
