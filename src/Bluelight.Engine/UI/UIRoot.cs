using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>Builds the game's UI root: an orthographic UI camera and, in front of it, a root canvas at 100 canvas
/// units to a world unit, scaled from the 640 x 1136 reference, that takes taps.</summary>
public static class UIRoot
{
    /// <summary>World units the UI camera sees from top to bottom: the reference height at 100 canvas units to one.</summary>
    public const float ViewHeight = 11.36f;

    /// <summary>Adds the camera and canvas to <paramref name="world"/>, on the "UI" layer; the camera draws over scene cameras.</summary>
    /// <param name="position">Where the UI camera stands, out of the way of the scene.</param>
    public static (Camera camera, Canvas canvas) Create(World world, Vector3 position, string name = "UI", float depth = 10f)
    {
        var camNode = new Node($"{name}Camera") { LocalPosition = position, Layer = Layers.UI };
        var camera = camNode.AddComponent(new Camera
        {
            Orthographic = true, OrthographicSize = ViewHeight / 2, UseDepth = false, Depth = depth, CullingMask = 1 << Layers.UI,
        });
        world.Add(camNode);
        var root = new Node($"{name}Canvas") { Layer = Layers.UI };
        var canvas = root.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Camera, Camera = camera });
        root.AddComponent(new CanvasScaler { MatchWidthOrHeight = 1 });
        root.AddComponent(new GraphicRaycaster());
        world.Add(root);
        return (camera, canvas);
    }
}
