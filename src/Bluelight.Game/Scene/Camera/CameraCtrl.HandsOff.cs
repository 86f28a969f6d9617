using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

// The camera keeps still under the player's finger. Whatever moves it other than the player's own drag, pinch or
// wheel asks MayMove first, by who it is (CamMove). A flight (to a call, back after a dispatch, a lesson's next thing)
// and a lesson's framing wait while a finger is down: the pin pressed is where it was at the press, and the tap lands.
// A flight asked for in the very frame of a tap is the game's answer to that tap, and goes at once; one under way
// when a finger presses stops where it is until the finger lifts. What the camera does on its own without being
// asked (the follow of a car just sent, the glide back into the town) waits besides for a moment after the finger
// lifts: the town panned from under a finger on its way to the next pin. A mouse that moves over the window is a hand
// on its way too, and holds them as a touch does. A flight that had to wait for a finger is no answer to its tap any
// more, the player having gone on to another touch, and waits as the camera's own moves do: started at the lift, the
// flight back after a dispatch took the town from under the finger just lifted.
public sealed partial class CameraCtrl
{
    /// <summary>Seconds after the last touch during which the camera makes no move of its own.</summary>
    public const float StillAfterTouch = 0.8f;

    double m_LastTouchAt = double.NegativeInfinity;
    Vector2? m_LastPointer;
    // A focus asked for while the finger was down: it starts once the finger has lifted, or only completes when
    // another focus or a drag ends it first.
    Action? m_PendingFocus, m_PendingComplete;
    // Who asked for the flight that waits.
    CamMove m_FocusWhy;

    /// <summary>Whether a finger is on the screen now (or lifts in this very frame).</summary>
    public bool fingerDown => World?.GetService<InputState>() is { PointerDown: true } or { PointerReleasedThisFrame: true };

    /// <summary>Whether the camera holds still now for the player's finger: down, or lifted (or, for a mouse, moved)
    /// less than <see cref="StillAfterTouch"/> seconds ago.</summary>
    public bool holdsStill => fingerDown || World is { } w && w.Time.UnscaledTime - m_LastTouchAt < StillAfterTouch;

    /// <summary>Whether a focus flight is waiting for the player's hand.</summary>
    public bool focusPending => m_PendingFocus is not null;

    /// <summary>Whether this frame's tap asked for what is being started: a flight in answer to it is no move of the
    /// camera's own.</summary>
    bool AnswersTap => World?.GetService<InputState>() is { PointerReleasedThisFrame: true };

    /// <summary>The one check every move the camera is asked to make, or makes on its own, goes through: whether the
    /// player's hand lets a move of that kind go now. The camera's own moves wait besides for any flight to end.</summary>
    public bool MayMove(CamMove why) => why switch
    {
        CamMove.Answer => !fingerDown || AnswersTap,
        CamMove.Lesson => !fingerDown,
        _ => !holdsStill && !isInFocus && !focusPending,
    };

    // When a flight that had to wait starts: a lesson's once the finger lifts; any other once the hand has been away
    // a moment (it answered a tap the player has since followed with another touch).
    bool HandLets(CamMove why) => why == CamMove.Lesson ? MayMove(CamMove.Lesson) : !holdsStill;

    void NoteTouch()
    {
        if (World is not { } w || w.GetService<InputState>() is not { } input) return;
        var moved = input.Hovers && m_LastPointer is { } was && was != input.PointerPosition;
        m_LastPointer = input.PointerPosition;
        if (input.PointerDown || input.PointerReleasedThisFrame || moved) m_LastTouchAt = w.Time.UnscaledTime;
    }

    /// <summary>Runs <paramref name="start"/> now, or once the player's hand lets it; a pending one broken meanwhile
    /// only calls <paramref name="complete"/>, the camera left where the player put it.</summary>
    void StartOrWait(Action start, Action? complete, CamMove why)
    {
        if (MayMove(why)) { start(); return; }
        BreakCamFocus();
        (m_PendingFocus, m_PendingComplete, m_FocusWhy) = (start, complete, why);
    }

    void StartPendingWhenAway()
    {
        if (m_PendingFocus is not { } start || !HandLets(m_FocusWhy)) return;
        (m_PendingFocus, m_PendingComplete) = (null, null);
        start();
    }

    // A flight under way stops where it is while a finger presses (the pin pressed stays where it was at the press)
    // and goes on once it lifts: it answers a tap already made, and a double tap on a pin would otherwise hold the
    // mask over the town a moment longer. One that a tap asks for in its own frame goes.
    void HoldFlightForTheHand()
    {
        if (m_CamFocusSeqL is not { IsActive: true } seq) return;
        if (fingerDown && !AnswersTap) seq.Pause();
        else seq.Play();
    }

    void DropPending()
    {
        var complete = m_PendingComplete;
        if (m_PendingFocus is null) return;
        (m_PendingFocus, m_PendingComplete) = (null, null);
        complete?.Invoke();
    }
}
