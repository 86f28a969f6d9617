using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>
/// Base of an ad network adapter: it forwards to its back-end <see cref="m_IAd"/> when it has one, and answers "not
/// ready" and ignores shows when it has none. Adapters override what their SDK does differently.
/// </summary>
public abstract class AdBase : IAdInterface
{
    public bool IsInitOk;
    public IAdInterface? m_IAd;
    public string AppID = "";
    public ADTYPE adType;

    public virtual void Init() { }
    public virtual void RegisterInit() { }
    public virtual void RetryInitSdk() { }
    public virtual void Update() { }
    public virtual void LoginAccount() { }

    // Banner, cube and the plain interstitial readiness ask the back-end for any network: an adapter is one network.
    public virtual bool IsBannerReady(ADTYPE adtype) => m_IAd?.IsBannerReady(ADTYPE.A_Auto) ?? false;
    public virtual void ShowBannerAd(ADTYPE adtype) => m_IAd?.ShowBannerAd(ADTYPE.A_Auto);
    public virtual void HideBannerAd() => m_IAd?.HideBannerAd();
    public virtual bool IsCubeReady(ADTYPE adtype) => m_IAd?.IsCubeReady(ADTYPE.A_Auto) ?? false;
    public virtual void ShowClueAd(ADTYPE adtype) => m_IAd?.ShowClueAd(ADTYPE.A_Auto);
    public virtual void HideClueAd() => m_IAd?.HideClueAd();
    public virtual bool IsInterAdReady(ADTYPE adtype) => m_IAd?.IsInterAdReady(ADTYPE.A_Auto) ?? false;
    public virtual bool IsInterAd_WaitTimeReady(ADTYPE adtype) => m_IAd?.IsInterAd_WaitTimeReady(adtype) ?? false;
    public virtual void ShowInterstitialAd_WaitTime(ADTYPE adtype) => m_IAd?.ShowInterstitialAd_WaitTime(adtype);

    public virtual void ShowInterstitialAd(ADTYPE adtype)
    {
        EventCenter.SendEvent(EventCenterName.PlayInterstitialName, adType.ToString());
        m_IAd?.ShowInterstitialAd(adtype);
    }

    public virtual bool IsRewardAdReady(ADTYPE adtype) => m_IAd?.IsRewardAdReady(adtype) ?? false;

    public virtual void ShowRewardAd(ADTYPE adtype)
    {
        EventCenter.SendEvent(EventCenterName.PlayVideoName, adType.ToString());
        m_IAd?.ShowRewardAd(adtype);
    }

    public virtual void ShowRewardAdConfig() => m_IAd?.ShowRewardAdConfig();
    public virtual void ShowRewardAd2() => m_IAd?.ShowRewardAd2();
    public virtual bool IsFullScreenVideoAdReady() => m_IAd?.IsFullScreenVideoAdReady() ?? false;

    public virtual void ShowFullScreenVideoAd()
    {
        EventCenter.SendEvent(EventCenterName.PlayInterstitialName, adType.ToString());
        m_IAd?.ShowFullScreenVideoAd();
    }

    public virtual bool IsExpressFeedReady(ADTYPE adtype) => m_IAd?.IsExpressFeedReady(adtype) ?? false;
    public virtual void ShowExpressFeedAd(ADTYPE adtype) => m_IAd?.ShowExpressFeedAd(adtype);
    public virtual void HideExpressFeedAd() => m_IAd?.HideExpressFeedAd();
    public virtual void OnExitGame() => m_IAd?.OnExitGame();

    /// <summary>Makes an adapter of the network and starts it.</summary>
    public static T CreateObj<T>(ADTYPE adType) where T : AdBase, new()
    {
        var ad = new T { adType = adType };
        ad.Init();
        return ad;
    }

    /// <summary>Makes, starts and registers an adapter; nothing (with a warning) when the network has one already.</summary>
    public static T? CreateObj<T>(ADTYPE adType, OrderedDictionary<ADTYPE, AdBase> adDic) where T : AdBase, new()
    {
        if (adDic.ContainsKey(adType))
        {
            Log.w("== 已经创建过了:" + adType);
            return null;
        }
        var ad = CreateObj<T>(adType);
        adDic[adType] = ad;
        return ad;
    }

    /// <summary>
    /// Reads an adapter's settings asset: first the one of this platform and channel, then the shared one. Nothing, with
    /// an alert, when the channel is unknown or no asset exists. <paramref name="json"/> is the asset's text, "{}" else.
    /// </summary>
    public static T? GetConfig<T>(string assetName, out string json) where T : class
    {
        json = "{}";
        var channel = KSDK.ChannelName();
        if (string.IsNullOrEmpty(channel))
        {
            Alert("未发现" + typeof(T).Name + "配置 对应的渠道名称");
            return null;
        }
        if (channel == "IOS")
        {
            Alert("渠道选择错误,当前为安卓渠道,但是你选择的是IOS渠道配置");
            return null;
        }
        var first = "KSDK/" + Tools.GetPlatformName() + "/" + channel + "/" + assetName;
        var text = BuiltInResources.LoadText(first) ?? BuiltInResources.LoadText(assetName);
        if (text is null)
        {
            Alert("没找到广告配置文件: Resources/" + first);
            return null;
        }
        var asset = JsonUtil.FromJson<T>(text, assetName);
        if (asset is not null) json = text;
        return asset;
    }

    static void Alert(string message) => Tools.ShowNativeAlert("警告", message, "确定", "", null, null);

    /// <summary>Warns when an adapter's list of unit IDs has an empty one.</summary>
    public static void CheckID(ADTYPE adType, IReadOnlyList<string>? ids)
    {
        if (ids is { Count: > 0 } && ids.Any(string.IsNullOrEmpty))
            Alert("未配置 " + adType + " 相关ID");
    }
}
