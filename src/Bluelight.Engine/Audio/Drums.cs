namespace Bluelight.Engine;

/// <summary>A soft drum kit: a round kick, a brushed snare, a light hat, a tom and a shaker, all made of sines and noise.</summary>
static class Drums
{
    public static Span<float> Hit(DrumKind kind, int rate, ref Noise noise, NoteBuffer into)
    {
        var (seconds, f) = kind switch
        {
            DrumKind.Kick => (0.35f, 0),
            DrumKind.Snare => (0.22f, 1),
            DrumKind.Hat => (0.06f, 2),
            DrumKind.Tom => (0.3f, 3),
            DrumKind.Shaker => (0.09f, 4),
            _ => (0f, -1),
        };
        var n = (int)(seconds * rate);
        var output = into.Take(n);
        double phase = 0;
        float lp = 0, hpIn = 0, hp = 0;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / rate;
            var r = noise.Next();
            float s;
            switch (f)
            {
                case 0: // pitch falls from 110 to 48 Hz: a thump, not a click
                    phase += (48 + 62 * MathF.Exp(-t * 30)) / rate;
                    s = MathF.Sin(2 * MathF.PI * (float)phase) * MathF.Exp(-t * 9) * 1.2f;
                    break;
                case 1:
                    lp += 0.35f * (r - lp);
                    phase += 185.0 / rate;
                    s = (lp * 0.7f + 0.3f * MathF.Sin(2 * MathF.PI * (float)phase)) * MathF.Exp(-t * 18);
                    break;
                case 2 or 4: // high-passed noise; the shaker swells in before it fades
                    hp = 0.85f * (hp + r - hpIn); hpIn = r;
                    var env = f == 2 ? MathF.Exp(-t * 70) : MathF.Min(1, t * 60) * MathF.Exp(-t * 35);
                    s = hp * env * 0.35f;
                    break;
                default:
                    phase += (90 + 40 * MathF.Exp(-t * 20)) / rate;
                    s = MathF.Sin(2 * MathF.PI * (float)phase) * MathF.Exp(-t * 10) * 0.8f;
                    break;
            }
            output[i] = s;
        }
        return output;
    }
}
