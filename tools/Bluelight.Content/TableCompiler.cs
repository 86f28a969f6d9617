using Bluelight.Game.Data;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Newtonsoft.Json.Linq;

namespace Bluelight.Content;

/// <summary>Turns a table written in the schema's JSON form into the binary table file the game loads.</summary>
static class TableCompiler
{
    static readonly JsonParser StrictParser = new(JsonParser.Settings.Default.WithIgnoreUnknownFields(false));

    /// <summary>Every table message of the schema, by the name of its file: the messages whose one field is <c>Datas</c>.</summary>
    public static IReadOnlyDictionary<string, MessageDescriptor> Tables { get; } =
        CfgProtocolReflection.Descriptor.MessageTypes
            .Where(m => m.Fields.InDeclarationOrder() is [{ Name: "Datas", FieldNumber: 1 }])
            .ToDictionary(m => TableFileNames.Of(m.Name));

    /// <summary>The table's bytes, or null when the file has mistakes (each reported).</summary>
    public static byte[]? Compile(string path, string shownName, Problems problems) =>
        Compile(path, shownName, Curves.Empty, problems)?.Bytes;

    /// <summary>The table, its bytes and the source of each row; null when the file has mistakes (each reported).</summary>
    public static TableSource? Compile(string path, string shownName, Curves curves, Problems problems)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (!Tables.TryGetValue(name, out var table))
        {
            problems.Add(shownName, 1, 1, $"the schema has no table named '{name}'");
            return null;
        }
        var before = problems.Count;
        if (JsonSource.Read(path, shownName, problems) is not { } root) return null;
        var rows = CheckRows(table, root, shownName, curves, problems);
        if (problems.Count > before) return null;
        try
        {
            var json = new JObject();
            if (rows is not null) json["Datas"] = table.Fields.InDeclarationOrder()[0].IsRepeated ? new JArray(rows) : rows[0];
            var message = StrictParser.Parse(json.ToString(), table);
            return new TableSource(name, shownName, message, rows ?? []);
        }
        catch (Exception e) when (e is InvalidProtocolBufferException or InvalidJsonException or FormatException)
        {
            problems.Add(shownName, 1, 1, e.Message);
            return null;
        }
    }

    // The rows as written (ladders expanded), checked against the row message; null for a file without "Datas".
    static List<JObject>? CheckRows(MessageDescriptor table, JToken root, string file, Curves curves, Problems problems)
    {
        var datas = table.Fields.InDeclarationOrder()[0];
        if (root is not JObject obj || obj.Properties().Any(p => p.Name is not ("Datas" or "Ladders")))
        {
            Report(root, file, problems, "a table file is one object with the member \"Datas\" (and \"Ladders\" for a list table)");
            return null;
        }
        if (!datas.IsRepeated)
        {
            if (obj["Ladders"] is { } ladders) Report(ladders, file, problems, "a single-row table has no ladders");
            if (obj["Datas"] is not { } single) return null;
            RowChecker.Check(datas.MessageType, single, "the row", file, problems);
            return single is JObject row ? [row] : null;
        }
        var written = obj["Datas"];
        if (written is not null and not JArray)
        {
            Report(written, file, problems, "\"Datas\" of this table is a list of rows");
            return null;
        }
        foreach (var row in (written as JArray ?? []).Concat((obj["Ladders"] as JArray ?? []).Select(l => l["Row"]).OfType<JToken>()))
            PartLadders.Expand(row, datas.MessageType, curves, file, problems);
        var rows = new List<JToken>(written as JArray ?? []);
        rows.AddRange(Ladders.Expand(obj, datas.MessageType, curves, file, problems));
        if (written is null && obj["Ladders"] is null) return null;
        var seen = new Dictionary<string, int>();
        for (var i = 0; i < rows.Count; i++)
        {
            var id = (rows[i] as JObject)?["ID"]?.ToString() ?? "";
            var where = id.Length > 0 ? $"row {i + 1} (ID '{id}')" : $"row {i + 1}";
            if (id.Length == 0) Report(rows[i], file, problems, $"{where}: the row has no ID");
            else if (!seen.TryAdd(id, i + 1)) Report(rows[i], file, problems, $"{where}: the ID is already used by row {seen[id]}");
            var mark = rows[i].Annotation<LadderMark>();
            if (mark is { Faulty: true }) continue;
            var before = problems.Count;
            RowChecker.Check(datas.MessageType, rows[i], where, file, problems);
            if (mark is not null && problems.Count > before) mark.Faulty = true;
        }
        return [.. rows.OfType<JObject>()];
    }

    static void Report(JToken token, string file, Problems problems, string message)
    {
        var (line, column) = JsonSource.Position(token);
        problems.Add(file, line, column, message);
    }
}

/// <summary>A compiled table with the JSON of each row, so that a later check can point at the row it faults.</summary>
sealed record TableSource(string Name, string File, IMessage Table, IReadOnlyList<JObject> Rows)
{
    public byte[] Bytes => Table.ToByteArray();
}
