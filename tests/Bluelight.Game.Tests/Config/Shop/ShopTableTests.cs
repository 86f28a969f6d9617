/*
 * Exercises the shop-side config tables: goods tags and store limits, officer cards, recruit
 * pools, purchasable products, costumes and feature unlocks. Each test builds a few rows in code
 * and passes the table through TablesFixture.Loaded, because lookups rely on what Init prepares.
 * Tables and records that the code under test reads from GameDataMgr are put there with _t.Set
 * before the first lookup. Dispose then puts the earlier values back, so no test leaves its rows
 * in that shared static state.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Tests.Config.Shop;

public sealed class ShopTableTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// fixture and its own undo list.
    /// </summary>
    readonly TablesFixture _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The card's tags make 65, that is 64 + 1. 68 is 64 + 4 and fails because bit 4 is missing,
    /// though 64 matches; 0 asks for no bit and so passes.
    /// </summary>
    [Theory]
    [InlineData(65, true)]
    [InlineData(1, true)]
    [InlineData(64, true)]
    [InlineData(0, true)]
    [InlineData(4, false)]
    [InlineData(68, false)]
    public void A_goods_carries_a_tag_when_it_has_every_bit(int tag, bool carried)
    {
        var card = new InBagItemCfgsItem { GoodsTag = { "PoliceCard", "Main", "Nothing" } };
        Assert.Equal(65, card.goodsTag);
        Assert.Equal(carried, card.IsGoodsTag(tag));
    }

    [Theory]
    [InlineData("5K", 1, "5K")]
    [InlineData("", 1, "999.9ey")]
    [InlineData("", 0, InBagItemCfgsItem.LongLimit)]
    [InlineData("", 2, InBagItemCfgsItem.LongLimit)]
    public void The_store_limit_is_the_column_else_the_largest_amount_of_the_number_kind(string limit, long big, string expected)
    {
        var row = new InBagItemCfgsItem { StoreLimit = limit, IsBigNumber = big };
        // "999.9ey" is not compared as text: it selects the result of GetMaxValue, since an
        // attribute argument must be a constant. Only IsBigNumber 1 leads there; 0 and 2 both give
        // LongLimit.
        Assert.Equal(expected == "999.9ey" ? BigNumberUtils.GetMaxValue() : expected, row.GetStoreLimit());
        // An ID without a row gives "0", not one of the largest amounts.
        Assert.Equal("0", TablesFixture.Loaded(new InBagItemCfgs()).GetStoreLimit("none"));
    }

    [Fact]
    public void A_card_maps_to_its_first_not_old_officer()
    {
        // The entry "Old:x" marks the officer "Old" as an old one, so the ID is matched without
        // the ":x" part.
        _t.Set(() => GameDataMgr.GameSettings, v => GameDataMgr.GameSettings = v,
            TablesFixture.Loaded(new GameSettings { Datas = new GameSettingsItem { DefaultOldPoliceIDs = { "Old:x" } } }));
        _t.Set(() => GameDataMgr.PoliceCfgs, v => GameDataMgr.PoliceCfgs = v, TablesFixture.Loaded(new PoliceCfgs
        {
            Datas = { new PoliceCfgsItem { ID = "Old", MapCardID = "OldCard" }, new PoliceCfgsItem { ID = "A", MapCardID = "C" }, new PoliceCfgsItem { ID = "B", MapCardID = "C" } },
        }));
        var goods = TablesFixture.Loaded(new InBagItemCfgs());
        Assert.Equal("A", goods.GetPoliceCardMapPoliceID("C"));
        // Asked twice so that a repeated lookup must give the same officer. A and B share card
        // "C", and A's row comes first.
        Assert.Equal("A", goods.GetPoliceCardMapPoliceID("C"));
        // The only officer with this card is an old one, which gives an empty string, not null.
        Assert.Equal("", goods.GetPoliceCardMapPoliceID("OldCard"));
    }

    [Fact]
    public void A_recruit_draw_keeps_to_the_listed_qualities_and_falls_back_to_the_whole_pool()
    {
        _t.Set(() => GameDataMgr.PoliceCfgs, v => GameDataMgr.PoliceCfgs = v, TablesFixture.Loaded(new PoliceCfgs
        {
            Datas = { new PoliceCfgsItem { ID = "blue", QualityID = "Q1" }, new PoliceCfgsItem { ID = "red", QualityID = "Q4" } },
        }));
        var table = TablesFixture.Loaded(new ShopRecruitPoliceCfgs
        {
            Datas =
            {
                new ShopRecruitPoliceCfgsItem { ID = "R1", PolicePool = { new PolicePoolItem { ID = "e1", PoliceID = "blue", Weight = 100 }, new PolicePoolItem { ID = "e2", PoliceID = "red", Weight = 1 } } },
                new ShopRecruitPoliceCfgsItem { ID = "R2", PolicePool = { new PolicePoolItem { ID = "e1", PoliceID = "red" } } },
                new ShopRecruitPoliceCfgsItem { ID = "Empty" },
            },
        });
        // Only "red" has quality Q4, so e2 must win each time despite its weight of 1 against 100.
        // Ten draws make a lucky pass practically impossible if the quality list were ignored.
        for (var i = 0; i < 10; i++) Assert.Equal("e2", table.GetPoolItems("R1", ["Q4"])!.ID);
        // Entry ID "e1" occurs in both R1 and R2; the lookup by entry ID returns the one from the
        // later row.
        Assert.Same(table.GetConfig("R2")!.PolicePool[0], table.GetPoolItem("e1"));
        // No officer has Q9, so the draw uses the whole pool. Null is left for an empty pool or an
        // unknown row, as below.
        Assert.NotNull(table.GetPoolItems("R1", ["Q9"]));
        Assert.Null(table.GetPoolItems("Empty", null));
        Assert.Null(table.GetPoolItems("Nope", null));
    }

    [Fact]
    public void Products_are_chosen_by_shared_bits_of_mode_and_kind()
    {
        var table = TablesFixture.Loaded(new IAPProductCfgs
        {
            Datas =
            {
                new IAPProductCfgsItem { ID = "1", ProductType = "Diamond", ProductTags = { "Main", "DeDrug" } },
                new IAPProductCfgsItem { ID = "2", ProductType = "", ProductTags = { "Main" } },
                new IAPProductCfgsItem { ID = "3", ProductType = "TimeLimit", ProductTags = { "Main", "Nothing" }, BuyLimitType = "Foever" },
            },
        });
        Assert.Equal(["1"], table.GetTargetProductTypeCfgs(EIAPProductTag.DeDrug, EIAPProductType.Diamond).Select(r => r.ID));
        // A row needs a shared bit in both tag and type. Row 2 has the Main tag but an empty type,
        // so it drops out.
        Assert.Equal(["1", "3"], table.GetTargetProductTypeCfgs(EIAPProductTag.Main, EIAPProductType.Diamond | EIAPProductType.TimeLimit).Select(r => r.ID));
        Assert.Empty(table.GetTargetProductTypeCfgs(EIAPProductTag.None, EIAPProductType.Diamond));
        Assert.Equal(EIAPBuyLimitType.Forever, table.GetConfig("3")!.buyLimitType);
        // "Nothing" adds no bit, so the tag equals Main exactly.
        Assert.Equal(EIAPProductTag.Main, table.GetConfig("3")!.productTag);
    }

    [Fact]
    public void A_costume_gives_every_slot_in_order_as_new_pieces()
    {
        var costumes = TablesFixture.Loaded(new CostumeCfgs { Datas = { new CostumeCfgsItem { ID = "c", HeadRes = "head_a", BRHoldRes = "bat" } } });
        _t.Set(() => GameDataMgr.CostumeCfgs, v => GameDataMgr.CostumeCfgs = v, costumes);
        var all = costumes.GetCostumeInfo("c");
        Assert.Equal(17, all.Count);
        // Both sides are sorted, so this shows that slots 0 to 16 occur once each; the two checks
        // below fix which pieces come first and last.
        Assert.Equal(Enumerable.Range(0, 17).Select(i => (ESkinSlotType)i).Order(), all.Select(p => p.m_Type).Order());
        Assert.Equal((ESkinSlotType.Head, "head_a"), (all[0].m_Type, all[0].m_ResName));
        Assert.Equal((ESkinSlotType.BRHold, "bat"), (all[^1].m_Type, all[^1].m_ResName));
        Assert.Equal(13, costumes.GetCostumeInfo_NoHold("c").Count);
        Assert.Empty(costumes.GetCostumeInfo("none"));
        // Changing a returned piece must not reach the table or the next caller's list.
        all[0].m_ResName = "changed";
        Assert.Equal("head_a", costumes.GetCostumeInfo("c")[0].m_ResName);
    }

    [Fact]
    public void Feature_listeners_record_a_feature_once_its_conditions_hold_unless_it_lists_a_cost()
    {
        var record = new SystemUnlockUserData();
        _t.Set(() => GameDataMgr._SystemUnlockUserData, v => GameDataMgr._SystemUnlockUserData = v, record);
        _t.Set(() => GameDataMgr._CityUserData, v => GameDataMgr._CityUserData = v, new CityUserData { PlayerLv = 1 });
        var lv3 = new Condition { Type = "NeedPalyerLv", Value = { "3" } };
        _t.Set(() => GameDataMgr.SystemUnlockCfgs, v => GameDataMgr.SystemUnlockCfgs = v, TablesFixture.Loaded(new SystemUnlockCfgs
        {
            Datas =
            {
                new SystemUnlockCfgsItem { ID = "Sys_Police", Unlock = { lv3 } },
                new SystemUnlockCfgsItem { ID = "Sys_Paid", Unlock = { lv3 }, Consume = { new GoodsItemCfgs { GoodsID = "gem", GoodsAmount = "1" } } },
                new SystemUnlockCfgsItem { ID = "Sys_Later", Unlock = { new Condition { Type = "PleaseWait" } } },
            },
        }));
        var unlocked = new List<string>();
        CallBack<OnCommonStringArgs> listen = a => unlocked.Add(a.msg);
        MEventCentre.AddListener(MEventType.OnSystemUnlockArgs, listen);
        try
        {
            GameDataMgr.SystemUnlockCfgs!.AddUnlockListener();
            // At level 1 the condition for level 3 does not hold, so the event records nothing.
            MEventCentre.Broadcast(MEventType.OnPlayerLvChanged_NoArgs);
            Assert.Empty(record.UnlockSystemIds!);

            GameDataMgr._CityUserData!.PlayerLv = 3;
            MEventCentre.Broadcast(MEventType.OnPlayerLvChanged_NoArgs);
            // The second broadcast at level 3 must neither record nor announce the feature again.
            MEventCentre.Broadcast(MEventType.OnPlayerLvChanged_NoArgs);

            Assert.Equal(["Sys_Police"], record.UnlockSystemIds);
            Assert.Equal(["Sys_Police"], unlocked);
            // Sys_Paid meets its condition and so checks as unlocked, yet its cost kept the
            // listener from recording it above.
            Assert.True(SystemUnlockHelper.CheckIsUnlock("Sys_Paid", false));
            Assert.False(SystemUnlockHelper.CheckIsUnlock("Sys_Later", false));
            Assert.True(SystemUnlockHelper.CheckIsUnlock("Sys_NoRow", false));
            Assert.Contains(_t.Warnings, w => w.Contains("解锁条件配置为空"));
        }
        finally
        {
            // The fixture restores only what was set through it, so the listener and the helper's
            // state are cleared here, even after a failed assertion.
            MEventCentre.RemoveListener(MEventType.OnSystemUnlockArgs, listen);
            SystemUnlockHelper.Clear();
        }
    }
}
