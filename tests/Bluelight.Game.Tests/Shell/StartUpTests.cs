using Bluelight.Game.Ads;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.GameShell;

// The whole game runs here, with its tables, events and unlock gate, so nothing else may run beside it.
[Collection("Global state")]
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
    public void A_relaunch_leaves_no_static_of_the_game_holding_the_old_world()
    {
        using var game = new ShellHost();
        game.StepUntilIn<Procedure_Login>();
        var start = WindowMgr.Instance.FindActive<Window_Start>()!;
        game.StepUntil(() => start.CanTouchStart, what: "the start button");
        game.Tap(start.Node.Find("Start")!);
        game.StepUntilIn<Procedure_InGame>();
        game.Host.Step(120);
        var old = game.World;

        game.Host.Relaunch();
        game.StepUntilIn<Procedure_Login>();

        var assemblies = new[] { typeof(Engine.World).Assembly, typeof(NewLaunch).Assembly };
        var chains = Engine.StaticReach.ChainsTo(old, assemblies, most: 12);
        Assert.True(chains.Count == 0, string.Join("\n", chains));
    }
}
