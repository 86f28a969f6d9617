using System.Numerics;

namespace Bluelight.Engine.UI;

public enum CanvasScaleMode { ConstantPixelSize, ScaleWithScreenSize }

/// <summary>Decides how many screen pixels a canvas unit covers, for the root canvas on the same node.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The screen the layouts are made for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(640, 1136);
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;
    /// <summary>0 matches the width, 1 the height, between blends them (in log space, so 0.5 is the geometric mean).</summary>
    public float MatchWidthOrHeight { get; set; }
    /// <summary>Pixels per canvas unit in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>Pixels per canvas unit for a screen area of this size.</summary>
    public float ScaleFor(Vector2 screenPixels)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0)
            return ConstantScaleFactor > 0 ? ConstantScaleFactor : 1f;
        if (screenPixels.X <= 0 || screenPixels.Y <= 0) return 1f;
        var logW = MathF.Log2(screenPixels.X / ReferenceResolution.X);
        var logH = MathF.Log2(screenPixels.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, MathUtil.Lerp(logW, logH, MathUtil.Clamp01(MatchWidthOrHeight)));
    }
}
