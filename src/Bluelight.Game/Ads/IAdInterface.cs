/*
 * Lets ad code drive a back-end without knowing which SDK sits behind it. Callers ask the
 * readiness query of a kind before its show call; a back-end that lacks a kind answers false
 * there. Show calls return nothing, so rewards and closes arrive as events instead.
 */
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>What every ad back-end offers: networks, the controller that chooses among them, and SDK bridges.</summary>
public interface IAdInterface
{
    void Init();
    void RetryInitSdk();
    bool IsBannerReady(ADTYPE adtype);
    void ShowBannerAd(ADTYPE adtype);
    void HideBannerAd();
    bool IsCubeReady(ADTYPE adtype);
    void ShowClueAd(ADTYPE adtype);
    void HideClueAd();
    bool IsInterAdReady(ADTYPE adtype);
    bool IsInterAd_WaitTimeReady(ADTYPE adtype);
    void ShowInterstitialAd_WaitTime(ADTYPE adtype);
    void ShowInterstitialAd(ADTYPE adtype);
    bool IsRewardAdReady(ADTYPE adtype);
    void ShowRewardAd(ADTYPE adtype);
    void ShowRewardAdConfig();
    void ShowRewardAd2();
    bool IsFullScreenVideoAdReady();
    void ShowFullScreenVideoAd();
    void ShowExpressFeedAd(ADTYPE adtype);
    void HideExpressFeedAd();
    bool IsExpressFeedReady(ADTYPE adtype);
    void OnExitGame();
}
