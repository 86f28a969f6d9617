/*
 * Checks how nodes, components and assets end. DestroyImmediate acts inside the call, while
 * Destroy waits for the end of the frame or for a delay; afterwards IsAlive is false but the
 * object's fields can still be read. Probe records its hooks in order, which shows both that they
 * ran and that they ran once.
 */
using Bluelight.Engine;

namespace Bluelight.Engine.Tests.Core;

public class DestroyTests
{
    sealed class Probe : Component
    {
        public int Value = 5;
        public readonly List<string> Calls = new();
        protected internal override void OnDisable() => Calls.Add("disable");
        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void Destroy_now_takes_the_subtree_at_once_and_old_references_see_it_gone()
    {
        var w = new TestWorld();
        var parent = w.Add("p");
        var child = new Node("c");
        var probe = child.AddComponent(new Probe());
        child.SetParent(parent);
        // No frame runs after this call, so the checks below see only what it did itself, down
        // through the child and its component.
        Node.DestroyImmediate(parent);
        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(probe.IsAlive());
        Assert.Equal(["disable", "destroy"], probe.Calls);
        Assert.Equal(5, probe.Value);
        Assert.Equal("c", child.Name);
        Assert.Same(child, probe.Node);
        Assert.Null(w.World.Find("p"));
    }

    [Fact]
    public void Destroying_a_component_alone_keeps_its_node()
    {
        var w = new TestWorld();
        var probe = new Probe();
        var node = w.Add("n", probe);
        probe.Destroy();
        // Destroy only schedules the removal; the component lives until the coming frame ends.
        Assert.True(probe.IsAlive());
        w.Frames(1);
        Assert.False(probe.IsAlive());
        Assert.True(node.IsAlive());
        Assert.Null(node.GetComponent<Probe>());
    }

    [Fact]
    public void Destroying_twice_or_after_a_delay_once_gone_runs_the_hooks_once()
    {
        var w = new TestWorld();
        var probe = new Probe();
        var node = w.Add("n", probe);
        // Three requests for one node: the first frame carries out the undelayed ones, and the 0.2
        // s one falls due when the node is already gone. Five frames of 0.1 s run past that
        // moment, so a second round of hooks or an error would show.
        Node.Destroy(node, 0.2f);
        Node.Destroy(node);
        Node.Destroy(node);
        w.Frames(5, 0.1);
        Assert.Equal(["disable", "destroy"], probe.Calls);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void A_destroyed_asset_tests_as_gone_and_keeps_its_size()
    {
        var texture = new Texture(8, 4, "atlas");
        // A second reference shows that being gone is a state of the object, not of the variable
        // it was destroyed through.
        var held = texture;
        texture.DestroyAsset();
        Assert.False(held.IsAlive());
        Assert.Equal((8, 4, "atlas"), (held.Width, held.Height, held.Name));
    }

    [Fact]
    public void Ids_stay_with_their_object_after_destruction()
    {
        var w = new TestWorld();
        var node = w.Add("n");
        var id = node.Id;
        Node.DestroyImmediate(node);
        Assert.Equal(id, node.Id);
        Assert.NotEqual(id, w.Add("n").Id);
    }
}
