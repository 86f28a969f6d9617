using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Services;
using Newtonsoft.Json;

namespace Bluelight.Game.Shop.Store;

// The store's purchase answers: each delivered purchase becomes one success result, handed on once; the store keeps
// the order open until the game granted it.
public sealed partial class Orrin_IAP
{
    // Orders handed on this launch and not yet granted: a second delivery of one of them is not handed on again.
    readonly HashSet<string> _handedOn = new(StringComparer.Ordinal);
    readonly Dictionary<string, SubscriptionInfo> _subscriptionManagers = new(StringComparer.Ordinal);

    public bool ProcessPurchase(string purchase)
    {
        if (Read(purchase) is not { } args)
        {
            // Nothing is granted and the order stays open, so the store delivers it again.
            GameWorld.Log.Warn("Store: a purchase answer cannot be read and is left open: " + Shorten(purchase));
            return false;
        }
        Log.i("========OrrinIAP ProcessPurchase========:" + args.productId);
        var item = m_IAPConfig?.GetIAPItemByProductID(args.productId);
        var keepOpen = false;
        if (item is not null)
        {
            if (item.Kind == IAPProductType.Subscription && haveSubscription) Subscribe(args);
            keepOpen = HandOn(item, args);
        }
        Log.i("========OrrinIAP 内购成功========:" + args.productId);
        NativeLoadingDialog.HideLoading();
        StopTimeOut();
        return !keepOpen;
    }

    // True while the order waits for the game to grant it.
    bool HandOn(IAPItem item, StorePurchase args)
    {
        if (_handedOn.Contains(args.orderId)) return true;
        // A consumable granted before, delivered again: finished at the store, granted no second time.
        if (item.Kind == IAPProductType.Consumable && PurchaseLedger.IsGranted(args.orderId))
        {
            Log.i("Store: order " + args.orderId + " was granted before; it is finished without a second grant.");
            return false;
        }
        var result = new IAPResult(item.ID) { OrderID = args.orderId };
        // Noted before it is handed on: a receiver may grant it, and confirm it, before the hand-over returns.
        _handedOn.Add(args.orderId);
        if (OnPaySuccess is not null) BuyResult(result);
        else if (OnExtraGameData is { } extra) extra(result);
        else _handedOn.Remove(args.orderId); // nobody to take it: it stays open and comes again at the next start
        return true;
    }

    /// <summary>The game granted the purchase of the result: a consumable is noted as granted, then the store
    /// finishes the order.</summary>
    public void ConfirmPurchase(IAPResult result)
    {
        if (result.OrderID is not { Length: > 0 } order) return;
        if (result.iapItem?.Kind == IAPProductType.Consumable) PurchaseLedger.MarkGranted(order);
        _handedOn.Remove(order);
        m_Store?.ConfirmPendingPurchase(order);
    }

    public void OnPurchaseFailed(string productId, string reason)
    {
        Log.i(productId + "===内购失败=======" + reason);
        if (m_IAPConfig?.GetIAPItemByProductID(productId) is { } item)
        {
            Log.i("========OrrinIAP 内购失败========:" + item.ID);
            BuyResult(new IAPResult(item.ID, reason));
            StopTimeOut();
        }
        else Log.i("========OrrinIAP 内购失败========:" + productId);
        HideDialog();
    }

    static StorePurchase? Read(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<StorePurchase>(text) is { orderId.Length: > 0, productId.Length: > 0 } args ? args : null;
        }
        catch (JsonException) { return null; }
    }

    static string Shorten(string text) => text.Length <= 120 ? text : text[..120] + "...";

    void Subscribe(StorePurchase args)
    {
        _subscriptionManagers[args.productId] = new SubscriptionInfo
        {
            productId = args.productId,
            purchaseDate = args.purchaseTime / 1000,
            expireDate = args.expiryTime / 1000,
            is_auto_renewing = true,
        };
        isSubInfoOk = true;
    }

    public bool IsSubscriptionInfoReady() => isSubInfoOk;

    public SubscriptionInfo? GetSubscriptionInfoByID(string productId)
    {
        if (!initOk)
        {
            Log.i("== OrrinIAP 内购未初始化成功!");
            return null;
        }
        return _subscriptionManagers.GetValueOrDefault(productId);
    }

    public string GetProdectPrice(string productId)
    {
        if (!initOk)
        {
            Log.i("== OrrinIAP 内购未初始化成功! 不能取到商店价格");
            return "";
        }
        return _products.GetValueOrDefault(productId)?.PriceIn(Data.LanguageMgr.Instance.Culture) ?? "";
    }

    public string getPriceCurrencyCode(string productId)
    {
        if (!initOk)
        {
            Log.i("== OrrinIAP 内购未初始化成功! 不能取到PriceCurrencyCode");
            return "";
        }
        return _products.GetValueOrDefault(productId)?.priceCurrencyCode ?? "";
    }
}
