using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Playtest.Scenes.EngineCheck;

/// <summary>The middle block's small effects, one of each emitter shape: the pond's fountain (hemisphere) and its
/// ripples (circle), steam from the station's roof vent (box), a lawn sprinkler along the station's front (edge), and a
/// burst of stars over the roof each time a patrol is sent (sphere).</summary>
static class TownEffects
{
    // The middle block's lawn is 0.11 above the street; the pond and the station stand on it.
    public static readonly Vector3 PondCentre = new(2, 0.11f, 2);
    static readonly Vector3 RoofVent = new(-1.2f, 2.11f, -1.2f);
    static readonly Color Spray = Color.Parse("#DFF4FF");

    const string Drop = "<svg xmlns='http://www.w3.org/2000/svg' width='16' height='16'>"
        + "<circle cx='8' cy='8' r='7' fill='#DFF4FF' stroke='#7FC8F0' stroke-width='2'/></svg>";
    const string Puff = "<svg xmlns='http://www.w3.org/2000/svg' width='24' height='24'>"
        + "<circle cx='12' cy='12' r='11' fill='#FFFFFF'/></svg>";
    const string Star = "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='20'>"
        + "<path d='M10 1 L12.6 7.2 L19 7.6 L14 11.8 L15.6 18.4 L10 14.8 L4.4 18.4 L6 11.8 L1 7.6 L7.4 7.2 Z' fill='#FFC531' stroke='#1B2A4E' stroke-width='1.4'/></svg>";

    public static void Add(World world, SpriteAtlas atlas)
    {
        var drop = atlas.Add("Fountain drop", Drop);
        world.Add(Emitter("Fountain", PondCentre + new Vector3(0, 0.42f, 0), new ParticleEmitter
        {
            Shape = EmitterShape.Hemisphere, Radius = 0.08f, FromSurface = true, Rate = 40, MaxParticles = 80, Seed = 5,
            Lifetime = new FloatRange(0.7f, 0.9f), StartSpeed = new FloatRange(1.3f, 1.7f), StartSize = new FloatRange(0.1f, 0.15f),
            Gravity = new Vector3(0, -4f, 0), Sprite = drop, SizeOverLife = AnimationCurve.Linear((0f, 1f), (1f, 0.6f)),
        }));
        world.Add(Emitter("Ripples", PondCentre + new Vector3(0, 0.07f, 0), new ParticleEmitter
        {
            Shape = EmitterShape.Circle, Radius = 0.4f, FromSurface = true, Rate = 24, MaxParticles = 60, Seed = 6,
            Lifetime = new FloatRange(1.2f, 1.5f), StartSpeed = new FloatRange(0.35f, 0.5f), StartSize = new FloatRange(0.1f, 0.13f),
            Sprite = drop, ColorOverLife = new ColorGradient((0f, Spray), (1f, Spray.WithAlpha(0f))),
        }));
        world.Add(Emitter("Roof steam", RoofVent, new ParticleEmitter
        {
            Shape = EmitterShape.Box, BoxSize = new Vector3(0.5f, 0.05f, 0.5f), SpreadAngle = 12, Rate = 6, MaxParticles = 24, Seed = 7,
            Lifetime = new FloatRange(1.8f, 2.4f), StartSpeed = new FloatRange(0.35f, 0.5f), StartSize = new FloatRange(0.18f, 0.24f),
            Sprite = atlas.Add("Steam puff", Puff), SizeOverLife = AnimationCurve.Linear((0f, 1f), (1f, 2.6f)),
            ColorOverLife = new ColorGradient((0f, Color.White.WithAlpha(0.85f)), (1f, Color.White.WithAlpha(0f))),
        }));
        // The sprinkler's pipe lies along its local x: turned, it runs down the lawn beside the station's door.
        var sprinkler = Emitter("Sprinkler", new Vector3(2.75f, 0.14f, -1.9f), new ParticleEmitter
        {
            Shape = EmitterShape.Edge, Radius = 1.1f, SpreadAngle = 14, Rate = 30, MaxParticles = 40, Seed = 8,
            Lifetime = new FloatRange(0.5f, 0.65f), StartSpeed = new FloatRange(1.2f, 1.5f), StartSize = new FloatRange(0.07f, 0.1f),
            Gravity = new Vector3(0, -4.5f, 0), Sprite = drop,
        });
        sprinkler.LocalEulerAngles = new Vector3(0, 90, 0);
        world.Add(sprinkler);
        world.Add(Emitter("Dispatch stars", RoofVent + new Vector3(0, 1.2f, 0), new ParticleEmitter
        {
            Shape = EmitterShape.Sphere, Radius = 0.1f, Rate = 0, MaxParticles = 40, Seed = 9,
            Lifetime = new FloatRange(0.9f, 1.2f), StartSpeed = new FloatRange(1.5f, 2.1f), StartSize = new FloatRange(0.24f, 0.3f),
            Gravity = new Vector3(0, -1.5f, 0), Sprite = atlas.Add("Dispatch star", Star),
            SizeOverLife = AnimationCurve.Linear((0f, 1f), (1f, 0.4f)),
        }));
    }

    /// <summary>Throws a burst of stars over the station: a patrol has gone out.</summary>
    public static void Celebrate(World world) => world.FindByName("Dispatch stars")?.GetComponent<ParticleEmitter>()?.Emit(24);

    static Node Emitter(string name, Vector3 at, ParticleEmitter emitter)
    {
        var node = new Node(name) { LocalPosition = at };
        node.AddComponent(emitter);
        return node;
    }
}
