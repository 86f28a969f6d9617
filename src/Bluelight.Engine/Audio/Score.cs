namespace Bluelight.Engine;

/// <summary>A parsed score: tempo, voices with their instruments, and notes in beats.</summary>
public sealed class Score
{
    public string Name { get; init; } = "";
    /// <summary>Quarter notes per minute.</summary>
    public float Tempo { get; set; } = 100;
    public bool Loop { get; set; }
    /// <summary>Overall level after normalising: 1 puts the loudest sample at 0.9.</summary>
    public float Gain { get; set; } = 1;
    /// <summary>Echo delay in beats (0 for none) and its feedback.</summary>
    public float EchoBeats { get; set; }
    public float EchoFeedback { get; set; } = 0.3f;
    public List<ScoreVoice> Voices { get; } = new();

    public float SecondsPerBeat => 60f / Tempo;
    /// <summary>Beats until the last note of the longest voice ends.</summary>
    public float LengthBeats => Voices.Count == 0 ? 0 : Voices.Max(v => v.LengthBeats);
}

/// <summary>One line of a score: an instrument with its own level, stereo position and notes.</summary>
public sealed class ScoreVoice(string name, Instrument instrument)
{
    public string Name { get; } = name;
    public Instrument Instrument { get; } = instrument;
    public float Volume { get; set; } = 0.5f;
    /// <summary>-1 left to 1 right.</summary>
    public float Pan { get; set; }
    public List<ScoreNote> Notes { get; } = new();
    public float LengthBeats { get; set; }
}

/// <summary>A note (or drum hit) at a time in beats. Pitch is a MIDI number; drums use <see cref="Drum"/> instead.</summary>
public readonly record struct ScoreNote(float StartBeat, float Beats, int Pitch, DrumKind Drum = DrumKind.None);

public enum DrumKind { None, Kick, Snare, Hat, Tom, Shaker }
