using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Shell;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Shop;

/// <summary>
/// One slot of the goods exchange: the day's offer drawn from the slot's weighted pool, its price in goods, an ad or
/// nothing, and how many of the day's takes are left. Sold out, it wears its mask and refuses with a message.
/// </summary>
public sealed partial class Shop_Goods_Item : GameBase
{
    public RedDot? redDot;
    public Label? titleText, getNumText, discountText;
    public Image? iconImag;
    public GoodsTemplate? goodsTemplete;
    public CustomImageText? priceText;
    public Node? maskImg, discountObj;
    public UIButton? m_UIBtn_Buy;
    public ShopConfirm? _shopConfirm;
    public bool canBuy;
    public ShopExcItemCfgsItem? _excItemCfgsItem;

    static ShopUserData? Record => GameDataMgr._ShopUserData;

    /// <summary>Shows the slot's offer of today, as the shop's record holds it.</summary>
    public void SetData(ShopExcItemCfgsItem row)
    {
        _excItemCfgsItem = row;
        discountObj?.SetActiveTry(false);
        if (Record?.GetTodayExcItem(row) is not { } entry) return;
        var goods = Bag.GetGoods(entry.InType);
        _shopConfirm = new ShopConfirm
        {
            id = entry.ID, titleName = goods.m_GoodsConfig?.NameID ?? "", useGoodsId = entry.UseGoodsID, useGoodsPrice = entry.UsePrice,
            buyGoodsId = entry.InType, buyGoodsNum = entry.InValue, iconName = goods.IconRes,
        };
        if (titleText is not null) titleText.Text = goods.ItemName;
        if (getNumText is not null) getNumText.Text = "x" + new BigNumber(entry.InValue).ToShown();
        DrawPicture(entry, goods);
        var count = Record?.GetExcItemNum(row.ID) ?? 0;
        canBuy = count < entry.DailyMax;
        maskImg?.SetActiveTry(!canBuy);
        DrawPrice(entry, count);
        if (redDot is not null) redDot.Tag = row.ID;
    }

    // Officer pieces and cards are drawn as goods tiles, so their quality frame shows; the rest as their icon.
    void DrawPicture(ItemPoolItem entry, BagItemOperation goods)
    {
        var asTile = goods.IsPoliceDebris || goods.IsPoliceCard;
        goodsTemplete?.Node.SetActiveTry(asTile);
        iconImag?.SetActiveTry(!asTile);
        if (asTile) goodsTemplete?.Init(entry.InType).HideAmount().RefreshGoodsInfoUI();
        else if (iconImag is { } icon)
            Bluelight.Game.UI.Kit.Theme.LoadSpriteAsync(entry.BuyItemIcon.Length > 0 ? entry.BuyItemIcon : goods.IconRes, s => { if (icon.IsAlive()) icon.Sprite = s; });
    }

    void DrawPrice(ItemPoolItem entry, int count)
    {
        if (priceText is null || _shopConfirm is null) return;
        if (!canBuy)
        {
            priceText.SetText("Window_Shop_1011".ToLanguage());
            return;
        }
        if (entry.UseGoodsID.Length == 0)
        {
            var free = count < FreeTakes(entry);
            _shopConfirm.isFreeAd = free;
            priceText.SetText(free
                ? "Window_Shop_1010_F2".ToLanguageFormat(entry.DailyMax, entry.DailyMax)
                : "Window_Shop_1009_F2".ToLanguageFormat(entry.DailyMax - count, entry.DailyMax));
            return;
        }
        var price = entry.UsePrice;
        if (entry.Discount.Length > 0)
        {
            price = entry.DiscountPrice;
            _shopConfirm.useGoodsPrice = price;
            discountObj?.SetActiveTry(true);
            if (discountText is not null) discountText.Text = entry.Discount + "\r\nOFF";
        }
        RecruitPrices.Show(priceText, new DefaultGoods(entry.UseGoodsID, price), RecruitPrices.MultiDrawOutline);
    }

    // An offer paid with no goods is free for its first takes of the day, as many as its price says.
    static int FreeTakes(ItemPoolItem entry) =>
        int.TryParse(entry.UsePrice, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;

    public void Btn_Buy()
    {
        if (!canBuy)
        {
            UIMgr.ShowMessageCenter("Window_Shop_1008");
            return;
        }
        if (_shopConfirm is not { } offer || _excItemCfgsItem is not { } row) return;
        Pop_ShopConfirmBuy.Open(offer, () =>
        {
            var type = offer.useGoodsId.Length > 0 ? offer.useGoodsId : offer.isFreeAd ? "free" : "ad";
            MEventCentre.Broadcast(MEventType.OnShopExcItem_Args, new OnCommonDictionaryArgs { m_DataDic = { ["BuyGoodsID"] = offer.id, ["BuyType"] = type } });
            Record?.AddExcItemNum(row.ID);
            if (this.IsAlive()) SetData(row);
        });
    }
}
