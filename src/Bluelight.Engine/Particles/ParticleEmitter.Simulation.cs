/*
 * Steps the emitter through time: Simulate first ages and moves the live particles, then EmitOver
 * adds new ones, which therefore stay at their birth position until the next step. Live particles
 * fill the front of _particles up to _count; Age packs the survivors down and Emit appends after
 * them. Between steps _cycleTime keeps the place in the cycle and _rateCarry the fraction of a
 * particle still owed.
 */
using System.Numerics;

namespace Bluelight.Engine;

// Emission and movement.
public sealed partial class ParticleEmitter
{
    /// <summary>Advances emission and every particle by <paramref name="seconds"/> (times <see cref="SimulationSpeed"/>).</summary>
    public void Simulate(float seconds)
    {
        var dt = Math.Max(0f, seconds * SimulationSpeed);
        if (dt <= 0f || IsPaused) return;
        Age(dt);
        if (IsEmitting) EmitOver(dt);
    }

    /// <summary>
    /// Compacts in place: write never passes i, so no unread particle is overwritten and survivors
    /// keep their order.
    /// </summary>
    void Age(float dt)
    {
        var gravity = Gravity;
        var write = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[write++] = p;
        }
        _count = write;
    }

    // Bursts go out when the cycle's time passes them: each step covers [from, to) of the cycle, wrapping while looping.
    // A burst at the very end of a cycle that does not loop goes out as the cycle closes.
    void EmitOver(float dt)
    {
        var duration = Math.Max(1e-3, (double)Duration);
        var from = _cycleTime;
        var remaining = (double)dt;
        // With a duration of 1, a looping step of 0.3 from 0.9 covers 0.9 to 1, then 0 to 0.2. The
        // cap bounds the work when a step spans very many short cycles.
        for (var cycles = 0; cycles < 64 && IsEmitting; cycles++)
        {
            var to = Math.Min(duration, from + remaining);
            var closing = to >= duration;
            foreach (var b in Bursts)
                if (b.Time >= from && (b.Time < to || (closing && !Looping && b.Time <= duration))) Emit(b.Count);
            remaining -= to - from;
            if (!closing) { _cycleTime = to; break; }
            _cycleTime = from = 0;
            if (!Looping) IsEmitting = false;
            if (remaining <= 0) break;
        }
        // At rate 10 and steps of 0.016 each step adds 0.16, so the seventh reaches 1.12, emits
        // one and keeps 0.12.
        _rateCarry += Rate * dt;
        var steady = (int)_rateCarry;
        _rateCarry -= steady;
        if (steady > 0) Emit(steady);
    }

    /// <summary>Emits <paramref name="count"/> particles at once (as many as fit under <see cref="MaxParticles"/>).</summary>
    public void Emit(int count)
    {
        if (Node is null) return;
        // Goes negative if MaxParticles was lowered below the live count; nothing is emitted then,
        // and the live ones play out.
        var room = Math.Max(0, MaxParticles) - _count;
        count = Math.Min(count, room);
        if (count <= 0) return;
        if (_particles.Length < MaxParticles) Array.Resize(ref _particles, MaxParticles);
        // Created once, so changing Seed after the first emission has no effect.
        var random = _random ??= new GameRandom(Seed == 0 ? (int)(Id & 0x7FFFFFFF) : Seed);
        var m = Node.WorldMatrix;
        for (var i = 0; i < count; i++)
        {
            var (offset, dir) = Spawn(random);
            var speed = StartSpeed.Draw(random);
            // Normalizing after the transform keeps the node's scale out of the speed. The order
            // of random draws decides what a given seed produces.
            var p = new Particle
            {
                Position = WorldSpace ? Vector3.Transform(offset, m) : offset,
                Velocity = (WorldSpace ? Vector3.Normalize(Vector3.TransformNormal(dir, m)) : dir) * speed,
                Lifetime = Math.Max(1e-3f, Lifetime.Draw(random)),
                StartSize = StartSize.Draw(random),
                StartColor = StartColor,
            };
            _particles[_count++] = p;
        }
    }

    Vector3 ConeDirection(GameRandom random)
    {
        var axis = Axis;
        var spread = Math.Clamp(SpreadAngle, 0f, 180f) * MathUtil.Deg2Rad;
        if (spread <= 0f) return axis;
        // Uniform over the spherical cap around +z, then turned onto the axis.
        var cosMax = MathF.Cos(spread);
        // Equal steps in z cover equal areas of a sphere, so directions don't crowd round the
        // axis. At 90 degrees z runs from 1 to 0, at 180 from 1 to -1.
        var z = MathUtil.Lerp(1f, cosMax, random.Value);
        var phi = random.Range(0f, MathF.Tau);
        var r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        var local = new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
        var turn = FromTo(Vector3.UnitZ, axis);
        return Vector3.Transform(local, turn);
    }

    /// <summary>
    /// Takes unit vectors. Nearly parallel ones have a cross product too short to normalize, hence
    /// the two early returns; the half turn about x relies on from being square to x, as +z is.
    /// </summary>
    static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var d = Vector3.Dot(from, to);
        if (d > 0.99999f) return Quaternion.Identity;
        if (d < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }

    /// <summary>
    /// Draws points in a cube until one lies in the unit ball, about 52% per try, which keeps the
    /// spread even; after 16 misses it settles for the centre.
    /// </summary>
    static Vector3 RandomInSphere(GameRandom random)
    {
        for (var i = 0; i < 16; i++)
        {
            var v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
        return Vector3.Zero;
    }
}
