/*
 * Plays a whole game for a new player to check that a guide group runs from its start to its
 * recorded completion, and that a jump ends on the right page, on a lock message or with the pops
 * closed. Guides and jumps both work over many frames, so the tests start one and step the game
 * until a named condition holds. Page changes are judged by what was asked for: a test swaps the
 * shared ChangeMainPage hook for one that writes each page to a list. That hook hangs on the
 * static JumpHelper.jumpClass and outlives a test, so Dispose has to put it back.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Tutorial;

// The tutorial and the jumps inside the real game, brought into play on the headless host.
public sealed class GuideInGameTests : IDisposable
{
    readonly PlayingGame _game = new(newPlayer: true);
    readonly List<EJumpType> _registered = new();
    /// <summary>
    /// Field initializers run from top to bottom, so this keeps the hook as it stands once _game
    /// has been built.
    /// </summary>
    readonly Action<Window_Main, EWindowMainPageType>? _pageChange = JumpHelper.jumpClass.ChangeMainPage;

    public void Dispose()
    {
        foreach (var type in _registered) JumpHelper.jumpClass.Unregister(type);
        // Left in place, a test's lambda would go on catching the page changes of later tests in a
        // list nobody reads.
        JumpHelper.jumpClass.ChangeMainPage = _pageChange;
        _game.Dispose();
    }

    [Fact]
    public void At_game_entry_the_tutorial_stands_ready_over_the_screens_with_its_hand()
    {
        var guide = GuideManager.Instance;
        Assert.NotNull(guide.HandTips);
        Assert.NotNull(guide.guidePointContent);
        Assert.True(guide.guidePointContent!.IsDescendantOf(UIMgr.Instance!.rootCanvas!.Node));
        // A new player's first lesson starts at once, under the mask.
        _game.Game.StepUntil(() => guide._CurrentGuideID == GuideGroupType.Guide01 && GuideManager._Mask!.Node.ActiveSelf, what: "the first lesson");
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void A_group_in_play_loads_the_guide_boxes_from_their_bundle_and_runs_under_the_mask()
    {
        var guide = GuideManager.Instance;
        // Groups run one at a time, so Guide17 would wait in the queue behind the first lesson if
        // that were still running.
        LetTheFirstLessonGo(guide);
        // The group's own lesson is set aside: the group under test is the one point below.
        foreach (var own in BaseGuidePoint.FindEnabledGuideGroup(GuideGroupType.Guide17)) own.Node.SetActive(false);
        var point = guide.AddGuidePoint(new Node("Say hello"), new Talk());
        // Only enabled points count as steps of a group, so the node is switched on before the
        // group starts.
        point.Node.SetActive(true);
        Assert.True(guide.StartGuide(GuideGroupType.Guide17));
        _game.Game.StepUntil(() => guide._GuideDialog is { Node.ActiveSelf: true }, what: "the dialogue box");
        Assert.True(GuideManager._Mask!.Node.ActiveSelf);
        // Two taps are needed: this one lands while the line is still typing and only shows it
        // whole, and the next one ends the dialogue and lets Talk go on.
        _game.Game.Tap(guide._GuideDialog!.m_UIBtn_Next!.Node);
        _game.Frames(200);
        _game.Game.Tap(guide._GuideDialog.m_UIBtn_Next.Node);
        _game.Game.StepUntil(() => !GuideManager.IsGuiding, what: "the end of the group");
        Assert.True(guide.IsGuideComplete(GuideGroupType.Guide17));
        Assert.Empty(_game.Game.Errors);
    }

    // A new game opens with its first lesson; passing it leaves the guide free for the group under test.
    void LetTheFirstLessonGo(GuideManager guide)
    {
        // PassGuide acts on the group in play, so the lesson must be seen running first; the
        // second wait lets it wind down before the caller starts its own group.
        _game.Game.StepUntil(() => guide._GuideDialog is { Node.ActiveSelf: true }, what: "the first lesson's line");
        guide.PassGuide();
        _game.Game.StepUntil(() => !GuideManager.IsGuiding, what: "the first lesson passed");
    }

    sealed class Talk : BaseGuidePoint
    {
        public Talk() => m_GuideGroupType = GuideGroupType.Guide17;

        /// <summary>
        /// Waits for the chief's dialogue to finish and then calls SetNext; a step that does not
        /// call it holds its group for good.
        /// </summary>
        public override IEnumerator OnStartGuide_Loop()
        {
            yield return IWaitUntilShowGuideCharacterComplete("Role_Chief", 1, ["Guide_cguide_1001_1"]);
            SetNext();
        }
    }

    [Fact]
    public void A_page_jump_closes_the_pops_back_to_the_main_window_and_asks_for_the_page_behind_its_lock()
    {
        var pages = new List<EWindowMainPageType>();
        JumpHelper.jumpClass.ChangeMainPage = (_, page) => pages.Add(page);
        Assert.DoesNotContain(EJumpType.JumpToPS, JumpHelper.jumpClass.Unregistered());
        // Gives the jump an open pop to close, so that the check for none afterwards proves
        // something.
        var tip = Pop_CommonTip.OpenNetError();
        Assert.NotNull(tip);

        JumpHelper.Jump(new DefaultJump(EJumpType.JumpToPS, []), false);
        _game.Game.StepUntil(() => !JumpHelper.HaveJumpExecute(), what: "the jump");
        Assert.Null(PopMgr.Instance.FindActive<Pop_CommonTip>());
        Assert.NotNull(WindowMgr.Instance.FindActive<Window_Main>());
        // The jump goes back to the city page first and only then asks for its own, so two pages
        // are expected, in this order.
        Assert.Equal([EWindowMainPageType.City, EWindowMainPageType.PoliceStation], pages);
    }

    // The office opens at level 3, and recruitment, the bag and the training room lie inside it.
    [Theory]
    [InlineData(EJumpType.JumpToOffice, new string[0])]
    [InlineData(EJumpType.JumpToRecruitPolice, new[] { "1", "ShopPoliceRole_1001", "ShopPoliceRole_1002" })]
    [InlineData(EJumpType.JumpToBag, new[] { "1", "" })]
    [InlineData(EJumpType.JumpToTrainFight, new[] { "1" })]
    public void A_jump_into_the_locked_office_shows_its_lock_and_leaves_the_player_where_they_are(EJumpType type, string[] values)
    {
        var pages = new List<EWindowMainPageType>();
        JumpHelper.jumpClass.ChangeMainPage = (_, page) => pages.Add(page);
        // The refusal below depends on the office being locked for a new player, so that is made
        // sure of first.
        Assert.False(SystemUnlockHelper.CheckIsUnlock(SysID.Sys_Office, false));
        var reading = Pop_CommonTip.OpenNetError();
        Assert.NotNull(reading);

        JumpHelper.Jump(new DefaultJump(type, values), false);
        _game.Game.StepUntil(() => !JumpHelper.HaveJumpExecute(), what: "the jump");

        // The very same pop is still open: the lock is checked before anything is closed, unlike
        // an accepted jump, which closes the pops on its way.
        Assert.Same(reading, PopMgr.Instance.FindActive<Pop_CommonTip>());
        // Not even the city page is asked for, so a refused jump does no part of its work.
        Assert.Empty(pages);
        Assert.Null(WindowMgr.Instance.FindActive<Window_Office>());
        Assert.Equal("Reach player level 3 to open the office.", UIMgr.Instance!.uiFloatText!.m_Text!.TextInput);
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void City_jumps_go_back_to_the_city_page_and_a_case_kind_that_nobody_waits_for_says_so()
    {
        var pages = new List<EWindowMainPageType>();
        JumpHelper.jumpClass.ChangeMainPage = (_, page) => pages.Add(page);
        foreach (var type in new[] { EJumpType.JumpToCityCase, EJumpType.JumpToCityWanted, EJumpType.JumpToNM })
        {
            JumpHelper.Jump(new DefaultJump(type, ["0"]), false);
            // Each jump is played out before the next begins; the list is shared by all three, so
            // one request each adds up to three City entries.
            _game.Game.StepUntil(() => !JumpHelper.HaveJumpExecute(), what: "the jump");
        }
        Assert.Equal([EWindowMainPageType.City, EWindowMainPageType.City, EWindowMainPageType.City], pages);

        // No case kind has this name, so the jump ends with a floating text and logs no error.
        JumpHelper.Jump(new DefaultJump(EJumpType.JumpToMainCaseType, ["1", "NoSuchCaseType"]), false);
        _game.Game.StepUntil(() => !JumpHelper.HaveJumpExecute(), what: "the jump");
        Assert.Equal("JumpToMainCaseType_1001".ToLanguage(), UIMgr.Instance!.uiFloatText!.m_Text!.TextInput);
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void A_jump_button_that_closes_the_pops_closes_them_even_when_its_jump_is_refused()
    {
        var node = new Node("Go");
        var jump = node.AddComponent(new JumpBtn { m_JumpCloseAllPop = true });
        // An unknown jump name gets the jump refused, which leaves m_JumpCloseAllPop as the one
        // thing that can close the pop.
        jump.ChangeJump("NoSuchJump", ["1"]);
        Assert.NotNull(Pop_CommonTip.OpenNetError());
        jump.OnBtnClick();
        _game.Frames(2);
        Assert.Null(PopMgr.Instance.FindActive<Pop_CommonTip>());
        Assert.False(JumpHelper.HaveJumpExecute());
    }
}
