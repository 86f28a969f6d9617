namespace Bluelight.Game.Core;

public static class Extend_Array
{
    public static List<T> _ToList<T>(this IEnumerable<T> list) => new(list);
}

public static class Extend_Dictionary
{
    /// <summary>The key's value, or the default; an absent dictionary is logged.</summary>
    public static TValue? _TryGetValueSafely<TKey, TValue>(this Dictionary<TKey, TValue>? dic, TKey? key, TValue? defaultValue = default)
        where TKey : notnull
    {
        if (dic is null)
        {
            GameWorld.Log.Error("Null Dic Error");
            return default;
        }
        if (key is null) return default;
        return dic.TryGetValue(key, out var v) ? v : defaultValue;
    }
}

public static class Extend_Enum
{
    /// <summary>The members of a flags value that share a bit with it, by ascending value (never a member of 0).</summary>
    public static List<T> GetIncludedTypes<T>(this T _enumIns) where T : struct, Enum
    {
        if (Enum.GetUnderlyingType(typeof(T)) != typeof(int)) throw new InvalidOperationException("T must be of type int.");
        var value = Convert.ToInt32(_enumIns, System.Globalization.CultureInfo.InvariantCulture);
        return Enum.GetValues<T>()
            .Select(m => (m, v: Convert.ToInt32(m, System.Globalization.CultureInfo.InvariantCulture)))
            .Where(t => t.v != 0 && (t.v & value) != 0)
            .OrderBy(t => t.v)
            .Select(t => t.m)
            .ToList();
    }
}

/// <summary>A dictionary of dictionaries; reading a missing first key makes its inner dictionary.</summary>
public sealed class MultiKeyDictionary<TKey1, TKey2, TValue> : Dictionary<TKey1, Dictionary<TKey2, TValue>>
    where TKey1 : notnull where TKey2 : notnull
{
    public new Dictionary<TKey2, TValue> this[TKey1 key]
    {
        get
        {
            if (!TryGetValue(key, out var inner)) Add(key, inner = new());
            return inner;
        }
        set => base[key] = value;
    }

    public bool ContainsKey(TKey1 key1, TKey2 key2) => TryGetValue(key1, out var inner) && inner.ContainsKey(key2);
}
