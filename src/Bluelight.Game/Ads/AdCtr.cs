using System.Text;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>
/// The ad controller: one adapter per ad network, kept in the order they registered, and every ad operation answered
/// by the chooser of its kind.
/// </summary>
public sealed class AdCtr : IAdInterface
{
    public LookCount lookCount = new();
    public LookCount lookInterstitialCount = new();
    public readonly OrderedDictionary<ADTYPE, AdBase> m_AdDic = new();

    /// <summary>Starts the adapters registered so far and logs which networks are in use.</summary>
    public void Init()
    {
        lookCount = new LookCount();
        lookInterstitialCount = new LookCount();
        // Each network adapter of a build would be created here; the desktop build has none of its own, and its one
        // network, the stand-in, registers itself after this start-up, as an ad mediation does.
        GDTActionTrackAdapter.Init();
        BDTrackAdapter.Init();
        var used = new StringBuilder();
        foreach (var (type, ad) in m_AdDic)
        {
            ad.RegisterInit();
            used.Append(type).Append("  ");
        }
        Log.i("===使用了的广告:" + used);
    }

    /// <summary>Adds an adapter under its network; a second one for a network is refused.</summary>
    public void RegisterAd(AdBase? ad)
    {
        if (ad is null) return;
        if (m_AdDic.ContainsKey(ad.adType))
        {
            Log.w("==  已经创建过了:" + ad.adType);
            return;
        }
        m_AdDic[ad.adType] = ad;
        Log.i("== RegisterAd:" + ad.adType);
    }

    public void RetryInitSdk() { }

    public void Update()
    {
        foreach (var ad in m_AdDic.Values) ad.Update();
    }

    public bool IsBannerReady(ADTYPE adtype) => Logged(AdBanner.IsBannerReady(m_AdDic, adtype), "======准备好了的Banner广告======:", whenReadyOnly: true);

    public void ShowBannerAd(ADTYPE adtype)
    {
        if (IsBannerReady(adtype)) AdBanner.ShowBannerAd(m_AdDic, adtype);
    }

    public void HideBannerAd() => AdBanner.HideBannerAd(m_AdDic);
    public bool IsCubeReady(ADTYPE adtype) => Logged(AdBanner.IsCubeBannerReady(m_AdDic, adtype), "======准备好了的 中间方形 Banner广告======:", whenReadyOnly: true);
    public void ShowClueAd(ADTYPE adtype) => AdBanner.ShowCubeBannerAd(m_AdDic, adtype);
    public void HideClueAd() => AdBanner.HideCubeBannerAd(m_AdDic);
    public bool IsInterAdReady(ADTYPE adtype) => Logged(AdInterstitial.IsInterAdReady(adtype, m_AdDic), "======准备好了的插页广告======:", whenReadyOnly: false);

    public void ShowInterstitialAd(ADTYPE adtype)
    {
        if (adtype == ADTYPE.A_Config) AdInterstitial.ShowInterstitialAdConfig(lookInterstitialCount, m_AdDic);
        else AdInterstitial.ShowInterstitialAd(adtype, m_AdDic);
    }

    public void ShowInterstitialAdConfig() => AdInterstitial.ShowInterstitialAdConfig(lookInterstitialCount, m_AdDic);
    public bool IsInterAd_WaitTimeReady(ADTYPE adtype) => false;
    public void ShowInterstitialAd_WaitTime(ADTYPE adtype) { }
    public bool IsRewardAdReady(ADTYPE adtype) => Logged(AdReward.IsRewardAdReady(adtype, m_AdDic), "======准备好了的激励广告======:", whenReadyOnly: false);
    public bool IsRewardAdOk2(ADTYPE adtype) => AdReward.IsRewardAdReady(adtype, m_AdDic).IsReady;

    public void ShowRewardAd(ADTYPE adtype)
    {
        if (adtype == ADTYPE.A_Config) AdReward.ShowRewardAdConfig(lookCount, m_AdDic);
        else AdReward.ShowRewardAd(lookCount, adtype, m_AdDic);
    }

    public void ShowRewardAdConfig() => AdReward.ShowRewardAdConfig(lookCount, m_AdDic);
    public void ShowRewardAd2() => AdReward.ShowRewardAd(lookCount, ADTYPE.A_Auto, m_AdDic);
    public void ShowFullScreenVideoAd() { }
    public bool IsFullScreenVideoAdReady() => false;
    public void ShowExpressFeedAd(ADTYPE adtype) => AdBanner.ShowExpressFeedAd(adtype, m_AdDic);
    public void HideExpressFeedAd() => AdBanner.HideExpressFeedAd(m_AdDic);
    public bool IsExpressFeedReady(ADTYPE adtype) => Logged(AdBanner.IsExpressFeedReady(m_AdDic, adtype), "======准备好了的 信息流广告======:", whenReadyOnly: true);

    public void OnExitGame()
    {
        foreach (var ad in m_AdDic.Values) ad.OnExitGame();
    }

    public void LoginAccount()
    {
        foreach (var ad in m_AdDic.Values) ad.LoginAccount();
    }

    static bool Logged(AdReadiness answer, string prefix, bool whenReadyOnly)
    {
        if (answer.ReadyNames.Length > 0 && (answer.IsReady || !whenReadyOnly)) Log.i(prefix + answer.ReadyNames);
        return answer.IsReady;
    }
}
