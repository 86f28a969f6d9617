namespace Bluelight.Engine.UI;

/// <summary>Overrides the sizes a layout takes from a node's other elements (image, text). Negative values are unset.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    float _minW = -1, _minH = -1, _prefW = -1, _prefH = -1, _flexW = -1, _flexH = -1;
    bool _ignore;

    public float MinWidth { get => _minW; set => Set(ref _minW, value); }
    public float MinHeight { get => _minH; set => Set(ref _minH, value); }
    public float PreferredWidth { get => _prefW; set => Set(ref _prefW, value); }
    public float PreferredHeight { get => _prefH; set => Set(ref _prefH, value); }
    /// <summary>Share of the space left over that this element takes, relative to its siblings.</summary>
    public float FlexibleWidth { get => _flexW; set => Set(ref _flexW, value); }
    public float FlexibleHeight { get => _flexH; set => Set(ref _flexH, value); }
    /// <summary>A layout group places the other children as if this one were not there.</summary>
    public bool IgnoreLayout { get => _ignore; set { _ignore = value; LayoutRebuilder.MarkDirty(this); } }
    public int LayoutPriority { get; set; } = 1;

    void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        LayoutRebuilder.MarkDirty(this);
    }

    protected internal override void OnEnable() => LayoutRebuilder.MarkDirty(this);
    protected internal override void OnDisable() => LayoutRebuilder.MarkDirty(this);
}
