/*
 * Steps particle emitters through fixed time steps in a test world and compares counts, positions,
 * sizes and colours with values worked out by hand. The first class goes through Setup, which
 * configures an emitter, adds it to the world and runs one frame before the test takes over. Its
 * tests then advance the clock with Frames, so the number of steps times their length is the
 * simulated time. The second class skips the clock: it calls Emit directly and examines where the
 * new particles start and which way they fly, shape by shape.
 */
using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    /// <summary>
    /// The configuration runs before the emitter joins the world, so its first frame already sees
    /// the test's values. Rate 0 leaves emission to the bursts or rate a test sets itself, and the
    /// fixed seed makes runs repeatable.
    /// </summary>
    static (TestWorld w, ParticleEmitter e) Setup(Action<ParticleEmitter> configure)
    {
        var w = new TestWorld();
        var e = new ParticleEmitter { Rate = 0f, Seed = 7 };
        configure(e);
        w.Add("fx", e);
        w.Frames(1);
        return (w, e);
    }

    [Fact]
    public void Bursts_repeat_each_cycle_and_particles_die_at_their_lifetime()
    {
        // The lifetime of 0.45 s falls between two steps of 0.1 s, so rounding cannot shift the
        // death: at 0.4 s the particles live, at 0.5 s they are gone. It is also shorter than the
        // 1 s cycle, so the count reaches 0 before the next burst.
        var (w, e) = Setup(e => { e.Bursts.Add(new(0f, 5)); e.Duration = 1f; e.Lifetime = 0.45f; });
        w.Frames(1, 0.1);
        Assert.Equal(5, e.ParticleCount);
        w.Frames(5, 0.1);
        Assert.Equal(0, e.ParticleCount);
        w.Frames(5, 0.1); // 1.1 s: the second cycle's burst
        Assert.Equal(5, e.ParticleCount);
    }

    [Fact]
    public void A_steady_rate_emits_that_many_per_second_up_to_the_cap()
    {
        // Ten steps of 0.1 s at 20 per second give 20. Another second would make 40, so the cap of
        // 30 shows. The 10 s lifetime keeps deaths out of the count.
        var (w, e) = Setup(e => { e.Rate = 20f; e.Lifetime = 10f; e.MaxParticles = 30; });
        w.Frames(10, 0.1);
        Assert.Equal(20, e.ParticleCount);
        w.Frames(10, 0.1);
        Assert.Equal(30, e.ParticleCount);
    }

    [Fact]
    public void Gravity_bends_the_path_and_size_and_colour_follow_the_life()
    {
        var (w, e) = Setup(e =>
        {
            e.Bursts.Add(new(0f, 1));
            e.Looping = false;
            e.SpreadAngle = 0f;
            e.Direction = Vector3.UnitX;
            e.StartSpeed = 2f;
            e.Gravity = new Vector3(0, -10, 0);
            e.Lifetime = 2f;
            e.StartSize = 1f;
            e.SizeOverLife = AnimationCurve.Linear((0f, 1f), (1f, 0f));
            e.ColorOverLife = new ColorGradient((0f, Color.White), (1f, Color.Clear));
        });
        w.Frames(1, 0.25); // born in this step, not yet moved
        // Four steps make 1 s: x is 2 units per second times 1 s, and half of the 2 s life has
        // passed.
        w.Frames(4, 0.25);
        var p = e.Particles[0];
        Assert.Equal(2f, p.Position.X, 0.01f);
        // Exact motion gives y = -5 after 1 s, and stepping by 0.25 s gives -3.75 or -6.25
        // depending on whether speed or position is updated first. The loose bound accepts them
        // all.
        Assert.True(p.Position.Y < -2f, $"y = {p.Position.Y}");
        Assert.Equal(0.5f, p.Life, 0.01f);

        var list = new DrawList();
        // The two vectors are the axes the particle's quad is laid out along, so with unit x and y
        // its width can be read straight from the vertices' X.
        e.Submit(list, Vector3.UnitX, Vector3.UnitY);
        Assert.Equal(4, list.VertexCount);
        var v = list.Vertices;
        Assert.Equal(0.5f, v[2].Position.X - v[0].Position.X, 0.01f); // size 1 halved by the curve
        // Halfway from opaque white to clear, alpha is near 127; the range leaves room for
        // rounding.
        Assert.InRange(v[0].Color.A, 120, 135);
    }

    [Fact]
    public void Simulation_speed_scales_a_particles_clock_and_zero_freezes_it()
    {
        var (w, e) = Setup(e => { e.Bursts.Add(new(0f, 3)); e.Lifetime = 1f; e.Looping = false; });
        w.Frames(1, 0.1);
        e.SimulationSpeed = 0f;
        // These 3 s are three times the lifetime, so a clock that still ran would have killed the
        // particles.
        w.Frames(30, 0.1);
        Assert.Equal(3, e.ParticleCount);
        Assert.Equal(0f, e.Particles[0].Age);
        // Three steps of 0.1 s at speed 4 are 1.2 s of particle time, past the 1 s lifetime.
        // Without looping no further burst comes, so the emitter ends too.
        e.SimulationSpeed = 4f;
        w.Frames(3, 0.1);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void Stopping_lets_particles_play_out_and_disabling_clears_them()
    {
        var (w, e) = Setup(e => { e.Rate = 10f; e.Lifetime = 0.5f; });
        w.Frames(5, 0.1);
        e.Stop();
        var left = e.ParticleCount;
        Assert.True(left > 0);
        // 0.6 s outlasts the 0.5 s lifetime of even the youngest particle, so a count above 0
        // would mean that emission went on.
        w.Frames(6, 0.1);
        Assert.Equal(0, e.ParticleCount);
        e.Play();
        w.Frames(3, 0.1);
        e.Pause();
        // Count and age are taken together: a pause must stop births and deaths as well as ageing.
        var frozen = (e.ParticleCount, e.Particles[0].Age);
        w.Frames(5, 0.1);
        Assert.Equal(frozen, (e.ParticleCount, e.Particles[0].Age));
        e.Play();
        w.Frames(1, 0.1);
        Assert.NotEqual(frozen.Age, e.Particles[0].Age);
        // No frame runs between this and the check, so the clearing has to happen in the setter's
        // own call.
        e.Enabled = false;
        Assert.Equal(0, e.ParticleCount);
    }
}

public class EmitterShapeTests
{
    // Where each shape may start a particle (in the emitter's space, radius 2, box 4 x 2 x 6, axis +y) and whether the
    // way it flies fits the shape, checked over many particles so that a shape drawing from the wrong region shows.
    public static TheoryData<EmitterShape, bool> Shapes => new()
    {
        { EmitterShape.Cone, false }, { EmitterShape.Sphere, false }, { EmitterShape.Sphere, true },
        { EmitterShape.Hemisphere, false }, { EmitterShape.Box, false }, { EmitterShape.Circle, false },
        { EmitterShape.Circle, true }, { EmitterShape.Edge, false },
    };

    [Theory, MemberData(nameof(Shapes))]
    public void Each_shape_starts_its_particles_in_its_region_and_sends_them_its_way(EmitterShape shape, bool surface)
    {
        var w = new TestWorld();
        var e = new ParticleEmitter
        {
            Rate = 0, Seed = 3, Shape = shape, FromSurface = surface, Radius = 2, BoxSize = new Vector3(4, 2, 6),
            SpreadAngle = 20, MaxParticles = 400, WorldSpace = false, Lifetime = 10,
        };
        w.Add("fx", e);
        // No frame runs after this, so the positions are still the starting ones. WorldSpace is
        // off to keep them in the emitter's space, and MaxParticles matches the 400 asked for.
        e.Emit(400);

        // A unit vector within 20 degrees of +y has a Y of at least cos 20, about 0.94; the small
        // slack absorbs float error.
        var cosSpread = MathF.Cos(20 * MathF.PI / 180) - 1e-4f;
        var spread = new Vector3();
        foreach (var p in e.Particles)
        {
            var at = p.Position;
            var dir = Vector3.Normalize(p.Velocity);
            switch (shape)
            {
                case EmitterShape.Cone:
                    Assert.InRange(at.Length(), 0, 2.0001f);
                    Assert.True(dir.Y >= cosSpread, $"{dir} leaves the cone");
                    break;
                case EmitterShape.Sphere:
                    if (surface) Assert.Equal(2, at.Length(), 3); else Assert.InRange(at.Length(), 0, 2.0001f);
                    Assert.True(Vector3.Dot(dir, Vector3.Normalize(at)) > 0.999f, "flies straight out");
                    break;
                case EmitterShape.Hemisphere:
                    Assert.True(at.Y >= -1e-4f && dir.Y >= -1e-4f, $"{at} is on the far side");
                    break;
                case EmitterShape.Box:
                    // Half of the 4 x 2 x 6 box on either side of the centre.
                    Assert.True(MathF.Abs(at.X) <= 2 && MathF.Abs(at.Y) <= 1 && MathF.Abs(at.Z) <= 3, $"{at} is outside the box");
                    Assert.True(dir.Y >= cosSpread);
                    break;
                case EmitterShape.Circle:
                    Assert.Equal(0, at.Y, 4);
                    Assert.Equal(0, dir.Y, 4);
                    if (surface) Assert.Equal(2, at.Length(), 3); else Assert.InRange(at.Length(), 0, 2.0001f);
                    break;
                case EmitterShape.Edge:
                    // The edge runs along x, with the radius as its half length.
                    Assert.True(MathF.Abs(at.X) <= 2 && at.Y == 0 && at.Z == 0, $"{at} is off the edge");
                    Assert.True(dir.Y >= cosSpread);
                    break;
            }
            // Absolute values keep particles on opposite sides from cancelling out in the sum.
            spread += Vector3.Abs(at);
        }
        // Not all on one spot: each shape with size fills some of its region.
        Assert.True(spread.Length() / e.ParticleCount > 0.5f, "the particles start spread out");
    }
}
