/*
 * Narrows the game's events to the keys of one name table and swaps each name for the network's
 * own just before the wrapper gets it. The base class runs the filter first.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Bluelight.Game.Ads;

/// <summary>The social network's sender: only its four own events, under the network's standard names.</summary>
public abstract class FacebookSender() : ChannelSender<IAnalytics_Facebook>(nameof(FacebookSDK))
{
    static readonly FrozenDictionary<string, string> s_names = new Dictionary<string, string>
    {
        [nameof(ECustomEventID.EVENT_NAME_AD_IMPRESSION)] = FBAppEventsConstants.EVENT_NAME_AD_IMPRESSION,
        [nameof(ECustomEventID.EVENT_NAME_COMPLETED_TUTORIAL)] = FBAppEventsConstants.EVENT_NAME_COMPLETED_TUTORIAL,
        [nameof(ECustomEventID.EVENT_NAME_COMPLETED_REGISTRATION)] = FBAppEventsConstants.EVENT_NAME_COMPLETED_REGISTRATION,
        [nameof(ECustomEventID.EVENT_NAME_ACHIEVED_LEVEL)] = FBAppEventsConstants.EVENT_NAME_ACHIEVED_LEVEL,
    }.ToFrozenDictionary();

    /// <summary>
    /// Taken from the table's keys, so an event added there passes the filter and has a name to be
    /// sent under.
    /// </summary>
    public readonly ImmutableArray<string> m_CanReportEventIDL = [.. s_names.Keys];

    public override bool IsCanReport(string actionId) => m_CanReportEventIDL.Contains(actionId);

    /// <summary>
    /// The indexer throws on an unknown name; IfReported prevents that by checking IsCanReport
    /// first.
    /// </summary>
    protected override void Forward(IAnalytics_Facebook wrapper, string actionId, Dictionary<string, object> parameters) =>
        wrapper.OnEvent(s_names[actionId], parameters);
}

public sealed class FB_GGPlay_Statistics : FacebookSender;
public sealed class FB_IOSEN_Statistics : FacebookSender;
