/*
 * Keeps one interstitial loaded by answering the SDK's callbacks. Init subscribes the handlers and
 * starts the first load; a failed load, a failed display or a close each lead back to
 * LoadInterstitial, so the cycle runs without outside calls. Init adds handlers and never removes
 * them, so it should run once per SDK.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>The mediation's interstitial unit: kept loaded as the rewarded one, without its stale-load guard.</summary>
public sealed class MaxSdkInterstital(IMaxSdk sdk)
{
    public string adUnitId = "";

    public void Init(string unitId)
    {
        adUnitId = unitId;
        if (adUnitId.Length == 0)
        {
            Log.i("Max 插页广告ID为空跳过加载");
            return;
        }
        var events = sdk.Interstitial;
        events.OnLoaded += (unit, _) => Log.i("==AppLovin  插页广告加载成功:" + unit);
        events.OnLoadFailed += (unit, code) =>
        {
            Log.i(MString.Format("==AppLovin  插页广告加载失败:{0}  errorCode:{1}", unit, code));
            // Waits five seconds so that a lasting failure, such as no network, does not turn into
            // a tight loop; the retries have no limit.
            DelayCallAction.Instance.DelayAction(5, LoadInterstitial);
        };
        events.OnDisplayFailed += (unit, code, _) =>
        {
            Log.i(MString.Format("==AppLovin  插页广告展示失败:{0}  errorCode:{1}", unit, code));
            LoadInterstitial();
        };
        events.OnHidden += (unit, _) =>
        {
            Log.i("==AppLovin 插页广告关闭:" + unit);
            // Listeners get both the interstitial's own close event and the general one.
            EventCenter.SendEvent(EventCenterName.InterstitialClose);
            EventCenter.SendEvent(EventCenterName.AdClose);
            DelayCallAction.Instance.DelayAction(1, LoadInterstitial);
        };
        events.OnRevenuePaid += (unit, info) =>
        {
            Log.i("==AppLovin 插页广告价值回调:" + unit);
            EventCenter.SendEvent(EventCenterName.AppLovinAdRevenue, MaxAdRevenue.Of(info));
        };
        LoadInterstitial();
    }

    public void LoadInterstitial()
    {
        if (adUnitId.Length == 0) Log.i("MaxAd 插页广告ID为空 跳过加载");
        else sdk.LoadInterstitial(adUnitId);
    }

    /// <summary>
    /// An empty ID is never passed to the SDK.
    /// </summary>
    public bool IsReady() => adUnitId.Length > 0 && sdk.IsInterstitialReady(adUnitId);

    public void ShowAd()
    {
        if (IsReady()) sdk.ShowInterstitial(adUnitId);
        else Log.i("==AppLovin  插页广告还未准备好");
    }
}
