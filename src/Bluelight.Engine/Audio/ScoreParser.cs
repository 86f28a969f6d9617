using System.Globalization;

namespace Bluelight.Engine;

/// <summary>Reads the text score format of content/sound/.</summary>
/// <remarks>
/// Lines, '#' starting a comment:
/// <code>
/// tempo 96              quarter notes per minute
/// loop on               music loops; effects leave it out
/// gain 0.8              overall level
/// echo 0.75 0.3         echo after this many beats, with this feedback
/// voice lead bell volume=0.5 pan=-0.3 release=0.4   a voice, its instrument preset, and overrides
/// lead: | e5/8 g5 c6/4. r/8 | c4+e4+g4/2 |          notes, appended line after line
/// </code>
/// A note is a name (c d e f g a b), an optional # or b, an octave (carried from the last note when left out) and a length
/// "/n" (1 whole, 4 quarter, 8 eighth, 12 eighth triplet; a trailing '.' dots it; carried when left out). "r" rests,
/// "a+b" sounds together, and drum voices use k (kick), s (snare), h (hat), t (tom) and x (shaker). Bar lines are ignored.
/// </remarks>
public static class ScoreParser
{
    public static Score Parse(string text, string name = "score")
    {
        var score = new Score { Name = name };
        var voices = new Dictionary<string, VoiceCursor>(StringComparer.OrdinalIgnoreCase);
        var lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = StripComment(raw).Trim();
            if (line.Length == 0) continue;
            try { ParseLine(score, voices, line); }
            catch (FormatException e) { throw new InvalidDataException($"line {lineNo}: {e.Message}"); }
        }
        if (score.Voices.Count == 0 || score.LengthBeats <= 0) throw new InvalidDataException("the score has no notes");
        return score;
    }

    static void ParseLine(Score score, Dictionary<string, VoiceCursor> voices, string line)
    {
        var colon = line.IndexOf(':');
        if (colon > 0 && !line[..colon].Contains(' '))
        {
            var voiceName = line[..colon];
            if (!voices.TryGetValue(voiceName, out var cursor)) throw new FormatException($"no voice \"{voiceName}\" was declared");
            foreach (var token in line[(colon + 1)..].Split([' ', '\t', '|'], StringSplitOptions.RemoveEmptyEntries)) cursor.Add(token);
            return;
        }
        var words = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        switch (words[0].ToLowerInvariant())
        {
            case "tempo": score.Tempo = Positive(Arg(words, 1)); break;
            case "loop": score.Loop = Arg(words, 1).ToLowerInvariant() is "on" or "yes" or "true"; break;
            case "gain": score.Gain = Positive(Arg(words, 1)); break;
            case "echo":
                score.EchoBeats = Number(Arg(words, 1));
                if (words.Length > 2) score.EchoFeedback = Math.Clamp(Number(words[2]), 0, 0.9f);
                break;
            case "voice": DeclareVoice(score, voices, words); break;
            default: throw new FormatException($"unknown word \"{words[0]}\"");
        }
    }

    static void DeclareVoice(Score score, Dictionary<string, VoiceCursor> voices, string[] words)
    {
        var name = Arg(words, 1);
        var preset = Arg(words, 2);
        if (!Instrument.Presets.TryGetValue(preset, out var instrument)) throw new FormatException($"unknown instrument \"{preset}\"");
        float volume = 0.5f, pan = 0;
        foreach (var setting in words.Skip(3))
        {
            var eq = setting.IndexOf('=');
            if (eq <= 0) throw new FormatException($"\"{setting}\" should be name=value");
            var value = Number(setting[(eq + 1)..]);
            switch (setting[..eq].ToLowerInvariant())
            {
                case "volume": volume = value; break;
                case "pan": pan = Math.Clamp(value, -1, 1); break;
                case "attack": instrument = instrument with { Attack = value }; break;
                case "decay": instrument = instrument with { Decay = value }; break;
                case "sustain": instrument = instrument with { Sustain = Math.Clamp(value, 0, 1) }; break;
                case "release": instrument = instrument with { Release = value }; break;
                case "cutoff": instrument = instrument with { Cutoff = Positive(setting[(eq + 1)..]) }; break;
                case "detune": instrument = instrument with { Detune = value }; break;
                case "vibrato": instrument = instrument with { Vibrato = value }; break;
                default: throw new FormatException($"unknown setting \"{setting[..eq]}\"");
            }
        }
        var voice = new ScoreVoice(name, instrument) { Volume = volume, Pan = pan };
        score.Voices.Add(voice);
        voices[name] = new VoiceCursor(voice);
    }

    // A comment starts with '#' at the start of a word; inside a note ("f#4") it is a sharp.
    static string StripComment(string line)
    {
        for (var i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        return line;
    }

    static string Arg(string[] words, int i) => i < words.Length ? words[i] : throw new FormatException($"\"{words[0]}\" needs a value");
    static float Number(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : throw new FormatException($"\"{s}\" is not a number");
    static float Positive(string s) => Number(s) is var v && v > 0 ? v : throw new FormatException($"\"{s}\" should be above 0");
}
