namespace Bluelight.Game.Ads;

/// <summary>
/// A channel sender: it hears every report of the analytics hub, keeps what its service is to receive and hands it
/// on. A user-property update maps an event name to its (property name, value).
/// </summary>
public interface IChannelStatistics
{
    void OnEvent(string actionId);
    void OnEvent(string actionId, string value);
    void OnEvent(string actionId, Dictionary<string, object> parameters);
    bool Create(Func<Dictionary<string, object>> getDynamicProperty);
    bool IsCanReport(string actionId);
    void Register(string actionId);
    void Login(string actionId);
    void SetUserData(Dictionary<string, (string property, object value)> propertyDic);
    void SetUserDataOnce(string actionId, string propertyName, object propertyValue);
}
