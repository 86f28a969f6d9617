using System.Numerics;

namespace Bluelight.Engine;

/// <summary>What a renderer needs to submit itself for one camera.</summary>
public readonly struct RenderContext(DrawList list, Camera camera, Matrix4x4 view, Matrix4x4 projection)
{
    public DrawList List { get; } = list;
    public Camera Camera { get; } = camera;
    public Matrix4x4 View { get; } = view;
    public Matrix4x4 Projection { get; } = projection;
}

/// <summary>Something drawn by one camera that is not a scene renderer: a UI canvas in the space of its UI camera.</summary>
/// <remarks>Register with <see cref="RenderSystem.Add(ICameraDrawable)"/>. A camera draws its drawables after its solid
/// renderers, sorted with its blended ones by sorting layer and order (ties in the order they were added).</remarks>
public interface ICameraDrawable
{
    /// <summary>The camera that draws this; null or a disabled camera draws nothing of it.</summary>
    Camera? Camera { get; }
    /// <summary>False while it should not be drawn (inactive, empty).</summary>
    bool ShouldDraw { get; }
    int SortingLayerValue { get; }
    int SortingOrder { get; }
    void Draw(in RenderContext context);
}
