using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

/// <summary>The slot that loads the city area, keeps its blocks lit or grey and its unlocks at the player's level.</summary>
public sealed class Slot_ViewMain_CityAreaGrid : Slot_ViewMain
{
    public CARoot? m_CARoot;
    public SceneCamStrategy_Main? m_SceneCamStrategy;

    public CARoot? caRoot => m_CARoot;

    protected override void OnCreate()
    {
        MEventCentre.AddListener<object>(this, MEventType.OnBuildedCABlock_Args, OnBuildedBlock);
        MEventCentre.AddListener(this, MEventType.OnPlayerLvChanged_NoArgs, OnPlayerLvChanged);
    }

    protected override void OnDestroy() => MEventCentre.RemoveListener(this);

    public override void Init() { }
    public override void Luncher() => LoadNowCityAreaGrid();

    public void LoadNowCityAreaGrid()
    {
        LoadCityAreaGrid();
        RefreshUnlockVehicleWayPoint();
        RefreshUnlockCasePoint();
    }

    public void LoadCityAreaGrid()
    {
        if (m_CARoot is not null && m_CARoot.IsAlive()) Node.DestroyImmediate(m_CARoot.Node);
        m_CARoot = null;
        var layout = World?.GetService<AssetStore>()?.LoadData<CityLayout>(CityAreaBuilder.MainCityPath);
        if (layout is null) { Log.e(logTag, "城区加载失败:" + CityAreaBuilder.MainCityPath); return; }
        var area = CityAreaBuilder.Build(layout);
        Node.AddChild(area);
        m_CARoot = area.GetComponent<CARoot>()!;
        m_CARoot.OnCreateArea();
        m_SceneCamStrategy = new SceneCamStrategy_Main(m_CARoot.m_CASceneData, CityState.PlayerLv(), () => Node);
        m_ViewMain?.m_CityCamCtrl?.SetCASceneData(m_SceneCamStrategy);
        foreach (var b in m_CARoot.GetAllCABlocks())
            if (!CityState.IsBlockBuilt(b.m_Index)) b.Gray(m_CARoot.m_CASceneData);
    }

    public void RefreshUnlockVehicleWayPoint() => m_CARoot?.m_VehicleWPRoot?.RefreshUnlockWaypoints(CityState.PlayerLv());
    public void RefreshUnlockCasePoint() => m_CARoot?.m_CPRoot?.RefreshUnlockCasePoints(CityState.PlayerLv());

    void OnBuildedBlock(object index)
    {
        if (m_CARoot is null || index is not int i) return;
        m_CARoot.GetTargetIndexCABlocks(i)?.Light(m_CARoot.m_CASceneData);
    }

    void OnPlayerLvChanged()
    {
        m_SceneCamStrategy?.SetCamSettingLv(CityState.PlayerLv());
        m_ViewMain?.m_CityCamCtrl?.SceneCamFocusOnlyScaleMax(0.3f, null, null);
        RefreshUnlockVehicleWayPoint();
        RefreshUnlockCasePoint();
    }
}

/// <summary>The parent of the bubbles over the city.</summary>
public sealed class Slot_ViewMain_SceneBubble : Slot_ViewMain
{
    public override void Init() { }
    public override void Luncher() { }
}
