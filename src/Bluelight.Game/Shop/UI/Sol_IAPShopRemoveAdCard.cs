/*
 * Sells the pack that removes ads and shows whether it is already owned. Build makes the frame and
 * a price button with two faces, and RefreshOwn picks the face from IsBuyADFree in the player's
 * data. A purchase sets that state through SetBuyRemoveAD and then redraws the card, so the card
 * holds no bought flag of its own.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Services;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Shop;

/// <summary>The remove-ads pack: bought once, every reward comes without its ad and the card turns grey.</summary>
public sealed class Sol_IAPShopRemoveAdCard : PrivilegeCard
{
    public const float W = 580, H = 200;

    public Node? m_Tran_Gray, m_Tran_light;
    public UIButton? m_UIBtn_Buy;
    public Label? m_PPTxt_lightPrice, m_PPTxt_BargainDes;

    public Sol_IAPShopRemoveAdCard() => m_ID = Economy.ShopIAPObserver.PrivilegeProductID;

    protected override string DefaultArt => "art/ui/shop_card_noads";
    protected override Label? Description => m_PPTxt_BargainDes;

    public static Sol_IAPShopRemoveAdCard Build()
    {
        var node = Frame(nameof(Sol_IAPShopRemoveAdCard), "art/ui/shop_card_noads", "no_ads", W, H, out var art, out var title, out var des);
        var card = node.AddComponent(new Sol_IAPShopRemoveAdCard { m_RTran_IAPCardContent = art, m_PPTxt_Title = title, m_PPTxt_BargainDes = des });
        node.With(ShopLook.PriceButton("Btn_Buy", 200, 76, out card.m_UIBtn_Buy!, out card.m_PPTxt_lightPrice!, out var light, out var gray, out var grayFace)
            .Anchored(Anchor.BottomRight).At(-20, 18));
        (card.m_Tran_light, card.m_Tran_Gray) = (light, grayFace);
        // The grey face carries a fixed text instead of a price. It is written once here and
        // RefreshOwn leaves it alone, which is why its label is not kept in a field.
        gray.Text = "Window_IAPShop_1017".ToLanguage();
        card.m_UIBtn_Buy.SetOnClick(card.OnUIBtn_BuyClick);
        return card;
    }

    protected override void RefreshOwn()
    {
        // Until both the store item and the record are there, the button stays as it was.
        if (iapItem is null || data is null) return;
        // Missing player data counts as not bought here, while OnUIBtn_BuyClick refuses the tap in
        // that case.
        var bought = GameDataMgr._AffectUserData?.IsBuyADFree == true;
        ShopLook.SetFace(m_Tran_light, m_Tran_Gray, !bought);
        if (!bought && m_PPTxt_lightPrice is not null) m_PPTxt_lightPrice.Text = ProductPurchase.Price(iapItem);
        m_PPTxt_lightPrice?.Node.SetActive(!bought);
    }

    public void OnUIBtn_BuyClick()
    {
        if (!ProductPurchase.StoreCanSell(iapItem) || iapItem is not { } item) return;
        // The pattern needs player data whose ad-free flag is still false, so a pack already owned
        // cannot be bought again from this card.
        if (productCfg is not { } row || data is null || GameDataMgr._AffectUserData is not { IsBuyADFree: false } affect) return;
        ProductPurchase.Buy(row, item, () =>
        {
            // The privilege is granted whether or not the card still exists; only the redraw needs
            // it alive.
            affect.SetBuyRemoveAD();
            if (this.IsAlive()) RefreshUI();
        });
    }
}
