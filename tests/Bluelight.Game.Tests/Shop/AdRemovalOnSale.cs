using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Player;

namespace Bluelight.Game.Tests.Shop;

/// <summary>Puts the removal of ads on sale in a test's records: its catalogue row, and its record unlocked.</summary>
static class AdRemovalOnSale
{
    public static void Put()
    {
        var removal = new IAPProductCfgsItem { ID = ShopIAPObserver.PrivilegeProductID, ProductType = "Privilege", BuyLimitType = "Foever", BuyLimit = 1 };
        removal.ProductTags.Add("Main");
        var table = new IAPProductCfgs();
        table.Datas.Add(removal);
        table.Init("");
        GameDataMgr.IAPProductCfgs = table;
        GameDataMgr._ShopIAPUserData ??= BaseUserData.New<ShopIAPUserData>();
        GameDataMgr._ShopIAPUserData.UnlockAProduct(removal.ID);
    }
}
