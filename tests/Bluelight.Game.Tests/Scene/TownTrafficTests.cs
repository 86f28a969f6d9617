using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using System.Numerics;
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

    Vehicle_CA_Agent CarAt(Waypoint start, string id, (Waypoint At, Waypoint Into)? turn = null)
    {
        var car = AgentTemplates.Load<Vehicle_CA_Agent>(_city.Game.World, "Vehicle_CA_Agent").Instantiate(_city.Cars.Node).GetComponent<Vehicle_CA_Agent>()!;
        car.OnCreate(new OneStart(_city.Area.m_VehicleWPRoot!, start, turn), id, turn is null ? "Vehicle_Sedan_Red" : "Vehicle_FishTruck", "Vehicle_Cruise", _ => { }, isAvoid: true);
        return car;
    }

    // The town's graph, with every car brought in at one waypoint and driving straight on from it, but for one turn
    // when given.
    sealed class OneStart(WaypointRoot graph, Waypoint start, (Waypoint At, Waypoint Into)? turn = null) : Vehicle_Agent_Strategy
    {
        public override WaypointRoot? GetVehicleWPRoot() => graph;
        public override Waypoint? PickStart(WaypointRoot graph, List<EWaypointTag> tags) => start;
        public override Waypoint? PickNext(Waypoint at) => (turn is { } t && at == t.At ? t.Into : null) ?? at.m_NextWP ?? base.PickNext(at);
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

    // A patrol at a call parked on a crossing corner, and cars on the looped turn there, which looked only ahead of
    // their noses, scraped its side: a truck stood drawn over it. It now parks by the kerb of the street its scene
    // stands on, and the cars that come along that street, or turn into it, pass it or wait; none is drawn over it.
    [Fact]
    public void A_patrol_parked_at_its_call_stands_by_its_scene_and_no_car_is_drawn_over_it()
    {
        var patrol = _city.Cars.FindPFVehicleIns("PF_01")!;
        var scene = _city.Area.m_CPRoot!.GetCasePoint("CP_IDIndex12")!;
        CityState.PatrolTargetCasePoint = id => id == "PF_01" ? scene.m_ID : null;
        patrol.ChangeToOnTaskStatus();
        var arrived = false;
        patrol.machine!.ChangeState<PFVehicleFSMState_MoveToCrime>().SetOnArriveCrimeCall(() => arrived = true);
        for (var frame = 0; frame < 60 * 60 && !arrived; frame++) _city.Game.Frames(1);
        Assert.True(arrived, "the patrol never reached its call");
        patrol.machine.ChangeState<PFVehicleFSMState_Idle>();
        Assert.False(patrol.StandsOnCrossing(), "the patrol parked on a crossing");
        Assert.InRange(Vector3.Distance(patrol.Node.Position, scene.GetPosition()), 0, 1.6f);

        // Cars brought in at the crossings round it, behind it in its lane and on the streets that turn into it.
        var lane = LaneOf(patrol);
        var turnsIn = _city.Area.m_VehicleWPRoot!.GetAllWayPoint().Where(w => w.branches.Contains(lane)).ToList();
        var (cars, overlapping, beside) = (CarsOnStreet.In(_city.Game.World), 0, 0);
        for (var frame = 0; frame < 60 * 60 * 3; frame++)
        {
            if (frame % 90 == 0 && (frame / 90 % (2 + turnsIn.Count)) is var k)
            {
                if (k < 2) CarAt(k == 0 ? lane.m_LastWP ?? lane : lane, $"Behind{frame}");
                else CarAt(turnsIn[k - 2].m_LastWP ?? turnsIn[k - 2], $"Turning{frame}", (turnsIn[k - 2], lane));
            }
            _city.Game.Frames(1);
            var parked = Drawn(patrol);
            for (var i = 0; i < cars.Count; i++)
            {
                if (ReferenceEquals(cars[i], patrol) || !cars[i].OnGround || !cars[i].Node.ActiveInHierarchy) continue;
                var car = Drawn(cars[i]);
                if (Traffic.Overlaps(car, parked)) { overlapping++; break; }
                if (Vector2.Distance(car.Middle, parked.Middle) < 1.6f) beside++;
            }
        }
        output.WriteLine($"{overlapping} frames show a car inside the parked patrol; {beside} show one beside it");
        Assert.Equal(0, overlapping);
        Assert.True(beside > 0, "no car came past the parked patrol");
    }

    // The lane the car stands in: the waypoint that starts the stretch of street nearest it.
    Waypoint LaneOf(CarAgent car)
    {
        var at = CarMotion.Ground(car.Node.Position);
        return _city.Area.m_VehicleWPRoot!.GetAllWayPoint().Where(w => w.m_NextWP is not null)
            .MinBy(w => DistanceToStretch(at, CarMotion.Ground(w.GetPosition()), CarMotion.Ground(w.m_NextWP!.GetPosition())))!;

        static float DistanceToStretch(Vector2 p, Vector2 a, Vector2 b)
        {
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            return Vector2.Distance(p, a + ab * t);
        }
    }

    // A car's body where its model is drawn, pulled aside or not.
    static Traffic.LaneCar Drawn(CarAgent car)
    {
        var lane = Traffic.LaneCar.Of(car)!.Value;
        var model = car.m_Ins is { } ins && ins.IsAlive() ? CarMotion.Ground(ins.Position) : CarMotion.Ground(car.Node.Position);
        return lane with { Middle = model + lane.Forward * car.Body.Center.X };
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
