using Bluelight.Game.Economy;

namespace Bluelight.Game.UI.Mayor;

/// <summary>Puts the mayor's room into the office page once the UI exists.</summary>
public static class MayorScreens
{
    public static void Install() => Window_Office.GroupShows["Group_MayorMission"] = Group_MayorMission.ShowIn;
}
