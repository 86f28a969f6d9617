using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Economy;

/// <summary>The city's income per second.</summary>
public sealed class OnlineObserver : BaseObserver
{
    const string SecuritySystem = "Sys_Security";
    BigNumber? _basePerSecond;

    long _leftAt = -1;

    // The income loop and the offline award come with the economy screens; the restart after a long stay away is here.
    public override void Launcher()
    {
        MEventCentre.AddListener(this, MEventType.OnLeaveGame_NoArgs, OnLeaveGame);
        MEventCentre.AddListener(this, MEventType.OnComeBackInGame_NoArgs, OnComeBackInGame);
    }

    public override void Clear()
    {
        MEventCentre.RemoveListener(this);
        _basePerSecond = null;
        _leftAt = -1;
    }

    void OnLeaveGame() => _leftAt = TimeHelper.GetServerTime();

    /// <summary>Back from the background during play: a stay of at least the settings' limit starts the game again.</summary>
    void OnComeBackInGame()
    {
        if (_leftAt < 0 || GameProcedureMgr.Instance.curProcedure is not Procedure_InGame) return;
        var away = TimeHelper.GetServerTime() - _leftAt;
        _leftAt = -1;
        var limit = GameDataMgr.GameSettings?.data?.KeepBackGroundRestart ?? 0;
        if (limit > 0 && away >= limit) GameMgr.ReStart();
    }

    /// <summary>Opens the offline-award pop when an award waits; none is computed yet, so there is nothing to open.</summary>
    public void TryShowOfflineAwardPop() { }

    /// <summary>The base income per second: every patrol force's plus the player level's, without bonuses; cached
    /// until marked changed.</summary>
    public BigNumber CaluteBasePerPlaceRwd()
    {
        if (_basePerSecond is { } cached) return cached;
        var level = GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1;
        var fromLevel = GameDataMgr.PlayerLvCfgs?.GetPlaceRwd(level) ?? BigNumber.zero;
        var fromForces = GameDataMgr._PFUserData?.GetPFTotalPlaceRwd() ?? BigNumber.zero;
        return (_basePerSecond = fromForces + fromLevel).Value;
    }

    /// <summary>The factor the city's security rating puts on its income: 1 until the rating is unlocked.</summary>
    public float CaluteSecurityBuffPerPlaceRwd()
    {
        if (!PlayerBadges.IsUnlocked(SecuritySystem)) return 1;
        var s = GameDataMgr._SecurityUserData?.GetNowSecurity() ?? 0;
        if (s < 0 || GameDataMgr.SecuritySettings?.data is not { } row) return 1;
        return row.RatingPlaceRwdC + (s * row.RatingPlaceRwdB + row.RatingPlaceRwdA * s * s);
    }

    /// <summary>The income per second as paid now: the base times the security factor, and doubled while double income
    /// runs. Not cached, so callers see the double switch on and off with its time.</summary>
    public BigNumber CalutePerPlaceRwd()
    {
        var income = CaluteBasePerPlaceRwd() * CaluteSecurityBuffPerPlaceRwd();
        if (GameDataMgr._CityUserData?.IsInDoubleTime() == true)
            income *= GameDataMgr._AffectUserData?.GetDoubleValue() ?? 2;
        return income;
    }

    public void MarkPlaceRwdChanged() => _basePerSecond = null;
}
