using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>
/// The bundle loader: queues bundle requests, runs a limited number at once, keeps the registry of loaded bundles and
/// calls the callers back. It knows nothing of dependencies: callers load every bundle they need by name.
/// </summary>
public sealed partial class AssetMobile : IAssetInterface
{
    readonly Dictionary<string, AssetRequestBase> _AssetRequests = new();
    readonly Dictionary<string, ABObject> _ABLoaded = new();
    // Each launch's loader has its own queues: their callbacks hold that launch's world.
    readonly List<AssetRequestBase> abReqQueue = new();
    readonly List<AssetRequestBase> assetReqList = new();

    /// <summary>How many bundle requests of the running launch run at once; its loader's start sets it.</summary>
    public static int maxReqCount { get => GameWorld.Launch.Own<Limit>().Value; set => GameWorld.Launch.Own<Limit>().Value = value; }

    sealed class Limit
    {
        public int Value = 3;
    }

    public void Init()
    {
        abReqQueue.Clear();
        assetReqList.Clear();
        maxReqCount = AssetConfig.requestType == AssetRequestEnum.Builtin ? 200 : 3;
    }

    public bool IsAnyLoading() => _AssetRequests.Count > 0;
    public bool IsLoading(string name) => _AssetRequests.ContainsKey(name);
    public bool HasAb(string name) => _ABLoaded.ContainsKey(name);
    public List<string> GetLoadedABNames() => [.. _AssetRequests.Keys];
    public Bundle? GetAssetBundle(string name) => _ABLoaded.TryGetValue(name, out var holder) ? holder.bundle : null;
    public void Update() { }

    public void RegisterAB(string name, Bundle bundle) => _ABLoaded[name] = ABObject.Create(name, bundle);

    public void LoadAB(string name, Action? onComplete, Action? onFailed) => LoadABAsync(name, false, onComplete, onFailed);
    public void LoadABAsync(string name, Action? onComplete, Action? onFailed) => LoadABAsync(name, false, onComplete, onFailed);

    public void LoadABAsync(string name, bool isShowLoad, Action? onComplete, Action? onFailed)
    {
        if (_ABLoaded.ContainsKey(name))
        {
            onComplete?.Invoke();
            return;
        }
        if (_AssetRequests.TryGetValue(name, out var running))
        {
            running.onComplete += onComplete;
            running.onFailed += onFailed;
            GameWorld.Log.Info("==" + name + " 正在加载中...");
            return;
        }
        AssetRequestBase request = AssetConfig.requestType switch
        {
            AssetRequestEnum.Builtin => AssetRequestBase.Alloc<AssetRequest_Builtin>(),
            AssetRequestEnum.Remote => AssetRequestBase.Alloc<AssetRequest_AppRemote>(),
            _ => AssetRequestBase.Alloc<AssetRequest_WebGL>(),
        };
        request.Create(name, isShowLoad, onComplete, onFailed);
        request.OnDone = AssetRequestDone;
        _AssetRequests[name] = request;
        assetReqList.Add(request);
        if (abReqQueue.Count < maxReqCount) StartNext();
    }

    void StartNext()
    {
        var request = assetReqList[0];
        assetReqList.RemoveAt(0);
        abReqQueue.Add(request);
        request.LoadAB();
    }

    /// <summary>A request has finished: a waiting one takes its place before any callback of the finished one runs.</summary>
    void AssetRequestDone(AssetRequestBase request)
    {
        abReqQueue.Remove(request);
        _AssetRequests.Remove(request.abName);
        if (assetReqList.Count > 0 && abReqQueue.Count < maxReqCount) StartNext();
        var bundle = request.assetBundle;
        if (bundle is null)
        {
            GameWorld.Log.Error("==AssetBundle [" + request.abName + "] 未能加载成功!");
            request.OnComplete();
            return;
        }
        _ABLoaded[request.abName] = ABObject.Create(request.abName, bundle);
        request.OnComplete();
        if (AssetConfig.ShowLog)
            GameWorld.Log.Info($"AssetBundle:[{request.abName}] 加载成功 耗时:{request.useTime}ms");
    }

    public void Unload(string name, bool unloadAllLoadedObjects)
    {
        if (!_ABLoaded.Remove(name, out var holder)) return;
        holder.Unload(unloadAllLoadedObjects);
    }
}
