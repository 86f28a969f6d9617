using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Guide;

namespace Bluelight.Game.Guide;

/// <summary>What the hand lays over the screen about its fingertip (screen pixels, the tip at the origin): where its
/// glove is drawn at rest, how far its tap draws it back, and the half size of its ring as far as it is plainly seen.</summary>
public sealed class HandShape(Func<Vector2, bool> gloveAtRest, Vector2 tapBack, Vector2 ringHalf)
{
    public Vector2 RingHalf { get; } = ringHalf;

    /// <summary>Whether the glove is drawn at this offset from the fingertip at some time of its tap.</summary>
    /// <remarks>Weighed over the whole draw back, not only at its ends: a band of the glove is thinner than the draw
    /// back, and the spots it passes over on its way were left out, so the hand on a car was weighed as hiding less
    /// of it than it did.</remarks>
    public bool GloveAt(Vector2 offset)
    {
        for (var step = 0; step <= GuideHandTips.TapSweepSteps; step++)
            if (gloveAtRest(offset - tapBack * step / GuideHandTips.TapSweepSteps)) return true;
        return false;
    }

    /// <summary>Whether the ring spreads over this offset from the fingertip.</summary>
    public bool RingAt(Vector2 offset) =>
        RingHalf.X > 0 && RingHalf.Y > 0 && Square(offset.X / RingHalf.X) + Square(offset.Y / RingHalf.Y) <= 1;

    static float Square(float v) => v * v;
}

// A car seen from the town's height is smaller than the hand's glove and ring together: with its tip well on the car,
// ring and finger hid half of it. The hand keeps the car in sight: its ring spreads over no more than a part of the
// car's height, and the tip goes to the spot on the car where glove and ring lie over the least of what it draws.
public sealed partial class GuideHandTips
{
    /// <summary>Of the smaller side of a scene object's box on the screen, how wide the ring spreads as it is plainly seen.</summary>
    /// <remarks>Two fifths: a car standing with its nose to the camera fills a narrow, nearly square box, and a ring
    /// of half its width, wholly on the car wherever the tip stood, still hid more than a quarter of it.</remarks>
    internal const float RingOnObject = 0.4f;

    /// <summary>Sizes the ring for what the hand points at: its own size on a button, smaller on a scene object whose
    /// box on the screen (<paramref name="objectOnScreen"/>, pixels) is small beside it.</summary>
    void FitRing(RectF? objectOnScreen)
    {
        if ((_ClickHandTip ?? Node).Find("Ring")?.GetComponent<RectTransform>() is not { } ring) return;
        var size = GuideHandTipsLayout.RingSize;
        if (objectOnScreen is { } box && RingOnScreen(new HandAim(EGuideHandTipsDir.None, HandPosition)) is { W: > 0 } seen && ring.Rect.W > 0)
        {
            // Screen pixels the ring's own unit spreads over, as plainly seen.
            var perUnit = seen.W / ring.Rect.W;
            size = MathF.Min(size, RingOnObject * MathF.Min(box.W, box.H) / perUnit);
        }
        if (ring.SizeDelta != new Vector2(size)) ring.SizeDelta = new Vector2(size);
    }

    /// <summary>How much the ring weighs against the glove over what it hides: it is see-through and fades as it spreads.</summary>
    internal const float RingWeight = 0.5f;

    /// <summary>The hand's shape on the screen pointing from <paramref name="corner"/>; null before it has a camera or
    /// its picture.</summary>
    public HandShape? ShapeOnScreen(EGuideHandTipsDir corner)
    {
        var hand = _ClickHandTip ?? Node;
        if (UICamera is not { } camera || Picture(hand)?.Node.GetComponent<Image>() is not { Sprite: not null } art) return null;
        if (RingOnScreen(new HandAim(corner, hand.Position)) is not { } ring) return null;
        var mirror = CornerScale(corner) ?? hand.LocalScale;
        // The hand's parent carries its units to the screen by a scale and a turn alone: a screen offset from the tip
        // is brought back into the picture's units through the inverse of that map, found from two steps of one unit.
        var tip = hand.Parent is { } parent ? parent.InverseTransformPoint(hand.Position) : hand.Position;
        Vector2 Screen(Vector3 local)
        {
            var s = camera.WorldToScreenPoint(hand.Parent?.TransformPoint(local) ?? local);
            return new Vector2(s.X, s.Y);
        }
        var origin = Screen(tip);
        var (ux, uy) = (Screen(tip + Vector3.UnitX) - origin, Screen(tip + Vector3.UnitY) - origin);
        var det = ux.X * uy.Y - ux.Y * uy.X;
        if (MathF.Abs(det) < 1e-6f || mirror.X == 0 || mirror.Y == 0) return null;
        var d = art.OpaqueRect;
        var back = new Vector2(GuideHandTipsLayout.TapDrawBack, -GuideHandTipsLayout.TapDrawBack);
        bool Drawn(Vector2 p) => d.Contains(p) && art.Sprite!.DrawnAt(new Vector2((p.X - art.DrawnRect.X) / art.DrawnRect.W, (p.Y - art.DrawnRect.Y) / art.DrawnRect.H));
        bool GloveAtRest(Vector2 offset)
        {
            var a = (offset.X * uy.Y - offset.Y * uy.X) / det;
            var b = (ux.X * offset.Y - ux.Y * offset.X) / det;
            return Drawn(new Vector2(a / mirror.X, b / mirror.Y));
        }
        // The draw back in the picture's units, carried to the screen by the same map.
        var backOnScreen = ux * (back.X * mirror.X) + uy * (back.Y * mirror.Y);
        return new HandShape(GloveAtRest, backOnScreen, new Vector2(ring.W, ring.H) / 2);
    }

    /// <summary>The hand's shape as it points now, and where its fingertip stands on the screen (pixels, top-left
    /// origin); null while it is hidden.</summary>
    public (HandShape Shape, Vector2 Tip)? ShapeNow()
    {
        var hand = _ClickHandTip ?? Node;
        if (!hand.ActiveInHierarchy || UICamera is not { } camera ||
            ShapeOnScreen(_pointedCorner ?? CornerFor(HandPosition)) is not { } shape) return null;
        var t = camera.WorldToScreenPoint(hand.Position);
        return (shape, new Vector2(t.X, t.Y));
    }

    /// <summary>How much of the <paramref name="drawn"/> points (screen pixels) the hand with its tip at
    /// <paramref name="tip"/> hides: each under the glove counts one, each under the ring alone <see cref="RingWeight"/>.</summary>
    internal static float HiddenOf(HandShape shape, Vector2 tip, IReadOnlyList<Vector2> drawn)
    {
        var hidden = 0f;
        foreach (var p in drawn)
        {
            var offset = p - tip;
            if (shape.GloveAt(offset)) hidden += 1;
            else if (shape.RingAt(offset)) hidden += RingWeight;
        }
        return hidden;
    }
}
