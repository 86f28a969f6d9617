using System.Text;

namespace Bluelight.Engine.UI;

public sealed partial class TextEditor
{
    /// <summary>Copies the selection to the clipboard; nothing without a selection (and never from a password).</summary>
    public void Copy(Action<string> setClipboard)
    {
        if (HasSelection && ContentType is not (ContentType.Password or ContentType.Pin)) setClipboard(SelectedText);
    }

    public void Cut(Action<string> setClipboard)
    {
        if (!HasSelection) return;
        Copy(setClipboard);
        Replace(SelectionStart, SelectionEnd, "");
    }

    /// <summary>Types the clipboard's text, filtered as typing is (a single-line field takes its first line's worth).</summary>
    public bool Paste(string clipboard) => !string.IsNullOrEmpty(clipboard) && Insert(clipboard);

    /// <summary>The characters of <paramref name="s"/> that the field takes at <paramref name="at"/>, at most <paramref name="room"/> units.</summary>
    string Filter(string s, int at, int room)
    {
        var sb = new StringBuilder(Math.Min(s.Length, room));
        var hasPoint = ContentType == ContentType.Decimal && (_text.Contains('.') && !(SelectionStart <= _text.IndexOf('.') && _text.IndexOf('.') < SelectionEnd));
        for (var i = 0; i < s.Length; i++)
        {
            var c = s[i];
            var units = char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]) ? 2 : 1;
            if (sb.Length + units > room) break;
            if (c == '\r') continue;
            if (!Accepts(c, at + sb.Length, ref hasPoint)) { if (c == '\n' && !MultiLine) break; continue; }
            sb.Append(s, i, units);
            i += units - 1;
        }
        return sb.ToString();
    }

    bool Accepts(char c, int position, ref bool hasPoint)
    {
        if (c == '\n') return MultiLine && ContentType is ContentType.Standard;
        if (char.IsControl(c)) return false;
        switch (ContentType)
        {
            case ContentType.Integer:
                return char.IsAsciiDigit(c) || (c == '-' && position == 0 && !_text.StartsWith('-'));
            case ContentType.Decimal:
                if (c == '.' && !hasPoint) { hasPoint = true; return true; }
                return char.IsAsciiDigit(c) || (c == '-' && position == 0 && !_text.StartsWith('-'));
            case ContentType.Pin:
                return char.IsAsciiDigit(c);
            case ContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c);
            default:
                return true;
        }
    }
}
