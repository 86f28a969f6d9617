/*
 * Moves the city camera to a ground point, a size or both with linear tweens, one sequence at a
 * time. The public methods settle the target and hand it to StartOrWait, which runs FocusNow or
 * ZoomNow at once or keeps it until the player's hand allows. Both first end the previous focus
 * through BreakCamFocus, so an older request's completion callback can run inside the call that
 * starts a new one.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Scene;

public sealed partial class CameraCtrl
{
    /// <summary>Flies the camera so the ground point <paramref name="camFocusWordPoint"/> ends over <paramref name="pos"/>
    /// at size <paramref name="scale"/>; a running focus completes first. Nothing at all happens without a ground panel.
    /// It waits for the player's hand as <paramref name="why"/> says (<see cref="MayMove"/>).</summary>
    public void SceneCamFocusTargetPos(Vector3 pos, float scale, Vector3 camFocusWordPoint, float dur, Action? onStart, Action? focusComplete,
        CamMove why = CamMove.Answer)
    {
        if (m_BasePanel is null) return;
        StartOrWait(() => FocusNow(pos, scale, camFocusWordPoint, dur, onStart, focusComplete), focusComplete, why);
    }

    void FocusNow(Vector3 pos, float scale, Vector3 camFocusWordPoint, float dur, Action? onStart, Action? focusComplete, bool pastArea = false)
    {
        // Checked again because a flight that waited may start after ChangeBasePanel took the
        // panel away; completing here still tells the caller it is over.
        if (m_BasePanel is null) { focusComplete?.Invoke(); return; }
        // The area is the one for the size flown to, not the current size; a missing or empty one
        // sets no limit.
        if (!pastArea && m_IsConstraintByMoveArea && GetTargetCamSizeMoveAreaFixPoints(scale) is { Length: > 0 } area && !AreaUtils.IsInRange(pos, area))
        {
            var closest = AreaUtils.GetClosestPoint(pos, area.ToList());
            pos = pos with { X = closest.X, Z = closest.Z };
        }
        // Read before BreakCamFocus, which jumps a running flight to its end and so moves the
        // camera from where the focus point was measured.
        var p = Node.Position;
        BreakCamFocus();
        m_GlideBackToArea = m_HoldWhilePressed = false;
        m_HoldsFraming = pastArea;
        // Slides by the ground offset and keeps the height: from (10, 37, 5), with focus point
        // (10, 0, 20) and pos (14, 0, 25), the camera goes to (14, 37, 10).
        var d = new Vector3(pos.X - camFocusWordPoint.X + p.X, p.Y, pos.Z - camFocusWordPoint.Z + p.Z);
        if (curCamSize == scale && Vector3.Distance(p, d) < 0.1f) { focusComplete?.Invoke(); return; }
        var seq = World!.Tweens.Sequence();
        seq.Append(Node.TweenPosition(d, dur).SetEase(Ease.Linear));
        seq.Join(World.Tweens.To(() => curCamSize, v => curCamSize = v, scale, dur).SetEase(Ease.Linear));
        m_IsInFocus = true;
        seq.OnStart(() => onStart?.Invoke());
        // The flag drops before the callback, so code run from it already sees the flight ended.
        seq.OnComplete(() => { m_IsInFocus = false; focusComplete?.Invoke(); });
        m_CamFocusSeqL = seq;
    }

    public void SceneCamFocusTargetPos(Vector3 pos, float scale, float dur, Action? focusComplete) =>
        SceneCamFocusTargetPos(pos, scale, GetCamCurFocusPanelPos(), dur, null, focusComplete);

    public void SceneCamFocusTargetPosScaleMax(Vector3 pos, float dur, Action? onStart, Action? focusComplete, CamMove why = CamMove.Answer) =>
        SceneCamFocusTargetPos(pos, curCameraSizeRange.Y, GetCamCurFocusPanelPos(), dur, onStart, focusComplete, why);

    public void SceneCamFocusTargetPosScaleMin(Vector3 pos, float dur, Action? focusComplete) =>
        SceneCamFocusTargetPos(pos, curCameraSizeRange.X, GetCamCurFocusPanelPos(), dur, null, focusComplete);

    public void SceneCamFocusTargetPosScaleMin(Vector3 pos, Vector2 focusViewPos, float dur, Action? focusComplete) =>
        SceneCamFocusTargetPos(pos, curCameraSizeRange.X, GetCamCurFocusPanelPos(focusViewPos, curCameraSizeRange.X), dur, null, focusComplete);

    /// <summary>Zooms only; completes at once when already at that size. Waits for the finger as a flight does.</summary>
    public void SceneCamFocusOnlyScale(float scale, float dur, Action? focusStart, Action? focusComplete) =>
        StartOrWait(() => ZoomNow(scale, dur, focusStart, focusComplete), focusComplete, CamMove.Answer);

    void ZoomNow(float scale, float dur, Action? focusStart, Action? focusComplete)
    {
        BreakCamFocus();
        LetGoOfFraming();
        if (curCamSize == scale) { focusComplete?.Invoke(); return; }
        var seq = World!.Tweens.Sequence();
        seq.Append(World.Tweens.To(() => curCamSize, v => curCamSize = v, scale, dur).SetEase(Ease.Linear));
        m_IsInFocus = true;
        seq.OnStart(() => focusStart?.Invoke());
        // Sets the size exactly, so asking for the same size again passes the equality test above
        // and completes at once.
        seq.OnComplete(() => { m_IsInFocus = false; curCamSize = scale; focusComplete?.Invoke(); });
        m_CamFocusSeqL = seq;
    }

    public void SceneCamFocusOnlyScaleMax(float dur, Action? focusStart, Action? focusComplete) =>
        SceneCamFocusOnlyScale(curCameraSizeRange.Y, dur, focusStart, focusComplete);

    /// <summary>Ends a running focus at its end values; its completion runs. A focus still waiting for the finger
    /// only completes.</summary>
    public void BreakCamFocus()
    {
        DropPending();
        var seq = m_CamFocusSeqL;
        // Cleared before Kill, whose completion callback may come back here and must not find the
        // same sequence.
        m_CamFocusSeqL = null;
        if (seq is not null && seq.IsActive) seq.Kill(complete: true);
        m_IsInFocus = false;
    }
}
