/*
 * Checks the choosing of cards for a compound draw and then the draw that spends them. The
 * selection tests feed CompoundSelection plain functions for a card's worth and the number held,
 * so they need no game data. The draw tests fill the bag, goods and police tables through a
 * PlayerFixture, build a selection over the real bag and hand it to CompoundDraw.Run. That run
 * reads static game state, so each test sets up its own tables, and the pick function is put back
 * afterwards.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;
using Bluelight.Game.UI.Compound;

namespace Bluelight.Game.Tests.UI;

public sealed class CompoundSelectionTests
{
    // Cards named by their worth and a copy number, so "5a" and "5b" are two kinds of card worth 5 each.
    static int Worth(string card) => int.Parse(card.TrimEnd('a', 'b', 'c', 'd', 'e', 'f'), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Choosing a kind starts at one draw, so the loop adds only the rest: two draws at 10 each
    /// make a need of 20. The limit of long.MaxValue keeps the score on offer from stopping it.
    /// </summary>
    static CompoundSelection For(int perDraw, int draws, Func<string, long> inBag)
    {
        var s = new CompoundSelection(Worth, inBag);
        s.ChooseKind(perDraw);
        for (var i = 1; i < draws; i++) s.MoreDraws(long.MaxValue);
        return s;
    }

    [Theory]
    // Trimming stops when taking the cheapest card would fall short: 5+5+8+3 keeps 21 against 20.
    [InlineData(10, 2, "5a 5b 8 3", 1, 21, "5a 5b 8 3")]
    // The cheapest card that the score can spare goes: 1+10+10 ends at exactly 20.
    [InlineData(10, 2, "1 10a 10b", 1, 20, "10a 10b")]
    // One kind of card held six times: five of it reach 20 and nothing is trimmed.
    [InlineData(10, 2, "4", 6, 20, "4 4 4 4 4")]
    public void Automatic_filling_meets_the_need_with_as_little_spare_as_it_can(int perDraw, int draws, string cards, long held, int score, string kept)
    {
        // Every kind is held in the same number, so the one count stands for each card in the
        // list.
        var s = For(perDraw, draws, _ => held);

        s.AutoFill(cards.Split(' '));

        Assert.Equal(score, s.Added);
        Assert.Equal(kept, string.Join(' ', s.Chosen.SelectMany(c => Enumerable.Repeat(c.card, c.count))));
        Assert.True(s.IsEnough);
    }

    /// <summary>
    /// Whole draws only: 35 at 10 each allows 3. A score above zero but short of one draw still
    /// allows 1, a score of zero allows none, and a cost of zero gives 1 instead of a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(35, 10, 3)]
    [InlineData(5, 10, 1)]
    [InlineData(0, 10, 0)]
    [InlineData(40, 0, 1)]
    public void The_draws_allowed_follow_the_score_of_every_card_offered(long total, int perDraw, long limit) =>
        Assert.Equal(limit, CompoundSelection.DrawLimit(total, perDraw));

    [Fact]
    public void More_draws_stop_at_the_limit_and_keep_the_choice_while_fewer_start_it_over()
    {
        var s = For(10, 1, _ => 9);
        s.Tap("5a");

        // A score of 35 covers three draws at 10 each but not a fourth, so the third call is
        // refused and the state stays at three.
        Assert.True(s.MoreDraws(35));
        Assert.True(s.MoreDraws(35));
        Assert.False(s.MoreDraws(35));
        Assert.Equal((3, 30, 5), (s.Draws, s.Need, s.Added));

        Assert.True(s.LessDraws());
        Assert.Equal((2, 0), (s.Draws, s.Added));
        s.LessDraws();
        Assert.False(s.LessDraws());
        Assert.Equal(1, s.Draws);
    }

    [Fact]
    public void A_tap_takes_no_more_than_the_bag_holds_and_nothing_once_the_need_is_met()
    {
        var bag = new Dictionary<string, long> { ["3"] = 2, ["8"] = 5 };
        var s = For(10, 1, c => bag.GetValueOrDefault(c));

        // Two 3s make 6 and empty the bag of that card, so the third tap is refused. One 8 then
        // brings 14 against a need of 10, and the next is refused though four more are held.
        Assert.True(s.Tap("3"));
        Assert.True(s.Tap("3"));
        Assert.False(s.Tap("3"));
        Assert.True(s.Tap("8"));
        Assert.Equal(14, s.Added);
        Assert.False(s.Tap("8"));
        Assert.Equal(1, s.CountOf("8"));

        // A card taken back to zero leaves the chosen list altogether, not as an entry with a
        // count of 0.
        s.Minus("3");
        s.Minus("3");
        Assert.Equal(0, s.CountOf("3"));
        Assert.Equal(["8"], s.Chosen.Select(c => c.card));
    }

    [Fact]
    public void Nothing_chosen_never_meets_even_a_need_of_nothing()
    {
        var s = For(0, 1, _ => 1);
        Assert.False(s.IsEnough);
    }
}

public sealed class CompoundDrawTests : IDisposable
{
    readonly PlayerFixture _p = new();
    /// <summary>
    /// The pick is static and shared, so the value found here is kept for Dispose to restore.
    /// </summary>
    readonly Func<IEnumerable<PoliceCPoolItem>, PoliceCPoolItem?> _pick = CompoundDraw.Pick;
    readonly PoliceCompoundCfgsItem _kind = new()
    {
        ID = "Compound_Q1", CompoundScore = 10,
        PoliceCPool = { new PoliceCPoolItem { PoliceID = "P1", Weight = 1 }, new PoliceCPoolItem { PoliceID = "P2", Weight = 1 } },
    };

    public CompoundDrawTests()
    {
        // Each officer has a card of their own: P1 maps to C1 and P2 to C2, each worth exactly one
        // draw.
        _p.Goods(
            new InBagItemCfgsItem { ID = "C1", ItemType = "Prop", Score = 10, GoodsTag = { "PoliceCard", "Main" } },
            new InBagItemCfgsItem { ID = "C2", ItemType = "Prop", Score = 10, GoodsTag = { "PoliceCard", "Main" } });
        GameDataMgr._PoliceUserData = new PoliceUserData();
        GameDataMgr.PoliceCfgs = PlayerFixture.Table(new PoliceCfgs
        {
            Datas = { new PoliceCfgsItem { ID = "P1", MapCardID = "C1" }, new PoliceCfgsItem { ID = "P2", MapCardID = "C2" } },
        });
    }

    public void Dispose()
    {
        CompoundDraw.Pick = _pick;
        _p.Dispose();
    }

    CompoundSelection Selection(int draws)
    {
        var s = new CompoundSelection(c => GameDataMgr.InBagItemCfgs!.GetConfig(c)!.Score, c => Bag.GetGoods(c).Count.ToLong(0));
        s.ChooseKind(_kind.CompoundScore);
        for (var i = 1; i < draws; i++) s.MoreDraws(long.MaxValue);
        return s;
    }

    [Fact]
    public void The_same_new_officer_drawn_twice_joins_once_and_then_gives_its_card_and_the_cards_spent_are_gone()
    {
        // Two draws need 20, so two of the three C2 are spent and one is left. Picking the first
        // of the pool makes both draws P1: the first joins, the second turns into C1.
        Bag.GetGoods("C2").Add("3");
        CompoundDraw.Pick = pool => pool.First();
        var sent = _p.Events<OnCommonDictionaryArgs>(MEventType.OnCompoundPolice_Args);
        var s = Selection(2);
        s.AutoFill(["C2"]);

        var result = CompoundDraw.Run(_kind, s);

        Assert.NotNull(result);
        Assert.Equal(["P1"], result.NewOfficers);
        Assert.Equal([("C1", 1L)], result.Cards);
        Assert.True(GameDataMgr._PoliceUserData!.IsPoliceHave("P1"));
        Assert.Equal("1", Bag.GetGoods("C2").Count);
        Assert.Equal("1", Bag.GetGoods("C1").Count);
        Assert.Equal(("Compound_Q1", "2"), (sent.Single().m_DataDic["cfgID"], sent.Single().m_DataDic["num"]));
    }

    [Fact]
    public void Cards_spent_elsewhere_after_choosing_refuse_with_the_shortfall_and_take_nothing()
    {
        Bag.GetGoods("C2").Add("2");
        var s = Selection(2);
        s.AutoFill(["C2"]);
        // The selection still counts two C2 while the bag now holds one, so the run must check the
        // bag again and report one missing.
        Bag.GetGoods("C2").Release("1");
        var told = new List<(string, string)>();
        PayNotices.OpenGoodsNotEnough = (id, missing) => told.Add((id, missing));

        Assert.Null(CompoundDraw.Run(_kind, s));

        Assert.Equal([("C2", "1")], told);
        Assert.Equal("1", Bag.GetGoods("C2").Count);
        Assert.False(GameDataMgr._PoliceUserData!.IsPoliceHave("P1"));
        Assert.False(GameDataMgr._PoliceUserData!.IsPoliceHave("P2"));
    }
}
