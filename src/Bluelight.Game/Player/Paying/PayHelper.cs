using Bluelight.Game.Core;

namespace Bluelight.Game.Player;

/// <summary>
/// The one path that pays a price: conditions first, then the goods, telling the player what is missing; a claim
/// callback, when given, delivers what was bought before the goods are taken and may still refuse.
/// </summary>
public sealed class PayHelper
{
    readonly List<ICondition>? _Conditions;
    readonly List<IGoods> _GoodsItems;
    public bool showMessage = true;

    PayHelper(List<ICondition>? conditions, List<IGoods> goods)
    {
        _Conditions = conditions;
        _GoodsItems = goods;
    }

    public static bool Purchase(IGoods good) => Purchase([good], null, null);
    public static bool Purchase(IGoods good, Func<bool>? ClaimGoods) => Purchase([good], null, ClaimGoods);
    public static bool Purchase(List<IGoods> goods) => Purchase(goods, null, null);
    public static bool Purchase(List<IGoods> goods, Func<bool>? ClaimGoods) => Purchase(goods, null, ClaimGoods);

    /// <summary>Pays the price; false, with the bag untouched, when a condition or a goods is missing or the claim refuses.</summary>
    public static bool Purchase(List<IGoods> goods, List<ICondition>? conditions, Func<bool>? ClaimGoods)
    {
        var helper = new PayHelper(conditions, goods);
        if (!helper.IsMeetConditions()) return false;
        if (ClaimGoods is not null && !ClaimGoods()) return false;
        if (!ConsumeHelper.PayConsumes(goods, out _))
        {
            // Only reachable when the bag changed inside the claim; what was taken stays taken.
            Log.e("已经确认可以支付代价，但是实际支付时无法完成操作");
            return ClaimGoods is not null;
        }
        return true;
    }

    public bool IsMeetConditions() => IsMeetCondition(_Conditions, showMessage) && IsMeetConsume(_GoodsItems, showMessage);

    public static bool IsMeetCondition(List<ICondition>? conditions, bool showMessage)
    {
        if (conditions is null || ConditionHelper.IsMeetCondition(conditions, out var notMeets)) return true;
        if (showMessage && notMeets.Count > 0) PayNotices.ShowMessageCenter(ConditionHelper.ConvertToString(notMeets[0], ""));
        return false;
    }

    public static bool IsMeetConsume(List<IGoods>? consume, bool showMessage)
    {
        if (consume is null) return true;
        foreach (var goods in consume)
            if (string.IsNullOrEmpty(goods.GetGoodsID())) Log.e("==购买时,发生配置消耗条件ID为空");
        if (ConsumeHelper.CheckConsume(consume, out var notMeet)) return true;
        if (showMessage) TellMissing(notMeet[0]);
        return false;
    }

    // Diamonds and lottery tickets can be bought, so the player is offered the ways to get them; other goods get a tip.
    static void TellMissing(IGoods goods)
    {
        var id = goods.GetGoodsID();
        if (id == Bag.Diamond.GoodsID || id == Bag.G_Raffleticket.GoodsID)
        {
            var missing = goods.GetGoodsCount();
            Data.GameDataMgr._InBagItemUserData?.CheckConsume(id, goods.GetGoodsCount(), out missing);
            PayNotices.OpenGoodsNotEnough(id, missing);
            return;
        }
        var text = ConsumeHelper.ConvertToString(goods);
        if (!string.IsNullOrEmpty(text)) PayNotices.ShowMessageCenter(text);
    }
}
