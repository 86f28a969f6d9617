using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Cases;
using Bluelight.Game.Economy;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.UI;

/// <summary>The badge of the patrol car in the real city stays off the car it rides with: over a car seen end on,
/// which is drawn taller than its roof, and under a car that stands just below the top bar, where the bar leaves no
/// room above it.</summary>
public sealed class CarBadgeOffCarTests : IDisposable
{
    readonly PlayingGame _game = new PlayingGame().PastEveryLesson().WithPatrol();
    readonly RectTransform _layer;
    readonly Bub_PFVehicle _badge;

    public CarBadgeOffCarTests()
    {
        _game.Frames(10);
        var city = WindowMgr.Instance.FindActive<Window_City>()!;
        var bubbles = city.m_Group_Case!.Node.Find("Bubbles")!;
        _layer = bubbles.GetComponent<RectTransform>()!;
        _badge = bubbles.Children.Select(c => c.GetComponent<Bub_PFVehicle>()).OfType<Bub_PFVehicle>().Single();
    }

    public void Dispose() => _game.Dispose();

    static Vehicle_PF_Agent Car => CaseMap.Car("PF_01")!;
    static Camera Cam => CaseMap.CityCamera!;
    Canvas Canvas => _badge.Node.GetComponentInParent<Canvas>()!.RootCanvas;

    Vector2 OnLayer(Vector3 world) => _layer.WorldToLocal(Canvas.WorldPointOverScene(Cam, world));

    // What the car draws, as the screen shows it, in the bubbles' layer.
    RectF CarBox()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in Car.Node.GetComponentsInChildren<Renderer>())
            for (var i = 0; i < 8; i++)
            {
                var p = OnLayer(part.WorldBounds.Corner(i));
                (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
            }
        return RectF.FromMinMax(min, max);
    }

    RectF Box(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return RectF.FromMinMax(_layer.WorldToLocal(corners[0]), _layer.WorldToLocal(corners[2]));
    }

    // Stands the car where its foot shows nearest to a point of the layer, pointing along the camera's view: seen end
    // on, driving up the screen.
    void StandCar(Vector2 at)
    {
        var from = Car.Node.Position;
        var (best, nearest) = (from, float.MaxValue);
        for (var x = -60f; x <= 60; x += 0.5f)
            for (var z = -60f; z <= 60; z += 0.5f)
            {
                var ground = new Vector3(from.X + x, from.Y, from.Z + z);
                var off = Vector2.Distance(OnLayer(ground), at);
                if (off < nearest) (best, nearest) = (ground, off);
            }
        var ahead = Cam.Node.Forward;
        Car.Node.Position = best;
        Car.Node.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(ahead.X, ahead.Z), 0, 0);
        _game.Frames(1);
        Car.Node.Position = best;
        Car.Node.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(ahead.X, ahead.Z), 0, 0);
        _game.Frames(1);
    }

    [Fact]
    public void A_car_seen_end_on_in_the_middle_of_the_screen_keeps_its_badge_above_it()
    {
        StandCar(new Vector2(0, -100));
        var (car, badge) = (CarBox(), Box(_badge.Node));
        Assert.False(badge.Overlaps(car), $"the badge {badge} lies on its car {car}");
        Assert.True(badge.Y >= car.YMax, $"the badge {badge} is not over its car {car}");
    }

    [Fact]
    public void A_car_just_under_the_top_bar_has_its_badge_under_it_off_the_bar()
    {
        var bar = Box(WindowMgr.Instance.FindActive<Window_Main>()!.Node.Find("TopBar")!);
        StandCar(new Vector2(0, bar.Y - 60));
        var (car, badge) = (CarBox(), Box(_badge.Node));
        Assert.True(car.YMax <= bar.Y + 20, $"the car {car} was not stood under the bar {bar}");
        Assert.False(badge.Overlaps(car), $"the badge {badge} lies on its car {car}");
        Assert.False(badge.Overlaps(bar), $"the badge {badge} lies under the top bar {bar}");
    }
}
