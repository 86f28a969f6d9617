using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;
using Bluelight.Game.Tests.Scene;
using Bluelight.Game.UI.Cases;

namespace Bluelight.Game.Tests.UI;

/// <summary>The bubble of a patrol force's car in the real city, when the car comes after the bubble or is made anew.</summary>
public sealed class CarBubbleFollowTests : IDisposable
{
    readonly CityViewFixture _city = new(3);
    readonly Canvas _canvas;

    public CarBubbleFollowTests() => (_, _canvas) = UIRoot.Create(_city.Game.World, new Vector3(0, 0, -10));

    public void Dispose() => _city.Dispose();

    Bub_PFVehicle Bubble(string pfID)
    {
        var node = Bub_PFVehicle.Make();
        _canvas.Node.AddChild(node);
        var bub = node.GetComponent<Bub_PFVehicle>()!;
        bub.Init(new PFCfgsItem { ID = pfID });
        return bub;
    }

    // How far the bubble stands sideways from the point over its car's roof, in canvas units.
    float Apart(Bub_PFVehicle bub, Vehicle_PF_Agent car)
    {
        var over = _canvas.Node.GetComponent<RectTransform>()!.WorldToLocal(_canvas.WorldPointOverScene(_city.Cam.targetCam!, car.Node.Position + bub.m_Offset));
        return MathF.Abs(bub.Node.LocalPosition.X - over.X);
    }

    [Fact]
    public void A_bubble_made_before_its_car_shows_nothing_until_the_car_comes_and_then_stands_over_it()
    {
        var bub = Bubble("PF_01");
        _city.Game.Frames(2);
        Assert.False(bub.Node.Find("Captain")!.ActiveSelf);

        _city.Cars.SpawnPFVehicleAgent("PF_01");
        _city.Game.Frames(30);
        var car = _city.Cars.FindPFVehicleIns("PF_01")!;
        Assert.True(bub.Node.Find("Captain")!.ActiveSelf);
        Assert.True(Apart(bub, car) < 2, $"the bubble stands {Apart(bub, car)} units beside its car");
    }

    [Fact]
    public void A_car_made_anew_takes_its_bubble_along()
    {
        _city.Cars.SpawnPFVehicleAgent("PF_01");
        var bub = Bubble("PF_01");
        _city.Game.Frames(2);
        _city.Cars.DestroyPFVehicleIns("PF_01");
        _city.Game.Frames(2);
        _city.Cars.SpawnPFVehicleAgent("PF_01");
        _city.Game.Frames(30);
        var car = _city.Cars.FindPFVehicleIns("PF_01")!;
        Assert.True(Apart(bub, car) < 2, $"the bubble stands {Apart(bub, car)} units beside its new car");
    }

    // Every car with a badge is seen through the houses, not only the one the camera follows; a badge that hides
    // gives its car back to its own layers and leaves the others seen through.
    [Fact]
    public void Every_badged_car_is_seen_through_houses_and_a_hidden_badge_gives_its_car_back()
    {
        _city.Cars.SpawnPFVehicleAgent("PF_01");
        _city.Cars.SpawnPFVehicleAgent("PF_02");
        var (first, second) = (Bubble("PF_01"), Bubble("PF_02"));
        _city.Game.Frames(3);
        var (car1, car2) = (_city.Cars.FindPFVehicleIns("PF_01")!, _city.Cars.FindPFVehicleIns("PF_02")!);
        Assert.Equal((SeeThroughView.Layer, SeeThroughView.Layer), (car1.Node.Layer, car2.Node.Layer));
        Assert.Equal(SeeThroughView.Layer, car2.m_Ins!.Layer);

        second.Hide();
        _city.Game.Frames(1);
        Assert.Equal(SeeThroughView.Layer, car1.Node.Layer);
        Assert.NotEqual(SeeThroughView.Layer, car2.Node.Layer);
        Assert.NotEqual(SeeThroughView.Layer, car2.m_Ins!.Layer);
        Assert.True(SeeThroughView.Of(_city.Cam.Node).Holds(car1.Node));
        first.Hide();
        _city.Game.Frames(1);
        Assert.NotEqual(SeeThroughView.Layer, car1.Node.Layer);
    }
}
