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

    // A town built where another stands, its camera drawing it alone: the other town's block in front of the
    // station does not take the tap meant for the station.
    [Fact]
    public void A_camera_with_a_scope_picks_only_from_the_scene_it_draws()
    {
        var w = new TestWorld();
        var input = new InputState();
        w.World.SetService(input);
        var cam = Cameras.City(w, Vector3.Zero);
        cam.Node.AddComponent(new ScenePicker());
        Assert.True(cam.ScreenPointToPlane(new Vector2(320, 568), Planes.Ground(), out var ground));
        var town = w.Add("town");
        cam.Scope = town;
        var station = new Clicks();
        var stationNode = new Node("station") { LocalPosition = ground };
        stationNode.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1), Center = new Vector3(0, 0.5f, 0) });
        stationNode.AddComponent(station);
        town.AddChild(stationNode);
        var block = new Clicks();
        w.Add("other-block", new BoxCollider { Size = new Vector3(3, 4, 3), Center = new Vector3(0, 2, 0) }, block).LocalPosition = ground;

        var s = cam.WorldToScreenPoint(ground + new Vector3(0, 0.5f, 0));
        input.MovePointer(new Vector2(s.X, s.Y));
        input.SetPointerButton(true); w.Frames(1); input.EndFrame();
        input.SetPointerButton(false); w.Frames(1); input.EndFrame();

        Assert.Equal((1, 0), (station.Count, block.Count));
        Assert.Empty(w.Errors);
    }

    static Node Drawn(TestWorld w, string name, Vector3 at, Vector3 drawn, Vector3 box, Clicks clicks)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, drawn.Y / 2, 0), drawn, new Color32(180, 90, 80, 255));
        var node = w.Add(name, new MeshRenderer { Mesh = b.ToMesh(name) },
            new BoxCollider { Size = box, Center = new Vector3(0, box.Y / 2, 0) }, clicks);
        node.LocalPosition = at;
        return node;
    }

    // A low building whose box is as tall as its flag pole stands between the camera and a car on the street behind
    // it. Picking by boxes gives the car's taps to the building; picking what is drawn gives them to the car, and a
    // tap on the building's own walls still to the building.
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 1, 0)]
    public void Where_boxes_overlap_the_tap_goes_to_what_is_drawn_on_top_when_the_picker_asks(bool drawn, int carTaps, int buildingTaps)
    {
        var w = new TestWorld();
        var input = new InputState();
        w.World.SetService(input);
        var cam = Cameras.City(w, Vector3.Zero);
        cam.Node.AddComponent(new ScenePicker { PicksWhatIsDrawn = drawn });
        Assert.True(cam.ScreenPointToPlane(new Vector2(320, 568), Planes.Ground(), out var ground));
        var toCam = cam.Node.Position - ground;
        toCam = Vector3.Normalize(toCam with { Y = 0 });
        var (car, building) = (new Clicks(), new Clicks());
        Drawn(w, "car", ground, new Vector3(0.6f, 0.5f, 0.6f), new Vector3(0.6f, 0.5f, 0.6f), car);
        var house = Drawn(w, "building", ground + toCam * 2f, new Vector3(2, 0.3f, 2), new Vector3(2, 6, 2), building);

        void Tap(Vector3 world)
        {
            var s = cam.WorldToScreenPoint(world);
            input.MovePointer(new Vector2(s.X, s.Y));
            input.SetPointerButton(true); w.Frames(1); input.EndFrame();
            input.SetPointerButton(false); w.Frames(1); input.EndFrame();
        }

        Tap(ground + new Vector3(0, 0.25f, 0));
        Assert.Equal((carTaps, buildingTaps), (car.Count, building.Count));
        Tap(house.Position + new Vector3(0, 0.3f, 0));
        Assert.Equal((carTaps, buildingTaps + 1), (car.Count, building.Count));
        Assert.Empty(w.Errors);
    }

    // A walker (a cut-out, drawn in the scene) stands behind the car on the street, its tap box reaching round both.
    // It is drawn past the car, so it is not what the ray meets first: the tap is the car's, whether the pointer
    // rested over the car before the press (the hover takes the quick answer) or came down there at once.
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void A_sprite_standing_behind_a_car_does_not_take_the_cars_tap(int hoverFrames)
    {
        var w = new TestWorld();
        var input = new InputState();
        w.World.SetService(input);
        var cam = Cameras.City(w, Vector3.Zero);
        cam.Node.AddComponent(new ScenePicker { PicksWhatIsDrawn = true });
        Assert.True(cam.ScreenPointToPlane(new Vector2(320, 568), Planes.Ground(), out var ground));
        var away = Vector3.Normalize((ground - cam.Node.Position) with { Y = 0 });
        var (car, walker) = (new Clicks(), new Clicks());
        Drawn(w, "car", ground, new Vector3(0.6f, 0.5f, 0.6f), new Vector3(0.6f, 0.5f, 0.6f), car);
        var sprite = new SpriteRenderer { Sprite = new Sprite(new Texture(600, 600, "walker"), new RectI(0, 0, 600, 600), pixelsPerUnit: 100) };
        var b = w.Add("walker", sprite, new BoxCollider { Size = new Vector3(8, 8, 8) }, walker);
        b.LocalPosition = ground + away * 2f + new Vector3(0, 0.3f, 0);
        b.LocalRotation = cam.Node.Rotation;

        var s = cam.WorldToScreenPoint(ground + new Vector3(0, 0.25f, 0));
        input.MovePointer(new Vector2(s.X, s.Y));
        w.Frames(hoverFrames); input.EndFrame();
        input.SetPointerButton(true); w.Frames(1); input.EndFrame();
        input.SetPointerButton(false); w.Frames(1); input.EndFrame();

        Assert.Equal((1, 0), (car.Count, walker.Count));
        Assert.Empty(w.Errors);
    }

    // A car's pin passes in front of a station's bubble: both are drawn over the scene, the pin on top. The bubble's
    // box is the nearer, yet the tap goes to what the player sees on top.
    [Fact]
    public void Of_two_things_drawn_over_the_scene_the_one_drawn_on_top_takes_the_tap()
    {
        var w = new TestWorld();
        var input = new InputState();
        w.World.SetService(input);
        var cam = Cameras.City(w, Vector3.Zero);
        cam.Node.AddComponent(new ScenePicker { PicksWhatIsDrawn = true });
        Assert.True(cam.ScreenPointToPlane(new Vector2(320, 568), Planes.Ground(), out var ground));
        var toCam = Vector3.Normalize(cam.Node.Position - ground);
        Node Over(string name, Vector3 at, int order, Clicks clicks)
        {
            var sprite = new SpriteRenderer { Sprite = new Sprite(new Texture(100, 100, name), new RectI(0, 0, 100, 100), pixelsPerUnit: 100), DrawsOverScene = true, SortingOrder = order };
            var n = w.Add(name, sprite, new BoxCollider { Size = new Vector3(1, 1, 0.1f) }, clicks);
            n.LocalPosition = at;
            n.LocalRotation = cam.Node.Rotation;
            return n;
        }
        var (pin, bubble) = (new Clicks(), new Clicks());
        Over("pin", ground, 40, pin);
        Over("bubble", ground + toCam * 1.5f, 30, bubble);

        var s = cam.WorldToScreenPoint(ground);
        input.MovePointer(new Vector2(s.X, s.Y));
        input.SetPointerButton(true); w.Frames(1); input.EndFrame();
        input.SetPointerButton(false); w.Frames(1); input.EndFrame();

        Assert.Equal((1, 0), (pin.Count, bubble.Count));
        Assert.Empty(w.Errors);
    }
}
