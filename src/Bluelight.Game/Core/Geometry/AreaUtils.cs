using System.Numerics;

namespace Bluelight.Game.Core;

/// <summary>Geometry of an outline on the ground plane (x and z): inside tests, crossings and nearest points.</summary>
public static class AreaUtils
{
    static float Cross(Vector3 u, Vector3 v) => u.X * v.Z - u.Z * v.X;
    static int Side(float v) => v >= 0 ? 1 : -1;
    static float Ground(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));

    /// <summary>Whether segment a–b crosses segment c–d; an end point on the other line counts as the positive side.</summary>
    public static bool IsIntersection(Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        Side(Cross(c - d, a - d)) != Side(Cross(c - d, b - d)) && Side(Cross(b - a, c - a)) != Side(Cross(b - a, d - a));

    /// <summary>A ray from the point through the middle of the first edge: inside on an odd count of crossings (or none).</summary>
    public static bool IsInRange(Vector3 target, Vector3[] points)
    {
        var mid = (points[0] + points[1]) / 2;
        var dir = mid - target;
        dir = dir.Length() > 0.00001f ? Vector3.Normalize(dir) : Vector3.Zero;
        var far = mid + dir * 100000;
        var count = 0;
        for (var i = 0; i < points.Length; i++)
            if (IsIntersection(points[i], points[(i + 1) % points.Length], target, far)) count++;
        return count == 0 || count % 2 == 1;
    }

    /// <summary>Whether the segments cross; the crossing on line a–b when they do.</summary>
    public static bool TryGetIntersectPoint(Vector3 a, Vector3 b, Vector3 c, Vector3 d, out Vector3 point)
    {
        point = Vector3.Zero;
        if (!IsIntersection(a, b, c, d)) return false;
        Vector3 u = b - a, v = d - c, w = c - a;
        var uv = Vector3.Cross(u, v);
        var t = Vector3.Dot(Vector3.Cross(w, v), uv) / uv.LengthSquared();
        point = a + u * t;
        return true;
    }

    /// <summary>The outline edge whose crossing with the move A→B lies nearest to A.</summary>
    public static bool GetIntersectionEdge(Vector3 A, Vector3 B, Vector3[] points, out Vector3 first, out Vector3 second)
    {
        first = second = Vector3.Zero;
        var best = float.MaxValue;
        var found = false;
        for (var i = 0; i < points.Length; i++)
        {
            Vector3 p = points[i], q = points[(i + 1) % points.Length];
            if (!IsIntersection(p, q, A, B) || !TryGetIntersectPoint(p, q, A, B, out var x)) continue;
            var d = Vector3.Distance(A, x);
            if (d >= best) continue;
            (first, second, best, found) = (p, q, d, true);
        }
        return found;
    }

    /// <summary>The ground distance from the point to the segment.</summary>
    public static float pointToLine(Vector3 point, Vector3 start, Vector3 end)
    {
        double a = Ground(point, start), b = Ground(point, end), c = Ground(start, end);
        if (a <= 0.00001) return 0;
        if (b < 0.00001) return 0;
        if (c < 0.00001) return (float)a;
        if (a * a >= b * b + c * c) return (float)b;
        if (a * a + c * c <= b * b) return (float)a;
        var p = (a + b + c) / 2;
        // For a point on the segment's line the product is 0, and rounding can take it just below: that is 0, not NaN.
        return (float)(2 * Math.Sqrt(Math.Max(0, p * (p - a) * (p - b) * (p - c))) / c);
    }

    /// <summary>The foot of the perpendicular onto the unbounded line B–E, at the point's height.</summary>
    public static Vector3 GetFootOfPerpendicular(Vector3 point, Vector3 begin, Vector3 end)
    {
        float dx = begin.X - end.X, dz = begin.Z - end.Z;
        if (MathF.Abs(dx) < 1e-8f && MathF.Abs(dz) < 1e-8f) return begin;
        var u = ((point.X - begin.X) * dx + (point.Z - begin.Z) * dz) / (dx * dx + dz * dz);
        return new Vector3(begin.X + u * dx, point.Y, begin.Z + u * dz);
    }

    /// <summary>The foot on the line of the nearest edge (not clamped to the edge); the point itself for an empty outline.</summary>
    public static Vector3 GetClosestPoint(Vector3 target, List<Vector3> points)
    {
        var best = float.MaxValue;
        var at = -1;
        for (var i = 0; i < points.Count; i++)
        {
            var d = pointToLine(target, points[i], points[(i + 1) % points.Count]);
            if (d < best) (best, at) = (d, i);
        }
        return at < 0 ? target : GetFootOfPerpendicular(target, points[at], points[(at + 1) % points.Count]);
    }
}
