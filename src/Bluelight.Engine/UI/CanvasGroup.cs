namespace Bluelight.Engine.UI;

/// <summary>Fades, disables or makes see-through to the pointer a whole subtree.</summary>
/// <remarks>Alpha multiplies down through nested groups. A group at alpha 0 still blocks the pointer unless
/// <see cref="BlocksRaycasts"/> is off: an invisible pop mask keeps catching taps.</remarks>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = MathUtil.Clamp01(value); }
    /// <summary>When off, controls below report themselves not interactable.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>When off, nothing below can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>Start afresh here: groups above do not affect this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The product of the group alphas above and at <paramref name="node"/>.</summary>
    public static float AlphaOf(Node node)
    {
        var a = 1f;
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.GetComponent<CanvasGroup>() is not { } g || !g.IsActiveAndEnabled) continue;
            a *= g._alpha;
            if (g.IgnoreParentGroups) break;
        }
        return a;
    }

    /// <summary>Whether every group above and at <paramref name="node"/> lets controls be used.</summary>
    public static bool IsInteractable(Node node) => Test(node, static g => g.Interactable);

    /// <summary>Whether every group above and at <paramref name="node"/> lets the pointer through to it.</summary>
    public static bool AllowsRaycasts(Node node) => Test(node, static g => g.BlocksRaycasts);

    static bool Test(Node node, Func<CanvasGroup, bool> flag)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.GetComponent<CanvasGroup>() is not { } g || !g.IsActiveAndEnabled) continue;
            if (!flag(g)) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }
}
