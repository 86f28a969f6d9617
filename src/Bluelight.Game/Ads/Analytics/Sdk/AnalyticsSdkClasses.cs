using System.Collections.Frozen;

namespace Bluelight.Game.Ads;

/// <summary>The analytics wrappers by class name, as the channel senders create them.</summary>
public static class AnalyticsSdkClasses
{
    static readonly FrozenDictionary<string, Func<object>> s_classes = new Dictionary<string, Func<object>>
    {
        [nameof(AdjustSDK)] = () => new AdjustSDK(),
        [nameof(FacebookSDK)] = () => new FacebookSDK(),
        [nameof(FirebaseSdk)] = () => new FirebaseSdk(),
        [nameof(ThinkingAnalyticsSDK)] = () => new ThinkingAnalyticsSDK(),
    }.ToFrozenDictionary();

    /// <summary>A new object of the named class; nothing for a name no class has.</summary>
    public static object? Create(string className) => s_classes.TryGetValue(className, out var make) ? make() : null;
}
