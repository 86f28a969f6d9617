using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.Cases;

/// <summary>A call held by its open dispatch pop, in the real game with one theft waiting: its clock runs on and its
/// card shows the time left, down to none, but the call is not lost until the pop lets it go.</summary>
public sealed class HeldCallTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();
    readonly CaseIns _call;
    readonly Pop_CaseDispatchPF _pop;

    public HeldCallTests()
    {
        _call = _game.CallTheft();
        _pop = _game.OpenDispatch(_call);
        // Past the whole call time.
        _game.Frames((int)((GameDataMgr.CaseSettings!.data!.CallDur + 5) * 60));
    }

    public void Dispose() => _game.Dispose();

    // The card's clock is the pop's one text in minutes and seconds.
    string TimeShown() => _pop.Node.GetComponentsInChildren<Label>().Select(l => l.Text)
        .Single(t => System.Text.RegularExpressions.Regex.IsMatch(t, @"^\d+:\d\d$"));

    [Fact]
    public void A_held_call_shows_no_time_left_and_can_still_be_answered()
    {
        Assert.Equal(TimeHelper.FormatTime1(0), TimeShown());
        Assert.Equal(ECaseStatus.None, _call.GetCurStatus());
        Assert.Contains(_call, GameObserverMgr.Instance.CaseObserver.GetAllWaitAlertCaseIns());

        _game.SendFirstPatrol(_pop);
        _game.Frames(60);

        Assert.Equal(ECaseStatus.WaitArriveCrime, _call.GetCurStatus());
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void A_call_let_go_after_its_time_is_lost_at_the_next_check()
    {
        _pop.Close();
        _game.Frames(70);
        Assert.NotEqual(ECaseStatus.None, _call.GetCurStatus());
        Assert.DoesNotContain(_call, GameObserverMgr.Instance.CaseObserver.GetAllWaitAlertCaseIns());
    }
}
