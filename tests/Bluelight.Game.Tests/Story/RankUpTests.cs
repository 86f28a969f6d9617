/*
 * Opens the promotion pop in a running game and checks its words, layout and closing against the
 * level tables. A test sets PlayerLv before Open, or changes it under an open pop and calls
 * RefreshLvInfo, then steps some frames before reading the labels. Shown picks the visible lines,
 * Box turns them into screen rectangles, and Inside and Overlap compare those. Player level and
 * language are shared static state, so the language test puts English back when it ends.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Story;

namespace Bluelight.Game.Tests.Story;

// The rank pop in the running game, over the shipped level tables.
[Collection("Global state")]
public sealed class RankUpTests
{
    [Fact]
    public void The_pop_shows_the_level_just_reached_and_what_it_gives()
    {
        using var g = new PlayingGame();
        // Set before Open, since the pop reads it as the level just reached: 5 here makes it show
        // 4 and then 5.
        GameDataMgr._CityUserData!.PlayerLv = 5;
        var levels = GameDataMgr.PlayerLvCfgs!;
        var pop = Pop_PlayerRankUpLv.Open()!;
        g.Frames(3);

        // m_PPTxt_CurrentLv holds the level being left and m_PPTxt_NextLv the one reached, so the
        // stored PlayerLv matches the second.
        Assert.Equal(("4", "5", levels.GetLvName(5)), (pop.m_PPTxt_CurrentLv!.Text, pop.m_PPTxt_NextLv!.Text, pop.m_PPTxt_Name!.Text));
        Assert.Contains(Tools.FormatHoursAway(levels.GetOffLineLimit(5)), pop.m_ImgTxt_OfflineTimeLimit!.TextInput);
        Assert.Contains(levels.GetShownPlaceRwd(5), pop.m_ImgTxt_OfflineBaseRwd!.TextInput);
        Assert.Contains(Pop_PlayerRankUpLv.CaseMaxDiffLv(5).ToString(System.Globalization.CultureInfo.InvariantCulture), pop.m_ImgTxt_CaseMaxDiffLv!.TextInput);
        Assert.True(Pop_PlayerRankUpLv.CaseMaxDiffLv(5) > 0);
        // What the level opens comes first, then the level's own tips.
        var tips = levels.GetPlayerTips(5).Select(id => id.ToLanguage());
        // Compares whole sequences, so a missing, extra or reordered line fails.
        Assert.Equal(LevelOpenings.Lines(5).Concat(tips), Shown(pop).Select(l => l.Text));
    }

    [Fact]
    public void Level_three_names_the_office_recruiting_the_mayors_missions_the_new_patrol_and_the_new_cases()
    {
        using var g = new PlayingGame();
        GameDataMgr._CityUserData!.PlayerLv = 3;
        var pop = Pop_PlayerRankUpLv.Open()!;
        g.Frames(3);

        Assert.Equal(
            ["Recruit new officers in the Office", "The Office tab is open", "The mayor's missions in the Office", "New patrol: Harbour Wheels. Build it at the Station",
             "New cases: Paint on the fountain, Scooter racer", "Your city is growing, and so is your team"],
            Shown(pop).Select(l => l.Text));
    }

    // Over every level the tables know: each feature that opens at the level and that the game shows, each patrol
    // that may be built from it and each new case is named, all the lines stand inside the frame above its button, and
    // the frame with its ribbon stays on the screen.
    [Fact]
    public void Every_promotion_names_what_it_opens_and_its_lines_fit_the_pop()
    {
        using var g = new PlayingGame();
        var pop = Pop_PlayerRankUpLv.Open()!;
        g.Frames(60); // the opening spring has settled
        var named = 0;
        foreach (var row in GameDataMgr.PlayerLvCfgs!.Datas)
        {
            var lv = int.Parse(row.ID, System.Globalization.CultureInfo.InvariantCulture);
            // One pop stays open for the whole loop. RefreshLvInfo rewrites it for the new level,
            // and the frames after it let the layout follow before anything is measured.
            GameDataMgr._CityUserData!.PlayerLv = lv;
            pop.RefreshLvInfo();
            g.Frames(2);
            // Joined into one text because a name may stand inside a longer line; the checks below
            // ask that it appears, not where.
            var text = string.Join("\n", Shown(pop).Select(l => l.Text));

            foreach (var feature in GameDataMgr.SystemUnlockCfgs!.Datas.Where(f => OpensAt(f, lv) && Shows(f.ID)))
                Assert.Contains((LevelOpenings.FeaturePrefix + feature.ID).ToLanguage(), text);
            foreach (var pf in GameDataMgr.PFCfgs!.Datas.Where(pf => pf.UnlockPlayerLv == lv))
                Assert.Contains(pf.NameID.ToLanguage(), text);
            foreach (var c in GameDataMgr.CaseCfgs!.Datas.Where(c => c.UnlockPlayerLv == lv))
                Assert.Contains(c.NameID.ToLanguage(), text);
            named += LevelOpenings.Lines(lv).Count;

            var frame = Box(pop.m_PopOpenTweenNode!.Rect());
            var button = Box(pop.m_UIBtn_Close!.Node.Rect());
            // The frame grows with the lines, but never so far that its title ribbon leaves the screen.
            var screen = Box(pop.Node.Rect());
            var ribbon = Box(pop.m_PopOpenTweenNode!.Find("TitleRibbon")!.Rect());
            Assert.True(Inside(frame, screen) && Inside(ribbon, screen),
                $"level {lv}: the frame {frame} or its ribbon {ribbon} leaves the screen {screen}");
            // Measured after the frames above, for visible lines alone; a line may touch the
            // frame's edge or the button's edge without failing.
            foreach (var line in Shown(pop).Select(l => Box(l.RectTransform)))
                Assert.True(Inside(line, frame) && !Overlap(line, button),
                    $"level {lv}: a line at {line} leaves the frame {frame} or runs into the button {button}");
        }
        // Guards against a hollow pass: with no opening lines at any level, the loop would have
        // had little to check.
        Assert.True(named > 0);
    }

    // The level's income came to 34 on the promotion and 33 in the settings: one screen rounded it up, the other down.
    [Fact]
    public void The_promotion_and_the_settings_name_one_income_for_every_level()
    {
        using var g = new PlayingGame();
        var levels = GameDataMgr.PlayerLvCfgs!;
        var rank = Pop_PlayerRankUpLv.Open()!;
        var settings = Bluelight.Game.UI.Settings.Pop_Setting.Open()!;
        g.Frames(3);
        // Counts the levels whose income is not a whole number, because rounding up and rounding
        // down agree on whole ones.
        var fractional = 0;
        foreach (var lv in levels.Datas.Select(r => r.GetLv()))
        {
            GameDataMgr._CityUserData!.PlayerLv = lv;
            rank.RefreshLvInfo();
            // Both pops are redrawn after the level changes; refreshing one alone would compare
            // incomes of two different levels.
            settings.RefreshUI(null);
            if (levels.GetPlaceRwd(lv) != levels.GetPlaceRwd(lv).FloorToInt()) fractional++;
            Assert.Equal(AfterColon(settings.caPSAwardBuffTxt!.Text), AfterColon(rank.m_ImgTxt_OfflineBaseRwd!.TextInput));
        }
        Assert.True(fractional > 0, "no level's income has a fraction, so no rounding could tell the screens apart");

        // The two screens word their labels differently, so the amount alone is compared: "Income:
        // 34" gives "34". Without a colon LastIndexOf returns -1, the slice starts at 0 and the
        // whole text is kept.
        static string AfterColon(string text) => text[(text.LastIndexOf(':') + 1)..].Trim();
    }

    // Features the game shows a place for: those whose opening the pop can name.
    static bool Shows(string id) => id is not ("Sys_Shop" or "Sys_ShopExcGoods1Row" or "Sys_ShopExcGoods2Row" or "Sys_ShopExcMoney");

    /// <summary>
    /// The condition's first value is compared as text, so level 3 matches "3" but not "03". The
    /// count is tested first because a condition with an empty value list would throw on the index.
    /// </summary>
    static bool OpensAt(SystemUnlockCfgsItem row, int lv) =>
        row.Unlock.Any(c => c.Type == EConditionType.NeedPlayerLv && c.Value.Count > 0 && c.Value[0] == lv.ToString(System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void The_lines_share_one_width_and_stand_centred_under_the_rank_name()
    {
        using var g = new PlayingGame();
        GameDataMgr._CityUserData!.PlayerLv = 2;
        var pop = Pop_PlayerRankUpLv.Open()!;
        g.Frames(3);

        var lines = Shown(pop).Select(l => Box(l.RectTransform)).ToList();
        // With a single line the comparison of left edges below would hold by itself and prove
        // nothing.
        Assert.True(lines.Count > 1);
        Assert.All(lines, b => Assert.Equal(lines[0].X, b.X, 1f));
        var name = Box(pop.m_PPTxt_Name!.RectTransform);
        // Compares centres with 4 units of play: a line at X 100 and 200 wide has its centre at
        // 200, so the name's centre must lie from 196 to 204.
        Assert.InRange(lines[0].X + lines[0].W / 2, name.X + name.W / 2 - 4, name.X + name.W / 2 + 4);
    }

    /// <summary>
    /// Edges count as inside, so a box lies inside one of equal size and place.
    /// </summary>
    static bool Inside(Bluelight.Engine.RectF a, Bluelight.Engine.RectF b) => a.X >= b.X && a.Y >= b.Y && a.X + a.W <= b.X + b.W && a.Y + a.H <= b.Y + b.H;

    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge do not overlap: one ending at
    /// Y 50 and one starting at Y 50 are apart.
    /// </summary>
    static bool Overlap(Bluelight.Engine.RectF a, Bluelight.Engine.RectF b) => a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    /// <summary>
    /// The list can hold labels that are switched off, so these are filtered out. The query is lazy
    /// and reads the pop's state when it is enumerated, not when Shown is called.
    /// </summary>
    static IEnumerable<Bluelight.Engine.UI.Label> Shown(Pop_PlayerRankUpLv pop) => pop.m_LvTipsTxtL!.Where(l => l.Node.ActiveSelf);

    /// <summary>A rectangle on the screen, y down.</summary>
    static Bluelight.Engine.RectF Box(Bluelight.Engine.UI.RectTransform rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are taken as opposite ones. Min and max keep width and height from going
        // negative whichever comes first: (10, 80) and (60, 20) give X 10, Y 20, W 50, H 60.
        var (x0, x1) = (MathF.Min(corners[0].X, corners[2].X), MathF.Max(corners[0].X, corners[2].X));
        var (y0, y1) = (MathF.Min(corners[0].Y, corners[2].Y), MathF.Max(corners[0].Y, corners[2].Y));
        return new Bluelight.Engine.RectF(x0, y0, x1 - x0, y1 - y0);
    }

    // Written as the settings and the welcome-back pop write it, not as "2.00 hours" with an English decimal point.
    [Theory]
    [InlineData(MultiLanguageType.English, "<Sprite=cash_hours/> Earns offline for up to 2\u00a0h")]
    [InlineData(MultiLanguageType.German, "<Sprite=cash_hours/> Verdient offline bis zu 2\u00a0Std. lang")]
    [InlineData(MultiLanguageType.Chinese, "<Sprite=cash_hours/> 离线收益最长2小时")]
    public void Two_hours_offline_read_as_two_hours_in_each_language(MultiLanguageType language, string expected)
    {
        using var g = new PlayingGame();
        // The limit is in seconds, 7200 / 3600 = 2 hours. First throws if the tables have no such
        // level, so the test cannot pass without one.
        var lv = GameDataMgr.PlayerLvCfgs!.Datas.First(r => r.OfflineLimit == 7200);
        GameDataMgr._CityUserData!.PlayerLv = int.Parse(lv.ID, System.Globalization.CultureInfo.InvariantCulture);
        // Changed before the pop opens so that its text is built in this language. The finally
        // block restores English even after a failed assertion, since later tests share the
        // manager.
        LanguageMgr.Instance.ChangeLanguage(language);
        try
        {
            var pop = Pop_PlayerRankUpLv.Open()!;
            g.Frames(3);
            Assert.Equal(expected, pop.m_ImgTxt_OfflineTimeLimit!.TextInput);
        }
        finally
        {
            LanguageMgr.Instance.ChangeLanguage(MultiLanguageType.English);
        }
    }

    [Fact]
    public void Leaving_plays_the_exit_flies_the_badge_and_runs_the_close_action_once_after_closing()
    {
        using var g = new PlayingGame();
        var called = 0;
        var pop = Pop_PlayerRankUpLv.Open()!.SetOnCloseCall(() => called++);
        var main = WindowMgr.Instance.FindActive<Window_Main>()!;
        // Taken before closing, so the flying copy shows up as one child more and its removal as a
        // return to this count.
        var badgeChildren = main.m_PPImg_LvIcon!.Node.Children.Count;
        g.Frames(30);

        // Tapped twice with no frame between, as an impatient player might; the second tap must
        // not run the close action again.
        g.Game.Tap(pop.m_UIBtn_Close!.Node);
        g.Game.Tap(pop.m_UIBtn_Close!.Node);
        Assert.Equal(Pop_PlayerRankUpLv.ExitAnim, pop.m_Anim!.GetCurrentState(0).Name);
        // The exit animation is already playing here, yet the action has to wait until the pop has
        // closed.
        Assert.Equal(0, called);
        g.Frames(3);
        Assert.Equal(badgeChildren + 1, main.m_PPImg_LvIcon.Node.Children.Count); // the badge's copy on its way
        g.Game.StepUntil(() => called > 0, 120, "the close action");
        // Gives a wrongly repeated action time to show itself and the badge's copy time to land.
        g.Frames(60);
        Assert.Equal(1, called);
        Assert.Null(PopMgr.Instance.FindActive<Pop_PlayerRankUpLv>());
        Assert.Equal(badgeChildren, main.m_PPImg_LvIcon.Node.Children.Count); // and gone once landed
    }
}
