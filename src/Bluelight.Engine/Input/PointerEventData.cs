using System.Numerics;

namespace Bluelight.Engine;

/// <summary>The pointer as handlers see it: where it is and was pressed, and which nodes hold the press and the drag.</summary>
/// <remarks>One object lives as long as the pointer system and is handed to every event, so events allocate nothing.</remarks>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, top-left origin.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Wheel notches of this frame, positive away from the player.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>What lies under the pointer now, and what lay under it when it went down.</summary>
    public PointerHit? CurrentRaycast { get; internal set; }
    public PointerHit? PressRaycast { get; internal set; }

    /// <summary>The deepest node the pointer is over.</summary>
    public Node? PointerEnter { get; internal set; }
    /// <summary>The node that took the pointer down (or would take the click); null once a drag took the press away.</summary>
    public Node? PointerPress { get; internal set; }
    /// <summary>The node hit when the pointer went down, whatever handled it.</summary>
    public Node? RawPointerPress { get; internal set; }
    /// <summary>The node that gets the drag. A begin-drag handler may set another (an outer scroll view) to hand it on;
    /// it then begins the drag there itself, and the new holder gets the drag and end events.</summary>
    public Node? PointerDrag { get; set; }
    public bool Dragging { get; internal set; }
    /// <summary>Whether releasing now would still click.</summary>
    public bool EligibleForClick { get; set; }
    /// <summary>Taps in quick succession on the same node (1 for a single tap).</summary>
    public int ClickCount { get; internal set; }
    internal double ClickTime;

    /// <summary>A handler may mark the event used; the system does not look at it, but handlers further on can.</summary>
    public bool Used { get; set; }

    /// <summary>The world point on the hit graphic or collider under the pointer, when there is one.</summary>
    public Vector3? WorldPosition => CurrentRaycast?.WorldPosition;
}
