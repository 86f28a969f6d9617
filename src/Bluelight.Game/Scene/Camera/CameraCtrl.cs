using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>The camera of a city scene: drag pans over the ground, pinch (the wheel on desktop) zooms within the
/// current setting's limits, the view stays inside the move area, and focus tweens fly it to a point.</summary>
public sealed partial class CameraCtrl : GameBase
{
    /// <summary>The height the city camera keeps.</summary>
    public const float CamHeight = 37f;

    public bool m_IsConstraintByMoveArea = true;
    Camera? m_TargetCam;
    Node? m_TargetCamTran;
    Vector3 m_AdjustYPos;
    public Vector3 m_PanelPoint;
    public Vector3 velocity;
    public bool m_IsLockCamPos;
    public int m_LastTouchCount;
    public Vector3 m_StartCamPos;
    public Vector3 m_StartInptCamInPanelPos;
    public Vector2 m_StartDragScreen;
    public float m_MoveMinDis = 8f;
    public float m_MobScaleRatio = 1f;
    /// <summary>Size change per notch of the mouse wheel.</summary>
    public float m_WheelStep = 2f;
    public Node? m_BasePanel;
    public Vector2 m_PerspectiveCameraSizeRange = new(5.68f, 10f);
    public Vector2 m_OrthographicCameraSizeRange = new(5.68f, 10f);
    public SceneCamStrategy? m_CamStrategy;
    float m_FOVScale;
    public CamTouch m_Touch0, m_Touch1;
    public Vector2 m_StartMobPos0, m_StartMobPos1;
    bool _touch0OverUI, _touch1OverUI;
    /// <summary>Where the fingers come from: the pointer, or a touch screen's list.</summary>
    public readonly CamTouchReader m_TouchReader = new();
    Sequence? m_CamFocusSeqL;
    public bool m_IsInFocus;

    public Camera? targetCam => m_TargetCam ??= Node.GetComponent<Camera>();
    public Node targetCamTran => m_TargetCamTran ??= Node;
    public Node? basePanel => m_BasePanel;
    public SceneCamStrategy? camStrategy => m_CamStrategy;
    public bool isInFocus => m_IsInFocus;

    public float curCamSize
    {
        get => targetCam is { } c ? (c.Orthographic ? c.OrthographicSize : c.FieldOfView) : 0f;
        set
        {
            if (targetCam is not { } c) return;
            if (c.Orthographic) c.OrthographicSize = value; else c.FieldOfView = value;
        }
    }

    /// <summary>Taller screens than the reference get a proportionally larger field of view.</summary>
    public float fovScale
    {
        get
        {
            if (m_FOVScale > 0) return m_FOVScale;
            var display = World?.GetService<HostDisplay>();
            float w = display?.ScreenPixels.X ?? 640, h = display?.ScreenPixels.Y ?? 1136;
            m_FOVScale = FovScaleFor(w, h);
            return m_FOVScale;
        }
    }

    public static float FovScaleFor(float w, float h) =>
        h / w > 1136f / 640f ? MathF.Round(640f / w * h, MidpointRounding.ToEven) / 1136f : 1f;

    public Vector2 curCameraSizeRange
    {
        get
        {
            var ortho = targetCam?.Orthographic ?? false;
            if (m_CamStrategy is not null)
                return ortho ? m_CamStrategy.GetOrthographicCameraSizeRange() : m_CamStrategy.GetPerspectiveCameraSizeRange() * fovScale;
            return ortho ? m_OrthographicCameraSizeRange : m_PerspectiveCameraSizeRange * fovScale;
        }
    }

    public float GetTargetRatioScale(float ratio) { var r = curCameraSizeRange; return r.X + (r.Y - r.X) * ratio; }

    public void LockCamUpdatePosAndScale() => m_IsLockCamPos = true;
    public void UnlockCamUpdatePosAndScale() => m_IsLockCamPos = false;
    public void ChangeIsConstraintByMoveArea(bool flag) => m_IsConstraintByMoveArea = flag;
    public void ChangeBasePanel(Node? panel) => m_BasePanel = panel;
    public void SetCASceneData(SceneCamStrategy? strategy) => m_CamStrategy = strategy;

    protected override void OnStart() => m_IsLockCamPos = false;

    protected override void OnUpdate()
    {
        NoteTouch();
        StartPendingWhenAway();
        HoldFlightForTheHand();
        if (m_IsLockCamPos) return;
        HandleInput();
        m_AdjustYPos = targetCamTran.LocalPosition;
        if (m_AdjustYPos.Y != CamHeight) targetCamTran.LocalPosition = m_AdjustYPos with { Y = CamHeight };
        // What a lesson keeps in view is framed once the finger has lifted, not under it; nor is it clamped meanwhile,
        // which would pull a view held past the town's edge back from under the finger.
        if (keepInView is not null && !MayMove(CamMove.Lesson)) return;
        var beforeClamp = Node.Position;
        ClampIntoMoveArea();
        if (keepInView is { } kept) GlideIntoView(kept.Position, beforeClamp, World?.Time.DeltaTime ?? 0f);
    }

    protected override void OnDestroy() => BreakCamFocus();

    void HandleInput()
    {
        var input = World?.GetService<InputState>();
        if (input is { Enabled: true, Wheel: not 0 }) Zoom(input.Wheel * m_WheelStep);
        var touches = m_TouchReader.Read(input);
        switch (touches.Count)
        {
            case 0: m_LastTouchCount = 0; break;
            case 1: OneTouch(touches[0]); m_LastTouchCount = 1; break;
            case 2: TwoTouches(touches[0], touches[1]); m_LastTouchCount = 2; break;
            // Three fingers and more do nothing, and the count handled stays as it was.
        }
    }

    void OneTouch(CamTouch t)
    {
        m_Touch0 = t;
        if (t.began || m_LastTouchCount == 2)
        {
            _touch0OverUI = IsOverUI(t.position);
            m_StartDragScreen = t.position;
            m_StartCamPos = Node.Position;
        }
        else if (t.moved) Pan(t.position);
    }

    void TwoTouches(CamTouch a, CamTouch b)
    {
        m_Touch0 = a;
        m_Touch1 = b;
        if (a.began) { _touch0OverUI = IsOverUI(a.position); m_StartMobPos0 = a.position; }
        if (b.began) { _touch1OverUI = IsOverUI(b.position); m_StartMobPos1 = b.position; }
        if (_touch0OverUI || _touch1OverUI) return;
        if (m_LastTouchCount <= 1) { m_StartMobPos0 = a.position; m_StartMobPos1 = b.position; }
        Pinch();
    }

    bool IsOverUI(Vector2 screen) => World?.GetService<IScreenQuery>().IsOverUI(screen) == true;

    bool ZoomAllowed => m_CamStrategy is null || m_CamStrategy.CamZoomToggle() || SceneCamStrategy.isDev;

    /// <summary>Two fingers: spreading them by d pixels makes the size d × <see cref="m_MobScaleRatio"/> smaller.</summary>
    void Pinch()
    {
        if (!ZoomAllowed || (!m_Touch0.moved && !m_Touch1.moved)) return;
        var d = Vector2.Distance(m_Touch0.position, m_Touch1.position) - Vector2.Distance(m_StartMobPos0, m_StartMobPos1);
        if (d == 0) return;
        m_StartMobPos0 = m_Touch0.position;
        m_StartMobPos1 = m_Touch1.position;
        Zoom(d);
    }

    /// <summary>Changes the size by <paramref name="d"/> (positive zooms in) within the range, when the setting allows zooming.</summary>
    public void Zoom(float d)
    {
        if (!ZoomAllowed || d == 0) return;
        LetGoOfFraming();
        var r = curCameraSizeRange;
        curCamSize = Math.Clamp(curCamSize - d * m_MobScaleRatio, r.X, r.Y);
    }

    void Pan(Vector2 screen)
    {
        if (_touch0OverUI || Vector2.Distance(screen, m_StartDragScreen) < m_MoveMinDis) return;
        EndFlightWhereItStands();
        if (!DragPlanePoint(m_StartDragScreen, out var s, m_StartCamPos) || !DragPlanePoint(screen, out var c, null)) return;
        var target = new Vector3(s.X - c.X + m_StartCamPos.X, m_StartCamPos.Y, s.Z - c.Z + m_StartCamPos.Z);
        var dt = World!.Time.DeltaTime;
        if (dt > 0) Node.Position = SmoothDamp(Node.Position, target, ref velocity, 5 * dt, dt);
        BreakCamFocus();
        // The player's own drag is held by the area's edge as it always is, not glided back.
        m_GlideBackToArea = m_HoldWhilePressed = m_HoldsFraming = false;
        m_WatchedPlace = null;
    }

    // A flight the press stopped part way ends where it stands when the finger drags, not at its end: cut there for a
    // frame, the town leapt from under the finger and back.
    void EndFlightWhereItStands()
    {
        if (!isInFocus) return;
        var (at, size) = (Node.Position, curCamSize);
        BreakCamFocus();
        (Node.Position, curCamSize) = (at, size);
    }

    /// <summary>The drag plane point under a screen point, seen from the camera as it stood at <paramref name="from"/>.</summary>
    bool DragPlanePoint(Vector2 screen, out Vector3 point, Vector3? from)
    {
        point = default;
        if (targetCam is not { } cam) return false;
        var now = Node.Position;
        if (from is { } f) Node.Position = f;
        var ok = cam.ScreenPointToPlane(screen, Planes.Ground(m_PanelPoint.Y), out point);
        if (from is not null) Node.Position = now;
        return ok;
    }

    /// <summary>One critically damped spring step toward <paramref name="target"/>, without overshoot.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 vel, float smoothTime, float dt)
    {
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (vel + omega * change) * dt;
        vel = (vel - omega * temp) * e;
        var next = target + (change + temp) * e;
        if (Vector3.Dot(target - current, next - target) > 0) { next = target; vel = Vector3.Zero; }
        return next;
    }
}
