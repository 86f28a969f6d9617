/*
 * Covers the Bag handles, the thin objects through which other code reads and changes one kind of
 * goods. The named handles are cached until Bag.Clear, while GetGoods makes a new one per call,
 * and both read the live amount in the record. The remaining tests cover adding two loose goods
 * values, the description text of an income prop, and the harmless handle given for an unknown id.
 * Language texts and config tables are static, so they are emptied after use.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using static Bluelight.Game.Tests.Player.PlayerFixture;

namespace Bluelight.Game.Tests.Player;

public sealed class BagTests : IDisposable
{
    readonly PlayerFixture _p = new();

    public void Dispose()
    {
        LanguageMgr.Instance.Clear();
        GameDataMgr.TrainFightCfgs = null;
        _p.Dispose();
    }

    [Fact]
    public void The_clue_handles_name_their_own_goods_whichever_is_asked_first()
    {
        // The second clue handle is asked for first, so a cache slot shared by the two would show
        // up as a wrong id.
        Assert.Equal("Clue_2", Bag.MayorMissionClue.GoodsID);
        Assert.Equal("Clue", Bag.WantedClue.GoodsID);
    }

    [Fact]
    public void Handles_are_cached_until_cleared_and_every_lookup_shares_the_live_entry()
    {
        var money = Bag.Money;
        Assert.Same(money, Bag.Money);
        var debris = Bag.RedPoliceDebrisID;
        Bag.Clear();
        Assert.NotSame(money, Bag.Money);
        Assert.NotSame(debris, Bag.RedPoliceDebrisID);

        var a = Bag.GetGoods(Diamond);
        var b = Bag.GetGoods(Diamond);
        Assert.NotSame(a, b);
        // Added through one handle and read through both: neither keeps a count of its own.
        a.Add("4");
        Assert.Equal(("4", "4"), (a.Count, b.Count));
    }

    [Theory]
    [InlineData(Money, "1.5K", "500", 2000)]
    [InlineData(Diamond, "3", "three", 3)]
    public void Adding_values_follows_the_number_kind_of_the_goods(string id, string held, string added, int expected)
    {
        // "three" is not a whole number, so that row adds nothing and stays at 3; the Money row
        // reads suffixes, 1.5K + 500 = 2000.
        var value = new DefaultGoods(id, held);
        value.Add(new DefaultGoods(id, added));
        Assert.Equal(new BigNumber(expected), new BigNumber(value.goodsCount));
    }

    [Fact]
    public void A_money_prop_describes_thirty_minutes_of_income_floored()
    {
        _p.Goods(new InBagItemCfgsItem
        {
            ID = "prop", ItemType = "Prop", BagItemAffectType = "MoneyProp", DescriptionID = "Prop_Des", PropAffectParms = { "30" },
        });
        // With 10 per payout, 60 / 7 × 30 × 10 = 2571.4, floored to 2571. Rounding the 8.57
        // payouts a minute down first would give 2400, so the floor must come last.
        GameDataMgr.GameSettings = Table(new GameSettings { Datas = new GameSettingsItem { CARwdIntv = 7 } });
        GameDataMgr.PlayerLvCfgs = Table(new PlayerLvCfgs { Datas = { new PlayerLvCfgsItem { ID = "1", PlaceRwd = "10" } } });
        LanguageMgr.Instance.Clear();
        LanguageMgr.Instance.AddLanguage(new GlobalLanguages { Datas = { new LanguageCfg { ID = "Prop_Des", English = "Worth {0}" } } });
        // The level table is static, so the finally block empties it even when the assertion
        // fails.
        try
        {
            // A payout every 7 seconds: 60/7 payouts a minute, for thirty minutes.
            var perPayout = Bluelight.Game.Shell.GameObserverMgr.Instance.OnlineObserver.CalculateBasePerPlaceRwd();
            // 2571 shown as every amount is.
            Assert.Equal("Worth 2.57K", Bag.GetGoods("prop").Des);
        }
        finally { GameDataMgr.PlayerLvCfgs = null; }
    }

    [Fact]
    public void A_goods_the_table_lacks_gives_an_empty_handle()
    {
        var h = Bag.GetGoods("ghost");
        Assert.Equal(("0", "", "", false, false), (h.Count, h.ItemName, h.Des, h.IsBigNumber, h.IsPoliceCard));
        Assert.False(h.Release("1"));
        Assert.False(h.SetCount("1"));
    }
}
