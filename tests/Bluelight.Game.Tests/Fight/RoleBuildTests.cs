/*
 * Checks how configuration rows and save data become the roles and skills of a fight, and what is
 * refused or dropped on the way. The constructor replaces the static tables with small ones whose
 * rows each break one rule, and gives the player a single officer, P1. The tests then add
 * officers, gang members or a saved line-up to an empty team and look at the roles, the return
 * values and the logged warnings. The last two tests cover the saved record of line-up and speed.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Config;

namespace Bluelight.Game.Tests.Fight;

public sealed class RoleBuildTests : IDisposable
{
    readonly FightFixture _f = new();

    public RoleBuildTests()
    {
        // An officer's level picks the skill level: from 1 it is 1, from 10 it is 3. Level 12
        // therefore asks for skill level 3.
        var template = new SkillUpLvTemplateCfgsItem { ID = "Tpl", UpLvCfg = { new UpSkillLvCfg { SkillLv = 1, MinPoliceLv = 1 }, new UpSkillLvCfg { SkillLv = 3, MinPoliceLv = 10 } } };
        _f.Set(() => GameDataMgr.SkillUpLvTemplateCfgs, v => GameDataMgr.SkillUpLvTemplateCfgs = v,
            TablesFixture.Loaded(new SkillUpLvTemplateCfgs { Datas = { template } }));
        _f.Set(() => GameDataMgr.FightSkillCfgs, v => GameDataMgr.FightSkillCfgs = v, TablesFixture.Loaded(new FightSkillCfgs
        {
            Datas =
            {
                OfficerSkill("Whistle", "FromBPerARoud", "OtherTeamFOnce"),
                OfficerSkill("Odd", "Sometimes", "otherTeamFOnce"),
                new FightSkillCfgsItem { ID = "NoCond", FireType = "Active", SkillUpLvTemplateID = "Tpl", LvCfg = { Level("NoCond", 1, "OtherTeamFOnce") } },
                new FightSkillCfgsItem { ID = "Passive", FireType = "Passive", SkillUpLvTemplateID = "Tpl", FireCond = { Cond("FromBPerARoud") }, LvCfg = { Level("Passive", 1, "Self") } },
            },
        }));
        _f.Set(() => GameDataMgr.GangsFightSkillCfgs, v => GameDataMgr.GangsFightSkillCfgs = v, TablesFixture.Loaded(new GangsFightSkillCfgs
        {
            Datas =
            {
                new GangsFightSkillCfgsItem { ID = "Shove", FireType = "Active", NameID = "Shove", FireCond = { Cond("FromBPerARoud") },
                    Affect = { Effect("TargetBeingHitReleaseTargetAtkPCT", "OtherTeamFOnce"), Effect("Heal", "Self") } },
                new GangsFightSkillCfgsItem { ID = "Idle", FireType = "Active", Affect = { Effect("TargetAddBuff", "Self") } },
            },
        }));
        // P1 also lists Gone, which has no skill row. P2 has a row here but is missing from the
        // user data below, so it stands for an officer the player doesn't own.
        _f.Set(() => GameDataMgr.PoliceCfgs, v => GameDataMgr.PoliceCfgs = v, TablesFixture.Loaded(new PoliceCfgs
        {
            Datas =
            {
                new PoliceCfgsItem { ID = "P1", RoleID = "Role_P1", QualityID = "Q1", FightSkillIDs = { "Whistle", "Odd", "NoCond", "Passive", "Gone" } },
                new PoliceCfgsItem { ID = "P2", RoleID = "Role_P2", QualityID = "Q1", FightSkillIDs = { "Whistle" } },
            },
        }));
        _f.Set(() => GameDataMgr._PoliceUserData, v => GameDataMgr._PoliceUserData = v, new PoliceUserData());
        GameDataMgr._PoliceUserData!.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = "P1", Lv = 1 });
    }

    public void Dispose() => _f.Dispose();

    static FightSkillFireCondCfgs Cond(string type) => new() { EFireCondType = type, EFireCondArgs = { "1", "2" } };

    /// <summary>
    /// Arguments and effect details are the same for every row, so only the type and the target
    /// rule decide whether an effect is kept.
    /// </summary>
    static FightSkillAffectCfgs Effect(string type, string rule) =>
        new() { AffectType = type, AffectArgs = { "100" }, TargetRuleType = rule, AffectFXRes = "fx", AffectSound = "sfx", AffectDelay = 0.2f };

    static FightSkillLvCfg Level(string id, long lv, string rule) => new() { FID = id, Lv = lv, Affect = { Effect("TargetBeingHitReleaseTargetAtkPCT", rule) } };

    // Levels 1 and 5 only: an officer whose template gives level 3 has no row for it.
    static FightSkillCfgsItem OfficerSkill(string id, string cond, string rule) => new()
    {
        ID = id, FireType = "Active", SkillUpLvTemplateID = "Tpl", NameID = id + "_Name", IconRes = "skill_" + id, ReleaseFXRes = "fx_" + id,
        ReleaseRoleAnim = "skill", ReleaseSounds = "sfx_" + id, ReleasePassDur = 0.8f,
        FireCond = { Cond(cond) }, LvCfg = { Level(id, 1, rule), Level(id, 5, rule) },
    };

    static FightTeamData Police() => new(0, 6, "", []);

    /// <summary>
    /// HP is written as the tables do, with a suffix: 1.5K has to be read as 1500. The initializer
    /// hands the whole skill array to a single Add call.
    /// </summary>
    static FightLvMebCfgsItem Member(string id, long slot, params string[] skills) =>
        new() { ID = id, RoleID = "Role_" + id, Hp = "1.5K", Atk = "200", SlotIndex = slot, FightSkillIDs = { skills } };

    [Fact]
    public void An_owned_officer_fights_with_the_skills_its_level_gives_and_unreadable_parts_are_dropped_with_their_text()
    {
        var team = Police();
        Assert.True(team.AddPoliceFightRoleData("P1", 2));
        var role = Assert.Single(team.teamRoleLs!);
        Assert.Equal((0, 2L, "Role_P1", ERoleType.Police, "P1", false), (role.teamNum, role.slotIndex, role.roleCfgID, role.roleType, role.roleTypeMapCfgID, role.isDie));
        // An officer enters the fight with full HP.
        Assert.Equal(role.hp, role.hpLimit);

        // Of P1's five skills only Whistle and Odd remain: NoCond has no release condition,
        // Passive has a fire type that isn't handled, and Gone has no row.
        Assert.Equal(2, role.skillLs.Count);
        var whistle = role.skillLs[0];
        Assert.Equal(("Whistle_Name", "skill_Whistle", "fx_Whistle", "sfx_Whistle", 1f), (whistle.name, whistle.icon, whistle.releaseFXRes, whistle.releaseSound, whistle.lowestHPPCTTrigger));
        Assert.Equal(EFightReleaseSkillCond.FromBPerARound, Assert.Single(whistle.condDatas).condType);
        Assert.Equal(EFightTargetRule.OtherTeamFOnce, Assert.Single(whistle.affectDatas).targetRuleType);
        var odd = role.skillLs[1];
        // Odd stays as a skill although its condition and effect were both dropped. An unreadable
        // condition empties the list, whereas a row with no conditions at all loses the whole
        // skill.
        Assert.Empty(odd.condDatas);
        Assert.Empty(odd.affectDatas);
        // Each warning is matched together with the value that could not be read, so the log has
        // to name the faulty entry.
        Assert.Contains(_f.Warnings, w => w.Contains("警员技能释放条件有未知的释放条件类型:Sometimes"));
        Assert.Contains(_f.Warnings, w => w.Contains("警员技能目标选择规则有未知的目标选择规则:otherTeamFOnce"));
        Assert.Contains(_f.Warnings, w => w.Contains("未处理技能释放类型:Passive"));
    }

    [Fact]
    public void A_skill_level_without_its_row_is_left_out()
    {
        // Level 12 gives skill level 3, and Whistle has rows for 1 and 5 only. The nearest lower
        // row is not used in its place; the skill is left out.
        GameDataMgr._PoliceUserData!.FindPoliceData("P1")!.Lv = 12;
        var skills = Police().GetPoliceFightSkillDatas("P1", ["Whistle", "NoCond"]);
        Assert.Empty(skills);
    }

    [Theory]
    [InlineData("P1", 0)]
    [InlineData("P1", 7)]
    [InlineData("Nobody", 1)]
    public void An_officer_is_refused_for_a_bad_slot_or_without_a_row(string id, long slot)
    {
        var team = Police();
        Assert.False(team.AddPoliceFightRoleData(id, slot));
        Assert.Empty(team.teamRoleLs!);
        // Slots run from 1 to 6, so 0 and 7 lie just outside and are logged with the limit. Nobody
        // asks for a valid slot and fails for its missing row, so no slot warning is expected.
        if (slot is 0 or 7) Assert.Contains(_f.Warnings, w => w.Contains($"战斗插槽数量上限为:6,当前角色想要设置到插槽:{slot}"));
    }

    [Fact]
    public void An_officer_is_refused_twice_and_a_taken_slot_is_refused()
    {
        var team = Police();
        Assert.True(team.AddPoliceFightRoleData("P1", 1));
        // Slot 2 is free, so this refusal comes from P1 already being in the team.
        Assert.False(team.AddPoliceFightRoleData("P1", 2));
        Assert.False(team.AddPoliceFightRoleData("P2", 1));
        Assert.Single(team.teamRoleLs!);
    }

    [Fact]
    public void Gang_members_become_fighters_as_their_rows_state_them()
    {
        var team = new FightTeamData(1, 6, "", []);
        // The call returns true even though B is refused for slot 9, so the result doesn't mean
        // that every member was added.
        Assert.True(team.AddGangsMebFightRoleData([Member("A", 2, "Shove", "Idle", "Missing"), Member("B", 9), Member("C", 2)], ERoleType.WantedGangsMeb));

        // C is kept in slot 2 beside A, where a second officer would be refused; a lookup by slot
        // then returns A, the first in the list.
        Assert.Equal(["A", "C"], team.teamRoleLs!.Select(r => r.roleTypeMapCfgID));
        Assert.Equal("A", team.GetSlotRoleData(2)!.roleTypeMapCfgID);
        Assert.Contains(_f.Warnings, w => w.Contains("当前角色想要设置到插槽:9"));
        var a = team.teamRoleLs![0];
        // The row gives no fight value; it comes out as HP plus attack, 1500 + 200 = 1700.
        Assert.Equal((ERoleType.WantedGangsMeb, "Role_A", 1500f, 1500f, 200f, 1700f),
            (a.roleType, a.roleCfgID, a.hp.ToFloat(), a.hpLimit.ToFloat(), a.atk.ToFloat(), a.fightValue.ToFloat()));
        // Idle has no release condition and Missing has no row, so only Shove is left, and it
        // keeps its one readable effect after Heal is dropped.
        var shove = Assert.Single(a.skillLs);
        Assert.Single(shove.affectDatas);
        Assert.Contains(_f.Warnings, w => w.Contains("黑帮技能效果有未知的效果类型:Heal"));
    }

    [Fact]
    public void A_saved_line_up_passes_over_officers_that_are_gone_or_no_longer_owned()
    {
        var team = Police();
        // Retired has no row, P2 isn't owned, and the second P1 is a duplicate. Each is passed
        // over without stopping the rest, so P1 still lands in slot 4 and the count is 1.
        var added = team.AddSavedPoliceLineUp([
            new MMFightPoliceUserDataArgs { PoliceID = "Retired", SlotIndex = 1 },
            new MMFightPoliceUserDataArgs { PoliceID = "P2", SlotIndex = 2 },
            new MMFightPoliceUserDataArgs { PoliceID = "P1", SlotIndex = 4 },
            new MMFightPoliceUserDataArgs { PoliceID = "P1", SlotIndex = 5 },
        ]);
        Assert.Equal(1, added);
        Assert.Equal(4, Assert.Single(team.teamRoleLs!).slotIndex);
        Assert.Contains(_f.Warnings, w => w.Contains("Retired"));
        Assert.Contains(_f.Warnings, w => w.Contains("P2"));
        // A save without a line-up adds nobody and doesn't throw.
        Assert.Equal(0, team.AddSavedPoliceLineUp(null));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_saved_speed_reads_as_one_below_two(int stored, int read)
    {
        // A record that never had a speed set holds 0, which must not reach the fight as a time
        // scale of zero.
        var record = new FightUserData { FightTimeScale = stored };
        Assert.Equal(read, record.GetNowFightTimeScale());
    }

    [Fact]
    public void The_save_record_keeps_its_line_up_and_speed_through_its_json()
    {
        // A null list must read as empty, whether it was null from the start or set so later, as
        // at the end of this test.
        var record = new FightUserData { MMFightPoliceL = null };
        Assert.Empty(record.GetPoliceTeamFightMembers());
        record.SetMMFightPolice([new MMFightPoliceUserDataArgs { PoliceID = "P1", SlotIndex = 3 }]);
        record.SetFightTimeScale(2);
        // The setters have to raise this flag themselves; the test never touches it.
        Assert.True(record.NeedSaveFlag);

        var json = JsonUtil.ToJson(record);
        // These key names are part of the save format, so renaming a property without keeping its
        // key fails here.
        Assert.Contains("\"MMFightPoliceL\"", json);
        Assert.Contains("\"FightTimeScale\"", json);
        var again = JsonUtil.FromJson<FightUserData>(json)!;
        Assert.Equal(("P1", 3L), (again.GetPoliceTeamFightMembers()[0].PoliceID, again.GetPoliceTeamFightMembers()[0].SlotIndex));
        Assert.Equal(2, again.GetNowFightTimeScale());
        record.SetMMFightPolice(null);
        Assert.Empty(record.GetPoliceTeamFightMembers());
    }
}
