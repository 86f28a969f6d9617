using Bluelight.Engine;

namespace Bluelight.Game.Core;

/// <summary>An item of a weighted random pick.</summary>
public interface IWeight
{
    int GetWeight();
}

/// <summary>Seeds and random generators. Seeds come from the host clock's sub-second ticks and never repeat within a tick.</summary>
public static class Extend_Random
{
    static int m_GetSeedCount;
    static int m_SeedStage;

    public static int GetRandomSeed() => SeedCounter.Next(ref m_GetSeedCount, ref m_SeedStage);

    public static GameRandom GetRandom() => new(GetRandomSeed());
    public static GameRandom GetRandom(int _seed) => new(_seed);

    /// <summary>A float in [min, max).</summary>
    public static float Range(this GameRandom _ran, float _min, float _max) => _min + (_max - _min) * (float)_ran.NextDouble();

    /// <summary>An integer in [min, max).</summary>
    public static int Range(this GameRandom _ran, int _min, int _max) => _ran.Range(_min, _max);
}

static class SeedCounter
{
    /// <summary>s = the last seven digits of the clock's ticks × 100; repeated within a tick it counts up.</summary>
    public static int Next(ref int count, ref int stage)
    {
        var ticks = (GameWorld.Clock?.UtcNow.Ticks ?? Environment.TickCount64 * 10_000) % 10_000_000;
        var s = (int)ticks * 100;
        var n = count++;
        if (s == stage) return s + n + 1;
        count = 0;
        stage = s;
        return s;
    }
}
