using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

// The formula rows of the missions, and the table lookups the count formulas read.

public sealed partial class NMCfgsItem : ICountCaluteable
{
    public string GetCountCaluteType() => CountType;
    public string[] GetCountCaluteArgs() => [.. AwardGoodsAmountArgs];

    /// <summary>The mission's display name in the current language.</summary>
    public string GetName() => NameID.ToLanguage();
}

public sealed partial class DeDrugNMCfgsItem : ICountCaluteable
{
    public string GetCountCaluteType() => CountType;
    public string[] GetCountCaluteArgs() => [.. AwardGoodsAmountArgs];
}

public sealed partial class TrainFightCfgs
{
    /// <summary>Experience books stored per minute at a training level; zero without a row for it.</summary>
    public BigNumber GetTargetOrderPerMinStoreExpBook(int order) =>
        Datas.FirstOrDefault(r => r.Order == order) is { } row ? new BigNumber(row.ExpBookPlaceAward) : BigNumber.zero;
}
