/*
 * Builds the main city from its layout data in the constructor, which xUnit runs anew for each
 * test, and keeps its root for the tests to query. The two graph tests flood outward from the
 * first waypoint through Reachable and compare the count with the whole list.
 */
using Bluelight.Engine;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Scene;

/// <summary>The authored main city holds together: its graphs connect, and its case points lie beside the pavement.</summary>
public sealed class CityContentTests : IDisposable
{
    readonly GameFixture _game = new();
    readonly CARoot _root;

    public CityContentTests()
    {
        var layout = new AssetStore(StandardServices.DefaultContentRoot, _game.World.Log).LoadData<CityLayout>(CityAreaBuilder.MainCityPath)!;
        var area = CityAreaBuilder.Build(layout);
        _game.World.Add(area);
        _root = area.GetComponent<CARoot>()!;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_car_lane_reaches_every_other_by_the_rules_of_the_road()
    {
        var g = _root.m_VehicleWPRoot!;
        g.RefreshUnlockWaypoints(100);
        var all = g.GetAllWayPoint();
        var from = all[0];
        var reach = Reachable(from, w => w.GetCanGoWPL(true, false));
        Assert.Equal(all.Count, reach.Count);
        Assert.All(all, w => Assert.Same(w, g.GetWayPoint(w.m_ID)));
        // The flood runs outward from the first point; this asks for a way back to it from the
        // last, both ends included in the route.
        var route = g.FindPath(all[^1], all[0], false, true);
        Assert.Same(all[^1], route[0]);
        Assert.Same(all[0], route[^1]);
    }

    [Fact]
    public void Every_pavement_point_reaches_every_other_on_foot()
    {
        var all = _root.m_RoleWPRoot!.GetAllWayPoint();
        Assert.Equal(all.Count, Reachable(all[0], w => w.GetCanGoWPL(true, true)).Count);
    }

    [Fact]
    public void Every_case_point_lies_on_a_pavement_between_walkers_waypoints()
    {
        var walk = _root.m_RoleWPRoot!.GetAllWayPoint();
        var cps = _root.m_CPRoot!.m_CasePointL;
        Assert.NotEmpty(cps);
        // The nearest waypoint must be under 5 units off: 4.9 passes, 5 fails, and the failure
        // names the case point.
        Assert.All(cps, cp => Assert.True(walk.Min(w => System.Numerics.Vector3.Distance(w.GetPosition(), cp.GetPosition())) < 5f, cp.m_ID));
        Assert.Equal(cps.Count, cps.Select(c => c.m_ID).Distinct().Count());
    }

    /// <summary>
    /// The start counts as reached, so a connected graph gives exactly the full count.
    /// </summary>
    static HashSet<Waypoint> Reachable(Waypoint from, Func<Waypoint, List<Waypoint>> links)
    {
        var seen = new HashSet<Waypoint> { from };
        var queue = new Queue<Waypoint>([from]);
        // Add returns false for a point already seen, so a loop such as A to B to A ends.
        while (queue.Count > 0)
            foreach (var n in links(queue.Dequeue()))
                if (seen.Add(n)) queue.Enqueue(n);
        return seen;
    }
}
