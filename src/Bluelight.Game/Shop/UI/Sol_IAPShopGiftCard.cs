/*
 * Fills a gift pack's card and sells the pack. Init looks up the product row and the store item by
 * the record's ID, and RefreshUI redraws the card from those three fields. Two named routines
 * rewrite a label every second, one with the time the pack is still shown and one with the time
 * until the buy count resets; the refresh methods start and stop them by name. A tap on the button
 * checks the conditions again and grants the awards in the purchase callback.
 */
using System.Collections;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Services;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Shop;

/// <summary>
/// One gift pack: its title and worth badge, its award goods, what is left of its time or its description, how often
/// it may still be bought, and the store's price on a button that is grey while it cannot be bought.
/// </summary>
public partial class Sol_IAPShopGiftCard : SolBase
{
    public Node? m_RTran_IAPCardContent, m_Tran_Gray, m_Tran_light, m_Tran_AwardContent, m_BgGo;
    public Image? m_PPImg_Worth, m_PPImg_Clock;
    public Label? m_PPTxt_Worth, m_PPTxt_GrayPrice, m_PPTxt_lightPrice, m_PPTxt_Title, m_PPTxt_TimeLimitDes, m_PPTxt_BargainDes, m_PPTxt_LimitDes;
    public UIButton? m_UIBtn_Buy;
    /// <summary>
    /// Award cells kept between refreshes; the list can be longer than the pack's awards, because
    /// Sol_IAPShopAward.Refresh hides the surplus.
    /// </summary>
    public readonly List<Sol_IAPShopAward> m_AwardGoodsTempL = new();
    public ShopIAPProductUserDataArgs? data;
    public IAPProductCfgsItem? productCfg;
    public IAPItem? iapItem;

    public void Init(ShopIAPProductUserDataArgs record)
    {
        data = record;
        productCfg = ProductPurchase.Row(record.ID);
        iapItem = ProductPurchase.Item(record.ID);
        RefreshUI();
    }

    public virtual void RefreshUI()
    {
        // Without a product row nothing is redrawn, so the card keeps what it showed before.
        if (productCfg is not { } row) return;
        RefreshSharedUI(row);
        RefreshBuyLimitTipsUI(row);
        switch (row.productType)
        {
            case EIAPProductType.TimeLimit: RefreshTimeLimitUI(); break;
            case EIAPProductType.Bargain: RefrshBargainUI(row); break;
            // Any other type is only logged: the clock, time and description labels stay as they
            // were, while price and button face are still set below.
            default: Log.w(logTag, "未处理的类型:" + row.ProductType); break;
        }
        if (iapItem is not null)
        {
            var price = ProductPurchase.Price(iapItem);
            if (m_PPTxt_GrayPrice is not null) m_PPTxt_GrayPrice.Text = price;
            if (m_PPTxt_lightPrice is not null) m_PPTxt_lightPrice.Text = price;
        }
        // Runs even without a store item; CanBuyNow is then false and the button turns grey.
        ShopLook.SetFace(m_Tran_light, m_Tran_Gray, CanBuyNow());
    }

    /// <summary>Whether the button shows its green face.</summary>
    protected virtual bool CanBuyNow() => productCfg is not null && iapItem is not null && data?.IsCanBuy(false) == true;

    void RefreshSharedUI(IAPProductCfgsItem row)
    {
        ShopCardArt.Background(this, row, "art/ui/shop_card_gift");
        if (m_PPTxt_Title is not null) m_PPTxt_Title.Text = row.NameID.ToLanguage();
        var worth = row.WorthDesID.Length > 0;
        m_PPImg_Worth?.Node.SetActive(worth);
        if (worth && m_PPTxt_Worth is not null) m_PPTxt_Worth.Text = row.WorthDesID.ToLanguage();
        if (m_Tran_AwardContent is not null) Sol_IAPShopAward.Refresh(m_Tran_AwardContent, m_AwardGoodsTempL, row.AwardGoods, OnGoodsClick);
    }

    void RefreshBuyLimitTipsUI(IAPProductCfgsItem row)
    {
        if (data is not { } record || m_PPTxt_LimitDes is null) return;
        var text = "";
        if (row.BuyLimitDes.Length > 0)
            switch (row.buyLimitType)
            {
                // A daily limit that is used up, such as 3 bought of 3, hands the label to the
                // reset countdown and returns at once, so the stop below does not end that
                // routine.
                case EIAPBuyLimitType.PeriodDay when row.BuyLimit - record.BuyCount < 1:
                    StartRoutine(ILoopRefreshResetBuyCountTimer(), nameof(ILoopRefreshResetBuyCountTimer));
                    return;
                case EIAPBuyLimitType.Forever or EIAPBuyLimitType.PeriodDay:
                    // With 1 bought of 3 the text receives 1, 3 and 2; the last number never falls
                    // below zero, even if the count passes the limit.
                    text = row.BuyLimitDes.ToLanguageFormat(record.BuyCount, row.BuyLimit, Math.Max(row.BuyLimit - record.BuyCount, 0));
                    break;
            }
        // The countdown writes to this same label, so it has to stop before the fixed text is set,
        // or it would overwrite it. Packs without a limit text, or with another limit type, get an
        // empty label.
        StopRoutine(nameof(ILoopRefreshResetBuyCountTimer));
        m_PPTxt_LimitDes.Text = text;
    }

    void RefreshTimeLimitUI()
    {
        m_PPImg_Clock?.Node.SetActive(true);
        m_PPTxt_TimeLimitDes?.Node.SetActive(true);
        m_PPTxt_BargainDes?.Node.SetActive(false);
        StartRoutine(ILoopRefreshRemainTimeUI(), nameof(ILoopRefreshRemainTimeUI));
    }

    void RefrshBargainUI(IAPProductCfgsItem row)
    {
        // A reused card may still be counting down for a timed pack, so that routine ends before
        // the description takes over.
        StopRoutine(nameof(ILoopRefreshRemainTimeUI));
        m_PPImg_Clock?.Node.SetActive(false);
        m_PPTxt_TimeLimitDes?.Node.SetActive(false);
        m_PPTxt_BargainDes?.Node.SetActive(true);
        if (m_PPTxt_BargainDes is not null) m_PPTxt_BargainDes.Text = row.DesID.ToLanguage();
    }

    IEnumerator ILoopRefreshRemainTimeUI()
    {
        var second = new WaitSeconds(1);
        // Row and record are read from the fields again on each pass, so a later Init changes what
        // is counted down; the loop ends once either is null. It does not end by itself when the
        // time runs out.
        while (productCfg is { } row && data is { } record)
        {
            if (m_PPTxt_TimeLimitDes is not null)
                m_PPTxt_TimeLimitDes.Text = row.DesID.ToLanguageFormat(TimeHelper.FormatTime1((int)record.GetRemainShowTime(), true));
            yield return second;
        }
    }

    IEnumerator ILoopRefreshResetBuyCountTimer()
    {
        var second = new WaitSeconds(1);
        while (productCfg is { } row && data is { } record)
        {
            /// <summary>
            /// The text receives the time until the count resets, cut to whole seconds, and then
            /// the limit itself.
            /// </summary>
            if (m_PPTxt_LimitDes is not null)
                m_PPTxt_LimitDes.Text = row.OverBuyLimitDes.ToLanguageFormat(TimeHelper.FormatTime1((int)record.GetResetBuyCountTime(), true), row.BuyLimit);
            yield return second;
        }
    }

    public void OnUIBtn_BuyClick()
    {
        if (!ProductPurchase.StoreCanSell(iapItem) || iapItem is not { } item) return;
        // The state may have changed since the button was drawn, so the record is asked again at
        // the tap. IsCanShow is required here too, although CanBuyNow in this class does not ask
        // it.
        if (productCfg is not { } row || data is not { } record || !record.IsCanBuy(true) || !record.IsCanShow()) return;
        // The start point is taken before the purchase, so the callback can grant the awards
        // without touching the card's nodes. The card's own position serves when the award row is
        // gone.
        var from = m_Tran_AwardContent is { } awards && awards.IsAlive() ? awards.Position : tran.Position;
        ProductPurchase.Buy(row, item, () => ProductPurchase.GrantAwards(row.AwardGoods, from));
    }

    public void OnGoodsClick(GoodsItemCfgs entry) => Sol_IAPShopAward.ShowGoodsInfo(entry);
}
