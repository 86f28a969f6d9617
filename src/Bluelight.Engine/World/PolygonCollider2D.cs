using System.Numerics;

namespace Bluelight.Engine;

/// <summary>A flat polygon in its node's x-y plane: a fighter on the fight plane, an area lying on a wall.</summary>
public sealed class PolygonCollider2D : Collider
{
    Vector2[] _points = [new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f)];

    /// <summary>Corners in the node's x-y plane, in order around the outline.</summary>
    public Vector2[] Points { get => _points; set => _points = value ?? []; }

    public override bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var origin = Node.Position;
        var normal = Node.TransformDirection(-Vector3.UnitZ);
        if (!ray.TryIntersect(Planes.Through(normal, origin), out var t) || t > maxDistance) return false;
        var p = ray.GetPoint(t);
        var local = Node.InverseTransformPoint(p);
        if (!Polygon2D.Contains(_points, new Vector2(local.X, local.Y))) return false;
        hit = Hit(p, Vector3.Dot(normal, ray.Direction) < 0 ? normal : -normal, t);
        return true;
    }

    /// <summary>Whether a point of the world's x-y plane lies inside, the polygon seen straight along z.</summary>
    public bool OverlapPoint(Vector2 worldXY)
    {
        var local = Node.InverseTransformPoint(new Vector3(worldXY, Node.Position.Z));
        return Polygon2D.Contains(_points, new Vector2(local.X, local.Y));
    }

    /// <summary>The corners in the world's x-y plane, into <paramref name="into"/> (as long as <see cref="Points"/>).</summary>
    public void WorldPoints(Span<Vector2> into)
    {
        var m = Node.WorldMatrix;
        for (var i = 0; i < _points.Length; i++)
        {
            var w = Vector3.Transform(new Vector3(_points[i], 0), m);
            into[i] = new Vector2(w.X, w.Y);
        }
    }

    /// <summary>Whether this polygon and <paramref name="other"/> overlap in the world's x-y plane.</summary>
    public bool Overlaps(PolygonCollider2D other)
    {
        // Fighters test overlaps every frame, so small outlines stay on the stack.
        int n = _points.Length, k = other._points.Length;
        Span<Vector2> a = n <= 32 ? stackalloc Vector2[n] : new Vector2[n];
        Span<Vector2> b = k <= 32 ? stackalloc Vector2[k] : new Vector2[k];
        WorldPoints(a);
        other.WorldPoints(b);
        return Polygon2D.Overlap(a, b);
    }
}
