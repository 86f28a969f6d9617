/*
 * Tests the formulas for an officer's ability, attack, hp and fight value, the two sort orders of
 * officer lists, and the rules of the saved officer record. The constructor fills the static
 * tables with a few rows whose numbers can be worked out by hand. PoliceHelper combines an
 * officer's row with the level row of the same quality and the entry for the rank; the sorts also
 * read the player's record and bag. Several tests depend on rows being absent, so adding levels,
 * ranks or officers here can change what they prove.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.Police;

public sealed class OfficerFormulaTests : IDisposable
{
    readonly PlayerFixture _p = new();

    public OfficerFormulaTests()
    {
        GameDataMgr.PoliceTemplateCfgs = PlayerFixture.Table(new PoliceTemplateCfgs
        {
            Datas =
            {
                new PoliceTemplateCfgsItem { ID = "q1_3", Lv = 3, QualityID = "q1", Ability = 3, LvAtk = "20", LvHp = "100" },
                new PoliceTemplateCfgsItem { ID = "q1_5", Lv = 5, QualityID = "q1", Ability = 5, LvAtk = "30", LvHp = "150" },
                new PoliceTemplateCfgsItem { ID = "q1_10", Lv = 10, QualityID = "q1", Ability = 10 },
                new PoliceTemplateCfgsItem { ID = "q1_0", Lv = 0, QualityID = "q1", Ability = 0 },
            },
        });
        // Rank 1 carries factors for ability, attack and hp, rank 2 sets one for ability alone,
        // and higher ranks have no entry.
        GameDataMgr.PoliceRankCfgs = PlayerFixture.Table(new PoliceRankCfgs
        {
            Datas =
            {
                new PoliceRankCfgsItem
                {
                    ID = "ranks",
                    PerRankCfgs =
                    {
                        new PerRankCfgsItem { Rank = 1, AbilityBuf = 1.1f, AtkBuf = "2", HPBuf = "3", PoliceLvLimit = 10 },
                        new PerRankCfgsItem { Rank = 2, AbilityBuf = 1.2f, PoliceLvLimit = 20 },
                    },
                },
            },
        });
        GameDataMgr.PoliceQualityCfgs = PlayerFixture.Table(new PoliceQualityCfgs
        {
            Datas = { new PoliceQualityCfgsItem { ID = "q1", Lv = 1, CompoundCostDebrisCount = 10 }, new PoliceQualityCfgsItem { ID = "q2", Lv = 2 } },
        });
        // A stands before B in the list but after it by Order, so a sort that falls back on
        // display order visibly swaps them. A is also the one officer with a debris ID.
        GameDataMgr.PoliceCfgs = PlayerFixture.Table(new PoliceCfgs
        {
            Datas =
            {
                new PoliceCfgsItem { ID = "A", Order = 2, QualityID = "q1", RankTemplateID = "ranks", DefaultRankLv = 1, CompoundCostDebrisID = Debris },
                new PoliceCfgsItem { ID = "B", Order = 1, QualityID = "q1", RankTemplateID = "ranks", DefaultRankLv = 1 },
                new PoliceCfgsItem { ID = "C", Order = 3, QualityID = "q2", RankTemplateID = "ranks", DefaultRankLv = 1 },
            },
        });
        // An attack ratio of 0 leaves hp as the one part of the fight value that counts. "ghost"
        // has no officer row and serves the missing-officer test.
        GameDataMgr.GameSettings = PlayerFixture.Table(new GameSettings
        {
            Datas = new GameSettingsItem { FightAtkRatio = 0, FightHPRatio = 2, DefaultPoliceIDs = { "A", "ghost", "B" } },
        });
        _p.Goods(new InBagItemCfgsItem { ID = Debris });
    }

    const string Debris = "A_debris";

    public void Dispose() => _p.Dispose();

    static PoliceCfgsItem Officer(string id) => GameDataMgr.PoliceCfgs!.GetConfig(id)!;

    /// <summary>
    /// The float nearest 1.2 lies slightly above it, so 5 times it is about 6.0000002 in double
    /// precision and rounds up to 7. In single precision the product itself becomes exactly 6.
    /// Changing the type used in the formula would thus raise some officers by one point.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 4)]   // 3.3 rounded up
    [InlineData(5, 2, 6)]   // exactly 6.0 in single precision; double precision would round up to 7
    [InlineData(10, 1, 11)] // likewise 11, not 12
    [InlineData(0, 2, 0)]
    [InlineData(3, 9, 3)]   // no rank entry: the factor is 1
    public void Ability_is_the_single_precision_product_rounded_up(long lv, long rank, int expected) =>
        Assert.Equal(expected, PoliceHelper.GetPoliceTargetLvAndRankAbility(Officer("A"), lv, rank));

    [Fact]
    public void Attack_hp_and_fight_value_use_the_rank_factors_and_the_settings_ratios()
    {
        // Level 3 gives 20 attack and 100 hp, and rank 1 multiplies them by 2 and 3. The fight
        // value is 300 times the hp ratio 2, with attack weighted by 0.
        Assert.Equal(new BigNumber(40), PoliceHelper.GetPoliceTargetLvAndRankAtk(Officer("A"), 3, 1));
        Assert.Equal(new BigNumber(300), PoliceHelper.GetPoliceTargetLvAndRankHP(Officer("A"), 3, 1));
        Assert.Equal(new BigNumber(600), PoliceHelper.GetPoliceTargetLvAndRankFightValue(Officer("A"), 3, 1));
        // Without a level row and without a rank entry everything is exactly one.
        Assert.Equal(BigNumber.one, PoliceHelper.GetPoliceTargetLvAndRankAtk(Officer("A"), 7, 9));
        // A missing officer gives zero, unlike missing rows for an existing officer, which give
        // one.
        Assert.Equal(BigNumber.zero, PoliceHelper.GetPoliceTargetLvAndRankHP(null, 3, 1));
    }

    [Fact]
    public void Officers_order_by_quality_then_rank_then_level_then_display_order()
    {
        GameDataMgr._PoliceUserData = new PoliceUserData();
        var police = GameDataMgr._PoliceUserData;
        // Only A gets a record at first. Level 5 does not help it against B until B has a record
        // too, as the second half shows.
        police.SetPoliceLv(GameDataMgr.PoliceCfgs!.GetConfig("A"), 5);
        var list = new List<IPolice_Base> { Officer("A"), Officer("B"), Officer("C") };

        list.Sort(PoliceHelper.OrderMainPoliceWithQRLByDescending);
        // C has the better quality; B has no record, so A and B go by display order alone.
        Assert.Equal(["C", "B", "A"], list.Select(o => o.id));

        // Now both have records, and A's level 5 beats B's level 1 although B comes first in
        // display order. C stays ahead by quality in both sorts.
        police.SetPoliceLv(GameDataMgr.PoliceCfgs.GetConfig("B"), 1);
        list.Sort(PoliceHelper.OrderMainPoliceWithQRLByDescending);
        Assert.Equal(["C", "A", "B"], list.Select(o => o.id));
    }

    [Fact]
    public void Officers_with_enough_debris_come_first_exactly_at_the_count()
    {
        var list = new List<IPolice_Base> { Officer("B"), Officer("A") };
        // Quality q1 costs 10 pieces of debris. With 9 the order B, A stands, and with 10 A moves
        // to the front, so the limit itself counts as enough.
        Bag.GetGoods(Debris).SetCount("9");
        list.Sort(PoliceHelper.OrderPoliceByDebrisFull);
        Assert.Equal(["B", "A"], list.Select(o => o.id));

        Bag.GetGoods(Debris).SetCount("10");
        list.Sort(PoliceHelper.OrderPoliceByDebrisFull);
        Assert.Equal(["A", "B"], list.Select(o => o.id));
    }

    [Fact]
    public void A_new_game_starts_with_the_default_officers_and_warns_of_a_missing_one()
    {
        // Both listeners must be in place before the record is made, because creating a fresh one
        // already announces the default officers.
        var levels = _p.Events<OnCommonStringArgs>(MEventType.OnPoliceLvChanged_Args);
        var ranks = _p.Events<OnCommonStringArgs>(MEventType.OnPoliceRankChanged_Args);

        var police = PlayerFixture.Fresh<PoliceUserData>();

        Assert.Equal([("A", 1L, 1L), ("B", 1L, 1L)], police.AllPoliceDataL.Select(e => (e.ID, e.Lv, e.RankLv)));
        Assert.Equal(["A", "B"], levels.Select(a => a.msg));
        Assert.Equal(["A", "B"], ranks.Select(a => a.msg));
        Assert.Contains(_p.Messages(Bluelight.Engine.LogLevel.Warning), m => m.Contains("ID='ghost'"));
    }

    [Fact]
    public void Officer_record_rules()
    {
        var police = new PoliceUserData();
        var a = GameDataMgr.PoliceCfgs!.GetConfig("A");

        // Neither refused call may leave a trace: the lookup below finds no entry for A.
        Assert.False(police.SetPoliceLv(a, 0));
        Assert.False(police.SetPoliceRank(a, 7)); // the template has no rank 7
        Assert.Null(police.FindPoliceData("A"));

        Assert.True(police.SetPoliceRank(a, 2)); // a rank before any level: not owned yet
        Assert.False(police.IsPoliceHave("A"));

        // Setting a level makes the officer owned and keeps the rank set earlier. Adding the same
        // officer again then resets neither, so 7 and 2 remain.
        police.SetPoliceLv(a, 7);
        police.AddANewPolice("A");
        Assert.Equal((7, 2), (police.GetPoliceLv("A"), police.GetPoliceRankLv("A")));

        // An entry whose officer has no row reads as level 0 despite its stored 4. It is not
        // deleted, though, and the JSON round trip below keeps it with its values.
        police.AllPoliceDataL.Add(new PoliceUserDataArgs { ID = "ghost", Lv = 4 });
        Assert.Equal(0, police.GetPoliceLv("ghost"));

        var json = JsonUtil.ToJson(police);
        var again = JsonUtil.FromJson<PoliceUserData>(json)!;
        Assert.Equal(police.AllPoliceDataL.Select(e => (e.ID, e.Lv, e.RankLv)), again.AllPoliceDataL.Select(e => (e.ID, e.Lv, e.RankLv)));
    }
}
