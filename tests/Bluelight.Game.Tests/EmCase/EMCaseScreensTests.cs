/*
 * Plays the inquiry on a running game: taps go to its real buttons, frames are stepped until a
 * window, pop or case status appears, and the texts and pins are then checked. Forces, guide
 * progress and the running inquiry sit behind static managers, so a test prepares them first and
 * only then starts the inquiry. StartInquiry marks the lesson complete beforehand, while the two
 * lesson tests leave it open and start the inquiry themselves. The remaining tests open a pop or
 * call a text helper with no inquiry running.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.EmCase;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.EmCase;

namespace Bluelight.Game.Tests.EmCase;

/// <summary>The inquiry's screens in the real game on the headless host: a call answered by taps, and the result pops.</summary>
public sealed class EMCaseScreensTests : IDisposable
{
    readonly PlayingGame _game = new();
    /// <summary>
    /// Callbacks append to this list as they run, so a test can check which ran, and in what order.
    /// </summary>
    readonly List<string> _calls = new();

    public void Dispose()
    {
        // An inquiry still running is ended while its game exists, hence before _game is disposed.
        // Tests that only open a pop have none to end.
        if (Run.curProcedure is not null) Run.Exit(EEMCaseResult.Lose);
        _game.Dispose();
    }

    static EMCaseProcedureMgr Run => EMCaseProcedureMgr.Instance;

    /// <summary>
    /// Returns once both the window and a first waiting call are there, so callers can look up
    /// either one without a null check.
    /// </summary>
    void StartInquiry()
    {
        // A player past the first inquiry's lesson, which would otherwise hold the clock and take the taps.
        Bluelight.Game.Guide.GuideManager.Instance._Model!.SetGuideComplete(Bluelight.Game.Guide.GuideGroupType.Guide14);
        // Three kinds are built, yet the dispatch test reads 1/2 from the bottom bar, because one
        // of them is not counted.
        foreach (var pf in new[] { "PF_01", "PF_03", "PF_05" }) GameDataMgr._PFUserData!.BuildPF(pf);
        var row = GameDataMgr.WantedCfgs!.GetConfig("Wanted_01");
        GameObserverMgr.Instance.EMCaseObserver.StartWantedInquiry(row, false, null, r => _calls.Add("end " + r), null);
        _game.Game.StepUntil(() => WindowMgr.Instance.FindActive<Window_EMCase>() is not null && Run.GetAllWaitAlertCaseIns().Count > 0,
            what: "the inquiry window with a call");
    }

    [Fact]
    public void A_call_is_answered_by_taps_and_its_bubbles_follow_the_case()
    {
        StartInquiry();
        var window = WindowMgr.Instance.FindActive<Window_EMCase>()!;
        Assert.Equal(Window_EMCase.AllPages, window.curPageType);
        window.ChangeCurPage(Window_EMCase.AllPages);
        Assert.True(window.m_Group_EMCase_Pgs!.Node.ActiveSelf && window.m_Group_EMCase_Bottom!.Node.ActiveSelf);
        var wait = window.m_Group_EMCase_WaitAlert!;
        var first = Run.GetFirstWaitAlertCaseIns()!;
        Assert.NotNull(wait.GetBub_CaseCaller(first));

        _game.Game.Tap(wait.m_UIBtn_WaitAlert!.Node);
        _game.Game.StepUntil(() => PopMgr.Instance.FindActive<Pop_EMCaseDispatchPF>() is not null, what: "the dispatch pop");
        var pop = PopMgr.Instance.FindActive<Pop_EMCaseDispatchPF>()!;
        var ins = pop.caseIns!;
        // The case's own clock stands still while the player chooses; the dispatch further down
        // must start it again.
        Assert.True(ins.curStatusCtrl!.isPause);
        Assert.True(pop.isHighlighting);

        // Dispatch without a choice only tells; choosing the same card twice chooses nothing.
        _game.Game.Tap(pop.m_UIBtn_Yes!.Node);
        _game.Frames(2);
        Assert.True(pop.Node.ActiveInHierarchy);
        var card = pop.m_SelectPFL[0].m_Group_EMCaseDispatchPF!;
        // The first tap selects the card and the second clears it, so curSelectPF is null and Yes
        // shows its False image.
        _game.Game.Tap(card.m_UIBtn_Select!.Node);
        _game.Game.Tap(card.m_UIBtn_Select!.Node);
        _game.Frames(2);
        Assert.Null(pop.curSelectPF);
        Assert.True(pop.m_PPImg_Yes_False!.ActiveSelf);

        _game.Game.Tap(card.m_UIBtn_Select!.Node);
        var chosen = pop.curSelectPF!;
        _game.Game.Tap(pop.m_UIBtn_Yes!.Node);
        _game.Frames(2);
        Assert.Null(PopMgr.Instance.FindActive<Pop_EMCaseDispatchPF>());
        // The lit crime is given back to the town's layers with the pop.
        Assert.False(pop.isHighlighting);
        Assert.Equal(chosen.ID, ins.data.m_PFID);
        Assert.Equal(ECaseStatus.WaitArriveCrime, ins.GetCurStatus());
        Assert.False(ins.curStatusCtrl!.isPause);
        Assert.Null(wait.GetBub_CaseCaller(ins));
        // A tip tracking the same case takes the place of the caller's pin. An inactive bubble in
        // the list does not count.
        Assert.Contains(wait.m_BubPFToTipL!, b => b.Node.ActiveSelf && b.m_TrackCaseIns == ins);
        // The detectives are left out of the count: the first criminal's inquiry never calls for them.
        Assert.Contains("1/2", window.m_Group_EMCase_Bottom!.m_PPTxt_PFInfo!.Text, StringComparison.Ordinal);

        _game.Game.StepUntil(() => ins.GetCurStatus() == ECaseStatus.Inquiry, what: "the force at the crime");
        _game.Frames(2);
        Assert.DoesNotContain(wait.m_BubPFToTipL!, b => b.Node.ActiveSelf && b.m_TrackCaseIns == ins);
        Assert.Contains(wait.m_BubCaseDealL!, b => b.Node.ActiveSelf && b.trackCase == ins);
        // Single also requires exactly one vehicle bubble for the chosen force; it is hidden once
        // the force works on the case.
        Assert.False(wait.m_BubPFVehicleL!.Single(b => b.pfCfg?.ID == chosen.ID).Node.ActiveSelf);
    }

    /// <summary>
    /// The pop is opened without an inquiry: 7 and 12 come out as the progress 7/12, and with 0 as
    /// the first argument the extension button is masked.
    /// </summary>
    [Fact]
    public void A_spent_extension_is_shown_spent_and_every_button_closes_the_pop_before_its_action()
    {
        var pop = Pop_EMCaseFailed.Open(0, 30, 7, 12, "role_wanted_01_half")!;
        // The cancel callback reads the pop's visibility at the moment it runs, so open=False
        // below proves that the pop closed before the action.
        pop.SetOnExtendSuc(() => _calls.Add("extend")).SetOnCancelExtend(() => _calls.Add("cancel open=" + pop.Node.ActiveInHierarchy));
        _game.Frames(2);
        Assert.True(pop.m_PPImg_ADExtendMask!.ActiveSelf);
        Assert.Equal("7/12", pop.m_PPTxt_Pgs!.Text);
        _game.Game.Tap(pop.m_UIBtn_ADExtend!.Node);
        _game.Frames(2);
        // A tap on the masked button must neither extend nor cancel, so no callback has run.
        Assert.Empty(_calls);
        _game.Game.Tap(pop.m_UIBtn_Exit!.Node);
        Assert.Equal(["cancel open=False"], _calls);

        var succ = Pop_EMCaseSucc.Open("Sly Sid", "role_wanted_01_half")!.SetOnUIBtnClickCall(() => _calls.Add("won"));
        _game.Frames(2);
        Assert.Contains("Sly Sid", succ.m_PPTxt_SucMsg!.Text, StringComparison.Ordinal);
        _game.Game.Tap(succ.m_UIBtn_Close!.Node);
        Assert.Equal("won", _calls[^1]);
        Assert.Null(PopMgr.Instance.FindActive<Pop_EMCaseSucc>());
    }

    // The mayor's failure pop once stood 40 units shorter than the inquiry's with the same parts, so its exit button
    // touched the two suggestion cards above it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failure_pop_leaves_room_between_its_suggestions_and_its_exit(bool mayor)
    {
        EMCaseFailedPop pop = mayor ? Pop_MayorMissionFailed.Open("role_mayor_half", 4, 10)! : Pop_EMCaseFailed.Open(0, 30, 7, 12, "role_wanted_01_half")!;
        _game.Frames(2);
        var screen = _game.Game.World.Service<IScreenQuery>();
        Assert.True(screen.TryGetScreenRect(pop.m_UIBtn_Jump1Cell!.Node, out var card));
        Assert.True(screen.TryGetScreenRect(pop.m_UIBtn_Exit!.Node, out var exit));
        // Whichever way Y runs, one difference is the free space and the other is negative. With
        // the card from 100 to 260 and the exit from 300 to 392 they are 40 and -292, so the gap
        // is 40. Overlapping rects make both negative.
        var gap = Math.Max(exit.Y - card.YMax, card.Y - exit.YMax);
        // The least gap of 24 scales with the exit's drawn height against 92: an exit 184 px high
        // asks for 48 px.
        Assert.True(gap >= 24 * (exit.H / 92), $"{gap} px between the suggestions {card} and the exit {exit}");
    }

    // At level 2, with the only open force built, "Build more patrols" led to a station where nothing could be built:
    // the way's line then names what its jump leads to, a built force to strengthen.
    [Theory]
    [InlineData(false, 2, "Upgrade patrols")]
    [InlineData(true, 2, "Upgrade patrols")]
    [InlineData(false, 3, "Build more patrols")]
    [InlineData(true, 3, "Build more patrols")]
    public void A_failure_pops_first_way_names_what_can_be_done_at_the_players_level(bool mayor, int playerLv, string line)
    {
        GameDataMgr._PFUserData!.BuildPF("PF_01");
        GameDataMgr._CityUserData!.PlayerLv = playerLv;
        EMCaseFailedPop pop = mayor ? Pop_MayorMissionFailed.Open("role_mayor_half", 2, 3)! : Pop_EMCaseFailed.Open(0, 30, 2, 3, "role_wanted_01_half")!;
        _game.Frames(2);
        // Single fails when the cell has no label with text or more than one; empty labels are
        // passed over.
        Assert.Equal(line, pop.m_UIBtn_Jump1Cell!.Node.GetComponentsInChildren<Label>().Single(l => l.Text.Length > 0).Text);
    }

    [Fact]
    public void A_repeat_mission_offers_only_the_plain_take()
    {
        var pop = Pop_MayorMissionSucc.Open("role_mayor_half", false, [new DefaultGoods("currency_diamond", 7)])!
            .SetOnGetAwardCall(doubled => _calls.Add("take " + doubled));
        _game.Frames(2);
        Assert.True(pop.m_UIBtn_ReGet!.Node.ActiveSelf);
        Assert.False(pop.m_UIBtn_ADGet!.Node.ActiveSelf || pop.m_UIBtn_FirstGet!.Node.ActiveSelf);
        _game.Game.Tap(pop.m_UIBtn_ReGet.Node);
        // The callback's argument says whether the award is doubled, and the plain take passes
        // false.
        Assert.Equal(["take False"], _calls);
        Assert.Null(PopMgr.Instance.FindActive<Pop_MayorMissionSucc>());
    }

    /// <summary>
    /// Doubled works on the text already shown and keeps its form: 1.5K becomes 3K, not 3.0K or
    /// 3000, and 450 becomes 900.
    /// </summary>
    [Theory]
    [InlineData("currency_diamond", "7", "14")]
    [InlineData("currency_money_1", "1.5K", "3K")]
    [InlineData("currency_money_1", "450", "900")]
    public void Doubling_a_reward_keeps_its_number_kind(string goods, string shown, string doubled) =>
        Assert.Equal(doubled, Pop_MayorMissionSucc.Doubled(GameDataMgr.InBagItemCfgs!.GetConfig(goods)!, shown));

    /// <summary>
    /// A fixed saving is taken off the shown time: 60 - 2.5 = 57.5. The speed-up leaves 60s
    /// standing and adds its saving beside it: at a factor of 1.3 that is 60 x 0.3 = 18, not the 14
    /// or so that dividing 60 by 1.3 would save.
    /// </summary>
    [Theory]
    [InlineData(60, 0, false, "60s")]
    [InlineData(60, 2.5f, false, "57.5s")]
    [InlineData(60, 0, true, "60s<Color=#58fef1>(-18s)</Color>")]
    public void The_time_a_force_needs_shows_the_speed_up_saving(int caseDur, float subTime, bool speedUp, string expected)
    {
        // The buff sits on the shared manager, so the finally block switches it off even when an
        // assert fails.
        Run.m_IsOnCaseDealTimeBuff = speedUp;
        Run.m_CaseDealTimeBuff = 1.3f;
        try
        {
            var text = Pop_EMCaseDispatchPF.DealTimeText(new EMCaseLvData { m_CaseDur = caseDur }, new EMCasePFData { SubDealTime = subTime });
            Assert.Equal(expected, text);
            // 1.3f is stored slightly below 1.3, so the percent has to be rounded: cutting off the
            // fraction could give 29.
            Assert.Equal(30, Group_EMCase_Bottom.SpeedPercent(Run.m_CaseDealTimeBuff));
        }
        finally { Run.m_IsOnCaseDealTimeBuff = false; }
    }

    [Theory]
    [InlineData(MultiLanguageType.English, "+30%")]
    [InlineData(MultiLanguageType.German, "+30 %")]
    public void The_running_speed_up_writes_its_percent_as_the_offer_does(MultiLanguageType language, string expected)
    {
        // The language is shared state, so it goes back to English even when the assert fails.
        LanguageMgr.Instance.ChangeLanguage(language);
        try { Assert.Equal(expected, Group_EMCase_Bottom.SpeedOnText("30")); }
        finally { LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English); }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_inquiry_lesson_calls_in_a_case_that_the_players_one_patrol_can_take(int seed)
    {
        // Only a detective: of the inquiry's calls (theft, disorder, burglary) a random draw mostly brings one that
        // nobody can answer, and the lesson would end on the no-patrol band without a dispatch. The first inquiry
        // with burglaries is the sixth, the level the detectives open at.
        GameDataMgr._PFUserData!.PFDatas.Clear();
        GameDataMgr._PFUserData.BuildPF("PF_03");
        // The seeded draws must be in place before the inquiry starts, or its first calls would
        // not follow the seed.
        using var draws = Bluelight.Game.Core.Extend_Random.DrawFrom(new GameRandom(seed));
        var guide = Bluelight.Game.Guide.GuideManager.Instance;
        GameObserverMgr.Instance.EMCaseObserver.StartWantedInquiry(GameDataMgr.WantedCfgs!.GetConfig("Wanted_06"), false, null, null, null);
        // Guide14 is left incomplete here, unlike in StartInquiry, so starting the inquiry sets
        // off the lesson.
        _game.Game.StepUntil(() => guide.IsRunningGuideType(Bluelight.Game.Guide.GuideGroupType.Guide14), what: "the lesson");

        var sawNoPatrolBand = false;
        // The condition also plays the player: each check notes the band, then taps the dialog's
        // Next or, failing that, the target the hand points at. The flag is never set back, so a
        // band seen in one check still counts after the pop closes.
        _game.Game.StepUntil(() =>
        {
            if (PopMgr.Instance.FindActive<Pop_EMCaseDispatchPF>() is { m_Tran_Bottom_NoPF.ActiveInHierarchy: true }) sawNoPatrolBand = true;
            if (guide._GuideDialog is { } dialog && dialog.Node.ActiveInHierarchy && dialog.m_UIBtn_Next is { } next) _game.Game.Tap(next.Node);
            else if (guide.HandTips is { } hand && hand.IsShowing() && hand.followTarget is { } target) _game.Game.Tap(target);
            return !guide.IsRunningGuideType(Bluelight.Game.Guide.GuideGroupType.Guide14);
        }, maxFrames: 20000, what: "the lesson's end");

        Assert.False(sawNoPatrolBand);
        // Gives the case PF_03 was sent to. Its type may sit under a broader one, so the root type
        // is compared.
        Assert.True(Run.IsDealCase("PF_03", out var sent));
        Assert.Equal("Burglary", GameDataMgr.CaseTypeCfgs!.GetRootType(sent!.GetCaseTypeCfg())!.ID);
    }

    [Fact]
    public void The_first_inquiry_lesson_ends_and_lets_the_clock_run_when_no_patrol_can_take_its_call()
    {
        // A player whose patrols are none of the kinds the calls need: the dispatch pop shows its no-patrol band and
        // no Dispatch, and the lesson must not wait on a button nobody can see.
        GameDataMgr._PFUserData!.PFDatas.Clear();
        var guide = Bluelight.Game.Guide.GuideManager.Instance;
        var row = GameDataMgr.WantedCfgs!.GetConfig("Wanted_01");
        GameObserverMgr.Instance.EMCaseObserver.StartWantedInquiry(row, false, null, r => _calls.Add("end " + r), null);
        _game.Game.StepUntil(() => guide.IsRunningGuideType(Bluelight.Game.Guide.GuideGroupType.Guide14), what: "the lesson");

        var sawNoPatrolBand = false;
        // The same tapping loop as in the test above; a lesson waiting on a button that cannot be
        // tapped would run into the frame limit.
        _game.Game.StepUntil(() =>
        {
            if (PopMgr.Instance.FindActive<Pop_EMCaseDispatchPF>() is { m_Tran_Bottom_NoPF.ActiveInHierarchy: true }) sawNoPatrolBand = true;
            if (guide._GuideDialog is { } dialog && dialog.Node.ActiveInHierarchy && dialog.m_UIBtn_Next is { } next) _game.Game.Tap(next.Node);
            else if (guide.HandTips is { } hand && hand.IsShowing() && hand.followTarget is { } target) _game.Game.Tap(target);
            return !guide.IsRunningGuideType(Bluelight.Game.Guide.GuideGroupType.Guide14);
        }, maxFrames: 20000, what: "the lesson's end");

        // The band must have shown, or the test would pass without meeting the situation it is
        // about.
        Assert.True(sawNoPatrolBand);
        // The loop ends as soon as the lesson stops running, so its completion and the released
        // clock are checked separately.
        Assert.True(guide.IsGuideComplete(Bluelight.Game.Guide.GuideGroupType.Guide14));
        Assert.False(Run.isPause);
    }
}
