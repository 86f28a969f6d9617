using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Cases;

/// <summary>
/// Keeps the city camera on a patrol car while it drives to the case the player has just sent it to, so the player
/// sees the trip. It lets the camera finish any flight first, and ends when the car arrives, when the case leaves
/// its drive for any reason, or as soon as the player touches the screen. The camera still keeps to the town: it gives
/// way past the move area only as far as the car needs, and once the car is there it keeps the call on the screen
/// while the patrol works it (<see cref="CameraCtrl.WatchPlace"/>). A house the car passes hides it as it hides any
/// car; its badge, over the town, shows where it is.
/// A car that sets out out of sight (from a station far from where the player looks) is glided to in a short, eased
/// move rather than fetched into view in one frame.
/// </summary>
public sealed class CaseCarFollow : Component
{
    /// <summary>How quickly the camera closes on the car: the share of the distance left is e^(-rate·t).</summary>
    const float CatchUpRate = 4f;

    /// <summary>Viewport room kept between the car's point and the edges of the clear view, so that the whole car, not
    /// only its middle, stays clear of the buttons beside it.</summary>
    static readonly Vector2 CarRoom = new(0.07f, 0.04f);

    /// <summary>Seconds the camera takes to reach a car that is out of sight when the follow begins.</summary>
    public const float GlideInDur = 0.4f;

    CaseIns? m_Case;
    // Where the camera stood when the glide onto a car out of sight began, and how far (seconds) it has gone;
    // null once the glide is over, or when the car was in sight from the start.
    (Vector3 From, float Time)? m_GlideIn;
    bool m_Begun;

    public CaseIns? following => m_Case;

    /// <summary>Starts following the car of a case just dispatched; none without a city camera.</summary>
    public static CaseCarFollow? Follow(CaseIns ins)
    {
        if (CaseMap.CityCam() is not { } cam || !cam.IsAlive()) return null;
        var follow = cam.Node.GetComponent<CaseCarFollow>() ?? cam.Node.AddComponent(new CaseCarFollow());
        (follow.m_Case, follow.m_GlideIn, follow.m_Begun) = (ins, null, false);
        // Past the car's arrival, the call stays on the screen while its patrol works there and its reward flies off:
        // the camera's glide back into its area stops short of taking the scene out of view.
        cam.Node.GetComponent<CameraCtrl>()?.WatchPlace(() => SiteWhileWorked(ins));
        return follow;
    }

    /// <summary>Where the call's scene stands while its patrol drives there, inquires, and the scene pays out and ends
    /// (the reward flies from it); null once the scene is gone.</summary>
    static Vector3? SiteWhileWorked(CaseIns ins) =>
        ins.GetCurStatus() is ECaseStatus.WaitArriveCrime or ECaseStatus.Inquiry or ECaseStatus.CrimeSuc or ECaseStatus.CrimeFailed
            && ins.crimeSite is { } site && site.IsAlive()
            ? site.Node.Position
            : null;

    /// <summary>Ends the follow; the camera, which the car may have drawn past the town's edge, glides back into it
    /// once no finger is down.</summary>
    public void Stop() => StopWhereHeld(null);

    // Where the last frame's follow left the camera; null when it did not move it.
    Vector3? m_HeldAt;

    // Ended in this component's update, after the camera's hold to its area has run, the view goes back to where the
    // follow last left it before it glides back into the area.
    void StopWhereHeld(Vector3? heldAt)
    {
        if (m_Case is null) return;
        m_Case = null;
        Node.GetComponent<CameraCtrl>()?.GlideBackToAreaFrom(heldAt);
    }

    // In the update after the camera's own (this component joins the camera later), not in the late update: the pins
    // and the landmarks' labels are placed there by where the camera stands, and a camera moved after them left them
    // a frame behind, so the headquarters' label rode under the side buttons while the view followed a car.
    protected override void OnUpdate()
    {
        if (m_Case is not { } ins) return;
        var heldAt = m_HeldAt;
        m_HeldAt = null;
        var cam = Node.GetComponent<CameraCtrl>();
        if (cam is null || ins.GetCurStatus() != ECaseStatus.WaitArriveCrime) { StopWhereHeld(heldAt); return; }
        if (World?.GetService<InputState>() is { PointerPressedThisFrame: true }) { StopWhereHeld(heldAt); return; }
        if (!cam.MayMove(CamMove.OwnAccord) || CaseMap.Car(ins.m_Data.PFID) is not { } car || !car.IsAlive()) return;
        var dt = World!.Time.DeltaTime;
        if (!m_Begun)
        {
            // Judged once the camera's own flight (back from the crime) is over, from where it then stands.
            m_Begun = true;
            if (!InSight(cam, car.Node.Position)) m_GlideIn = (cam.Node.Position, 0f);
        }
        // The call's point, where its pin stands: the scene's own node may stand elsewhere (at the town's origin).
        var site = ins.crimeSite is { } crime && crime.IsAlive() ? crime.point?.Position ?? crime.Node.Position : (Vector3?)null;
        if (m_GlideIn is { } glide) m_GlideIn = GlideIn(cam, car.Node.Position, site, glide, dt);
        else Chase(cam, car.Node.Position, site, dt);
        m_HeldAt = cam.Node.Position;
    }

    /// <summary>One frame of the glide onto a car that set out out of sight: the camera goes the eased share of the
    /// way from where the glide began to where the follow would hold it now (the car moves on meanwhile), so no one
    /// frame makes a leap; at the end the follow goes on as it always does. Null once the glide is over.</summary>
    public static (Vector3 From, float Time)? GlideIn(CameraCtrl cam, Vector3 car, Vector3? site, (Vector3 From, float Time) glide, float dt) =>
        cam.GlideIn(glide, GlideInDur, dt, () => Chase(cam, car, site, dt));

    /// <summary>Whether the car's point stands where the follow keeps it, with the room kept about it.</summary>
    static bool InSight(CameraCtrl cam, Vector3 car) => cam.IsInRegion(car, HeldRegion(cam));

    static (Vector2 Min, Vector2 Max) HeldRegion(CameraCtrl cam)
    {
        var (min, max) = cam.ClearView;
        var room = Vector2.Min(CarRoom, (max - min) / 2);
        return (min + room, max - room);
    }

    /// <summary>One frame's step of the camera toward a car at <paramref name="car"/> on its way to the call at
    /// <paramref name="site"/>. The camera closes on the middle of the two, so the player sees where the car goes as
    /// well as the car: centred on a car that set out far off, it had the call's pin under the bottom edge. Where the
    /// two do not fit on the screen together the car is kept. It runs after the camera's own clamp, so it clamps again
    /// before the frame is drawn: a car driving along the town's edge stays in view without the camera showing the
    /// fields beyond, and the camera passes the move area only as far as the car needs.</summary>
    public static void Chase(CameraCtrl cam, Vector3 car, Vector3? site, float dt)
    {
        var gap = (site is { } s ? (car + s) / 2 : car) - cam.GetCamCurFocusPanelPos();
        gap.Y = 0;
        cam.Node.Position += gap * (1 - MathF.Exp(-CatchUpRate * dt));
        cam.FrameNow();
        var held = HeldRegion(cam);
        if (site is { } call) cam.BringIntoView(call, held);
        cam.BringIntoView(car, held);
    }
}
