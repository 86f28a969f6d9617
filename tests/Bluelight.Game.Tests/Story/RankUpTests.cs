using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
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
        GameDataMgr._CityUserData!.PlayerLv = 5;
        var levels = GameDataMgr.PlayerLvCfgs!;
        var pop = Pop_PlayerRankUpLv.Open()!;
        g.Frames(3);

        Assert.Equal(("4", "5", levels.GetLvName(5)), (pop.m_PPTxt_CurrentLv!.Text, pop.m_PPTxt_NextLv!.Text, pop.m_PPTxt_Name!.Text));
        Assert.Contains(Tools.FormatHoursAway(levels.GetOffLineLimit(5)), pop.m_ImgTxt_OfflineTimeLimit!.TextInput);
        Assert.Contains(levels.GetPlaceRwd(5).CeilToInt().ToString(4), pop.m_ImgTxt_OfflineBaseRwd!.TextInput);
        Assert.Contains(Pop_PlayerRankUpLv.CaseMaxDiffLv(5).ToString(System.Globalization.CultureInfo.InvariantCulture), pop.m_ImgTxt_CaseMaxDiffLv!.TextInput);
        Assert.True(Pop_PlayerRankUpLv.CaseMaxDiffLv(5) > 0);
        var tips = levels.GetPlayerTips(5).Select(id => id.ToLanguage()).ToList();
        Assert.Equal(tips, pop.m_LvTipsTxtL!.Where(l => l.Node.ActiveSelf).Select(l => l.Text));
    }

    [Fact]
    public void A_short_tip_sits_centred_under_the_centred_rank_name()
    {
        using var g = new PlayingGame();
        GameDataMgr._CityUserData!.PlayerLv = 2;
        var pop = Pop_PlayerRankUpLv.Open()!;
        g.Frames(3);

        var tip = pop.m_LvTipsTxtL!.First(l => l.Node.ActiveSelf);
        var name = WordsCentre(pop.m_PPTxt_Name!);
        Assert.InRange(WordsCentre(tip), name - 4, name + 4);
    }

    /// <summary>The middle of a label's drawn words, in the pop's own pixels.</summary>
    static float WordsCentre(Bluelight.Engine.UI.Label label)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        label.RectTransform.GetWorldCorners(corners);
        var box = new Bluelight.Engine.RectF(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
        var words = label.WordsWithin(box)!.Value;
        return (words.X + words.W / 2) * label.RectTransform.Rect.W / box.W;
    }

    // Written as the settings and the welcome-back pop write it, not as "2.00 hours" with an English decimal point.
    [Theory]
    [InlineData(MultiLanguageType.English, "<Sprite=cash_hours/> Earns offline for up to 2\u00a0h")]
    [InlineData(MultiLanguageType.German, "<Sprite=cash_hours/> Verdient offline bis zu 2\u00a0Std. lang")]
    [InlineData(MultiLanguageType.Chinese, "<Sprite=cash_hours/> 离线收益最长2小时")]
    public void Two_hours_offline_read_as_two_hours_in_each_language(MultiLanguageType language, string expected)
    {
        using var g = new PlayingGame();
        var lv = GameDataMgr.PlayerLvCfgs!.Datas.First(r => r.OfflineLimit == 7200);
        GameDataMgr._CityUserData!.PlayerLv = int.Parse(lv.ID, System.Globalization.CultureInfo.InvariantCulture);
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
        var badgeChildren = main.m_PPImg_LvIcon!.Node.Children.Count;
        g.Frames(30);

        g.Game.Tap(pop.m_UIBtn_Close!.Node);
        g.Game.Tap(pop.m_UIBtn_Close!.Node);
        Assert.Equal(Pop_PlayerRankUpLv.ExitAnim, pop.m_Anim!.GetCurrentState(0).Name);
        Assert.Equal(0, called);
        g.Frames(3);
        Assert.Equal(badgeChildren + 1, main.m_PPImg_LvIcon.Node.Children.Count); // the badge's copy on its way
        g.Game.StepUntil(() => called > 0, 120, "the close action");
        g.Frames(60);
        Assert.Equal(1, called);
        Assert.Null(PopMgr.Instance.FindActive<Pop_PlayerRankUpLv>());
        Assert.Equal(badgeChildren, main.m_PPImg_LvIcon.Node.Children.Count); // and gone once landed
    }
}
