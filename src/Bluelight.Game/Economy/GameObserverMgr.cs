using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;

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
    const string SecuritySystem = "Sys_Security";
    BigNumber? _basePerSecond;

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
