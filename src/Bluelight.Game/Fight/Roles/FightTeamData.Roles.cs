using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Google.Protobuf.Collections;

namespace Bluelight.Game.Fight;

// Filling a team: officers the player owns from their records and formulas, gang members from a fight table's rows,
// and their fight skills from the officer and gang skill tables. Every refusal is local: one fighter, skill or effect
// is passed over and the rest is built.
public sealed partial class FightTeamData
{
    /// <summary>Puts an officer in a slot; false for a slot out of range, an officer without a row, a taken slot or
    /// an officer already in the team.</summary>
    public bool AddPoliceFightRoleData(string policeCfgID, long slotIndex)
    {
        if (slotIndex < 1 || slotIndex > slotCount)
        {
            WarnSlot(slotIndex);
            return false;
        }
        if (GameDataMgr.PoliceCfgs?.GetConfig(policeCfgID) is not { } police) return false;
        if (IsSlotHaveRole(slotIndex) || IsPoliceInTeam(policeCfgID)) return false;

        var (hp, atk, fightValue) = OfficerNumbers(police);
        teamRoleLs ??= [];
        teamRoleLs.Add(new FightRoleData(false, teamNum, slotIndex, police.RoleID, ERoleType.Police, policeCfgID,
            hp, atk, new BigNumber(hp), fightValue, GetPoliceFightSkillDatas(policeCfgID, [.. police.FightSkillIDs]), []));
        return true;
    }

    /// <summary>Fields a saved line-up in its order. The record outlives the officer table and the player's cards, so an
    /// entry whose officer has no row or is no longer owned is passed over with a log line, as is one the team refuses.</summary>
    public int AddSavedPoliceLineUp(IEnumerable<Player.MMFightPoliceUserDataArgs>? lineUp)
    {
        var added = 0;
        foreach (var entry in lineUp ?? [])
        {
            if (GameDataMgr.PoliceCfgs?.GetConfig(entry.PoliceID) is null)
                Log.w(logTag, "保存的出战警员已不存在:" + entry.PoliceID + ",跳过.");
            else if (GameDataMgr._PoliceUserData is { } records && !records.IsPoliceHave(entry.PoliceID))
                Log.w(logTag, "保存的出战警员未拥有:" + entry.PoliceID + ",跳过.");
            else if (AddPoliceFightRoleData(entry.PoliceID, entry.SlotIndex)) added++;
            else Log.w(logTag, "保存的出战警员无法上阵:" + entry.PoliceID + ",插槽:" + entry.SlotIndex);
        }
        return added;
    }

    // An officer the player does not own (or a game without officer records) fights at level 0 and rank 0.
    static (BigNumber Hp, BigNumber Atk, BigNumber FightValue) OfficerNumbers(PoliceCfgsItem police)
    {
        if (GameDataMgr._PoliceUserData is { } records)
            return (records.GetPoliceNowHP(police.ID), records.GetPoliceNowAtk(police.ID), records.GetPoliceNowFightValue(police.ID));
        return (Police.PoliceHelper.GetPoliceTargetLvAndRankHP(police, 0, 0), Police.PoliceHelper.GetPoliceTargetLvAndRankAtk(police, 0, 0),
            Police.PoliceHelper.GetPoliceTargetLvAndRankFightValue(police, 0, 0));
    }

    /// <summary>Adds a fighter for each member row as the row states it; rows with a slot out of range are passed over.</summary>
    public bool AddGangsMebFightRoleData(IEnumerable<FightLvMebCfgsItem> members, ERoleType roleType)
    {
        foreach (var member in members)
        {
            if (member.SlotIndex < 1 || member.SlotIndex > slotCount)
            {
                WarnSlot(member.SlotIndex);
                continue;
            }
            var hp = new BigNumber(member.Hp);
            teamRoleLs ??= [];
            teamRoleLs.Add(new FightRoleData(false, teamNum, member.SlotIndex, member.RoleID, roleType, member.ID,
                hp, new BigNumber(member.Atk), hp, member.GetFightValue(), GetGangsFightSkillDatas([.. member.FightSkillIDs]), []));
        }
        return true;
    }

    void WarnSlot(long slotIndex) =>
        Log.w(logTag, MString.Format("战斗插槽数量上限为:{0},当前角色想要设置到插槽:{1}.跳过设置该角色.", slotCount, slotIndex));

    /// <summary>The officer's fight skills at the levels its own level gives; a skill without a row at that level is left out.</summary>
    public List<FightSkillData> GetPoliceFightSkillDatas(string policeCfgID, List<string> fightSkillIDs)
    {
        var skills = new List<FightSkillData>();
        if (GameDataMgr.PoliceCfgs?.GetConfig(policeCfgID) is not { } police) return skills;
        var entry = GameDataMgr._PoliceUserData?.FindPoliceData(policeCfgID);
        foreach (var id in fightSkillIDs)
        {
            if (GameDataMgr.FightSkillCfgs?.GetConfig(id) is not { } row) continue;
            if (row.GetTargetSkillLvCfg(police.GetTargetSkillLv(row, entry)) is not { } level) continue;
            if (Build(new SkillRow(row.FireType, row.NameID, row.ReleaseFXRes, row.ReleaseRoleAnim, row.ReleaseSounds, row.ReleasePassDur,
                    row.IconRes, row.FireCond, level.Affect), OfficerWords) is { } skill)
                skills.Add(skill);
        }
        return skills;
    }

    /// <summary>Gang skills as their rows state them; IDs without a row are passed over.</summary>
    public static List<FightSkillData> GetGangsFightSkillDatas(List<string> fightSkillIDs)
    {
        var skills = new List<FightSkillData>();
        foreach (var id in fightSkillIDs)
        {
            if (GameDataMgr.GangsFightSkillCfgs?.GetConfig(id) is not { } row) continue;
            if (Build(new SkillRow(row.FireType, row.NameID, row.ReleaseFXRes, row.ReleaseRoleAnim, row.ReleaseSounds, row.ReleasePassDur,
                    row.IconRes, row.FireCond, row.Affect), GangWords) is { } skill)
                skills.Add(skill);
        }
        return skills;
    }

    // The columns officer and gang skill rows share; an officer skill's effects are those of its level row.
    readonly record struct SkillRow(string FireType, string NameID, string ReleaseFXRes, string ReleaseRoleAnim, string ReleaseSounds,
        float ReleasePassDur, string IconRes, RepeatedField<FightSkillFireCondCfgs> FireCond, RepeatedField<FightSkillAffectCfgs> Affect);

    // The log lines that name what was dropped differ for officer and gang skills.
    sealed record SkillWords(string Cond, string Affect, string Rule);

    static readonly SkillWords OfficerWords = new("警员技能释放条件有未知的释放条件类型:", "警员技能效果有未知的效果类型:", "警员技能目标选择规则有未知的目标选择规则:{0}");
    static readonly SkillWords GangWords = new("黑帮技能释放条件有未知的释放条件类型:", "黑帮技能效果有未知的效果类型:", "黑帮技能目标选择规则有未知的目标选择规则:{0}");

    static FightSkillData? Build(SkillRow row, SkillWords words)
    {
        if (!FightNames.TryParse<EFightSkillFireType>(row.FireType, out var fireType))
        {
            Log.w(logTag, "未处理技能释放类型:" + row.FireType);
            return null;
        }
        var conds = new List<FightSkillReleaseCondData>();
        foreach (var cond in row.FireCond)
        {
            if (FightNames.TryParse<EFightReleaseSkillCond>(cond.EFireCondType, out var type)) conds.Add(new(type, [.. cond.EFireCondArgs]));
            else Log.w(logTag, words.Cond + cond.EFireCondType);
        }
        var affects = new List<FightSkillAffectData>();
        foreach (var affect in row.Affect)
        {
            if (!FightNames.TryParse<EFightAffect>(affect.AffectType, out var type)) Log.w(logTag, words.Affect + affect.AffectType);
            else if (!FightNames.TryParse<EFightTargetRule>(affect.TargetRuleType, out var rule)) Log.w(logTag, MString.Format(words.Rule, affect.TargetRuleType));
            else affects.Add(new(affect.AffectFXRes, affect.AffectSound, affect.AffectDelay, type, [.. affect.AffectArgs], rule, [.. affect.TargetRuleArgs]));
        }
        // A skill row without conditions is no skill at all; one whose conditions all failed to read fires every turn.
        if (row.FireCond.Count == 0) return null;
        return new FightSkillData(row.NameID.ToLanguage(), row.IconRes, row.ReleaseFXRes, row.ReleaseRoleAnim, row.ReleaseSounds,
            row.ReleasePassDur, fireType, [.. conds], [.. affects]);
    }
}
