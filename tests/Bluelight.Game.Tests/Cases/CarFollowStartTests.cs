using System.Numerics;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.Cases;

/// <summary>A patrol sent while the player looks at another part of town: the camera comes back from the crime to
/// where the player was, then goes to the car as it sets out from the station, in a flight, not a leap in one frame.</summary>
public sealed class CarFollowStartTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_camera_flies_to_a_car_that_sets_out_out_of_sight()
    {
        var call = _game.CallTheft();
        var cam = CaseMap.CityCam()!;
        var car = CaseMap.Car("PF_01")!;
        // The player looks at the corner of the town farthest from the station, where the car stands.
        var far = cam.GetMoveAreaFixPoints()!.MaxBy(p => Vector3.Distance(p with { Y = 0 }, car.Node.Position with { Y = 0 }));
        cam.Node.Position = cam.PositionCentring(far);
        _game.Frames(5);
        Assert.False(cam.IsInClearView(car.Node.Position), "the car is in sight from the start: the case proves nothing");

        call.FocusToCaseCrimeDispatchPFCancelBackPos(ECaseDispatchSourceType.Scene, 0.3f);
        _game.Frames(60);
        var pop = PopMgr.Instance.FindActive<Pop_CaseDispatchPF>()!;
        _game.SendFirstPatrol(pop);

        var (largest, travelled, at) = (0f, 0f, cam.Node.Position);
        for (var i = 0; i < 150 && call.GetCurStatus() == ECaseStatus.WaitArriveCrime; i++)
        {
            _game.Frames(1);
            var step = Vector3.Distance(at, cam.Node.Position);
            (largest, travelled, at) = (MathF.Max(largest, step), travelled + step, cam.Node.Position);
        }
        Assert.True(cam.IsInClearView(car.Node.Position), "the camera does not show the car it follows");
        Assert.True(largest < 0.15f * travelled, $"the camera leapt {largest:0.00} of its {travelled:0.00} units in one frame");
        Assert.Empty(_game.Game.Errors);
    }
}
