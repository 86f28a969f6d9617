using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using K = Bluelight.Game.UI.Kit.Kit;
using Bluelight.Game.Core;

namespace Bluelight.Game.Shop;

// A card: the goods' name, its picture and amount, the price button at its foot; a discount ribbon at the top left,
// the red dot of a free take at the top right, and a grey veil once the day's takes are spent.
public sealed partial class Shop_Goods_Item
{
    public const float W = 184, H = 264;

    public static Shop_Goods_Item Build(string name)
    {
        var card = K.Card(W, H);
        card.Name = name;
        var cell = card.AddComponent(new Shop_Goods_Item());
        card.With(
            K.Literal("", W - 20, 50, Theme.Body).Into(out cell.titleText).Anchored(Anchor.Top).At(0, -6),
            K.Icon("", 90, "Icon").Into(out cell.iconImag).Anchored(Anchor.Top).At(0, -58),
            GoodsTemplate.Build(90).Into(out cell.goodsTemplete).Anchored(Anchor.Top).At(0, -58).Hidden(),
            K.Literal("", W - 20, 34, Theme.Number, TextStyle.Number).Into(out cell.getNumText).Anchored(Anchor.Top).At(0, -150));
        var buy = K.Sprite("Btn_Buy", "button_yellow", W - 24, 68).Anchored(Anchor.Bottom).At(0, 12)
            .With(PoliceUI.RichLine("Price", W - 44, 48, Theme.Number, TextStyle.OnColor, out cell.priceText!).At(0, 4));
        cell.m_UIBtn_Buy = K.MakeButton(buy);
        cell.m_UIBtn_Buy.SetOnClick(cell.Btn_Buy);
        // The whole card takes the tap, as a player expects of a shop's shelf.
        K.MakeButton(card).SetOnClick(cell.Btn_Buy);
        // The badge stands on the picture's corner, under the name, so the name stays whole.
        cell.discountObj = K.Sprite("Discount", "art/ui/shop_discount", 74, 74).Anchored(Anchor.TopLeft).At(-6, -58)
            .With(K.Literal("", 56, 50, Theme.Small, TextStyle.OnColor).Into(out cell.discountText).At(0, 2)).Hidden();
        // The veil takes no taps: a tap on a sold-out card still reaches its button, which says it is sold out.
        cell.maskImg = K.Sprite("SoldOut", "pill_dark", W, H, new Color(0.27f, 0.31f, 0.4f, 0.55f)).Hidden();
        cell.maskImg.GetComponent<Image>()!.RaycastTarget = false;
        card.With(buy, cell.maskImg, cell.discountObj);
        cell.redDot = RedDotUI.Add(card, RedDotTypes.Shop_FreeExcGoods_Item);
        return cell;
    }
}
