using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Desktop.Rendering;

/// <summary>The uniforms and depth state of one draw: what its material's shader name and properties and the renderer's
/// overrides ask for.</summary>
struct Effects
{
    public Color MaterialColor, Tint;
    public float Brightness, Grey, Fill, Cutoff, SpotDark;
    public bool Lit, DepthWrite;
    public Vector4 UVRect, Spot;
    public Vector4[]? LockRects;

    static readonly HashSet<string> s_known = new(StringComparer.OrdinalIgnoreCase)
    {
        Shaders.Lit, Shaders.Unlit, Shaders.Sprite, Shaders.UI, ShaderEffects.UIGrey, ShaderEffects.UIFill,
        ShaderEffects.UIUVRect, ShaderEffects.Cutout, ShaderEffects.SpotLight, ShaderEffects.LockArea,
    };

    public static bool IsKnown(string shader) => s_known.Contains(shader);

    /// <param name="depthPass">Whether the pass tests depth: a null material is "unlit" there and "ui" elsewhere.</param>
    public static Effects For(Material? m, in MaterialOverrides o, bool depthPass)
    {
        var shader = m?.Shader ?? (depthPass ? Shaders.Unlit : Shaders.UI);
        var e = new Effects
        {
            MaterialColor = m?.Color ?? Color.White,
            Tint = o.Tint,
            Brightness = o.Brightness,
            Grey = Is(shader, ShaderEffects.UIGrey) ? 1f : o.Grey,
            // Fill overrides are built into UI geometry; only the fill effect cuts by texture coordinate.
            Fill = Is(shader, ShaderEffects.UIFill) ? m!.GetFloat(ShaderEffects.Fill, 1f) : 2f,
            Cutoff = Is(shader, ShaderEffects.Cutout) ? m!.GetFloat(ShaderEffects.Cutoff, 0.5f) : 0f,
            Lit = Is(shader, Shaders.Lit) || Is(shader, ShaderEffects.SpotLight) || Is(shader, ShaderEffects.LockArea),
            DepthWrite = Is(shader, Shaders.Lit) || Is(shader, Shaders.Unlit) || Is(shader, ShaderEffects.Cutout) ||
                         Is(shader, ShaderEffects.SpotLight) || Is(shader, ShaderEffects.LockArea) || !IsKnown(shader),
            UVRect = m is not null && m.HasProperty(ShaderEffects.UVRect) ? m.GetVector(ShaderEffects.UVRect) : new Vector4(0, 0, 1, 1),
            SpotDark = m?.GetFloat(ShaderEffects.SpotDark, 0.35f) ?? 0.35f,
        };
        if (m is null) return e;
        if (Is(shader, ShaderEffects.SpotLight)) e.Spot = m.GetVector(ShaderEffects.Spot);
        if (Is(shader, ShaderEffects.LockArea)) e.LockRects = m.GetVectorArray(ShaderEffects.LockRects);
        return e;
    }

    /// <summary>A part seen through what hides it: pale, flat and half see-through, drawn over and writing no depth.</summary>
    public readonly Effects AsHiddenPart() => this with
    {
        Grey = 1f, Brightness = 1.9f, Tint = new Color(0.86f, 0.93f, 1f, 0.6f), Lit = false, DepthWrite = false,
    };

    static bool Is(string shader, string name) => string.Equals(shader, name, StringComparison.OrdinalIgnoreCase);
}
