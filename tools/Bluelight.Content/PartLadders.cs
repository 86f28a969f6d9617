using Google.Protobuf.Reflection;
using Newtonsoft.Json.Linq;

namespace Bluelight.Content;

/// <summary>
/// Ladders inside a row: an entry {"Ladder": {"Levels": [FROM, TO], "Vars": {...}, "Row": {...}}} of a list of row
/// parts (the levels of a piece of equipment, say) stands for one part per level. In its template "{lv}" is the
/// part's level and "=curve" is taken at that level; "{n}" is left for the row's own ladder, if it has one.
/// </summary>
static class PartLadders
{
    const string OuterMark = "\u0001outer";

    /// <summary>Replaces the part ladders of the token (a row or a row template) in place.</summary>
    public static void Expand(JToken token, MessageDescriptor message, Curves curves, string file, Problems problems)
    {
        if (token is not JObject row) return;
        foreach (var property in row.Properties().ToList())
        {
            var field = message.FindColumn(property.Name);
            if (field is not { IsRepeated: true, FieldType: FieldType.Message } || property.Value is not JArray parts) continue;
            var expanded = new JArray();
            foreach (var part in parts)
            {
                if (part is JObject { Count: 1 } ladderDef && ladderDef["Ladder"] is JObject ladder)
                    foreach (var made in Made(ladder, field.MessageType, curves, file, problems)) expanded.Add(made);
                else
                {
                    Expand(part, field.MessageType, curves, file, problems);
                    expanded.Add(part);
                }
            }
            property.Value = expanded;
        }
    }

    // The row's own ladder also writes "{n}": it is hidden while the part ladder fills "{lv}" as its level.
    static IEnumerable<JToken> Made(JObject ladder, MessageDescriptor part, Curves curves, string file, Problems problems)
    {
        var hidden = (JObject)Rename(ladder, "{n", "{" + OuterMark);
        var ladderDef = new JObject { ["Ladders"] = new JArray((JObject)Rename(hidden, "{lv", "{n")) };
        foreach (var made in Ladders.Expand(ladderDef, part, curves, file, problems))
            yield return Rename(made, "{" + OuterMark, "{n");
    }

    static JToken Rename(JToken token, string from, string to)
    {
        var copy = token.DeepClone();
        foreach (var value in copy.SelectTokens("$..*").OfType<JValue>().Where(v => v.Type == JTokenType.String).ToList())
            value.Value = ((string)value.Value!).Replace(from, to, StringComparison.Ordinal);
        if (copy is JValue { Type: JTokenType.String } single) single.Value = ((string)single.Value!).Replace(from, to, StringComparison.Ordinal);
        return copy;
    }
}
