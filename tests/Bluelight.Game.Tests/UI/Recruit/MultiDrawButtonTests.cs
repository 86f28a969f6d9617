using Bluelight.Game.Player;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Recruit;

namespace Bluelight.Game.Tests.UI.Recruit;

/// <summary>The street offer's confirmation in the real game on the headless host: the multi-draw button stands only
/// when it makes more than the one draw of the button beside it.</summary>
public sealed class MultiDrawButtonTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    // With one ticket both buttons read "Recruit x1" and drew the same single draw.
    [Theory]
    [InlineData("1", false, "")]
    [InlineData("3", true, "Recruit x3")]
    [InlineData("11", true, "Recruit x10")]
    [InlineData("0", true, "Recruit x10")]
    public void The_multi_draw_shows_only_when_it_draws_more_than_one(string tickets, bool shown, string caption)
    {
        Bag.A_Raffleticket.SetCount(tickets);
        var pop = PopMgr.Instance.Open<Pop_PoliceConfirmBuy>()!;
        pop.ShowByType("ShopPoliceRole_1001", null);
        _game.Frames(5);

        Assert.Equal(shown, pop.tenBtnObj!.ActiveInHierarchy);
        Assert.True(pop.leftBtn!.Node.ActiveInHierarchy);
        if (shown) Assert.Equal(caption, pop.rBtnTxt!.Text);
    }
}
