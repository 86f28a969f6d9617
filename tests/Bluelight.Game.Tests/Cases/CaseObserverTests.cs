/*
 * Drives the CaseObserver through CaseFixture: a test enters play, spawns calls or lets time spawn
 * them, moves the clock with Seconds or Frames, then reads the observer's lists, locks and
 * messages. The tests cover timed spawning and its saved counts, the automatic dispatch that locks
 * a captained force on a waiting call, and the banners and side entries that report results.
 * GameDataMgr is static, so set-up such as the config tables, player level and guide record is
 * written there, and where it stands before EnterPlay that order is part of the case.
 */
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Cases;

public sealed class CaseObserverTests : IDisposable
{
    readonly CaseFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Adds the finished Guide02 record that timed spawning waits for; without it the observer
    /// spawns nothing on its own, however long a test runs.
    /// </summary>
    void CompleteCaseGuide() => GameDataMgr._GuideUserData!.GuideCompleteDataL.Add(new GuideCompleteData { GuideType = nameof(GuideGroupType.Guide02), IsComplete = true });

    [Fact]
    public void Timed_spawning_waits_for_the_guide_and_stops_at_the_caller_limit()
    {
        _f.EnterPlay();
        _f.Seconds(25);
        Assert.Empty(_f.Observer.GetAllWaitAlertCaseIns());
        CompleteCaseGuide();
        _f.Seconds(1.1);
        _f.Seconds(20.5);
        _f.Seconds(20.5);
        Assert.Equal(2, _f.Observer.GetAllWaitAlertCaseInsNum());
        // The logged text says that the number of waiting cases has reached its upper limit, so
        // the count of two is held by the limit and not by too short a wait.
        Assert.Contains(_f.P.Messages(LogLevel.Info), m => m.Contains("当前等待接警案件数量已达上限"));
        Assert.Equal(2, CaseFixture.Record.FindInNowNoneData("BagSnatch")!.Num);
        // Each waiting case stands at its own point.
        var points = _f.Observer.GetWaitAlertCaseOccupyCasePointID();
        Assert.Equal(2, points.Distinct().Count());
    }

    [Theory]
    [InlineData(1, 1)] // a beginner's next call comes as soon as a case is finished
    [InlineData(3, 0)] // later on the calls keep their interval
    public void A_finished_case_with_no_call_waiting_brings_the_next_at_once_only_at_level_one(int level, int waiting)
    {
        GameDataMgr._CityUserData!.PlayerLv = level;
        _f.EnterPlay();
        CompleteCaseGuide();
        _f.Seconds(1.1);
        Assert.Empty(_f.Observer.GetAllWaitAlertCaseIns());

        // Stands in for a finished case by sending only its event. The assert before it shows that
        // 1.1 seconds bring no call by themselves, so a call counted afterwards comes from the
        // event.
        MEventCentre.Broadcast(MEventType.OnPFDealCaseComplete_Args, new OnGeneralArgs(null));

        Assert.Equal(waiting, _f.Observer.GetAllWaitAlertCaseInsNum());
    }

    [Fact]
    public void Waiting_calls_saved_at_exit_come_back_as_new_cases_counted_again()
    {
        // Must come before EnterPlay, which turns the saved count into cases. The sum is still 2
        // afterwards, not 4, so the old count is given up as the new cases are counted.
        CaseFixture.Record.AddNowNoneDataNum("Theft", 2);
        _f.EnterPlay();
        Assert.Equal(2, _f.Observer.GetAllWaitAlertCaseInsNum());
        Assert.Equal(2, CaseFixture.Record.CaseNowNoneDataL.Sum(c => c.Num));
    }

    [Fact]
    public void Dispatching_a_waiting_case_lowers_the_saved_count()
    {
        _f.EnterPlay();
        var ins = _f.Spawn();
        _f.Frames(2);
        CaseFixture.Forces.BuildPF("PF_A");
        ins.DispatchPF(GameDataMgr.PFCfgs!.GetConfig("PF_A"), ECaseDispatchSourceType.UI, false);
        // The entry stays in the record with Num at 0; it is not removed.
        Assert.Equal(0, CaseFixture.Record.FindInNowNoneData("BagSnatch")!.Num);
    }

    /// <summary>
    /// Gives a force a captain, which is what makes it a candidate for automatic dispatch. An
    /// officer missing from the config is added by copying the present rows and the new one into
    /// another table, so officers from earlier calls stay known.
    /// </summary>
    void Captain(string pfID, string officer)
    {
        GameDataMgr.PoliceCfgs ??= Tests.Player.PlayerFixture.Table(new PoliceCfgs());
        if (GameDataMgr.PoliceCfgs.GetConfig(officer) is null)
        {
            var table = new PoliceCfgs();
            table.Datas.AddRange(GameDataMgr.PoliceCfgs.Datas);
            table.Datas.Add(new PoliceCfgsItem { ID = officer });
            GameDataMgr.PoliceCfgs = Tests.Player.PlayerFixture.Table(table);
        }
        GameDataMgr._PoliceUserData ??= Tests.Player.PlayerFixture.Fresh<PoliceUserData>();
        GameDataMgr._PoliceUserData.AddANewPolice(officer);
        CaseFixture.Forces.DispatchPFCaptain(pfID, officer);
    }

    [Fact]
    public void Auto_alert_locks_the_force_on_the_case_ending_soonest_and_sends_it_after_the_countdown()
    {
        _f.EnterPlay();
        var later = _f.Spawn();
        var sooner = _f.Spawn();
        // Moves the start back by 40, so this call ends first although it was spawned second;
        // choosing by list order would pick the other one.
        sooner.m_Data.StatusStartTS -= 40;
        _f.Frames(2);
        Captain("PF_A", "P1");
        Assert.False(_f.Observer.IsCaseLockedPF(later, out _));
        Assert.True(_f.Observer.IsCaseLockedPF(sooner, out var locked));
        Assert.Equal("PF_A", locked!.pfID);
        Assert.True(sooner.curStatusCtrl!.isPause);
        Assert.IsType<CaseMsg_AutoStart>(_f.Observer.GetAMsgCase());

        // Runs past the countdown that began with the lock. The force then leaves by itself, the
        // auto-start message goes, and only the other call is still waiting.
        _f.Seconds(3.5);
        Assert.Equal("PF_A", sooner.m_Data.PFID);
        Assert.True(sooner.m_Data.IsAutoAlert);
        Assert.Empty(_f.Observer.FindCaseMsg(ECaseMsgType.AutoStart));
        Assert.Equal([later], _f.Observer.GetAllWaitAlertCaseIns());
    }

    [Fact]
    public void Two_waiting_cases_and_three_free_forces_hold_one_lock_each()
    {
        GameDataMgr.PFCfgs = Tests.Player.PlayerFixture.Table(new PFCfgs
        {
            Datas =
            {
                new PFCfgsItem { ID = "PF_A", Type = "Patrol", AbilityFloor = 20, AutoAlertReqLv = 1 },
                new PFCfgsItem { ID = "PF_B", Type = "Patrol", AbilityFloor = 20, AutoAlertReqLv = 1 },
                new PFCfgsItem { ID = "PF_C", Type = "Patrol", AbilityFloor = 20, AutoAlertReqLv = 1 },
            },
        });
        // Captains are in place before play begins, so each lock is made as its call is spawned,
        // with no frames stepped in between. The forces are alike in type and ability, and one is
        // left over.
        Captain("PF_A", "P1");
        Captain("PF_B", "P2");
        Captain("PF_C", "P3");
        _f.EnterPlay();
        var a = _f.Spawn();
        var b = _f.Spawn();
        Assert.True(_f.Observer.IsCaseLockedPF(a, out var la));
        Assert.True(_f.Observer.IsCaseLockedPF(b, out var lb));
        Assert.NotEqual(la!.pfID, lb!.pfID);
    }

    [Fact]
    public void Entering_play_registers_one_listener_for_a_call_taken_off_the_waiting_list_so_none_is_dropped()
    {
        _f.EnterPlay();
        Assert.DoesNotContain(_f.P.Messages(Bluelight.Engine.LogLevel.Warning), w => w.Contains(nameof(MEventType.OnCaseRemoveAlertIns_Args)));
    }

    [Fact]
    public void A_force_below_the_least_chance_is_not_locked_and_a_banner_names_it()
    {
        // The limit is what refuses the lock: in the test of a dispatch by hand, PF_B gets one on
        // a spawned call with this setting left alone.
        GameDataMgr.CaseSettings!.data!.AutoDispatchPFMinPCT = 80;
        _f.EnterPlay();
        var ins = _f.Spawn();
        Captain("PF_B", "P1");
        Assert.False(_f.Observer.IsCaseLockedPF(ins, out _));
        var banner = Assert.IsType<CaseMsg_AutoStartFailed>(_f.Observer.GetAMsgCase());
        Assert.Equal("PF_B", banner.pfID);
    }

    [Fact]
    public void A_dispatch_by_hand_interrupts_the_lock_and_the_automatic_one_never_comes()
    {
        _f.EnterPlay();
        var ins = _f.Spawn();
        Captain("PF_B", "P1");
        Assert.True(_f.Observer.IsCaseLockedPF(ins, out _));
        CaseFixture.Forces.BuildPF("PF_A");
        // Starts recording only once the lock is held, so the single event belongs to the dispatch
        // by hand.
        var interrupted = _f.P.Events<OnGeneralArgs>(MEventType.OnCaseInterruptAutoDispatchPF_Args);
        ins.DispatchPF(GameDataMgr.PFCfgs!.GetConfig("PF_A"), ECaseDispatchSourceType.UI, false);
        Assert.Single(interrupted);
        // Longer than the countdown, so an automatic dispatch still pending would have replaced
        // PF_A or set IsAutoAlert by now.
        _f.Seconds(4);
        Assert.Equal("PF_A", ins.m_Data.PFID);
        Assert.False(ins.m_Data.IsAutoAlert);
    }

    // A lock holds the call's clock: taken on a call whose time is spent, it held the call at 00:00 for a patrol that
    // could no longer answer it in time. That call is lost, and the force takes the other one.
    [Fact]
    public void Auto_alert_passes_over_a_call_whose_time_is_spent()
    {
        _f.EnterPlay();
        var spent = _f.Spawn();
        var waiting = _f.Spawn();
        _f.Frames(2);
        // Adds the whole length of the status as time already passed. This call now ends soonest
        // and would be the first choice if spent calls were not left out.
        spent.m_Data.AddCaseStatusSpeedDur(spent.GetCurStatusDur());
        Captain("PF_A", "P1");
        Assert.False(_f.Observer.IsCaseLockedPF(spent, out _));
        Assert.True(_f.Observer.IsCaseLockedPF(waiting, out _));
        _f.Seconds(1.1);
        Assert.Equal(ECaseResult.Lose, spent.m_Data.CaseResult);
        Assert.DoesNotContain(spent, _f.Observer.GetAllWaitAlertCaseIns());
    }

    [Fact]
    public void A_captain_change_ends_the_lock_and_the_call_timer_runs_again()
    {
        _f.EnterPlay();
        var ins = _f.Spawn();
        _f.Frames(2);
        Captain("PF_B", "P1");
        Assert.True(ins.curStatusCtrl!.isPause);
        // An empty officer ID takes the captain off. The pause must end with the lock, or the
        // call's timer would stand still with no force coming.
        CaseFixture.Forces.DispatchPFCaptain("PF_B", "");
        Assert.False(_f.Observer.IsCaseLockedPF(ins, out _));
        Assert.False(ins.curStatusCtrl.isPause);
    }

    [Fact]
    public void The_banner_shown_is_a_lost_call_first_then_the_oldest_auto_start_then_the_newest_failure()
    {
        _f.EnterPlay();
        var ins = _f.Spawn();
        var failedOld = _f.Observer.MsgCaseAutoStartFailed("PF_A");
        // Sets the two failures apart in time, so that the newest can be told from the oldest.
        _f.Seconds(2);
        var failedNew = _f.Observer.MsgCaseAutoStartFailed("PF_B");
        Assert.Same(failedNew, _f.Observer.GetAMsgCase());
        var auto = _f.Observer.MsgCaseAutoStart(new LockedPFCaseInfo("PF_A", ins));
        _f.Observer.MsgCaseAutoStart(new LockedPFCaseInfo("PF_B", ins));
        Assert.Same(auto, _f.Observer.GetAMsgCase());
        var lost = _f.Observer.MsgCaseFailed(ins);
        Assert.Same(lost, _f.Observer.GetAMsgCase());
        // Long enough for the lost-call banner to run out. The auto-start returns to the front,
        // and the older failure is still stored though it was not the one chosen.
        _f.Seconds(3.5);
        Assert.Same(auto, _f.Observer.GetAMsgCase());
        Assert.Contains(failedOld, _f.Observer.FindCaseMsg(ECaseMsgType.AutoStartFailed));
    }

    [Fact]
    public void A_side_entry_replaces_the_cases_entry_in_place_and_goes_only_after_being_shown()
    {
        _f.EnterPlay();
        var a = new CaseUserDataArgs { InsID = "a" };
        var b = new CaseUserDataArgs { InsID = "b" };
        _f.Observer.AddCaseSideMsg_Lose(a);
        _f.Observer.AddCaseSideMsg_Lose(b);
        // Counting starts after both entries exist, so it covers the replacement alone: one change
        // event, not one for a removal and another for an addition.
        var changes = _f.P.Count(MEventType.OnCaseSideMsgChanged_NoArgs);
        _f.Observer.AddCaseSideMsg_Rwd(a);
        Assert.Single(changes);
        Assert.Equal([ECaseSideMsgType.Rwd, ECaseSideMsgType.Lose], _f.Observer.GetAllSideCaseMsg().Select(m => m.msgType));

        // Neither entry has been shown, so time alone removes nothing. Once b is shown its own
        // time runs out, and a, still unseen, remains.
        _f.Seconds(5);
        Assert.Equal(2, _f.Observer.GetAllSideCaseMsg().Count);
        _f.Observer.GetAllSideCaseMsg()[1].OnShow();
        _f.Seconds(3.5);
        Assert.Equal(["a"], _f.Observer.GetAllSideCaseMsg().Select(m => m.caseData.InsID));
    }

    [Fact]
    public void Occupied_points_never_repeat_across_lists()
    {
        _f.EnterPlay();
        var ins = _f.Spawn();
        _f.Frames(2);
        // Puts the same case on a second list while it still waits on the first, so its point is
        // found twice but must be returned once.
        _f.Observer.AddAAlertFailedCaseIns(ins);
        var point = ins.m_Data.CrimeInfo!.CasePointID;
        Assert.Equal([point], _f.Observer.GetCaseOccupyCasePointID());
    }
}
