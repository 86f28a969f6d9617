namespace Bluelight.Game.DeDrug.Screens;

/// <summary>Connects the event's screens to the buttons and ways in that lead to them.</summary>
public static class DeDrugScreens
{
    public static void Install()
    {
        FBtn_DeDrug_MStone.OpenMilestones = id => Pop_DeDrugMStone.Open_InDeDrug(id);
        DeDrugInstall.OpenMilestonesOutside = id => Pop_DeDrugMStone.Open_OutDeDrug(id);
        Slot_ViewDeDrug_CityAreaGrid.ShowPSInfo = id => Window_City_Dedrug.Find()?.SwitchToShowPSInfo(id);
        DeaPSObserver.ShowNormalCity = () => Window_City_Dedrug.Find()?.SwitchToShowNormal();
        DeDrugJumps.StationDetailLevelUp = () => Window_City_Dedrug.Find()?.m_Group_PSDetail_DeDrug is { } d && d.Node.ActiveInHierarchy
            ? d.m_Group_PSBuildedInfo_DeDrug?.m_UIBtn_UpLv : null;
    }
}
