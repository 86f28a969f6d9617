using System.Collections.Frozen;
using System.Reflection;

namespace Bluelight.Game.Data;

/// <summary>
/// The spelling the shipped and downloaded tables use for a member whose name in code is spelled otherwise. The
/// tables keep their spelling, so the files already out there read the same.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TableNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>
/// How the tables read columns that name members of an enumeration: the exact member name as the tables spell it
/// (letter case counts, blanks around it ignored), a whole decimal number for that value, or names joined by commas
/// for their OR.
/// </summary>
public static class CfgEnum
{
    /// <summary>The value the text stands for; false (and 0) for an empty text or one that names no member.</summary>
    public static bool TryParse<T>(string? text, out int value) where T : struct, Enum
    {
        value = 0;
        if (string.IsNullOrWhiteSpace(text) || Spelling<T>.InCode(text.Trim()) is not { } name
            || !Enum.TryParse<T>(name, ignoreCase: false, out var member)) return false;
        value = Convert.ToInt32(member, System.Globalization.CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>The member a single text stands for, or the member of value 0 when it stands for none.</summary>
    public static T Parse<T>(string? text) where T : struct, Enum =>
        TryParse<T>(text, out var v) ? (T)Enum.ToObject(typeof(T), v) : default;

    /// <summary>The member whose table spelling is exactly the text (no blanks, numbers or lists), or null.</summary>
    public static T? ParseName<T>(string? text) where T : struct, Enum =>
        text is not null && Spelling<T>.Members.TryGetValue(text, out var member) ? member : null;

    /// <summary>The OR of what each text stands for; texts that stand for nothing add nothing.</summary>
    public static int ParseFlags<T>(IEnumerable<string> texts) where T : struct, Enum
    {
        var flags = 0;
        foreach (var text in texts)
            if (TryParse<T>(text, out var v)) flags |= v;
        return flags;
    }

    /// <summary>The members' names as the tables spell them, in declaration order.</summary>
    public static string[] TableNames(Type enumeration) =>
        [.. enumeration.GetFields(BindingFlags.Public | BindingFlags.Static).Select(TableName)];

    static string TableName(FieldInfo member) => member.GetCustomAttribute<TableNameAttribute>()?.Name ?? member.Name;

    // Each enumeration's table spellings, read once: its members never change while the game runs.
    static class Spelling<T> where T : struct, Enum
    {
        public static readonly FrozenDictionary<string, T> Members = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static)
            .ToFrozenDictionary(TableName, f => (T)f.GetValue(null)!, StringComparer.Ordinal);

        static readonly FrozenDictionary<string, string> s_codeNames = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.GetCustomAttribute<TableNameAttribute>() is not null)
            .ToFrozenDictionary(TableName, f => f.Name, StringComparer.Ordinal);

        static readonly FrozenSet<string> s_respelt = s_codeNames.Values.ToFrozenSet(StringComparer.Ordinal);

        /// <summary>The name to hand the enum parser: a table spelling becomes the member's name in code; the name in
        /// code of a member the tables spell otherwise is no table text (null); any other text passes as it is.</summary>
        public static string? InCode(string text) =>
            s_codeNames.TryGetValue(text, out var name) ? name : s_respelt.Contains(text) ? null : text;
    }
}
