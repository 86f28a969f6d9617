/*
 * Pins the rules of the bag record: how amounts are added, set, paid and listed, and which change
 * events go out. The tests reach the same record in two ways, through the Bag handles and through
 * InBagItemUserData itself, and expect both to agree. Whole-number goods (Diamond, Ticket) and
 * big-number goods (Money) differ in arithmetic and in what they announce, so many cases come in
 * pairs. PlayerFixture supplies the goods table and the record, and records the events and log
 * messages the assertions read.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using static Bluelight.Game.Tests.Player.PlayerFixture;

namespace Bluelight.Game.Tests.Player;

public sealed class BagRecordTests : IDisposable
{
    readonly PlayerFixture _p = new();
    /// <summary>
    /// Fills up as events arrive. Tests clear it after their setup so that just the step under test
    /// is counted; Last indexes from the end and throws while the list is empty.
    /// </summary>
    readonly List<OnGoodsCountChanged_Args> _changes;

    public BagRecordTests() => _changes = _p.Events<OnGoodsCountChanged_Args>(MEventType.OnGoodsCountChanged_Args);

    public void Dispose() => _p.Dispose();

    static InBagItemUserData BagRecord => GameDataMgr._InBagItemUserData!;

    (string, EValueChangedType, string) Last => (_changes[^1].m_ID, _changes[^1].m_ChangedType, _changes[^1].m_Changed);

    [Fact]
    public void A_goods_never_owned_starts_at_its_default_without_saving_and_its_first_add_saves_and_announces()
    {
        // Reading a default must not mark the record for saving; the flag rises with the first
        // real change.
        Assert.Equal("5", Bag.G_Raffleticket.Count);
        Assert.False(BagRecord.NeedSaveFlag);

        Assert.True(Bag.G_Raffleticket.Add("1"));

        Assert.Equal("6", Bag.G_Raffleticket.Count);
        Assert.True(BagRecord.NeedSaveFlag);
        // The event carries the change, "1", and not the new total, "6".
        Assert.Equal((Ticket, EValueChangedType.Increase, "1"), Last);
    }

    [Fact]
    public void Whole_number_goods_pay_down_to_zero_and_refuse_more()
    {
        BagRecord.SetItemAmountValue(Diamond, "3");
        _changes.Clear();

        Assert.True(BagRecord.ReleaseItemAmount(Diamond, "3"));
        Assert.Equal((Diamond, EValueChangedType.Reduce, "3"), Last);
        // Nothing is left after the exact payment, so this is refused, and the single entry in
        // _changes shows that a refusal announces nothing.
        Assert.False(BagRecord.ReleaseItemAmount(Diamond, "1"));
        Assert.Single(_changes);
        Assert.Equal("0", Bag.Diamond.Count);

        BagRecord.SetItemAmountValue(Diamond, "3");
        // 3 held against a price of 5 leaves 2 missing.
        Assert.False(BagRecord.CheckConsume(Diamond, "5", out var missing));
        Assert.Equal("2", missing);
    }

    [Theory]
    [InlineData(Diamond, "7", false)] // whole number, same value: no event
    [InlineData(Money, "7", true)]    // big number, same value: still announced, as an increase of "0"
    public void Setting_the_held_amount_again(string id, string amount, bool announced)
    {
        BagRecord.SetItemAmountValue(id, amount);
        _changes.Clear();

        Assert.True(BagRecord.SetItemAmountValue(id, amount));

        Assert.Equal(announced, _changes.Count == 1);
        if (announced) Assert.Equal((id, EValueChangedType.Increase, "0"), Last);
    }

    [Fact]
    public void Big_number_goods_keep_eight_figure_text_and_announce_what_was_asked()
    {
        Assert.True(Bag.Money.Add("1.5K"));
        Assert.True(Bag.Money.Add("500"));
        // Compared as numbers, because "2K" and "2000" would be equal amounts in different text.
        Assert.Equal(new BigNumber(2000), new BigNumber(Bag.Money.Count));

        Assert.True(Bag.Money.SetCount("0"));
        // Going from 2000 to 0 is announced as a reduction of "0", so a listener cannot take the
        // size of the drop from this event.
        Assert.Equal((Money, EValueChangedType.Reduce, "0"), Last);
        Assert.Equal("0", BagRecord.FindBagItemData(Money)!.GetCount());
    }

    [Fact]
    public void An_amount_beyond_the_store_limit_is_refused_whole_and_the_limit_itself_is_accepted()
    {
        // 5 + 6 = 11 is over the limit; the add is refused outright and not topped up to 10.
        Assert.False(Bag.G_Raffleticket.Add("6")); // 5 held, limit 10
        Assert.Equal("5", Bag.G_Raffleticket.Count);
        Assert.Empty(_changes);
        Assert.True(Bag.G_Raffleticket.Add("5"));
        Assert.Equal("10", Bag.G_Raffleticket.Count);
    }

    [Fact]
    public void A_whole_number_sum_past_64_bits_is_refused_not_wrapped()
    {
        // Adding 1 to the largest long would wrap to a negative amount if the sum were unchecked.
        BagRecord.SetItemAmountValue(Diamond, long.MaxValue.ToString());
        Assert.False(BagRecord.AddItemAmount(Diamond, "1"));
        Assert.Equal(long.MaxValue.ToString(), Bag.Diamond.Count);
    }

    [Fact]
    public void Paying_a_list_takes_nothing_when_one_goods_is_short_and_names_it()
    {
        Bag.Money.SetCount("100");
        Bag.Diamond.SetCount("1");
        _changes.Clear();

        // Money comes first and is affordable (100 held, 50 asked), while Diamond is 2 short.
        // Paying entry by entry would already have taken the money, so the whole list has to be
        // checked before anything is released.
        var price = new List<IGoods> { new DefaultGoods(Money, 50), new DefaultGoods(Diamond, 3) };
        Assert.False(BagRecord.ReleaseItem(price, out var id, out var missing));

        Assert.Equal((Diamond, "2"), (id, missing));
        Assert.Empty(_changes);
        Assert.Equal(new BigNumber(100), new BigNumber(Bag.Money.Count));
    }

    [Fact]
    public void Unknown_goods_never_throw_and_count_as_wholly_missing()
    {
        Assert.Null(BagRecord.FindBagItemData("nope"));
        Assert.False(BagRecord.CheckConsume("nope", "4", out var missing));
        Assert.Equal("4", missing);
        // A handle for an id without a table row still exists; it refuses changes and counts "0"
        // instead of being null.
        Assert.False(Bag.GetGoods("nope").Add("1"));
        Assert.Equal("0", Bag.GetGoods("nope").Count);
        Assert.Contains(_p.Messages(LogLevel.Error), m => m.Contains("Is missing id='nope'"));
    }

    [Fact]
    public void A_saved_bag_round_trips_and_the_first_of_two_entries_of_an_id_is_the_one_used()
    {
        // Holds two entries for one id and one id that has no row in the goods table.
        const string json = """{"BagItemL":[{"ID":"currency_diamond","Amount":"4"},{"ID":"currency_diamond","Amount":"9"},{"ID":"lost_goods","Amount":"3"}]}""";
        var bag = JsonUtil.FromJson<InBagItemUserData>(json)!;
        bag.AfterLoaded();
        GameDataMgr._InBagItemUserData = bag;
        // Handles are cached, so after the record is swapped they are dropped to make Bag.Diamond
        // look itself up again.
        Bag.Clear();

        Assert.True(Bag.Diamond.Add("1"));
        // The add goes to the first diamond entry, 4 + 1 = 5; the second keeps its 9 and is
        // neither merged nor removed.
        Assert.Equal(["5", "9", "3"], bag.BagItemL.Select(e => e.Amount));

        // A goods the table lost stays in the record, is logged at load, and is left out of every list.
        Assert.Contains(_p.Messages(LogLevel.Warning), m => m.Contains("lost_goods"));
        Assert.DoesNotContain(bag.GetAllGoods(), e => e.ID == "lost_goods");
        // Duplicates and goods without a row must also survive saving, so the comparison covers
        // the complete list in order.
        var again = JsonUtil.FromJson<InBagItemUserData>(JsonUtil.ToJson(bag))!;
        Assert.Equal(bag.BagItemL.Select(e => (e.ID, e.Amount)), again.BagItemL.Select(e => (e.ID, e.Amount)));
    }

    [Fact]
    public void Lists_pick_by_amount_tag_and_visibility()
    {
        // The rows differ in one respect at a time: "hidden" has both tags but is not shown in the
        // bag, and "book" has neither police tag.
        _p.Goods(
            new InBagItemCfgsItem { ID = "card", IsShowInBag = true, GoodsTag = { "PoliceCard" } },
            new InBagItemCfgsItem { ID = "debris", IsShowInBag = true, GoodsTag = { "PoliceDebris" } },
            new InBagItemCfgsItem { ID = "hidden", GoodsTag = { "PoliceCard", "PoliceDebris" } },
            new InBagItemCfgsItem { ID = "book", GoodsTag = { "ExpBookProp" } });
        var bag = BagRecord;
        bag.AddItemAmount("card", "1");
        bag.AddItemAmount("hidden", "2");
        // Looked up but given no amount, so the lists below must leave it out although it is
        // visible and tagged.
        bag.FindBagItemData("debris");
        bag.AddItemAmount("book", "7");

        Assert.Equal(["card", "hidden", "book"], bag.GetAllGoods().Select(e => e.ID));
        // Here the combined tags mean either one: "card" has just PoliceCard and passes, while
        // "hidden" fails on visibility.
        Assert.Equal(["card"], bag.GetAllShowBagGoods(EGoodsTag.PoliceCard | EGoodsTag.PoliceDebris).Select(e => e.ID));
        // Here the combined tags mean both together, and visibility is not asked for, so "hidden"
        // is the one that passes.
        Assert.Equal(["hidden"], bag.GetAllCards(EGoodsTag.PoliceCard | EGoodsTag.PoliceDebris).Select(e => e.ID));
        Assert.Equal(7, bag.GetMainExpPropCount());
    }
}
