using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.Cases;

/// <summary>Which of several waiting calls the dispatch pop opens on, in the real game with two thefts waiting.</summary>
public sealed class DispatchOrderTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();
    readonly CaseIns _older, _newer;

    public DispatchOrderTests()
    {
        // The waiting-calls button opens at level 2, which also lets two calls wait at once.
        GameDataMgr._CityUserData!.PlayerLv = 2;
        _older = _game.CallTheft();
        _newer = _game.CallTheft();
    }

    public void Dispose() => _game.Dispose();

    static Group_Case Cases => WindowMgr.Instance.FindActive<Window_City>()!.m_Group_Case!;

    CaseIns? Shown()
    {
        _game.Frames(60);
        var pop = PopMgr.Instance.FindActive<Pop_CaseDispatchPF>();
        var shown = pop?.caseIns;
        pop?.Close();
        _game.Frames(60);
        return shown;
    }

    [Fact]
    public void The_waiting_calls_button_and_a_missions_go_open_on_the_oldest_call()
    {
        _game.Game.Tap(Cases.m_UIBtn_WaitAlert!.Node);
        Assert.Same(_older, Shown());

        // "Stop the thefts" leads to a waiting theft: the one that has waited longest, whose time runs out first.
        JumpHelper.Jump(new DefaultJump(EJumpType.JumpToMainCaseType, ["1", "Theft"]), false);
        Assert.Same(_older, Shown());
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void A_tapped_bubble_opens_on_its_own_call()
    {
        _game.Game.Tap(Cases.GetBub_CaseCaller(_newer)!.btn!.Node);
        Assert.Same(_newer, Shown());
        _game.Game.Tap(Cases.GetBub_CaseCaller(_older)!.btn!.Node);
        Assert.Same(_older, Shown());
    }

    [Fact]
    public void Send_without_a_free_patrol_says_every_patrol_is_out_and_sends_nothing()
    {
        // The only patrol is out on the older call, so nothing on the newer call's list can be chosen.
        _older.DispatchPF(GameDataMgr.PFCfgs!.GetConfig("PF_01"), ECaseDispatchSourceType.UI, false);
        _game.Frames(30);
        _game.Game.Tap(Cases.GetBub_CaseCaller(_newer)!.btn!.Node);
        _game.Frames(60);
        var pop = PopMgr.Instance.FindActive<Pop_CaseDispatchPF>()!;

        _game.Game.Tap(pop.m_UIBtn_Yes!.Node);
        _game.Frames(2);

        Assert.Equal("Every patrol of this kind is out on a call.", UIMgr.Instance!.uiFloatText!.m_Text!.TextInput);
        Assert.Same(pop, PopMgr.Instance.FindActive<Pop_CaseDispatchPF>());
        Assert.Equal(ECaseStatus.None, _newer.GetCurStatus());
    }
}
