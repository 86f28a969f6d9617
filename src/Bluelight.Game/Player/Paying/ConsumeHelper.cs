using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>The steps of paying goods one by one: check, pay, and the texts that say what is missing.</summary>
public static class ConsumeHelper
{
    static InBagItemUserData? BagRecord => GameDataMgr._InBagItemUserData;

    public static bool CheckConsume(IGoods? consume) => consume is null || CheckConsume([consume], out _);

    public static bool CheckConsume(List<IGoods>? consumes) => CheckConsume(consumes, out _);

    /// <summary>Whether the bag can pay every goods; <paramref name="notMeet"/> lists, in order, those it cannot.</summary>
    /// <remarks>A goods named more than once is checked with the amounts of its earlier entries added.</remarks>
    public static bool CheckConsume(List<IGoods>? consumes, out List<IGoods> notMeet)
    {
        notMeet = new();
        if (consumes is null || consumes.Count == 0) return true;
        var bag = BagRecord;
        var asked = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var goods in consumes)
        {
            var id = goods.GetGoodsID();
            var total = goods.GetGoodsCount();
            if (asked.TryGetValue(id, out var before)) total = GoodsAmount.Add(IsBig(id), before, total);
            asked[id] = total;
            if (bag?.CheckConsume(id, total, out _) != true) notMeet.Add(goods);
        }
        return notMeet.Count == 0;
    }

    /// <summary>Checks one goods against the bag and, with <paramref name="pay"/>, takes it out.</summary>
    public static PayConsumeResult PayConsume(IGoods consumeInfo, bool pay)
    {
        var result = new PayConsumeResult();
        var bag = BagRecord;
        var missing = consumeInfo.GetGoodsCount();
        if (bag is null || !bag.CheckConsume(consumeInfo.GetGoodsID(), consumeInfo.GetGoodsCount(), out missing))
        {
            result.NeedCount = missing;
            return result;
        }
        result.PaySuc = true;
        if (pay && !bag.ReleaseItem([consumeInfo], out _, out _)) result.PaySuc = false;
        return result;
    }

    /// <summary>Pays each goods in order, whatever the earlier ones gave; true when every one was paid.</summary>
    public static bool PayConsumes(List<IGoods>? consumes, out Dictionary<IGoods, PayConsumeResult> diffValueDic)
    {
        diffValueDic = new(ReferenceEqualityComparer.Instance);
        if (consumes is null || consumes.Count == 0) return true;
        var all = true;
        foreach (var goods in consumes)
        {
            var result = PayConsume(goods, true);
            diffValueDic.TryAdd(goods, result);
            all &= result.PaySuc;
        }
        return all;
    }

    public static string ConvertToString(IGoods consumes, string defaultValue)
    {
        var text = ConvertToBagItemNotEnoughString(consumes);
        return string.IsNullOrEmpty(text) ? defaultValue : text;
    }

    public static string ConvertToString(IGoods consumes)
    {
        var text = ConvertToBagItemNotEnoughString(consumes);
        if (string.IsNullOrEmpty(text))
            Log.w("转换文本失败 id=" + consumes.GetGoodsID() + " , count = " + consumes.GetGoodsCount());
        return text;
    }

    /// <summary>The not-enough tip of a goods the bag cannot pay; empty when it can.</summary>
    public static string ConvertToBagItemNotEnoughString(IGoods? consumes)
    {
        if (consumes is null) return "";
        var missing = consumes.GetGoodsCount();
        BagRecord?.CheckConsume(consumes.GetGoodsID(), consumes.GetGoodsCount(), out missing);
        return new BigNumber(missing) > BigNumber.zero ? GetGoodsNotEnoughTip(consumes.GetGoodsID(), missing) : "";
    }

    public static string GetGoodsNotEnoughTip(string id, string missing)
    {
        var row = GameDataMgr.InBagItemCfgs?.GetConfig(id);
        return row is null ? "" : "Shared_1002_F3".ToLanguageFormat(row.IconResName, row.NameID.ToLanguage(), missing.ShownAmountText());
    }

    /// <summary>One text listing the goods a price needs: "需要:" then each name with its amount.</summary>
    public static string[] ConvertToString(IGoods[]? consumes)
    {
        if (consumes is null || consumes.Length == 0) return [];
        var items = consumes.Select(g => Bag.GetGoods(g.GetGoodsID()).ItemName
            + "x{0}".ToFormat(GoodsAmount.Whole(g.GetGoodsCount()).ToString(CultureInfo.InvariantCulture)));
        return ["需要:" + string.Join("、", items)];
    }

    public static string ConvertToBagString(IGoods? consumes) =>
        consumes is null ? "" : "<Sprite=" + (GameDataMgr.InBagItemCfgs?.GetConfig(consumes.GetGoodsID())?.IconResName ?? "") + "/> " + consumes.GetGoodsCount();

    /// <summary>The amount is empty or exactly "0".</summary>
    public static bool IsNull(IGoods goods) => goods.GetGoodsCount() is "" or "0";

    static bool IsBig(string id) => GameDataMgr.InBagItemCfgs?.GetConfig(id)?.IsBigNumberCheck() == true;
}
