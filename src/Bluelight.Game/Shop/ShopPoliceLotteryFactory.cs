using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Shop;

/// <summary>
/// The draw of a recruitment offer: pays, then picks officers from the offer's weighted pool. The two basic offers
/// begin with scripted results, and every offer guarantees a top-quality officer after a run of draws without one.
/// All counters live in the shop record; the factory keeps nothing.
/// </summary>
public static class ShopPoliceLotteryFactory
{
    public const string Basic1 = "ShopPoliceRole_1001", Basic2 = "ShopPoliceRole_1002", Specific = "ShopPoliceRole_1003";

    static ShopUserData? Record => GameDataMgr._ShopUserData;

    /// <summary>Pays for all the draws and returns what they drew, in draw order; empty when the payment failed.</summary>
    public static List<PolicePoolItem> DoLottery(DefaultGoods consumeGoods, string cfgId, int count)
    {
        if (!PayHelper.Purchase(consumeGoods)) return [];
        var result = Scripted(cfgId, count);
        var random = count - result.Count;
        if (random >= 1) result.AddRange(GetPoliceLotteryItem(cfgId, random));
        MEventCentre.Broadcast(MEventType.OnRecruitPolice_Args, new OnRecruitPolice_Args(cfgId, result.Count));
        return result;
    }

    // The first draws of the two basic offers follow the lists of the settings, counted over every draw ever made.
    static List<PolicePoolItem> Scripted(string cfgId, int count)
    {
        var settings = GameDataMgr.GameSettings?.data;
        var list = cfgId switch
        {
            Basic1 => settings?.LotteryPolice1Result,
            Basic2 => settings?.LotteryPolice2Result,
            _ => null,
        };
        var result = new List<PolicePoolItem>();
        if (list is null) return result;
        var n = Record?.GetTotalPoliceNum(cfgId) ?? 0;
        for (var i = 0; i < count; i++, n++)
        {
            if (n >= list.Count) continue;
            if (GameDataMgr.ShopRecruitPoliceCfgs?.GetPoolItem(list[n]) is { } entry) result.Add(entry);
            else Log.w(nameof(ShopPoliceLotteryFactory), "The scripted recruit '" + list[n] + "' is in no pool; a random one is drawn instead.");
        }
        return result;
    }

    /// <summary>That many random draws of the offer under its guarantee; no payment and no announcement.</summary>
    public static List<PolicePoolItem> GetPoliceLotteryItem(string cfgId, int count)
    {
        var result = new List<PolicePoolItem>();
        for (var i = 0; i < count; i++)
            if (GetOneItem(cfgId) is { } entry) result.Add(entry);
        return result;
    }

    static PolicePoolItem? GetOneItem(string cfgID)
    {
        var record = Record;
        var row = GameDataMgr.ShopRecruitPoliceCfgs?.GetConfig(cfgID);
        if (record is null || row is null) return null;
        record.AddRecruitCount(cfgID, 1);
        List<string>? filter = null;
        if (row.ContinOutHighest - record.GetRecruitCount(cfgID) <= 0)
        {
            filter = [.. row.QualityID];
            record.ResetRecruitCount(cfgID);
        }
        var entry = GameDataMgr.ShopRecruitPoliceCfgs!.GetPoolItems(cfgID, filter);
        if (entry is not null && row.QualityID.Contains(GameDataMgr.PoliceCfgs?.GetPoliceQualityID(entry.PoliceID) ?? "")) record.ResetRecruitCount(cfgID);
        return entry;
    }

    /// <summary>
    /// Gives the player a drawn officer: the officer itself when new, else one of the officer's cards. True when
    /// the officer was new, so a second copy in the same draw already counts as owned.
    /// </summary>
    public static bool Grant(PolicePoolItem entry)
    {
        var police = GameDataMgr._PoliceUserData;
        if (police is null) return false;
        if (police.IsPoliceHave(entry.PoliceID))
        {
            if (GameDataMgr.PoliceCfgs?.GetConfig(entry.PoliceID) is { } row) GameDataMgr._InBagItemUserData?.AddItemAmount(row.MapCardID, "1");
            return false;
        }
        police.AddANewPolice(entry.PoliceID);
        return true;
    }

    /// <summary>The goods and price of one draw: the first goods, or the second when the bag cannot pay the first.</summary>
    public static DefaultGoods OneDrawGoods(ShopRecruitPoliceCfgsItem row)
    {
        var bag = GameDataMgr._InBagItemUserData;
        if (!string.IsNullOrEmpty(row.UseGoodsID2) && bag?.CheckConsume(row.UseGoodsID, row.UsePrice) != true)
            return new DefaultGoods(row.UseGoodsID2, row.UsePrice2);
        return new DefaultGoods(row.UseGoodsID, row.UsePrice);
    }
}
