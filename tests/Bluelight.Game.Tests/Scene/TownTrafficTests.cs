using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Xunit.Abstractions;

namespace Bluelight.Game.Tests.Scene;

public sealed class TownTrafficTests : IDisposable
{
    readonly CityViewFixture _city;
    readonly ITestOutputHelper output;

    // The town's traffic comes from the tables: which cars, how many, and how they drive.
    public TownTrafficTests(ITestOutputHelper output)
    {
        this.output = output;
        GameDataMgr.LoadConfig();
        _city = new(3, "PF_01");
    }

    public void Dispose()
    {
        GameDataMgr.isLoadConfigFlag = false;
        LanguageMgr.Instance.Dispose();
        _city.Dispose();
    }

    // Two cars made in the same moment for the same start were set down inside each other and drove out of each other
    // in plain sight. The second now waits off the street until the first has left the start.
    [Fact]
    public void Two_cars_made_for_one_start_come_onto_the_street_one_after_the_other()
    {
        var start = _city.Area.m_VehicleWPRoot!.GetAllWayPoint().First(w => w.IsTag(EWaypointTag.SpawnPoint) && w.m_NextWP?.m_NextWP is not null);
        var (first, second) = (CarAt(start, "Twin0"), CarAt(start, "Twin1"));
        var both = false;
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            _city.Game.Frames(1);
            if (!first.Node.ActiveInHierarchy || !second.Node.ActiveInHierarchy) continue;
            both = true;
            Assert.False(Traffic.Overlaps(Traffic.LaneCar.Of(first)!.Value, Traffic.LaneCar.Of(second)!.Value), $"the two cars stand inside each other at frame {frame}");
        }
        Assert.True(both, "the second car never came onto the street");
    }

    Vehicle_CA_Agent CarAt(Waypoint start, string id)
    {
        var car = AgentTemplates.Load<Vehicle_CA_Agent>(_city.Game.World, "Vehicle_CA_Agent").Instantiate(_city.Cars.Node).GetComponent<Vehicle_CA_Agent>()!;
        car.OnCreate(new OneStart(_city.Area.m_VehicleWPRoot!, start), id, "Vehicle_Sedan_Red", "Vehicle_Cruise", _ => { }, isAvoid: true);
        return car;
    }

    // The town's own graph, with every car brought in at one waypoint.
    sealed class OneStart(WaypointRoot graph, Waypoint start) : Vehicle_Agent_Strategy
    {
        public override WaypointRoot? GetVehicleWPRoot() => graph;
        public override Waypoint? PickStart(WaypointRoot graph, List<EWaypointTag> tags) => start;
        public override Waypoint? PickNext(Waypoint at) => at.m_NextWP ?? base.PickNext(at);
    }

    // The town's cars met inside one another: in ten minutes of it nearly a fifth of the frames showed two bodies
    // overlapping, at their starts, in cars circling a crossing, and between lanes laid so near that two wide cars
    // passing brushed. What is left is cars turning across each other at crossings; the bound keeps it from growing.
    [Fact]
    public void Ten_minutes_of_the_town_show_two_cars_inside_each_other_in_few_frames()
    {
        var (cars, frames, overlapping) = (CarsOnStreet.In(_city.Game.World), 60 * 60 * 10, 0);
        for (var frame = 0; frame < frames; frame++)
        {
            _city.Game.Frames(1);
            if (AnyTwoOverlap(cars)) overlapping++;
        }
        output.WriteLine($"{overlapping} of {frames} frames show two cars inside each other");
        Assert.InRange(overlapping, 0, frames / 9);
    }

    static bool AnyTwoOverlap(CarsOnStreet cars)
    {
        for (var i = 0; i < cars.Count; i++)
        for (var j = i + 1; j < cars.Count; j++)
            if (OnStreet(cars[i]) && OnStreet(cars[j]) && cars.LaneOf(i) is { } a && cars.LaneOf(j) is { } b && Traffic.Overlaps(a, b))
                return true;
        return false;

        static bool OnStreet(CarAgent car) => car.OnGround && car.Node.ActiveInHierarchy;
    }
}
