using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Game.Scene;

/// <summary>
/// Keeps a car the player has just sent on the screen while it drives, without taking the camera from where it stands:
/// once any flight of the camera is over, the camera moves only by the least that keeps the car's point inside a
/// region of the screen. A call at the edge of the view would otherwise leave its car parked half off the screen. A
/// car that sets off outside the region (it roams the whole district and may be screens away, or under a bar) is
/// glided to in a short, eased move by the same least shift: waiting for it to drive in left the player looking at
/// an empty street for several seconds after sending it. It lets go when the drive ends or as soon as the player
/// touches the screen. A car that arrives before the camera may move (the finger that sent it lifted only a moment
/// ago) is still glided to once; and after the drive the place it is watched at stays on the screen while the camera
/// goes back into its area.
/// </summary>
public sealed class DrivingCarInView : Component
{
    Func<Node?>? m_Car;
    Func<bool>? m_Driving;
    Func<(Vector2 Min, Vector2 Max)>? m_Region;
    // Where the camera stood when the glide onto a car out of the region began, and how far (seconds) it has gone;
    // null once the glide is over, or when the car was in the region from the start.
    (Vector3 From, float Time)? m_GlideIn;
    bool m_Begun;

    /// <summary>Seconds the camera takes to reach a car that is out of the region when the keeping begins.</summary>
    public const float GlideInDur = 0.4f;

    /// <summary>Whether a car is kept in view now.</summary>
    public bool keeping => m_Car is not null;

    /// <summary>Keeps <paramref name="car"/> inside <paramref name="region"/> (viewport units, y up) of
    /// <paramref name="cam"/>'s screen while <paramref name="driving"/> holds; a car kept before is let go.</summary>
    /// <param name="watch">Where the car is at work once it arrived (null once the work is over): the camera's glide
    /// back into its area stops short of taking it off the screen.</param>
    public static DrivingCarInView Keep(CameraCtrl cam, Func<Node?> car, Func<bool> driving, Func<(Vector2 Min, Vector2 Max)> region,
        Func<Vector3?>? watch = null)
    {
        var keep = cam.Node.GetComponent<DrivingCarInView>() ?? cam.Node.AddComponent(new DrivingCarInView());
        (keep.m_Car, keep.m_Driving, keep.m_Region, keep.m_GlideIn, keep.m_Begun) = (car, driving, region, null, false);
        if (watch is not null) cam.WatchPlace(watch);
        return keep;
    }

    /// <summary>Lets the car go; the camera, which the car may have drawn past the area's edge, glides back once no
    /// finger is down.</summary>
    public void Stop() => StopWhereHeld(null);

    // After the camera's own update (this component joins the camera later), so that its clamp to the town cannot push
    // the car back off before the drawing; and before the late updates, where the pins and the landmarks' labels are
    // placed on the screen by the camera: moved after them, the camera left them a frame behind, and a label stepped
    // off the side buttons slid back under them while the view followed the car.
    protected override void OnUpdate()
    {
        if (m_Car is null || m_Driving is null || m_Region is null) return;
        var heldAt = m_HeldAt;
        m_HeldAt = null;
        if (World?.GetService<InputState>() is { PointerPressedThisFrame: true }) { StopWhereHeld(heldAt); return; }
        // A near call is reached within the moment the camera keeps still after the tap that sent the car: the camera
        // has yet to show it, and does so once; a drive it has been showing ends here, and a glide onto it runs out.
        if (!m_Driving() && (m_Begun && m_GlideIn is null || m_Car() is not { } arrived || !arrived.IsAlive())) { StopWhereHeld(heldAt); return; }
        if (Node.GetComponent<CameraCtrl>() is not { } cam || !cam.MayMove(CamMove.OwnAccord) || m_Car() is not { } car || !car.IsAlive()) return;
        var region = m_Region();
        if (!m_Begun)
        {
            // Judged once the camera's own flight (back from the crime) is over, from where it then stands.
            m_Begun = true;
            if (!cam.IsInRegion(car.Position, region)) m_GlideIn = (cam.Node.Position, 0f);
        }
        if (m_GlideIn is { } glide) m_GlideIn = cam.GlideIn(glide, GlideInDur, World!.Time.DeltaTime, () => cam.BringIntoView(car.Position, region));
        else cam.BringIntoView(car.Position, region);
        m_HeldAt = cam.Node.Position;
    }

    // Where the last frame's keeping left the camera; null when it did not move it.
    Vector3? m_HeldAt;

    // Ended in this component's update, after the camera's hold to its area has run, the view goes back to where the
    // keeping last left it before it glides back into the area.
    void StopWhereHeld(Vector3? heldAt)
    {
        if (m_Car is null) return;
        (m_Car, m_Driving, m_Region) = (null, null, null);
        Node.GetComponent<CameraCtrl>()?.GlideBackToAreaFrom(heldAt);
    }
}
