namespace Bluelight.Game.Fight;

/// <summary>Deep copies of the fight records. A snapshot copied this way shares nothing that a later step changes: only
/// the arrays of skills and buffs, which nothing changes after they are built, are shared.</summary>
public static class FightExtend
{
    /// <summary>A new map with the same teams in the same order; an absent map gives an empty one.</summary>
    public static Dictionary<int, FightTeamData> DeepClone(this Dictionary<int, FightTeamData>? teamDataD)
    {
        var copy = new Dictionary<int, FightTeamData>();
        if (teamDataD is null) return copy;
        foreach (var (num, team) in teamDataD) copy.Add(num, team.DeepClone()!);
        return copy;
    }

    public static FightTeamData? DeepClone(this FightTeamData? team) =>
        team is null ? null : new FightTeamData(team.teamNum, team.slotCount, team.teamIconRes, team.teamRoleLs.DeepClone());

    public static List<FightRoleData> DeepClone(this List<FightRoleData>? roles) => roles?.Select(r => r.DeepClone()!).ToList() ?? [];

    public static List<FightSkillData> DeepClone(this List<FightSkillData>? skills) => skills?.Select(s => s.DeepClone()!).ToList() ?? [];

    public static List<FightBuffData> DeepClone(this List<FightBuffData>? buffs) => buffs?.Select(b => b.DeepClone()!).ToList() ?? [];

    public static List<string> DeepClone(this List<string>? texts) => texts is null ? [] : [.. texts];

    public static FightRoleData? DeepClone(this FightRoleData? role) =>
        role is null ? null : new FightRoleData(role.isDie, role.teamNum, role.slotIndex, role.roleCfgID, role.roleType,
            role.roleTypeMapCfgID, role.hp, role.atk, role.hpLimit, role.fightValue, role.skillLs.DeepClone(), role.buffLs.DeepClone());

    public static FightSkillData? DeepClone(this FightSkillData? skill) =>
        skill is null ? null : new FightSkillData(skill.name, skill.icon, skill.releaseFXRes, skill.releaseAnim, skill.releaseSound,
            skill.releasePassDur, skill.skillFireType, skill.condDatas, skill.affectDatas, skill.lowestHPPCTTrigger);

    public static FightBuffData? DeepClone(this FightBuffData? buff) =>
        buff is null ? null : new FightBuffData(buff.addRoundIndex, buff.releaseTarget, buff.affectTarget, buff.buffFXRes,
            buff.buffType, buff.keepRound, buff.buffArgs);
}
