using Bluelight.Game.Core;
using Bluelight.Game.Ads;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Recruit;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>
/// The event lottery's three ways to draw, shared by the lottery pop and its result pop: a paid single draw, a paid
/// multiple draw, and a draw for a watched ad. Each pays first and draws only once paid; the occurrence's own draw
/// puts the goods in the bag.
/// </summary>
public static class DeaLotteryDraws
{
    public const string AdReason = "边境缉毒广告抽奖";

    static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    /// <summary>What a multiple draw makes now: what is left today and paid for, or its whole count when that is none.</summary>
    public static int MultipleCount(DeaLotteryCfgsItem row, IGoods unit)
    {
        var k = row.GetCurMulLotteryCount(unit, Now);
        return k < 1 ? row.ContinCount : k;
    }

    /// <summary>The price of the multiple draw as it stands now.</summary>
    public static DefaultGoods? MultiplePrice(DeaLotteryCfgsItem? row) =>
        row?.GetLotteryCostGoods() is { } unit ? row.GetTotalLotteryCostGoods(unit, MultipleCount(row, unit)) : null;

    /// <summary>One draw for its price; null when nothing was paid (the diamond shop is offered for missing diamonds).</summary>
    public static List<DefaultGoods>? PaySingle(DeaLotteryCfgsItem? row) =>
        row?.GetLotteryCostGoods() is { } price ? Pay(row, price, 1) : null;

    public static List<DefaultGoods>? PayMultiple(DeaLotteryCfgsItem? row)
    {
        if (row?.GetLotteryCostGoods() is not { } unit) return null;
        var count = MultipleCount(row, unit);
        return Pay(row, row.GetTotalLotteryCostGoods(unit, count), count);
    }

    /// <summary>Plays an ad while the day has ad draws left, and draws once when it was watched to its end.</summary>
    public static void Ad(DeaLotteryCfgsItem? row, Action<List<DefaultGoods>> onDrawn)
    {
        var now = Now;
        if (row is null || row.GetTodayLotteryRemainADCount(now) <= 0) return;
        AdsPlayMgr.Reward.Play(() => onDrawn(now!.Lottery(row, 1)), AdReason, "");
    }

    // Without a running occurrence nothing is taken: the draw after paying would have nowhere to count.
    static List<DefaultGoods>? Pay(DeaLotteryCfgsItem row, IGoods price, int count)
    {
        if (Now is not { } now || GameDataMgr._InBagItemUserData is not { } bag) return null;
        var id = price.GetGoodsID();
        if (bag.CheckConsume(price, out var missing) && bag.ReleaseItemAmount(id, price.GetGoodsCount()))
            return now.Lottery(row, count);
        if (id == Bag.Diamond.GoodsID) Pop_GoodsNotEnoughJump.Open_DeDrug(id, missing);
        return null;
    }

    /// <summary>Draws left until the guaranteed top prize, as the pops tell it.</summary>
    public static long DrawsToGuarantee(DeaLotteryCfgsItem row)
    {
        if (Now is not { } now) return 999999999;
        if (row.ContinOutHighest < 1) return 0;
        return now.FindData_Lottery(row.ID) is { } counts ? row.ContinOutHighest - counts.TotalLotteryCount % row.ContinOutHighest : row.ContinOutHighest;
    }
}
