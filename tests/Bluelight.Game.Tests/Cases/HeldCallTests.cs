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

/// <summary>A call held by its open dispatch pop, in the real game with one theft waiting: its clock stands while it
/// is held, so its card keeps the time it had and, let go, the call counts on from there. Its clock ran on under the
/// hold: the card read 00:00 for a call that still lived, and the call was lost the moment the pop closed.</summary>
public sealed class HeldCallTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();
    readonly CaseIns _call;
    readonly Pop_CaseDispatchPF _pop;

    readonly int _leftAtOpening;

    public HeldCallTests()
    {
        _call = _game.CallTheft();
        _pop = _game.OpenDispatch(_call);
        _leftAtOpening = _call.GetCurStatusSecondsLeft();
        // Past the whole call time.
        _game.Frames((int)((GameDataMgr.CaseSettings!.data!.CallDur + 5) * 60));
    }

    public void Dispose() => _game.Dispose();

    // The card's clock is the pop's one text in minutes and seconds.
    string TimeShown() => _pop.Node.GetComponentsInChildren<Label>().Select(l => l.Text)
        .Single(t => System.Text.RegularExpressions.Regex.IsMatch(t, @"^\d+:\d\d$"));

    [Fact]
    public void A_held_call_keeps_its_time_left_and_can_be_answered()
    {
        Assert.True(_leftAtOpening > 100, $"the call had {_leftAtOpening} s left as its pop opened");
        Assert.Equal(_leftAtOpening, _call.GetCurStatusSecondsLeft());
        Assert.Equal(TimeHelper.FormatTime1(_leftAtOpening), TimeShown());
        Assert.Equal(ECaseStatus.None, _call.GetCurStatus());

        _game.SendFirstPatrol(_pop);
        // Looked at on the next frame: a patrol that roamed near the call may reach it within a second.
        _game.Frames(1);

        Assert.Equal(ECaseStatus.WaitArriveCrime, _call.GetCurStatus());
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void A_call_let_go_counts_on_from_the_time_it_had()
    {
        _pop.Close();
        _game.Frames(70);
        Assert.Equal(ECaseStatus.None, _call.GetCurStatus());
        Assert.InRange(_call.GetCurStatusSecondsLeft(), _leftAtOpening - 3, _leftAtOpening - 1);
        Assert.Contains(_call, GameObserverMgr.Instance.CaseObserver.GetAllWaitAlertCaseIns());

        _game.Frames((_leftAtOpening + 2) * 60);
        Assert.NotEqual(ECaseStatus.None, _call.GetCurStatus());
    }
}
