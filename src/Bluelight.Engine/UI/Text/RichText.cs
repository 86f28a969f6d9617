using System.Text;

namespace Bluelight.Engine.UI;

/// <summary>How one character of a parsed text is drawn: an optional colour from a tag, and bold.</summary>
public readonly record struct CharStyle(Color32 Color, bool HasColor, bool Bold);

/// <summary>Parses the markup texts carry (<c>&lt;color=#hex&gt;..&lt;/color&gt;</c>, colour names, <c>&lt;b&gt;..&lt;/b&gt;</c>)
/// into plain text and a style per character. Anything that is not a well-formed tag stays as text.</summary>
/// <remarks>Buffers are reused: parsing the same text again allocates nothing.</remarks>
public sealed class RichText
{
    readonly StringBuilder _plain = new();
    readonly List<CharStyle> _styles = new();
    readonly List<Color32> _colors = new();
    char[] _chars = new char[64];

    /// <summary>The text with tags removed.</summary>
    public ReadOnlySpan<char> Plain => _chars.AsSpan(0, _plain.Length);
    /// <summary>One style per char of <see cref="Plain"/>.</summary>
    public IReadOnlyList<CharStyle> Styles => _styles;
    public int Length => _plain.Length;

    /// <summary>Parses <paramref name="markup"/>; with <paramref name="tags"/> false the text is taken as it stands.</summary>
    public void Parse(ReadOnlySpan<char> markup, bool tags = true)
    {
        _plain.Clear(); _styles.Clear(); _colors.Clear();
        var bold = 0;
        for (var i = 0; i < markup.Length; i++)
        {
            if (tags && markup[i] == '<' && TryTag(markup, i, ref bold, out var end)) { i = end; continue; }
            _plain.Append(markup[i]);
            var hasColor = _colors.Count > 0;
            _styles.Add(new CharStyle(hasColor ? _colors[^1] : default, hasColor, bold > 0));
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

    bool TryTag(ReadOnlySpan<char> s, int start, ref int bold, out int end)
    {
        end = s[start..].IndexOf('>');
        if (end < 0) return false;
        end += start;
        var body = s[(start + 1)..end].Trim();
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) { bold++; return true; }
        if (body.Equals("/b", StringComparison.OrdinalIgnoreCase)) { if (bold > 0) bold--; return true; }
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) { if (_colors.Count > 0) _colors.RemoveAt(_colors.Count - 1); return true; }
        if (!body.StartsWith("color", StringComparison.OrdinalIgnoreCase)) return false;
        var rest = body[5..].TrimStart();
        if (rest.Length == 0 || rest[0] != '=') return false;
        var value = rest[1..].Trim().Trim('"').Trim('\'');
        if (!TryColor(value, out var color)) return false;
        _colors.Add(color);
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
