using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Recruit;

/// <summary>How the recruitment screens write a price, and how a price the bag can pay stands out.</summary>
public static class RecruitPrices
{
    public static readonly Color OneDrawOutline = Color32(3, 70, 140), MultiDrawOutline = Color32(159, 73, 2);

    static Color Color32(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 128 / 255f);

    /// <summary>
    /// The goods' icon with the price; materials (tickets) also show what the bag holds ("3/10"). Amounts are
    /// written with four figures.
    /// </summary>
    public static string RichText(string goodsId, string price)
    {
        var goods = Bag.GetGoods(goodsId);
        var shown = new BigNumber(price).ToShown();
        return goods.m_GoodsConfig?.ItemType == nameof(EBagItemType.Materials)
            ? "<Sprite=" + goods.IconRes + "/>" + new BigNumber(goods.Count).ToShown() + "/" + shown
            : "<Sprite=" + goods.IconRes + "/>" + shown;
    }

    public static bool CanPay(IGoods goods) => GameDataMgr._InBagItemUserData?.CheckConsume(goods) == true;

    /// <summary>Writes the price, white with a soft outline when it can be paid, else in the layout's red.</summary>
    public static void Show(CustomImageText? text, IGoods goods, Color outline)
    {
        if (text is null) return;
        text.SetText(RichText(goods.GetGoodsID(), goods.GetGoodsCount()));
        var payable = CanPay(goods);
        text.SetTextStyle(label =>
        {
            label.Color = payable ? Color.White : Unaffordable;
            label.OutlineColor = payable ? outline : Theme.Ink;
            label.OutlineWidth = Theme.TextOutline;
        });
    }

    /// <summary>The look of a price the bag cannot pay: a light red, outlined in ink, readable on every button.</summary>
    public static readonly Color Unaffordable = Color.Parse("#FFC2BA");
}
