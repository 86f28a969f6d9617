/*
 * Stands in for a real ad network and writes the weight settings that ad selection reads.
 * Readiness checks return flags the test has set, while show and hide calls append a word to one
 * list, so a test sees both which calls came and in what order. The helpers below key such fakes
 * by their type and build the settings as JSON text.
 */
using Bluelight.Game.Ads;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Tests.Ads;

/// <summary>An ad network whose readiness the test sets and whose shows it counts.</summary>
sealed class FakeAd : AdBase
{
    public bool Reward, Inter, FullScreen, Banner;
    public readonly List<string> Shown = new();

    public static FakeAd Of(ADTYPE type, bool reward = false, bool inter = false, bool banner = false, bool fullScreen = false) =>
        new() { adType = type, Reward = reward, Inter = inter, Banner = banner, FullScreen = fullScreen };

    /// <summary>
    /// The type asked for is ignored: the flag answers for whichever type the caller names.
    /// </summary>
    public override bool IsRewardAdReady(ADTYPE adtype) => Reward;
    public override bool IsInterAdReady(ADTYPE adtype) => Inter;
    public override bool IsFullScreenVideoAdReady() => FullScreen;
    public override bool IsBannerReady(ADTYPE adtype) => Banner;
    public override void ShowRewardAd(ADTYPE adtype) => Shown.Add("reward");
    public override void ShowInterstitialAd(ADTYPE adtype) => Shown.Add("inter");
    public override void ShowFullScreenVideoAd() => Shown.Add("full");
    public override void ShowBannerAd(ADTYPE adtype) => Shown.Add("banner");
    public override void HideBannerAd() => Shown.Add("hide");
}

static class Ads
{
    public static OrderedDictionary<ADTYPE, AdBase> Dic(params FakeAd[] ads)
    {
        var d = new OrderedDictionary<ADTYPE, AdBase>();
        // Assigned by key, so a second ad of the same type replaces the first instead of throwing.
        foreach (var a in ads) d[a.adType] = a;
        return d;
    }

    /// <summary>Weights for one language set, from "type:weight" pairs.</summary>
    public static string Config(string cn, string other, string? inter = null)
    {
        static string Item(string pairs)
        {
            // "A_Auto:1 A_VungleAd:3" becomes {"key":["A_Auto","A_VungleAd"],"value":[1,3]}.
            // Weights go out unquoted, so they must be valid JSON numbers.
            var p = pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(x => x.Split(':')).ToArray();
            return "{\"key\":[" + string.Join(",", p.Select(x => "\"" + x[0] + "\"")) + "],\"value\":[" + string.Join(",", p.Select(x => x[1])) + "]}";
        }
        // Null leaves the interstitial section out altogether; otherwise both language sets get
        // the same weights.
        var interPart = inter is null ? "" : ",\"InterstitialAd\":{\"oneAdPlayMaxCount\":2,\"InterstitialAdTime\":99,\"cn\":" + Item(inter) + ",\"other\":" + Item(inter) + "}";
        return "{\"oneAdPlayMaxCount\":2,\"cn\":" + Item(cn) + ",\"other\":" + Item(other) + interPart + "}";
    }
}
