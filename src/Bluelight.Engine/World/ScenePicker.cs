using System.Numerics;

namespace Bluelight.Engine;

/// <summary>Lets the pointer reach the scene through the camera on this node: the pointer raycast asks it, after the
/// UI, for the nearest collider under the pointer on the camera's layers (and <see cref="EventMask"/>), within the
/// camera's scope when it has one.</summary>
public sealed class ScenePicker : Component, IPointerHitProvider
{
    Camera? _camera;

    /// <summary>Layers this picker reports, on top of the camera's culling mask.</summary>
    public int EventMask { get; set; } = -1;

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
        // A camera that draws one scene alone (built where another stands) picks from that scene alone too: what it
        // does not draw cannot take the tap.
        if (!World!.Raycast(ray, out var h, cam.FarClip, layerMask & cam.CullingMask & EventMask, cam.Scope)) return false;
        hit = new PointerHit
        {
            Node = h.Node, Component = h.Collider, SortingLayer = h.SortingLayerValue, SortingOrder = h.SortingOrder,
            Distance = h.Distance, WorldPosition = h.Point, ScreenPosition = screenPixels,
        };
        return true;
    }
}
