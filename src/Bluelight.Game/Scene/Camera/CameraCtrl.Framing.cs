using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

// A call stands where the town put it, and some of its places lie past the move area's edge: a pavement on the town's
// outer ring, a district open at this level beyond the rectangle the camera roams. Held to the area, the camera framed
// such a place at the screen's edge, under the bottom bar or off the screen, while the call's screen spoke of it. A
// case place is framed where it stands; the camera stays there while that framing lasts, and whatever moves it next
// (a flight, a zoom, a drag, a lesson's framing, the end of a car's follow) lets the area hold again.
public sealed partial class CameraCtrl
{
    // Set while a case place is framed: the area's hold waits until something else moves the camera.
    bool m_HoldsFraming;

    /// <summary>Whether the camera holds a case place framed, past the move area's edge if it must be.</summary>
    public bool holdsFraming => m_HoldsFraming;

    /// <summary>Flies the camera at its closest so the case place <paramref name="place"/> ends at the viewport point
    /// <paramref name="viewPos"/>, wherever the move area lies, and keeps it there until the camera is next moved.
    /// Waits for the finger as every flight does.</summary>
    public void FrameCasePlace(Vector3 place, Vector2 viewPos, float dur, Action? focusComplete)
    {
        if (m_BasePanel is null) return;
        StartOrWait(() =>
        {
            var size = curCameraSizeRange.X;
            FocusNow(place, size, GetCamCurFocusPanelPos(viewPos, size), dur, null, focusComplete, pastArea: true);
        }, focusComplete, CamMove.Answer);
    }

    /// <summary>Ends a framing held past the area: the camera glides back into it rather than cutting there.</summary>
    void LetGoOfFraming()
    {
        if (!m_HoldsFraming) return;
        m_HoldsFraming = false;
        m_GlideBackToArea = true;
    }

    /// <summary>How much of the strip the framed place may fill: a little room is left above and below it.</summary>
    const float StripFill = 0.96f;

    /// <summary>
    /// Flies the camera so that what <paramref name="points"/> span, with <paramref name="padTop"/> screen pixels more
    /// above them (a pin that keeps its size on the screen whatever the zoom), stands between the screen rows
    /// <paramref name="top"/> and <paramref name="bottom"/>, in the middle across (its foot in the strip when it cannot
    /// fit). It flies at <paramref name="size"/>,
    /// or draws back as far as <paramref name="maxSize"/> when the place does not fit the strip there; the size may lie
    /// past the player's zoom range, and the framing is held past the move area until the camera is next moved, as a
    /// case place's is. Waits for the finger as every flight does.
    /// </summary>
    public void FrameInStrip(IReadOnlyList<Vector3> points, float padTop, float top, float bottom, float size, float maxSize, float dur, Action? focusComplete)
    {
        if (m_BasePanel is null || points.Count == 0 || bottom <= top) { focusComplete?.Invoke(); return; }
        StartOrWait(() =>
        {
            var (centre, fitted) = StripFraming(points, padTop, top, bottom, size, maxSize);
            FocusNow(centre, fitted, GetCamCurFocusPanelPos(new Vector2(0.5f, 0.5f), fitted), dur, null, focusComplete, pastArea: true);
        }, focusComplete, CamMove.Answer);
    }

    /// <summary>The ground point to stand under the screen's middle and the size for that framing, found by trying
    /// the camera there and putting it back: a size that shows the place too tall for the strip grows by the share it
    /// overflows, a few times, as the picture shrinks with the size only about in proportion.</summary>
    (Vector3 centre, float size) StripFraming(IReadOnlyList<Vector3> points, float padTop, float top, float bottom, float size, float maxSize)
    {
        if (targetCam is not { } cam) return (points[0], size);
        var (was, wasSize) = (Node.Position, curCamSize);
        var anchor = Vector3.Zero;
        foreach (var p in points) anchor += p / points.Count;
        var room = (bottom - top) * StripFill;
        try
        {
            size = MathF.Min(size, maxSize);
            var span = SpanAt(cam, points, padTop, anchor, was, size);
            for (var i = 0; i < 4 && span.H > room && size < maxSize; i++)
            {
                size = MathF.Min(maxSize, size * span.H / room);
                span = SpanAt(cam, points, padTop, anchor, was, size);
            }
            // The ground point now drawn where the middle must go to bring the span's middle into the strip's; a span
            // still too tall keeps its foot (the place itself) in the strip, and the top of what floats over it goes
            // under whatever is above.
            var r = cam.PixelRect;
            var at = span.H <= room ? (top + bottom) / 2 : bottom - (bottom - top) * (1 - StripFill) / 2 - span.H / 2;
            var look = new Vector2(r.X + r.W / 2, r.Y + r.H / 2) + span.Center - new Vector2(r.X + r.W / 2, at);
            var viewport = new Vector2((look.X - r.X) / r.W, 1 - (look.Y - r.Y) / r.H);
            return (GroundUnderViewport(viewport, out var centre) ? centre : anchor, size);
        }
        finally
        {
            Node.Position = was;
            curCamSize = wasSize;
        }
    }

    // Where the points are drawn, padded above, with the camera at that size over the anchor.
    RectF SpanAt(Camera cam, IReadOnlyList<Vector3> points, float padTop, Vector3 anchor, Vector3 from, float size)
    {
        Node.Position = from;
        curCamSize = size;
        LookAtGround(anchor);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var p in points)
        {
            var s = cam.WorldToScreenPoint(p);
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        return RectF.FromMinMax(min - new Vector2(0, padTop), max);
    }
}
