using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;

namespace Bluelight.Game.Ads;

/// <summary>
/// The desktop's one ad network, in place of a real one: it plays every ad as a panel marked as a stand-in and tells
/// the ad manager what happened through the same SDK events a network sends. It reports no revenue. Rewarded ads are
/// on unless the settings switch them off; interstitials and banners are off unless switched on.
/// </summary>
public sealed class StandInAdNetwork : AdBase
{
    /// <summary>The source name the stand-in gives for the ads it plays.</summary>
    public const string SourceName = "StandIn";

    AdStandInPanel? _playing;

    static ServiceSettings Settings => ServiceSettings.Current;

    /// <summary>Registers the stand-in as the network behind every choice, as an ad mediation does.</summary>
    public static void Register(AdCtr ctr)
    {
        var ad = CreateObj<StandInAdNetwork>(ADTYPE.A_Auto);
        ad.IsInitOk = true;
        ctr.RegisterAd(ad);
        Log.i("AdStandIn", $"stand-in ads: rewarded {(Settings.AdsRewarded ? "on" : "off")}, interstitial "
            + $"{(Settings.AdsInterstitial ? "on" : "off")}, banner {(Settings.AdsBanner ? "on" : "off")}");
    }

    bool Free => !_playing.IsAlive();

    public override bool IsRewardAdReady(ADTYPE adtype) => Settings.AdsRewarded && Free;
    public override bool IsInterAdReady(ADTYPE adtype) => Settings.AdsInterstitial && Free;
    public override bool IsBannerReady(ADTYPE adtype) => Settings.AdsBanner;
    public override bool IsCubeReady(ADTYPE adtype) => false;
    public override bool IsExpressFeedReady(ADTYPE adtype) => false;
    public override bool IsFullScreenVideoAdReady() => false;

    public override void ShowRewardAd(ADTYPE adtype)
    {
        base.ShowRewardAd(adtype);
        Play(AdStandInKind.Rewarded, watched =>
        {
            if (watched) EventCenter.SendEvent(EventCenterName.RewardComplete);
            EventCenter.SendEvent(EventCenterName.RewardClose);
        }, () => EventCenter.SendEvent(EventCenterName.RewardFail));
    }

    public override void ShowInterstitialAd(ADTYPE adtype)
    {
        base.ShowInterstitialAd(adtype);
        Play(AdStandInKind.Interstitial, _ => EventCenter.SendEvent(EventCenterName.InterstitialClose),
            () => EventCenter.SendEvent(EventCenterName.InterstitialClose));
    }

    public override void ShowBannerAd(ADTYPE adtype)
    {
        if (Settings.AdsBanner) AdStandInBanner.Show();
    }

    public override void HideBannerAd() => AdStandInBanner.Hide();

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
