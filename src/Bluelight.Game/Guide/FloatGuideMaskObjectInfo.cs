using Bluelight.Engine;

namespace Bluelight.Game.Guide;

/// <summary>Another way of lifting an object above the mask, undone by <see cref="HighlightOff"/>.</summary>
public abstract class FloatGuideMaskObjectInfo(Node target, BaseGuideMask mask)
{
    public readonly Node _Target = target;
    public readonly BaseGuideMask _Mask = mask;

    public abstract void HighlightOn();
    public abstract void HighlightOff();

    /// <summary>The order the mask draws at, which lifted renderers are raised by.</summary>
    protected int _LayerOffset =>
        _Mask is GuideMask { _HighlightParent: { } parent } && parent.GetComponent<Engine.UI.Canvas>() is { } canvas ? canvas.SortingOrder : 0;
}

/// <summary>Lifts a UI object by moving it under the mask's highlight node, and puts it back where it was.</summary>
public sealed class FloatGuideMaskObjectInfo_RectTransform(Node target, BaseGuideMask mask) : FloatGuideMaskObjectInfo(target, mask)
{
    public readonly Node? _ParentOrigin = target.Parent;
    public readonly int Sibling = target.SiblingIndex;

    public override void HighlightOn()
    {
        var to = _Mask is GuideMask { _HighlightParent: { } parent } ? parent : _Mask.Node;
        _Target.SetParent(to, worldPositionStays: true);
        _Target.SetAsLastSibling();
    }

    public override void HighlightOff()
    {
        _Target.SetParent(_ParentOrigin, worldPositionStays: true);
        _Target.SiblingIndex = Sibling;
    }
}

/// <summary>Something drawn in a sorting order on a sorting layer: what lifting above the mask changes.</summary>
public interface ISortingTarget
{
    int SortingOrder { get; set; }
    string SortingLayerName { get; set; }
}

/// <summary>One target's order and layer from before the lifting, and whether it is lifted now.</summary>
public abstract class SortedLiftInfo(ISortingTarget target)
{
    internal readonly ISortingTarget Target = target;
    public readonly int _OriginOrder = target.SortingOrder;
    public readonly string _OriginLayer = target.SortingLayerName;
    public bool IsHighlightOn;
}

/// <summary>Lifts sorted things onto the layer "UI", raised by the mask's order, and lowers by the same offset.</summary>
public abstract class FloatGuideMaskObjectInfo_Sorted<TInfo>(Node target, BaseGuideMask mask, TInfo[] infos)
    : FloatGuideMaskObjectInfo(target, mask) where TInfo : SortedLiftInfo
{
    public readonly TInfo[] _Infos = infos;

    public override void HighlightOn()
    {
        foreach (var info in _Infos)
        {
            info.Target.SortingOrder += _LayerOffset;
            info.Target.SortingLayerName = GuideMask.LAYER;
            info.IsHighlightOn = true;
        }
    }

    public override void HighlightOff()
    {
        foreach (var info in _Infos.Where(i => i.IsHighlightOn))
        {
            info.Target.SortingOrder -= _LayerOffset;
            info.Target.SortingLayerName = info._OriginLayer;
            info.IsHighlightOn = false;
        }
    }
}

public sealed class FloatGuideMaskObjectInfo_SortingGroup_Info(SortingGroup group) : SortedLiftInfo(new GroupTarget(group))
{
    public readonly SortingGroup _SortingGroup = group;

    sealed class GroupTarget(SortingGroup g) : ISortingTarget
    {
        public int SortingOrder { get => g.SortingOrder; set => g.SortingOrder = value; }
        public string SortingLayerName { get => g.SortingLayerName; set => g.SortingLayerName = value; }
    }
}

/// <summary>Lifts the sorting groups of a scene object (a car, a building) with their whole subtrees.</summary>
public sealed class FloatGuideMaskObjectInfo_SortingGroup(Node target, BaseGuideMask mask, SortingGroup[] groups)
    : FloatGuideMaskObjectInfo_Sorted<FloatGuideMaskObjectInfo_SortingGroup_Info>(target, mask, [.. groups.Select(g => new FloatGuideMaskObjectInfo_SortingGroup_Info(g))]);

public sealed class FloatGuideMaskObjectInfo_SpriteRenderer_Info(SpriteRenderer sprite) : SortedLiftInfo(new SpriteTarget(sprite))
{
    public readonly SpriteRenderer _Sprite = sprite;

    sealed class SpriteTarget(SpriteRenderer r) : ISortingTarget
    {
        public int SortingOrder { get => r.SortingOrder; set => r.SortingOrder = value; }
        public string SortingLayerName { get => r.SortingLayerName; set => r.SortingLayerName = value; }
    }
}

/// <summary>Lifts single sprite renderers of a scene object.</summary>
public sealed class FloatGuideMaskObjectInfo_SpriteRenderer(Node target, BaseGuideMask mask, SpriteRenderer[] sprites)
    : FloatGuideMaskObjectInfo_Sorted<FloatGuideMaskObjectInfo_SpriteRenderer_Info>(target, mask, [.. sprites.Select(s => new FloatGuideMaskObjectInfo_SpriteRenderer_Info(s))]);
