using System.Diagnostics;

namespace Bluelight.Engine;

// Asynchronous loads read their files on the thread pool and import them on the main thread, in the input phase of a
// later frame than the one that asked, within a small time budget so a big bundle does not stall one frame.
public sealed partial class AssetStore : IFrameSystem
{
    readonly List<LoadRequest> _pending = new();
    readonly Dictionary<string, BundleRequest> _bundleRequests = new(AssetKey.Comparer);
    long _frame;

    /// <summary>Milliseconds a frame may spend importing finished asynchronous loads (at least one is always finished).</summary>
    public double FrameBudgetMs { get; set; } = 6;

    public FramePhase Phase => FramePhase.Input;
    public int Order => 100;

    /// <summary>Registers the store as a service and a frame system of the world.</summary>
    public AssetStore Install(World world)
    {
        world.SetService(this);
        world.AddSystem(this);
        return this;
    }

    /// <summary>When set, each frame first waits for the file reads of loads asked for before it, then finishes them
    /// all, with no time budget: every load ends on the frame after it was asked for, however fast the disk and the
    /// thread pool are, so a stepped run replays frame for frame. For tools replaying a seed; a player's frames never wait.</summary>
    public bool SettleReads { get; set; }

    public bool IsLoading(string bundle) => _bundleRequests.ContainsKey(bundle);
    public bool IsAnyLoading => _pending.Count > 0;

    /// <summary>Completes when every file read of the loads now pending has finished; they still complete on a later frame.</summary>
    internal Task ReadsSettled() => Task.WhenAll(_pending.SelectMany(r => r.Reads.Values));

    /// <summary>Loads a bundle over the coming frames; the callback runs once, on a later frame, with the bundle or null.</summary>
    /// <remarks>A second request for a bundle still loading joins the first; an already loaded one completes next frame.</remarks>
    public BundleRequest LoadBundleAsync(string name, Action<Bundle?>? done = null)
    {
        var keys = IsLoaded(name) ? [] : BundleKeys(name);
        var request = new BundleRequest(name, _frame, done) { Keys = keys };
        if (keys is not null && !IsLoaded(name))
        {
            if (!_bundleRequests.ContainsKey(name)) _bundleRequests[name] = request;
            foreach (var key in keys) StartReads(request, key);
        }
        _pending.Add(request);
        return request;
    }

    /// <summary>Loads one asset by path over the coming frames; the callback runs once, on a later frame.</summary>
    public AssetRequest<T> LoadAsync<T>(string path, Action<T?>? done = null) where T : class
    {
        var request = new AssetRequest<T>(path, _frame, done);
        StartReads(request, AssetKey.Of(path));
        _pending.Add(request);
        return request;
    }

    void StartReads(LoadRequest request, string key)
    {
        foreach (var file in Index.FilesOf(key))
            if (!request.Reads.ContainsKey(file))
                request.Reads[file] = ReadAhead(key, file, DefaultImporterFor(file) as IThreadSafeImporter);
    }

    async Task<Preloaded> ReadAhead(string key, string file, IThreadSafeImporter? importer)
    {
        var bytes = await File.ReadAllBytesAsync(Index.FullPath(file)).ConfigureAwait(false);
        if (importer is null) return new Preloaded(bytes, null, null);
        try { return new Preloaded(bytes, importer.Import(new AssetSource(key, file, bytes, this), importer.DefaultType), null); }
        catch (Exception e) when (e is not OutOfMemoryException) { return new Preloaded(bytes, null, e); }
    }

    void IFrameSystem.Run(World world)
    {
        _frame = world.Time.FrameCount;
        if (_pending.Count == 0) return;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < _pending.Count; i++)
        {
            var request = _pending[i];
            if (request.StartFrame >= _frame) continue;
            if (SettleReads) SpinWait.SpinUntil(() => request.ReadsFinished);
            else if (!request.ReadsFinished) continue;
            _pending.RemoveAt(i--);
            Finish(request);
            if (!SettleReads && watch.Elapsed.TotalMilliseconds > FrameBudgetMs) break;
        }
    }

    void Finish(LoadRequest request)
    {
        if (request is BundleRequest b && _bundleRequests.TryGetValue(b.Name, out var first) && first == b) _bundleRequests.Remove(b.Name);
        request.Resolve(this, request.TakeLoaded());
        request.Complete(Log);
    }

    internal Bundle? ResolveBundle(string name, string[]? keys, Dictionary<string, Preloaded> bytes) =>
        GetBundle(name) ?? (keys is null ? null : FinishBundle(name, keys, bytes));

    internal object? ResolveAsset(string path, Type type, Dictionary<string, Preloaded> bytes) =>
        LoadCore(AssetKey.Of(path), type, bytes, owner: null);
}
