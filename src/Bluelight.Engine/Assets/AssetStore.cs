namespace Bluelight.Engine;

/// <summary>Built-in resources by path and named bundles, loaded from the content folder the host sets.</summary>
/// <remarks>
/// Names ignore case and extension (see <see cref="AssetKey"/>). A missing asset is null, without an exception, with one
/// warning naming it; a file that
/// fails to load is logged once, by name, and is null too (an SVG gives a placeholder sprite in developer builds).
/// Everything here runs on the main thread; only file reads of asynchronous loads happen on the thread pool.
/// </remarks>
public sealed partial class AssetStore
{
    readonly List<IAssetImporter> _importers = new();
    readonly TextImporter _fallback = new();
    readonly Dictionary<string, object> _registered = new(AssetKey.Comparer);
    readonly HashSet<string> _reportedFailures = new(AssetKey.Comparer);
    readonly Dictionary<Type, HashSet<string>> _reportedMissing = new();

    public AssetStore(string contentRoot, EngineLog log, bool developerBuild = false)
    {
        Index = new ContentIndex(contentRoot);
        Log = log;
        DeveloperBuild = developerBuild;
        Atlas = new SpriteAtlas(log);
        _importers.Add(new PngImporter());
        _importers.Add(new SvgImporter());
        _importers.Add(new JsonDataImporter());
        _importers.Add(new ScoreImporter());
    }

    public ContentIndex Index { get; }
    public EngineLog Log { get; }
    /// <summary>Developer builds show placeholders for broken art; release builds show nothing.</summary>
    public bool DeveloperBuild { get; }
    /// <summary>The atlas that SVG art is rasterised into.</summary>
    public SpriteAtlas Atlas { get; }

    /// <summary>The scale the host draws at (window pixels per layout unit). Art is rasterised again only when it changes.</summary>
    public float RasterScale
    {
        get => Atlas.Scale;
        set => Atlas.SetScale(value);
    }

    /// <summary>Rasterises art at the display's pixel scale now and whenever the window's scale changes.</summary>
    /// <remarks>The display outlives the launch (a relaunch keeps the window), so it holds the store only weakly: a store
    /// let go of takes its caches with it (decoded sound, art, data), and its handler leaves at the next change.</remarks>
    public void FollowDisplay(HostDisplay display)
    {
        RasterScale = display.PixelScale;
        var store = new WeakReference<AssetStore>(this);
        Action? follow = null;
        follow = () =>
        {
            if (store.TryGetTarget(out var alive)) alive.RasterScale = display.PixelScale;
            else display.Changed -= follow;
        };
        display.Changed += follow;
    }

    /// <summary>Adds an importer for more stored formats; it is asked before the built-in ones.</summary>
    public void AddImporter(IAssetImporter importer) => _importers.Insert(0, importer);

    /// <summary>Makes an object made in code (a template, a generated texture) loadable under a key, like a stored file.</summary>
    public void Register(string key, object asset) => _registered[AssetKey.Of(key)] = asset;

    /// <summary>Loads a built-in resource by path ("art/ui/coin.png"); null when there is none of that type.</summary>
    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public object? Load(string path, Type type) => LoadCore(AssetKey.Of(path), type, bytes: null, owner: null);

    /// <summary>Whether some asset of any type is stored or registered under the key.</summary>
    public bool Exists(string path) => _registered.ContainsKey(AssetKey.Of(path)) || Index.Contains(path);

    /// <summary>Reads a JSON content file into a typed object (a data asset); cached like any asset.</summary>
    public T? LoadData<T>(string path) where T : class => Load<T>(path);

    object? LoadCore(string key, Type type, IReadOnlyDictionary<string, Preloaded>? bytes, Bundle? owner)
    {
        if (_registered.TryGetValue(key, out var made)) return type.IsInstanceOfType(made) ? made : null;
        if (TryCached(key, type, owner, out var hit)) return hit;
        foreach (var file in Index.FilesOf(key))
        {
            var importer = ImporterFor(file, type);
            if (importer is null) continue;
            var asset = Import(key, file, type, importer, bytes);
            if (asset is not null) Remember(key, type, asset, owner);
            else RememberFailure(key, type);
            return asset;
        }
        ReportMissing(key, type);
        return null;
    }

    // A missing asset is a warning, not an error: callers may ask for art that only some rows have. Once per name
    // and type, so a lookup made every frame does not flood the log.
    void ReportMissing(string key, Type type)
    {
        if (!_reportedMissing.TryGetValue(type, out var names)) _reportedMissing[type] = names = new(AssetKey.Comparer);
        if (names.Add(key)) Log.Warn($"Asset \"{key}\" ({type.Name}) not found");
    }

    IAssetImporter? ImporterFor(string file, Type type)
    {
        var ext = AssetKey.Extension(file);
        foreach (var i in _importers)
            if (i.Extensions.Contains(ext) && i.CanMake(type)) return i;
        // A file no importer claims by extension is still readable as text.
        var claimed = _importers.Any(i => i.Extensions.Contains(ext));
        return !claimed && _fallback.CanMake(type) ? _fallback : null;
    }

    IAssetImporter DefaultImporterFor(string file)
    {
        var ext = AssetKey.Extension(file);
        return _importers.FirstOrDefault(i => i.Extensions.Contains(ext)) ?? _fallback;
    }

    object? Import(string key, string file, Type type, IAssetImporter importer, IReadOnlyDictionary<string, Preloaded>? preread)
    {
        try
        {
            Preloaded? ahead = null;
            if (preread?.TryGetValue(file, out ahead) == true && ahead.Failure is { } failed && ahead.Asset is null && importer is IThreadSafeImporter)
                throw failed;
            if (ahead?.Asset is { } made && type.IsInstanceOfType(made)) return made;
            var data = ahead?.Bytes ?? File.ReadAllBytes(Index.FullPath(file));
            return importer.Import(new AssetSource(key, file, data, this), type);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            ReportFailure(file, e.Message);
            return importer is SvgImporter && DeveloperBuild ? Atlas.Placeholder(key) : null;
        }
    }

    /// <summary>Logs a failed load once per file, naming it; later failures of the same file stay quiet.</summary>
    internal void ReportFailure(string file, string reason)
    {
        if (_reportedFailures.Add(file)) Log.Error($"Asset \"{file}\" failed to load: {reason}");
    }
}
