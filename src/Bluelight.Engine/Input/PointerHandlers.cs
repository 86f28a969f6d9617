namespace Bluelight.Engine;

// What a component implements to hear the pointer. Events go to the nearest node up the tree (from the node hit)
// that has an enabled component taking them; enter and exit go to every node the pointer comes onto or leaves.

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
/// <summary>Sent to the node that took the pointer down, when the pointer goes up (or a drag takes the press away).</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
/// <summary>Down and up on the same handler, with no drag of another handler in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
/// <summary>Sent at pointer down to the node that would be dragged, before any movement.</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
/// <summary>Taking drag movement is what makes a node draggable: begin and end go only to a node that takes this.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
/// <summary>Sent to the node under the pointer when a drag ends over it.</summary>
public interface IDropHandler { void OnDrop(PointerEventData e); }
/// <summary>The wheel turned over this node (<see cref="PointerEventData.ScrollDelta"/>).</summary>
public interface IScrollHandler { void OnScroll(PointerEventData e); }
