using System.Globalization;
using System.Numerics;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Services;
using Bluelight.Game.UI;

namespace Bluelight.Game.Shop;

/// <summary>
/// What every product card of the shop does alike: it reads its catalogue row, its store item and its record, shows
/// the store's price, asks the store to buy, and on success puts the award goods into the bag and flies them home.
/// </summary>
public static class ProductPurchase
{
    static ShopIAPUserData? Records => GameDataMgr._ShopIAPUserData;

    public static IAPProductCfgsItem? Row(string id) => GameDataMgr.IAPProductCfgs?.GetConfig(id);

    /// <summary>The store's item of a product: the same number as the catalogue row's ID.</summary>
    public static IAPItem? Item(string id) =>
        int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? IAPManager.Instance?.GetIAPItemByID(n) : null;

    /// <summary>The store's price in the player's currency; empty while the product cannot be bought.</summary>
    public static string Price(IAPItem? item) => item is null ? "" : IAPManager.Instance?.GetProductPrice(item.ID) ?? "";

    /// <summary>False, with the message that the store is not ready, when the product cannot be bought now.</summary>
    public static bool StoreCanSell(IAPItem? item)
    {
        if (Price(item).Length > 0) return true;
        UIMgr.ShowMessageCenter("Shared_1024");
        return false;
    }

    /// <summary>Asks the store for the product; on success runs <paramref name="grant"/> and counts the purchase.
    /// The product is the one asked for now, whatever the card shows when the store answers.</summary>
    public static void Buy(IAPProductCfgsItem row, IAPItem item, Action grant)
    {
        var id = item.ID;
        var rowID = row.ID;
        IAPHelper.BuyProduct(id, (success, result) =>
        {
            if (success)
            {
                grant();
                Records?.OnBuyAProduct(rowID);
            }
            MStatistics.ReportIAPPay(id, success, success ? "" : result?.errorMsg ?? "");
        });
    }

    /// <summary>Adds the award goods to the bag, summed per goods in order of first appearance, and flies each goods
    /// from <paramref name="from"/> to its counter, which rises as it lands. <paramref name="queued"/> starts the
    /// flights on the next data update; without it they start at once, so a pop opened next covers them.</summary>
    public static void GrantAwards(IEnumerable<GoodsItemCfgs> awards, Vector3 from, int times = 1, bool queued = true)
    {
        var totals = new List<(string id, string amount)>();
        foreach (var entry in awards)
            for (var i = 0; i < times; i++)
            {
                Bag.GetGoods(entry.GoodsID).Add(entry.GoodsAmount);
                var at = totals.FindIndex(t => t.id == entry.GoodsID);
                var sum = Sum(entry.GoodsID, at < 0 ? "0" : totals[at].amount, entry.GoodsAmount);
                if (at < 0) totals.Add((entry.GoodsID, sum));
                else totals[at] = (entry.GoodsID, sum);
            }
        foreach (var (id, amount) in totals) UIFlyFx.FlyHeldFx(id, amount, FlyText(id, amount), from, queued);
    }

    static string Sum(string goodsId, string total, string amount)
    {
        if (Bag.GetGoods(goodsId).IsBigNumber) return (new BigNumber(total) + new BigNumber(amount)).ToString(8);
        static long Whole(string s) => long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        return (Whole(total) + Whole(amount)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A big-number total under a thousand flies as a whole number, a larger one with four figures.</summary>
    public static string FlyText(string goodsId, string amount)
    {
        if (!Bag.GetGoods(goodsId).IsBigNumber) return amount;
        var value = new BigNumber(amount);
        return (value < new BigNumber(1000) ? value.FloorToInt() : value).ToString(4);
    }
}
