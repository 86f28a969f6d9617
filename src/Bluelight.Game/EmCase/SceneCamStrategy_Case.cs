using System.Numerics;
using Bluelight.Game.Scene;

namespace Bluelight.Game.EmCase;

/// <summary>The camera limits of the emergency-case scene: the setting and move rectangle of the run's city level.</summary>
public sealed class SceneCamStrategy_Case : SceneCamStrategy
{
    public CASceneData? m_CASceneData;
    public int m_CamSettingLv;
    public CamSetting? m_CamSetting;
    public CamMoveAreaConstraint? m_CamMoveAreaConstraint;
    public List<CamMoveAreaConstraint>? m_CamMoveAreaConstraintL;
    public Vector3[]? m_MoveAreaPoints;
    public Vector3 m_CamMoveCenter;

    /// <summary>Where the move rectangles are looked for: the scene's city area unless given.</summary>
    readonly Func<Bluelight.Engine.Node?> _areaRoot;

    public SceneCamStrategy_Case(CASceneData? caSceneData, int camSettingLv, Func<Bluelight.Engine.Node?>? areaRoot = null)
    {
        m_CASceneData = caSceneData;
        _areaRoot = areaRoot ?? (() => EMCaseScene.Current?.cityAreaRoot);
        SetCamSettingLv(camSettingLv);
    }

    public override void SetCamSettingLv(int lv)
    {
        m_CamSettingLv = lv;
        UpdateCamMoveArea();
        UpdateCameraSetting();
        UpdateCamMoveAreaCenter();
    }

    void UpdateCamMoveArea()
    {
        // Collected once, inactive rectangles included; without the area it is looked for again next time.
        if (m_CamMoveAreaConstraintL is null && _areaRoot() is { } root)
            m_CamMoveAreaConstraintL = root.GetComponentsInChildren<CamMoveAreaConstraint>(includeInactive: true);
        if (m_CamMoveAreaConstraint is not null && m_CamMoveAreaConstraint.m_Order != m_CamSettingLv) m_CamMoveAreaConstraint = null;
        if (m_CamMoveAreaConstraint is null && m_CamMoveAreaConstraintL is { Count: > 0 } list)
            m_CamMoveAreaConstraint = list.FirstOrDefault(c => c.m_Order == m_CamSettingLv) ?? list[^1];
        m_MoveAreaPoints = m_CamMoveAreaConstraint?.GetRectangleWordPoints() ?? new Vector3[4];
    }

    void UpdateCameraSetting()
    {
        if (m_CASceneData is not null) m_CamSetting = m_CASceneData.GetTargetLvCamSetting(m_CamSettingLv);
    }

    void UpdateCamMoveAreaCenter()
    {
        var area = GetCamMoveArea();
        m_CamMoveCenter = area.Aggregate(Vector3.Zero, (s, p) => s + p) / area.Length;
    }

    public override CASceneData? GetCaSceneData() => m_CASceneData;
    public override CamSetting? GetCameraSetting() => m_CamSetting;
    public override Vector3[] GetCamMoveArea() => m_MoveAreaPoints is null ? new Vector3[4] : (Vector3[])m_MoveAreaPoints.Clone();
    public override Vector3 GetMoveAreaCenter() => m_CamMoveCenter;
}
