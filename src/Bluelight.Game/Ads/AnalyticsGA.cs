using Bluelight.Game.Core;

namespace Bluelight.Game.Ads;

/// <summary>Sends analytics events and user properties to every analytics channel.</summary>
public static class AnalyticsGA
{
    /// <summary>The channels listening; the desktop's local analytics file subscribes here.</summary>
    public static event Action<string, string, string>? Sent { add => s_sent.Value += value; remove => s_sent.Value -= value; }
    static readonly Seam<Action<string, string, string>?> s_sent = new(null);

    public static event Action<string, string>? UserPropertySet { add => s_userPropertySet.Value += value; remove => s_userPropertySet.Value -= value; }
    static readonly Seam<Action<string, string>?> s_userPropertySet = new(null);

    public static void OnEvent(string eventId, string key, string value)
    {
        Log.i("Analytics", $"{eventId} {key}={value}");
        s_sent.Value?.Invoke(eventId, key, value);
    }

    /// <summary>The reason of a granted rewarded ad, for the analytics of the Chinese channels; nothing for no reason.</summary>
    public static void OnEventReward(string parameter)
    {
        if (string.IsNullOrEmpty(parameter)) return;
        OnEvent("广告统计", "激励广告", parameter);
    }

    public static void SetUserProperty(string name, string value)
    {
        Log.i("Analytics", $"user property {name}={value}");
        s_userPropertySet.Value?.Invoke(name, value);
    }
}
