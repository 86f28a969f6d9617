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

    // A badged car was drawn pale over the tower in front of it, so that its badge never floated over a roof: the car
    // read as driving over the tower. It is drawn as any car now, hidden by what stands in front of it, and its badge,
    // drawn over the town, still shows where it is.
    [Fact]
    public void A_badged_car_keeps_its_own_layers_and_its_badge_shows()
    {
        _city.Cars.SpawnPFVehicleAgent("PF_01");
        var car = _city.Cars.FindPFVehicleIns("PF_01")!;
        var layers = car.Node.SelfAndDescendants().Select(n => n.Layer).ToList();
        var bub = Bubble("PF_01");
        _city.Game.Frames(3);
        Assert.True(bub.Node.ActiveInHierarchy);
        Assert.Equal(layers, car.Node.SelfAndDescendants().Select(n => n.Layer));
        Assert.DoesNotContain(_city.Cam.Node.GetComponentsInChildren<Camera>(includeInactive: false), c => c.ShowsHiddenParts);
    }
}
