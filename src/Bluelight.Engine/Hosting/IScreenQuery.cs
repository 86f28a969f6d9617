using System.Numerics;

namespace Bluelight.Engine;

/// <summary>What tools ask of the screen (the playtest tool, the bot): what a tap would reach, where a node is, what it says.</summary>
/// <remarks>A world service. Points and rectangles are screen pixels, top-left origin, as in <see cref="InputState"/>.</remarks>
public interface IScreenQuery
{
    /// <summary>The node that a tap at <paramref name="screen"/> would reach first (UI above the scene), or null.</summary>
    Node? HitTest(Vector2 screen);
    /// <summary>The node's drawn rectangle on screen, when it has one.</summary>
    bool TryGetScreenRect(Node node, out RectF screen);
    /// <summary>The text the node shows, when it shows any.</summary>
    string? TextOf(Node node);
}
