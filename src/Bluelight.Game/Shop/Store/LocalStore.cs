using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Services;
using Newtonsoft.Json;

namespace Bluelight.Game.Shop.Store;

/// <summary>Asks the player to confirm one purchase: true for Buy, false for Cancel. Main thread.</summary>
public interface IStoreSheet
{
    void Confirm(StoreProduct product, Action<bool> answer);

    /// <summary>Tells the player one of the store's own notes (cancelled, already owned, pending).</summary>
    void Note(string textId);
}

/// <summary>
/// The test store that the desktop game sells through: it charges no money, and otherwise answers as a store does.
/// It prices the catalogue's products in the player's currency, asks the player on its own sheet, remembers every
/// order in its own file and delivers each purchase until the game says it was granted. Its work runs off the main
/// thread; every answer comes back on the main thread.
/// </summary>
public sealed partial class LocalStore : IStoreService
{
    /// <summary>How the store is set up: from the service settings in the game.</summary>
    public sealed record Options(bool Enabled, string FilePath, int PendingSeconds, string Currency, CultureInfo Language);

    readonly Options _options;
    readonly MainThreadQueue _main;
    readonly EngineLog _log;
    readonly IStoreSheet _sheet;
    readonly IReadOnlyDictionary<string, IAPItem> _catalogue;
    readonly StoreWorker _work;

    // Used only by the worker.
    readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);
    List<StoreOrder> _orders = [];
    IStoreListener? _listener;

    /// <param name="catalogue">The purchase catalogue: what the store sells and at what dollar price.</param>
    public LocalStore(Options options, IAPConfig catalogue, World world, IStoreSheet sheet)
    {
        _options = options;
        _main = world.MainThread;
        _log = world.Log;
        _sheet = sheet;
        _work = new StoreWorker(_log);
        _catalogue = catalogue.iAPConfig.Where(i => i.Product_ID.Length > 0)
            .GroupBy(i => i.Product_ID, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
    }

    /// <summary>The store's work so far, done (for tests and the tools).</summary>
    public Task Idle => _work.Idle;

    // The store's clock: the game's host clock, read on the main thread, so a stepped clock steps the store too.
    static long NowMs() => Core.Sdk.Tools.GetNowTimeStamp() * 1000;

    public void Initialize(IReadOnlyList<StoreProductRequest> products, IStoreListener listener)
    {
        if (!_options.Enabled)
        {
            _log.Info("Test store: switched off in the settings; the store is not ready.");
            _main.Post(() => listener.OnInitializeFailed("BILLING_UNAVAILABLE"));
            return;
        }
        var now = NowMs();
        _work.Run(() =>
        {
            _listener = listener;
            _orders = LocalStoreFile.Read(_options.FilePath, _log);
            foreach (var request in products)
                if (_catalogue.TryGetValue(request.ProductId, out var item)) _products[request.ProductId] = Describe(item, request.Type);
            RefreshReceipts(now);
            var list = _products.Values.ToList();
            _main.Post(() => listener.OnInitialized(list));
            // As a store does at start: what the player owns, and what was paid and never granted, comes again.
            foreach (var order in Owned(now)) Deliver(order);
            foreach (var order in _orders.Where(o => o.state == StoreOrderState.Pending).ToList()) SchedulePending(order, now);
        });
    }

    StoreProduct Describe(IAPItem item, IAPProductType type)
    {
        var amount = StorePrices.Amount(item.Price, _options.Currency);
        return new StoreProduct
        {
            productId = item.Product_ID,
            type = type,
            priceCurrencyCode = _options.Currency,
            priceAmountMicros = (long)(amount * 1_000_000m),
            formattedPrice = StorePrices.Format(amount, _options.Currency, _options.Language),
            billingPeriod = type == IAPProductType.Subscription ? Period(item.SubscriptionTime) : "",
        };
    }

    // A subscription's period from the catalogue's seconds: a month, a week, or whole days.
    static string Period(int seconds) => seconds switch
    {
        2_592_000 => "P1M",
        604_800 => "P1W",
        31_536_000 => "P1Y",
        > 0 => $"P{Math.Max(1, seconds / 86_400)}D",
        _ => "P1M",
    };

    void RefreshReceipts(long now)
    {
        foreach (var product in _products.Values) product.hasReceipt = IsOwned(product.productId, now);
    }

    bool IsOwned(string productId, long now) => _orders.Any(o => o.productId == productId && o.state != StoreOrderState.Pending && o.type switch
    {
        IAPProductType.NonConsumable => true,
        IAPProductType.Subscription => o.expiryTime > now,
        _ => o.state == StoreOrderState.Purchased,
    });

    // What a restore delivers: owned non-consumables, running subscriptions, and consumables paid but not granted.
    List<StoreOrder> Owned(long now) => _orders.Where(o => o.state != StoreOrderState.Pending && o.type switch
    {
        IAPProductType.NonConsumable => true,
        IAPProductType.Subscription => o.expiryTime > now,
        _ => o.state == StoreOrderState.Purchased,
    }).ToList();

    void Save() => LocalStoreFile.Write(_options.FilePath, _orders, _log);

    // Hands one purchase to the game; a purchase it is done with is finished at once.
    void Deliver(StoreOrder order)
    {
        var text = JsonConvert.SerializeObject(new StorePurchase
        {
            orderId = order.orderId, productId = order.productId, purchaseTime = order.purchaseTime,
            purchaseToken = order.purchaseToken, expiryTime = order.expiryTime,
        });
        var listener = _listener;
        var id = order.orderId;
        _main.Post(() =>
        {
            if (listener?.ProcessPurchase(text) == true) _work.Run(() => Finish(id));
        });
    }

    void Finish(string orderId)
    {
        if (_orders.Find(o => o.orderId == orderId) is not { state: StoreOrderState.Purchased } order) return;
        order.state = StoreOrderState.Finished;
        Save();
    }

    public void ConfirmPendingPurchase(string orderId) => _work.Run(() => Finish(orderId));

    public void RestoreTransactions(Action<bool> answer)
    {
        if (!_options.Enabled)
        {
            _main.Post(() => answer(false));
            return;
        }
        var now = NowMs();
        _work.Run(() =>
        {
            foreach (var order in Owned(now)) Deliver(order);
            _main.Post(() => answer(true));
        });
    }
}
