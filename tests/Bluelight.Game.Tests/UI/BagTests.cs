/*
 * Checks what using bag goods takes and pays, and which ways the not-enough pop leaves open.
 * BagTests fills the static game tables with a few small rows, then calls BagPropUse and
 * BagDebrisCompound directly or presses the buttons of Pop_BagPropUse, and compares the goods held
 * before and after. GoodsNotEnoughWaysTests changes the handler registered for the jump to the bag
 * and reads the masks of a freshly opened pop. Tables, observers and jump handlers are shared by
 * the whole process, so each class puts back or clears what it replaced in Dispose.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.Tests.Core;
using Bluelight.Game.Tests.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Recruit;

namespace Bluelight.Game.Tests.UI;

/// <summary>The bag: props used in a number that pay minutes of income, and badge pieces made into officers.</summary>
public sealed class BagTests : IDisposable
{
    /// <summary>
    /// Ids of rows in the goods table built below. The minutes a prop pays stand in the row's
    /// PropAffectParms, so a new id needs a row there as well.
    /// </summary>
    const string CashBag = "MoneyProp_30", Folder = "ExpBook_120", Pieces = "Police_ID_2_Debris", Mystery = "RandomDebris_Q1", Odd = "Odd_Prop";

    readonly GameFixture _g = new();
    readonly PlayerFixture _p = new();
    readonly OnlineObserver? _online = GameObserverMgr.Instance.OnlineObserver;
    /// <summary>
    /// Field initialisers run before the constructor body, so this and the observer above hold what
    /// was there before the test replaces them.
    /// </summary>
    readonly Func<List<PoliceCfgsItem>, PoliceCfgsItem?> _pick = BagDebrisCompound.Pick;

    public BagTests()
    {
        PopMgr.ResetForNewWorld();
        // BagItemAffectType is what differs between the props: minutes of money, minutes of books,
        // or a kind that is not paid. Pieces has none and is tied to its officer by
        // CompoundCostDebrisID in the officer table, while Mystery names a quality and a piece
        // count in its parameters.
        _p.Goods(
            new InBagItemCfgsItem { ID = PlayerFixture.Money, IsBigNumber = 1, ItemType = "Currency", StoreLimit = "1000T" },
            new InBagItemCfgsItem { ID = CashBag, ItemType = "Prop", IsBigNumber = 1, BagItemAffectType = "MoneyProp", PropAffectParms = { "30" }, GoodsTag = { "MoneyProp", "Main" }, IsShowInBag = true, StoreLimit = "1000" },
            new InBagItemCfgsItem { ID = "currency_police_exp", IsBigNumber = 1, ItemType = "Currency", StoreLimit = "1000T" },
            new InBagItemCfgsItem { ID = Folder, ItemType = "Prop", IsBigNumber = 1, BagItemAffectType = "ExpBookProp", PropAffectParms = { "120" }, DescriptionID = "Goods_ExpBook_120_Des", GoodsTag = { "ExpBookProp", "Main" }, StoreLimit = "1000" },
            new InBagItemCfgsItem { ID = Odd, ItemType = "Prop", BagItemAffectType = "Unknown", GoodsTag = { "Main" }, StoreLimit = "1000" },
            new InBagItemCfgsItem { ID = Pieces, ItemType = "Materials", GoodsTag = { "PoliceDebris", "Main" }, StoreLimit = "1000" },
            new InBagItemCfgsItem { ID = Mystery, ItemType = "Materials", BagItemAffectType = "RandomGetPolice", PropAffectParms = { "Q1", "10" }, GoodsTag = { "PoliceDebris", "RandomDebris", "Main" }, StoreLimit = "1000" },
            new InBagItemCfgsItem { ID = "Police_ID_1_Card", ItemType = "Materials", GoodsTag = { "PoliceCard", "Main" }, StoreLimit = "1000" },
            new InBagItemCfgsItem { ID = "Police_ID_2_Card", ItemType = "Materials", GoodsTag = { "PoliceCard", "Main" }, StoreLimit = "1000" });
        // The income the cash tests count on: CARwdIntv is the five seconds of a tick, and
        // PlaceRwd in the next table is the ten paid per tick at player level 1.
        GameDataMgr.GameSettings = new GameSettings { Datas = new GameSettingsItem { CARwdIntv = 5 } };
        GameDataMgr.PlayerLvCfgs = PlayerFixture.Table(new PlayerLvCfgs { Datas = { new PlayerLvCfgsItem { ID = "1", PlaceRwd = "10" } } });
        GameDataMgr._CityUserData!.PlayerLv = 1;
        GameObserverMgr.Instance.OnlineObserver = new OnlineObserver();
        // Ten pieces make one compound for both officers, as both are of quality Q1.
        GameDataMgr.PoliceQualityCfgs = PlayerFixture.Table(new PoliceQualityCfgs { Datas = { new PoliceQualityCfgsItem { ID = "Q1", CompoundCostDebrisCount = 10 } } });
        GameDataMgr.PoliceCfgs = PlayerFixture.Table(new PoliceCfgs
        {
            Datas =
            {
                new PoliceCfgsItem { ID = "Police_ID_1", QualityID = "Q1", CompoundCostDebrisID = "Police_ID_1_Debris", MapCardID = "Police_ID_1_Card", DefaultRankLv = 1 },
                new PoliceCfgsItem { ID = "Police_ID_2", QualityID = "Q1", CompoundCostDebrisID = Pieces, MapCardID = "Police_ID_2_Card", DefaultRankLv = 1 },
            },
        });
        GameDataMgr._PoliceUserData = PlayerFixture.Fresh<PoliceUserData>();
        // Police_ID_1 is owned from the start and Police_ID_2 is not; the piece tests rely on this
        // to tell a new officer from a card.
        GameDataMgr._PoliceUserData.AddANewPolice("Police_ID_1");
    }

    public void Dispose()
    {
        // The mystery test swaps this static picker, and the lambda it sets would fail in a later
        // test once its queue is empty.
        BagDebrisCompound.Pick = _pick;
        GameObserverMgr.Instance.OnlineObserver = _online!;
        GameDataMgr.GameSettings = null;
        GameDataMgr.PlayerLvCfgs = null;
        GameDataMgr.TrainFightCfgs = null;
        GameDataMgr._TrainUserData = null;
        GameDataMgr.PoliceCfgs = null;
        GameDataMgr.PoliceQualityCfgs = null;
        GameDataMgr._PoliceUserData = null;
        _p.Dispose();
        _g.Dispose();
    }

    static string Held(string id) => Bag.GetGoods(id).Count;
    /// <summary>
    /// Read afresh at each use, so a test notes it before the action and subtracts afterwards.
    /// </summary>
    static BigNumber Money => new(Bag.Money.Count);

    // Money is compared as the game shows it: four figures.
    static string Figures(long amount) => new BigNumber(amount).ToString(4);

    // Ten a tick, a tick every five seconds: 120 a minute, so one cash bag of thirty minutes is 3,600.
    [Theory]
    [InlineData(2, "1", 7200)]
    [InlineData(5, "0", 10800)]
    public void Cash_bags_pay_their_minutes_of_income_for_no_more_than_are_held(long asked, string left, long paid)
    {
        Bag.GetGoods(CashBag).SetCount("3");
        var before = Money;
        // With three held, asking for 2 pays 2 × 30 × 120 = 7,200 and leaves one; asking for 5 is
        // cut to 3 and pays 10,800.
        var result = BagPropUse.Use(CashBag, asked);
        Assert.Equal(left, Held(CashBag));
        Assert.Equal(Figures(paid), (Money - before).ToString(4));
        Assert.Equal((Bag.Money.GoodsID, Figures(paid)), (result!.Value.goodsID, result.Value.amount.ToString(4)));
    }

    // Two books a minute at the first training level, five at the second: a folder holds 120 minutes.
    [Theory]
    [InlineData(0, "240")]
    [InlineData(2, "600")]
    public void A_study_folder_pays_and_says_the_books_of_the_level_passed_and_of_the_first_before_any(int passed, string books)
    {
        GameDataMgr.TrainFightCfgs = PlayerFixture.Table(new TrainFightCfgs
        {
            Datas = { new TrainFightCfgsItem { ID = "Train_1", Order = 1, ExpBookPlaceAward = "2" }, new TrainFightCfgsItem { ID = "Train_2", Order = 2, ExpBookPlaceAward = "5" } },
        });
        GameDataMgr._TrainUserData = PlayerFixture.Fresh<TrainUserData>();
        // Level 2 passed takes the row of Order 2, so 5 × 120 = 600 books. Level 0 has no row and
        // falls back to the first, so 2 × 120 = 240.
        GameDataMgr._TrainUserData.PassLv = passed;
        LanguageMgr.Instance.AddLanguage(new GlobalLanguages { Datas = { new LanguageCfg { ID = "Goods_ExpBook_120_Des", English = "Gives {0} training books." } } });
        Bag.GetGoods(Folder).SetCount("1");
        var before = new BigNumber(Bag.PoliceExp.Count);

        // The {0} of the text is filled with the same figure that is paid below, so the promise
        // and the payment are checked against one number.
        Assert.Equal($"Gives {books} training books.", Bag.GetGoods(Folder).Des);
        var paid = BagPropUse.Use(Folder, 1)!.Value;
        Assert.Equal(("currency_police_exp", books), (paid.goodsID, paid.amount.ToString(4)));
        Assert.Equal(books, (new BigNumber(Bag.PoliceExp.Count) - before).ToString(4));
    }

    [Fact]
    public void With_none_held_nothing_is_taken_or_paid()
    {
        var before = Money;
        // Null means nothing was used. A prop that was used but pays nothing gives an amount of
        // zero instead, as in the next test.
        Assert.Null(BagPropUse.Use(CashBag, 1));
        Assert.Equal(before, Money);
    }

    [Fact]
    public void A_prop_of_a_kind_the_game_does_not_pay_is_used_up_and_pays_nothing()
    {
        Bag.GetGoods(Odd).SetCount("2");
        var before = Money;
        Assert.Equal(BigNumber.zero, BagPropUse.Use(Odd, 1)!.Value.amount);
        Assert.Equal("1", Held(Odd));
        Assert.Equal(before, Money);
        // The unpaid kind is named in a log line, which is the only sign of it besides the zero
        // amount.
        Assert.Contains(_p.Lines, l => l.Message.Contains("Unknown", StringComparison.Ordinal));
    }

    /// <summary>
    /// Puts the pop on a bare node and opens it by hand for one goods id. It is given to PopMgr
    /// before OnOpen, and the count held must be set before this call because the pop starts from
    /// it.
    /// </summary>
    Pop_BagPropUse PropPop(string id)
    {
        var pop = _g.World.Add(new Node("pop")).AddComponent(new Pop_BagPropUse());
        PopMgr.Instance.Hold(pop);
        pop.OnOpen(id);
        return pop;
    }

    [Fact]
    public void The_count_goes_from_one_to_what_is_held_and_a_double_tap_uses_it_once()
    {
        Bag.GetGoods(CashBag).SetCount("3");
        var pop = PropPop(CashBag);
        Assert.Equal(1, pop.m_UseCount);
        // Four taps from 1 would reach 5, but the count stops at the 3 held.
        for (var i = 0; i < 4; i++) pop.OnUIBtn_AddClick();
        Assert.Equal(3, pop.m_UseCount);
        pop.OnUIBtn_MinClick();
        // Already at the minimum, so this tap must leave the count at 1 and not reach 0.
        pop.OnUIBtn_SubClick();
        Assert.Equal(1, pop.m_UseCount);
        pop.OnUIBtn_MaxClick();
        // Down from 3 to 2, which leaves one bag that a second use could wrongly take.
        pop.OnUIBtn_SubClick();

        var before = Money;
        pop.OnUIBtn_UseClick();
        // The second tap must do nothing: two bags pay 7,200 and the third stays.
        pop.OnUIBtn_UseClick();
        Assert.Equal("1", Held(CashBag));
        Assert.Equal(Figures(7200), (Money - before).ToString(4));
    }

    [Fact]
    public void Props_spent_elsewhere_while_the_pop_is_open_are_not_used_twice()
    {
        Bag.GetGoods(CashBag).SetCount("3");
        var pop = PropPop(CashBag);
        pop.OnUIBtn_MaxClick();
        // The pop still has 3 chosen, but only one is left. The use is limited by what is held at
        // that moment, so it pays 1 × 30 × 120 = 3,600.
        Bag.GetGoods(CashBag).SetCount("1");
        var before = Money;
        pop.OnUIBtn_UseClick();
        Assert.Equal("0", Held(CashBag));
        Assert.Equal(Figures(3600), (Money - before).ToString(4));
    }

    [Fact]
    public void Pieces_of_an_officer_not_owned_bring_the_officer_and_then_its_cards()
    {
        Bag.GetGoods(Pieces).SetCount("25");
        // Two compounds take 20 of the 25 pieces. The first brings the officer; by the second it
        // is owned, so that one becomes a card.
        var result = BagDebrisCompound.Run(Pieces, 2)!;
        Assert.Equal(["Police_ID_2"], result.NewOfficers);
        Assert.Equal([("Police_ID_2_Card", 1L)], result.Cards);
        Assert.Equal("5", Held(Pieces));
        Assert.Equal("1", Held("Police_ID_2_Card"));
        // A level of at least 1 is how these tests tell that an officer is owned.
        Assert.True(GameDataMgr._PoliceUserData!.GetPoliceLv("Police_ID_2") >= 1);
    }

    [Fact]
    public void Too_few_pieces_for_the_compounds_asked_take_nothing()
    {
        Bag.GetGoods(Pieces).SetCount("15");
        // Two compounds need 20 pieces and 15 are held. The request is refused whole and not cut
        // down to the one that could be made, unlike BagPropUse, which uses as many as it can.
        Assert.Null(BagDebrisCompound.Run(Pieces, 2));
        Assert.Equal("15", Held(Pieces));
        Assert.True(GameDataMgr._PoliceUserData!.GetPoliceLv("Police_ID_2") < 1);
    }

    [Fact]
    public void Mystery_pieces_that_draw_an_owned_officer_give_its_card_and_an_unowned_one_the_officer()
    {
        var draws = new Queue<string>(["Police_ID_1", "Police_ID_2", "Police_ID_2"]);
        // Uses up one queued id per pick: Dequeue runs only for the candidate that matches the
        // front of the queue, and First stops there. The null test is there to make the dequeue
        // part of the condition.
        BagDebrisCompound.Pick = candidates => candidates.First(c => c.ID == draws.Peek() && draws.Dequeue() is not null);
        Bag.GetGoods(Mystery).SetCount("34");
        // Police_ID_1 is owned, so the first draw gives its card. The second brings Police_ID_2,
        // and the third, finding it now owned, gives its card. Three compounds take 30 of the 34
        // pieces.
        var result = BagDebrisCompound.Run(Mystery, 3)!;
        Assert.Equal(["Police_ID_2"], result.NewOfficers);
        Assert.Equal([("Police_ID_1_Card", 1L), ("Police_ID_2_Card", 1L)], result.Cards);
        Assert.Equal("4", Held(Mystery));
    }

    [Fact]
    public void Seven_goods_fill_one_shelf_and_two_slots_of_the_next_among_six_shelves()
    {
        var goods = Enumerable.Range(0, 7).Select(i => new InBagItemUserDataArgs("g" + i, "1")).ToList();
        var rows = Pop_Bag.Split(goods);
        // The second shelf is filled up to five slots with nulls, so a shelf's length does not
        // tell how many goods it holds.
        Assert.Equal([5, 5], rows.Select(r => r.Count));
        Assert.Equal(2, rows[1].Count(g => g is not null));
        // Seven goods need only two shelves, so the minimum decides the number shown.
        Assert.Equal(6, Math.Max(Pop_Bag.MinRows, rows.Count));
    }
}

/// <summary>The not-enough pop never offers a way that leads nowhere: a way whose screens are missing is shown closed.</summary>
public sealed class GoodsNotEnoughWaysTests : IDisposable
{
    readonly GameFixture _g = new();
    readonly PlayerFixture _p = new();
    /// <summary>
    /// The handler registered before the test, or null if there was none; Dispose needs it to put
    /// the shared jump table back.
    /// </summary>
    readonly (Func<IUIJump, System.Collections.IEnumerator> run, Func<bool>? ready)? _bag = JumpHelper.jumpClass.HandlerOf(EJumpType.JumpToBag);

    public GoodsNotEnoughWaysTests()
    {
        PopMgr.ResetForNewWorld();
        _p.Goods(
            new InBagItemCfgsItem { ID = PlayerFixture.Money, IsBigNumber = 1, ItemType = "Currency" },
            new InBagItemCfgsItem { ID = Pop_GoodsNotEnoughJump.ExpGoodsID, IsBigNumber = 1, ItemType = "Currency" },
            new InBagItemCfgsItem { ID = "ExpBook_30", ItemType = "Prop", GoodsTag = { "ExpBookProp", "Main" }, StoreLimit = "100" });
    }

    public void Dispose()
    {
        // Whatever a test registered goes first, and the earlier handler is set again only if
        // there was one.
        JumpHelper.jumpClass.Unregister(EJumpType.JumpToBag);
        if (_bag is { } h) JumpHelper.jumpClass.Register(EJumpType.JumpToBag, h.run, h.ready);
        _p.Dispose();
        _g.Dispose();
    }

    /// <summary>
    /// Builds the pop from its template and runs its opening steps by hand with one set of
    /// arguments. RefreshUI comes last, and the masks are read only after it.
    /// </summary>
    Pop_GoodsNotEnoughJump Open(string goods)
    {
        var pop = Pop_GoodsNotEnoughJump.Template.Instantiate(_g.World.Add(new Node("pops"))).GetComponent<Pop_GoodsNotEnoughJump>()!;
        var args = new Pop_GoodsNotEnoughJump.OpenArgs { m_Strategy = new Pop_GoodsNotEnoughJump_Strategy_Main(), m_GoodsID = goods, m_NotEnoughValue = "10" };
        pop.Init(args);
        pop.OnOpen(args);
        pop.RefreshUI(args);
        return pop;
    }

    /// <summary>
    /// A closed way keeps its button on show under an active mask, so the button's own state does
    /// not tell.
    /// </summary>
    static bool Closed(Pop_GoodsNotEnoughJump pop, string way) => pop.m_Jumps[way].mask.ActiveSelf;

    [Fact]
    public void The_cash_exchange_is_shown_closed_while_its_shop_page_is_missing()
    {
        // States the condition the test rests on: were this jump open, the mask below would prove
        // nothing.
        Assert.False(JumpHelper.IsOpen(EJumpType.JumpToShopCash));
        var pop = Open(PlayerFixture.Money);
        Assert.True(pop.m_Jumps["JumpToShopCash"].button.ActiveSelf);
        Assert.True(Closed(pop, "JumpToShopCash"));
    }

    [Fact]
    public void Books_held_open_the_way_to_the_bag_only_once_the_bag_can_be_reached()
    {
        Bag.GetGoods("ExpBook_30").SetCount("2");
        JumpHelper.jumpClass.Unregister(EJumpType.JumpToBag);
        // The books are held in both halves, so only the missing bag handler can account for the
        // closed way here.
        Assert.True(Closed(Open(Pop_GoodsNotEnoughJump.ExpGoodsID), "JumpToIAPShop6001"));

        // The handler does nothing and has no readiness check; being registered is enough to open
        // the way. A new pop is opened afterwards to pick up the change.
        JumpHelper.jumpClass.Register(EJumpType.JumpToBag, _ => Enumerable.Empty<object>().GetEnumerator());
        Assert.False(Closed(Open(Pop_GoodsNotEnoughJump.ExpGoodsID), "JumpToIAPShop6001"));
    }
}
