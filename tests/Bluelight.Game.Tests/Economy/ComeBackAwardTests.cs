using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Economy;

/// <summary>Back from the minimised window during play the time away is paid quietly; a relaunch pays it with the
/// "Welcome back!" pop, whose cash the money counter takes as it lands.</summary>
[Collection("Global state")]
public sealed class ComeBackAwardTests
{
    static BigNumber Money => new(Bag.Money.Count);
    static Pop_OfflineAward? Pop => PopMgr.Instance.FindActive<Pop_OfflineAward>();

    [Fact]
    public void Time_away_in_the_background_is_paid_once_with_no_pop()
    {
        using var game = new PlayingGame();
        game.Frames(120);
        var before = Money;

        game.Game.Host.Away(600);
        game.Frames(30);

        Assert.Null(Pop);
        // Ten minutes at 10 a tick of five seconds, and at most a tick of play since.
        var gained = Money - before;
        Assert.True(gained >= new BigNumber(1199) && gained < new BigNumber(1300), $"the time away was paid once ({gained})");
        Assert.Equal(BigNumber.zero, GameObserverMgr.Instance.OnlineObserver!.m_AwardInFlight);
        Assert.Equal(FBtn_Money.FormatAmount(Bag.Money.Count), FBtn_Money.Instance!.m_PPTxt_Amount!.Text);
    }

    [Fact]
    public void A_return_during_a_lesson_is_paid_and_opens_nothing_after_it()
    {
        using var game = new PlayingGame(newPlayer: true);
        game.Frames(240);
        Assert.True(GuideManager.IsGuiding, "the first lesson runs");
        var before = Money;

        game.Game.Host.Away(300);
        game.Frames(30);
        Assert.True(Money - before >= new BigNumber(600), $"the time away was paid ({Money - before})");

        GuideManager.Instance!.PassGuide();
        game.Frames(120);
        Assert.Null(Pop);
    }

    // Collected, or doubled by an ad (paid at once with the removal of ads bought): the counter leaves the award out
    // until its cash lands, then shows all the money.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_relaunch_the_money_counter_takes_the_award_when_its_cash_lands(bool doubled)
    {
        using var game = new PlayingGame();
        game.Frames(120);

        game.Game.Host.Relaunch();
        game.Game.Host.Clock.Advance(600);
        game.Game.EnterPlay();
        GameDataMgr._AffectUserData!.IsBuyADFree = doubled;
        game.Game.StepUntil(() => Pop is not null, 600, "the welcome-back pop");
        // As a player reads it, once it has opened.
        game.Frames(30);
        var counter = FBtn_Money.Instance!.m_PPTxt_Amount!;
        Assert.NotEqual(FBtn_Money.FormatAmount(Bag.Money.Count), counter.Text);

        var paid = Money;
        game.Game.Tap(doubled ? Pop!.m_UIBtn_Yes!.Node : Pop!.m_UIBtn_Close!.Node);
        game.Frames(10);
        Assert.Equal(doubled, Money > paid);
        game.Frames(120);
        Assert.Equal(FBtn_Money.FormatAmount(Bag.Money.Count), counter.Text);
    }

    // Money before, the award paid on top of it: while the award flies, the counter shows the money before, though the
    // stored total and the award differ only in their last figures.
    [Theory]
    [InlineData("500", "14400")]
    [InlineData("503", "1440000")]
    [InlineData("999", "876543")]
    [InlineData("0", "720")]
    [InlineData("2.5M", "1M")]
    public void The_counter_leaves_the_award_in_flight_out_to_the_last_whole_number(string before, string award)
    {
        var paid = new BigNumber(new BigNumber(award).ToString());
        var total = (new BigNumber(before) + paid).ToString();
        Assert.Equal(FBtn_Money.FormatAmount(before), FBtn_Money.AmountWithout(total, paid));
    }

    [Fact]
    public void An_award_in_flight_larger_than_the_money_shows_nothing_left() =>
        Assert.Equal(FBtn_Money.FormatAmount("0"), FBtn_Money.AmountWithout("300", new BigNumber(700)));

    [Fact]
    public void Leaving_before_the_first_tick_of_play_still_pays_the_time_away()
    {
        // A slow first load can show the city before a second of game time has passed: with no tick of the
        // last-online timer yet, the stamp must already hold the start of play.
        using var game = new PlayingGame();
        var online = GameObserverMgr.Instance.OnlineObserver!;
        online.Clear();
        GameDataMgr._TempUserData!.TempDataL.Remove("LastOnlineTime");
        online.Launcher();
        var before = Money;

        game.Game.Host.Away(300);
        game.Frames(30);

        // Five minutes at 10 a tick of five seconds, far above the income of the half second played.
        Assert.True(Money - before >= new BigNumber(600), $"the time away was paid ({Money - before})");
    }
}
