using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Scene;

namespace Bluelight.Game.DeDrug;

/// <summary>The event city's camera: the move area and setting of level 1 under the town's grid slot. Unlike the main
/// city's, it takes no developer overrides.</summary>
public sealed class SceneCamStrategy_Dea(CASceneData? caSceneData, int camSettingLv)
    : SceneCamStrategy_Level(caSceneData, camSettingLv, () => View_DeDrug.GetSlot<Slot_ViewDeDrug_CityAreaGrid>(ESlotViewDeDrug.CityAreaGrid)?.Node)
{
    public override Vector2 GetCamAreaOffset() => GetCaSceneData()?.m_CamMoveAreaOffset ?? Vector2.Zero;
    public override Vector2 GetPerspectiveCameraSizeRange() => GetCameraSetting()?.m_PerspectiveCameraSizeRange ?? Vector2.Zero;
}

/// <summary>The slot of the town's grid: builds the area, gives the camera its strategy, and takes taps on stations.</summary>
public sealed class Slot_ViewDeDrug_CityAreaGrid : Slot_ViewDeDrug
{
    public PlacementGridMgr? m_PlacementGridMgr;
    public SceneCamStrategy_Dea? m_SceneCamStrategy;

    public PlacementGridMgr? placementGridMgr => m_PlacementGridMgr;

    /// <summary>Opens a station's information once the camera stands over it; the event city window sets it.</summary>
    public static Action<string> ShowPSInfo { get => s_showPSInfo.Value; set => s_showPSInfo.Value = value; }
    static readonly Seam<Action<string>> s_showPSInfo = new(_ => { });

    readonly List<string> m_GrownPSL = [];

    /// <summary>The placement the town stands in instead of the shipped one, once the placement editor loaded one.</summary>
    public PlacementInsInfo? m_Placement;

    /// <summary>Builds the town again in <paramref name="placement"/>, or in the shipped placement for null.</summary>
    public void UsePlacement(PlacementInsInfo? placement)
    {
        m_PlacementGridMgr?.ExitPlaceMode();
        m_Placement = placement;
        LoadNowCityAreaGrid();
        // The station bubbles follow the buildings, which are new now.
        View_DeDrug.GetSlot<Slot_ViewDeDrug_SceneBubble>(ESlotViewDeDrug.SceneBubble)?.Launcher();
    }

    // A station that levels up may reach its next look; the record stores that look after it announces the level,
    // so the building is reloaded once this frame's updates are done. A new station shows its look in its showcase.
    protected override void OnCreate() =>
        MEventCentre.AddListener<OnPoliceStationLvChanged_Args>(this, MEventType.OnDeDrugPSLvChanged_Args, a =>
        {
            if (a.m_Pre >= 1 && !m_GrownPSL.Contains(a.m_ID)) m_GrownPSL.Add(a.m_ID);
        });

    protected override void OnDestroy() => MEventCentre.RemoveListener(this);

    protected override void OnLateUpdate()
    {
        if (m_GrownPSL.Count == 0) return;
        foreach (var id in m_GrownPSL) View_DeDrug.FindPSPlacementObjIns(id)?.LoadPlacementObjAndReset();
        m_GrownPSL.Clear();
    }

    public override void Init() { }

    public override void Launcher()
    {
        LoadCityAreaGrid();
        OnLauncher_PSIns();
    }

    public void LoadNowCityAreaGrid() => Launcher();

    public void LoadCityAreaGrid()
    {
        if (m_PlacementGridMgr.IsAlive()) Node.DestroyImmediate(m_PlacementGridMgr!.Node);
        m_PlacementGridMgr = null;
        Node area;
        if (m_Placement is not null) Node.AddChild(area = DeDrugCityArea.Build(m_Placement));
        else if (ABLoadHelper.LoadGo(DeDrugCityArea.Name) is { } template) area = template.Instantiate(Node);
        else { Log.e(logTag, "城区加载失败:" + DeDrugCityArea.Name); return; }
        m_PlacementGridMgr = area.GetComponent<PlacementGridMgr>();
        if (m_PlacementGridMgr is null) return;
        area.LocalPosition = Vector3.Zero;
        area.LocalRotation = Quaternion.Identity;
        m_PlacementGridMgr.ClearGrid();
        m_PlacementGridMgr.OnCreate(m_ViewDeDrug?.m_CityCamCtrl?.targetCam, DeDrugCityArea.Name);
        m_SceneCamStrategy = new SceneCamStrategy_Dea(m_PlacementGridMgr.m_CASceneData, 1);
        m_ViewDeDrug?.m_CityCamCtrl?.SetCASceneData(m_SceneCamStrategy);
    }

    void OnLauncher_PSIns()
    {
        if (m_PlacementGridMgr is null) return;
        foreach (var row in GameDataMgr.DeDrugPSCfgs?.GetListCopy() ?? [])
            m_PlacementGridMgr.FindPlacementObjIns(row.PoliceStationInsID)?.SetOnClickCall(_ => OnPSInsClick(row));
    }

    /// <summary>A built station, or the next one to build, takes the camera; once there its information opens.</summary>
    public void OnPSInsClick(DeDrugPSCfgsItem? row)
    {
        if (row is null || GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData() is not { } now) return;
        if (!now.IsPSBuild(row.ID) && !row.IsFullBuildCond()) return;
        RunTimeDataMapMgr.Instance.SetViewDeDrugBeforeCamFocusScale(m_ViewDeDrug?.m_CityCamCtrl?.curCamSize ?? -1f);
        View_DeDrug.FocusPoliceStation(row.ID, false, () => ShowPSInfo(row.ID), -1f, forDetail: true);
    }
}
