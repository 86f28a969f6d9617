using System.Runtime.CompilerServices;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Economy;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using T = Bluelight.Game.Audio.Fx.DefaultFlyFXTarget.EDefaultFlyFXTarget;

namespace Bluelight.Game.Tests.UI;

/// <summary>A restart destroys every screen without recycling it, and the main window is made anew. The old one must
/// not stay behind in the places rewards fly to: it holds the city page, and the page the town under it.</summary>
public sealed class MainWindowLetGoTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson();

    public void Dispose() => _game.Dispose();

    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference<Window_Main> DestroyWithoutRecyclingThenOpenAgain()
    {
        var old = WindowMgr.Instance.Find<Window_Main>()!;
        WindowMgr.Instance.Clear();
        WindowMgr.Instance.Init();
        _game.Frames(1);
        Assert.NotNull(Window_Main.Open());
        return new WeakReference<Window_Main>(old);
    }

    [Fact]
    public void A_main_window_destroyed_without_recycling_leaves_nothing_behind_and_rewards_fly_to_the_new_one()
    {
        _game.Frames(10);
        var old = DestroyWithoutRecyclingThenOpenAgain();
        _game.Frames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(old.TryGetTarget(out _), "the destroyed main window is still reachable");
        Assert.All(UIFlyFx.m_DefaultFlyFXTargetL, t => Assert.True(t.RTran.IsAlive(), $"a reward target of {t.Target} is destroyed"));
        var counter = WindowMgr.Instance.Find<Window_Main>()!.m_FBtn_Money!.Node.Find("Icon")!.GetComponent<RectTransform>();
        Assert.Same(counter, UIFlyFx.m_DefaultFlyFXTargetL.First(t => t.Target == T.Money).RTran);
    }
}
