using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Newtonsoft.Json.Linq;

namespace Bluelight.Content;

/// <summary>
/// A compiled row (or row part) with the JSON it came from, read by column name. A rule needs no message classes:
/// "AwardGoods" gives the parts of that column, and each part is a row view of its own.
/// </summary>
sealed class RowView(TableSource table, IMessage message, JObject? source, string where)
{
    public TableSource Table { get; } = table;
    public IMessage Message { get; } = message;

    /// <summary>How problems name the row: "row 3 (ID 'x')", "row 3 (ID 'x'), AwardGoods entry 2".</summary>
    public string Where { get; } = where;

    /// <summary>Whether the row was made by a ladder of its file (its positions are the template's).</summary>
    public bool FromLadder => source?.Annotation<SourcePosition>() is not null;

    public string ID => Field("ID") is { } f && !f.IsRepeated ? (string)f.Accessor.GetValue(Message) : "";

    public FieldDescriptor? Field(string column) => Message.Descriptor.FindColumn(column);

    /// <summary>A text column, or "" when the column is empty or not a text.</summary>
    public string Text(string column) => Field(column) is { IsRepeated: false } f && f.Accessor.GetValue(Message) is string s ? s : "";

    /// <summary>A number column (whole or not), or 0.</summary>
    public double Number(string column) => Field(column) is { IsRepeated: false } f
        ? f.Accessor.GetValue(Message) switch { int i => i, long l => l, float x => x, double d => d, bool b => b ? 1 : 0, _ => 0 }
        : 0;

    public long Whole(string column) => (long)Number(column);

    /// <summary>The texts of a column: the one text of a singular column (when set), or every entry of a list.</summary>
    public IReadOnlyList<string> Texts(string column)
    {
        if (Field(column) is not { } f) return [];
        if (!f.IsRepeated) return Text(column) is { Length: > 0 } s ? [s] : [];
        return ((IList)f.Accessor.GetValue(Message)).OfType<object>().Select(o => Convert.ToString(o, System.Globalization.CultureInfo.InvariantCulture) ?? "").ToList();
    }

    public int Count(string column) => Field(column) is { IsRepeated: true } f ? ((IList)f.Accessor.GetValue(Message)).Count : 0;

    /// <summary>The row parts of a message column, each as a view that points at its own JSON.</summary>
    public IReadOnlyList<RowView> Parts(string column)
    {
        if (Field(column) is not { FieldType: FieldType.Message } f) return [];
        var sources = source?[column] as JArray;
        if (!f.IsRepeated)
            return f.Accessor.GetValue(Message) is IMessage one ? [new RowView(Table, one, source?[column] as JObject, $"{Where}, {column}")] : [];
        return ((IList)f.Accessor.GetValue(Message)).OfType<IMessage>()
            .Select((m, i) => new RowView(Table, m, sources?.ElementAtOrDefault(i) as JObject, $"{Where}, {column} entry {i + 1}"))
            .ToList();
    }

    /// <summary>The line and column of a column's value in the file, else of the row.</summary>
    public (int Line, int Column) Position(string? column, int entry = -1)
    {
        var token = column is null ? null : source?[column];
        if (entry >= 0 && token is JArray array && entry < array.Count) token = array[entry];
        var at = JsonSource.Position(token);
        return at.Line > 0 ? at : JsonSource.Position(source);
    }
}
