using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Shop;

// The title ribbon over the carousel, the arrows at its sides and the dots under it. The carousel shows one card
// through a window as wide as a card; the neighbours wait beside it and slide in.
public sealed partial class Pop_TimeLimitGift
{
    public static readonly Template Template = new(nameof(Pop_TimeLimitGift), Build);

    const float Interval = 40, CarouselHeight = Sol_IAPShopGiftCard.H + Sol_IAPShopGiftCardAutoCenter.CloseRoom;

    static Node Build()
    {
        var root = K.Box(nameof(Pop_TimeLimitGift), 0, 0).Fill();
        var pop = root.AddComponent(new Pop_TimeLimitGift());
        var ribbon = K.Sprite("TitleRibbon", "title_ribbon", Sol_IAPShopGiftCard.W - 40, K.RibbonHeight).With(
            K.Literal("", Sol_IAPShopGiftCard.W - 160, K.RibbonHeight - 24, Theme.Title, TextStyle.OnColor).Into(out pop.m_PPTxt_Title).At(0, 6));
        var carousel = K.Box("Carousel", Sol_IAPShopGiftCard.W, CarouselHeight).Anchored(Anchor.Top).At(0, 0);
        carousel.AddComponent(new RectMask());
        // Drags anywhere over the cards reach the carousel, between the cards' own buttons.
        carousel.AddComponent(new HitArea());
        pop.m_AutoCenterList = carousel.AddComponent(new AutoCenterList { m_HideAtRest = true });
        pop.m_AutoCenterList.CreateItems.ItemSize = new Vector2(Sol_IAPShopGiftCard.W, CarouselHeight);
        pop.m_AutoCenterList.CreateItems.Interval = Interval;
        pop.m_AutoCenterList.CreateItems.autoCenterListItemPre = Sol_IAPShopGiftCardAutoCenter.ItemTemplate;
        // The left arrow is the right one mirrored about its middle, so it stands as far inside the frame.
        var left = K.Sprite("Btn_Left", "art/ui/shop_arrow", 48, 64).Anchored(Anchor.Left).At(-4, -Sol_IAPShopGiftCardAutoCenter.CloseRoom / 2 + 60);
        left.Rect().Pivot = new Vector2(0.5f, 0.5f);
        left.Rect().AnchoredPosition = new Vector2(-4 + 24, -Sol_IAPShopGiftCardAutoCenter.CloseRoom / 2 + 60);
        left.LocalScale = new Vector3(-1, 1, 1);
        var right = K.Sprite("Btn_Right", "art/ui/shop_arrow", 48, 64).Anchored(Anchor.Right).At(4, -Sol_IAPShopGiftCardAutoCenter.CloseRoom / 2 + 60);
        pop.m_UIBtn_Left = K.MakeButton(left);
        pop.m_UIBtn_Right = K.MakeButton(right);
        pop.m_RTran_DotContent = K.Row(10).Anchored(Anchor.Bottom).At(0, -40);
        var frame = K.Box("Frame", Sol_IAPShopGiftCard.W, Sol_IAPShopGiftCard.H + 120).With(
            ribbon.Anchored(Anchor.Top).At(0, 0), carousel, left, right, pop.m_RTran_DotContent);
        pop.m_PopOpenTweenNode = frame;
        return root.With(frame);
    }
}
