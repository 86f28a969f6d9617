using System.Numerics;

namespace Bluelight.Engine;

// What the last drawn frame showed, so that tools driving the panel find a control by its caption, as a developer
// does, and not by where it happened to stand.
public sealed partial class DevGui
{
    List<(string text, RectF rect)> _drawing = new(), _drawn = new();

    /// <summary>The buttons of the last frame drawn, with their captions and the visible part of their rectangles
    /// (panel units, scrolling and clipping applied); empty while the panel is closed.</summary>
    public IReadOnlyList<(string text, RectF rect)> DrawnButtons => _open ? _drawn : [];

    void SeeButton(string text, RectF placed)
    {
        var visible = placed.Intersect(_clip);
        if (visible.W > 0 && visible.H > 0) _drawing.Add((text, visible));
    }

    void SwapSeen()
    {
        (_drawn, _drawing) = (_drawing, _drawn);
        _drawing.Clear();
    }

    /// <summary>The middle of the visible button with this caption, in panel units; null when none is drawn.</summary>
    public Vector2? FindButton(string text)
    {
        foreach (var (caption, rect) in DrawnButtons)
            if (caption == text) return rect.Center;
        return null;
    }
}
