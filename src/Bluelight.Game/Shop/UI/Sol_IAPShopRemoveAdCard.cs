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
public sealed class Sol_IAPShopRemoveAdCard : SolBase
{
    public const float W = 580, H = 200;

    public Node? m_RTran_IAPCardContent, m_Tran_Gray, m_Tran_light, m_BgGo;
    public UIButton? m_UIBtn_Buy;
    public Label? m_PPTxt_lightPrice, m_PPTxt_Title, m_PPTxt_BargainDes;
    public string m_ID = Economy.ShopIAPObserver.PrivilegeProductID;
    public ShopIAPProductUserDataArgs? data;
    public IAPProductCfgsItem? productCfg;
    public IAPItem? iapItem;

    public static Sol_IAPShopRemoveAdCard Build()
    {
        var node = PrivilegeCardLook.Frame(nameof(Sol_IAPShopRemoveAdCard), "art/ui/shop_card_noads", "no_ads", W, H, out var art, out var title, out var des);
        var card = node.AddComponent(new Sol_IAPShopRemoveAdCard { m_RTran_IAPCardContent = art, m_PPTxt_Title = title, m_PPTxt_BargainDes = des });
        node.With(ShopLook.PriceButton("Btn_Buy", 200, 76, out card.m_UIBtn_Buy!, out card.m_PPTxt_lightPrice!, out var light, out var gray, out var grayFace)
            .Anchored(Anchor.BottomRight).At(-20, 18));
        (card.m_Tran_light, card.m_Tran_Gray) = (light, grayFace);
        gray.Text = "Window_IAPShop_1017".ToLanguage();
        card.m_UIBtn_Buy.SetOnClick(card.OnUIBtn_BuyClick);
        return card;
    }

    public void Init()
    {
        data = GameDataMgr._ShopIAPUserData?.FindData(m_ID);
        productCfg = data is null ? null : ProductPurchase.Row(data.ID);
        iapItem = data is null ? null : ProductPurchase.Item(data.ID);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (productCfg is not { } row) return;
        m_BgGo = ShopCardArt.Background(m_RTran_IAPCardContent, row, "art/ui/shop_card_noads");
        if (m_PPTxt_Title is not null) m_PPTxt_Title.Text = row.NameID.ToLanguage();
        if (m_PPTxt_BargainDes is not null) m_PPTxt_BargainDes.Text = row.DesID.ToLanguage();
        if (iapItem is null || data is null) return;
        var bought = GameDataMgr._AffectUserData?.IsBuyADFree == true;
        ShopLook.SetFace(m_Tran_light, m_Tran_Gray, !bought);
        if (!bought && m_PPTxt_lightPrice is not null) m_PPTxt_lightPrice.Text = ProductPurchase.Price(iapItem);
        m_PPTxt_lightPrice?.Node.SetActive(!bought);
    }

    public void OnUIBtn_BuyClick()
    {
        if (!ProductPurchase.StoreCanSell(iapItem) || iapItem is not { } item) return;
        if (productCfg is not { } row || data is null || GameDataMgr._AffectUserData is not { IsBuyADFree: false } affect) return;
        ProductPurchase.Buy(row, item, () =>
        {
            affect.SetBuyRemoveAD();
            if (this.IsAlive()) RefreshUI();
        });
    }
}

/// <summary>The look the two privilege cards share: the card's art, its emblem, title and description.</summary>
static class PrivilegeCardLook
{
    public static Node Frame(string name, string art, string emblem, float w, float h, out Node content, out Label title, out Label des)
    {
        var node = K.Box(name, w, h);
        content = K.Sprite("IAPCardContent", art, w, h);
        node.With(content,
            K.Sprite("Emblem", "portrait_back", 116, 116, new Color(1, 1, 1, 0.9f)).Anchored(Anchor.TopLeft).At(20, -20).With(K.Icon(emblem, 88)),
            K.Literal("", w - 170, 48, Theme.Title, TextStyle.OnColor, TextAlign.MiddleLeft).Bind(out title).Anchored(Anchor.TopLeft).At(150, -16),
            K.Literal("", w - 390, 84, Theme.Body, TextStyle.OnColor, TextAlign.UpperLeft).Bind(out des).Anchored(Anchor.TopLeft).At(150, -70));
        return node;
    }
}
