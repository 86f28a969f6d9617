namespace Bluelight.Engine;

/// <summary>The one shared, seedable random source. Integer ranges leave out the maximum; float ranges include both ends.</summary>
public sealed class GameRandom
{
    Random _random;

#pragma warning disable RS0030 // the one owner of the random source
    public GameRandom(int seed) => _random = new Random(seed);
    public void Reseed(int seed) => _random = new Random(seed);
#pragma warning restore RS0030

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);
    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + Value * (max - min);
    /// <summary>A float in [0, 1].</summary>
    public float Value => _random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
    public double NextDouble() => _random.NextDouble();
    public int Next(int maxExclusive) => _random.Next(maxExclusive);
}
