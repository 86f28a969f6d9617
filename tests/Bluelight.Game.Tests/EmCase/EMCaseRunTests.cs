/*
 * Plays whole inquiry runs on the fixture's clock and checks when calls, inquiries and the run
 * itself end. A test starts a run, takes a call with NextCall, dispatches a force and steps time
 * to just before and just after the moment in question. Most margins come from timers that count
 * in whole seconds and take the first one on entering a status, so a span of n seconds is over
 * after about n - 1. The run manager is a singleton, reached through Run and cleared by the
 * fixture.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;

namespace Bluelight.Game.Tests.EmCase;

public sealed class EMCaseRunTests : IDisposable
{
    readonly EMCaseFixture _f = new();
    /// <summary>
    /// Counts the calls of the run's end callback, to show that a run ends once and not before it
    /// should.
    /// </summary>
    int _ends;

    public void Dispose() => _f.Dispose();

    static EMCaseProcedureMgr Run => EMCaseFixture.Run;
    /// <summary>
    /// Looked up in the run on each use, so it needs a started run: Exit empties the force data.
    /// </summary>
    EMCasePFData Strong => Run.GetPFData("PF_Strong")!;

    /// <summary>Dispatches the strong force to the next call and waits until its clue is paid.</summary>
    void SolveNextCall()
    {
        var ins = _f.NextCall();
        ins.DispatchPF(Strong);
        // Allows 20 seconds, enough for the inquiry of 10 and the reward that follows, and the
        // assertion then fails if the case is still open.
        for (var i = 0; i < 60 * 20 && ins.GetCurStatus() != ECaseStatus.Complete; i++) _f.Frames(1);
        Assert.Equal(ECaseStatus.Complete, ins.GetCurStatus());
    }

    [Fact]
    public void Solved_cases_reach_the_clue_target_in_time_and_end_the_run_once()
    {
        _f.StartWantedRun(onEnd: () => _ends++);
        SolveNextCall();
        Assert.Equal(1, Run.dealtCaseCount);
        Assert.Equal(0, _ends);
        SolveNextCall();
        Assert.Equal(2, Run.dealtCaseCount);
        Assert.Equal(1, _ends);
        Assert.True(Run.isPause);
        Assert.True(Run.keepDur < Run.totalDur);
        var kept = Run.keepDur;
        _f.Seconds(5);
        // A tick already under way may still add up to one second after the end, hence the range
        // in place of an exact value.
        Assert.InRange(Run.keepDur, kept, kept + 1);
        Assert.Equal(1, _ends);
    }

    [Fact]
    public void The_run_is_lost_when_its_time_runs_out()
    {
        _f.StartWantedRun(onEnd: () => _ends++);
        // Stops short of 60 and then goes past it, leaving room for the second counted at the
        // start.
        _f.Seconds(58.5);
        Assert.Equal(0, _ends);
        _f.Seconds(2);
        Assert.Equal(1, _ends);
        Assert.True(Run.isPause);
        Assert.Equal(0, Run.dealtCaseCount);
        Assert.Equal(0f, Run.GetRemainDur());
    }

    [Fact]
    public void The_first_second_counts_on_entering_so_an_inquiry_of_ten_ends_after_nine()
    {
        _f.StartWantedRun();
        var ins = _f.NextCall();
        ins.DispatchPF(Strong);
        _f.Frames(3);
        Assert.Equal(ECaseStatus.Inquiry, ins.GetCurStatus());
        Assert.Equal(10f, ins.GetCurStatusDur());
        Assert.Equal(100, ins.data.m_CrimeInfo.SucPCT);
        // With the 3 frames above this is 8.85 seconds, and the next step makes 9.15. The ticks
        // fall at 0, 1, 2 and so on, so the tenth comes at 9.
        _f.Seconds(8.8);
        Assert.Equal(ECaseStatus.Inquiry, ins.GetCurStatus());
        _f.Seconds(0.3);
        Assert.Equal(ECaseStatus.Rwd, ins.GetCurStatus());
        Assert.Equal(0, Run.dealtCaseCount);
        // The clue is paid only when the reward status ends, about two seconds after the inquiry.
        _f.Seconds(1.9);
        Assert.Equal(1, Run.dealtCaseCount);
    }

    [Fact]
    public void The_speed_up_adds_one_point_three_seconds_a_tick()
    {
        _f.StartWantedRun();
        Run.TurnOnCaseDealTimeBuff();
        var ins = _f.NextCall();
        ins.DispatchPF(Strong);
        _f.Frames(3);
        // At 1.3 a tick, seven ticks make 9.1 and the eighth makes 10.4, past the 10 needed. The
        // first falls at 0, so the eighth comes at 7 seconds, between the 6.85 reached here and
        // the 7.15 after the next step.
        _f.Seconds(6.8);
        Assert.Equal(ECaseStatus.Inquiry, ins.GetCurStatus());
        _f.Seconds(0.3);
        Assert.NotEqual(ECaseStatus.Inquiry, ins.GetCurStatus());
    }

    [Fact]
    public void Giving_up_ends_at_once_but_while_paused_only_at_the_next_end()
    {
        _f.StartWantedRun(onEnd: () => _ends++);
        _f.Seconds(3);
        Run.Pause();
        // While paused this only sets the flag. Resume does not act on it either, so the end comes
        // when the time runs out.
        Run.PlayerAbandon();
        Assert.True(Run.isPlayerAbandon);
        Assert.Equal(0, _ends);
        Run.Resume();
        Assert.Equal(0, _ends);
        _f.Seconds(60);
        Assert.Equal(1, _ends);

        // A new start clears the flag, and without a pause giving up ends the run within the call.
        _f.StartWantedRun(onEnd: () => _ends++);
        Assert.False(Run.isPlayerAbandon);
        Run.PlayerAbandon();
        Assert.Equal(2, _ends);
        Assert.True(Run.isPause);
    }

    [Fact]
    public void A_pause_holds_the_clock_the_spawner_and_every_case_timer()
    {
        _f.StartWantedRun();
        var inquiry = _f.NextCall();
        inquiry.DispatchPF(Strong);
        var waiting = _f.NextCall();
        _f.Seconds(1.5);
        Run.Pause();
        // Just over a second, so that a tick begun before the pause can finish before the values
        // are read.
        _f.Frames(61);
        var (kept, inquired, called, calls) =
            (Run.keepDur, inquiry.GetCurStatusPassTime(), waiting.GetCurStatusPassTime(), Run.GetAllWaitAlertCaseInsNum());
        // Longer than the 20 seconds a call waits and the 10 an inquiry takes, so a timer that
        // kept going would show.
        _f.Seconds(30);
        Assert.Equal(kept, Run.keepDur);
        Assert.Equal(inquired, inquiry.GetCurStatusPassTime());
        Assert.Equal(called, waiting.GetCurStatusPassTime());
        Assert.Equal(ECaseStatus.None, waiting.GetCurStatus());
        Assert.Equal(calls, Run.GetAllWaitAlertCaseInsNum());
        Run.Resume();
        _f.Seconds(2.1);
        Assert.True(Run.keepDur > kept);
        Assert.True(waiting.GetCurStatusPassTime() > called);
    }

    [Fact]
    public void Clues_paid_while_paused_end_the_run_at_the_next_resume()
    {
        _f.Wanted.PassClueCount = 1;
        _f.StartWantedRun(onEnd: () => _ends++);
        var ins = _f.NextCall();
        ins.DispatchPF(Strong);
        // Stops in the reward status, before the clue is paid, so that the payment falls inside
        // the pause.
        for (var i = 0; i < 60 * 15 && ins.GetCurStatus() != ECaseStatus.Rwd; i++) _f.Frames(1);
        Run.Pause();
        _f.Seconds(2);
        Assert.Equal(1, Run.dealtCaseCount);
        Assert.Equal(0, _ends);
        // The target is checked within Resume itself, so the end is reported without another
        // frame.
        Run.Resume();
        Assert.Equal(1, _ends);
        Assert.True(Run.isPause);
    }

    [Fact]
    public void A_case_is_sent_one_force_however_often_it_is_dispatched()
    {
        _f.StartWantedRun();
        var ins = _f.NextCall();
        // Listening starts before the first dispatch, so both attempts would be caught.
        var sent = _f.P.Events<OnCommonDictionaryObjArgs>(MEventType.OnEMCaseDispatchPF_Args);
        ins.DispatchPF(Strong);
        ins.DispatchPF(Run.GetPFData("PF_Weak"));
        Assert.Single(sent);
        Assert.Same(Strong, sent[0].m_DataDic["pfCfg"]);
        Assert.Same(ins, sent[0].m_DataDic["caseIns"]);
        Assert.Equal("PF_Strong", ins.data.m_PFID);
        // The statuses combine as flags; the case may be on its way or already in its inquiry, and
        // counts in either.
        Assert.Single(Run.GetAllCaseDealIns(ECaseStatus.WaitArriveCrime | ECaseStatus.Inquiry));
        Assert.DoesNotContain(ins, Run.GetAllWaitAlertCaseIns());
        Assert.True(Run.IsDealCase("PF_Strong", out var busy));
        Assert.Same(ins, busy);
        Assert.False(Run.IsDealCase("PF_Weak", out _));
    }

    [Fact]
    public void An_unanswered_call_fails_shows_its_banner_briefly_and_frees_its_point()
    {
        _f.Wanted.CallerLimit = 1;
        _f.StartWantedRun();
        var ins = _f.NextCall();
        var point = ins.data.m_CrimeInfo.CasePointID;
        Assert.NotEmpty(point);
        // The call of 20 seconds fails after 19, as its first second counts on entering: 18.5 is
        // still in time, and one more second is too late.
        _f.Seconds(18.5);
        Assert.Equal(ECaseStatus.None, ins.GetCurStatus());
        _f.Seconds(1);
        Assert.Equal(ECaseStatus.Complete, ins.GetCurStatus());
        Assert.Equal(ECaseResult.Lose, ins.data.m_CaseResult);
        Assert.IsType<Bluelight.Game.Cases.CaseMsg_Failed>(Run.GetAMsgCase());
        // Four seconds outlast the failure banner, and the point is then no longer held by the
        // failed call.
        _f.Seconds(4);
        Assert.Null(Run.GetAMsgCase());
        Assert.DoesNotContain(point, Run.GetAlertFailedCaseOccupyCasePointID());
    }

    [Fact]
    public void A_dispatch_landing_as_the_call_fails_sends_nobody()
    {
        _f.StartWantedRun();
        var ins = _f.NextCall();
        // Past the 19 seconds at which the call fails, so the dispatch finds it Complete and
        // leaves it without a force.
        _f.Seconds(19.5);
        Assert.Equal(ECaseStatus.Complete, ins.GetCurStatus());
        ins.DispatchPF(Strong);
        Assert.Equal(ECaseStatus.Complete, ins.GetCurStatus());
        Assert.Empty(ins.data.m_PFID);
        Assert.False(Run.IsDealCase("PF_Strong", out _));
    }

    [Fact]
    public void Looking_at_a_call_holds_its_timer_until_the_dispatch_pop_closes()
    {
        var open = EMCaseScreens.OpenDispatchPF;
        var closes = new List<Action>();
        // Stands in for the pop and keeps its close callback, which the test calls when the pop
        // would close.
        EMCaseScreens.OpenDispatchPF = (_, _, onClose) => closes.Add(onClose);
        try
        {
            _f.StartWantedRun();
            var ins = _f.NextCall();
            ins.FocusToCaseCrimeDispatchPF();
            var held = ins.GetCurStatusPassTime();
            _f.Seconds(30);
            Assert.Equal(ECaseStatus.None, ins.GetCurStatus());
            Assert.Equal(held, ins.GetCurStatusPassTime());
            // Single returns the one stored callback and the last brackets call it. The timer then
            // goes on from where it was held, so 20 more seconds are enough for the call to fail.
            Assert.Single(closes)();
            _f.Seconds(20);
            Assert.Equal(ECaseStatus.Complete, ins.GetCurStatus());

            // A call that is over by the time the camera gets there opens no pop.
            ins.FocusToCaseCrimeDispatchPF();
            Assert.Single(closes);
        }
        finally { EMCaseScreens.OpenDispatchPF = open; }
    }

    [Fact]
    public void A_case_that_cannot_be_shown_fails_its_call_at_once()
    {
        // Without a scene no site can be made, so the call fails within a few frames and raises
        // its banner.
        EMCaseScene.Current = null;
        _f.StartWantedRun();
        _f.Frames(3);
        Assert.Equal(0, Run.GetAllWaitAlertCaseInsNum());
        Assert.NotNull(Run.GetAMsgCase());
    }

    [Fact]
    public void A_full_waiting_list_still_stamps_the_attempt()
    {
        _f.StartWantedRun();
        _f.NextCall();
        _f.Seconds(2.1);
        Assert.Equal(2, Run.GetAllWaitAlertCaseInsNum());
        // The pause keeps the run's own spawner from making attempts, so those below are the only
        // ones.
        Run.Pause();
        // Both caller places are taken, so this is refused, yet it still restarts the interval of
        // 2 seconds.
        Assert.Null(Run.TryTimerSpawnCaseIgnoreTimer());
        Run.GetFirstWaitAlertCaseIns()!.DispatchPF(Strong);
        // A place is free, but the next attempt comes a full interval after the refused one.
        Assert.Null(Run.TryTimerSpawnCaseWhenDue());
        // One second is half the interval; with the 1.1 below, 2.1 have passed. The interval goes
        // on while the run is paused.
        _f.Seconds(1);
        Assert.Null(Run.TryTimerSpawnCaseWhenDue());
        _f.Seconds(1.1);
        Assert.NotNull(Run.TryTimerSpawnCaseWhenDue());
    }

    [Fact]
    public void Exit_closes_the_run_empties_it_and_then_reports_the_result()
    {
        EEMCaseResult? exited = null;
        _f.StartWantedRun(onExit: r => exited = r);
        var first = _f.NextCall();
        first.DispatchPF(Strong);
        _f.NextCall();
        Assert.NotEmpty(_f.Sites.m_CrimeSiteL);
        // The keys are built before Exit, so the same three loops are looked up before and after
        // it.
        var loops = new[] { "_CaseSideMsg", "_CaseMsg", "_CaseAlertFailed" }.Select(k => Run.hashCodeStr + k).ToList();
        Assert.All(loops, k => Assert.True(CoroutineMgr.Instance.IsRunning(k)));

        var frozen = first.GetCurStatus();
        Run.Exit(EEMCaseResult.Win);

        Assert.Equal(EEMCaseResult.Win, exited);
        Assert.IsType<EMCaseProcedure_Exit>(Run.curProcedure);
        Assert.Empty(Run.GetAllWaitAlertCaseIns());
        // The mask takes in every status flag but None, so no case in hand may be left.
        Assert.Empty(Run.GetAllCaseDealIns(~ECaseStatus.None));
        Assert.Empty(Run.GetAllPFData());
        Assert.Empty(_f.Sites.m_CrimeSiteL);
        Assert.Equal((0, 0, 0f, EEMCaseMode.None), (Run.dealtCaseCount, Run.totalCaseCount, Run.totalDur, Run.mode));
        Assert.All(loops, k => Assert.False(CoroutineMgr.Instance.IsRunning(k)));
        // Long enough for a call or an inquiry to end, so a case still ticking after the exit
        // would change its status.
        _f.Seconds(25);
        Assert.Equal(frozen, first.GetCurStatus());
        Assert.Equal(0, Run.GetAllWaitAlertCaseInsNum());
    }

    /// <summary>
    /// The time saved comes off the case's duration: 30 - 12 = 18, while 10 - 8 = 2 is raised to
    /// the 4 of CaseDealMinDur.
    /// </summary>
    [Theory]
    [InlineData(30, 12, 18)]
    [InlineData(10, 8, 4)]
    public void An_inquiry_never_lasts_less_than_the_minimum(int caseDur, float sub, float expected) =>
        Assert.Equal(expected, EMCaseProcedureMgr.GetTargetCaseLvInquiryDur(new EMCaseLvData { m_CaseDur = caseDur }, new EMCasePFData { SubDealTime = sub }));

    [Fact]
    public void Restart_exits_as_lost_then_starts_again()
    {
        var log = new List<string>();
        _f.StartWantedRun(onExit: r => log.Add("exit " + r));
        Run.SetOnReStart(() => log.Add("restart " + Run.mode));
        _f.NextCall();
        Run.Restart();
        // The mode is already None when the restart callback runs, so the callback has to set the
        // run up anew; this one only logs, and no calls appear.
        Assert.Equal(["exit Lose", "restart None"], log);
        Assert.Equal(0, Run.GetAllWaitAlertCaseInsNum());
    }
}
