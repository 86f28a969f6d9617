namespace Bluelight.Engine;

/// <summary>Sound as stereo float samples (left, right, ...), made at start-up from a score.</summary>
public sealed class AudioClip : EngineObject
{
    public AudioClip(string name, float[] interleavedStereo, int sampleRate, bool loops = false)
    {
        if (interleavedStereo.Length % 2 != 0) throw new ArgumentException("stereo samples come in pairs");
        Name = name; Samples = interleavedStereo; SampleRate = sampleRate; Loops = loops;
    }

    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Frames => Samples.Length / 2;
    /// <summary>Length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;
    /// <summary>Whether the score was written to loop (music); players decide whether they loop.</summary>
    public bool Loops { get; }

    /// <summary>The largest absolute sample: 1 or more would clip.</summary>
    public float Peak()
    {
        var peak = 0f;
        foreach (var s in Samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }
}
