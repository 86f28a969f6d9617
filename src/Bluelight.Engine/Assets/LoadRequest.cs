namespace Bluelight.Engine;

/// <summary>A file read ahead on the thread pool: its bytes, and the asset already made from them when its importer allows.</summary>
sealed record Preloaded(byte[] Bytes, object? Asset, Exception? Failure);

/// <summary>An asynchronous load: a routine can yield it, or pass a callback. It completes on a later frame, on the main thread.</summary>
public abstract class LoadRequest : IWaitable
{
    internal LoadRequest(string name, long startFrame) { Name = name; StartFrame = startFrame; }

    /// <summary>The bundle or asset path asked for.</summary>
    public string Name { get; }
    public bool IsDone { get; private set; }
    internal long StartFrame { get; }
    /// <summary>Stored files being read (and, where that is safe, imported) on the thread pool, by relative path.</summary>
    internal Dictionary<string, Task<Preloaded>> Reads { get; } = new();

    internal bool ReadsFinished => Reads.Values.All(t => t.IsCompleted);

    /// <summary>What was read; files that failed to read are left out, so the import reads them again and reports them.</summary>
#pragma warning disable RS0030 // only reads that have completed are taken, so nothing waits
    internal Dictionary<string, Preloaded> TakeLoaded() =>
        Reads.Where(kv => kv.Value.IsCompletedSuccessfully).ToDictionary(kv => kv.Key, kv => kv.Value.GetAwaiter().GetResult());
#pragma warning restore RS0030

    internal void Complete(EngineLog log)
    {
        IsDone = true;
        try { RunCallback(); }
        catch (Exception e) { log.Error($"Load callback of \"{Name}\" failed", e); }
    }

    private protected abstract void RunCallback();
    /// <summary>Imports what was read, on the main thread.</summary>
    internal abstract void Resolve(AssetStore store, Dictionary<string, Preloaded> bytes);
}

/// <summary>A bundle being loaded; <see cref="Bundle"/> is null when it does not exist.</summary>
public sealed class BundleRequest : LoadRequest
{
    readonly Action<Bundle?>? _done;
    internal BundleRequest(string name, long frame, Action<Bundle?>? done) : base(name, frame) => _done = done;

    internal string[]? Keys { get; init; }
    public Bundle? Bundle { get; internal set; }
    private protected override void RunCallback() => _done?.Invoke(Bundle);
    internal override void Resolve(AssetStore store, Dictionary<string, Preloaded> bytes) => Bundle = store.ResolveBundle(Name, Keys, bytes);
}

/// <summary>One asset being loaded by path; <see cref="Asset"/> is null when it is missing or failed.</summary>
public sealed class AssetRequest<T> : LoadRequest where T : class
{
    readonly Action<T?>? _done;
    internal AssetRequest(string name, long frame, Action<T?>? done) : base(name, frame) => _done = done;

    public T? Asset { get; internal set; }
    private protected override void RunCallback() => _done?.Invoke(Asset);
    internal override void Resolve(AssetStore store, Dictionary<string, Preloaded> bytes) => Asset = store.ResolveAsset(Name, typeof(T), bytes) as T;
}
