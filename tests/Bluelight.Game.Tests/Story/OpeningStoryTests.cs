/*
 * Drives a headless game from the login screen into the opening story and checks which officers
 * the squad holds and which procedure follows. The tests that begin at login call Start, then let
 * StepUntilIn carry the game on or use Watch to tap through the story. State lives in _game and in
 * the running game's static user data, so a relaunch needs another Start before the story or the
 * city can be reached. The last test swaps the host for one opened on a hand-written save.
 */
using System.Numerics;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Guide.Groups;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.GameShell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Fight;
using Bluelight.Game.UI.Story;

namespace Bluelight.Game.Tests.Story;

// The opening story of a new game in the real game on the headless host: watched, skipped and broken off.
public sealed class OpeningStoryTests : IDisposable
{
    /// <summary>
    /// The order matters: Watch passes these to Guide00.FindTargets as first and second and taps
    /// them in that order.
    /// </summary>
    static readonly string[] Given = ["Police_ID_1021", "Police_ID_1026"];
    static readonly Vector2 Middle = new(320, 700);

    /// <summary>
    /// Not readonly, because one test disposes this host and puts another in its place; Dispose
    /// then releases whichever host is current.
    /// </summary>
    ShellHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Calls the button's handler directly instead of tapping, so the wait for CanTouchStart is
    /// what keeps the press from coming too early.
    /// </summary>
    void Start()
    {
        _game.StepUntilIn<Procedure_Login>();
        _game.StepUntil(() => WindowMgr.Instance.FindActive<Window_Start>() is { CanTouchStart: true }, what: "the start button");
        WindowMgr.Instance.FindActive<Window_Start>()!.Btn_StartGame();
    }

    /// <summary>Plays the story as a player would: every line tapped on, the lesson's officers and Fight pressed.</summary>
    void Watch(Func<bool>? until = null)
    {
        // An ID is added once its tap has landed; a failed TryTap leaves it out, so the same
        // officer is tried again at the next check.
        var picked = new HashSet<string>();
        _game.StepUntil(() =>
        {
            // Checked before any tapping, so when until holds, the story stops exactly there with
            // nothing pressed in that check.
            if (until?.Invoke() == true || _game.Procedure is Procedure_EntryViewMain or Procedure_InGame) return true;
            // The line-up is played while the hand points and no guide dialog is up. With a dialog
            // open the check falls through to the tap in the middle of the screen.
            if (WindowMgr.Instance.FindActive<Window_Fight>()?.m_Group_FightSelectPolice is { Node.ActiveInHierarchy: true } group
                && GuideManager.Instance.HandTips is { Node.ActiveInHierarchy: true } && GuideManager.Instance._GuideDialog is not { Node.ActiveInHierarchy: true })
            {
                // The targets are looked up afresh at each check. Once both IDs are picked, next
                // is null and Fight is tapped instead.
                var (first, second) = Guide00.FindTargets(group, Given[0], Given[1]);
                var next = !picked.Contains(Given[0]) ? first : !picked.Contains(Given[1]) ? second : null;
                if (next is not null) { if (_game.TryTap(next.Node)) picked.Add(next.policeCfg!.ID); }
                else _game.TryTap(group.m_UIBtn_Fight!.Node);
            }
            else if (PopMgr.Instance.FindActive<Pop_Chat>() is not null || GuideManager.Instance._GuideDialog is { Node.ActiveInHierarchy: true }
                || ViewMgr.Instance.Find<View_EntryAnim>()?.animEntity?.m_ClickActionL.Count > 0)
                _game.Host.Tap(Middle);
            return false;
        }, maxFrames: 20000, what: "the story to end");
    }

    // A new game starts with Greta alone; the story gives Ben and Lucy, watched or skipped.
    const string Squad_before_the_story = "Police_ID_1001:1";
    const string Squad_after_the_story = "Police_ID_1001:1,Police_ID_1021:1,Police_ID_1026:1";

    static long Level(string id) => GameDataMgr._PoliceUserData!.GetPoliceLv(id);

    /// <summary>
    /// Sorted by ID so the text does not depend on the order in which officers joined: Ben at level
    /// 1 and Greta at level 1 read the same whoever came first.
    /// </summary>
    static string Squad() => string.Join(",", GameDataMgr._PoliceUserData!.AllPoliceDataL.OrderBy(p => p.ID).Select(p => p.ID + ":" + p.Lv));

    [Fact]
    public void A_new_game_plays_the_story_whose_fight_the_lesson_leads_and_opens_the_city_on_the_first_case_lesson()
    {
        var won = 0;
        // Registered before the start so that no win is missed; RemoveListener below drops it by
        // the same owner.
        MEventCentre.AddListener(this, MEventType.OnFightWin_NoArgs, () => won++);
        Start();
        _game.StepUntilIn<Procedure_EntryAnim>(watchStory: true);
        Assert.Equal(Squad_before_the_story, Squad());
        // Ben and Lucy join as the chief sends them in, so the line-up offers them at their first level, not at none.
        Watch(until: () => WindowMgr.Instance.FindActive<Window_Fight>()?.m_Group_FightSelectPolice is { Node.ActiveInHierarchy: true });
        Assert.Equal(Squad_after_the_story, Squad());
        // The first Watch stopped at the line-up, so the officers were given before the fight and
        // not as its reward.
        Assert.Equal(0, won);
        Assert.All(Given, id => Assert.True(GameDataMgr._PoliceUserData!.GetPoliceNowFightValue(id) > new BigNumber(100), id));
        // Without until, this plays on from the line-up through the fight to the end of the story.
        Watch();
        _game.StepUntilIn<Procedure_InGame>(watchStory: true);
        MEventCentre.RemoveListener(this);

        Assert.Equal(1, won);
        Assert.True(TempUserData.isShowEntryAnim);
        Assert.True(GameDataMgr._GuideUserData!.IsGuideComplete(GuideGroupType.Guide00));
        foreach (var step in new[] { "cguide_0001", "cguide_0002", "cguide_0003", "cguide_0004" })
            Assert.True(GameDataMgr._GuideUserData.IsGuideIdComplete(step), step);
        Assert.Equal(Squad_after_the_story, Squad());
        Assert.Null(ViewMgr.Instance.Find<View_EntryAnim>());
        _game.StepUntil(() => GuideManager.Instance._CurrentGuideID == GuideGroupType.Guide01, what: "the first case lesson");
        Assert.Empty(_game.Errors);
        // The story's own scene, screens and art were all found.
        Assert.DoesNotContain(_game.Lines, l => l.Level == Engine.LogLevel.Warning
            && (l.Message.Contains("入场动画", StringComparison.Ordinal) || l.Message.Contains("view_entryanim", StringComparison.Ordinal)));
    }

    [Fact]
    public void Skipping_at_once_leaves_the_same_squad_as_watching_and_later_starts_go_straight_to_the_city()
    {
        Start();
        // Leaving out watchStory makes this the skipped run; Watch is not used here.
        _game.StepUntilIn<Procedure_InGame>();
        var skipped = Squad();
        Assert.True(TempUserData.isShowEntryAnim);
        Assert.All(Given, id => Assert.Equal(1, Level(id)));

        Assert.Equal(Squad_after_the_story, skipped);

        _game.Host.Relaunch();
        Start();
        // Waits for either procedure, so a story that wrongly played again fails the type check
        // below instead of running into the frame limit.
        _game.StepUntil(() => _game.Procedure is Procedure_EntryAnim or Procedure_EntryViewMain, what: "the way into the game");
        Assert.IsType<Procedure_EntryViewMain>(_game.Procedure);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_story_broken_off_before_its_fight_plays_again_from_its_start()
    {
        Start();
        _game.StepUntilIn<Procedure_EntryAnim>(watchStory: true);
        _game.StepUntil(() => PopMgr.Instance.FindActive<Pop_Chat>() is not null, what: "the first line of the story");
        // Taken while the first line is up and compared after the relaunch, so a broken-off story
        // must leave the squad unchanged.
        var before = Squad();
        _game.Host.Relaunch();

        Start();
        _game.StepUntilIn<Procedure_EntryAnim>(watchStory: true);
        // Seeing the first act's animation state proves that the story began anew and did not
        // resume at the talk.
        _game.StepUntil(() => ViewMgr.Instance.Find<View_EntryAnim>()?.animEntity?.animNode?.GetCurrentState(0).Name == CutScene_1.NightAct,
            what: "the story's first act");
        Assert.Equal(before, Squad());
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_story_broken_off_in_its_fight_is_not_played_again_and_gives_nobody_twice()
    {
        Start();
        _game.StepUntilIn<Procedure_EntryAnim>(watchStory: true);
        // Stops as soon as the fight controls show. By then the lesson is already complete and the
        // officers given, which is why the story need not run again.
        Watch(until: () => WindowMgr.Instance.FindActive<Window_Fight>()?.m_Group_FightingCtrl is { Node.ActiveInHierarchy: true });
        Assert.True(GameDataMgr._GuideUserData!.IsGuideComplete(GuideGroupType.Guide00));
        Assert.Equal(Squad_after_the_story, Squad());
        _game.Host.Relaunch();

        Start();
        _game.StepUntil(() => _game.Procedure is Procedure_EntryAnim or Procedure_EntryViewMain, what: "the way into the game");
        Assert.IsType<Procedure_EntryViewMain>(_game.Procedure);
        _game.StepUntilIn<Procedure_InGame>(watchStory: true);
        // Given once: the relaunch neither takes the officers back nor gives them again.
        Assert.Equal(Squad_after_the_story, Squad());
        Assert.True(TempUserData.isShowEntryAnim);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_story_left_after_its_fight_gives_only_the_officers_missing_and_lowers_no_level()
    {
        // A save of an earlier build, or one edited by hand: the first lesson done, an officer levelled, no story seen.
        _game.Dispose();
        _game = ShellHost.InPlayWith(
            ("GuideUserData", """{"GuideCompleteDataL":[{"GuideType":"Guide00","IsComplete":true}],"CompleteGuideIdL":[]}"""),
            ("PoliceUserData", """{"AllPoliceDataL":[{"ID":"Police_ID_1001","Lv":1,"RankLv":1},{"ID":"Police_ID_1021","Lv":7,"RankLv":1}]}"""),
            ("TempUserData", """{"TempDataL":{}}"""));
        // The save held one officer at level 7 and lacked Police_ID_1026: the first keeps 7 and
        // the missing one joins at 1.
        Assert.Equal("Police_ID_1001:1,Police_ID_1021:7,Police_ID_1026:1", Squad());
        Assert.True(TempUserData.isShowEntryAnim);

        // The squad is complete and the story marked as seen, so another call must report that
        // nothing was left to settle.
        Assert.False(CutScene_1.SettleBrokenOff());
        Assert.Empty(_game.Errors);
    }
}

