/*
 * Resolves the amount of a mission award, whose row supplies a formula type and its arguments
 * through ICountCaluteable. The overloads form a chain: row to type text, type text to enum, enum
 * to the calculation. Bad input gives "0" or the plain first argument, so callers should not read
 * "0" as proof of a valid row.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Core;

/// <summary>
/// The values are cast from digit text in rows, so they must stay in step with the configuration.
/// </summary>
public enum ECountCaluteType
{
    None = 0,
    PerSecTotalPAMulX = 1,
    PerMinTrainAMulX = 2,
    AMulPlayerLvAddB = 3,
    DeaPerSecTotalPAMulX = 4,
    PerSecBasePAMulX = 5,
}

/// <summary>A row whose award amount is a formula over the player's economy.</summary>
public interface ICountCaluteable
{
    string GetCountCaluteType();
    string[] GetCountCaluteArgs();
}

/// <summary>Turns a formula type and its arguments into an amount, as the 8-figure text of a big number.</summary>
public static class CountCaluteUtils
{
    public static string GetCount(ICountCaluteable _countCaluteable) =>
        GetCount(_countCaluteable.GetCountCaluteType(), _countCaluteable.GetCountCaluteArgs().ToList());

    public static string GetCount(string? _countTypeStr, List<string>? _args)
    {
        var type = ECountCaluteType.None;
        // An empty type stays None, so a row can give a plain amount by leaving its type blank.
        if (!string.IsNullOrEmpty(_countTypeStr))
        {
            // Names must match in case: "AMulPlayerLvAddB" and "3" select the same formula, while
            // "amulplayerlvaddb" falls back to None.
            if (_countTypeStr.All(char.IsAsciiDigit)) type = (ECountCaluteType)_countTypeStr.ToInt(0);
            else if (Enum.TryParse<ECountCaluteType>(_countTypeStr, ignoreCase: false, out var named)) type = named;
        }
        return GetCount(type, _args);
    }

    public static string GetCount(ECountCaluteType _countType, List<string>? _args)
    {
        var args = _args ?? [];
        if (_countType == ECountCaluteType.None) return args.Count > 0 ? args[0] : "0";
        var needed = _countType == ECountCaluteType.AMulPlayerLvAddB ? 2 : 1;
        // Too few arguments give "0" before any income is calculated; extra ones are ignored.
        if (args.Count < needed) return "0";
        BigNumber X(int i) => new(args[i]);
        // Only the selected arm runs, so the observer and tables of other formulas are not
        // touched. For AMulPlayerLvAddB, arguments 10 and 5 at level 3 give 10 * 3 + 5 = 35;
        // without city data the level is 0 and only the 5 remains.
        BigNumber? amount = _countType switch
        {
            ECountCaluteType.PerSecTotalPAMulX => GameObserverMgr.Instance.OnlineObserver.CalutePerPlaceRwd() * X(0),
            ECountCaluteType.PerSecBasePAMulX => GameObserverMgr.Instance.OnlineObserver.CaluteBasePerPlaceRwd() * X(0),
            ECountCaluteType.PerMinTrainAMulX => TrainBooksPerMinute() * X(0),
            ECountCaluteType.AMulPlayerLvAddB => X(0) * (GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0) + X(1),
            ECountCaluteType.DeaPerSecTotalPAMulX => DeDrugCityIncome() * X(0),
            _ => null,
        };
        return amount is { } a ? a.FloorToInt().ToString() : "0";
    }

    /// <summary>The anti-drug city's income per second; zero outside the event.</summary>
    public static Func<BigNumber> DeDrugCityIncome { get => s_deDrugCityIncome.Value; set => s_deDrugCityIncome.Value = value; }
    /// <summary>
    /// The default delegate returns zero, so the DeaPerSecTotalPAMulX formula yields nothing until
    /// an income source is set.
    /// </summary>
    static readonly Seam<Func<BigNumber>> s_deDrugCityIncome = new(() => BigNumber.zero);

    /// <summary>
    /// The player's pass level selects the rate, so these awards follow training progress.
    /// </summary>
    static BigNumber TrainBooksPerMinute() =>
        GameDataMgr.TrainFightCfgs?.GetTargetOrderPerMinStoreExpBook(GameDataMgr._TrainUserData?.GetPassLv() ?? 0) ?? BigNumber.zero;
}
