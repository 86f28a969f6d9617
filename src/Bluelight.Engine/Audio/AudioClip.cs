namespace Bluelight.Engine;

/// <summary>Sound as stereo 16-bit samples (left, right, ...), made at start-up from a score.</summary>
/// <remarks>Kept at the output's own depth rather than as floats: the game's music is minutes of sound, and half the
/// bytes for the same ears matters more than the few mixing steps a conversion costs. A clip may hold its samples
/// itself or make them only when a device plays it (<see cref="MadeSamples"/>): the music is most of the game's sound,
/// and only one song plays at a time.</remarks>
public sealed class AudioClip : EngineObject
{
    /// <summary>The sample value that stands for full scale (1 as a float).</summary>
    public const float FullScale = short.MaxValue;

    readonly short[]? _kept;
    readonly MadeSamples? _made;
    readonly Action<Exception>? _failed;

    /// <summary>Takes float samples (full scale at 1), clamped and rounded to 16 bits.</summary>
    public AudioClip(string name, float[] interleavedStereo, int sampleRate, bool loops = false)
        : this(name, ToPcm(interleavedStereo), sampleRate, loops) { }

    public AudioClip(string name, short[] interleavedStereo, int sampleRate, bool loops = false)
    {
        if (interleavedStereo.Length % 2 != 0) throw new ArgumentException("stereo samples come in pairs");
        Name = name; _kept = interleavedStereo; Frames = interleavedStereo.Length / 2; SampleRate = sampleRate; Loops = loops;
    }

    /// <summary>A clip of <paramref name="frames"/> frames whose samples are made when first played, and made again
    /// once every voice that played them has let them go. <paramref name="failed"/> is told if making them throws.</summary>
    public AudioClip(string name, MadeSamples samples, int frames, int sampleRate, bool loops = false, Action<Exception>? failed = null)
    {
        Name = name; _made = samples; Frames = frames; SampleRate = sampleRate; Loops = loops; _failed = failed;
    }

    /// <summary>Left and right side by side, <see cref="FullScale"/> at full scale; a clip that makes its samples makes
    /// them now, on this thread, if they are not about.</summary>
    public short[] Samples => _kept ?? _made!.Wait();

    /// <summary>The samples if they are about; otherwise null, and their making starts off the calling thread. Never
    /// waits, so the device's thread may ask.</summary>
    internal short[]? SamplesIfReady => _kept ?? _made!.Ready(_failed);

    /// <summary>How many times the samples made on demand were made; 0 for a clip that holds its own.</summary>
    internal int TimesMade => _made?.Made ?? 0;

    public int SampleRate { get; }
    public int Frames { get; }
    /// <summary>Length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;
    /// <summary>Whether the score was written to loop (music); players decide whether they loop.</summary>
    public bool Loops { get; }

    /// <summary>A sample as a float, full scale at 1.</summary>
    public float Sample(int index) => Samples[index] / FullScale;

    /// <summary>The largest absolute sample as a float: 1 is full scale.</summary>
    public float Peak()
    {
        var peak = 0;
        foreach (var s in Samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak / FullScale;
    }

    static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * FullScale);
        return pcm;
    }
}
