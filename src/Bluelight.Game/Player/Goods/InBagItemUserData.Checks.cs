using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

// Whether the bag can pay, and paying lists of goods.
public sealed partial class InBagItemUserData
{
    public bool CheckConsume(string id, string amount) => CheckConsume(id, amount, out _);

    /// <summary>Whether the bag can pay the amount; <paramref name="missing"/> is what is short ("0" when it can pay).</summary>
    public bool CheckConsume(string id, string amount, out string missing)
    {
        missing = "0";
        var entry = FindBagItemData(id);
        var row = Row(id);
        if (entry is null || row is null)
        {
            Log.e("背包中没有id为:" + id + "的物品");
            missing = amount;
            return false;
        }
        if (row.IsBigNumberCheck())
        {
            var held = new BigNumber(entry.Amount);
            var asked = new BigNumber(amount);
            var rest = held - asked;
            if (rest < BigNumber.zero)
            {
                // Whole coins are what the player can gather: a part of one still missing counts as one.
                missing = (asked - held).CeilToInt().ToString(8);
                return false;
            }
            return rest <= new BigNumber(row.GetStoreLimit());
        }
        var wholeHeld = GoodsAmount.Whole(entry.Amount);
        var wholeAsked = GoodsAmount.Whole(amount);
        var wholeRest = (Int128)wholeHeld - wholeAsked;
        if (wholeRest < 0)
        {
            missing = ((Int128)wholeAsked - wholeHeld).ToString();
            return false;
        }
        return wholeRest <= GoodsAmount.Whole(row.GetStoreLimit());
    }

    public bool CheckConsume(IGoods goods) => CheckConsume(goods, out _);

    public bool CheckConsume(IGoods goods, out string missing) => CheckConsume(goods.GetGoodsID(), goods.GetGoodsCount(), out missing);

    public bool CheckConsume(List<IGoods>? goods) => CheckConsume(goods, out _, out _);

    public bool CheckConsume(List<IGoods>? goods, out string missing) => CheckConsume(goods, out _, out missing);

    /// <summary>
    /// Checks a list in order and stops at the first goods the bag cannot pay, naming it. Entries of the same goods are
    /// checked together, so a list that names a goods twice must be payable as a whole.
    /// </summary>
    public bool CheckConsume(List<IGoods>? goods, out string id, out string missing)
    {
        id = "";
        missing = "0";
        if (goods is null) return true;
        foreach (var (goodsID, total) in RunningTotals(goods))
        {
            if (CheckConsume(goodsID, total, out missing)) continue;
            id = goodsID;
            return false;
        }
        missing = "0";
        return true;
    }

    /// <summary>Pays a list only when the whole list can be paid; false with the short goods named otherwise.</summary>
    public bool ReleaseItem(List<IGoods>? goods, out string id, out string missing)
    {
        if (!CheckConsume(goods, out id, out missing)) return false;
        foreach (var item in goods!) ReleaseItemAmount(item.GetGoodsID(), item.GetGoodsCount());
        return true;
    }

    /// <summary>For each goods of the list, in order, the amount asked of its ID so far.</summary>
    static IEnumerable<(string id, string total)> RunningTotals(List<IGoods> goods)
    {
        var sums = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var item in goods)
        {
            var id = item.GetGoodsID();
            var amount = item.GetGoodsCount();
            if (sums.TryGetValue(id, out var before))
                amount = GoodsAmount.Add(Row(id)?.IsBigNumberCheck() == true, before, amount);
            sums[id] = amount;
            yield return (id, amount);
        }
    }
}
