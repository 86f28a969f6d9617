/*
 * Sends on whatever its block list does not name, so a new event ID reaches the service unless it
 * is added to that list.
 */
using System.Collections.Immutable;

namespace Bluelight.Game.Ads;

/// <summary>The event-analytics service's sender: everything but the social network's own events.</summary>
public abstract class ThinkingSender() : ChannelSender<IAnalytics_ThinkingAnalytics>(nameof(ThinkingAnalyticsSDK))
{
    /// <summary>
    /// The same four IDs that FacebookSender accepts, so the two filters never pass the same event.
    /// </summary>
    public readonly ImmutableArray<string> m_CantReportEventIDL = Names(
        ECustomEventID.EVENT_NAME_AD_IMPRESSION, ECustomEventID.EVENT_NAME_COMPLETED_TUTORIAL,
        ECustomEventID.EVENT_NAME_COMPLETED_REGISTRATION, ECustomEventID.EVENT_NAME_ACHIEVED_LEVEL);

    public override bool IsCanReport(string actionId) => !m_CantReportEventIDL.Contains(actionId);
}

public sealed class Thinking_GGPlay_Statistics : ThinkingSender;
public sealed class Thinking_IOSEN_Statistics : ThinkingSender;
