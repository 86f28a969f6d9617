using System.Numerics;

namespace Bluelight.Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by tapping or dragging along the
/// bar; shown by stretching <see cref="FillRect"/> and moving <see cref="HandleRect"/>.</summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler, IEndDragHandler
{
    float _value, _min, _max = 1;
    bool _whole;

    /// <summary>Stretched from the start of the bar to the value.</summary>
    public RectTransform? FillRect { get; set { field = value; UpdateVisuals(); } }
    /// <summary>Moved along the bar to the value.</summary>
    public RectTransform? HandleRect { get; set { field = value; UpdateVisuals(); } }
    public SliderDirection Direction { get; set { field = value; UpdateVisuals(); } }
    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }
    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get => _whole; set { _whole = value; Set(_value, true); } }
    public UIEvent<float> OnValueChanged { get; } = new();

    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0, 1);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        var lo = MathF.Min(_min, _max); var hi = MathF.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        if (_whole) v = MathF.Round(v);
        if (v == _value) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v, World?.Log);
    }

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void UpdateVisuals()
    {
        var n = Math.Clamp(NormalizedValue, 0, 1);
        var axis = Vertical ? 1 : 0;
        if (FillRect.IsAlive())
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (Reversed) min = With(min, axis, 1 - n); else max = With(max, axis, n);
            FillRect.AnchorMin = min; FillRect.AnchorMax = max;
        }
        if (HandleRect.IsAlive())
        {
            var at = Reversed ? 1 - n : n;
            HandleRect.AnchorMin = With(Vector2.Zero, axis, at);
            HandleRect.AnchorMax = With(Vector2.One, axis, at);
        }
    }

    static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    /// <summary>The bar the pointer moves along: the handle's parent, else the fill's, else the slider itself.</summary>
    RectTransform Track => HandleRect?.ParentRect ?? FillRect?.ParentRect ?? Node.GetOrAddComponent<RectTransform>();

    void FollowPointer(PointerEventData e)
    {
        var track = Track;
        if (!UiPoint.ScreenToLocal(track, e.Position, out var p)) return;
        var r = track.Rect;
        var t = Vertical ? (r.H > 0 ? (p.Y - r.Y) / r.H : 0) : (r.W > 0 ? (p.X - r.X) / r.W : 0);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable) FollowPointer(e);
    }

    bool _handedOn;

    public void OnBeginDrag(PointerEventData e) => _handedOn = DragHandOff.TryHandOn(this, e, !Vertical, Vertical);
    public void OnDrag(PointerEventData e) { if (IsInteractable && !_handedOn) FollowPointer(e); }
    public void OnEndDrag(PointerEventData e) => _handedOn = false;
}
