/*
 * Builds a ladder of eight missions in memory and checks the rows the menu picks around the last
 * passed one and what the observer pays when an inquiry ends. The constructor fills static config
 * tables and swaps the observer's static exit callback for a list that records results; Dispose
 * undoes both. Each test sets or reads the user record and compares it with the diamonds in the
 * bag afterwards.
 */
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;
using Bluelight.Game.UI.Mayor;

namespace Bluelight.Game.Tests.Mayor;

// The mayor's ladder as the observer and the menu read it: which missions the menu lists, what and what a won or lost
// inquiry pays.
public sealed class MayorMissionTests : IDisposable
{
    readonly PlayerFixture _p = new();
    readonly MayorMissionObserver _observer = new();
    readonly List<EEMCaseResult> _exits = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the callback from before
    /// the swap.
    /// </summary>
    readonly Action<EEMCaseResult> _oldExit = MayorMissionObserver.ExitInquiryRun;

    public MayorMissionTests()
    {
        GameDataMgr.MayorMissionCfgs = PlayerFixture.Table(new MayorMissionCfgs
        {
            Datas = { Enumerable.Range(1, 8).Select(Row) },
        });
        GameDataMgr.MayorMissionSettings = PlayerFixture.Table(new MayorMissionSettings { Datas = new MayorMissionSettingsItem { DailyReSucLimit = 3, ReSucPrice = 30 } });
        GameDataMgr.SystemUnlockCfgs = PlayerFixture.Table(new SystemUnlockCfgs
        {
            Datas = { new SystemUnlockCfgsItem { ID = "Sys_MayorMission", Unlock = { new Condition { Type = "NeedPalyerLv", Value = { "1" } } } } },
        });
        MayorMissionObserver.ExitInquiryRun = _exits.Add;
    }

    /// <summary>
    /// The two rewards differ, 10 against 3, so the diamonds gained tell which one was paid.
    /// </summary>
    static MayorMissionCfgsItem Row(int order) => new()
    {
        ID = "MM_" + order, Order = order, RoleID = "Role_Mayor",
        FirstRwd = { new GoodsItemCfgs { GoodsID = PlayerFixture.Diamond, GoodsAmount = "10" } },
        ReRwd = { new GoodsItemCfgs { GoodsID = PlayerFixture.Diamond, GoodsAmount = "3" } },
    };

    public void Dispose()
    {
        _observer.Clear();
        MayorMissionObserver.ExitInquiryRun = _oldExit;
        GameDataMgr.MayorMissionCfgs = null;
        GameDataMgr.MayorMissionSettings = null;
        GameDataMgr.SystemUnlockCfgs = null;
        _p.Dispose();
    }

    static MayorMissionUserData Record => GameDataMgr._MayorMissionUserData!;
    /// <summary>
    /// The bag keeps its count as text, so it is parsed before two amounts can be subtracted.
    /// </summary>
    static long Diamonds => long.Parse(Bag.Diamond.Count, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The rows are the next mission, the last passed and the one before it: 5 passed gives 6, 5,
    /// 4. Orders outside 1 to 8 drop out, so 8 passed gives 8, 7. With none passed the list is the
    /// same as with one.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2, 1 })]
    [InlineData(1, new[] { 2, 1 })]
    [InlineData(2, new[] { 3, 2, 1 })]
    [InlineData(5, new[] { 6, 5, 4 })]
    [InlineData(8, new[] { 8, 7 })]
    public void The_menu_lists_the_missions_around_the_last_passed_highest_first(int passed, int[] orders)
    {
        Record.PassMayorMissionOrder = passed;
        Assert.Equal(orders, Pop_MayorMissionMenu.MenuRows().Select(r => r.Order));
    }

    /// <summary>
    /// With none passed, mission 1 is a first clear: 10 doubled is 20, the passed order rises to 1
    /// and no repeat is counted. With 3 passed, mission 3 is won again: it pays 3, the order stays
    /// at 3 and one repeat is counted.
    /// </summary>
    [Theory]
    [InlineData(0, true, 10 * 2, 1, 0)]
    [InlineData(3, false, 3, 3, 1)]
    public void A_won_inquiry_pays_first_clear_or_repeat_rewards_and_ends_the_run(int passed, bool doubled, long paid, int passedAfter, int repeats)
    {
        Record.PassMayorMissionOrder = passed;
        var before = Diamonds;
        StartAndEnd(GameDataMgr.MayorMissionCfgs!.GetOrderCfg(passed == 0 ? 1 : passed)!, doubled, EEMCaseResult.Win);
        Assert.Equal((paid, passedAfter, repeats), (Diamonds - before, Record.PassMayorMissionOrder, Record.DailyReSucCount));
        Assert.Equal([EEMCaseResult.Win], _exits);
    }

    /// <summary>
    /// This would have been a first clear, yet diamonds, order and repeats stay as they were. The
    /// exit callback still gets the result, so a loss also leaves the run.
    /// </summary>
    [Fact]
    public void A_lost_inquiry_pays_nothing_and_ends_the_run()
    {
        var before = Diamonds;
        StartAndEnd(GameDataMgr.MayorMissionCfgs!.GetOrderCfg(1)!, false, EEMCaseResult.Lose);
        Assert.Equal((before, 0, 0), (Diamonds, Record.PassMayorMissionOrder, Record.DailyReSucCount));
        Assert.Equal([EEMCaseResult.Lose], _exits);
    }

    // The observer decides at the start whether the win is a first clear; the run itself is not entered here.
    void StartAndEnd(MayorMissionCfgsItem row, bool doubled, EEMCaseResult result)
    {
        _observer.mayorMissionCfg = row;
        // Has to be set before the end is reported, since the payout depends on it. With 0 passed,
        // 0 < 1 makes mission 1 a first clear; with 3 passed, 3 < 3 is false and mission 3 is a
        // repeat.
        _observer.isMayorMissionFirstStart = Record.GetPassMayorMissionOrder() < row.Order;
        _observer.OnMayorMissionInquiryEnd(doubled, result);
    }
}
