using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Economy;

/// <summary>Back from the minimised window during play: the time away is paid once and shown as a relaunch shows it.</summary>
[Collection("Global state")]
public sealed class ComeBackAwardTests
{
    static BigNumber Money => new(Bag.Money.Count);
    static Pop_OfflineAward? Pop => PopMgr.Instance.FindActive<Pop_OfflineAward>();

    [Fact]
    public void Time_away_in_the_background_is_paid_once_with_the_welcome_back_pop()
    {
        using var game = new PlayingGame();
        game.Frames(120);
        Assert.Null(Pop);
        var before = Money;

        game.Game.Host.Away(600);
        game.Frames(30);

        var pop = Pop;
        Assert.NotNull(pop);
        var gained = Money - before;
        Assert.True(gained > BigNumber.zero, "the time away was paid");
        // The pop shows what was paid; closing it for free pays nothing more.
        Assert.Equal(gained.FloorToInt().ToString(4), pop.m_PPTxt_Amount!.Text);
        game.Game.Tap(pop.m_UIBtn_Close!.Node);
        game.Frames(120);
        Assert.Null(Pop);
        Assert.True(Money - before - gained < gained, "closing paid the award a second time");
    }

    // Collected, or doubled by an ad (paid at once with the removal of ads bought): the counter holds its number
    // until the cash lands, then shows all the money.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_money_counter_takes_the_award_when_its_cash_lands(bool doubled)
    {
        using var game = new PlayingGame();
        GameDataMgr._AffectUserData!.IsBuyADFree = doubled;
        game.Frames(120);
        var counter = FBtn_Money.Instance!.m_PPTxt_Amount!;
        var before = counter.Text;

        game.Game.Host.Away(600);
        game.Frames(30);
        Assert.NotNull(Pop);
        Assert.NotEqual(before, FBtn_Money.FormatAmount(Bag.Money.Count));
        Assert.Equal(before, counter.Text);

        var paid = Money;
        game.Game.Tap(doubled ? Pop!.m_UIBtn_Yes!.Node : Pop!.m_UIBtn_Close!.Node);
        game.Frames(10);
        Assert.Equal(doubled, Money > paid);
        Assert.Equal(before, counter.Text);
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

    [Fact]
    public void During_a_lesson_the_pop_waits_for_its_end_and_shows_every_return_meanwhile()
    {
        using var game = new PlayingGame(newPlayer: true);
        game.Frames(240);
        Assert.True(GuideManager.IsGuiding, "the first lesson runs");

        // Under the lesson's mask the pop could be neither read nor closed: it is paid, and waits.
        var online = GameObserverMgr.Instance.OnlineObserver!;
        game.Game.Host.Away(300);
        game.Frames(30);
        var first = online.m_OfflineRwd;
        game.Game.Host.Away(300);
        game.Frames(30);
        Assert.Null(Pop);
        var both = online.m_OfflineRwd;
        Assert.True(first > BigNumber.zero && both > first, $"each return was paid and is kept for the pop ({first}, then {both})");

        GuideManager.Instance!.PassGuide();
        for (var i = 0; i < 60 && (GuideManager.IsGuiding || Pop is null); i++) game.Frames(10);

        var pop = Pop;
        Assert.NotNull(pop);
        Assert.Equal(both.FloorToInt().ToString(4), pop.m_PPTxt_Amount!.Text);
        Assert.Equal(BigNumber.zero, online.m_OfflineRwd);
    }
}
