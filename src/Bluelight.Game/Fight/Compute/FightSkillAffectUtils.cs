using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Fight;

/// <summary>Releasing a skill: its effects applied to their targets one after the other on one state, recorded as one
/// action with a result per effect and target; buffs that heal or hurt act at once, then deaths are settled. Every effect
/// lands: no misses, no critical hits.</summary>
public static class FightSkillAffectUtils
{
    public const string logTag = "FightSkillAffectUtils";

    public static void GetSkillAffectSpawnAction(FightRoundData round, Dictionary<int, FightTeamData> teamDataD, FightSkillData skill, FightRoleData releaser)
    {
        var halfBody = GameDataMgr.RoleCfgs?.GetConfig(releaser.roleCfgID)?.HalfBodyIconRes ?? "";
        List<object> args = [skill.name, halfBody, skill.releaseFXRes, skill.releaseAnim, skill.releaseSound, skill.releasePassDur];
        var results = new List<FightActionResult>();
        foreach (var affect in skill.affectDatas ?? [])
            results.AddRange(GetAffectActionResult(round, affect, releaser, teamDataD));
        round.AddAction(new FightActionData(EFightRoundStage.Skill, round.GetCurActionIndex(), releaser.Target, EFightActionType.ReleaseSkill,
            args, results, 0, teamDataD));
        SpawnAffectActionResultSpawnAction(round, results);
    }

    /// <summary>Applies one effect to each of its targets in the state; one result per target.</summary>
    public static List<FightActionResult> GetAffectActionResult(FightRoundData round, FightSkillAffectData affect, FightRoleData releaser,
        Dictionary<int, FightTeamData> teamDataD)
    {
        var results = new List<FightActionResult>();
        var resultType = GetAffectFightActionType(affect);
        foreach (var target in GetTargetsByRules(affect, releaser, teamDataD))
        {
            if (teamDataD.GetValueOrDefault(target.teamNum)?.GetSlotRoleData(target.slotIndex) is not { } role) continue;
            results.Add(new FightActionResult(affect.affectFXRes, affect.affectSoundRes, affect.delayAffect, target, resultType,
                Apply(round, affect, releaser, role)));
        }
        return results;
    }

    static List<object> Apply(FightRoundData round, FightSkillAffectData affect, FightRoleData releaser, FightRoleData target)
    {
        switch (affect.affectType)
        {
            case EFightAffect.TargetRecoverReleaseTargetAtkPCTHP:
            {
                var amount = releaser.GetTotalAtk() * Percent(affect);
                target.RecoverHP(target.CalculateRecoverValue(amount));
                return [amount.ToString()];
            }
            case EFightAffect.TargetBeingHitReleaseTargetAtkPCT:
                return Hit(target, releaser.GetTotalAtk() * Percent(affect));
            case EFightAffect.TargetBeingHitReleaseTargetHPLimitPCT:
                return Hit(target, releaser.GetTotalHPLimit() * Percent(affect));
            case EFightAffect.TargetAddBuff:
                if (FightBuffUtils.GetAFightBuffData(round.roundIndex, releaser, target.Target, affect.affectArgs) is not { } buff)
                {
                    Log.w(logTag, "未能成功获取Buff数据,添加Buff失败.");
                    return [];
                }
                target.AddBuff(buff);
                return [buff];
            default:
                Log.w(logTag, "未处理的效果类型:" + FightNames.NameOf(affect.affectType) + ",获取效果对应的行动结果失败.");
                return [];
        }
    }

    static List<object> Hit(FightRoleData target, BigNumber amount)
    {
        var taken = target.CalculateBeingDirHitValue(amount);
        target.DeductHP(taken);
        return [taken.ToString()];
    }

    // An effect that needs a percent and has none does nothing rather than guessing one.
    static float Percent(FightSkillAffectData affect) => (affect.affectArgs is { Length: > 0 } a ? a[0].ToFloat(0) : 0) / 100f;

    /// <summary>Lets the buffs just added that heal or hurt act at once, then settles the deaths of the skill.</summary>
    public static void SpawnAffectActionResultSpawnAction(FightRoundData round, List<FightActionResult> results)
    {
        foreach (var result in results)
            if (result.resultType == EFightActionType.AddBuff && result.resultArgs is [FightBuffData buff, ..])
                FightBuffUtils.GetABuffActionData(round, EFightRoundStage.Skill, buff);
        round.IsAnyDieAction(EFightRoundStage.Skill);
    }

    public static EFightActionType GetAffectFightActionType(FightSkillAffectData affect)
    {
        switch (affect.affectType)
        {
            case EFightAffect.TargetRecoverReleaseTargetAtkPCTHP: return EFightActionType.RecoveryHP;
            case EFightAffect.TargetBeingHitReleaseTargetAtkPCT:
            case EFightAffect.TargetBeingHitReleaseTargetHPLimitPCT: return EFightActionType.BeingDirHit;
            case EFightAffect.TargetAddBuff: return EFightActionType.AddBuff;
            default:
                Log.w(logTag, "未处理的效果类型:" + FightNames.NameOf(affect.affectType) + ",获取行动类型失败.");
                return EFightActionType.None;
        }
    }

    /// <summary>The places an effect reaches from its releaser; an unknown rule reaches nobody.</summary>
    public static List<FightTargetData> GetTargetsByRules(FightSkillAffectData affect, FightRoleData releaser, Dictionary<int, FightTeamData> teamDataD)
    {
        var x = affect.targetRuleArgs is { Length: > 0 } args ? args[0].ToInt(0) : 0;
        if (FightTargetSelectUtils.GetTargets(affect.targetRuleType, releaser.teamNum, releaser.slotIndex, x, teamDataD) is { } targets) return targets;
        Log.w(logTag, "未处理的对象选取类型:" + FightNames.NameOf(affect.targetRuleType) + ",对象选择失败.");
        return [];
    }
}
