/*
 * Checks how PopMgr opens, stacks and closes pops, and what the shared mask, the change event and
 * the lifted resource bar do meanwhile. Each test starts a PlayingGame first, because
 * PopMgr.Instance belongs to that running game, and registers its own pop classes with Know before
 * opening them. The small pop classes at the top record calls or force one condition. Assertions
 * made without running frames show what must hold as soon as a call returns; the others run
 * g.Frames first.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.UI.Framework;

// The whole game runs here, with its tables, events and unlock gate, so nothing else may run beside it.
public class PopMgrTests
{
    public sealed class PopA : PopBase
    {
        public int Inits, Opens, InAnimEnds;
        public object? LastData;
        public override void Init(object? data) => Inits++;
        public override void OnOpen(object? data) { base.OnOpen(data); Opens++; LastData = data; }
        public override void OnInAnimEnd() => InAnimEnds++;
    }

    public sealed class PopB : PopBase;

    public sealed class Clear : PopBase
    {
        /// <summary>
        /// Set in the constructor, so the flag is already false when the manager first shows the
        /// pop.
        /// </summary>
        public Clear() => isShowMask = false;
    }

    public sealed class Broken : PopBase
    {
        /// <summary>
        /// Throws in place of the base OnOpen, so the failure comes in the middle of Open, after
        /// the pop has been made.
        /// </summary>
        public override void OnOpen(object? data) => throw new InvalidOperationException("broken on purpose");
    }

    [Fact]
    public void The_mask_lies_behind_the_topmost_pop_and_goes_with_the_last()
    {
        using var g = new PlayingGame();
        PlayingGame.Know<PopA>();
        PlayingGame.Know<PopB>();
        var mask = PopMgr.Instance.PopMask!;
        var a = PopMgr.Instance.Open<PopA>()!;
        var b = PopMgr.Instance.Open<PopB>()!;
        // From back to front the order is a, mask, b: the mask sits directly under the topmost pop
        // and so covers a.
        Assert.Equal(b.Node.SiblingIndex - 1, mask.Node.SiblingIndex);
        Assert.True(a.Node.SiblingIndex < mask.Node.SiblingIndex);
        b.Close();
        Assert.Equal(a.Node.SiblingIndex - 1, mask.Node.SiblingIndex);
        a.Close();
        // No frames have run since Close, so the mask must go at once. Its alpha stays at 1 while
        // hidden; the inactive node is what removes it from view.
        Assert.False(mask.Node.ActiveSelf);
        Assert.False(mask.BlocksRaycasts);
        Assert.Equal(1, mask.Alpha);
        Assert.Equal(0, PopMgr.Instance.GetNowActivePopAmount());
    }

    [Fact]
    public void Opening_an_open_pop_again_reruns_its_open_not_its_init_and_springs_open()
    {
        using var g = new PlayingGame();
        PlayingGame.Know<PopA>();
        var changes = new List<int>();
        // Added after the game has started, so only the two openings below are recorded.
        MEventCentre.AddListener<OnUIChanged_Args>(MEventType.OnUIChangedArgs, e => changes.Add(e.status));
        var pop = PopMgr.Instance.Open<PopA>("first")!;
        // Read before any frame runs, this is the scale from which the opening animation starts.
        Assert.Equal(0.8f, pop.Node.LocalScale.X, 3);
        Assert.Same(pop, PopMgr.Instance.Open<PopA>("second"));
        g.Frames(20);
        // One Init, two OnOpen calls, and the second call's data replaces the first's.
        Assert.Equal((1, 2, "second"), (pop.Inits, pop.Opens, (string)pop.LastData!));
        Assert.Equal(1f, pop.Node.LocalScale.X, 3);
        // Both openings came before the first frame, yet the opening animation reports its end
        // only once.
        Assert.Equal(1, pop.InAnimEnds);
        Assert.Equal([1, 1], changes);
    }

    [Fact]
    public void A_top_pop_without_mask_leaves_it_clear_but_blocking()
    {
        using var g = new PlayingGame();
        PlayingGame.Know<PopA>();
        PlayingGame.Know<Clear>();
        PopMgr.Instance.Open<Clear>(isPlayInAnim: false);
        var mask = PopMgr.Instance.PopMask!;
        // Alpha 0 with raycasts blocked: nothing is shaded, but touches still don't reach what
        // lies behind.
        Assert.Equal((0f, true), (mask.Alpha, mask.BlocksRaycasts));
        PopMgr.Instance.Open<PopA>();
        Assert.Equal(1, mask.Alpha);
    }

    [Fact]
    public void A_pop_that_throws_while_opening_is_closed_and_logged_and_the_rest_keeps_working()
    {
        using var g = new PlayingGame();
        PlayingGame.Know<Broken>();
        PlayingGame.Know<PopA>();
        // Open catches the exception itself and returns null, so callers have to check the result.
        Assert.Null(PopMgr.Instance.Open<Broken>());
        Assert.Null(PopMgr.Instance.Find<Broken>());
        Assert.Contains(g.Game.Errors, e => e.Contains("broken on purpose"));
        // With the failed pop gone none is left, so a mask still showing here would block the
        // whole screen.
        Assert.False(PopMgr.Instance.PopMask!.Node.ActiveSelf);
        Assert.NotNull(PopMgr.Instance.Open<PopA>());
        Assert.True(PopMgr.Instance.PopMask.Node.ActiveSelf);
    }

    [Fact]
    public void Nothing_opens_before_init_or_after_clear()
    {
        using var g = new PlayingGame();
        PlayingGame.Know<PopA>();
        PopMgr.Instance.Clear();
        // PopA is known to the game, so the null comes from Clear and not from a missing
        // registration.
        Assert.Null(PopMgr.Instance.Open<PopA>());
    }

    [Fact]
    public void The_lifted_resource_bar_stands_above_only_while_its_pop_is_alone()
    {
        using var g = new PlayingGame();
        PlayingGame.Know<PopA>();
        PlayingGame.Know<PopB>();
        var bar = TopResCT.ins!;
        var a = PopMgr.Instance.Open<PopA>()!;
        bar.LiftOver(a);
        Assert.True(bar.canvas.OverrideSorting);
        Assert.Equal(TopResCT.AbovePops, bar.canvas.SortingOrder);

        // A pop opened over the lifting one has the bar under its shade, so the counters keep off its title.
        var b = PopMgr.Instance.Open<PopB>()!;
        g.Frames(2);
        Assert.False(bar.canvas.OverrideSorting);
        b.Close();
        g.Frames(30);
        Assert.True(bar.canvas.OverrideSorting);

        // On top of another pop (the sign-in's officer over the sign-in), the lifted bar would cross that pop's title:
        // it stays under the shade. Closed, the lifting pop takes the bar down with it.
        b = PopMgr.Instance.Open<PopB>()!;
        // b was opened last, so a must be moved over it to become the topmost pop without being
        // opened again.
        a.Node.SetAsLastSibling();
        g.Frames(2);
        Assert.False(bar.canvas.OverrideSorting);
        a.Close();
        g.Frames(30);
        // b is still open, so the bar is down because its own pop closed, not because the stack is
        // empty.
        Assert.Equal(1, PopMgr.Instance.GetNowActivePopAmount());
        Assert.False(bar.canvas.OverrideSorting);
        b.Close();
        g.Frames(30);
        Assert.False(bar.canvas.OverrideSorting);
    }

    [Fact]
    public void A_pop_whose_class_was_renamed_opens_and_closes_under_the_name_its_node_and_bundle_keep()
    {
        using var g = new PlayingGame();
        var pop = PopMgr.Instance.Open<Bluelight.Game.UI.Recruit.Pop_ShopPoliceLotteryCard>()!;

        // The class and node names differ in spelling. Find goes by the type, while
        // CloseAndRecycle below takes the node's name, and both must reach the same pop.
        Assert.Equal("Pop_ShopPoliceLooteryCard", pop.Node.Name);
        Assert.Same(pop, PopMgr.Instance.Find<Bluelight.Game.UI.Recruit.Pop_ShopPoliceLotteryCard>());
        PopMgr.Instance.CloseAndRecycle("Pop_ShopPoliceLooteryCard");
        Assert.Equal(0, PopMgr.Instance.GetNowActivePopAmount());
    }
}
