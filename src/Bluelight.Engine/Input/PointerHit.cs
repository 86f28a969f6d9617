using System.Numerics;

namespace Bluelight.Engine;

/// <summary>One thing under the pointer: a UI graphic or a scene collider, with what the raycast sorts it by.</summary>
public readonly record struct PointerHit
{
    public required Node Node { get; init; }
    /// <summary>The UI component hit (a graphic), or the scene collider; null when the provider has none to give.</summary>
    public Component? Component { get; init; }
    /// <summary>True for UI hits, which lie above every scene hit.</summary>
    public bool IsUI { get; init; }
    public int SortingLayer { get; init; }
    public int SortingOrder { get; init; }
    /// <summary>Drawing order within its canvas: higher lies above.</summary>
    public int Depth { get; init; }
    /// <summary>Distance along the pointer ray (world units) for scene hits.</summary>
    public float Distance { get; init; }
    public Vector3 WorldPosition { get; init; }
    public Vector2 ScreenPosition { get; init; }
}

/// <summary>Finds what of the scene (colliders under a camera) lies under a screen point. The pointer raycast asks it
/// after the UI, so UI always covers the scene.</summary>
public interface IPointerHitProvider
{
    /// <summary>The nearest scene hit under <paramref name="screenPixels"/> (top-left origin) on one of the layers of
    /// <paramref name="layerMask"/>; false when nothing is there.</summary>
    bool TryHit(Vector2 screenPixels, int layerMask, out PointerHit hit);
}
