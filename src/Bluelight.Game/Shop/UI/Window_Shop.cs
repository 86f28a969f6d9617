using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Shop;

/// <summary>
/// The shop on its own: the recruitment offers, the day's goods exchange and the cash exchange in one scrolled
/// column, with a button for each that scrolls to it. The exchanges show as their rows unlock, also while it is open.
/// </summary>
public sealed partial class Window_Shop : WindowBase
{
    /// <summary>The text ID of the price of an offer paid by watching an ad.</summary>
    public const string adRichText = ShopLook.adRichText;

    public ScrollView? scrr;
    public RectTransform? scrollViewTransform;
    public ShopRecruitPoliceGroup? recruitPoliceItemGroup;
    public ShopGoodsItemGroup? goodsItemGroup;
    public ShopMoneyGroup? moneyItemGroup;
    public UIButton? m_UIBtn_Recruit, m_UIBtn_Goods, m_UIBtn_Money;

    public static Window_Shop? Open() => WindowMgr.Instance?.OpenInBack<Window_Shop>();

    /// <summary>The open shop window, or null.</summary>
    public static Window_Shop? Find() => WindowMgr.Instance?.Find<Window_Shop>() is { } w && w.IsAlive() ? w : null;

    public override void Init(object? data)
    {
        base.Init(data);
        m_UIBtn_Recruit.SetOnClick(FocusRecruitGroup);
        m_UIBtn_Goods.SetOnClick(FocusGoodsGroup);
        m_UIBtn_Money.SetOnClick(FocusCashGroup);
        // On a tall screen with a notch the frame's bars take more room, and the column keeps clear of them.
        if (Scene.Notch.OnScreen && scrollViewTransform is { } view)
        {
            view.OffsetMin = view.OffsetMin with { Y = 72 };
            view.OffsetMax = view.OffsetMax with { Y = -139 };
        }
    }

    public override void RefreshUI(object? data)
    {
        RefUI();
        RefreshSys();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnSystemUnlockArgs, a =>
        {
            if (a.msg is Window_IAPShop.GoodsRow1 or Window_IAPShop.GoodsRow2 or Window_IAPShop.MoneyUnlock) RefreshSys();
        });
    }

    protected override void OnDisable()
    {
        MEventCentre.RemoveListener(this);
        base.OnDisable();
    }

    /// <summary>Fills the goods exchange anew from the shop's record (a new day rolls new offers).</summary>
    public void RefUI() => goodsItemGroup?.Open();

    /// <summary>Shows each exchange by its unlocks: the first three goods cells by the first row's, the rest by the
    /// second's, and the cash exchange by its own.</summary>
    public void RefreshSys()
    {
        var row1 = SystemUnlockHelper.CheckIsUnlock(Window_IAPShop.GoodsRow1, false);
        var row2 = SystemUnlockHelper.CheckIsUnlock(Window_IAPShop.GoodsRow2, false);
        if (goodsItemGroup is { } goods)
        {
            goods.Node.SetActive(row1 || row2);
            goods.ShowRows(row1, row2);
        }
        var money = SystemUnlockHelper.CheckIsUnlock(Window_IAPShop.MoneyUnlock, false);
        moneyItemGroup?.Node.SetActive(money);
        if (money) moneyItemGroup?.Refresh();
        m_UIBtn_Goods?.Node.SetActiveTry(goodsItemGroup?.Node.ActiveSelf == true);
        m_UIBtn_Money?.Node.SetActiveTry(money);
        Relayout();
    }

    public void FocusRecruitGroup()
    {
        if (recruitPoliceItemGroup is null) return;
        Focus(m_RecruitSection);
    }

    public void FocusGoodsGroup() => Focus(goodsItemGroup?.Node);
    public void FocusCashGroup() => Focus(moneyItemGroup?.Node);

    // The content scrolls so that the section's top meets the view's top, as far as the content reaches.
    void Focus(Node? section)
    {
        if (section is null || !section.ActiveSelf || scrr is null) return;
        var top = MathF.Abs(section.Rect().AnchoredPosition.Y);
        scrr.ScrollTo(new Vector2(0, Math.Clamp(top, 0, scrr.MaxScroll.Y)));
    }
}
