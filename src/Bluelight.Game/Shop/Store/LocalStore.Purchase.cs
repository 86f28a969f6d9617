using Bluelight.Game.Services;

namespace Bluelight.Game.Shop.Store;

// A purchase: the store checks it can sell, the player confirms on the sheet, the store takes the order and, at once
// or once it stops pending, delivers it.
public sealed partial class LocalStore
{
    public const string Canceled = "USER_CANCELED", Unavailable = "BILLING_UNAVAILABLE", AlreadyOwned = "ITEM_ALREADY_OWNED", UnknownItem = "ITEM_UNAVAILABLE";

    public void InitiatePurchase(string productId)
    {
        if (!_options.Enabled)
        {
            _main.Post(() => _listener?.OnPurchaseFailed(productId, Unavailable));
            return;
        }
        var now = NowMs();
        _work.Run(() =>
        {
            var listener = _listener;
            if (!_products.TryGetValue(productId, out var product))
                _main.Post(() => listener?.OnPurchaseFailed(productId, UnknownItem));
            else if (IsOwned(productId, now) || _orders.Any(o => o.productId == productId && o.state == StoreOrderState.Pending))
                _main.Post(() =>
                {
                    _sheet.Note("Store_Msg_Owned");
                    listener?.OnPurchaseFailed(productId, AlreadyOwned);
                });
            else
                _main.Post(() => _sheet.Confirm(product, buy => Answer(product, buy, NowMs())));
        });
    }

    void Answer(StoreProduct product, bool buy, long now)
    {
        if (!buy)
        {
            _sheet.Note("Store_Msg_Canceled");
            _main.Post(() => _listener?.OnPurchaseFailed(product.productId, Canceled));
            return;
        }
        var pending = _options.PendingSeconds > 0;
        if (pending) _sheet.Note("Store_Msg_Pending");
        _work.Run(() =>
        {
            var order = new StoreOrder
            {
                orderId = "TEST." + Guid.NewGuid().ToString("N")[..20].ToUpperInvariant(),
                productId = product.productId,
                type = product.type,
                state = pending ? StoreOrderState.Pending : StoreOrderState.Purchased,
                purchaseTime = now,
                expiryTime = product.type == IAPProductType.Subscription ? End(now, product.billingPeriod) : 0,
                purchaseToken = Guid.NewGuid().ToString("N"),
            };
            _orders.Add(order);
            Save();
            if (pending) SchedulePending(order, now);
            else Deliver(order);
        });
    }

    // A pending order completes once its time has passed, counted on the game's clock from when it was confirmed;
    // one that was due while the game was closed completes at the next start.
    void SchedulePending(StoreOrder order, long now)
    {
        var left = Math.Max(0, order.purchaseTime + _options.PendingSeconds * 1000L - now) / 1000f;
        var id = order.orderId;
        _main.Post(() => _main.PostAt(Core.GameWorld.ScaledTime + left, _ => _work.Run(() => Complete(id)), null));
    }

    void Complete(string orderId)
    {
        if (_orders.Find(o => o.orderId == orderId) is not { state: StoreOrderState.Pending } order) return;
        order.state = StoreOrderState.Purchased;
        Save();
        Deliver(order);
    }

    // The end of a subscription period that starts at the purchase.
    static long End(long startMs, string period)
    {
        var start = DateTimeOffset.FromUnixTimeMilliseconds(startMs);
        var end = period switch
        {
            "P1W" => start.AddDays(7),
            "P1M" => start.AddMonths(1),
            "P1Y" => start.AddYears(1),
            _ when period.StartsWith('P') && period.EndsWith('D') && int.TryParse(period[1..^1], out var days) => start.AddDays(days),
            _ => start.AddMonths(1),
        };
        return end.ToUnixTimeMilliseconds();
    }
}
