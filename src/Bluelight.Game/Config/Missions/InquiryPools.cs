using Google.Protobuf.Collections;

namespace Bluelight.Game.Data;

/// <summary>The difficulty range of an inquiry's case pool, which wanted criminals and mayor missions share.</summary>
static class InquiryPools
{
    public static int MinDiffLv(RepeatedField<WantedCaseLvCfgs> levels) => levels.Count == 0 ? 0 : levels.Min(l => l.CaseDiffLvMin);
    public static int MaxDiffLv(RepeatedField<WantedCaseLvCfgs> levels) => levels.Count == 0 ? 0 : levels.Max(l => l.CaseDiffLvMax);
}

/// <summary>The chain of wanted criminals, hunted one at a time in ascending order.</summary>
public sealed partial class WantedCfgs
{
    /// <summary>The criminal after the given order (the first of the lowest higher order in file order), or null.</summary>
    public WantedCfgsItem? GetTargetOrderNext(int order) =>
        GetListCopy().OrderBy(r => r.Order).FirstOrDefault(r => r.Order > order);
}

public sealed partial class WantedCfgsItem
{
    /// <summary>The blocks of the main city, numbered from 1 (block 0 stands from the start).</summary>
    public const int MainCityBlockCount = 36;

    /// <summary>
    /// The main city block this criminal's mark floats over and its arrest builds. The chain is longer than the city
    /// has blocks: once every block stands, later criminals start again from block 1, so each still has a place on
    /// the map (its arrest then builds nothing new).
    /// </summary>
    public int GetCityBlockIndex() => CityBlockOfOrder(Order);

    public static int CityBlockOfOrder(long order) =>
        (int)(((order - 1) % MainCityBlockCount + MainCityBlockCount) % MainCityBlockCount) + 1;

    /// <summary>The smallest difficulty of the inquiry's case levels; 0 without any.</summary>
    public int GetMinDiffLv() => InquiryPools.MinDiffLv(CaseLvCfgs);

    /// <summary>The largest difficulty of the inquiry's case levels; 0 without any.</summary>
    public int GetMaxDiffLv() => InquiryPools.MaxDiffLv(CaseLvCfgs);
}
