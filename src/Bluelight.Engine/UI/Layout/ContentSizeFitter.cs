/*
 * Resizes its own node's rectangle to the minimum or preferred size that node's layout elements
 * report, with a separate mode per axis. LayoutRebuilder calls SetLayout on the way down from the
 * root, before a group on the same node places its children.
 */
namespace Bluelight.Engine.UI;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own rectangle to what its content asks for (a text's preferred size, a layout group's total).</summary>
public sealed class ContentSizeFitter : Component
{
    FitMode _horizontal, _vertical;
    /// <summary>
    /// RectVersion as it stood after the last rebuild; LayoutRebuilder.Run marks the layout again
    /// when the two differ.
    /// </summary>
    internal int LaidOutVersion = -1;

    public FitMode HorizontalFit { get => _horizontal; set { _horizontal = value; LayoutRebuilder.MarkDirty(this); } }
    public FitMode VerticalFit { get => _vertical; set { _vertical = value; LayoutRebuilder.MarkDirty(this); } }

    public RectTransform RectTransform => Node.GetOrAddComponent<RectTransform>();

    protected internal override void OnEnable() { UISystem.For(World!).Layout.Register(this); LayoutRebuilder.MarkDirty(this); }
    protected internal override void OnDisable() => World?.GetService<UISystem>()?.Layout.Unregister(this);

    internal void SetLayout(RectAxis axis)
    {
        var fit = axis == RectAxis.Horizontal ? _horizontal : _vertical;
        if (fit == FitMode.Unconstrained) return;
        var rt = RectTransform;
        var size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis, size);
    }
}
