using Bluelight.Game.Guide;
using Bluelight.Game.UI;
using Bluelight.Game.UI.EmCase;
using Bluelight.Game.UI.Fight;

namespace Bluelight.Playtest.Campaign;

/// <summary>
/// Where the player is when no purchase of the city can be made from the screen: in the border town, whose only way
/// to the city's station is its own exit and whose top bar shows the town's coins, not the city's money; a lesson
/// leading the screen; an inquiry run or an arrest fight, each with no way out but giving it up. The city's income
/// goes on all the while, so what comes in there is money the player could not have spent when it came.
/// </summary>
static class PurchaseHold
{
    /// <summary>The place that holds every purchase away, or null when the station is a tap or two away.</summary>
    public static string? Of(bool inTown, bool lesson, bool inquiry, bool fight) =>
        inTown ? "border town" : lesson ? "lesson" : inquiry ? "inquiry run" : fight ? "arrest fight" : null;

    /// <summary>The same, as the game stands at this look.</summary>
    public static string? Now() =>
        Of(CampaignBot.InTown, GuideManager.IsGuiding, WindowMgr.Instance?.FindActive<Window_EMCase>() is not null,
            WindowMgr.Instance?.FindActive<Window_Fight>() is not null);
}
