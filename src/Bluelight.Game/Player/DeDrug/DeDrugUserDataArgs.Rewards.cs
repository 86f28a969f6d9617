using Bluelight.Game.Core;
using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

// The occurrence's two reward tracks: the lotteries, with a guaranteed draw every so many, and the milestones of
// collected coins, each with a base reward and a pass reward.
public sealed partial class DeDrugUserDataArgs
{
    /// <summary>Badge keys of the milestone rewards, one tag per milestone order.</summary>
    public const int MStoneRwdBadgeKey = 62;

    public DeaLotteryUserDataArgs? FindData_Lottery(string id) => DeaLotteryDataL?.FirstOrDefault(l => l.ID == id);
    public int GetTodayLotteryCount(string id) => FindData_Lottery(id)?.TodayLotteryCount ?? 0;
    public int GetTotalLotteryCount(string id) => FindData_Lottery(id)?.TotalLotteryCount ?? 0;

    public DeaLotteryUserDataArgs? AddLotteryData(DeaLotteryCfgsItem? row)
    {
        if (row is null) return null;
        if (FindData_Lottery(row.ID) is { } held) return held;
        var entry = new DeaLotteryUserDataArgs { ID = row.ID };
        (DeaLotteryDataL ??= []).Add(entry);
        MarkDirty();
        return entry;
    }

    public bool AddLotteryCount(DeaLotteryCfgsItem? row, int count)
    {
        if (AddLotteryData(row) is not { } entry) return false;
        entry.TodayLotteryCount += count;
        entry.TotalLotteryCount += count;
        MarkDirty();
        MEventCentre.Broadcast(MEventType.OnDeaLotteryCountChange_Args, new OnDeaLotteryCountChange_Args(row!.ID, count));
        return true;
    }

    public bool ResetTodayLotteryCount(string id)
    {
        if (FindData_Lottery(id) is { } entry)
        {
            entry.TodayLotteryCount = 0;
            MarkDirty();
        }
        return true;
    }

    /// <summary>
    /// Draws <paramref name="count"/> times and puts the goods in the bag; the price is the caller's to take. Every
    /// draw whose number in the occurrence is a multiple of the lottery's rhythm is a guaranteed draw.
    /// </summary>
    public List<DefaultGoods> Lottery(DeaLotteryCfgsItem? row, int count)
    {
        var won = new List<DefaultGoods>();
        if (row is null || count <= 0) return won;
        var before = GetTotalLotteryCount(row.ID);
        var picks = Enumerable.Range(0, count)
            .Select(i => row.RandomByWeightGetAItem(row.ContinOutHighest >= 1 && (before + 1 + i) % row.ContinOutHighest == 0))
            .ToList();
        AddLotteryCount(row, count);
        foreach (var pick in picks.OfType<DeaLotteryPoolItem>())
        {
            var amount = AtLeast(pick.GoodsID, pick.GetGoodsCount(), pick.MinCount);
            won.Add(new DefaultGoods(pick.GoodsID, amount));
            GameDataMgr._InBagItemUserData?.SetItemAmount(pick.GoodsID, amount, MathOperator.Add);
        }
        return won;
    }

    // A rolled amount raised to the least one, in the goods' own number kind.
    static string AtLeast(string goodsID, string amount, string least)
    {
        if (Bag.GetGoods(goodsID).IsBigNumber)
        {
            var a = new BigNumber(amount);
            var m = new BigNumber(least);
            return (a < m ? m : a).FloorToInt().ToString(4);
        }
        return GoodsAmount.Whole(amount) < GoodsAmount.Whole(least) ? least : amount;
    }

    // Milestones.

    public int GetAchievedMaxOrder() => AchievedMStoneOrderL is { Count: > 0 } l ? l.Max() : 0;
    public int GetAchievedMStoneCount() => AchievedMStoneOrderL?.Count ?? 0;
    public bool IsAchievedMStone(int order) => GetAchievedMaxOrder() >= order;
    public bool IsClaimedBaseRwd(int order) => ClaimedBaseRwdMStoneOrderL?.Contains(order) == true;
    public bool IsClaimedAdvRwd(int order) => ClaimedAdvRwdMStoneOrderL?.Contains(order) == true;

    public bool HaveAnyRwdCanClaim(int order) =>
        order <= GetAchievedMaxOrder() && (!IsClaimedBaseRwd(order) || (IsBuyPassItem && !IsClaimedAdvRwd(order)));

    public bool IsNowHaveAnyRwdCanClaim() => AchievedMStoneOrderL?.Any(HaveAnyRwdCanClaim) == true;

    public bool IsHaveAchievedMStoneNotClaimedAllRwd() =>
        AchievedMStoneOrderL?.Any(o => !IsClaimedBaseRwd(o) || !IsClaimedAdvRwd(o)) == true;

    /// <summary>Reaches every milestone the coins now pay for, in table order; announces the new ones.</summary>
    public void CheckIsAchievedNewMStone()
    {
        var coins = new BigNumber(TotalCollectCoin);
        var reached = new List<int>();
        foreach (var row in GameDataMgr.DeDrugMStoneCfgs?.GetListCopy() ?? [])
        {
            if (row.Order <= GetAchievedMaxOrder() || coins < new BigNumber(row.ReqCoin)) continue;
            AchievedMStoneOrderL.Add(row.Order);
            reached.Add(row.Order);
        }
        if (reached.Count == 0) return;
        RefreshMStoneRwdRedDot();
        MarkDirty();
        MEventCentre.Broadcast(MEventType.OnDeDrugAchievedNewMStone_Args, new OnCommonStrAndListObjArgs<int>(ID, reached));
    }

    public List<DefaultGoods> ClaimBaseRwd(int order) => Claim(order, ClaimedBaseRwdMStoneOrderL, r => r.BaseRwd);
    public List<DefaultGoods> ClaimAdvRwd(int order) => Claim(order, ClaimedAdvRwdMStoneOrderL, r => r.AdvRwd);

    List<DefaultGoods> Claim(int order, List<int> claimed, Func<DeDrugMStoneCfgsItem, IEnumerable<GoodsItemCfgs>> rewards)
    {
        var got = new List<DefaultGoods>();
        if (!claimed.Contains(order))
        {
            claimed.Add(order);
            MarkDirty();
        }
        if (GameDataMgr.DeDrugMStoneCfgs?.GetConfigByOrder(order) is not { } row) return got;
        foreach (var goods in rewards(row))
        {
            GameDataMgr._InBagItemUserData?.SetItemAmount(goods.GoodsID, goods.GoodsAmount, MathOperator.Add);
            got.Add(new DefaultGoods(goods.GoodsID, goods.GoodsAmount));
        }
        RefreshMStoneRwdRedDot();
        MEventCentre.Broadcast(MEventType.OnDeaClaimedMStoneRwd_Args, new OnCommonStringArgs(row.ID));
        return got;
    }

    /// <summary>Every reward of the reached milestones not yet claimed; the pass rewards only with the pass.</summary>
    public List<DefaultGoods> ClaimAllRwd()
    {
        var got = new List<DefaultGoods>();
        foreach (var order in AchievedMStoneOrderL.ToList())
        {
            if (!IsClaimedBaseRwd(order)) got.AddRange(ClaimBaseRwd(order));
            if (IsBuyPassItem && !IsClaimedAdvRwd(order)) got.AddRange(ClaimAdvRwd(order));
        }
        return got;
    }

    /// <summary>The two ends of the progress bar; once all are reached, the last segment.</summary>
    public int GetLastOrder()
    {
        var orders = MStoneOrders();
        var max = GetAchievedMaxOrder();
        if (max <= 0 || orders.Count == 0) return 0;
        if (max >= orders[^1]) return orders.Count > 1 ? orders[^2] : 0;
        return orders.Where(o => o <= max).DefaultIfEmpty(0).Max();
    }

    public int GetNextOrder()
    {
        var orders = MStoneOrders();
        if (orders.Count == 0) return 0;
        var max = GetAchievedMaxOrder();
        return max >= orders[^1] ? orders[^1] : orders.First(o => o > max);
    }

    static List<int> MStoneOrders() => (GameDataMgr.DeDrugMStoneCfgs?.GetListCopy() ?? []).Select(r => r.Order).Order().ToList();

    public void RefreshMStoneRwdRedDot()
    {
        if (AchievedMStoneOrderL is null) return;
        foreach (var order in AchievedMStoneOrderL)
            PlayerBadges.Mark(MStoneRwdBadgeKey, HaveAnyRwdCanClaim(order), order.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
