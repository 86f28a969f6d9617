using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Cases;

/// <summary>
/// Keeps the city camera on a patrol car while it drives to the case the player has just sent it to, so the player
/// sees the trip. It lets the camera finish any flight first, and ends when the car arrives, when the case leaves
/// its drive for any reason, or as soon as the player touches the screen. The camera still keeps to the town: it gives
/// way past the move area only as far as the car needs. The car's badge keeps it seen through the houses it passes.
/// </summary>
public sealed class CaseCarFollow : Component
{
    /// <summary>How quickly the camera closes on the car: the share of the distance left is e^(-rate·t).</summary>
    const float CatchUpRate = 4f;

    /// <summary>Viewport room kept between the car's point and the edges of the clear view, so that the whole car, not
    /// only its middle, stays clear of the buttons beside it.</summary>
    static readonly Vector2 CarRoom = new(0.07f, 0.04f);

    CaseIns? m_Case;

    public CaseIns? following => m_Case;

    /// <summary>Starts following the car of a case just dispatched; none without a city camera.</summary>
    public static CaseCarFollow? Follow(CaseIns ins)
    {
        if (CaseMap.CityCam() is not { } cam || !cam.IsAlive()) return null;
        var follow = cam.Node.GetComponent<CaseCarFollow>() ?? cam.Node.AddComponent(new CaseCarFollow());
        follow.m_Case = ins;
        return follow;
    }

    /// <summary>Ends the follow; the camera, which the car may have drawn past the town's edge, glides back into it
    /// once no finger is down.</summary>
    public void Stop()
    {
        if (m_Case is null) return;
        m_Case = null;
        Node.GetComponent<CameraCtrl>()?.GlideBackToArea();
    }

    protected override void OnLateUpdate()
    {
        if (m_Case is not { } ins) return;
        var cam = Node.GetComponent<CameraCtrl>();
        if (cam is null || ins.GetCurStatus() != ECaseStatus.WaitArriveCrime) { Stop(); return; }
        if (World?.GetService<InputState>() is { PointerPressedThisFrame: true }) { Stop(); return; }
        if (cam.isInFocus || CaseMap.Car(ins.m_Data.PFID) is not { } car || !car.IsAlive()) return;
        Chase(cam, car.Node.Position, World!.Time.DeltaTime);
    }

    /// <summary>One frame's step of the camera toward a car at <paramref name="car"/>. It runs after the camera's own
    /// clamp, so it clamps again before the frame is drawn: a car driving along the town's edge stays in view without
    /// the camera showing the fields beyond, and the camera passes the move area only as far as the car needs.</summary>
    public static void Chase(CameraCtrl cam, Vector3 car, float dt)
    {
        var gap = car - cam.GetCamCurFocusPanelPos();
        gap.Y = 0;
        cam.Node.Position += gap * (1 - MathF.Exp(-CatchUpRate * dt));
        cam.FrameNow();
        var (min, max) = cam.ClearView;
        var room = Vector2.Min(CarRoom, (max - min) / 2);
        cam.BringIntoView(car, (min + room, max - room));
    }
}
