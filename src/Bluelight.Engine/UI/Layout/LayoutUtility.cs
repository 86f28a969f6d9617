namespace Bluelight.Engine.UI;

/// <summary>Reads the sizes a node asks for, from the layout elements on it (the highest priority that gives a value).</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, RectAxis axis) =>
        axis == RectAxis.Horizontal ? Property(rect, static e => e.MinWidth, 0) : Property(rect, static e => e.MinHeight, 0);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, RectAxis axis) => axis == RectAxis.Horizontal
        ? MathF.Max(Property(rect, static e => e.MinWidth, 0), Property(rect, static e => e.PreferredWidth, 0))
        : MathF.Max(Property(rect, static e => e.MinHeight, 0), Property(rect, static e => e.PreferredHeight, 0));

    public static float GetFlexibleSize(RectTransform rect, RectAxis axis) =>
        axis == RectAxis.Horizontal ? Property(rect, static e => e.FlexibleWidth, 0) : Property(rect, static e => e.FlexibleHeight, 0);

    /// <summary>Whether a layout group leaves this child out.</summary>
    public static bool IgnoresLayout(RectTransform rect) => rect.Node.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true };

    static float Property(RectTransform rect, Func<ILayoutElement, float> get, float fallback)
    {
        var best = fallback;
        var bestPriority = int.MinValue;
        var cs = rect.Node.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not ILayoutElement e || !cs[i].IsActiveAndEnabled) continue;
            if (e is LayoutElement { IgnoreLayout: true }) continue;
            var v = get(e);
            if (v < 0) continue;
            var p = e.LayoutPriority;
            if (p > bestPriority) { best = v; bestPriority = p; }
            else if (p == bestPriority && v > best) best = v;
        }
        return best;
    }
}
