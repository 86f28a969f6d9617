using System.Numerics;

namespace Bluelight.Engine;

/// <summary>One live particle: where it is, how it moves, how old it is.</summary>
public struct Particle
{
    /// <summary>In world space, or in the emitter's local space when it does not simulate in world space.</summary>
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Age over lifetime, 0 at birth and 1 at death.</summary>
    public readonly float Life => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}

/// <summary>A number of particles emitted at once, at a time within each emission cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>A range that a random value is drawn from, both ends included.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float v) => new(v, v);
    public float Draw(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>Colours at points of a particle's life (0 to 1), blended between.</summary>
public sealed class ColorGradient(params (float time, Color color)[] keys)
{
    readonly (float time, Color color)[] _keys = [.. keys.OrderBy(k => k.time)];

    public Color Evaluate(float t)
    {
        if (_keys.Length == 0) return Color.White;
        if (t <= _keys[0].time) return _keys[0].color;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (t > _keys[i].time) continue;
            var (t0, c0) = _keys[i - 1];
            var (t1, c1) = _keys[i];
            return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
        }
        return _keys[^1].color;
    }
}
