namespace Bluelight.Engine;

/// <summary>Shader names for the special effects, beside the basic ones in <see cref="Shaders"/>, and the material
/// properties they read. Each draws like "ui" unless its line says otherwise.</summary>
public static class ShaderEffects
{
    /// <summary>The UI drawn in grey (a locked button, say), whatever its override.</summary>
    public const string UIGrey = "ui-grey";
    /// <summary>Shows only the part of a whole-texture quad with u at most the material's <see cref="Fill"/>.</summary>
    public const string UIFill = "ui-fill";
    /// <summary>Shows the rectangle <see cref="UVRect"/> (x, y, width, height in UV) of its texture.</summary>
    public const string UIUVRect = "ui-uvrect";
    /// <summary>Like "unlit" with depth write, but pixels with alpha below <see cref="Cutoff"/> (default 0.5) are not drawn.</summary>
    public const string Cutout = "cutout";
    /// <summary>Lit like "lit"; outside the ground circle <see cref="Spot"/> (x, _, z, radius) it darkens to <see cref="SpotDark"/>.</summary>
    public const string SpotLight = "spot-light";
    /// <summary>Lit like "lit"; inside the ground rectangles of <see cref="LockRects"/> (min x, min z, max x, max z) grey and dimmer.</summary>
    public const string LockArea = "lock-area";

    public const string Fill = "_Fill";
    public const string UVRect = "_UVRect";
    public const string Cutoff = "_Cutoff";
    public const string Spot = "_Spot";
    public const string SpotDark = "_SpotDark";
    /// <summary>A vector array; at most 16 rectangles are used.</summary>
    public const string LockRects = "_LockRects";
}
