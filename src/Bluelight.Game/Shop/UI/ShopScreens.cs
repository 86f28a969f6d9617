using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.UI;

namespace Bluelight.Game.Shop;

/// <summary>Connects the shop's screens to the rest of the game once the UI exists.</summary>
public static class ShopScreens
{
    public static void Install()
    {
        ShopJumps.Register();
        Group_CityResident.OpenTimeLimitGift = (mode, id) => Pop_TimeLimitGift.Open(mode, id);
        Group_CityResident.OpenFirstBuyGift = () => Pop_FirstBuyGift.Open();
        Group_CityResident.GetGiftOffers = GiftOffers;
        ShopIAPObserver.OpenPrivilege = mode => Pop_Privilege.Open(mode);
    }

    /// <summary>What the city's gift buttons offer now: bargains that can be bought, the first-purchase gift until it
    /// is claimed, and the end of the time-limited pack that ends first.</summary>
    public static CityGiftOffers GiftOffers()
    {
        if (GameDataMgr._ShopIAPUserData is not { } records || !SystemUnlockHelper.CheckIsUnlock(SysID.Sys_IAPShop, false)) return default;
        var bargain = records.GetCanShowBargainIAPGiftData(EIAPProductTag.Main).Count > 0;
        var firstBuy = !records.IsClimbFirstBuyGift
            && (GameDataMgr.IAPProductCfgs?.GetTargetProductTypeCfgs(EIAPProductTag.Main, EIAPProductType.FirstBuy) ?? []).Any(r => records.FindData(r.ID) is not null);
        long? end = records.GetCanShowTimeLimitIAPGiftData(EIAPProductTag.Main)
            .Select(r => records.FindData(r.ID)?.EndShowTime).Where(t => t is > 0).Min();
        return new CityGiftOffers(bargain, firstBuy, end);
    }
}
