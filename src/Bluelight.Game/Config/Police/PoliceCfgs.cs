/*
 * Filters and looks up officer rows, and lets one row answer for its looks, stats, costs and
 * skills by following its IDs into the other tables held by GameDataMgr. Stats depend on a level
 * the caller passes in, which Template joins with the row's QualityID to find the level row. Rank
 * and skill level answers are delegated to PoliceRows, with the rank results cached in the row. A
 * missing table or row gives a null, empty or default answer instead of an exception.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Player;
using Bluelight.Game.Police;

namespace Bluelight.Game.Data;

/// <summary>The officers the player collects as cards.</summary>
public sealed partial class PoliceCfgs
{
    /// <summary>Every officer that is not old (not named by the settings' old-officer list), in file order.</summary>
    public List<PoliceCfgsItem> GetNotOldPolice()
    {
        var old = new HashSet<string>(StringComparer.Ordinal);
        // Only an entry with a colon counts, and the part before the first one is the officer ID:
        // "P1:3" excludes P1, while a bare "P1" excludes nobody.
        foreach (var entry in GameDataMgr.GameSettings?.data?.DefaultOldPoliceIDs ?? [])
            if (!string.IsNullOrEmpty(entry) && entry.Split(':') is { Length: >= 2 } parts) old.Add(parts[0]);
        return GetListCopy().Where(r => !old.Contains(r.ID)).ToList();
    }

    public List<PoliceCfgsItem> GetNotOldQualityPolice(string _qualityID) =>
        GetNotOldPolice().Where(r => string.Equals(r.QualityID, _qualityID, StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Scans the rows in file order, so the first officer wins if two share the same debris.
    /// </summary>
    public string? GetPoliceIdByDebrisID(string debrisID) =>
        datas.FirstOrDefault(r => string.Equals(r.CompoundCostDebrisID, debrisID, StringComparison.Ordinal))?.ID;

    public string? GetPoliceIdByMapCardID(string mapCardID) =>
        datas.FirstOrDefault(r => string.Equals(r.MapCardID, mapCardID, StringComparison.Ordinal))?.ID;

    public string? GetPoliceQualityID(string ID) => GetConfig(ID)?.QualityID;
}

/// <summary>One officer: role, quality, rank template, debris and card goods, skills and rank-up costs.</summary>
public sealed partial class PoliceCfgsItem : IPolice_Base, IPolice_Case, IPolice_Fight
{
    /// <summary>
    /// Filled for all ranks at once by PoliceRows.RankCosts on the first miss, then handed out by
    /// reference, so a caller that edits a list changes later answers.
    /// </summary>
    readonly Dictionary<long, List<UpRankCostCardItem>> m_RankMapUpCostCardD = new();
    long m_MaxRank;

    public string id => ID;
    public long defaultRankLv => DefaultRankLv;
    public string compoundCostDebrisID => CompoundCostDebrisID;
    public string mapCardID => MapCardID;

    public RoleCfgsItem? GetRoleCfg() => GameDataMgr.RoleCfgs?.GetConfig(RoleID);
    public PoliceQualityCfgsItem? GetQualityCfg() => GameDataMgr.PoliceQualityCfgs?.GetConfig(QualityID);
    public PoliceRankCfgsItem? GetPoliceRankCfg() => GameDataMgr.PoliceRankCfgs?.GetConfig(RankTemplateID);

    /// <summary>
    /// One above the highest rank that has a cost entry: costs for ranks 1 to 4 give 5, and no
    /// costs give 1. The result is at least 1, so 0 can mark "not computed yet".
    /// </summary>
    public long GetMaxRank() => m_MaxRank != 0 ? m_MaxRank : m_MaxRank = PoliceRows.MaxRank(UpRankCostCard);

    /// <summary>The cost entries of that rank; the stored list itself, or a new empty one.</summary>
    public List<UpRankCostCardItem> GetTargetRankCostCardItem(long _rank) => PoliceRows.RankCosts(m_RankMapUpCostCardD, UpRankCostCard, _rank);

    public long GetTargetSkillLv(ISkill _skill, IPoliceData? _policeData) => PoliceRows.SkillLv(_skill, _policeData);

    /// <summary>
    /// The callers below choose what a missing level row means: 1 for attack and health, 0 for
    /// ability and both costs.
    /// </summary>
    PoliceTemplateCfgsItem? Template(long lv) => GameDataMgr.PoliceTemplateCfgs?.GetTargetLvAndQualityPoliceTempCfg(lv, QualityID);

    public BigNumber GetAtk(long _lv) => Template(_lv) is { } t ? new BigNumber(t.LvAtk) : BigNumber.one;
    public BigNumber GetHP(long _lv) => Template(_lv) is { } t ? new BigNumber(t.LvHp) : BigNumber.one;
    public int GetAbility(long _lv) => Template(_lv)?.Ability ?? 0;
    public BigNumber GetUpTargetLvCostExpAmount(long _lv) => Template(_lv) is { } t ? new BigNumber(t.UpLvCostExpBookCount) : BigNumber.zero;
    public BigNumber GetUpTargetLvCostMoneyAmount(long _lv) => Template(_lv) is { } t ? new BigNumber(t.UpLvCostMoneyCount) : BigNumber.zero;

    public string GetPoliceName() => RoleID.Length == 0 ? "" : GetRoleCfg() is { } role ? role.NameID.ToLanguage() : "";

    /// <summary>
    /// IDs without a skill row are dropped, so the list can be shorter than CaseSkillIDs and
    /// positions need not match.
    /// </summary>
    public List<CaseSkillCfgsItem> GetCaseSkillCfgs() =>
        CaseSkillIDs.Select(i => GameDataMgr.CaseSkillCfgs?.GetConfig(i)).OfType<CaseSkillCfgsItem>().ToList();

    public List<string> GetFightSkillIDs() => [.. FightSkillIDs];

    public List<FightSkillCfgsItem> GetFightSkillCfgs() =>
        FightSkillIDs.Select(i => GameDataMgr.FightSkillCfgs?.GetConfig(i)).OfType<FightSkillCfgsItem>().ToList();

    /// <summary>
    /// The first skill that resolves, which is not the first ID when that one has no row.
    /// </summary>
    public CaseSkillCfgsItem? GetACaseSkillCfgs() => GetCaseSkillCfgs().FirstOrDefault();

    public string GetPoliceSquareHeadIconRes() => GetRoleCfg()?.SquareHeadIconRes ?? "";
    public string GetPoliceRoundHeadIconRes() => GetRoleCfg()?.RoundHeadIconRes ?? "";
    public string GetPoliceHalfBodyIconRes() => GetRoleCfg()?.HalfBodyIconRes ?? "";
    public string GetQualityRes() => GetQualityCfg()?.HeadBgRes ?? "";

    /// <summary>The quality's colour; white when the quality row is missing.</summary>
    public Bluelight.Engine.Color GetQualityColor() => GetQualityCfg() is { } q ? Tools.GetColorHex(q.Color) : Bluelight.Engine.Color.White;
}
