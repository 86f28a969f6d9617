using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>The car of one built patrol force in the city.</summary>
public sealed class Vehicle_PF_Agent : PatrolCarAgent
{
    /// <summary>The patrol car model every force drives until its equipment names another.</summary>
    public const string DefaultCarRes = "Vehicle_Police_Cruiser";

    public VehiclePFFSMMachine? m_Machine;

    /// <summary>Which car row a force drives: plugged in by the patrol-force records.</summary>
    public static Func<string, string?> CarResOf { get => s_carResOf.Value; set => s_carResOf.Value = value; }
    static readonly Seam<Func<string, string?>> s_carResOf = new(_ => DefaultCarRes);

    public VehiclePFFSMMachine? machine => m_Machine;
    protected override IPatrolCarMachine? Machine => m_Machine;

    protected override IPatrolCarMachine CreateMachine()
    {
        m_Machine = new VehiclePFFSMMachine();
        m_Machine.Init(this);
        return m_Machine;
    }

    public override string? GetCarRes() => CarResOf(m_PFID);
    public override WaypointRoot? GetVehicleWPRoot() => View_Main.GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)?.caRoot?.m_VehicleWPRoot;
    public override CasePointRoot? GetCPRoot() => View_Main.GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)?.caRoot?.m_CPRoot;
}
