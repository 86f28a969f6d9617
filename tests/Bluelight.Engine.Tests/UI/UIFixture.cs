using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.UI;

/// <summary>A world with a UI camera and a root canvas of the reference size, stepped like the game's.</summary>
sealed class UIFixture
{
    public readonly TestWorld T = new();
    public readonly Camera Camera;
    public readonly Canvas Canvas;
    public readonly UISystem UI;

    public UIFixture(Vector2? screen = null)
    {
        T.World.SetService<IRenderBackend>(new NullRenderBackend(screen ?? new Vector2(640, 1136)));
        (Camera, Canvas) = UIRoot.Create(T.World, new Vector3(0, 0, -10));
        UI = UISystem.For(T.World);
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

    /// <summary>Runs a frame and returns what the renderer drew.</summary>
    public DrawList Draw()
    {
        T.Frames(1);
        return RenderSystem.Of(World).List;
    }

    public Node? TopHit(Vector2 screen)
    {
        var hits = new List<PointerHit>();
        UI.Raycast(screen, hits);
        return hits.Count > 0 ? hits[0].Node : null;
    }
}
