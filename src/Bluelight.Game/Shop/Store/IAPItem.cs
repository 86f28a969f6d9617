namespace Bluelight.Game.Services;

/// <summary>The kind of a catalogue product as the store sells it. There is no value 2.</summary>
public enum IAPProductType
{
    NonConsumable = 0,
    Consumable = 1,
    Subscription = 3,
}

/// <summary>The purchase back end the manager uses now.</summary>
public enum IAPTYPE
{
    /// <summary>No catalogue: purchases are off.</summary>
    None = 0,
    /// <summary>A manager that has not initialised.</summary>
    Free = 1,
    /// <summary>The store adapter.</summary>
    OrrinIAP = 2,
    /// <summary>The maker's payment plugin of Chinese editions.</summary>
    KestrelIAP = 3,
    /// <summary>A partner edition's back end, registered from outside.</summary>
    Marrow = 4,
}

/// <summary>One product of the purchase catalogue: the game's number for it and the store's identifier.</summary>
public sealed class IAPItem
{
    public int ID;
    /// <summary>The store's identifier; an empty one keeps the product out of the store.</summary>
    public string Product_ID = "";
    /// <summary>The amount a successful result carries; gift codes name a product by it.</summary>
    public int BuyNum;
    public string Describe = "";
    /// <summary>The catalogue's price in US dollars; the store answers its own price in the player's currency.</summary>
    public string Price = "";
    /// <summary>A value of <see cref="IAPProductType"/>.</summary>
    public int ProductType = (int)IAPProductType.Consumable;
    /// <summary>One subscription period in seconds.</summary>
    public int SubscriptionTime;
    public string CN_Product_ID = "";
    public int CN_Price;
    public int CN_BuyNum;
    public string CN_Describe = "";
    public int CN_FirstBuyGiveNum;

    public IAPProductType Kind => (IAPProductType)ProductType;
}

/// <summary>The purchase catalogue: the ordered products that can be bought with real money. Never changes once loaded.</summary>
public sealed class IAPConfig
{
    public List<IAPItem> iAPConfig = [];

    public IAPItem? GetIAPItemByID(int id) => iAPConfig.Find(i => i.ID == id);
    public IAPItem? GetIAPItemByProductID(string? productId) => iAPConfig.Find(i => string.Equals(i.Product_ID, productId, StringComparison.Ordinal));
    public IAPItem? GetIAPItemByCnDescribe(string? text) => iAPConfig.Find(i => string.Equals(i.CN_Describe, text, StringComparison.Ordinal));
}
