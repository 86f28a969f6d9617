using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>Turns the pointer's screen pixels into a point of a UI rectangle, through whichever canvas and camera show it.</summary>
public static class UiPoint
{
    /// <summary>The point of <paramref name="rect"/>'s local space (y up) under a screen pixel; false when it has no canvas.</summary>
    public static bool ScreenToLocal(RectTransform rect, Vector2 screen, out Vector2 local)
    {
        local = default;
        var canvas = Canvas.FindFor(rect.Node);
        if (canvas is null) return false;
        var (origin, direction) = canvas.ScreenRay(screen);
        return rect.RayToLocal(origin, direction, out local);
    }

    /// <summary>The pointer's movement this frame in <paramref name="rect"/>'s local units.</summary>
    public static Vector2 LocalDelta(RectTransform rect, PointerEventData e)
    {
        if (!ScreenToLocal(rect, e.Position, out var now) || !ScreenToLocal(rect, e.Position - e.Delta, out var before)) return Vector2.Zero;
        return now - before;
    }
}
