using System.Collections;
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Guide;
using Bluelight.Game.UI;

namespace Bluelight.Game.Services;

/// <summary>
/// The version check: downloads the version document at the start, retrying until it has it, keeps the splash-ad
/// chance of the channel, and offers the update once per process when the channel's version is newer. With no
/// address set it ends at once with an empty document and offers nothing.
/// </summary>
public static class UpdateVersionHelper
{
    const string RoutineName = "VersionUpdate_Request";
    const int AttemptsPerBatch = 3;

    // What the running launch learnt of the version document and did with it.
    sealed class Check
    {
        public VersionInfo? Read;
        public bool Offered, FirstBatchEnded;
    }

    static Check Running => GameWorld.Launch.Own<Check>();

    /// <summary>The document once read, or null.</summary>
    public static VersionInfo? readVersionInfo { get => Running.Read; set => Running.Read = value; }
    /// <summary>The offer was made in this launch (also when a running tutorial kept the pop closed).</summary>
    public static bool hasWatchedUpdateVersionPop { get => Running.Offered; set => Running.Offered = value; }
    /// <summary>True once the document is read or a first batch of downloads ended without it: the start need wait no longer.</summary>
    public static bool IsVersionInfoSettled => readVersionInfo is not null || s_firstBatchEnded;
    static bool s_firstBatchEnded { get => Running.FirstBatchEnded; set => Running.FirstBatchEnded = value; }

    /// <summary>Opens the update pop with the channel's entry.</summary>
    public static Action<ChannelVersionInfo> OpenPop { get => s_openPop.Value; set => s_openPop.Value = value; }
    static readonly Seam<Action<ChannelVersionInfo>> s_openPop = new(entry => PopMgr.Instance.Open<Pop_VersionUpdate>(new Pop_VersionUpdateOpenArgs(entry)));

    public static string GetVersionUpdateServiceURL() => ServiceSettings.Current.VersionUrl;

    public static void StartGetVersionInfo()
    {
        var url = GetVersionUpdateServiceURL();
        if (url.Length == 0)
        {
            if (readVersionInfo is not null) return;
            Log.i("UpdateVersionHelper", "No version service configured: no newer version is offered.");
            readVersionInfo = new VersionInfo();
            return;
        }
        CoroutineMgr.Instance.AddCoroutine(RoutineName, IStartRequest(url));
    }

    /// <summary>Batches of downloads one second apart until the document is stored.</summary>
    public static IEnumerator IStartRequest(string url)
    {
        yield return IRequest(url);
        while (readVersionInfo is null)
        {
            s_firstBatchEnded = true;
            Log.w("Version update request Failed,Retry 1s later");
            yield return new WaitRealSeconds(1);
            yield return IRequest(url);
        }
    }

    /// <summary>Up to three downloads, each given the settings' time-out; a document that does not read ends the batch.</summary>
    public static IEnumerator IRequest(string url)
    {
        if (url.Length == 0) yield break;
        if (readVersionInfo is not null)
        {
            Log.i("已经获取到版本信息，跳过获取");
            yield break;
        }
        var world = GameWorld.Current!;
        var web = world.GetService<WebRequests>() ?? new WebRequests(world.Log).Install(world);
        var timeout = ServiceSettings.Current.VersionTimeoutSeconds;
        for (var attempt = 0; attempt < AttemptsPerBatch; attempt++)
        {
            Log.i("Request version info....");
            var request = WebRequest.Get(url);
            request.TimeoutSeconds = timeout + 1;
            request.MaxBytes = AnswerLimits.Document;
            web.Send(request);
            var left = (float)timeout;
            while (!request.IsDone && left > 0)
            {
                yield return null;
                left -= world.Time.UnscaledDeltaTime;
            }
            if (!request.IsDone) continue;
            if (!request.IsSuccess)
            {
                Log.w(string.Format(CultureInfo.InvariantCulture, "Version update request warning : www {0}", request.Error ?? ("HTTP " + request.StatusCode)));
                continue;
            }
            Log.i(string.Format(CultureInfo.InvariantCulture, "获取版本信息 {0}", request.Text));
            if (VersionInfo.Parse(request.Text, url) is not { } info) yield break;
            Store(info);
            yield break;
        }
    }

    static void Store(VersionInfo info)
    {
        readVersionInfo = info;
        var splash = info.GetCurChannelVersionInfo()?.splash ?? 0;
        PlayerPrefs.SetInt("SplashAdNum", splash);
        Log.i("==SplashAd概率:" + splash.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The installed version code; 0 when it cannot be read.</summary>
    public static int GetMyVersionCode()
    {
        var text = Tools.GetAppVersionCode();
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code)) return code;
        Log.e("版本更新 获得本地versioncode失败，read=" + text);
        return 0;
    }

    /// <summary>Offers the update once per process when the channel wants it and its version is newer than this one.</summary>
    public static void OpenPopIfNewVersionIsReady()
    {
        if (hasWatchedUpdateVersionPop)
        {
            Log.i("已经看过版本更新窗口，需要重新启动游戏");
            return;
        }
        if (readVersionInfo is null)
        {
            Log.i("新版本信息还没读取完成");
            return;
        }
        if (readVersionInfo.GetCurChannelVersionInfo() is not { } entry) return;
        if (!entry.update)
        {
            Log.i("服务器不希望进行版本更新");
            return;
        }
        if (GetMyVersionCode() >= (int)MathF.Truncate(entry.version)) return;
        hasWatchedUpdateVersionPop = true;
        if (GuideManager.IsGuiding) return;
        if (StartPops.ChecksAreGone) OpenUpdateVersionPop();
        else DelayCallAction.Instance.StartRoutine(WhenChecksAreGone());
    }

    // The offer opens on the pop layer, beneath the checks' overlay: it waits for their last pop to go.
    static IEnumerator WhenChecksAreGone()
    {
        while (!StartPops.ChecksAreGone) yield return null;
        OpenUpdateVersionPop();
    }

    public static void OpenUpdateVersionPop()
    {
        if (readVersionInfo?.GetCurChannelVersionInfo() is { } entry) OpenPop(entry);
    }

    /// <summary>Opens the channel's download page as every link of the game opens: only web addresses, and with no
    /// browser to take it the player is told so.</summary>
    public static void MoveToDownloadPage()
    {
        if (readVersionInfo is null)
        {
            Log.i("为获取到版本信息，无法跳转下载页");
            return;
        }
        if (readVersionInfo.GetCurChannelVersionInfo() is { } entry) KSDK.ShowWebView(entry.url);
    }

    /// <summary>Forgets the document and the offer (tests, and a relaunch of the host in one process).</summary>
    internal static void Reset()
    {
        readVersionInfo = null;
        hasWatchedUpdateVersionPop = false;
        s_firstBatchEnded = false;
    }
}
