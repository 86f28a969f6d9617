using System.Collections;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Scene;

/// <summary>A rectangular grid of square cells that placed containers stand on. It owns its containers: removing one
/// destroys it.</summary>
public sealed partial class PlacementGrid : GameBase
{
    public PlacementGridMgr? m_PlacementGridMgr;
    public PlacementGridSetting? m_GridSetting;
    public Node? m_PlacementObjContainerContent;
    public List<PlacementObjContainer> m_PlacementObjContainerL = new();
    public Dictionary<Data.EPlacementType, Template>? m_PlacementObjContainerTemplateD;
    public Dictionary<string, PlacementObjContainer> m_PlacementObjContainerD = new();
    /// <summary>The panel of the grid lines, on whose plane screen points are picked.</summary>
    public Node? m_GridLineTran;
    /// <summary>The highlight of the cells the edited object would take.</summary>
    public GridCellsMark? m_UseGridImg;

    public PlacementGridSetting? gridSetting => m_GridSetting;
    public Node? placementObjContainerContent => m_PlacementObjContainerContent;
    public PlacementGridMgr? placementGridMgr => m_PlacementGridMgr;
    public List<PlacementObjContainer> placementObjContainerL => m_PlacementObjContainerL;

    /// <summary>Sets the grid up for its manager: height and name from the setting, every container below it listed
    /// (inactive ones too) and loaded, then the grid registered with the manager.</summary>
    public void OnCreate(PlacementGridMgr? mgr, PlacementGridSetting? setting)
    {
        m_PlacementGridMgr = mgr;
        m_GridSetting = setting ?? new PlacementGridSetting();
        m_PlacementObjContainerTemplateD ??= new();
        Node.LocalPosition = Node.LocalPosition with { Y = m_GridSetting.m_GridHeight };
        Node.Name = m_GridSetting.m_ID;
        if (m_PlacementObjContainerContent is null)
        {
            m_PlacementObjContainerContent = new Node("Content");
            Node.AddChild(m_PlacementObjContainerContent);
        }
        m_GridLineTran ??= GridLines.Build(this);
        m_UseGridImg ??= GridCellsMark.Build(this);
        HideGridLine();
        HideUseGridImg();
        m_PlacementObjContainerL = Node.GetComponentsInChildren<PlacementObjContainer>(includeInactive: true);
        foreach (var c in m_PlacementObjContainerL)
        {
            c.OnCreate(this);
            c.LoadPlacementObjAndReset();
        }
        mgr?.AddGrid(this);
    }

    public void ShowGridLine() => m_GridLineTran?.SetActive(true);
    public void HideGridLine() => m_GridLineTran?.SetActive(false);

    public void ShowUseGridImg() => StartRoutine(IUpdateUseGridImg(), nameof(IUpdateUseGridImg));

    public void HideUseGridImg()
    {
        m_UseGridImg?.Node.SetActive(false);
        StopRoutine(nameof(IUpdateUseGridImg));
    }

    public void LockCamPos() => m_PlacementGridMgr?.LockCamPos();
    public void UnlockCamPos() => m_PlacementGridMgr?.UnlockCamPos();

    /// <summary>Makes this the manager's grid in place mode and, outside brush mode, the object the one edited.</summary>
    public void EntryPlaceMode(PlacementObjContainer? editObj)
    {
        if (m_PlacementGridMgr is not { } mgr) return;
        mgr.EntryPlaceMode(this);
        if (mgr.isBrushMode) { Log.i(logTag, "笔刷模式不能单独编辑某个对象"); return; }
        mgr.SetCurPlaceObj(editObj);
    }

    // Each frame while an object is edited: the cells it would take, green where it may stand and red where not.
    IEnumerator IUpdateUseGridImg()
    {
        while (m_PlacementGridMgr is { isPlaceMode: true, curPlaceObj: { } obj } && m_UseGridImg is { } mark)
        {
            GetPlacementObjContainerMinAndMaxGridIndex(obj, out var min, out var max);
            var a = GetGridWordPos(min);
            var b = GetGridWordPos(max);
            mark.Show(new Vector3((a.X + b.X) / 2f, Node.Position.Y, (a.Z + b.Z) / 2f),
                new Vector2(Unit * (max.X - min.X + 1), Unit * (max.Y - min.Y + 1)), PlacementObjContainerIsCanPlaceCurGrid(obj));
            yield return null;
        }
    }
}
