using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Cases;

/// <summary>
/// Keeps the city camera on a patrol car while it drives to the case the player has just sent it to, so the player
/// sees the trip. It lets the camera finish any flight first, and ends when the car arrives, when the case leaves
/// its drive for any reason, or as soon as the player touches the screen.
/// </summary>
public sealed class CaseCarFollow : Component
{
    /// <summary>How quickly the camera closes on the car: the share of the distance left is e^(-rate·t).</summary>
    const float CatchUpRate = 4f;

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

    public void Stop() => m_Case = null;

    protected override void OnLateUpdate()
    {
        if (m_Case is not { } ins) return;
        var cam = Node.GetComponent<CameraCtrl>();
        if (cam is null || ins.GetCurStatus() != ECaseStatus.WaitArriveCrime) { Stop(); return; }
        if (World?.GetService<InputState>() is { PointerPressedThisFrame: true }) { Stop(); return; }
        if (cam.isInFocus || CaseMap.Car(ins.m_Data.PFID) is not { } car || !car.IsAlive()) return;
        var gap = car.Node.Position - cam.GetCamCurFocusPanelPos();
        gap.Y = 0;
        var share = 1 - MathF.Exp(-CatchUpRate * World!.Time.DeltaTime);
        cam.Node.Position += gap * share;
    }
}
