/*
 * Tests the helpers on nodes (searches, gathering components, activation) and small ones for
 * durations, random values and deep copies. The node tests share the tree built by Tree and rely
 * on its shape. The second class tests binding a list of values to reusable cells, and posing an
 * animator at the end of its clip. Helpers given unusable input log to the fixture's Errors and
 * return a default, so those tests check both.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.Core;

public sealed class NodeExtensionTests : IDisposable
{
    readonly GameFixture _g = new();
    public void Dispose() => _g.Dispose();

    sealed class Mark : Component { public string Label = ""; }

    Node Tree()
    {
        // root > a > (deep "x"), root > x (shallow), root > off (inactive) > on
        var root = _g.World.Add(new Node("x"));
        var a = new Node("a");
        root.AddChild(a);
        // This match sits in the first branch, where a depth-first search would meet it before the
        // shallow one; that is how the tests tell the two orders apart.
        a.AddChild(new Node("x") { Tag = "deep" });
        var shallow = new Node("x") { Tag = "shallow" };
        root.AddChild(shallow);
        var off = new Node("off");
        root.AddChild(off);
        var on = new Node("on");
        off.AddChild(on);
        on.AddComponent(new Mark { Label = "on" });
        a.AddComponent(new Mark { Label = "a" });
        root.AddComponent(new Mark { Label = "root" });
        // Only this node is switched off. Its child "on" keeps its own active flag but is inactive
        // in the hierarchy.
        off.SetActive(false);
        return root;
    }

    [Fact]
    public void Searches_test_the_start_first_and_prefer_shallow_matches()
    {
        var root = Tree();
        Assert.Same(root, root.FindChild_ByName("x"));
        // The root was itself called "x" and ended the search at once; renamed, it lets the search
        // go down to its children.
        root.Name = "top";
        Assert.Equal("shallow", root.FindChild_ByName("x")!.Tag);
        Assert.Equal("deep", root.GetChild(0).FindChild_ByName("x")!.Tag);
        Assert.Equal("shallow", root.FindChild_ByTag("shallow")!.Tag);
        Assert.Null(root.FindComponent<Mark>("a/missing"));
        Assert.Contains("Transform is null, name = a/missing", _g.Errors);
    }

    [Fact]
    public void Children_come_before_parents_and_inactive_subtrees_are_skipped()
    {
        var root = Tree();
        var list = new List<Mark>();
        root.GetChildren(false, list);
        // The inactive "off" is skipped together with everything below it, so "on" is missing here
        // and appears only when inactive nodes are asked for.
        Assert.Equal(["a", "root"], list.Select(m => m.Label));
        list.Clear();
        root.GetChildren(true, list);
        Assert.Equal(["a", "on", "root"], list.Select(m => m.Label));
    }

    [Fact]
    public void SetActiveTry_reaches_the_wanted_state_without_needless_calls()
    {
        var root = Tree();
        var off = root.Find("off")!;
        off.SetActiveTry(true);
        // "on" was never touched: it becomes active only because its parent did.
        Assert.True(off.Find("on")!.ActiveInHierarchy);
        root.SetActiveTry(false);
        Assert.False(off.ActiveInHierarchy);
    }

    /// <summary>
    /// Only the two largest units are shown. 90061 is 86400 + 3600 + 61, so it reads one day and
    /// one hour, and the last 61 seconds are dropped.
    /// </summary>
    [Theory]
    [InlineData(59, "59秒")]
    [InlineData(60, "1分0秒")]
    [InlineData(3600, "1时0分")]
    [InlineData(90061, "1天1时")]
    public void Durations_in_two_units(int seconds, string text) => Assert.Equal(text, seconds._ToDayHourMin());

    [Fact]
    public void Minutes_and_seconds_and_random_values()
    {
        Assert.Equal("00:05", 5._ToMinSecond());
        // 3725 = 62 × 60 + 5: minutes run on past 59 and do not turn into hours.
        Assert.Equal("62:05", 3725._ToMinSecond());
        for (var i = 0; i < 50; i++) Assert.InRange(new long[] { 3, 5 }.ToRandomValue(), 3, 6);
        // One value is no range, so the answer is 0 and an error is logged.
        Assert.Equal(0, new long[] { 3 }.ToRandomValue());
        Assert.Contains("==数组长度不够或者为空", _g.Errors);
        Assert.InRange(new List<string> { "10", "12" }.ToRandomValue(), 10, 13);
    }

    [Fact]
    public void Deep_copies_are_independent()
    {
        var list = new List<int> { 1, 2 };
        var copy = list.CloneObj()!;
        copy.Add(3);
        Assert.Equal([1, 2], list);
    }
}

public sealed class CellBindingTests : IDisposable
{
    readonly GameFixture _g = new();
    public void Dispose() => _g.Dispose();

    sealed class Cell : Component { public int Value; }

    [Fact]
    public void Items_are_reused_made_when_missing_and_hidden_when_spare()
    {
        var content = _g.World.Add(new Node("content"));
        // Each use of the factory makes a new node with its own Cell, so the child count later
        // tells how many were made.
        var template = new Template("cell", () => { var n = new Node("cell"); n.AddComponent(new Cell()); return n; });
        var items = new List<Cell>();
        new List<int> { 1, 2, 3, 4, 5 }.RefreshRpc(template, content, items, (c, v) => c.Value = v);
        var first = items[0];
        // Three values for five cells: the first three are filled again, and the other two are
        // switched off but kept in the list.
        new List<int> { 7, 8, 9 }.RefreshRpc(template, content, items, (c, v) => c.Value = v);
        Assert.Same(first, items[0]);
        Assert.Equal([true, true, true, false, false], items.Select(c => c.Node.ActiveSelf));
        new List<int>(Enumerable.Range(0, 7)).RefreshRpc(template, content, items, (c, v) => c.Value = v);
        // Five cells came back and two were made. Without reuse the three calls would have left 5
        // + 3 + 7 = 15 children.
        Assert.Equal(7, content.ChildCount);
        Assert.All(items, c => Assert.True(c.Node.ActiveSelf));
    }

    [Fact]
    public void Playing_the_last_frame_poses_the_default_clips_end_and_holds_it()
    {
        var clip = new AnimationClip("Open", 1f).Position("lid", (0f, System.Numerics.Vector3.Zero), (1f, new System.Numerics.Vector3(0, 3, 0)));
        var box = new Node("box");
        var lid = new Node("lid");
        // The clip names its target "lid", which is looked up below the animator's node.
        lid.SetParent(box);
        var animator = box.AddComponent(new Animator());
        // At speed 0 the state does not advance by itself, so a height of 3 can only come from the
        // jump to the clip's end.
        animator.AddState("Open", clip, speed: 0);
        animator.AddState("Shut", new AnimationClip("Shut", 1f));
        _g.World.Add(box);
        _g.Frames(1);

        animator.PlayLastFrame();
        _g.Frames(3);
        Assert.Equal(3f, lid.LocalPosition.Y, 3);
        // Normalized time may pass 1, so it is capped before the comparison.
        Assert.Equal(("Open", 1f), (animator.GetCurrentState().Name, MathF.Min(animator.GetCurrentState().NormalizedTime, 1f)));
        ((Animator?)null).PlayLastFrame();
    }
}
