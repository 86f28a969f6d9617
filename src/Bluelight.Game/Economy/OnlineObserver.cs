using System.Collections;
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Game.Ads;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;

namespace Bluelight.Game.Economy;

/// <summary>
/// The main city's income: one payment per income tick while the game runs, the offline award for the time away,
/// the last-online stamp and the play time, the restart after a long stay in the background, the sign-in prompt,
/// the online-reward clock and the red dot of the problem report.
/// </summary>
public sealed partial class OnlineObserver : BaseObserver
{
    public const string m_LastOnlineTimeTimerKey = "LastOnlineTimeTimerKey";
    const string SecuritySystem = "Sys_Security";

    long _offlineTime;
    BigNumber _offlineRwd = BigNumber.zero;
    long _lastAddRwdTime;
    bool _basePerPlaceRwdIsDirty = true;
    BigNumber _basePerPlaceRwd = BigNumber.zero;
    bool _needShowSignInPop;
    BigNumber _awardInFlight = BigNumber.zero;

    /// <summary>Offline seconds counted by the last calculation, after the cap; 0 when nothing waits.</summary>
    public long m_OfflineTime => _offlineTime;
    /// <summary>The offline award already paid and waiting to be shown.</summary>
    public BigNumber m_OfflineRwd => _offlineRwd;
    /// <summary>Server second of the last income payment; the money button draws its bar from it.</summary>
    public long m_LastAddRwdTime => _lastAddRwdTime;
    public BigNumber BasePerPlaceRwd => _basePerPlaceRwd;
    public bool m_BasePerPlaceRwdIsDirty => _basePerPlaceRwdIsDirty;
    public bool m_NeedShowSignInPop => _needShowSignInPop;

    /// <summary>Offline award paid into the money whose cash has not yet flown to the money counter. The counter
    /// leaves it out, so its number rises as the cash lands rather than before the pop that announces it.</summary>
    public BigNumber m_AwardInFlight => _awardInFlight;

    public string OnlineRwdKey => hashCodeStr + "_OnlineRwd";

    /// <summary>Opens the daily sign-in pop.</summary>
    public static Action OpenSignInPop { get => s_openSignInPop.Value; set => s_openSignInPop.Value = value; }
    static readonly Seam<Action> s_openSignInPop = new(() => Pop_SignIn.Open());

    public override void Launcher()
    {
        MEventCentre.AddListener(this, MEventType.OnComeBackInGame_NoArgs, OnComeBackInGame);
        // The level moves the problem-report dot and the income; one listener does both, as an owner holds one
        // listener per event and argument kind.
        MEventCentre.AddListener(this, MEventType.OnPlayerLvChanged_NoArgs, () => { RefreshBugReportDot(); MarkPlaceRwdChanged(); });
        MEventCentre.AddListener(this, MEventType.OnAwardBugReport_NoArgs, RefreshBugReportDot);
        LauncherPlaceRwd();
        // One listener for both unlocks: an owner holds one listener per event and argument kind.
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnSystemUnlockArgs, e => { OnOnlineRwdUnlock(e); OnSignInUnlock(e); });
        CheckOnlineRwdClock();
        _needShowSignInPop = false;
        MEventCentre.AddListener<OnUIChanged_Args>(this, MEventType.OnUIChangedArgs, OnUIChanged);
        CalculateOfflineAward();
        ReStartRecord();
        RefreshBugReportDot();
    }

    public override void Clear()
    {
        TimerMgr.Instance?.Destroy(m_LastOnlineTimeTimerKey);
        MEventCentre.RemoveListener(this);
        ClearOfflineAward();
        _awardInFlight = BigNumber.zero;
        MarkPlaceRwdChanged();
        _basePerPlaceRwd = BigNumber.zero;
        CoroutineMgr.Instance?.RemoveCoroutine(OnlineRwdKey);
        _needShowSignInPop = false;
    }

    void LauncherPlaceRwd()
    {
        MarkPlaceRwdChanged();
        _basePerPlaceRwd = BigNumber.zero;
        CoroutineMgr.Instance?.AddCoroutine(OnlineRwdKey, IOnlineRwd());
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnPFBuild_Args, _ => MarkPlaceRwdChanged());
        MEventCentre.AddListener<OnCommonDictionaryObjArgs>(this, MEventType.OnPFEquipLvChanged_Args, _ => MarkPlaceRwdChanged());
    }

    static float IncomeInterval => GameDataMgr.GameSettings?.data?.CARwdIntv ?? 0;

    // Pays first, then waits: the first payment lands while the launcher runs, before the offline award.
    IEnumerator IOnlineRwd()
    {
        var interval = IncomeInterval;
        if (interval <= 0)
        {
            Log.w(logTag, "CARwdIntv is not above 0, so the city pays no online income.");
            yield break;
        }
        var wait = new WaitSeconds(interval);
        while (true)
        {
            Bag.Money.Add(CalculatePerPlaceRwd());
            _lastAddRwdTime = TimeHelper.GetServerTime();
            yield return wait;
        }
    }

    // Keeps the moment of leaving: the timer runs only in the foreground, so its last tick is the last second played.
    // The stamp is written once at the start too: a player who leaves before the first tick was still online then.
    void ReStartRecord()
    {
        if (TimerMgr.Instance is not { } timers || timers.IsRunning(m_LastOnlineTimeTimerKey)) return;
        StampLastOnline();
        timers.AddTimerRepeat(m_LastOnlineTimeTimerKey, 1, () =>
        {
            StampLastOnline();
            TempUserData.gameTotalTime += 1;
        });
    }

    static void StampLastOnline()
    {
        TempUserData.lastOnlineTime = TimeHelper.GetServerTime();
        TempUserData.lastOnlineMachine = AwayClock.MachineStamp();
    }

    /// <summary>Back from the background during play: pays the time away, or restarts after a long stay.</summary>
    void OnComeBackInGame()
    {
        if (AdsPlayMgr.Reward.isInAd) return;
        if (!GameProcedureMgr.HasInstance || GameProcedureMgr.Instance.curProcedure is not Procedure_InGame) return;
        var limit = GameDataMgr.GameSettings?.data?.KeepBackGroundRestart ?? 0;
        if (TempUserData.SecondsAway() < limit)
        {
            PayComeBackAward();
            return;
        }
        Log.i(logTag, string.Format(CultureInfo.InvariantCulture, "后台时长超过{0}s,重启", limit));
        TimerMgr.Instance?.Destroy(m_LastOnlineTimeTimerKey);
        GameMgr.ReStart();
    }

    void OnOnlineRwdUnlock(OnCommonStringArgs args)
    {
        if (args.msg == SysID.Sys_OnlineRwd) CheckOnlineRwdClock();
    }

    static void CheckOnlineRwdClock()
    {
        if (SystemUnlockHelper.CheckIsUnlock(SysID.Sys_OnlineRwd, false)) GameDataMgr._CityUserData?.SetOnlineRwdUnlockOnlineTime();
    }

    void RefreshBugReportDot()
    {
        var level = GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1;
        ReddotMgr.Instance.MarkReddot(RedDotTypes.City_BugReport_Item, level > 4 && !TempUserData.isAwardBugReport);
    }
}
