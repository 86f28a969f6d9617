/*
 * Covers the life of a node from template to removal, the uniqueness of ids, errors in hooks,
 * positions under parents and drawing order. Tests of hooks and timing run frames in a TestWorld
 * and read what Probe logged; those on ids, positions and drawing order need only loose nodes.
 * Attaching runs create and enable at once, start waits for the next frame, and destruction for a
 * frame's end.
 */
using Bluelight.Engine;

namespace Bluelight.Engine.Tests.Core;

public class NodeTests
{
    sealed class Probe : Component
    {
        public int Value;
        public readonly List<string> Calls = new();
        /// <summary>
        /// Holds the Value that OnCreate saw; -1 means the hook has not run.
        /// </summary>
        public int SeenAtCreate = -1;
        protected internal override void OnCreate() { SeenAtCreate = Value; Calls.Add("create"); }
        protected internal override void OnEnable() => Calls.Add("enable");
        protected internal override void OnStart() => Calls.Add("start");
        protected internal override void OnUpdate() => Calls.Add("update");
        protected internal override void OnDisable() => Calls.Add("disable");
        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void Create_and_enable_run_inside_the_attaching_call_after_fields_are_set()
    {
        var w = new TestWorld();
        // The builder sets Value before the node joins the world, so OnCreate, which runs inside
        // Instantiate, must already see 7.
        var template = new Template("probe", () => { var n = new Node("p"); n.AddComponent(new Probe { Value = 7 }); return n; });
        var node = template.Instantiate(w.World.Root);
        var probe = node.GetComponent<Probe>()!;
        Assert.Equal(["create", "enable"], probe.Calls);
        Assert.Equal(7, probe.SeenAtCreate);
        Assert.Same(template, node.BuiltBy);
        w.Frames(1);
        Assert.Equal(["create", "enable", "start", "update"], probe.Calls);
    }

    [Fact]
    public void A_destroyed_node_tests_as_gone_but_keeps_its_fields()
    {
        var w = new TestWorld();
        var probe = new Probe { Value = 3 };
        var node = w.Add("p", probe);
        Node.Destroy(node);
        Assert.True(node.IsAlive()); // deferred to the end of the frame
        w.Frames(1);
        Assert.False(node.IsAlive());
        Assert.False(probe.IsAlive());
        Assert.Equal(3, probe.Value);
        Assert.Equal("p", node.Name);
        // The doomed node still gets its start and update in its last frame, and only then disable
        // and destroy.
        Assert.Equal(["create", "enable", "start", "update", "disable", "destroy"], probe.Calls);
        Assert.Null(w.World.Find("p"));
    }

    [Fact]
    public void Delayed_destruction_waits_for_scaled_time()
    {
        var w = new TestWorld();
        var node = w.Add("p");
        Node.Destroy(node, 1f);
        // 0.5 s of the 1 s delay; the six frames further down bring it to 1.1 s.
        w.Frames(5, 0.1);
        Assert.True(node.IsAlive());
        w.Frames(6, 0.1);
        Assert.False(node.IsAlive());
    }

    [Fact]
    public void Ids_are_unique_across_all_objects()
    {
        var ids = Enumerable.Range(0, 1000).Select(_ => new Node().Id).ToHashSet();
        Assert.Equal(1000, ids.Count);

        // Nodes, components and assets draw from one sequence, also when loaders make assets on other threads.
        var made = new System.Collections.Concurrent.ConcurrentBag<long>();
        // Eight runs of 2000 rounds with three objects each make 48,000 ids, drawn from several
        // threads at once to expose a counter that hands out a number twice.
        Parallel.For(0, 8, _ =>
        {
            for (var i = 0; i < 2000; i++)
            {
                made.Add(new Node().Id);
                made.Add(new Probe().Id);
                made.Add(new Texture(1, 1, "t").Id);
            }
        });
        // Includes the ids made earlier on the test's own thread; one duplicate anywhere makes the
        // distinct count smaller.
        Assert.Equal(made.Count + ids.Count, made.Concat(ids).Distinct().Count());
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_others_still_update()
    {
        var w = new TestWorld();
        var good = new Probe();
        // Added before the good probe, so its exception comes first and would stop the later
        // update if it escaped the hook.
        w.Add("bad", new Thrower());
        w.Add("good", good);
        w.Frames(2);
        Assert.Equal(2, good.Calls.Count(c => c == "update"));
        Assert.NotEmpty(w.Errors);
        // The logged message must name the node whose hook threw.
        Assert.Contains("bad", w.Errors[0].Message);
    }

    sealed class Thrower : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("hook");
    }

    [Fact]
    public void World_position_follows_parents_and_negative_scale_mirrors()
    {
        var parent = new Node { LocalPosition = new(10, 0, 0), LocalScale = new(-1, 1, 1) };
        var child = new Node();
        child.SetParent(parent);
        child.LocalPosition = new(2, 1, 0);
        // x is 10 + 2 × -1 = 8: the parent's scale applies to the child's local position before
        // the parent's own position is added.
        Assert.Equal(new System.Numerics.Vector3(8, 1, 0), child.Position);
        child.Position = new(0, 0, 0);
        // Setting the world position works backwards through the parent: (0 - 10) / -1 = 10.
        Assert.Equal(new System.Numerics.Vector3(10, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void A_node_is_drawn_after_its_earlier_siblings_their_children_and_its_own_parent()
    {
        var root = new Node("root");
        var first = new Node("first");
        var inFirst = new Node("inFirst");
        var second = new Node("second");
        root.AddChild(first);
        root.AddChild(second);
        // Added last, yet drawn before second: the order goes through the tree depth first, as
        // root, first, inFirst, second.
        first.AddChild(inFirst);

        Assert.True(second.IsDrawnAfter(first));
        Assert.True(second.IsDrawnAfter(inFirst));
        Assert.False(inFirst.IsDrawnAfter(second));
        Assert.True(inFirst.IsDrawnAfter(first));
        Assert.False(first.IsDrawnAfter(inFirst));
    }
}
