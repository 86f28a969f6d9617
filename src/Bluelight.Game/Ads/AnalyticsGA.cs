using Bluelight.Game.Core;

namespace Bluelight.Game.Ads;

/// <summary>
/// Named events with parameters for the game analytics service (<see cref="Ads.TalkingData"/>) and for every analytics
/// wrapper registered here.
/// </summary>
public static class AnalyticsGA
{
    /// <summary>Hears each parameter of each event as (event, key, value).</summary>
    public static event Action<string, string, string>? Sent { add => s_sent.Value += value; remove => s_sent.Value -= value; }
    static readonly Seam<Action<string, string, string>?> s_sent = new(null);

    public static event Action<string, string>? UserPropertySet { add => s_userPropertySet.Value += value; remove => s_userPropertySet.Value -= value; }
    static readonly Seam<Action<string, string>?> s_userPropertySet = new(null);

    /// <summary>The preference holding the highest player level already reported.</summary>
    public const string LevelKey = "talkingdatalevel";

    sealed class Registered { public readonly List<IAnalytics> List = []; }
    /// <summary>The wrappers that hear every event too; none is registered in this game.</summary>
    public static List<IAnalytics> regList => GameWorld.Launch.Own<Registered>().List;

    public static void RegisterAnalytics(IAnalytics analytics) => regList.Add(analytics);

    /// <summary>An event of the game analytics service, then of every registered wrapper.</summary>
    public static void OnEvent(string eventId, Dictionary<string, object> parameters)
    {
        Send(eventId, parameters);
        foreach (var wrapper in regList) wrapper.OnEvent(eventId, parameters);
    }

    public static void OnEvent(string eventId)
    {
        OnEvent(eventId, new Dictionary<string, object> { ["触发条件"] = "1" });
        foreach (var wrapper in regList) wrapper.OnEvent(eventId);
    }

    public static void OnEvent(string eventId, string value)
    {
        OnEvent(eventId, new Dictionary<string, object> { ["触发条件"] = value });
        foreach (var wrapper in regList) wrapper.OnEvent(eventId, value);
    }

    public static void Event(string eventId, string value) => OnEvent(eventId, value);

    public static void OnEvent(string eventId, string parameterKey, string parameterVal) =>
        OnEvent(eventId, new Dictionary<string, object> { [parameterKey] = parameterVal });

    /// <summary>Reports a player level once: a level at or below the highest reported is left out.</summary>
    public static void SetLevel(int level)
    {
        if (PlayerPrefs.GetInt(LevelKey, 0) >= level)
        {
            Log.i("当前统计等级小于旧等级,放弃上报");
            return;
        }
        Send("等级", new Dictionary<string, object> { ["Level"] = level });
        PlayerPrefs.SetInt(LevelKey, level);
    }

    public static void SkipGame(string eventID) => AdEvent("跳过小游戏", eventID);
    public static void BuyTip(string eventID) => AdEvent("购买提示", eventID);

    public static void ChapterCompleted(string chapterID)
    {
        if (!string.IsNullOrEmpty(chapterID)) OnEvent("Chapter" + chapterID + "_Completed");
    }

    /// <summary>The reason of a granted rewarded ad; nothing for no reason.</summary>
    public static void OnEventReward(string parameter)
    {
        if (!string.IsNullOrEmpty(parameter)) Send("广告统计", new Dictionary<string, object> { ["激励广告"] = parameter });
    }

    public static void OnWatchIntAds() => Send("onWatchIntAds", new Dictionary<string, object> { ["插页广告"] = 1 });

    public static void OnStartWatchRewardAds(string parameterKey, string paramVal) =>
        Send("onStartWatchRewardAds", new Dictionary<string, object> { [parameterKey] = paramVal });

    public static void OnWatchRewardAds(string parameterKey, string paramVal) =>
        Send("onWatchRewardAds", new Dictionary<string, object> { [parameterKey] = paramVal });

    public static void SetUserProperty(string name, string value)
    {
        Log.i("Analytics", $"user property {name}={value}");
        AnalyticsFile.Write(Ads.TalkingData.Kind, "user_set", name + "=" + AnalyticsFile.Show(value));
        s_userPropertySet.Value?.Invoke(name, value);
    }

    static void AdEvent(string key, string eventID)
    {
        if (!string.IsNullOrEmpty(eventID)) Send("看广告", new Dictionary<string, object> { [key] = eventID });
    }

    // The game analytics service's event.
    static void Send(string eventId, Dictionary<string, object> parameters)
    {
        Log.i("Analytics", eventId + " " + AnalyticsFile.Show(parameters));
        Ads.TalkingData.OnEvent(eventId, parameters);
        if (s_sent.Value is not { } sent) return;
        foreach (var (key, value) in parameters)
            sent(eventId, key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "");
    }
}
