/*
 * Runs the waiting coroutines of CoroutineUtils: a wait with a time limit, one that hides the
 * guide mask while pop-ups are open, and one that plays a guide dialogue. Each is started through
 * CoroutineMgr and then driven by the fixture's frames. PopMgr and GuideManager outlive a single
 * test, so the constructor resets both before it builds the mask the coroutines act on.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Guide;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Core;

public sealed class CoroutineUtilsTests : IDisposable
{
    readonly GameFixture _g = new();
    readonly Node _mask;

    public CoroutineUtilsTests()
    {
        PopMgr.ResetForNewWorld();
        GuideManager.ResetForNewWorld();
        _mask = _g.World.Add(new Node("mask"));
        // The inner AddComponent runs first, so the mask already holds its canvas group when it is
        // added to the node.
        _mask.AddComponent(new GuideMask { _Canvas = _mask.AddComponent(new Bluelight.Engine.UI.CanvasGroup()) });
    }

    public void Dispose() => _g.Dispose();

    sealed class Pop : PopBase { }

    Routine Run(IEnumerator routine) => CoroutineMgr.Instance.AddCoroutine("t", routine);

    [Fact]
    public void A_time_out_wait_ends_on_its_predicate_or_its_time()
    {
        // A routine runs up to its first yield as soon as it is added, so a predicate that is
        // already true finishes it without a frame.
        Assert.True(Run(CoroutineUtils.IWaitUntilOrTimeOut(() => true, 5)).IsDone);
        // A limit of zero still costs one frame: the wait yields once before it can end.
        var zero = Run(CoroutineUtils.IWaitUntilOrTimeOut(() => false, 0));
        Assert.False(zero.IsDone);
        _g.Frames(1);
        Assert.True(zero.IsDone);
        var timed = Run(CoroutineUtils.IWaitUntilOrTimeOut(() => false, 1));
        // 30 × 0.02 = 0.6 s is short of the limit of 1 s; the next 30 × 0.05 = 1.5 s carry it
        // past.
        _g.Frames(30, 0.02);
        Assert.False(timed.IsDone);
        _g.Frames(30, 0.05);
        Assert.True(timed.IsDone);
    }

    [Fact]
    public void The_mask_hides_while_pops_are_open()
    {
        Assert.True(Run(CoroutineUtils.IHideGuideMaskWaitUntilNoPopShow()).IsDone);
        Assert.True(_mask.ActiveSelf);
        var pops = new[] { new Pop(), new Pop() };
        foreach (var p in pops) { _g.World.Add(new Node("pop")).AddComponent(p); PopMgr.Instance.Hold(p); }
        var wait = Run(CoroutineUtils.IHideGuideMaskWaitUntilNoPopShow());
        Assert.False(_mask.ActiveSelf);
        // Deactivating a pop's node is enough to count it as closed, but the mask stays hidden
        // until the last one is gone.
        pops[0].Node.SetActive(false);
        _g.Frames(2);
        Assert.False(_mask.ActiveSelf);
        pops[1].Node.SetActive(false);
        _g.Frames(2);
        Assert.True(wait.IsDone);
        Assert.True(_mask.ActiveSelf);
    }

    [Fact]
    public void A_dialogue_runs_to_its_last_line_over_the_opaque_mask()
    {
        var box = _g.World.Add(new Node("GuideDialog"));
        // The dialogue box must be in place before the routine starts, since its first step
        // already shows a line in it.
        GuideManager.Instance.m_GuideDialog = box.AddComponent(new GuideDialog());
        var group = _mask.GetComponent<Bluelight.Engine.UI.CanvasGroup>()!;
        var routine = Run(CoroutineUtils.IWaitUntilShowGuideCharacterComplete("Role_1", 1, ["L1", "L2"]));
        var dialog = GuideManager.Instance.m_GuideDialog!;
        Assert.Equal(("L1", 1), (dialog.CurGuideChatMsg, dialog.RolePos));
        Assert.Equal((true, 1f), (_mask.ActiveSelf, group.Alpha));
        // Without a layout nothing types, so each line takes a tap to show and one to go on.
        for (var i = 0; i < 4; i++) dialog.OnUIBtn_NextClick();
        _g.Frames(2);
        Assert.False(dialog.Node.ActiveSelf);
        Assert.Equal((false, 0f), (_mask.ActiveSelf, group.Alpha));
        // The routine ends some frames after the box has closed, so completion is checked only
        // now.
        _g.Frames(10);
        Assert.True(routine.IsDone);
    }
}
