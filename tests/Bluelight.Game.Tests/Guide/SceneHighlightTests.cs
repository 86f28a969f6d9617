using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.Guide;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Tests.Tutorial;

// Scene objects under the mask: lifted to the guide layer, drawn by the guide camera, tapped through it.
public sealed class SceneHighlightTests : IDisposable
{
    readonly GuideFixture _g = new();
    readonly Camera _city;
    readonly InputState _input;

    public SceneHighlightTests()
    {
        var cam = new Node("City camera") { LocalPosition = new Vector3(0, 0, -20) };
        _city = cam.AddComponent(new Camera { FieldOfView = 30, CullingMask = ~(1 << Layers.UI) });
        _g.World.Add(cam);
        _input = _g.World.GetService<InputState>()!;
    }

    public void Dispose() => _g.Dispose();

    (Node station, SceneButton button) Station(Vector3 at)
    {
        var station = _g.World.Add(new Node("Station") { LocalPosition = at });
        var roof = new Node("Roof") { Layer = 3 };
        roof.SetParent(station);
        roof.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) });
        return (station, station.AddComponent(new SceneButton()));
    }

    Vector2 ScreenOf(Vector3 world)
    {
        var s = _city.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    void Release(Vector2 at)
    {
        _input.MovePointer(at);
        _input.SetPointerButton(true);
        _g.Frames(1);
        _input.SetPointerButton(false);
        _g.Frames(1);
    }

    [Fact]
    public void A_lifted_tree_draws_through_the_guide_camera_and_every_layer_comes_back()
    {
        var (station, _) = Station(Vector3.Zero);
        var (other, _) = Station(new Vector3(5, 0, 0));
        var roof = station.Children[0];
        _g.Manager.SetHighLightSceneObj(_city, station, true, true);
        _g.Manager.SetHighLightSceneObj(null, other, true, true);
        Assert.All(new[] { station, roof, other }, n => Assert.Equal(GuideManager.GuideLayer, n.Layer));
        Assert.True(_g.Manager.m_RImg_GuideHLSceneObj!.Node.ActiveSelf);
        var guideCam = _g.Manager.m_GuideCam!;
        Assert.Equal((_city.Node.Position, _city.FieldOfView), (guideCam.Node.Position, guideCam.FieldOfView));
        Assert.Same(_g.Manager.GuideRenderTexture, guideCam.TargetTexture);
        Assert.Equal(1 << GuideManager.GuideLayer, guideCam.CullingMask);

        // Only the given tree comes back without clear-all.
        _g.Manager.SetHighLightSceneObj(null, other, false, false);
        Assert.Equal((0, GuideManager.GuideLayer), (other.Layer, station.Layer));
        // Lifting the lifted tree again must not take its lifted layer for its own.
        roof.SetActive(false);
        _g.Manager.SetHighLightSceneObj(null, station, true, true);
        _g.Manager.SetHighLightSceneObj(null, other, true, true);
        _g.Manager.SetHighLightSceneObj(null, station, false, true);
        Assert.Equal((0, 3, 0), (station.Layer, roof.Layer, other.Layer));
        Assert.False(_g.Manager.m_RImg_GuideHLSceneObj.Node.ActiveSelf);
    }

    // A car lifted while it drives behind a tower: drawn whole over everything, it was painted over the tower's face
    // and seemed to drive in front of it. The guide camera takes the town's depth first, so what the tower hides of
    // the car comes as the pale see-through shape, and only what the street shows comes in the car's paint.
    [Fact]
    public void The_screen_sized_picture_is_let_go_when_the_lifted_tree_comes_down_and_made_again_for_the_next()
    {
        var (station, _) = Station(Vector3.Zero);
        _g.Manager.SetHighLightSceneObj(_city, station, true, true);
        _g.Frames(1);
        var first = _g.Manager.GuideRenderTexture!;

        _g.Manager.SetHighLightSceneObj(null, station, false, true);
        _g.Frames(1);
        Assert.True(first.IsDestroyed);
        Assert.Null(_g.Manager.GuideRenderTexture);

        _g.Manager.SetHighLightSceneObj(_city, station, true, true);
        var again = _g.Manager.GuideRenderTexture;
        Assert.NotNull(again);
        Assert.False(again.IsDestroyed);
        Assert.Same(again, _g.Manager.m_GuideCam!.TargetTexture);
        Assert.Same(again, _g.Manager.m_RImg_GuideHLSceneObj!.Texture);
    }

    [Fact]
    public void A_lifted_car_behind_a_tower_is_drawn_pale_through_the_tower_and_leaves_its_face_to_it()
    {
        StandInFront(_ => { });
        Assert.Equal(["front depth", "car pale", "car paint"], LiftedPictureOfCar());
    }

    // A bus that stopped across the car's path, or a passer-by, stood in the picture's depth like a tower: the car the
    // lesson points at came out a pale shape, though the traffic moves on a moment later and the lesson cannot wait
    // for it. Only what stays in the town hides a lifted car.
    [Theory]
    [InlineData("a town car")]
    [InlineData("a passer-by")]
    public void A_lifted_car_is_drawn_whole_in_its_own_paint_over_the_traffic_in_front_of_it(string what)
    {
        StandInFront(front =>
        {
            if (what == "a town car") front.AddComponent(new Vehicle_CA_Agent());
            else front.AddComponent(new Character_CA_Agent());
        });
        // Nothing goes into the depth before the car, so its pale pass finds nothing to stand behind and draws nothing.
        Assert.Equal(["car pale", "car paint"], LiftedPictureOfCar());
    }

    // A car behind a box that stands between it and the city camera, with the box's model a child of the thing
    // <paramref name="make"/> makes of it, as the town's models hang under their agents.
    void StandInFront(Action<Node> make)
    {
        var box = new MeshBuilder();
        box.AddBox(Vector3.Zero, new Vector3(2, 2, 2), new Color32(200, 200, 200, 255));
        var mesh = box.ToMesh("Box");
        var car = _g.World.Add(new Node("Car") { LocalPosition = new Vector3(0, 0, 5) });
        car.AddComponent(new MeshRenderer { Mesh = mesh });
        var front = _g.World.Add(new Node("Front") { LocalPosition = new Vector3(0.5f, 0, 0) });
        make(front);
        var model = new Node("Model");
        model.SetParent(front);
        model.AddComponent(new MeshRenderer { Mesh = mesh });
        _g.Manager.SetHighLightSceneObj(_city, car, true, true);
        _g.Frames(1);
    }

    // What the guide camera drew into the lifted picture this frame, and how: into depth alone, pale, or in paint.
    List<string> LiftedPictureOfCar()
    {
        var picture = _g.Manager.GuideRenderTexture;
        var (inPass, colour, hidden) = (false, true, false);
        var drawn = new List<string>();
        foreach (var c in RenderSystem.Of(_g.World).List.Commands)
        {
            if (c.Kind == DrawCommandKind.BeginPass) inPass = c.Target == picture;
            else if (!inPass) continue;
            else if (c.Kind == DrawCommandKind.ColorWrites) colour = c.On;
            else if (c.Kind == DrawCommandKind.HiddenParts) hidden = c.On;
            else if (c.Kind == DrawCommandKind.Mesh)
                drawn.Add($"{(c.Matrix.Translation.Z > 1 ? "car" : "front")} {(!colour ? "depth" : hidden ? "pale" : "paint")}");
        }
        return drawn;
    }

    // A dispatched car's follow moves the city camera in its own late update, after the lesson's; the player may zoom
    // too. The lifted picture, laid over the whole screen, must show the station where the city camera draws it in
    // that very frame, whatever the window's shape: one taken before the last move showed a second car beside the first.
    [Theory]
    [InlineData(519, 921)]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    public void The_lifted_picture_stands_over_the_real_object_while_the_city_camera_moves_late_in_the_frame(int w, int h)
    {
        ((NullRenderBackend)_g.World.GetService<IRenderBackend>()!).ScreenPixels = new Vector2(w, h);
        var (station, _) = Station(new Vector3(2, -3, 0));
        _city.Node.AddComponent(new LateMover { Step = new Vector3(0.4f, 0.25f, 0), Zoom = 0.5f });
        _g.Manager.SetHighLightSceneObj(_city, station, true, true);
        var guide = _g.Manager.m_GuideCam!;
        for (var frame = 0; frame < 4; frame++)
        {
            _g.Frames(1);
            var (real, picture) = (_city.WorldToViewportPoint(station.Position), guide.WorldToViewportPoint(station.Position));
            var off = new Vector2((picture.X - real.X) * w, (picture.Y - real.Y) * h);
            Assert.True(off.Length() < 0.5f, $"frame {frame}: the picture stands {off} pixels off the station");
        }
        // Drawn at the screen's own size, not stretched from the size the picture had when the guide began.
        Assert.Equal((w, h), (guide.TargetTexture!.Width, guide.TargetTexture.Height));
        Assert.Same(guide.TargetTexture, _g.Manager.m_RImg_GuideHLSceneObj!.Texture);
    }

    sealed class LateMover : Component
    {
        public Vector3 Step;
        public float Zoom;

        protected override void OnLateUpdate()
        {
            Node.Position += Step;
            Node.GetComponent<Camera>()!.FieldOfView += Zoom;
        }
    }

    // A scene seen through houses is lifted by a lesson, and its bubble lets it go while it is lifted (its inquiry ended):
    // lowered, it goes back to its own layer, not to the see-through layer that nothing draws once the view is off.
    [Fact]
    public void An_object_let_go_by_the_see_through_view_while_lifted_comes_down_on_its_own_layer()
    {
        var (car, _) = Station(Vector3.Zero);
        var roof = car.Children[0];
        var view = SeeThroughView.Of(_city.Node);
        view.Add(car);
        _g.Manager.SetHighLightSceneObj(_city, car, true, true);
        view.Remove(car);
        _g.Manager.SetHighLightSceneObj(null, car, false, true);
        Assert.Equal((0, 3), (car.Layer, roof.Layer));
        Assert.False(view.Holds(car));
    }

    // A crime scene's bubble lies over its figures in the city; while they are lifted it is drawn over their picture
    // (not under it, dimmed), without taking taps, and it goes back to its place with the picture.
    [Fact]
    public void A_bubble_that_goes_with_a_lifted_object_is_drawn_over_its_picture_until_the_picture_goes()
    {
        var (station, _) = Station(Vector3.Zero);
        var bubble = _g.UI.Show(Kit.Box("Bubble", 120, 40));
        bubble.AddComponent(new Image());
        _g.Manager.FrameWith(bubble);
        _g.Manager.SetHighLightSceneObj(_city, station, true, true);
        var picture = _g.Manager.m_RImg_GuideHLSceneObj!.Node.GetComponent<Canvas>()!;
        var lifted = bubble.GetComponent<Canvas>();
        Assert.NotNull(lifted);
        Assert.True(lifted!.OverrideSorting && lifted.SortingOrder > picture.SortingOrder);
        Assert.Null(bubble.GetComponent<GraphicRaycaster>());

        _g.Manager.SetHighLightSceneObj(null, station, false, true);
        Assert.Null(bubble.GetComponent<Canvas>());
        _g.Manager.FrameWith();
    }

    [Fact]
    public void A_release_over_the_lifted_object_taps_it_a_frame_later_and_one_elsewhere_is_ignored()
    {
        var (station, button) = Station(Vector3.Zero);
        var taps = 0;
        button.m_OnClick.AddListener(() => taps++);
        _g.Manager.SetHighLightSceneObj(_city, station, true, true);
        var wait = CoroutineMgrRun(_g.Manager.IWaiteSceneBtnClick(button));
        Release(new Vector2(20, 20));
        _g.Frames(3);
        Assert.Equal(0, taps);
        Release(ScreenOf(Vector3.Zero));
        Assert.Equal(0, taps);
        _g.Frames(1);
        Assert.Equal(1, taps);
        Assert.True(wait.IsDone);
    }

    [Fact]
    public void A_button_destroyed_while_waited_on_ends_the_wait_without_a_tap()
    {
        var (station, button) = Station(Vector3.Zero);
        var taps = 0;
        button.m_OnClick.AddListener(() => taps++);
        var wait = CoroutineMgrRun(_g.Manager.IWaiteSceneBtnClick(button));
        Node.Destroy(station);
        _g.Frames(2);
        Assert.True(wait.IsDone);
        Assert.Equal(0, taps);
    }

    [Fact]
    public void A_hit_on_the_button_its_parent_or_its_child_counts_as_the_button()
    {
        var parent = new Node("Parent");
        var button = new Node("Button");
        var child = new Node("Child");
        button.SetParent(parent);
        child.SetParent(button);
        var stranger = new Node("Stranger");
        Assert.True(GuideManager.IsClickTarget([child], button));
        Assert.True(GuideManager.IsClickTarget([parent], button));
        Assert.True(GuideManager.IsClickTarget([stranger, button], button));
        Assert.False(GuideManager.IsClickTarget([stranger], button));
    }

    static Routine CoroutineMgrRun(System.Collections.IEnumerator routine) =>
        Bluelight.Game.Core.CoroutineMgr.Instance.AddCoroutine("scene wait", routine);
}
