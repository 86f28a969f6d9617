/*
 * Builds placement grids under the manager's node and takes them down again. The overloads taking
 * a setting or loose values funnel into the one taking a record, which instantiates the shared
 * template, while the prefab overload builds a grid that carries its own setting. Both paths
 * refuse an empty ID, hand back the existing grid when the ID is taken, and register through the
 * grid's OnCreate, which calls AddGrid. Removal drops the dictionary entry before destroying the
 * node.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Scene;

// Grids made at run time (the editor's "new grid") and removed.
public sealed partial class PlacementGridMgr
{
    public PlacementGrid? GetANewPlacementGrid()
    {
        // A failed load leaves the field null, so the next call tries again; a successful one is
        // reused.
        m_PlacementGridTemplate ??= ABLoadHelper.LoadGo(PlacementContainerTemplates.GridName);
        if (m_PlacementGridTemplate is null)
        {
            Log.e(logTag, "Placement grid load failed");
            Log.e(logTag, "Create new placement grid failed");
            return null;
        }
        return m_PlacementGridTemplate.Instantiate(Node).GetComponent<PlacementGrid>();
    }

    public PlacementGrid? CreateGrid(PlacementGridInfo? info)
    {
        if (info is null) { Log.e(logTag, "Placement grid info is null,Create placement grid failed"); return null; }
        if (info.gridSetting is not { } setting) { Log.e(logTag, "Placement grid setting is null,Create placement grid failed"); return null; }
        if (setting.m_ID.Length == 0) { Log.e(logTag, "Placement grid setting name is null,Create placement grid failed"); return null; }
        // The existing grid comes back as it stands: neither the new setting nor the records in
        // info are applied to it.
        if (FindGrid(setting.m_ID) is { } existing)
        {
            Log.e(logTag, "named [" + setting.m_ID + "] placement grid is aready have,Create placement grid failed");
            return existing;
        }
        if (GetANewPlacementGrid() is not { } grid) return null;
        // OnCreate must come first: it gives the grid the manager that LoadPlaceObjInfo places
        // through and the setting that cell positions are computed from.
        grid.OnCreate(this, setting);
        grid.LoadPlaceObjInfo(info.objInfoL);
        return grid;
    }

    public PlacementGrid? CreateGrid(PlacementGridSetting? setting)
    {
        if (setting is null) { Log.e(logTag, "PlacementGridSetting is null"); return null; }
        return CreateGrid(new PlacementGridInfo(setting, []));
    }

    public PlacementGrid? CreateGrid(string name, (int X, int Y) gridSize, float gridUnit, float gridHeight, bool needExportCfg)
    {
        if (string.IsNullOrEmpty(name)) { Log.e(logTag, "Create placementGrid name not allowed null"); return null; }
        // With a size of 0 every point would count as outside the grid and be clamped to index 0;
        // 1 by 1 is the smallest grid accepted.
        if (gridSize.X < 1 || gridSize.Y < 1) { Log.e(logTag, "Create placementGrid size x or y must be lager than zero"); return null; }
        // Cell lookup divides by the unit.
        if (gridUnit <= 0) { Log.e(logTag, "Create placementGrid gridUnit must be lager than zero"); return null; }
        return CreateGrid(new PlacementGridSetting(name, gridSize, gridUnit, gridHeight, needExportCfg));
    }

    public PlacementGrid? CreateGrid(string gridPrefabResName)
    {
        var what = "named " + gridPrefabResName + " grid prefab";
        if (ABLoadHelper.LoadGo(gridPrefabResName) is not { } template) { Log.e(logTag, what + " is missing,Create placement grid failed"); return null; }
        var node = template.Build();
        if (node.GetComponent<PlacementGrid>() is not { } grid) { Log.e(logTag, what + " is missing component 'PlacementGrid',Create placement grid failed"); return null; }
        if (grid.gridSetting is not { } setting) { Log.e(logTag, what + " grid setting is null,Create placement grid failed"); return null; }
        if (setting.m_ID.Length == 0) { Log.e(logTag, "Placement grid setting name is null,Create placement grid failed"); return null; }
        if (FindGrid(setting.m_ID) is { } existing)
        {
            Log.e(logTag, "named [" + setting.m_ID + "] placement grid is aready have,Create placement grid failed");
            return existing;
        }
        Node.AddChild(node);
        // No records are loaded here; OnCreate lists and loads the containers already below the
        // prefab's grid.
        grid.OnCreate(this, setting);
        return grid;
    }

    public void RemoveGrid(PlacementGrid? grid, bool isImmed)
    {
        if (grid is null) { Log.e(logTag, "Remove placementGrid target grid not allowed null"); return; }
        // The node's name serves as the key because OnCreate sets it to the setting's ID, so
        // renaming the node later would leave the entry behind.
        m_PlacementGridD.Remove(grid.Node.Name);
        if (isImmed) Node.DestroyImmediate(grid.Node);
        else Node.Destroy(grid.Node);
    }

    public void RemoveGrid(string id, bool isImmed)
    {
        if (FindGrid(id) is { } grid) RemoveGrid(grid, isImmed);
    }

    public void ClearGrid()
    {
        // Iterates over a copy, since RemoveGrid takes entries out of the dictionary.
        foreach (var grid in m_PlacementGridD.Values.ToList()) RemoveGrid(grid, false);
    }
}
