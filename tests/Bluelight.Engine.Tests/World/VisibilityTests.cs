/*
 * Checks which renderers count as seen, and when the visibility hooks and events fire. Each test
 * sets up orthographic cameras looking along +z from the origin, places BoxProbes in or out of
 * view and runs frames, because seeing is worked out as a frame runs. SeenCounter tallies enters
 * and leaves, so a hook that fired again without a change would show up in the numbers.
 */
using System.Numerics;

namespace Bluelight.Engine.Tests.Scene;

public class RenderVisibilityTests
{
    [Fact]
    public void Hooks_fire_headless_as_a_node_enters_and_leaves_the_view()
    {
        var w = new TestWorld();
        Cameras.Ortho(w);
        var counter = new SeenCounter();
        var node = w.Add("car", new BoxProbe(), counter);
        node.LocalPosition = new Vector3(0, 0, 10);

        // Three frames in view give one call, since the hook fires on the change and not per
        // frame.
        w.Frames(3);
        Assert.Equal((1, 0), (counter.Visible, counter.Invisible));
        Assert.True(node.IsVisible);

        // The view is 10 units high, so x = 50 is well outside it while the depth stays in range.
        node.LocalPosition = new Vector3(50, 0, 10);
        w.Frames(2);
        Assert.Equal((1, 1), (counter.Visible, counter.Invisible));

        node.LocalPosition = new Vector3(0, 0, 10);
        w.Frames(1);
        // No frame runs after this, so switching a seen renderer off must fire the leave hook at
        // once.
        node.GetComponent<BoxProbe>()!.Enabled = false;
        Assert.Equal((2, 2), (counter.Visible, counter.Invisible));
        Assert.Empty(w.Errors);
    }

    // Drawn or not (a host without a window fills no draw list), the same is seen.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_camera_sees_only_the_layers_of_its_mask_and_behind_it_nothing(bool drawn)
    {
        var w = new TestWorld();
        RenderSystem.Of(w.World).FillDrawList = drawn;
        // The mask has only bit 3 set. "b" is in view but on another layer, and "c" is on the
        // right layer but at z = -5, so each fails for one reason alone.
        Cameras.Ortho(w, mask: 1 << 3);
        var onLayer = w.Add("a", new BoxProbe()); onLayer.Layer = 3; onLayer.LocalPosition = new Vector3(0, 0, 5);
        var offLayer = w.Add("b", new BoxProbe()); offLayer.LocalPosition = new Vector3(0, 0, 5);
        var behind = w.Add("c", new BoxProbe()); behind.Layer = 3; behind.LocalPosition = new Vector3(0, 0, -5);
        w.Frames(1);
        Assert.True(onLayer.IsVisible);
        Assert.False(offLayer.IsVisible);
        Assert.False(behind.IsVisible);
    }

    // Drawn or not (a host without a window fills no draw list), the same is seen.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scoped_camera_sees_only_what_stands_below_its_scene(bool drawn)
    {
        // Two scenes built on the same spot: the camera of the second must not draw the first through it.
        var w = new TestWorld();
        RenderSystem.Of(w.World).FillDrawList = drawn;
        var cam = Cameras.Ortho(w);
        var scene = w.Add("inquiry");
        // Both houses stand at the same point in view, so only their place in the node tree can
        // tell them apart.
        var mine = new Node("house"); mine.AddComponent(new BoxProbe()); scene.AddChild(mine);
        mine.LocalPosition = new Vector3(0, 0, 5);
        var other = w.Add("city", new BoxProbe()); other.LocalPosition = new Vector3(0, 0, 5);
        cam.Scope = scene;
        w.Frames(1);
        Assert.True(mine.IsVisible);
        Assert.False(other.IsVisible);
    }

    // Drawn or not (a host without a window fills no draw list), the same is seen.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Seen_by_any_camera_counts_and_a_disabled_camera_sees_nothing(bool drawn)
    {
        var w = new TestWorld();
        RenderSystem.Of(w.World).FillDrawList = drawn;
        Cameras.Ortho(w, "ahead");
        var back = Cameras.Ortho(w, "back");
        // Turned to look along -z, this is the only camera that can see the thief at z = -10.
        back.Node.LocalEulerAngles = new Vector3(0, 180, 0);
        var counter = new SeenCounter();
        w.Add("thief", new BoxProbe(), counter).LocalPosition = new Vector3(0, 0, -10);
        w.Frames(2);
        Assert.Equal((1, 0), (counter.Visible, counter.Invisible));
        back.Enabled = false;
        // The other camera is still running but faces away, so losing the last camera that saw the
        // node counts as leaving.
        w.Frames(1);
        Assert.Equal((1, 1), (counter.Visible, counter.Invisible));
    }

    [Fact]
    public void An_agent_follows_the_visibility_of_the_model_below_it()
    {
        var w = new TestWorld();
        Cameras.Ortho(w);
        var agent = w.Add("car agent");
        agent.LocalPosition = new Vector3(0, 0, 10);
        var model = new Node("model");
        var body = model.AddComponent(new BoxProbe());
        var heard = new List<bool>();
        body.VisibilityChanged += (_, visible) => heard.Add(visible);
        agent.AddChild(model);

        w.Frames(2);
        // Only the parent moves. The model is carried out of view with it, so its bounds must
        // follow the world position.
        agent.LocalPosition = new Vector3(40, 0, 10);
        w.Frames(2);
        // Already out of view, the model has no change left to report, so destroying it must not
        // add a second false.
        Node.DestroyImmediate(model);
        Assert.Equal([true, false], heard);
        Assert.False(agent.IsVisible); // the agent's own node has no renderer
    }
}
