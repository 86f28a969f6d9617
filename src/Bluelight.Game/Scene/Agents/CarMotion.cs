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

    /// <summary>Whether a citizen stands within one unit ahead of the car.</summary>
    public static bool Blocked(World world, Node car, int layerMask)
    {
        var from = car.Position + new Vector3(0, 0.4f, 0);
        return world.Linecast(from, from + car.Right, out _, layerMask);
    }
}
