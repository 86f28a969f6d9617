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

    /// <summary>Whether the car must wait this frame: a citizen stands just ahead of it, or another car stands or
    /// drives in its way just ahead of its nose (see <see cref="Traffic"/>).</summary>
    /// <param name="pushThrough">The car lost patience in a knot of cars that wait for each other: it waits only for
    /// people, patrol cars and cars that stand. A patrol car that lost patience waits for nobody.</param>
    public static bool Blocked(World world, CarAgent car, int peopleMask, bool pushThrough = false)
    {
        // The cars ahead first: the line test runs against every citizen's box, and a car queued behind another need
        // not look for people. Both only ask, so the answer is the same either way round.
        if (Traffic.CarAhead(car, CarsOnStreet.In(world), pushThrough)) return true;
        // A patrol car has the right of way: someone standing in the street (at a call, or stopped to look) held one
        // on its round for as long as they stood there, a minute or more, and every car behind it with it.
        if (peopleMask == 0 || pushThrough && car.HasRightOfWay) return false;
        var node = car.Node;
        var (center, size) = car.Body;
        var from = node.Position + new Vector3(0, 0.4f, 0);
        var reach = MathF.Max(1f, center.X + size.X / 2 + PeopleReachPastNose);
        return world.Linecast(from, from + node.Right * reach, out _, peopleMask);
    }

    public static Vector2 Ground(Vector3 point) => new(point.X, point.Z);

    /// <summary>The direction on the ground plane; zero for one that stands straight up or down.</summary>
    public static Vector2 Heading(Vector3 axis)
    {
        var flat = Ground(axis);
        var length = flat.Length();
        return length > 1e-5f ? flat / length : Vector2.Zero;
    }
}
