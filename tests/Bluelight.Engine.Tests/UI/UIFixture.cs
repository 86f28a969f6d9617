using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI;

/// <summary>An orthographic camera standing at the origin, looking along +z, that sees 11.36 world units high.</summary>
sealed class TestCamera(Node node) : ICanvasCamera
{
    public Node Node { get; } = node;
    public float OrthographicSize { get; set; } = 5.68f;
    public RectF PixelRect { get; set; } = new(0, 0, 640, 1136);
    public Matrix4x4 ViewMatrix => Node.WorldToLocal;
    public Matrix4x4 ProjectionMatrix => Matrix4x4.CreateOrthographic(OrthographicSize * 2 * PixelRect.W / PixelRect.H, OrthographicSize * 2, 0.1f, 100f);
    public float Depth { get; set; }
}

/// <summary>A world with a UI camera and a root canvas of the reference size, stepped like the game's.</summary>
sealed class UIFixture
{
    public readonly TestWorld T = new();
    public readonly TestCamera Camera;
    public readonly Canvas Canvas;
    public readonly UISystem UI;

    public UIFixture(Vector2? screen = null)
    {
        var camNode = T.World.Add(new Node("UICamera") { LocalPosition = new Vector3(0, 0, -10) });
        Camera = new TestCamera(camNode);
        if (screen is { } s) Camera.PixelRect = new RectF(0, 0, s.X, s.Y);
        var root = new Node("Canvas");
        Canvas = root.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Camera, Camera = Camera });
        root.AddComponent(new CanvasScaler { MatchWidthOrHeight = 1 });
        root.AddComponent(new GraphicRaycaster());
        T.World.Add(root);
        UI = UISystem.For(T.World);
        UI.ScreenPixels = screen ?? new Vector2(640, 1136);
        T.Frames(1);
    }

    public World World => T.World;

    /// <summary>A child with a rectangle of <paramref name="size"/> at <paramref name="pos"/> from its parent's centre.</summary>
    public static Node Box(Node parent, string name, Vector2 pos, Vector2 size, params Component[] components)
    {
        var n = new Node(name);
        n.AddComponent(new RectTransform { AnchoredPosition = pos, SizeDelta = size });
        foreach (var c in components) n.AddComponent(c);
        n.SetParent(parent);
        return n;
    }

    /// <summary>The screen pixel (top-left origin) of a canvas point given from the canvas centre, y up.</summary>
    public Vector2 Screen(float x, float y)
    {
        var s = UI.ScreenPixels;
        var k = Canvas.ScaleFactor;
        return new Vector2(s.X / 2 + x * k, s.Y / 2 - y * k);
    }

    public Node? TopHit(Vector2 screen)
    {
        var hits = new List<PointerHit>();
        UI.Raycast(screen, hits);
        return hits.Count > 0 ? hits[0].Node : null;
    }
}
