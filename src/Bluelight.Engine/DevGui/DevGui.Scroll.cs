using System.Numerics;

namespace Bluelight.Engine;

// Scroll areas: what is drawn between begin and end moves by the scroll position and is clipped to the view.
public sealed partial class DevGui
{
    readonly Stack<(Vector2 offset, RectF clip)> _scrolls = new();
    Vector2 _offset;
    RectF _clip = new(-1e6f, -1e6f, 2e6f, 2e6f);
    int _dragScroll;
    Vector2 _dragLast;

    /// <summary>Starts a scroll area showing <paramref name="view"/> of a content <paramref name="contentSize"/> big;
    /// returns the new scroll position (the wheel and drags move it). Close it with <see cref="EndScrollView"/>.</summary>
    public Vector2 BeginScrollView(RectF view, Vector2 scroll, Vector2 contentSize)
    {
        var id = ++_nextId;
        var r = Place(view);
        var max = Vector2.Max(Vector2.Zero, contentSize - new Vector2(view.W, view.H));
        if (IsHot(r) && Input is { Wheel: not 0 } input) scroll.Y -= input.Wheel * 60f;
        if (IsHot(r) && Pressed && _active == 0) { _dragScroll = id; _dragLast = PointerPosition; }
        if (_dragScroll == id)
        {
            if (Input?.PointerDown == true) { scroll -= PointerPosition - _dragLast; _dragLast = PointerPosition; }
            else _dragScroll = 0;
        }
        scroll = Vector2.Clamp(scroll, Vector2.Zero, max);
        _scrolls.Push((_offset, _clip));
        _clip = _clip.Intersect(r);
        _list?.PushClip(ToPixelsTopLeft(_clip));
        _offset = new Vector2(r.X, r.Y) - scroll;
        return scroll;
    }

    public void EndScrollView()
    {
        if (_scrolls.Count == 0) return;
        (_offset, _clip) = _scrolls.Pop();
        _list?.PopClip();
    }

    /// <summary>A rectangle of the current scroll area as a rectangle of the panel.</summary>
    RectF Place(RectF r) => new(r.X + _offset.X, r.Y + _offset.Y, r.W, r.H);

    bool ClipContains(Vector2 p) => _clip.Contains(p);

    RectF ToPixelsTopLeft(RectF r) => new(r.X * Scale, r.Y * Scale, r.W * Scale, r.H * Scale);
}
