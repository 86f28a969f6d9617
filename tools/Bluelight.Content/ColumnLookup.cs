using Google.Protobuf.Reflection;

namespace Bluelight.Content;

static class ColumnLookup
{
    /// <summary>The field a table file's column names: by the field's name, or by the JSON name it is written under
    /// (a field whose name was corrected keeps its first spelling in the files).</summary>
    public static FieldDescriptor? FindColumn(this MessageDescriptor message, string column) =>
        message.FindFieldByName(column) ?? message.Fields.InDeclarationOrder().FirstOrDefault(f => f.JsonName == column);
}
