using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Game.DeDrug;

/// <summary>The town income that the event's rewards counted in seconds of income (tasks, raffle goods, special
/// awards) are reckoned on.</summary>
public static class DeaRewardIncome
{
    /// <summary>The town's income a second; before any station earns, what a new first station earns, so that such a
    /// reward is never worth nothing. Zero without an occurrence.</summary>
    public static BigNumber PerSecond(DeDrugUserDataArgs? occurrence)
    {
        // A task such as the first raffle can be done before the first station is built: on the town's income alone
        // it showed an empty reward and paid 0 coins.
        if (occurrence is null) return BigNumber.zero;
        var income = occurrence.GetCurCityTotalPerSecPA();
        if (income > BigNumber.zero || occurrence.GetCurLatestPSCfg() is not { } first) return income;
        var seconds = first.GetCollectMoneyIntvSeconds();
        var once = first.GetPerCollectMoneyAmount(1);
        return seconds > 0 ? once / seconds : once;
    }
}
