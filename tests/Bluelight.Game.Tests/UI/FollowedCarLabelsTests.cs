using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.UI;

/// <summary>In the real city, while the view follows a car just sent to a call, what places itself on the screen by
/// the camera in the late update (the pins, the headquarters' label, which were there long before the car was sent)
/// sees the camera where the frame draws it, not where it stood a frame before.</summary>
public sealed class FollowedCarLabelsTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_followed_camera_has_moved_before_the_labels_are_placed()
    {
        var cam = CaseMap.CityCam()!;
        var probe = _game.Game.World.Add(new Node("Label")).AddComponent(new CameraProbe(cam));
        var call = _game.CallTheft();
        var pop = _game.OpenDispatch(call);
        _game.SendFirstPatrol(pop);

        var moved = 0;
        for (var f = 0; f < 60 * 30 && call.GetCurStatus() is ECaseStatus.WaitArriveCrime or ECaseStatus.None; f++)
        {
            var before = cam.Node.Position;
            _game.Frames(1);
            if (cam.Node.Position == before) continue;
            moved++;
            Assert.True(Vector3.Distance(cam.Node.Position, probe.Seen) < 1e-4f,
                $"frame {f}: placed by the camera at {probe.Seen}, drawn from {cam.Node.Position}");
        }
        Assert.True(moved > 0, "the camera never followed the car: the case proves nothing");
    }

    sealed class CameraProbe(CameraCtrl cam) : Component
    {
        public Vector3 Seen { get; private set; }
        protected override void OnLateUpdate() => Seen = cam.Node.Position;
    }
}
