using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>The root of a city area built on placement grids: its grids, the area's scene data, waypoint and case
/// point roots, and the editing state shared by the containers and the editor.</summary>
public sealed partial class PlacementGridMgr : GameBase
{
    public string m_InsID = "";
    public GridAreaUtils? m_GridAreaUtils;
    public CASceneData? m_CASceneData;
    public WaypointRoot? m_RoleWPRoot;
    public WaypointRoot? m_VehicleWPRoot;
    public CasePointRoot? m_CPRoot;
    public Template? m_PlacementGridTemplate;
    public Dictionary<string, PlacementGrid> m_PlacementGridD = new();
    public Camera? m_RenderCam;
    public CameraCtrl? m_CameraMoveAndScale;
    public bool m_IsPlaceMode, m_IsBrushMode;
    public PlacementObjContainer? m_CurPlaceObj;
    public PlacementGrid? m_CurPlacementObjGrid;

    public CASceneData? caSceneData => m_CASceneData;
    public GridAreaUtils? gridAreaUtils => m_GridAreaUtils;
    public WaypointRoot? roleWPRoot => m_RoleWPRoot;
    public WaypointRoot? vehicleWPRoot => m_VehicleWPRoot;
    public CasePointRoot? cpRoot => m_CPRoot;
    public Camera? renderCam { get => m_RenderCam; set => m_RenderCam = value; }
    public CameraCtrl? cameraMoveAndScale { get => m_CameraMoveAndScale; set => m_CameraMoveAndScale = value; }
    public string insID => m_InsID;
    public List<string> placementGridKeyL => [.. m_PlacementGridD.Keys];
    public List<PlacementGrid> placementGridValueL => [.. m_PlacementGridD.Values];
    public bool isPlaceMode => m_IsPlaceMode;
    public bool isBrushMode => m_IsBrushMode;
    public PlacementObjContainer? curPlaceObj => m_CurPlaceObj;
    public PlacementGrid? curPlacementObjGrid => m_CurPlacementObjGrid;

    /// <summary>Sets the area up for its camera: scene data applied, then every active grid below it set up with
    /// its containers loaded and standing on their cells.</summary>
    public void OnCreate(Camera? renderCam, string insID)
    {
        CASceneDataTakeEffect();
        m_RenderCam = renderCam;
        m_InsID = insID;
        m_CameraMoveAndScale = renderCam?.Node.GetComponent<CameraCtrl>();
        m_PlacementGridD ??= new();
        m_IsPlaceMode = false;
        m_CurPlaceObj = null;
        foreach (var grid in Node.GetComponentsInChildren<PlacementGrid>())
            grid.OnCreate(this, grid.gridSetting);
    }

    public void CASceneDataTakeEffect() => m_CASceneData?.TakeEffect();

    public void LockCamPos() => m_CameraMoveAndScale?.LockCamUpdatePosAndScale();
    public void UnlockCamPos() => m_CameraMoveAndScale?.UnlockCamUpdatePosAndScale();

    /// <summary>Registers a grid under its ID. An ID is a grid's name within its area, so a second grid under a
    /// taken one is refused and the first keeps it; the area's other grids still set up.</summary>
    public void AddGrid(PlacementGrid? grid)
    {
        if (grid?.gridSetting is not { } s) return;
        if (!m_PlacementGridD.TryAdd(s.m_ID, grid) && m_PlacementGridD[s.m_ID] != grid)
            Log.e(logTag, "named [" + s.m_ID + "] placement grid is aready have,Add placement grid failed");
    }

    public PlacementGrid? FindGrid(string id) => m_PlacementGridD.GetValueOrDefault(id);

    /// <summary>The container of that instance on any grid, or null.</summary>
    public PlacementObjContainer? FindPlacementObjIns(string? insID)
    {
        foreach (var grid in m_PlacementGridD.Values)
            if (grid.IsAlive() && grid.FindPlacementObjContainer(insID) is { } c) return c;
        return null;
    }

    /// <summary>Snaps the container to its cell and registers it; whatever it overlaps is removed, so it replaces
    /// what stood there.</summary>
    public void Place(PlacementObjContainer container, bool isEdit)
    {
        container.SetPlacementObjInfoWithCurState();
        container.ResetCurPlacementState();
        var grid = container.placementGrid;
        grid?.AddPlacementObjContainer(container);
        if (grid is not null && !grid.PlacementObjContainerIsCanPlaceCurGrid(container))
            foreach (var other in grid.GetConflictPlacementIns(container)) grid.RemovePlacementObjContainer(other, false);
        if (isEdit) SetCurPlaceObj(null);
    }

    public void CancelCurPlaceAction(PlacementObjContainer? container) => container?.ResetCurPlacementState();

    void SetAllPlacementObjClickAreaStateExceptTarget(PlacementObjContainer? container, bool state)
    {
        foreach (var grid in m_PlacementGridD.Values) grid.SetAllPlacementObjClickAreaStateExceptTarget(container, state);
    }
}
