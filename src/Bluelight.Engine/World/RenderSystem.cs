using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Draws the world each frame: for every camera by depth it culls renderers by layer and view, tells nodes
/// when they come into or leave view, sorts, and appends to one <see cref="DrawList"/> that the backend replays.</summary>
/// <remarks>Visibility is worked out with or without a window: the game's agents move faster when nobody sees them.</remarks>
public sealed partial class RenderSystem : IFrameSystem
{
    readonly List<Camera> _cameras = new();
    readonly List<Renderer> _renderers = new();
    readonly List<ICameraDrawable> _drawables = new();
    Camera[] _cameraOrder = new Camera[4];

    public FramePhase Phase => FramePhase.Draw;
    public int Order => 0;

    /// <summary>The list the last frame was drawn into; the backend replays it.</summary>
    public DrawList List { get; } = new();

    /// <summary>Whether to fill the draw list at all. A headless host that only needs visibility can turn it off.</summary>
    public bool FillDrawList { get; set; } = true;

    /// <summary>Whether the filled list goes to the backend. Off, a frame does all its work, the UI's included, and
    /// only the rasterising is left out: a frame nobody will see that must not play differently from a drawn one.</summary>
    public bool SendToBackend { get; set; } = true;

    public IReadOnlyList<Camera> Cameras => _cameras;
    public int RendererCount => _renderers.Count;

    /// <summary>The render system of <paramref name="world"/>, added to it on first use.</summary>
    public static RenderSystem Of(World world)
    {
        if (world.GetSystem<RenderSystem>() is { } s) return s;
        s = new RenderSystem();
        world.AddSystem(s);
        return s;
    }

    internal void Add(Camera camera) { if (!_cameras.Contains(camera)) _cameras.Add(camera); }
    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Renderer r)
    {
        if (r.RenderIndex >= 0) return;
        r.RenderIndex = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        var i = r.RenderIndex;
        if (i < 0) return;
        var last = _renderers[^1];
        _renderers[i] = last;
        last.RenderIndex = i;
        _renderers.RemoveAt(_renderers.Count - 1);
        r.RenderIndex = -1;
        if (r.IsVisible) { r.SetVisible(false); ReportNode(r.Node); }
    }

    /// <summary>Lets a camera draw <paramref name="drawable"/> (a UI canvas) from now on, until removed.</summary>
    public void Add(ICameraDrawable drawable) { if (!_drawables.Contains(drawable)) _drawables.Add(drawable); }
    public void Remove(ICameraDrawable drawable) => _drawables.Remove(drawable);

    public void Run(World world)
    {
        List.Clear();
        // Now that the frame's updates are over, a camera that draws another's view takes it as it will be drawn.
        foreach (var c in _cameras) if (c.IsActiveAndEnabled) c.TakeView();
        var count = OrderCameras();
        for (var i = 0; i < _renderers.Count; i++) _renderers[i].SeenThisFrame = false;
        for (var i = 0; i < count; i++) DrawCamera(_cameraOrder[i]);
        if (FillDrawList) DrawOverlay(world);
        UpdateVisibility();
        if (FillDrawList && SendToBackend) world.GetService<IRenderBackend>()?.Execute(List);
    }

    // Cameras with a target texture first, so the screen cameras can show this frame's pictures; each group by depth.
    int OrderCameras()
    {
        if (_cameraOrder.Length < _cameras.Count) _cameraOrder = new Camera[_cameras.Count * 2];
        var n = 0;
        foreach (var c in _cameras)
        {
            // A camera whose picture was released draws nothing rather than into a freed target.
            if (!c.IsActiveAndEnabled || c.TargetTexture is { IsDestroyed: true }) continue;
            var j = n++;
            while (j > 0 && DrawsAfter(_cameraOrder[j - 1], c)) { _cameraOrder[j] = _cameraOrder[j - 1]; j--; }
            _cameraOrder[j] = c;
        }
        return n;
    }

    static bool DrawsAfter(Camera a, Camera b)
    {
        var ta = a.TargetTexture is not null; var tb = b.TargetTexture is not null;
        return ta != tb ? tb : a.Depth > b.Depth;
    }

    void UpdateVisibility()
    {
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r.IsVisible == r.SeenThisFrame) continue;
            r.SetVisible(r.SeenThisFrame);
            ReportNode(r.Node);
        }
    }

    // A node counts as seen while any of its renderers is.
    static void ReportNode(Node node)
    {
        var visible = false;
        var list = node._components;
        for (var i = 0; i < list.Count && !visible; i++)
            if (list[i] is Renderer { IsVisible: true }) visible = true;
        node.World?.SetRendererVisible(node, visible);
    }

    void DrawOverlay(World world)
    {
        var any = false;
        foreach (var d in _drawables) if (d.Camera is null && d.ShouldDraw) { any = true; break; }
        if (!any) return;
        var screen = world.GetService<IRenderBackend>()?.ScreenPixels ?? Camera.DefaultScreen;
        // Overlay geometry is in screen pixels from the bottom-left, y up, like a canvas.
        var projection = Projection.OrthographicOffCenter(0, screen.X, 0, screen.Y, -1000f, 1000f);
        List.BeginPass(Matrix4x4.Identity, projection, new RectF(0, 0, screen.X, screen.Y), null, null, depth: false);
        DrawDrawables(null, Matrix4x4.Identity, projection);
    }
}
