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
