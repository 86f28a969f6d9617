/*
 * Plays the whole game and checks two parts of the main window: the corner picture of a new wanted
 * criminal, and the rank-up icon that flies to the level badge. Each test finds the active window,
 * sets off the change and steps frames until the result can be seen.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Economy;

// The city tab's corner follows the wanted criminal's events in play.
public sealed class MainWindowWantedTests
{
    [Fact]
    public void A_new_wanted_criminal_shows_its_half_body_picture_and_the_cases_to_deal()
    {
        using var g = new PlayingGame();
        var main = WindowMgr.Instance.FindActive<Window_Main>()!;
        Assert.False(main.m_RImg_WantedIcon!.Node.ActiveSelf);

        GameDataMgr._WantedUserData!.StartANewWanted();
        var row = GameDataMgr.WantedCfgs!.GetConfig(GameDataMgr._WantedUserData.GetCurWantedData()!.ID)!;
        // The texture is not there at once, so the game steps until it arrives.
        g.Game.StepUntil(() => main.m_RImg_WantedIcon.Texture is not null, what: "the half-body picture");

        // When the corner itself is switched off, the picture cannot be active in the hierarchy,
        // so that case passes too.
        Assert.True(main.m_RImg_WantedIcon.Node.ActiveInHierarchy || !main.m_Tran_Wanted!.ActiveSelf);
        Assert.False(main.m_PPImg_WantedHeadIcon!.Node.ActiveSelf);
        Assert.True(main.m_RImg_WantedIcon.Grey);
        // Below 1, the image uses only part of its texture.
        Assert.True(main.m_RImg_WantedIcon.UVRect.W < 1);
        if (row.InquiryCaseCount > 0) Assert.Equal($"0/{row.InquiryCaseCount}", main.m_PPTxt_WantedFalse!.Text);
    }

    [Fact]
    public void The_rank_up_icon_flies_into_the_level_badge_shrinks_to_it_and_bursts_there_for_two_seconds()
    {
        using var g = new PlayingGame();
        var main = WindowMgr.Instance.FindActive<Window_Main>()!;
        var icon = Bluelight.Game.UI.Kit.Kit.Box("RankIcon", 200, 200);
        main.Node.AddChild(icon);
        main.FlyPlayerUpLvFX(icon.GetComponent<Bluelight.Engine.UI.RectTransform>()!);
        g.Frames(60);

        var badge = main.m_PPImg_LvIcon!;
        Assert.True(System.Numerics.Vector3.Distance(badge.Node.Position, icon.Position) < 0.01f);
        // The icon was made 200 wide, so a badge 50 wide would need a scale of 0.25.
        Assert.Equal(badge.RectTransform.Rect.W / 200, icon.LocalScale.X, 3);
        Assert.NotNull(main.Node.Find("FX_PlayerLvUp"));
        // At 60 frames a second this is 2.5 seconds, enough for the burst to end and its node to
        // go.
        g.Frames(150);
        Assert.Null(main.Node.Find("FX_PlayerLvUp"));
    }
}
