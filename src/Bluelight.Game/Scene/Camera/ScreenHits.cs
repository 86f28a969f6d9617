using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;

namespace Bluelight.Game.Scene;

/// <summary>Whether a point of the screen lies on a screen element rather than on the scene under it.</summary>
public static class ScreenHits
{
    /// <summary>The kit's screens are built of plain nodes that keep the default layer, so a screen element is known
    /// by its rectangle as well as by the layer: a drag that starts on a window over the city is the window's.</summary>
    public static bool IsOverUI(this IScreenQuery? screen, Vector2 point) =>
        screen?.HitTest(point) is { } hit && (hit.Layer == Layers.UI || hit.GetComponent<RectTransform>() is not null);
}
