using System.Collections.Concurrent;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>
/// The game's one entry to advertising, for the whole run. It owns the ad controller, turns the networks' notices
/// (which may come on any thread) into callbacks run on the main thread in its frame update, and paces interstitials.
/// </summary>
[MonoSingleton("K_SDK/AdManager")]
public sealed class AdManager : MonoSingleton<AdManager>
{
    // Filled from the ad network's threads and emptied once a frame; a queue that needs no lock keeps the empty
    // frames, nearly all of them, free of one.
    readonly ConcurrentQueue<Action> callbackQueue = new();
    public Action<bool>? OnAdRewarded;
    public Action? OnAdInterstitialClose;
    /// <summary>Called when a rewarded ad closes or fails; set from outside.</summary>
    public static Action? OnRewardClose { get => s_onRewardClose.Value; set => s_onRewardClose.Value = value; }
    static readonly Seam<Action?> s_onRewardClose = new(null);
    /// <summary>Called after every close of a rewarded ad or an interstitial, and after a rewarded failure.</summary>
    public static Action? OnAdClose { get => s_onAdClose.Value; set => s_onAdClose.Value = value; }
    static readonly Seam<Action?> s_onAdClose = new(null);
    public bool IsInit { get; private set; }
    public AdCtr? m_AdCtr;
    public float waitTime = 5;
    public float interstitialAdWaitTime = 180;
    public bool isInterstitialWaitTimeOK;

    /// <summary>The controller, made on first use.</summary>
    public AdCtr AdCtr => m_AdCtr ??= new AdCtr();

    /// <summary>Makes the manager and starts it once; the platform's ad mediation then registers as any network, or,
    /// where there is none (the desktop), the stand-in network.</summary>
    public static void Create()
    {
        var manager = Instance;
        if (manager is null || manager.IsInit) return;
        manager.Init();
        if (!MaxAdSDKRegister.TryRegister(manager.AdCtr)) StandInAdNetwork.Register(manager.AdCtr);
    }

    void Init()
    {
        Log.i("===AdManager init");
        isInterstitialWaitTimeOK = false;
        try { AdRandomCtr.InitRandomConfig(); }
        // Without weights the weighted choice falls back to the first ready network.
        catch (FormatException e) { Log.w("AdManager", "the built-in ad weights do not read: " + e.Message); }
        AdCtr.Init();
        EventCenter.AddEvent(this, EventCenterName.RewardComplete, _ => OnRewardComplete());
        EventCenter.AddEvent(this, EventCenterName.RewardClose, _ => OnAdRewardClose());
        EventCenter.AddEvent(this, EventCenterName.InterstitialClose, _ => OnInterstitialClose());
        EventCenter.AddEvent(this, EventCenterName.RewardFail, _ => RewardFail());
        IsInit = true;
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveEvent(this);
        base.OnDestroy();
    }

    public void RetryInitSdk() => m_AdCtr?.RetryInitSdk();

    public void SetInterstitialAdWaitTime(float t)
    {
        waitTime = interstitialAdWaitTime = t;
        Log.i("==Set InterstitialAd WaitTime:" + t);
    }

    public void ResetInterstitialAdWaitTime() => interstitialAdWaitTime = waitTime;

    public bool IsBannerReady() => m_AdCtr?.IsBannerReady(ADTYPE.A_Auto) ?? false;

    // A player who bought the removal of ads sees no interstitial and no banner again; rewarded ads reward at once.
    static bool IsAdFree => Data.GameDataMgr._AffectUserData?.IsBuyADFree == true;

    public void ShowBannerAd()
    {
        Log.i("====显示 底部横条广告====");
        if (IsAdFree)
        {
            m_AdCtr?.HideBannerAd();
            return;
        }
        m_AdCtr?.ShowBannerAd(ADTYPE.A_Auto);
    }

    public void HideBannerAd()
    {
        Log.i("====隐藏 底部横条广告====");
        m_AdCtr?.HideBannerAd();
    }

    public bool IsCubeReady() => m_AdCtr?.IsCubeReady(ADTYPE.A_Auto) ?? false;

    public void ShowClueAd()
    {
        Log.i("====显示 中间方形广告====");
        m_AdCtr?.ShowClueAd(ADTYPE.A_Auto);
    }

    public void HideClueAd()
    {
        Log.i("====隐藏 中间方形广告====");
        m_AdCtr?.HideClueAd();
    }

    public bool IsInterAdOk(ADTYPE adtype) => m_AdCtr?.IsInterAdReady(adtype) ?? false;

    public bool IsInterAd_WaitTimeOk()
    {
        if (isInterstitialWaitTimeOK) return IsInterAdOk(ADTYPE.A_Auto);
        Log.i("====插页剩余等待时间==== " + interstitialAdWaitTime);
        return false;
    }

    /// <summary>A paced interstitial: only while the gate is open, which it closes whether or not a network plays.</summary>
    public void ShowInterstitialAd_WaitTime(Action? closeCallBack)
    {
        if (!isInterstitialWaitTimeOK)
        {
            Log.i("====插页剩余等待时间====" + interstitialAdWaitTime);
            return;
        }
        isInterstitialWaitTimeOK = false;
        ShowInterstitialAd(closeCallBack, ADTYPE.A_Auto);
    }

    public void ShowInterstitialAd(Action? closeCallBack, ADTYPE adtype)
    {
        if (!IsInit) Log.i("KSDK 还未初始化!");
        if (IsAdFree)
        {
            Log.i("====已去除广告,不播插页====");
            closeCallBack?.Invoke();
            return;
        }
        OnAdInterstitialClose = closeCallBack;
        m_AdCtr?.ShowInterstitialAd(adtype);
    }

    public void ShowInterstitialAd(ADTYPE adtype) => ShowInterstitialAd(null, adtype);

    public bool IsRewardAdOk(ADTYPE adtype) => m_AdCtr?.IsRewardAdReady(adtype) ?? false;

    /// <summary>Plays a rewarded video; <paramref name="action"/> hears true on the reward and false on a failure.</summary>
    public void ShowRewardAd(Action<bool>? action, ADTYPE adtype)
    {
        OnAdRewarded = action;
        if (!IsInit) Log.i("KSDK 还未初始化!");
        m_AdCtr?.ShowRewardAd(adtype);
    }

    public void ShowRewardAdConfig(Action<bool>? action)
    {
        OnAdRewarded = action;
        m_AdCtr?.ShowRewardAdConfig();
    }

    public void ShowRewardAd2() => m_AdCtr?.ShowRewardAd(ADTYPE.A_Auto);
    public void ShowFullScreenVideoAd() => m_AdCtr?.ShowFullScreenVideoAd();
    public bool IsFullScreenVideoAdReady() => m_AdCtr?.IsFullScreenVideoAdReady() ?? false;
    public void ShowExpressFeedAd(ADTYPE adtype) => m_AdCtr?.ShowExpressFeedAd(adtype);
    public void HideExpressFeedAd() => m_AdCtr?.HideExpressFeedAd();
    public bool IsExpressFeedReady(ADTYPE adtype) => m_AdCtr?.IsExpressFeedReady(adtype) ?? false;
    public bool CanShowPause() => true;
    public void ExitGame() => m_AdCtr?.OnExitGame();
    public void LoginAccount() => m_AdCtr?.LoginAccount();

    // Messages a platform plugin addresses to the manager.
    public void NativeRewardComplete(string _)
    {
        OnRewardComplete();
        OnAdRewardClose();
    }

    public void NativeRewardClose(string _) => OnAdRewardClose();
    public void NativeInterstitialClose(string _) => OnInterstitialClose();
    public void AdLog(string text) => Log.i(text);

    // The notices only queue their work: they may arrive on a network's thread, and the game runs on the main one.
    void OnRewardComplete()
    {
        Log.i("====:激励发放奖励回调!");
        Enqueue(() =>
        {
            Log.i("====:激励发放奖励回调! " + (OnAdRewarded is null ? "(无回调函数, True)" : "(有回调调函数, True)"));
            OnAdRewarded?.Invoke(true);
        });
    }

    void OnAdRewardClose()
    {
        Log.i("====:激励广告关闭回调!");
        Enqueue(() =>
        {
            OnRewardClose?.Invoke();
            OnAdClose?.Invoke();
        });
    }

    void RewardFail()
    {
        Log.i("====:激励广告错误!");
        Enqueue(() =>
        {
            OnAdRewarded?.Invoke(false);
            OnRewardClose?.Invoke();
            OnAdClose?.Invoke();
        });
    }

    void OnInterstitialClose()
    {
        Log.i("====:插页广告关闭回调!");
        Enqueue(() =>
        {
            OnAdInterstitialClose?.Invoke();
            OnAdClose?.Invoke();
        });
    }

    /// <summary>Queues an action for the main thread, to run after every callback the networks' notices queued before it.</summary>
    void Enqueue(Action action)
    {
        callbackQueue.Enqueue(action);
    }

    protected override void OnUpdate()
    {
        if (interstitialAdWaitTime > 0 && !isInterstitialWaitTimeOK)
        {
            interstitialAdWaitTime -= World!.Time.DeltaTime;
            if (interstitialAdWaitTime < 0)
            {
                isInterstitialWaitTimeOK = true;
                interstitialAdWaitTime = waitTime;
            }
        }
        DrainQueue();
        m_AdCtr?.Update();
    }

    /// <summary>Runs every queued callback, oldest first; callbacks queued meanwhile run in the same frame.</summary>
    public void DrainQueue()
    {
        while (callbackQueue.TryDequeue(out var next)) next();
    }
}
