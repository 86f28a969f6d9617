using System.Collections.Concurrent;
using System.Reflection;

namespace Bluelight.Game.Data;

/// <summary>
/// A deep copy of a save record, cheap enough for the main thread: the record's own objects and collections are
/// copied, while texts, numbers and other values that cannot change are shared. The writer thread turns the copy into
/// text while the game goes on changing the record, and the text is the one the record itself would have given at the
/// moment of the copy, because the serializer sees the same fields with the same values.
/// </summary>
/// <remarks>
/// Only what the game's records are made of is copied: the game's classes and structs, arrays, lists, dictionaries and
/// sets. Anything else reachable from a record (an engine object, a collection type not listed here, a loop back into
/// the record) makes <see cref="TryCopy"/> fail, and the record is then turned into text on the main thread as before.
/// </remarks>
public static class RecordSnapshot
{
    // Deep enough for any record; a graph deeper than this is taken for a loop, which the serializer would refuse too.
    const int MaxDepth = 64;

    delegate object Copier(object value, int depth);

    // Null: the value is shared as it is. The table is filled once per type and read from any thread.
    static readonly ConcurrentDictionary<Type, Copier?> s_copiers = new();
    static readonly ConcurrentDictionary<Type, bool> s_fixed = new();

    static readonly Func<object, object> s_memberwise = (Func<object, object>)Delegate.CreateDelegate(
        typeof(Func<object, object>),
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!);

    /// <summary>A copy of <paramref name="record"/> that shares nothing the game can change; false when the record holds
    /// something that cannot be copied this way.</summary>
    public static bool TryCopy(object record, out object copy)
    {
        try
        {
            copy = Copy(record, 0)!;
            return true;
        }
        catch (NotSupportedException)
        {
            copy = null!;
            return false;
        }
    }

    static object? Copy(object? value, int depth)
    {
        if (value is null) return null;
        if (depth > MaxDepth) throw new NotSupportedException("nested too deep, or a loop");
        var copier = s_copiers.GetOrAdd(value.GetType(), Build);
        return copier is null ? value : copier(value, depth + 1);
    }

    static Copier? Build(Type type)
    {
        if (IsFixed(type) || typeof(Delegate).IsAssignableFrom(type)) return null;
        if (type.IsArray) return type.GetArrayRank() == 1 ? ArrayCopier(type.GetElementType()!) : Unsupported(type);
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            var arguments = type.GetGenericArguments();
            if (definition == typeof(List<>)) return Generic(nameof(CopyList), arguments);
            if (definition == typeof(Dictionary<,>)) return Generic(nameof(CopyDictionary), arguments);
            if (definition == typeof(HashSet<>)) return Generic(nameof(CopySet), arguments);
        }
        if (IsFramework(type) && type.IsClass) return Unsupported(type);
        if (typeof(Bluelight.Engine.EngineObject).IsAssignableFrom(type)) return Unsupported(type);
        return ObjectCopier(type);
    }

    static Copier Unsupported(Type type) => (_, _) => throw new NotSupportedException(type.FullName + " is not copied");

    static bool IsFramework(Type type) => type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)
        || ns.StartsWith("Newtonsoft.", StringComparison.Ordinal));

    /// <summary>Values that nothing can change once made: shared by the copy.</summary>
    static bool IsFixed(Type type) => s_fixed.GetOrAdd(type, t => IsFixed(t, 0));

    static bool IsFixed(Type type, int depth)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)
            || type == typeof(DateTime) || type == typeof(DateTimeOffset) || type == typeof(TimeSpan) || type == typeof(Guid)
            || typeof(Type).IsAssignableFrom(type))
            return true;
        // A struct of such values is copied whole whenever its field is: nothing in it can be changed through the record.
        if (!type.IsValueType || depth > MaxDepth) return false;
        return InstanceFields(type).All(f => IsFixed(f.FieldType, depth + 1));
    }

    static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }

    // A class: a memberwise copy, then each field that can hold something changeable gets a copy of its own. A struct
    // arrives boxed, so the same steps copy it.
    static Copier ObjectCopier(Type type)
    {
        var fields = InstanceFields(type)
            .Where(f => !IsFixed(f.FieldType) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
            .ToArray();
        return (value, depth) =>
        {
            var copy = s_memberwise(value);
            foreach (var f in fields) f.SetValue(copy, Copy(f.GetValue(value), depth));
            return copy;
        };
    }

    static Copier ArrayCopier(Type element)
    {
        var shared = IsFixed(element);
        return (value, depth) =>
        {
            var copy = (Array)((Array)value).Clone();
            if (!shared)
                for (var i = 0; i < copy.Length; i++) copy.SetValue(Copy(copy.GetValue(i), depth), i);
            return copy;
        };
    }

    static Copier Generic(string method, Type[] arguments) =>
        typeof(RecordSnapshot).GetMethod(method, BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(arguments).CreateDelegate<Copier>();

    static object CopyList<T>(object value, int depth)
    {
        var list = (List<T>)value;
        if (IsFixed(typeof(T))) return new List<T>(list);
        var copy = new List<T>(list.Count);
        foreach (var item in list) copy.Add((T)Copy(item, depth)!);
        return copy;
    }

    // Entries are added in the order the original lists them, so the copy lists them in that order too.
    static object CopyDictionary<TKey, TValue>(object value, int depth) where TKey : notnull
    {
        var dictionary = (Dictionary<TKey, TValue>)value;
        var copy = new Dictionary<TKey, TValue>(dictionary.Count, dictionary.Comparer);
        bool keys = IsFixed(typeof(TKey)), values = IsFixed(typeof(TValue));
        foreach (var (k, v) in dictionary)
            copy.Add(keys ? k : (TKey)Copy(k, depth)!, values ? v : (TValue)Copy(v, depth)!);
        return copy;
    }

    static object CopySet<T>(object value, int depth)
    {
        var set = (HashSet<T>)value;
        if (IsFixed(typeof(T))) return new HashSet<T>(set, set.Comparer);
        var copy = new HashSet<T>(set.Comparer);
        foreach (var item in set) copy.Add((T)Copy(item, depth)!);
        return copy;
    }
}
