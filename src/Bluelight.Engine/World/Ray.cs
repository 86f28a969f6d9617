using System.Numerics;

namespace Bluelight.Engine;

/// <summary>A half-line from <see cref="Origin"/> along a unit <see cref="Direction"/>.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    /// <summary>The point <paramref name="distance"/> units along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets <paramref name="plane"/>: false when parallel or when the plane lies behind the origin.</summary>
    /// <remarks><paramref name="distance"/> is still set when the plane lies behind (negative); it is 0 when parallel.</remarks>
    public bool TryIntersect(Plane plane, out float distance)
    {
        var denom = Vector3.Dot(plane.Normal, Direction);
        if (MathF.Abs(denom) < 1e-7f) { distance = 0f; return false; }
        distance = -(Vector3.Dot(plane.Normal, Origin) + plane.D) / denom;
        return distance > 0f;
    }

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}

/// <summary>Planes made and measured in the engine's terms.</summary>
public static class Planes
{
    /// <summary>The plane through <paramref name="point"/> with normal <paramref name="normal"/>.</summary>
    public static Plane Through(Vector3 normal, Vector3 point)
    {
        var n = Vector3.Normalize(normal);
        return new Plane(n, -Vector3.Dot(n, point));
    }

    /// <summary>The horizontal plane at height <paramref name="y"/>, facing up: the ground is <c>Ground(0)</c>.</summary>
    public static Plane Ground(float y = 0f) => new(Vector3.UnitY, -y);

    /// <summary>Signed distance of a point from the plane, positive on the side the normal points to.</summary>
    public static float DistanceTo(this Plane plane, Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;

    /// <summary>The point of the plane nearest to <paramref name="point"/>.</summary>
    public static Vector3 ClosestPoint(this Plane plane, Vector3 point) => point - plane.Normal * plane.DistanceTo(point);
}
