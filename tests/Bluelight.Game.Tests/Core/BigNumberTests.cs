/*
 * Pins down BigNumber, a value held as a float mantissa x and a power of ten y, through parsing,
 * printing, arithmetic, comparison, unit lookup and JSON. Units go up in steps of three powers of
 * ten, so a unit's index times three is its exponent. Many expected values carry the limits of a
 * float mantissa, about seven figures, and are exact on purpose. The last tests cover
 * MathUtils.Calculate, which does capped arithmetic on plain long and int amounts. No test shares
 * state with another.
 */
using Bluelight.Game.Core;
using Newtonsoft.Json;

namespace Bluelight.Game.Tests.Core;

public sealed class BigNumberTests
{
    /// <summary>
    /// Units are case-sensitive: "1.5k" keeps its number but gets exponent 0. A unit with no
    /// number, or with 0, still keeps its exponent, while a leading space or a second point makes
    /// the whole text read as zero. "ez" has index 134, hence 134 × 3 = 402.
    /// </summary>
    [Theory]
    [InlineData("1.5K", 1.5f, 3)]
    [InlineData("-2.5M", -2.5f, 6)]
    [InlineData("3aa", 3f, 15)]
    [InlineData("1.5k", 1.5f, 0)]
    [InlineData("K", 0f, 3)]
    [InlineData("0K", 0f, 3)]
    [InlineData(" 5", 0f, 0)]
    [InlineData("1..5", 0f, 0)]
    [InlineData("2.5ez", 2.5f, 402)]
    public void Texts_read_as_number_and_unit(string text, float x, long y)
    {
        var n = new BigNumber(text);
        Assert.Equal(x, n.x);
        Assert.Equal(y, n.y);
    }

    /// <summary>
    /// Surplus figures are cut, not rounded: 123456 at four figures gives 123.4K. At eight figures
    /// the float mantissa shows through, as in 998.99997 for 999. An amount just under the next
    /// unit may print as 1000K and does not move up to 1M.
    /// </summary>
    [Theory]
    [InlineData(1000, 4, "1K")]
    [InlineData(1500, 4, "1.5K")]
    [InlineData(12345, 4, "12.34K")]
    [InlineData(123456, 4, "123.4K")]
    [InlineData(1234567, 4, "1.234M")]
    [InlineData(1e17, 4, "100aa")]
    [InlineData(-1500, 4, "-1.5K")]
    [InlineData(0, 4, "0")]
    [InlineData(0.5, 4, "0.5")]
    [InlineData(0.12345, 4, "0.123")]
    [InlineData(999999, 4, "1000K")]
    [InlineData(999999, 8, "999.99904K")]
    [InlineData(999999999, 8, "1000M")]
    [InlineData(1234, 4, "1.234K")]
    [InlineData(1234, 8, "1.2339999K")]
    [InlineData(3.14159, 8, "3.1415901")]
    [InlineData(999, 8, "998.99997")]
    [InlineData(1e15, 8, "1aa")]
    public void Amounts_print_with_their_figures_and_unit(double value, int figures, string text) =>
        Assert.Equal(text, new BigNumber(value).ToString(figures));

    [Fact]
    public void Normal_form_and_zero()
    {
        Assert.Equal((1.234f, 3L), (new BigNumber(1234).x, new BigNumber(1234).y));
        // The float nearest to 9.99999999 is 10, so the mantissa reaches 10 and is not shifted
        // back to 1 with exponent 9.
        Assert.Equal((10f, 8L), (new BigNumber(999999999).x, new BigNumber(999999999).y));
        // The numeric constructors drop the exponent of a zero, whatever was passed in.
        foreach (var z in new[] { new BigNumber(0, 5), new BigNumber(0L, 7L), new BigNumber(0f, 2L), new BigNumber(0) })
            Assert.Equal((0f, 0L), (z.x, z.y));
        // Parsed text keeps its unit's exponent, so this zero holds (0, 3), not (0, 0).
        var zeroK = new BigNumber("0K");
        Assert.True(zeroK == BigNumber.zero);
        Assert.True(zeroK != BigNumber.zero);
    }

    /// <summary>
    /// Adding 1 to 1aa changes nothing, since 1 lies fifteen powers of ten below and a float
    /// mantissa cannot hold it. Multiplying adds exponents and dividing subtracts them: 6B / 3M is
    /// 6 / 3 with 9 − 6 = 3, so 2K.
    /// </summary>
    [Theory]
    [InlineData("1.5K", '+', "500", "2K")]
    [InlineData("999", '+', "1", "1K")]
    [InlineData("1K", '-', "1K", "0")]
    [InlineData("2K", '*', "3M", "6B")]
    [InlineData("1aa", '+', "1", "1aa")]
    [InlineData("6B", '/', "3M", "2K")]
    public void Arithmetic_examples(string a, char op, string b, string expected)
    {
        BigNumber l = new(a), r = new(b);
        var result = op switch { '+' => l + r, '-' => l - r, '*' => l * r, _ => l / r };
        Assert.Equal(expected, result.ToString(4));
    }

    // A float mantissa does not hold 0.6 exactly; done in single precision, 100 − 60 came to 39.999997.
    [Theory]
    [InlineData("100", '-', "60", "40")]
    [InlineData("1K", '-', "960", "40")]
    [InlineData("250", '-', "190", "60")]
    [InlineData("40", '+', "20", "60")]
    [InlineData("58", '*', "3", "174")]
    public void Whole_results_come_out_as_their_text_reads(string a, char op, string b, string expected)
    {
        BigNumber l = new(a), r = new(b);
        var result = op switch { '+' => l + r, '-' => l - r, _ => l * r };
        Assert.Equal(new BigNumber(expected), result);
        // Prices and thresholds are compared this way: a result a hair short of 40 would fail a
        // check for 40.
        Assert.True(result >= new BigNumber(expected));
    }

    [Fact]
    public void Comparisons_look_at_the_sign_of_the_difference()
    {
        BigNumber small = new("999"), big = new("1K");
        var alsoBig = new BigNumber(1000);
        Assert.True(small < big && big > small && big >= alsoBig && alsoBig <= big);
        Assert.Equal(-1, small.CompareTo(big));
        // The added 1 is lost in the mantissa, so the difference is zero and the two compare as
        // equal.
        Assert.Equal(0, new BigNumber("1aa").CompareTo(new BigNumber("1aa") + new BigNumber(1)));
    }

    [Fact]
    public void Rounding_pow_and_division_by_zero()
    {
        Assert.Equal(new BigNumber(1500), new BigNumber(1500).FloorToInt());
        // The fraction survives here, while the 2.5 below is cut to 2.
        Assert.Equal(new BigNumber(1234.5), new BigNumber(1234.5).FloorToInt());
        Assert.Equal("2", new BigNumber(2.5).FloorToInt().ToString());
        // A whole sum whose float mantissa falls just short (2.0999999 × 10²) still floors to itself.
        Assert.Equal("210", (new BigNumber("200") + new BigNumber("10")).FloorToInt().ToString(4));
        Assert.Equal("3", new BigNumber(2.5).CeilToInt().ToString());
        Assert.Equal(BigNumber.one, new BigNumber(7).Pow(0));
        Assert.Equal("1K", new BigNumber(10).Pow(3).ToString());
        // The outer message and the inner exception's text are both pinned, so a change to the
        // wrapping shows up here. The double and long overloads below must throw as well, not
        // return infinity.
        var e = Assert.Throws<ArithmeticException>(() => new BigNumber(5) / BigNumber.zero);
        Assert.Equal("BigNumber2", e.Message);
        Assert.Equal("被除数为零", e.InnerException!.Message);
        Assert.Throws<ArithmeticException>(() => new BigNumber(5) / 0.0);
        Assert.Throws<ArithmeticException>(() => new BigNumber(5) / 0L);
    }

    [Fact]
    public void Units_and_their_limits()
    {
        // An unknown unit and an empty one both give index 0, the same as having no unit.
        Assert.Equal([1, 5, 134, 0, 0, 0], new[] { "K", "aa", "ez", "k", "zz", "" }.Select(BigNumberUtils.GetUnitIndex));
        // 14 = 4 × 3 + 2, so the unit is the fourth, T, and the remainder 2 means hundreds of it.
        Assert.Equal(("T", 2L), (BigNumberUtils.GetUnitByLogTen(14, out var r14), r14));
        Assert.Equal(("ez", 2L), (BigNumberUtils.GetUnitByLogTen(404, out var r404), r404));
        Assert.Equal(("", -2L), (BigNumberUtils.GetUnitByLogTen(-2, out var rn), rn));
        // 404 is the last exponent that fits, 134 × 3 + 2; 405 would need a unit after "ez". A
        // negative exponent gets no unit and comes back unchanged.
        Assert.Throws<InvalidOperationException>(() => BigNumberUtils.GetUnitByLogTen(405, out _));
        Assert.Equal("999.9ey", BigNumberUtils.GetMaxValue());
    }

    [Fact]
    public void Saved_as_exactly_x_and_y()
    {
        var json = JsonConvert.SerializeObject(new BigNumber("1.5K"));
        // The member names and their order are the save format, so renaming x or y would change
        // what is written to saves.
        Assert.Equal("{\"x\":1.5,\"y\":3}", json);
        Assert.Equal(new BigNumber("1.5K"), JsonConvert.DeserializeObject<BigNumber>(json));
    }

    [Fact]
    public void Arithmetic_allocates_nothing_and_printing_only_its_text()
    {
        BigNumber a = new(1234.5), b = new("2.5M"), sum = BigNumber.zero;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            sum += a * b;
            // The product is about 3.09B, far above 2.5M, so this branch runs on every pass and
            // the comparison and subtraction are measured too.
            if (sum > b) sum -= b;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One call before measuring keeps first-use allocations out of the count.
        _ = a.ToString(4);
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) _ = a.ToString(4);
        // On a 64-bit runtime a six-character string takes 34 bytes, rounded up to 40.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 1000, 1, 40); // one string of "1.234K"
    }

    /// <summary>
    /// Results past the range stop at long.MaxValue. Signs of the operands are dropped first, so −5
    /// + 3 gives 8, though a Release may still end below zero. Div rounds halves to the even
    /// number: 3.5 becomes 4 and 2.5 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 1, MathOperator.Add, 0, long.MaxValue)]
    [InlineData(-5, 3, MathOperator.Add, 0, 8)]
    [InlineData(5, 10, MathOperator.Release, 0, -5)]
    [InlineData(3, 4, MathOperator.Reset, 9, 9)]
    [InlineData(3, -4, MathOperator.SetValue, 0, 4)]
    [InlineData(7, 2, MathOperator.Div, 0, 4)]
    [InlineData(5, 2, MathOperator.Div, 0, 2)]
    [InlineData(long.MinValue, 1, MathOperator.Add, 0, long.MaxValue)]
    [InlineData(long.MaxValue, 2, MathOperator.Mul, 0, long.MaxValue)]
    public void Long_amounts_never_overflow(long a, long b, MathOperator op, long dflt, long expected) =>
        Assert.Equal(expected, MathUtils.Calculate(a, b, op, dflt));

    [Fact]
    public void Int_amounts_truncate_and_cap()
    {
        // The int overload cuts 3.5 to 3, where the long one above gives 4.
        Assert.Equal(3, MathUtils.Calculate(7, 2, MathOperator.Div));
        Assert.Equal(int.MaxValue, MathUtils.Calculate(2000000000, 2000000000, MathOperator.Add));
    }
}
