/*
 * Checks skill descriptions, level lookups and the conditions under which skills apply. FightSkill
 * installs a one-level skill and the buff it may refer to, then Des sets the text template and
 * asks for the finished description, so FightSkill has to run first. Station and case skills use
 * tables of their own with a simpler placeholder. The remaining tests cover the step from officer
 * level to skill level and the matching of conditions.
 */
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Config.Fight;

public sealed class SkillTests : IDisposable
{
    readonly TablesFixture _t = new();

    public void Dispose() => _t.Dispose();

    static FightSkillAffectCfgs Effect(long order, string type, string[] args, params string[] ruleArgs) =>
        new() { Order = order, AffectType = type, AffectArgs = { args }, TargetRuleArgs = { ruleArgs } };

    void FightSkill(params FightSkillAffectCfgs[] effects)
    {
        // FID ties the level to skill S, whose DesID names the text that the level's own GetDes
        // also fills in.
        var level = new FightSkillLvCfg { FID = "S", Lv = 1, Affect = { effects } };
        var skills = TablesFixture.Loaded(new FightSkillCfgs { Datas = { new FightSkillCfgsItem { ID = "S", DesID = "S_Des", LvCfg = { level } } } });
        _t.Set(() => GameDataMgr.FightSkillCfgs, v => GameDataMgr.FightSkillCfgs = v, skills);
        // The buff exists only at level 2, the level named by the second argument of the
        // TargetAddBuff effects in these tests.
        var buffs = TablesFixture.Loaded(new FightBuffCfgs
        {
            Datas = { new FightBuffCfgsItem { ID = "Bf", BuffType = "Buff_1001", FXRes = "fx_shield", LvCfgs = { new FightBuffLvCfgs { Lv = 2, Args = { "30", "5" } } } } },
        });
        _t.Set(() => GameDataMgr.FightBuffCfgs, v => GameDataMgr.FightBuffCfgs = v, buffs);
    }

    string Des(string template)
    {
        _t.Texts(("S_Des", template));
        return GameDataMgr.FightSkillCfgs!.GetSkillTargetLvDes("S", 1);
    }

    /// <summary>
    /// In {1A0} the first number is the effect's order and the second the argument index.
    /// Placeholders with no matching effect or argument stay as written. An index too large for an
    /// int reads as 0, which gives 150 here.
    /// </summary>
    [Theory]
    [InlineData("{1A0}", "150")]
    [InlineData("{1A1}", "{1A1}")]
    [InlineData("{1A0} and {1A0}", "150 and 150")]
    [InlineData("{2A0}", "{2A0}")]
    [InlineData("{1A99999999999}", "150")]
    public void Placeholders_take_the_effect_arguments_before_the_target_rule(string template, string expected)
    {
        FightSkill(Effect(1, "TargetBeingHitReleaseTargetAtkPCT", ["150"], "2"));
        Assert.Equal(expected, Des(template));
    }

    [Fact]
    public void Target_rule_arguments_fill_what_the_effect_leaves()
    {
        // Both lists are indexed from 0 and are not joined: index 1 is past the single effect
        // argument, so it takes entry 1 of the rule arguments, 3, and not the 2 at entry 0.
        FightSkill(Effect(1, "TargetBeingHitReleaseTargetAtkPCT", ["150"], "2", "3"));
        Assert.Equal("150 hits 3", Des("{1A0} hits {1A1}"));
    }

    /// <summary>
    /// For a buff effect, index 0 is the visual resource and 1 the buff type, 2 stays unfilled, and
    /// the buff level's own arguments start at 3. So {1A4} is argument 4 - 3 = 1, which is 5.
    /// </summary>
    [Theory]
    [InlineData("{1A0}", "fx_shield")]
    [InlineData("{1A1}", "Buff_1001")]
    [InlineData("{1A2}", "{1A2}")]
    [InlineData("{1A3}", "30")]
    [InlineData("{1A4}", "5")]
    [InlineData("{1A5}", "{1A5}")]
    public void A_buff_effect_describes_the_buff_it_gives(string template, string expected)
    {
        FightSkill(Effect(1, "TargetAddBuff", ["Bf", "2"]));
        Assert.Equal(expected, Des(template));
    }

    [Fact]
    public void Missing_skills_levels_or_texts_give_empty_or_bare_templates()
    {
        FightSkill(Effect(1, "TargetAddBuff", ["Bf", "2"]));
        _t.Texts(("S_Des", "at {1A3}"));
        // An unknown skill gives an empty string, but a known skill without that level gives its
        // template with the placeholders unfilled.
        Assert.Equal("", GameDataMgr.FightSkillCfgs!.GetSkillTargetLvDes("Nope", 1));
        Assert.Equal("at {1A3}", GameDataMgr.FightSkillCfgs.GetSkillTargetLvDes("S", 7));
        Assert.Equal("at 30", GameDataMgr.FightSkillCfgs.GetConfig("S")!.LvCfg[0].GetDes());
    }

    [Fact]
    public void Level_lookups_keep_the_first_row_of_a_level()
    {
        var skill = new FightSkillCfgsItem { LvCfg = { new FightSkillLvCfg { ID = "a", Lv = 2 }, new FightSkillLvCfg { ID = "b", Lv = 2 }, new FightSkillLvCfg { ID = "c", Lv = 3 } } };
        Assert.Equal("a", skill.GetTargetSkillLvCfg(2)!.ID);
        Assert.Equal("c", skill.GetTargetSkillLvCfg(3)!.ID);
        // Asked again after level 3 to show that an earlier lookup does not change the answer.
        Assert.Equal("a", skill.GetTargetSkillLvCfg(2)!.ID);
        Assert.Null(skill.GetTargetSkillLvCfg(5));
        Assert.Equal(ESkillType.FightSkill, skill.GetSkillType());
        Assert.Equal(ESkillType.PlaceSkill, new PlaceSkillCfgsItem().GetSkillType());
        Assert.Equal(ESkillType.CaseSkill, new CaseSkillCfgsItem().GetSkillType());
        Assert.Null(TablesFixture.Loaded(new FightBuffCfgs()).GetTargetLvBuffData("none", 1));
    }

    static SkillUpLvTemplateCfgsItem Template(params (long Skill, long Min)[] steps)
    {
        var t = new SkillUpLvTemplateCfgsItem { ID = "T" };
        foreach (var (skill, min) in steps) t.UpLvCfg.Add(new UpSkillLvCfg { SkillLv = skill, MinPoliceLv = min });
        return t;
    }

    /// <summary>
    /// The officer level needed is inclusive: 9 stays at skill level 1 and 10 reaches 2. Level 0 is
    /// below even the first step and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(25, 3)]
    [InlineData(0, 0)]
    public void Skill_levels_follow_the_officer_level(long policeLv, long skillLv) =>
        Assert.Equal(skillLv, Template((1, 1), (2, 10), (3, 20)).GetSkillLvByPoliceLv(policeLv));

    [Fact]
    public void The_template_walk_stops_at_the_first_step_out_of_reach()
    {
        // At officer level 15 the walk stops at the step needing 20 and never reaches the one
        // needing 10, so steps must be listed by rising need.
        Assert.Equal(1, Template((1, 1), (3, 20), (2, 10)).GetSkillLvByPoliceLv(15));
        // When several steps are within reach, the last one passed wins.
        Assert.Equal(2, Template((1, 1), (2, 1)).GetSkillLvByPoliceLv(1));
        Assert.Equal(0, Template((1, 5), (2, 10)).GetSkillLvByPoliceLv(3));
        // The reverse lookup returns the officer level a skill level needs, or 0 when the template
        // has no such step.
        Assert.Equal(10, Template((1, 1), (2, 10)).GetTargetSkillLvNeedPoliceLv(2));
        Assert.Equal(0, Template((1, 1)).GetTargetSkillLvNeedPoliceLv(7));
    }

    /// <summary>
    /// NeedPSTemplate compares the argument with the station's template and NeedPSType with its
    /// type. The second row holds the right value in the wrong place and must fail.
    /// </summary>
    [Theory]
    [InlineData("NeedPSTemplate", "T1", "T1", "X", true)]
    [InlineData("NeedPSTemplate", "T1", "T2", "T1", false)]
    [InlineData("NeedPSType", "A", "T9", "A", true)]
    [InlineData("needpstype", "A", "T9", "A", false)]
    [InlineData("", "A", "A", "A", false)]
    public void Station_skills_work_where_their_condition_holds(string cond, string arg, string tpl, string type, bool works)
    {
        var table = TablesFixture.Loaded(new PlaceSkillCfgs());
        Assert.Equal(works, table.SkillIsFullValidCond(new PlaceSkillCfgsItem { ValidCondType = cond, ValidCondArgs = { arg } }, tpl, type));
        // Only a condition name that is not recognised logs a warning, and wrong case is enough
        // for that. A known condition that fails stays silent.
        Assert.Equal(cond is "NeedPSTemplate" or "NeedPSType" ? 0 : 1, _t.Warnings.Count(w => w.Contains("未处理的警员放置技能生效条件类型:" + cond + ".")));
    }

    /// <summary>
    /// Template and type are empty as well, so a missing argument must not be treated as an empty
    /// one that matches.
    /// </summary>
    [Fact]
    public void A_station_skill_without_its_value_never_works() =>
        Assert.False(TablesFixture.Loaded(new PlaceSkillCfgs()).SkillIsFullValidCond(new PlaceSkillCfgsItem { ValidCondType = "NeedPSType" }, "", ""));

    /// <summary>
    /// ReqPFType without arguments accepts the force, unlike the station condition above. With
    /// arguments only the first is compared, so Traffic in second place does not help.
    /// </summary>
    [Theory]
    [InlineData("None", new string[0], "Any", true)]
    [InlineData("ReqPFType", new string[0], "Any", true)]
    [InlineData("ReqPFType", new[] { "Traffic", "Riot" }, "Traffic", true)]
    [InlineData("ReqPFType", new[] { "Riot", "Traffic" }, "Traffic", false)]
    [InlineData("reqpftype", new[] { "Traffic" }, "Traffic", false)]
    public void Case_skills_apply_to_the_forces_of_their_type(string cond, string[] args, string pfType, bool applies)
    {
        var table = TablesFixture.Loaded(new CaseSkillCfgs());
        Assert.Equal(applies, table.SkillIsFullValidCond(new CaseSkillCfgsItem { ValidCondType = cond, ValidCondArgs = { args } }, new PFCfgsItem { Type = pfType }));
    }

    [Fact]
    public void Single_value_descriptions_fill_every_zero_placeholder()
    {
        var place = TablesFixture.Loaded(new PlaceSkillCfgs
        {
            Datas = { new PlaceSkillCfgsItem { ID = "P", DesID = "P_Des", LvCfg = { new PlaceSkillLvCfg { FID = "P", Lv = 1, Args0 = "1.5K" } } } },
        });
        var cases = TablesFixture.Loaded(new CaseSkillCfgs
        {
            Datas = { new CaseSkillCfgsItem { ID = "C", DesID = "C_Des", LvCfg = { new CaseSkillLvCfg { FID = "C", Lv = 2, Args0 = "12" } } } },
        });
        _t.Texts(("P_Des", "{0} and {0}, not {1}"), ("C_Des", "Cases {0}s faster"));
        // Each {0} takes Args0 as it is written, so 1.5K is not expanded, and {1} is left alone
        // because these levels carry one value.
        Assert.Equal("1.5K and 1.5K, not {1}", place.GetSkillTargetLvDes("P", 1));
        Assert.Equal("Cases 12s faster", cases.GetSkillTargetLvDes("C", 2));
        // Level 3 does not exist, so the bare template comes back, while an unknown skill gives an
        // empty string.
        Assert.Equal("Cases {0}s faster", cases.GetSkillTargetLvDes("C", 3));
        Assert.Equal("", cases.GetSkillTargetLvDes("None", 2));
    }
}
