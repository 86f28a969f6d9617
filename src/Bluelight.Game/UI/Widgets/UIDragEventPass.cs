/*
 * Settles at the start of a drag which axis it follows and applies that one answer to its begin,
 * move and end events. Drags along m_direction go no further; Pass sends the others on.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Game.UI.Widgets;

/// <summary>Keeps drags along its own direction and hands the others to the drag receiver at or above <see cref="parent"/>.</summary>
public sealed class UIDragEventPass : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum Direction { Horizontal = 0, Vertical = 1 }

    public Node? parent;
    public Direction m_direction;
    Direction m_BeginDragDirection;

    public void OnBeginDrag(PointerEventData e)
    {
        var d = e.Position - e.PressPosition;
        // A tie counts as vertical: (12, 5) is horizontal, (10, -10) is vertical.
        m_BeginDragDirection = MathF.Abs(d.X) > MathF.Abs(d.Y) ? Direction.Horizontal : Direction.Vertical;
        Pass<IBeginDragHandler>(e, static (h, ev) => h.OnBeginDrag(ev));
    }

    public void OnDrag(PointerEventData e) => Pass<IDragHandler>(e, static (h, ev) => h.OnDrag(ev));

    public void OnEndDrag(PointerEventData e) => Pass<IEndDragHandler>(e, static (h, ev) => h.OnEndDrag(ev));

    void Pass<T>(PointerEventData e, Action<T, PointerEventData> send) where T : class
    {
        if (m_BeginDragDirection == m_direction || parent is null) return;
        var receiver = PointerEvents.GetHandler<T>(parent);
        // The node found replaces parent, so later lookups start there; when none is found, parent
        // becomes null and passing ends.
        parent = receiver;
        if (receiver is not null) PointerEvents.Execute(receiver, e, send);
    }
}
