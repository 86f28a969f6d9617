namespace Bluelight.Engine;

public enum Waveform { Sine, Triangle, Square, Saw, Bell, Drums }

/// <summary>How a voice sounds: an oscillator, its envelope (seconds, sustain 0 to 1) and a low-pass filter.</summary>
public sealed record Instrument
{
    public Waveform Wave { get; init; } = Waveform.Triangle;
    public float Attack { get; init; } = 0.01f;
    public float Decay { get; init; } = 0.2f;
    public float Sustain { get; init; } = 0.6f;
    public float Release { get; init; } = 0.2f;
    /// <summary>Low-pass cut-off in hertz; it is what keeps the tones soft.</summary>
    public float Cutoff { get; init; } = 3000;
    /// <summary>A second oscillator this many cents sharp, for width; 0 for none.</summary>
    public float Detune { get; init; }
    /// <summary>Vibrato depth in cents (at 5 Hz, after the attack).</summary>
    public float Vibrato { get; init; }

    /// <summary>The instruments a score can name, each tuned to be easy on the ear.</summary>
    public static readonly IReadOnlyDictionary<string, Instrument> Presets = new Dictionary<string, Instrument>(StringComparer.OrdinalIgnoreCase)
    {
        ["bell"] = new() { Wave = Waveform.Bell, Attack = 0.004f, Decay = 0.7f, Sustain = 0f, Release = 0.3f, Cutoff = 6000 },
        ["pluck"] = new() { Wave = Waveform.Triangle, Attack = 0.004f, Decay = 0.3f, Sustain = 0.15f, Release = 0.15f, Cutoff = 2600 },
        ["pad"] = new() { Wave = Waveform.Saw, Attack = 0.3f, Decay = 0.4f, Sustain = 0.8f, Release = 0.6f, Cutoff = 900, Detune = 9 },
        ["bass"] = new() { Wave = Waveform.Triangle, Attack = 0.008f, Decay = 0.25f, Sustain = 0.55f, Release = 0.1f, Cutoff = 700 },
        ["lead"] = new() { Wave = Waveform.Square, Attack = 0.02f, Decay = 0.15f, Sustain = 0.7f, Release = 0.15f, Cutoff = 1800, Vibrato = 12 },
        ["flute"] = new() { Wave = Waveform.Sine, Attack = 0.05f, Decay = 0.1f, Sustain = 0.85f, Release = 0.2f, Cutoff = 4000, Vibrato = 8 },
        ["blip"] = new() { Wave = Waveform.Sine, Attack = 0.002f, Decay = 0.06f, Sustain = 0.3f, Release = 0.05f, Cutoff = 5000 },
        ["drums"] = new() { Wave = Waveform.Drums, Attack = 0, Decay = 0, Sustain = 0, Release = 0, Cutoff = 8000 },
    };
}
