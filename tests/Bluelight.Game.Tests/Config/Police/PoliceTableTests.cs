/*
 * Checks officer rows and the tables around them: rank costs, stats by level and quality, old
 * officers, rank comparison, role tags and weighted draws. The rows are small and made by hand,
 * often with a duplicate or a blank to show which one wins. Some getters read other tables through
 * GameDataMgr, so a test installs those with _t.Set before it calls them. Draws are random, so
 * their results are compared sorted or repeated.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Config.Police;

public sealed class PoliceTableTests : IDisposable
{
    readonly TablesFixture _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Makes a cost entry with a fixed card, so entries of one rank differ only by count.
    /// </summary>
    static UpRankCostCardItem Cost(long rank, long count = 1) => new() { RankLv = rank, CardGoodsID = "card", GoodsCount = count };

    [Fact]
    public void The_maximum_rank_is_one_above_the_highest_costed_rank_and_costs_group_by_rank()
    {
        // The highest costed rank is 3, so the maximum is 3 + 1 = 4, and rank 4 itself has no
        // cost. Rank 1 keeps both entries because their counts differ.
        var officer = new PoliceCfgsItem { UpRankCostCard = { Cost(1), Cost(1, 2), Cost(2), Cost(2), Cost(3) } };
        Assert.Equal(4, officer.GetMaxRank());
        Assert.Equal([1L, 2L], officer.GetTargetRankCostCardItem(1).Select(c => c.GoodsCount));
        // The two entries for rank 2 are equal in every field and come back as one.
        Assert.Single(officer.GetTargetRankCostCardItem(2));
        Assert.Empty(officer.GetTargetRankCostCardItem(4));
        Assert.Equal(1, new PoliceCfgsItem().GetMaxRank());
        // Ranks 0 and -2 leave the maximum at 1, the same as an officer with no costs.
        Assert.Equal(1, new PoliceCfgsItem { UpRankCostCard = { Cost(0), Cost(-2) } }.GetMaxRank());
    }

    [Fact]
    public void Stats_come_from_the_quality_template_with_neutral_values_where_it_is_missing()
    {
        // t1 and t3 share level 1 and quality Q1; the expected attack of 20, not 999, shows that
        // the earlier row wins. t2 has a blank attack, and t4 a blank quality.
        var templates = TablesFixture.Loaded(new PoliceTemplateCfgs
        {
            Datas =
            {
                new PoliceTemplateCfgsItem { ID = "t1", Lv = 1, QualityID = "Q1", LvAtk = "20", LvHp = "1.5K", Ability = 3, UpLvCostMoneyCount = "60" },
                new PoliceTemplateCfgsItem { ID = "t2", Lv = 2, QualityID = "Q1", LvAtk = "" },
                new PoliceTemplateCfgsItem { ID = "t3", Lv = 1, QualityID = "Q1", LvAtk = "999" },
                new PoliceTemplateCfgsItem { ID = "t4", Lv = 55, QualityID = "" },
            },
        });
        _t.Set(() => GameDataMgr.PoliceTemplateCfgs, v => GameDataMgr.PoliceTemplateCfgs = v, templates);
        var officer = new PoliceCfgsItem { QualityID = "Q1" };

        Assert.Equal("t2", templates.GetTargetLvAndQualityPoliceTempCfg(2, "Q1")!.ID);
        Assert.Equal(new BigNumber("20"), officer.GetAtk(1));
        Assert.Equal(new BigNumber("1.5K"), officer.GetHP(1));
        Assert.Equal(3, officer.GetAbility(1));
        Assert.Equal(new BigNumber("60"), officer.GetUpTargetLvCostMoneyAmount(1));
        // A blank number in a template that exists reads as zero. Level 7 has no template at all,
        // and there attack and HP fall back to one, ability and cost to zero.
        Assert.Equal(BigNumber.zero, officer.GetAtk(2));
        Assert.Equal((BigNumber.one, BigNumber.one, 0, BigNumber.zero), (officer.GetAtk(7), officer.GetHP(7), officer.GetAbility(7), officer.GetUpTargetLvCostExpAmount(7)));
        // Level 5 with quality 5 must not match t4, level 55 with a blank quality, although both
        // pairs read 55 when joined without a separator.
        Assert.Null(templates.GetTargetLvAndQualityPoliceTempCfg(5, "5"));
        Assert.Equal("t4", templates.GetTargetLvAndQualityPoliceTempCfg(55, "")!.ID);
    }

    [Fact]
    public void Old_officers_stay_findable_but_leave_the_lists()
    {
        // An entry marks an officer as old only when it contains a colon: P_1 and P_3 leave the
        // lists, while P_2 stays. The blank entry is ignored. The settings are installed before
        // the officer table is loaded.
        _t.Set(() => GameDataMgr.GameSettings, v => GameDataMgr.GameSettings = v,
            TablesFixture.Loaded(new GameSettings { Datas = new GameSettingsItem { DefaultOldPoliceIDs = { "P_1:1", "P_2", "", "P_3:" } } }));
        var table = TablesFixture.Loaded(new PoliceCfgs
        {
            Datas =
            {
                new PoliceCfgsItem { ID = "P_1", MapCardID = "C", QualityID = "Q1" }, new PoliceCfgsItem { ID = "P_2", MapCardID = "C", QualityID = "Q1" },
                new PoliceCfgsItem { ID = "P_3" }, new PoliceCfgsItem { ID = "P_4", QualityID = "Q2" },
            },
        });
        Assert.Equal(["P_2", "P_4"], table.GetNotOldPolice().Select(r => r.ID));
        Assert.Equal(["P_2"], table.GetNotOldQualityPolice("Q1").Select(r => r.ID));
        // P_1 and P_2 share card C, and the earlier row is returned even though it is old.
        Assert.Equal("P_1", table.GetPoliceIdByMapCardID("C"));
        Assert.Null(table.GetPoliceQualityID("P_9"));
    }

    [Fact]
    public void A_rank_template_finds_the_first_entry_of_a_rank_and_compares_two_ranks()
    {
        // Rank 2 appears twice, and the first entry with 1.5 is used, not the one with 9.
        var template = new PoliceRankCfgsItem
        {
            PerRankCfgs = { new PerRankCfgsItem { Rank = 1, AtkBuf = "1.2" }, new PerRankCfgsItem { Rank = 2, AtkBuf = "1.5" }, new PerRankCfgsItem { Rank = 2, AtkBuf = "9" } },
        };
        Assert.Null(template.GetTargetRankLvCfg(4));
        Assert.Equal("1.5", template.GetTargetRankLvCfg(2)!.AtkBuf);
        _t.Texts(("Shared_1009", "Attack"), ("Shared_1007_F1", "x{0}"));
        var table = new PoliceRankCfgs();
        table.GetTwoRankChangedInfo(1, template.GetTargetRankLvCfg(1), template.GetTargetRankLvCfg(2), out var icon, out var name, out var a, out var b);
        Assert.Equal(("Stats_Atk_Icon", "Attack", "x1.2", "x1.5"), (icon, name, a, b));
        // A missing second rank empties the icon and name too, not just the two values, so nothing
        // from the previous call remains.
        table.GetTwoRankChangedInfo(1, template.GetTargetRankLvCfg(2), null, out icon, out name, out a, out b);
        Assert.Equal(("", "", "", ""), (icon, name, a, b));
    }

    [Fact]
    public void Role_tags_parse_once_and_select_roles_for_a_draw()
    {
        // Tags combine as bits: Citizen is 1, Criminal is 2, and both give 3. A draw for 1
        // therefore includes a role holding both. The lower-case citizen is not recognised, which
        // leaves c2 at 0 beside the untagged role.
        var roles = TablesFixture.Loaded(new RoleCfgs
        {
            Datas =
            {
                new RoleCfgsItem { ID = "both", Tags = { "Citizen", "Criminal" } }, new RoleCfgsItem { ID = "c1", Tags = { "Citizen" } },
                new RoleCfgsItem { ID = "c2", Tags = { "citizen" } }, new RoleCfgsItem { ID = "none" },
            },
        });
        Assert.Equal(3, roles.GetConfig("both")!.tag);
        // Asking for five returns just the two that match. Sorting by ID makes the random draw
        // comparable.
        Assert.Equal(["both", "c1"], roles.RandomGetRoleCfgs(5, 1).Select(r => r.ID).Order());
        Assert.Equal(["c2", "none"], roles.RandomGetRoleCfgs(5, 0).Select(r => r.ID).Order());
        Assert.Empty(roles.RandomGetRoleCfgs(0, 1));
        _t.Set(() => GameDataMgr.CostumeCfgs, v => GameDataMgr.CostumeCfgs = v, TablesFixture.Loaded(new CostumeCfgs()));
        Assert.All(roles.RandomGetRoleCostumeInfos_NoHold(2, 2), Assert.Empty);
    }

    [Fact]
    public void A_compound_pool_with_all_weights_zero_always_gives_its_first_entry()
    {
        // No weight is set, so both are zero. An even pick between the two would give the first
        // ten times in a row only once in 1024 runs.
        var pool = new List<PoliceCPoolItem> { new() { PoliceID = "a" }, new() { PoliceID = "b" } };
        for (var i = 0; i < 10; i++) Assert.Equal("a", pool._GetRandElementByWeight()!.PoliceID);
    }
}
