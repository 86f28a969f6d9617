using Bluelight.Game.UI.Wanted;

namespace Bluelight.Game.UI.Recruit;

/// <summary>Connects recruitment's screens to the rest of the game once the UI exists.</summary>
public static class RecruitScreens
{
    public static void Install()
    {
        WantedSeams.OpenNewPolice = (ids, then) =>
        {
            if (Pop_NewPolice.Open(ids) is { } pop) pop.SetOnCloseCall(then);
            else then();
        };
    }
}
