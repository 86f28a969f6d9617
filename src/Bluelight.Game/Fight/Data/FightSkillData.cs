using Bluelight.Game.Data;

namespace Bluelight.Game.Fight;

/// <summary>One release condition of a skill, as the table gives it.</summary>
public sealed record FightSkillReleaseCondData(EFightReleaseSkillCond condType, string[] condArgs);

/// <summary>One effect of a skill: what it does, to whom, and how it looks and sounds in playback.</summary>
public sealed record FightSkillAffectData(string affectFXRes, string affectSoundRes, float delayAffect, EFightAffect affectType,
    string[] affectArgs, EFightTargetRule targetRuleType, string[] targetRuleArgs);

/// <summary>One skill of one fighter. Each fighter owns its skill objects; only the HP mark of the last release changes.</summary>
public sealed class FightSkillData
{
    public string name;
    public string icon;
    public string releaseFXRes;
    public string releaseAnim;
    public string releaseSound;
    public float releasePassDur;
    public EFightSkillFireType skillFireType;
    /// <summary>All must hold for a release; shared between copies and never changed.</summary>
    public FightSkillReleaseCondData[] condDatas;
    /// <summary>Applied in order; shared between copies and never changed.</summary>
    public FightSkillAffectData[] affectDatas;
    /// <summary>The owner's HP fraction when the skill was last released; 1 until then.</summary>
    public float lowestHPPCTTrigger;

    public FightSkillData(string name, string icon, string releaseFXRes, string releaseAnim, string releaseSound, float releasePassDur,
        EFightSkillFireType skillFireType, FightSkillReleaseCondData[] condDatas, FightSkillAffectData[] affectDatas, float lowestHPPCTTrigger = 1f)
    {
        this.name = name;
        this.icon = icon;
        this.releaseFXRes = releaseFXRes;
        this.releaseAnim = releaseAnim;
        this.releaseSound = releaseSound;
        this.releasePassDur = releasePassDur;
        this.skillFireType = skillFireType;
        this.condDatas = condDatas;
        this.affectDatas = affectDatas;
        this.lowestHPPCTTrigger = lowestHPPCTTrigger;
    }

    /// <summary>Whether an HP fraction lies below the mark of the last release (a fighter at no HP never counts).</summary>
    public bool IsTheTriggerLowerHPPCT(float pct) => pct > 0 && pct < lowestHPPCTTrigger;

    public void ChangeTheTriggerLowerHPPCT(float pct) => lowestHPPCTTrigger = pct;
}
