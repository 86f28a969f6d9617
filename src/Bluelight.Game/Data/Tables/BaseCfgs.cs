using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>
/// The life every configuration table shares: once its bytes are parsed the table's own hook runs, then a dictionary
/// from row ID to row is built, through which features look rows up.
/// </summary>
public abstract class BaseCfgs<TKey, TValue> : ICfgLoadable where TKey : notnull where TValue : class
{
    protected Dictionary<TKey, TValue>? _Dictionary;

    public abstract void Init(string args);

    public virtual void OnLoadFailAndNew() => GameWorld.Log.Error(typeof(TValue).Name + " LoadFail");

    /// <summary>Runs the table's own hook, then rebuilds the ID dictionary from the rows.</summary>
    public virtual void AfterLoaded()
    {
        DoAfterConfigLoaded();
        GenericDicFromDeserializedList();
    }

    public virtual void AfterAllLoaded() { }

    /// <summary>The rows, as a fresh list on every read: changing it changes nothing of the table.</summary>
    public abstract List<TValue>? _DeserializedList { get; }

    public abstract TKey? GetID(TValue row);

    /// <summary>Hook for tables that build indexes of their own; runs before the ID dictionary exists.</summary>
    protected virtual void DoAfterConfigLoaded() { }

    protected virtual void DispatchItem(TValue row) { }

    protected virtual void GenericDicEnd() { }

    public List<TValue>? DesList => _DeserializedList;

    /// <summary>The rows in file order, as a new list on every read (the same as <see cref="_DeserializedList"/>).</summary>
    public List<TValue>? DeserializedList => _DeserializedList;

    public void GenericDicFromDeserializedList()
    {
        var rows = _DeserializedList;
        if (rows is null)
        {
            GameWorld.Log.Warn("读取到了空的表,type=" + typeof(TValue).Name);
            return;
        }
        var dictionary = new Dictionary<TKey, TValue>(rows.Count);
        foreach (var row in rows)
        {
            // The first row of an ID wins; later ones stay in the list but are not found by ID.
            if (GetID(row) is { } id) dictionary.TryAdd(id, row);
            DispatchItem(row);
        }
        _Dictionary = dictionary;
        GenericDicEnd();
    }

    /// <summary>The row with this ID, or null.</summary>
    public TValue? GetConfig(TKey? key)
    {
        if (_Dictionary is null)
        {
            Log.e(GetType().Name + " 配置的字典尚未初始化，无法查找");
            return null;
        }
        return key is not null && _Dictionary.TryGetValue(key, out var row) ? row : null;
    }

    /// <summary>A new list of every row in file order.</summary>
    public List<TValue> GetListCopy() => _DeserializedList is { } rows ? [.. rows] : [];

    /// <summary>Reads a table from its JSON form (the development copy); null when there is none.</summary>
    public static T? Loader<T>(string fileName) where T : class => JsonTableLoader.Load<T>(fileName);
}
