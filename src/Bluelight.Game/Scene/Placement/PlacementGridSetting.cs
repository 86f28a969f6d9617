namespace Bluelight.Game.Scene;

/// <summary>The settings of one placement grid: its ID within its manager, its cells along local X and Z, the edge
/// of a cell in world units and its height above its parent.</summary>
public sealed class PlacementGridSetting
{
    public string m_ID = "";
    public int m_GridSizeX, m_GridSizeY;
    public float m_GridHeight;
    public float m_GridUnit = 1f;

    public PlacementGridSetting() { }

    /// <param name="needExport">Asked by the editor's form; a layout is never exported from the game.</param>
    public PlacementGridSetting(string id, (int X, int Y) size, float unit, float height, bool needExport = false)
    {
        _ = needExport;
        m_ID = id;
        (m_GridSizeX, m_GridSizeY) = size;
        m_GridUnit = unit;
        m_GridHeight = height;
    }

    public string id => m_ID;
    public (int X, int Y) gridSize => (m_GridSizeX, m_GridSizeY);
    public float gridUnit => m_GridUnit;
    public float gridHeight => m_GridHeight;
}

/// <summary>A grid with what stands on it, in placing order.</summary>
public sealed class PlacementGridInfo
{
    public PlacementGridSetting? m_GridSetting;
    public List<PlacementObjInfo> m_ObjInfoL = new();

    public PlacementGridInfo() { }
    public PlacementGridInfo(PlacementGridSetting? setting) => m_GridSetting = setting;
    public PlacementGridInfo(PlacementGridSetting? setting, List<PlacementObjInfo> objInfoL) : this(setting) => m_ObjInfoL = objInfoL;

    public PlacementGridSetting? gridSetting => m_GridSetting;
    public List<PlacementObjInfo> objInfoL => m_ObjInfoL;
}

/// <summary>A whole placed area, one entry a grid: the shape a stored layout would take.</summary>
public sealed class PlacementInsInfo
{
    public string m_ID = "";
    public List<PlacementGridInfo> m_PlacementGridInfoL = new();

    public PlacementInsInfo() { }
    public PlacementInsInfo(string id) => m_ID = id;

    public string id => m_ID;
    public List<PlacementGridInfo> placementGridInfoL => m_PlacementGridInfoL;
}
