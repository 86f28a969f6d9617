using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Economy;

/// <summary>The city's income per second.</summary>
public sealed class OnlineObserver : BaseObserver
{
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

    /// <summary>The base income per second: that of the player's level (patrol forces add theirs once they earn), cached until marked changed.</summary>
    public BigNumber CaluteBasePerPlaceRwd()
    {
        if (_basePerSecond is { } cached) return cached;
        var level = GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 1;
        var fromLevel = GameDataMgr.PlayerLvCfgs?.GetPlaceRwd(level) ?? BigNumber.zero;
        return (_basePerSecond = fromLevel).Value;
    }

    /// <summary>The current income per second: the base with the bonuses that apply now.</summary>
    public BigNumber CalutePerPlaceRwd() => CaluteBasePerPlaceRwd();

    public void MarkPlaceRwdChanged() => _basePerSecond = null;
}
