using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>Where content sits in a rectangle larger than it.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Space kept free inside a layout group's edges.</summary>
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float all) : this(all, all, all, all) { }
    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;
}

/// <summary>Places the active children of its node (those not told to ignore layout), and tells its own parent layout
/// what size it needs. Children are placed from the top-left corner, inside the padding.</summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    Padding _padding;
    TextAnchor _alignment;
    Vector2 _min, _preferred, _flexible;
    internal int LaidOutVersion = -1;
    long _childSignature;

    /// <summary>The children this group places, in order; filled before each pass.</summary>
    protected readonly List<RectTransform> Children = new();

    public RectTransform RectTransform => Node.GetOrAddComponent<RectTransform>();
    public Padding Padding { get => _padding; set { _padding = value; SetDirty(); } }
    public TextAnchor ChildAlignment { get => _alignment; set { _alignment = value; SetDirty(); } }

    protected void SetDirty() => LayoutRebuilder.MarkDirty(this);

    protected internal override void OnEnable() { UISystem.For(World!).Layout.Register(this); SetDirty(); }
    protected internal override void OnDisable() { World?.GetService<UISystem>()?.Layout.Unregister(this); if (Node.Parent is { } p) LayoutRebuilder.MarkDirty(p); }

    internal void CollectChildren()
    {
        Children.Clear();
        var kids = Node.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            var k = kids[i];
            if (!k.ActiveSelf || k.GetComponent<RectTransform>() is not { } rt || LayoutUtility.IgnoresLayout(rt)) continue;
            Children.Add(rt);
        }
    }

    /// <summary>True when the children this group would place (which, and in what order) differ from the last look.</summary>
    internal bool ChildrenChanged()
    {
        long sig = 17;
        var kids = Node.Children;
        for (var i = 0; i < kids.Count; i++)
            if (kids[i].ActiveSelf) sig = sig * 31 + kids[i].Id;
        if (sig == _childSignature) return false;
        _childSignature = sig;
        return true;
    }

    /// <summary>Works out this group's own min, preferred and flexible size along one axis, children done first.</summary>
    internal abstract void CalculateLayout(RectAxis axis);
    /// <summary>Sizes and places the children along one axis, within this group's current rectangle.</summary>
    internal abstract void SetLayout(RectAxis axis);

    protected void SetLayoutInput(float min, float preferred, float flexible, RectAxis axis)
    {
        if (axis == RectAxis.Horizontal) { _min.X = min; _preferred.X = preferred; _flexible.X = flexible; }
        else { _min.Y = min; _preferred.Y = preferred; _flexible.Y = flexible; }
    }

    public float MinWidth => _min.X;
    public float MinHeight => _min.Y;
    public float PreferredWidth => _preferred.X;
    public float PreferredHeight => _preferred.Y;
    public float FlexibleWidth => _flexible.X;
    public float FlexibleHeight => _flexible.Y;
    public int LayoutPriority => 0;

    protected float TotalMin(RectAxis axis) => _min[(int)axis];
    protected float TotalPreferred(RectAxis axis) => _preferred[(int)axis];
    protected float TotalFlexible(RectAxis axis) => _flexible[(int)axis];

    protected float PaddingOf(RectAxis axis) => axis == RectAxis.Horizontal ? _padding.Horizontal : _padding.Vertical;

    /// <summary>0 for left or top, 0.5 for the middle, 1 for right or bottom.</summary>
    protected float AlignmentOn(RectAxis axis) => axis == RectAxis.Horizontal ? (int)_alignment % 3 * 0.5f : (int)_alignment / 3 * 0.5f;

    /// <summary>Where content of this size starts, measured in from the left or top edge.</summary>
    protected float StartOffset(RectAxis axis, float requiredWithoutPadding)
    {
        var surplus = RectTransform.Size[(int)axis] - requiredWithoutPadding - PaddingOf(axis);
        return (axis == RectAxis.Horizontal ? _padding.Left : _padding.Top) + surplus * AlignmentOn(axis);
    }

    /// <summary>Puts a child <paramref name="pos"/> in from the left (or top) edge, with this size along the axis.</summary>
    protected static void SetChildAlongAxis(RectTransform child, RectAxis axis, float pos, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == RectAxis.Horizontal ? RectEdge.Left : RectEdge.Top, pos, size);

    /// <summary>Puts a child <paramref name="pos"/> in from the left (or top) edge, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, RectAxis axis, float pos) =>
        SetChildAlongAxis(child, axis, pos, child.Size[(int)axis]);
}
