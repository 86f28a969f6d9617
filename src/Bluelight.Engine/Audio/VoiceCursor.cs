/*
 * Parses score tokens such as "c#5+e/8" into notes on the voice it is given. Tokens must arrive in
 * playing order, because the beat, length and octave left by one token carry into the next. A
 * malformed length or pitch throws FormatException.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Bluelight.Engine;

/// <summary>Turns the note tokens of one voice into timed notes, carrying octave and length from note to note.</summary>
sealed class VoiceCursor(ScoreVoice voice)
{
    static readonly ImmutableArray<int> s_semitones = [9, 11, 0, 2, 4, 5, 7]; // a b c d e f g
    float _beat;
    float _beats = 1;
    int _octave = 4;

    public void Add(string token)
    {
        var slash = token.IndexOf('/');
        var body = slash < 0 ? token : token[..slash];
        if (slash >= 0) _beats = Length(token[(slash + 1)..]);
        // Parts joined by '+' share one start beat and length, forming a chord; a rest adds no
        // note, yet the beat below still advances.
        foreach (var part in body.Split('+'))
        {
            if (part.Equals("r", StringComparison.OrdinalIgnoreCase) || part == "-") continue;
            // Drum letters lie outside a to g, so testing them first hides no pitch.
            var drum = DrumOf(part);
            voice.Notes.Add(drum != DrumKind.None ? new ScoreNote(_beat, _beats, 0, drum) : new ScoreNote(_beat, _beats, Pitch(part)));
        }
        _beat += _beats;
        voice.LengthBeats = _beat;
    }

    static DrumKind DrumOf(string s) => s.ToLowerInvariant() switch
    {
        "k" => DrumKind.Kick, "s" => DrumKind.Snare, "h" => DrumKind.Hat, "t" => DrumKind.Tom, "x" => DrumKind.Shaker,
        _ => DrumKind.None,
    };

    /// <summary>"4" is a quarter note (one beat); "4." is dotted; "12" a triplet eighth.</summary>
    static float Length(string s)
    {
        var dotted = s.EndsWith('.');
        var n = dotted ? s[..^1] : s;
        if (!int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out var d) || d <= 0 || d > 64)
            throw new FormatException($"\"/{s}\" is not a note length");
        // "8." gives 4 / 8 = 0.5 beats, dotted to 0.75.
        var beats = 4f / d;
        return dotted ? beats * 1.5f : beats;
    }

    int Pitch(string s)
    {
        var letter = char.ToLowerInvariant(s[0]);
        if (letter is < 'a' or > 'g') throw new FormatException($"\"{s}\" is not a note");
        var semitone = s_semitones[letter - 'a'];
        var i = 1;
        if (i < s.Length && s[i] == '#') { semitone++; i++; }
        else if (i < s.Length && s[i] == 'b') { semitone--; i++; }
        if (i < s.Length)
        {
            if (!int.TryParse(s[i..], NumberStyles.None, CultureInfo.InvariantCulture, out var octave) || octave > 8)
                throw new FormatException($"\"{s}\" is not a note");
            // Later notes without a digit reuse this octave, even within the same chord.
            _octave = octave;
        }
        // Octaves start at c: "a4" gives 12 * 5 + 9 = 69, which Tone plays at 440 Hz.
        return 12 * (_octave + 1) + semitone;
    }
}
