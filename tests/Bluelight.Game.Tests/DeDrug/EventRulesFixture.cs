/*
 * Builds a tiny event world for the rule tests without starting the game. The constructor puts one
 * record and a set of hand-made tables into the static GameDataMgr, so code under test that looks
 * there sees the same objects the test holds. Running() then turns that setup into a live
 * occurrence with its station built, and Held() reads the bag back for checks. Because the state
 * is static, tests must dispose the fixture, and two fixtures alive at once would overwrite each
 * other's tables.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Tests.Player;

namespace Bluelight.Game.Tests.DeDrug;

/// <summary>A small event: a cycle of 100 s preview, 1000 s running, 50 s after-phase and 350 s pause from time 0; one
/// station that collects by itself once an officer of level 1 holds its slot, paying 10 every 10 s.</summary>
sealed class EventRulesFixture : IDisposable
{
    public const string Coin = "DEA_money", Ticket = "DEA_raffleticket", Gem = PlayerFixture.Diamond;
    public readonly PlayerFixture P = new(new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc));
    public readonly DeDrugUserData Record = PlayerFixture.Fresh<DeDrugUserData>();

    /// <summary>
    /// The cycle's origin lies 200 s before the fixture's clock, so a test begins 100 s into the
    /// scheduled running phase, the first 100 s being preview.
    /// </summary>
    public EventRulesFixture(long offlineLimit = 3600)
    {
        P.Goods(
            new InBagItemCfgsItem { ID = Coin, IsBigNumber = 1, ItemType = "Currency", GoodsTag = { "DeDrug" } },
            new InBagItemCfgsItem { ID = Ticket, ItemType = "Prop", GoodsTag = { "RaffleTicket", "DeDrug" } },
            new InBagItemCfgsItem { ID = Gem, ItemType = "Currency" });
        // The same object as Record, so a change made through either is seen by both.
        GameDataMgr._DeDrugUserData = Record;
        // These tables are static too; null clears whatever was loaded before, leaving only the
        // rows set below.
        GameDataMgr.PoliceStationLvArgsCfgs = null;
        GameDataMgr.PlaceSkillCfgs = null;
        GameDataMgr.PoliceTemplateCfgs = null;
        GameDataMgr.PoliceRankCfgs = null;
        GameDataMgr.DeaCitySpecialAwardCfgs = null;
        GameDataMgr.DeDrugNMCfgs = null;
        GameDataMgr.DeDrugSettings = PlayerFixture.Table(new DeDrugSettings { Datas = new DeDrugSettingsItem
        {
            RelativeDate = P.Now - 200, PVWDur = 100, KeepDur = 1000, EndEntryKeepDur = 50, LoopIntv = 350, DefaultMoney = "0",
            OfflineAwardLimit = offlineLimit, DeaDoubleDurLimit = 3600,
        } });
        // Rank 1 is just enough for the station's only slot, which needs level 1.
        GameDataMgr.DeDrugPoliceCfgs = PlayerFixture.Table(new DeDrugPoliceCfgs { Datas = { new DeDrugPoliceCfgsItem { ID = "P1", DefaultRankLv = 1 } } });
        GameDataMgr.PSEquipTemplateCfgs = PlayerFixture.Table(new PSEquipTemplateCfgs { Datas = { new PSEquipTemplateCfgsItem { ID = "T",
            LvCfgs = { new PSEquipLvCfgs { LvStart = 1, LvEnd = 11 } } } } });
        // 10 coins every 10 s make a base income of 1 per second.
        var station = new DeDrugPSCfgsItem { ID = "S1", Order = 1, PoliceStationInsID = "S1_ins", PSEquipTemplateID = "T", AwardRatioA = "10", CollectMoneyIntv = "10", CostRatioA = "1", BuildCost = "0" };
        station.SlotCfgs.Add(new PoliceStationSlotCfgs { FID = "S1", ID = "S1a", NeedPoliceLv = 1, SlotSkillType = "AutoCollectMoney" });
        GameDataMgr.DeDrugPSCfgs = PlayerFixture.Table(new DeDrugPSCfgs { Datas = { station } });
        // One milestone, reached at 10 coins in total and worth 5 gems.
        GameDataMgr.DeDrugMStoneCfgs = PlayerFixture.Table(new DeDrugMStoneCfgs { Datas = {
            new DeDrugMStoneCfgsItem { ID = "M1", Order = 1, ReqCoin = "10", BaseRwd = { new GoodsItemCfgs { GoodsID = Gem, GoodsAmount = "5" } } } } });
    }

    /// <summary>An occurrence running from now with its station built; with <paramref name="auto"/> the officer holds
    /// the automatic slot.</summary>
    public DeDrugUserDataArgs Running(bool auto = true)
    {
        // The order matters: the record must exist before it can be fetched, and S1 must be built
        // before P1 is sent to its slot. The status is set by hand, so no clock check is needed to
        // get it running.
        Record.CreateDeDrugDatas(P.Now);
        var now = Record.GetNowDeDrugUserData()!;
        now.SetStatusWithInProgress();
        now.BuildPS(GameDataMgr.DeDrugPSCfgs!.GetConfig("S1"), true);
        if (auto) now.PoliceWorkOn("P1", "S1", "S1a");
        return now;
    }

    /// <summary>
    /// Compares by value rather than by the text the bag stores.
    /// </summary>
    public static BigNumber Held(string id) => new(Bag.GetGoods(id).Count);

    public void Dispose()
    {
        GameDataMgr._DeDrugUserData = null;
        GameDataMgr.DeDrugSettings = null;
        GameDataMgr.DeDrugPoliceCfgs = null;
        GameDataMgr.DeDrugPSCfgs = null;
        GameDataMgr.PSEquipTemplateCfgs = null;
        GameDataMgr.DeDrugMStoneCfgs = null;
        // The constructor does not set this table; clearing it here drops one that a test
        // installed itself.
        GameDataMgr.DeaLotteryCfgs = null;
        P.Dispose();
    }
}
