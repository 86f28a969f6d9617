/*
 * Checks the order in which RenderSystem draws cameras, layers and canvases. Each test sets up
 * cameras with layer masks, runs frames and then compares two records: the pass and state commands
 * in the system's list, and the names logged by the things drawn. BoxProbe logs to a static list,
 * which has to be cleared before the frames and is locked at each use; Canvas logs to a list of
 * its test's own.
 */
using System.Numerics;

namespace Bluelight.Engine.Tests.Scene;

/// <summary>
/// xUnit does not run tests of one collection side by side, which keeps other tests in it from
/// adding names to the shared list midway.
/// </summary>
[Collection("draw order")]
public class RenderTargetTests
{
    [Fact]
    public void A_second_camera_draws_one_layer_into_a_transparent_texture_before_the_screen()
    {
        const int guide = 9;
        var w = new TestWorld();
        // The two masks are complements, so each probe is drawn by exactly one camera and the log
        // shows the order of the cameras.
        var main = Cameras.Ortho(w, "main", mask: ~(1 << guide));
        main.ClearColor = Color.Black;
        var target = new Texture(64, 64, "guide picture") { IsRenderTarget = true };
        var second = Cameras.Ortho(w, "guide", mask: 1 << guide);
        second.TargetTexture = target;
        second.ClearColor = Color.Clear;
        second.Depth = 5; // still drawn first: texture cameras come before the screen
        var lifted = w.Add("station", new BoxProbe()); lifted.Layer = guide; lifted.LocalPosition = new Vector3(0, 0, 5);
        var rest = w.Add("street", new BoxProbe()); rest.LocalPosition = new Vector3(0, 0, 5);

        lock (BoxProbe.Submitted) BoxProbe.Submitted.Clear();
        w.Frames(1);
        var passes = RenderSystem.Of(w.World).List.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.BeginPass).ToArray();
        Assert.Equal(2, passes.Length);
        Assert.Same(target, passes[0].Target);
        Assert.Equal(Color.Clear, passes[0].ClearColor);
        // The pass covers the texture's 64 by 64 pixels, not the screen.
        Assert.Equal(new RectF(0, 0, 64, 64), passes[0].Rect);
        Assert.Null(passes[1].Target);
        lock (BoxProbe.Submitted) Assert.Equal(["station", "street"], BoxProbe.Submitted);
    }

    [Fact]
    public void Layers_drawn_for_depth_alone_come_first_with_colour_off_then_what_they_hide_and_do_not_count_as_seen()
    {
        const int guide = 9, hidden = 3;
        var w = new TestWorld();
        // The main camera leaves out both layers, so "unseen" can reach the log only through the
        // guide camera's depth drawing.
        Cameras.Ortho(w, "main", mask: ~(1 << guide | 1 << hidden));
        var second = Cameras.Ortho(w, "guide", mask: 1 << guide);
        second.TargetTexture = new Texture(64, 64, "guide picture") { IsRenderTarget = true };
        second.DepthOnlyMask = ~0; // its own layer among them: drawn in colour, not for depth
        second.ShowsHiddenParts = true;
        var car = w.Add("car", new BoxProbe()); car.Layer = guide; car.LocalPosition = new Vector3(0, 0, 8);
        var roof = w.Add("roof", new BoxProbe()); roof.LocalPosition = new Vector3(0, 0, 5);
        var counter = new SeenCounter();
        var unseen = w.Add("unseen", new BoxProbe(), counter); unseen.Layer = hidden; unseen.LocalPosition = new Vector3(0, 0, 6);

        lock (BoxProbe.Submitted) BoxProbe.Submitted.Clear();
        w.Frames(2);
        // The command list holds only the last frame, so each step is expected once although two
        // frames ran. The probes' log runs on over both.
        var kinds = RenderSystem.Of(w.World).List.Commands.ToArray()
            .Where(c => c.Kind is DrawCommandKind.BeginPass or DrawCommandKind.ColorWrites or DrawCommandKind.HiddenParts)
            .Select(c => c.Kind switch
            {
                DrawCommandKind.ColorWrites => c.On ? "colour on" : "colour off",
                DrawCommandKind.HiddenParts => c.On ? "hidden on" : "hidden off",
                _ => "pass",
            });
        Assert.Equal(["pass", "colour off", "colour on", "hidden on", "hidden off", "pass"], kinds);
        // Per frame: the guide camera's occluders, the car's hidden parts, the car; then the main camera's roof.
        string[] frame = ["roof", "unseen", "car", "car", "roof"];
        // The car appears twice in a frame because its hidden parts are a draw of their own,
        // before its normal one.
        lock (BoxProbe.Submitted) Assert.Equal([.. frame, .. frame], BoxProbe.Submitted);
        // Being drawn for depth alone must not mark a node as visible, though its renderer was
        // submitted.
        Assert.Equal(0, counter.Visible);
        Assert.False(unseen.IsVisible);
        Assert.True(car.IsVisible);
    }

    // A layer holds the houses and the traffic alike: the filter keeps the bus out of the depth, the roof in it.
    [Fact]
    public void The_depth_filter_leaves_out_of_the_depth_what_it_turns_down()
    {
        const int guide = 9;
        var w = new TestWorld();
        var second = Cameras.Ortho(w, "guide", mask: 1 << guide);
        second.DepthOnlyMask = ~0;
        // The filter narrows DepthOnlyMask, which takes in every layer here.
        second.DepthOnlyFilter = r => r.Node.Name != "bus";
        var car = w.Add("car", new BoxProbe()); car.Layer = guide; car.LocalPosition = new Vector3(0, 0, 8);
        var roof = w.Add("roof", new BoxProbe()); roof.LocalPosition = new Vector3(0, 0, 5);
        var bus = w.Add("bus", new BoxProbe()); bus.LocalPosition = new Vector3(0, 0, 6);

        lock (BoxProbe.Submitted) BoxProbe.Submitted.Clear();
        w.Frames(1);
        // With no other camera in the world, a bus kept out of the depth is not submitted at all.
        // The car passes the filter but shows up once, as the camera's own layer is drawn only in
        // colour.
        lock (BoxProbe.Submitted) Assert.Equal(["roof", "car"], BoxProbe.Submitted);
    }

    /// <summary>
    /// A canvas that only logs its name when drawn, so the log is the draw order. A null camera
    /// makes it an overlay.
    /// </summary>
    sealed class Canvas(Camera? camera, int order, List<string> log, string name) : ICameraDrawable
    {
        public Camera? Camera => camera;
        public bool ShouldDraw => true;
        public int SortingLayerValue => 0;
        public int SortingOrder => order;
        public void Draw(in RenderContext context) => log.Add(name);
    }

    [Fact]
    public void Canvases_draw_with_their_camera_after_the_world_by_sorting_order_and_overlays_last()
    {
        var w = new TestWorld();
        var world = Cameras.Ortho(w, "world", mask: 1);
        var ui = Cameras.Ortho(w, "ui", mask: 1 << Layers.UI);
        // The greater Depth puts this camera's pass after the world's; UseDepth gives the pass no
        // depth buffer.
        ui.Depth = 1; ui.UseDepth = false;
        var log = new List<string>();
        var system = RenderSystem.Of(w.World);
        // The canvases are added out of order, and the overlay has the lowest sorting order of
        // all, so neither adding order nor sorting order alone could give the expected result.
        system.Add(new Canvas(null, -5, log, "overlay"));
        system.Add(new Canvas(ui, 10, log, "lifted"));
        system.Add(new Canvas(ui, 0, log, "root"));
        system.Add(new Canvas(world, 0, log, "in the world"));
        w.Frames(1);
        Assert.Equal(["in the world", "root", "lifted", "overlay"], log);
        var passes = system.List.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.BeginPass).ToArray();
        // Two cameras give three passes: the overlay gets one of its own at the end, without depth
        // like the ui camera's.
        Assert.Equal([true, false, false], passes.Select(p => p.Depth));
    }
}
