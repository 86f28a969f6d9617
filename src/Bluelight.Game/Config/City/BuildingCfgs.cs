using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public sealed partial class BuildingCfgsItem
{
    readonly Dictionary<long, BuildingLvCfgItem> m_BuildingLvCfgD = [];
    long m_MaxLv;

    /// <summary>The level row of that level, or null; the first row of a level wins.</summary>
    public BuildingLvCfgItem? GetTargetLvBuildingCfg(long _lv)
    {
        if (m_BuildingLvCfgD.TryGetValue(_lv, out var hit)) return hit;
        foreach (var row in BuildingLvCfg)
        {
            m_BuildingLvCfgD.TryAdd(row.Lv, row);
            if (row.Lv == _lv) return row;
        }
        return null;
    }

    /// <summary>The template of the piece at that level; "" when the piece has no such level.</summary>
    public string GetPrefabRes(long _lv) => GetTargetLvBuildingCfg(_lv)?.PrefabName ?? "";

    /// <summary>The highest level of the piece; 0 for a piece without levels.</summary>
    public long GetMaxLv() => m_MaxLv != 0 ? m_MaxLv : m_MaxLv = BuildingLvCfg.Count == 0 ? 0 : BuildingLvCfg.Max(r => r.Lv);

    public bool IsTargetTag(EPlaceableTag _tag) => PlaceableTags.Has(Tags, _tag);
}

public sealed partial class BuildingLvCfgItem : IPlaceableData
{
    string m_BuildingName = "";

    public string GetCfgID() => FID;

    /// <summary>The piece's localized name; "" when the piece is not in the table.</summary>
    public string GetName()
    {
        if (m_BuildingName.Length > 0) return m_BuildingName;
        var name = GameDataMgr.BuildingCfgs?.GetConfig(FID) is { } row ? row.NameID.ToLanguage() : "";
        return m_BuildingName = name;
    }

    public EPlacementType GetPlacementType() => EPlacementType.Building;
    public string GetPrefabRes() => PrefabName;
    public long GetLv() => Lv;
    public bool IsTargetTag(EPlaceableTag _tag) => GameDataMgr.BuildingCfgs?.GetConfig(FID)?.IsTargetTag(_tag) ?? false;
}
