namespace Bluelight.Game.Core;

// Arithmetic on the mantissas' seven figures (all a float holds) in double precision, brought back to the normal form
// and only then to the stored single-precision mantissa, so that a result is the one its text reads as. Working on the
// floats themselves left 100 − 60 at 39.999997 (0.6 has no exact float), which shows as 40 but buys nothing that
// costs 40.
public partial struct BigNumber
{
    /// <summary>Both mantissas 0 counts as equal whatever the exponents; otherwise both fields must match.</summary>
    public static bool operator ==(BigNumber a, BigNumber b) => (a.x == 0 && b.x == 0) || (a.x == b.x && a.y == b.y);
    /// <summary>Compares both fields exactly, with no special case for zero.</summary>
    public static bool operator !=(BigNumber a, BigNumber b) => a.x != b.x || a.y != b.y;

    public static bool operator <(BigNumber a, BigNumber b) => (a - b).x < 0;
    public static bool operator <=(BigNumber a, BigNumber b) => (a - b).x <= 0;
    public static bool operator >(BigNumber a, BigNumber b) => (a - b).x > 0;
    public static bool operator >=(BigNumber a, BigNumber b) => (a - b).x >= 0;

    public static BigNumber operator -(BigNumber a) => new() { x = -a.x, y = a.y };

    public static BigNumber operator +(BigNumber a, BigNumber b) => AddScaled(a, b, 1);
    public static BigNumber operator -(BigNumber a, BigNumber b) => AddScaled(a, b, -1);

    static BigNumber AddScaled(BigNumber a, BigNumber b, double sign)
    {
        var e = Math.Max(a.y, b.y);
        var ax = Math.Pow(10, a.y - e) * Figures(a.x);
        var bx = Math.Pow(10, b.y - e) * Figures(b.x);
        return Result(ax + sign * bx, e);
    }

    public static BigNumber operator *(BigNumber a, BigNumber b) => Result(Figures(a.x) * Figures(b.x), a.y + b.y);
    public static BigNumber operator *(BigNumber a, int b) => Result(Figures(a.x) * b, a.y);
    public static BigNumber operator *(BigNumber a, long b) => Result(Figures(a.x) * b, a.y);
    public static BigNumber operator *(BigNumber a, float b) => Result(Figures(a.x) * b, a.y);
    public static BigNumber operator *(BigNumber a, double b) => Result(Figures(a.x) * b, a.y);

    public static BigNumber operator /(BigNumber a, BigNumber b) => b.x == 0 ? throw DivideByZero() : Result(Figures(a.x) / Figures(b.x), a.y - b.y);
    public static BigNumber operator /(BigNumber a, long b) => b == 0 ? throw DivideByZero() : Result(Figures(a.x) / b, a.y);
    public static BigNumber operator /(BigNumber a, int b) => b == 0 ? throw DivideByZero() : Result(Figures(a.x) / b, a.y);
    public static BigNumber operator /(BigNumber a, float b) => b == 0 ? throw DivideByZero() : Result(Figures(a.x) / b, a.y);
    public static BigNumber operator /(BigNumber a, double b) => b == 0 ? throw DivideByZero() : Result(Figures(a.x) / b, a.y);

    // A normal mantissa (1 to 10) to the seven figures a float holds: 6.0000002 is the 6 it was read from.
    static double Figures(float mantissa) => Math.Round((double)mantissa, 6);

    static BigNumber Result(double m, long e) => m == 0 ? zero : Normal(m, e);

    static ArithmeticException DivideByZero() => new("BigNumber2", new DivideByZeroException("被除数为零"));

    /// <summary>The value raised to a whole power; a negative power is logged and leaves the value.</summary>
    public readonly BigNumber Pow(int _pow)
    {
        if (_pow < 0)
        {
            Log.e("BigNumber2", "还未处理pow<0的情况");
            return this;
        }
        if (_pow == 0) return one;
        var result = this;
        for (var i = 1; i < _pow; i++) result *= this;
        return result;
    }

    /// <summary>Rounded down to a whole number below 1000; larger values stay as they are.</summary>
    public readonly BigNumber FloorToInt() => RoundBelowThousand(Math.Floor);

    /// <summary>Rounded up to a whole number below 1000; larger values stay as they are.</summary>
    public readonly BigNumber CeilToInt() => RoundBelowThousand(Math.Ceiling);

    readonly BigNumber RoundBelowThousand(Func<double, double> round)
    {
        if ((this - new BigNumber(1000)).x >= 0) return this;
        // The mantissa is a float, good for about seven digits: 200 + 10 is 209.99999 at eight. The noise below the
        // fourth decimal is dropped first, so a sum that is whole stays whole instead of rounding down a unit.
        return new BigNumber((int)round(Math.Round(ToString().ToFloat(0), 4)));
    }
}
