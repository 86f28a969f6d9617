using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Globalization;

namespace Bluelight.Game.Core;

/// <summary>The unit letters of amounts ("", K, M, B, T, then aa … ez, each a thousand times the last) and their printing.</summary>
public static class BigNumberUtils
{
    static readonly ImmutableArray<string> m_SuffixL = BuildSuffixes();
    // Maps of the fixed suffix list, made on first need; they never change, so one pair serves the process.
    static readonly Lazy<FrozenDictionary<string, int>> m_SuffixMapIndexD =
        new(() => m_SuffixL.Select((s, i) => (s, i)).ToFrozenDictionary(t => t.s, t => t.i, StringComparer.Ordinal));
    static readonly Lazy<FrozenDictionary<int, string>> m_IndexMapSuffixD =
        new(() => m_SuffixL.Select((s, i) => (s, i)).ToFrozenDictionary(t => t.i, t => t.s));

    static ImmutableArray<string> BuildSuffixes()
    {
        var list = ImmutableArray.CreateBuilder<string>(5 + 5 * 26);
        list.AddRange("", "K", "M", "B", "T");
        for (var p = 'a'; p <= 'e'; p++)
            for (var q = 'a'; q <= 'z'; q++) list.Add(string.Concat(p, q));
        return list.MoveToImmutable();
    }

    public static FrozenDictionary<string, int> suffixMapIndexD => m_SuffixMapIndexD.Value;

    public static FrozenDictionary<int, string> indexMapSuffixD => m_IndexMapSuffixD.Value;

    /// <summary>The index of a unit text (case-sensitive); 0 for a text that is no unit.</summary>
    public static int GetUnitIndex(string? _unlit) => _unlit is not null && suffixMapIndexD.TryGetValue(_unlit, out var i) ? i : 0;

    /// <summary>The unit of a power of ten and the power left below it (14 gives "T" and 2).</summary>
    public static string GetUnitByLogTen(long _target, out long _remain)
    {
        if (_target < 0)
        {
            _remain = _target;
            return "";
        }
        _remain = _target % 3;
        var index = (long)Math.Floor((float)_target / 3f);
        if (index >= m_SuffixL.Length) throw new InvalidOperationException("BigNumberUtils", new IndexOutOfRangeException("超出符号下标"));
        return m_SuffixL[(int)index];
    }

    public static string GetMaxValue() => "999.9" + m_SuffixL[^2];

    /// <summary>The text of an amount: at most <paramref name="_validFigure"/> significant figures, then the unit. Allocates only the result.</summary>
    public static string GetUnit(BigNumber _bigNumber, int _validFigure = 8)
    {
        var unit = GetUnitByLogTen(_bigNumber.y, out var remain);
        var v = Math.Pow(10, remain) * _bigNumber.x;

        Span<char> format = stackalloc char[4];
        format[0] = 'G';
        (_validFigure + 1).TryFormat(format[1..], out var fl, default, CultureInfo.InvariantCulture);
        Span<char> s = stackalloc char[64];
        v.TryFormat(s, out var len, format[..(fl + 1)], CultureInfo.InvariantCulture);

        var negative = v < 0;
        ReadOnlySpan<char> digits = negative ? s[1..len] : s[..len];
        digits = digits[..CutFigures(digits, _validFigure)];
        if (digits.Contains('.')) digits = digits.TrimEnd('0');
        if (digits is ".0" or "0." or ".") digits = "0";
        if (digits.Length > 0 && digits[^1] == '.') digits = digits[..^1];

        Span<char> result = stackalloc char[digits.Length + unit.Length + 1];
        var n = 0;
        if (negative) result[n++] = '-';
        digits.CopyTo(result[n..]);
        n += digits.Length;
        unit.AsSpan().CopyTo(result[n..]);
        return new string(result[..(n + unit.Length)]);
    }

    // The length of the leading part that holds the wanted number of significant figures.
    static int CutFigures(ReadOnlySpan<char> s, int figures)
    {
        var count = 0;
        var started = false;
        for (var i = 0; i < s.Length; i++)
        {
            if (count >= figures) return i;
            if (s[i] == '.')
            {
                if (!started) { count++; started = true; }
            }
            else
            {
                if (s[i] != '0') started = true;
                if (started) count++;
            }
        }
        return s.Length;
    }
}
