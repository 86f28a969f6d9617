using Bluelight.Game.Player;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Recruit;

namespace Bluelight.Game.Economy;

/// <summary>What a tap on a sign-in day shows: the officer a card stands for, else the goods' own information.</summary>
public static class SignInGoodsInfo
{
    /// <summary>The officer of a card goods, or null when the goods is no card of a known officer.</summary>
    public static string? OfficerOf(string? goodsID) =>
        !string.IsNullOrEmpty(goodsID) && Bag.GetGoods(goodsID).IsPoliceCard ? RewardGranting.PoliceIdOfCard(goodsID) : null;

    public static void Open(string goodsID, GoodsTemplate? widget)
    {
        if (OfficerOf(goodsID) is { } police)
        {
            Pop_PolicePrew.Open([police]);
            return;
        }
        // The goods pop belongs to the bag's screens; until they set it, a tap on a day shows nothing.
        if (GoodsTemplate.OpenGoodsInfo is not null) widget?.OpenNoUse();
    }
}
