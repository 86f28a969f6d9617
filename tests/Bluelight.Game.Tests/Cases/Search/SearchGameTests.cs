/*
 * Plays the hidden-object search in a booted game, first on its own and then as the mini-game of a
 * case under inquiry, and checks the star and duration rules on plain values. The standalone tests
 * go through OpenPark, which records the start, win and lose callbacks in order, so one list
 * comparison shows both what fired and how often. The case tests start from InquiryCase and follow
 * the result from the search pop through the observers into the case data. Booting changes static
 * state, so the time base and tables are captured before each test and put back after it.
 */
using Bluelight.Engine;
using Bluelight.Game.Cases;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Cases.Search;

namespace Bluelight.Game.Tests.Cases.Search;

// The real game runs here, with its tables, pops and scenes, so nothing else may run beside it.
public sealed class SearchGameTests : IDisposable
{
    // A booted game sets the time base and loads the shipped tables; the tests after these start from what they had.
    readonly (bool, long, bool) _time = Bluelight.Game.Services.GetServerTime.Snapshot();
    /// <summary>
    /// Picks the public static settable properties of GameDataMgr whose type is a loadable table,
    /// so a table added there later is covered without a change here. The snapshot below pairs with
    /// this array by index.
    /// </summary>
    static readonly System.Reflection.PropertyInfo[] Tables = typeof(GameDataMgr)
        .GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(p => p.CanWrite && typeof(ICfgLoadable).IsAssignableFrom(p.PropertyType)).ToArray();
    /// <summary>
    /// Field initialisers run before the test body creates its PlayingGame, so these are the values
    /// from before the boot.
    /// </summary>
    readonly object?[] _tables = Tables.Select(p => p.GetValue(null)).ToArray();

    /// <summary>
    /// Runs after the test method has returned, and so after its `using` game is disposed;
    /// restoring earlier would let the game's own shutdown work on the wrong tables.
    /// </summary>
    public void Dispose()
    {
        Bluelight.Game.Services.GetServerTime.Restore(_time);
        for (var i = 0; i < Tables.Length; i++) Tables[i].SetValue(null, _tables[i]);
    }

    /// <summary>
    /// Opens the park search with the given targets and time limit, and starts it. The callbacks
    /// are attached before StartGame because an empty target list wins during the start, and a
    /// later subscription would miss it. The 40 frames run here count towards the time limit.
    /// </summary>
    static Pop_Search OpenPark(PlayingGame g, List<int> targets, int seconds, List<string> calls)
    {
        var pop = Pop_Search.Open("Park", "Search_Park", targets, seconds)!;
        pop.SetOnGameStartCall(() => calls.Add("start")).SetOnGameWinCall(() => calls.Add("win")).SetOnGameLoseCall(() => calls.Add("lose"));
        pop.StartGame();
        g.Frames(40);
        return pop;
    }

    /// <summary>
    /// Single makes a missing or doubled index in the scene fail here, not as a puzzling result
    /// later.
    /// </summary>
    static MarkButton Mark(Pop_Search pop, int index) => pop.searchRoot!.GetAllMarkButtons().Single(m => m.index == index);

    [Fact]
    public void Only_listed_hotspots_count_each_once_and_the_last_one_wins_once()
    {
        using var g = new PlayingGame();
        var calls = new List<string>();
        var pop = OpenPark(g, [1, 2], 60, calls);
        Assert.Equal(5, pop.searchRoot!.GetAllMarkButtons().Count);
        // The scene holds five hotspots whatever is asked for; only the cells of the two listed
        // targets are switched on.
        Assert.Equal(2, pop.searchTargetL.Count(c => c.Node.ActiveSelf));

        // Hotspot 3 is in the scene but not in the list, and 1 is tapped twice, so a found list of
        // exactly [1] rules out both a stray hit and a double count.
        g.Game.Tap(Mark(pop, 3).Node);
        g.Game.Tap(Mark(pop, 1).Node);
        g.Game.Tap(Mark(pop, 1).Node);
        g.Frames(2);
        Assert.Equal([1], pop.searchedIndexL);
        Assert.True(pop.searchTargetL[0].isSearched);
        Assert.Equal(ESearchGameStatus.Running, pop.curGameStatus);

        g.Game.Tap(Mark(pop, 2).Node);
        g.Frames(2);
        Assert.Equal(ESearchGameStatus.Win, pop.curGameStatus);
        // A tap after the end changes nothing and wins nothing more.
        pop.Searched(1);
        Assert.Equal(["start", "win"], calls);
        Assert.Empty(g.Game.Errors);
    }

    [Fact]
    public void An_empty_list_wins_at_the_start()
    {
        using var g = new PlayingGame();
        var calls = new List<string>();
        OpenPark(g, [], 60, calls);
        Assert.Equal(["start", "win"], calls);
    }

    [Fact]
    public void The_countdown_loses_when_the_time_is_up()
    {
        using var g = new PlayingGame();
        var calls = new List<string>();
        var pop = OpenPark(g, [1], 3, calls);
        // Three seconds are 180 frames. With the 40 from OpenPark this makes 100, still running;
        // the next 150 make 250, well past the limit.
        g.Frames(60);
        Assert.Equal(ESearchGameStatus.Running, pop.curGameStatus);
        g.Frames(150);
        Assert.Equal(ESearchGameStatus.Lose, pop.curGameStatus);
        Assert.Equal(["start", "lose"], calls);
    }

    [Fact]
    public void Leaving_asks_first_cancel_plays_on_and_confirming_loses_at_once()
    {
        using var g = new PlayingGame();
        var calls = new List<string>();
        var pop = OpenPark(g, [1], 60, calls);
        g.Game.Tap(pop.Node.Find("Frame/Btn_Close")!);
        g.Frames(30);
        var tip = PopMgr.Instance.FindActive<Pop_CommonTip>()!;
        Assert.Equal("Pop_SearchExit_1001", tip.titleTxt);
        g.Game.Tap(tip.m_UIBtn_Cancel!.Node);
        g.Frames(60);
        Assert.Null(PopMgr.Instance.FindActive<Pop_CommonTip>());
        Assert.Equal(ESearchGameStatus.Running, pop.curGameStatus);
        // At least a second has been counted since the start, so the search went on with its clock
        // and was not begun afresh.
        Assert.True(pop.passTime >= 1);

        g.Game.Tap(pop.Node.Find("Frame/Btn_Close")!);
        g.Frames(30);
        g.Game.Tap(PopMgr.Instance.FindActive<Pop_CommonTip>()!.m_UIBtn_Agree!.Node);
        // Two frames are far too few for the 60-second limit to run out, so the loss can only come
        // from the confirmation.
        g.Frames(2);
        Assert.Equal(ESearchGameStatus.Lose, pop.curGameStatus);
        Assert.Null(PopMgr.Instance.FindActive<Pop_CommonTip>());
        Assert.Equal(["start", "lose"], calls);
    }

    [Fact]
    public void The_ad_finds_exactly_the_thing_of_its_cell()
    {
        using var g = new PlayingGame();
        var calls = new List<string>();
        var pop = OpenPark(g, [1, 2, 3], 60, calls);
        // Cells follow the order of the target list, so position 1 holds target 2, which is why
        // [2] is expected below.
        var cell = pop.searchTargetL[1];
        g.Game.Tap(cell.Node.Find("Btn_Cell")!);
        g.Frames(2);
        Assert.True(cell.adButton!.ActiveSelf);
        g.Game.Tap(cell.adButton!);
        // Leaves six seconds for the ad to finish, since the target is found only after it.
        g.Frames(6 * 60);
        Assert.Equal([2], pop.searchedIndexL);
        Assert.False(cell.adButton!.ActiveSelf);
        // A found cell offers no ad.
        g.Game.Tap(cell.Node.Find("Btn_Cell")!);
        Assert.False(cell.adButton!.ActiveSelf);
    }

    [Fact]
    public void The_failure_pop_says_why_and_closing_runs_the_callback_given_after_this_opening()
    {
        using var g = new PlayingGame();
        var closed = new List<string>();
        // The first opening is closed with its own callback before the second begins. Had that
        // callback survived into the second opening, "first" would be in the list again.
        Pop_SearchFailed.Open("Pop_SearchFailed_1002")!.SetOnCloseCall(() => closed.Add("first")).Close();
        var pop = Pop_SearchFailed.Open("Pop_SearchFailed_1005")!.SetOnCloseCall(() => closed.Add("second"));
        g.Frames(30);
        Assert.Contains(pop.Node.GetComponentsInChildren<Bluelight.Engine.UI.Label>(), l => l.Text == "Our patrol lost the fight. The suspects got away.");
        g.Game.Tap(pop.Node.Find("Frame/Body/Btn_Pop_SearchFailed_1003")!);
        g.Frames(2);
        Assert.Equal(["first", "second"], closed);
    }

    // ---- the game of a case ---------------------------------------------------------------------------------------

    /// <summary>A dispatched case under inquiry at the given chance, waiting for its search in the park.</summary>
    static CaseIns InquiryCase(int chance)
    {
        // The patrol is built first because the entry names it by PFID. The status is changed
        // before the case is wrapped and handed to the observer, so the observer receives it
        // already under inquiry.
        GameDataMgr._PFUserData!.BuildPF("PF_01");
        var entry = CaseIns.CreateCaseData(GameDataMgr.CaseCfgs!.GetConfig("Case_1002")!, 1, 6, 90, "");
        entry.PFID = "PF_01";
        entry.CrimeInfo = new CaseDealInfo("", chance, ECaseGameType.Search, "Search_Park");
        entry.ChangeCaseStatus(ECaseStatus.Inquiry, 90);
        var ins = new CaseIns(entry);
        GameObserverMgr.Instance.CaseObserver.AddDealCaseIns(ins);
        return ins;
    }

    [Fact]
    public void Help_opens_the_case_game_a_won_game_keeps_the_inquiry_and_the_result_pop_lets_go_of_everything()
    {
        using var g = new PlayingGame();
        var ins = InquiryCase(50);
        var help = Pop_CaseHelp.Open(new CaseSideMsg_PlayGame(ins.m_Data))!;
        g.Frames(30);
        // With thresholds such as 30:1, 60:2 and 100:3, a chance of 50 is over the first and
        // within the second, which gives two stars.
        Assert.Equal(2, help.shownStars);
        g.Game.Tap(help.Node.Find("Frame/Body/Btn_Yes")!);
        g.Frames(30);

        var search = GameObserverMgr.Instance.SearchObserver;
        var pop = PopMgr.Instance.FindActive<Pop_Search>()!;
        Assert.Equal("Search_Park", search.caseSearchCfg?.ID);
        Assert.Null(PopMgr.Instance.FindActive<Pop_CaseHelp>());
        // Reports all five hotspots straight to the pop, so the search is won whichever of them
        // the case listed; reports after the win change nothing.
        foreach (var index in new[] { 1, 2, 3, 4, 5 }) pop.Searched(index);
        g.Frames(30);
        Assert.Equal(ECaseGameResult.Win, ins.m_Data.CrimeInfo!.GameResult);
        // Winning only records the result in the case; the inquiry itself goes on.
        Assert.Equal(ECaseStatus.Inquiry, ins.m_Data.GetCurStatus());

        g.Game.Tap(PopMgr.Instance.FindActive<Pop_SearchSucc>()!.Node.Find("Frame/Body/Btn_Pop_SearchSucc_1003")!);
        g.Frames(2);
        Assert.Null(PopMgr.Instance.FindActive<Pop_Search>());
        // The observer is reached through a static instance and outlives the pop, so a row or exit
        // callback left in it would carry over to the next search.
        Assert.Null(search.caseSearchCfg);
        Assert.Null(search.onCaseExitSearch);
    }

    [Fact]
    public void A_lost_case_game_fails_the_case_and_the_failure_pop_says_so()
    {
        using var g = new PlayingGame();
        var ins = InquiryCase(10);
        // Starts the game through the observer, without the help pop, so this covers the path from
        // a lost search to the case alone.
        GameObserverMgr.Instance.CaseObserver.StartCaseGame(ins.m_Data);
        g.Frames(30);
        var pop = PopMgr.Instance.FindActive<Pop_Search>()!;
        // A chance of 10 in 100 gives the least time the settings allow.
        g.Frames((GameDataMgr.CaseSettings!.data!.SearchGameMinDur + 1) * 60);
        Assert.Equal(ESearchGameStatus.Lose, pop.curGameStatus);
        // Three separate records must agree: the result of the stage's game, the status of the
        // case and its final outcome.
        Assert.Equal((ECaseGameResult.Lose, ECaseStatus.CrimeFailed, ECaseResult.Lose),
            (ins.m_Data.CrimeInfo!.GameResult, ins.m_Data.GetCurStatus(), ins.m_Data.CaseResult));
        Assert.Equal("Pop_SearchFailed_1002", PopMgr.Instance.FindActive<Pop_SearchFailed>()!.failedMsg);
    }

    [Fact]
    public void A_missing_search_row_warns_and_starts_nothing()
    {
        using var g = new PlayingGame();
        var ins = InquiryCase(50);
        GameObserverMgr.Instance.SearchObserver.StartCaseSearch(ins, "Search_Nowhere", null, null, null);
        Assert.Null(PopMgr.Instance.FindActive<Pop_Search>());
        // Matches the logged text literally, with the missing id in it, so rewording that warning
        // breaks this test.
        Assert.Contains(g.Game.Lines, l => l.Message.Contains("未查询到id:Search_Nowhere的案件寻物配置"));
    }

    [Fact]
    public void A_case_whose_game_is_over_leaves_the_side_list_and_the_help_pop_plays_nothing_again()
    {
        using var g = new PlayingGame();
        // A player past the case help lesson, which would otherwise hold the side list still.
        Bluelight.Game.Guide.GuideManager.Instance._Model!.SetGuideComplete(Bluelight.Game.Guide.GuideGroupType.Guide12);
        var ins = InquiryCase(50);
        var observer = GameObserverMgr.Instance.CaseObserver;
        // Inactive nodes are searched too, so the group is found even while the city's window is
        // hidden.
        var group = g.Game.World.Root.GetComponentsInChildren<Bluelight.Game.UI.Cases.Group_Case>(includeInactive: true).Single();
        observer.AddCaseSideMsg_PlayGame(ins.m_Data);
        Assert.NotNull(group.FindCaseSideMsg(ins.m_Data.InsID));
        ins.m_Data.SetStageGameResult(ECaseDealStage.Stage1, ECaseGameResult.Win);
        g.Frames(70);
        // The city's side list hears the change: the group listens to both events of that number.
        Assert.Null(group.FindCaseSideMsg(ins.m_Data.InsID));
        // The help pop is opened by hand for a case whose game is already won, as a pop left over
        // from before would be; its Yes button must then start no search.
        var help = Pop_CaseHelp.Open(new CaseSideMsg_PlayGame(ins.m_Data))!;
        g.Frames(30);
        g.Game.Tap(help.Node.Find("Frame/Body/Btn_Yes")!);
        g.Frames(10);
        Assert.Null(PopMgr.Instance.FindActive<Pop_Search>());
    }

    [Fact]
    public void A_case_asking_for_its_game_in_the_side_list_queues_the_case_help_lesson()
    {
        using var g = new PlayingGame();
        var lines = new List<string>();
        // A named local function, so that adding and removing pass equal delegates; a second
        // lambda would not match the first and the listener would stay. The lock covers log lines
        // written from another thread while the test reads the list.
        void Listen(LogEntry e) { lock (lines) lines.Add(e.Message); }
        Bluelight.Game.Core.GameWorld.Log.AddListener(Listen);
        // The switch is static, so its old value is put back in the finally block even when an
        // assertion fails.
        var forced = Bluelight.Game.Core.Log.ForceOpenLog;
        Bluelight.Game.Core.Log.ForceOpenLog = true;
        try
        {
            var ins = InquiryCase(50);
            GameObserverMgr.Instance.CaseObserver.AddCaseSideMsg_PlayGame(ins.m_Data);
            g.Frames(10);
            lock (lines)
            {
                Assert.DoesNotContain(lines, l => l.Contains("the mini-game lesson has no steps in the scene yet"));
                // This logged line reports Guide12 joining the guide queue. Together with the
                // completion check below, it shows the lesson is queued but not yet marked done.
                Assert.Contains(lines, l => l.Contains("引导队列新增：Guide12"));
            }
            Assert.False(GameDataMgr._GuideUserData!.IsGuideComplete(Bluelight.Game.Guide.GuideGroupType.Guide12));
        }
        finally
        {
            Bluelight.Game.Core.Log.ForceOpenLog = forced;
            Bluelight.Game.Core.GameWorld.Log.RemoveListener(Listen);
        }
    }

    [Fact]
    public void The_help_pop_stays_for_another_case_and_goes_when_its_own_case_no_longer_waits()
    {
        using var g = new PlayingGame();
        var ins = InquiryCase(50);
        var other = InquiryCase(50);
        Pop_CaseHelp.Open(new CaseSideMsg_PlayGame(ins.m_Data));
        g.Frames(10);
        // No frames run between either status change and its check, so the pop must decide to stay
        // or close within the change itself.
        other.m_Data.ChangeCaseStatus(ECaseStatus.CrimeSuc, -1);
        Assert.NotNull(PopMgr.Instance.FindActive<Pop_CaseHelp>());
        ins.m_Data.ChangeCaseStatus(ECaseStatus.CrimeSuc, -1);
        Assert.Null(PopMgr.Instance.FindActive<Pop_CaseHelp>());
    }
}

public class SearchRulesTests
{
    /// <summary>
    /// Entries read threshold:stars, and a threshold includes its own value: 30 still gives one
    /// star, while 31 moves on to 60:2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 1)]
    [InlineData(31, 2)]
    [InlineData(61, 3)]
    [InlineData(100, 3)]
    public void Stars_take_the_smallest_threshold_at_or_above_the_chance(int chance, int stars) =>
        Assert.Equal(stars, Pop_CaseHelp.GetStarCount(chance, ["30:1", "60:2", "100:3"]));

    /// <summary>
    /// A later entry replaces an equal one, so 50:4 beats 50:2. A chance of 40 is over 20, which
    /// leaves no stars. 200:5 gives none although 200 is above 40, and entries that do not parse
    /// are passed over without stopping the search for 60:2.
    /// </summary>
    [Theory]
    [InlineData(new[] { "50:2", "50:4" }, 40, 4)]
    [InlineData(new[] { "20:1" }, 40, 0)]
    [InlineData(new[] { "200:5" }, 40, 0)]
    [InlineData(new[] { "", "bad", "x:2", "60:2" }, 40, 2)]
    public void Equal_thresholds_take_the_later_and_entries_out_of_reach_give_none(string[] entries, int chance, int stars) =>
        Assert.Equal(stars, Pop_CaseHelp.GetStarCount(chance, entries));
}

public class SearchDurationTests
{
    /// <summary>
    /// A chance of 50 gives 60 × 50 / 100 = 30 seconds. A chance of 10 would give 6, so the least
    /// of 20 applies. Waiting for arrival takes the full 60 whatever the chance, and 33 gives 19.8,
    /// which must come out as 20 and not be cut to 19.
    /// </summary>
    [Theory]
    [InlineData(60, 20, ECaseStatus.Inquiry, 50, 30)]
    [InlineData(60, 20, ECaseStatus.Inquiry, 10, 20)]
    [InlineData(60, 20, ECaseStatus.Arrest, 100, 60)]
    [InlineData(60, 20, ECaseStatus.WaitArriveCrime, 10, 60)]
    [InlineData(60, 10, ECaseStatus.Inquiry, 33, 20)]
    public void The_time_grows_with_the_chance_down_to_the_least(int full, int least, ECaseStatus status, int chance, int seconds)
    {
        // The settings are static and shared with other tests, so they are saved here and restored
        // in the finally block.
        var saved = GameDataMgr.CaseSettings;
        try
        {
            GameDataMgr.CaseSettings = Tests.Player.PlayerFixture.Table(new CaseSettings { Datas = new CaseSettingsItem { SearchGameDur = full, SearchGameMinDur = least } });
            // Both stages carry the same chance, so each row's status alone decides whether that
            // chance shortens the time.
            var entry = new CaseUserDataArgs
            {
                CaseStatus = status,
                CrimeInfo = new CaseDealInfo("", chance, ECaseGameType.Search, "S"),
                ArrestInfo = new CaseDealInfo("", chance, ECaseGameType.Search, "S"),
            };
            Assert.Equal(seconds, SearchObserver.GetSearchDur(entry));
        }
        finally { GameDataMgr.CaseSettings = saved; }
    }
}
