/*
 * Plays the case record list, the weak-patrol warning and the mission pop through a running game,
 * checking what they show against the records behind them. Each test prepares records through
 * GameDataMgr, opens a pop, steps frames so that it can settle, then taps or closes it and steps
 * again. The frame counts are part of the tests: a tap or a reading taken too early would meet a
 * screen that has not caught up. xunit makes a new instance, and so a new game, for each test.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Missions;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.Tests.Police;

/// <summary>The case records, the weak-patrol warning and the mission pop in the real game on the headless host.</summary>
public sealed class RecordAndMissionScreenTests : IDisposable
{
    readonly PlayingGame _game = new();

    public void Dispose() => _game.Dispose();

    static CaseUserData Cases => GameDataMgr._CaseUserData!;

    [Fact]
    public void Records_show_newest_first_follow_new_ones_and_closing_clears_their_badges()
    {
        // "a" is there before the pop opens and "b" arrives while it is open, so the list has to
        // pick up a change as well as its starting content.
        Cases.AddCaseRecord("a", "Case_1001", 3, ECaseResult.Win, "", new());
        var pop = Pop_CaseRecord.Open()!;
        Cases.AddCaseRecord("b", "Case_1002", 4, ECaseResult.Lose, "", new());
        _game.Frames(6);
        // The data list keeps the order of adding; only the view turns it round, which is why cell
        // 0 holds "b", the last entry.
        Assert.Equal(["a", "b"], pop.m_AllCaseRecordDataL.Select(r => r.InsID));
        Assert.Equal("b", pop.m_TV_Cont!.GetCell(0)!.GetComponent<Sol_CaseRecord>()!.caseRecordData!.InsID);
        Assert.True(ReddotMgr.Instance.GetLeafKeyState(nameof(RedDotTypes.City_CaseRecord_Item), "b"));

        pop.Close();
        _game.Frames(2);
        Assert.False(ReddotMgr.Instance.GetLeafKeyState(nameof(RedDotTypes.City_CaseRecord_Item), "a"));
        Assert.False(ReddotMgr.Instance.GetLeafKeyState(nameof(RedDotTypes.City_CaseRecord_Item), "b"));

        // The badge is drawn from the cleared state when the pop is opened anew, so cell 0, still
        // the newest record, must come up without it.
        var again = Pop_CaseRecord.Open()!;
        _game.Frames(6);
        Assert.False(again.m_TV_Cont!.GetCell(0)!.GetComponent<Sol_CaseRecord>()!.m_RedDot!.IsActive);
    }

    [Fact]
    public void The_warning_runs_continue_after_closing_and_strengthen_before()
    {
        var order = new List<string>();
        // Each callback looks for the pop at the moment it runs: finding none means that the pop
        // had already closed. Continue must run its callback after closing, the strengthen button
        // while the pop is still up.
        var pop = Pop_PFAbilityPoor.Open([GameDataMgr.PFCfgs!.GetConfig("PF_01")!])!
            .SetOnContinueClickAfterCall(() => order.Add(PopMgr.Instance.FindActive<Pop_PFAbilityPoor>() is null ? "continue after" : "continue before"));
        _game.Frames(20);
        _game.Game.Tap(pop.m_UIBtn_Continue!.Node);
        _game.Frames(4);
        var again = Pop_PFAbilityPoor.Open([])!
            .SetOnUpPFClickBeforeCall(() => order.Add(PopMgr.Instance.FindActive<Pop_PFAbilityPoor>() is null ? "up after" : "up before"));
        _game.Frames(20);
        _game.Game.Tap(again.m_UIBtn_UpPF!.Node);
        _game.Frames(4);
        Assert.Equal(["continue after", "up before"], order);
        // The strengthen button also leads on to the station window, which nothing in this test
        // opens directly.
        Assert.NotNull(WindowMgr.Instance.FindActive<Window_PoliceStation>());
    }

    // The count reads as the game writes every other count: no spaces around the slash.
    [Fact]
    public void A_mission_reads_its_progress_as_now_over_target()
    {
        // Single also demands that exactly one mission is in the bar, and throws otherwise.
        var first = GameDataMgr._NMUserData!.GetNowInBarNMData().Single();
        first.SetValue("1");
        var pop = Pop_NMDetail.Open_Main(first.GetNMCfg()!)!;
        _game.Frames(20);
        Assert.Equal("1/" + first.GetCfg()!.GetMainActionValue(), pop.m_PPTxt_Progress!.Text);
    }

    [Fact]
    public void A_met_mission_is_claimed_once_from_its_pop_and_the_next_one_opens()
    {
        var missions = GameDataMgr._NMUserData!;
        var first = missions.GetNowInBarNMData().Single();
        // The value is brought to the target and the mission marked as met before the pop opens,
        // so that it comes up ready to claim.
        first.SetValue(first.GetCfg()!.GetMainActionValue());
        first.SetMeetCondition();
        var pop = Pop_NMDetail.Open_Main(first.GetNMCfg()!)!;
        _game.Frames(20);
        string Money() => Bag.GetGoods(Bag.Money.GoodsID).Count;
        // The amount is a string, so the comparison below goes through BigNumber: as plain text
        // "900" would sort after "1000".
        var money = Money();
        // The pop has two claim buttons; the tap has to go to the one that is showing, as a tap on
        // a hidden one would claim nothing.
        var claim = pop.m_UIBtn_DSClaim!.Node.ActiveInHierarchy ? pop.m_UIBtn_DSClaim : pop.m_UIBtn_Claim!;
        _game.Game.Tap(claim.Node);
        _game.Frames(20);
        Assert.True(first.HasClaimAward);
        Assert.True(new BigNumber(Money()) > new BigNumber(money));
        // The test opens no second pop, so the one found here was opened by the claim itself.
        var next = PopMgr.Instance.FindActive<Pop_NMDetail>();
        Assert.NotNull(next);
        Assert.NotEqual(first.ID, next!.m_NMCfg!.GetID());
    }

    // The claimed money flies to the counter: the counter keeps its number until the bills land, then counts them.
    [Fact]
    public void The_money_counter_takes_a_mission_award_when_its_cash_lands()
    {
        var first = GameDataMgr._NMUserData!.GetNowInBarNMData().Single();
        // A precondition from the real tables: if the first mission paid in other goods, the money
        // counter would have no reason to move.
        Assert.Equal(Bag.Money.GoodsID, first.GetNMCfg()!.GetAwardGoodsID());
        first.SetValue(first.GetCfg()!.GetMainActionValue());
        first.SetMeetCondition();
        var pop = Pop_NMDetail.Open_Main(first.GetNMCfg()!)!;
        _game.Frames(20);
        var counter = FBtn_Money.Instance!.m_PPTxt_Amount!;
        var before = counter.Text;
        var claim = pop.m_UIBtn_DSClaim!.Node.ActiveInHierarchy ? pop.m_UIBtn_DSClaim : pop.m_UIBtn_Claim!;
        _game.Game.Tap(claim.Node);
        _game.Frames(10);
        // The bag already holds the award after 10 frames while the label still shows the old
        // number. This line also makes sure that the award is large enough to change the printed
        // text; otherwise the next check would prove nothing.
        Assert.NotEqual(before, FBtn_Money.FormatAmount(Bag.Money.Count));
        Assert.Equal(before, counter.Text);
        _game.Frames(120);
        Assert.Equal(FBtn_Money.FormatAmount(Bag.Money.Count), counter.Text);
    }

    // A mission whose award an ad doubles shows the remove-ads banner with it, but only once the shop it leads to is
    // open; until then the banner would be a tap that goes nowhere.
    [Fact]
    public void A_doubled_award_shows_no_remove_ads_banner_while_the_shop_is_locked()
    {
        var missions = GameDataMgr._NMUserData!;
        var first = missions.GetNowInBarNMData().Single();
        first.SetValue(first.GetCfg()!.GetMainActionValue());
        first.SetMeetCondition();
        // The first mission is claimed only to reach the second, whose award can be doubled.
        var claim = Pop_NMDetail.Open_Main(first.GetNMCfg()!)!.m_UIBtn_Claim!;
        _game.Frames(20);
        _game.Game.Tap(claim.Node);
        _game.Frames(20);
        var next = missions.GetNowInBarNMData().Single();
        // Guards the choice of mission: without a factor above 1 there would be no doubling offer,
        // and the banner would be absent for another reason.
        Assert.True(next.GetNMCfg()!.GetADGetDouble() > 1);
        next.SetValue(next.GetCfg()!.GetMainActionValue());
        next.SetMeetCondition();
        var pop = PopMgr.Instance.FindActive<Pop_NMDetail>()!;
        // This pop opened before its mission was met, so its status is redrawn by hand to bring up
        // the claim state.
        pop.RefreshUI_Status();
        // The doubling offer must be visible here, so that the missing banner can be put down to
        // the locked shop.
        Assert.True(pop.m_Tran_DoubleGet!.ActiveSelf);
        Assert.False(pop.m_Group_RemoveADBanner!.Node.ActiveSelf);
    }
}
