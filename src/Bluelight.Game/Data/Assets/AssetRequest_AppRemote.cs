using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using HttpClient = Bluelight.Game.Core.HttpClient;

namespace Bluelight.Game.Data;

/// <summary>
/// Loads a bundle from the local cache of downloaded bundles, from the built-in content when that copy is current, or
/// else downloads it from the bundle server and caches it. The cached copy's checksum is remembered per bundle, so a new
/// checksum in the checksum map makes the next load download again.
/// </summary>
public sealed class AssetRequest_AppRemote : AssetRequestBase
{
    const int TimeoutSeconds = 30;

    enum Source { None, Cache, Builtin, Download }

    /// <summary>Downloads left to try again after a failed one.</summary>
    public int reLoadCount = 1;

    Source _source;
    string _url = "";
    BundleRequest? _builtin;
    HttpRet? _answer;
    byte[]? _downloaded;
    Routine? _wait;
    bool _stored;

    /// <summary>Where downloaded bundles are kept, one file per bundle, named after it.</summary>
    public static string CacheFolder => Path.Combine(GamePaths.PersistentDataPath, "abRes");
    string CacheFile => Path.Combine(CacheFolder, abName);
    string StoredMd5Key => "md5_" + abName;

    public override void Create(string name, bool isShowLoadUI, Action? onComplete, Action? onFailed)
    {
        base.Create(name, isShowLoadUI, onComplete, onFailed);
        _url = BundleUrl(realName);
    }

    /// <summary>The server address of a bundle file: the server, "StreamingAssets", the platform and the file name,
    /// skipping empty parts.</summary>
    public static string BundleUrl(string realName) =>
        string.Join("/", new[] { AssetConfig.cdnUrl_AppRemote.TrimEnd('/'), "StreamingAssets", AssetUtility.GetPlatformName() ?? "", realName }
            .Where(p => p.Length > 0));

    public override bool isDone => _source switch
    {
        Source.Cache => _assetBundle is not null || _stored,
        Source.Builtin => _builtin is { IsDone: true },
        Source.Download => _answer is not null,
        _ => false,
    };

    public override bool isError => _source switch
    {
        Source.Download => _downloaded is not { Length: > 0 },
        Source.None => true,
        _ => false,
    };

    public override Bundle? assetBundle
    {
        get
        {
            if (_assetBundle is not null || _stored) return _assetBundle;
            if (_source != Source.Download || isError) return null;
            _stored = true;
            if (!FileUtil.WriteFileToByte(CacheFile, _downloaded!)) return null;
            GameWorld.Log.Info("资源保存成功!" + CacheFile);
            PlayerPrefs.SetString(StoredMd5Key, md5);
            _assetBundle = DownloadedBundles.Load(CacheFile, abName);
            SetUseTime();
            return _assetBundle;
        }
    }

    public override void LoadAB()
    {
        var outOfDate = md5.Length > 0 && md5 != PlayerPrefs.GetString(StoredMd5Key, "");
        var store = World?.GetService<AssetStore>();
        startTime = AssetUtility.NowTime();
        if (File.Exists(CacheFile) && !outOfDate)
        {
            Log("AssetRequest_AppRemote->开始加载缓存AB:" + Path.GetFileName(CacheFile));
            _source = Source.Cache;
        }
        else if (!outOfDate && store is not null && store.HasBundle(realName))
        {
            Log("AssetRequest_AppRemote->开始加载内部AB:" + realName);
            _source = Source.Builtin;
            _builtin = store.LoadBundleAsync(realName, b => _assetBundle = b);
        }
        else
        {
            Log("AssetRequest_AppRemote->开始加载远端AB:" + realName);
            _source = Source.Download;
            Send();
            Asset.OnShowResLoad?.Invoke(isShowLoad);
        }
        RestartWait();
    }

    public override void ReLoad()
    {
        if (_source != Source.Download || reLoadCount < 1) return;
        isCanReLoad = reLoadCount >= 2;
        reLoadCount--;
        Send();
        RestartWait();
    }

    void Send()
    {
        _answer = null;
        _downloaded = null;
        HttpClient.Get(_url, TimeoutSeconds, maxBytes: AnswerLimits.Content, callBack: ret =>
        {
            // The answer's body is released after this call.
            _downloaded = ret.isOk ? ret.downloadHandler?.data.ToArray() : null;
            _answer = ret;
        });
    }

    protected override void OnStart()
    {
        if (_source != Source.None && startTime > 0) RestartWait();
    }

    void RestartWait()
    {
        if (_wait is not null) StopRoutine(_wait);
        _wait = StartRoutine(Wait());
    }

    IEnumerator Wait()
    {
        // A cached copy is read on the next frame, as a file load would finish.
        if (_source == Source.Cache)
        {
            yield return null;
            _assetBundle = DownloadedBundles.Load(CacheFile, abName);
            _stored = true;
        }
        while (!isDone) yield return null;
        // A failed download is tried again while tries are left; after the last it ends without a bundle.
        if (isError && _source == Source.Download && reLoadCount >= 1)
        {
            ReLoad();
            yield break;
        }
        SetUseTime();
        OnDone?.Invoke(this);
    }
}
