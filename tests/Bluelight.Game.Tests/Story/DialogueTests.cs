/*
 * Opens dialogue pops from hand-made lines or table rows and drives them by taps and frames.
 * Pop_Chat types a line out first; a tap during typing completes it, and a tap after that moves to
 * the next line or, on the last one, closes the pop and calls the end callback. Each test starts
 * its own game, since the pops and tables are reached through shared instances such as
 * PopMgr.Instance and GameDataMgr.
 */
using Bluelight.Game.Core;
using Bluelight.Engine.UI;
using Bluelight.Game.Data;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Story;
using Bluelight.Game.UI.Wanted;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Tests.Story;

// The dialogue pop in the running game, over the shipped dialogue tables.
public sealed class DialogueTests
{
    /// <summary>
    /// Makes a row without the tables, by default spoken from the left in the Police theme. MsgID
    /// is a language key, so the text on screen is its translation and not the id.
    /// </summary>
    static ChatMsgCfg Line(string msgID, string pos = "LPos", string theme = "Police") =>
        new() { FID = "Test", RoleID = "Role_Chief", RolePos = pos, DialogThemeType = theme, MsgID = msgID };

    /// <summary>
    /// The two sides have labels of their own, so a test must ask for the side given by the line's
    /// RolePos.
    /// </summary>
    static Label Shown(Pop_Chat pop, bool left) => left ? pop.m_PPTxt_ChatMsgLeft! : pop.m_PPTxt_ChatMsgRight!;

    [Fact]
    public void A_tap_while_typing_shows_the_line_whole_and_the_next_tap_closes_and_ends_once()
    {
        using var g = new PlayingGame();
        var ended = 0;
        var pop = Pop_Chat.OpenCustomerChat([Line("WantedChat_01_1")], false)!.SetChatEndCall(() => ended++);
        g.Frames(3);
        // Translated here in the same way, so the test holds whatever the wording is. After 3
        // frames only a part of it may be showing.
        var full = "WantedChat_01_1".ToLanguage();
        Assert.False(pop.ShowMsgAnimEnd);
        Assert.NotEqual(full, Shown(pop, left: true).Text);

        g.Game.Tap(pop.m_UIBtn_Next!.Node);
        Assert.Equal(full, Shown(pop, left: true).Text);
        Assert.True(pop.ShowMsgAnimEnd);
        Assert.Equal(0, ended);

        g.Game.Tap(pop.m_UIBtn_Next!.Node);
        g.Frames(2);
        Assert.Equal(1, ended);
        Assert.Null(PopMgr.Instance.FindActive<Pop_Chat>());
    }

    [Fact]
    public void A_line_types_at_twenty_characters_a_second_then_a_tap_goes_on_to_the_other_side()
    {
        using var g = new PlayingGame();
        var lines = GameDataMgr.WantedChatCfgs!.GetConfig("WantedChat_01")!.ChatMsg;
        var pop = Pop_Chat.OpenWantedChat("WantedChat_01", true)!;
        var first = lines[0].MsgID.ToLanguage();
        // The wait follows from the line's own length: 40 characters take 2 seconds, so 120
        // frames, and 3 more as a margin.
        g.Frames((int)(LineTyping.Seconds(first) * 60) + 3);
        Assert.True(pop.ShowMsgAnimEnd);
        Assert.Equal(first, Shown(pop, left: lines[0].RolePos == "LPos").Text);

        g.Game.Tap(pop.m_UIBtn_Next!.Node);
        Assert.Equal(1, pop.ChatIndex);
        Assert.Equal(lines[1].RolePos == "LPos", pop.m_Tran_Left!.ActiveSelf);
        Assert.Equal(lines[1].RolePos == "RPos", pop.m_Tran_Right!.ActiveSelf);
        // 40 characters at 20 a second give 2 seconds. The next check wraps the same text in
        // colour tags and expects the same time, so markup must not count as typed characters.
        Assert.Equal(2f, LineTyping.Seconds(new string('x', 40)), 3);
        Assert.Equal(2f, LineTyping.Seconds("<color=#FF0000>" + new string('x', 40) + "</color>"), 3);
    }

    [Theory]
    [InlineData("wanted", "WantedChat_01", true, true)]
    [InlineData("mayor", "MMChat_Intro", false, true)]
    [InlineData("wanted", "WantedChat_Missing", true, false)]
    [InlineData("mayor", "MMChat_Missing", false, false)]
    public void Rows_open_with_the_skip_their_opener_asks_for_and_a_missing_row_opens_nothing(string table, string id, bool skip, bool exists)
    {
        using var g = new PlayingGame();
        var pop = table == "wanted" ? Pop_Chat.OpenWantedChat(id, skip) : Pop_Chat.OpenMMChat(id, skip);
        Assert.Equal(exists, pop is not null);
        // For a missing row the opener returns null and logs an error with the id, so a wrong id
        // in the tables can be traced.
        if (pop is not null) Assert.Equal(skip, pop.m_UIBtn_Skip!.Node.ActiveSelf);
        else Assert.Contains(g.Game.Errors, e => e.Contains(id, StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_list_opens_nothing_and_a_theme_of_no_name_takes_the_first()
    {
        using var g = new PlayingGame();
        Assert.Null(Pop_Chat.OpenCustomerChat([], true));
        Assert.Null(Pop_Chat.OpenCustomerChat(null, true));
        // The first line stands on the right in the Gang theme, which is why the right background
        // is checked. The Neon line is not reached, so its theme is looked up directly and falls
        // back to the first entry of the list.
        var pop = Pop_Chat.OpenCustomerChat([Line("WantedChat_01_2", "RPos", "Gang"), Line("WantedChat_01_1", "LPos", "Neon")], true)!;
        Assert.Equal(pop.ThemeFor("Gang").m_DialogBg, pop.m_PPImg_RightBg!.Sprite);
        Assert.Equal(pop.m_DialogThemeInfos[0], pop.ThemeFor("Neon"));
    }

    [Fact]
    public void The_skip_of_an_arrest_dialogue_goes_on_to_the_gang_board()
    {
        using var g = new PlayingGame();
        // Rows may have an empty ChatID and so no dialogue to skip, so the first row that has one
        // is taken.
        var row = GameDataMgr.WantedCfgs!.Datas.First(r => r.ChatID.Length > 0);
        WantedAfterArrest.Dialogue(row);
        var pop = PopMgr.Instance.FindActive<Pop_Chat>()!;
        g.Frames(30);

        g.Game.Tap(pop.m_UIBtn_Skip!.Node);
        g.Frames(2);
        Assert.Null(PopMgr.Instance.FindActive<Pop_Chat>());
        Assert.NotNull(PopMgr.Instance.FindActive<Pop_GangsHeadMap>());
    }
}
