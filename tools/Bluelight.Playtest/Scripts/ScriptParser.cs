/*
 * Turns a script's text into steps: `Parse` walks the lines and `TrySplit` cuts each into words,
 * with a parallel list telling which were quoted. A line that fails adds an error and no step, and
 * reading goes on, so the returned list may be partial and `errors` must be checked.
 */
using System.Text;

namespace Bluelight.Playtest.Scripts;

/// <summary>Reads scripts: one command a line, words split by spaces, "double quotes" around words with spaces
/// (a backslash escapes a quote or a backslash), and # starting a comment line.</summary>
static class ScriptParser
{
    public static List<ScriptStep> Parse(string file, string text, List<string> errors)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            if (!TrySplit(line, out var words, out var quoted, out var error))
            {
                errors.Add($"{Path.GetFileName(file)}:{i + 1}: {error}");
                continue;
            }
            // `words[0]` exists because the trimmed line is not empty. Only the verb is
            // lowercased; arguments keep their case.
            steps.Add(new ScriptStep(file, i + 1, words[0].ToLowerInvariant(), words.Skip(1).ToList(), quoted.Skip(1).ToList()));
        }
        return steps;
    }

    static bool TrySplit(string line, out List<string> words, out List<bool> quoted, out string? error)
    {
        words = new(); quoted = new(); error = null;
        var i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i])) { i++; continue; }
            if (line[i] != '"')
            {
                // A quote inside a bare word is an ordinary character: `a"b c"` gives `a"b` and
                // `c"`.
                var start = i;
                while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
                words.Add(line[start..i]); quoted.Add(false);
                continue;
            }
            var sb = new StringBuilder();
            i++;
            while (i < line.Length && line[i] != '"')
            {
                // The backslash is dropped and whatever follows is taken literally, so `\n` gives
                // n.
                if (line[i] == '\\' && i + 1 < line.Length) i++;
                sb.Append(line[i++]);
            }
            if (i >= line.Length) { error = "a quote is not closed"; return false; }
            i++;
            words.Add(sb.ToString()); quoted.Add(true);
        }
        return true;
    }
}
