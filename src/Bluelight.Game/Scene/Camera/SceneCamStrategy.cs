using System.Numerics;

namespace Bluelight.Game.Scene;

/// <summary>What a city scene lets its camera do: size limits, pinch permission and the move area.</summary>
public abstract class SceneCamStrategy
{
    /// <summary>The developers' camera switch and its overrides, shared by every strategy.</summary>
    public static bool isDev { get => Dev.On; set => Dev.On = value; }
    public static ref Vector2 devCamAreaOffset => ref Dev.AreaOffset;
    public static ref Vector2 devPerspectiveCameraSizeRange => ref Dev.SizeRange;

    // The running launch's developer overrides.
    sealed class DevOverrides
    {
        public bool On;
        public Vector2 AreaOffset, SizeRange;
    }

    static DevOverrides Dev => Core.GameWorld.Launch.Own<DevOverrides>();

    public abstract void SetCamSettingLv(int lv);
    public abstract CASceneData? GetCaSceneData();
    public abstract CamSetting? GetCameraSetting();
    public virtual bool CamZoomToggle() => GetCameraSetting()?.m_ZoomToggle ?? false;

    public virtual Vector2 GetCamAreaOffset() =>
        isDev ? devCamAreaOffset : GetCaSceneData()?.m_CamMoveAreaOffset ?? Vector2.Zero;

    public virtual Vector2 GetOrthographicCameraSizeRange() => GetCameraSetting()?.m_OrthographicCameraSizeRange ?? Vector2.Zero;

    /// <summary>The scene's size range, or the developers' one while their switch is on and it is a usable range:
    /// the typed range starts at zero on both ends, and a field of view of zero would leave nothing to see.</summary>
    public virtual Vector2 GetPerspectiveCameraSizeRange() =>
        isDev && IsUsableRange(devPerspectiveCameraSizeRange)
            ? devPerspectiveCameraSizeRange
            : GetCameraSetting()?.m_PerspectiveCameraSizeRange ?? Vector2.Zero;

    static bool IsUsableRange(Vector2 range) => range.X > 0 && range.Y >= range.X;

    public abstract Vector3[] GetCamMoveArea();
    public abstract Vector3 GetMoveAreaCenter();
}

/// <summary>A city scene whose camera follows a level: the setting and move rectangle of that level, the rectangles
/// looked for under the scene's city area.</summary>
public abstract class SceneCamStrategy_Level : SceneCamStrategy
{
    public CASceneData? m_CASceneData;
    public int m_CamSettingLv;
    public CamSetting? m_CamSetting;
    public CamMoveAreaConstraint? m_CamMoveAreaConstraint;
    public List<CamMoveAreaConstraint>? m_CamMoveAreaConstraintL;
    public Vector3[]? m_MoveAreaPoints;
    public Vector3 m_CamMoveCenter;

    readonly Func<Bluelight.Engine.Node?> _areaRoot;

    protected SceneCamStrategy_Level(CASceneData? caSceneData, int camSettingLv, Func<Bluelight.Engine.Node?> areaRoot)
    {
        m_CASceneData = caSceneData;
        _areaRoot = areaRoot;
        SetCamSettingLv(camSettingLv);
    }

    public sealed override void SetCamSettingLv(int lv)
    {
        m_CamSettingLv = lv;
        UpdateCamMoveArea();
        UpdateCameraSetting();
        UpdateCamMoveAreaCenter();
    }

    /// <summary>Chooses the move rectangle of the level (the first of that order, else the last one found) and takes
    /// its corners; four zero points without a rectangle.</summary>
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

    /// <summary>The scene's setting for the level; without scene data the setting stays as it was.</summary>
    void UpdateCameraSetting()
    {
        if (m_CASceneData is not null) m_CamSetting = m_CASceneData.GetTargetLvCamSetting(m_CamSettingLv);
    }

    /// <summary>The middle of the move area: the average of its corners.</summary>
    void UpdateCamMoveAreaCenter()
    {
        var area = GetCamMoveArea();
        m_CamMoveCenter = area.Aggregate(Vector3.Zero, (s, p) => s + p) / area.Length;
    }

    public sealed override CASceneData? GetCaSceneData() => m_CASceneData;
    public sealed override CamSetting? GetCameraSetting() => m_CamSetting;
    public sealed override Vector3[] GetCamMoveArea() => m_MoveAreaPoints is null ? new Vector3[4] : (Vector3[])m_MoveAreaPoints.Clone();
    public sealed override Vector3 GetMoveAreaCenter() => m_CamMoveCenter;
}

/// <summary>The main city's strategy: the setting and rectangle of the player's level, under the main view's city
/// area unless another is given.</summary>
public sealed class SceneCamStrategy_Main(CASceneData? caSceneData, int camSettingLv, Func<Bluelight.Engine.Node?>? areaRoot = null)
    : SceneCamStrategy_Level(caSceneData, camSettingLv, areaRoot ?? MainCityArea)
{
    static Bluelight.Engine.Node? MainCityArea() => View_Main.GetSlot<Slot_ViewMain_CityAreaGrid>(ESlotViewMain.CityAreaGrid)?.Node;
}
