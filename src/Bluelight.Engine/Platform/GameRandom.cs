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
    public float Value { get { Draws++; return _random.Next(0, ValueSteps + 1) / (float)ValueSteps; } }
    public double NextDouble() { Draws++; return _random.NextDouble(); }
    public int Next(int maxExclusive) { Draws++; return _random.Next(maxExclusive); }

    /// <summary>What <c>new GameRandom(seed).Range(min, max)</c> gives as its first draw, without making the generator.</summary>
    /// <remarks>The town draws a generator for a single pick many times a frame (every car and walker at every
    /// waypoint); each one made a seeded table of 56 numbers for the collector. These give the very same numbers, so
    /// a seed plays the game it always played.</remarks>
    public static int FirstRange(int seed, int min, int max)
    {
        if (max <= min) return min;
        var range = (long)max - min;
        // A range past int's reach takes two draws; no one-off pick is that wide, so the generator deals with it.
        return range > int.MaxValue ? new GameRandom(seed).Range(min, max) : (int)(FirstSample(seed) * range) + min;
    }

    /// <summary>What <c>new GameRandom(seed).Range(min, max)</c> gives as its first draw, without making the generator.</summary>
    public static float FirstRange(int seed, float min, float max) => min + ToValue(FirstSample(seed)) * (max - min);

    const int ValueSteps = 1 << 24;
    static float ToValue(double sample) => (int)(sample * (ValueSteps + 1)) / (float)ValueSteps;

    /// <summary>The first sample in [0, 1) of the seeded generator behind <see cref="GameRandom"/>: a subtractive
    /// generator whose 55-number table is filled from the seed and stirred four times, worked out on the stack.</summary>
    static double FirstSample(int seed)
    {
        const int Table = 56, Stir = 161803398;
        Span<int> t = stackalloc int[Table];
        var last = Stir - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        t[Table - 1] = last;
        var next = 1;
        for (int i = 1, at = 0; i < Table - 1; i++)
        {
            if ((at += 21) >= Table - 1) at -= Table - 1;
            t[at] = next;
            next = last - next;
            if (next < 0) next += int.MaxValue;
            last = t[at];
        }
        for (var round = 0; round < 4; round++)
            for (var i = 1; i < Table; i++)
            {
                var n = i + 30;
                if (n >= Table - 1) n -= Table - 1;
                t[i] -= t[1 + n];
                if (t[i] < 0) t[i] += int.MaxValue;
            }
        var sample = t[1] - t[22];
        if (sample == int.MaxValue) sample--;
        if (sample < 0) sample += int.MaxValue;
        return sample * (1.0 / int.MaxValue);
    }
}
