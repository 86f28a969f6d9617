using System.Globalization;

namespace Bluelight.Game.Data;

/// <summary>The level templates: one row per level and quality; the first row of a pair wins.</summary>
public sealed partial class PoliceTemplateCfgs
{
    readonly Dictionary<string, PoliceTemplateCfgsItem> m_LvQualityMapPoliceTempD = new(StringComparer.Ordinal);

    static string Key(long lv, string quality) => lv.ToString(CultureInfo.InvariantCulture) + "_" + quality;

    /// <summary>The template of that level and quality, or null. Misses are not remembered.</summary>
    public PoliceTemplateCfgsItem? GetTargetLvAndQualityPoliceTempCfg(long _lv, string _qualityID)
    {
        var wanted = Key(_lv, _qualityID);
        if (m_LvQualityMapPoliceTempD.TryGetValue(wanted, out var hit)) return hit;
        foreach (var row in Datas)
        {
            var key = Key(row.Lv, row.QualityID);
            m_LvQualityMapPoliceTempD.TryAdd(key, row);
            if (key == wanted) return row;
        }
        return null;
    }
}
