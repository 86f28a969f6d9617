/*
 * Draws one event lottery as a shop cell and opens its pop on a tap. Build makes the node tree and
 * binds its labels and images to the cell, and Init then gives it the config row that the refresh
 * methods read. While enabled, the cell redraws fully when a goods count or a lottery draw count
 * changes, and a routine updates only the countdown once a second. What it shows and whether a tap
 * opens the pop both rest on LeftToday, worked out anew from the current user data at each read.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.Data;
using Bluelight.Game.Player;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.DeDrug.Screens;

/// <summary>
/// One event lottery in the shop: its icon and title, its price (the ads left today, a currency it can be paid in,
/// or that today's draws are used up) and, once they are, the time to the day change. A tap opens its lottery pop.
/// </summary>
public sealed class Sol_DeaLottery : SolBase
{
    public static string templateName => "SolCellUI";
    public static readonly Template Template = new(nameof(Sol_DeaLottery), Build);

    public const float Width = 552, Height = 150;

    public Image? m_PPImg_Icon, m_PPImg_PriceIcon;
    public Label? m_PPTxt_Title, m_PPTxt_Reset, m_PPTxt_Price;
    public UIButton? m_UIBtn;
    public DeaLotteryCfgsItem? cfg { get; set; }
    public UIButton? uiBtn => m_UIBtn;
    CallBack<OnGoodsCountChanged_Args>? _onGoods;
    CallBack<OnDeaLotteryCountChange_Args>? _onDraw;

    static DeDrugUserDataArgs? Now => GameDataMgr._DeDrugUserData?.GetNowDeDrugUserData();

    static Node Build()
    {
        var card = K.Card(Width, Height).Prefer(Width, Height);
        card.Name = nameof(Sol_DeaLottery);
        var cell = card.AddComponent(new Sol_DeaLottery());
        cell.m_UIBtn = K.MakeButton(card);
        var price = K.Sprite("Price", "pill_dark", 200, 56).With(K.Row(6,
            PoliceUI.Icon("", 40, "PriceIcon").BindTo(out cell.m_PPImg_PriceIcon),
            K.Literal("", 140, 48, Theme.Number, TextStyle.OnColor).BindTo(out cell.m_PPTxt_Price)));
        card.With(
            K.Inset(170, 124).Anchored(Anchor.Left).At(13, 0).With(PoliceUI.Icon("", 116, "Icon").BindTo(out cell.m_PPImg_Icon)),
            K.Literal("", 340, 48, Theme.Heading, TextStyle.OnPaper, TextAlign.MiddleLeft).Anchored(Anchor.TopLeft).At(196, -14).BindTo(out cell.m_PPTxt_Title),
            K.Literal("", 150, 40, Theme.Small, TextStyle.Muted, TextAlign.MiddleRight).Anchored(Anchor.BottomRight).At(-16, 24).BindTo(out cell.m_PPTxt_Reset),
            price.Anchored(Anchor.BottomLeft).At(196, 18));
        return card;
    }

    protected override void OnEnable()
    {
        m_UIBtn.SetOnClick(OnClick);
        // The delegates are created once and kept in fields, so that OnDisable removes the same
        // instances that were added here, however often the cell is enabled again.
        _onGoods ??= _ => RefreshUI();
        _onDraw ??= _ => RefreshUI();
        MEventCentre.AddListener(MEventType.OnGoodsCountChanged_Args, _onGoods);
        MEventCentre.AddListener(MEventType.OnDeaLotteryCountChange_Args, _onDraw);
        StartRoutine(ILoopRefresh(), nameof(ILoopRefresh));
    }

    protected override void OnDisable()
    {
        if (_onGoods is not null) MEventCentre.RemoveListener(MEventType.OnGoodsCountChanged_Args, _onGoods);
        if (_onDraw is not null) MEventCentre.RemoveListener(MEventType.OnDeaLotteryCountChange_Args, _onDraw);
    }

    System.Collections.IEnumerator ILoopRefresh()
    {
        while (true)
        {
            RefreshResetInfo();
            yield return new WaitSeconds(1f);
        }
    }

    public void Init(DeaLotteryCfgsItem row)
    {
        // The row must be stored before the refresh, since title, icon, countdown and price are
        // all read from cfg.
        cfg = row;
        RefreshUI();
    }

    public void RefreshUI()
    {
        // Without a row the title and icon keep what they had, but the two calls below still run
        // and hide the countdown and the price.
        if (cfg is { } row)
        {
            if (m_PPTxt_Title is not null) m_PPTxt_Title.Text = row.TitleName.ToLanguage();
            PoliceUI.SetSprite(m_PPImg_Icon, row.IconRes);
        }
        RefreshResetInfo();
        RefreshPriceInfo();
    }

    /// <summary>
    /// Draws left today: with a DailyLimit of 5 and 3 drawn it is 2. Missing user data counts as no
    /// draws, giving the full limit, while a missing row gives 0. Nothing clamps it at zero, which
    /// is why callers test for less than 1.
    /// </summary>
    int LeftToday => cfg is { } row ? row.DailyLimit - (Now?.GetTodayLotteryCount(row.ID) ?? 0) : 0;

    void RefreshResetInfo()
    {
        // LeftToday is also 0 before Init, so the cfg test keeps an empty cell from showing a
        // countdown.
        var usedUp = cfg is not null && LeftToday < 1;
        m_PPTxt_Reset?.Node.SetActiveTry(usedUp);
        if (usedUp && m_PPTxt_Reset is not null)
            m_PPTxt_Reset.Text = "Sol_DeaLottery_1001_F1".ToLanguageFormat(TimeHelper.FormatTime1(Tools.GetNow24OverTimeStamp(), true));
    }

    void RefreshPriceInfo()
    {
        // A null icon or text hides its node, so a price without an icon shows as text alone.
        var (icon, text) = Price();
        m_PPImg_PriceIcon?.Node.SetActiveTry(icon is not null);
        if (icon is not null) PoliceUI.SetSprite(m_PPImg_PriceIcon, icon);
        m_PPTxt_Price?.Node.SetActiveTry(text is not null);
        if (text is not null && m_PPTxt_Price is not null) m_PPTxt_Price.Text = text;
    }

    // The price's icon and text, the first case that holds; the currency chosen is the one the lottery pop pays with.
    (string? icon, string? text) Price()
    {
        if (cfg is not { } row) return (null, null);
        if (LeftToday < 1) return (null, "Sol_DeaLottery_1002".ToLanguage());
        var today = Now?.GetTodayLotteryCount(row.ID) ?? 0;
        // Ad draws come first. With AdCount 3 and DailyLimit 5, one draw made today shows 2 of 3
        // ads left; the fourth and fifth draws show the currency price, and after them the case
        // above applies.
        if (today < row.AdCount) return ("ad_standin", "Sol_DeaLottery_1003_F2".ToLanguageFormat(row.AdCount - today, row.AdCount));
        if (row.GetLotteryCostGoods() is not { } price) return (null, "Sol_DeaLottery_1004".ToLanguage());
        var goods = Bag.GetGoods(price.GetGoodsID());
        var amount = new BigNumber(price.GetGoodsCount()).ToShown();
        // A raffle ticket shows the amount held before the cost, as held/cost; other goods show
        // the cost alone.
        return (goods.IconRes, goods.IsRaffleTicket ? new BigNumber(goods.Count).ToShown() + "/" + amount : amount);
    }

    void OnClick()
    {
        if (cfg is not { } row) return;
        // The button stays clickable when the draws are used up, so the tap checks again and
        // answers with a message instead of the pop.
        if (LeftToday < 1)
        {
            UIMgr.ShowMessageCenter("Sol_DeaLottery_1005");
            return;
        }
        Pop_DeaLottery.Open(row);
    }
}
