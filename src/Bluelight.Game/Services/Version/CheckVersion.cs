using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Services.Kestrel;

/// <summary>The SDK layer's version document: the game's entries, but each named by the channel itself.</summary>
public sealed class VersionInfos
{
    public List<ChannelVersionInfo>? data;

    /// <summary>The first entry named exactly as the running channel.</summary>
    public ChannelVersionInfo? GetVersionInfo()
    {
        var channel = Tools.GetChannelStr();
        if (data is null)
        {
            Log.i("未获取到版本信息");
            return null;
        }
        var entry = data.FirstOrDefault(e => e.name == channel);
        if (entry is null) Log.i("未获取到渠道:" + channel + "的版本信息");
        return entry;
    }
}

/// <summary>
/// The SDK layer's own version check, which the game does not start: the store channels read the document from the
/// remote values (waiting up to 30 seconds for them), the others from the address given.
/// </summary>
[MonoSingleton("K_SDK/CheckVersion")]
public sealed class CheckVersion : MonoSingleton<CheckVersion>
{
    public Action<ChannelVersionInfo?>? action;

    public void StartCheck(Action<ChannelVersionInfo?>? callback, string url)
    {
        action = callback;
        // The hard-core store channels answer "nothing" first; a caller with an address then hears a second answer.
        if (Tools.IsHardCore()) action?.Invoke(null);
        var channel = Tools.GetChannelStr();
        if (channel is "GooglePlay" or "IOS_EN")
        {
            if (RemoteConfig.isFetchComplete) RemoteFetchCallBack();
            else StartRoutine(IWaitRemoteConfigFetchComplete());
            return;
        }
        if (url.Length == 0)
        {
            action?.Invoke(null);
            return;
        }
        Core.HttpClient.Get(url, ret =>
        {
            if (ret.isOk) action?.Invoke(GetCurVersionInfo(ret.text));
            else
            {
                Log.i("Version Url Request Error");
                action?.Invoke(null);
            }
        });
    }

    void RemoteFetchCallBack()
    {
        if (!RemoteConfig.isFetchComplete) return;
        var text = RemoteConfig.GetVersion();
        action?.Invoke(text.Length == 0 ? null : GetCurVersionInfo(text));
    }

    IEnumerator IWaitRemoteConfigFetchComplete()
    {
        var count = 30;
        var second = new WaitRealSeconds(1);
        while (count > 0)
        {
            yield return second;
            count--;
            if (!RemoteConfig.isFetchComplete) continue;
            RemoteFetchCallBack();
            yield break;
        }
        Log.i("RemoteConfig Version Time Out");
        action?.Invoke(null);
    }

    /// <summary>The running channel's entry of a document; nothing when the text does not read.</summary>
    public static ChannelVersionInfo? GetCurVersionInfo(string text)
    {
        Log.i("==VersionInfo:" + text);
        var doc = Services.VersionInfo.Parse(text, "the SDK version document");
        return doc is null ? null : new VersionInfos { data = doc.data }.GetVersionInfo();
    }
}
