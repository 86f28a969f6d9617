using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Ads;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Goods;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Shop;

/// <summary>
/// Every exchange of the shop is confirmed here: what is bought, and its price in goods, a rewarded ad, or nothing.
/// Paying puts the goods into the bag, flies them to their counter and tells the caller.
/// </summary>
public sealed partial class Pop_ShopConfirmBuy : PopBase
{
    public Label? titleText;
    public GoodsTemplate? goodsTemplete;
    public CustomImageText? priceText;
    /// <summary>Child 0: the priced face of the pay button; child 1: the free face.</summary>
    public DisplayTargetChildSwitchTool? switchTool;
    public Group_RemoveADBanner? removeADBanner;
    public UIButton? m_UIBtn_Pay, m_UIBtn_Close;
    public IGoods? useGoods;
    public ShopConfirm? cfgItem;
    public Action? onBuyCall;

    public static Pop_ShopConfirmBuy? Open(ShopConfirm offer, Action onBuy) => PopMgr.Instance.Open<Pop_ShopConfirmBuy>()?.SetData(offer, onBuy);

    public override void Init(object? data)
    {
        m_UIBtn_Pay.SetOnClick(Btn_Pay);
        m_UIBtn_Close.SetOnClick(Close);
    }

    /// <summary>Shows the offer; a missing one leaves the pop as it was.</summary>
    public Pop_ShopConfirmBuy SetData(ShopConfirm? offer, Action? onBuy)
    {
        if (offer is null) return this;
        (cfgItem, onBuyCall) = (offer, onBuy);
        if (titleText is not null) titleText.Text = offer.titleName.ToLanguage();
        goodsTemplete?.Init(offer.buyGoodsId).ShowAmount(offer.buyGoodsNum).RefreshGoodsInfoUI();
        useGoods = null;
        if (offer.useGoodsId.Length == 0 && offer.isFreeAd)
        {
            switchTool?.Display(1);
            removeADBanner?.Hide();
            return this;
        }
        switchTool?.Display(0);
        if (offer.useGoodsId.Length == 0)
        {
            removeADBanner?.Show(Close);
            priceText?.SetText(ShopLook.adRichText.ToLanguage());
            priceText?.SetTextStyle(PaidStyle);
            return this;
        }
        removeADBanner?.Hide();
        useGoods = new DefaultGoods(offer.useGoodsId, offer.useGoodsPrice);
        if (priceText is not null) RecruitPrices.Show(priceText, useGoods, RecruitPrices.MultiDrawOutline);
        return this;
    }

    static void PaidStyle(Label label)
    {
        label.Color = Color.White;
        label.OutlineColor = RecruitPrices.MultiDrawOutline;
        label.OutlineWidth = Bluelight.Game.UI.Kit.Theme.TextOutline;
    }

    public void Btn_Pay()
    {
        if (cfgItem is not { } offer) return;
        if (offer.useGoodsId.Length == 0 && offer.isFreeAd) Succeed();
        else if (offer.useGoodsId.Length == 0) AdsPlayMgr.Reward.Play(Succeed, AdPlacement(offer.buyGoodsId), "");
        else if (useGoods is not null && PayHelper.Purchase(useGoods)) Succeed();
    }

    // Analytics tells the ads for diamonds and for tickets apart from the rest of the shop's.
    static string AdPlacement(string goodsId) =>
        goodsId == Bag.Diamond.GoodsID ? "获得钻石" : Bag.GetGoods(goodsId).IsRaffleTicket ? "获得警员证" : "商城购买";

    void Succeed()
    {
        if (cfgItem is not { } offer) return;
        Bag.GetGoods(offer.buyGoodsId).Add(offer.buyGoodsNum);
        var from = goodsTemplete is { } shown && shown.IsAlive() ? shown.Node.Position : tran.Position;
        UIFlyFx.FlyHeldFx(offer.buyGoodsId, offer.buyGoodsNum, offer.buyGoodsNum, from);
        var then = onBuyCall;
        Close();
        then?.Invoke();
        UIMgr.ShowMessageCenter("Pop_ShopConfirmBuy_1001");
    }
}
