using System.Numerics;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.Cases;

/// <summary>A patrol sent while the player looks at another part of town: the camera comes back from the crime in
/// one flight, not a leap, to a view that shows the call and the car setting off, then keeps still while the car
/// drives, as the player's next tap is aimed at the town they see.</summary>
public sealed class DispatchFlightBackTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_flight_back_after_Dispatch_shows_the_call_and_its_car_and_then_the_camera_keeps_still()
    {
        var call = _game.CallTheft();
        var cam = CaseMap.CityCam()!;
        var car = CaseMap.Car("PF_01")!;
        // The player looks at the corner of the town farthest from the station, where the car stands.
        var far = cam.GetMoveAreaFixPoints()!.MaxBy(p => Vector3.Distance(p with { Y = 0 }, car.Node.Position with { Y = 0 }));
        cam.Node.Position = cam.PositionCentring(far);
        _game.Frames(5);
        bool OnScreen(Vector3 p) => cam.IsInRegion(p, (Vector2.Zero, Vector2.One));
        Assert.False(OnScreen(car.Node.Position), "the car is on the screen from the start: the case proves nothing");

        call.FocusToCaseCrimeDispatchPFCancelBackPos(ECaseDispatchSourceType.Scene, 0.3f);
        _game.Frames(60);
        var pop = PopMgr.Instance.FindActive<Pop_CaseDispatchPF>()!;
        _game.SendFirstPatrol(pop);

        var (largest, travelled, at) = (0f, 0f, cam.Node.Position);
        for (var i = 0; i < 30; i++)
        {
            _game.Frames(1);
            var step = Vector3.Distance(at, cam.Node.Position);
            (largest, travelled, at) = (MathF.Max(largest, step), travelled + step, cam.Node.Position);
        }
        Assert.True(largest < 0.15f * travelled, $"the camera leapt {largest:0.00} of its {travelled:0.00} units in one frame");
        // The station stands by the town's edge, which the camera keeps to: the two are brought onto the screen,
        // though not clear of the bottom bar.
        Assert.True(OnScreen(call.crimeSite!.point!.Position), "the flight back does not show the call");
        Assert.True(OnScreen(car.Node.Position), "the flight back does not show the car setting off");

        for (var i = 0; i < 150 && call.GetCurStatus() == ECaseStatus.WaitArriveCrime; i++)
        {
            _game.Frames(1);
            Assert.Equal(at, cam.Node.Position);
        }
        Assert.Empty(_game.Game.Errors);
    }
}
