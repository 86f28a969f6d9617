using System.Globalization;
using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>Player levels: the title, the income a level adds to each tick, the offline limit and the level-up tips.</summary>
public sealed partial class PlayerLvCfgs
{
    /// <summary>Offline limit, in seconds, of a level without a row.</summary>
    const long DefaultOfflineLimit = 60;

    /// <summary>The row of the level, or null.</summary>
    public PlayerLvCfgsItem? GetConfig(int lv) => GetConfig(lv.ToString(CultureInfo.InvariantCulture));

    /// <summary>The level's localized title; "" when the level has no row.</summary>
    public string GetLvName(int lv) => GetConfig(lv) is { } row ? LanguageMgr.Instance.GetText(row.NameID) : "";

    /// <summary>The longest time away, in seconds, that the offline award counts at this level.</summary>
    public long GetOffLineLimit(int lv) => GetConfig(lv)?.OfflineLimit ?? DefaultOfflineLimit;

    /// <summary>The money the level adds to each online-income tick; one when the level has no row.</summary>
    public BigNumber GetPlaceRwd(int lv) => GetConfig(lv) is { } row ? new BigNumber(row.PlaceRwd) : BigNumber.one;

    /// <summary>The level's income per tick as every screen writes it: whole money, rounded down as the purse is, so
    /// that the promotion pop and the settings never name two amounts for one level.</summary>
    public string GetShownPlaceRwd(int lv) => GetPlaceRwd(lv).FloorToInt().ToShown();

    /// <summary>A new list of the language IDs of the level's tips; empty when the level has no row.</summary>
    public List<string> GetPlayerTips(int lv) => GetConfig(lv) is { } row ? [.. row.PlayerTips] : [];
}

public sealed partial class PlayerLvCfgsItem
{
    /// <summary>The level number of the row's ID.</summary>
    public int GetLv() => ID.ToInt();
}
