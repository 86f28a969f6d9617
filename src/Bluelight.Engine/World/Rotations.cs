using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Rotations built from directions, in the left-handed world (x right, y up, z forward).</summary>
public static class Rotations
{
    /// <summary>The rotation whose +z is <paramref name="forward"/> and whose +y leans toward <paramref name="up"/>.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f) x = Vector3.Cross(MathF.Abs(z.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ, z); // looking straight up or down
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        // Row vectors: the rows are where the local axes end up.
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var a = Vector3.Normalize(from); var b = Vector3.Normalize(to);
        var d = Vector3.Dot(a, b);
        if (d > 0.999999f) return Quaternion.Identity;
        if (d < -0.999999f)
        {
            // Opposite: turn half way round any axis square to them, preferring up so that a car turned back along
            // the road stays on its wheels. The part of up square to them is that axis; only a direction straight up
            // or down has none and takes another.
            var axis = Vector3.UnitY - a * a.Y;
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(a, Vector3.UnitX);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        // System.Numerics turns by the left-hand rule in this world's axes, which is what cross(a, b) gives.
        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c, 1f + d));
    }
}
