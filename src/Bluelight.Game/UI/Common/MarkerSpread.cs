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
    /// <paramref name="upAndDownOnly"/> they keep their places across.</summary>
    public static bool Apart(Span<Vector2> at, ReadOnlySpan<RectF> shapes, float gap, bool upAndDownOnly = false)
    {
        var any = false;
        for (var round = 0; round < Rounds; round++)
        {
            var moved = false;
            for (var i = 0; i < at.Length; i++)
                for (var j = i + 1; j < at.Length; j++)
                    moved |= Part(ref at[i], shapes[i], ref at[j], shapes[j], gap, upAndDownOnly);
            if (!moved) break;
            any = true;
        }
        return any;
    }

    static bool Part(ref Vector2 a, RectF shapeA, ref Vector2 b, RectF shapeB, float gap, bool upAndDownOnly)
    {
        var (ra, rb) = (Offset(shapeA, a), Offset(shapeB, b));
        var across = MathF.Min(ra.XMax, rb.XMax) - MathF.Max(ra.X, rb.X) + gap;
        var up = MathF.Min(ra.YMax, rb.YMax) - MathF.Max(ra.Y, rb.Y) + gap;
        if (across <= Touch || up <= Touch) return false;
        // The one whose middle lies further left (or lower) goes that way; the first, when the two are level.
        if (across <= up && !upAndDownOnly)
        {
            var sign = ra.Center.X <= rb.Center.X ? -1 : 1;
            a.X += sign * across / 2;
            b.X -= sign * across / 2;
        }
        else
        {
            var sign = ra.Center.Y <= rb.Center.Y ? -1 : 1;
            a.Y += sign * up / 2;
            b.Y -= sign * up / 2;
        }
        return true;
    }

    static RectF Offset(RectF shape, Vector2 at) => shape with { X = shape.X + at.X, Y = shape.Y + at.Y };
}
