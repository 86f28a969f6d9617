using System.Collections.Immutable;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>One weighted entry of a draw.</summary>
public class RandomObject
{
    public int Weight;
}

/// <summary>A weighted ad network: its place in the list it came from, its name and its type.</summary>
public sealed class ItemRandomObject : RandomObject
{
    public int item;
    public string name = "";
    public ADTYPE adtype;
}

/// <summary>
/// The weights by which rewarded ads and interstitials pick a network, one set for Simplified Chinese devices and one
/// for every other language, and the weighted draws. The weights come from the built-in document "adsdkconfig".
/// </summary>
public static class AdRandomCtr
{
    public const string BuiltInAsset = "adsdkconfig";

    public static List<ItemRandomObject> cn { get => Loaded.Cn; set => Loaded.Cn = value; }
    public static List<ItemRandomObject> other { get => Loaded.Other; set => Loaded.Other = value; }
    public static int oneAdPlayMaxCount { get => Loaded.MaxCount; set => Loaded.MaxCount = value; }
    public static List<ItemRandomObject> cnInterstitialAd { get => Loaded.CnInterstitial; set => Loaded.CnInterstitial = value; }
    public static List<ItemRandomObject> otherInterstitialAd { get => Loaded.OtherInterstitial; set => Loaded.OtherInterstitial = value; }
    public static int oneAdPlayMaxCountInterstitialAd { get => Loaded.MaxCountInterstitial; set => Loaded.MaxCountInterstitial = value; }
    /// <summary>Read from the document; nothing of the ad system uses it.</summary>
    public static int InterstitialAdWaitTime { get => Loaded.InterstitialWait; set => Loaded.InterstitialWait = value; }

    // The weights the running launch has loaded, and the defaults before it loads any.
    sealed class Weights
    {
        public List<ItemRandomObject> Cn = new();
        public List<ItemRandomObject> Other = new();
        public int MaxCount = 2;
        public List<ItemRandomObject> CnInterstitial = new();
        public List<ItemRandomObject> OtherInterstitial = new();
        public int MaxCountInterstitial = 2;
        public int InterstitialWait = 240;
    }

    static Weights Loaded => GameWorld.Launch.Own<Weights>();

    /// <summary>Whether the device speaks Simplified Chinese, which picks the "cn" weights and fallback orders.</summary>
    public static Func<bool> IsSimplifiedChinese { get => s_isSimplifiedChinese.Value; set => s_isSimplifiedChinese.Value = value; }
    static readonly Seam<Func<bool>> s_isSimplifiedChinese = new(() =>
        CultureInfo.CurrentUICulture.Name is "zh-Hans" or "zh-CN" or "zh-SG" or "zh-Hans-CN" or "zh-Hans-SG");

    /// <summary>Loads the weights from the text, or from the built-in document when none is given.</summary>
    /// <exception cref="FormatException">The text is no weight document; the weights stay as they were.</exception>
    public static void InitRandomConfig(string? configJson = null)
    {
        if (configJson is null)
        {
            configJson = BuiltInResources.LoadText(BuiltInAsset) ?? throw new FormatException($"the built-in \"{BuiltInAsset}\" is missing");
            Log.i("=======使用广告默认配置!");
        }
        else Log.i("=======使用广告服务器配置!");

        var doc = AdConfig.Parse(configJson);
        cn = doc.Cn;
        other = doc.Other;
        oneAdPlayMaxCount = doc.MaxCount;
        if (doc.Interstitial is not { } inter)
        {
            cnInterstitialAd = new();
            otherInterstitialAd = new();
            return;
        }
        cnInterstitialAd = inter.Cn;
        otherInterstitialAd = inter.Other;
        oneAdPlayMaxCountInterstitialAd = inter.MaxCount;
        InterstitialAdWaitTime = inter.InterstitialTime;
    }

    /// <summary>Fetches a weight document and loads it; a failed request or a document that does not read changes nothing.</summary>
    public static void InitRandomConfigUrl(string url) => Core.HttpClient.Get(url, ret =>
    {
        if (!ret.isOk) return;
        Log.i("SeverConfig:" + ret.text);
        try { InitRandomConfig(ret.text); }
        catch (FormatException e) { Log.w("AdRandomCtr", $"weights from {url} ignored: {e.Message}"); }
    });

    /// <summary>
    /// The weighted draw of the controllers. It draws from the game's seeded random source rather than reseeding one
    /// from the clock each time, which gave the same draw to calls within one clock tick.
    /// </summary>
    public static T GetItemRandom3<T>(IReadOnlyList<T> list) where T : RandomObject
    {
        var total = list.Sum(e => e.Weight);
        var r = total > 0 ? Extend_Random.Source.Next(total) : 0;
        return PickByDraw(list, r) ?? Tools.RandomSortList(list.ToList())[0];
    }

    /// <summary>The entry whose span of the running weight sum holds <paramref name="r"/>; nothing when all weights are 0.</summary>
    public static T? PickByDraw<T>(IReadOnlyList<T> list, int r) where T : RandomObject
    {
        var s = 0;
        foreach (var e in list)
        {
            if (s <= r && r < s + e.Weight) return e;
            s += e.Weight;
        }
        return null;
    }

    /// <summary>A second weighted draw, on a generator of its own seeded from the launch's source.</summary>
    public static ItemRandomObject GetRandomItem2(IReadOnlyList<ItemRandomObject> list)
    {
        var total = list.Sum(e => e.Weight);
        var r = total > 0 ? new GameRandom(GetRandomSeed()).Next(total) : 0;
        var chosen = list[0];
        foreach (var e in list)
        {
            if (e.Weight >= r)
            {
                chosen = e;
                break;
            }
            r -= e.Weight;
        }
        Log.i(string.Format(CultureInfo.InvariantCulture, "恭喜获得一个{0}", chosen.adtype));
        return chosen;
    }

    /// <summary><paramref name="count"/> distinct entries, heavier ones more likely first; the list itself when all are asked for.</summary>
    public static List<T>? GetRandomList<T>(List<T>? list, int count) where T : RandomObject
    {
        if (list is null) return null;
        if (count <= 0 || count >= list.Count) return list;
        var maxValue = list.Sum(e => e.Weight + 1);
        var random = new GameRandom(GetRandomSeed());
        return list.Select(e => (e, key: e.Weight + random.Next(maxValue) + 1))
            .OrderByDescending(p => p.key).Take(count).Select(p => p.e).ToList();
    }

    // From the launch's seeded source like every other draw, so a replayed seed shows the same ads.
    internal static int GetRandomSeed() => Extend_Random.GetRandomSeed();

    /// <summary>The weight a network has in the draw that replaces one picked too often.</summary>
    public static int GetAdLocalWeight(ADTYPE adtype) => adtype switch
    {
        ADTYPE.A_TTAd => 30,
        ADTYPE.A_Admob => 50,
        ADTYPE.A_GDT => 30,
        _ => 10,
    };

    /// <summary>
    /// Another ready network than <paramref name="excluded"/>, drawn by local weight over every network type in
    /// declaration order; <c>A_Auto</c> when none is ready.
    /// </summary>
    public static ADTYPE GetOkExclude(ADTYPE excluded, Func<ADTYPE, bool> isReady)
    {
        var entries = new List<ItemRandomObject>();
        var members = Enum.GetValues<ADTYPE>();
        for (var i = 0; i < members.Length; i++)
        {
            var t = members[i];
            if (t == excluded || !isReady(t)) continue;
            entries.Add(new ItemRandomObject { item = i, name = t.ToString(), adtype = t, Weight = GetAdLocalWeight(t) });
        }
        return entries.Count == 0 ? ADTYPE.A_Auto : GetItemRandom3(entries).adtype;
    }

    static readonly ImmutableArray<ADTYPE> RewardCn = [ADTYPE.A_TTAd, ADTYPE.A_GDT, ADTYPE.A_Admob, ADTYPE.A_OrrinAd, ADTYPE.A_VungleAd];
    static readonly ImmutableArray<ADTYPE> RewardOther = [ADTYPE.A_Admob, ADTYPE.A_FaceBook, ADTYPE.A_OrrinAd, ADTYPE.A_MTGAD, ADTYPE.A_VungleAd];
    static readonly ImmutableArray<ADTYPE> InterCn = [ADTYPE.A_TTAd, ADTYPE.A_Admob, ADTYPE.A_GDT, ADTYPE.A_OrrinAd, ADTYPE.A_VungleAd];
    static readonly ImmutableArray<ADTYPE> InterOther = [ADTYPE.A_Admob, ADTYPE.A_GDT, ADTYPE.A_TTAd, ADTYPE.A_OrrinAd, ADTYPE.A_VungleAd];
    static readonly ImmutableArray<ADTYPE> BannerCn = [ADTYPE.A_TTAd, ADTYPE.A_GDT, ADTYPE.A_Admob, ADTYPE.A_MTGAD];
    static readonly ImmutableArray<ADTYPE> BannerOther = [ADTYPE.A_Admob, ADTYPE.A_GDT, ADTYPE.A_TTAd, ADTYPE.A_MTGAD];

    /// <summary>The start of the ordered list by which rewarded ads fall back, in the device's language.</summary>
    public static List<ADTYPE> RewardFallbackOrder() => [.. IsSimplifiedChinese() ? RewardCn : RewardOther];
    public static List<ADTYPE> InterstitialFallbackOrder() => [.. IsSimplifiedChinese() ? InterCn : InterOther];
    public static List<ADTYPE> BannerFallbackOrder() => [.. IsSimplifiedChinese() ? BannerCn : BannerOther];

    /// <summary>Appends every registered network that the list lacks, in registration order.</summary>
    public static List<ADTYPE> Complete(List<ADTYPE> list, OrderedDictionary<ADTYPE, AdBase> adDic)
    {
        foreach (var t in adDic.Keys)
            if (!list.Contains(t)) list.Add(t);
        return list;
    }

    /// <summary>The weights of one language: network names and their weights, entry by entry.</summary>
    sealed record AdConfigItem(List<ItemRandomObject> Entries);

    /// <summary>One read weight document; any shape error is a <see cref="FormatException"/> naming the member.</summary>
    sealed record AdConfig(List<ItemRandomObject> Cn, List<ItemRandomObject> Other, int MaxCount, int InterstitialTime, AdConfig? Interstitial)
    {
        public static AdConfig Parse(string text)
        {
            try { return Read(JsonUtil.ParseTree(text), "", nested: true); }
            catch (JsonReaderException e) { throw new FormatException("not JSON: " + e.Message, e); }
        }

        static AdConfig Read(JToken e, string at, bool nested)
        {
            if (e is not JObject o) throw new FormatException($"\"{at}\" is no object");
            var inter = nested && o.TryGetValue("InterstitialAd", out var i) && i.Type != JTokenType.Null
                ? Read(i, "InterstitialAd", nested: false) : null;
            return new AdConfig(Weights(o, "cn", at).Entries, Weights(o, "other", at).Entries, Number(o, "oneAdPlayMaxCount", at, 2),
                Number(o, "InterstitialAdTime", at, 240), inter);
        }

        static AdConfigItem Weights(JObject parent, string name, string at)
        {
            var where = at.Length == 0 ? name : at + "." + name;
            if (!parent.TryGetValue(name, out var found) || found is not JObject item)
                throw new FormatException($"\"{where}\" is missing");
            var keys = Array(item, "key", where);
            var values = Array(item, "value", where);
            var list = new List<ItemRandomObject>();
            for (var k = 0; k < keys.Count; k++)
            {
                var key = keys[k].Type == JTokenType.String ? keys[k].Value<string>()! : "";
                if (!Enum.TryParse<ADTYPE>(key, false, out var type) || !Enum.IsDefined(type) || int.TryParse(key, out _))
                    throw new FormatException($"\"{where}.key[{k}]\" names no ad network: \"{key}\"");
                if (k >= values.Count || !JsonUtil.TryGetInt32(values[k], out var weight))
                    throw new FormatException($"\"{where}.value[{k}]\" is missing or no whole number");
                list.Add(new ItemRandomObject { Weight = weight * 100, item = k, name = key, adtype = type });
            }
            return new AdConfigItem(list);
        }

        static List<JToken> Array(JObject e, string name, string at) =>
            e.TryGetValue(name, out var a) && a is JArray list
                ? list.ToList() : throw new FormatException($"\"{at}.{name}\" is no list");

        static int Number(JObject e, string name, string at, int fallback) =>
            !e.TryGetValue(name, out var n) ? fallback
            : JsonUtil.TryGetInt32(n, out var v) ? v : throw new FormatException($"\"{(at.Length == 0 ? name : at + "." + name)}\" is no whole number");
    }
}
