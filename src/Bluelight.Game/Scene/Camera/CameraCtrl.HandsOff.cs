using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

// The camera keeps still under the player's finger. A flight (to a call, back after a dispatch, a lesson's next
// thing) and a lesson's framing wait while a finger is down: the pin pressed is where it was at the press, and the
// tap lands. A flight asked for in the very frame of a tap is the game's answer to that tap, and goes at once. What
// the camera does on its own without being asked (the follow of a car just sent, the glide back into the town) waits
// besides for a moment after the finger lifts: the town panned from under a finger on its way to the next pin. A
// mouse that moves over the window is a hand on its way too: the follow and the glide back had the town slide from
// under a pointer travelling to a pin seconds after the last click, so they wait while it moves, as for a touch.
public sealed partial class CameraCtrl
{
    /// <summary>Seconds after the last touch during which the camera makes no move of its own.</summary>
    public const float StillAfterTouch = 0.8f;

    double m_LastTouchAt = double.NegativeInfinity;
    Vector2? m_LastPointer;
    // A focus asked for while the finger was down: it starts once the finger has lifted, or only completes when
    // another focus or a drag ends it first.
    Action? m_PendingFocus, m_PendingComplete;

    /// <summary>Whether a finger is on the screen now (or lifts in this very frame).</summary>
    public bool fingerDown => World?.GetService<InputState>() is { PointerDown: true } or { PointerReleasedThisFrame: true };

    /// <summary>Whether the camera holds still now for the player's finger: down, or lifted (or, for a mouse, moved)
    /// less than <see cref="StillAfterTouch"/> seconds ago.</summary>
    public bool holdsStill => fingerDown || World is { } w && w.Time.UnscaledTime - m_LastTouchAt < StillAfterTouch;

    /// <summary>Whether a focus flight is waiting for the finger to lift.</summary>
    public bool focusPending => m_PendingFocus is not null;

    /// <summary>Whether this frame's tap asked for what is being started: a flight in answer to it is no move of the
    /// camera's own.</summary>
    bool AnswersTap => World?.GetService<InputState>() is { PointerReleasedThisFrame: true };

    void NoteTouch()
    {
        if (World is not { } w || w.GetService<InputState>() is not { } input) return;
        var moved = input.Hovers && m_LastPointer is { } was && was != input.PointerPosition;
        m_LastPointer = input.PointerPosition;
        if (input.PointerDown || input.PointerReleasedThisFrame || moved) m_LastTouchAt = w.Time.UnscaledTime;
    }

    /// <summary>Runs <paramref name="start"/> now, or once the finger has lifted; a pending one broken meanwhile only
    /// calls <paramref name="complete"/>, the camera left where the player put it.</summary>
    void StartOrWait(Action start, Action? complete)
    {
        if (!fingerDown || AnswersTap) { start(); return; }
        BreakCamFocus();
        (m_PendingFocus, m_PendingComplete) = (start, complete);
    }

    void StartPendingWhenAway()
    {
        if (m_PendingFocus is not { } start || fingerDown) return;
        (m_PendingFocus, m_PendingComplete) = (null, null);
        start();
    }

    void DropPending()
    {
        var complete = m_PendingComplete;
        if (m_PendingFocus is null) return;
        (m_PendingFocus, m_PendingComplete) = (null, null);
        complete?.Invoke();
    }
}
