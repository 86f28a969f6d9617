using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Lets the pointer reach the scene through the camera on this node: the pointer raycast asks it, after the
/// UI, for the nearest collider under the pointer on the camera's layers (and <see cref="EventMask"/>), within the
/// camera's scope when it has one.</summary>
public sealed class ScenePicker : Component, IPointerHitProvider
{
    Camera? _camera;
    readonly List<RaycastHit> _overlaps = new();
    readonly List<Renderer> _drawn = new();

    /// <summary>Layers this picker reports, on top of the camera's culling mask.</summary>
    public int EventMask { get; set; } = -1;

    /// <summary>
    /// Whether, where several colliders lie under the pointer, the one whose drawn shape the ray meets first takes the
    /// tap rather than the one whose box it enters first. A building's box stands square over its whole plot and as
    /// tall as its highest part, so it reaches over the street behind a low building; a car the player sees driving
    /// there would lose every tap to it. Where the ray meets nothing any of them draws (a finger beside a car), the
    /// nearest box still takes it.
    /// </summary>
    public bool PicksWhatIsDrawn { get; set; }

    protected internal override void OnEnable()
    {
        _camera = Node.GetComponent<Camera>();
        PointerSystem.For(World!).AddHitProvider(this);
    }

    protected internal override void OnDisable() => World?.GetService<PointerSystem>()?.RemoveHitProvider(this);

    public bool TryHit(Vector2 screenPixels, int layerMask, out PointerHit hit)
    {
        hit = default;
        var cam = _camera;
        if (!IsActiveAndEnabled || cam is null || !cam.IsActiveAndEnabled || !cam.PixelRect.Contains(screenPixels)) return false;
        var ray = cam.ScreenPointToRay(screenPixels);
        var mask = layerMask & cam.CullingMask & EventMask;
        // A camera that draws one scene alone (built where another stands) picks from that scene alone too: what it
        // does not draw cannot take the tap.
        RaycastHit h;
        if (!PicksWhatIsDrawn)
        {
            if (!World!.Raycast(ray, out h, cam.FarClip, mask, cam.Scope)) return false;
        }
        else
        {
            if (World!.RaycastAll(ray, _overlaps, cam.FarClip, mask, cam.Scope) == 0) return false;
            // The search for what is drawn first costs a score of ray tests against every mesh under the pointer;
            // it runs for what decides a tap, not for the hover of a pointer resting over the town.
            h = _overlaps.Count == 1 || PointerSystem.For(World!).IsHovering ? _overlaps[0] : DrawnFirst(ray, cam.FarClip);
        }
        hit = new PointerHit
        {
            Node = h.Node, Component = h.Collider, SortingLayer = h.SortingLayerValue, SortingOrder = h.SortingOrder,
            Distance = h.Distance, WorldPosition = h.Point, ScreenPosition = screenPixels,
        };
        return true;
    }

    // How finely the distance to the first drawn surface is found: a hundredth of a unit tells a car from the wall
    // behind it.
    const float DrawnPrecision = 0.01f;

    /// <summary>Of the overlapping hits (nearest box first), the one whose drawn shape the ray meets first; the
    /// nearest box when it meets none of them.</summary>
    RaycastHit DrawnFirst(in Ray ray, float far)
    {
        if (DrawnOverScene(ray) is { } over) return over;
        var (near, reach) = (_overlaps[0].Distance, far);
        if (DrawnWithin(ray, reach) is not { } first) return _overlaps[0];
        // The nearer the reach, the fewer hits draw within it: halve it down to the first surface drawn.
        while (reach - near > DrawnPrecision)
        {
            var mid = (near + reach) / 2;
            if (DrawnWithin(ray, mid) is { } within) (first, reach) = (within, mid);
            else near = mid;
        }
        return first;
    }

    /// <summary>Of the overlapping hits that draw something over the scene where the ray passes (a pin, a bubble),
    /// the one drawn on top, by sorting order; null when none does. Whatever lies in the scene is drawn under them.</summary>
    RaycastHit? DrawnOverScene(in Ray ray)
    {
        RaycastHit? top = null;
        var topOrder = int.MinValue;
        foreach (var h in _overlaps)
        {
            _drawn.Clear();
            h.Node.CollectComponents(_drawn);
            foreach (var r in _drawn)
                if (r is SpriteRenderer { DrawsOverScene: true } sprite && sprite.IsActiveAndEnabled && sprite.SortingOrder > topOrder
                    && RenderSystem.RayHits(sprite, ray, float.MaxValue))
                    (top, topOrder) = (h, sprite.SortingOrder);
        }
        return top;
    }

    /// <summary>The nearest-boxed of the overlapping hits that draws something the ray meets within
    /// <paramref name="reach"/>, or null.</summary>
    RaycastHit? DrawnWithin(in Ray ray, float reach)
    {
        foreach (var h in _overlaps)
        {
            _drawn.Clear();
            h.Node.CollectComponents(_drawn);
            foreach (var r in _drawn)
                if (r.IsActiveAndEnabled && RenderSystem.RayHits(r, ray, reach)) return h;
        }
        return null;
    }
}
