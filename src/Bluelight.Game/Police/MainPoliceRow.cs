/*
 * Adapts one officer config row to the interfaces that case and fight code read. Identity, skill
 * IDs and rank costs come straight from the row, while role, quality and rank template are looked
 * up in the GameDataMgr tables on each call. Per-level numbers go through Level, and each caller
 * picks its own fallback when no template matches.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;

using Bluelight.Game.Player;

namespace Bluelight.Game.Police;

/// <summary>A main-game officer row seen through the officer interfaces; its numbers come from its quality's level template.</summary>
public sealed class MainPoliceRow(PoliceCfgsItem row) : IPolice_Case, IPolice_Fight
{
    public PoliceCfgsItem Row { get; } = row;

    /// <summary>
    /// Passes null through, so a failed lookup can be handed in directly. Each call builds a new
    /// wrapper, so two wrappers of one row are not equal by reference.
    /// </summary>
    public static MainPoliceRow? Of(PoliceCfgsItem? row) => row is null ? null : new MainPoliceRow(row);

    public string id => Row.ID;
    public long Order => Row.Order;
    public long defaultRankLv => Row.DefaultRankLv;
    public string compoundCostDebrisID => Row.CompoundCostDebrisID;
    public string mapCardID => Row.MapCardID;

    public RoleCfgsItem? GetRoleCfg() => GameDataMgr.RoleCfgs?.GetConfig(Row.RoleID);
    public PoliceQualityCfgsItem? GetQualityCfg() => GameDataMgr.PoliceQualityCfgs?.GetConfig(Row.QualityID);
    public PoliceRankCfgsItem? GetPoliceRankCfg() => GameDataMgr.PoliceRankCfgs?.GetConfig(Row.RankTempleteID);

    /// <summary>One above the highest rank that has a rank-up cost; 0 without costs.</summary>
    public long GetMaxRank() => Row.UpRankCostCard.Count == 0 ? 0 : Row.UpRankCostCard.Max(c => c.RankLv) + 1;

    /// <summary>
    /// Scans the template list on every call; level and quality must both match, and null means no
    /// such pair.
    /// </summary>
    PoliceTempleteCfgsItem? Level(long lv) =>
        GameDataMgr.PoliceTempleteCfgs?.GetListCopy().FirstOrDefault(t => t.Lv == lv && t.QualityID == Row.QualityID);

    public BigNumber GetUpTargetLvCostExpAmount(long lv) => Level(lv) is { } t ? new BigNumber(t.UpLvCostExpBookCount) : BigNumber.zero;
    public BigNumber GetUpTargetLvCostMoneyAmount(long lv) => Level(lv) is { } t ? new BigNumber(t.UpLvCostMoneyCount) : BigNumber.zero;
    /// <summary>
    /// Matches the rank exactly: with costs for ranks 1 to 4, GetMaxRank gives 5 and rank 5 returns
    /// an empty list.
    /// </summary>
    public List<UpRankCostCardItem> GetTargetRankCostCardItem(long rank) => Row.UpRankCostCard.Where(c => c.RankLv == rank).ToList();
    public string GetPoliceName() => GetRoleCfg()?.NameID.ToLanguage() ?? "";

    public int GetAbility(long lv) => Level(lv)?.Ability ?? 0;

    public List<CaseSkillCfgsItem> GetCaseSkillCfgs()
    {
        var skills = new List<CaseSkillCfgsItem>();
        // Unknown IDs are skipped, so positions here may not line up with CaseSkillIDs.
        foreach (var skillID in Row.CaseSkillIDs)
            if (GameDataMgr.CaseSkillCfgs?.GetConfig(skillID) is { } skill) skills.Add(skill);
        return skills;
    }

    /// <summary>
    /// Without a template, attack and HP fall back to one, unlike costs and ability, which fall
    /// back to zero.
    /// </summary>
    public BigNumber GetAtk(long lv) => Level(lv) is { } t ? new BigNumber(t.LvAtk) : BigNumber.one;
    public BigNumber GetHP(long lv) => Level(lv) is { } t ? new BigNumber(t.LvHp) : BigNumber.one;
    /// <summary>
    /// OfType drops the nulls that unknown skill IDs leave.
    /// </summary>
    public List<FightSkillCfgsItem> GetFightSkillCfgs() =>
        Row.FightSkillIDs.Select(i => GameDataMgr.FightSkillCfgs?.GetConfig(i)).OfType<FightSkillCfgsItem>().ToList();

    /// <summary>The skill's level for the officer's level; 0 without a record or a known template.</summary>
    public long GetTargetSkillLv(ISkill _skill, IPoliceData? _policeData) =>
        _policeData is null ? 0 : GameDataMgr.SkillUpLvTempleteCfgs?.GetConfig(_skill.GetSkillUpLvTempleteID())?.GetSkillLvByPoliceLv(_policeData.GetLv()) ?? 0;

    /// <summary>The rank entry of a rank in the officer's rank template, or null.</summary>
    public PerRankCfgsItem? RankEntry(long rank) => GetPoliceRankCfg()?.PerRankCfgs.FirstOrDefault(r => r.Rank == rank);
}
