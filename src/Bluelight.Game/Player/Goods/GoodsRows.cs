using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>Flags a goods row carries in its <c>GoodsTag</c> column, one bit per member name.</summary>
[Flags]
public enum EGoodsTag
{
    None = 0,
    PoliceCard = 1,
    PoliceDebris = 2,
    RaffleTicket = 4,
    MoneyProp = 8,
    ExpBookProp = 16,
    DeDrug = 32,
    Main = 64,
    RandomDebris = 128,
}

/// <summary>What the bag reads of a goods row: its number kind, its store limit and its tags.</summary>
public static class GoodsRowRules
{
    /// <summary>The row keeps its amount as big-number text.</summary>
    public static bool IsBigNumberCheck(this InBagItemCfgsItem row) => row.IsBigNumber == 1;

    /// <summary>The configured limit; else the largest big number, or the largest 64-bit integer for whole-number goods.</summary>
    public static string GetStoreLimit(this InBagItemCfgsItem row)
    {
        if (!string.IsNullOrEmpty(row.StoreLimit)) return row.StoreLimit;
        return row.IsBigNumberCheck() ? BigNumberUtils.GetMaxValue() : long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The row's flags, from the member names of its tag column; unknown names add nothing.</summary>
    public static EGoodsTag GoodsTags(this InBagItemCfgsItem row)
    {
        var tags = EGoodsTag.None;
        foreach (var name in row.GoodsTag)
            if (Enum.TryParse<EGoodsTag>(name, ignoreCase: false, out var tag)) tags |= tag;
        return tags;
    }

    /// <summary>The row carries every bit of <paramref name="tag"/>.</summary>
    public static bool IsGoodsTag(this InBagItemCfgsItem row, EGoodsTag tag)
    {
        var tags = row.GoodsTags();
        return tags == tag || (tags & tag) == tag;
    }
}
