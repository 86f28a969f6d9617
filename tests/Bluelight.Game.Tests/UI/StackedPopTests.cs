using Bluelight.Game.Data;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Security;
using Bluelight.Game.UI.Recruit;

namespace Bluelight.Game.Tests.UI;

/// <summary>A pop opened over another shows the only red close that can be pressed; the one beneath comes back when
/// the top pop goes. The not-enough pop also says why a closed way is closed.</summary>
[Collection("Global state")]
public sealed class StackedPopTests
{
    [Fact]
    public void Only_the_top_pop_shows_its_close_and_the_one_beneath_gets_it_back()
    {
        using var game = new PlayingGame();
        var under = Pop_SecurityRating.Open()!;
        game.Frames(2);
        var underClose = under.Node.Find("Frame/Btn_Close")!;
        Assert.True(underClose.ActiveSelf);

        var top = Pop_GoodsNotEnoughJump.Open_Main(Pop_GoodsNotEnoughJump.ExpGoodsID, "10")!;
        game.Frames(2);
        Assert.True(top.Node.Find("Frame/Btn_Close")!.ActiveSelf);
        Assert.False(underClose.ActiveSelf);

        top.Close();
        game.Frames(2);
        Assert.True(underClose.ActiveSelf);
    }

    [Fact]
    public void The_closed_training_store_says_which_level_opens_it()
    {
        using var game = new PlayingGame();
        var pop = Pop_GoodsNotEnoughJump.Open_Main(Pop_GoodsNotEnoughJump.ExpGoodsID, "10")!;
        game.Frames(2);
        var (_, mask) = pop.m_Jumps["JumpToTrainClimbStoreEXPBook"];
        Assert.True(mask.ActiveSelf);
        Assert.Equal("Opens at level 3", pop.m_PPTxt_TrainStoreLock!.Text);
    }
}
