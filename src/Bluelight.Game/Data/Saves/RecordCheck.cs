using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Bluelight.Game.Data;

/// <summary>
/// The shape check every loaded record passes: text that parses is not yet a record the game can run on. Walks the
/// members the save format holds (the serializer's own view of the type) and names the first fault: a null where a new
/// record has a value, a null entry of a list or map, a number that is not finite, a text past any sane length.
/// </summary>
public static class RecordCheck
{
    const int MaxDepth = 48;

    /// <summary>The longest text a record holds: IDs, names and short lists fill far less. A longer one is damage, and
    /// taken in it would make the record grow past what the reader takes.</summary>
    public const int MaxTextLength = 64 * 1024;
    static readonly IContractResolver s_contracts = JsonSerializer.CreateDefault().ContractResolver;
    static readonly Dictionary<Type, object?> s_fresh = new();

    /// <summary>The first fault found, as "where: what", or null when the record's shape and values are sound.</summary>
    public static string? FindFault(object record) => Walk(record, record.GetType().Name, 0);

    static string? Walk(object value, string path, int depth)
    {
        if (depth > MaxDepth) return path + ": nested too deeply";
        switch (value)
        {
            case string s when s.Length > MaxTextLength: return TooLong(path, s);
            case float f when !float.IsFinite(f): return path + ": not a finite number";
            case double d when !double.IsFinite(d): return path + ": not a finite number";
            case string or bool or decimal or Enum: return null;
        }
        if (value.GetType().IsPrimitive) return null;
        return s_contracts.ResolveContract(value.GetType()) switch
        {
            JsonArrayContract when value is IEnumerable items => WalkItems(items, path, depth),
            JsonDictionaryContract when value is IDictionary map => WalkMap(map, path, depth),
            JsonObjectContract contract => WalkMembers(value, contract, path, depth),
            _ => null,
        };
    }

    static string TooLong(string path, string text) => $"{path}: a text of {text.Length} characters, more than the {MaxTextLength} a record holds";

    static string? WalkItems(IEnumerable items, string path, int depth)
    {
        var i = 0;
        foreach (var item in items)
        {
            var at = $"{path}[{i++}]";
            if (item is null) return at + ": null entry";
            if (Walk(item, at, depth + 1) is { } fault) return fault;
        }
        return null;
    }

    static string? WalkMap(IDictionary map, string path, int depth)
    {
        foreach (DictionaryEntry entry in map)
        {
            if (entry.Key is string { Length: > MaxTextLength } key) return TooLong(path + "[]", key);
            var at = $"{path}[{entry.Key}]";
            if (entry.Value is null) return at + ": null entry";
            if (Walk(entry.Value, at, depth + 1) is { } fault) return fault;
        }
        return null;
    }

    static string? WalkMembers(object value, JsonObjectContract contract, string path, int depth)
    {
        var fresh = Fresh(value.GetType());
        foreach (var property in contract.Properties)
        {
            if (property.Ignored || !property.Readable || property.ValueProvider is not { } reader) continue;
            var at = path + "." + property.PropertyName;
            object? member;
            try { member = reader.GetValue(value); }
            catch (JsonSerializationException e) { return at + ": " + e.Message; }
            if (member is null)
            {
                // A member that a new record leaves null may be null; one it fills may not.
                if (fresh is not null && reader.GetValue(fresh) is not null) return at + ": null";
                continue;
            }
            if (Range(property) is { } range && range.Check(member) is { } outside) return at + ": " + outside;
            if (Walk(member, at, depth + 1) is { } fault) return fault;
        }
        return null;
    }

    static SaneRangeAttribute? Range(JsonProperty property) =>
        property.AttributeProvider?.GetAttributes(typeof(SaneRangeAttribute), true) is [SaneRangeAttribute range, ..] ? range : null;

    // One new object of each type, to tell which members it fills; null for a type that cannot be made without arguments.
    static object? Fresh(Type type)
    {
        lock (s_fresh)
        {
            if (s_fresh.TryGetValue(type, out var made)) return made;
            try { made = type.GetConstructor(Type.EmptyTypes) is null && !type.IsValueType ? null : Activator.CreateInstance(type); }
            catch (Exception) { made = null; }
            s_fresh[type] = made;
            return made;
        }
    }
}
