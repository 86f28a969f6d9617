using System.Globalization;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

namespace Bluelight.Game.Ads;

/// <summary>
/// The one way a feature rewards the player for an ad. With the removal of ads bought it rewards at once; otherwise it
/// plays a rewarded video and rewards when the network reports the reward, or says that no ad is available. It counts
/// requests, views and completions, reports the ad, mutes the game while it plays and broadcasts the ad's end (2030).
/// </summary>
public class AdsReward
{
    public double m_CurEcpm;
    public string m_ADSourceName = "";
    /// <summary>When the running ad started, in server seconds; 0 while no ad runs.</summary>
    public long m_StartShowTime;
    public bool isInAd;
    public bool IsInited { get; private set; }
    // How long the last ad ran, kept for its close: the result can come before the close and ends the ad first.
    long m_LastAdSeconds;

    /// <summary>Shows the floating tip of a text ID.</summary>
    public static Action<string> ShowTip { get => s_showTip.Value; set => s_showTip.Value = value; }
    static readonly Seam<Action<string>> s_showTip = new(id => UI.UIMgr.ShowMessageCenter(id, 1));

    public virtual void Init()
    {
        if (IsInited) return;
        IsInited = true;
        AdManager.OnAdClose += OnRewardClosed;
        EventCenter.AddEvent(this, EventCenterName.Ecpm, a => m_CurEcpm = a is double d ? d : m_CurEcpm);
        EventCenter.AddEvent(this, EventCenterName.ADSourceName, a => m_ADSourceName = a as string ?? m_ADSourceName);
    }

    /// <summary>
    /// Rewards the player for an ad: <paramref name="onCompleteReward"/> runs at most once, on the main thread, when
    /// the ad was watched (or at once with the removal of ads bought); never when no ad is ready, the ad failed or the
    /// player closed it early. <paramref name="adsEventName"/> is the reason reported with the ad.
    /// </summary>
    public void Play(Action? onCompleteReward, string adsEventName, string adsEventArgs)
    {
        if (GameDataMgr._AffectUserData?.IsBuyADFree == true)
        {
            OnSendReward(onCompleteReward, adsEventName, adsEventArgs, true);
            OnRewardClosed();
            return;
        }
        var manager = AdManager.Instance;
        if (manager is not null && manager.IsRewardAdOk(ADTYPE.A_Auto))
        {
            AddRewardRequestCount();
            AdsOnStart();
            MStatistics.OnStart_Ad(adsEventName);
            manager.ShowRewardAd(rewarded => OnAdResult(rewarded, onCompleteReward, adsEventName, adsEventArgs), ADTYPE.A_Auto);
            return;
        }
        MStatistics.OnShow_Ad_Notready(adsEventName, EStatisticsADType.激励);
        ShowTip("Msg_Reward_NotFill");
    }

    void OnAdResult(bool rewarded, Action? onCompleteReward, string name, string args)
    {
        StatisticsAdCount();
        AdsOnComplete();
        if (rewarded) OnSendReward(onCompleteReward, name, args, false);
    }

    public void AddRewardRequestCount() => TempUserData.adsRewardRequestCount++;
    public void AddRewardCompleteCount() => TempUserData.adsRewardCompleteCount++;
    public void StatisticsAdCount() => TempUserData.adsViewTotalCount++;

    static long Now => TimeHelper.GetServerTime();

    void AdsOnStart()
    {
        m_StartShowTime = Now;
        MAudioMgr.Instance?.SoundChange(false);
        isInAd = true;
    }

    void AdsOnComplete()
    {
        if (m_StartShowTime == 0) m_StartShowTime = Now;
        var d = Now - m_StartShowTime;
        if (d < 5 || d >= 86402) Log.i("ShowCloseTooShort");
        m_LastAdSeconds = d;
        MAudioMgr.Instance?.SoundChange(true);
        isInAd = false;
        m_StartShowTime = 0;
    }

    void OnSendReward(Action? onCompleteReward, string name, string args, bool isADFree)
    {
        AddRewardCompleteCount();
        OnEventReward(name, args, isADFree);
        onCompleteReward?.Invoke();
    }

    void OnEventReward(string name, string args, bool isADFree)
    {
        AnalyticsGA.OnEventReward(name);
        if (isADFree) return;
        MStatistics.OnShow_Ad(name, args, EStatisticsADType.激励, m_CurEcpm, m_ADSourceName);
        MStatistics.EVENT_NAME_AD_IMPRESSION(EStatisticsADType.激励);
    }

    /// <summary>
    /// The close of an ad (or a failure, or an ad-free grant): broadcasts how long it ran. An ad closed before any
    /// result also ends here, so the sound comes back and the game no longer counts as being in an ad.
    /// </summary>
    public void OnRewardClosed()
    {
        long d;
        if (isInAd && m_StartShowTime != 0)
        {
            d = Math.Max(0, Now - m_StartShowTime);
            MAudioMgr.Instance?.SoundChange(true);
            isInAd = false;
            m_StartShowTime = 0;
        }
        else
        {
            d = Math.Max(0, m_LastAdSeconds);
        }
        m_LastAdSeconds = 0;
        MEventCentre.Broadcast(MEventType.OnADComplete_Args, new OnCommonStringArgs(d.ToString(CultureInfo.InvariantCulture)));
    }
}
