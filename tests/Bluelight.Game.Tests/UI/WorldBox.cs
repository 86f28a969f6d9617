using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Tests.UI;

/// <summary>Where a piece of the UI stands, in world units, for layout checks; <c>using static</c> it.</summary>
static class WorldBox
{
    /// <summary>The node's rectangle.</summary>
    public static RectF Box(Node node)
    {
        var (min, max) = Corners(node);
        return RectF.FromMinMax(min, max);
    }

    /// <summary>The node's lower-left and upper-right corners, exactly as the layout put them.</summary>
    public static (Vector2 Min, Vector2 Max) Corners(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }
}
