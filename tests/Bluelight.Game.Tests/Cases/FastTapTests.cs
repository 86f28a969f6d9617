/*
 * Boots a whole game with one patrol and feeds it pointer input quicker than its screens change,
 * to see that input landing on an outdated screen has no second effect. The constructor subscribes
 * to the dispatch event before a test acts, and the tests compare that count with the case data
 * the player ends up with. Bubble and Centre turn a call into a place on the screen to press.
 */
using Bluelight.Engine;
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

/// <summary>A player who taps faster than the game: in the real game on the headless host, through the pointer.</summary>
public sealed class FastTapTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().WithPatrol();
    /// <summary>
    /// Serves as the key of the subscription: RemoveListener takes this object alone, so the lambda
    /// itself need not be kept.
    /// </summary>
    readonly object _listener = new();
    int _dispatches;

    public FastTapTests()
    {
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(_listener, MEventType.OnDispatchPF_Args, _ => _dispatches++);
    }

    public void Dispose()
    {
        MEventCentre.RemoveListener(_listener);
        _game.Dispose();
    }

    Bub_CaseCaller Bubble(CaseIns ins) =>
        WindowMgr.Instance.FindActive<Window_City>()!.m_Group_Case!.GetBub_CaseCaller(ins) ?? throw new InvalidOperationException("no caller bubble");

    static bool DispatchPopOpen => PopMgr.Instance.FindActive<Pop_CaseDispatchPF>() is not null;

    [Fact]
    public void Double_taps_on_the_bubble_and_on_dispatch_send_one_force_and_pay_once()
    {
        var ins = _game.CallTheft(30);
        var bubble = Bubble(ins).btn!.Node;
        _game.Game.Tap(bubble);
        // The second tap goes to a point and not to the node, so it lands on whatever is there by
        // then.
        _game.Game.Host.Tap(_game.Game.Host.Display.ScreenToCanvas(Centre(bubble)));
        _game.Frames(60);
        Assert.True(DispatchPopOpen);

        var pop = PopMgr.Instance.FindActive<Pop_CaseDispatchPF>()!;
        _game.Game.Tap(pop.GetTargetSol("PF_01")!.m_Group_CaseDispatchPF!.m_UIBtn_Select!.Node);
        _game.Frames(6);
        var yes = pop.m_UIBtn_Yes!.Node;
        // Taken before the first tap, because that tap may close the pop and leave the button
        // without a rectangle to measure.
        var at = Centre(yes);
        _game.Game.Tap(yes);
        _game.Game.Host.Tap(_game.Game.Host.Display.ScreenToCanvas(at));
        _game.Frames(60);

        Assert.Equal(1, _dispatches);
        Assert.Equal("PF_01", ins.m_Data.PFID);
        Assert.Single(GameDataMgr._CaseUserData!.CaseDealDataL);
        Assert.False(DispatchPopOpen);

        var records = GameDataMgr._CaseUserData.CaseRecordDataL;
        // Runs at most 400 × 30 = 12,000 frames, 200 seconds of play at 60 frames a second, and
        // stops early once the case is settled. If the limit is reached first, the next assertion
        // fails instead of the loop hanging.
        for (var i = 0; i < 400 && GameDataMgr._CaseUserData.CaseDealDataL.Count > 0; i++) _game.Frames(30);
        Assert.Empty(GameDataMgr._CaseUserData.CaseDealDataL);
        Assert.Single(records, r => r.InsID == ins.m_Data.InsID);
        Assert.True(ins.m_Data.IsClaimRwd);
    }

    [Fact]
    public void A_bubble_let_go_of_as_its_call_runs_out_opens_nothing()
    {
        var ins = _game.CallTheft(30);
        var at = _game.Game.Host.Display.ScreenToCanvas(Centre(Bubble(ins).btn!.Node));
        var input = _game.Game.Host.Input;
        input.MovePointer(_game.Game.Host.Display.CanvasToScreen(at));
        input.SetPointerButton(true);
        _game.Frames(1);
        // The call fails between press and release, so the release comes to a bubble whose call is
        // already over.
        ins.ChangeStatus(ECaseStatus.AlertFailed, -1);
        input.SetPointerButton(false);
        _game.Frames(60);

        Assert.False(DispatchPopOpen);
        Assert.Equal(0, _dispatches);
        Assert.Empty(GameDataMgr._CaseUserData!.CaseDealDataL);
    }

    /// <summary>
    /// Gives screen coordinates, while Host.Tap takes canvas ones, hence the conversions at the
    /// callers. A rectangle at X 100 with width 40 gives 120.
    /// </summary>
    System.Numerics.Vector2 Centre(Node node)
    {
        var query = _game.Game.World.GetService<IScreenQuery>()!;
        Assert.True(query.TryGetScreenRect(node, out var rect));
        return new(rect.X + rect.W / 2, rect.Y + rect.H / 2);
    }
}
