using System.Numerics;

namespace Bluelight.Game.Scene;

// A call stands where the town put it, and some of its places lie past the move area's edge: a pavement on the town's
// outer ring, a district open at this level beyond the rectangle the camera roams. Held to the area, the camera framed
// such a place at the screen's edge, under the bottom bar or off the screen, while the call's screen spoke of it. A
// case place is framed where it stands; the camera stays there while that framing lasts, and whatever moves it next
// (a flight, a zoom, a drag, a lesson's framing, the end of a car's follow) lets the area hold again.
public sealed partial class CameraCtrl
{
    // Set while a case place is framed: the area's hold waits until something else moves the camera.
    bool m_HoldsFraming;

    /// <summary>Whether the camera holds a case place framed, past the move area's edge if it must be.</summary>
    public bool holdsFraming => m_HoldsFraming;

    /// <summary>Flies the camera at its closest so the case place <paramref name="place"/> ends at the viewport point
    /// <paramref name="viewPos"/>, wherever the move area lies, and keeps it there until the camera is next moved.
    /// Waits for the finger as every flight does.</summary>
    public void FrameCasePlace(Vector3 place, Vector2 viewPos, float dur, Action? focusComplete)
    {
        if (m_BasePanel is null) return;
        StartOrWait(() =>
        {
            var size = curCameraSizeRange.X;
            FocusNow(place, size, GetCamCurFocusPanelPos(viewPos, size), dur, null, focusComplete, pastArea: true);
        }, focusComplete);
    }

    /// <summary>Ends a framing held past the area: the camera glides back into it rather than cutting there.</summary>
    void LetGoOfFraming()
    {
        if (!m_HoldsFraming) return;
        m_HoldsFraming = false;
        m_GlideBackToArea = true;
    }
}
