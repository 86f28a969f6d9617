using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;

namespace Bluelight.Game.Ads;

/// <summary>
/// The mediation's rewarded unit: it keeps an ad loaded, loading again a second after each close and five seconds
/// after a failed load, and tells the ad manager of rewards, closes and revenue.
/// </summary>
public sealed class MaxSdkReward(IMaxSdk sdk)
{
    /// <summary>Seconds a load may go unanswered before a readiness query asks again.</summary>
    public const long StaleLoadSeconds = 20;

    public string adUnitId = "";
    /// <summary>Set by every answer of the SDK about rewarded ads; never cleared.</summary>
    public bool isLoadCall;
    public long loadTime;

    public void Init(string unitId)
    {
        adUnitId = unitId;
        if (adUnitId.Length == 0)
        {
            Log.i("AppLovin 激励广告ID为空跳过加载");
            return;
        }
        var events = sdk.Rewarded;
        events.OnLoaded += (unit, _) => Answered(() => Log.i("==AppLovin 激励广告加载成功:" + unit));
        events.OnLoadFailed += (unit, code) => Answered(() =>
        {
            Log.i(MString.Format("==AppLovin  激励广告加载失败:{0}  errorCode:{1}", unit, code));
            DelayCallAction.Instance.DelayAction(5, LoadReward);
        });
        events.OnDisplayFailed += (unit, code, _) => Answered(() =>
        {
            Log.i(MString.Format("==AppLovin 激励广告展示失败:{0}  errorCode:{1}", unit, code));
            LoadReward();
        });
        events.OnDisplayed += (_, _) => Answered(() => Log.i("==AppLovin OnRewardedAdDisplayed"));
        events.OnClicked += (_, _) => Answered(() => Log.i("==AppLovin OnRewardedAdClicked"));
        events.OnHidden += (_, _) => Answered(() =>
        {
            Log.i("==AppLovin 奖励广告关闭");
            EventCenter.SendEvent(EventCenterName.RewardClose);
            DelayCallAction.Instance.DelayAction(1, LoadReward);
        });
        events.OnReceivedReward += (unit, _) => Answered(() =>
        {
            Log.i("==AppLovin  激励广告发放奖励:" + unit);
            EventCenter.SendEvent(EventCenterName.RewardComplete);
        });
        events.OnRevenuePaid += (unit, info) => Answered(() =>
        {
            Log.i("==AppLovin 激励广告价值回调:" + unit);
            var revenue = MaxAdRevenue.Of(info);
            EventCenter.SendEvent(EventCenterName.ADSourceName, info.NetworkName);
            EventCenter.SendEvent(EventCenterName.Ecpm, revenue.ecpm);
            EventCenter.SendEvent(EventCenterName.AppLovinAdRevenue, revenue);
        });
        LoadReward();
    }

    void Answered(Action then)
    {
        isLoadCall = true;
        then();
    }

    public void LoadReward()
    {
        if (adUnitId.Length == 0)
        {
            Log.i("==AppLovin 激励广告ID为空 跳过加载");
            return;
        }
        loadTime = Tools.GetServerTime();
        Log.i("==AppLovin 激励广告开始加载:" + adUnitId);
        sdk.LoadRewardedAd(adUnitId);
    }

    /// <summary>Whether an ad can be shown; a load the SDK never answered is asked again after twenty seconds.</summary>
    public bool IsReady()
    {
        if (adUnitId.Length == 0) return false;
        if (!isLoadCall && Tools.GetServerTime() - loadTime > StaleLoadSeconds)
        {
            LoadReward();
            return false;
        }
        return sdk.IsRewardedAdReady(adUnitId);
    }

    public void ShowAd()
    {
        if (IsReady()) sdk.ShowRewardedAd(adUnitId);
        else Log.i("==AppLovin  激励广告还未准备好");
    }
}
