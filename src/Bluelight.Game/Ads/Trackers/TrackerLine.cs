using Bluelight.Game.Core;

namespace Bluelight.Game.Ads;

/// <summary>
/// Where the conversion trackers' reports go on this machine, which carries neither tracker: one line each in the
/// local analytics file, under the tracker's name. The last one is kept for the SDK test page to show.
/// </summary>
public static class TrackerLine
{
    sealed class Last { public string Text = ""; }

    /// <summary>The last report of this launch, as "tracker action key=value ..."; empty before the first.</summary>
    public static string LastReport => GameWorld.Launch.Owned<Last>()?.Text ?? "";

    public static void Write(string tracker, string action, params (string key, object value)[] parameters)
    {
        var details = AnalyticsFile.Show(parameters.Select(p => KeyValuePair.Create(p.key, p.value)));
        AnalyticsFile.Write(tracker, action, details);
        GameWorld.Launch.Own<Last>().Text = tracker + " " + action + (details.Length > 0 ? " " + details : "");
    }
}
