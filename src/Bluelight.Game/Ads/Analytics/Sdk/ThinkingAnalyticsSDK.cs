using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>
/// The event-analytics service: it starts every token that fits the build, tracks events with their properties and
/// sets user properties; it asks this wrapper for the dynamic properties of each event.
/// </summary>
public sealed class ThinkingAnalyticsSDK : AnalyticsWrapper, IAnalytics_ThinkingAnalytics
{
    protected override string Tag => nameof(ThinkingAnalyticsSDK);

    /// <summary>The tokens the service was started with.</summary>
    public readonly List<ThinkingToken> m_API = [];

    public void Init() => InitSdk();

    void InitSdk()
    {
        Log.i(Tag, "开始初始化");
        if (LoadRecords<ThinkingAnalyticsAsset, ThinkingToken>("ThinkingAnalyticsAsset", a => a.cfg.m_TokenL) is not (var asset, var tokens)) return;
        var dev = Tools.IsDev();
        foreach (var token in Keyed(tokens, t => t.appid, "APPID"))
        {
            // A developer build reports to the debugging projects, any other build to the normal ones.
            if ((token.mode != 0) == dev) m_API.Add(token);
        }
        if (m_API.Count == 0)
        {
            Log.e(Tag, "初始化失败,没有上报实例成功初始化");
            return;
        }
        Log.i(Tag, "初始化成功DeviceID:" + Tools.GetDeviceID());
        ServiceLine.Event("thinking", "start", new Dictionary<string, object>
        {
            ["distinct_id"] = Tools.GetDeviceID(),
            ["auto_track"] = asset.cfg.m_AutoTrackType,
            ["projects"] = string.Join(",", m_API.Select(t => t.appid)),
        });
    }

    /// <summary>The properties the service adds to every event.</summary>
    public Dictionary<string, object> GetDynamicSuperProperties() => Dynamic();

    public void OnEvent(string actionId) => ServiceLine.Event("thinking", actionId, GetDynamicSuperProperties());

    public void OnEvent(string actionId, string value) => OnEvent(actionId, new Dictionary<string, object> { [actionId] = value });

    public void OnEvent(string actionId, Dictionary<string, object> parameters) =>
        ServiceLine.Event("thinking", actionId, parameters.Concat(GetDynamicSuperProperties()));

    public void SetDynamicPropGetFun(Func<Dictionary<string, object>> getDynamicProperty) => m_GetDynamicProperty = getDynamicProperty;
    public void Register(string actionId) => OnEvent(actionId);
    public void Login(string actionId) => OnEvent(actionId);

    /// <summary>The pairs of the update in one call; of two values of one property the first is kept.</summary>
    public void SetUserData(Dictionary<string, (string property, object value)> propertyDic)
    {
        var properties = new Dictionary<string, object>();
        foreach (var (property, value) in propertyDic.Values) properties.TryAdd(property, value);
        ServiceLine.Property("thinking", properties);
    }

    public void SetUserDataOnce(string actionId, string propertyName, object propertyValue) =>
        ServiceLine.Property("thinking", [new(propertyName, propertyValue)], once: true);
}
