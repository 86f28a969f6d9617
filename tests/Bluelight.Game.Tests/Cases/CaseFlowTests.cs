/*
 * Plays whole cases through the real observer and status controllers: call, dispatch, inquiry,
 * ending, payment and record. A test either spawns a case in play or, with Stored, puts an entry
 * into the record before EnterPlay so that it is restored as after a restart. It then runs time
 * forward and reads the status, the money and the two lists in CaseUserData, one for open cases
 * and one for finished ones. The waits are worked out from the fixture's numbers, chiefly the
 * 60-second call and the 30-second inquiry.
 */
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Fight;
using Bluelight.Game.Player;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Tests.Cases;

public sealed class CaseFlowTests : IDisposable
{
    readonly CaseFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Gives the player the force as well as returning its row; a test that needs only the row
    /// reads PFCfgs directly.
    /// </summary>
    PFCfgsItem Force(string id)
    {
        CaseFixture.Forces.BuildPF(id);
        return GameDataMgr.PFCfgs!.GetConfig(id)!;
    }

    [Fact]
    public void A_dispatched_case_drives_inquires_pays_once_and_is_gone()
    {
        _f.EnterPlay();
        var ins = _f.Spawn();
        // Site creation runs over frames, so the site is looked for only after a couple of them.
        _f.Frames(2);
        Assert.NotNull(ins.crimeSite);
        var dispatched = _f.P.Events<OnCommonDictionaryObjArgs>(MEventType.OnDispatchPF_Args);

        ins.DispatchPF(Force("PF_A"), ECaseDispatchSourceType.Scene, false);
        // The second dispatch must change nothing: one event in all, PF_A still on the case, and
        // one entry in the record.
        ins.DispatchPF(GameDataMgr.PFCfgs!.GetConfig("PF_B"), ECaseDispatchSourceType.Scene, false);
        Assert.Single(dispatched);
        Assert.Equal("PF_A", ins.m_Data.PFID);
        Assert.Single(CaseFixture.Record.CaseDealDataL);
        Assert.Empty(_f.Observer.GetAllWaitAlertCaseIns());

        // No car is registered in the fixture, so there is no drive to wait for and the inquiry
        // starts within three frames.
        _f.Frames(3);
        Assert.Equal(ECaseStatus.Inquiry, ins.GetCurStatus());
        Assert.Equal(100, ins.m_Data.CrimeInfo!.SucPCT);
        Assert.Equal(30, ins.m_Data.StatusDur);

        // Five taps of two seconds take ten seconds off the thirty.
        for (var i = 0; i < 5; i++) ins.OnCrimeSiteClick();
        // The taps leave 30 - 10 = 20 seconds, so the inquiry still runs at 19 and is over at 21.
        _f.Seconds(19);
        Assert.Equal(ECaseStatus.Inquiry, ins.GetCurStatus());
        _f.Seconds(2);
        Assert.Equal(ECaseStatus.CrimeSuc, ins.GetCurStatus());
        // Time for the ending to play; only then is the money paid, the entry moved to the
        // finished list and the site removed.
        _f.Seconds(2.5);
        Assert.Equal("100", _f.MoneyCount);
        Assert.Empty(CaseFixture.Record.CaseDealDataL);
        Assert.Equal(ECaseResult.Win, CaseFixture.Record.CaseRecordDataL.Single().CaseResult);
        Assert.Equal(1, CaseFixture.Record.CompleteCaseCount);
        Assert.Empty(_f.Sites.m_CrimeSiteL);
    }

    [Fact]
    public void Taps_before_the_force_arrives_add_no_time()
    {
        _f.EnterPlay();
        var ins = _f.Spawn();
        _f.Frames(2);
        ins.OnCrimeSiteClick();
        // The same tap that shortens an inquiry must add no speed while the case is still an
        // unanswered call.
        Assert.Equal(0f, ins.m_Data.StatusSpeedDur);
    }

    // A paused call's clock stands with it: resumed, it has the time it had, and fails only once that is spent.
    [Fact]
    public void A_paused_call_never_fails_and_counts_on_from_its_time_once_resumed()
    {
        _f.EnterPlay();
        var ins = _f.Spawn();
        _f.Frames(2);
        ins.curStatusCtrl!.Pause();
        var left = ins.GetCurStatusSecondsLeft();
        // Ten seconds more than the whole call, so a clock that kept running under the pause would
        // have lost the case.
        _f.Seconds(70);
        Assert.Equal(ECaseStatus.None, ins.GetCurStatus());
        Assert.Equal(left, ins.GetCurStatusSecondsLeft());
        ins.curStatusCtrl.Resume();
        // A little over a second lets the once-a-second check run at least once after the resume,
        // and the call must survive it.
        _f.Seconds(1.1);
        Assert.Single(_f.Observer.GetAllWaitAlertCaseIns());
        _f.Seconds(left + 1);
        Assert.Empty(_f.Observer.GetAllWaitAlertCaseIns());
        var record = CaseFixture.Record.CaseRecordDataL.Single();
        // A missed call is recorded with result None, unlike a lost inquiry, and pays nothing, but
        // it still costs a bad rating.
        Assert.Equal(ECaseResult.None, record.CaseResult);
        Assert.Equal("Bad", GameDataMgr._SecurityUserData!.RatingIDL.Single());
        Assert.Equal("0", _f.MoneyCount);
    }

    // A hold cannot give back time already spent: a call caught by its pop in the second between its time running out
    // and its check is lost, not kept at 00:00 and offered for as long as the pop stays open.
    [Fact]
    public void A_call_held_after_its_time_ran_out_still_fails()
    {
        _f.EnterPlay();
        var ins = _f.Spawn();
        _f.Frames(2);
        // Adding the full duration as speed spends the call's time at once, without running
        // frames, so the pause falls before the check that would notice it.
        ins.m_Data.AddCaseStatusSpeedDur(ins.GetCurStatusDur());
        ins.curStatusCtrl!.Pause();
        Assert.Equal(0, ins.GetCurStatusSecondsLeft());
        // Long enough for one pass of the one-second check, which must end the call even though
        // its controller is paused.
        _f.Seconds(1.1);
        Assert.Empty(_f.Observer.GetAllWaitAlertCaseIns());
        Assert.NotEqual(ECaseStatus.None, ins.GetCurStatus());
        Assert.Equal(ECaseResult.Lose, ins.m_Data.CaseResult);
    }

    [Fact]
    public void A_case_whose_site_cannot_be_made_fails_its_call_at_once()
    {
        // Changed before play starts. The table belongs to this fixture, so the edit does not
        // reach other tests.
        GameDataMgr.CaseCfgs!.GetConfig("Case_1")!.CrimePfbRes = "NoSuchSite";
        _f.EnterPlay();
        var ins = _f.Spawn();
        _f.Frames(2);
        Assert.Empty(_f.Observer.GetAllWaitAlertCaseIns());
        Assert.Equal(ECaseResult.Lose, ins.m_Data.CaseResult);
        Assert.Equal("Bad", GameDataMgr._SecurityUserData!.RatingIDL.Single());
    }

    /// <summary>
    /// At 100 the case is won even with its search left unplayed. At 50 an unplayed search loses
    /// and a won one wins, while a case without any game is won. At 0 without a game it is lost.
    /// </summary>
    [Theory]
    [InlineData(100, ECaseGameType.Search, ECaseGameResult.None, ECaseStatus.CrimeSuc)]
    [InlineData(50, ECaseGameType.Search, ECaseGameResult.None, ECaseStatus.CrimeFailed)]
    [InlineData(50, ECaseGameType.Search, ECaseGameResult.Win, ECaseStatus.CrimeSuc)]
    [InlineData(50, ECaseGameType.None, ECaseGameResult.None, ECaseStatus.CrimeSuc)]
    [InlineData(0, ECaseGameType.None, ECaseGameResult.None, ECaseStatus.CrimeFailed)]
    public void The_inquiry_ends_by_its_chance_and_its_game(int pct, ECaseGameType game, ECaseGameResult result, ECaseStatus expected)
    {
        var entry = Stored(ECaseStatus.Inquiry, 30);
        entry.CrimeInfo = new CaseDealInfo("CP0", pct, game, game == ECaseGameType.None ? "" : "Search_1") { GameResult = result };
        _f.EnterPlay();
        var ins = _f.Observer.FindCaseIns(entry.InsID)!;
        _f.Seconds(29);
        Assert.Equal(ECaseStatus.Inquiry, ins.GetCurStatus());
        // Brings the total to 30.5 seconds, just past the end.
        _f.Seconds(1.5);
        // Checks only that the inquiry is over, since the ending may already have moved the case
        // on; the result is read from the record below.
        Assert.NotEqual(ECaseStatus.Inquiry, ins.GetCurStatus());
        var win = expected == ECaseStatus.CrimeSuc;
        _f.Seconds(3);
        Assert.Equal(win ? ECaseResult.Win : ECaseResult.Lose, CaseFixture.Record.CaseRecordDataL.Single().CaseResult);
        // A loss still pays half, 100 * 0.5 = 50.
        Assert.Equal(win ? "100" : "50", _f.MoneyCount);
        // The side message for a loss must appear for lost cases and stay away for won ones.
        Assert.Equal(!win, _f.Observer.GetAllSideCaseMsg().Any(m => m.msgType == ECaseSideMsgType.Lose));
    }

    [Fact]
    public void A_fight_whose_row_is_missing_leaves_the_inquiry_running_to_its_end()
    {
        // Without the table Fight_1 cannot be found, so the fight cannot open.
        GameDataMgr.CaseFightCfgs = null;
        var entry = Stored(ECaseStatus.Inquiry, 30);
        entry.CrimeInfo = new CaseDealInfo("CP0", 50, ECaseGameType.Fight, "Fight_1");
        _f.EnterPlay();
        var ins = _f.Observer.FindCaseIns(entry.InsID)!;

        _f.Observer.StartCaseGame(entry);

        // The Chinese text says that no case fight config was found for the id Fight_1.
        Assert.Contains(_f.P.Messages(LogLevel.Warning), m => m.Contains("未查询到id:Fight_1的案件战斗配置"));
        // Starting a game holds the case's controller; a start that fails must not leave it held,
        // or the inquiry would never end.
        Assert.False(ins.curStatusCtrl!.isPause);
        _f.Seconds(29);
        Assert.Equal(ECaseStatus.Inquiry, ins.GetCurStatus());
        // 33.5 seconds in all cover the 30-second inquiry and its ending. The case is lost because
        // its chance is 50 and its fight has no win.
        _f.Seconds(4.5);
        Assert.Equal(ECaseResult.Lose, CaseFixture.Record.CaseRecordDataL.Single().CaseResult);
        Assert.Empty(CaseFixture.Record.CaseDealDataL);
    }

    /// <summary>
    /// Both rows run at the same chance of 50, so only the verdict separates them: 1 wins the case
    /// and 0 loses it.
    /// </summary>
    [Theory]
    [InlineData(1, ECaseResult.Win)]
    [InlineData(0, ECaseResult.Lose)]
    public void A_case_fight_holds_the_case_until_it_is_left_and_its_verdict_settles_the_case(int verdict, ECaseResult expected)
    {
        GameDataMgr.CaseFightCfgs = Bluelight.Game.Tests.Player.PlayerFixture.Table(new CaseFightCfgs { Datas = { new CaseFightCfgsItem { ID = "Fight_1" } } });
        // The fight view is opened by name, so its template is cached under that name.
        ABLoadHelper.CacheGo(nameof(View_Fight), View_Fight.Template);
        FightObserver.fightSettleMode = verdict;
        try
        {
            var entry = Stored(ECaseStatus.Inquiry, 30);
            entry.CrimeInfo = new CaseDealInfo("CP0", 50, ECaseGameType.Fight, "Fight_1");
            _f.EnterPlay();
            var ins = _f.Observer.FindCaseIns(entry.InsID)!;

            _f.Observer.StartCaseGame(entry);
            // Ten seconds past the inquiry's 30, so only the pause can explain a case still in
            // Inquiry.
            _f.Seconds(40);

            Assert.True(ins.curStatusCtrl!.isPause);
            Assert.Equal(ECaseStatus.Inquiry, ins.GetCurStatus());
            Assert.NotNull(ViewMgr.Instance.Find<View_Fight>());

            // The fight ends; without its result pop on screen it is left at once, and the case goes on.
            GameObserverMgr.Instance.FightObserver.OnCaseFightEnd();
            Assert.Null(ViewMgr.Instance.Find<View_Fight>());
            Assert.False(ins.curStatusCtrl!.isPause);
            _f.Seconds(4);
            Assert.Equal(expected, CaseFixture.Record.CaseRecordDataL.Single().CaseResult);
        }
        finally
        {
            // CaseFixture.Dispose does not itself reset these static values, so they are put back
            // here even when an assertion fails; otherwise the forced verdict would carry over
            // into later tests.
            FightObserver.fightSettleMode = -1;
            FightProcedureMgr.Instance.Clear();
            GameDataMgr.CaseFightCfgs = null;
        }
    }

    /// <summary>An entry as a restart finds it: stored in the record, in a status, started some seconds ago.</summary>
    CaseUserDataArgs Stored(ECaseStatus status, long dur, long startedAgo = 0, bool claimed = false, string row = "Case_1")
    {
        // The force is built first, so the entry's PFID names one the player owns.
        Force("PF_A");
        var entry = CaseIns.CreateCaseData(GameDataMgr.CaseCfgs!.GetConfig("Case_1")!, 1, 10, 60, "CP0");
        // The entry is always created from Case_1 and only then renamed, which lets a test store a
        // row name that the table does not hold.
        entry.ID = row;
        entry.PFID = "PF_A";
        entry.CaseStatus = status;
        entry.StatusDur = dur;
        // Dated back from the present server time: startedAgo 25 with a duration of 30 leaves 5
        // seconds.
        entry.StatusStartTS = _f.P.Now - startedAgo;
        entry.IsClaimRwd = claimed;
        entry.CrimeInfo!.SucPCT = 100;
        // Must happen before EnterPlay, which is when stored entries are turned back into running
        // cases.
        CaseFixture.Record.AddDealCaseData(entry);
        return entry;
    }

    [Fact]
    public void A_car_on_its_way_when_the_game_closed_is_put_back_on_its_way()
    {
        var car = MakeCar("PF_A");
        var entry = Stored(ECaseStatus.WaitArriveCrime, -1);
        _f.EnterPlay();
        var drove = false;
        // The cap of ten frames keeps a car that never arrives from hanging the test; the status
        // assertion below then fails.
        for (var i = 0; i < 10 && entry.CaseStatus == ECaseStatus.WaitArriveCrime; i++)
        {
            _f.Frames(1);
            // The drive may last only a few frames, so it is latched. It counts only when the car
            // is in a task, in its driving state and bound to the restored case itself.
            drove |= car.isInTask && car.machine!.curState is PFVehicleFSMState_MoveToCrime
                && car.machine.data.caseIns == _f.Observer.FindCaseIns(entry.InsID);
        }
        Assert.True(drove);
        Assert.Equal(ECaseStatus.Inquiry, entry.CaseStatus);
        // The car changes its own state a little after the case does, so it gets two frames to
        // reach its waiting state.
        _f.Frames(2);
        Assert.IsType<PFVehicleFSMState_WaitCaseEnd>(car.machine!.curState);
    }

    [Fact]
    public void A_car_sent_on_while_its_last_case_ends_is_not_called_back_by_that_ending()
    {
        var car = MakeCar("PF_A");
        _f.EnterPlay();
        var first = _f.Spawn();
        _f.Frames(2);
        first.DispatchPF(Force("PF_A"), ECaseDispatchSourceType.Scene, false);
        // Stops on the very frame the ending begins, because the second dispatch has to fall
        // inside it. The limit of 40 seconds leaves room for the drive and the 30-second inquiry.
        for (var i = 0; i < 40 * 60 && first.GetCurStatus() != ECaseStatus.CrimeSuc; i++) _f.Frames(1);
        Assert.Equal(ECaseStatus.CrimeSuc, first.GetCurStatus());

        // The force is free once its case is decided; the player sends it on before the ending has played.
        var next = _f.Spawn();
        // Waits up to 120 frames, two seconds, for the force to count as free, since a dispatch
        // before that would not test the handover.
        for (var i = 0; i < 120 && CaseFixture.Forces.IsDealCase("PF_A", out _); i++) _f.Frames(1);
        next.DispatchPF(GameDataMgr.PFCfgs!.GetConfig("PF_A"), ECaseDispatchSourceType.Scene, false);
        // Long enough for the first case's ending to finish and try to release the car, which must
        // by then belong to the second case.
        _f.Seconds(5);
        Assert.Equal(ECaseStatus.Inquiry, next.GetCurStatus());
        Assert.Same(next, car.machine!.data.caseIns);
        Assert.True(car.isInTask);
    }

    /// <summary>
    /// Creates the car in the world and then registers it in the fixture, where CaseMap finds it by
    /// force ID. For a restored case this must come before EnterPlay; the completion callback does
    /// nothing.
    /// </summary>
    Vehicle_PF_Agent MakeCar(string pfID)
    {
        var node = new Node(pfID);
        var car = node.AddComponent(new Vehicle_PF_Agent());
        _f.World.Add(node);
        car.OnCreate(pfID, _ => { });
        _f.Cars[pfID] = car;
        return car;
    }

    [Fact]
    public void An_inquiry_restored_goes_on_from_its_stored_start()
    {
        // With 25 of 30 seconds spent, 5 remain: still inquiring after 4 seconds and paid by 9. An
        // inquiry begun afresh would still be running then.
        var entry = Stored(ECaseStatus.Inquiry, 30, startedAgo: 25);
        _f.EnterPlay();
        _f.Seconds(4);
        Assert.Equal(ECaseStatus.Inquiry, entry.CaseStatus);
        _f.Seconds(5);
        Assert.Equal("100", _f.MoneyCount);
    }

    /// <summary>
    /// Only an unclaimed crime ending pays, 100 or 50, and adds a record. With the reward already
    /// claimed, the same status pays nothing and adds no record. The remaining statuses close
    /// without money, and in each row the entry and its running case must be gone.
    /// </summary>
    [Theory]
    [InlineData(ECaseStatus.CrimeSuc, false, "100", 1)]
    [InlineData(ECaseStatus.CrimeSuc, true, "0", 0)]
    [InlineData(ECaseStatus.CrimeFailed, false, "50", 1)]
    [InlineData(ECaseStatus.CrimeFailed, true, "0", 0)]
    [InlineData(ECaseStatus.ArrestSuc, false, "0", 0)]
    [InlineData(ECaseStatus.ArrestFailed, false, "0", 0)]
    [InlineData(ECaseStatus.Rwd, true, "0", 0)]
    [InlineData(ECaseStatus.Complete, true, "0", 0)]
    [InlineData(ECaseStatus.WaitBackPS, false, "0", 0)]
    [InlineData(ECaseStatus.Arrest, false, "0", 0)]
    [InlineData(ECaseStatus.CaseAnalysis, false, "0", 0)]
    [InlineData(ECaseStatus.WaitArriveArrest, false, "0", 0)]
    public void A_case_restored_in_any_later_status_ends_paying_at_most_once(ECaseStatus status, bool claimed, string money, int records)
    {
        Stored(status, -1, claimed: claimed);
        _f.EnterPlay();
        _f.Seconds(4);
        Assert.Equal(money, _f.MoneyCount);
        Assert.Equal(records, CaseFixture.Record.CaseRecordDataL.Count);
        Assert.Empty(CaseFixture.Record.CaseDealDataL);
        Assert.Empty(_f.Observer.GetAllCaseDealIns((ECaseStatus)0x1FFF));
    }

    [Fact]
    public void An_entry_whose_case_row_has_gone_is_dropped_with_a_line_and_the_others_stay()
    {
        var kept = Stored(ECaseStatus.Inquiry, 30);
        Stored(ECaseStatus.Inquiry, 30, row: "Case_Gone");
        _f.EnterPlay();
        // The entry must be removed from the record itself, not just skipped, while the healthy
        // one beside it stays.
        Assert.Equal([kept], CaseFixture.Record.CaseDealDataL);
        Assert.Contains(_f.P.Messages(LogLevel.Warning), m => m.Contains("Case_Gone"));
        Assert.NotNull(_f.Observer.FindCaseIns(kept.InsID));
    }

    [Fact]
    public void A_stored_point_that_has_gone_moves_the_case_to_another_point()
    {
        var entry = Stored(ECaseStatus.Inquiry, 30);
        entry.CrimeInfo!.CasePointID = "CP_Gone";
        _f.EnterPlay();
        _f.Frames(2);
        Assert.StartsWith("CP", entry.CrimeInfo.CasePointID);
        // The prefix check above would also pass for CP_Gone, so this line is what proves the move
        // to a real point.
        Assert.NotEqual("CP_Gone", entry.CrimeInfo.CasePointID);
        Assert.NotNull(_f.Observer.FindCaseIns(entry.InsID)!.crimeSite);
    }

    [Theory]
    [InlineData(ECaseResult.Lose, false, "50")]
    [InlineData(ECaseResult.Lose, true, "100")]
    [InlineData(ECaseResult.Win, false, "100")]
    [InlineData(ECaseResult.None, false, "0")]
    public void The_reward_follows_the_result_and_double_income(ECaseResult result, bool doubled, string paid)
    {
        // The end time lies 600 seconds ahead of the server clock, so double income is active for
        // both claims.
        if (doubled) GameDataMgr._CityUserData!.SetDoubleEndTime(_f.P.Now + 600);
        // The reward needs no observer or running status, so the instance is built straight from
        // its data and play is not entered.
        var ins = new CaseIns(CaseIns.CreateCaseData(GameDataMgr.CaseCfgs!.GetConfig("Case_1")!, 1, 10, 60, ""));
        ins.ClaimRwd(result);
        // A second claim must add nothing: a win stays at 100, a loss at 100 * 0.5 = 50, and a
        // doubled loss at 50 * 2 = 100.
        ins.ClaimRwd(result);
        Assert.Equal(paid, _f.MoneyCount);
    }

    [Fact]
    public void Two_awards_of_one_goods_pay_both_and_report_their_sum()
    {
        // Two award rows now share one goods ID. The result is keyed by that ID, so the second
        // amount must be added to the first, 100 + 25 = 125, and not replace it.
        GameDataMgr.CaseLvCfgs!.GetConfig("1")!.AwardGoods.Add(new GoodsItemCfgs { GoodsID = CaseFixture.Money, GoodsAmount = "25" });
        var ins = new CaseIns(CaseIns.CreateCaseData(GameDataMgr.CaseCfgs!.GetConfig("Case_1")!, 1, 10, 60, ""));
        var paid = ins.ClaimRwd(ECaseResult.Win);
        Assert.Equal("125", paid[CaseFixture.Money]);
        Assert.Equal("125", _f.MoneyCount);
    }

    /// <summary>
    /// Pins the colour at both ends and the middle only; where one colour gives way to the next is
    /// left open.
    /// </summary>
    [Theory]
    [InlineData(100, "#5BFFB5")]
    [InlineData(50, "#F6BD60")]
    [InlineData(0, "#FF80A1")]
    public void The_chance_colour_is_green_amber_or_red(int pct, string hex) =>
        Assert.Equal(Color.Parse(hex), CaseIns.SucColor(pct));
}
