namespace Bluelight.Engine;

/// <summary>Renders a score into a stereo clip: oscillators through envelopes and low-pass filters, a gentle drum kit,
/// an optional echo, then one normalisation so the loudest sample sits below clipping.</summary>
/// <remarks>Notes that ring past the end of a looping score wrap round to its start, so the loop has no seam.</remarks>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>How many frames <see cref="Render"/> makes of a score: known without rendering it.</summary>
    public static int FramesOf(Score score, int sampleRate = SampleRate)
    {
        var spb = score.SecondsPerBeat;
        var loopFrames = (int)MathF.Ceiling(score.LengthBeats * spb * sampleRate);
        var tail = score.Loop ? 0 : (int)(sampleRate * (MaxRelease(score) + score.EchoBeats * spb * 4));
        return Math.Max(1, loopFrames + tail);
    }

    public static AudioClip Render(Score score, int sampleRate = SampleRate)
    {
        var spb = score.SecondsPerBeat;
        var frames = FramesOf(score, sampleRate);
        // Everything is mixed into one float mix, left and right side by side, that the clip takes at 16 bits, and each
        // note is drawn into one buffer that the next reuses: a minute of music would otherwise leave several times its
        // size in working arrays behind, on the heap that holds big arrays.
        var samples = new float[frames * 2];
        var note = new NoteBuffer();
        var noise = new Noise(0x2545F491u);
        foreach (var voice in score.Voices)
        {
            var (gl, gr) = PanGains(voice.Pan);
            foreach (var n in voice.Notes)
            {
                var start = (int)(n.StartBeat * spb * sampleRate);
                var sound = voice.Instrument.Wave == Waveform.Drums
                    ? Drums.Hit(n.Drum, sampleRate, ref noise, note)
                    : Tone.Note(voice.Instrument, n.Pitch, n.Beats * spb, sampleRate, note);
                Mix(sound, start, voice.Volume * gl, voice.Volume * gr, samples, score.Loop);
            }
        }
        if (score.EchoBeats > 0) Echo(samples, (int)(score.EchoBeats * spb * sampleRate), score.EchoFeedback, score.Loop);
        Normalise(samples, 0.9f * Math.Min(score.Gain, 1.1f));
        return new AudioClip(score.Name, samples, sampleRate, score.Loop);
    }

    static float MaxRelease(Score s) => s.Voices.Count == 0 ? 0 : s.Voices.Max(v => v.Instrument.Wave == Waveform.Drums ? 0.5f : v.Instrument.Release + 0.05f);

    // Equal-power panning: a centred voice is as loud as one to the side.
    static (float l, float r) PanGains(float pan)
    {
        var angle = (pan + 1) * MathF.PI / 4;
        return (MathF.Cos(angle) * 1.41421f, MathF.Sin(angle) * 1.41421f);
    }

    static void Mix(ReadOnlySpan<float> sound, int start, float gl, float gr, float[] stereo, bool wrap)
    {
        var n = stereo.Length / 2;
        for (var i = 0; i < sound.Length; i++)
        {
            var at = start + i;
            if (at >= n) { if (!wrap) break; at %= n; }
            stereo[2 * at] += sound[i] * gl;
            stereo[2 * at + 1] += sound[i] * gr;
        }
    }

    // A ping-pong echo. For a loop it runs over the buffer twice, so the echo of the end is heard at the start: the
    // first pass only fills the delay lines, and the second reads each dry sample before it writes the wet one there,
    // so the buffer is its own dry copy.
    static void Echo(float[] stereo, int delay, float feedback, bool loop)
    {
        var frames = stereo.Length / 2;
        if (delay <= 0 || delay >= frames) return;
        var dl = new float[delay];
        var dr = new float[delay];
        for (var pass = 0; pass < (loop ? 2 : 1); pass++)
        {
            var wet = pass == (loop ? 1 : 0);
            for (var i = 0; i < frames; i++)
            {
                var j = i % delay;
                float el = dl[j], er = dr[j];
                float l = stereo[2 * i], r = stereo[2 * i + 1];
                dl[j] = l * 0.5f + er * feedback;
                dr[j] = r * 0.5f + el * feedback;
                if (wet) { stereo[2 * i] = l + el * 0.6f; stereo[2 * i + 1] = r + er * 0.6f; }
            }
        }
    }

    static void Normalise(float[] stereo, float target)
    {
        var peak = 1e-6f;
        foreach (var s in stereo) peak = MathF.Max(peak, MathF.Abs(s));
        var g = target / peak;
        for (var i = 0; i < stereo.Length; i++) stereo[i] *= g;
    }
}

/// <summary>One note's mono samples, drawn into the same array note after note; it grows to the longest note.</summary>
sealed class NoteBuffer
{
    float[] _samples = [];

    /// <summary>The first <paramref name="length"/> samples, to be written in full (they hold the last note's).</summary>
    public Span<float> Take(int length)
    {
        if (_samples.Length < length) _samples = new float[Math.Max(length, _samples.Length * 2)];
        return _samples.AsSpan(0, length);
    }
}

/// <summary>A small deterministic noise source for drums (xorshift), so a score always sounds the same.</summary>
struct Noise(uint seed)
{
    uint _state = seed == 0 ? 1 : seed;
    public float Next()
    {
        _state ^= _state << 13; _state ^= _state >> 17; _state ^= _state << 5;
        return (_state / (float)uint.MaxValue) * 2 - 1;
    }
}
