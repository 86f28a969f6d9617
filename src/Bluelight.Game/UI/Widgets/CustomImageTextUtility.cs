using System.Text;
using System.Text.RegularExpressions;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;

namespace Bluelight.Game.UI.Widgets;

/// <summary>One item of a line: a character, a one-character colour run, or a sprite tag, with its width.</summary>
public sealed class CharInfos
{
    public int startIndex;
    public int length;
    public string text = "";
    public float textflexWidth;
}

/// <summary>Breaks a paragraph of rich text into lines of a width without cutting a sprite or colour tag apart.</summary>
public static class CustomImageTextUtility
{
    /// <summary>The lines of one paragraph; sprites count <paramref name="splitWidth"/> wide.</summary>
    public static List<string> SplitLines(Label textInstance, float flexibleWidth, string textForSplit, Regex ignoreRegex,
        Regex _colorRegex, Regex _colorRegex1, float splitWidth)
    {
        var font = textInstance.Font;
        var size = textInstance.FontSize;
        var items = new List<CharInfos>();
        var text = WrapColourRuns(textForSplit, font, size, _colorRegex, _colorRegex1, items);
        foreach (Match m in ignoreRegex.Matches(text))
            items.Add(new CharInfos { startIndex = m.Index, length = m.Length, text = m.Value, textflexWidth = splitWidth });
        var covered = new bool[text.Length];
        foreach (var item in items)
            for (var i = item.startIndex; i < item.startIndex + item.length && i < text.Length; i++) covered[i] = true;
        for (var i = 0; i < text.Length; i++)
        {
            if (covered[i]) continue;
            if (!font.HasGlyph(text[i]))
            {
                Log.e("获取字体大小失败");
                continue;
            }
            items.Add(new CharInfos { startIndex = i, length = 1, text = text[i].ToString(), textflexWidth = font.Advance(text[i], size) });
        }
        var ordered = items.OrderBy(x => x.startIndex).ToList();
        return Fill(ordered, flexibleWidth);
    }

    static List<string> Fill(List<CharInfos> items, float flexibleWidth)
    {
        var lines = new List<string>();
        var line = new List<CharInfos>();
        var width = 0f;
        foreach (var item in items)
        {
            width += item.textflexWidth;
            if (width >= flexibleWidth && !item.text.Equals("</color>", StringComparison.OrdinalIgnoreCase))
            {
                if (item.text == " " && line.Count > 0)
                {
                    // A blank that does not fit ends its line and begins none.
                    lines.Add(Join(line, line.Count));
                    line.Clear();
                    width = 0;
                    continue;
                }
                var space = SpaceBeforeWord(line, item);
                if (space > 0)
                {
                    // The word that did not fit goes down whole; the blank before it ends no line.
                    lines.Add(Join(line, space));
                    line.RemoveRange(0, space + 1);
                }
                else
                {
                    lines.Add(Join(line, line.Count));
                    line.Clear();
                }
                width = item.textflexWidth;
                foreach (var moved in line) width += moved.textflexWidth;
            }
            line.Add(item);
        }
        if (line.Count > 0) lines.Add(Join(line, line.Count));
        return lines;
    }

    static string Join(List<CharInfos> line, int count)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < count; i++) sb.Append(line[i].text);
        return sb.ToString();
    }

    // In spaced scripts a break inside a word reads as a misprint ("Fä" / "lle"), so when the line would end inside
    // one, it ends at the blank before that word instead. The index of that blank; -1 when the break may stay where it
    // is: between ideographs, beside a blank or an icon, or in a word as long as the line, which has to be cut.
    static int SpaceBeforeWord(List<CharInfos> line, CharInfos next)
    {
        if (line.Count == 0 || !IsWordSign(next) || !IsWordSign(line[^1])) return -1;
        for (var i = line.Count - 1; i > 0; i--)
            if (line[i].text == " ") return i;
        return -1;
    }

    static bool IsWordSign(CharInfos item)
    {
        var text = item.text;
        // A coloured character carries its tags around it; its sign is the one between them.
        if (text.Length > 1 && text.StartsWith('<'))
        {
            var open = text.IndexOf('>');
            var close = text.LastIndexOf("</", StringComparison.Ordinal);
            if (open < 0 || close != open + 2) return false;
            text = text.Substring(open + 1, 1);
        }
        if (text.Length != 1) return false;
        var c = text[0];
        return !char.IsWhiteSpace(c) && !TextLayout.IsIdeograph(c);
    }

    // Every drawable character of a colour run gets a run of its own, so a line may break between any two of them.
    static string WrapColourRuns(string paragraph, Font font, float size, Regex colour, Regex inner, List<CharInfos> items)
    {
        var sb = new StringBuilder(paragraph);
        var shift = 0;
        foreach (Match run in colour.Matches(paragraph))
        {
            var open = run.Groups[1].Value;
            var close = run.Groups[4].Value;
            foreach (Match body in inner.Matches(run.Value))
            {
                var pos = run.Index + shift + body.Index;
                var rebuilt = new StringBuilder();
                var first = true;
                var cursor = pos - open.Length;
                foreach (var ch in body.Value)
                {
                    if (!font.HasGlyph(ch)) { rebuilt.Append(ch); continue; }
                    var piece = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}{2}", open, ch, close);
                    items.Add(new CharInfos { startIndex = cursor, length = piece.Length, text = piece, textflexWidth = font.Advance(ch, size) });
                    cursor += piece.Length;
                    rebuilt.Append(piece);
                    if (!first) shift += open.Length + close.Length;
                    first = false;
                }
                // Replace the whole run (opening tag, body, closing tag) with the rebuilt one-character runs.
                var start = pos - open.Length;
                var length = open.Length + body.Length + close.Length;
                if (start >= 0 && start + length <= sb.Length && !first)
                {
                    sb.Remove(start, length);
                    sb.Insert(start, rebuilt.ToString());
                }
            }
        }
        return sb.ToString();
    }

    /// <summary>The summed advance of the characters the text's font can draw, at its size.</summary>
    public static float GetTextFlexibleWidthInUGUI(Label textInstance, string willShowText)
    {
        var w = 0f;
        foreach (var ch in willShowText)
            if (textInstance.Font.HasGlyph(ch)) w += textInstance.Font.Advance(ch, textInstance.FontSize);
        return w;
    }
}
