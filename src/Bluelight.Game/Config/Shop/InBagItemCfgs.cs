using Bluelight.Game.Core;

namespace Bluelight.Game.Data;

/// <summary>The catalogue of every goods the bag can hold.</summary>
public sealed partial class InBagItemCfgs
{
    readonly Dictionary<string, string> m_PoliceCardMapPoliceIDD = new(StringComparer.Ordinal);

    /// <summary>The most the bag may hold of the goods; "0" for a goods without a row.</summary>
    public string GetStoreLimit(string id) => GetConfig(id)?.GetStoreLimit() ?? "0";

    /// <summary>The officer whose card goods this is (old officers excepted); "" when none.</summary>
    public string GetPoliceCardMapPoliceID(string policeCardID)
    {
        if (m_PoliceCardMapPoliceIDD.TryGetValue(policeCardID, out var hit)) return hit;
        // The walk stops at the first match; later officers enter the map on a later walk past them.
        foreach (var police in GameDataMgr.PoliceCfgs?.GetNotOldPolice() ?? [])
        {
            m_PoliceCardMapPoliceIDD.TryAdd(police.MapCardID, police.ID);
            if (police.MapCardID == policeCardID) return police.ID;
        }
        return "";
    }

    /// <summary>Every row (repeated IDs included), in file order, that carries the tag or tag combination.</summary>
    public List<InBagItemCfgsItem> GetTargetTagItems(int goodsTag) => datas.Where(r => r.IsGoodsTag(goodsTag)).ToList();

    public List<InBagItemCfgsItem> GetTargetTagItems(EGoodsTag goodsTag) => GetTargetTagItems((int)goodsTag);
}

public sealed partial class InBagItemCfgsItem
{
    /// <summary>The largest amount of a 64-bit goods.</summary>
    public const string LongLimit = "9223372036854775807";

    int m_GoodsTag;

    /// <summary>The parsed GoodsTag flags; a row whose texts give 0 is parsed again at each read.</summary>
    public int goodsTag => m_GoodsTag != 0 ? m_GoodsTag : m_GoodsTag = CfgEnum.ParseFlags<EGoodsTag>(GoodsTag);

    public bool IsBigNumberCheck() => IsBigNumber == 1;

    /// <summary>The most the bag may hold, in the goods' number kind.</summary>
    public string GetStoreLimit() => StoreLimit.Length > 0 ? StoreLimit : IsBigNumber == 1 ? BigNumberUtils.GetMaxValue() : LongLimit;

    /// <summary>Whether the row carries every bit of the tag (0 is carried by every row).</summary>
    public bool IsGoodsTag(int goodsTag) => goodsTag == this.goodsTag || (this.goodsTag & goodsTag) >= goodsTag;

    public bool IsGoodsTag(EGoodsTag goodsTag) => IsGoodsTag((int)goodsTag);
}
