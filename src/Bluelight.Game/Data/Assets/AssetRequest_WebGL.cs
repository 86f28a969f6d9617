using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using HttpClient = Bluelight.Game.Core.HttpClient;

namespace Bluelight.Game.Data;

/// <summary>
/// The web builds' request: every bundle is downloaded, from the bundle server or, without one, from the built-in
/// folder "WebGL" by a file address. Nothing is cached by the game itself.
/// </summary>
public sealed class AssetRequest_WebGL : AssetRequestBase
{
    const int TimeoutSeconds = 30;
    const string FileScheme = "file:///";

    /// <summary>Downloads left to try again after a failed one.</summary>
    public int reLoadCount = 3;

    string _url = "";
    bool _sent, _answered;
    byte[]? _downloaded;
    Routine? _wait;

    public override void Create(string name, bool isShowLoadUI, Action? onComplete, Action? onFailed)
    {
        base.Create(name, isShowLoadUI, onComplete, onFailed);
        _url = AssetConfig.requestType == AssetRequestEnum.Webgl_weixin ? AssetUtility.GetAbPath(realName)
            : AssetConfig.cdnUrl_AppRemote.Length == 0 ? FileScheme + GamePaths.ResourcesPath.TrimStart('/') + "/WebGL/" + realName
            : AssetRequest_AppRemote.BundleUrl(realName);
    }

    /// <summary>Where the download is asked for.</summary>
    public string Url => _url;

    public override Bundle? assetBundle => _assetBundle;
    public override bool isDone => _answered;
    public override bool isError => _downloaded is not { Length: > 0 };

    public override void LoadAB()
    {
        Log("AssetRequest_WebGL->开始加载AB->:" + abName);
        Send();
        startTime = AssetUtility.NowTime();
        RestartWait();
        Asset.OnShowResLoad?.Invoke(isShowLoad);
    }

    public override void ReLoad()
    {
        if (!_sent || reLoadCount < 1) return;
        isCanReLoad = reLoadCount >= 2;
        reLoadCount--;
        Send();
        RestartWait();
        Asset.OnShowResLoad?.Invoke(isShowLoad);
    }

    void Send()
    {
        _sent = true;
        _answered = false;
        _downloaded = null;
        if (_url.StartsWith(FileScheme, StringComparison.Ordinal) || !_url.Contains("://"))
        {
            // A file address (or a plain path) is read from the disk: no web request reads those.
            var path = _url.StartsWith(FileScheme, StringComparison.Ordinal) ? "/" + _url[FileScheme.Length..] : _url;
            _downloaded = File.Exists(path) ? File.ReadAllBytes(path) : null;
            _answered = true;
            return;
        }
        HttpClient.Get(_url, TimeoutSeconds, maxBytes: AnswerLimits.Content, callBack: ret =>
        {
            // The answer's body is released after this call.
            _downloaded = ret.isOk ? ret.downloadHandler?.data.ToArray() : null;
            _answered = true;
        });
    }

    protected override void OnStart()
    {
        if (_sent && startTime > 0) RestartWait();
    }

    void RestartWait()
    {
        if (_wait is not null) StopRoutine(_wait);
        _wait = StartRoutine(Wait());
    }

    IEnumerator Wait()
    {
        while (!isDone) yield return null;
        // A failed download is tried again while tries are left; after the last it ends without a bundle.
        if (isError && reLoadCount >= 1)
        {
            ReLoad();
            yield break;
        }
        if (!isError) _assetBundle = DownloadedBundles.Load(_downloaded!, abName);
        SetUseTime();
        OnDone?.Invoke(this);
    }
}
