using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Services;

/// <summary>The version entry of one sales channel in the version document.</summary>
public sealed class ChannelVersionInfo
{
    public string name = "";
    public bool update;
    public float version;
    public bool forced;
    public string title = "";
    public string content = "";
    public string url = "";
    public int splash;
    public bool showReview;
    public float excludeReviewVersion;
}

/// <summary>The version document: one entry per sales channel.</summary>
public sealed class VersionInfo
{
    public List<ChannelVersionInfo>? data;

    /// <summary>The entry of the running channel, by the entry name its channel maps to.</summary>
    public ChannelVersionInfo? GetCurChannelVersionInfo() => FindEntry(data, EntryName(Tools.GetChannelStr()), Tools.GetChannelStr());

    /// <summary>The entry name of a channel: the store builds have their own, every other channel reads "taptap".</summary>
    public static string EntryName(string channel) => channel switch
    {
        "IOS_EN" or "IOS_CN" => "ios",
        "TapTap" => "taptap",
        "GooglePlay" => "ggplay",
        "oceanengine" => "toutiao",
        _ => "taptap",
    };

    /// <summary>The first entry of that exact name; nothing, with a line, when the document or the entry is missing.</summary>
    public static ChannelVersionInfo? FindEntry(List<ChannelVersionInfo>? entries, string entryName, string channel)
    {
        if (entries is null)
        {
            Log.i("未获取到版本信息");
            return null;
        }
        var entry = entries.FirstOrDefault(e => e.name == entryName);
        if (entry is null) Log.i("未获取到渠道:" + channel + "的版本信息");
        return entry;
    }

    /// <summary>
    /// Reads a version document. A member of the wrong type keeps its default and an entry that is no object is
    /// left out, each logged with the source; a text that is no JSON object gives nothing.
    /// </summary>
    public static VersionInfo? Parse(string text, string source)
    {
        try
        {
            var root = JsonUtil.ParseTree(text);
            if (root is not JObject document)
            {
                Log.w("UpdateVersion", $"version document from {source} ignored: it is no JSON object");
                return null;
            }
            var info = new VersionInfo();
            if (!document.TryGetValue("data", out var list)) return info;
            if (list is not JArray items)
            {
                Log.w("UpdateVersion", $"version document from {source}: \"data\" is no list; ignored");
                return info;
            }
            info.data = new();
            var i = 0;
            foreach (var item in items)
            {
                if (item is JObject entry) info.data.Add(Entry(entry, $"{source} data[{i}]"));
                else Log.w("UpdateVersion", $"version document from {source}: data[{i}] is no object; ignored");
                i++;
            }
            return info;
        }
        catch (JsonReaderException e)
        {
            Log.w("UpdateVersion", $"version document from {source} ignored: {e.Message}");
            return null;
        }
    }

    static ChannelVersionInfo Entry(JObject e, string where)
    {
        var r = new ChannelVersionInfo();
        foreach (var p in e.Properties())
        {
            var v = p.Value;
            var ok = p.Name switch
            {
                "name" => Text(v, ref r.name),
                "update" => Flag(v, ref r.update),
                "version" => Number(v, ref r.version),
                "forced" => Flag(v, ref r.forced),
                "title" => Text(v, ref r.title),
                "content" => Text(v, ref r.content),
                "url" => Text(v, ref r.url),
                "splash" => Whole(v, ref r.splash),
                "showReview" => Flag(v, ref r.showReview),
                "excludeReviewVersion" => Number(v, ref r.excludeReviewVersion),
                _ => true,
            };
            if (!ok) Log.w("UpdateVersion", $"version entry {where}: \"{p.Name}\" has the wrong type ({JsonUtil.KindName(v)}); ignored");
        }
        return r;
    }

    static bool Text(JToken v, ref string field)
    {
        if (v.Type != JTokenType.String) return false;
        field = v.Value<string>()!;
        return true;
    }

    static bool Flag(JToken v, ref bool field)
    {
        if (v.Type != JTokenType.Boolean) return false;
        field = v.Value<bool>();
        return true;
    }

    static bool Number(JToken v, ref float field)
    {
        float f;
        switch ((v as JValue)?.Value)
        {
            case long whole: f = whole; break;
            case double real: f = (float)real; break;
            case System.Numerics.BigInteger huge: f = (float)huge; break;
            default: return false;
        }
        if (!float.IsFinite(f)) return false;
        field = f;
        return true;
    }

    static bool Whole(JToken v, ref int field)
    {
        if (!JsonUtil.TryGetInt32(v, out var n)) return false;
        field = n;
        return true;
    }
}
