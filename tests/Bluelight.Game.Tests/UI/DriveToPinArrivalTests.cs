using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.UI;

/// <summary>The pin of the place a patrol car is sent to, in the real city with one theft answered: it marks the place
/// while the car drives, and gives way to the car that pulls up under it.</summary>
public sealed class DriveToPinArrivalTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();
    readonly CaseIns _call;
    readonly Window_City _city;

    public DriveToPinArrivalTests()
    {
        _call = _game.CallTheft();
        _city = WindowMgr.Instance.FindActive<Window_City>()!;
        var pop = _game.OpenDispatch(_call);
        _game.SendFirstPatrol(pop);
        _game.Frames(2);
    }

    public void Dispose() => _game.Dispose();

    Bub_PFToTip Pin => _city.Node.GetComponentsInChildren<Bub_PFToTip>().Single(b => b.Node.ActiveSelf);
    bool PinShows => Pin.Node.Find("Pin")!.ActiveSelf && Pin.Node.Find("Captain")!.ActiveSelf;
    Vehicle_PF_Agent Car => CaseMap.Car("PF_01")!;
    Vector3 Place => _call.crimeSite!.point!.Position;

    static float Ground(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void The_pin_shows_on_the_way_till_its_car_pulls_up()
    {
        // Where the car stops beside the place depends on the town's traffic: it may stop clear of the pin on the
        // screen, and the pin stays, or under it, and the pin gives way. Until it is near, the pin always shows.
        for (var f = 0; f < 60 * 30 && _call.GetCurStatus() == ECaseStatus.WaitArriveCrime; f++)
        {
            var away = Ground(Car.Node.Position, Place);
            Assert.True(PinShows || away < CaseBubble.PullingUpWithin, $"frame {f}: the pin hid with its car {away:0.0} units from the place");
            _game.Frames(1);
        }
        Assert.Equal(ECaseStatus.Inquiry, _call.GetCurStatus());
    }

    [Fact]
    public void The_pin_gives_way_to_its_car_under_it_and_comes_back_when_the_car_drives_off()
    {
        for (var f = 0; f < 60 * 30 && Ground(Car.Node.Position, Place) >= CaseBubble.PullingUpWithin; f++) _game.Frames(1);
        Assert.Equal(ECaseStatus.WaitArriveCrime, _call.GetCurStatus());

        // As a street that runs through the place would bring it: the car on the place, under its pin.
        Car.Node.Position = Place;
        _game.Frames(1);
        Assert.False(PinShows, "the pin stands over its car on the place");
        Assert.False(Pin.m_Btn!.Node.ActiveInHierarchy, "the hidden pin still takes taps");

        // Driven off again, past the reach of pulling up.
        Car.Node.Position = Place + new Vector3(CaseBubble.PullingUpWithin + 4, 0, 0);
        _game.Frames(1);
        Assert.True(PinShows, "the pin stays hidden with its car gone from the place");
    }
}
