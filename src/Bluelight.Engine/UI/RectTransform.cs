using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>A UI rectangle: anchors in the parent's rectangle, a pivot, and a size. Drives the node's local position.</summary>
/// <remarks>
/// Units are canvas units, y up. The node's local position stays the one truth for where the rectangle sits: the
/// anchored position is the local position less the anchor reference point, so tweens of the position just work.
/// A change of size or pivot moves the children's anchor points at once, also in trees not yet in a world.
/// </remarks>
public sealed partial class RectTransform : Component
{
    Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f), _sizeDelta = new(100f);
    Vector2 _anchorRef, _size, _pendingPosition, _appliedPivot = new(float.NaN);
    bool _attached;

    /// <summary>Bumped whenever the rectangle's size or pivot changed; graphics and layouts compare it to skip work.</summary>
    public int RectVersion { get; private set; }

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; Refresh(); } } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; Refresh(); } } }
    /// <summary>The point of the rectangle that sits at the anchored position, (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; Refresh(); } } }
    /// <summary>The size beyond what the anchors span: the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; Refresh(); } } }

    /// <summary>Where the pivot lies relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _attached ? new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y) - _anchorRef : _pendingPosition;
        set
        {
            if (!_attached) { _pendingPosition = value; return; }
            var p = _anchorRef + value;
            var z = Node.LocalPosition.Z;
            if (Node.LocalPosition != new Vector3(p, z)) Node.LocalPosition = new Vector3(p, z);
        }
    }

    /// <summary>The size of the rectangle in its own units.</summary>
    public Vector2 Size => _size;

    /// <summary>The rectangle in the node's local space: its minimum corner is the pivot's offset.</summary>
    public RectF Rect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - OffsetMin;
            SetBoth(_sizeDelta - d, AnchoredPosition + d * (Vector2.One - _pivot));
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - OffsetMax;
            SetBoth(_sizeDelta + d, AnchoredPosition + d * _pivot);
        }
    }

    void SetBoth(Vector2 sizeDelta, Vector2 anchored)
    {
        SizeDelta = sizeDelta;
        AnchoredPosition = anchored;
    }

    /// <summary>The parent's rectangle, when the parent has one.</summary>
    public RectTransform? ParentRect => Node?.Parent?.GetComponent<RectTransform>();

    protected internal override void OnAttached()
    {
        _attached = true;
        var lp = Node.LocalPosition;
        Node.LocalPosition = new Vector3(lp.X + _pendingPosition.X, lp.Y + _pendingPosition.Y, lp.Z);
        Refresh();
    }

    protected internal override void OnParentChanged() => Refresh();

    /// <summary>Recomputes size and anchor point from the parent, keeping the anchored position; children follow a change.</summary>
    internal void Refresh()
    {
        if (!_attached) return;
        var parent = ParentRect;
        var parentSize = parent?._size ?? Vector2.Zero;
        var parentMin = parent is null ? Vector2.Zero : -parent._pivot * parent._size;
        var anchored = AnchoredPosition;
        var size = (_anchorMax - _anchorMin) * parentSize + _sizeDelta;
        _anchorRef = parentMin + parentSize * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        AnchoredPosition = anchored;
        // The pivot moves the rectangle's corners, so children need a look whenever either changed.
        if (size == _size && _pivot == _appliedPivot) return;
        RectVersion++;
        _size = size;
        _appliedPivot = _pivot;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++) children[i].GetComponent<RectTransform>()?.Refresh();
    }
}
