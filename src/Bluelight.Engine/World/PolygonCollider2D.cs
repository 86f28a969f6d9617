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

    /// <summary>The corners in the world's x-y plane, into <paramref name="into"/> (cleared first).</summary>
    public void WorldPoints(List<Vector2> into)
    {
        into.Clear();
        foreach (var p in _points)
        {
            var w = Node.TransformPoint(new Vector3(p, 0));
            into.Add(new Vector2(w.X, w.Y));
        }
    }

    /// <summary>Whether this polygon and <paramref name="other"/> overlap in the world's x-y plane.</summary>
    public bool Overlaps(PolygonCollider2D other)
    {
        var a = new List<Vector2>(_points.Length); var b = new List<Vector2>(other._points.Length);
        WorldPoints(a); other.WorldPoints(b);
        return Polygon2D.Overlap(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(a), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(b));
    }
}
