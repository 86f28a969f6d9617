/*
 * Fits fight skills to the shared skill interface, finding level rows through a cache on each
 * skill and leaving a level's description to the table, which looks the skill and level up again
 * by FID and Lv.
 */
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

public sealed partial class FightSkillCfgsItem : ISkill
{
    /// <summary>
    /// Filled during searches, which stop at a match, so it may hold only some levels.
    /// </summary>
    readonly Dictionary<long, FightSkillLvCfg> m_FightSkillLvD = [];

    public string GetSkillID() => ID;
    public string GetSkillIconRes() => IconRes;
    public string GetSkillName() => NameID.ToLanguage();
    public string GetSkillUpLvTemplateID() => SkillUpLvTemplateID;
    public ESkillType GetSkillType() => ESkillType.FightSkill;
    public ISkillLv? GetTargetSkillLvInfo(long lv) => GetTargetSkillLvCfg(lv);

    /// <summary>The level row of that level, or null.</summary>
    public FightSkillLvCfg? GetTargetSkillLvCfg(long lv) => SkillLevels.Find(m_FightSkillLvD, LvCfg, r => r.Lv, lv);
}

public sealed partial class FightSkillLvCfg : ISkillLv
{
    public long GetLv() => Lv;

    public string GetDes() => GameDataMgr.FightSkillCfgs?.GetSkillTargetLvDes(FID, Lv) ?? "";

    /// <summary>The first effect of this level with that order number, or null.</summary>
    public FightSkillAffectCfgs? GetTargetOrderAffect(long order) => Affect.FirstOrDefault(a => a.Order == order);
}
