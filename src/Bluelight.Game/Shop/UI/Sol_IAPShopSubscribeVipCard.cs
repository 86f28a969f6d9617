/*
 * Sells the VIP subscription, counts down its running period and pays out the diamonds stored for
 * the player. RefreshOwn draws the two independent parts, the buy button with its remaining time
 * and the claim button, from the shared AffectUserData. While VIP is valid a named routine
 * rewrites the remaining time every second, and it redraws the card once the period ends. A
 * purchase copies the store's dates into the player's data before the card is redrawn, so the new
 * period shows at once.
 */
using System.Collections;
using System.Globalization;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio.Fx;
using Bluelight.Game.Core;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.Services;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Shop;

/// <summary>
/// The VIP subscription: what it gives, its price (to start or to renew), the time left of a running period, and the
/// diamonds its days have stored, claimed with their own button.
/// </summary>
public sealed class Sol_IAPShopSubscribeVipCard : PrivilegeCard
{
    public const float W = 580, H = 236;

    public UIButton? m_UIBtn_Buy, m_UIBtn_DiamondGet, m_UIBtn_Details;
    public Label? m_PPTxt_Price, m_PPTxt_RemainTime, m_PPTxt_StoreDiamond, m_PPTxt_Affect;
    public Image? m_PPImg_StoreDiamondIcon;

    public Sol_IAPShopSubscribeVipCard() => m_ID = "3002";

    protected override string DefaultArt => "art/ui/shop_card_vip";
    protected override Label? Description => m_PPTxt_Affect;

    static AffectUserData? Affect => GameDataMgr._AffectUserData;

    public static Sol_IAPShopSubscribeVipCard Build()
    {
        var node = Frame(nameof(Sol_IAPShopSubscribeVipCard), "art/ui/shop_card_vip", "vip_crown", W, H, out var art, out var title, out var des);
        var card = node.AddComponent(new Sol_IAPShopSubscribeVipCard { m_RTran_IAPCardContent = art, m_PPTxt_Title = title, m_PPTxt_Affect = des });
        var buy = K.ButtonWith(ButtonKind.Confirm, "Btn_Buy", 200, 76, out card.m_UIBtn_Buy!,
            K.Literal("", 180, 56, Theme.Body, TextStyle.OnColor).Into(out card.m_PPTxt_Price)).Anchored(Anchor.BottomRight).At(-20, 18);
        var claim = K.ButtonWith(ButtonKind.Reward, "Btn_DiamondGet", 150, 64, out card.m_UIBtn_DiamondGet!,
            K.Icon("gem", 40, "StoreDiamondIcon").Into(out card.m_PPImg_StoreDiamondIcon),
            K.Literal("", 80, 44, Theme.Number, TextStyle.Number).Into(out card.m_PPTxt_StoreDiamond)).Anchored(Anchor.TopRight).At(-20, -70);
        var details = K.Sprite("Btn_Details", "plus_button", 44, 46).Anchored(Anchor.TopRight).At(-14, -14);
        card.m_UIBtn_Details = K.MakeButton(details);
        node.With(buy, claim, details,
            K.Literal("", 330, 36, Theme.Small, TextStyle.OnColor, TextAlign.MiddleLeft).Into(out card.m_PPTxt_RemainTime).Anchored(Anchor.BottomLeft).At(24, 28));
        card.m_UIBtn_Buy.SetOnClick(card.OnUIBtn_BuyClick);
        card.m_UIBtn_DiamondGet.SetOnClick(card.OnUIBtn_DiamondGetClick);
        card.m_UIBtn_Details.SetOnClick(card.OnUIBtn_DetailsClick);
        return card;
    }

    protected override void RefreshOwn()
    {
        RefreshButtonUI();
        RefreshStoreAwardDiamondUI();
    }

    void RefreshButtonUI()
    {
        // Only the price and time need the store item; the stored diamonds are drawn without it,
        // so they can be claimed before the store answers.
        if (iapItem is null || data is null || m_PPTxt_Price is null) return;
        var price = ProductPurchase.Price(iapItem);
        if (Affect?.IsVipValid() == true)
        {
            m_PPTxt_Price.Text = "Window_IAPShop_1007_F1".ToLanguageFormat(price);
            // The running period leaves the time label to the routine, so the method returns
            // before the lines that show the starting price and clear the label.
            StartRoutine(ILoopRefreshVipEndTime(), nameof(ILoopRefreshVipEndTime));
            return;
        }
        m_PPTxt_Price.Text = "Window_IAPShop_1006_F1".ToLanguageFormat(price);
        if (m_PPTxt_RemainTime is not null) m_PPTxt_RemainTime.Text = "";
    }

    void RefreshStoreAwardDiamondUI()
    {
        // Missing player data counts as zero stored diamonds, which hides the claim button.
        var stored = Affect?.VipStoreDiamond ?? 0;
        m_UIBtn_DiamondGet?.Node.SetActive(stored >= 1);
        if (stored >= 1 && m_PPTxt_StoreDiamond is not null) m_PPTxt_StoreDiamond.Text = stored.ToString(CultureInfo.InvariantCulture);
    }

    IEnumerator ILoopRefreshVipEndTime()
    {
        var second = new WaitSeconds(1);
        // Validity is checked again on each pass, so a renewal during the countdown simply extends
        // it.
        while (Affect?.IsVipValid() == true)
        {
            // VipEndDay is used as a time in seconds, on the same scale as the server time. With
            // 90061 seconds left the label receives 1 day, 1 hour, 1 minute and 1 second; a
            // negative rest is shown as zero.
            var left = TimeSpan.FromSeconds(Math.Max(0, Affect.VipEndDay - TimeHelper.GetServerTime()));
            if (m_PPTxt_RemainTime is not null)
                m_PPTxt_RemainTime.Text = "Window_IAPShop_1008_F4".ToLanguageFormat(left.Days, left.Hours, left.Minutes, left.Seconds);
            yield return second;
        }
        if (m_PPTxt_RemainTime is not null) m_PPTxt_RemainTime.Text = "";
        yield return second;
        // With VIP no longer valid, the redraw goes to the starting price and does not start this
        // routine again. A renewal within the second of waiting would start the countdown anew.
        RefreshUI();
    }

    public void OnUIBtn_DiamondGetClick()
    {
        if (Affect is not { VipStoreDiamond: >= 1 } affect) return;
        // The count is read before the claim, so the number that flies is what was stored,
        // whatever the claim does to the record.
        var count = affect.VipStoreDiamond;
        affect.ClaimStoreDiamond();
        // The diamonds fly from the claim button's icon, or from the card itself when the icon is
        // gone.
        var from = m_PPImg_StoreDiamondIcon is { } icon && icon.IsAlive() ? icon.Node.Position : tran.Position;
        UIFlyFx.FlyDiamondFx(count.ToString(CultureInfo.InvariantCulture), from);
        // Redraws the claim button from the record, which hides it when less than one diamond is
        // left.
        RefreshUI();
    }

    public void OnUIBtn_DetailsClick() => Pop_IAPShopSubscribeVipCard.Open();

    public void OnUIBtn_BuyClick()
    {
        // Stops the tap when the store cannot sell the item, before any subscription data is asked
        // for.
        if (!ProductPurchase.StoreCanSell(iapItem) || iapItem is not { } item) return;
        // The store's subscription records come a moment after it opens; a tap before then is not yet answered.
        if (productCfg is not { } row || data is null || IAPManager.Instance?.IsSubscriptionInfoReady() != true) return;
        ProductPurchase.Buy(row, item, () =>
        {
            // Without subscription info the dates stay as they were and no diamonds are tried for,
            // but the red dot check and the redraw below still run.
            if (IAPManager.Instance?.GetSubscriptionInfoByID(item.ID) is { } info && Affect is { } affect)
            {
                affect.SetVipStartDay(info.purchaseDate);
                affect.SetVipEndDay(info.expireDate);
                // Called after both dates are written, so the record already holds the new period
                // when the award is tried.
                affect.TryAwardVipDiamond();
            }
            GameDataMgr._DailyUserData?.TrainUserData.CheckNeedShowTrainIMMEEXPBookRedDot();
            // The purchase can finish after the card is gone; the player's data is updated all the
            // same, and only the redraw is skipped.
            if (this.IsAlive()) RefreshUI();
        });
    }
}
