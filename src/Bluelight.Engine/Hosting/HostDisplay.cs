using System.Numerics;

namespace Bluelight.Engine;

/// <summary>The game's screen as the host shows it: the fixed canvas and the pixels it covers.</summary>
/// <remarks>
/// The game always sees a 640 x 1136 canvas. The host letterboxes it in its window, so "screen pixels" (InputState,
/// pass viewports, clip rectangles) are pixels of that letterboxed area, top-left origin, <see cref="PixelScale"/> per
/// canvas unit. Art and glyphs rasterise at <see cref="PixelScale"/> to stay sharp.
/// </remarks>
public sealed class HostDisplay
{
    /// <summary>The canvas every layout is made for.</summary>
    public static readonly Vector2 CanvasSize = new(640, 1136);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float PixelScale { get; private set; } = 1f;
    /// <summary>Size of the letterboxed canvas area in pixels.</summary>
    public Vector2 ScreenPixels => CanvasSize * PixelScale;

    /// <summary>Raised after <see cref="PixelScale"/> changed (the window was resized or moved to another monitor).</summary>
    public event Action? Changed;

    /// <summary>Host side: sets the scale; raises <see cref="Changed"/> only on a real change.</summary>
    public void SetPixelScale(float scale)
    {
        if (!(scale > 0) || float.IsInfinity(scale)) throw new ArgumentOutOfRangeException(nameof(scale), scale, "must be positive");
        if (scale == PixelScale) return;
        PixelScale = scale;
        Changed?.Invoke();
    }

    /// <summary>Canvas units (top-left origin) to screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * PixelScale;
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / PixelScale;

    /// <summary>The largest whole-canvas scale that fits <paramref name="area"/> pixels.</summary>
    public static float FitScale(Vector2 area) => MathF.Max(0.05f, MathF.Min(area.X / CanvasSize.X, area.Y / CanvasSize.Y));
}
