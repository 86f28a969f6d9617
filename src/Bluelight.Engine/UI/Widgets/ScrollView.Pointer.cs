using System.Numerics;

namespace Bluelight.Engine.UI;

// Dragging, handing a drag on to an outer scroll view, and the wheel.
public sealed partial class ScrollView
{
    public void OnInitializePotentialDrag(PointerEventData e) => StopMovement();

    public void OnBeginDrag(PointerEventData e)
    {
        _handedOn = false;
        if (!Content.IsAlive()) return;
        // A drag mostly along an axis this view does not scroll belongs to a scroll view further out.
        if (DragHandOff.TryHandOn(this, e, Horizontal, Vertical)) { _handedOn = true; return; }
        Measure();
        _x.BeginDrag(); _y.BeginDrag();
    }

    public void OnDrag(PointerEventData e)
    {
        if (_handedOn || !Content.IsAlive()) return;
        var delta = UiPoint.LocalDelta(View, e);
        var dt = Time.UnscaledDeltaTime;
        if (Horizontal) _x.Drag(-delta.X, dt);
        if (Vertical) _y.Drag(delta.Y, dt);
        Apply();
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (_handedOn) { _handedOn = false; return; }
        _x.EndDrag(); _y.EndDrag();
    }

    public void OnScroll(PointerEventData e)
    {
        if (!Content.IsAlive() || e.ScrollDelta == 0) return;
        Measure();
        var step = -e.ScrollDelta * ScrollSensitivity;
        if (Vertical) _y.Nudge(step); else if (Horizontal) _x.Nudge(step);
        Apply();
    }
}
