using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Bluelight.Game.Services;

// The keys the settings file may hold, so that a misspelt one is told rather than silently doing nothing.
public sealed partial class ServiceSettings
{
    // Dotted paths; "[]" stands for any item of a list. A key read by Parse belongs here too. The list keeps its
    // order, so that of two suggestions equally near the first is told.
    static readonly ImmutableArray<string> s_keys =
    [
        "serverTime", "serverTime.http", "serverTime.http[].kind", "serverTime.http[].url", "serverTime.ntp", "serverTime.ntpTimeoutMs",
        "version", "version.url", "version.timeoutSeconds",
        "remoteConfig", "remoteConfig.url",
        "ads", "ads.rewarded", "ads.interstitial", "ads.banner", "ads.standInSeconds",
        "analytics", "analytics.maxFileBytes",
        "legal", "legal.userAgreementUrl", "legal.privacyPolicyUrl",
        "giftCodes", "giftCodes.url",
        "promotion", "promotion.url",
        "store", "store.enabled", "store.file", "store.pendingSeconds", "store.currency",
        "archive", "archive.storageUrl", "archive.bucket", "archive.region", "archive.keyServiceUrl", "archive.key", "archive.tag",
        "archive.timeSources", "archive.timeSources[].kind", "archive.timeSources[].url",
        "compliance", "compliance.channel", "compliance.checkUrl", "compliance.queryUrl", "compliance.webUrl",
        "compliance.appId", "compliance.secretKey", "compliance.bizId", "compliance.test", "compliance.testUrl",
        "compliance.appIdTest", "compliance.secretKeyTest", "compliance.bizIdTest", "compliance.testCode", "compliance.minorsNoticeUrl",
    ];

    static readonly FrozenSet<string> s_known = s_keys.ToFrozenSet(StringComparer.Ordinal);

    /// <summary>The keys the file may hold, as dotted paths with "[]" for list items.</summary>
    public static IReadOnlyCollection<string> KnownKeys => s_keys;

    // The keys that are no setting, each told once: the keys inside an unknown one go with it.
    // A key is looked up by its own parents, never against every unknown key found so far: a file of many keys costs
    // time in step with its size.
    static List<string> UnknownKeys(IEnumerable<string> keys)
    {
        var unknown = new List<string>();
        var told = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            if (s_known.Contains(Generic(key)) || HasToldParent(key, told)) continue;
            unknown.Add(key);
            told.Add(key);
        }
        return unknown;
    }

    static bool HasToldParent(string key, HashSet<string> told)
    {
        for (var cut = key.LastIndexOfAny(['.', '[']); cut > 0; cut = key.LastIndexOfAny(['.', '['], cut - 1))
            if (told.Contains(key[..cut])) return true;
        return false;
    }

    // "serverTime.http[2].kind" is "serverTime.http[].kind".
    static string Generic(string key) => System.Text.RegularExpressions.Regex.Replace(key, @"\[\d+\]", "[]");

    // A known key beside it that differs only in case or by a slip or two of the fingers.
    static string Suggestion(string key)
    {
        var generic = Generic(key);
        var cut = generic.LastIndexOf('.');
        var parent = cut < 0 ? "" : generic[..(cut + 1)];
        var name = generic[(cut + 1)..];
        var near = s_keys
            .Where(k => k.StartsWith(parent, StringComparison.Ordinal) && k.IndexOf('.', parent.Length) < 0)
            .Select(k => (key: k, distance: Distance(name.ToLowerInvariant(), k[parent.Length..].ToLowerInvariant())))
            .Where(k => k.distance <= Math.Max(1, name.Length / 4))
            .OrderBy(k => k.distance)
            .FirstOrDefault();
        return near.key is null ? "" : $" (meant \"{key[..(key.Length - name.Length)]}{near.key[parent.Length..]}\"?)";
    }

    // Edits (insertions, removals, changes, swaps of neighbours) between two words.
    static int Distance(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++) d[i, 0] = i;
        for (var j = 0; j <= b.Length; j++) d[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
            for (var j = 1; j <= b.Length; j++)
            {
                var cost = a[i - 1] == b[j - 1] ? 0 : 1;
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1]) d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
            }
        return d[a.Length, b.Length];
    }
}
