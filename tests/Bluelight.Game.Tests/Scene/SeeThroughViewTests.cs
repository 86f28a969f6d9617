using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Guide;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Tests.Scene;

/// <summary>A car seen through the houses in front of it keeps its parts' layers, and gives them back.</summary>
public sealed class SeeThroughViewTests : IDisposable
{
    readonly CityViewFixture _city = new();

    public void Dispose() => _city.Dispose();

    CameraCtrl Cam => _city.Cam;

    [Fact]
    public void What_is_seen_through_houses_goes_back_to_its_own_layers_and_a_lifted_part_stays_with_the_lesson()
    {
        var car = new Node("Car") { Layer = Layers.Default };
        var body = new Node("Body") { Layer = 8 };
        var lifted = new Node("Lifted") { Layer = GuideManager.GuideLayer };
        car.AddChild(body);
        car.AddChild(lifted);
        _city.Game.World.Add(car);
        var view = SeeThroughView.Of(Cam.Node);

        view.Show(car);
        _city.Game.Frames(1);
        Assert.Equal((SeeThroughView.Layer, SeeThroughView.Layer, GuideManager.GuideLayer), (car.Layer, body.Layer, lifted.Layer));
        var seeing = Cam.Node.GetComponentsInChildren<Camera>(includeInactive: false).Single(c => c.Node != Cam.Node);
        Assert.True(seeing.Enabled);

        view.Hide();
        _city.Game.Frames(1);
        Assert.Equal((Layers.Default, 8, GuideManager.GuideLayer), (car.Layer, body.Layer, lifted.Layer));
        Assert.False(seeing.Enabled);
    }

    // Several objects can be seen through at once: adding one keeps the others, a part grown later is taken in when it
    // is added again, and letting go puts every part back.
    [Fact]
    public void Objects_added_to_the_see_through_view_keep_each_other_and_go_back_together()
    {
        var first = new Node("First") { Layer = Layers.Default };
        var second = new Node("Second") { Layer = 8 };
        _city.Game.World.Add(first);
        _city.Game.World.Add(second);
        var view = SeeThroughView.Of(Cam.Node);

        view.Add(first);
        view.Add(second);
        var model = new Node("Model") { Layer = 8 };
        second.AddChild(model);
        view.Add(second);
        _city.Game.Frames(1);
        Assert.Equal((SeeThroughView.Layer, SeeThroughView.Layer, SeeThroughView.Layer), (first.Layer, second.Layer, model.Layer));
        Assert.Same(first, view.target);

        view.Hide();
        Assert.Equal((Layers.Default, 8, 8), (first.Layer, second.Layer, model.Layer));
    }
}
