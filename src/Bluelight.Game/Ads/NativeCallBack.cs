using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>
/// The receiver of an ad plugin's messages: each becomes an SDK event, which the ad manager handles on the main
/// thread, or another effect. A phone's plugin sends them from its own threads; the desktop's stand-in plugin
/// (<see cref="StandInAdBridge"/>) sends the same messages.
/// </summary>
public static class NativeCallBack
{
    public static void InterstitialClose(string text) => EventCenter.SendEvent(EventCenterName.InterstitialClose);

    public static void RewardClose(string text) => EventCenter.SendEvent(EventCenterName.RewardClose);

    /// <summary>A rewarded ad was watched to its end; the flag is not read.</summary>
    public static void RewardCallBack(string flag) => EventCenter.SendEvent(EventCenterName.RewardComplete);

    public static void InitCallBack(string text) => Log.i("===InitCallBack:" + text);

    public static void AdLog(string text) => Log.i("[NativeLog]" + text);

    /// <summary>The ad network's user ID: kept in the preferences and announced.</summary>
    public static void UidCallBack(string text)
    {
        Log.i("[UidCallBack]" + text);
        PlayerPrefs.SetString("ThirdUID", text);
        PlayerPrefs.Save();
        EventCenter.SendEvent(EventCenterName.UserInfo, text);
    }

    /// <summary>The store's install referrer: parsed on the main thread.</summary>
    public static void InstallReferrer(string referrer)
    {
        Log.i("=== [NativeCallBack] [InstallReferrer]" + referrer);
        Loom.QueueOnMainThread(_ => new GooglePlayInstallReferrer().Parse(referrer));
    }
}
