using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>
/// Where a patrol car stands at its call: by the kerb of the lane that runs past the scene, facing along it, clear of
/// the crossings at either end. Parked on the crossing nearest the scene, a car stood where the turning traffic ran
/// into it, and could as well stand nearer another scene than its own.
/// </summary>
/// <param name="From">The waypoint the lane starts at: the car drives there first.</param>
/// <param name="To">The waypoint the lane leads to: the car drives on from there when it leaves.</param>
/// <param name="At">Where the car stands.</param>
/// <param name="Facing">Its heading, along the lane, on the ground.</param>
public readonly record struct ParkingSpot(Waypoint From, Waypoint To, Vector3 At, Vector3 Facing)
{
    /// <summary>How near either end of its lane a parked car's middle comes at the most: past the crossing, its
    /// zebras and the cars turning there, with half a car to spare.</summary>
    const float ClearOfEnds = 4.2f;

    /// <summary>How far toward the kerb, off the lane's line, the car stands: enough for the lane's cars to pass it
    /// edging a little toward the middle of the street, not so far that it stands on the scene.</summary>
    const float KerbShift = 0.55f;

    /// <summary>How far short of its spot the car lines up with the lane, so that it stands straight at the kerb.</summary>
    public const float RunIn = 1f;

    /// <summary>The spot by the open lane nearest <paramref name="scene"/>; only lanes along the scene's street when
    /// it names one (<paramref name="street"/>, zero for none). Null where no open lane runs between two waypoints.</summary>
    public static ParkingSpot? Near(IReadOnlyList<Waypoint> open, Vector3 scene, Vector3 street)
    {
        var ways = open.ToHashSet();
        var streetWay = CarMotion.Heading(street);
        ParkingSpot? best = null;
        var bestDistance = float.MaxValue;
        foreach (var from in open)
        {
            if (from.m_NextWP is not { } to || !ways.Contains(to)) continue;
            var (a, b) = (from.GetPosition(), to.GetPosition());
            var along = CarMotion.Heading(b - a);
            var length = Vector2.Distance(CarMotion.Ground(a), CarMotion.Ground(b));
            if (along == Vector2.Zero || (streetWay != Vector2.Zero && MathF.Abs(Vector2.Dot(along, streetWay)) < 0.9f)) continue;
            var margin = MathF.Min(ClearOfEnds, length / 2);
            var t = Math.Clamp(Vector2.Dot(CarMotion.Ground(scene - a), along), margin, length - margin);
            var onLane = CarMotion.Ground(a) + along * t;
            var distance = Vector2.Distance(onLane, CarMotion.Ground(scene));
            if (distance >= bestDistance) continue;
            // Toward the kerb on the scene's side, never past the scene itself.
            var side = new Vector2(-along.Y, along.X);
            var across = Vector2.Dot(CarMotion.Ground(scene) - onLane, side);
            var kerb = onLane + side * MathF.CopySign(MathF.Min(KerbShift, MathF.Abs(across) / 2), across);
            var y = float.Lerp(a.Y, b.Y, t / length);
            (best, bestDistance) = (new ParkingSpot(from, to, new Vector3(kerb.X, y, kerb.Y), new Vector3(along.X, 0, along.Y)), distance);
        }
        return best;
    }

    /// <summary>The spot by the scene of <paramref name="point"/> on <paramref name="graph"/>'s open lanes.</summary>
    public static ParkingSpot? Near(WaypointRoot graph, CasePoint point) => Near(graph.m_UnlockWaypointL, point.GetPosition(), point.m_Street);

    /// <summary>Where the car lines up with the lane before it pulls in.</summary>
    public Vector3 LineUp => At - Facing * RunIn;
}
