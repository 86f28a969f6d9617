/*
 * Keeps how far the player has passed through missions ordered from 1, and a counter of repeat
 * runs; the mission rows, highest order and daily limit come from the loaded configuration.
 * Claiming a reward pays the goods first, then moves the progress or the counter through the
 * setters, which save and broadcast. Nothing here looks at the date, so the counter falls back to
 * zero only when ResetDailyReSucCount is called.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Newtonsoft.Json;

namespace Bluelight.Game.Player;

/// <summary>Progress through the ordered mayor missions and today's successful repeat runs.</summary>
public sealed class MayorMissionUserData : BaseUserData<MayorMissionUserData>
{
    /// <summary>In every text the game wrote: one without it is damaged, not a chain of missions begun anew.</summary>
    [JsonProperty(Required = Required.AllowNull)]
    public int PassMayorMissionOrder;
    public int DailyReSucCount;

    static int HighestOrder => GameDataMgr.MayorMissionCfgs?.GetMaxOrder() ?? 0;
    static MayorMissionCfgsItem? RowOfOrder(int order) => GameDataMgr.MayorMissionCfgs?.GetOrderCfg(order);
    static int DailyLimit => GameDataMgr.MayorMissionSettings?.data?.DailyReSucLimit ?? 0;

    /// <summary>
    /// The inner Max keeps the upper bound from falling below 0, which would make Clamp throw.
    /// </summary>
    public int GetPassMayorMissionOrder() => Math.Clamp(PassMayorMissionOrder, 0, Math.Max(0, HighestOrder));

    public bool SetMayorMissionOrderPass(int order)
    {
        var value = Math.Clamp(order, 0, Math.Max(0, HighestOrder));
        // Compared before the field is overwritten, so setting the same order again saves but
        // broadcasts nothing.
        var changed = value != PassMayorMissionOrder;
        PassMayorMissionOrder = value;
        SaveData();
        if (changed) MEventCentre.Broadcast(MEventType.OnMayorMissionPassOrderChanged_NoArgs);
        return true;
    }

    /// <summary>The latest mission that may start: the next one when it is open, else the last passed; -1 for none.</summary>
    public int GetCanStartLastMayorMissionOrder()
    {
        var p = GetPassMayorMissionOrder();
        if (p < 1) return RowOfOrder(1) is { } first && IsOpen(first) ? first.Order : -1;
        // Past this check a next order exists within the range: with 3 of 10 passed, the answer is
        // 4 if that mission is open, else 3.
        if (p >= HighestOrder) return RowOfOrder(HighestOrder)?.Order ?? -1;
        if (RowOfOrder(p + 1) is { } next && IsOpen(next)) return next.Order;
        return RowOfOrder(p)?.Order ?? -1;
    }

    static bool IsOpen(MayorMissionCfgsItem row) => row.IsUnlock(out _);

    public bool AddDailyReSucCount(int count)
    {
        DailyReSucCount++;
        SaveData();
        MEventCentre.Broadcast(MEventType.OnMayorMissionReSucCountChanged_NoArgs);
        return true;
    }

    public bool ResetDailyReSucCount()
    {
        DailyReSucCount = 0;
        SaveData();
        MEventCentre.Broadcast(MEventType.OnMayorMissionReSucCountChanged_NoArgs);
        return true;
    }

    /// <summary>
    /// With a limit of 5, 2 runs leave 3 and 7 runs leave 0, not -2.
    /// </summary>
    public int GetRemainDailyReSucCount() => Math.Clamp(DailyLimit - DailyReSucCount, 0, Math.Max(0, DailyLimit));

    public void ClaimFirstRwd(bool isDouble, MayorMissionCfgsItem? row)
    {
        if (row is null) return;
        Pay(row.FirstRwd, isDouble);
        // Claiming for an order already passed must not move the progress back.
        if (PassMayorMissionOrder < row.Order) SetMayorMissionOrderPass(row.Order);
        SaveData();
    }

    public void ClaimReRwd(bool isDouble, MayorMissionCfgsItem? row)
    {
        if (row is null) return;
        Pay(row.ReRwd, isDouble);
        AddDailyReSucCount(1);
        SaveData();
    }

    static void Pay(IEnumerable<GoodsItemCfgs> goods, bool isDouble)
    {
        var bag = GameDataMgr._InBagItemUserData;
        // Doubling adds the whole list twice, so the amounts themselves are never multiplied.
        for (var round = isDouble ? 2 : 1; round > 0; round--)
            foreach (var item in goods) bag?.SetItemAmount(item.GoodsID, item.GoodsAmount, MathOperator.Add);
    }
}
