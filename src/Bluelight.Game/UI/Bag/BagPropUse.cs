using System.Globalization;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Economy;
using Bluelight.Game.Shell;
using Bluelight.Game.Player;

using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Goods;

/// <summary>What using props pays: minutes of city income for cash props, minutes of the training store for
/// experience-book props. The props are taken first; when the bag refuses, nothing is paid.</summary>
public static class BagPropUse
{
    const string Tag = nameof(BagPropUse);

    /// <summary>Above this a count is no longer one a player taps to; amounts kept as big numbers stop here.</summary>
    public const long MaxCount = 9_999_999;

    /// <summary>How many of a goods the player holds, as a count the use buttons step through.</summary>
    /// <remarks>Props kept as big numbers are still held in small whole numbers; they are counted as such, so that a
    /// player can use them at all.</remarks>
    public static long Held(string goodsID)
    {
        var goods = Bag.GetGoods(goodsID);
        if (!goods.IsBigNumber) return Math.Min(GoodsAmount.Whole(goods.Count), MaxCount);
        var held = new BigNumber(goods.Count).FloorToInt();
        return held >= new BigNumber(MaxCount) ? MaxCount : Math.Max(0, (long)Math.Floor(held.ToFloat() + 0.001f));
    }

    /// <summary>Minutes a prop pays for, from the first of its parameters; none or broken: 0.</summary>
    public static long Minutes(InBagItemCfgsItem row) => row.PropAffectParms.Count > 0 ? row.PropAffectParms[0].ToLong(0) : 0;

    /// <summary>What <paramref name="count"/> of the prop would pay now, in the goods it pays.</summary>
    public static (string goodsID, BigNumber amount)? Worth(InBagItemCfgsItem row, long count)
    {
        switch (row.BagItemAffectType)
        {
            case "MoneyProp":
                var interval = GameDataMgr.GameSettings?.data?.CARwdIntv ?? 0;
                if (interval <= 0) return (Bag.Money.GoodsID, BigNumber.zero);
                var perPayout = GameObserverMgr.Instance.OnlineObserver.CalculateBasePerPlaceRwd();
                return (Bag.Money.GoodsID, perPayout * (60f / interval) * Minutes(row) * count);
            case "ExpBookProp":
                var passLv = GameDataMgr._TrainUserData?.GetPassLv() ?? 0;
                var perMinute = GameDataMgr.TrainFightCfgs?.GetRewardExpBookPerMin(passLv) ?? BigNumber.zero;
                return (Bag.PoliceExp.GoodsID, perMinute * Minutes(row) * count);
            default:
                return null;
        }
    }

    /// <summary>
    /// Uses up to <paramref name="count"/> of a prop: clamped to what is held, taken from the bag, then paid. Returns
    /// what was paid (nothing for a type this game does not pay, or when the bag refused), or null when nothing was taken.
    /// </summary>
    public static (string goodsID, BigNumber amount)? Use(string goodsID, long count)
    {
        if (GameDataMgr.InBagItemCfgs?.GetConfig(goodsID) is not { } row || count <= 0) return null;
        count = Math.Min(count, Held(goodsID));
        if (count <= 0) return null;
        if (!Bag.GetGoods(goodsID).Release(count.ToString(CultureInfo.InvariantCulture)))
        {
            Log.w(Tag, "the bag refused to give " + count + " of " + goodsID + "; nothing is paid");
            return null;
        }
        if (Worth(row, count) is not var (paidID, amount))
        {
            Log.w(Tag, "未处理的类型:" + row.BagItemAffectType);
            return ("", BigNumber.zero);
        }
        if (amount > BigNumber.zero) Bag.GetGoods(paidID).Add(amount.ToString(8));
        return (paidID, amount);
    }
}
