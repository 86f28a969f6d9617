using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Services;

namespace Bluelight.Game.Shop.Store;

/// <summary>
/// The store back end of the purchase manager: turns the catalogue into the store's products, starts the store,
/// starts purchases and restores, and turns the store's answers into results. One per launch.
/// </summary>
public sealed partial class Orrin_IAP : IStoreListener
{
    public static Orrin_IAP Instance => GameWorld.Launch.Own<Orrin_IAP>();

    /// <summary>The key of the time-out routine of purchases and restores; starting it again stops the running one.</summary>
    public const string TimeOutKey = "OrrinPurchaseFailed";
    public const float BuyTimeOutSeconds = 180, RestoreTimeOutSeconds = 60;

    IStoreService? m_Store;
    public IAPConfig? m_IAPConfig;
    /// <summary>The receiver of the result of the buy in progress (the manager's result step); also installed for a restore.</summary>
    public Action<IAPResult>? OnPaySuccess;
    Action<bool>? m_RestoreCall;
    /// <summary>The receiver of purchases delivered outside a buy, installed by the purchase manager.</summary>
    public Action<IAPResult>? OnExtraGameData;
    IAPItem? buyIapitem;
    bool initOk;
    bool haveSubscription;
    readonly List<string> nonConsumableList = [];
    readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);
    IReadOnlyList<StoreProductRequest> _requests = [];
    int retCount = 1;
    bool isSubInfoOk;

    /// <summary>Where the store comes from: the desktop's local store unless a test gives its own.</summary>
    public static Func<IAPConfig, IStoreService> StoreFactory { get => s_factory.Value; set => s_factory.Value = value; }
    static readonly Seam<Func<IAPConfig, IStoreService>> s_factory = new(StoreInstall.MakeLocalStore);

    public bool IsInitialized => initOk;

    /// <summary>Takes the catalogue and starts the store with its products.</summary>
    public void Init(IAPConfig config)
    {
        m_IAPConfig = config;
        var requests = new List<StoreProductRequest>();
        foreach (var item in config.iAPConfig.Where(i => i.Product_ID.Length > 0))
        {
            switch (item.Kind)
            {
                case IAPProductType.NonConsumable:
                    nonConsumableList.Add(item.Product_ID);
                    Log.i("==非消耗项目:" + item.Product_ID);
                    break;
                case IAPProductType.Subscription:
                    haveSubscription = true;
                    Log.i("==订阅项目:" + item.Product_ID);
                    break;
                default:
                    Log.i("==消耗项目:" + item.Product_ID);
                    break;
            }
            requests.Add(new StoreProductRequest(item.Product_ID, item.Kind));
        }
        _requests = requests;
        m_Store = StoreFactory(config);
        m_Store.Initialize(_requests, this);
    }

    public void OnInitialized(IReadOnlyList<StoreProduct> products)
    {
        Log.i("===================OrrinIAP 内购 初始成功==========================");
        _products.Clear();
        foreach (var product in products) _products[product.productId] = product;
        initOk = true;
        IAPManager.Instance?.SetInited(true);
        // The store delivers what the player owns right after it is ready; the subscription records fill from those.
        isSubInfoOk = true;
        EventCenter.SendEvent("IAPInitOk");
    }

    public void OnInitializeFailed(string reason)
    {
        Log.i("=====================OrrinIAP 内购 初始失败=====================" + reason);
        initOk = false;
        IAPManager.Instance?.SetInited(false);
        DelayCallAction.Instance?.DelayStart(retCount, () =>
        {
            retCount++;
            Log.i(string.Format(System.Globalization.CultureInfo.InvariantCulture, "==OrrinIAP Auto  reInit:{0}", retCount));
            m_Store?.Initialize(_requests, this);
        });
    }

    /// <summary>Buys the item; the callback hears one result: the purchase, its failure or the time-out.</summary>
    public void BuyProduct(IAPItem item, Action<IAPResult>? callback)
    {
        if (!initOk || m_Store is null)
        {
            callback?.Invoke(new IAPResult(item.ID, IAPResult.ErrorType.Not_Init));
            Log.i("== OrrinIAP 内购未初始化成功!");
            return;
        }
        StopTimeOut();
        buyIapitem = item;
        OnPaySuccess = callback;
        NativeLoadingDialog.ShowLoading("", AskingNote);
        m_Store.InitiatePurchase(item.Product_ID);
        DelayCallAction.Instance?.AddCoroutine(TimeOutKey, NamedRoutines.After(BuyTimeOutSeconds, () =>
        {
            if (buyIapitem is { } kept) BuyResult(new IAPResult(kept.ID, IAPResult.ErrorType.TimeOut));
            HideDialog();
        }));
    }

    // Said on the progress dialog while the store works: a dialog with only its turning mark reads as a blank box.
    static string AskingNote => LanguageMgr.Instance.GetText("Store_Msg_Asking");

    /// <summary>The game is closing: the store finishes what it took.</summary>
    public void Close() => m_Store?.Close();

    /// <summary>Asks the store to deliver again what the player owns; the callback hears whether it answered.</summary>
    public void RestoreTransaction(Action<bool>? callback)
    {
        if (!initOk || m_Store is null)
        {
            callback?.Invoke(false);
            Log.i("== OrrinIAP 内购未初始化成功!");
            return;
        }
        m_RestoreCall = callback;
        NativeLoadingDialog.ShowLoading("", AskingNote);
        DelayCallAction.Instance?.AddCoroutine(TimeOutKey, NamedRoutines.After(RestoreTimeOutSeconds, () =>
        {
            HideDialog();
            Restored(false);
        }));
        m_Store.RestoreTransactions(ok =>
        {
            StopTimeOut();
            HideDialog();
            Restored(ok);
        });
    }

    void Restored(bool ok)
    {
        var call = m_RestoreCall;
        m_RestoreCall = null;
        call?.Invoke(ok);
    }

    // The result of the buy in progress goes to its receiver once; without one it is dropped.
    void BuyResult(IAPResult result)
    {
        buyIapitem = null;
        if (OnPaySuccess is not { } receiver)
        {
            Log.i("OnPaySuccess is  NULL");
            return;
        }
        OnPaySuccess = null;
        receiver(result);
    }

    static void StopTimeOut() => DelayCallAction.Instance?.RemoveCoroutine(TimeOutKey);

    // At once and once more a moment later, in case a screen showed it again meanwhile.
    static void HideDialog()
    {
        NativeLoadingDialog.HideLoading();
        DelayCallAction.Instance?.DelayStart(0.1f, NativeLoadingDialog.HideLoading);
    }
}
