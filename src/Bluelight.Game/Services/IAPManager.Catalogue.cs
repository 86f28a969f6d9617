using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Shop.Store;

namespace Bluelight.Game.Services;

// The catalogue and the store's answers about its products.
public sealed partial class IAPManager
{
    public IAPItem? GetIAPItemByID(int id) => IAP_Config?.GetIAPItemByID(id);
    public IAPItem? GetIAPItemByProductID(string productId) => IAP_Config?.GetIAPItemByProductID(productId);
    public IAPItem? GetIAPItemByCnDescribe(string text) => IAP_Config?.GetIAPItemByCnDescribe(text);

    /// <summary>The amount of the last item with the ID; -1, with a warning, when none has it.</summary>
    public int GetBuyNumByID(int id)
    {
        var item = IAP_Config?.iAPConfig.FindLast(i => i.ID == id);
        if (item is not null) return item.BuyNum;
        GameWorld.Log.Warn("==配置表中没有对应的商品ID:" + id);
        return -1;
    }

    /// <summary>The store's price of the product, in the player's currency; empty while the store is not ready or
    /// does not know the product, which the shop takes for a product that cannot be bought now.</summary>
    public string GetProdectPrice(int id)
    {
        if (!m_Inited)
        {
            Log.i("----------------- 内购还未初始化成功 -----------");
            return "";
        }
        if (IAP_Config is null) return "";
        if (GetIAPItemByID(id) is not { } item)
        {
            GameWorld.Log.Error("----------------- 获取商品价格错误!");
            return "";
        }
        return Orrin_IAP.Instance.GetProdectPrice(item.Product_ID);
    }

    /// <summary>The same, spelt correctly.</summary>
    public string GetProductPrice(int id) => GetProdectPrice(id);

    /// <summary>The ISO code of the store's currency for the product; empty while the store is not ready.</summary>
    public string GetPriceCurrencyCode(int id)
    {
        if (!m_Inited) return "";
        if (IAP_Config is null) return "USD";
        if (GetIAPItemByID(id) is not { } item)
        {
            GameWorld.Log.Error("----------------- 获取商品PriceCurrencyCode错误!");
            return "";
        }
        return Orrin_IAP.Instance.getPriceCurrencyCode(item.Product_ID);
    }

    /// <summary>The subscription record of the product: when it was bought and when it ends; none without one.</summary>
    public SubscriptionInfo? GetSubscriptionInfoByID(int id) =>
        IAP_Config is not null && GetIAPItemByID(id) is { } item ? Orrin_IAP.Instance.GetSubscriptionInfoByID(item.Product_ID) : null;

    public bool IsSubscriptionInfoReady() => Orrin_IAP.Instance.IsSubscriptionInfoReady();
}
