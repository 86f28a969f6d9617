using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Shop;

// The pack's picture across the card, its title at the top left and the worth ribbon at the top right, the award
// goods on a pale band in the middle, and at the foot the time left (or the description) and the buy limit beside
// the price button.
public partial class Sol_IAPShopGiftCard
{
    public const float W = 580, H = 316;

    public static T Build<T>(T card, float w = W, float h = H) where T : Sol_IAPShopGiftCard
    {
        var node = K.Box(typeof(T).Name, w, h);
        node.AddComponent(card);
        var art = K.Sprite("IAPCardContent", "art/ui/shop_card_gift", w, h);
        card.m_RTran_IAPCardContent = art;
        var band = K.Sprite("Awards", "inset_panel", w - 40, 124, new Color(1, 1, 1, 0.85f)).Anchored(Anchor.Top).At(0, -76);
        card.m_Tran_AwardContent = K.Box("AwardContent", w - 60, 110);
        band.With(card.m_Tran_AwardContent);
        var worth = ShopLook.WorthBadge(out var worthImage, out var worthText).Anchored(Anchor.TopRight).At(-8, -14);
        (card.m_PPImg_Worth, card.m_PPTxt_Worth) = (worthImage, worthText);
        var clock = K.Icon("clock", 40, "Clock").Anchored(Anchor.BottomLeft).At(22, 66);
        card.m_PPImg_Clock = clock.GetComponent<Image>();
        var price = ShopLook.PriceButton("Btn_Buy", 210, 80, out card.m_UIBtn_Buy!, out var light, out var lightFace, out var gray, out var grayFace)
            .Anchored(Anchor.BottomRight).At(-20, 18);
        (card.m_PPTxt_lightPrice, card.m_Tran_light, card.m_PPTxt_GrayPrice, card.m_Tran_Gray) = (light, lightFace, gray, grayFace);
        card.m_UIBtn_Buy.SetOnClick(card.OnUIBtn_BuyClick);
        node.With(art,
            K.Literal("", w - 220, 50, Theme.Title, TextStyle.OnColor, TextAlign.MiddleLeft).Into(out card.m_PPTxt_Title).Anchored(Anchor.TopLeft).At(24, -16),
            band, worth, clock,
            K.Literal("", w - 320, 40, Theme.Body, TextStyle.OnColor, TextAlign.MiddleLeft).Into(out card.m_PPTxt_TimeLimitDes).Anchored(Anchor.BottomLeft).At(68, 66),
            K.Literal("", w - 270, 44, Theme.Body, TextStyle.OnColor, TextAlign.MiddleLeft).Into(out card.m_PPTxt_BargainDes).Anchored(Anchor.BottomLeft).At(24, 64),
            K.Literal("", w - 270, 36, Theme.Small, TextStyle.OnColor, TextAlign.MiddleLeft).Into(out card.m_PPTxt_LimitDes).Anchored(Anchor.BottomLeft).At(24, 22),
            price);
        return card;
    }
}
