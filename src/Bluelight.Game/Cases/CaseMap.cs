using Bluelight.Engine;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Cases;

/// <summary>
/// What the case flow reaches of the main city: its case points, its site slot, the patrol cars and the camera.
/// Each answers null while the main view is not open; the flow then skips its scene work (or, for the crime site,
/// fails the call, since a case nobody can see cannot be answered).
/// </summary>
public static class CaseMap
{
    public static Func<CasePointRoot?> Points = () =>
        View_Main.GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)?.caRoot?.m_CPRoot;

    public static Func<Slot_ViewMain_Case?> Sites = () => View_Main.GetSlot<Slot_ViewMain_Case>(ESlotViewMain.Case);

    public static Func<string, Vehicle_PF_Agent?> Car = pfID =>
        View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle)?.FindPFVehicleIns(pfID);

    public static Func<CameraCtrl?> CityCam = View_Main.GetCitySceneCam;

    public static Camera? CityCamera => CityCam()?.targetCam;

    /// <summary>Puts the default answers back (tests replace them).</summary>
    public static void Reset()
    {
        Points = () => View_Main.GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)?.caRoot?.m_CPRoot;
        Sites = () => View_Main.GetSlot<Slot_ViewMain_Case>(ESlotViewMain.Case);
        Car = pfID => View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle)?.FindPFVehicleIns(pfID);
        CityCam = View_Main.GetCitySceneCam;
    }
}
