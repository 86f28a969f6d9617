using System.Globalization;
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

/// <summary>One diamond pack: its picture, name and amount, the store's price, and while it was never bought the badge
/// of its multiplied first purchase.</summary>
public sealed class Sol_IAPShopDiamond : SolBase
{
    public const float W = 184, H = 284;

    public Image? m_PPImg_Icon, m_PPImg_FirstTimeDouble;
    public Label? m_PPTxt_FirstTimeDouble, m_PPTxt_Title, m_PPTxt_Count, m_PPTxt_Price;
    public UIButton? m_BuyBtn;
    public ShopIAPProductUserDataArgs? data;
    public IAPProductCfgsItem? productCfg;
    public IAPItem? iapItem;

    public UIButton? buyBtn => m_BuyBtn;

    public static Sol_IAPShopDiamond Build()
    {
        var card = K.Card(W, H);
        card.Name = nameof(Sol_IAPShopDiamond);
        var cell = card.AddComponent(new Sol_IAPShopDiamond());
        var buy = K.ButtonWith(ButtonKind.Confirm, "Btn_Buy", W - 24, 68, out var button,
            K.Literal("", W - 48, 48, Theme.ButtonText, TextStyle.OnColor).Into(out cell.m_PPTxt_Price)).Anchored(Anchor.Bottom).At(0, 12);
        cell.m_BuyBtn = button;
        cell.m_BuyBtn.SetOnClick(cell.OnUIBtn_BuyClick);
        // The badge hangs off the card's corner, so its words stay inside the star and clear of the pack's
        // picture and name in every language.
        var badge = K.Sprite("FirstTimeDouble", "art/ui/shop_first_badge", 112, 112).Anchored(Anchor.TopLeft).At(-26, 10)
            .With(K.Literal("", 80, 40, Theme.Small, TextStyle.OnColor).Into(out cell.m_PPTxt_FirstTimeDouble).At(0, 2));
        cell.m_PPImg_FirstTimeDouble = badge.GetComponent<Image>();
        card.With(
            K.Icon("gem", 100, "Icon").Into(out cell.m_PPImg_Icon).Anchored(Anchor.Top).At(0, -14),
            K.Literal("", W - 20, 50, Theme.Small).Into(out cell.m_PPTxt_Title).Anchored(Anchor.Top).At(0, -112),
            K.Literal("", W - 20, 34, Theme.Number, TextStyle.Number).Into(out cell.m_PPTxt_Count).Anchored(Anchor.Top).At(0, -162),
            buy, badge);
        return cell;
    }

    public void Init(ShopIAPProductUserDataArgs record)
    {
        // Named after its pack, so a pack can be found among its neighbours.
        Node.Name = nameof(Sol_IAPShopDiamond) + "_" + record.ID;
        data = record;
        productCfg = ProductPurchase.Row(record.ID);
        iapItem = ProductPurchase.Item(record.ID);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (productCfg is not { } row) return;
        if (m_PPTxt_Title is not null) m_PPTxt_Title.Text = row.NameID.ToLanguage();
        if (m_PPImg_Icon is { } icon) Theme.LoadSpriteAsync(row.IconRes, s => { if (icon.IsAlive() && s is not null) icon.Sprite = s; });
        var amount = row.AwardGoods.Count > 0 ? row.AwardGoods[0].GoodsAmount : "0";
        if (m_PPTxt_Count is not null) m_PPTxt_Count.Text = "Shared_1007_F1".ToLanguageFormat(amount.ShownNumbers());
        var badge = row.FirstBuyDouble >= 2 && (data is null || data.BuyCount <= 0);
        m_PPImg_FirstTimeDouble?.Node.SetActive(badge);
        if (badge && m_PPTxt_FirstTimeDouble is not null) m_PPTxt_FirstTimeDouble.Text = "Window_IAPShop_1005_F1".ToLanguageFormat(row.FirstBuyDouble);
        if (iapItem is not null && m_PPTxt_Price is not null) m_PPTxt_Price.Text = ProductPurchase.Price(iapItem);
    }

    public void OnUIBtn_BuyClick()
    {
        if (!ProductPurchase.StoreCanSell(iapItem) || iapItem is not { } item) return;
        if (productCfg is not { } row || data is not { } record || !record.IsCanBuy(true)) return;
        ProductPurchase.Buy(row, item, () =>
        {
            // The first purchase is counted only after the grant, so the record still says whether this was it.
            var times = record.BuyCount < 1 ? (int)row.FirstBuyDouble : 1;
            var from = m_PPImg_Icon is { } icon && icon.IsAlive() ? icon.Node.Position : System.Numerics.Vector3.Zero;
            var total = 0L;
            for (var i = 0; i < times; i++)
                foreach (var entry in row.AwardGoods)
                {
                    Bag.GetGoods(entry.GoodsID).Add(entry.GoodsAmount);
                    total += long.TryParse(entry.GoodsAmount, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
                }
            var gems = total.ToString(CultureInfo.InvariantCulture);
            // Without the card to fly from the gems are simply there, and the counter shows them at once.
            if (m_PPImg_Icon.IsAlive()) Bluelight.Game.Audio.Fx.UIFlyFx.FlyHeldFx(Bag.Diamond.GoodsID, gems, gems, from, queued: true);
        });
    }
}
