namespace Bluelight.Engine.UI;

// Drawing: each sorting group in order, its graphics in tree order, masks as clip rectangles.
public sealed partial class UISystem
{
    readonly List<RectMask> _maskScratch = new();

    /// <summary>Appends the canvases shown by <paramref name="camera"/>, bottom first, into the pass the renderer began.</summary>
    public void SubmitCamera(DrawList list, Camera camera)
    {
        EnsureSorted();
        // By index: a foreach over the read-only view would box its enumerator every frame.
        for (var i = 0; i < _sorted.Count; i++)
            if (_sorted[i].RootCanvas is { UsesCamera: true } root && root.Camera == camera) SubmitCanvas(_sorted[i], list);
    }

    /// <summary>Appends the overlay canvases, bottom first, into the renderer's overlay pass (screen pixels, y up).</summary>
    public void SubmitOverlays(DrawList list)
    {
        EnsureSorted();
        for (var i = 0; i < _sorted.Count; i++)
            if (!_sorted[i].RootCanvas.UsesCamera) SubmitCanvas(_sorted[i], list);
    }

    /// <summary>Makes sure the renderer asks for the canvases of every camera in use, and for the overlays.</summary>
    void EnsureDrawables()
    {
        var render = RenderSystem.Of(_world);
        foreach (var c in _canvases)
        {
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            var cam = c.UsesCamera ? c.Camera : null;
            var found = false;
            foreach (var d in _drawables) if (d.Camera == cam) { found = true; break; }
            if (found) continue;
            var layer = new CanvasLayer(this, cam);
            _drawables.Add(layer);
            render.Add(layer);
        }
    }

    readonly List<CanvasLayer> _drawables = new();

    /// <summary>All canvases of one camera (or the overlays) as one thing the renderer draws; they sort among themselves.</summary>
    sealed class CanvasLayer(UISystem ui, Camera? camera) : ICameraDrawable
    {
        public Camera? Camera => camera;
        public bool ShouldDraw => true;
        public int SortingLayerValue => 0;
        public int SortingOrder => 0;

        public void Draw(in RenderContext context)
        {
            if (camera is null) ui.SubmitOverlays(context.List);
            else ui.SubmitCamera(context.List, camera);
        }
    }

    /// <summary>Appends one sorting group: the canvas's subtree in tree order, less nested canvases that sort apart.</summary>
    public void SubmitCanvas(Canvas canvas, DrawList list)
    {
        var node = canvas.Node;
        if (!node.ActiveInHierarchy) return;
        // A nested group still fades with the groups above it and is clipped by the masks above it.
        var alpha = node.Parent is { } p ? CanvasGroup.AlphaOf(p) : 1f;
        var clips = PushAncestorClips(canvas, list);
        DrawTree(node, canvas, list, alpha, isGroupRoot: true);
        for (var i = 0; i < clips; i++) list.PopClip();
    }

    int PushAncestorClips(Canvas canvas, DrawList list)
    {
        _maskScratch.Clear();
        for (var n = canvas.Node.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<RectMask>() is { IsActiveAndEnabled: true } m) _maskScratch.Add(m);
        for (var i = _maskScratch.Count - 1; i >= 0; i--) list.PushClip(canvas.ScreenRectOf(_maskScratch[i].RectTransform));
        var count = _maskScratch.Count;
        _maskScratch.Clear();
        return count;
    }

    void DrawTree(Node node, Canvas canvas, DrawList list, float alpha, bool isGroupRoot)
    {
        if (!node.ActiveSelf) return;
        if (!isGroupRoot && node.GetComponent<Canvas>() is { IsActiveAndEnabled: true, OverrideSorting: true }) return;
        if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g) alpha = (g.IgnoreParentGroups ? 1f : alpha) * g.Alpha;
        if (FirstGraphic(node) is { } graphic)
        {
            graphic.Submit(list, alpha);
            if (node.GetComponent<ShineEffect>() is { IsActiveAndEnabled: true } shine) shine.Submit(list, graphic, alpha);
        }
        var mask = node.GetComponent<RectMask>() is { IsActiveAndEnabled: true } m ? m : null;
        if (mask is not null) list.PushClip(canvas.ScreenRectOf(mask.RectTransform));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) DrawTree(children[i], canvas, list, alpha, false);
        if (mask is not null) list.PopClip();
    }

    static Graphic? FirstGraphic(Node node)
    {
        var cs = node.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is Graphic { IsActiveAndEnabled: true } g) return g;
        return null;
    }
}
