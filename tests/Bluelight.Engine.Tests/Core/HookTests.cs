/*
 * Checks when component hooks run as nodes are moved, hidden and shown, which components hear
 * pause and quit, and how searches treat inactive nodes. Probe logs its hooks in call order; a
 * tree built outside the world stays silent until it sits under an active parent there. The lists
 * are compared whole, so an extra or repeated hook fails as surely as a missing one.
 */
using Bluelight.Engine;

namespace Bluelight.Engine.Tests.Core;

public class HookTests
{
    sealed class Probe : Component
    {
        public readonly List<string> Calls = new();
        protected internal override void OnCreate() => Calls.Add("create");
        protected internal override void OnEnable() => Calls.Add("enable");
        protected internal override void OnDisable() => Calls.Add("disable");
        protected internal override void OnDestroy() => Calls.Add("destroy");
        protected internal override void OnPause(bool paused) => Calls.Add(paused ? "pause" : "resume");
        protected internal override void OnQuit() => Calls.Add("quit");
    }

    sealed class Other : Component { }

    [Fact]
    public void A_built_tree_dropped_under_an_inactive_parent_stays_asleep_until_shown()
    {
        var w = new TestWorld();
        var hidden = w.Add("hidden");
        hidden.SetActive(false);
        var probe = new Probe();
        var built = new Node("built");
        built.AddComponent(probe);
        built.SetParent(hidden);
        // Not even OnCreate has run: creation waits for the first time the node is active in the
        // world.
        Assert.Empty(probe.Calls);
        hidden.SetActive(true);
        Assert.Equal(["create", "enable"], probe.Calls);
        // Without a parent the node leaves the world, which disables its component but does not
        // destroy it.
        built.SetParent(null);
        Assert.Equal(["create", "enable", "disable"], probe.Calls);
    }

    [Fact]
    public void Moving_within_the_world_between_active_parents_runs_no_hooks()
    {
        var w = new TestWorld();
        var probe = new Probe();
        var node = w.Add("n", probe);
        var other = w.Add("other");
        // Both parents are active in the same world, so the component's state does not change and
        // neither disable nor enable may run.
        node.SetParent(other);
        Assert.Equal(["create", "enable"], probe.Calls);
        Assert.Same(node, w.World.Find("other/n"));
    }

    [Fact]
    public void Pause_resume_and_quit_reach_active_components_only()
    {
        var w = new TestWorld();
        var awake = new Probe();
        var asleep = new Probe();
        w.Add("a", awake);
        // The node joins active and is hidden afterwards, which is why this probe logs create and
        // enable before its disable, then nothing more.
        w.Add("b", asleep).SetActive(false);
        w.World.SetPaused(true);
        // Repeating the current state is no change, so only one "pause" is expected.
        w.World.SetPaused(true);
        w.World.SetPaused(false);
        w.World.Quit();
        Assert.Equal(["create", "enable", "pause", "resume", "quit"], awake.Calls);
        Assert.Equal(["create", "enable", "disable"], asleep.Calls);
    }

    [Fact]
    public void Components_are_found_by_type_up_and_down_the_tree_and_inactive_ones_on_request()
    {
        var w = new TestWorld();
        var top = w.Add("top", new Other());
        var mid = new Node("mid");
        mid.SetParent(top);
        // Disabled, yet found by the searches below: what they pass over is an inactive node, not
        // a component that is switched off.
        var disabled = new Probe { Enabled = false };
        mid.AddComponent(disabled);
        var leaf = new Node("leaf");
        leaf.SetParent(mid);
        var hiddenProbe = new Probe();
        leaf.AddComponent(hiddenProbe);
        leaf.SetActive(false);

        Assert.Same(disabled, mid.GetComponent<Probe>());
        Assert.Same(top.GetComponent<Other>(), mid.GetComponentInParent<Other>());
        Assert.Equal([disabled], top.GetComponentsInChildren<Probe>());
        // The parent's component comes before the one deeper in the tree.
        Assert.Equal([disabled, hiddenProbe], top.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Same(disabled, leaf.GetComponentInParent<Probe>()); // the inactive leaf itself is passed over
        // The upward search starts at the node itself, so with inactive nodes allowed the leaf's
        // own probe is nearest.
        Assert.Same(hiddenProbe, leaf.GetComponentInParent<Probe>(includeInactive: true));
        Assert.Same(disabled, w.World.FindComponent<Probe>());
        // Unlike the default component searches, the search by name also finds an inactive node.
        Assert.Same(leaf, w.World.FindByName("leaf"));
    }
}
