using Newtonsoft.Json;

namespace Bluelight.Engine;

// A bundle is named in code with DefineBundle, by a manifest "bundles/NAME.json" ({"include": ["art/ui/*", "sound/**"]}),
// or else by folders: everything under NAME/, art/NAME/, sound/NAME/ and models/NAME/. Loading it imports every asset it names.
public sealed partial class AssetStore
{
    readonly Dictionary<string, string[]> _definitions = new(AssetKey.Comparer);
    readonly Dictionary<string, Bundle> _loaded = new(AssetKey.Comparer);

    /// <summary>Names a bundle by path patterns ("art/ui/*" one level, "art/**" any depth, or exact keys).</summary>
    public void DefineBundle(string name, params string[] patterns) => _definitions[name] = patterns;

    public bool IsLoaded(string name) => _loaded.TryGetValue(name, out var b) && !b.IsDestroyed;
    public Bundle? GetBundle(string name) => IsLoaded(name) ? _loaded[name] : null;
    public IEnumerable<string> LoadedBundles => _loaded.Keys;

    /// <summary>Whether a bundle of that name is defined here (in code, by a manifest or by a folder); logs nothing.</summary>
    public bool HasBundle(string name) =>
        _definitions.ContainsKey(name) || Index.FilesOf("bundles/" + name).Any()
        || FolderPatterns(name).Any(p => Index.Match(p).Any());

    static string[] FolderPatterns(string name) => [name + "/**", "art/" + name + "/**", "sound/" + name + "/**", "models/" + name + "/**"];

    /// <summary>Loads a bundle now, or returns it when already loaded; null (and one log line) when no such bundle exists.</summary>
    public Bundle? LoadBundle(string name)
    {
        if (GetBundle(name) is { } loaded) return loaded;
        var keys = BundleKeys(name);
        if (keys is null) return null;
        return FinishBundle(name, keys, preread: null);
    }

    /// <summary>Unloads a loaded bundle; with <paramref name="unloadAll"/> its assets are destroyed too. Unknown names do nothing.</summary>
    public void Unload(string name, bool unloadAll = false)
    {
        if (!_loaded.Remove(name, out var bundle)) return;
        Release(bundle, unloadAll);
        bundle.DestroyAsset();
    }

    Bundle FinishBundle(string name, string[] keys, IReadOnlyDictionary<string, Preloaded>? preread)
    {
        var bundle = new Bundle(this, name, keys);
        _loaded[name] = bundle;
        foreach (var key in bundle.Keys)
            foreach (var file in Index.FilesOf(key))
                LoadCore(key, DefaultImporterFor(file).DefaultType, preread, bundle);
        return bundle;
    }

    internal object? LoadInBundle(Bundle bundle, string key, Type type, IReadOnlyDictionary<string, Preloaded>? preread) =>
        LoadCore(key, type, preread, bundle);

    /// <summary>The keys a bundle holds, or null (logged once) when it is not defined anywhere.</summary>
    string[]? BundleKeys(string name)
    {
        var patterns = _definitions.GetValueOrDefault(name) ?? ManifestPatterns(name);
        var byFolder = patterns is null;
        patterns ??= FolderPatterns(name);
        var keys = patterns.SelectMany(Index.Match).ToList();
        keys.AddRange(_registered.Keys.Where(k => patterns.Any(p => AssetKey.Matches(k, p))));
        if (byFolder && keys.Count == 0)
        {
            ReportFailure("bundles/" + name, "no such bundle (no manifest and no folder of that name)");
            return null;
        }
        return keys.Distinct(AssetKey.Comparer).ToArray();
    }

    string[]? ManifestPatterns(string name)
    {
        var file = Index.FilesOf("bundles/" + name).FirstOrDefault(f => f.EndsWith(".json", StringComparison.OrdinalIgnoreCase));
        if (file is null) return null;
        try
        {
            var manifest = JsonFile.Read<BundleManifest>(File.ReadAllBytes(Index.FullPath(file)));
            return manifest.Include ?? throw new InvalidDataException("no \"include\" list");
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidDataException)
        {
            ReportFailure(file, e.Message);
            return null;
        }
    }

    sealed record BundleManifest(string[]? Include);
}
