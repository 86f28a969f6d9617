/*
 * Holds colours as floats for arithmetic and converts them to bytes or hex text at the edges. Text
 * goes through TryParse, which tries the name table first and hex digits second, while ToColor32
 * rounds each channel to a byte for vertices and for ToHex. Nothing clamps the floats, so they may
 * leave 0 to 1 until that conversion.
 */
using System.Collections.Frozen;
using System.Globalization;

namespace Bluelight.Engine;

/// <summary>A colour with float channels 0 to 1, straight (not premultiplied) alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float a) => this with { A = a };
    /// <summary>
    /// Extrapolates when t lies outside 0 to 1, since t is not clamped.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));
    /// <summary>
    /// Clamping after rounding keeps an overbright channel from wrapping in the cast: 1.2 gives
    /// 306, then 255.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA" (the hash optional) or a colour name; a failure gives transparent black.</summary>
    public static Color Parse(string? text) => TryParse(text, out var c) ? c : Clear;

    public static bool TryParse(string? text, out Color color)
    {
        color = Clear;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var t = text.Trim();
        // A miss overwrites color with the struct's default, all zeros and so equal to Clear,
        // which keeps the failure result transparent.
        if (s_names.TryGetValue(t, out color)) return true;
        if (t[0] == '#') t = t[1..];
        if ((t.Length != 6 && t.Length != 8) || !uint.TryParse(t, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits get an opaque alpha byte appended: 3D8BFF becomes 3D8BFFFF.
        if (t.Length == 6) v = (v << 8) | 0xFF;
        color = new((v >> 24 & 0xFF) / 255f, (v >> 16 & 0xFF) / 255f, (v >> 8 & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Must stay below White, Black and Clear, because static initializers run in textual order.
    /// </summary>
    static readonly FrozenDictionary<string, Color> s_names = new Dictionary<string, Color>
    {
        ["white"] = White, ["black"] = Black, ["clear"] = Clear, ["transparent"] = Clear,
        ["red"] = new(1, 0, 0), ["green"] = new(0, 1, 0), ["blue"] = new(0, 0, 1), ["yellow"] = new(1, 0.92f, 0.016f),
        ["cyan"] = new(0, 1, 1), ["magenta"] = new(1, 0, 1), ["grey"] = new(0.5f, 0.5f, 0.5f), ["gray"] = new(0.5f, 0.5f, 0.5f),
        ["orange"] = new(1, 0.647f, 0), ["purple"] = new(0.5f, 0, 0.5f), ["brown"] = new(0.647f, 0.165f, 0.165f),
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    public string ToHex() { var c = ToColor32(); return $"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}"; }
}

/// <summary>A colour packed into four bytes, as vertices carry it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static readonly Color32 White = new(255, 255, 255, 255);
}
