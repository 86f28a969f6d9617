namespace Bluelight.Game.DeDrug.Screens;

/// <summary>Connects the event's screens to the buttons and ways in that lead to them.</summary>
public static class DeDrugScreens
{
    public static void Install()
    {
        FBtn_DeDrug_MStone.OpenMilestones = id => Pop_DeDrugMStone.Open_InDeDrug(id);
        DeDrugInstall.OpenMilestonesOutside = id => Pop_DeDrugMStone.Open_OutDeDrug(id);
    }
}
