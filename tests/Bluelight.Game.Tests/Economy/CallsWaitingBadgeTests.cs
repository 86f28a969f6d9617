/*
 * Plays the running game by taps and frames, and reads the City tab's badge through Number() to
 * compare it with the calls that wait. The game starts in a field initialiser, before the
 * constructor body, because the constructor looks up the main window and then the badge component
 * on its City button. Calls come from CallTheft and pages change through Open.
 */
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Tests.Economy;

/// <summary>The City tab counts the calls that wait while the player is on another page, and says nothing on the city.</summary>
public sealed class CallsWaitingBadgeTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();
    readonly Window_Main _main;
    readonly CallsWaitingBadge _badge;

    public CallsWaitingBadgeTests()
    {
        _main = WindowMgr.Instance.Find<Window_Main>()!;
        _badge = _main.m_UIBtn_City!.Node.GetComponent<CallsWaitingBadge>()!;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Null means the badge is missing or hidden, by itself or by a parent, so a leftover text on a
    /// hidden badge does not count as a number.
    /// </summary>
    string? Number() => _badge.badge is { ActiveInHierarchy: true } ? _badge.count?.Text : null;

    void Open(UIButton? tab)
    {
        _game.Game.Tap(tab!.Node);
        _game.Frames(30);
    }

    [Fact]
    public void A_call_that_comes_while_at_the_station_is_counted_on_the_city_tab_until_the_city_shows()
    {
        Open(_main.m_UIBtn_PoliceStation);
        Assert.Null(Number());

        _game.CallTheft();
        Assert.Equal("1", Number());

        Open(_main.m_UIBtn_City);
        Assert.Null(Number());
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void A_call_answered_or_lost_while_away_takes_its_count_with_it()
    {
        // The call comes before the tab is changed, so the badge must also count a call that was
        // already waiting when the player left.
        var call = _game.CallTheft();
        Open(_main.m_UIBtn_PoliceStation);
        Assert.Equal("1", Number());

        // Past the whole call time: the call is lost and no longer counted (a new call may have come meanwhile).
        _game.Frames((int)((GameDataMgr.CaseSettings!.data!.CallDur + 5) * 60));
        Assert.NotEqual(ECaseStatus.None, call.GetCurStatus());
        var waiting = GameObserverMgr.Instance.CaseObserver.GetAllWaitAlertCaseIns();
        Assert.DoesNotContain(call, waiting);
        // With no call waiting the expected value is null, not "0", because the badge must then be
        // hidden.
        Assert.Equal(waiting.Count > 0 ? waiting.Count.ToString() : null, Number());
    }

    [Fact]
    public void The_count_comes_back_after_a_pop_over_the_station_closes()
    {
        Open(_main.m_UIBtn_PoliceStation);
        _game.CallTheft();
        var detail = Bluelight.Game.UI.Police.Pop_PFDetail.Open(GameDataMgr.PFCfgs!.GetConfig("PF_01")!, null, null)!;
        _game.Frames(30);
        detail.Close();
        _game.Frames(30);
        Assert.Equal("1", Number());
    }
}
