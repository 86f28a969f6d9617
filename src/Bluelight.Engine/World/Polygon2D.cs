using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Tests on simple polygons (convex or not) given as corners in order.</summary>
public static class Polygon2D
{
    /// <summary>Even-odd rule: true for points inside; points exactly on an edge may go either way.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i]; var b = poly[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>Where segments a0-a1 and b0-b1 cross, if they do (touching counts).</summary>
    public static bool SegmentIntersection(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1, out Vector2 point)
    {
        point = default;
        var r = a1 - a0; var s = b1 - b0;
        var denom = Cross(r, s);
        if (MathF.Abs(denom) < 1e-12f) return false; // parallel or collinear: no single crossing point
        var qp = b0 - a0;
        var t = Cross(qp, s) / denom; var u = Cross(qp, r) / denom;
        if (t < 0 || t > 1 || u < 0 || u > 1) return false;
        point = a0 + r * t;
        return true;
    }

    /// <summary>Whether two polygons share any area or touch: an edge crosses, or one holds the other.</summary>
    public static bool Overlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        if (a.Length < 3 || b.Length < 3) return false;
        for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
            for (int k = 0, l = b.Length - 1; k < b.Length; l = k++)
                if (SegmentIntersection(a[j], a[i], b[l], b[k], out _)) return true;
        return Contains(a, b[0]) || Contains(b, a[0]);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
