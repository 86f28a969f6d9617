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

    /// <summary>The room a car leaves behind the car ahead of it in its lane.</summary>
    public const float StopGap = 0.25f;

    /// <summary>Headings nearer than this (the cosine of about 35 degrees) are one lane's way.</summary>
    const float SameWay = 0.82f;

    /// <summary>Whether the car must wait this frame: a citizen stands just ahead of it, or another car stands or
    /// drives in its way just ahead of its nose.</summary>
    /// <param name="pushThrough">The car lost patience in a knot of cars that wait for each other (three at a crossing
    /// can): it waits only for people and for cars that stand.</param>
    public static bool Blocked(World world, CarAgent car, int peopleMask, bool pushThrough = false)
    {
        var node = car.Node;
        var (center, size) = car.Body;
        if (peopleMask != 0)
        {
            var from = node.Position + new Vector3(0, 0.4f, 0);
            var reach = MathF.Max(1f, center.X + size.X / 2 + PeopleReachPastNose);
            if (world.Linecast(from, from + node.Right * reach, out _, peopleMask)) return true;
        }
        return CarAhead(car, CarsOnStreet.In(world), pushThrough);
    }

    /// <summary>Whether one of <paramref name="cars"/> lies in the car's way within <see cref="StopGap"/> of its
    /// nose, so that it waits; see <see cref="Yields"/>.</summary>
    public static bool CarAhead(CarAgent car, List<CarAgent> cars, bool pushThrough = false)
    {
        if (!car.OnGround || LaneCar.Of(car) is not { } me) return false;
        var mine = cars.IndexOf(car);
        for (var i = 0; i < cars.Count; i++)
        {
            var other = cars[i];
            if (ReferenceEquals(other, car) || !other.OnGround || !other.Node.ActiveInHierarchy || LaneCar.Of(other) is not { } them) continue;
            if ((!pushThrough || !them.Driving) && Yields(me, them, yieldsOnTie: mine > i)) return true;
        }
        return false;
    }

    /// <summary>A car as the traffic around it sees it: its body's middle and heading on the ground, its half length
    /// and half width, and whether it is on its way.</summary>
    public readonly record struct LaneCar(Vector2 Middle, Vector2 Forward, float HalfLength, float HalfWidth, bool Driving)
    {
        public static LaneCar? Of(CarAgent car)
        {
            var (center, size) = car.Body;
            var forward = Heading(car.Node.Right);
            if (forward == Vector2.Zero) return null;
            return new LaneCar(Ground(car.Node.Position) + forward * center.X, forward, size.X / 2, size.Z / 2, car.IsDriving);
        }

        public Vector2 Side => new(-Forward.Y, Forward.X);
    }

    /// <summary>
    /// Whether <paramref name="me"/> waits for <paramref name="other"/>: the other's body lies across my way with its
    /// near side at most <see cref="StopGap"/> ahead of my nose. A car driving my way ahead of me is followed at
    /// that distance however near it came (two cars let onto one street at once part so). One that stands still and
    /// already covers more than half of me is left for me to drive out of, so that I never freeze inside it. Two cars
    /// crossing each other's way would each wait for the other: then only the one told to (by
    /// <paramref name="yieldsOnTie"/>) waits, and the other goes first.
    /// </summary>
    public static bool Yields(LaneCar me, LaneCar other, bool yieldsOnTie)
    {
        if (!Ahead(me, other, out var gap)) return false;
        var sameWay = Vector2.Dot(me.Forward, other.Forward) >= SameWay;
        if (other.Driving && sameWay) return true;
        if (!other.Driving) return gap > -me.HalfLength;
        // Driving across or against my way: whoever has the other in their way too waits only on the tie.
        return !Ahead(other, me, out _) || yieldsOnTie;
    }

    // Whether the other body lies across my way ahead of my middle and within the stop gap of my nose; the gap is
    // negative where it already overlaps me.
    static bool Ahead(LaneCar me, LaneCar other, out float gap)
    {
        gap = 0;
        var toOther = other.Middle - me.Middle;
        var along = Vector2.Dot(toOther, me.Forward);
        if (along <= 0) return false;
        var (side, oSide) = (me.Side, other.Side);
        // The other body's half extent along my way and across it.
        var reachAlong = MathF.Abs(Vector2.Dot(other.Forward, me.Forward)) * other.HalfLength + MathF.Abs(Vector2.Dot(oSide, me.Forward)) * other.HalfWidth;
        var reachAcross = MathF.Abs(Vector2.Dot(other.Forward, side)) * other.HalfLength + MathF.Abs(Vector2.Dot(oSide, side)) * other.HalfWidth;
        if (MathF.Abs(Vector2.Dot(toOther, side)) >= me.HalfWidth + reachAcross) return false;
        gap = along - me.HalfLength - reachAlong;
        return gap <= StopGap;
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
