namespace Bluelight.Game.Core;

/// <summary>An amount of the economy: a single-precision mantissa <see cref="x"/> (1 ≤ |x| &lt; 10, or 0) times 10^<see cref="y"/>.</summary>
/// <remarks>
/// A value type: arithmetic and comparison allocate nothing. Saved as the JSON object {"x":…,"y":…} and shown as
/// text with unit letters (1.5K, 2.3aa), see <see cref="BigNumberUtils"/>.
/// </remarks>
public partial struct BigNumber : IComparable<BigNumber>, IEquatable<BigNumber>
{
    public float x;
    public long y;

    public static readonly BigNumber zero = new() { x = 0, y = 0 };
    public static readonly BigNumber one = new() { x = 1, y = 0 };

    /// <summary>The largest amount a store holds by default (999.9ey). Reading it is logged: callers should use their own limits.</summary>
    public static BigNumber max
    {
        get
        {
            Log.e("非法调用大数最大值");
            return new BigNumber(BigNumberUtils.GetMaxValue());
        }
    }

    public BigNumber(BigNumber _value) => this = Normal(_value.x, _value.y);
    public BigNumber(int _x) => this = Normal(_x, 0);
    public BigNumber(long _x) => this = Normal(_x, 0);
    public BigNumber(float _x) => this = Normal(_x, 0);
    public BigNumber(double _x) => this = Normal(_x, 0);
    public BigNumber(int _x, int _y) => this = Normal(_x, _y);
    public BigNumber(long _x, long _y) => this = Normal(_x, _y);
    public BigNumber(float _x, long _y) => this = Normal(_x, _y);

    /// <summary>Reads an amount text: a number at the start, and the first run of letters as its unit ("1.5K", "-2.5M", "3aa").</summary>
    public BigNumber(string? _value) => this = Parse(_value);

    /// <summary>The normal form of m × 10^e.</summary>
    static BigNumber Normal(double m, long e)
    {
        if (m == 0) return zero;
        // Most results already lie in [1, 10): the logarithm would give 0 and the division nothing.
        var abs = Math.Abs(m);
        if (abs >= 1 && abs < 10) return new BigNumber { x = (float)m, y = e };
        var k = (long)Math.Floor(Math.Log10(abs));
        return new BigNumber { x = (float)(m / Math.Pow(10, k)), y = e + k };
    }

    static BigNumber Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return zero;
        var unit = BigNumberUtils.GetUnitIndex(FirstLetterRun(text));
        var n = NumberAtStart(text).ToString().ToFloat(0);
        if (n == 0) return new BigNumber { x = 0, y = 3L * unit };
        var k = (long)Math.Floor(Math.Log10(Math.Abs(n)));
        return new BigNumber { x = (float)(n / Math.Pow(10, k)), y = k + 3L * unit };
    }

    static string FirstLetterRun(string text)
    {
        var start = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var letter = text[i] is >= 'a' and <= 'z' or >= 'A' and <= 'Z';
            if (letter && start < 0) start = i;
            else if (!letter && start >= 0) return text[start..i];
        }
        return start < 0 ? "" : text[start..];
    }

    // A minus sign, digits, points and digits, each optional, at the very start of the text.
    static ReadOnlySpan<char> NumberAtStart(string text)
    {
        var i = 0;
        if (i < text.Length && text[i] == '-') i++;
        while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
        while (i < text.Length && text[i] == '.') i++;
        while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
        return text.AsSpan(0, i);
    }

    public override readonly string ToString() => ToString(8);

    /// <summary>At most <paramref name="_validFigure"/> significant figures and the unit; screens use 4, saved texts 8.</summary>
    public readonly string ToString(int _validFigure) => BigNumberUtils.GetUnit(this, _validFigure);

    public static implicit operator string(BigNumber n) => n.ToString();

    /// <summary>The value in single precision (infinite beyond its range).</summary>
    public readonly float ToFloat() => (float)(Math.Pow(10, y) * x);

    public readonly int CompareTo(BigNumber other)
    {
        var d = (this - other).x;
        return d > 0 ? 1 : d < 0 ? -1 : 0;
    }

    public readonly bool Equals(BigNumber other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is not null && Equals((BigNumber)obj);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    /// <summary>Index 0 is the mantissa, any other the exponent.</summary>
    public object this[int i]
    {
        readonly get => i == 0 ? x : (float)y;
        set
        {
            if (i == 0) x = (float)value;
            else y = (long)value;
        }
    }
}
