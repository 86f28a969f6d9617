using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>What stands on a placement grid: a container that holds one placed object, keeps the record of what
/// stands where, snaps to cells and passes taps on.</summary>
public abstract partial class PlacementObjContainer : GameBase
{
    public SceneButton? m_SceneBtn;
    public bool m_IsLockCamPos;
    public bool m_IsLaunchEntryEditModeTimer;
    public bool m_IsPauseAnim;
    public PlacementObjInfo? m_PlacementObjInfo;
    public PlacementGrid? m_PlacementGrid;
    public Action<PlacementObjContainer>? m_OnClick;
    public List<Collider> m_AllColloderL = new();

    public SceneButton? sceneBtn => m_SceneBtn;
    public PlacementObjInfo? placementObjInfo => m_PlacementObjInfo;
    public PlacementGrid? placementGrid => m_PlacementGrid;
    public bool isPauseAnim => m_IsPauseAnim;
    public abstract PlacementObj? placementObj { get; }

    public void SetPlacementObjInfo(PlacementObjInfo? info) => m_PlacementObjInfo = info;

    /// <summary>Wires the scene button to the touch handlers and joins the grid.</summary>
    public virtual void OnCreate(PlacementGrid? grid)
    {
        if (m_SceneBtn is { } btn)
        {
            btn.m_OnDown.RemoveAllListeners();
            btn.m_OnUp.RemoveAllListeners();
            btn.m_OnDrag.RemoveAllListeners();
            btn.m_OnDown.AddListener(OnPointerDown);
            btn.m_OnUp.AddListener(OnPointerUp);
            btn.m_OnDrag.AddListener(OnPointerDrag);
            btn.SetOnClick(OnClick);
        }
        m_PlacementGrid = grid;
        m_IsLockCamPos = false;
        m_IsLaunchEntryEditModeTimer = false;
        m_IsPauseAnim = false;
    }

    public virtual void DestroyGo() => m_PlacementGrid?.RemovePlacementObjContainer(this, false);

    public abstract void LoadPlacementObj();
    public abstract void ChangePlacementObj(PlacementObj? obj);

    /// <summary>The level in force: the event record's level for this instance (1 when it stores none), or 0
    /// without a running occurrence; then the object of that level, set on its cell.</summary>
    public void LoadPlacementObjAndReset()
    {
        if (m_PlacementObjInfo is null) return;
        var now = GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();
        m_PlacementObjInfo.ChangeLv(now?.GetTargetPlacementObjLv(m_PlacementObjInfo.m_InsID) ?? 0);
        LoadPlacementObj();
        ResetCurPlacementState();
    }

    /// <summary>Back to the record: the centre of its cell, and the object at its offset and turn.</summary>
    public virtual void ResetCurPlacementState()
    {
        if (m_PlacementObjInfo is null) return;
        if (m_PlacementGrid is { } grid) Node.Position = grid.GetGridWordPos(m_PlacementObjInfo.gridIndex);
        Node.LocalRotation = Quaternion.Identity;
        if (placementObj is not { } obj || !obj.IsAlive()) return;
        obj.ReInit(this);
        obj.Node.LocalPosition = m_PlacementObjInfo.offset;
        obj.Node.LocalEulerAngles = new Vector3(0, m_PlacementObjInfo.m_Rotation, 0);
    }

    /// <summary>Records where the container stands now: the cell under it and the object's offset and turn.</summary>
    public virtual void SetPlacementObjInfoWithCurState()
    {
        if (m_PlacementObjInfo is not { } old) return;
        var cell = (0, 0);
        m_PlacementGrid?.WordPosToGridIndex(Node.Position, out cell);
        var obj = placementObj is { } o && o.IsAlive() ? o : null;
        var offset = obj?.Node.LocalPosition ?? Vector3.Zero;
        var turn = obj is null ? 0f : ((obj.Node.LocalEulerAngles.Y % 360f) + 360f) % 360f;
        m_PlacementObjInfo = new PlacementObjInfo(old.m_InsID, old.m_CfgID, old.m_lv, old.m_PlacementType, cell, offset, turn);
    }

    public virtual void RotationAroundYPlaceObj(float degrees)
    {
        if (placementObj is { } o && o.IsAlive()) o.Node.LocalEulerAngles += new Vector3(0, degrees, 0);
    }

    public virtual void OffsetPlaceObj(Vector3 offset)
    {
        if (placementObj is { } o && o.IsAlive()) o.Node.LocalPosition += offset;
    }

    /// <summary>Footprint bounds in the object's frame: its box less its own position, moved by the adjustment.</summary>
    public virtual float GetLocalXInGridMinPos(float adjust) => Bound(o => o.center.X - o.Node.LocalPosition.X - o.size.X / 2f + adjust);
    public virtual float GetLocalXInGridMaxPos(float adjust) => Bound(o => o.center.X - o.Node.LocalPosition.X + o.size.X / 2f + adjust);
    public virtual float GetLocalZInGridMinPos(float adjust) => Bound(o => o.center.Z - o.Node.LocalPosition.Z - o.size.Z / 2f + adjust);
    public virtual float GetLocalZInGridMaxPos(float adjust) => Bound(o => o.center.Z - o.Node.LocalPosition.Z + o.size.Z / 2f + adjust);

    float Bound(Func<PlacementObj, float> of) => placementObj is { } o && o.IsAlive() ? of(o) : 0f;

    /// <summary>The placed object's box centre in world space, or the container's position without one.</summary>
    public virtual Vector3 GetCenterPos() => placementObj is { } o && o.IsAlive() ? Vector3.Transform(o.center, o.Node.WorldMatrix) : Node.Position;

    public virtual Vector3 GetCenterBottomPos() => placementObj is { } o && o.IsAlive() ? o.GetBuildingBottomCenterPoint() : Node.Position;

    /// <summary>Turns the colliders of the container's active parts on or off.</summary>
    public virtual void SetClickAreaEnabled(bool enabled)
    {
        m_AllColloderL = Node.GetComponentsInChildren<Collider>();
        foreach (var c in m_AllColloderL) c.Enabled = enabled;
    }

    public void SetIsPauseAnim(bool status)
    {
        if (status == m_IsPauseAnim || placementObj is not { } o || !o.IsAlive()) return;
        m_IsPauseAnim = status;
        o.OnPauseAnimStatusChanged();
    }

    /// <summary>Stores the next level in the event record, when the row has it; the object is reloaded elsewhere.</summary>
    public void UpLvAreaPlacementObj()
    {
        if (m_PlacementObjInfo is not { } info) return;
        var next = info.m_lv + 1;
        if (next > info.GetMaxLv() || next < 1) return;
        if (GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData() is not { } now) return;
        now.SetTargetPlacementObjLv(info.m_InsID, next);
        GameDataMgr._DeDrugUserData.SaveData();
    }
}
