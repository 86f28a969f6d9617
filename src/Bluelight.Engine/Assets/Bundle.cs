namespace Bluelight.Engine;

/// <summary>A named group of assets, loaded and unloaded together. Assets inside answer to their path or their file name.</summary>
public sealed class Bundle : EngineObject
{
    readonly AssetStore _store;
    readonly Dictionary<string, string> _byName = new(AssetKey.Comparer);

    internal Bundle(AssetStore store, string name, IEnumerable<string> keys)
    {
        _store = store;
        Name = name;
        Keys = keys.Distinct(AssetKey.Comparer).ToArray();
        foreach (var key in Keys)
        {
            _byName[key] = key;
            _byName.TryAdd(AssetKey.Stem(key), key);
        }
    }

    /// <summary>The keys of the assets in the bundle (content paths without extension).</summary>
    public IReadOnlyList<string> Keys { get; }

    /// <summary>Whether the bundle holds an asset of that name or path, ignoring case and extension.</summary>
    public bool Contains(string name) => _byName.ContainsKey(AssetKey.Of(name));

    /// <summary>The asset of that name and type, or null; null once the bundle is unloaded.</summary>
    public T? LoadAsset<T>(string name) where T : class => LoadAsset(name, typeof(T)) as T;

    public object? LoadAsset(string name, Type type)
    {
        if (IsDestroyed || !_byName.TryGetValue(AssetKey.Of(name), out var key)) return null;
        return _store.LoadInBundle(this, key, type, preread: null);
    }

    /// <summary>Unloads the bundle; with <paramref name="unloadAll"/> the assets taken from it are destroyed too.</summary>
    public void Unload(bool unloadAll = false) => _store.Unload(Name, unloadAll);
}
