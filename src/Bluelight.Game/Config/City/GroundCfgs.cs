using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public sealed partial class GroundCfgsItem
{
    readonly Dictionary<long, GroundLvCfgItem> m_GroundLvCfgD = [];
    long m_MaxLv;

    /// <summary>The level row of that level, or null; the first row of a level wins.</summary>
    public GroundLvCfgItem? GetTargetLvGroundCfg(long _lv)
    {
        if (m_GroundLvCfgD.TryGetValue(_lv, out var hit)) return hit;
        foreach (var row in GroundLvCfg)
        {
            m_GroundLvCfgD.TryAdd(row.Lv, row);
            if (row.Lv == _lv) return row;
        }
        return null;
    }

    /// <summary>The template of the piece at that level; "" when the piece has no such level.</summary>
    public string GetPrefabRes(long _lv) => GetTargetLvGroundCfg(_lv)?.PrefabName ?? "";

    /// <summary>The highest level of the piece; 0 for a piece without levels.</summary>
    public long GetMaxLv() => m_MaxLv != 0 ? m_MaxLv : m_MaxLv = GroundLvCfg.Count == 0 ? 0 : GroundLvCfg.Max(r => r.Lv);

    public bool IsTargetTag(EPlaceableTag _tag) => PlaceableTags.Has(Tags, _tag);
}

public sealed partial class GroundLvCfgItem : IPlaceableData
{
    string m_GroundName = "";

    public string GetCfgID() => FID;

    /// <summary>The piece's localized name; "" when the piece is not in the table.</summary>
    public string GetName()
    {
        if (m_GroundName.Length > 0) return m_GroundName;
        var name = GameDataMgr.GroundCfgs?.GetConfig(FID) is { } row ? row.NameID.ToLanguage() : "";
        return m_GroundName = name;
    }

    public EPlacementType GetPlacementType() => EPlacementType.Ground;
    public string GetPrefabRes() => PrefabName;
    public long GetLv() => Lv;
    public bool IsTargetTag(EPlaceableTag _tag) => GameDataMgr.GroundCfgs?.GetConfig(FID)?.IsTargetTag(_tag) ?? false;
}
