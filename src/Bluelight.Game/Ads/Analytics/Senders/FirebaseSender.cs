using System.Collections.Immutable;

namespace Bluelight.Game.Ads;

/// <summary>The app-analytics service's sender: it lets no event through, and every property update arrives empty.</summary>
public abstract class FirebaseSender() : ChannelSender<IAnalytics_Firebase>(nameof(FirebaseSdk))
{
    public readonly ImmutableArray<string> m_CanReportEventIDL = [];

    public override bool IsCanReport(string actionId) => m_CanReportEventIDL.Contains(actionId);

    protected override (string property, object value) DealUserData(string name, (string property, object value) pair) => pair;
}

public sealed class Firebase_GGPlay_Statistics : FirebaseSender;
public sealed class Firebase_IOSEN_Statistics : FirebaseSender;
