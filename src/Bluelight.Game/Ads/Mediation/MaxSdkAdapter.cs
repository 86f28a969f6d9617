/*
 * Starts the mediation SDK and routes the ad calls to one rewarded and one interstitial unit.
 * Create makes the adapter and runs Init, which reads the settings and starts the SDK; the units
 * come into being only when the SDK reports back through OnInitCallBack. Until then, or if the
 * settings are missing, both unit fields are null, so readiness is false and show calls do
 * nothing.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>
/// The ad back-end on top of the mediation SDK: it starts the SDK from its settings and serves rewarded ads and
/// interstitials through one unit each; every other kind of ad is not offered. The network asked for is ignored: the
/// mediation chooses.
/// </summary>
public sealed class MaxSdkAdapter : IAdInterface
{
    sealed class Holder { public MaxSdkAdapter? Adapter; }
    static Holder Running => GameWorld.Launch.Own<Holder>();

    /// <summary>The one adapter of the launch, made and started by <see cref="Create"/>.</summary>
    public static MaxSdkAdapter? Adapter { get => Running.Adapter; private set => Running.Adapter = value; }

    readonly IMaxSdk _sdk;
    public MaxSdkAsset? maxSdkAsset;
    public MaxSdkReward? _reward;
    public MaxSdkInterstital? _interstital;

    MaxSdkAdapter(IMaxSdk sdk) => _sdk = sdk;

    public static MaxSdkAdapter Create(IMaxSdk sdk)
    {
        // A second call returns the adapter already made and ignores the SDK passed in, so the SDK
        // is started and its callback subscribed no more than once through here.
        if (Adapter is { } made) return made;
        Adapter = new MaxSdkAdapter(sdk);
        Adapter.Init();
        return Adapter;
    }

    public void Init()
    {
        // A missing settings text gives null rather than an exception; both early returns below
        // leave the SDK unstarted.
        maxSdkAsset = BuiltInResources.LoadText("MaxSdkAsset") is { } text ? JsonUtil.FromJson<MaxSdkAsset>(text, "MaxSdkAsset") : null;
        if (maxSdkAsset is null)
        {
            Log.e("MaxSdkAsset is NULL  无法加载广告");
            return;
        }
        if (maxSdkAsset.sdkKey.Length == 0)
        {
            Log.w("==MaxSdkKey is NULL ");
            return;
        }
        // Subscribed before InitializeSdk, so that even an answer given during that call is heard;
        // without the callback no unit would be created.
        _sdk.OnSdkInitialized += OnInitCallBack;
        _sdk.SetSdkKey(maxSdkAsset.sdkKey);
        _sdk.InitializeSdk();
        _sdk.SetMuted(false);
    }

    void OnInitCallBack(ConsentDialogState state)
    {
        switch (state)
        {
            case ConsentDialogState.Applies:
                Log.i("AppLovin  OnInitCallBack Show user consent dialog");
                StartUnits();
                _sdk.SetHasUserConsent(true);
                break;
            case ConsentDialogState.DoesNotApply:
                Log.i("AppLovin  OnInitCallBack No need to show consent dialog, proceed with initialization");
                StartUnits();
                break;
            default:
                Log.i("AppLovin  OnInitCallBack\n Consent dialog state is unknown. Proceed with initialization, but check if the consent\n dialog should be shown on the next application initialization");
                StartUnits();
                break;
        }
    }

    /// <summary>
    /// Reached only through OnInitCallBack, which Init subscribes after the settings have passed
    /// its checks; that is why maxSdkAsset cannot be null here. Each call builds new units, whose
    /// Init adds handlers to the SDK's shared events.
    /// </summary>
    void StartUnits()
    {
        _reward = new MaxSdkReward(_sdk);
        _reward.Init(maxSdkAsset!.Rewarded_UnitID);
        _interstital = new MaxSdkInterstital(_sdk);
        _interstital.Init(maxSdkAsset.Inter_UnitID);
    }

    public void SetAdvertiserTrackingEnabled(bool status) { }

    public void RetryInitSdk() { }
    public bool IsBannerReady(ADTYPE adtype) => false;
    public void ShowBannerAd(ADTYPE adtype) { }
    public void HideBannerAd() { }
    public bool IsCubeReady(ADTYPE adtype) => false;
    public void ShowClueAd(ADTYPE adtype) { }
    public void HideClueAd() { }
    public bool IsInterAdReady(ADTYPE adtype) => _interstital?.IsReady() ?? false;
    public bool IsInterAd_WaitTimeReady(ADTYPE adtype) => false;
    public void ShowInterstitialAd_WaitTime(ADTYPE adtype) => _interstital?.ShowAd();
    public void ShowInterstitialAd(ADTYPE adtype) => _interstital?.ShowAd();
    public bool IsRewardAdReady(ADTYPE adtype) => _reward?.IsReady() ?? false;

    /// <summary>
    /// The query is more than a test: if the SDK has never answered and the last load is, say, 21
    /// seconds old, IsReady starts a new load and returns false, so nothing is shown this time.
    /// </summary>
    public void ShowRewardAd(ADTYPE adtype)
    {
        if (_reward is { } reward && reward.IsReady()) reward.ShowAd();
    }

    public void ShowRewardAdConfig() => ShowRewardAd(ADTYPE.A_Auto);
    public void ShowRewardAd2() => ShowRewardAd(ADTYPE.A_Auto);
    public bool IsFullScreenVideoAdReady() => false;
    public void ShowFullScreenVideoAd() => _interstital?.ShowAd();
    public void ShowExpressFeedAd(ADTYPE adtype) { }
    public void HideExpressFeedAd() { }
    public bool IsExpressFeedReady(ADTYPE adtype) => false;
    public void OnExitGame() { }
}
