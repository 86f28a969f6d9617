using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Guide;
using Bluelight.Game.Player;
using Bluelight.Game.UI;

namespace Bluelight.Game.Economy;

// The income formula, the offline award and the pops that follow the entry into play.
public sealed partial class OnlineObserver
{
    /// <summary>The base income per tick: every patrol force's plus the player level's, without bonuses; cached
    /// until a level, a force or its equipment changes.</summary>
    public BigNumber CalculateBasePerPlaceRwd()
    {
        if (!_basePerPlaceRwdIsDirty) return _basePerPlaceRwd;
        _basePerPlaceRwdIsDirty = false;
        var level = GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1;
        var fromLevel = GameDataMgr.PlayerLvCfgs?.GetPlaceRwd(level) ?? BigNumber.zero;
        var fromForces = GameDataMgr._PFUserData?.GetPFTotalPlaceRwd() ?? BigNumber.zero;
        return _basePerPlaceRwd = BigNumber.zero + fromForces + fromLevel;
    }

    /// <summary>The factor the city's security rating puts on its income: 1 until the rating is unlocked.</summary>
    public float CalculateSecurityBuffPerPlaceRwd()
    {
        if (!PlayerBadges.IsUnlocked(SecuritySystem)) return 1;
        var s = GameDataMgr._SecurityUserData?.GetNowSecurity() ?? 0;
        if (s < 0 || GameDataMgr.SecuritySettings?.data is not { } row) return 1;
        return row.RatingPlaceRwdC + (s * row.RatingPlaceRwdB + row.RatingPlaceRwdA * s * s);
    }

    /// <summary>The income per tick as paid now: the base times the security factor, and doubled while double income
    /// runs. Not cached, so callers see the double switch on and off with its time.</summary>
    public BigNumber CalculatePerPlaceRwd()
    {
        var income = CalculateBasePerPlaceRwd() * CalculateSecurityBuffPerPlaceRwd();
        if (GameDataMgr._CityUserData?.IsInDoubleTime() == true)
            income *= GameDataMgr._AffectUserData?.GetDoubleValue() ?? 2;
        return income;
    }

    public void MarkPlaceRwdChanged() => _basePerPlaceRwdIsDirty = true;

    /// <summary>Computes the award for the time since the last-online stamp, pays it and keeps it for the pop.</summary>
    public void CalculateOfflineAward()
    {
        var now = TimeHelper.GetServerTime();
        var away = TempUserData.SecondsAway();
        // The time away may differ from the stamps' difference when the date was moved: it is the truth.
        var last = now - away;
        var level = GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1;
        var limit = GameDataMgr.PlayerLvCfgs?.GetOffLineLimit(level) ?? 0;
        _offlineTime = (long)MathF.Min(away, limit);
        var end = GameDataMgr._CityUserData?.GetDoubleEndTime() ?? 0;
        var ticks = CountOfflineTicks(_offlineTime, now, last, end, IncomeInterval);
        if (ticks == 0) return;
        var award = CalculatePerPlaceRwd() * ticks;
        if (award <= BigNumber.zero) return;
        HoldUntilLanded(award);
        Bag.Money.Add(award);
        _offlineRwd = award;
    }

    /// <summary>
    /// The whole income intervals in the counted seconds away, each in double time counting twice. Income at play
    /// comes at the end of each interval, so an interval begun but not finished pays nothing away either: a second
    /// away is no income, and no award to announce. None when the interval is not positive.
    /// </summary>
    public static long CountOfflineTicks(long counted, long now, long last, long doubleEnd, float interval)
    {
        if (interval <= 0) return 0;
        var (doubled, normal) = SplitByDoubleTime(counted, now, last, doubleEnd);
        return 2 * (long)Math.Floor(doubled / (double)interval) + (long)Math.Floor(normal / (double)interval);
    }

    /// <summary>How many counted seconds fall in double time and how many outside it.</summary>
    public static (long doubled, long normal) SplitByDoubleTime(long counted, long now, long last, long doubleEnd)
    {
        if (now < doubleEnd) return (counted, 0);
        if (doubleEnd < last) return (0, counted);
        var d = doubleEnd - last;
        return (Math.Min(d, counted), Math.Max(0, counted - d));
    }

    /// <summary>Money just paid whose cash is still to fly to the counter: the counter leaves it out until it lands.</summary>
    public void HoldUntilLanded(BigNumber amount)
    {
        if (amount > BigNumber.zero) _awardInFlight += amount;
    }

    /// <summary>Cash that reached the counter (or will not fly): the counter shows it from now on.</summary>
    public void Landed(BigNumber amount)
    {
        _awardInFlight -= amount;
        if (_awardInFlight < BigNumber.zero) _awardInFlight = BigNumber.zero;
        FBtn_Money.Instance?.RefreshUI();
    }

    // Opens the award's pop; when it cannot open, nothing will fly and the counter shows the award at once.
    Pop_OfflineAward? OpenAwardPop()
    {
        var pop = Pop_OfflineAward.Open(new Pop_OfflineAward_Strategy_Main(_offlineRwd), _offlineTime);
        if (pop is null) Landed(_offlineRwd);
        return pop;
    }

    public void ClearOfflineAward()
    {
        _offlineTime = 0;
        _offlineRwd = BigNumber.zero;
    }

    public void OnShowOfflineAwardPop() => ClearOfflineAward();

    /// <summary>On entering play: the pending offline award's pop, whose closing prompts the sign-in; else the sign-in at once.</summary>
    public void TryShowOfflineAwardPop()
    {
        if (_offlineRwd > BigNumber.zero)
            OpenAwardPop()?.SetOnCloseCall(TryShowSignInPop);
        else
            TryShowSignInPop();
        OnShowOfflineAwardPop();
    }

    /// <summary>Back from the background: the time away is paid into the money at once and quietly, the counter
    /// showing it at once; only a relaunch, or the restart after a long stay, announces it with its pop.</summary>
    void PayComeBackAward()
    {
        CalculateOfflineAward();
        Landed(_offlineRwd);
        ClearOfflineAward();
    }

    /// <summary>Opens the sign-in pop when today's sign-in can be claimed and no guide runs. While another pop is
    /// open (a gift offered on entering) it waits, and opens once the last of them has closed: stacked on top, the
    /// two read as one muddle and closing the sign-in showed a pop the player had never seen open.</summary>
    public void TryShowSignInPop()
    {
        if (!CanSignInToday()) return;
        if (PopMgr.AnyOpen) { _needShowSignInPop = true; return; }
        OpenSignInPop();
        _needShowSignInPop = false;
    }

    /// <summary>Whether the daily sign-in waits for the pops on screen to close; the shop's offers let it go first.</summary>
    public bool SignInWaits => _needShowSignInPop && CanSignInToday();

    static bool CanSignInToday() =>
        !GuideManager.IsGuiding && SystemUnlockHelper.CheckIsUnlock(SysID.Sys_SignIn, false)
        && GameDataMgr._DailyUserData?.DailySignInUserData is { } signIn && signIn.GetCurSignInCfg() is not null
        && signIn.GetCurSignInStatus() == EDailySignInRwdStatus.None;

    void OnSignInUnlock(OnCommonStringArgs args)
    {
        if (args.msg == SysID.Sys_SignIn) _needShowSignInPop = true;
    }

    // The sign-in unlocked during play waits for a quiet moment on the city page.
    void OnUIChanged(OnUIChanged_Args _)
    {
        if (!_needShowSignInPop) return;
        DelayCallAction.Instance?.DelayAction(0.5f, () =>
        {
            if (WindowMgr.Instance.Find<Window_City>() is null) return;
            if (!PopMgr.AnyOpen) TryShowSignInPop();
        });
    }
}
