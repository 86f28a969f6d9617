using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>Which waypoint graph a car drives on.</summary>
public abstract class Vehicle_Agent_Strategy
{
    public abstract WaypointRoot? GetVehicleWPRoot();

    /// <summary>Where the car comes into the city: a waypoint of one of the tags, at random.</summary>
    public virtual Waypoint? PickStart(WaypointRoot graph, List<EWaypointTag> tags) => graph.RandomGetATargetTagWayPoint(tags);

    /// <summary>Where the car drives on from <paramref name="at"/> when it roams: any way on, at random.</summary>
    public virtual Waypoint? PickNext(Waypoint at) => at.RandomGetNextWayPoint();
}

/// <summary>Cars of the main city drive on its vehicle graph.</summary>
public sealed class Vehicle_Agent_Strategy_Main : Vehicle_Agent_Strategy
{
    public override WaypointRoot? GetVehicleWPRoot() =>
        View_Main.GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)?.caRoot?.m_VehicleWPRoot;
}

/// <summary>A car of a city scene: a machine plays its behaviour row, and each frame it drives toward the
/// destination its state gave it.</summary>
public abstract class Vehicle_Agent : CarAgent
{
    public VehicleFSMMachine? m_Machine;

    /// <summary>The source the vehicle's random choices (its streets, its speeds) come from; the launch's when null.
    /// A vehicle that comes and goes at random times (the air drop's aircraft) has its own, so that it moves none of
    /// the draws of the rest of the city.</summary>
    public GameRandom? m_OwnRandom;

    protected Vehicle_Agent() : base(farSteer: 1.2f, nearSteer: 3f) { }

    public abstract Vehicle_Agent_Strategy? GetStrategy();
    public abstract void Destroy();
    public VehicleFSMMachine? machine => m_Machine;

    protected override bool SteerBySlerp => false;
    protected override void OnMoveSpeedChanged(float speed) => m_Machine?.data.ChangeMoveSpeed(speed);

    /// <summary>Puts the model of that name under the content anchor.</summary>
    public void LoadIns(string resName)
    {
        if ((CarModels.Create(resName) ?? AircraftModels.Create(resName)) is { } model) PlaceIns(model);
        else if (m_Ins is not null && m_Ins.IsAlive()) { Node.DestroyImmediate(m_Ins); m_Ins = null; }
    }
}
