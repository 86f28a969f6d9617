using System.Numerics;

namespace Bluelight.Engine.UI;

// Drawing: each sorting group in order, its graphics in tree order, masks as clip rectangles.
public sealed partial class UISystem
{
    readonly List<RectMask> _maskScratch = new();

    /// <summary>Appends every canvas, bottom first, each camera's canvases in a pass of that camera, overlays last.</summary>
    public void Submit(DrawList list)
    {
        ICanvasCamera? passCamera = null;
        var inOverlay = false;
        foreach (var c in SortedCanvases)
        {
            var root = c.RootCanvas;
            if (root.UsesCamera)
            {
                var cam = root.Camera!;
                if (cam != passCamera)
                {
                    list.BeginPass(cam.ViewMatrix, cam.ProjectionMatrix, cam.PixelRect, depth: false);
                    passCamera = cam;
                }
            }
            else if (!inOverlay)
            {
                BeginOverlayPass(list);
                inOverlay = true;
                passCamera = null;
            }
            SubmitCanvas(c, list);
        }
    }

    /// <summary>Appends the canvases shown by <paramref name="camera"/>, for a renderer that began that camera's pass itself.</summary>
    public void Submit(DrawList list, ICanvasCamera camera)
    {
        foreach (var c in SortedCanvases)
            if (c.RootCanvas is { UsesCamera: true } root && root.Camera == camera) SubmitCanvas(c, list);
    }

    /// <summary>Appends the overlay canvases in a pass of their own over the whole screen.</summary>
    public void SubmitOverlays(DrawList list)
    {
        var begun = false;
        foreach (var c in SortedCanvases)
        {
            if (c.RootCanvas.UsesCamera) continue;
            if (!begun) { BeginOverlayPass(list); begun = true; }
            SubmitCanvas(c, list);
        }
    }

    void BeginOverlayPass(DrawList list)
    {
        var s = ScreenPixels;
        var projection = Matrix4x4.CreateOrthographicOffCenter(0, s.X, 0, s.Y, -1000f, 1000f);
        list.BeginPass(Matrix4x4.Identity, projection, new RectF(0, 0, s.X, s.Y), depth: false);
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
        if (FirstGraphic(node) is { } graphic) graphic.Submit(list, alpha);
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
