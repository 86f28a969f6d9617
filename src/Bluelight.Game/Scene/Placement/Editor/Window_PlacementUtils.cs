using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Scene;

/// <summary>What the placement editor opens with: the grid manager it edits and the camera that shows its area.</summary>
public sealed record Window_PlacementUtils_OpenArgs(PlacementGridMgr m_PlacementGridMgr, Camera? m_SceneCamera);

/// <summary>
/// The developers' placement editor, open while a grid manager is in place mode: choose a grid, pick a ground or a
/// building of the tables, create it at the middle of the view, drag it cell by cell, turn and nudge it, confirm or
/// discard it, paint with a build brush or rub out with an eraser, make and hide grids, and save the layout or
/// load one back.
/// </summary>
public sealed partial class Window_PlacementUtils : WindowBase
{
    public PlacementGridMgr? m_PlacementGridMgr;
    public Camera? m_SceneCamera;
    public EPlacementType m_CurPlacementType = EPlacementType.Building;
    public readonly List<EPlacementType> m_PlacementTypeL = [EPlacementType.Ground, EPlacementType.Building];
    public List<string> m_PlacementGridKeyL = [];
    public List<string>? m_CurShowGridL;
    public string m_CurEditGridID = "";
    public List<IPlaceableData> m_PlaceableObjL = [];
    public IPlaceableData? m_CurSelectPlaceableData;
    public PlacementObjContainer? m_TempPlaceContainer;
    public bool m_IsLockCam;
    public bool m_BuildBrushOn, m_EraserBrushOn;

    public static Window_PlacementUtils? Open(PlacementGridMgr placementGridMgr, Camera? sceneCam) =>
        WindowMgr.Instance.OpenInFront<Window_PlacementUtils>(new Window_PlacementUtils_OpenArgs(placementGridMgr, sceneCam));

    public static Window_PlacementUtils? Find() => WindowMgr.Instance?.FindActive<Window_PlacementUtils>();

    public override void Init(object? data)
    {
        base.Init(data);
        m_UIBtn_Yes.SetOnClick(OnYes);
        m_UIBtn_No.SetOnClick(OnNo);
        m_UIBtn_Rotation.SetOnClick(() => WithEdited("Place placement obj failed", c => c.RotationAroundYPlaceObj(90)));
        BindNudge(m_UIBtn_OffsetXNegative, -1, 0, 0);
        BindNudge(m_UIBtn_OffsetXPositive, 1, 0, 0);
        BindNudge(m_UIBtn_OffsetYNegative, 0, 0, -1);
        BindNudge(m_UIBtn_OffsetYPositive, 0, 0, 1);
        BindNudge(m_UIBtn_OffsetZNegative, 0, -1, 0);
        BindNudge(m_UIBtn_OffsetZPositive, 0, 1, 0);
        m_UIBtn_CopyIDToClipBoard.SetOnClick(() => CopyOfEdited(i => i.m_InsID));
        m_UIBtn_CopyGridIndexToClipBoard.SetOnClick(() => CopyOfEdited(i => $"({i.m_GridIndexX}, {i.m_GridIndexY})"));
        m_UIBtn_CreateNewGrid.SetOnClick(OnCreateNewGrid);
        m_UIBtn_CreateNew.SetOnClick(OnCreateNew);
        m_UIBtn_Exit.SetOnClick(() => m_PlacementGridMgr?.ExitPlaceMode());
        m_UIBtn_Export.SetOnClick(OnExport);
        m_UIBtn_Load.SetOnClick(() => Pop_PlacementLoadCityIns.Open());
        m_Tog_BuildBrush.SetOnClick(() => SetBrush(build: !m_BuildBrushOn, eraser: false));
        m_Tog_EraserBrush.SetOnClick(() => SetBrush(build: false, eraser: !m_EraserBrushOn));
        if (m_TV_AllGridInfo is { } grids) grids.BindCell = BindGridCell;
        if (m_TV_PlaceableObj is { } objs) objs.BindCell = (n, i) => n.GetComponent<Sol_PlaceableObj>()?.SetData(m_PlaceableObjL[i], m_CurSelectPlaceableData, m_SceneCamera, OnPlaceableTouched);
    }

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        if (data is Window_PlacementUtils_OpenArgs args) (m_PlacementGridMgr, m_SceneCamera) = (args.m_PlacementGridMgr, args.m_SceneCamera);
        m_CurPlacementType = EPlacementType.Building;
        RefreshGridData();
        m_CurShowGridL ??= [.. m_PlacementGridKeyL];
        if (m_CurEditGridID.Length == 0 || !m_PlacementGridKeyL.Contains(m_CurEditGridID)) m_CurEditGridID = m_PlacementGridKeyL.FirstOrDefault() ?? "";
        RefreshPlaceableData();
    }

    public override void RefreshUI(object? data)
    {
        base.RefreshUI(data);
        ReloadTabs();
        ShowBrushes();
        RefreshCurEditObjUI();
        RefreshGridUI();
        ReloadPlaceables();
    }

    // Closing ends a stroke and puts both brushes down, so brush mode never outlasts the editor.
    public override void OnClosed()
    {
        ReleaseBrush();
        SetBrush(build: false, eraser: false);
        base.OnClosed();
    }

    void RefreshGridData() => m_PlacementGridKeyL = m_PlacementGridMgr?.placementGridKeyL ?? [];

    // The first level of every row of the type's table that has one, as long as its object can be made here:
    // rows whose art is not loaded could only make empty stands. Asked without loading, so it logs nothing.
    void RefreshPlaceableData()
    {
        m_CurSelectPlaceableData = null;
        IEnumerable<IPlaceableData?> firsts = m_CurPlacementType == EPlacementType.Ground
            ? (GameDataMgr.GroundCfgs?.GetListCopy() ?? []).Select(r => (IPlaceableData?)r.GroundLvCfg.FirstOrDefault())
            : (GameDataMgr.BuildingCfgs?.GetListCopy() ?? []).Select(r => (IPlaceableData?)r.BuildingLvCfg.FirstOrDefault());
        m_PlaceableObjL = [.. firsts.OfType<IPlaceableData>().Where(d => ABLoadHelper.CanLoadGo(d.GetPrefabRes()))];
    }

    // The chosen grid shows, and becomes the one edited; the list then says which grids show.
    void RefreshGridUI()
    {
        if (m_PPTxt_CurSelectGrid is { } label) label.Text = "网格:" + m_CurEditGridID;
        if (m_PlacementGridMgr is { } mgr && mgr.FindGrid(m_CurEditGridID) is { } grid)
        {
            grid.Node.SetActive(true);
            if (m_CurShowGridL is { } shown && !shown.Contains(m_CurEditGridID)) shown.Add(m_CurEditGridID);
            if (mgr.curPlacementObjGrid != grid) grid.EntryPlaceMode(null);
        }
        if (m_TV_AllGridInfo is { } list)
        {
            list.Count = m_PlacementGridKeyL.Count;
            list.RefreshCells();
        }
    }

    void BindGridCell(Node node, int index)
    {
        if (node.GetComponent<Sol_EditPlacementGridInfo>() is not { } cell || index >= m_PlacementGridKeyL.Count) return;
        var id = m_PlacementGridKeyL[index];
        cell.SetData(id, m_CurShowGridL?.Contains(id) ?? false, id == m_CurEditGridID, OnGridTouched, OnGridShowChanged);
    }

    void OnGridTouched(string id)
    {
        m_CurEditGridID = id;
        RefreshGridUI();
    }

    void OnGridShowChanged(string id, bool shown)
    {
        m_CurShowGridL ??= [];
        if (shown && !m_CurShowGridL.Contains(id)) m_CurShowGridL.Add(id);
        if (!shown) m_CurShowGridL.Remove(id);
        m_PlacementGridMgr?.FindGrid(id)?.Node.SetActive(shown);
        RefreshGridUI();
    }

    void OnTagTouched(EPlacementType type)
    {
        if (type == m_CurPlacementType) return;
        m_CurPlacementType = type;
        RefreshPlaceableData();
        ReloadTabs();
        ReloadPlaceables();
    }

    void OnPlaceableTouched(IPlaceableData data)
    {
        if (data == m_CurSelectPlaceableData) return;
        m_CurSelectPlaceableData = data;
        ReloadPlaceables();
    }

    // One tab a type, in the order of the types.
    void ReloadTabs()
    {
        for (var i = 0; i < m_TV_PlaceableObjTag.Length && i < m_PlacementTypeL.Count; i++)
            m_TV_PlaceableObjTag[i]?.SetData(m_PlacementTypeL[i], m_CurPlacementType, OnTagTouched);
    }

    void ReloadPlaceables()
    {
        m_PPTxt_NoPlaceables?.Node.SetActive(m_PlaceableObjL.Count == 0);
        if (m_TV_PlaceableObj is not { } list) return;
        list.Count = m_PlaceableObjL.Count;
        list.RefreshCells();
    }

    void OnCreateNewGrid()
    {
        if (m_PlacementGridMgr is not { } mgr) return;
        Pop_PlacementCreateGrid.Open()?.SetInitData(mgr, name =>
        {
            RefreshGridData();
            m_CurEditGridID = name;
            RefreshGridUI();
        }, null);
    }
}
