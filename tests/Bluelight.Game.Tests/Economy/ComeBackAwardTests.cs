using Bluelight.Game.Core;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Economy;

/// <summary>Back from the minimised window during play: the time away is paid once and shown as a relaunch shows it.</summary>
public sealed class ComeBackAwardTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Time_away_in_the_background_is_paid_once_with_the_welcome_back_pop()
    {
        _game.Frames(120);
        Assert.Null(PopMgr.Instance.FindActive<Pop_OfflineAward>());
        var before = new BigNumber(Bag.Money.Count);

        _game.Game.Host.Away(600);
        // Read the money on the frame the pop opens: income goes on meanwhile, and on a loaded machine a few frames
        // carry enough of it to change the shown amount's last digit.
        Pop_OfflineAward? pop = null;
        for (var i = 0; i < 600 && pop is null; i++)
        {
            _game.Frames(1);
            pop = PopMgr.Instance.FindActive<Pop_OfflineAward>();
        }
        Assert.NotNull(pop);
        var gained = new BigNumber(Bag.Money.Count) - before;
        Assert.True(gained > BigNumber.zero, "the time away was paid");
        // The pop shows what was paid; closing it for free pays nothing more.
        Assert.Equal(gained.FloorToInt().ToString(4), pop.m_PPTxt_Amount!.Text);
        _game.Game.Tap(pop.m_UIBtn_Close!.Node);
        _game.Frames(120);
        Assert.Null(PopMgr.Instance.FindActive<Pop_OfflineAward>());
        Assert.True(new BigNumber(Bag.Money.Count) - before - gained < gained, "closing paid the award a second time");
    }
}
