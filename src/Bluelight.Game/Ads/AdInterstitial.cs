/*
 * Interstitial requests take one of two paths. The weighted path draws a network through
 * AdChooser.Draw and hands it to the ordered path, which plays a named network if ready and
 * otherwise walks a fallback list. Both end in InterstitialShow, which stamps the start time that
 * the readiness check reads back, so a play makes every network report not ready until the gap has
 * passed.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>
/// Picks the network that plays an interstitial (a full-screen video when one is ready) and keeps two interstitials
/// at least six seconds apart.
/// </summary>
public static class AdInterstitial
{
    /// <summary>When the running launch's last interstitial started, in seconds of the time stamp.</summary>
    public static long lastPlayTime { get => GameWorld.Launch.Own<LastPlay>().At; set => GameWorld.Launch.Own<LastPlay>().At = value; }

    sealed class LastPlay
    {
        public long At;
    }

    /// <summary>
    /// Either format counts as ready, so InterstitialShow must test both again to know which one to
    /// start.
    /// </summary>
    static bool Ready(AdBase ad) => ad.IsFullScreenVideoAdReady() || ad.IsInterAdReady(ADTYPE.A_Auto);

    public static AdReadiness IsInterAdReady(ADTYPE adtype, OrderedDictionary<ADTYPE, AdBase>? adDic)
    {
        if (adDic is null || adDic.Count == 0) return new(false, "");
        // With whole seconds this matches the test in InterstitialShow: after a play at 100, 105
        // is refused and 106 passes.
        if (Tools.GetNowTimeStamp() - lastPlayTime <= 5) return new(false, "");
        return AdChooser.Readiness(adDic, adtype, Ready);
    }

    public static AdBase? GetFirstReadyAd(OrderedDictionary<ADTYPE, AdBase>? adDic) => AdChooser.FirstReady(adDic, Ready);

    public static bool InterstitialShow(ADTYPE adtype, OrderedDictionary<ADTYPE, AdBase>? adDic)
    {
        AdBase? ad;
        if (AdChooser.IsAny(adtype)) ad = GetFirstReadyAd(adDic);
        else ad = IsInterAdReady(adtype, adDic).IsReady && adDic!.TryGetValue(adtype, out var one) ? one : null;
        if (ad is null) return false;
        var now = Tools.GetNowTimeStamp();
        // GetFirstReadyAd ignores the gap, so A_Auto and A_Config requests are held back only
        // here.
        if (now - lastPlayTime < 6) return false;
        lastPlayTime = now;
        if (ad.IsFullScreenVideoAdReady()) ad.ShowFullScreenVideoAd();
        else if (ad.IsInterAdReady(ADTYPE.A_Auto)) ad.ShowInterstitialAd(adtype);
        EventCenter.SendEvent(EventCenterName.PlayAd);
        return true;
    }

    /// <summary>The ordered path: the named network when ready, else one pass over the completed fallback order.</summary>
    public static void ShowInterstitialAd(ADTYPE adtype, OrderedDictionary<ADTYPE, AdBase>? adDic)
    {
        if (adDic is null || adDic.Count == 0) return;
        // A_Config passes this test when any network is ready, and then plays the first ready one
        // in registration order.
        if (adtype != ADTYPE.A_Auto && IsInterAdReady(adtype, adDic).IsReady)
        {
            InterstitialShow(adtype, adDic);
            return;
        }
        if (!IsInterAdReady(ADTYPE.A_Auto, adDic).IsReady) return;
        AddAdTypeToListAndShow(adDic, AdRandomCtr.InterstitialFallbackOrder());
    }

    /// <summary>
    /// Complete appends to the list passed in, so callers hand over one they can let change.
    /// </summary>
    public static void AddAdTypeToListAndShow(OrderedDictionary<ADTYPE, AdBase> adDic, List<ADTYPE> list)
    {
        foreach (var t in AdRandomCtr.Complete(list, adDic))
            if (InterstitialShow(t, adDic)) return;
    }

    /// <summary>The weighted path; the chosen network then goes along the ordered path.</summary>
    public static void ShowInterstitialAdConfig(LookCount lookCount, OrderedDictionary<ADTYPE, AdBase>? adDic)
    {
        var cn = AdRandomCtr.IsSimplifiedChinese();
        Log.i(cn ? "======插页 CN 随机=======" : "======插页 Other 随机=======");
        // A_Auto comes back when no weighted network is ready, which sends the call below to the
        // fallback order. With a limit of 2, the third draw in a row of one network is replaced
        // and the run restarts at 0.
        var chosen = AdChooser.Draw(cn ? AdRandomCtr.cnInterstitialAd : AdRandomCtr.otherInterstitialAd,
            AdRandomCtr.oneAdPlayMaxCountInterstitialAd, lookCount, t => IsInterAdReady(t, adDic).IsReady,
            t => GetInterstitialOkExclude(t, adDic), "插页广告类型", out var text);
        Log.i(text + "   即将播放插页广告: " + chosen);
        ShowInterstitialAd(chosen, adDic);
    }

    public static ADTYPE GetInterstitialOkExclude(ADTYPE adtype, OrderedDictionary<ADTYPE, AdBase>? adDic) =>
        AdRandomCtr.GetOkExclude(adtype, t => IsInterAdReady(t, adDic).IsReady);

    public static int GetAdLocalWeight(ADTYPE adtype) => AdRandomCtr.GetAdLocalWeight(adtype);
}
