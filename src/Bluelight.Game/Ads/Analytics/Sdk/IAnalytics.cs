namespace Bluelight.Game.Ads;

/// <summary>What every analytics SDK wrapper offers: its start and the three forms of an event.</summary>
public interface IAnalytics
{
    void Init();
    void OnEvent(string actionId);
    void OnEvent(string actionId, string value);
    void OnEvent(string actionId, Dictionary<string, object> parameters);
}

/// <summary>A wrapper that a channel sender drives: properties on every event, accounts and user properties.</summary>
public interface IAnalyticsService : IAnalytics
{
    void SetDynamicPropGetFun(Func<Dictionary<string, object>> getDynamicProperty);
    void Register(string actionId);
    void Login(string actionId);
    void SetUserData(Dictionary<string, (string property, object value)> propertyDic);
    void SetUserDataOnce(string actionId, string propertyName, object propertyValue);
}

public interface IAnalytics_Adjust : IAnalyticsService;
public interface IAnalytics_Facebook : IAnalyticsService;
public interface IAnalytics_Firebase : IAnalyticsService;
public interface IAnalytics_ThinkingAnalytics : IAnalyticsService;
