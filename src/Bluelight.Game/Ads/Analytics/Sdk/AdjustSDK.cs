/*
 * Chooses a start-up record for the build and writes each report as an event through ServiceLine.
 * Init fills m_API, and the reporting operations all end in Track, which adds the dynamic
 * properties. SetDynamicPropGetFun has to come before the first event, or that event goes out
 * without them. Registration, login and user properties have no form of their own here and become
 * ordinary events.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>
/// The attribution service's wrapper: it starts from the first start-up record that fits the build and sends events
/// by event token, every parameter as text, followed by the dynamic properties.
/// </summary>
public sealed partial class AdjustSDK : AnalyticsWrapper, IAnalytics_Adjust
{
    protected override string Tag => nameof(AdjustSDK);

    /// <summary>The record the service was started with; none until it starts.</summary>
    public AdjustConfigItem? m_API;

    public void Init() => InitSdk();

    void InitSdk()
    {
        Log.i(Tag, "开始初始化");
        // LoadRecords has already logged the reason when it gives nothing, so m_API just stays
        // null.
        if (LoadRecords<AdjustAsset, AdjustConfigItem>("AdjustAsset", a => a.cfg.m_AdjustCfgL) is not (_, var records)) return;
        var wanted = Tools.IsDev() ? AdjustEnvironment.Sandbox : AdjustEnvironment.Production;
        foreach (var record in Keyed(records, r => r.m_APPToken, "APPToken"))
        {
            if (record.m_Environment != wanted) continue;
            m_API = record;
            ServiceLine.Event("adjust", "start", new Dictionary<string, object>
            {
                ["environment"] = record.m_Environment.ToString(),
                ["url_strategy"] = record.UrlStrategyText,
            });
            return;
        }
        Log.e(Tag, "初始化失败,没有找到合适的上报配置");
    }

    public void OnEvent(string actionId) => Track(actionId, []);
    /// <summary>
    /// The single value is sent under the token itself as its parameter name.
    /// </summary>
    public void OnEvent(string actionId, string value) => Track(actionId, [new(actionId, value)]);
    public void OnEvent(string actionId, Dictionary<string, object> parameters) => Track(actionId, parameters);

    void Track(string token, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        // Dynamic is called once per event, which matters because the hub's function resets its
        // counts at each call. Concat keeps both entries when a name occurs twice.
        var partner = parameters.Concat(Dynamic()).Select(p => new KeyValuePair<string, object>(p.Key, AsText(p.Value)));
        ServiceLine.Event("adjust", token, partner);
    }

    public void SetDynamicPropGetFun(Func<Dictionary<string, object>> getDynamicProperty) => m_GetDynamicProperty = getDynamicProperty;
    public void Register(string actionId) => OnEvent(actionId);
    public void Login(string actionId) => OnEvent(actionId);

    public void SetUserData(Dictionary<string, (string property, object value)> propertyDic)
    {
        // Each entry is an event of its own with the key as token, so two entries send two events.
        foreach (var (token, (name, value)) in propertyDic)
            OnEvent(token, new Dictionary<string, object> { [name] = value });
    }

    /// <summary>
    /// Remembers nothing, so the caller must see to it that this happens once.
    /// </summary>
    public void SetUserDataOnce(string actionId, string propertyName, object propertyValue) =>
        OnEvent(actionId, new Dictionary<string, object> { [propertyName] = propertyValue });
}
