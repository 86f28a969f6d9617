using System.Numerics;
using System.Text.RegularExpressions;

namespace Bluelight.Engine;

// What the last drawn frame showed, so that tools driving the panel find a control by its caption, as a developer
// does, and not by where it happened to stand.
public sealed partial class DevGui
{
    // A label's colour and size tags are how it looks, not what it says.
    [GeneratedRegex("<[^<>]+>")]
    private static partial Regex Tag();

    List<(string text, RectF rect)> _drawing = new(), _drawn = new();
    List<string> _labelsDrawing = new(), _labelsDrawn = new();

    /// <summary>The buttons of the last frame drawn, with their captions and the visible part of their rectangles
    /// (panel units, scrolling and clipping applied); empty while the panel is closed.</summary>
    public IReadOnlyList<(string text, RectF rect)> DrawnButtons => _open ? _drawn : [];

    /// <summary>The texts of the labels of the last frame drawn that showed at least in part; empty while the panel is
    /// closed. A label tells a state (a switch's, a value's), which a tool reads as a developer does.</summary>
    public IReadOnlyList<string> DrawnLabels => _open ? _labelsDrawn : [];

    void SeeLabel(string text, RectF placed)
    {
        var visible = placed.Intersect(_clip);
        if (visible.W > 0 && visible.H > 0) _labelsDrawing.Add(Tag().Replace(text, ""));
    }

    void SeeButton(string text, RectF placed)
    {
        var visible = placed.Intersect(_clip);
        if (visible.W > 0 && visible.H > 0) _drawing.Add((text, visible));
    }

    void SwapSeen()
    {
        (_drawn, _drawing) = (_drawing, _drawn);
        _drawing.Clear();
        (_labelsDrawn, _labelsDrawing) = (_labelsDrawing, _labelsDrawn);
        _labelsDrawing.Clear();
    }

    /// <summary>The middle of the visible button with this caption, in panel units; null when none is drawn.</summary>
    public Vector2? FindButton(string text)
    {
        foreach (var (caption, rect) in DrawnButtons)
            if (caption == text) return rect.Center;
        return null;
    }
}
