/*
 * Tests the chain of wanted criminals with its rewards, and the training record with its store of
 * experience books and its passed level. The constructor puts fresh records and small hand-made
 * tables into the static slots of GameDataMgr, and the tests drive the records through them. A
 * wanted case runs from StartANewWanted through CompleteCurWanted, which records the passed order
 * that the next start continues from. Rewards and collected books end up in the bag, where the
 * tests read them back.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Player;

public sealed class WantedAndTrainTests : IDisposable
{
    readonly PlayerFixture _p = new();
    const string Card = "card_P1";

    /// <summary>
    /// The fixture field is initialised before this body runs, so the records and tables set here
    /// go in on top of what the fixture prepared.
    /// </summary>
    public WantedAndTrainTests()
    {
        GameDataMgr._GangsMemberUserData = PlayerFixture.Fresh<GangsMemberUserData>();
        GameDataMgr._WantedUserData = PlayerFixture.Fresh<WantedUserData>();
        GameDataMgr._TrainUserData = PlayerFixture.Fresh<TrainUserData>();
        GameDataMgr._PoliceUserData = new PoliceUserData();
        // MapCardID ties the card to officer P1; the reward test relies on this link to turn a
        // card into an officer.
        GameDataMgr.PoliceCfgs = PlayerFixture.Table(new PoliceCfgs { Datas = { new PoliceCfgsItem { ID = "P1", MapCardID = Card } } });
        // W2 is listed before W1 on purpose: a chain that followed the list and not Order would
        // start with the wrong case. W1 sets no clue or inquiry counts, which lets its inquiry
        // pass at once, while W2 asks for 5 dealt cases.
        GameDataMgr.WantedCfgs = PlayerFixture.Table(new WantedCfgs
        {
            Datas =
            {
                new WantedCfgsItem { ID = "W2", Order = 2, GangsMebID = "boss2", PassClueCount = 3, InquiryCaseCount = 5 },
                new WantedCfgsItem { ID = "W1", Order = 1, GangsMebID = "boss1", AwardGoods = { new GoodsItemCfgs { GoodsID = Card, GoodsAmount = "1" } } },
            },
        });
        GameDataMgr.GameSettings = PlayerFixture.Table(new GameSettings { Datas = new GameSettingsItem { TrainStoreExpBookLimitMin = 10 } });
        _p.Goods(
            new InBagItemCfgsItem { ID = Card, GoodsTag = { "PoliceCard" } },
            new InBagItemCfgsItem { ID = PlayerFixture.Exp, IsBigNumber = 1 });
    }

    public void Dispose()
    {
        GameDataMgr._GangsMemberUserData = null;
        GameDataMgr._WantedUserData = null;
        GameDataMgr._TrainUserData = null;
        GameDataMgr.WantedCfgs = null;
        _p.Dispose();
    }

    static WantedUserData Wanted => GameDataMgr._WantedUserData!;

    [Fact]
    public void The_chain_starts_at_the_lowest_order_and_a_case_without_clues_passes_its_inquiry_at_once()
    {
        var passed = _p.Events<OnCommonStringArgs>(MEventType.OnWantedPassInquiry_Args);
        _p.Goods(new InBagItemCfgsItem { ID = Card, GoodsTag = { "PoliceCard" } });

        Wanted.StartANewWanted();

        Assert.Equal("W1", Wanted.CurWanted!.ID);
        Assert.True(Wanted.CurWanted.IsCurPassInquiry());
        Assert.Equal(["W1"], passed.Select(a => a.msg));
        // Starting a case marks its head as found but not yet as sure, even when the inquiry has
        // already passed.
        Assert.True(GameDataMgr._GangsMemberUserData!.IsFind("boss1"));
        Assert.False(GameDataMgr._GangsMemberUserData.IsSure("boss1"));
    }

    [Fact]
    public void A_saved_running_criminal_whose_row_is_gone_is_dropped_and_the_chain_goes_on_from_the_passed_order()
    {
        // Order 1 counts as passed while the running case names an ID that the table lacks.
        // Loading drops that case with a warning but keeps the passed order, so the next start
        // takes W2 and does not repeat W1.
        Wanted.PassWantedOrder = 1;
        Wanted.CurWanted = new WantedUserDataArgs { ID = "Gone", DealCaseCount = 4 };

        Wanted.AfterLoaded();

        Assert.Null(Wanted.CurWanted);
        Assert.Equal(1, Wanted.PassWantedOrder);
        Assert.Contains(_p.Messages(Bluelight.Engine.LogLevel.Warning), m => m.Contains("'Gone' has no row any more"));
        Wanted.StartANewWanted();
        Assert.Equal("W2", Wanted.CurWanted!.ID);
    }

    [Fact]
    public void Completing_passes_the_order_arrests_the_head_and_raises_the_level_and_the_last_row_ends_the_chain()
    {
        Wanted.StartANewWanted();
        Wanted.CompleteCurWanted();
        Assert.Equal((1, 2, true), (Wanted.PassWantedOrder, GameDataMgr._CityUserData!.PlayerLv, GameDataMgr._GangsMemberUserData!.IsArrest("boss1")));

        Wanted.StartANewWanted();
        // Seven dealt cases exceed the five that W2 needs. The remaining need stops at 0 and does
        // not become -2.
        Wanted.AddDealCaseCount(7);
        Assert.Equal((0, true), (Wanted.CurWanted!.GetStartInquiryNeedDealCaseCount(), Wanted.CurWanted.IsCanStartInquiry()));
        Wanted.CompleteCurWanted();
        // No row has an order above 2, so starting again leaves no current case.
        Wanted.StartANewWanted();
        Assert.Null(Wanted.CurWanted);
    }

    [Theory]
    [InlineData(false, "1", true)] // the card brings the officer; one more card (doubled) goes into the bag
    [InlineData(true, "1", false)] // the officer is owned: the card goes into the bag
    public void A_card_reward_brings_its_officer_only_when_the_player_lacks_it(bool owned, string cardsInBag, bool joins)
    {
        if (owned) GameDataMgr._PoliceUserData!.AddANewPolice("P1");
        Wanted.StartANewWanted();

        // Doubling is used just in the case without the officer: 1 card becomes 2, one is spent on
        // P1 and one reaches the bag. With the officer owned, the single card goes straight to the
        // bag. Both cases therefore end with "1", and the list of joined officers tells them
        // apart.
        var got = Wanted.CurWanted!.ClaimWantedRwd(out var police, isDouble: !owned);

        Assert.Equal(cardsInBag, Bag.GetGoods(Card).Count);
        // The returned amounts count what went into the bag, not the card that became an officer.
        Assert.Equal(cardsInBag, got[Card]);
        Assert.Equal(joins, police.SequenceEqual(["P1"]));
        Assert.True(GameDataMgr._PoliceUserData!.IsPoliceHave("P1"));
        Assert.True(Wanted.CurWanted.IsClaimAward);
    }

    [Fact]
    public void The_training_store_fills_within_its_limit_and_empties_into_the_bag()
    {
        var train = GameDataMgr._TrainUserData!;
        // 3 minus 5 would be -2, but the stored time does not fall below 0.
        train.AddStoreTime(3);
        train.AddStoreTime(-5);
        Assert.Equal(0, train.StoreTime);

        Assert.True(train.StoreExpBook(new BigNumber(1234567)));
        // 25 is cut to the 10 set as TrainStoreExpBookLimitMin. With the time full, the store
        // refuses more books and leaves its last store time untouched.
        train.AddStoreTime(25);
        Assert.Equal(10, train.StoreTime);
        var stamp = train.LastStoreTime;
        Assert.False(train.StoreExpBook(new BigNumber(5)));
        Assert.Equal(stamp, train.LastStoreTime);

        train.CollectExpBook(false);
        // Both sides pass through BigNumber and the same ToString(4), so the check compares them
        // as far as that form shows and not digit by digit.
        Assert.Equal(new BigNumber(1234567).ToString(4), new BigNumber(Bag.PoliceExp.Count).ToString(4));
        Assert.Equal((0, BigNumber.zero), (train.StoreTime, train.GetStoreExpBook()));
    }

    [Fact]
    public void A_training_level_not_above_the_passed_one_is_refused_but_still_announced()
    {
        GameDataMgr.TrainFightCfgs = PlayerFixture.Table(new TrainFightCfgs { Datas = { new TrainFightCfgsItem { ID = "T1", Order = 1 }, new TrainFightCfgsItem { ID = "T2", Order = 2 } } });
        try
        {
            var train = GameDataMgr._TrainUserData!;
            var announced = _p.Count(MEventType.OnTrainPassLvChanged_NoArgs);
            // The first call jumps straight to 2, so levels need not be passed one by one. The
            // repeat and the level without a row are refused, yet all three calls raise the event.
            Assert.True(train.SetPassLv(2));
            Assert.False(train.SetPassLv(2));
            Assert.False(train.SetPassLv(3)); // beyond the table
            Assert.Equal((2, 3), (train.PassLv, announced.Count));
        }
        finally { GameDataMgr.TrainFightCfgs = null; }
    }
}
