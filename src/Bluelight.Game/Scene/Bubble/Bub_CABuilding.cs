using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>Base of the bubbles that float over a placed building: it keeps to the building's top and grows and
/// shrinks with the camera's zoom, so it reads the same on screen whatever the zoom.</summary>
public abstract class Bub_CABuilding : GameBase
{
    /// <summary>Offset from the anchor at the reference size.</summary>
    public Vector3 m_Offset;
    public SceneButton? m_SceneBtn;
    public PlacementObjContainer? m_TrackBuilding;
    public CameraCtrl? m_RenderCam;
    public float lastFieldOfView;
    public float m_SceneBubbleScale = 1f;
    public Vector3 lastTrackTranPos, lastTrackPoint;

    public SceneButton? sceneBtn => m_SceneBtn;

    protected abstract void OnLanguageChanged();
    protected abstract void OnSceneBtnClick();

    protected override void OnCreate() => MEventCentre.AddListener(this, MEventType.OnLanguageChanged_NoArgs, OnLanguageChanged);
    protected override void OnDestroy() => MEventCentre.RemoveListener(this);
    protected override void OnEnable() => m_SceneBtn.SetOnClick(OnSceneBtnClick);

    public virtual void Init(CameraCtrl? renderCam, PlacementObjContainer? building)
    {
        m_SceneBubbleScale = CityState.SceneBubbleScale() is > 0 and var s ? s : 1f;
        m_TrackBuilding = building;
        m_RenderCam = renderCam;
        if (renderCam is not null) Node.Rotation = renderCam.Node.Rotation;
    }

    protected override void OnLateUpdate() => UpdateOffsetAndScale();

    /// <summary>Follows the building and the zoom; does nothing when neither changed since the last frame.</summary>
    public void UpdateOffsetAndScale()
    {
        if (m_RenderCam?.targetCam is not { } cam || m_TrackBuilding is null || !m_TrackBuilding.IsAlive()) return;
        float size, @base, factor;
        if (cam.Orthographic) (size, @base, factor) = (cam.OrthographicSize, 5.68f, 1f);
        else (size, @base, factor) = (cam.FieldOfView / m_RenderCam.fovScale * m_SceneBubbleScale, 16f, 1.3f);
        var buildingPos = m_TrackBuilding.Node.Position;
        var anchor = m_TrackBuilding.placementObj is { } obj && obj.IsAlive() ? obj.GetBuildingTopCenterPoint() : Vector3.Zero;
        if (size == lastFieldOfView && Vector3.DistanceSquared(buildingPos, lastTrackTranPos) < 1e-10f
            && Vector3.DistanceSquared(anchor, lastTrackPoint) < 1e-10f) return;
        lastFieldOfView = size;
        lastTrackTranPos = buildingPos;
        lastTrackPoint = anchor;
        Node.LocalScale = Vector3.One * GetScale(size, @base, factor);
        Node.Position = anchor + GetOffset(size, @base);
    }

    public Vector3 GetOffset(float fieldOfView, float @base) => m_Offset * (fieldOfView / @base);
    public float GetScale(float fieldOfView, float @base, float scale) => fieldOfView / @base * scale;
}

/// <summary>The end signal of a scene animation: the animation's last marker calls <see cref="OnAnimEnd"/>, which
/// runs the stored action once.</summary>
public sealed class CitySceneAnim : GameBase, IAnimationEventReceiver
{
    public Action? m_OnAnimEnd;

    public void SetAnimEndCall(Action? onAnimEnd) => m_OnAnimEnd = onAnimEnd;

    public void OnAnimEnd()
    {
        var end = m_OnAnimEnd;
        m_OnAnimEnd = null;
        end?.Invoke();
    }

    public void OnAnimationEvent(AnimationEvent e, Animator animator)
    {
        if (e.FunctionName == nameof(OnAnimEnd)) OnAnimEnd();
    }
}
