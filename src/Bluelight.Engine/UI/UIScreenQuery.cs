using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>Answers the tools' questions about the screen from the real pointer raycast and the canvases.</summary>
/// <remarks>Installed with the UI when the world has no other <see cref="IScreenQuery"/>.</remarks>
public sealed class UIScreenQuery(World world) : IScreenQuery
{
    /// <summary>The node a tap here would hit first: UI above the scene, covers included.</summary>
    public Node? HitTest(Vector2 screen) => PointerSystem.For(world).NodeAt(screen);

    /// <summary>The screen rectangle of a UI node, cut to the masks above it; false for nodes outside any canvas.</summary>
    public bool TryGetScreenRect(Node node, out RectF screen)
    {
        screen = default;
        if (!node.IsAlive() || node.GetComponent<RectTransform>() is not { } rt || Canvas.FindFor(node) is not { } canvas) return false;
        screen = canvas.ScreenRectOf(rt);
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<RectMask>() is { IsActiveAndEnabled: true } m) screen = screen.Intersect(canvas.ScreenRectOf(m.RectTransform));
        return true;
    }

    /// <summary>The text on the node, or else on the first node below it that shows one.</summary>
    public string? TextOf(Node node) =>
        node.IsAlive() ? (node.GetComponent<ITextTarget>() ?? node.GetComponentInChildren<ITextTarget>())?.Text : null;
}
