using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.UI;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>Connects the event's screens to the buttons and ways in that lead to them.</summary>
public static class DeDrugScreens
{
    public static void Install()
    {
        FBtn_DeDrug_MStone.OpenMilestones = id => Pop_DeDrugMStone.Open_InDeDrug(id);
        DeDrugInstall.OpenMilestonesOutside = id => Pop_DeDrugMStone.Open_OutDeDrug(id);
        DeaOnlineObserver.OpenEndedMilestones = OpenEndedMilestones;
        DeaOnlineObserver.IsMilestonePopOpen = static () => PopMgr.Instance.Find<Pop_DeDrugMStone>() is { } pop && pop.IsAlive();
        Slot_ViewDeDrug_CityAreaGrid.ShowPSInfo = id => Window_City_Dedrug.Find()?.SwitchToShowPSInfo(id);
        DeaPSObserver.ShowNormalCity = () => Window_City_Dedrug.Find()?.SwitchToShowNormal();
        // The placement editor lays the town out; a layout it loads must keep every station of the event.
        Window_PlacementUtils.CheckLayout = (area, placement) => area == DeDrugCityArea.Name ? DeDrugCityArea.LackingStation(placement) : null;
        Window_PlacementUtils.UseLayout = (area, placement) =>
        {
            if (area == DeDrugCityArea.Name) View_DeDrug.GetSlot<Slot_ViewDeDrug_CityAreaGrid>(ESlotViewDeDrug.CityAreaGrid)?.UsePlacement(placement);
        };
        DeDrugJumps.StationDetailLevelUp = () => Window_City_Dedrug.Find()?.m_Group_PSDetail_DeDrug is { } d && d.Node.ActiveInHierarchy
            ? d.m_Group_PSBuildedInfo_DeDrug?.m_UIBtn_UpLv : null;
    }

    // The running phase is over while the player is inside: the stations' money is paid into the bag, and the
    // milestones show what is left to take; closing them takes the player out.
    static void OpenEndedMilestones(string id)
    {
        if (GameDataMgr._DeDrugUserData?.GetDeDrugUserData(id) is { } over) DeDrugInstall.PayStations(over);
        if (Pop_DeDrugMStone.Open_InDeDrugNotProgress(id) is null) DeDrugProcedureMgr.Instance.Leave();
    }
}
