/*
 * Checks the shared tip pop in a running game, through its ready-made openers and through its
 * chained setters. The openers are judged by the text ids they leave in the pop's fields and by
 * which buttons show. The last test builds a tip by hand and answers it with real taps. Each test
 * starts its own game and disposes it on leaving.
 */
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.UI.Framework;

// The whole game runs here, with its tables, events and unlock gate, so nothing else may run beside it.
public class CommonTipTests
{
    [Fact]
    public void The_openers_fill_the_texts_and_show_only_the_buttons_that_have_one()
    {
        using var g = new PlayingGame();
        var tip = Pop_CommonTip.OpenDataSaveFailedTip()!;
        // The fields hold text ids, while the labels checked below hold the words shown for them.
        // The empty cancel id goes with the hidden cancel button.
        Assert.Equal(("Shared_1025_Title", "Shared_1025", "NewVersion_UI_1001", ""), (tip.titleTxt, tip.contentTxt, tip.agreeTxt, tip.cancelTxt));
        Assert.True(tip.m_UIBtn_Agree!.Node.ActiveSelf);
        Assert.False(tip.m_UIBtn_Cancel!.Node.ActiveSelf);
        Assert.Equal("Progress not saved", tip.m_PPTxt_Title!.Text); // the ribbon is never blank
        Assert.StartsWith("Your progress could not be saved", tip.m_ImgTxt_Content!.Text);
    }

    [Theory]
    [InlineData("fight", "Pop_FightExitMakeSure_1004", "Pop_FightExitMakeSure_1003")]
    [InlineData("dea", "Pop_DeaExitMakeSure_1003", "Pop_DeaExitMakeSure_1004")]
    [InlineData("search", "Pop_SearchExit_1003", "Pop_SearchExit_1004")]
    public void Two_button_openers_put_their_own_ids_on_confirm_and_cancel(string which, string confirm, string cancel)
    {
        using var g = new PlayingGame();
        // The last arm takes "search" and any other name, so a new row needs its own arm.
        var tip = which switch { "fight" => Pop_CommonTip.OpenFightExit(), "dea" => Pop_CommonTip.OpenDeaExit(), _ => Pop_CommonTip.OpenSearchExit() };
        Assert.Equal((confirm, cancel), (tip!.agreeTxt, tip.cancelTxt));
    }

    [Fact]
    public void Confirm_and_cancel_answer_by_taps_and_a_second_open_keeps_only_its_own_actions()
    {
        using var g = new PlayingGame();
        var answers = new List<string>();
        Pop_CommonTip.OpenNetError()!.SetAgreeAction(_ => answers.Add("first"));
        var tip = PopMgr.Instance.Open<Pop_CommonTip>()!.SetTitle("Network_UI_1001").SetContent("Network_UI_1002")
            .SetAgreeButtonTxt("Network_UI_1003").SetCancelButtonTxt("Window_Main_1008")
            .SetAgreeAction(_ => answers.Add("confirm")).SetCancelAction(t => { answers.Add("cancel"); t.Close(); });
        // The setters ran after Open had returned, so the pop is refreshed by hand before it is
        // tapped.
        tip.RefreshUI(null);
        g.Frames(10);
        g.Game.Tap(tip.m_UIBtn_Agree!.Node);
        // The confirm action only records its answer, so the pop must still stand for the second
        // tap; the cancel action closes it itself.
        Assert.NotNull(PopMgr.Instance.FindActive<Pop_CommonTip>());
        g.Game.Tap(tip.m_UIBtn_Cancel!.Node);
        Assert.Equal(["confirm", "cancel"], answers);
        Assert.Null(PopMgr.Instance.Find<Pop_CommonTip>());
    }
}
