using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Scene;

// The edited object's actions, creating, saving, and the brushes.
public sealed partial class Window_PlacementUtils
{
    const string BrushModeRefusal = "笔刷模式下禁止使用创建功能";

    bool BrushOn => m_BuildBrushOn || m_EraserBrushOn;

    // The checks every action of the edited object makes first, in this order: a manager, then an edited object.
    void WithEdited(string failure, Action<PlacementObjContainer> act)
    {
        if (m_PlacementGridMgr is not { } mgr) { Log.w(logTag, "Placement grid mgr is null," + failure); return; }
        if (mgr.curPlaceObj is not { } obj || !obj.IsAlive()) { Log.w(logTag, "Cur placement obj is null," + failure); return; }
        act(obj);
    }

    void OnYes() => WithEdited("Place placement obj failed", obj =>
    {
        if (obj.placementGrid is { } grid && grid.PlacementObjContainerIsCanPlaceCurGrid(obj)) m_PlacementGridMgr!.Place(obj, true);
        else Log.w(logTag, "Cur grid is aready have placement obj container,Place placement obj failed");
    });

    // Forgotten first, so that the manager does not put it back on its record; then gone, placed or not.
    void OnNo() => WithEdited("Destroy placement obj failed", obj =>
    {
        m_PlacementGridMgr!.SetCurPlaceObj(null);
        if (obj.placementGrid is { } grid) grid.RemovePlacementObjContainer(obj, true);
        else Node.DestroyImmediate(obj.Node);
    });

    void BindNudge(UIButton? button, float x, float y, float z) => button.SetOnClick(() =>
        WithEdited("Place placement obj failed", obj => obj.OffsetPlaceObj(new Vector3(x, y, z) * ((obj.placementGrid?.gridSetting?.m_GridUnit ?? 1f) * 0.1f))));

    void CopyOfEdited(Func<PlacementObjInfo, string> text)
    {
        if (m_PlacementGridMgr?.curPlaceObj?.placementObjInfo is { } info) World?.GetService<InputState>()?.SetClipboard(text(info));
    }

    void OnCreateNew()
    {
        if (BrushOn) { UIMgr.ShowMessageCenter(BrushModeRefusal, 1); return; }
        if (m_CurSelectPlaceableData is not { } data) { Log.w(logTag, "Cur select placeable data is null,Create new placement obj failed"); return; }
        if (m_PlacementGridMgr is not { } mgr) { Log.w(logTag, "Placement grid mgr is null,Create new placement obj failed"); return; }
        if (mgr.curPlacementObjGrid is not { } grid) { Log.w(logTag, "Cur place mode placement obj grid is null,Create new placement obj failed"); return; }
        if (m_SceneCamera is not { } cam) { Log.w(logTag, "Scene camera is null,Create new placement obj failed"); return; }
        var middle = new Vector3(cam.PixelRect.Center, 0);
        grid.WordPosToGridIndex(grid.ScreenPosToGridPanelWordPos(middle), out var cell);
        if (grid.CreatePlacementObjContainer(data, cell, Vector3.Zero, 0) is { } made) grid.EntryPlaceMode(made);
    }

    // Saved only when it reads back whole, so that what was written is what the town will stand in; then place
    // mode ends, as after an export in any editor.
    void OnExport()
    {
        if (m_PlacementGridMgr is not { } mgr) return;
        var area = PlacementLayoutFile.Capture(mgr);
        if (SaveRefusal(mgr.insID, area) is { } refusal)
        {
            UIMgr.ShowMessageCenter("布局无法保存:" + refusal, 1);
            return;
        }
        var path = PlacementLayoutFile.PathOf(mgr.insID);
        try { PlacementLayoutFile.Save(area, path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            UIMgr.ShowMessageCenter("布局保存失败:" + e.Message, 1);
            return;
        }
        UIMgr.ShowMessageCenter("布局已保存:" + Path.GetFileName(path), 1);
        mgr.ExitPlaceMode();
    }

    static string? SaveRefusal(string areaID, PlacementInsInfo area) =>
        PlacementLayoutFile.Read(PlacementLayoutFile.Write(area), areaID, out var refusal) is { } back ? CheckLayout(areaID, back) : refusal;

    // The two brushes are one group: at most one is on; brush mode lasts while one is.
    void SetBrush(bool build, bool eraser)
    {
        (m_BuildBrushOn, m_EraserBrushOn) = (build, eraser);
        if (BrushOn) m_PlacementGridMgr?.EntryBrushMode();
        else m_PlacementGridMgr?.ExitBrushMode();
        ShowBrushes();
    }

    protected override void OnUpdate()
    {
        // The area it edits was taken down (the player left it): nothing is left to edit.
        if (m_PlacementGridMgr is not null && !m_PlacementGridMgr.IsAlive())
        {
            m_PlacementGridMgr = null;
            WindowMgr.Instance.Close(uiName);
            return;
        }
        RefreshCurEditObjUI();
        UpdateBrush();
    }

    // The edited object's panel stands over it on the screen, with its cell and ID, while no brush is on.
    void RefreshCurEditObjUI()
    {
        var mgr = m_PlacementGridMgr;
        var show = mgr is { isPlaceMode: true, curPlaceObj: { } obj } && obj.IsAlive() && !BrushOn && m_SceneCamera is not null;
        m_RTran_PlaceUtils?.SetActive(show);
        if (!show) return;
        var edited = mgr!.curPlaceObj!;
        var screen = m_SceneCamera!.WorldToScreenPoint(edited.GetCenterPos());
        if (GameMgr.Instance?.uiCamera is { } ui && m_RTran_PlaceUtils is { } panel)
        {
            // How far the object rises above its middle on the screen, so that the card clears its roof.
            var top = edited.placementObj is { } o ? m_SceneCamera.WorldToScreenPoint(o.GetBuildingTopCenterPoint()) : screen;
            panel.Position = ui.ScreenToWorldPoint(new Vector3(top.X, top.Y, 10)) with { Z = panel.Position.Z };
            var topY = panel.LocalPosition.Y;
            panel.Position = ui.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 10)) with { Z = panel.Position.Z };
            KeepActionsOnScreen(panel, Math.Max(ActionsLift, topY - panel.LocalPosition.Y + 10));
        }
        var cell = (0, 0);
        mgr.curPlacementObjGrid?.WordPosToGridIndex(edited.Node.Position, out cell);
        if (m_PPTxt_CurGridIndex is { } index) index.Text = $"X:{cell.Item1} Y:{cell.Item2}";
        if (m_PPTxt_CurPlacementObjInsID is { } id) id.Text = edited.placementObjInfo?.m_InsID ?? "";
    }

    // The card stands over its object, but never leaves the screen: near the top it hangs under the object instead,
    // so that it does not cover what it edits, and near an edge it slides along it.
    void KeepActionsOnScreen(Node point, float lift)
    {
        if (m_RTran_PlaceUtilsContent?.Rect().Rect is not { W: > 0 } area) return;
        var p = point.LocalPosition;
        var above = p.Y + lift + ActionsH <= area.YMax - 8;
        m_ActionsCard?.At(0, above ? lift : -ActionsLift - ActionsH);
        var x = Math.Clamp(p.X, area.X + ActionsW / 2 + 8, area.XMax - ActionsW / 2 - 8);
        var y = above
            ? Math.Max(p.Y, area.Y + 8 - lift)
            : Math.Clamp(p.Y, area.Y + 8 + ActionsLift + ActionsH, area.YMax - 8 + ActionsLift);
        point.LocalPosition = p with { X = x, Y = y };
    }

    void UpdateBrush()
    {
        if (World?.GetService<InputState>() is not { } input) return;
        if (input.PointerDown && BrushOn && m_PlacementGridMgr is { curPlacementObjGrid: { } grid } mgr && m_SceneCamera is not null)
        {
            // The camera holds still under a brush, so a stroke paints where it goes instead of panning.
            if (!m_IsLockCam) { mgr.LockCamPos(); m_IsLockCam = true; }
            if (m_BuildBrushOn && m_CurSelectPlaceableData is not null) TryBuild(grid, input.PointerPosition);
            if (m_EraserBrushOn) Erase(grid, input.PointerPosition);
        }
        if (input.PointerReleasedThisFrame) ReleaseBrush();
    }

    void ReleaseBrush()
    {
        if (m_IsLockCam) { m_PlacementGridMgr?.UnlockCamPos(); m_IsLockCam = false; }
        if (m_TempPlaceContainer.IsAlive()) Node.DestroyImmediate(m_TempPlaceContainer!.Node);
        m_TempPlaceContainer = null;
    }

    bool OverUI(Vector2 screen) => World?.GetService<IScreenQuery>().IsOverUI(screen) == true;

    bool OffScreen(Vector2 p) => m_SceneCamera is not { } cam || p.X <= 0 || p.Y <= 0 || p.X >= cam.PixelRect.XMax || p.Y >= cam.PixelRect.YMax;

    // A pending object follows the pointer until it may stand, is placed there, and the next frame starts another.
    void TryBuild(PlacementGrid grid, Vector2 pointer)
    {
        if (OverUI(pointer) || OffScreen(pointer)) return;
        var at = grid.ScreenPosToGridPanelWordPos(new Vector3(pointer, 0));
        grid.WordPosToGridIndex(at, out var cell);
        if (!m_TempPlaceContainer.IsAlive()) m_TempPlaceContainer = grid.CreatePlacementObjContainer(m_CurSelectPlaceableData, cell, Vector3.Zero, 0);
        if (m_TempPlaceContainer is not { } pending) return;
        pending.Node.Position = grid.GetGridWordPos(cell);
        if (grid.PlacementObjContainerIsCanPlaceCurGrid(pending))
        {
            m_PlacementGridMgr!.Place(pending, true);
            m_TempPlaceContainer = null;
        }
        else pending.Node.Position = at;
    }

    // Everything whose footprint covers the cell under the pointer goes.
    void Erase(PlacementGrid grid, Vector2 pointer)
    {
        if (OverUI(pointer)) return;
        grid.WordPosToGridIndex(grid.ScreenPosToGridPanelWordPos(new Vector3(pointer, 0)), out var cell);
        foreach (var c in grid.GetTargetAreaPlacementIns(cell, cell)) grid.RemovePlacementObjContainer(c, false);
    }

    /// <summary>Builds the area again in the layout saved last; a bad file is refused whole with its reason.</summary>
    public static void LoadSaved(string areaID)
    {
        if (ReadSaved(areaID, out var refusal) is not { } placement)
        {
            UIMgr.ShowMessageCenter("布局被拒绝:" + refusal, 1);
            return;
        }
        UseLayout(areaID, placement);
    }

    /// <summary>The layout saved for the area, when it reads whole and its owner takes it; else null and why.</summary>
    public static PlacementInsInfo? ReadSaved(string areaID, out string refusal)
    {
        if (PlacementLayoutFile.Load(PlacementLayoutFile.PathOf(areaID), areaID, out refusal) is not { } placement) return null;
        refusal = CheckLayout(areaID, placement) ?? "";
        return refusal.Length == 0 ? placement : null;
    }

    /// <summary>What the area's owner finds wrong with a layout (a piece it needs left out); null when nothing.</summary>
    public static Func<string, PlacementInsInfo, string?> CheckLayout { get => s_checkLayout.Value; set => s_checkLayout.Value = value; }
    static readonly Seam<Func<string, PlacementInsInfo, string?>> s_checkLayout = new((_, _) => null);

    /// <summary>Builds the area again in a layout, or in its shipped one for null; set by the area's owner.</summary>
    public static Action<string, PlacementInsInfo?> UseLayout { get => s_useLayout.Value; set => s_useLayout.Value = value; }
    static readonly Seam<Action<string, PlacementInsInfo?>> s_useLayout = new((_, _) => { });
}
