using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Scene;

// Place mode: a current grid with its lines shown and the editor open; within it one object being edited. Only
// developer paths enter it.
public sealed partial class PlacementGridMgr
{
    /// <summary>Opens the editor for a manager and its camera; set by the editor when it is present.</summary>
    public static Action<PlacementGridMgr, Camera?> OpenEditor { get => s_openEditor.Value; set => s_openEditor.Value = value; }
    static readonly Seam<Action<PlacementGridMgr, Camera?>> s_openEditor = new((_, _) => { });

    /// <summary>Closes the editor when it is open.</summary>
    public static Action CloseEditor { get => s_closeEditor.Value; set => s_closeEditor.Value = value; }
    static readonly Seam<Action> s_closeEditor = new(() => { });

    public void EntryPlaceMode(PlacementGrid? grid)
    {
        SetCurPlacementObjGrid(grid);
        m_IsPlaceMode = true;
    }

    public void ExitPlaceMode()
    {
        if (!m_IsPlaceMode) return;
        m_IsPlaceMode = false;
        SetCurPlacementObjGrid(null);
    }

    public void EntryBrushMode() => m_IsBrushMode = true;
    public void ExitBrushMode() => m_IsBrushMode = false;

    public void SetCurPlacementObjGrid(PlacementGrid? grid)
    {
        if (m_CurPlacementObjGrid.IsAlive())
        {
            SetCurPlaceObj(null);
            m_CurPlacementObjGrid!.HideGridLine();
            UnlockCamPos();
        }
        m_CurPlacementObjGrid = grid;
        if (grid is not null)
        {
            grid.ShowGridLine();
            OpenEditor(this, m_RenderCam);
        }
        else CloseEditor();
    }

    /// <summary>Edits another object: one never placed is destroyed, one placed goes back to its record.</summary>
    public void SetCurPlaceObj(PlacementObjContainer? container)
    {
        if (m_CurPlacementObjGrid is not { } grid)
        {
            Log.w(logTag, "Cur edit placement obj grid is null,Set edit placement obj failed");
            return;
        }
        if (m_CurPlaceObj.IsAlive())
        {
            var old = m_CurPlaceObj!;
            if (old.placementGrid?.FindPlacementObjContainer(old.placementObjInfo?.m_InsID) != old) Node.DestroyImmediate(old.Node);
            else old.ResetCurPlacementState();
        }
        m_CurPlaceObj = container;
        if (container is not null)
        {
            grid.ShowUseGridImg();
            SetAllPlacementObjClickAreaStateExceptTarget(container, false);
        }
        else
        {
            grid.HideUseGridImg();
            SetAllPlacementObjClickAreaStateExceptTarget(null, true);
        }
    }
}
