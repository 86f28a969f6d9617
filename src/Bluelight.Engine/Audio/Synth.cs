namespace Bluelight.Engine;

/// <summary>Renders a score into a stereo clip: oscillators through envelopes and low-pass filters, a gentle drum kit,
/// an optional echo, then one normalisation so the loudest sample sits below clipping.</summary>
/// <remarks>Notes that ring past the end of a looping score wrap round to its start, so the loop has no seam.</remarks>
public static class Synth
{
    public const int SampleRate = 44100;

    public static AudioClip Render(Score score, int sampleRate = SampleRate)
    {
        var spb = score.SecondsPerBeat;
        var loopFrames = (int)MathF.Ceiling(score.LengthBeats * spb * sampleRate);
        var tail = score.Loop ? 0 : (int)(sampleRate * (MaxRelease(score) + score.EchoBeats * spb * 4));
        var frames = Math.Max(1, loopFrames + tail);
        var left = new float[frames];
        var right = new float[frames];
        var noise = new Noise(0x2545F491u);
        foreach (var voice in score.Voices)
        {
            var (gl, gr) = PanGains(voice.Pan);
            foreach (var note in voice.Notes)
            {
                var start = (int)(note.StartBeat * spb * sampleRate);
                var sound = voice.Instrument.Wave == Waveform.Drums
                    ? Drums.Hit(note.Drum, sampleRate, ref noise)
                    : Tone.Note(voice.Instrument, note.Pitch, note.Beats * spb, sampleRate);
                Mix(sound, start, voice.Volume * gl, voice.Volume * gr, left, right, score.Loop);
            }
        }
        if (score.EchoBeats > 0) Echo(left, right, (int)(score.EchoBeats * spb * sampleRate), score.EchoFeedback, score.Loop);
        return new AudioClip(score.Name, Normalise(left, right, 0.9f * Math.Min(score.Gain, 1.1f)), sampleRate, score.Loop);
    }

    static float MaxRelease(Score s) => s.Voices.Count == 0 ? 0 : s.Voices.Max(v => v.Instrument.Wave == Waveform.Drums ? 0.5f : v.Instrument.Release + 0.05f);

    // Equal-power panning: a centred voice is as loud as one to the side.
    static (float l, float r) PanGains(float pan)
    {
        var angle = (pan + 1) * MathF.PI / 4;
        return (MathF.Cos(angle) * 1.41421f, MathF.Sin(angle) * 1.41421f);
    }

    static void Mix(float[] sound, int start, float gl, float gr, float[] left, float[] right, bool wrap)
    {
        var n = left.Length;
        for (var i = 0; i < sound.Length; i++)
        {
            var at = start + i;
            if (at >= n) { if (!wrap) break; at %= n; }
            left[at] += sound[i] * gl;
            right[at] += sound[i] * gr;
        }
    }

    // A ping-pong echo. For a loop it runs over the buffer twice, so the echo of the end is heard at the start.
    static void Echo(float[] left, float[] right, int delay, float feedback, bool loop)
    {
        if (delay <= 0 || delay >= left.Length) return;
        var dl = new float[delay];
        var dr = new float[delay];
        var dry = loop ? ((float[])left.Clone(), (float[])right.Clone()) : (left, right);
        for (var pass = 0; pass < (loop ? 2 : 1); pass++)
            for (var i = 0; i < left.Length; i++)
            {
                var j = i % delay;
                float el = dl[j], er = dr[j];
                dl[j] = dry.Item1[i] * 0.5f + er * feedback;
                dr[j] = dry.Item2[i] * 0.5f + el * feedback;
                if (pass == (loop ? 1 : 0)) { left[i] = dry.Item1[i] + el * 0.6f; right[i] = dry.Item2[i] + er * 0.6f; }
            }
    }

    static float[] Normalise(float[] left, float[] right, float target)
    {
        var peak = 1e-6f;
        for (var i = 0; i < left.Length; i++) peak = MathF.Max(peak, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        var g = target / peak;
        var result = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++) { result[2 * i] = left[i] * g; result[2 * i + 1] = right[i] * g; }
        return result;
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
