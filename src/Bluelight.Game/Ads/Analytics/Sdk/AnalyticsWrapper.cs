using System.Globalization;
using Bluelight.Game.Core;

namespace Bluelight.Game.Ads;

/// <summary>
/// What the four analytics wrappers share: their log tag, the dynamic properties they were handed, and the warning
/// for an operation their service does not offer.
/// </summary>
public abstract class AnalyticsWrapper
{
    protected abstract string Tag { get; }

    protected Func<Dictionary<string, object>>? m_GetDynamicProperty;

    /// <summary>The properties every event of the service carries; none when no function was given.</summary>
    protected Dictionary<string, object> Dynamic() => m_GetDynamicProperty?.Invoke() ?? [];

    protected void NotOffered(string operation) => Log.w(Tag, "未实现的统计方法==>" + operation);

    protected static string AsText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>A settings asset of the wrapper from the built-in resources; nothing when missing or unreadable.</summary>
    protected static T? LoadAsset<T>(string name) where T : class =>
        BuiltInResources.LoadText(name) is { } text ? JsonUtil.FromJson<T>(text, name) : null;

    /// <summary>The wrapper's settings asset and its start-up records; nothing, with an error line, when the asset or
    /// its records are missing.</summary>
    protected (TAsset asset, List<TRecord> records)? LoadRecords<TAsset, TRecord>(string name, Func<TAsset, List<TRecord>?> records)
        where TAsset : class
    {
        if (LoadAsset<TAsset>(name) is not { } asset)
        {
            Log.e(Tag, "初始化失败,未获取到配置信息");
            return null;
        }
        if (records(asset) is not { Count: > 0 } list)
        {
            Log.e(Tag, "初始化失败,未获取到上报实例信息配置");
            return null;
        }
        return (asset, list);
    }

    /// <summary>The records that name their key, skipping each other with a line. Read lazily, so a start that stops
    /// at the record it wants says nothing of the records after it.</summary>
    protected IEnumerable<TRecord> Keyed<TRecord>(List<TRecord> records, Func<TRecord, string?> key, string keyName)
    {
        foreach (var record in records)
        {
            if (string.IsNullOrEmpty(key(record)))
            {
                Log.e(Tag, "上报实例中有一个未配置" + keyName + ",跳过");
                continue;
            }
            yield return record;
        }
    }
}
