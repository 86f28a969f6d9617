/*
 * Shows the result of one draw and prepares the next. SetData stores the goods and callback first,
 * because OneLottery then grants the officer, starts the card and settles the price that the
 * inherited ReBuy passes on.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shop;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.UI.Recruit;

/// <summary>The result of a single draw: one large card that turns over, then the showcase or the owned tip, then the buttons.</summary>
public sealed class ShopPoliceOneCard : ShopPoliceResultView
{
    public ShopPoliceCard? card;

    public static Node Build()
    {
        var view = Kit.Kit.Box(nameof(ShopPoliceOneCard), 0, 0).Fill();
        var part = view.AddComponent(new ShopPoliceOneCard());
        var card = ShopPoliceCard.Build(240, 330, "Card").At(0, 120);
        part.card = card.GetComponent<ShopPoliceCard>();
        // Added before Dress, so that the tip, showcase and buttons lie over the card.
        view.With(card.Hidden());
        return Dress(view, part, -110);
    }

    public void SetData(List<PolicePoolItem> result, DefaultGoods goods, Action<int, string>? reBuy)
    {
        onReBuyCall = reBuy;
        consumeGoods = goods;
        if (result.Count > 0) OneLottery(result[0]);
    }

    public void OneLottery(PolicePoolItem entry)
    {
        recruitPoliceItemID = entry.FID;
        var row = Row(entry.FID);
        ShowTip(false, "Pop_ShopPoliceLooteryCard_1001");
        // Grants at once, not in the callback below, which only reads the stored answer to choose
        // showcase or tip.
        var isNew = ShopPoliceLotteryFactory.Grant(entry);
        card?.SetData(entry.PoliceID);
        card?.Show(() =>
        {
            if (isNew) ShowNewOfficer(entry.PoliceID);
            else ShowTip(true, "Pop_ShopPoliceLooteryCard_1001");
            btnGroupObj?.SetActiveTry(true);
        });
        // Falls back to the second goods at its single-draw price, without checking that the bag
        // can pay that either.
        if (row is not null && !string.IsNullOrEmpty(row.UseGoodsID2) && consumeGoods is { } goods && !RecruitPrices.CanPay(goods))
            consumeGoods = new DefaultGoods(row.UseGoodsID2, row.UsePrice2);
        ShowPrice();
    }

    public override void Btn_ReBuy() => ReBuy(1);
}
