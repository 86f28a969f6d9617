using Bluelight.Game.Data;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Newtonsoft.Json.Linq;

namespace Bluelight.Content;

/// <summary>Turns a table written in the schema's JSON form into the binary table file the game loads.</summary>
static class TableCompiler
{
    static readonly JsonParser StrictParser = new(JsonParser.Settings.Default.WithIgnoreUnknownFields(false));

    /// <summary>Every table message of the schema, by name: the messages whose one field is <c>Datas</c>.</summary>
    public static IReadOnlyDictionary<string, MessageDescriptor> Tables { get; } =
        CfgProtocolReflection.Descriptor.MessageTypes
            .Where(m => m.Fields.InDeclarationOrder() is [{ Name: "Datas", FieldNumber: 1 }])
            .ToDictionary(m => m.Name);

    /// <summary>The table's bytes, or null when the file has mistakes (each reported).</summary>
    public static byte[]? Compile(string path, string shownName, Problems problems)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (!Tables.TryGetValue(name, out var table))
        {
            problems.Add(shownName, 1, 1, $"the schema has no table named '{name}'");
            return null;
        }
        var before = problems.Count;
        if (JsonSource.Read(path, shownName, problems) is not { } root) return null;
        CheckRows(table, root, shownName, problems);
        if (problems.Count > before) return null;
        try
        {
            return StrictParser.Parse(root.ToString(), table).ToByteArray();
        }
        catch (Exception e) when (e is InvalidProtocolBufferException or InvalidJsonException or FormatException)
        {
            problems.Add(shownName, 1, 1, e.Message);
            return null;
        }
    }

    static void CheckRows(MessageDescriptor table, JToken root, string file, Problems problems)
    {
        var datas = table.Fields.InDeclarationOrder()[0];
        if (root is not JObject obj || obj.Properties().Any(p => p.Name != "Datas"))
        {
            Report(root, file, problems, "a table file is one object with the single member \"Datas\"");
            return;
        }
        if (obj["Datas"] is not { } rows) return;
        if (!datas.IsRepeated)
        {
            RowChecker.Check(datas.MessageType, rows, "the row", file, problems);
            return;
        }
        if (rows is not JArray array)
        {
            Report(rows, file, problems, "\"Datas\" of this table is a list of rows");
            return;
        }
        var seen = new Dictionary<string, int>();
        for (var i = 0; i < array.Count; i++)
        {
            var id = (array[i] as JObject)?["ID"]?.ToString() ?? "";
            var where = id.Length > 0 ? $"row {i + 1} (ID '{id}')" : $"row {i + 1}";
            if (id.Length == 0) Report(array[i], file, problems, $"{where}: the row has no ID");
            else if (!seen.TryAdd(id, i + 1)) Report(array[i], file, problems, $"{where}: the ID is already used by row {seen[id]}");
            RowChecker.Check(datas.MessageType, array[i], where, file, problems);
        }
    }

    static void Report(JToken token, string file, Problems problems, string message)
    {
        var (line, column) = JsonSource.Position(token);
        problems.Add(file, line, column, message);
    }
}
