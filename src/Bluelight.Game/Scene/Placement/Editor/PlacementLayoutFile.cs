using System.Globalization;
using System.Text.RegularExpressions;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Bluelight.Game.Scene;

/// <summary>
/// A placed area as a JSON file of the data folder: every grid with its setting and what stands on it, in placing
/// order. The editor writes it; the area reads it back. A file is taken whole or not at all: one that does not
/// parse, that names a row the tables lack, a cell off its grid, a number that is no number, or anything
/// unexpected, is refused with the reason and changes nothing.
/// </summary>
public static partial class PlacementLayoutFile
{
    public const string FolderName = "placement";
    /// <summary>Far above any real layout; a larger file is refused before it is read.</summary>
    public const int MaxBytes = 512 * 1024;
    public const int MaxCellsAlong = 128, MaxObjects = 4096;
    const float MaxUnit = 100f, MaxHeight = 1000f;

    [GeneratedRegex("^[A-Za-z0-9_]{1,64}$", RegexOptions.CultureInvariant)]
    private static partial Regex SafeID();

    /// <summary>Where the layout of an area is kept; the area IDs are the game's own names, never typed in.</summary>
    public static string PathOf(string areaID) => Path.Combine(GamePaths.PersistentDataPath, FolderName, areaID + ".json");

    /// <summary>What the manager's grids hold now: each registered container's record, in its grid's order.</summary>
    public static PlacementInsInfo Capture(PlacementGridMgr mgr)
    {
        var area = new PlacementInsInfo(mgr.insID);
        foreach (var grid in mgr.placementGridValueL)
        {
            if (grid.gridSetting is not { } s) continue;
            var setting = new PlacementGridSetting(s.m_ID, s.gridSize, s.m_GridUnit, s.m_GridHeight);
            var objs = grid.placementObjContainerL.Where(c => c.IsAlive() && c.placementObjInfo is not null).Select(c => c.placementObjInfo!).ToList();
            area.placementGridInfoL.Add(new PlacementGridInfo(setting, objs));
        }
        return area;
    }

    public static string Write(PlacementInsInfo area) => JsonConvert.SerializeObject(ToFile(area), Formatting.Indented, Settings);

    /// <summary>Writes beside the file first and then moves it over, so a stop half way leaves the old file whole.</summary>
    public static void Save(PlacementInsInfo area, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        File.WriteAllText(temp, Write(area));
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The layout in the file, or null with the reason it was refused.</summary>
    public static PlacementInsInfo? Load(string path, string areaID, out string refusal)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) { refusal = "没有布局文件:" + path; return null; }
            if (file.Length > MaxBytes) { refusal = "布局文件过大:" + file.Length.ToString(CultureInfo.InvariantCulture); return null; }
            return Read(File.ReadAllText(path), areaID, out refusal);
        }
        catch (IOException e) { refusal = "布局文件读取失败:" + e.Message; }
        catch (UnauthorizedAccessException e) { refusal = "布局文件读取失败:" + e.Message; }
        return null;
    }

    /// <summary>The layout of the text for that area, or null with the reason it was refused.</summary>
    public static PlacementInsInfo? Read(string text, string areaID, out string refusal)
    {
        LayoutFile? file;
        try { file = JsonConvert.DeserializeObject<LayoutFile>(text, Settings); }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException or ArgumentException)
        {
            refusal = "布局文件格式错误:" + e.Message;
            return null;
        }
        if (file is null) { refusal = "布局文件为空"; return null; }
        refusal = Check(file, areaID) ?? "";
        return refusal.Length == 0 ? FromFile(file) : null;
    }

    static readonly JsonSerializerSettings Settings = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        NullValueHandling = NullValueHandling.Include,
        MaxDepth = 16,
        Culture = CultureInfo.InvariantCulture,
        Converters = { new StringEnumConverter { AllowIntegerValues = false } },
    };

    static string? Check(LayoutFile file, string areaID)
    {
        if (file.Area != areaID) return "布局不属于此区域:" + file.Area;
        if (file.Grids is not { Count: > 0 } grids) return "布局没有网格";
        var gridIDs = new HashSet<string>(StringComparer.Ordinal);
        var insIDs = new HashSet<string>(StringComparer.Ordinal);
        var count = 0;
        foreach (var g in grids)
        {
            if (g is null || !SafeID().IsMatch(g.Id ?? "")) return "网格名称不合规:" + g?.Id;
            if (!gridIDs.Add(g.Id!)) return "网格名称重复:" + g.Id;
            if (g.Cols is < 1 or > MaxCellsAlong || g.Rows is < 1 or > MaxCellsAlong) return "网格尺寸超出范围:" + g.Id;
            if (!float.IsFinite(g.Unit) || g.Unit <= 0 || g.Unit > MaxUnit) return "网格单元尺寸不合规:" + g.Id;
            if (!float.IsFinite(g.Height) || MathF.Abs(g.Height) > MaxHeight) return "网格高度不合规:" + g.Id;
            foreach (var o in g.Objects ?? [])
            {
                if (++count > MaxObjects) return "布局对象过多";
                if (CheckObj(o, g, insIDs) is { } bad) return bad;
            }
        }
        return null;
    }

    static string? CheckObj(ObjFile? o, GridFile g, HashSet<string> insIDs)
    {
        if (o is null || !SafeID().IsMatch(o.Id ?? "")) return "对象ID不合规:" + o?.Id;
        if (!insIDs.Add(o.Id!)) return "对象ID重复:" + o.Id;
        if (!Enum.IsDefined(o.Type)) return "对象类型不合规:" + o.Id;
        if (new PlacementObjInfo("", o.Cfg ?? "", 1, o.Type, (0, 0), default, 0).GetMaxLv() < 1) return "对象配置不存在:" + o.Cfg;
        if (o.Cell is not [var x, var y] || x < 0 || x >= g.Cols || y < 0 || y >= g.Rows) return "对象格子超出网格:" + o.Id;
        var reach = g.Unit * Math.Max(g.Cols, g.Rows);
        if (o.Offset is not [var ox, var oy, var oz] || !Near(ox, reach) || !Near(oy, reach) || !Near(oz, reach)) return "对象偏移不合规:" + o.Id;
        if (!float.IsFinite(o.Rotation)) return "对象旋转不合规:" + o.Id;
        return null;
    }

    static bool Near(float v, float reach) => float.IsFinite(v) && MathF.Abs(v) <= reach;

    static LayoutFile ToFile(PlacementInsInfo area) => new()
    {
        Area = area.id,
        Grids = [.. area.placementGridInfoL.Where(g => g.gridSetting is not null).Select(g => new GridFile
        {
            Id = g.gridSetting!.m_ID, Cols = g.gridSetting.m_GridSizeX, Rows = g.gridSetting.m_GridSizeY,
            Unit = g.gridSetting.m_GridUnit, Height = g.gridSetting.m_GridHeight,
            Objects = [.. g.objInfoL.Select(o => new ObjFile
            {
                Id = o.m_InsID, Cfg = o.m_CfgID, Type = o.m_PlacementType, Cell = [o.m_GridIndexX, o.m_GridIndexY],
                Offset = [o.m_OffsetX, o.m_OffsetY, o.m_OffsetZ], Rotation = o.m_Rotation,
            })],
        })],
    };

    // Levels are not kept: a placed object stands at the level the event's record gives it.
    static PlacementInsInfo FromFile(LayoutFile file)
    {
        var area = new PlacementInsInfo(file.Area!);
        foreach (var g in file.Grids!.OfType<GridFile>())
        {
            var setting = new PlacementGridSetting(g.Id!, (g.Cols, g.Rows), g.Unit, g.Height);
            var objs = (g.Objects ?? []).Select(o => new PlacementObjInfo(o!.Id!, o.Cfg!, 1, o.Type, (o.Cell![0], o.Cell[1]),
                new System.Numerics.Vector3(o.Offset![0], o.Offset[1], o.Offset[2]), o.Rotation)).ToList();
            area.placementGridInfoL.Add(new PlacementGridInfo(setting, objs));
        }
        return area;
    }

    // The file's own shape: plain names, and nothing the records compute.
    sealed class LayoutFile
    {
        [JsonProperty("area", Required = Required.Always)] public string? Area;
        [JsonProperty("grids", Required = Required.Always)] public List<GridFile?>? Grids;
    }

    sealed class GridFile
    {
        [JsonProperty("id", Required = Required.Always)] public string? Id;
        [JsonProperty("cols", Required = Required.Always)] public int Cols;
        [JsonProperty("rows", Required = Required.Always)] public int Rows;
        [JsonProperty("unit", Required = Required.Always)] public float Unit;
        [JsonProperty("height")] public float Height;
        [JsonProperty("objects")] public List<ObjFile?>? Objects;
    }

    sealed class ObjFile
    {
        [JsonProperty("id", Required = Required.Always)] public string? Id;
        [JsonProperty("cfg", Required = Required.Always)] public string? Cfg;
        [JsonProperty("type", Required = Required.Always)] public EPlacementType Type;
        [JsonProperty("cell", Required = Required.Always)] public int[]? Cell;
        [JsonProperty("offset")] public float[]? Offset = [0, 0, 0];
        [JsonProperty("rotation")] public float Rotation;
    }
}
