using Bluelight.Engine;

namespace Bluelight.Game.Guide;

/// <summary>Another way of lifting an object above the mask, undone by <see cref="HeilightOff"/>.</summary>
public abstract class FloatGuideMaskObjectInfo(Node target, BaseGuideMask mask)
{
    public readonly Node _Target = target;
    public readonly BaseGuideMask _Mask = mask;

    public abstract void HeilightOn();
    public abstract void HeilightOff();

    /// <summary>The order the mask draws at, which lifted renderers are raised by.</summary>
    protected int _LayerOffset =>
        _Mask is GuideMask { _HighlightParent: { } parent } && parent.GetComponent<Engine.UI.Canvas>() is { } canvas ? canvas.SortingOrder : 0;
}

/// <summary>Lifts a UI object by moving it under the mask's highlight node, and puts it back where it was.</summary>
public sealed class FloatGuideMaskObjectInfo_RectTransform(Node target, BaseGuideMask mask) : FloatGuideMaskObjectInfo(target, mask)
{
    public readonly Node? _ParentOrigin = target.Parent;
    public readonly int Sibling = target.SiblingIndex;

    public override void HeilightOn()
    {
        var to = _Mask is GuideMask { _HighlightParent: { } parent } ? parent : _Mask.Node;
        _Target.SetParent(to, worldPositionStays: true);
        _Target.SetAsLastSibling();
    }

    public override void HeilightOff()
    {
        _Target.SetParent(_ParentOrigin, worldPositionStays: true);
        _Target.SiblingIndex = Sibling;
    }
}

/// <summary>One sorting group's order and layer before the lifting.</summary>
public sealed class FloatGuideMaskObjectInfo_SortingGroup_Info(SortingGroup group)
{
    public readonly SortingGroup _SortingGroup = group;
    public readonly int _OriginOrder = group.SortingOrder;
    public readonly string _OriginLayer = group.SortingLayerName;
    public bool IsHighlightOn;
}

/// <summary>Lifts sorting groups onto the layer "UI", raised by the mask's order.</summary>
public sealed class FloatGuideMaskObjectInfo_SortingGroup(Node target, BaseGuideMask mask, SortingGroup[] groups) : FloatGuideMaskObjectInfo(target, mask)
{
    public readonly FloatGuideMaskObjectInfo_SortingGroup_Info[] _Infos = [.. groups.Select(g => new FloatGuideMaskObjectInfo_SortingGroup_Info(g))];

    public override void HeilightOn()
    {
        foreach (var info in _Infos)
        {
            info._SortingGroup.SortingOrder += _LayerOffset;
            info._SortingGroup.SortingLayerName = GuideMask.LAYER;
            info.IsHighlightOn = true;
        }
    }

    public override void HeilightOff()
    {
        foreach (var info in _Infos.Where(i => i.IsHighlightOn))
        {
            info._SortingGroup.SortingOrder -= _LayerOffset;
            info._SortingGroup.SortingLayerName = info._OriginLayer;
            info.IsHighlightOn = false;
        }
    }
}

/// <summary>One sprite renderer's order and layer before the lifting.</summary>
public sealed class FloatGuideMaskObjectInfo_SpriteRenderer_Info(SpriteRenderer sprite)
{
    public readonly SpriteRenderer _Sprite = sprite;
    public readonly int _OriginOrder = sprite.SortingOrder;
    public readonly string _OriginLayer = sprite.SortingLayerName;
    public bool IsHighlightOn;
}

/// <summary>Lifts sprite renderers onto the layer "UI", raised by the mask's order.</summary>
public sealed class FloatGuideMaskObjectInfo_SpriteRenderer(Node target, BaseGuideMask mask, SpriteRenderer[] sprites) : FloatGuideMaskObjectInfo(target, mask)
{
    public readonly FloatGuideMaskObjectInfo_SpriteRenderer_Info[] _Infos = [.. sprites.Select(s => new FloatGuideMaskObjectInfo_SpriteRenderer_Info(s))];

    public override void HeilightOn()
    {
        foreach (var info in _Infos)
        {
            info._Sprite.SortingOrder += _LayerOffset;
            info._Sprite.SortingLayerName = GuideMask.LAYER;
            info.IsHighlightOn = true;
        }
    }

    public override void HeilightOff()
    {
        foreach (var info in _Infos.Where(i => i.IsHighlightOn))
        {
            info._Sprite.SortingOrder -= _LayerOffset;
            info._Sprite.SortingLayerName = info._OriginLayer;
            info.IsHighlightOn = false;
        }
    }
}
