namespace Bluelight.Engine.UI;

/// <summary>Hands a drag that runs across the way a control moves (a vertical drag on a horizontal list or slider) to
/// the nearest drag handler above it, so a list inside a list, or a slider in a scroll view, leaves the outer one usable.</summary>
public static class DragHandOff
{
    /// <summary>Call from a begin-drag handler; true when the drag went to an outer handler (which has begun it).</summary>
    public static bool TryHandOn(Component from, PointerEventData e, bool movesAlongX, bool movesAlongY)
    {
        var d = e.Position - e.PressPosition;
        // Equal movement counts as vertical: lists scroll vertically far more often.
        var across = (!movesAlongX && MathF.Abs(d.X) > MathF.Abs(d.Y)) || (!movesAlongY && MathF.Abs(d.Y) >= MathF.Abs(d.X));
        if (!across || from.Node.Parent is not { } parent || PointerEvents.GetHandler<IDragHandler>(parent) is not { } outer) return false;
        e.PointerDrag = outer;
        PointerEvents.Execute<IBeginDragHandler>(outer, e, static (h, ev) => h.OnBeginDrag(ev));
        return true;
    }
}
