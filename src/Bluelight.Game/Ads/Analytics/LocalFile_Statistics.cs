/*
 * Writes each report as a line of the local analytics file through AnalyticsFile.Write, with the
 * kind of line set by the method called. Create stores the hub's callback, and Dynamic calls it
 * anew for each event, so the values are those of that moment. Events sent before Create go out
 * without that tail; register, login and user-property lines never carry it.
 */
namespace Bluelight.Game.Ads;

/// <summary>
/// The desktop build's channel sender: it lets every report through to the local analytics file, with the hub's
/// dynamic properties after each event's own parameters.
/// </summary>
public sealed class LocalFile_Statistics : IChannelStatistics
{
    Func<Dictionary<string, object>>? m_GetDynamicProperty;

    public bool Create(Func<Dictionary<string, object>> getDynamicProperty)
    {
        m_GetDynamicProperty = getDynamicProperty;
        return true;
    }

    public bool IsCanReport(string actionId) => true;
    public void OnEvent(string actionId) => AnalyticsFile.Write("event", actionId, Dynamic());
    public void OnEvent(string actionId, string value) => AnalyticsFile.Write("event", actionId, "value=" + AnalyticsFile.Show(value) + " " + Dynamic());

    public void OnEvent(string actionId, Dictionary<string, object> parameters)
    {
        var own = AnalyticsFile.Show(parameters);
        // Write puts its own space before the details, so own parameters are joined only when
        // there are some: level=3 with a dynamic vip=1 gives "level=3 | vip=1", and none gives "|
        // vip=1".
        AnalyticsFile.Write("event", actionId, own.Length > 0 ? own + " " + Dynamic() : Dynamic());
    }

    public void Register(string actionId) => AnalyticsFile.Write("register", actionId, "");
    public void Login(string actionId) => AnalyticsFile.Write("login", actionId, "");

    public void SetUserData(Dictionary<string, (string property, object value)> propertyDic)
    {
        // One line per property, so an update of four properties writes four lines.
        foreach (var (name, (property, value)) in propertyDic)
            AnalyticsFile.Write("user", name, property + "=" + AnalyticsFile.Show(value));
    }

    public void SetUserDataOnce(string actionId, string propertyName, object propertyValue) =>
        AnalyticsFile.Write("user_once", actionId, propertyName + "=" + AnalyticsFile.Show(propertyValue));

    string Dynamic() => m_GetDynamicProperty is null ? "" : "| " + AnalyticsFile.Show(m_GetDynamicProperty());
}
