using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>What a station skill does.</summary>
public enum EPlaceSkillAffectType { DoublePlaceAward = 0 }

/// <summary>Where a station skill works.</summary>
public enum EPlaceSkillValidCondType { NeedPSTemplate = 0, NeedPSType = 1 }

public sealed partial class PlaceSkillCfgsItem : ISkill
{
    readonly Dictionary<long, PlaceSkillLvCfg> m_PlaceSkillLvD = [];

    public string GetSkillID() => ID;
    public string GetSkillIconRes() => IconRes;
    public string GetSkillName() => NameID.ToLanguage();
    public string GetSkillUpLvTemplateID() => SkillUpLvTemplateID;
    public ESkillType GetSkillType() => ESkillType.PlaceSkill;
    public ISkillLv? GetTargetSkillLvInfo(long lv) => GetTargetSkillLvCfg(lv);

    public PlaceSkillLvCfg? GetTargetSkillLvCfg(long lv) => SkillLevels.Find(m_PlaceSkillLvD, LvCfg, r => r.Lv, lv);
}

public sealed partial class PlaceSkillLvCfg : ISkillLv
{
    public long GetLv() => Lv;
    public string[] GetArgs() => [Args0];
    public string GetDes() => GameDataMgr.PlaceSkillCfgs?.GetSkillTargetLvDes(FID, Lv) ?? "";
}

public sealed partial class PlaceSkillCfgs
{
    public string logTag => nameof(PlaceSkillCfgs);

    /// <summary>The skill's description at a level, "{0}" filled with the level's value.</summary>
    public string GetSkillTargetLvDes(string skillID, long lv) =>
        GetConfig(skillID) is { } skill ? SkillLevels.Describe(skill.DesID, () => skill.GetTargetSkillLvCfg(lv)?.GetArgs()) : "";

    /// <summary>Whether the skill works in a station of that equipment template and type.</summary>
    public bool SkillIsFullValidCond(PlaceSkillCfgsItem placeSkillCfg, string equipTplID, string psType)
    {
        // A row without its required value never matches rather than failing.
        var required = placeSkillCfg.ValidCondArgs.Count > 0 ? placeSkillCfg.ValidCondArgs[0] : null;
        switch (placeSkillCfg.ValidCondType)
        {
            case nameof(EPlaceSkillValidCondType.NeedPSTemplate): return required is not null && equipTplID == required;
            case nameof(EPlaceSkillValidCondType.NeedPSType): return required is not null && psType == required;
            default:
                Log.w(logTag, "未处理的警员放置技能生效条件类型:" + placeSkillCfg.ValidCondType + ".");
                return false;
        }
    }
}
