using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.Cases;

/// <summary>The dispatch pop in the real game with two thefts waiting: its arrows step from call to call and stop at
/// the ends, a tap on a force chooses it and a second lets it go, a step lets the choice go, a new call joins the
/// steps, the shown call taken away from under the pop closes it, and the shown crime is lit only while it is open.</summary>
public sealed class DispatchStepTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();
    readonly CaseIns _first, _second;
    readonly Pop_CaseDispatchPF _pop;

    public DispatchStepTests()
    {
        _first = _game.CallTheft();
        _second = _game.CallTheft();
        _pop = _game.OpenDispatch(_first);
    }

    public void Dispose() => _game.Dispose();

    Node Arrow(string name) => _pop.Node.FindDeep(name) ?? throw new InvalidOperationException(name + " not in the pop");

    void Tap(Node node)
    {
        _game.Game.Tap(node);
        // The camera flies to the new call's crime before the pop fills in again.
        _game.Frames(60);
    }

    void ChooseFirstForce() => Tap(_pop.GetFirstActiveSol()!.m_Group_CaseDispatchPF!.m_UIBtn_Select!.Node);

    [Fact]
    public void The_arrows_step_between_the_waiting_calls_and_stop_at_the_ends()
    {
        Assert.Same(_first, _pop.caseIns);
        Assert.False(Arrow("Btn_Left").ActiveSelf);
        Tap(Arrow("Btn_Right"));
        Assert.Same(_second, _pop.caseIns);
        Assert.False(Arrow("Btn_Right").ActiveSelf);
        Tap(Arrow("Btn_Left"));
        Assert.Same(_first, _pop.caseIns);
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void A_second_tap_on_the_chosen_force_lets_it_go()
    {
        ChooseFirstForce();
        Assert.NotNull(_pop.curSelectPF);
        ChooseFirstForce();
        Assert.Null(_pop.curSelectPF);
    }

    [Fact]
    public void Stepping_to_another_call_lets_the_chosen_force_go()
    {
        ChooseFirstForce();
        Tap(Arrow("Btn_Right"));
        Assert.Same(_second, _pop.caseIns);
        Assert.Null(_pop.curSelectPF);
    }

    [Fact]
    public void A_call_that_comes_in_while_the_pop_is_open_can_be_stepped_to()
    {
        Tap(Arrow("Btn_Right"));
        Assert.False(Arrow("Btn_Right").ActiveSelf);
        var third = _game.CallTheft();
        Assert.True(Arrow("Btn_Right").ActiveSelf);
        Tap(Arrow("Btn_Right"));
        Assert.Same(third, _pop.caseIns);
    }

    [Fact]
    public void The_shown_call_sent_off_elsewhere_closes_the_pop()
    {
        _first.DispatchPF(GameDataMgr.PFCfgs!.GetConfig("PF_01")!, ECaseDispatchSourceType.None, false);
        _game.Frames(60);
        Assert.Null(PopMgr.Instance.FindActive<Pop_CaseDispatchPF>());
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void The_shown_crime_is_lit_while_the_pop_is_open_and_given_back_when_it_closes()
    {
        Assert.True(_pop.isHighlighting);
        Tap(Arrow("Btn_Right"));
        Assert.True(_pop.isHighlighting);
        _pop.Close();
        _game.Frames(30);
        Assert.False(_pop.isHighlighting);
    }
}
