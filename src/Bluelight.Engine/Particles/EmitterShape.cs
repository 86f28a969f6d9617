using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Where an emitter's particles start and which way they fly, in the emitter's local space.</summary>
public enum EmitterShape
{
    /// <summary>Within <see cref="ParticleEmitter.SpreadAngle"/> of <see cref="ParticleEmitter.Direction"/>, from a ball of
    /// <see cref="ParticleEmitter.Radius"/> (a point when 0).</summary>
    Cone,
    /// <summary>From a ball of <see cref="ParticleEmitter.Radius"/> (its surface with <see cref="ParticleEmitter.FromSurface"/>),
    /// straight out from its centre.</summary>
    Sphere,
    /// <summary>The half of a sphere on the side of <see cref="ParticleEmitter.Direction"/>: a fountain or a dome of sparks.</summary>
    Hemisphere,
    /// <summary>From anywhere in a box of <see cref="ParticleEmitter.BoxSize"/>, flying as a cone would: rain, dust over a lot.</summary>
    Box,
    /// <summary>From a disc of <see cref="ParticleEmitter.Radius"/> across <see cref="ParticleEmitter.Direction"/> (its rim
    /// with <see cref="ParticleEmitter.FromSurface"/>), outward in that plane: a ring of smoke round a building.</summary>
    Circle,
    /// <summary>From a line of length twice <see cref="ParticleEmitter.Radius"/> along local x, flying as a cone would.</summary>
    Edge,
}

// Where each shape puts a new particle and which way it sends it.
public sealed partial class ParticleEmitter
{
    (Vector3 offset, Vector3 direction) Spawn(GameRandom random)
    {
        var axis = Axis;
        switch (Shape)
        {
            case EmitterShape.Sphere:
            case EmitterShape.Hemisphere:
            {
                var dir = RandomOnSphere(random);
                if (Shape == EmitterShape.Hemisphere && Vector3.Dot(dir, axis) < 0) dir = -dir;
                return (dir * Distance(random, 3), dir);
            }
            case EmitterShape.Circle:
            {
                var (u, v) = Across(axis);
                var phi = random.Range(0f, MathF.Tau);
                var dir = u * MathF.Cos(phi) + v * MathF.Sin(phi);
                return (dir * Distance(random, 2), dir);
            }
            case EmitterShape.Box:
            {
                var half = BoxSize / 2;
                var offset = new Vector3(random.Range(-half.X, half.X), random.Range(-half.Y, half.Y), random.Range(-half.Z, half.Z));
                return (offset, ConeDirection(random));
            }
            case EmitterShape.Edge:
                return (new Vector3(random.Range(-Radius, Radius), 0, 0), ConeDirection(random));
            default:
                return (Radius > 0 ? RandomInSphere(random) * Radius : Vector3.Zero, ConeDirection(random));
        }
    }

    Vector3 Axis => Direction.LengthSquared() > 0 ? Vector3.Normalize(Direction) : Vector3.UnitY;

    // How far out from the centre a particle starts: on the surface, or spread evenly through a disc (2) or ball (3).
    float Distance(GameRandom random, int dimensions) =>
        Radius <= 0 ? 0f : FromSurface ? Radius : Radius * MathF.Pow(random.Value, 1f / dimensions);

    static Vector3 RandomOnSphere(GameRandom random)
    {
        var z = random.Range(-1f, 1f);
        var phi = random.Range(0f, MathF.Tau);
        var r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    /// <summary>Two unit vectors square to <paramref name="axis"/> and to each other.</summary>
    static (Vector3 u, Vector3 v) Across(Vector3 axis)
    {
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        return (u, Vector3.Cross(axis, u));
    }
}
