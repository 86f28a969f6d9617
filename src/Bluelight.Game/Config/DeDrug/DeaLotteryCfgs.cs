using Bluelight.Game.Core;
using Bluelight.Game.Player;

namespace Bluelight.Game.Data;

public sealed partial class DeaLotteryPoolItem : IWeight
{
    public int GetWeight() => Weight;
    public string GetGoodsID() => GoodsID;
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

    /// <summary>Whether the draw with this running number (from 1) is a guaranteed one.</summary>
    public bool IsGuaranteedDraw(int runningNumber) => ContinOutHighest >= 1 && runningNumber % ContinOutHighest == 0;
}

public sealed partial class DeaLotteryCfgs
{
    public int GetLotteryRemainADCount(DeDrugUserDataArgs? now, DeaLotteryCfgsItem? row) =>
        now is null || row is null ? 0 : row.GetTodayLotteryRemainADCount(now);

    public int GetLotteryRemainCount(DeDrugUserDataArgs? now, DeaLotteryCfgsItem? row) =>
        now is null || row is null ? 0 : row.GetTodayLotteryRemainCount(now);
}
