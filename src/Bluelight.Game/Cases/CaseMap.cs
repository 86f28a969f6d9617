using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Cases;

/// <summary>
/// What the case flow reaches of the main city: its case points, its site slot, the patrol cars and the camera.
/// Each answers null while the main view is not open; the flow then skips its scene work (or, for the crime site,
/// fails the call, since a case nobody can see cannot be answered).
/// </summary>
public static class CaseMap
{
    public static Func<CasePointRoot?> Points { get => s_points.Value; set => s_points.Value = value; }
    static readonly Seam<Func<CasePointRoot?>> s_points = new(() =>
        View_Main.GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)?.caRoot?.m_CPRoot);

    public static Func<Slot_ViewMain_Case?> Sites { get => s_sites.Value; set => s_sites.Value = value; }
    static readonly Seam<Func<Slot_ViewMain_Case?>> s_sites = new(() => View_Main.GetSlot<Slot_ViewMain_Case>(ESlotViewMain.Case));

    public static Func<string, Vehicle_PF_Agent?> Car { get => s_car.Value; set => s_car.Value = value; }
    static readonly Seam<Func<string, Vehicle_PF_Agent?>> s_car = new(pfID =>
        View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle)?.FindPFVehicleIns(pfID));

    /// <summary>Every patrol car of the city by its force, or null while the city is not open.</summary>
    public static Func<Dictionary<string, Vehicle_PF_Agent>?> Cars { get => s_cars.Value; set => s_cars.Value = value; }
    static readonly Seam<Func<Dictionary<string, Vehicle_PF_Agent>?>> s_cars = new(() =>
        View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle)?.m_PFAgentD);

    public static Func<CameraCtrl?> CityCam { get => s_cityCam.Value; set => s_cityCam.Value = value; }
    static readonly Seam<Func<CameraCtrl?>> s_cityCam = new(View_Main.GetCitySceneCam);

    public static Camera? CityCamera => CityCam()?.targetCam;

    /// <summary>Puts the default answers back (tests replace them).</summary>
    public static void Reset()
    {
        s_points.Reset();
        s_sites.Reset();
        s_car.Reset();
        s_cars.Reset();
        s_cityCam.Reset();
    }
}
