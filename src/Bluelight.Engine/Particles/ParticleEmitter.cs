using System.Numerics;

namespace Bluelight.Engine;

/// <summary>A simple particle emitter: bursts and a steady rate, from a cone, sphere, hemisphere, box, circle or edge, with lifetime, speed, gravity, and size
/// and colour over life. Simulated in the animation phase whether seen or not; drawn as camera-facing quads.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    Particle[] _particles = [];
    int _count;
    double _cycleTime;
    float _rateCarry;
    GameRandom? _random;

    /// <summary>Particles beyond this many are not emitted.</summary>
    public int MaxParticles { get; set; } = 100;
    /// <summary>Seconds of one emission cycle; bursts repeat each cycle while looping.</summary>
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; } = true;
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>Particles per second emitted steadily while emitting.</summary>
    public float Rate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = new();

    public FloatRange Lifetime { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 1f;
    public FloatRange StartSize { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Where particles start and which way they fly.</summary>
    public EmitterShape Shape { get; set; } = EmitterShape.Cone;
    /// <summary>Sphere, hemisphere and circle emit from their surface (rim) only, not from within.</summary>
    public bool FromSurface { get; set; }
    /// <summary>The box's size in the emitter's local space, centred on it.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;
    /// <summary>The cone's axis in the emitter's local space; the hemisphere's pole and the circle's normal too.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    /// <summary>Half-angle of the cone in degrees; 180 sprays every way.</summary>
    public float SpreadAngle { get; set; } = 25f;
    /// <summary>Size of the shape: a cone starts particles within this radius, the sphere and circle have it, the edge
    /// reaches this far either way.</summary>
    public float Radius { get; set; }
    /// <summary>Acceleration in world units per second squared, such as (0, -9.8, 0).</summary>
    public Vector3 Gravity { get; set; }
    /// <summary>Multiplies the start size over a particle's life (0 to 1); null keeps it.</summary>
    public AnimationCurve? SizeOverLife { get; set; }
    /// <summary>Multiplies the start colour over a particle's life; null keeps it.</summary>
    public ColorGradient? ColorOverLife { get; set; }
    /// <summary>Whether live particles stay where they were emitted when the emitter moves.</summary>
    public bool WorldSpace { get; set; } = true;
    /// <summary>Multiplies the emitter's time: the game's speed factor for it. 0 freezes every particle.</summary>
    public float SimulationSpeed { get; set; } = 1f;
    public bool Unscaled { get; set; }
    /// <summary>What each particle shows; none draws a plain square of its colour.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>Seed of the emitter's own random source, so effects never disturb the game's one.</summary>
    public int Seed { get; set; }

    public bool IsEmitting { get; private set; }
    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || _count > 0;
    public int ParticleCount => _count;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public override RenderQueue Queue => RenderQueue.Transparent;

    /// <summary>True while <see cref="Pause"/> holds every particle and the emission where they are.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Resumes a paused emitter; otherwise starts a new emission cycle unless one is running (bursts at time 0
    /// go out on the next step).</summary>
    public void Play()
    {
        if (IsPaused) { IsPaused = false; return; }
        if (IsEmitting) return;
        IsEmitting = true;
        _cycleTime = 0;
        _rateCarry = 0;
    }

    /// <summary>Freezes emission and particles until <see cref="Play"/>; they stay drawn.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        IsPaused = false;
        if (clear) _count = 0;
    }

    public void Clear() => _count = 0;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
        World!.RegisterAnimated(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    internal override void Animate(EngineTime time) => Simulate(Unscaled ? time.UnscaledDeltaTime : time.DeltaTime);
}
