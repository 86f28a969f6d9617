using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>An item of a weighted random pick.</summary>
public interface IWeight
{
    int GetWeight();
}

/// <summary>Seeds and random generators, all drawn from the running launch's seeded source.</summary>
/// <remarks>Seeds once came from the clock's ticks, so the same launch seed played a different game each time; now a
/// seed is the next draw of the launch's source and a campaign or a journey replays exactly.</remarks>
public static class Extend_Random
{
    /// <summary>The running launch's seeded source; outside a launch (a helper tried on its own) one of a fixed seed,
    /// so those draws repeat as well.</summary>
    public static GameRandom Source => Drawing.From ?? Launch;
    static GameRandom Launch => GameWorld.Current?.Random ?? Drawing.OutsideWorld;
    const int OutsideLaunchSeed = 7919;

    // The running launch's scoped source, and its own source while it has no world.
    sealed class Sources
    {
        public GameRandom? From;
        public readonly GameRandom OutsideWorld = new(OutsideLaunchSeed);
    }

    static Sources Drawing => GameWorld.Launch.Own<Sources>();
    static GameRandom? s_drawingFrom { get => Drawing.From; set => Drawing.From = value; }

    /// <summary>A source of a feature's own, made from the launch's seed and the feature's name: what the feature
    /// draws (when, how often, whether at all) moves no other draw of the launch.</summary>
    public static GameRandom Branch(string name) => Launch.Branch(name);

    /// <summary>Every draw until the scope ends comes from <paramref name="own"/> (nothing changes for null).
    /// Scopes nest; the game draws on its main thread only.</summary>
    public static DrawScope DrawFrom(GameRandom? own)
    {
        var before = s_drawingFrom;
        if (own is not null) s_drawingFrom = own;
        return new DrawScope(before);
    }

    public readonly struct DrawScope(GameRandom? before) : IDisposable
    {
        public void Dispose() => s_drawingFrom = before;
    }

    /// <summary>A seed for a generator made for one call: the next draw of <see cref="Source"/>.</summary>
    public static int GetRandomSeed() => Source.Next(int.MaxValue);

    public static GameRandom GetRandom() => new(GetRandomSeed());

    /// <summary>The one draw of a generator made for this call (<c>GetRandom().Range(min, max)</c>), without making it.</summary>
    public static int RangeOnce(int min, int max) => GameRandom.FirstRange(GetRandomSeed(), min, max);

    /// <summary>The one draw of a generator made for this call (<c>GetRandom().Range(min, max)</c>), without making it.</summary>
    public static float RangeOnce(float min, float max) => GameRandom.FirstRange(GetRandomSeed(), min, max);
    public static GameRandom GetRandom(int _seed) => new(_seed);

    /// <summary>A float in [min, max).</summary>
    public static float Range(this GameRandom _ran, float _min, float _max) => _min + (_max - _min) * (float)_ran.NextDouble();

    /// <summary>An integer in [min, max).</summary>
    public static int Range(this GameRandom _ran, int _min, int _max) => _ran.Range(_min, _max);
}
