/*
 * Computes award amounts from a formula type and text arguments. A row's type text is first
 * resolved to an ECountCalculateType, then the last GetCount overload multiplies an income, a
 * training rate or the player level by the first argument. Economy figures are read at the moment
 * of the call, so the same row can give different amounts later.
 */
using Bluelight.Game.Data;
using Bluelight.Game.Shell;

namespace Bluelight.Game.Core;

/// <summary>
/// Rows may store the number instead of the name, so renumbering or renaming a member changes what
/// existing rows mean.
/// </summary>
public enum ECountCalculateType
{
    None = 0,
    PerSecTotalPAMulX = 1,
    PerMinTrainAMulX = 2,
    AMulPlayerLvAddB = 3,
    DeaPerSecTotalPAMulX = 4,
    PerSecBasePAMulX = 5,
}

/// <summary>A row whose award amount is a formula over the player's economy.</summary>
public interface ICountCalculable
{
    string GetCountCalculateType();
    string[] GetCountCalculateArgs();
}

/// <summary>Turns a formula type and its arguments into an amount, as the 8-figure text of a big number.</summary>
public static class CountCalculateUtils
{
    public static string GetCount(ICountCalculable _countCalculable) =>
        GetCount(_countCalculable.GetCountCalculateType(), _countCalculable.GetCountCalculateArgs().ToList());

    public static string GetCount(string? _countTypeStr, List<string>? _args)
    {
        var type = ECountCalculateType.None;
        if (!string.IsNullOrEmpty(_countTypeStr))
        {
            // Digits are cast without checking that a member exists: "9" ends as "0" in the
            // switch. An unknown name stays None instead and returns the first argument.
            if (_countTypeStr.All(char.IsAsciiDigit)) type = (ECountCalculateType)_countTypeStr.ToInt(0);
            else if (Enum.TryParse<ECountCalculateType>(_countTypeStr, ignoreCase: false, out var named)) type = named;
        }
        return GetCount(type, _args);
    }

    public static string GetCount(ECountCalculateType _countType, List<string>? _args)
    {
        var args = _args ?? [];
        // A fixed amount is returned exactly as written, without passing through BigNumber.
        if (_countType == ECountCalculateType.None) return args.Count > 0 ? args[0] : "0";
        // This check keeps X(i) within the list, as only the level formula reads a second
        // argument.
        var needed = _countType == ECountCalculateType.AMulPlayerLvAddB ? 2 : 1;
        if (args.Count < needed) return "0";
        BigNumber X(int i) => new(args[i]);
        BigNumber? amount = _countType switch
        {
            ECountCalculateType.PerSecTotalPAMulX => GameObserverMgr.Instance.OnlineObserver.CalculatePerPlaceRwd() * X(0),
            ECountCalculateType.PerSecBasePAMulX => GameObserverMgr.Instance.OnlineObserver.CalculateBasePerPlaceRwd() * X(0),
            ECountCalculateType.PerMinTrainAMulX => TrainBooksPerMinute() * X(0),
            ECountCalculateType.AMulPlayerLvAddB => X(0) * (GameDataMgr._CityUserData?.GetNowPlayerLv() ?? 0) + X(1),
            ECountCalculateType.DeaPerSecTotalPAMulX => DeDrugCityIncome() * X(0),
            _ => null,
        };
        // Fractions are dropped only after the whole formula: 2.5 per level plus 1 at level 3 is
        // 8.5, which gives 8.
        return amount is { } a ? a.FloorToInt().ToString() : "0";
    }

    /// <summary>The anti-drug city's income per second; zero outside the event.</summary>
    public static Func<BigNumber> DeDrugCityIncome { get => s_deDrugCityIncome.Value; set => s_deDrugCityIncome.Value = value; }
    static readonly Seam<Func<BigNumber>> s_deDrugCityIncome = new(() => BigNumber.zero);

    /// <summary>
    /// Without training data the rate is asked for pass level 0; without the table it is zero.
    /// </summary>
    static BigNumber TrainBooksPerMinute() =>
        GameDataMgr.TrainFightCfgs?.GetRewardExpBookPerMin(GameDataMgr._TrainUserData?.GetPassLv() ?? 0) ?? BigNumber.zero;
}
