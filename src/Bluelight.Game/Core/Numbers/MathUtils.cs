namespace Bluelight.Game.Core;

/// <summary>Operator codes of amount changes; the values are part of the bag's interface.</summary>
public enum MathOperator
{
    Add = 10,
    Release = 20,
    Mul = 30,
    Div = 40,
    SetValue = 1000,
    Reset = 2000,
}

/// <summary>Applies an operator to two non-negative amounts; 64-bit sums and differences never overflow.</summary>
public static class MathUtils
{
    public static long Calculate(long a, long b, MathOperator op, long defaultValue = 0)
    {
        a = Abs(a);
        b = Abs(b);
        switch (op)
        {
            case MathOperator.Release: return CheckResultWillOverflow(a, b, op) ? a : a - b;
            case MathOperator.Add: return CheckResultWillOverflow(a, b, op) ? a : a + b;
        }
        var d = Calculate((double)a, b, op, defaultValue);
        if (double.IsNaN(d)) return defaultValue;
        if (d >= 9223372036854775808d) return long.MaxValue;
        return (long)Math.Round(d, MidpointRounding.ToEven);
    }

    /// <summary>True when <c>Add</c> or <c>Release</c> would leave the 64-bit range; other operators are logged and count as overflowing.</summary>
    public static bool CheckResultWillOverflow(long a, long b, MathOperator op)
    {
        Int128 r;
        switch (op)
        {
            case MathOperator.Release: r = (Int128)a - b; break;
            case MathOperator.Add: r = (Int128)a + b; break;
            default:
                Log.e("还未处理相关方法");
                return true;
        }
        return r > long.MaxValue || r < long.MinValue;
    }

    public static int Calculate(int a, int b, MathOperator op, int defaultValue = 0)
    {
        var d = Calculate((double)a, b, op, defaultValue);
        if (double.IsNaN(d)) return defaultValue;
        if (d >= int.MaxValue) return int.MaxValue;
        return d <= int.MinValue ? int.MinValue : (int)d;
    }

    public static double Calculate(double a, double b, MathOperator op, double defaultValue = 0)
    {
        a = Math.Abs(a);
        b = Math.Abs(b);
        switch (op)
        {
            case MathOperator.Add: return a + b;
            case MathOperator.Release: return a - b;
            case MathOperator.Mul: return a * b;
            case MathOperator.Div: return a / b;
            case MathOperator.SetValue: return b;
            case MathOperator.Reset: return defaultValue;
            default:
                GameWorld.Log.Warn($"未实现的运算符 {op}");
                return a;
        }
    }

    // The absolute value of the smallest 64-bit integer does not fit; it is taken as the largest.
    static long Abs(long v) => v == long.MinValue ? long.MaxValue : Math.Abs(v);
}
