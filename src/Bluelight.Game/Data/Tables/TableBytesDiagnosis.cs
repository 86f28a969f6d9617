/*
 * Retraces the bytes of a table that the protobuf parser has refused, to say where they break.
 * Describe starts Walk, which reads tag after tag and goes down into nested messages, keeping its
 * position in a shared path list. When a read throws, the list still holds that position and
 * Describe turns it into text.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Bluelight.Game.Data;

/// <summary>
/// Says where in a table file parsing breaks: the row (by number and ID) and the field. The parser's own message
/// names neither, and a content author needs both to mend the file.
/// </summary>
static class TableBytesDiagnosis
{
    public static string Describe(MessageDescriptor table, byte[] bytes)
    {
        var path = new List<string>();
        try
        {
            Walk(table, bytes, path, isTable: true);
            // Reached when the tags and lengths all hold, so the parser's objection lies in
            // something the walk skips over.
            return "malformed";
        }
        catch (Exception e) when (e is InvalidProtocolBufferException or InvalidOperationException or ArgumentException)
        {
            // Entries are taken off only after a field has been read whole, so what is left leads
            // to the break, such as "row 3 (ID '12'), field 'Value'". An empty path means that a
            // top-level tag could not be read.
            return path.Count == 0 ? "malformed table" : string.Join(", ", path);
        }
    }

    static void Walk(MessageDescriptor message, byte[] bytes, List<string> path, bool isTable)
    {
        var input = new CodedInputStream(bytes);
        var rowIndex = 0;
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            var field = message.FindFieldByNumber(WireFormat.GetTagFieldNumber(tag));
            var mark = path.Count;
            if (isTable) path.Add($"row {++rowIndex}");
            else path.Add($"field '{field?.Name ?? "#" + WireFormat.GetTagFieldNumber(tag)}'");
            if (field?.FieldType == FieldType.Message && WireFormat.GetTagWireType(tag) == WireFormat.WireType.LengthDelimited)
            {
                var inner = input.ReadBytes().ToByteArray();
                // Added before going down, so that the ID is already in the path if the row breaks
                // inside.
                if (isTable && RowId(field.MessageType, inner) is { Length: > 0 } id) path[^1] += $" (ID '{id}')";
                Walk(field.MessageType, inner, path, isTable: false);
            }
            else
            {
                input.SkipLastField();
            }
            path.RemoveRange(mark, path.Count - mark);
        }
    }

    static string? RowId(MessageDescriptor row, byte[] bytes)
    {
        if (row.FindFieldByNumber(1) is not { Name: "ID", FieldType: FieldType.String }) return null;
        try
        {
            var input = new CodedInputStream(bytes);
            // Only a row that begins with field 1 gives an ID; otherwise the row number alone has
            // to do.
            return input.ReadTag() == WireFormat.MakeTag(1, WireFormat.WireType.LengthDelimited) ? input.ReadString() : null;
        }
        catch (InvalidProtocolBufferException) { return null; }
    }
}
