using System.Text;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>The network picked last by a weighted draw and how many times in a row it was picked.</summary>
public sealed class LookCount
{
    public ADTYPE type = ADTYPE.A_Auto;
    public int count;
}

/// <summary>
/// Whether an ad kind is ready: the flag, and the names of the ready networks each followed by a comma, in
/// registration order.
/// </summary>
public readonly record struct AdReadiness(bool IsReady, string ReadyNames);

/// <summary>What the choosers of every ad kind share.</summary>
static class AdChooser
{
    public static bool IsAny(ADTYPE t) => t is ADTYPE.A_Auto or ADTYPE.A_Config;

    /// <summary>The readiness of a kind: for a named network, whether that one is registered and ready.</summary>
    public static AdReadiness Readiness(OrderedDictionary<ADTYPE, AdBase>? adDic, ADTYPE adtype, Func<AdBase, bool> isReady)
    {
        if (adDic is null || adDic.Count == 0) return new(false, "");
        var names = new StringBuilder();
        var any = false;
        foreach (var (type, ad) in adDic)
        {
            if (!isReady(ad)) continue;
            any = true;
            names.Append(type).Append(',');
        }
        if (!IsAny(adtype)) any = adDic.TryGetValue(adtype, out var one) && isReady(one);
        return new(any, names.ToString());
    }

    public static AdBase? FirstReady(OrderedDictionary<ADTYPE, AdBase>? adDic, Func<AdBase, bool> isReady) =>
        adDic?.Values.FirstOrDefault(isReady);

    /// <summary>
    /// The weighted draw shared by rewarded ads and interstitials: draws a ready network by weight, counts the run of
    /// one network, and replaces the draw by another ready network once the run passes the limit.
    /// </summary>
    public static ADTYPE Draw(List<ItemRandomObject> weights, int limit, LookCount lookCount, Func<ADTYPE, bool> isReady,
        Func<ADTYPE, ADTYPE> exclude, string kindLabel, out string logText)
    {
        var candidates = weights.Where(w => isReady(w.adtype)).ToList();
        if (candidates.Count == 0)
        {
            logText = "";
            return ADTYPE.A_Auto;
        }
        var drawn = AdRandomCtr.GetItemRandom3(candidates).adtype;
        if (lookCount.type == drawn) lookCount.count++;
        else
        {
            lookCount.type = drawn;
            lookCount.count = 1;
        }
        logText = "随机命中:" + drawn + "  " + kindLabel + ":" + lookCount.type + " 播放次数: " + lookCount.count;
        if (lookCount.count < limit + 1) return drawn;
        lookCount.type = ADTYPE.A_Auto;
        lookCount.count = 0;
        return exclude(drawn);
    }
}
