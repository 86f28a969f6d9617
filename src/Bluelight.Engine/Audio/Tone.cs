namespace Bluelight.Engine;

/// <summary>One pitched note of an instrument, mono, including its release tail.</summary>
static class Tone
{
    public static Span<float> Note(Instrument ins, int pitch, float seconds, int rate, NoteBuffer into)
    {
        var freq = 440f * MathF.Pow(2, (pitch - 69) / 12f);
        var gate = Math.Max(0.02f, seconds * 0.92f);
        var total = (int)((gate + ins.Release) * rate) + 1;
        var output = into.Take(total);
        double phase = 0, phase2 = 0;
        var ratio2 = MathF.Pow(2, ins.Detune / 1200f);
        // Two one-pole low-passes in a row: a soft 12 dB slope, and higher notes get a little more brightness.
        var cutoff = Math.Min(ins.Cutoff * (1 + freq / 2000f), rate * 0.45f);
        var a = 1 - MathF.Exp(-2 * MathF.PI * cutoff / rate);
        float lp1 = 0, lp2 = 0, level = 0, releaseFrom = -1;
        for (var i = 0; i < total; i++)
        {
            var t = (float)i / rate;
            var env = Envelope(ins, t, gate, ref releaseFrom, level);
            level = env;
            var vib = ins.Vibrato > 0 && t > 0.15f ? MathF.Pow(2, ins.Vibrato / 1200f * MathF.Sin(2 * MathF.PI * 5 * t)) : 1f;
            var s = Wave(ins.Wave, phase, t);
            if (ins.Detune != 0) s = 0.5f * (s + Wave(ins.Wave, phase2, t));
            phase += freq * vib / rate;
            phase2 += freq * vib * ratio2 / rate;
            lp1 += a * (s - lp1);
            lp2 += a * (lp1 - lp2);
            output[i] = lp2 * env;
        }
        return output;
    }

    static float Envelope(Instrument ins, float t, float gate, ref float releaseFrom, float level)
    {
        if (t >= gate)
        {
            if (releaseFrom < 0) releaseFrom = level;
            return ins.Release <= 0 ? 0 : releaseFrom * MathF.Max(0, 1 - (t - gate) / ins.Release);
        }
        if (t < ins.Attack) return t / ins.Attack;
        var d = t - ins.Attack;
        // Percussive instruments (no sustain) fade exponentially, which sounds like a struck bar rather than a switch.
        if (ins.Sustain <= 0) return MathF.Exp(-d / Math.Max(ins.Decay, 0.01f) * 2.2f);
        return d < ins.Decay ? 1 - (1 - ins.Sustain) * d / ins.Decay : ins.Sustain;
    }

    static float Wave(Waveform w, double phase, float t)
    {
        var p = (float)(phase - Math.Floor(phase));
        return w switch
        {
            Waveform.Sine => MathF.Sin(2 * MathF.PI * p),
            Waveform.Triangle => 4 * MathF.Abs(p - 0.5f) - 1,
            Waveform.Square => p < 0.5f ? 0.6f : -0.6f,
            Waveform.Saw => 2 * p - 1,
            // A struck bar: the fundamental with a quiet, faster-fading overtone at an inharmonic ratio.
            Waveform.Bell => MathF.Sin(2 * MathF.PI * p) + 0.35f * MathF.Exp(-t * 6) * MathF.Sin(2 * MathF.PI * (float)(phase * 2.76 % 1.0)),
            _ => 0,
        };
    }
}
