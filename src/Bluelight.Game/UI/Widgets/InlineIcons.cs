using System.Text.RegularExpressions;
using Bluelight.Engine.UI;

namespace Bluelight.Game.UI.Widgets;

/// <summary>
/// How a line of text with inline icons ("Patrols earn &lt;Sprite=cash/&gt;3 / s") falls into text and icon pieces, and
/// the room an icon keeps from what stands beside it. An icon reads as a word of the line, so it stands one space
/// clear of its neighbours whether or not the text spelt that space out: a row of pieces would otherwise drop the
/// space (a text's trailing blank takes no width) and run the icon into the words.
/// </summary>
public static class InlineIcons
{
    /// <summary>The line's pieces in order; the blanks of a text piece next to an icon are left to the icon's gap.
    /// An empty line is one empty text piece, so it still takes a row.</summary>
    public static List<(InfoType Type, string Value)> Pieces(string line, Regex iconTag)
    {
        var pieces = new List<(InfoType, string)>();
        var start = 0;
        foreach (Match m in iconTag.Matches(line))
        {
            if (m.Index > start) AddText(pieces, line[start..m.Index], afterIcon: start > 0, beforeIcon: true);
            pieces.Add((InfoType.IconName, m.Groups[1].Value));
            start = m.Index + m.Length;
        }
        if (line.Length == 0 || start < line.Length) AddText(pieces, line[start..], afterIcon: start > 0, beforeIcon: false);
        return pieces;
    }

    static void AddText(List<(InfoType, string)> pieces, string text, bool afterIcon, bool beforeIcon)
    {
        // An em space before an icon parts one group of the line from the next, as the costs of a price: an empty
        // piece there doubles the gap. Plain blanks, however many, still make one gap.
        var apart = beforeIcon && text.EndsWith(GroupBreak, StringComparison.Ordinal);
        if (afterIcon) text = text.TrimStart();
        if (beforeIcon) text = text.TrimEnd();
        // Blanks alone between two icons are the gap itself.
        if (text.Length > 0 || (!afterIcon && !beforeIcon)) pieces.Add((InfoType.Text, text));
        if (apart && text.Length > 0) pieces.Add((InfoType.Text, ""));
    }

    /// <summary>Written before an icon, sets what comes from it on apart from what went before.</summary>
    public const string GroupBreak = "\u2003";

    /// <summary>The gap between an icon and its neighbour: a space of the line's type.</summary>
    public static float Gap(Font font, float size) => font.Advance(' ', size);

    public static float Gap(Label style) => Gap(style.Font, style.FontSize);
}
