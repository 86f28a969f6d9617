/*
 * Checks when a call's pin switches off its "Pin" child, in a city with two theft calls and one
 * patrol car. The constructor raises both calls: _sent is the one dispatched or opened in the pop,
 * _other the one whose pin should react only to the car. Car and Pin are looked up again at each
 * use, and the tests run frames after a change before they read the result.
 */
using System.Numerics;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.UI;

/// <summary>The pins over the real city with two thefts waiting and one patrol: the pin of the call the patrol is not
/// sent to stands aside while the car drives under it, as the inquiry's pins do, and a roaming car leaves it to be
/// tapped; the call a dispatch pop shows lets its case card mark it.</summary>
public sealed class CityPinsGiveWayTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();
    readonly CaseIns _sent, _other;
    readonly Window_City _city;

    public CityPinsGiveWayTests()
    {
        _sent = _game.CallTheft();
        _other = _game.CallTheft();
        _city = WindowMgr.Instance.FindActive<Window_City>()!;
    }

    public void Dispose() => _game.Dispose();

    Vehicle_PF_Agent Car => CaseMap.Car("PF_01")!;
    Bub_CaseCaller Pin => _city.m_Group_Case!.GetBub_CaseCaller(_other)!;
    /// <summary>
    /// Reads the child's own flag, so a parent switched off would not pass for the pin giving way.
    /// </summary>
    bool Shows => Pin.Node.Find("Pin")!.ActiveSelf;
    static Vector3 Place(CaseIns ins) => ins.crimeSite!.point!.Position;

    void PutCarUnderPin()
    {
        // The spot is worked out from the pin, its call's place and the camera on each call, and
        // the frame after it lets the pin react.
        Car.Node.Position = GroundUnderPin.Find(Pin, Place(_other), CaseMap.CityCamera!);
        _game.Frames(1);
    }

    void Dispatch()
    {
        var pop = _game.OpenDispatch(_sent);
        _game.SendFirstPatrol(pop);
        _game.Frames(2);
        // If the patrol had not set off, the pin checks that follow would prove nothing about a
        // driving car.
        Assert.Equal(ECaseStatus.WaitArriveCrime, _sent.GetCurStatus());
        Assert.True(Car.isInTask && Car.IsDriving, "the patrol is not on its way");
    }

    [Fact]
    public void Another_calls_pin_gives_way_to_the_patrol_driving_under_it_and_not_to_it_roaming()
    {
        PutCarUnderPin();
        Assert.False(Car.isInTask);
        Assert.True(Shows, "a call's pin hid from a patrol that only roams the streets");

        // The car is put under the pin again after the dispatch frames, so its task is what
        // differs from the roaming case above.
        Dispatch();
        PutCarUnderPin();
        Assert.False(Shows, "the pin of a call on the patrol's way lies over the car");
        Assert.False(Pin.m_Btn!.Node.ActiveInHierarchy, "the hidden pin still takes taps");

        Car.Node.Position = Place(_sent);
        _game.Frames(1);
        Assert.True(Shows, "the pin stayed hidden with the car gone from under it");
    }

    [Fact]
    public void The_shown_calls_pin_stands_aside_while_the_dispatch_pop_lights_its_scene()
    {
        bool ShowsPin(CaseIns ins) => _city.m_Group_Case!.GetBub_CaseCaller(ins)!.Node.Find("Pin")!.ActiveSelf;
        var pop = _game.OpenDispatch(_sent);
        _game.Frames(2);
        Assert.True(pop.isHighlighting, "the pop does not light the call's scene");
        Assert.False(ShowsPin(_sent), "the shown call's pin stays under the backdrop, behind its lit people");
        Assert.True(ShowsPin(_other), "a call the pop does not show lost its pin");

        pop.Close();
        _game.Frames(30);
        Assert.True(ShowsPin(_sent), "the pin did not come back once the pop closed");
    }

    [Fact]
    public void Placing_a_calls_pin_while_the_patrol_drives_costs_the_frame_no_allocation()
    {
        Dispatch();
        var pin = Pin;
        // One placement before the count keeps first-call costs out of it, and the local keeps the
        // pin's lookup out. The ten calls are summed without dividing, so a single allocated
        // object fails the test.
        pin.Place();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) pin.Place();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
