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
}
