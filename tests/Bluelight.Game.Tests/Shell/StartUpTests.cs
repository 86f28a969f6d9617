using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.GameShell;

// The whole game runs here, with its tables, events and unlock gate, so nothing else may run beside it.
public class StartUpTests
{
    [Fact]
    public void A_new_data_folder_starts_through_the_logo_to_the_title_and_into_play()
    {
        using var game = new ShellHost();
        game.StepUntilIn<Procedure_Login>();
        var start = WindowMgr.Instance.FindActive<Window_Start>();
        Assert.NotNull(start);
        game.StepUntil(() => start!.CanTouchStart, what: "the start button");
        game.Tap(start!.Node.Find("Start")!);
        game.StepUntilIn<Procedure_InGame>();
        Assert.Null(WindowMgr.Instance.Find<Window_Start>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_relaunch_on_the_same_folder_starts_again_to_the_title()
    {
        using var game = new ShellHost();
        game.StepUntilIn<Procedure_Login>();
        game.Host.Relaunch();
        game.StepUntilIn<Procedure_Login>();
        Assert.NotNull(WindowMgr.Instance.FindActive<Window_Start>());
    }

    [Fact]
    public void After_a_relaunch_the_reward_player_still_hears_which_network_showed_the_ad()
    {
        using var game = new ShellHost();
        game.StepUntilIn<Procedure_Login>();
        game.Host.Relaunch();
        game.StepUntilIn<Procedure_Login>();
        EventCenter.SendEvent(EventCenterName.ADSourceName, "Network after relaunch");
        Assert.Equal("Network after relaunch", AdsPlayMgr.Reward.m_ADSourceName);
    }

    [Fact]
    public void A_restart_from_play_clears_the_game_and_comes_back_to_the_title()
    {
        using var game = new ShellHost();
        game.EnterPlay();
        GameMgr.ReStart();
        game.StepUntilIn<Procedure_Login>();
        Assert.NotNull(WindowMgr.Instance.FindActive<Window_Start>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_relaunch_leaves_nothing_holding_the_old_world()
    {
        using var game = new ShellHost();
        var old = PlayThenRelaunch(game);
        game.StepUntilIn<Procedure_Login>();

        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        Assert.False(old.TryGetTarget(out _), "the world of the launch before the relaunch is still reachable");
    }

    // The game's named timers run on the root each frame; a handler that fails must not stop every other timer for
    // the rest of the launch (the red dots, the last-online stamp and the daily checks all ride on them).
    [Fact]
    public void A_timer_handler_that_throws_costs_the_other_timers_one_frame_only()
    {
        using var game = new ShellHost();
        game.StepUntilIn<Procedure_Login>();
        var ticks = 0;
        TimerMgr.Instance.AddTimer("throws", 0f, () => throw new InvalidOperationException("the handler failed"));
        TimerMgr.Instance.AddTimerRepeat("ticks", 0f, () => ticks++);
        game.StepUntil(() => ticks >= 5, maxFrames: 30, what: "the repeating timer after a handler threw");
        Assert.Contains(game.Errors, e => e.Contains("named timers", StringComparison.Ordinal));
    }

    // Out of line, so that no local of the frame that played the first launch keeps its world.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<Engine.World> PlayThenRelaunch(ShellHost game)
    {
        game.StepUntilIn<Procedure_Login>();
        var start = WindowMgr.Instance.FindActive<Window_Start>()!;
        game.StepUntil(() => start.CanTouchStart, what: "the start button");
        game.Tap(start.Node.Find("Start")!);
        game.StepUntilIn<Procedure_InGame>();
        game.Host.Step(120);
        var old = new WeakReference<Engine.World>(game.World);
        game.Host.Relaunch();
        return old;
    }
}
