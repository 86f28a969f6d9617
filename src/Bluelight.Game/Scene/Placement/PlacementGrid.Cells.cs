using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Scene;

// Cells: the grid's local origin is its centre; local X grows with the X index and local Z with the Y index.
public sealed partial class PlacementGrid
{
    float Unit => m_GridSetting?.m_GridUnit ?? 1f;
    int SizeX => m_GridSetting?.m_GridSizeX ?? 0;
    int SizeY => m_GridSetting?.m_GridSizeY ?? 0;

    /// <summary>The cell under a world point, clamped into the grid; true when it had to be clamped.</summary>
    public bool WordPosToGridIndex(Vector3 worldPos, out (int X, int Y) index)
    {
        var local = Node.InverseTransformPoint(worldPos);
        var u = Unit;
        var raw = ((int)MathF.Floor((local.X + u / 2f * SizeX) / u), (int)MathF.Floor((local.Z + u / 2f * SizeY) / u));
        return AdjustIndexInTheGrid(raw, out index);
    }

    /// <summary>The world centre of a cell (clamped first).</summary>
    public Vector3 GetGridWordPos((int X, int Y) index)
    {
        AdjustIndexInTheGrid(index, out var i);
        var u = Unit;
        return Node.TransformPoint(new Vector3(u / 2f + u * i.X - u / 2f * SizeX, 0, u / 2f + u * i.Y - u / 2f * SizeY));
    }

    /// <summary>The world point of the grid's plane under a screen point, through the manager's camera; the world
    /// origin when the ray misses.</summary>
    public Vector3 ScreenPosToGridPanelWordPos(Vector3 screenPos)
    {
        var cam = m_PlacementGridMgr?.renderCam;
        var plane = new Plane(Vector3.UnitY, -(m_GridLineTran ?? Node).Position.Y);
        return cam is not null && cam.ScreenPointToPlane(new Vector2(screenPos.X, screenPos.Y), plane, out var p) ? p : Vector3.Zero;
    }

    bool AdjustIndexInTheGrid((int X, int Y) index, out (int X, int Y) adjusted)
    {
        if (index.X >= 0 && index.X < SizeX && index.Y >= 0 && index.Y < SizeY) { adjusted = index; return false; }
        adjusted = (Math.Clamp(index.X, 0, Math.Max(0, SizeX - 1)), Math.Clamp(index.Y, 0, Math.Max(0, SizeY - 1)));
        Log.i(logTag, $"下标为:({index.X}, {index.Y})的网格超出范围,更正为({adjusted.X}, {adjusted.Y})");
        return true;
    }

    /// <summary>The cells a container's box covers, inset by a tenth of a cell so a box ending on a border keeps off
    /// the next cell; true when the footprint leaves the grid.</summary>
    bool GetPlacementObjContainerMinAndMaxGridIndex(PlacementObjContainer container, out (int X, int Y) min, out (int X, int Y) max)
    {
        var a = Unit * 0.1f;
        Vector3 c0 = Vector3.Zero, c1 = Vector3.Zero;
        if (container.placementObj is { } obj && obj.IsAlive())
        {
            var local0 = new Vector3(container.GetLocalXInGridMinPos(a), 0, container.GetLocalZInGridMinPos(a));
            var local1 = new Vector3(container.GetLocalXInGridMaxPos(-a), 0, container.GetLocalZInGridMaxPos(-a));
            c0 = obj.Node.TransformPoint(local0);
            c1 = obj.Node.TransformPoint(local1);
        }
        var out0 = WordPosToGridIndex(c0, out var i0);
        var out1 = WordPosToGridIndex(c1, out var i1);
        min = (Math.Min(i0.X, i1.X), Math.Min(i0.Y, i1.Y));
        max = (Math.Max(i0.X, i1.X), Math.Max(i0.Y, i1.Y));
        return out0 || out1;
    }

    static bool Overlap((int X, int Y) minA, (int X, int Y) maxA, (int X, int Y) minB, (int X, int Y) maxB) =>
        Math.Max(minA.X, minB.X) <= Math.Min(maxA.X, maxB.X) && Math.Max(minA.Y, minB.Y) <= Math.Min(maxA.Y, maxB.Y);

    /// <summary>Whether the container may stand where it is: inside the grid and on no other's cells.</summary>
    public bool PlacementObjContainerIsCanPlaceCurGrid(PlacementObjContainer target)
    {
        if (GetPlacementObjContainerMinAndMaxGridIndex(target, out var min, out var max)) return false;
        return GetConflictPlacementIns(target, min, max).Count == 0;
    }

    public List<PlacementObjContainer> GetConflictPlacementIns(PlacementObjContainer target)
    {
        GetPlacementObjContainerMinAndMaxGridIndex(target, out var min, out var max);
        return GetConflictPlacementIns(target, min, max);
    }

    List<PlacementObjContainer> GetConflictPlacementIns(PlacementObjContainer target, (int X, int Y) min, (int X, int Y) max)
    {
        var hits = new List<PlacementObjContainer>();
        foreach (var other in m_PlacementObjContainerL)
        {
            if (other == target) continue;
            GetPlacementObjContainerMinAndMaxGridIndex(other, out var omin, out var omax);
            if (Overlap(min, max, omin, omax)) hits.Add(other);
        }
        return hits;
    }

    /// <summary>Every container whose footprint reaches into the inclusive rectangle of cells.</summary>
    public List<PlacementObjContainer> GetTargetAreaPlacementIns((int X, int Y) min, (int X, int Y) max)
    {
        var hits = new List<PlacementObjContainer>();
        foreach (var c in m_PlacementObjContainerL)
        {
            GetPlacementObjContainerMinAndMaxGridIndex(c, out var cmin, out var cmax);
            if (Overlap(min, max, cmin, cmax)) hits.Add(c);
        }
        return hits;
    }

    /// <summary>Every container whose recorded cell lies in the inclusive rectangle.</summary>
    public List<PlacementObjContainer> GetAllPlacementObjContainerInArea((int X, int Y) min, (int X, int Y) max) =>
        m_PlacementObjContainerL.Where(c => c.placementObjInfo is { } i
            && i.m_GridIndexX >= min.X && i.m_GridIndexX <= max.X && i.m_GridIndexY >= min.Y && i.m_GridIndexY <= max.Y).ToList();

    public void ReloadAreaPlacementObj((int X, int Y) min, (int X, int Y) max)
    {
        foreach (var c in GetAllPlacementObjContainerInArea(min, max)) c.LoadPlacementObjAndReset();
    }

    public void UpLvAreaPlacementObj((int X, int Y) min, (int X, int Y) max)
    {
        foreach (var c in GetAllPlacementObjContainerInArea(min, max)) c.UpLvAreaPlacementObj();
    }

    public void SetAllPlacementObjClickAreaStateExceptTarget(PlacementObjContainer? target, bool state)
    {
        foreach (var c in m_PlacementObjContainerL)
            if (c != target) c.SetClickAreaEnabled(state);
    }
}
