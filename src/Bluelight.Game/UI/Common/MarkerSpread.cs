using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.UI;

/// <summary>
/// Pushes markers that lie on each other apart: two calls a street apart would stack their pins into one. Each pair
/// that overlaps parts along the shorter way, both sharing the move, so every marker stays as near its own place as
/// the others leave room for. A few rounds settle a cluster, where one parting can push a marker onto a third.
/// Markers that something else holds at one line (the screen's edge, a column of buttons beside them) part up and
/// down only: parted sideways, they would be put back onto each other.
/// </summary>
public static class MarkerSpread
{
    const int Rounds = 8;
    // Overlaps below this are the rounding of a parting already made, not markers on each other.
    const float Touch = 0.01f;

    /// <summary>Moves the markers at <paramref name="at"/>, each of the shape <paramref name="shapes"/> gives round
    /// its point, until no two lie closer than <paramref name="gap"/>; true when any moved. With
    /// <paramref name="upAndDownOnly"/> they keep their places across. <paramref name="pushed"/>, when given, is the
    /// way a control last pushed each marker (off the top bar, down): a marker is not moved back against it, since the
    /// control would only put it back onto the other, so the other of the pair takes the whole move.</summary>
    public static bool Apart(Span<Vector2> at, ReadOnlySpan<RectF> shapes, float gap, bool upAndDownOnly = false,
        ReadOnlySpan<Vector2> pushed = default)
    {
        var any = false;
        for (var round = 0; round < Rounds; round++)
        {
            var moved = false;
            for (var i = 0; i < at.Length; i++)
                for (var j = i + 1; j < at.Length; j++)
                    moved |= Part(ref at[i], shapes[i], Pushed(pushed, i), ref at[j], shapes[j], Pushed(pushed, j), gap, upAndDownOnly);
            if (!moved) break;
            any = true;
        }
        return any;
    }

    static Vector2 Pushed(ReadOnlySpan<Vector2> pushed, int i) => i < pushed.Length ? pushed[i] : Vector2.Zero;

    static bool Part(ref Vector2 a, RectF shapeA, Vector2 pushedA, ref Vector2 b, RectF shapeB, Vector2 pushedB, float gap, bool upAndDownOnly)
    {
        var (ra, rb) = (Offset(shapeA, a), Offset(shapeB, b));
        var across = MathF.Min(ra.XMax, rb.XMax) - MathF.Max(ra.X, rb.X) + gap;
        var up = MathF.Min(ra.YMax, rb.YMax) - MathF.Max(ra.Y, rb.Y) + gap;
        if (across <= Touch || up <= Touch) return false;
        // The one whose middle lies further left (or lower) goes that way; the first, when the two are level.
        var sideways = across <= up && !upAndDownOnly;
        var sign = sideways ? (ra.Center.X <= rb.Center.X ? -1 : 1) : (ra.Center.Y <= rb.Center.Y ? -1 : 1);
        var way = sideways ? new Vector2(sign * across, 0) : new Vector2(0, sign * up);
        var (shareA, shareB) = Shares(Vector2.Dot(way, pushedA) < 0, Vector2.Dot(-way, pushedB) < 0);
        a += way * shareA;
        b -= way * shareB;
        return true;
    }

    // Both share a parting; one held where it stands leaves the whole of it to the other, and two held share it still.
    static (float a, float b) Shares(bool heldA, bool heldB) => (heldA, heldB) switch
    {
        (true, false) => (0, 1),
        (false, true) => (1, 0),
        _ => (0.5f, 0.5f),
    };

    static RectF Offset(RectF shape, Vector2 at) => shape with { X = shape.X + at.X, Y = shape.Y + at.Y };
}
