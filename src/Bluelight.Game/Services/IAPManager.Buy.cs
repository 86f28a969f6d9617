using System.Collections;
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Shop.Store;

namespace Bluelight.Game.Services;

// Buying, restoring, and the purchases delivered outside a buy.
public sealed partial class IAPManager
{
    /// <summary>
    /// Buys the catalogue product <paramref name="id"/>; the callback hears (success, result) once. Before the store is
    /// ready it hears <see cref="IAPResult.ErrorType.Not_Init"/> at once; a product the catalogue lacks is not bought
    /// and the callback is not called.
    /// </summary>
    public void BuyProduct(int id, Action<bool, IAPResult>? callback)
    {
        if (!m_Inited)
        {
            Log.i("----------------- 内购还未初始化成功 -----------");
            callback?.Invoke(false, new IAPResult(id, IAPResult.ErrorType.Not_Init));
            return;
        }
        OnPaySuccess = callback;
        if (GetIAPItemByID(id) is not { } item) return;
        if (iap is { } partner)
        {
            var expected = item.ID.ToString(CultureInfo.InvariantCulture);
            partner.BuyProduct(item, (success, answeredId) =>
            {
                if (answeredId != expected)
                {
                    Log.i("===购买的ID和返回的ID不同,不做处理");
                    return;
                }
                Log.i("===IAPRegister BuyResult");
                BuyResult(success ? new IAPResult(item.ID) : new IAPResult(item.ID, IAPResult.ErrorType.Other));
            });
            return;
        }
        Orrin_IAP.Instance.BuyProduct(item, BuyResult);
    }

    // Each buy is answered once; a result with no buy waiting is a delivered purchase.
    void BuyResult(IAPResult result)
    {
        if (result.isSuc) IsIAPBuy = true;
        if (OnPaySuccess is { } callback)
        {
            Log.i(string.Format(CultureInfo.InvariantCulture, "== IAPManager BuyResult productId {0}", result.ID));
            OnPaySuccess = null;
            callback(result.isSuc, result);
            return;
        }
        Log.i("== IAPManager OnPaySuccess is  NULL");
        if (OnExtraGameData is { } receiver) receiver(result.isSuc, result);
        else buyResultStack.Push(result);
    }

    /// <summary>Asks the store to deliver the owned purchases again; they pass the result step as deliveries. The
    /// callback (may be none) hears whether the store answered.</summary>
    public void RestoreTransaction(Action<bool>? callback)
    {
        if (iap is { } partner)
        {
            partner.RestoreTransaction(callback);
            return;
        }
        var store = Orrin_IAP.Instance;
        store.OnPaySuccess = BuyResult;
        store.RestoreTransaction(ok => callback?.Invoke(ok));
    }

    /// <summary>Makes <paramref name="adapter"/> the back end, with a receiver of the purchases it delivers.</summary>
    public void RegisterIAP(IAPTYPE type, IIAP adapter)
    {
        m_IAPtype = type;
        iap = adapter;
        adapter.Init(IAP_Config);
        adapter.SetExtraGameData((_, text) =>
        {
            Log.i("==补单来了-------ID:" + text);
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                Log.i("==补单 ID解析错误-------ID:" + text);
                return;
            }
            var result = new IAPResult(id);
            if (OnExtraGameData is not null)
            {
                Log.i("==补单--处理补单中-------");
                ExtraGameData(result);
            }
            else
            {
                Log.i("==补单--等待处理补单中-------");
                buyResultStack.Push(result);
            }
        });
    }

    /// <summary>The partner edition's registration, for the back end it names itself.</summary>
    public void RegisterIAP(IIAP adapter) => RegisterIAP(IAPTYPE.Marrow, adapter);

    protected override void OnStart() => StartRoutine(WaitingResults());

    // Delivered purchases go to the receiver one per tenth of a second, newest first, once the store is ready and a
    // receiver is set; without one a reminder is logged every 30 seconds.
    IEnumerator WaitingResults()
    {
        while (true)
        {
            yield return new WaitSeconds(0.1f);
            if (!m_Inited || buyResultStack.Count == 0) continue;
            if (OnExtraGameData is not null)
            {
                ExtraGameData(buyResultStack.Pop());
                continue;
            }
            IWaitCount += 0.1f;
            if (IWaitCount < 30) continue;
            IWaitCount = 0;
            Log.i("------你还没设置 补单回调函数--OnExtraGameData-------");
        }
    }

    /// <summary>The number of delivered purchases waiting for a receiver.</summary>
    public int WaitingCount => buyResultStack.Count;

    /// <summary>
    /// Trades a gift code for a gift; the callback hears it, or null when the code is not valid. The partner
    /// edition asks its registered back end (nothing happens while none is registered); every other build asks the game's
    /// own gift-code service.
    /// </summary>
    public void GiftExchange(string? code, Action<GiftInfo?> callback)
    {
        if (Core.Sdk.Platform.IsMarrow)
        {
            iap?.GiftExchange(code ?? "", callback);
            return;
        }
        GiftCodeService.Exchange(code, callback);
    }

    // The receiver belongs to the launch that registered it: the next launch registers its own, which the old one's
    // would otherwise refuse (and a restored purchase would go to the launch that ended).
    static readonly Seam<Action<bool, IAPResult?>?> s_onExtraGameData = new(null);

    /// <summary>The receiver of purchases delivered outside a purchase (restored or late); the first one registered stays.</summary>
    public static Action<bool, IAPResult?>? OnExtraGameData
    {
        get => s_onExtraGameData.Value;
        set
        {
            if (s_onExtraGameData.Value is not null)
            {
                Log.i("已经设置过 OnExtraGameData");
                return;
            }
            s_onExtraGameData.Value = value;
        }
    }
}
