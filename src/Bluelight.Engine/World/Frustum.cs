using System.Numerics;

namespace Bluelight.Engine;

/// <summary>The six planes of a camera's view volume, normals pointing inward.</summary>
public struct Frustum
{
    Plane _left, _right, _bottom, _top, _near, _far;

    /// <summary>Planes of <paramref name="viewProjection"/> (row vectors, clip z from -1 to 1).</summary>
    public static Frustum FromMatrix(in Matrix4x4 m)
    {
        // With row vectors, clip = p * M, so each clip coordinate is p dotted with a column of M.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Make(c4 + c1), _right = Make(c4 - c1),
            _bottom = Make(c4 + c2), _top = Make(c4 - c2),
            _near = Make(c4 + c3), _far = Make(c4 - c3),
        };
    }

    static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public readonly bool Intersects(in Bounds b) =>
        Inside(_left, b) && Inside(_right, b) && Inside(_bottom, b) && Inside(_top, b) && Inside(_near, b) && Inside(_far, b);

    static bool Inside(in Plane p, in Bounds b)
    {
        // The corner furthest along the normal decides.
        var v = new Vector3(p.Normal.X >= 0 ? b.Max.X : b.Min.X, p.Normal.Y >= 0 ? b.Max.Y : b.Min.Y, p.Normal.Z >= 0 ? b.Max.Z : b.Min.Z);
        return Vector3.Dot(p.Normal, v) + p.D >= 0f;
    }
}
