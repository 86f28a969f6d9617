using System.Numerics;

namespace Bluelight.Engine;

/// <summary>A shape on a node that rays can hit, for pointer picking and short line tests. There is no other physics.</summary>
public abstract class Collider : Component
{
    /// <summary>Where the world ray first meets this shape within <paramref name="maxDistance"/>.</summary>
    public abstract bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit);

    protected internal override void OnEnable() => Physics.CollidersOf(World!).Add(this);
    protected internal override void OnDisable() { if (World is { } w) Physics.CollidersOf(w).Remove(this); }

    protected RaycastHit Hit(Vector3 point, Vector3 normal, float distance) => new(this, point, normal, distance);
}

/// <summary>What a ray hit: the collider, where, the surface normal there, and how far along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Collider.Node;

    /// <summary>The sorting layer rank and order of the renderer on the hit node (0 when it has none), for ordering hits like drawing.</summary>
    public int SortingLayerValue => Node.GetComponent<Renderer>()?.SortingLayerValue ?? 0;
    public int SortingOrder => Node.GetComponent<Renderer>()?.SortingOrder ?? 0;
}

/// <summary>A box in its node's space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    public override bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!CanReach(ray, maxDistance)) return false;
        var toLocal = Node.WorldToLocal;
        var localRay = new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        var box = Bounds.FromCenterSize(Center, Vector3.Abs(Size));
        if (!box.IntersectRay(localRay, out var t)) return false;
        var local = localRay.GetPoint(t);
        var world = Node.TransformPoint(local);
        var distance = Vector3.Distance(ray.Origin, world);
        if (distance > maxDistance) return false;
        hit = Hit(world, Vector3.Normalize(Node.TransformDirection(FaceNormal(local - Center, box.Extents))), distance);
        return true;
    }

    // A short line test (a car looking one unit ahead) against many boxes: most lie far from the segment, and the ball
    // round the box tells so without inverting the node's matrix.
    bool CanReach(in Ray ray, float maxDistance)
    {
        if (float.IsPositiveInfinity(maxDistance)) return true;
        var (centre, radius) = Ball();
        var along = Math.Clamp(Vector3.Dot(centre - ray.Origin, ray.Direction), 0f, maxDistance);
        return Vector3.DistanceSquared(ray.GetPoint(along), centre) <= radius * radius * 1.0001f + 1e-6f;
    }

    // The ball in world space, kept while the node's transform and the box are as they were: every car asks it of
    // every citizen each frame, and a citizen moves at most once a frame.
    (Vector3 Centre, float Radius) _ball;
    (int Version, Vector3 Center, Vector3 Size) _ballOf = (-1, default, default);

    (Vector3 Centre, float Radius) Ball()
    {
        var of = (Node.TransformVersion, Center, Size);
        if (of == _ballOf) return _ball;
        var m = Node.WorldMatrix;
        // The matrix's Frobenius norm bounds how far it can stretch any direction, shear included.
        var scale = MathF.Sqrt(new Vector3(m.M11, m.M12, m.M13).LengthSquared() + new Vector3(m.M21, m.M22, m.M23).LengthSquared()
            + new Vector3(m.M31, m.M32, m.M33).LengthSquared());
        _ballOf = of;
        return _ball = (Vector3.Transform(Center, m), Size.Length() / 2 * scale);
    }

    // The face whose plane the point lies nearest to, relative to the box's size.
    static Vector3 FaceNormal(Vector3 p, Vector3 e)
    {
        var q = new Vector3(e.X > 0 ? p.X / e.X : 0, e.Y > 0 ? p.Y / e.Y : 0, e.Z > 0 ? p.Z / e.Z : 0);
        var a = Vector3.Abs(q);
        if (a.X >= a.Y && a.X >= a.Z) return new(MathF.Sign(q.X), 0, 0);
        return a.Y >= a.Z ? new(0, MathF.Sign(q.Y), 0) : new(0, 0, MathF.Sign(q.Z));
    }
}

/// <summary>A ball in its node's space; its radius grows with the node's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    public override bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var c = Node.TransformPoint(Center);
        var s = Vector3.Abs(Node.LossyScale);
        var r = Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        var oc = ray.Origin - c;
        var b = Vector3.Dot(oc, ray.Direction);
        var disc = b * b - (oc.LengthSquared() - r * r);
        if (disc < 0) return false;
        var sq = MathF.Sqrt(disc);
        var t = -b - sq;
        if (t < 0) t = -b + sq; // starts inside
        if (t < 0 || t > maxDistance) return false;
        var p = ray.GetPoint(t);
        hit = Hit(p, r > 0 ? Vector3.Normalize(p - c) : -ray.Direction, t);
        return true;
    }
}
