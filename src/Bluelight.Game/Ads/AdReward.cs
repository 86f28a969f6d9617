using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>
/// Picks the network that plays a rewarded video: along an ordered list of networks, or by weight without letting one
/// network play too many times in a row. The video's outcome comes back through the SDK events, not through here.
/// </summary>
public static class AdReward
{
    static bool Ready(AdBase ad) => ad.IsRewardAdReady(ADTYPE.A_Auto);

    public static AdReadiness IsRewardAdReady(ADTYPE adtype, OrderedDictionary<ADTYPE, AdBase>? adDic) =>
        AdChooser.Readiness(adDic, adtype, Ready);

    public static AdBase? GetFirstReadyAd(OrderedDictionary<ADTYPE, AdBase>? adDic) => AdChooser.FirstReady(adDic, Ready);

    /// <summary>Asks one network (the first ready one for "any") to play; true when one was asked.</summary>
    public static bool RewardVideoShow(ADTYPE adtype, OrderedDictionary<ADTYPE, AdBase>? adDic)
    {
        AdBase? ad;
        if (AdChooser.IsAny(adtype)) ad = GetFirstReadyAd(adDic);
        else ad = IsRewardAdReady(adtype, adDic).IsReady ? adDic![adtype] : null;
        if (ad is null) return false;
        ad.ShowRewardAd(adtype);
        EventCenter.SendEvent(EventCenterName.PlayAd);
        return true;
    }

    /// <summary>The ordered path: the named network when ready, else the fallback order completed by every registered one.</summary>
    public static void ShowRewardAd(LookCount lookCount, ADTYPE adtype, OrderedDictionary<ADTYPE, AdBase>? adDic)
    {
        if (adDic is null || adDic.Count == 0) return;
        if (adtype != ADTYPE.A_Auto && IsRewardAdReady(adtype, adDic).IsReady)
        {
            RewardVideoShow(adtype, adDic);
            return;
        }
        if (!IsRewardAdReady(ADTYPE.A_Auto, adDic).IsReady) return;
        AddAdTypeToListAndShow(lookCount, adDic, AdRandomCtr.RewardFallbackOrder());
    }

    /// <summary>Tries the completed list, leaving a network on a run of more than one for a second pass.</summary>
    public static void AddAdTypeToListAndShow(LookCount lookCount, OrderedDictionary<ADTYPE, AdBase> adDic, List<ADTYPE> list)
    {
        AdRandomCtr.Complete(list, adDic);
        foreach (var t in list)
        {
            if (t == lookCount.type && lookCount.count > 1) continue;
            if (RewardVideoShow(t, adDic)) return;
        }
        foreach (var t in list)
            if (RewardVideoShow(t, adDic)) return;
    }

    /// <summary>The weighted path over the weights of the device's language.</summary>
    public static void ShowRewardAdConfig(LookCount lookCount, OrderedDictionary<ADTYPE, AdBase>? adDic)
    {
        var cn = AdRandomCtr.IsSimplifiedChinese();
        Log.i(cn ? "======CN 随机=======" : "======Other 随机=======");
        var chosen = AdChooser.Draw(cn ? AdRandomCtr.cn : AdRandomCtr.other, AdRandomCtr.oneAdPlayMaxCount, lookCount,
            t => IsRewardAdReady(t, adDic).IsReady, t => GetRewardOkExclude(t, adDic), "观看广告类型", out var text);
        Log.i(text + "   即将播放广告: " + chosen);
        RewardVideoShow(chosen, adDic);
    }

    public static ADTYPE GetRewardOkExclude(ADTYPE adtype, OrderedDictionary<ADTYPE, AdBase>? adDic) =>
        AdRandomCtr.GetOkExclude(adtype, t => IsRewardAdReady(t, adDic).IsReady);

    public static int GetAdLocalWeight(ADTYPE adtype) => AdRandomCtr.GetAdLocalWeight(adtype);
}
