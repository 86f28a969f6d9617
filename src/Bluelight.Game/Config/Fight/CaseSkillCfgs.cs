/*
 * Lets case skills be read through the shared skill interface and decides whether one works for a
 * patrol force. A level row holds no text of its own: it asks the table by FID and Lv, which finds
 * the skill and that level's row again and fills the description. Level rows are looked up through
 * a cache kept on each skill.
 */
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>What a case skill does for its captain's patrol force.</summary>
public enum ECaseSkillAffectType { AddAbilityPCT = 0, SubCaseDur = 1 }

/// <summary>For which patrol forces a case skill works.</summary>
public enum ECaseSkillValidCondType { None = 0, ReqPFType = 1 }

public sealed partial class CaseSkillCfgsItem : ISkill
{
    readonly Dictionary<long, CaseSkillLvCfg> m_CaseSkillLvD = [];

    public string GetSkillID() => ID;
    public string GetSkillIconRes() => IconRes;
    public string GetSkillName() => NameID.ToLanguage();
    public string GetSkillUpLvTemplateID() => SkillUpLvTemplateID;
    public ESkillType GetSkillType() => ESkillType.CaseSkill;
    public ISkillLv? GetTargetSkillLvInfo(long lv) => GetTargetSkillLvCfg(lv);

    public CaseSkillLvCfg? GetTargetSkillLvCfg(long lv) => SkillLevels.Find(m_CaseSkillLvD, LvCfg, r => r.Lv, lv);
}

public sealed partial class CaseSkillLvCfg : ISkillLv
{
    public long GetLv() => Lv;
    public string[] GetArgs() => [Args0];
    public string GetDes() => GameDataMgr.CaseSkillCfgs?.GetSkillTargetLvDes(FID, Lv) ?? "";
}

public sealed partial class CaseSkillCfgs
{
    public string logTag => nameof(CaseSkillCfgs);

    /// <summary>The skill's description at a level, "{0}" filled with the level's value.</summary>
    public string GetSkillTargetLvDes(string skillID, long lv) =>
        GetConfig(skillID) is { } skill ? SkillLevels.Describe(skill.DesID, () => skill.GetTargetSkillLvCfg(lv)?.GetArgs()) : "";

    /// <summary>Whether the skill works for that patrol force.</summary>
    public bool SkillIsFullValidCond(CaseSkillCfgsItem caseSkillCfg, PFCfgsItem? pfCfg)
    {
        // The table text must equal an enum member's name exactly, so renaming a member breaks the
        // rows that use it.
        switch (caseSkillCfg.ValidCondType)
        {
            case nameof(ECaseSkillValidCondType.None): return true;
            case nameof(ECaseSkillValidCondType.ReqPFType):
                // Without arguments even a null force passes; otherwise only the first argument
                // counts, and a null force fails.
                return caseSkillCfg.ValidCondArgs.Count == 0 || (pfCfg is not null && caseSkillCfg.ValidCondArgs[0] == pfCfg.Type);
            default:
                // An unknown condition turns the skill off with a warning instead of throwing.
                Log.w(logTag, "未处理的警员放置技能生效条件类型:" + caseSkillCfg.ValidCondType + ".");
                return false;
        }
    }
}
