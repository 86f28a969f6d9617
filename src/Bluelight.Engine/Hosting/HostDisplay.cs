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

    /// <summary>The frame rate the host paces its frames to; 0 lets them run as fast as the host can.</summary>
    public int TargetFrameRate { get; private set; } = 60;

    /// <summary>How many display refreshes each frame waits for; 0 waits for none, and the frame rate alone paces.</summary>
    public int VSyncCount { get; private set; } = 1;

    /// <summary>Raised after the game or the host changed <see cref="TargetFrameRate"/> or <see cref="VSyncCount"/>;
    /// a host with a window applies them.</summary>
    public event Action? FrameSettingsChanged;

    /// <summary>Sets the frame rate to pace to (below 0 counts as 0); raises <see cref="FrameSettingsChanged"/> on a change.</summary>
    public void SetTargetFrameRate(int framesPerSecond) => SetFrameSettings(Math.Max(0, framesPerSecond), VSyncCount);

    /// <summary>Sets the refreshes a frame waits for (below 0 counts as 0); raises <see cref="FrameSettingsChanged"/> on a change.</summary>
    public void SetVSyncCount(int count) => SetFrameSettings(TargetFrameRate, Math.Max(0, count));

    void SetFrameSettings(int rate, int vsync)
    {
        if (rate == TargetFrameRate && vsync == VSyncCount) return;
        (TargetFrameRate, VSyncCount) = (rate, vsync);
        FrameSettingsChanged?.Invoke();
    }

    /// <summary>Canvas units (top-left origin) to screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * PixelScale;
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / PixelScale;

    /// <summary>The largest whole-canvas scale that fits <paramref name="area"/> pixels.</summary>
    public static float FitScale(Vector2 area) => MathF.Max(0.05f, MathF.Min(area.X / CanvasSize.X, area.Y / CanvasSize.Y));
}
