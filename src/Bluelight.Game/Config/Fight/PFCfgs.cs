using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public sealed partial class PFCfgsItem
{
    /// <summary>The equipment of that exact ID, or null.</summary>
    public PFEquipCfgsItem? FindEquipCfg(string equipID) => PFEquipCfgs.FirstOrDefault(e => e.ID == equipID);

    /// <summary>The money paid to build the force; zero when empty.</summary>
    public BigNumber GetBuildCost() => new(BuildCost);

    public PFTypeCfgsItem? GetPFTypeCfg() => GameDataMgr.PFTypeCfgs?.GetConfig(Type);

    public string GetPFTypeIconRes() => GetPFTypeCfg()?.IconRes ?? "";

    /// <summary>The tint of the force's bubbles; white when the force's type has no row.</summary>
    public Color GetPFTypeColor() => GetPFTypeCfg() is { } type ? Color.Parse(type.Color) : Color.White;
}

public sealed partial class PFEquipCfgsItem
{
    int m_Maxlv = -1;
    readonly Dictionary<int, PFEquipLvCfgItem> m_LvMapCfgCfgDic = [];
    readonly Dictionary<int, BigNumber> m_LvMapPlaceRwdDic = [];

    /// <summary>The highest level among the level rows.</summary>
    public int GetMaxLv() => m_Maxlv >= 0 ? m_Maxlv : m_Maxlv = PFEquipLvCfg.Count == 0 ? -1 : PFEquipLvCfg.Max(r => r.Lv);

    /// <summary>The level row of exactly that level, or null; the first row of a level wins.</summary>
    public PFEquipLvCfgItem? FindLvCfg(int lv)
    {
        if (m_LvMapCfgCfgDic.TryGetValue(lv, out var hit)) return hit;
        foreach (var row in PFEquipLvCfg)
        {
            m_LvMapCfgCfgDic.TryAdd(row.Lv, row);
            if (row.Lv == lv) return row;
        }
        return null;
    }

    // Levels above the last row answer with the last row, so screens can show "next level" at the top.
    PFEquipLvCfgItem? Clamped(int lv) => FindLvCfg(Math.Min(lv, GetMaxLv()));

    /// <summary>The equipment's name at the level (clamped to the highest), in the current language.</summary>
    public string GetEquipLvName(int lv) => Clamped(lv)?.NameID.ToLanguage() ?? "";

    /// <summary>The idle income the equipment adds at the level; zero below 1.</summary>
    public BigNumber GetEquipLvPlaceRwd(int lv)
    {
        if (m_LvMapPlaceRwdDic.TryGetValue(lv, out var stored)) return stored;
        if (lv < 1 || Clamped(lv) is not { } row) return BigNumber.zero;
        return m_LvMapPlaceRwdDic[lv] = new BigNumber(row.PlaceAward);
    }

    /// <summary>Seconds the equipment takes off each case of its force at the level; 0 below 1.</summary>
    public int GetCaseEquipLvSubTime(int lv) => lv < 1 ? 0 : Clamped(lv)?.SubCaseDur ?? 0;

    /// <summary>Ability points the equipment gives at the level; 0 below 1.</summary>
    public int GetAbility(int lv) => lv < 1 ? 0 : Clamped(lv)?.Ability ?? 0;

    /// <summary>The price of reaching exactly this level; zero without its row.</summary>
    public BigNumber GetUpLvCost(int lv) => FindLvCfg(lv) is { } row ? new BigNumber(row.Price) : BigNumber.zero;
}

public sealed partial class PFEquipLvCfgItem
{
    EPFEquipAffect m_PFEquipAffect;

    public EPFEquipAffect pfEquipAffect =>
        m_PFEquipAffect != EPFEquipAffect.None ? m_PFEquipAffect : m_PFEquipAffect = CfgEnum.Parse<EPFEquipAffect>(AffectType);
}
