/*
 * Runs the game from a prepared save to test guide lesson Guide07, which starts when a poster
 * opens while its criminal still needs cases. Play writes the save and steps to the in-game
 * procedure; each test then opens the poster and moves on by taps and frame steps. Two signals are
 * compared along the way: whether the hint is lifted above the mask, and whether the dispatcher's
 * dialogue is on screen.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.GameShell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Wanted;

namespace Bluelight.Game.Tests.Wanted;

// The inquiry hint of the wanted poster, in the real game: it lights the count of cases still needed and lets go
// of it as soon as the poster closes.
public sealed class WantedLessonTests : IDisposable
{
    /// <summary>
    /// Stays null until Play runs, so Dispose allows for a test that failed before that.
    /// </summary>
    ShellHost? _game;

    public void Dispose() => _game?.Dispose();

    ShellHost Play()
    {
        var folder = Directory.CreateTempSubdirectory("bluelight-wanted-").FullName;
        var saves = Path.Combine(folder, "kestrel", "OskaData");
        Directory.CreateDirectory(saves);
        // Written before ShellHost is given the folder, so the game finds Guide00 to Guide02
        // already complete when it loads.
        File.WriteAllText(Path.Combine(saves, "GuideUserData"),
            """{"GuideCompleteDataL":[{"GuideType":"Guide00","IsComplete":true},{"GuideType":"Guide01","IsComplete":true},{"GuideType":"Guide02","IsComplete":true}],"CompleteGuideIdL":["cguide_2009"]}""");
        _game = new ShellHost(folder);
        _game.StepUntilIn<Procedure_Login>();
        // Waits for CanTouchStart as well as for the window, because the button's handler is
        // called directly on the next line.
        _game.StepUntil(() => WindowMgr.Instance.FindActive<Window_Start>() is { CanTouchStart: true }, what: "the start button");
        WindowMgr.Instance.FindActive<Window_Start>()!.Btn_StartGame();
        _game.StepUntilIn<Procedure_InGame>();
        return _game;
    }

    /// <summary>
    /// The hint counts as lit while its text node carries a Canvas that overrides sorting; with no
    /// canvas, or one that does not override, this is false.
    /// </summary>
    static bool Lifted(Pop_WantedDetail pop) => pop.m_PPTxt_InquiryTip!.Node.GetComponent<Canvas>() is { OverrideSorting: true };

    void TapThroughDialogue(string what, Func<bool>? until = null)
    {
        _game!.StepUntil(() => GuideManager.Instance._GuideDialog is { Node.ActiveInHierarchy: true }, 600, what);
        // The until condition is checked before each tap, so the loop stops with the box still
        // open as soon as the hint is lifted, and no tap moves the dialogue past it. The 30 frames
        // after a tap let the dialogue react.
        while (GuideManager.Instance._GuideDialog is { Node.ActiveInHierarchy: true } && until?.Invoke() != true)
        {
            _game.Host.Tap(new Vector2(320, 700));
            _game.Host.Step(30);
        }
    }

    [Fact]
    public void Opening_the_poster_of_a_criminal_still_gathering_cases_lights_its_hint_until_the_poster_closes()
    {
        var game = Play();
        var wanted = GameDataMgr._WantedUserData!.GetCurWantedData();
        Assert.NotNull(wanted); // the hunt opened with the first case lesson
        var pop = Pop_WantedDetail.Open(wanted)!;
        game.StepUntil(() => GuideManager.Instance._CurrentGuideID == GuideGroupType.Guide07, 600, "the hint lesson");

        TapThroughDialogue("the dispatcher's first word", until: () => Lifted(pop));
        game.StepUntil(() => Lifted(pop), 120, "the hint lifted above the mask");
        pop.Close();
        game.Host.Step(5);
        // The closed pop may already be destroyed, so IsAlive is asked before its nodes are
        // touched; if it still lives, its hint must be down.
        Assert.False(pop.IsAlive() && Lifted(pop));
        // The lesson outlives the poster: this second dialogue has to be tapped through before
        // Guide07 is recorded as complete.
        TapThroughDialogue("the dispatcher's second word");

        game.StepUntil(() => GameDataMgr._GuideUserData!.IsGuideComplete(GuideGroupType.Guide07), 600, "the lesson done");
        Assert.Empty(game.Errors);
    }

    // The hint's words once stood lifted alone for three seconds: dark words on the dark mask, a dimmed screen and
    // no box. Whenever the hint is lit, the dispatcher's box is up beside it.
    [Fact]
    public void The_hint_is_lit_only_while_the_dispatcher_speaks_of_it()
    {
        var game = Play();
        var pop = Pop_WantedDetail.Open(GameDataMgr._WantedUserData!.GetCurWantedData())!;
        game.StepUntil(() => GuideManager.Instance._CurrentGuideID == GuideGroupType.Guide07, 600, "the hint lesson");
        TapThroughDialogue("the dispatcher's first word", until: () => Lifted(pop));
        game.StepUntil(() => Lifted(pop), 240, "the hint lifted above the mask");
        // Checks each frame for up to 240 frames and ends early if the hint goes out by itself.
        for (var frame = 0; frame < 240 && Lifted(pop); frame++)
        {
            Assert.True(GuideManager.Instance._GuideDialog is { Node.ActiveInHierarchy: true }, $"the hint lit with no box, frame {frame}");
            game.Host.Step(1);
        }
        TapThroughDialogue("the dispatcher's second word");
        Assert.False(Lifted(pop));
        game.StepUntil(() => GameDataMgr._GuideUserData!.IsGuideComplete(GuideGroupType.Guide07), 600, "the lesson done");
    }

    [Fact]
    public void A_criminal_whose_inquiry_can_start_gets_no_hint()
    {
        var game = Play();
        var wanted = GameDataMgr._WantedUserData!.GetCurWantedData()!;
        // Adds the full number of cases the inquiry needs before the poster opens, so there is
        // nothing left to hint at.
        GameDataMgr._WantedUserData.AddDealCaseCount(wanted.GetStartInquiryNeedDealCaseCount());
        Pop_WantedDetail.Open(wanted);
        // A lesson that must not start gives no event to wait for, so a fixed 300 frames pass
        // before both the current guide and the completion record are checked.
        game.Host.Step(300);
        Assert.NotEqual(GuideGroupType.Guide07, GuideManager.Instance._CurrentGuideID);
        Assert.False(GameDataMgr._GuideUserData!.IsGuideComplete(GuideGroupType.Guide07));
    }
}
