using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Core;

namespace Bluelight.Game.Tests.Scene;

public sealed class WaypointSearchTests : IDisposable
{
    readonly GameFixture _game = new();
    public void Dispose() => _game.Dispose();

    static string Ids(List<Waypoint> path) => string.Join(" ", path.Select(w => w.m_ID));

    [Fact]
    public void A_route_follows_traffic_and_turns_at_branches()
    {
        var g = new GraphFixture().Point("A", 0, 0).Point("B", 1, 0).Point("C", 2, 0).Point("D", 2, 1)
            .Next("A", "B").Next("B", "C").Branch("B", "D");
        var root = g.Build(_game.World);
        Assert.Equal("A B D", Ids(root.FindPath(g.P["A"], g.P["D"], false, false)));
        // Against traffic only when rules are ignored.
        Assert.Empty(root.FindPath(g.P["C"], g.P["A"], false, false));
        Assert.Equal("C B A", Ids(root.FindPath(g.P["C"], g.P["A"], true, false)));
    }

    [Fact]
    public void A_path_to_itself_is_empty_and_missing_ends_warn()
    {
        var g = new GraphFixture().Point("A", 0, 0).Point("B", 1, 0).Next("A", "B").Next("B", "A");
        var root = g.Build(_game.World);
        Assert.Empty(root.FindPath(g.P["A"], g.P["A"], false, false));
        Assert.Empty(root.FindPath(null, g.P["A"], false, false));
        Assert.Empty(root.FindPath(g.P["A"], null, false, false));
        Assert.Equal(2, _game.Warnings.Count(w => w.Contains("无法规划路径")));
    }

    [Fact]
    public void A_locked_waypoint_on_the_only_route_blocks_unlock_aware_searches()
    {
        var g = new GraphFixture().Point("A", 0, 0).Point("B", 1, 0, unlock: 5).Point("C", 2, 0).Next("A", "B").Next("B", "C");
        var root = g.Build(_game.World, unlock: 3);
        Assert.Empty(root.FindPath(g.P["A"], g.P["C"], false, true));
        Assert.Equal("A B C", Ids(root.FindPath(g.P["A"], g.P["C"], false, false)));
        root.RefreshUnlockWaypoints(5);
        Assert.Equal(3, root.GetAllUnlockWayPoint().Count);
    }

    [Fact]
    public void The_search_stops_when_the_goal_is_first_reached_and_keeps_the_first_parent()
    {
        // S reaches G directly and through M; the direct link is found first, so the route is two points long
        // even though the search would have expanded M (nearer the goal by straight distance) next.
        var g = new GraphFixture().Point("S", 0, 0).Point("M", 5, 0).Point("G", 10, 0)
            .Branch("S", "M").Branch("S", "G").Branch("M", "G");
        var root = g.Build(_game.World);
        Assert.Equal("S G", Ids(root.FindPath(g.P["S"], g.P["G"], false, false)));
    }

    [Fact]
    public void Lookups_keep_the_first_of_an_id_and_random_picks_respect_exclusion()
    {
        var g = new GraphFixture().Point("A", 0, 0).Point("B", 1, 0).Point("X", 9, 9);
        g.P["X"].m_ID = "A";
        g.Next("A", "B");
        var root = g.Build(_game.World);
        Assert.Same(g.P["A"], root.GetWayPoint("A"));
        Assert.Null(root.GetWayPoint("nope"));
        Assert.Null(root.GetWayPoint(""));
        // Every candidate excluded: one is still returned.
        Assert.Same(g.P["B"], g.P["A"].RandomGetLinkWP(g.P["B"]));
        // A car never picks its last waypoint.
        Assert.Null(g.P["B"].RandomGetNextWayPoint());
        Assert.Null(root.RandomGetATargetTagWayPoint([Bluelight.Game.Data.EWaypointTag.DestroyPoint]));
        Assert.NotNull(root.RandomGetATargetTagWayPoint([]));
    }

    [Fact]
    public void The_picks_and_searches_made_at_every_waypoint_cost_no_allocation_once_warm()
    {
        // A crossing: every car and walker that reaches one picks its way on, and patrols search their next route.
        var g = new GraphFixture().Point("A", 0, 0).Point("B", 1, 0).Point("C", 2, 0).Point("D", 1, 1).Point("E", 2, 1)
            .Next("A", "B").Next("B", "C").Branch("B", "D").Next("D", "E").Branch("C", "E");
        var root = g.Build(_game.World);
        var (a, b) = (g.P["A"], g.P["B"]);
        void Picks() { b.RandomGetNextWayPoint(); b.RandomGetLinkWP(a); b.RandomGetPosition(); }
        Picks();
        root.FindPath(a, g.P["E"], false, false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) Picks();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A route costs its own list and nothing more: the search's sets and nodes are kept.
        before = GC.GetAllocatedBytesForCurrentThread();
        var route = root.FindPath(a, g.P["E"], false, false);
        var cost = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal("A B C E", Ids(route));
        Assert.True(cost <= 128, $"a warm search of a four-point route allocated {cost} bytes");
    }
}
