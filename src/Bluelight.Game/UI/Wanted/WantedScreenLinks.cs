using Bluelight.Game.Fight;

namespace Bluelight.Game.UI.Wanted;

/// <summary>Connects the arrest fight to the reward pop that a won arrest opens, once the UI exists.</summary>
public static class WantedScreenLinks
{
    public static void Install() =>
        FightObserver.OpenWantedArrest = (wantedData, wantedCfg, onAward) =>
            Pop_WantedArrest.Open(wantedData, wantedCfg)?.SetOnAwardCall(onAward) is not null;
}
