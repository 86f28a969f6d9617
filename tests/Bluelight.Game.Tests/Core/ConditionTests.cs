/*
 * Checks how ConditionHelper judges unlock conditions and how CountCalculateUtils works out
 * amounts, both from the player's records. Those records are static fields of GameDataMgr, so each
 * test writes the ones it needs, asks for a verdict and leaves the clearing to the constructor and
 * Dispose. A condition is a type plus a list of text values whose meaning depends on their
 * position. Settings tables and the income source are static as well, and the tests that replace
 * them restore them in a finally block.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Core;

public sealed class ConditionTests : IDisposable
{
    readonly GameFixture _g = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so every one starts at level 5 with no security
    /// record. The fixture's field initialiser has already run by then, so these values are set on
    /// top of it.
    /// </summary>
    public ConditionTests()
    {
        GameDataMgr._CityUserData = new CityUserData { PlayerLv = 5 };
        GameDataMgr._SecurityUserData = null;
    }

    public void Dispose()
    {
        GameDataMgr._CityUserData = null;
        GameDataMgr._TrainUserData = null;
        GameDataMgr._PFUserData = null;
        GameDataMgr._NMUserData = null;
        _g.Dispose();
    }

    /// <summary>
    /// Leaving out the values gives an empty array, which is how the tests build a condition that
    /// lacks its arguments.
    /// </summary>
    static DefaultCondition C(string type, params string[] values) => new(type, values);
    void Level(int lv) => GameDataMgr._CityUserData!.PlayerLv = lv;

    [Theory]
    [InlineData("")]
    [InlineData("Null")]
    [InlineData("NIL")]
    public void Absent_conditions_are_met(string type)
    {
        Assert.True(ConditionHelper.IsMeetCondition(C(type)));
        Assert.True(ConditionHelper.IsMeetConditions(new List<DefaultCondition>()));
        // A null list counts as met, just like an empty one. The type argument is spelled out
        // because null gives the compiler nothing to infer it from.
        Assert.True(ConditionHelper.IsMeetConditions<DefaultCondition>(null));
        Assert.Equal("", ConditionHelper.ConvertToString(C(type)));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void Player_level(int level, bool met)
    {
        Level(level);
        Assert.Equal(met, ConditionHelper.IsMeetCondition(C(EConditionType.NeedPlayerLv, "5")));
        // A condition without its required value is unmet, whatever the level, and does not throw.
        Assert.False(ConditionHelper.IsMeetCondition(C(EConditionType.NeedPlayerLv)));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void Player_level_in_range(int level, bool met)
    {
        Level(level);
        // Both ends belong to the range: 3 and 8 pass, 2 and 9 do not.
        Assert.Equal(met, ConditionHelper.IsMeetCondition(C(EConditionType.NeedPlayerLvInRange, "3", "8")));
    }

    /// <summary>
    /// The third value, 10, is a level gate. Below it the condition is unmet whatever the security,
    /// above it met even with none, and only at exactly level 10 does the 30 to 60 range decide: 45
    /// passes, 29 and 61 fail.
    /// </summary>
    [Theory]
    [InlineData(9, 50, false)]
    [InlineData(11, 0, true)]
    [InlineData(10, 45, true)]
    [InlineData(10, 29, false)]
    [InlineData(10, 61, false)]
    public void Security_in_range_depends_on_the_level(int level, int goodOfHundred, bool met)
    {
        Level(level);
        var security = new SecurityUserData();
        security.RatingIDL.AddRange(Enumerable.Repeat("Good_1", goodOfHundred));
        GameDataMgr._SecurityUserData = security;
        // These tables are static and used by other tests too, so the old ones are kept for the
        // finally block.
        var before = GameDataMgr.SecuritySettings;
        var beforeRatings = GameDataMgr.SecurityRatingCfgs;
        // With a limit of 100 ratings, the number of good ones can be read directly against the
        // range of 30 to 60.
        GameDataMgr.SecuritySettings = new SecuritySettings { Datas = new SecuritySettingsItem { RatingLimit = 100 } };
        GameDataMgr.SecurityRatingCfgs = new SecurityRatingCfgs { Datas = { new SecurityRatingCfgsItem { ID = "Good_1", SecurityType = "Good" } } };
        GameDataMgr.SecurityRatingCfgs.Init("");
        try
        {
            Assert.Equal(met, ConditionHelper.IsMeetCondition(C(EConditionType.NeedSecurityInRange, "30", "60", "10")));
            // Without the gate level the condition is unmet in every case, even at level 11.
            Assert.False(ConditionHelper.IsMeetCondition(C(EConditionType.NeedSecurityInRange, "30", "60")));
        }
        finally
        {
            GameDataMgr.SecuritySettings = before;
            GameDataMgr.SecurityRatingCfgs = beforeRatings;
        }
    }

    [Fact]
    public void Records_decide_training_equipment_and_missions()
    {
        GameDataMgr._TrainUserData = new TrainUserData { PassLv = 4 };
        var pf = new PFUserData();
        pf.PFDatas.Add(new PFUserDataArgs { ID = "PF_1", PFEquipDatas = { new PFEquipUserDataArgs { ID = "Eq_2", Lv = 3 } } });
        pf.AfterLoaded();
        GameDataMgr._PFUserData = pf;
        var nm = new NMUserData();
        nm.NormalMissionDataL!.Add(new NMUserDataArgs { ID = "NM_1", HasClaimAward = true });
        nm.NormalMissionDataL.Add(new NMUserDataArgs { ID = "NM_2" });
        GameDataMgr._NMUserData = nm;
        Assert.True(ConditionHelper.IsMeetCondition(EConditionType.NeedTrainPassLv, ["4"]));
        Assert.False(ConditionHelper.IsMeetCondition(EConditionType.NeedTrainPassLv, ["5"]));
        // The values are the level, the PF's ID and the equipment's ID, in that order. Eq_2 stands
        // at level 3, which is just enough.
        Assert.True(ConditionHelper.IsMeetCondition(EConditionType.NeedPFEquipLv, ["3", "PF_1", "Eq_2"]));
        // A record that does not exist is unmet even at level 1.
        Assert.False(ConditionHelper.IsMeetCondition(EConditionType.NeedPFEquipLv, ["1", "PF_9", "Eq_2"]));
        Assert.True(ConditionHelper.IsMeetCondition(EConditionType.NeedCompleteNM, ["NM_1"]));
        // NM_2 is on record but its award is unclaimed, and that does not count as complete.
        Assert.False(ConditionHelper.IsMeetCondition(EConditionType.NeedCompleteNM, ["NM_2"]));
    }

    [Fact]
    public void Unknown_types_and_waiting_are_never_met()
    {
        // The literal "NeedPlayerLv" is the constant's name, not its value, so it is an unknown
        // type: unmet, logged as an error and given an empty text.
        Assert.False(ConditionHelper.IsMeetCondition(C("NeedPlayerLv", "1")));
        Assert.Contains("未查询到条件类型为:NeedPlayerLv的条件判定", _g.Errors);
        Assert.Equal("", ConditionHelper.ConvertToString(C("NeedPlayerLv", "1")));
        Assert.False(ConditionHelper.IsMeetCondition(C(EConditionType.PleaseWait)));
        // Waiting is a known type, so it has a text to show even though it is never met.
        Assert.Equal("Cond_1006_FX".ToLanguage(), ConditionHelper.ConvertToString(C(EConditionType.PleaseWait)));
    }

    [Fact]
    public void The_first_unmet_condition_heads_the_list()
    {
        Level(5);
        // At level 5 the first condition is met and the other two are not, so the second has to
        // lead the unmet list, as the same instance and not a copy.
        var list = new List<DefaultCondition> { C(EConditionType.NeedPlayerLv, "1"), C(EConditionType.NeedPlayerLv, "9"), C(EConditionType.PleaseWait) };
        Assert.False(ConditionHelper.IsMeetCondition(list, out var notMeets));
        Assert.Same(list[1], notMeets[0]);
        Assert.Same(list[1], ConditionHelper.GetNotMeetCondition(list));
    }

    [Fact]
    public void A_condition_from_a_list_keeps_its_own_copy()
    {
        var values = new List<string> { "3" };
        var c = new DefaultCondition(EConditionType.NeedPlayerLv, values);
        // Changing the caller's list afterwards must not reach the condition.
        values[0] = "99";
        Assert.Equal("3", c.GetMainConditionValue());
        Assert.Equal("", new DefaultCondition("x", Array.Empty<string>()).GetMainConditionValue());
    }

    /// <summary>
    /// With no type or an unknown one, the first argument is the answer, or 0 if there is none.
    /// Type "3" multiplies by the level of 12 and adds: 100 × 12 + 50 = 1250, printed as 1.25K. The
    /// name AMulPlayerLvAddB is recognised, so its missing second argument gives 0 and not the
    /// plain 100.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "250" }, "250")]
    [InlineData("NoSuchType", new[] { "250" }, "250")]
    [InlineData("", new string[0], "0")]
    [InlineData("7", new[] { "1" }, "0")]
    [InlineData("3", new[] { "100", "50" }, "1.25K")]
    [InlineData("AMulPlayerLvAddB", new[] { "100" }, "0")]
    public void Count_formulas(string type, string[] args, string expected)
    {
        Level(12);
        Assert.Equal(expected, CountCalculateUtils.GetCount(type, args.ToList()));
    }

    [Fact]
    public void Count_formulas_round_small_products_down()
    {
        var before = CountCalculateUtils.DeDrugCityIncome;
        CountCalculateUtils.DeDrugCityIncome = () => new BigNumber(1.5);
        try
        {
            // 1.5 × 3 = 4.5, which is rounded down to 4.
            Assert.Equal("4", CountCalculateUtils.GetCount(ECountCalculateType.DeaPerSecTotalPAMulX, ["3"]));
        }
        finally { CountCalculateUtils.DeDrugCityIncome = before; }
    }
}
