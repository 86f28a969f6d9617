using System.Text;
using Bluelight.Game.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Bluelight.Game.Services;

/// <summary>One HTTP time source: the answer format it speaks and its address.</summary>
public sealed record HttpTimeSource(string Kind, string Url);

/// <summary>
/// Addresses, keys and switches of the outside services, read from the optional "settings.json" in the data folder.
/// Nothing configured means nothing is sent over the network.
/// </summary>
public sealed partial class ServiceSettings
{
    public const string FileName = "settings.json";

    /// <summary>HTTP time sources, asked one after another.</summary>
    public IReadOnlyList<HttpTimeSource> TimeHttp { get; init; } = [];
    /// <summary>NTP servers as "host" or "host:port" (port 123 when none is given).</summary>
    public IReadOnlyList<string> TimeNtp { get; init; } = [];
    /// <summary>How long one NTP request waits for its answer.</summary>
    public int NtpTimeoutMs { get; init; } = 4000;
    /// <summary>The address of the version document; empty: no version check.</summary>
    public string VersionUrl { get; init; } = "";
    /// <summary>How long one download of the version document may take.</summary>
    public int VersionTimeoutSeconds { get; init; } = 30;
    /// <summary>The address of the remote values (a JSON object of key to value); empty: every value reads empty.</summary>
    public string RemoteConfigUrl { get; init; } = "";
    /// <summary>Whether the stand-in ad network offers rewarded ads, interstitials and banners.</summary>
    public bool AdsRewarded { get; init; } = true;
    public bool AdsInterstitial { get; init; }
    public bool AdsBanner { get; init; }
    /// <summary>How long the stand-in ad panel runs before it counts as watched.</summary>
    public int AdsStandInSeconds { get; init; } = 5;
    /// <summary>The largest size of the local analytics file before it starts afresh.</summary>
    public int AnalyticsMaxBytes { get; init; } = 256 * 1024;

    /// <summary>The pages of the user agreement and the privacy policy that the title's links open; empty: no links.</summary>
    public string UserAgreementUrl { get; init; } = "";
    public string PrivacyPolicyUrl { get; init; } = "";
    /// <summary>The gift-code service; empty: every code answers "not valid".</summary>
    public string GiftCodesUrl { get; init; } = "";
    /// <summary>The maker's web host that names another of its apps to promote; empty: no promotion is asked for.</summary>
    public string PromotionUrl { get; init; } = "";

    /// <summary>Whether the local store opens; switched off, every purchase answers "store not ready".</summary>
    public bool StoreEnabled { get; init; } = true;
    /// <summary>The file in which the local store remembers what was bought; empty: beside the data folder, outside it,
    /// so that a new data folder still finds it.</summary>
    public string StoreFile { get; init; } = "";
    /// <summary>How long a confirmed purchase stays pending before the store completes it; 0: at once.</summary>
    public int StorePendingSeconds { get; init; }
    /// <summary>The currency the store prices in (ISO code); empty: the system region's.</summary>
    public string StoreCurrency { get; init; } = "";

    public bool HasTimeSources => TimeHttp.Count > 0 || TimeNtp.Count > 0;

    /// <summary>The settings of the running launch, read from its data folder on first use. A malformed file is
    /// reported and the defaults are used.</summary>
    public static ServiceSettings Current
    {
        get => LaunchSlot<ServiceSettings>.Value ??= Load(Path.Combine(GamePaths.PersistentDataPath, FileName));
        set => LaunchSlot<ServiceSettings>.Value = value;
    }

    /// <summary>Forgets the settings read, so the next use reads the file again.</summary>
    public static void Reset() => LaunchSlot<ServiceSettings>.Value = null;

    /// <summary>
    /// Reads the file; a missing one gives the defaults. A mistake is told in one warning naming the file, the key and
    /// its line: a key that is no setting is left out and the rest is used; a value of the wrong shape, or text that is
    /// no JSON, gives the defaults.
    /// </summary>
    public static ServiceSettings Load(string path)
    {
        var read = Bluelight.Engine.OwnFile.Read(path, MaxFileBytes, out var fault);
        if (fault is not null)
        {
            Log.w($"{path}: cannot be read ({fault}); the game starts on its default settings.");
            return new ServiceSettings();
        }
        if (read is not { } bytes) return new ServiceSettings();
        var start = bytes.AsSpan().StartsWith(Utf8Bom) ? Utf8Bom.Length : 0;
        string json;
        try { json = StrictUtf8.GetString(bytes, start, bytes.Length - start); }
        catch (DecoderFallbackException)
        {
            Log.w($"{path}:1: not valid JSON: the text is not UTF-8. The game starts on its default settings.");
            return new ServiceSettings();
        }
        var lines = SettingsLines.Read(json);
        if (lines.BrokenKey is { } where)
        {
            Log.w($"{path}:{lines.BrokenLine}: not valid JSON{(where.Length > 0 ? $" in the key \"{where}\"" : "")}: {lines.BrokenWhy} The game starts on its default settings.");
            return new ServiceSettings();
        }
        var unknown = UnknownKeys(lines.Keys);
        foreach (var key in unknown.Take(MaxKeysTold))
            Log.w($"{path}:{lines.LineOf(key)}: the key \"{key}\" is no setting{Suggestion(key)}; it is left out.");
        if (unknown.Count > MaxKeysTold)
            Log.w($"{path}: {unknown.Count - MaxKeysTold} more keys are no setting; they are left out.");
        try
        {
            return Parse(JsonUtil.ParseTree(json));
        }
        catch (Exception e) when (e is SettingsException or JsonReaderException)
        {
            Log.w($"{path}:{lines.LineOf((e as SettingsException)?.Key ?? "")}: {e.Message}; the game starts on its default settings.");
            return new ServiceSettings();
        }
    }

    /// <summary>The largest settings file read: the settings fill a few hundred bytes, so this is far past any.</summary>
    public const long MaxFileBytes = 256 * 1024;

    // The unknown keys named one by one; the rest are counted in one line.
    const int MaxKeysTold = 20;

    static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    static ServiceSettings Parse(JToken root)
    {
        Expect(root, JTokenType.Object, "(top level)");
        var time = Section(root, "serverTime");
        var version = Section(root, "version");
        var remote = Section(root, "remoteConfig");
        var ads = Section(root, "ads");
        var analytics = Section(root, "analytics");
        var legal = Section(root, "legal");
        var gifts = Section(root, "giftCodes");
        var promotion = Section(root, "promotion");
        var store = Section(root, "store");
        var archive = ReadArchive(Section(root, "archive"));
        var compliance = ReadCompliance(Section(root, "compliance"));
        return new ServiceSettings
        {
            TimeHttp = time is { } t && t.TryGetValue("http", out var http) ? HttpSources(http, "serverTime.http") : [],
            TimeNtp = time is { } t2 && t2.TryGetValue("ntp", out var ntp) ? Texts(ntp, "serverTime.ntp") : [],
            NtpTimeoutMs = time is { } t3 && t3.TryGetValue("ntpTimeoutMs", out var ms) ? PositiveInt(ms, "serverTime.ntpTimeoutMs") : 4000,
            VersionUrl = version is { } v && v.TryGetValue("url", out var url) ? Text(url, "version.url") : "",
            VersionTimeoutSeconds = Int(version, "timeoutSeconds", "version", 30),
            RemoteConfigUrl = remote is { } r && r.TryGetValue("url", out var rurl) ? Text(rurl, "remoteConfig.url") : "",
            AdsRewarded = Flag(ads, "rewarded", "ads", true),
            AdsInterstitial = Flag(ads, "interstitial", "ads", false),
            AdsBanner = Flag(ads, "banner", "ads", false),
            AdsStandInSeconds = Int(ads, "standInSeconds", "ads", 5),
            AnalyticsMaxBytes = Int(analytics, "maxFileBytes", "analytics", 256 * 1024),
            UserAgreementUrl = legal is { } l && l.TryGetValue("userAgreementUrl", out var agreement) ? Text(agreement, "legal.userAgreementUrl") : "",
            PrivacyPolicyUrl = legal is { } l2 && l2.TryGetValue("privacyPolicyUrl", out var privacy) ? Text(privacy, "legal.privacyPolicyUrl") : "",
            GiftCodesUrl = gifts is { } g && g.TryGetValue("url", out var gurl) ? Text(gurl, "giftCodes.url") : "",
            PromotionUrl = promotion is { } pr && pr.TryGetValue("url", out var purl) ? Text(purl, "promotion.url") : "",
            StoreEnabled = Flag(store, "enabled", "store", true),
            StoreFile = store is { } sf && sf.TryGetValue("file", out var file) ? Text(file, "store.file") : "",
            StorePendingSeconds = store is { } sp && sp.TryGetValue("pendingSeconds", out var pending) ? NonNegativeInt(pending, "store.pendingSeconds") : 0,
            StoreCurrency = store is { } sc && sc.TryGetValue("currency", out var currency) ? Text(currency, "store.currency") : "",
            Archive = archive,
            Compliance = compliance,
        };
    }

    static int Int(JObject? section, string name, string sectionKey, int fallback) =>
        section is { } e && e.TryGetValue(name, out var v) ? PositiveInt(v, sectionKey + "." + name) : fallback;

    static bool Flag(JObject? section, string name, string sectionKey, bool fallback)
    {
        if (section is not { } e || !e.TryGetValue(name, out var v)) return fallback;
        return v.Type == JTokenType.Boolean
            ? v.Value<bool>()
            : throw new SettingsException(sectionKey + "." + name, $"must be true or false, not {JsonUtil.KindName(v)}");
    }

    static JObject? Section(JToken root, string key)
    {
        if (!((JObject)root).TryGetValue(key, out var e)) return null;
        Expect(e, JTokenType.Object, key);
        return (JObject)e;
    }

    static List<HttpTimeSource> HttpSources(JToken list, string listKey)
    {
        Expect(list, JTokenType.Array, listKey);
        var sources = new List<HttpTimeSource>();
        var i = 0;
        foreach (var entry in list)
        {
            var key = $"{listKey}[{i++}]";
            Expect(entry, JTokenType.Object, key);
            var item = (JObject)entry;
            var kind = item.TryGetValue("kind", out var k) ? Text(k, key + ".kind") : throw new SettingsException(key + ".kind", "is missing");
            if (!RequestParseTime.IsKnownKind(kind)) throw new SettingsException(key + ".kind", $"names no known answer format \"{kind}\"");
            var url = item.TryGetValue("url", out var u) ? Text(u, key + ".url") : throw new SettingsException(key + ".url", "is missing");
            sources.Add(new HttpTimeSource(kind, url));
        }
        return sources;
    }

    static List<string> Texts(JToken list, string key)
    {
        Expect(list, JTokenType.Array, key);
        return list.Select((e, i) => Text(e, $"{key}[{i}]")).ToList();
    }

    static string Text(JToken e, string key)
    {
        Expect(e, JTokenType.String, key);
        var text = e.Value<string>()!;
        if (text.Length == 0) throw new SettingsException(key, "is empty");
        return text;
    }

    // A whole number written as such: 5, not 5.0 nor "5" (the platform reader's rule, kept for the settings' sake).
    static int PositiveInt(JToken e, string key) =>
        JsonUtil.TryGetInt32(e, out var v) && v > 0 ? v : throw new SettingsException(key, "must be a positive whole number");

    static int NonNegativeInt(JToken e, string key) =>
        JsonUtil.TryGetInt32(e, out var v) && v >= 0 ? v : throw new SettingsException(key, "must be a whole number of at least 0");

    static void Expect(JToken e, JTokenType kind, string key)
    {
        if (e.Type != kind) throw new SettingsException(key, $"must be {kind.ToString().ToLowerInvariant()}, not {JsonUtil.KindName(e)}");
    }
}

/// <summary>A setting of the wrong shape; the message names its key.</summary>
public sealed class SettingsException(string key, string problem) : Exception($"the key \"{key}\" {problem}")
{
    public string Key { get; } = key;
}
