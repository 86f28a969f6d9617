using System.Numerics;

namespace Bluelight.Engine.UI;

// Hit testing walks the same groups and trees as drawing, so what is drawn on top is what takes the tap.
public sealed partial class UISystem
{
    readonly List<PointerHit> _groupHits = new();

    /// <summary>Appends the UI graphics under a screen point to <paramref name="hits"/>, topmost first.</summary>
    /// <param name="layerMask">Node layers (one bit each) to report.</param>
    public void Raycast(Vector2 screen, List<PointerHit> hits, int layerMask = ~0)
    {
        var groups = SortedCanvases;
        for (var i = groups.Count - 1; i >= 0; i--)
        {
            var c = groups[i];
            // What no camera shows cannot be tapped.
            if (c.RootCanvas is { UsesCamera: true, Camera.IsActiveAndEnabled: false }) continue;
            if (!c.ScreenToCanvas(screen, out _)) continue;
            _groupHits.Clear();
            RaycastCanvas(c, screen, _groupHits, layerMask);
            for (var k = _groupHits.Count - 1; k >= 0; k--) hits.Add(_groupHits[k]);
        }
        _groupHits.Clear();
    }

    void RaycastCanvas(Canvas canvas, Vector2 screen, List<PointerHit> hits, int layerMask)
    {
        var node = canvas.Node;
        if (!node.ActiveInHierarchy) return;
        if (node.Parent is { } p && !CanvasGroup.AllowsRaycasts(p)) return;
        var (origin, dir) = canvas.ScreenRay(screen);
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<RectMask>() is { IsActiveAndEnabled: true } m && !m.RectTransform.ContainsRay(origin, dir)) return;
        var ray = new RayCast(origin, dir, screen, layerMask, canvas.EffectiveSortingLayer, canvas.EffectiveSortingOrder);
        var depth = 0;
        HitTree(node, RaycasterOf(canvas), in ray, hits, ref depth, isGroupRoot: true);
    }

    readonly record struct RayCast(Vector3 Origin, Vector3 Direction, Vector2 Screen, int LayerMask, int Layer, int Order);

    static GraphicRaycaster? RaycasterOf(Canvas c) =>
        c.Node.GetComponent<GraphicRaycaster>() is { IsActiveAndEnabled: true } r ? r : null;

    void HitTree(Node node, GraphicRaycaster? caster, in RayCast ray, List<PointerHit> hits, ref int depth, bool isGroupRoot)
    {
        if (!node.ActiveSelf) return;
        var parts = PartsOf(node);
        if (!isGroupRoot && parts.Canvas is { IsActiveAndEnabled: true } nested)
        {
            if (nested.OverrideSorting) return;
            // Graphics of a nested canvas are hit only through that canvas's own raycaster.
            caster = RaycasterOf(nested);
        }
        if (parts.Group is { IsActiveAndEnabled: true, BlocksRaycasts: false }) return;
        if (parts.Graphic is { } g)
        {
            depth++;
            if (caster is not null && IsHit(g, caster, in ray, out var world))
                hits.Add(new PointerHit
                {
                    Node = node, Component = g, IsUI = true, SortingLayer = ray.Layer, SortingOrder = ray.Order,
                    Depth = depth, WorldPosition = world, ScreenPosition = ray.Screen,
                });
        }
        if (parts.Mask is { IsActiveAndEnabled: true } m && !m.RectTransform.ContainsRay(ray.Origin, ray.Direction)) return;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) HitTree(children[i], caster, in ray, hits, ref depth, false);
    }

    /// <summary>What the hit test asks of a node, found in one walk of its components: the pointer's hover walks every
    /// canvas's tree each frame, and four searches by type a node cost more than the rest of the test.</summary>
    readonly record struct NodeParts(Canvas? Canvas, CanvasGroup? Group, Graphic? Graphic, RectMask? Mask);

    static NodeParts PartsOf(Node node)
    {
        (Canvas? canvas, CanvasGroup? group, Graphic? graphic, RectMask? mask) = (null, null, null, null);
        var cs = node.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            // As the searches by type: the first live one of each kind, and the first graphic that is on.
            switch (cs[i])
            {
                case Canvas c when canvas is null && !c.IsDestroyed: canvas = c; break;
                case CanvasGroup c when group is null && !c.IsDestroyed: group = c; break;
                case RectMask c when mask is null && !c.IsDestroyed: mask = c; break;
                case Graphic { IsActiveAndEnabled: true } c when graphic is null: graphic = c; break;
            }
        }
        return new NodeParts(canvas, group, graphic, mask);
    }

    static bool IsHit(Graphic g, GraphicRaycaster caster, in RayCast ray, out Vector3 world)
    {
        world = default;
        if (!g.RaycastTarget || g.Culled) return false;
        if ((caster.LayerMask & (1 << g.Node.Layer)) == 0 || (ray.LayerMask & (1 << g.Node.Layer)) == 0) return false;
        if (caster.IgnoreReversedGraphics && Vector3.Dot(g.Node.Forward, ray.Direction) <= 0f) return false;
        var rt = g.RectTransform;
        if (!rt.RayToLocal(ray.Origin, ray.Direction, out var local) || !rt.Rect.Contains(local)) return false;
        if (!g.IsRaycastLocationValid(local)) return false;
        world = g.Node.TransformPoint(new Vector3(local, 0));
        return true;
    }
}
