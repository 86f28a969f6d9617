using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Desktop.Rendering;

/// <summary>The uniforms of one draw: what its material's shader name and properties and the renderer's overrides ask for.</summary>
struct Effects
{
    public Color Tint;
    public float Brightness, Grey, Fill, Cutoff, SpotDark;
    public bool Lit;
    public Vector4 UVRect, Spot;
    public Vector4[]? LockRects;

    /// <summary>Shader names the game may use; anything else draws as "Default" and is reported once.</summary>
    public static readonly string[] Known = ["Default", "UI/Default", "UI/Grey", "UI/Fill", "UI/UVRect", "Unlit", "Lit", "Cutout", "SpotLight", "LockArea"];

    /// <summary>Material properties read by the effects: floats "_Grey", "_Brightness", "_Fill", "_Cutoff", "_SpotDark";
    /// vectors "_UVRect", "_Spot"; vector array "_LockRects".</summary>
    public static Effects For(Material? m, in MaterialOverrides o, bool mesh)
    {
        var shader = m?.Shader ?? "Default";
        var e = new Effects
        {
            Tint = (m?.Color ?? Color.White) * o.Tint,
            Brightness = o.Brightness * (m?.GetFloat("_Brightness", 1f) ?? 1f),
            Grey = MathF.Max(o.Grey, m?.GetFloat("_Grey") ?? 0f),
            Fill = MathF.Min(o.Fill, m?.GetFloat("_Fill", 1f) ?? 1f),
            Cutoff = m?.GetFloat("_Cutoff") ?? 0f,
            Lit = mesh && !Is(shader, "Unlit"),
            UVRect = new Vector4(0, 0, 1, 1),
            SpotDark = m?.GetFloat("_SpotDark", 0.35f) ?? 0.35f,
        };
        if (m is null) return e;
        if (Is(shader, "UI/Grey")) e.Grey = 1f;
        if (Is(shader, "Cutout") && !m.HasProperty("_Cutoff")) e.Cutoff = 0.5f;
        if (m.HasProperty("_UVRect")) e.UVRect = m.GetVector("_UVRect");
        if (Is(shader, "SpotLight")) e.Spot = m.GetVector("_Spot");
        if (Is(shader, "LockArea")) e.LockRects = m.GetVectorArray("_LockRects");
        return e;
    }

    static bool Is(string shader, string name) => string.Equals(shader, name, StringComparison.OrdinalIgnoreCase);
}
