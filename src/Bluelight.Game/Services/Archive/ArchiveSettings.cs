using Bluelight.Game.Core;
using Newtonsoft.Json.Linq;

namespace Bluelight.Game.Services;

/// <summary>
/// Where the cloud archive keeps the player's files: the object storage, the key service that hands out short-lived
/// keys for it, and the time services the key request is stamped with. Without a storage address and a key service
/// every archive operation answers "unavailable" through its failure result, and nothing is sent.
/// </summary>
public sealed record ArchiveSettings
{
    /// <summary>The address of the S3-compatible object storage; empty: no archive.</summary>
    public string StorageUrl { get; init; } = "";
    public string Bucket { get; init; } = "bluelight-archive";
    public string Region { get; init; } = "ap-chengdu";
    /// <summary>The temporary-key service (its path is "/cos/tmpkey"); empty: no archive.</summary>
    public string KeyServiceUrl { get; init; } = "";
    /// <summary>The time services the key request is stamped with; none: the key service's own "/time_json.php".</summary>
    public IReadOnlyList<HttpTimeSource> TimeSources { get; init; } = [];
    /// <summary>The 16-character key the credential is enciphered with, shared with the key service. Its default is
    /// the identity file's key, as the key service expects it; never logged.</summary>
    public string Key { get; init; } = UserData.FileKey;
    /// <summary>The word the key service expects before the credential's time.</summary>
    public string Tag { get; init; } = "kestrel";

    public bool IsConfigured => StorageUrl.Length > 0 && KeyServiceUrl.Length > 0;

    /// <summary>The time sources to ask, the key service's own when none are listed.</summary>
    public IReadOnlyList<HttpTimeSource> TimeSourcesOrDefault =>
        TimeSources.Count > 0 || KeyServiceUrl.Length == 0
            ? TimeSources
            : [new HttpTimeSource("kestrel", new Uri(new Uri(KeyServiceUrl), "/time_json.php").ToString())];

    // The key stays out of every log line and message that prints the record.
    public override string ToString() => $"ArchiveSettings {{ StorageUrl = {StorageUrl}, Bucket = {Bucket}, Region = {Region}, KeyServiceUrl = {KeyServiceUrl} }}";
}

public sealed partial class ServiceSettings
{
    /// <summary>The cloud archive's addresses and its shared key.</summary>
    public ArchiveSettings Archive { get; init; } = new();

    static ArchiveSettings ReadArchive(JObject? section)
    {
        if (section is null) return new ArchiveSettings();
        var defaults = new ArchiveSettings();
        string TextOr(string name, string fallback) =>
            section.TryGetValue(name, out var v) ? Text(v, "archive." + name) : fallback;
        var key = TextOr("key", defaults.Key);
        if (key.Length != 16) throw new SettingsException("archive.key", "must be 16 characters long");
        return new ArchiveSettings
        {
            StorageUrl = TextOr("storageUrl", ""),
            Bucket = TextOr("bucket", defaults.Bucket),
            Region = TextOr("region", defaults.Region),
            KeyServiceUrl = TextOr("keyServiceUrl", ""),
            TimeSources = section.TryGetValue("timeSources", out var sources) ? HttpSources(sources, "archive.timeSources") : [],
            Key = key,
            Tag = TextOr("tag", defaults.Tag),
        };
    }
}
