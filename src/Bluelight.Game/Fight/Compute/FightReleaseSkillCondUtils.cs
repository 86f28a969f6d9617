using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Fight;

/// <summary>Whether a skill fires on its owner's skill turn. Reads the state, never changes it.</summary>
public static class FightReleaseSkillCondUtils
{
    public const string logTag = "FightReleaseSkillCondUtils";

    /// <summary>Every condition holds; a skill without conditions always fires.</summary>
    public static bool IsFullReleaseSkillCond(int roundIndex, FightTargetData releaser, FightSkillData? skill, Dictionary<int, FightTeamData> teamDataD)
    {
        if (skill is null) return false;
        if (skill.condDatas is null) return true;
        foreach (var cond in skill.condDatas)
            if (!IsFullReleaseSkillCond(roundIndex, releaser, skill, cond, teamDataD)) return false;
        return true;
    }

    public static bool IsFullReleaseSkillCond(int roundIndex, FightTargetData releaser, FightSkillData skill, FightSkillReleaseCondData cond,
        Dictionary<int, FightTeamData> teamDataD)
    {
        switch (cond.condType)
        {
            case EFightReleaseSkillCond.FromBPerARound: return IsFullFromBPerARound(roundIndex, releaser, teamDataD, skill, cond.condArgs);
            case EFightReleaseSkillCond.HPFirstLowerPCT: return IsFullHPFirstLowerPCT(roundIndex, releaser, teamDataD, skill, cond.condArgs);
            default:
                Log.w(logTag, MString.Format("未知的技能释放条件类型:{0}", FightNames.NameOf(cond.condType)));
                return false;
        }
    }

    /// <summary>Round A, then every B rounds after it; B of 0 means round A only.</summary>
    public static bool IsFullFromBPerARound(int roundIndex, FightTargetData releaser, Dictionary<int, FightTeamData> teamDataD,
        FightSkillData skill, string[] args)
    {
        if (args is not { Length: >= 2 }) return false;
        int a = args[0].ToInt(0), b = args[1].ToInt(0);
        return roundIndex == a || (roundIndex > a && b != 0 && (roundIndex - a) % b == 0);
    }

    /// <summary>The first time the owner's HP falls to or below a threshold that lies under its HP at the last release.</summary>
    public static bool IsFullHPFirstLowerPCT(int roundIndex, FightTargetData releaser, Dictionary<int, FightTeamData> teamDataD,
        FightSkillData skill, string[] args)
    {
        if (args is not { Length: > 0 }) return false;
        if (!teamDataD.TryGetValue(releaser.teamNum, out var team) || team.GetSlotRoleData(releaser.slotIndex) is not { isDie: false } role)
            return false;
        var f = role.HPFraction();
        if (!skill.IsTheTriggerLowerHPPCT(f)) return false;
        var mark = skill.lowestHPPCTTrigger;
        return args.Any(p => p.ToFloat(0) / 100f is var t && f <= t && t < mark);
    }
}
