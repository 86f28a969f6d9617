/*
 * Tests the keyed object pool and the geometry helpers for areas on the ground. Pool builds a pool
 * around a counting Helper and a clock that reads _now, so a test passes time by setting _now and
 * calling Update. One test runs the pool inside a real world instead, with key input and frames.
 * The area tests lie in the x-z plane, with V making the points.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.Core;

public sealed class PoolAndAreaTests
{
    sealed class Thing { public bool Alive = true; public bool Active; }

    sealed class Helper : IObjectPoolHelper<Thing>
    {
        public int Made, Destroyed;
        public Thing getInstance(string resName) { Made++; return new Thing(); }
        public void destroy(Thing t) { Destroyed++; t.Alive = false; }
        /// <summary>
        /// False tells the pool that the object was destroyed elsewhere; it is then dropped and
        /// another one is made.
        /// </summary>
        public bool resetBeforeSpawn(Thing t) { t.Active = true; return t.Alive; }
        public void disableBeforeUnspawn(Thing t) => t.Active = false;
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so time starts at 0 every time.
    /// </summary>
    float _now;
    (SimpleObjectPool<Thing> pool, Helper helper) Pool(int capacity = 10)
    {
        var helper = new Helper();
        var pool = new SimpleObjectPool<Thing> { Clock = () => _now };
        pool.Init(helper, capacity);
        return (pool, helper);
    }

    [Fact]
    public void Returned_objects_are_handed_out_again_and_a_full_key_destroys()
    {
        var (pool, helper) = Pool(capacity: 1);
        var a = pool.Spawn("car");
        Assert.Equal((1, 1, 0), (helper.Made, pool.ActiveCount("car"), pool.IdleCount("car")));
        pool.UnSpawn("car", a);
        Assert.Same(a, pool.Spawn("car"));
        var b = pool.Spawn("car");
        // With room for one idle object, this return fills the place and the next one is
        // destroyed.
        pool.UnSpawn("car", a);
        pool.UnSpawn("car", b);
        Assert.Equal((1, 0), (helper.Destroyed, pool.ActiveCount("car")));
    }

    [Fact]
    public void Idle_objects_go_together_once_none_became_idle_for_the_wait()
    {
        var (pool, helper) = Pool();
        var a = pool.Spawn("k");
        var b = pool.Spawn("k");
        _now = 0; pool.UnSpawn("k", a);
        _now = 4; pool.UnSpawn("k", b);
        // a has been idle for six seconds and still stays, because the wait of five seconds counts
        // from the latest return under the key. That was at 4, so both go at 9 and not at 8.9.
        _now = 6; pool.Update();
        Assert.Equal(0, helper.Destroyed);
        _now = 8.9f; pool.Update();
        Assert.Equal(0, helper.Destroyed);
        _now = 9; pool.Update();
        Assert.Equal(2, helper.Destroyed);
        Assert.Equal(0, pool.IdleCount("k"));
    }

    [Fact]
    public void Objects_destroyed_elsewhere_are_skipped_and_dispose_takes_everything()
    {
        var (pool, helper) = Pool();
        pool._WaitForDestroy = 0;
        var a = pool.Spawn("k");
        pool.UnSpawn("k", a);
        a.Alive = false;
        var fresh = pool.Spawn("k");
        Assert.NotSame(a, fresh);
        _now = 100; pool.Update();
        pool.Dispose();
        // The dead object is not destroyed a second time; the one counted is fresh, which was
        // still lent out when the pool was disposed.
        Assert.Equal(1, helper.Destroyed);
        // Tuple elements are evaluated from left to right, so Made is read after this Spawn: a,
        // fresh and the new one make three.
        Assert.Equal(3, (pool.Spawn("k"), helper.Made).Made);
    }

    static Vector3 V(float x, float z) => new(x, 0, z);
    static readonly Vector3[] Square = [V(0, 0), V(1, 0), V(1, 1), V(0, 1)];
    static readonly Vector3[] Big = [V(0, 0), V(10, 0), V(10, 10), V(0, 10)];

    [Fact]
    public void The_pool_check_lends_an_object_each_frame_Q_is_held_and_takes_it_back_after_two_seconds()
    {
        using var g = new GameFixture();
        var content = Directory.CreateTempSubdirectory("bl-pool-").FullName;
        var store = new AssetStore(content, g.World.Log).Install(g.World);
        store.Register("Test", new Template("Test", () => new Node("Test")));
        var input = new InputState();
        g.World.SetService(input);
        var sample = g.World.Add(new Node("Pool check")).AddComponent(new ObjectPoolCallSample());
        g.Frames(1);

        input.SetKey(Key.Q, true);
        g.Frames(3);
        input.SetKey(Key.Q, false);
        g.Frames(1);
        Assert.Equal((3, 0), (sample.pool!.ActiveCount("Test"), sample.pool.IdleCount("Test")));

        // At 60 frames a second this is two seconds. The nodes go back to the pool switched off
        // but stay children of the world's root.
        g.Frames(120);
        Assert.Equal((0, 3), (sample.pool.ActiveCount("Test"), sample.pool.IdleCount("Test")));
        var idle = g.World.Root.Children.Where(n => n.Name == "Test").ToList();
        Assert.Equal(3, idle.Count);
        Assert.All(idle, n => Assert.False(n.ActiveSelf));

        sample.Enabled = false;
        g.Frames(1);
        Assert.All(idle, n => Assert.False(n.IsAlive()));
        Directory.Delete(content, true);
    }

    [Fact]
    public void Inside_tests_and_crossings()
    {
        Assert.True(AreaUtils.IsInRange(V(0.5f, 0.5f), Square));
        Assert.False(AreaUtils.IsInRange(V(2, 0.5f), Square));
        // A point on the border counts as inside.
        Assert.True(AreaUtils.IsInRange(V(0.5f, 0), Square));
        Assert.True(AreaUtils.IsIntersection(V(0, 0), V(2, 0), V(1, -1), V(1, 1)));
        // Touching counts from one side only: a segment that starts on the line and leaves upwards
        // does not cross, while one that comes from below and ends on it does. A path with a
        // corner on the line is so counted once.
        Assert.False(AreaUtils.IsIntersection(V(0, 0), V(2, 0), V(1, 0), V(1, 1)));
        Assert.True(AreaUtils.IsIntersection(V(0, 0), V(2, 0), V(1, -1), V(1, 0)));
        // The way from the centre to (15, 5) leaves through the side x = 10, whose two corners are
        // returned. When no side is crossed, both are set to zero.
        Assert.True(AreaUtils.GetIntersectionEdge(V(5, 5), V(15, 5), Big, out var p, out var q));
        Assert.Equal((V(10, 0), V(10, 10)), (p, q));
        Assert.False(AreaUtils.GetIntersectionEdge(V(5, 5), V(6, 6), Big, out p, out q));
        Assert.Equal((Vector3.Zero, Vector3.Zero), (p, q));
    }

    [Fact]
    public void Distances_and_nearest_points()
    {
        Assert.Equal(5, AreaUtils.pointToLine(V(0, 5), V(0, 0), V(10, 0)), 4);
        // The foot of the perpendicular would lie before the segment's start, so the distance is
        // taken to that end: √(9 + 16) = 5.
        Assert.Equal(5, AreaUtils.pointToLine(V(-3, 4), V(0, 0), V(10, 0)), 4);
        Assert.Equal(0, AreaUtils.pointToLine(V(4, 0), V(0, 0), V(10, 0)), 3);
        // A hair beside a long edge, where rounding once made the distance NaN and the edge was never the nearest.
        Assert.InRange(AreaUtils.pointToLine(V(36.000004f, 2.2000084f), V(36, 1.9073486E-06f), V(36, 48)), 0f, 0.01f);
        var list = Big.ToList();
        // The nearest side is x = 0; the point moves onto it and keeps its own height of 2.
        Assert.Equal(new Vector3(0, 2, 4), AreaUtils.GetClosestPoint(new Vector3(-3, 2, 4), list));
        // The result lies on the line through the bottom side, beyond its corner, so it can be
        // outside the area.
        Assert.Equal(V(-3, 0), AreaUtils.GetClosestPoint(V(-3, -4), list));
        var b = new Vector3(1, 7, 1);
        // An edge of no length has no direction to project on, so its one point is returned,
        // height included.
        Assert.Equal(b, AreaUtils.GetFootOfPerpendicular(V(5, 5), b, b));
    }
}
