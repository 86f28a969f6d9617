using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Economy;

/// <summary>The holder of the game's observers.</summary>
public sealed class GameObserverMgr : Singleton<GameObserverMgr>
{
    GameObserverMgr() { }

    public OnlineObserver OnlineObserver { get; } = new();
}

/// <summary>The city's income per second.</summary>
public sealed class OnlineObserver
{
    BigNumber? _basePerSecond;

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
