using System.Numerics;

namespace Bluelight.Engine.Tests.Scene;

public class ScenePickerTests
{
    sealed class Clicks : Component, IPointerClickHandler
    {
        public int Count;
        public void OnPointerClick(PointerEventData e) => Count++;
    }

    [Fact]
    public void A_tap_on_a_car_seen_by_the_city_camera_clicks_it_and_only_on_the_cameras_layers()
    {
        var w = new TestWorld();
        var input = new InputState();
        w.World.SetService(input);
        var cam = Cameras.City(w, Vector3.Zero);
        cam.CullingMask = ~(1 << 9);
        cam.Node.AddComponent(new ScenePicker());
        Assert.True(cam.ScreenPointToPlane(new Vector2(320, 568), Planes.Ground(), out var ground));

        var car = new Clicks();
        w.Add("car", new BoxCollider { Size = new Vector3(1, 0.6f, 0.5f), Center = new Vector3(0, 0.3f, 0) }, car).LocalPosition = ground;
        var hidden = new Clicks();
        var other = w.Add("hidden", new SphereCollider(), hidden);
        other.Layer = 9; other.LocalPosition = ground + new Vector3(-4, 0, 4);

        void Tap(Vector3 world)
        {
            var s = cam.WorldToScreenPoint(world);
            input.MovePointer(new Vector2(s.X, s.Y));
            input.SetPointerButton(true); w.Frames(1); input.EndFrame();
            input.SetPointerButton(false); w.Frames(1); input.EndFrame();
        }

        Tap(ground + new Vector3(0, 0.3f, 0));
        Assert.Equal(1, car.Count);
        Tap(other.Position);
        Assert.Equal(0, hidden.Count);
        Assert.Equal(1, car.Count);
        Assert.Empty(w.Errors);
    }
}
