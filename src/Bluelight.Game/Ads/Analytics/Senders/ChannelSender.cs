using System.Collections.Immutable;
using Bluelight.Game.Core;

namespace Bluelight.Game.Ads;

/// <summary>
/// A channel sender of one analytics service: it creates the service's wrapper by class name, lets through what the
/// service is to receive and hands it on unchanged, unless the service names or shapes it differently.
/// </summary>
public abstract class ChannelSender<TWrapper> : IChannelStatistics where TWrapper : class, IAnalyticsService
{
    public TWrapper? m_AnalyticsIns;
    public readonly string m_ClassName;
    public Func<Dictionary<string, object>>? m_GetDynamicProperty;

    protected ChannelSender(string className) => m_ClassName = className;

    /// <summary>The sender's log tag: its own class name.</summary>
    protected string Tag => GetType().Name;

    public bool Create(Func<Dictionary<string, object>> getDynamicProperty)
    {
        m_GetDynamicProperty = getDynamicProperty;
        m_AnalyticsIns = AnalyticsSdkClasses.Create(m_ClassName) as TWrapper;
        if (m_AnalyticsIns is null)
        {
            Log.w(Tag, "创建实例失败");
            return false;
        }
        m_AnalyticsIns.Init();
        m_AnalyticsIns.SetDynamicPropGetFun(getDynamicProperty);
        return true;
    }

    public abstract bool IsCanReport(string actionId);

    public void OnEvent(string actionId) => IfReported(actionId, w => w.OnEvent(actionId));
    public void OnEvent(string actionId, string value) => IfReported(actionId, w => w.OnEvent(actionId, value));
    public void Register(string actionId) => IfReported(actionId, w => w.Register(actionId));
    public void Login(string actionId) => IfReported(actionId, w => w.Login(actionId));

    public void SetUserDataOnce(string actionId, string propertyName, object propertyValue) =>
        IfReported(actionId, w => w.SetUserDataOnce(actionId, propertyName, propertyValue));

    public void OnEvent(string actionId, Dictionary<string, object> parameters) =>
        IfReported(actionId, w => Forward(w, actionId, parameters));

    /// <summary>An event with parameters that passed the filter, as the service is to receive it.</summary>
    protected virtual void Forward(TWrapper wrapper, string actionId, Dictionary<string, object> parameters) =>
        wrapper.OnEvent(actionId, parameters);

    /// <summary>Sends the entries the service receives, reshaped where it needs them so, also when none is left.</summary>
    public void SetUserData(Dictionary<string, (string property, object value)> propertyDic)
    {
        var update = new Dictionary<string, (string property, object value)>();
        foreach (var (name, pair) in propertyDic ?? [])
            if (IsCanReport(name)) update[name] = DealUserData(name, pair);
        m_AnalyticsIns?.SetUserData(update);
    }

    protected virtual (string property, object value) DealUserData(string name, (string property, object value) pair) =>
        name == nameof(ECustomEventID.base_current_expbook) ? DealCurrentExpBook(pair) : pair;

    /// <summary>The exp-book count as its number of decimal digits; 1 below one.</summary>
    public static (string property, object value) DealCurrentExpBook((string property, object value) pair)
    {
        var amount = new BigNumber(pair.value as string ?? Convert.ToString(pair.value, System.Globalization.CultureInfo.InvariantCulture));
        if (amount < new BigNumber(1)) return (pair.property, 1f);
        return (pair.property, (float)(Math.Floor(Math.Log10(Math.Floor(amount.x))) + amount.y + 1));
    }

    void IfReported(string actionId, Action<TWrapper> call)
    {
        if (m_AnalyticsIns is { } wrapper && IsCanReport(actionId)) call(wrapper);
    }

    protected static ImmutableArray<string> Names(params ECustomEventID[] ids) => [.. ids.Select(id => id.ToString())];
}
