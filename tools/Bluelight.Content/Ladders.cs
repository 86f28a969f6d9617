using System.Globalization;
using System.Text.RegularExpressions;
using Google.Protobuf.Reflection;
using Newtonsoft.Json.Linq;

namespace Bluelight.Content;

/// <summary>
/// Expands the "Ladders" of a table file into rows. A ladder is {"Levels": [FROM, TO], "Vars": {...}, "Row": {...}}:
/// the row template is written once for every level n from FROM to TO, with "{n}" ("{n:000}" padded with zeros) and "{name}" of each var replaced
/// in texts, and every text value "=curve", "=curve*K" or "=curve+K" replaced by that curve's value at n, written in
/// the column's own type (a whole number, a number, or an amount text for text columns).
/// </summary>
static partial class Ladders
{
    [GeneratedRegex(@"^=([A-Za-z_][A-Za-z0-9_]*)(?:([*+-])(-?[0-9]+(?:\.[0-9]+)?))?$")]
    private static partial Regex Expression();

    /// <summary>The rows of all ladders of the file, in order; each keeps the line of its template.</summary>
    public static List<JObject> Expand(JObject root, MessageDescriptor row, Curves curves, string file, Problems problems)
    {
        var rows = new List<JObject>();
        if (root["Ladders"] is not { } ladders) return rows;
        if (ladders is not JArray list)
        {
            Report(ladders, file, problems, "\"Ladders\" is a list of ladders");
            return rows;
        }
        foreach (var ladder in list)
        {
            if (ladder is not JObject ladderDef || ladderDef["Row"] is not JObject template
                || ladderDef["Levels"] is not JArray { Count: 2 } levels
                || levels[0].Type != JTokenType.Integer || levels[1].Type != JTokenType.Integer)
            {
                Report(ladder, file, problems, "a ladder is {\"Levels\": [FROM, TO], \"Row\": {...}} with optional \"Vars\"");
                continue;
            }
            var vars = (ladderDef["Vars"] as JObject)?.Properties().ToDictionary(p => p.Name, p => p.Value.ToString()) ?? [];
            var mark = new LadderMark();
            for (var n = (int)levels[0]; n <= (int)levels[1]; n++)
            {
                var before = problems.Count;
                var made = (JObject)Fill(template, row, n, vars, curves, file, problems);
                made.AddAnnotation(mark);
                rows.Add(made);
                // One report per mistake of the template, not one per level.
                if (problems.Count > before)
                {
                    mark.Faulty = true;
                    break;
                }
            }
        }
        return rows;
    }

    static JToken Fill(JToken token, MessageDescriptor? message, int n, Dictionary<string, string> vars, Curves curves,
        string file, Problems problems)
    {
        switch (token)
        {
            case JObject obj:
                var copy = new JObject();
                foreach (var property in obj.Properties())
                {
                    var field = message?.FindColumn(property.Name);
                    var inner = field?.FieldType == FieldType.Message ? field.MessageType : message;
                    var value = property.Value is JArray array
                        ? new JArray(array.Select(v => Fill(v, inner, n, vars, curves, file, problems, field)))
                        : Fill(property.Value, inner, n, vars, curves, file, problems, field);
                    copy.Add(property.Name, value);
                }
                Keep(obj, copy);
                return copy;
            default:
                return Fill(token, message, n, vars, curves, file, problems, null);
        }
    }

    static JToken Fill(JToken token, MessageDescriptor? message, int n, Dictionary<string, string> vars, Curves curves,
        string file, Problems problems, FieldDescriptor? field)
    {
        if (token is JObject) return Fill(token, message, n, vars, curves, file, problems);
        if (token.Type != JTokenType.String) return token.DeepClone();
        var text = Substitute((string)token!, n, vars);
        if (!text.StartsWith('=')) return Keep(token, new JValue(text));
        var match = Expression().Match(text);
        if (!match.Success || !curves.TryGet(match.Groups[1].Value, out var curve))
        {
            Report(token, file, problems, match.Success
                ? $"no curve named '{match.Groups[1].Value}' in content/{Curves.FileName}"
                : $"'{text}' is not a curve expression (=name, =name*K or =name+K)");
            return Keep(token, new JValue(text));
        }
        var value = curve.At(n);
        if (match.Groups[2].Success)
        {
            var k = double.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture);
            value = match.Groups[2].Value switch { "*" => value * k, "+" => value + k, _ => value - k };
            if (curve.Round != "none") value = Math.Round(value, MidpointRounding.AwayFromZero);
        }
        JValue result = field?.FieldType switch
        {
            FieldType.Int32 or FieldType.Int64 => new JValue((long)Math.Round(value)),
            FieldType.Float or FieldType.Double => new JValue(value),
            _ => new JValue(Curve.AmountText(value)),
        };
        return Keep(token, result);
    }

    [GeneratedRegex(@"\{n(?::(0+))?\}")]
    private static partial Regex LevelPlace();

    // "{n}" is the level; "{n:000}" the level padded with zeros to that many digits.
    static string Substitute(string text, int n, Dictionary<string, string> vars)
    {
        text = LevelPlace().Replace(text, m => n.ToString(m.Groups[1].Success ? m.Groups[1].Value : "0", CultureInfo.InvariantCulture));
        foreach (var (name, value) in vars) text = text.Replace("{" + name + "}", value, StringComparison.Ordinal);
        return text;
    }

    // A made row keeps the line of its template, so that a mistake points at the line to mend.
    static JToken Keep(JToken from, JToken made)
    {
        var (line, column) = JsonSource.Position(from);
        made.AddAnnotation(new SourcePosition(line, column));
        return made;
    }

    static void Report(JToken token, string file, Problems problems, string message)
    {
        var (line, column) = JsonSource.Position(token);
        problems.Add(file, line, column, message);
    }
}

/// <summary>The ladder a made row belongs to; once one of its rows is faulty, the others are not reported again.</summary>
sealed class LadderMark
{
    public bool Faulty { get; set; }
}

/// <summary>Where a token that was made from a template came from.</summary>
sealed record SourcePosition(int Line, int Column);
