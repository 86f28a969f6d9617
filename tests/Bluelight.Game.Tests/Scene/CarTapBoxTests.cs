using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Scene;

/// <summary>A tap on a patrol car counts where the car is drawn, roof and siren too, and not on the street beside
/// it: the tap box stands on the street round the car's model.</summary>
public sealed class CarTapBoxTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();

    public void Dispose() => _game.Dispose();

    // Points in the car's own space (forward on +x), their sides turned toward the camera ("near") or away ("far"):
    // the roof over the cab, the siren on it, the body's flank, and the street a hand's width off the wheels and the
    // bumper, where the box used to reach from under the street.
    [Theory]
    [InlineData("the roof's far edge", 0, 0.78f, -0.3f, true)]
    [InlineData("the siren", -0.08f, 0.9f, 0, true)]
    [InlineData("the near flank", 0, 0.3f, 0.38f, true)]
    [InlineData("the street by the near wheels", 0, 0, 0.7f, false)]
    [InlineData("the street before the near bumper", 1.0f, 0, 0, false)]
    [InlineData("the street by the near corner", 0.95f, 0, 0.6f, false)]
    public void A_tap_counts_on_the_drawn_car_and_not_on_the_street_beside_it(string what, float x, float y, float z, bool counts)
    {
        _game.Frames(60);
        var car = View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle)!.FindPFVehicleIns("PF_01")!.Node;
        var camera = CaseMap.CityCam()!.targetCam!;
        camera.Node.Position = car.Position - camera.Node.Forward * 20;
        // Which of the car's sides face the camera, along its length and across it.
        var toCamera = Vector3.TransformNormal(-camera.Node.Forward, car.WorldToLocal);
        var local = new Vector3(x * Sign(toCamera.X), y, z * Sign(toCamera.Z));
        var screen = camera.WorldToScreenPoint(car.TransformPoint(local));

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var hit = car.GetComponent<BoxCollider>()!.Raycast(ray, camera.FarClip, out _);

        Assert.True(hit == counts, $"a tap on {what} {(hit ? "counts" : "is lost")}");
    }

    static float Sign(float v) => v < 0 ? -1 : 1;
}
