using System.Numerics;

namespace Bluelight.Engine;

/// <summary>An axis-aligned box in world (or local) space, by its minimum and maximum corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public static Bounds FromCenterSize(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) / 2;

    public bool Contains(Vector3 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;
    public bool Intersects(Bounds o) =>
        Min.X <= o.Max.X && o.Min.X <= Max.X && Min.Y <= o.Max.Y && o.Min.Y <= Max.Y && Min.Z <= o.Max.Z && o.Min.Z <= Max.Z;

    /// <summary>One of the box's eight corners, <paramref name="i"/> from 0 to 7: bit 0 picks the x side, bit 1 the
    /// y side, bit 2 the z side (clear for the minimum).</summary>
    public Vector3 Corner(int i) =>
        new((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);

    public Bounds Encapsulate(Vector3 p) => new(Vector3.Min(Min, p), Vector3.Max(Max, p));
    public Bounds Encapsulate(Bounds b) => new(Vector3.Min(Min, b.Min), Vector3.Max(Max, b.Max));

    /// <summary>The box that holds this one after <paramref name="m"/> (row vectors) moves, turns and scales it.</summary>
    public Bounds Transform(in Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        var e = Extents;
        // Each world extent is the sum of the local extents weighted by the absolute matrix terms.
        var x = MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z;
        var y = MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z;
        var z = MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z;
        var we = new Vector3(x, y, z);
        return new(c - we, c + we);
    }

    /// <summary>Slab test: the distance along <paramref name="ray"/> at which it enters the box (0 when it starts inside).</summary>
    public bool IntersectRay(in Ray ray, out float distance)
    {
        float tMin = 0f, tMax = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = ray.Origin[axis]; var d = ray.Direction[axis];
            var lo = Min[axis]; var hi = Max[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) { distance = 0f; return false; }
                continue;
            }
            var t1 = (lo - o) / d; var t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1); tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) { distance = 0f; return false; }
        }
        distance = tMin;
        return true;
    }
}
