namespace Bluelight.Engine;

/// <summary>Sound as stereo 16-bit samples (left, right, ...), made at start-up from a score.</summary>
/// <remarks>Kept at the output's own depth rather than as floats: the game's music is minutes of sound, and half the
/// bytes for the same ears matters more than the few mixing steps a conversion costs.</remarks>
public sealed class AudioClip : EngineObject
{
    /// <summary>The sample value that stands for full scale (1 as a float).</summary>
    public const float FullScale = short.MaxValue;

    /// <summary>Takes float samples (full scale at 1), clamped and rounded to 16 bits.</summary>
    public AudioClip(string name, float[] interleavedStereo, int sampleRate, bool loops = false)
        : this(name, ToPcm(interleavedStereo), sampleRate, loops) { }

    public AudioClip(string name, short[] interleavedStereo, int sampleRate, bool loops = false)
    {
        if (interleavedStereo.Length % 2 != 0) throw new ArgumentException("stereo samples come in pairs");
        Name = name; Samples = interleavedStereo; SampleRate = sampleRate; Loops = loops;
    }

    /// <summary>Left and right side by side, <see cref="FullScale"/> at full scale.</summary>
    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Frames => Samples.Length / 2;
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
