using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Guide;

// A pop that fills the screen (a patrol force's detail: title, name, numbers, equipment, the item and its Upgrade)
// leaves no band across it where the tip box hides none of its words, the hand and the way out: at the top it lies
// over the title, in the middle over the force's name and numbers, at the bottom over the hand on Upgrade. There the
// box is drawn just big enough for its words, at the free spot of the pop nearest the place it would have taken:
// clear of the words, the title and close button, the hand and what it points at, and where it can of the pictures.
public sealed partial class GuideManager
{
    /// <summary>How far apart the smaller box keeps from what it must not hide, and the room about its words.</summary>
    const float SpotGap = 8, SpotPadding = 16;

    // The size the smaller box takes for the words it shows, measured while it stands across the screen.
    (string text, Vector2 size)? _spotSize;

    RectF? SpotOnPop(int place, RectF pointed, GuideTextTips tips, IScreenQuery screen, HostDisplay display)
    {
        if (TopPop() is not { } pop || pop.Find("Frame") is not { ActiveInHierarchy: true } frame || CanvasRect(frame, screen, display) is not { } bounds)
            return null;
        var keep = PopParts(pop, PopChrome, screen, display).Concat(PopWords(pop, screen, display)).ToList();
        var across = TipAt(place, AcrossBox(tips, 0), HostDisplay.CanvasSize.Y);
        if (!keep.Any(across.Overlaps) || SpotSize(tips, screen, display) is not { } size) return null;
        keep.Add(pointed);
        var pictures = ScreenMarks(pop, screen, display);
        return FreeSpot(size, bounds, [.. keep, .. pictures], across.Center) ?? FreeSpot(size, bounds, keep, across.Center);
    }

    Vector2? SpotSize(GuideTextTips tips, IScreenQuery screen, HostDisplay display)
    {
        if (tips._GuideText is not { } label || string.IsNullOrWhiteSpace(label.Text)) return null;
        if (_spotSize is { } known && known.text == label.Text) return known.size;
        // Measured across the screen and at rest, not while the box springs open.
        if (tips.Spot is not null || tips.PanelRect?.Node.LocalScale is not { X: > 0.99f and < 1.01f }) return null;
        if (CanvasRect(label.Node, screen, display) is not { } box || label.WordsWithin(box) is not { } words) return null;
        var inset = (tips.AcrossSize.Y - box.H) / 2;
        var size = new Vector2(words.W + 2 * (inset + SpotPadding), Math.Min(tips.AcrossSize.Y, words.H + 2 * (inset + SpotPadding)));
        _spotSize = (label.Text, size);
        return size;
    }

    /// <summary>The spot for a box of <paramref name="size"/> inside <paramref name="bounds"/> that keeps a small gap
    /// from every one of <paramref name="keepOff"/>, its middle nearest <paramref name="near"/>; null when none has room.
    /// The box stands at the left, the middle or the right of the bounds, at any height.</summary>
    public static RectF? FreeSpot(Vector2 size, RectF bounds, IReadOnlyList<RectF> keepOff, Vector2 near)
    {
        const float step = 4;
        RectF? best = null;
        var nearest = float.MaxValue;
        float[] xs = [bounds.X + SpotGap, bounds.Center.X - size.X / 2, bounds.XMax - SpotGap - size.X];
        for (var y = bounds.Y + SpotGap; y + size.Y <= bounds.YMax - SpotGap; y += step)
            foreach (var x in xs)
            {
                var spot = new RectF(x, y, size.X, size.Y);
                var apart = new RectF(x - SpotGap, y - SpotGap, size.X + 2 * SpotGap, size.Y + 2 * SpotGap);
                if (x < bounds.X || keepOff.Any(apart.Overlaps)) continue;
                var d = Vector2.DistanceSquared(spot.Center, near);
                if (d < nearest) (best, nearest) = (spot, d);
            }
        return best;
    }
}
