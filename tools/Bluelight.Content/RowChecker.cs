/*
 * Walks a row's JSON beside its protobuf message descriptor and adds a problem for each mismatch,
 * leaving the row unchanged. Check takes an object and looks up its properties as columns;
 * CheckValue judges one value by the column's type and calls Check again for a nested message, so
 * the two recurse as deep as the row goes. The location text grows on the way down, and Report
 * adds the line and column of the offending token.
 */
using Google.Protobuf.Reflection;
using Newtonsoft.Json.Linq;

namespace Bluelight.Content;

/// <summary>
/// Checks a row of a table against its message, so that a mistake is reported with its row and column rather than
/// as the one opaque failure the schema's own parser gives.
/// </summary>
static class RowChecker
{
    public static void Check(MessageDescriptor message, JToken token, string where, string file, Problems problems)
    {
        if (token is not JObject obj)
        {
            Report(token, file, problems, $"{where}: expected an object, found {Describe(token)}");
            return;
        }
        foreach (var property in obj.Properties())
        {
            var field = message.FindColumn(property.Name);
            if (field is null)
            {
                // The loop goes on after an unknown column, so one pass can report several
                // mistakes in the same row.
                Report(property, file, problems, $"{where}: '{message.Name}' has no column '{property.Name}'");
                continue;
            }
            var at = $"{where}, column '{field.Name}'";
            if (field.IsRepeated)
            {
                if (property.Value is not JArray array)
                {
                    // Null in place of a list is accepted silently; another non-list value is
                    // reported once and its contents are not examined.
                    if (property.Value.Type != JTokenType.Null)
                        Report(property.Value, file, problems, $"{at}: expected a list, found {Describe(property.Value)}");
                    continue;
                }
                for (var i = 0; i < array.Count; i++) CheckValue(field, array[i], $"{at} entry {i + 1}", file, problems);
            }
            else
            {
                CheckValue(field, property.Value, at, file, problems);
            }
        }
    }

    static void CheckValue(FieldDescriptor field, JToken value, string at, string file, Problems problems)
    {
        // Null passes whatever the column type, list entries included, whereas a null handed to
        // Check as the row itself is reported.
        if (value.Type == JTokenType.Null) return;
        var error = field.FieldType switch
        {
            FieldType.Message => null,
            FieldType.String => value.Type == JTokenType.String ? null : "expected text",
            FieldType.Bool => value.Type == JTokenType.Boolean ? null : "expected true or false",
            FieldType.Float => value.Type is JTokenType.Float or JTokenType.Integer ? null : "expected a number",
            FieldType.Int32 => IsInteger(value, int.MinValue, int.MaxValue) ? null : "expected a 32-bit whole number",
            FieldType.Int64 => IsInteger(value, long.MinValue, long.MaxValue) ? null : "expected a 64-bit whole number",
            _ => $"unsupported column type {field.FieldType}",
        };
        // A nested message reports its own mistakes under the longer location, such as "column 'A'
        // entry 2, column 'B'", which is why the switch gives it no error.
        if (field.FieldType == FieldType.Message) Check(field.MessageType, value, at, file, problems);
        else if (error is not null) Report(value, file, problems, $"{at}: {error}, found {Describe(value)}");
    }

    /// <summary>
    /// Decimal text is accepted for 32-bit columns too, within the same limits: "-12" passes, while
    /// " 12" and "1.0" fail because only a leading sign is allowed.
    /// </summary>
    static bool IsInteger(JToken value, long min, long max)
    {
        // The schema's JSON form also allows 64-bit numbers written as decimal text.
        if (value.Type == JTokenType.String)
            return long.TryParse((string?)value, System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var parsed) && parsed >= min && parsed <= max;
        if (value.Type != JTokenType.Integer) return false;
        // Json.NET holds an integer too large for long as a BigInteger, which is outside both
        // column types. 3000000000 arrives as a long and fails only the 32-bit limits.
        return ((JValue)value).Value switch
        {
            long number => number >= min && number <= max,
            System.Numerics.BigInteger => false,
            _ => false,
        };
    }

    static string Describe(JToken token) => token.Type switch
    {
        JTokenType.String => $"\"{token}\"",
        JTokenType.Object => "an object",
        JTokenType.Array => "a list",
        _ => token.ToString(Newtonsoft.Json.Formatting.None),
    };

    static void Report(JToken token, string file, Problems problems, string message)
    {
        var (line, column) = JsonSource.Position(token);
        problems.Add(file, line, column, message);
    }
}
