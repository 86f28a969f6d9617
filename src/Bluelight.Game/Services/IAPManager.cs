using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Shop.Store;

namespace Bluelight.Game.Services;

/// <summary>
/// The purchase manager: the one place through which the game buys with real money. It loads the purchase catalogue,
/// starts the store, takes buys and restores by catalogue ID, hands every outcome back as an <see cref="IAPResult"/>
/// and answers the store's prices. Purchases delivered when no buy waits for them go to <see cref="OnExtraGameData"/>,
/// and wait on a stack until it is set. One component for each launch.
/// </summary>
[MonoSingleton("K_SDK/IAPManager")]
public sealed partial class IAPManager : MonoSingleton<IAPManager>
{
    /// <summary>The built-in catalogue of the desktop (phones have one per sales channel).</summary>
    public const string CataloguePath = "KSDK/IAP/IAPConfig";

    /// <summary>The stored purchase settings ("IAPSetting" of the data folder).</summary>
    public Dictionary<string, string> m_IAPSettingDic { get; private set; } = new();
    public Dictionary<string, string> Settings => m_IAPSettingDic;

    /// <summary>The store reported that it is ready.</summary>
    public bool m_Inited { get; private set; }
    /// <summary>The callback of the buy in progress.</summary>
    public Action<bool, IAPResult>? OnPaySuccess { get; private set; }
    /// <summary>The loaded catalogue; none until loaded, and none for good when the build has none.</summary>
    public IAPConfig? IAP_Config { get; private set; }
    IAPTYPE m_IAPtype = IAPTYPE.Free;
    /// <summary>Delivered purchases waiting for <see cref="OnExtraGameData"/>, newest on top.</summary>
    readonly Stack<IAPResult> buyResultStack = new();
    float IWaitCount;
    bool _created;

    /// <summary>The back end in use now.</summary>
    public static IAPTYPE IAPtype => Instance?.m_IAPtype ?? IAPTYPE.Free;

    /// <summary>The partner edition's own purchase back end, once it registered; the desktop registers none.</summary>
    public IIAP? iap { get; private set; }

    public bool IsInit() => m_Inited;

    internal void SetInited(bool inited) => m_Inited = inited;

    /// <summary>Creates the component and initialises it once.</summary>
    public static void Create()
    {
        var manager = Instance;
        if (manager is null || manager._created) return;
        manager._created = true;
        manager.Init();
    }

    /// <summary>Reads the purchase settings and the catalogue, then starts the store.</summary>
    public void Init()
    {
        var text = FileUtil.ReadFile("IAPSetting");
        m_IAPSettingDic = text.Length > 0 ? ReadSettings(text) : new();
        if (IAP_Config is null && !LoadCatalogue()) return;
        StartStore();
    }

    /// <summary>Starts the store again with the loaded catalogue, or initialises from the start without one.</summary>
    public void ReInit()
    {
        if (IAP_Config is null) Init();
        else StartStore();
    }

    static Dictionary<string, string> ReadSettings(string text)
    {
        try { return Newtonsoft.Json.JsonConvert.DeserializeObject<Dictionary<string, string>>(text) ?? new(); }
        catch (Newtonsoft.Json.JsonException e)
        {
            GameWorld.Log.Error("存档损坏！" + e.Message);
            return new();
        }
    }

    bool LoadCatalogue()
    {
        var text = BuiltInResources.LoadText(CataloguePath);
        if (text is null)
        {
            GameWorld.Log.Warn("===========[Resources/KSDK/IAP/" + Tools.GetChannelStr() + "]下没有内购配置文件 [IAPConfig.json] ,跳过内购初始化===================");
            m_IAPtype = IAPTYPE.None;
            return false;
        }
        Log.i("==当前加载的内购配置[" + CataloguePath + "]");
        var config = JsonUtil.FromJson<IAPConfig>(text, "IAPConfig");
        if (config?.iAPConfig is not { Count: > 0 })
        {
            GameWorld.Log.Error("=============[ 内购 ] 配置文件错误!=================");
            return false;
        }
        IAP_Config = config;
        Log.i("==IAPconfig:" + JsonUtil.ToJson(config));
        Log.i("=============[ 内购 ] 配置初始成功=================");
        return true;
    }

    void StartStore()
    {
        var store = Orrin_IAP.Instance;
        store.OnExtraGameData = Delivered;
        store.Init(IAP_Config!);
        m_IAPtype = IAPTYPE.OrrinIAP;
    }

    // The store adapter's receiver of purchases outside a buy.
    void Delivered(IAPResult result)
    {
        if (!result.isSuc)
        {
            GameWorld.Log.Error("OnExtraGameData error:" + result.errorMsg);
            return;
        }
        var fresh = new IAPResult(result.ID) { OrderID = result.OrderID };
        if (OnExtraGameData is not null) ExtraGameData(fresh);
        else buyResultStack.Push(fresh);
    }

    void ExtraGameData(IAPResult result)
    {
        if (OnExtraGameData is { } receiver)
        {
            Log.i(string.Format(System.Globalization.CultureInfo.InvariantCulture, "----补单成功,等待前端处理!----:{0}", result.ID));
            receiver(true, result);
        }
        IsIAPBuy = true;
    }

    /// <summary>Marks a paying player (the preference "IAPBuy"); never cleared.</summary>
    public static bool IsIAPBuy
    {
        get => PlayerPrefs.GetInt("IAPBuy") > 0;
        set
        {
            _ = value;
            Log.i("====付费用户状态保存=======");
            PlayerPrefs.SetInt("IAPBuy", 1);
        }
    }

    /// <summary>The game granted the purchase of <paramref name="result"/>: the store may finish its order.</summary>
    public void ConfirmDelivered(IAPResult result)
    {
        if (m_IAPtype == IAPTYPE.OrrinIAP) Orrin_IAP.Instance.ConfirmPurchase(result);
    }
}
