/*
 * Drives the rank-up pop inside a running headless game and checks which cards it accepts, what it
 * takes from the bag and what it answers when closed. Most cases swap the officer's card costs
 * through a strategy that serves an altered copy of her row and forwards rank changes and record
 * lookups to the main strategy. The bag and officer records are reached through statics, so the
 * game must be running before a test fills the bag, and the bag is filled before the pop opens.
 * The red dot's payment check is called directly, with no pop.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Police;
using Bluelight.Game.Tests.UI.Framework;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Officers;

namespace Bluelight.Game.Tests.UI.Officers;

/// <summary>Choosing cards in the rank-up pop, and the red dot's count of cards in the bag.</summary>
public sealed class RankUpTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game is up by the time the bag is
    /// cleared.
    /// </summary>
    readonly PlayingGame _game = new();

    public RankUpTests() => Bag.Clear();

    public void Dispose() => _game.Dispose();

    const string X = "Police_ID_1001_Card", A = "Police_ID_1002_Card", B = "Police_ID_1003_Card";

    /// <summary>
    /// A cost names either a card or a quality and leaves the other empty. Rank 1 is the rank the
    /// officer starts these tests at, so the cost applies to her next rank-up.
    /// </summary>
    static UpRankCostCardItem Cost(string card, string quality, long count) =>
        new() { RankLv = 1, CardGoodsID = card, QualityID = quality, GoodsCount = count };

    /// <summary>Greta's row with other card costs for her first rank-up.</summary>
    sealed class Costs(params UpRankCostCardItem[] costs) : Pop_PoliceUpRank_Strategy
    {
        readonly Pop_PoliceUpRank_Strategy_Main _main = new();
        readonly PoliceCfgsItem _row = MakeRow(costs);

        static PoliceCfgsItem MakeRow(UpRankCostCardItem[] costs)
        {
            var row = GameDataMgr.PoliceCfgs!.GetConfig("Police_ID_1001")!.Clone();
            row.UpRankCostCard.Clear();
            row.UpRankCostCard.AddRange(costs);
            // A cost for rank 2 that no test can pay: if the pop mixed it into the rank 1 costs,
            // even the case without costs would fail.
            row.UpRankCostCard.Add(Cost(X, "", 99).WithRank(2));
            return row;
        }

        /// <summary>
        /// The rank is set on the configured row, looked up again by id, so the altered copy serves
        /// only for reading costs.
        /// </summary>
        public override bool SetPoliceRank(IPolice_Base row, long rank) => _main.SetPoliceRank(GameDataMgr.PoliceCfgs!.GetConfig(row.id)!, rank);
        public override IPolice_Base? GetPoliceCfg(string policeID) => _row;
        public override IPoliceData? FindPoliceData(string policeID) => _main.FindPoliceData(policeID);
        public override IEnumerable<IPolice_Base> GetNotOldPolice() => _main.GetNotOldPolice();
        public override Guide.IUIJump GetNoCardJump() => _main.GetNoCardJump();
        public override bool NeedShowPlaceRwdChangeInfoUI() => false;
        public override bool NeedShowAbilityChangeInfoUI() => true;
        public override int GetAwardStatus() => 0;
    }

    Pop_PoliceUpRank Open(Pop_PoliceUpRank_Strategy strategy, Action<bool> onClose)
    {
        var pop = Pop_PoliceUpRank.Open(strategy, "Police_ID_1001", onClose)!;
        _game.Frames(4);
        return pop;
    }

    [Fact]
    public void A_met_cost_passes_the_choice_to_the_next_and_the_rank_up_takes_only_the_chosen_cards()
    {
        Bag.GetGoods(X).SetCount("3");
        Bag.GetGoods(A).SetCount("4");
        bool? rose = null;
        var pop = Open(new Costs(Cost(X, "", 2), Cost("", "Q4", 3)), r => rose = r);
        Assert.Same(pop.m_UpRankCostCardCfgL[0], pop.m_CurSelectRankCostCardCond);

        pop.ChooseCard(X);
        pop.ChooseCard(X);
        Assert.Same(pop.m_UpRankCostCardCfgL[1], pop.m_CurSelectRankCostCardCond);
        // The last card of X is still spare, so it may pay the quality cost too; a fourth is not in the bag.
        pop.ChooseCard(X);
        // This fourth X is ignored, leaving the quality cost at 1 of 3; the two A cards then fill
        // it. The bag goes from 3 X and 4 A to 0 and 2.
        pop.ChooseCard(X);
        pop.ChooseCard(A);
        pop.ChooseCard(A);
        Assert.True(pop.CheckCostCardIsFull());

        pop.m_UIBtn_RankUp!.onClick.Invoke();
        Assert.True(rose);
        Assert.Equal(2, GameDataMgr._PoliceUserData!.GetPoliceRankLv("Police_ID_1001"));
        Assert.Equal("0", Bag.GetGoods(X).Count);
        Assert.Equal("2", Bag.GetGoods(A).Count);
    }

    [Fact]
    public void Without_costs_the_rank_rises_for_nothing_and_an_unchosen_cost_of_none_is_not_met()
    {
        var free = Open(new Costs(), _ => { });
        Assert.True(free.CheckCostCardIsFull());
        Assert.False(free.m_PPImg_RankUpMask!.Node.ActiveSelf);
        free.Close();

        var none = Open(new Costs(Cost(X, "", 0)), _ => { });
        Assert.False(none.CheckCostCardIsFull());
    }

    [Fact]
    public void Closing_answers_no_and_raises_nothing()
    {
        bool? rose = null;
        var pop = Open(new Pop_PoliceUpRank_Strategy_Main(), r => rose = r);
        pop.m_UIBtn_Close!.onClick.Invoke();
        // A null would fail here too, so this also proves that closing called back.
        Assert.False(rose);
        Assert.Equal(1, GameDataMgr._PoliceUserData!.GetPoliceRankLv("Police_ID_1001"));
    }

    [Theory]
    [InlineData(2, 1, 5, true)]
    [InlineData(4, 0, 0, false)]
    public void The_red_dot_reserves_named_cards_before_quality_costs_take_spare_ones(int x, int a, int b, bool payable)
    {
        Bag.GetGoods(X).SetCount(x.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Bag.GetGoods(A).SetCount(a.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Bag.GetGoods(B).SetCount(b.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The quality cost is listed first on purpose. With 2, 1 and 5 cards, both X are kept for
        // the named cost and A and B cover the three; with 4 X alone, only two are spare.
        Assert.Equal(payable, PoliceObserver.CanPayCards([Cost("", "Q4", 3), Cost(X, "", 2)]));
    }
}

static class CostRows
{
    /// <summary>
    /// Changes the cost it is given and returns that same object, so the call can sit inside an
    /// Add.
    /// </summary>
    public static UpRankCostCardItem WithRank(this UpRankCostCardItem cost, long rank)
    {
        cost.RankLv = rank;
        return cost;
    }
}
