/*
 * Checks how the arguments of the quick-training result turn won and lost levels into a start and
 * an end, and how rewards are merged. The constructor puts fresh training data and a small goods
 * table into static state, and Dispose clears the training data again.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;
using Bluelight.Game.UI.Training;

namespace Bluelight.Game.Tests.Training;

/// <summary>How the quick-training result reads its run: where the ladder starts and stops, and the rewards it lists.</summary>
public sealed class QuickTrainResultTests : IDisposable
{
    readonly PlayerFixture _p = new();

    public QuickTrainResultTests()
    {
        GameDataMgr._TrainUserData = PlayerFixture.Fresh<TrainUserData>();
        // The value Before and Reached fall back on when the run has no win and no loss.
        GameDataMgr._TrainUserData.PassLv = 3;
        _p.Goods(new InBagItemCfgsItem { ID = PlayerFixture.Money, IsBigNumber = 1 }, new InBagItemCfgsItem { ID = PlayerFixture.Diamond },
            new InBagItemCfgsItem { ID = PlayerFixture.Exp, IsBigNumber = 1 });
    }

    public void Dispose()
    {
        GameDataMgr._TrainUserData = null;
        _p.Dispose();
    }

    // Won, lost → before, reached, whether the reached level was lost (the passed level is 3 when nothing was won).
    [Theory]
    [InlineData(new[] { 4, 5 }, new[] { 6 }, 3, 6, true)]
    [InlineData(new int[0], new[] { 4 }, 3, 4, true)]
    [InlineData(new[] { 4, 5, 6 }, new int[0], 3, 6, false)]
    [InlineData(new int[0], new int[0], 3, 3, false)]
    public void The_run_starts_below_its_first_win_and_stops_at_its_loss(int[] won, int[] lost, int before, int reached, bool wasLost)
    {
        // Wins 4 and 5 with loss 6 give before 4 - 1 = 3 and reached 6, lost. Without a loss, the
        // last win is the level reached.
        var run = new Pop_TrainIMMEResult_OpenArgs { m_WinOrderL = [.. won], m_LoseOrderL = [.. lost] };
        Assert.Equal((before, reached, wasLost), (run.Before, run.Reached, run.ReachedWasLost));
    }

    /// <summary>
    /// Five below the start, but not under one: 12 - 5 = 7, while 5 - 5 = 0 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    [InlineData(12, 7)]
    public void The_ladder_lists_from_level_one_or_five_below_where_the_run_began(int before, int first) =>
        Assert.Equal(first, Pop_TrainIMMEResult.LadderStart(before));

    [Fact]
    public void Rewards_list_the_place_award_first_then_each_fight_goods_once_with_its_amounts_added()
    {
        // Money adds up to 900 + 1200 = 2100, shown as 2.1K, and diamonds to 5 + 5 = 10. Goods
        // keep the order of their first appearance.
        var run = new Pop_TrainIMMEResult_OpenArgs
        {
            m_FightAwardL = [new(PlayerFixture.Money, "900"), new(PlayerFixture.Diamond, "5"), new(PlayerFixture.Money, "1200"), new(PlayerFixture.Diamond, "5")],
            m_PlaceAward = new(PlayerFixture.Exp, "1.2K"),
        };

        var shown = run.Rewards().Select(r => (r.Goods.goodsID, new BigNumber(r.Goods.goodsCount).ToString(4), r.FromFight));

        Assert.Equal([(PlayerFixture.Exp, "1.2K", false), (PlayerFixture.Money, "2.1K", true), (PlayerFixture.Diamond, "10", true)], shown);
    }

    [Fact]
    public void A_place_award_of_nothing_is_left_out()
    {
        // An amount of zero makes no row, and with no fight goods the list is empty.
        var run = new Pop_TrainIMMEResult_OpenArgs { m_PlaceAward = new(PlayerFixture.Exp, "0") };
        Assert.Empty(run.Rewards());
    }
}
