using Bluelight.Game.Player;

namespace Bluelight.Game.Missions;

/// <summary>Claiming a normal mission's reward from its detail pop.</summary>
public static class NormalMissionClaim
{
    /// <summary>
    /// Claims the reward of a met, unclaimed mission (paid once: a second claim gets nothing) and returns the mission
    /// that the claim drew into the bar, which the pop shows next; null when none was drawn.
    /// </summary>
    public static INMData? Claim(INMData record, Func<IEnumerable<INMData>> bar, bool isAd, out bool claimed, out string amount)
    {
        var before = bar().Select(m => m.GetID()).ToHashSet(StringComparer.Ordinal);
        claimed = record.ClaimAwards(out _, out amount, isAd);
        return bar().FirstOrDefault(m => !before.Contains(m.GetID()));
    }
}
