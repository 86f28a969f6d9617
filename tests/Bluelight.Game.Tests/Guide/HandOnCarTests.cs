using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Guide;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.UI.Framework;

namespace Bluelight.Game.Tests.Tutorial;

/// <summary>The hand that points at a patrol car in the city puts its fingertip where the car is drawn: a tip on
/// the street beside the car reads as pointing at the street.</summary>
public sealed class HandOnCarTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(EGuideHandTipsDir.UL, 20)]
    [InlineData(EGuideHandTipsDir.UR, 20)]
    [InlineData(EGuideHandTipsDir.DL, 20)]
    [InlineData(EGuideHandTipsDir.DR, 20)]
    [InlineData(EGuideHandTipsDir.UL, 45)]
    [InlineData(EGuideHandTipsDir.DR, 45)]
    public void The_fingertip_beside_the_car_body_lies_on_the_drawn_car(EGuideHandTipsDir corner, float distance)
    {
        _game.Frames(60);
        var car = View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle)!.FindPFVehicleIns("PF_01")!.Node;
        var camera = CaseMap.CityCam()!.targetCam!;
        // The city camera, at its own slant, drawn back from the car to the distance of a lesson's close view or a
        // look over the streets.
        camera.Node.Position = car.Position - camera.Node.Forward * distance;
        var middle = camera.WorldToScreenPoint(car.Position + new Vector3(0, 0.4f, 0));

        var tip = GuideHandTips.BesideBody(car, camera, new Vector2(middle.X, middle.Y), corner);

        // What the camera shows at the tip: the ray through it to the street the car stands on passes the car's own
        // meshes on the way.
        var ray = camera.ScreenPointToRay(tip);
        var street = ray.Origin + ray.Direction * ((car.Position.Y - ray.Origin.Y) / ray.Direction.Y);
        var onCar = RenderSystem.Of(car.World!).Hides(camera, street, counts: r => r.Node.IsDescendantOf(car));
        Assert.True(onCar, $"the tip at ({tip.X:0}, {tip.Y:0}) is beside the car drawn about ({middle.X:0}, {middle.Y:0})");
    }

    // Seen from the town's height the car is smaller than the glove and ring together: with the tip well on it, they
    // hid half of it. Following the car, the hand leaves most of what it draws in sight.
    [Fact]
    public void The_hand_on_the_car_leaves_most_of_it_in_sight()
    {
        const float distance = 30;
        _game.Frames(60);
        var car = View_Main.GetSlot<Slot_ViewMain_Vehicle>(ESlotViewMain.Vehicle)!.FindPFVehicleIns("PF_01")!.Node;
        var camera = CaseMap.CityCam()!.targetCam!;
        GuideManager.ShowHandTipTrace(car, 1000);
        GuideManager.SetHandTipDir(EGuideHandTipsDir.UL);
        camera.Node.Position = car.Position - camera.Node.Forward * distance;
        _game.Frames(3);
        camera.Node.Position = car.Position - camera.Node.Forward * distance;
        _game.Frames(1);

        var (shape, tip) = GuideManager.Instance.HandTips!.ShapeNow()!.Value;
        var renderers = car.GetComponentsInChildren<Renderer>(includeInactive: false).Where(r => r.Enabled).ToList();
        var box = renderers.Select(r => r.WorldBounds).Aggregate((a, b) => a.Encapsulate(b));
        var (drawn, hidden) = (0, 0);
        var (lo, hi) = ScreenBox(camera, box);
        for (var y = lo.Y; y < hi.Y; y++)
            for (var x = lo.X; x < hi.X; x++)
            {
                var ray = camera.ScreenPointToRay(new Vector2(x, y));
                if (!renderers.Any(r => RenderSystem.RayHits(r, ray, camera.FarClip))) continue;
                drawn++;
                var offset = new Vector2(x, y) - tip;
                if (shape.GloveAt(offset) || shape.RingAt(offset)) hidden++;
            }
        Assert.True(drawn > 0, "the car is not on the screen");
        var seen = 1 - hidden / (float)drawn;
        Assert.True(seen >= 0.7f, $"only {seen:P0} of the car's {drawn} pixels are seen beside the hand at ({tip.X:0}, {tip.Y:0})");
    }

    // A glove band thinner than the tap's draw back: halfway through the tap it lies over spots that neither its rest
    // nor its drawn-back place touch, and those count as hidden, as the button hand weighs them.
    [Theory]
    [InlineData(25, 1, true)]     // at rest
    [InlineData(45, -19, true)]   // fully drawn back
    [InlineData(35, -9, true)]    // halfway through the tap
    [InlineData(10, -15, false)]  // beside the band's path
    public void The_glove_on_a_car_is_weighed_all_along_its_tap(float x, float y, bool hidden)
    {
        var band = new RectF(10, 0, 30, 2);
        var shape = new HandShape(band.Contains, new Vector2(20, -20), Vector2.Zero);
        Assert.Equal(hidden, shape.GloveAt(new Vector2(x, y)));
    }

    static (Vector2 Lo, Vector2 Hi) ScreenBox(Camera camera, Bounds box)
    {
        var (lo, hi) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            var p = camera.WorldToScreenPoint(box.Corner(i));
            (lo, hi) = (Vector2.Min(lo, new Vector2(p.X, p.Y)), Vector2.Max(hi, new Vector2(p.X, p.Y)));
        }
        return (lo, hi);
    }
}
