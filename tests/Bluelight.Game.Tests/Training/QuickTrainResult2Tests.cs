/*
 * Opens the second quick-training result pop with lists of won and lost levels, then reads the
 * active layout, its texts and its award cells. Both tests go through Open, which passes the same
 * rewards and steps 30 frames before handing the pop back. The passed level is set beforehand, as
 * the run would have left it.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Training;

namespace Bluelight.Game.Tests.Training;

// The second result pop of a quick training, in the real game: the levels it names, which of its two layouts shows,
// and that its buttons grant nothing more (the run paid before it opened).
public sealed class QuickTrainResult2Tests
{
    static Pop_TrainIMMEResult2 Open(PlayingGame g, List<int> won, List<int> lost)
    {
        // Money is listed twice on purpose, so that merging can be seen.
        var pop = Pop_TrainIMMEResult2.Open(won, lost, [("currency_money_1", "900"), ("currency_money_1", "1200")], ("currency_police_exp", "540"))!;
        g.Frames(30);
        return pop;
    }

    [Fact]
    public void A_run_that_won_names_the_level_before_and_the_highest_won_and_lists_the_rewards_merged()
    {
        using var g = new PlayingGame();
        GameDataMgr._TrainUserData!.SetPassLv(5);
        var pop = Open(g, [4, 5], [6]);

        Assert.True(pop.m_Tran_PassLv!.ActiveSelf);
        Assert.False(pop.m_Tran_NotPassAnyLv!.ActiveSelf);
        // The first win was level 4, so the old level is 4 - 1 = 3; the lost level 6 is not named.
        Assert.Equal(("Lv.3", "Lv.5"), (pop.m_PPTxt_PassLvOld!.Text, pop.m_PPTxt_PassLvNew!.Text));
        Assert.Equal(["currency_police_exp", "currency_money_1"], pop.m_AwardCellL.Where(c => c.Node.ActiveSelf).Select(c => c.awardGoods!.goodsID));
    }

    [Fact]
    public void A_run_lost_at_once_tells_the_level_that_held_and_its_collect_grants_nothing()
    {
        using var g = new PlayingGame();
        GameDataMgr._TrainUserData!.SetPassLv(3);
        // Read before the pop opens, so books granted by opening it or by its button would both
        // show up below.
        var books = Bag.PoliceExp.Count;
        var pop = Open(g, [], [4]);

        Assert.False(pop.m_Tran_PassLv!.ActiveSelf);
        Assert.True(pop.m_Tran_NotPassAnyLv!.ActiveSelf);
        Assert.Equal("Level 4 held firm: you stay at level 3.", pop.m_PPTxt_NotPassAnyLvLvInfo!.Text);

        g.Game.Tap(pop.m_UIBtn_Yes!.Node);
        g.Frames(30);
        Assert.Null(PopMgr.Instance.FindActive<Pop_TrainIMMEResult2>());
        Assert.Equal(books, Bag.PoliceExp.Count);
    }
}
