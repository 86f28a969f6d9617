using Bluelight.Game.Core;

namespace Bluelight.Game.Ads;

/// <summary>
/// The game analytics service's client on this machine: its start and its events are lines of the local analytics
/// file under "talkingdata", so that what would have been sent can be read and nothing leaves.
/// </summary>
public static class TalkingData
{
    public const string Kind = "talkingdata";

    sealed class Session { public string AppId = "", Channel = ""; }

    /// <summary>Whether the service was started in this launch.</summary>
    public static bool IsStarted => GameWorld.Launch.Owned<Session>() is not null;

    /// <summary>The channel the service was started with; empty before its start.</summary>
    public static string Channel => GameWorld.Launch.Owned<Session>()?.Channel ?? "";

    /// <summary>Starts the service once per launch; without an application ID it is not started at all.</summary>
    public static void Start(string appId, string channel)
    {
        if (IsStarted || string.IsNullOrEmpty(appId)) return;
        var session = GameWorld.Launch.Own<Session>();
        (session.AppId, session.Channel) = (appId, channel);
        AnalyticsFile.Write(Kind, "start", "app=" + AnalyticsFile.Show(appId) + " channel=" + AnalyticsFile.Show(channel));
    }

    /// <summary>One event with its parameters. Events before the start are kept too: the file is the record of what
    /// the game reported, started or not.</summary>
    public static void OnEvent(string eventId, IReadOnlyDictionary<string, object> parameters) =>
        AnalyticsFile.Write(Kind, eventId, AnalyticsFile.Show(parameters));
}
