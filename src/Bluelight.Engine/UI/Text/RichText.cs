using System.Text;

namespace Bluelight.Engine.UI;

/// <summary>How one character of a parsed text is drawn: an optional colour from a tag, bold, italic, and a size.</summary>
/// <param name="Size">Font size in layout units from a <c>&lt;size=N&gt;</c> tag; 0 for the text's own size.</param>
/// <param name="Scale">Times the text's own size, from a <c>&lt;size=N%&gt;</c> tag; 0 for none.</param>
public readonly record struct CharStyle(Color32 Color, bool HasColor, bool Bold, bool Italic = false, float Size = 0, float Scale = 0)
{
    /// <summary>The size this character is set at in a text of <paramref name="textSize"/>.</summary>
    public float SizeAt(float textSize) => Size > 0 ? Size : Scale > 0 ? textSize * Scale : textSize;
}

/// <summary>Parses the markup texts carry (<c>&lt;color=#hex&gt;..&lt;/color&gt;</c>, colour names, <c>&lt;b&gt;</c>,
/// <c>&lt;i&gt;</c>, <c>&lt;size=N&gt;</c> in layout units or <c>&lt;size=N%&gt;</c> of the text's size) into plain text and a
/// style per character. Tags nest; anything that is not a well-formed tag stays as text.</summary>
/// <remarks>Buffers are reused: parsing the same text again allocates nothing.</remarks>
public sealed class RichText
{
    readonly StringBuilder _plain = new();
    readonly List<CharStyle> _styles = new();
    readonly List<Color32> _colors = new();
    readonly List<(float size, float scale)> _sizes = new();
    int _bold, _italic;
    char[] _chars = new char[64];

    /// <summary>The text with tags removed.</summary>
    public ReadOnlySpan<char> Plain => _chars.AsSpan(0, _plain.Length);
    /// <summary>One style per char of <see cref="Plain"/>.</summary>
    public IReadOnlyList<CharStyle> Styles => _styles;
    public int Length => _plain.Length;

    /// <summary>Parses <paramref name="markup"/>; with <paramref name="tags"/> false the text is taken as it stands.</summary>
    public void Parse(ReadOnlySpan<char> markup, bool tags = true)
    {
        _plain.Clear(); _styles.Clear(); _colors.Clear(); _sizes.Clear();
        _bold = _italic = 0;
        for (var i = 0; i < markup.Length; i++)
        {
            if (tags && markup[i] == '<' && TryTag(markup, i, out var end)) { i = end; continue; }
            _plain.Append(markup[i]);
            var hasColor = _colors.Count > 0;
            var (size, scale) = _sizes.Count > 0 ? _sizes[^1] : (0f, 0f);
            _styles.Add(new CharStyle(hasColor ? _colors[^1] : default, hasColor, _bold > 0, _italic > 0, size, scale));
        }
        if (_chars.Length < _plain.Length) _chars = new char[Math.Max(_plain.Length, _chars.Length * 2)];
        _plain.CopyTo(0, _chars, _plain.Length);
    }

    /// <summary>Strips the tags of a text, as a new string (for measuring or logging; not for per-frame use).</summary>
    public static string Strip(string markup)
    {
        var r = new RichText();
        r.Parse(markup);
        return r.Plain.ToString();
    }

    bool TryTag(ReadOnlySpan<char> s, int start, out int end)
    {
        end = s[start..].IndexOf('>');
        if (end < 0) return false;
        end += start;
        var body = s[(start + 1)..end].Trim();
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) { _bold++; return true; }
        if (body.Equals("/b", StringComparison.OrdinalIgnoreCase)) { if (_bold > 0) _bold--; return true; }
        if (body.Equals("i", StringComparison.OrdinalIgnoreCase)) { _italic++; return true; }
        if (body.Equals("/i", StringComparison.OrdinalIgnoreCase)) { if (_italic > 0) _italic--; return true; }
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) { if (_colors.Count > 0) _colors.RemoveAt(_colors.Count - 1); return true; }
        if (body.Equals("/size", StringComparison.OrdinalIgnoreCase)) { if (_sizes.Count > 0) _sizes.RemoveAt(_sizes.Count - 1); return true; }
        if (TryValue(body, "color", out var colorText) && TryColor(colorText, out var color)) { _colors.Add(color); return true; }
        if (TryValue(body, "size", out var sizeText) && TrySize(sizeText, out var size)) { _sizes.Add(size); return true; }
        return false;
    }

    /// <summary>What follows <c>name=</c> in a tag's body, quotes taken off; false for another tag.</summary>
    static bool TryValue(ReadOnlySpan<char> body, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!body.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return false;
        var rest = body[name.Length..].TrimStart();
        if (rest.Length == 0 || rest[0] != '=') return false;
        value = rest[1..].Trim().Trim('"').Trim('\'');
        return true;
    }

    // A size in layout units, or a percentage of the text's own size; never zero or less.
    static bool TrySize(ReadOnlySpan<char> value, out (float size, float scale) size)
    {
        size = default;
        var percent = value.EndsWith("%");
        if (percent) value = value[..^1].TrimEnd();
        if (!float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v)
            || v <= 0 || float.IsInfinity(v)) return false;
        size = percent ? (0f, v / 100f) : (v, 0f);
        return true;
    }

    static bool TryColor(ReadOnlySpan<char> value, out Color32 color)
    {
        color = default;
        if (value.Length == 0) return false;
        // Hex without a hash is taken too, as the colour parser does; spaces after the hash are allowed.
        if (value[0] == '#') value = value[1..].TrimStart();
        if (value.Length is 6 or 8 && uint.TryParse(value, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var v))
        {
            if (value.Length == 6) v = v << 8 | 0xFF;
            color = new((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        if (!Color.TryParse(value.ToString(), out var named)) return false;
        color = named.ToColor32();
        return true;
    }
}
