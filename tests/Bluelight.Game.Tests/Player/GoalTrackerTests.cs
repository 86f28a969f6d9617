/*
 * Runs trackers made by ActionConditionIns against an in-memory Goal that is both the configured
 * target and the saved progress. Track creates and starts a tracker; a test then changes the bag,
 * a player record or broadcasts an event, and reads the outcome from goal.Now and goal.Met.
 * Tables, records and listeners are static state shared with other tests, so PlayerFixture sets
 * them up and clears them on Dispose. Tests that fill a table or language list the fixture does
 * not clear reset it themselves in a finally block.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Player;

public sealed class GoalTrackerTests : IDisposable
{
    readonly PlayerFixture _p = new();
    /// <summary>
    /// A live list: each progress broadcast is appended as it is sent, so its Count can be read at
    /// several points of one test.
    /// </summary>
    readonly List<OnCommonStringArgs> _progress;

    /// <summary>
    /// Listens before any tracker starts, so a broadcast sent during Init is counted too.
    /// </summary>
    public GoalTrackerTests() => _progress = _p.Events<OnCommonStringArgs>(MEventType.OnActionCondProgressChanged_Args);

    public void Dispose() => _p.Dispose();

    /// <summary>A goal and its saved progress, held in memory.</summary>
    sealed class Goal(string type, params string[] values) : IActionConditionCfg, IActionConditionData
    {
        /// <summary>
        /// Kept as text, since big-number goals hold amounts such as "1.5K".
        /// </summary>
        public string Now = "0";
        public bool Met;
        public string GetActionType() => type;
        /// <summary>
        /// Throws on an empty array, so Create has to turn down a goal without values before it
        /// asks for this one.
        /// </summary>
        public string GetMainActionValue() => values[0];
        public string[] GetActionValues() => values;
        /// <summary>
        /// Config and data are the same object, so the target a tracker reads is the one given to
        /// this goal's constructor.
        /// </summary>
        public IActionConditionCfg GetCfg() => this;
        public string GetNowValue() => Now;
        public bool IsClaimAward() => false;
        public bool IsMeetCondition() => Met;
        public void SetValue(string _value) => Now = _value;
        public void SetMeetCondition() => Met = true;
    }

    /// <summary>
    /// Only for goals that are configured correctly: Create returns null for the others, and the
    /// null-forgiving mark would turn that into an exception at Init. Trackers share the id "NM_1",
    /// even when one test runs three of them.
    /// </summary>
    ActionConditionIns Track(Goal goal)
    {
        var tracker = ActionConditionIns.Create("NM_1", goal)!;
        tracker.Init();
        return tracker;
    }

    [Fact]
    public void Money_gains_count_up_to_the_target_and_nothing_after()
    {
        var goal = new Goal("CollectMoneyCount", "1000");
        Track(goal);

        Bag.Money.Add("600");
        Bag.Money.Add("600");
        // The second 600 would make 1200, but progress stops at the target of 1000. Both sides are
        // BigNumbers, so the way the amount is written does not matter.
        Assert.Equal((new BigNumber(1000), true), (new BigNumber(goal.Now), goal.Met));
        Assert.Equal(2, _progress.Count);

        Bag.Money.Add("600");
        // Still 2: a goal already met takes no further gain and announces nothing.
        Assert.Equal(2, _progress.Count);
    }

    [Fact]
    public void Spending_counts_only_for_the_spending_goal()
    {
        // Three goals listen at once. Collecting gives 30 and is not lowered by the 20 spent,
        // spending gives 20, and money stays at 50 although the same 50 is released again.
        var collect = new Goal("CollectPoliceExpBookCount", "100");
        var cost = new Goal("CostPoliceExpBookCount", "100");
        var money = new Goal("CollectMoneyCount", "100");
        Track(collect);
        Track(cost);
        Track(money);
        Bag.Money.Add("50");
        Bag.Money.Release("50");
        Bag.PoliceExp.Add("30");
        Bag.PoliceExp.Release("20");

        Assert.Equal((30, 20, 50), ((int)new BigNumber(collect.Now).ToFloat(), (int)new BigNumber(cost.Now).ToFloat(), (int)new BigNumber(money.Now).ToFloat()));
    }

    [Fact]
    public void A_tracker_no_longer_counts_once_dropped()
    {
        var goal = new Goal("FightWinCount", "3");
        var tracker = Track(goal);
        MEventCentre.Broadcast(MEventType.OnFightWin_NoArgs);
        tracker.DisInit();
        // Sent after DisInit, so it must not reach the goal: two wins are broadcast and one is
        // counted.
        MEventCentre.Broadcast(MEventType.OnFightWin_NoArgs);
        Assert.Equal("1", goal.Now);
    }

    [Fact]
    public void Security_keeps_the_best_value_reached()
    {
        GameDataMgr.SecuritySettings = PlayerFixture.Table(new SecuritySettings { Datas = new SecuritySettingsItem { RatingLimit = 100 } });
        GameDataMgr.SecurityRatingCfgs = PlayerFixture.Table(new SecurityRatingCfgs { Datas = { new SecurityRatingCfgsItem { ID = "g", SecurityType = "Good" } } });
        try
        {
            var security = GameDataMgr._SecurityUserData!;
            // Filled straight into the list before the tracker exists, so Init meets a current
            // value of 42, which is below the saved 50.
            for (var i = 0; i < 42; i++) security.RatingIDL.Add("g");
            var goal = new Goal("SecurityCount", "80") { Now = "50" };
            Track(goal);
            // Init must not lower saved progress to the current 42.
            Assert.Equal("50", goal.Now);

            for (var i = 0; i < 20; i++) security.AddSecurityRating("g");
            // 42 + 20 = 62, which passes the saved 50 and becomes the new best, still short of the
            // target of 80.
            Assert.Equal("62", goal.Now);
        }
        finally
        {
            // The fixture's Dispose does not clear these two tables, so without this they would
            // stay set for later tests.
            GameDataMgr.SecuritySettings = null;
            GameDataMgr.SecurityRatingCfgs = null;
        }
    }

    [Fact]
    public void Only_won_cases_count()
    {
        var goal = new Goal("CompleteCaseCount", "5");
        Track(goal);
        // Each result goes to a case of its own with a different InsID; one of the three is a win,
        // hence "1".
        foreach (var result in new[] { ECaseResult.Lose, ECaseResult.Win, ECaseResult.None })
            new CaseUserDataArgs { InsID = result.ToString() }.ChangeCaseResult(result);
        Assert.Equal("1", goal.Now);
    }

    [Fact]
    public void An_officer_level_goal_takes_the_level_at_init_and_follows_only_its_officer()
    {
        GameDataMgr.PoliceCfgs = PlayerFixture.Table(new PoliceCfgs { Datas = { new PoliceCfgsItem { ID = "P1" }, new PoliceCfgsItem { ID = "P2" } } });
        // The fixture creates no officer record, so the test supplies one; the fixture does clear
        // it afterwards.
        GameDataMgr._PoliceUserData = new PoliceUserData();
        var police = GameDataMgr._PoliceUserData;
        // Set before the tracker exists, so only a read of the current level during Init can bring
        // the 3 into the goal.
        police.SetPoliceLv(GameDataMgr.PoliceCfgs.GetConfig("P1"), 3);
        // The first value is the level to reach, the second the officer it applies to.
        var goal = new Goal("TargetPoliceToLv", "10", "P1");

        Track(goal);
        Assert.Equal(("3", 1), (goal.Now, _progress.Count));

        // Level 8 for P2 must leave the goal alone. P1 then goes to 12, which is stored as the
        // target of 10 and marks the goal met.
        police.SetPoliceLv(GameDataMgr.PoliceCfgs.GetConfig("P2"), 8);
        police.SetPoliceLv(GameDataMgr.PoliceCfgs.GetConfig("P1"), 12);
        Assert.Equal(("10", true), (goal.Now, goal.Met));
    }

    /// <summary>
    /// Wrong in four ways: a level goal with one value, a level goal whose two values are still
    /// refused, an unknown type, and no values at all.
    /// </summary>
    [Theory]
    [InlineData("TotalPoliceCountToLv", new[] { "3" }, "行为类型TotalPoliceCountToLv的参数配置不正确")]
    [InlineData("PFEquipToLv", new[] { "3", "PF" }, "行为类型PFEquipToLv的参数配置不正确")]
    [InlineData("Dancing", new[] { "3" }, "行为条件类型错误,未知的行为类型Dancing")]
    [InlineData("FightWinCount", new string[0], "行为条件参数错误,行为条件至少需要一个参数")]
    public void A_goal_configured_wrongly_gets_no_tracker(string type, string[] values, string error)
    {
        Assert.Null(ActionConditionIns.Create("NM_9", new Goal(type, values)));
        // Compares only the end of the message, so any text logged in front of it does not matter.
        Assert.Contains(_p.Messages(LogLevel.Error), m => m.EndsWith(error));
    }

    /// <summary>
    /// The ratio is progress divided by target, capped at 1: 1 / 4 gives 0.25, 2K / 4K gives 0.5,
    /// and 5 against a target of 1 gives 1 and not 5.
    /// </summary>
    [Theory]
    [InlineData("FightWinCount", "5", "0", 1f)]       // a zero target counts as 1
    [InlineData("FightWinCount", "1", "4", 0.25f)]
    [InlineData("CollectMoneyCount", "2K", "4K", 0.5f)]
    public void Progress_ratio(string type, string now, string target, float expected)
    {
        var goal = new Goal(type, target) { Now = now };
        Assert.Equal(expected, ActionConditionIns.GetProgress(goal), 3);
    }

    // A save written under an earlier table can hold more progress than today's target (or exactly the target,
    // never marked): starting the tracker must show it as the reached goal it is, not "2 / 1" still to be done.
    [Theory]
    [InlineData("FightWinCount", "2", "1", "1", true)]
    [InlineData("FightWinCount", "3", "3", "3", true)]
    [InlineData("FightWinCount", "1", "3", "1", false)]
    [InlineData("CollectMoneyCount", "1.5K", "1000", "1000", true)]
    public void Starting_a_tracker_settles_progress_saved_past_the_target(string type, string saved, string target, string shown, bool met)
    {
        var goal = new Goal(type, target) { Now = saved };
        Track(goal);
        // Big amounts can be written in several ways, so the stored and the expected text both go
        // through ToString(4). Other types must match as plain text. For the last row, 1.5K is
        // 1500, which settles to 1000.
        var now = ActionConditionIns.IsBigNumActionCond(type) ? new BigNumber(goal.Now).ToString(4) : goal.Now;
        var expected = ActionConditionIns.IsBigNumActionCond(type) ? new BigNumber(shown).ToString(4) : shown;
        Assert.Equal((expected, met), (now, goal.Met));
    }

    [Fact]
    public void A_big_goal_that_shows_like_its_target_counts_as_met()
    {
        // 1,234,490 against 1,234,500: ten short in value, yet it has to count as reached.
        var goal = new Goal("CollectMoneyCount", "1.2345M") { Now = "1.23449M" };
        // Called without Init: CheckProgress alone has to return true and also mark the goal as
        // met.
        Assert.True(ActionConditionIns.Create("NM_1", goal)!.CheckProgress());
        Assert.True(goal.Met);
    }

    [Fact]
    public void Texts_fill_with_the_officer_name_and_target_and_a_level_goal_with_its_level()
    {
        // The name is found in steps: the goal's second value P1 gives RoleID R1, that row gives
        // NameID Name_R1, and the language entry gives "Vera". A gap in any of these tables would
        // break the text.
        GameDataMgr.PoliceCfgs = PlayerFixture.Table(new PoliceCfgs { Datas = { new PoliceCfgsItem { ID = "P1", RoleID = "R1" } } });
        GameDataMgr.RoleCfgs = PlayerFixture.Table(new RoleCfgs { Datas = { new RoleCfgsItem { ID = "R1", NameID = "Name_R1" } } });
        LanguageMgr.Instance.Clear();
        LanguageMgr.Instance.AddLanguage(new GlobalLanguages { Datas = { new LanguageCfg { ID = "Name_R1", English = "Vera" } } });
        try
        {
            Assert.Equal("Raise Vera to 10", ActionConditionIns.GetLanFill("Raise {0} to {1}", new Goal("TargetPoliceToLv", "10", "P1")));
            // No officer is involved here, so {0} takes the level itself, whereas in the officer
            // text it takes the name and {1} the level.
            Assert.Equal("Reach level 2", ActionConditionIns.GetLanFill("Reach level {0}", new Goal("PlayerToLv", "2")));
            Assert.Equal("", ActionConditionIns.GetLanFill("", new Goal("FightWinCount", "1")));
        }
        finally
        {
            // Neither the role table nor the languages are reset by the fixture; PoliceCfgs is.
            GameDataMgr.RoleCfgs = null;
            LanguageMgr.Instance.Clear();
        }
    }
}
