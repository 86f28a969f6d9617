/*
 * Checks the numbers, rank costs and skills of event officers. An officer row holds no level
 * values itself: it names a quality, and the template row for that quality and level supplies
 * them. The constructor therefore installs the templates and skills in GameDataMgr before each
 * test, and Officer builds a fresh row to ask.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Config.DeDrug;

public sealed class EventOfficerTests : IDisposable
{
    readonly TablesFixture _t = new();

    public EventOfficerTests()
    {
        // Q2 has a row for level 5 only, so level 6 serves as the missing case in the tests.
        var templates = TablesFixture.Loaded(new PoliceTemplateCfgs { Datas = { new PoliceTemplateCfgsItem { ID = "Q2_5", Lv = 5, QualityID = "Q2", LvAwardBuff = "1.5", LvAtk = "40", UpLvCostMoneyCount = "2K" } } });
        _t.Set(() => GameDataMgr.PoliceTemplateCfgs, v => GameDataMgr.PoliceTemplateCfgs = v, templates);
        var skills = TablesFixture.Loaded(new PlaceSkillCfgs { Datas = { new PlaceSkillCfgsItem { ID = "P1" } } });
        _t.Set(() => GameDataMgr.PlaceSkillCfgs, v => GameDataMgr.PlaceSkillCfgs = v, skills);
    }

    public void Dispose() => _t.Dispose();

    static UpRankCostCardItem Card(long rank, string goods, long count = 1) => new() { RankLv = rank, CardGoodsID = goods, GoodsCount = count };

    /// <summary>
    /// The repeated P1, the unknown "Gone" and the doubled rank 2 card are deliberate; the tests
    /// below check how each is treated.
    /// </summary>
    static DeDrugPoliceCfgsItem Officer() => new()
    {
        ID = "O", QualityID = "Q2", PlaceSkillIDs = { "P1", "Gone", "P1" },
        UpRankCostCard = { Card(1, "c"), Card(2, "c"), Card(2, "c"), Card(2, "d") },
    };

    [Fact]
    public void Numbers_come_from_the_quality_template_and_default_without_one()
    {
        var officer = Officer();
        Assert.Equal(new BigNumber("1.5"), officer.GetCollectMoneyBuf(5));
        // Without a template, multipliers and stats fall back to one, but the level-up cost falls
        // back to zero.
        Assert.Equal(BigNumber.one, officer.GetCollectMoneyBuf(6));
        Assert.Equal(new BigNumber("40"), officer.GetAtk(5));
        Assert.Equal(BigNumber.one, officer.GetHP(6));
        Assert.Equal(new BigNumber("2K"), officer.GetUpTargetLvCostMoneyAmount(5));
        Assert.Equal(BigNumber.zero, officer.GetUpTargetLvCostMoneyAmount(6));
    }

    [Fact]
    public void Rank_costs_group_by_rank_and_an_equal_entry_counts_once()
    {
        var officer = Officer();
        // A cost at rank 2 pays for the step to rank 3, so the top rank is the highest cost rank
        // plus one, and rank 3 itself has no costs.
        Assert.Equal(3, officer.GetMaxRank());
        Assert.Equal(["c", "d"], officer.GetTargetRankCostCardItem(2).Select(c => c.CardGoodsID));
        Assert.Empty(officer.GetTargetRankCostCardItem(3));
    }

    [Fact]
    public void An_event_officer_without_rank_costs_is_at_its_top_rank_one_like_a_main_officer()
    {
        Assert.Equal(1, new DeDrugPoliceCfgsItem().GetMaxRank());
        // Costs at rank 0 or -1 do not pull the result below 1.
        Assert.Equal(1, new DeDrugPoliceCfgsItem { UpRankCostCard = { Card(0, "c"), Card(-1, "c") } }.GetMaxRank());
    }

    [Fact]
    public void Station_skills_keep_those_that_exist_in_order()
    {
        // Unlike equal rank costs, a repeated skill is kept twice; only the unknown id is dropped.
        Assert.Equal(["P1", "P1"], Officer().GetPlaceSkillCfgs().Select(s => s.ID));
        var table = TablesFixture.Loaded(new DeDrugPoliceCfgs { Datas = { new DeDrugPoliceCfgsItem { ID = "A", MapCardID = "card" }, new DeDrugPoliceCfgsItem { ID = "B", MapCardID = "card" } } });
        // Both officers share the map card, and the first row wins. The id is matched by case, so
        // "Card" finds nobody.
        Assert.Equal("A", table.GetPoliceIdByMapCardID("card"));
        Assert.Null(table.GetPoliceIdByMapCardID("Card"));
    }
}
