using System.Numerics;

namespace Bluelight.Engine;

// The frame's events, in the order handlers can rely on: enter/exit, down, drag, up, click, end drag, scroll.
public sealed partial class PointerSystem
{
    bool _pressed;

    public void Run(World world)
    {
        var input = world.GetService<InputState>();
        if (input is null) return;
        if (!input.Enabled)
        {
            // Switched off mid-press: let go of everything without a click, so no control is left held down.
            if (_pressed) Release(clickAllowed: false);
            SetHovered(null);
            return;
        }
        var d = Data;
        d.Delta = input.PointerPosition - d.Position;
        d.Position = input.PointerPosition;
        d.ScrollDelta = input.Wheel;
        if (!input.Hovers && !input.PointerDown && !input.PointerPressedThisFrame && !input.PointerReleasedThisFrame && d.ScrollDelta == 0)
        {
            // No finger on a touch screen: nothing is under it, and a raycast each frame would find what nobody touches.
            d.CurrentRaycast = null;
            SetHovered(null);
            return;
        }
        // Only a press or a release decides a tap; the hover between them may take a cheaper answer.
        IsHovering = !input.PointerPressedThisFrame && !input.PointerReleasedThisFrame;
        try { Raycast(d.Position, _hits, LayerMask); }
        finally { IsHovering = false; }
        d.CurrentRaycast = CurrentHit;
        var over = CurrentHit?.Node;

        SetHovered(over);
        if (input.PointerPressedThisFrame && !_pressed) Press(over);
        if (_pressed) Drag();
        if (input.PointerReleasedThisFrame && _pressed) Release(clickAllowed: true);
        if (d.ScrollDelta != 0) PointerEvents.ExecuteHierarchy<IScrollHandler>(over, d, static (h, e) => h.OnScroll(e));
    }

    void Press(Node? over)
    {
        var d = Data;
        _pressed = true;
        d.EligibleForClick = true;
        d.Dragging = false;
        d.Used = false;
        d.PressPosition = d.Position;
        d.PressRaycast = d.CurrentRaycast;
        var press = PointerEvents.ExecuteHierarchy<IPointerDownHandler>(over, d, static (h, e) => h.OnPointerDown(e))
                    ?? PointerEvents.GetHandler<IPointerClickHandler>(over);
        var now = _world.Time.UnscaledTime;
        d.ClickCount = press is not null && press == d.PointerPress && now - d.ClickTime < MultiTapSeconds ? d.ClickCount + 1 : 1;
        d.ClickTime = now;
        d.PointerPress = press;
        d.RawPointerPress = over;
        d.PointerDrag = PointerEvents.GetHandler<IDragHandler>(over);
        PointerEvents.Execute<IInitializePotentialDragHandler>(d.PointerDrag, d, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    void Drag()
    {
        var d = Data;
        if (d.PointerDrag is null || !d.PointerDrag.IsAlive()) return;
        if (!d.Dragging)
        {
            if (Vector2.Distance(d.Position, d.PressPosition) < DragThreshold) return;
            // A begin-drag handler may hand the drag on by setting PointerDrag (and beginning it there); the new
            // holder then gets every later event of this drag.
            PointerEvents.Execute<IBeginDragHandler>(d.PointerDrag, d, static (h, e) => h.OnBeginDrag(e));
            d.Dragging = true;
            // A drag taken by another node than the pressed one (a list behind its button) takes the press away.
            if (d.PointerPress is not null && d.PointerPress != d.PointerDrag)
            {
                PointerEvents.Execute<IPointerUpHandler>(d.PointerPress, d, static (h, e) => h.OnPointerUp(e));
                d.EligibleForClick = false;
                d.PointerPress = null;
                d.RawPointerPress = null;
            }
        }
        if (d.PointerDrag is not null && d.Delta != Vector2.Zero)
            PointerEvents.Execute<IDragHandler>(d.PointerDrag, d, static (h, e) => h.OnDrag(e));
    }

    void Release(bool clickAllowed)
    {
        var d = Data;
        _pressed = false;
        var over = clickAllowed ? d.CurrentRaycast?.Node : null;
        PointerEvents.Execute<IPointerUpHandler>(d.PointerPress, d, static (h, e) => h.OnPointerUp(e));
        var clickHandler = PointerEvents.GetHandler<IPointerClickHandler>(over);
        if (clickAllowed && d.PointerPress is not null && d.PointerPress == clickHandler && d.EligibleForClick)
            PointerEvents.Execute<IPointerClickHandler>(d.PointerPress, d, static (h, e) => h.OnPointerClick(e));
        if (d.Dragging && d.PointerDrag is not null)
        {
            if (over is not null) PointerEvents.ExecuteHierarchy<IDropHandler>(over, d, static (h, e) => h.OnDrop(e));
            PointerEvents.Execute<IEndDragHandler>(d.PointerDrag, d, static (h, e) => h.OnEndDrag(e));
        }
        d.EligibleForClick = false;
        d.Dragging = false;
        d.PointerPress = null;
        d.RawPointerPress = null;
        d.PointerDrag = null;
    }

    /// <summary>Sends exit to the nodes the pointer left and enter to those it came onto, up to the branch they share.</summary>
    void SetHovered(Node? over)
    {
        var d = Data;
        var old = d.PointerEnter is { } e && e.IsAlive() ? e : null;
        if (old == over) return;
        var common = CommonAncestor(old, over);
        for (var n = old; n is not null && n != common; n = n.Parent)
            PointerEvents.Execute<IPointerExitHandler>(n, d, static (h, e) => h.OnPointerExit(e));
        d.PointerEnter = over;
        for (var n = over; n is not null && n != common; n = n.Parent)
            PointerEvents.Execute<IPointerEnterHandler>(n, d, static (h, e) => h.OnPointerEnter(e));
    }

    static Node? CommonAncestor(Node? a, Node? b)
    {
        if (a is null || b is null) return null;
        for (var x = a; x is not null; x = x.Parent)
            if (b.IsDescendantOf(x)) return x;
        return null;
    }
}
