using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Game.Data;

public sealed partial class DeaLotteryPoolItem : IWeight, IGoods
{
    public int GetWeight() => Weight;
    public string GetGoodsID() => GoodsID;

    /// <summary>The amount its formula gives; the draw raises it to the least amount.</summary>
    public string GetGoodsCount() => CountCalculateUtils.GetCount(CountType, [.. CountArgs]);
}

public sealed partial class DeaLotteryCfgsItem
{
    /// <summary>Draws by ad left today; 0 without an occurrence of the event.</summary>
    public int GetTodayLotteryRemainADCount(DeDrugUserDataArgs? now) =>
        now is null ? 0 : Math.Max(0, AdCount - now.GetTodayLotteryCount(ID));

    /// <summary>Draws of any kind left today; 0 without an occurrence of the event.</summary>
    public int GetTodayLotteryRemainCount(DeDrugUserDataArgs? now) =>
        now is null ? 0 : Math.Max(0, DailyLimit - now.GetTodayLotteryCount(ID));

    /// <summary>
    /// One pool entry by weight; a guaranteed draw picks among the entries flagged for it, or the whole pool when
    /// none is. Null for an empty pool.
    /// </summary>
    public DeaLotteryPoolItem? RandomByWeightGetAItem(bool isGuaranteed)
    {
        var pool = DeaLotteryPool.ToList();
        var fixedSet = isGuaranteed ? pool.Where(p => p.FixedFlag == 1).ToList() : [];
        return (fixedSet.Count > 0 ? fixedSet : pool)._GetRandElementByWeight();
    }

    /// <summary>
    /// The price of one draw: the first currency when the bag can pay it or when there is no second one, else the
    /// second currency; null for a lottery that costs nothing.
    /// </summary>
    public DefaultGoods? GetLotteryCostGoods()
    {
        if (UseGoodsID.Length == 0 && UseGoodsID2.Length == 0) return null;
        if (UseGoodsID.Length > 0)
        {
            var first = new DefaultGoods(UseGoodsID, UsePrice);
            if (UseGoodsID2.Length == 0 || GameDataMgr._InBagItemUserData?.CheckConsume(first) == true) return first;
        }
        return new DefaultGoods(UseGoodsID2, UsePrice2);
    }

    /// <summary>The price of several draws at a unit price, written in the goods' own number kind.</summary>
    public DefaultGoods GetTotalLotteryCostGoods(IGoods unitCost, int count)
    {
        var id = unitCost.GetGoodsID();
        if (Bag.GetGoods(id).IsBigNumber) return new DefaultGoods(id, (new BigNumber(unitCost.GetGoodsCount()) * count).FloorToInt().ToString(4));
        return new DefaultGoods(id, (long)unitCost.GetGoodsCount().ToInt(0) * count);
    }

    /// <summary>How many draws the multiple draw makes now: its count, at most the draws left today and those the bag pays for.</summary>
    public int GetCurMulLotteryCount(IGoods? unitCost, DeDrugUserDataArgs? now)
    {
        var n = Math.Min(ContinCount, GetTodayLotteryRemainCount(now));
        if (unitCost is null) return n;
        var goods = Bag.GetGoods(unitCost.GetGoodsID());
        if (goods.IsBigNumber) throw new InvalidOperationException("此处设计暂时没有消耗大数类型的道具物品");
        var unit = unitCost.GetGoodsCount().ToInt(0);
        var affordable = unit == 0 ? 0 : goods.Count.ToInt(0) / unit;
        return Math.Min(n, affordable);
    }

    /// <summary>Whether the draw with this running number (from 1) is a guaranteed one.</summary>
    public bool IsGuaranteedDraw(int runningNumber) => ContinOutHighest >= 1 && runningNumber % ContinOutHighest == 0;
}

public sealed partial class DeaLotteryCfgs
{
    public int GetLotteryRemainADCount(DeDrugUserDataArgs? now, DeaLotteryCfgsItem? row) =>
        now is null || row is null ? 0 : row.GetTodayLotteryRemainADCount(now);

    public int GetLotteryRemainCount(DeDrugUserDataArgs? now, DeaLotteryCfgsItem? row) =>
        now is null || row is null ? 0 : row.GetTodayLotteryRemainCount(now);

    public DefaultGoods? GetLotteryCostGoods(DeaLotteryCfgsItem? row) => row?.GetLotteryCostGoods();

    public int GetCurMulLotteryCount(IGoods? unitCost, DeDrugUserDataArgs? now, DeaLotteryCfgsItem? row) =>
        row is null ? 0 : row.GetCurMulLotteryCount(unitCost, now);
}
