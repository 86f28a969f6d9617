using System.Runtime;

namespace Bluelight.Engine;

// Loaded assets are kept per key and type. An asset held by a loaded bundle, or loaded by path, is held strongly;
// ReleaseUnused turns the rest into weak entries, so an asset the game still uses keeps its identity while one that
// nobody references is collected and loads afresh next time.
public sealed partial class AssetStore
{
    sealed class Entry(object asset)
    {
        public object? Strong = asset;
        public WeakReference<object>? Weak;
        public readonly HashSet<Bundle> Owners = new();
        /// <summary>Loaded by path (not through a bundle): kept until ReleaseUnused finds nobody using it.</summary>
        public bool ByPath;

        public object? Target => Strong ?? (Weak is not null && Weak.TryGetTarget(out var t) ? t : null);
    }

    readonly Dictionary<Type, Dictionary<string, Entry>> _cache = new();
    readonly HashSet<string> _failedLoads = new(AssetKey.Comparer);

    Dictionary<string, Entry> CacheOf(Type type)
    {
        if (!_cache.TryGetValue(type, out var map)) _cache[type] = map = new Dictionary<string, Entry>(AssetKey.Comparer);
        return map;
    }

    bool TryCached(string key, Type type, Bundle? owner, out object? asset)
    {
        asset = null;
        if (!CacheOf(type).TryGetValue(key, out var entry)) return _failedLoads.Contains(FailKey(key, type));
        var target = entry.Target;
        if (target is null || (target is EngineObject eo && eo.IsDestroyed))
        {
            CacheOf(type).Remove(key);
            return false;
        }
        // Someone uses it again: hold it strongly until the next release.
        entry.Strong = target;
        entry.Weak = null;
        if (owner is not null) entry.Owners.Add(owner); else entry.ByPath = true;
        asset = target;
        return true;
    }

    void Remember(string key, Type type, object asset, Bundle? owner)
    {
        var entry = new Entry(asset);
        if (owner is not null) entry.Owners.Add(owner); else entry.ByPath = true;
        CacheOf(type)[key] = entry;
    }

    static string FailKey(string key, Type type) => type.FullName + "|" + key;

    void RememberFailure(string key, Type type) => _failedLoads.Add(FailKey(key, type));

    /// <summary>Lets go of every asset that no loaded bundle holds; those the game no longer references are freed.</summary>
    /// <returns>How many assets were freed.</returns>
    public int ReleaseUnused()
    {
        Weaken();
        // This runs as a scene change's cover lifts, its loading done: the moment to compact everything, the
        // large-object heap included, and hand the space freed back to the system. Left to itself, the collector
        // keeps the loading's garbage resident until a later full collection that a scene at rest never reaches.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var freed = 0;
        foreach (var map in _cache.Values)
        {
            var dead = map.Where(kv => kv.Value.Target is null).Select(kv => kv.Key).ToList();
            foreach (var k in dead) map.Remove(k);
            freed += dead.Count;
        }
        _failedLoads.Clear();
        return freed;
    }

    // Kept out of line so that no local of this frame still holds an asset while the collector runs.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    void Weaken()
    {
        foreach (var map in _cache.Values)
            foreach (var entry in map.Values)
            {
                entry.ByPath = false;
                if (entry.Owners.Count > 0 || entry.Strong is null) continue;
                entry.Weak = new WeakReference<object>(entry.Strong);
                entry.Strong = null;
            }
    }

    /// <summary>Drops a bundle's hold on its assets; with <paramref name="destroy"/> the assets themselves are destroyed.</summary>
    void Release(Bundle bundle, bool destroy)
    {
        foreach (var map in _cache.Values)
        {
            List<string>? gone = null;
            foreach (var (key, entry) in map)
            {
                if (!entry.Owners.Remove(bundle)) continue;
                if (!destroy) continue;
                if (entry.Target is EngineObject eo) eo.DestroyAsset();
                (gone ??= new()).Add(key);
            }
            if (gone is not null) foreach (var k in gone) map.Remove(k);
        }
    }
}
