using Bluelight.Game.DeDrug.Screens;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Widgets;
using Bluelight.Game.Core;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Shop;

/// <summary>
/// The shop page of the main window: one scrolled column of sections (gift packs, privileges, diamonds, the goods and
/// money exchanges, the purchase settings) under a row of tab buttons that scroll to them. Leaving the page closes
/// the window, so every visit builds it anew with the strategy of its mode.
/// </summary>
public sealed partial class Window_IAPShop : WindowBase
{
    public ScrollView? m_Scrr_Map;
    public Node? m_Content;
    public Group_IAPShopGift? m_Group_IAPShopGift;
    public Group_Privilege? m_Group_Privilege;
    public Group_Diamond? m_Group_Diamond;
    public Group_IAPSetting? m_Group_IAPSetting;
    public ShopGoodsItemGroup? goodsItemGroup;
    public ShopMoneyGroup? moneyItemGroup;
    public UIButton? m_UIBtn_Gift, m_UIBtn_VIP, m_UIBtn_Diamond, m_UIBtn_Goods, m_UIBtn_Money, m_UIBtn_DeaLottery;
    public Group_DeaLottery? m_Group_DeaLottery;
    public Window_IAPShop_Strategy? m_Strategy;

    public static Window_IAPShop? Open_Main() => Open(new Window_IAPShop_Strategy_Main());
    public static Window_IAPShop? Open_DeDrug() => Open(new Window_IAPShop_Strategy_DeDrug());

    public static Window_IAPShop? Open(Window_IAPShop_Strategy strategy) => WindowMgr.Instance?.OpenInBack<Window_IAPShop>(strategy);

    /// <summary>The open shop window, or null.</summary>
    public static Window_IAPShop? Find() => WindowMgr.Instance?.Find<Window_IAPShop>() is { } w && w.IsAlive() ? w : null;

    public override void Init(object? data)
    {
        base.Init(data);
        if (data is Window_IAPShop_Strategy strategy) m_Strategy = strategy;
        m_UIBtn_Gift.SetOnClick(OnUIBtn_GiftClick);
        m_UIBtn_VIP.SetOnClick(OnUIBtn_VIPClick);
        m_UIBtn_Diamond.SetOnClick(OnUIBtn_DiamondClick);
        m_UIBtn_Goods.SetOnClick(OnUIBtn_GoodsClick);
        m_UIBtn_Money.SetOnClick(OnUIBtn_MoneyClick);
        m_UIBtn_DeaLottery.SetOnClick(OnUIBtn_DeaLotteryClick);
        AddListener_SystemUnlock();
        AddListener_Products();
    }

    public override void RefreshUI(object? data)
    {
        m_Strategy ??= new Window_IAPShop_Strategy_Main();
        PlacePrivilege(m_Strategy.GetGroupPrivilegeSiblingIndex());
        m_Group_IAPShopGift?.Init(m_Strategy.GetIAPShopGiftStrategy());
        m_Group_Privilege?.Init();
        m_Group_Diamond?.Init();
        m_Group_DeaLottery?.Init(m_Strategy.GetDeaLotteryStrategy());
        RefreshUI_GoodsItemGroup();
        RefreshUI_MoneyItemGroup();
        Relayout();
    }

    // The page's cards are large pictures drawn sharp, which open an atlas page of their own: it is given back when
    // the page shuts, rather than held for the rest of the game.
    int _atlasPagesAtOpen = -1;

    public override void OnOpen(object? data)
    {
        base.OnOpen(data);
        _atlasPagesAtOpen = World?.GetService<AssetStore>()?.Atlas.PagesOpened ?? -1;
    }

    public override void OnClosed()
    {
        base.OnClosed();
        if (_atlasPagesAtOpen >= 0) World?.GetService<AssetStore>()?.Atlas.LetGoPagesOpenedSince(_atlasPagesAtOpen);
        _atlasPagesAtOpen = -1;
    }

    public override void OnRecycled()
    {
        base.OnRecycled();
        RemoveListener();
    }

    public void OnUIBtn_GiftClick() => FocusTarget(m_Group_IAPShopGift?.m_RTran);
    public void OnUIBtn_VIPClick() => FocusTarget(m_Group_Privilege?.m_RTran);
    public void OnUIBtn_DiamondClick() => FocusTarget(m_Group_Diamond?.m_RTran);
    public void OnUIBtn_GoodsClick() => FocusTarget(goodsItemGroup?.m_RTran);
    public void OnUIBtn_MoneyClick() => FocusTarget(moneyItemGroup?.m_RTran);
    public void OnUIBtn_DeaLotteryClick() => FocusTarget(m_Group_DeaLottery?.m_RTran);

    /// <summary>Scrolls the page at once so that the top of <paramref name="rect"/> rests 40 units below the top of
    /// the view, as far as the page goes; false, with nothing moved, for a missing or hidden target.</summary>
    public bool FocusTarget(Node? rect)
    {
        if (!rect.IsAlive() || !rect!.ActiveInHierarchy || m_Scrr_Map is not { Content: { } content } scroll) return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.Rect().GetWorldCorners(corners);
        var top = content.WorldToLocal(corners[1]).Y;
        // The content's top edge is its local zero: its pivot is at its top.
        scroll.ScrollTo(new Vector2(0, -top - FocusMargin));
        return true;
    }

    const float FocusMargin = 40;

    /// <summary>Stacks the shown sections down the page, in their order, and sizes the page to them.</summary>
    public void Relayout()
    {
        if (m_Content is null) return;
        ShopColumn.Stack(m_Content);
        LayoutTabs();
    }
}
