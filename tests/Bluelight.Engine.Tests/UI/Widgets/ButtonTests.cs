/*
 * Drives a button by simulated pointer input and checks its scale, its colour and the order in
 * which its click listeners run. Setup builds a centred button whose first listener records
 * "click", and the tests then step frames through WidgetFixture, because input takes effect as
 * frames run. The drawing-order test builds its own world instead, since it must raycast before
 * any frame has been stepped.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI.Widgets;

public class ButtonTests
{
    static (WidgetFixture x, Button button, List<string> clicks) Setup()
    {
        var x = new WidgetFixture();
        var image = new Image();
        var button = new Button { TargetGraphic = image };
        var node = UIFixture.Box(x.Canvas, "Dispatch", Vector2.Zero, new(240, 90), image, button);
        WidgetFixture.Text(node, "Dispatch");
        var clicks = new List<string>();
        button.OnClick.AddListener(() => clicks.Add("click"));
        return (x, button, clicks);
    }

    [Fact]
    public void A_tap_clicks_once_and_the_button_squashes_while_held()
    {
        var (x, button, clicks) = Setup();
        x.Down(0, 0);
        // Ten frames give the squash time to show. The height must shrink more than the width, so
        // a uniform scale would fail here.
        x.Frame(10);
        var held = button.Node.LocalScale;
        Assert.True(held.Y < 0.95f && held.X < 1f && held.Y < held.X, $"held at {held}");
        x.Up();
        x.Frame(10);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
        Assert.Equal(["click"], clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_no_tap_and_shows_it()
    {
        var (x, button, clicks) = Setup();
        button.Interactable = false;
        x.Frame(10);
        x.Tap(0, 0);
        Assert.Empty(clicks);
        Assert.True(button.TargetGraphic!.Color.A < 1f, "a disabled button looks disabled");
        Assert.Equal(Vector3.One, button.Node.LocalScale);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        var (x, button, clicks) = Setup();
        // The throwing listener sits between the two recording ones, so "after" can be recorded
        // when the dispatch carries on past the exception.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks.Add("after"));
        x.Tap(0, 0);
        Assert.Equal(["click", "after"], clicks);
        Assert.Single(x.F.T.Errors);
        x.F.T.Errors.Clear();
    }
}

public class CanvasDrawingOrderTests
{
    [Fact]
    public void A_canvas_sorted_by_a_raycast_before_its_first_layout_still_draws()
    {
        var t = new TestWorld();
        t.World.SetService<IRenderBackend>(new NullRenderBackend(new Vector2(640, 1136)));
        var ui = UISystem.For(t.World);
        // Half the height is 5.68 units, so 1136 pixels cover 11.36 units, or 100 pixels a unit.
        var cam = new Camera { Orthographic = true, OrthographicSize = 5.68f, UseDepth = false };
        t.World.Add(new Node("Cam") { LocalPosition = new Vector3(0, 0, -10) }).AddComponent(cam);
        var root = new Node("Canvas");
        root.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Camera, Camera = cam });
        root.AddComponent(new GraphicRaycaster());
        UIFixture.Box(root, "Panel", Vector2.Zero, new(200, 200), new Image());
        t.World.Add(root);
        // No frame has run yet, so this raycast at the middle of the 640 by 1136 screen reaches
        // the canvas before its first layout. Stepping a frame first would lose the case under
        // test.
        ui.Raycast(new Vector2(320, 568), new List<PointerHit>());
        t.Frames(2);
        Assert.Contains(RenderSystem.Of(t.World).List.Commands.ToArray(), c => c.Kind == DrawCommandKind.Triangles);
    }
}
