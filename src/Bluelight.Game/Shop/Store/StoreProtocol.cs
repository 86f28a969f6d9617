using Bluelight.Game.Services;

namespace Bluelight.Game.Shop.Store;

/// <summary>
/// What the store adapter speaks to: a store that sells the catalogue's products. Every call returns at once; the
/// store works off the main thread and gives its answers to the listener on the main thread.
/// </summary>
public interface IStoreService
{
    /// <summary>Starts the store with the products to sell; the listener hears that it is ready, or why not.</summary>
    void Initialize(IReadOnlyList<StoreProductRequest> products, IStoreListener listener);

    /// <summary>Asks the player to confirm a purchase; the answer is a delivered purchase or a failure.</summary>
    void InitiatePurchase(string productId);

    /// <summary>The game granted the order that it kept open: the store finishes it (a consumable is used up).</summary>
    void ConfirmPendingPurchase(string orderId);

    /// <summary>Delivers again every purchase the player owns or has not been granted; then answers true.</summary>
    void RestoreTransactions(Action<bool> answer);

    /// <summary>The game is closing: the store finishes what it has taken (a paid order is recorded) and answers
    /// nothing more to this game.</summary>
    void Close();
}

/// <summary>The store's answers, each on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IReadOnlyList<StoreProduct> products);
    void OnInitializeFailed(string reason);

    /// <summary>
    /// A purchase the store delivers, new or owned, as the JSON text of a <see cref="StorePurchase"/>. True: the game
    /// is done with it and the store may finish it; false: the store keeps it open until
    /// <see cref="IStoreService.ConfirmPendingPurchase"/>, and delivers it again at the next start.
    /// </summary>
    bool ProcessPurchase(string purchase);

    /// <summary>A purchase that did not happen, with the store's reason ("USER_CANCELED", "BILLING_UNAVAILABLE",
    /// "ITEM_ALREADY_OWNED", "ITEM_UNAVAILABLE").</summary>
    void OnPurchaseFailed(string productId, string reason);
}

/// <summary>A product the game asks the store to sell.</summary>
public sealed record StoreProductRequest(string ProductId, IAPProductType Type);

/// <summary>A product as the store sells it: its price in the player's currency, and a subscription's period.</summary>
public sealed class StoreProduct
{
    public string productId = "";
    public IAPProductType type;
    public string formattedPrice = "";
    public string priceCurrencyCode = "";
    public long priceAmountMicros;
    /// <summary>An ISO 8601 period such as "P1M" for a subscription; empty for other products.</summary>
    public string billingPeriod = "";
    /// <summary>The player owns it now (a non-consumable, or a subscription that has not ended).</summary>
    public bool hasReceipt;

    /// <summary>The price written as the game's language writes money now. The store's own text is written in the
    /// language of its start, which comes before the player's language is set and stays after it is changed; it
    /// stands when the store gave no amount in a currency the game knows.</summary>
    public string PriceIn(System.Globalization.CultureInfo language) =>
        priceAmountMicros > 0 && StorePrices.Knows(priceCurrencyCode) ? StorePrices.Format(priceAmountMicros / 1_000_000m, priceCurrencyCode, language) : formattedPrice;
}

/// <summary>A purchase as the store reports it: times in milliseconds since 1970.</summary>
public sealed class StorePurchase
{
    public string orderId = "";
    public string productId = "";
    public long purchaseTime;
    public string purchaseToken = "";
    /// <summary>When a subscription ends; 0 for other products.</summary>
    public long expiryTime;
}
