/*
 * Shows and hides three kinds of lasting ad through one shared path. A Kind bundles the adapter
 * calls for one sort of ad, and the public methods pair a Kind with the caller's dictionary of
 * adapters. ShowKind settles on a network and leaves the showing to ShowOne, while HideKind goes
 * to every adapter. Nothing is remembered between calls, so the class does not know which ad is
 * up.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>
/// Picks the network that shows one of the ads that stay until hidden: the bottom banner, the middle square ("cube")
/// and the express feed. Networks are tried in a random order, and no SDK event is sent.
/// </summary>
public static class AdBanner
{
    /// <summary>One kind of lasting ad: how an adapter answers, shows and hides it, and its log suffix.</summary>
    sealed record Kind(Func<AdBase, bool> IsReady, Action<AdBase> Show, Action<AdBase> Hide, string Suffix);

    static readonly Kind Banner = new(a => a.IsBannerReady(ADTYPE.A_Auto), a => a.ShowBannerAd(ADTYPE.A_Auto), a => a.HideBannerAd(), " Banner");
    static readonly Kind Cube = new(a => a.IsCubeReady(ADTYPE.A_Auto), a => a.ShowClueAd(ADTYPE.A_Auto), a => a.HideClueAd(), "中间方形 Banner");
    /// <summary>
    /// AdBase hands the feed's type on to its back-end unchanged, so A_Auto is what the back-end
    /// receives unless an adapter overrides this.
    /// </summary>
    static readonly Kind Feed = new(a => a.IsExpressFeedReady(ADTYPE.A_Auto), a => a.ShowExpressFeedAd(ADTYPE.A_Auto), a => a.HideExpressFeedAd(), "信息流广告");

    public static AdReadiness IsBannerReady(OrderedDictionary<ADTYPE, AdBase>? adDic, ADTYPE adtype) => AdChooser.Readiness(adDic, adtype, Banner.IsReady);
    public static AdReadiness IsCubeBannerReady(OrderedDictionary<ADTYPE, AdBase>? adDic, ADTYPE adtype) => AdChooser.Readiness(adDic, adtype, Cube.IsReady);
    public static AdReadiness IsExpressFeedReady(OrderedDictionary<ADTYPE, AdBase>? adDic, ADTYPE adtype) => AdChooser.Readiness(adDic, adtype, Feed.IsReady);

    public static void ShowBannerAd(OrderedDictionary<ADTYPE, AdBase>? adDic, ADTYPE adtype) => ShowKind(Banner, adDic, adtype);
    public static void ShowCubeBannerAd(OrderedDictionary<ADTYPE, AdBase>? adDic, ADTYPE adtype) => ShowKind(Cube, adDic, adtype);
    public static void ShowExpressFeedAd(ADTYPE adtype, OrderedDictionary<ADTYPE, AdBase>? adDic) => ShowKind(Feed, adDic, adtype);

    public static void HideBannerAd(OrderedDictionary<ADTYPE, AdBase>? adDic) => HideKind(Banner, adDic);
    public static void HideCubeBannerAd(OrderedDictionary<ADTYPE, AdBase>? adDic) => HideKind(Cube, adDic);
    public static void HideExpressFeedAd(OrderedDictionary<ADTYPE, AdBase>? adDic) => HideKind(Feed, adDic);

    /// <summary>
    /// Tries exactly the given network, with no fallback to another.
    /// </summary>
    public static bool BannerShow(ADTYPE adtype, OrderedDictionary<ADTYPE, AdBase>? adDic) => ShowOne(Banner, adtype, adDic);
    public static bool CubeBannerShow(ADTYPE adtype, OrderedDictionary<ADTYPE, AdBase>? adDic) => ShowOne(Cube, adtype, adDic);
    public static bool ExpressFeedShow(ADTYPE adtype, OrderedDictionary<ADTYPE, AdBase>? adDic) => ShowOne(Feed, adtype, adDic);

    public static List<ADTYPE> AddAdTypeToList(OrderedDictionary<ADTYPE, AdBase> adDic, List<ADTYPE> list) => AdRandomCtr.Complete(list, adDic);

    static bool ShowOne(Kind kind, ADTYPE adtype, OrderedDictionary<ADTYPE, AdBase>? adDic)
    {
        // A network without an adapter gives false instead of throwing, so callers may pass types
        // that were never registered.
        if (adDic is null || !adDic.TryGetValue(adtype, out var ad) || !kind.IsReady(ad)) return false;
        Log.i("======显示 " + adtype + kind.Suffix);
        kind.Show(ad);
        // True means the adapter was told to show, not that an ad appeared, since Show reports
        // nothing back.
        return true;
    }

    static void ShowKind(Kind kind, OrderedDictionary<ADTYPE, AdBase>? adDic, ADTYPE adtype)
    {
        if (adDic is null || adDic.Count == 0) return;
        // A named network that is ready takes the request alone; one that is not ready falls
        // through to the random search.
        if (adtype != ADTYPE.A_Auto && AdChooser.Readiness(adDic, adtype, kind.IsReady).IsReady)
        {
            ShowOne(kind, adtype, adDic);
            return;
        }
        if (!AdChooser.Readiness(adDic, ADTYPE.A_Auto, kind.IsReady).IsReady) return;
        // The first network that accepts ends the search. With a shuffled order of X, Y, Z, where
        // X has no adapter and Y is ready, X gives false, Y shows and Z is never asked.
        foreach (var t in Tools.RandomSortList(AddAdTypeToList(adDic, AdRandomCtr.BannerFallbackOrder())))
            if (ShowOne(kind, t, adDic)) return;
    }

    static void HideKind(Kind kind, OrderedDictionary<ADTYPE, AdBase>? adDic)
    {
        if (adDic is null) return;
        // Every adapter is told to hide, because no record says which one showed the ad.
        foreach (var ad in adDic.Values) kind.Hide(ad);
    }
}
