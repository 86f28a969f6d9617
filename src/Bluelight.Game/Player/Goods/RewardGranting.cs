using Bluelight.Game.Data;

namespace Bluelight.Game.Player;

/// <summary>Puts a reward goods into the bag; an officer card of an officer the player lacks brings the officer itself.</summary>
public static class RewardGranting
{
    /// <summary>
    /// Grants <paramref name="amount"/> × <paramref name="factor"/> of a goods. One card of an officer not yet owned
    /// becomes the officer (its ID goes into <paramref name="police"/>); what remains goes into the bag and is added to
    /// <paramref name="got"/> under the goods ID.
    /// </summary>
    public static void Grant(string goodsID, string amount, long factor, Dictionary<string, string> got, List<string> police)
    {
        var goods = Bag.GetGoods(goodsID);
        var isBig = goods.IsBigNumber;
        if (factor != 1) amount = GoodsAmount.Times(isBig, amount, factor);
        if (goods.IsPoliceCard && GoodsAmount.IsPositive(isBig, amount) && PoliceIdOfCard(goodsID) is { } policeID
            && GameDataMgr._PoliceUserData?.IsPoliceHave(policeID) == false)
        {
            GameDataMgr._PoliceUserData.AddANewPolice(policeID);
            police.Add(policeID);
            amount = GoodsAmount.Add(isBig, amount, "-1");
        }
        if (!GoodsAmount.IsPositive(isBig, amount)) return;
        GameDataMgr._InBagItemUserData?.SetItemAmount(goodsID, amount, Core.MathOperator.Add);
        got[goodsID] = isBig
            ? (new Core.BigNumber(got.GetValueOrDefault(goodsID, "0")) + new Core.BigNumber(amount)).CeilToInt().ToString(4)
            : GoodsAmount.Add(false, got.GetValueOrDefault(goodsID, "0"), amount);
    }

    /// <summary>The officer a card stands for: the first officer row whose card is this goods.</summary>
    public static string? PoliceIdOfCard(string goodsID) => GameDataMgr.PoliceCfgs?.GetPoliceIdByMapCardID(goodsID);
}
