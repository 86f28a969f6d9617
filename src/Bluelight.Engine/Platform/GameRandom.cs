namespace Bluelight.Engine;

/// <summary>The one shared, seedable random source. Integer ranges leave out the maximum; float ranges include both ends.</summary>
public sealed class GameRandom
{
    Random _random;

#pragma warning disable RS0030 // the one owner of the random source
    public GameRandom(int seed) { _random = new Random(seed); Seed = seed; }
    public void Reseed(int seed) { _random = new Random(seed); Seed = seed; Draws = 0; }
#pragma warning restore RS0030

    /// <summary>The seed the source was made (or last reseeded) with.</summary>
    public int Seed { get; private set; }

    /// <summary>How many draws the source has given since it was made or reseeded: two runs that should play alike
    /// can be compared by it without drawing.</summary>
    public long Draws { get; private set; }

    /// <summary>
    /// A source of its own for one feature, made from this one's seed and the feature's name without drawing from
    /// this one: the feature's draws then leave every other draw of the launch where it was.
    /// </summary>
    public GameRandom Branch(string name)
    {
        // FNV-1a over the name, then a SplitMix64 finaliser over seed and name: stable across runs and machines,
        // unlike string.GetHashCode.
        var h = 14695981039346656037UL;
        foreach (var c in name) h = (h ^ c) * 1099511628211UL;
        var z = ((ulong)(uint)Seed << 32 ^ h) + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return new GameRandom((int)((z ^ (z >> 31)) & int.MaxValue));
    }

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) { if (max <= min) return min; Draws++; return _random.Next(min, max); }
    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + Value * (max - min);
    /// <summary>A float in [0, 1].</summary>
    public float Value { get { Draws++; return _random.Next(0, (1 << 24) + 1) / (float)(1 << 24); } }
    public double NextDouble() { Draws++; return _random.NextDouble(); }
    public int Next(int maxExclusive) { Draws++; return _random.Next(maxExclusive); }
}
