/*
 * Turns pointer events from the scene button, wired in OnCreate, into clicks, edit mode and
 * dragging. A press starts the hold routine, which a release or an early drag stops; if it runs
 * out, the grid enters place mode with this container. Dragging moves only the node, while the
 * record changes in SetPlacementObjInfoWithCurState.
 */
using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Scene;

// Taps pass to the click callback; in a developer build a two-second hold puts the container into edit, where it
// follows the pointer cell by cell.
public abstract partial class PlacementObjContainer
{
    /// <summary>
    /// Start and stop must use the same key, or the hold could not be cancelled.
    /// </summary>
    const string HoldRoutine = nameof(IEntryEditModeTimer);

    PlacementGridMgr? Mgr => m_PlacementGrid?.placementGridMgr;
    bool IsEdited => Mgr is { } m && m.curPlaceObj == this;

    public virtual void OnPointerDown()
    {
        if (Mgr is not { } mgr) return;
        if (!mgr.isPlaceMode || (mgr.curPlaceObj is { } other && other != this)) EntryEditModeTimer();
        if (!IsEdited) return;
        mgr.LockCamPos();
        m_IsLockCamPos = true;
    }

    public virtual void OnPointerUp()
    {
        ExitEditModeTimer();
        if (!m_IsLockCamPos) return;
        Mgr?.UnlockCamPos();
        m_IsLockCamPos = false;
    }

    public virtual void OnPointerDrag(Vector3 screenPos)
    {
        if (Mgr is not { } mgr) return;
        // Outside place mode a drag cancels the hold, so only a still press enters edit.
        if (!mgr.isPlaceMode) ExitEditModeTimer();
        if (!IsEdited || m_PlacementGrid is not { } grid) return;
        grid.WordPosToGridIndex(grid.ScreenPosToGridPanelWordPos(screenPos), out var cell);
        Node.Position = grid.GetGridWordPos(cell);
    }

    public virtual void OnClick() => m_OnClick?.Invoke(this);

    public void SetOnClickCall(Action<PlacementObjContainer>? call) => m_OnClick = call;

    public virtual void EntryEditModeTimer()
    {
        if (!Tools.IsDev()) return;
        StartRoutine(IEntryEditModeTimer(), HoldRoutine);
    }

    public virtual void ExitEditModeTimer()
    {
        if (!Tools.IsDev() || !m_IsLaunchEntryEditModeTimer) return;
        StopRoutine(HoldRoutine);
        m_IsLaunchEntryEditModeTimer = false;
    }

    protected virtual IEnumerator IEntryEditModeTimer()
    {
        m_IsLaunchEntryEditModeTimer = true;
        yield return new WaitSeconds(2f);
        Mgr?.LockCamPos();
        // The press came before edit mode and took no lock, so the flag is set here for
        // OnPointerUp to release the camera.
        m_IsLockCamPos = true;
        m_PlacementGrid?.EntryPlaceMode(this);
        m_IsLaunchEntryEditModeTimer = false;
    }
}
