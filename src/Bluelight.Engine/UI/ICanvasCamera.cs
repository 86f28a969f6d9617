using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>What a canvas needs of the camera that shows it: where it stands, how much it sees, and its matrices.</summary>
/// <remarks>An orthographic camera; the canvas sets itself up facing it so that it exactly fills its view.</remarks>
public interface ICanvasCamera
{
    /// <summary>The camera's node: the canvas takes its rotation and stands in front of it.</summary>
    Node Node { get; }
    /// <summary>Half the height of the view, in world units.</summary>
    float OrthographicSize { get; }
    /// <summary>The part of the screen it draws into, in screen pixels, top-left origin.</summary>
    RectF PixelRect { get; }
    Matrix4x4 ViewMatrix { get; }
    Matrix4x4 ProjectionMatrix { get; }
    /// <summary>Cameras draw in increasing depth; canvases of a deeper camera lie above.</summary>
    float Depth { get; }
}
