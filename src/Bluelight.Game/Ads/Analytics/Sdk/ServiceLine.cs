namespace Bluelight.Game.Ads;

/// <summary>
/// Where a wrapper's calls go on this machine, in place of the service's own SDK: one line per call in the local
/// analytics file, under the service's name, so that what would have been sent can be read and nothing leaves.
/// </summary>
static class ServiceLine
{
    public static void Event(string service, string name, IEnumerable<KeyValuePair<string, object>> parameters) =>
        AnalyticsFile.Write(service, name, AnalyticsFile.Show(parameters));

    public static void Property(string service, IEnumerable<KeyValuePair<string, object>> properties, bool once = false) =>
        AnalyticsFile.Write(service, once ? "user_set_once" : "user_set", AnalyticsFile.Show(properties));
}
