using System.Runtime.CompilerServices;
using Bluelight.Game.Economy;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.Cases;

/// <summary>A dispatch pop closed is gone: nothing it listened to still holds it. Every call opens a new one, so one
/// kept would make a long game's memory grow by a pop a call.</summary>
public sealed class DispatchPopLetGoTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();

    public void Dispose() => _game.Dispose();

    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference<Pop_CaseDispatchPF> OpenThenClose()
    {
        var call = _game.CallTheft();
        _game.Game.Tap(WindowMgr.Instance.FindActive<Window_City>()!.m_Group_Case!.GetBub_CaseCaller(call)!.btn!.Node);
        Pop_CaseDispatchPF? pop = null;
        for (var frame = 0; frame < 120 && pop is null; frame++)
        {
            _game.Frames(1);
            pop = PopMgr.Instance.FindActive<Pop_CaseDispatchPF>();
        }
        Assert.NotNull(pop);
        pop.Close();
        return new WeakReference<Pop_CaseDispatchPF>(pop);
    }

    [Fact]
    public void A_closed_dispatch_pop_is_not_kept()
    {
        var closed = OpenThenClose();
        // Destruction finishes at the end of a frame.
        _game.Frames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(closed.TryGetTarget(out _), "the closed dispatch pop is still reachable");
    }
}
