/*
 * Covers paying a price: PayHelper.Purchase checks conditions and goods, runs an optional claim,
 * and only then takes the price from the Bag. A refusal for lack of goods or an unmet condition is
 * told through the static hooks of PayNotices, which the constructor points at two lists so that
 * tests can read what a player would be shown. Some tests call ConsumeHelper directly for the
 * check and the payment. The fixture puts empty hooks back on Dispose.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using static Bluelight.Game.Tests.Player.PlayerFixture;

namespace Bluelight.Game.Tests.Player;

public sealed class PayingTests : IDisposable
{
    readonly PlayerFixture _p = new();
    readonly List<string> _tips = new();
    /// <summary>
    /// Goods id and missing amount of each request to open the not-enough window.
    /// </summary>
    readonly List<(string, string)> _pops = new();

    public PayingTests()
    {
        PayNotices.ShowMessageCenter = _tips.Add;
        PayNotices.OpenGoodsNotEnough = (id, missing) => _pops.Add((id, missing));
        LanguageMgr.Instance.Clear();
        // The two F3 texts print their bare arguments with bars between, so a test sees which
        // value went into which slot.
        LanguageMgr.Instance.AddLanguage(new GlobalLanguages
        {
            Datas =
            {
                new LanguageCfg { ID = "Shared_1002_F3", English = "{0}|{1}|{2}" },
                new LanguageCfg { ID = "Shared_1006_F3", English = "{0}|{1}|{2}" },
                new LanguageCfg { ID = "Money", English = "Cash" },
                new LanguageCfg { ID = "ConditionLan_NeedPalyerLv", English = "Needs level {0}" },
            },
        });
    }

    public void Dispose()
    {
        // The fixture does not clear the languages, so they are removed here.
        LanguageMgr.Instance.Clear();
        _p.Dispose();
    }

    [Fact]
    public void Short_diamonds_open_the_ways_to_get_them_and_take_nothing()
    {
        Bag.Diamond.SetCount("30");

        Assert.False(PayHelper.Purchase(new DefaultGoods(Diamond, 100)));

        // 100 − 30 = 70. Diamonds go to the window and not to a tip; money, in the next test, does
        // the reverse.
        Assert.Equal([(Diamond, "70")], _pops);
        Assert.Empty(_tips);
        Assert.Equal("30", Bag.Diamond.Count);
    }

    [Fact]
    public void Short_money_shows_its_tip_with_icon_name_and_missing_amount()
    {
        Bag.Money.SetCount("30");

        Assert.False(PayHelper.Purchase(new DefaultGoods(Money, 100)));

        Assert.Equal(["icon_money|Cash|70"], _tips);
        Assert.Equal(new BigNumber(30), new BigNumber(Bag.Money.Count));
    }

    // A shortfall worked out on the float mantissa comes back as "303.99999"; the tips write it as every screen does.
    [Theory]
    [InlineData("341", 645, "304")]
    [InlineData("0.5", 100, "100")]
    [InlineData("1K", 1_234_567, "1.23M")]
    public void The_missing_amount_in_a_tip_is_written_as_screens_write_amounts(string held, long price, string shown)
    {
        // 645 − 341 is 304; 100 − 0.5 is 99.5 and shows as 100; 1,234,567 − 1,000 is 1,233,567 and
        // shows as 1.23M.
        Bag.Money.SetCount(held);

        Assert.False(PayHelper.Purchase(new DefaultGoods(Money, price)));
        // The refused purchase took nothing, so asking again gives the same shortfall, this time
        // unformatted for GetNotEnoughMsg.
        GameDataMgr._InBagItemUserData!.CheckConsume(Money, price.ToString(), out var missing);

        Assert.Equal([$"icon_money|Cash|{shown}"], _tips);
        // This message puts the name before the icon, the other way round from the tip above.
        Assert.Equal($"Cash|icon_money|{shown}", GameDataMgr._InBagItemUserData.GetNotEnoughMsg(Money, missing));
    }

    [Fact]
    public void A_paid_price_leaves_the_bag_and_a_claim_runs_before_it()
    {
        Bag.Diamond.SetCount("50");
        string? heldDuringClaim = null;

        // The claim notes the balance while it runs: 50 shows the price is not yet taken, and 30
        // remains afterwards.
        Assert.True(PayHelper.Purchase(new DefaultGoods(Diamond, 20), () => { heldDuringClaim = Bag.Diamond.Count; return true; }));

        Assert.Equal(("50", "30"), (heldDuringClaim, Bag.Diamond.Count));
    }

    [Fact]
    public void A_claim_that_refuses_keeps_the_price()
    {
        Bag.Diamond.SetCount("50");
        // A claim returning false ends the purchase before anything is deducted.
        Assert.False(PayHelper.Purchase(new DefaultGoods(Diamond, 20), () => false));
        Assert.Equal("50", Bag.Diamond.Count);
    }

    [Fact]
    public void Unmet_conditions_are_told_alone_even_when_goods_are_short()
    {
        var lv = new DefaultCondition(EConditionType.NeedPlayerLv, "9");

        // The bag holds no diamonds, so both checks would fail, but only the condition may be
        // reported.
        Assert.False(PayHelper.Purchase([new DefaultGoods(Diamond, 100)], [lv], null));

        Assert.Single(_tips);
        Assert.Empty(_pops);
    }

    [Fact]
    public void A_goods_named_twice_must_be_payable_as_a_whole()
    {
        Bag.Diamond.SetCount("30");
        var price = new List<IGoods> { new DefaultGoods(Diamond, 20), new DefaultGoods(Diamond, 20) };

        Assert.False(ConsumeHelper.CheckConsume(price, out var notMeet));
        // The first 20 is set against the 30 held, which leaves 10 for the second, so that second
        // entry is the one reported.
        Assert.Same(price[1], Assert.Single(notMeet));
        Assert.False(PayHelper.Purchase(price));
        Assert.Equal("30", Bag.Diamond.Count);

        // Exactly the sum of both entries: enough, and it empties the bag.
        Bag.Diamond.SetCount("40");
        Assert.True(PayHelper.Purchase(price));
        Assert.Equal("0", Bag.Diamond.Count);
    }

    [Fact]
    public void Paying_each_goes_on_past_a_short_one_and_reports_every_result()
    {
        Bag.Diamond.SetCount("5");
        var a = new DefaultGoods(Diamond, 5);
        var b = new DefaultGoods(Exp, 1);

        // Unlike Purchase, this is not all or nothing: the result is false because b fails, yet a
        // has been paid.
        Assert.False(ConsumeHelper.PayConsumes([a, b], out var results));

        Assert.Equal("0", Bag.Diamond.Count);
        Assert.True(results[a].PaySuc);
        Assert.Equal((false, "1"), (results[b].PaySuc, results[b].NeedCount));
    }

    /// <summary>
    /// Judged by the text and not by the value: "0.0" is worth zero but does not count as empty.
    /// </summary>
    [Theory]
    [InlineData("0", true)]
    [InlineData("", true)]
    [InlineData("0.0", false)]
    public void IsNull_only_for_an_empty_or_plain_zero_amount(string amount, bool expected) =>
        Assert.Equal(expected, ConsumeHelper.IsNull(new DefaultGoods(Diamond, amount)));

    [Fact]
    public void An_empty_price_is_payable()
    {
        // Nothing to pay is a success, and the list of unmet goods is empty, not null.
        Assert.True(ConsumeHelper.CheckConsume(new List<IGoods>(), out var notMeet));
        Assert.Empty(notMeet);
        Assert.True(PayHelper.Purchase(new List<IGoods>()));
    }
}
