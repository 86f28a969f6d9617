/*
 * Drives the pointer system with simulated input and checks which nodes hear which events, and in
 * what order. Fixture owns the input state, the world and one shared log; its Move, Down and Up
 * each change the input and then run one whole frame. Small handler components write "name:event"
 * into that log, so tests compare plain strings. Other tests skip the gestures and query hits,
 * coordinates or text directly.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>Records every pointer event it hears, as "name:event".</summary>
    sealed class Recorder(List<string> log) : Component, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public void OnPointerDown(PointerEventData e) => log.Add($"{Name}:down");
        public void OnPointerUp(PointerEventData e) => log.Add($"{Name}:up");
        public void OnPointerClick(PointerEventData e) => log.Add($"{Name}:click");
        public void OnPointerEnter(PointerEventData e) => log.Add($"{Name}:enter");
        public void OnPointerExit(PointerEventData e) => log.Add($"{Name}:exit");
    }

    /// <summary>
    /// Holds only the drag handlers, so presses and clicks on it go unrecorded and its log lines
    /// show just who owns a drag.
    /// </summary>
    sealed class Dragger(List<string> log) : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEventData e) => log.Add($"{Name}:begin");
        public void OnDrag(PointerEventData e) => log.Add($"{Name}:drag");
        public void OnEndDrag(PointerEventData e) => log.Add($"{Name}:end");
    }

    sealed class Fixture
    {
        public readonly UIFixture F = new();
        public readonly InputState Input = new();
        public readonly List<string> Log = new();

        /// <summary>
        /// The input state has to be registered before the first frame, since the gestures reach
        /// the pointer system only through this service.
        /// </summary>
        public Fixture() => F.World.SetService(Input);

        public void Move(float x, float y) { Input.MovePointer(F.Screen(x, y)); Frame(); }
        /// <summary>
        /// The pointer moves before the button goes down within the same frame, so the press lands
        /// at the new point and not at the last one.
        /// </summary>
        public void Down(float x, float y) { Input.MovePointer(F.Screen(x, y)); Input.SetPointerButton(true); Frame(); }
        public void Up() { Input.SetPointerButton(false); Frame(); }
        /// <summary>
        /// EndFrame comes after the frame has run: the systems must see this step's input before it
        /// is closed off. Each gesture step therefore costs exactly one frame.
        /// </summary>
        void Frame() { F.T.Frames(1); Input.EndFrame(); }
        /// <summary>
        /// The colon in the prefix keeps a name from matching a longer one that starts the same
        /// way.
        /// </summary>
        public List<string> Events(string name) => Log.Where(l => l.StartsWith(name + ":")).ToList();
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_and_a_tap_clicks()
    {
        var x = new Fixture();
        var button = UIFixture.Box(x.F.Canvas.Node, "Button", Vector2.Zero, new(200, 100), new Image(), new Recorder(x.Log));
        UIFixture.Box(button, "Label", Vector2.Zero, new(100, 50), new Image());
        // The label's image lies on top at this point but has no handlers, so the events climb to
        // its parent, the button.
        x.Down(0, 0);
        x.Up();
        Assert.Equal(["Button:enter", "Button:down", "Button:up", "Button:click"], x.Log);
        x.Move(300, 0);
        Assert.Equal("Button:exit", x.Log[^1]);
    }

    [Theory]
    [InlineData(true, new[] { "Button:enter", "Button:down", "Button:up", "Button:click" })]
    // A lifted finger leaves the button at once; a mouse stays over it until it moves away.
    [InlineData(false, new[] { "Button:enter", "Button:down", "Button:up", "Button:click", "Button:exit" })]
    public void Only_a_pointer_that_hovers_keeps_a_node_hovered_between_taps(bool hovers, string[] expected)
    {
        var x = new Fixture();
        x.Input.Hovers = hovers;
        UIFixture.Box(x.F.Canvas.Node, "Button", Vector2.Zero, new(200, 100), new Image(), new Recorder(x.Log));
        x.Down(0, 0);
        x.Up();
        // The point does not change; the call supplies one more frame. A pointer that does not
        // hover gets its exit there, after the click, while a hovering one logs nothing new.
        x.Move(0, 0);
        Assert.Equal(expected, x.Log);
        // A finger that touches again is over the button once more, and its tap still clicks.
        x.Down(0, 0);
        x.Up();
        // No further frame follows this release, so the click is still the last entry, even for
        // the pointer that will leave later.
        Assert.Equal("Button:click", x.Log[^1]);
    }

    [Fact]
    public void Releasing_off_the_pressed_node_does_not_click()
    {
        var x = new Fixture();
        UIFixture.Box(x.F.Canvas.Node, "Button", Vector2.Zero, new(200, 100), new Image(), new Recorder(x.Log));
        x.Down(0, 0);
        // The button reaches only 100 to the right of its centre, so 250 is well outside it.
        x.Move(250, 0);
        x.Up();
        Assert.DoesNotContain("Button:click", x.Log);
        // The release still goes to the node that was pressed, so a button can always drop its
        // pressed look.
        Assert.Contains("Button:up", x.Log);
    }

    [Fact]
    public void A_drag_of_the_list_behind_a_button_cancels_its_click()
    {
        var x = new Fixture();
        var list = UIFixture.Box(x.F.Canvas.Node, "List", Vector2.Zero, new(400, 400), new Image(), new Dragger(x.Log));
        UIFixture.Box(list, "Button", Vector2.Zero, new(200, 100), new Image(), new Recorder(x.Log));
        x.Down(0, 0);
        x.Move(0, 3); // under the threshold: nothing yet
        Assert.Empty(x.Events("List"));
        // At y = 30 the pointer is still over the button, which reaches up to 50. The missing
        // click is therefore due to the drag and not to leaving the button.
        x.Move(0, 30);
        x.Up();
        // Begin and the first drag come from the same move, the one that crosses the threshold;
        // the release adds the end.
        Assert.Equal(["List:begin", "List:drag", "List:end"], x.Events("List"));
        Assert.Equal(["Button:enter", "Button:down", "Button:up"], x.Events("Button"));
    }

    [Fact]
    public void A_short_wobble_on_a_button_in_a_list_still_clicks()
    {
        var x = new Fixture();
        var list = UIFixture.Box(x.F.Canvas.Node, "List", Vector2.Zero, new(400, 400), new Image(), new Dragger(x.Log));
        UIFixture.Box(list, "Button", Vector2.Zero, new(200, 100), new Image(), new Recorder(x.Log));
        x.Down(0, 0);
        // A move of (2, 2) is about 2.8 long, too short to start a drag, so the press survives as
        // a click.
        x.Move(2, 2);
        x.Up();
        Assert.Contains("Button:click", x.Log);
        Assert.Empty(x.Events("List"));
    }

    [Fact]
    public void Switched_off_input_lets_go_without_a_click_and_sends_nothing_more()
    {
        var x = new Fixture();
        UIFixture.Box(x.F.Canvas.Node, "Button", Vector2.Zero, new(200, 100), new Image(), new Recorder(x.Log));
        x.Down(0, 0);
        x.Input.Enabled = false;
        // The first frame after switching off sends the pressed button its up and exit, without a
        // click. The second tap then leaves no trace in the log.
        x.Up();
        x.Down(0, 0);
        x.Up();
        Assert.Equal(["Button:enter", "Button:down", "Button:up", "Button:exit"], x.Log);
    }

    /// <summary>
    /// Reports the same node for any screen point and layer mask, so only UI in front of the scene
    /// can decide whether the node is reached.
    /// </summary>
    sealed class SceneHits(Node node) : IPointerHitProvider
    {
        public bool TryHit(Vector2 screen, int layerMask, out PointerHit hit)
        {
            hit = new PointerHit { Node = node, Distance = 5 };
            return true;
        }
    }

    [Fact]
    public void The_scene_is_hit_only_where_no_UI_covers_it()
    {
        var x = new Fixture();
        var car = x.F.World.Add(new Node("Car"));
        car.AddComponent(new Recorder(x.Log));
        var pointer = x.F.World.Service<PointerSystem>();
        pointer.AddHitProvider(new SceneHits(car));
        var panel = UIFixture.Box(x.F.Canvas.Node, "Panel", Vector2.Zero, new(200, 200), new Image());
        // The panel has an image but no handlers, and that is enough to cover the scene.
        Assert.Equal(panel, pointer.NodeAt(x.F.Screen(0, 0)));
        // The panel ends at x = 100, so at 250 nothing covers the scene and the provider's node is
        // found.
        Assert.Equal(car, pointer.ClickTargetAt(x.F.Screen(250, 0)));
        Assert.False(pointer.WouldTapReach(car, x.F.Screen(0, 0)));
        x.Down(250, 0);
        x.Up();
        Assert.Contains("Car:click", x.Log);
    }

    [Fact]
    public void The_layer_filter_skips_graphics_on_other_layers()
    {
        var x = new Fixture();
        var under = UIFixture.Box(x.F.Canvas.Node, "Under", Vector2.Zero, new(200, 200), new Image());
        var over = UIFixture.Box(x.F.Canvas.Node, "Over", Vector2.Zero, new(200, 200), new Image());
        over.Layer = 3;
        var hits = new List<PointerHit>();
        // The mask has every bit set except bit 3, the layer of Over. Over was added last and
        // would otherwise lie in front of Under.
        x.F.World.Service<PointerSystem>().Raycast(x.F.Screen(0, 0), hits, ~(1 << 3));
        Assert.Equal(under, hits[0].Node);
    }

    /// <summary>Keeps horizontal drags and hands vertical ones to the next drag handler up the tree.</summary>
    sealed class HorizontalOnly(List<string> log) : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEventData e)
        {
            log.Add($"{Name}:begin");
            // A tie counts as horizontal and stays here. A move of (0, 40) gives 40 > 0 and is
            // handed on; (40, 0) is kept.
            if (MathF.Abs(e.Position.Y - e.PressPosition.Y) <= MathF.Abs(e.Position.X - e.PressPosition.X)) return;
            // Handing on: the new holder is told to begin here, and takes every later event of the drag.
            e.PointerDrag = PointerEvents.GetHandler<IDragHandler>(Node.Parent);
            PointerEvents.Execute<IBeginDragHandler>(e.PointerDrag, e, static (h, d) => h.OnBeginDrag(d));
        }
        public void OnDrag(PointerEventData e) => log.Add($"{Name}:drag");
        public void OnEndDrag(PointerEventData e) => log.Add($"{Name}:end");
    }

    [Fact]
    public void A_drag_the_content_does_not_want_is_handed_to_the_outer_list()
    {
        var x = new Fixture();
        var list = UIFixture.Box(x.F.Canvas.Node, "List", Vector2.Zero, new(400, 400), new Image(), new Dragger(x.Log));
        UIFixture.Box(list, "Row", Vector2.Zero, new(300, 100), new Image(), new HorizontalOnly(x.Log));
        x.Down(0, 0);
        x.Move(0, 40);
        x.Up();
        // The row hears the begin that lets it decide, but no drag or end, because the list holds
        // the drag by then.
        Assert.Equal(["Row:begin"], x.Events("Row"));
        Assert.Equal(["List:begin", "List:drag", "List:end"], x.Events("List"));
        // Clears the first gesture so that the second, horizontal one is judged on its own events.
        x.Log.Clear();
        x.Down(0, 0);
        x.Move(40, 0);
        x.Up();
        Assert.Equal(["Row:begin", "Row:drag", "Row:end"], x.Events("Row"));
        Assert.Empty(x.Events("List"));
    }

    [Fact]
    public void A_screen_point_maps_into_a_turned_and_scaled_rectangle()
    {
        var x = new Fixture();
        var knob = UIFixture.Box(x.F.Canvas.Node, "Knob", new(100, 0), new(100, 100));
        knob.LocalScale = new Vector3(2);
        knob.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.True(UiPoint.ScreenToLocal(knob.GetComponent<RectTransform>()!, x.F.Screen(100, 20), out var local));
        // The point lies (0, 20) from the knob's centre. Undoing the 90 degree turn gives (20, 0),
        // and undoing the scale of 2 gives (10, 0).
        Assert.Equal(10f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
    }

    sealed class Caption(string text) : Component, ITextTarget
    {
        public string Text { get; set; } = text;
    }

    [Fact]
    public void The_tools_see_what_a_tap_reaches_where_a_node_is_drawn_and_what_it_says()
    {
        var x = new Fixture();
        var query = x.F.World.Service<IScreenQuery>();
        var view = UIFixture.Box(x.F.Canvas.Node, "View", Vector2.Zero, new(100, 100), new RectMask());
        var item = UIFixture.Box(view, "Item", new(0, 50), new(100, 100), new Image());
        UIFixture.Box(item, "Label", Vector2.Zero, new(80, 30), new Caption("Dispatch"));
        // The point is inside both the item, which spans y 0 to 100, and the mask, which ends at
        // 50. The label covers it too but has no image, so the item is hit.
        Assert.Equal(item, query.HitTest(x.F.Screen(0, 40)));
        Assert.True(query.TryGetScreenRect(item, out var rect));
        Assert.Equal(new RectF(270, 518, 100, 50), rect); // the half outside the mask is cut away
        // The item has no text of its own; the answer comes from the label below it.
        Assert.Equal("Dispatch", query.TextOf(item));
    }
}
