using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Services;

namespace Bluelight.Game.Shop.Store;

/// <summary>
/// Grants a paid product that the store delivered outside a buy (a pending purchase completed later, one paid while
/// the game was closed, a restore), as the product's card grants it after a buy: its goods (a diamond pack's first
/// purchase multiplied), the removal of ads, or the VIP period that the store reports. A privilege already held is not
/// granted again.
/// </summary>
public static class PurchaseGrant
{
    public const string RemoveAdsID = "3001", VipID = "3002";

    /// <summary>Grants the purchase; false when the game cannot take it here, so its order stays open at the store.</summary>
    public static bool Grant(IAPResult result)
    {
        var id = result.ID.ToString(CultureInfo.InvariantCulture);
        if (GameDataMgr.IAPProductCfgs?.GetConfig(id) is not { } row || GameDataMgr._ShopIAPUserData is not { } record)
        {
            GameWorld.Log.Warn("Store: a delivered purchase of product " + id + " has no product row; nothing is granted.");
            return false;
        }
        if (row.productType == EIAPProductType.Pass) return Pass(id, record);
        var granted = row.productType switch
        {
            EIAPProductType.Privilege when id == RemoveAdsID => RemoveAds(),
            EIAPProductType.Privilege when id == VipID => Vip(result.ID),
            _ => Goods(row, record),
        };
        if (granted) record.OnBuyAProduct(id);
        return true;
    }

    static bool RemoveAds()
    {
        if (GameDataMgr._AffectUserData is not { IsBuyADFree: false } affect) return false;
        affect.SetBuyRemoveAD();
        Ads.AdManager.Instance?.HideBannerAd();
        return true;
    }

    static bool Vip(int catalogueId)
    {
        if (GameDataMgr._AffectUserData is not { } affect || IAPManager.Instance?.GetSubscriptionInfoByID(catalogueId) is not { } info) return false;
        if (info.expireDate <= affect.VipEndDay) return false;
        affect.SetVipStartDay(info.purchaseDate);
        affect.SetVipEndDay(info.expireDate);
        affect.TryAwardVipDiamond();
        return true;
    }

    // The event's pass belongs to the occurrence being played: one that still runs or pays out and has no pass yet
    // takes it. Otherwise the order stays open, so a paid pass is never spent on nothing.
    static bool Pass(string id, ShopIAPUserData record)
    {
        var now = GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();
        if (now is null || now.IsBuyPass() || now.GetCurStatus() is not (EActivityStatus.InProgress or EActivityStatus.End))
        {
            Log.i(string.Format(CultureInfo.InvariantCulture, "未处理的补单类型:{0}", id));
            return false;
        }
        now.OnBuyPass();
        record.OnBuyAProduct(id);
        return true;
    }

    static bool Goods(IAPProductCfgsItem row, ShopIAPUserData record)
    {
        var times = row.productType == EIAPProductType.Diamond && (record.FindData(row.ID)?.BuyCount ?? 0) < 1 ? Math.Max(1, row.FirstBuyDouble) : 1;
        foreach (var goods in row.AwardGoods)
            for (var i = 0; i < times; i++) Bag.GetGoods(goods.GoodsID).Add(goods.GoodsAmount);
        return row.AwardGoods.Count > 0;
    }
}
