using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.EmCase;

namespace Bluelight.Game.Tests.EmCase;

/// <summary>The pins over the inquiry's town and the one patrol the player sends: the pin of another call that the car
/// drives under on its way stands aside for it, and a roaming car leaves the calls' pins to be tapped.</summary>
public sealed class InquiryPinsGiveWayTests : IDisposable
{
    readonly PlayingGame _game = new();
    readonly Window_EMCase _window;
    readonly Group_EMCase_WaitAlert _wait;

    public InquiryPinsGiveWayTests()
    {
        // A player past the first inquiry's lesson, which would otherwise hold the clock and take the taps.
        Bluelight.Game.Guide.GuideManager.Instance._Model!.SetGuideComplete(Bluelight.Game.Guide.GuideGroupType.Guide14);
        GameDataMgr._PFUserData!.BuildPF("PF_01");
        GameObserverMgr.Instance.EMCaseObserver.StartWantedInquiry(GameDataMgr.WantedCfgs!.GetConfig("Wanted_01"), false, null, null, null);
        _game.Game.StepUntil(() => WindowMgr.Instance.FindActive<Window_EMCase>() is not null && Run.GetAllWaitAlertCaseIns().Count >= 2 && Car is not null,
            what: "the inquiry window with two calls and the patrol's car");
        _game.Frames(2);
        _window = WindowMgr.Instance.FindActive<Window_EMCase>()!;
        _wait = _window.m_Group_EMCase_WaitAlert!;
    }

    public void Dispose()
    {
        if (Run.curProcedure is not null) Run.Exit(EEMCaseResult.Lose);
        _game.Dispose();
    }

    static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    static Vehicle_PF_EMCase_Agent? Car =>
        View_EMCase.GetSlot<Slot_ViewEMCase_Vehicle>(ESlotViewEMCase.Vehicle)?.FindPFVehicleIns("PF_01");

    static bool Shows(CaseBubble pin) => pin.Node.Find("Pin")!.ActiveSelf;

    static Vector3 Place(EMCaseIns ins) => ins.crimeSite!.point!.Position;

    // The car stood, for a frame, on the ground drawn under the pin's middle.
    void PutCarUnder(CaseBubble pin, Vector3 place)
    {
        Car!.Node.Position = GroundUnderPin.Find(pin, place, View_EMCase.GetCitySceneCam()!.targetCam!);
        _game.Frames(1);
    }

    void Dispatch(EMCaseIns call)
    {
        call.FocusToCaseCrimeDispatchPF();
        _game.Game.StepUntil(() => PopMgr.Instance.FindActive<Pop_EMCaseDispatchPF>() is not null, what: "the dispatch pop");
        var pop = PopMgr.Instance.FindActive<Pop_EMCaseDispatchPF>()!;
        _game.Game.Tap(pop.m_SelectPFL[0].m_Group_EMCaseDispatchPF!.m_UIBtn_Select!.Node);
        _game.Game.Tap(pop.m_UIBtn_Yes!.Node);
        // The patrol sets off within a moment of the tap, not always on the next frame.
        _game.Game.StepUntil(() => Car!.IsDriving, maxFrames: 120, what: "the patrol on its way");
        Assert.Equal(ECaseStatus.WaitArriveCrime, call.GetCurStatus());
        Assert.True(Car!.isInTask && Car.IsDriving, "the patrol is not on its way");
    }

    [Fact]
    public void Another_calls_pin_gives_way_to_the_patrol_driving_under_it_and_not_to_it_roaming()
    {
        var (sent, other) = (Run.GetAllWaitAlertCaseIns()[0], Run.GetAllWaitAlertCaseIns()[1]);
        var pin = _wait.GetBub_CaseCaller(other)!;

        PutCarUnder(pin, Place(other));
        Assert.False(Car!.isInTask);
        Assert.True(Shows(pin), "a call's pin hid from a patrol that only roams the streets");

        Dispatch(sent);
        // The pins are bound anew once the sent call leaves the waiting ones.
        pin = _wait.GetBub_CaseCaller(other)!;
        PutCarUnder(pin, Place(other));
        Assert.False(Shows(pin), "the pin of a call on the patrol's way lies over the car");

        Car.Node.Position = Place(sent);
        _game.Frames(1);
        Assert.True(Shows(pin), "the pin stayed hidden with the car gone from under it");
    }

    [Fact]
    public void Placing_a_calls_pin_while_the_patrol_drives_costs_the_frame_no_allocation()
    {
        var (sent, other) = (Run.GetAllWaitAlertCaseIns()[0], Run.GetAllWaitAlertCaseIns()[1]);
        Dispatch(sent);
        var pin = _wait.GetBub_CaseCaller(other)!;
        pin.Place();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) pin.Place();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
