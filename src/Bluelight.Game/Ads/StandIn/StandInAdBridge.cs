using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;

namespace Bluelight.Game.Ads;

/// <summary>
/// The desktop's ad plugin, where a phone has the ad network's own: the back-end of the stand-in network's adapter.
/// It plays each ad as a panel marked as a stand-in and answers with the messages a plugin sends
/// (<see cref="NativeCallBack"/>). Rewarded ads are on unless the settings switch them off; interstitials and banners
/// are off unless switched on. Cube, feed and full-screen video ads do not exist here.
/// </summary>
public sealed class StandInAdBridge : IAdInterface
{
    /// <summary>The source name the stand-in gives for the ads it plays.</summary>
    public const string SourceName = "StandIn";

    AdStandInPanel? _playing;

    static ServiceSettings Settings => ServiceSettings.Current;
    bool Free => !_playing.IsAlive();

    public void Init() => NativeCallBack.InitCallBack("stand-in ads: rewarded " + (Settings.AdsRewarded ? "on" : "off")
        + ", interstitial " + (Settings.AdsInterstitial ? "on" : "off") + ", banner " + (Settings.AdsBanner ? "on" : "off"));

    public void RetryInitSdk() { }
    public bool IsRewardAdReady(ADTYPE adtype) => Settings.AdsRewarded && Free;
    public bool IsInterAdReady(ADTYPE adtype) => Settings.AdsInterstitial && Free;
    public bool IsInterAd_WaitTimeReady(ADTYPE adtype) => IsInterAdReady(adtype);
    public bool IsBannerReady(ADTYPE adtype) => Settings.AdsBanner;
    public bool IsCubeReady(ADTYPE adtype) => false;
    public bool IsExpressFeedReady(ADTYPE adtype) => false;
    public bool IsFullScreenVideoAdReady() => false;

    public void ShowRewardAd(ADTYPE adtype) => Play(AdStandInKind.Rewarded, watched =>
    {
        if (watched) NativeCallBack.RewardCallBack("1");
        NativeCallBack.RewardClose("");
    }, () => EventCenter.SendEvent(EventCenterName.RewardFail));

    public void ShowRewardAdConfig() => ShowRewardAd(ADTYPE.A_Auto);
    public void ShowRewardAd2() => ShowRewardAd(ADTYPE.A_Auto);

    public void ShowInterstitialAd(ADTYPE adtype) =>
        Play(AdStandInKind.Interstitial, _ => NativeCallBack.InterstitialClose(""), () => NativeCallBack.InterstitialClose(""));

    public void ShowInterstitialAd_WaitTime(ADTYPE adtype) => ShowInterstitialAd(adtype);

    public void ShowBannerAd(ADTYPE adtype)
    {
        if (Settings.AdsBanner) AdStandInBanner.Show();
    }

    public void HideBannerAd() => AdStandInBanner.Hide();
    public void ShowClueAd(ADTYPE adtype) { }
    public void HideClueAd() { }
    public void ShowFullScreenVideoAd() { }
    public void ShowExpressFeedAd(ADTYPE adtype) { }
    public void HideExpressFeedAd() { }
    public void OnExitGame() { }

    /// <summary>What the stand-in offers and whether each kind could play now: the desktop's answer to a
    /// mediation's debugger, which lists its networks and their ad units.</summary>
    public static string DescribeState(AdManager? ads)
    {
        static string Kind(string name, bool on, bool ready) => name + (on ? ready ? " 开·就绪" : " 开·未就绪" : " 关");
        return "广告中介:替身广告 | " + Kind("激励", Settings.AdsRewarded, ads?.IsRewardAdOk(ADTYPE.A_Auto) ?? false)
            + " | " + Kind("插页", Settings.AdsInterstitial, ads?.IsInterAdOk(ADTYPE.A_Auto) ?? false)
            + " | " + Kind("横幅", Settings.AdsBanner, ads?.IsBannerReady() ?? false);
    }

    void Play(AdStandInKind kind, Action<bool> ended, Action failed)
    {
        EventCenter.SendEvent(EventCenterName.ADSourceName, SourceName);
        _playing = AdStandInPanel.Open(kind, Settings.AdsStandInSeconds, watched =>
        {
            _playing = null;
            ended(watched);
        });
        if (_playing is not null) return;
        Log.w("AdStandIn", "no screen to show the stand-in ad on; it failed");
        failed();
    }
}
