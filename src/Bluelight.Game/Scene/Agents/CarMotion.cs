using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>A steering-table entry: from this remaining distance on, steer with this factor.</summary>
public sealed class VehicleRotateInfo { public float m_Dis; public float m_Ratio = 1f; }

/// <summary>The driving both kinds of car share: advance along the forward axis (local +x), steer toward the
/// destination, arrive within 0.1.</summary>
static class CarMotion
{
    public static Vector3 DirOf(EAgentDir dir)
    {
        var s = MathF.Sqrt(0.5f);
        return dir switch
        {
            EAgentDir.BL => new(-s, 0, s), EAgentDir.BR => new(s, 0, s), EAgentDir.FL => new(-s, 0, -s), EAgentDir.FR => new(s, 0, -s),
            _ => Vector3.Zero,
        };
    }

    public static float SteerFactor(List<VehicleRotateInfo> infos, float remaining)
    {
        if (infos.Count == 0) return 1f;
        foreach (var i in infos) if (i.m_Dis <= remaining) return i.m_Ratio;
        return infos[^1].m_Ratio;
    }

    /// <summary>One step; true when the car arrived this step.</summary>
    public static bool Step(Node car, Vector3 destination, float speed, float dt, List<VehicleRotateInfo> infos, bool slerp, out Vector3 nextDir)
    {
        var forward = car.Right;
        car.Position += forward * speed * dt;
        var to = destination - car.Position;
        to.Y = 0;
        nextDir = to.Length() > 0.00001f ? Vector3.Normalize(to) : Vector3.Zero;
        var remaining = Vector3.Distance(car.Position, destination);
        if (remaining < 0.1f) return true;
        var factor = SteerFactor(infos, remaining);
        if (nextDir == Vector3.Zero) return false;
        // A point beside or behind the car and nearer than its turning circle (about 0.64 / factor across) cannot be
        // reached by steering: the car would circle it for ever. It has arrived as near as it can.
        if (factor > 0 && remaining < 1f / factor && Vector3.Dot(Vector3.Normalize(forward), nextDir) < 0.5f) return true;
        var w = Math.Clamp(factor * speed * dt, 0f, 1f);
        Vector3 blended;
        if (slerp)
        {
            var dot = Vector3.Dot(Vector3.Normalize(forward), nextDir);
            blended = dot <= -0.9999f ? nextDir : Vector3.Transform(forward, Quaternion.Slerp(Quaternion.Identity, Rotations.FromTo(forward, nextDir), w));
        }
        else blended = Vector3.Lerp(forward, nextDir, w);
        if (blended.LengthSquared() > 1e-8f) car.SetRightAxis(Vector3.Normalize(blended));
        return false;
    }

    /// <summary>How far past its nose a car looks for a citizen: the one unit from its middle that an ordinary
    /// car's line reaches, at the least, so that a long car (a bus) does not run down the people its own body hides.</summary>
    const float PeopleReachPastNose = 0.2f;

    /// <summary>The room a car leaves behind a patrol car standing in its lane.</summary>
    public const float StopGap = 0.25f;

    /// <summary>Whether the car must wait this frame: a citizen stands just ahead of it, or a patrol car stands in
    /// its lane just ahead of its nose.</summary>
    public static bool Blocked(World world, CarAgent car, int peopleMask)
    {
        var node = car.Node;
        var (center, size) = car.Body;
        if (peopleMask != 0)
        {
            var from = node.Position + new Vector3(0, 0.4f, 0);
            var reach = MathF.Max(1f, center.X + size.X / 2 + PeopleReachPastNose);
            if (world.Linecast(from, from + node.Right * reach, out _, peopleMask)) return true;
        }
        return PatrolCarAhead(car, PatrolCarsOnStreet.In(world));
    }

    /// <summary>Whether one of <paramref name="patrols"/> stands still across the car's lane with its near side at
    /// most <see cref="StopGap"/> ahead of the car's nose. Worked on the ground plane with each car's body box; a
    /// patrol car that already overlaps more than half of this car's body is left for it to drive out of, so that
    /// it never freezes inside one.</summary>
    public static bool PatrolCarAhead(CarAgent car, List<PatrolCarAgent> patrols)
    {
        var (center, size) = car.Body;
        var forward = Heading(car.Node.Right);
        if (forward == Vector2.Zero) return false;
        var side = new Vector2(-forward.Y, forward.X);
        var middle = Ground(car.Node.Position) + forward * center.X;
        var (halfLength, halfWidth) = (size.X / 2, size.Z / 2);
        for (var i = 0; i < patrols.Count; i++)
        {
            var other = patrols[i];
            if (ReferenceEquals(other, car) || other.IsDriving || !other.Node.ActiveInHierarchy) continue;
            var (oCenter, oSize) = other.Body;
            var oForward = Heading(other.Node.Right);
            var oSide = new Vector2(-oForward.Y, oForward.X);
            var toOther = Ground(other.Node.Position) + oForward * oCenter.X - middle;
            var along = Vector2.Dot(toOther, forward);
            if (along <= 0) continue;
            // The other body's half extent along this car's way and across it.
            var (oHalfLength, oHalfWidth) = (oSize.X / 2, oSize.Z / 2);
            var reachAlong = MathF.Abs(Vector2.Dot(oForward, forward)) * oHalfLength + MathF.Abs(Vector2.Dot(oSide, forward)) * oHalfWidth;
            var reachAcross = MathF.Abs(Vector2.Dot(oForward, side)) * oHalfLength + MathF.Abs(Vector2.Dot(oSide, side)) * oHalfWidth;
            if (MathF.Abs(Vector2.Dot(toOther, side)) >= halfWidth + reachAcross) continue;
            var gap = along - halfLength - reachAlong;
            if (gap <= StopGap && gap > -halfLength) return true;
        }
        return false;
    }

    static Vector2 Ground(Vector3 point) => new(point.X, point.Z);

    /// <summary>The direction on the ground plane; zero for one that stands straight up or down.</summary>
    static Vector2 Heading(Vector3 axis)
    {
        var flat = Ground(axis);
        var length = flat.Length();
        return length > 1e-5f ? flat / length : Vector2.Zero;
    }
}
