/*
 * Lays children out in a line, with one shared algorithm for rows and columns. On the axis the
 * line runs along, child sizes and spacing add up; on the other axis the largest child decides.
 * CalculateLayout stores the totals through SetLayoutInput, and SetLayout later reads them back to
 * divide the real size, so it relies on the calculation for the same axis having run first. Both
 * get child sizes from ChildSizes, which keeps the totals and the placement in step.
 */
namespace Bluelight.Engine.UI;

/// <summary>A row or a column: children one after another with spacing, sized from their layout elements when the
/// group controls their size, and sharing space left over by their flexible sizes (or evenly, when expanding).</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    float _spacing;
    bool _controlWidth = true, _controlHeight = true, _expandWidth = true, _expandHeight = true, _reverse;

    public float Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    /// <summary>Whether the group sets its children's widths (else it only places them).</summary>
    public bool ChildControlWidth { get => _controlWidth; set { _controlWidth = value; SetDirty(); } }
    public bool ChildControlHeight { get => _controlHeight; set { _controlHeight = value; SetDirty(); } }
    /// <summary>Whether children share extra width as if each were flexible.</summary>
    public bool ChildForceExpandWidth { get => _expandWidth; set { _expandWidth = value; SetDirty(); } }
    public bool ChildForceExpandHeight { get => _expandHeight; set { _expandHeight = value; SetDirty(); } }
    /// <summary>Places the children last first: a list bound longest-first can still read left to right.</summary>
    public bool ReverseArrangement { get => _reverse; set { _reverse = value; SetDirty(); } }

    /// <summary>True for a column: children follow each other downwards.</summary>
    protected abstract bool IsVertical { get; }

    bool Controls(RectAxis axis) => axis == RectAxis.Horizontal ? _controlWidth : _controlHeight;
    bool Expands(RectAxis axis) => axis == RectAxis.Horizontal ? _expandWidth : _expandHeight;
    /// <summary>
    /// True for the axis at right angles to the line: the vertical one for a row, the horizontal
    /// one for a column.
    /// </summary>
    bool Across(RectAxis axis) => IsVertical != (axis == RectAxis.Vertical);

    internal override void CalculateLayout(RectAxis axis)
    {
        var pad = PaddingOf(axis);
        float totalMin = pad, totalPreferred = pad, totalFlexible = 0;
        var across = Across(axis);
        foreach (var child in Children)
        {
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            if (across)
            {
                totalMin = MathF.Max(min + pad, totalMin);
                totalPreferred = MathF.Max(preferred + pad, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        // The loop adds a spacing after each child, so the last is taken off: children of 50 and
        // 70 with padding 20 and spacing 10 total 20 + 60 + 80 - 10 = 150.
        if (!across && Children.Count > 0) { totalMin -= _spacing; totalPreferred -= _spacing; }
        SetLayoutInput(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    internal override void SetLayout(RectAxis axis)
    {
        var size = RectTransform.Size[(int)axis];
        var control = Controls(axis);
        var align = AlignmentOn(axis);
        if (Across(axis))
        {
            var inner = size - PaddingOf(axis);
            foreach (var child in Children)
            {
                ChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // A flexible child may fill the inner size, others stop at their preferred size.
                // With size 200, padding 20, min 50 and preferred 100, the slot is 180 if flexible
                // and 100 if not.
                var space = Math.Clamp(inner, min, flexible > 0 ? size : preferred);
                var start = StartOffset(axis, space);
                if (control) SetChildAlongAxis(child, axis, start, space);
                else SetChildAlongAxis(child, axis, start + (space - child.Size[(int)axis]) * align);
            }
            return;
        }
        var pos = axis == RectAxis.Horizontal ? Padding.Left : Padding.Top;
        var perFlexible = 0f;
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            // With nothing flexible the whole line is shifted by the alignment. The stored total
            // includes padding, which StartOffset subtracts itself, so it is removed here first.
            if (TotalFlexible(axis) == 0) pos = StartOffset(axis, TotalPreferred(axis) - PaddingOf(axis));
            else perFlexible = surplus / TotalFlexible(axis);
        }
        // How far children move from minimum towards preferred size: size 150 between totals of
        // 100 and 200 gives 0.5. Equal totals would divide by zero, hence the separate case. Below
        // the total minimum it stays 0, so children keep their minimum and run past the edge.
        var lerp = TotalMin(axis) == TotalPreferred(axis) ? 0f
            : MathUtil.Clamp01((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)));
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[_reverse ? Children.Count - 1 - i : i];
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = MathUtil.Lerp(min, preferred, lerp) + flexible * perFlexible;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - child.Size[(int)axis]) * align);
            // Advances by the slot, not the child's own size, so an uncontrolled child smaller
            // than its slot still leaves the rest of it empty.
            pos += childSize + _spacing;
        }
    }

    void ChildSizes(RectTransform child, RectAxis axis, out float min, out float preferred, out float flexible)
    {
        if (!Controls(axis))
        {
            // The current size serves as both minimum and preferred, so the interpolation in
            // SetLayout cannot change it.
            min = preferred = child.Size[(int)axis];
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Expanding raises a weight below 1 to 1 but leaves larger ones, so a child with flexible
        // size 3 still gets three times the share of a plain one.
        if (Expands(axis)) flexible = MathF.Max(flexible, 1);
    }
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>Children one below the other, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <summary>
    /// Makes heights add up while the widest child sets the width.
    /// </summary>
    protected override bool IsVertical => true;
}
