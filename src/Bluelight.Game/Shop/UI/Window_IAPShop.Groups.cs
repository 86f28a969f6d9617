/*
 * Decides whether the goods and money exchange sections, with their tab buttons, are shown: the
 * strategy of the mode must allow a section and its system unlock must be reached. The window's
 * RefreshUI runs both refresh methods; later, an unlock event reaches both handlers, and the one
 * whose key matches refreshes its section. The refresh methods do not move anything, so a caller
 * must follow them with Relayout.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Events;
using Bluelight.Game.Core.Sdk;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Shop;

// The exchange sections open with the player's level; while the shop is open, an unlock shows its section at once.
public sealed partial class Window_IAPShop
{
    public const string GoodsRow1 = "Sys_ShopExcGoods1Row", GoodsRow2 = "Sys_ShopExcGoods2Row", MoneyUnlock = "Sys_ShopExcMoney";

    // The event centre keeps one listener of an event per owner, so both sections hear an unlock through one.
    void AddListener_SystemUnlock() => MEventCentre.AddListener<OnCommonStringArgs>(this, MEventType.OnSystemUnlockArgs, a =>
    {
        OnSystemUnlock_GoodsItemGroup(a);
        OnSystemUnlock_MoneyItemGroup(a);
    });

    /// <summary>
    /// Products listen on both event centres under this owner, so both are cleared; OnRecycled
    /// calls this.
    /// </summary>
    void RemoveListener()
    {
        MEventCentre.RemoveListener(this);
        EventCenter.RemoveEvent(this);
    }

    public void OnSystemUnlock_GoodsItemGroup(OnCommonStringArgs args)
    {
        if (args.msg is not (GoodsRow1 or GoodsRow2)) return;
        RefreshUI_GoodsItemGroup();
        Relayout();
    }

    public void OnSystemUnlock_MoneyItemGroup(OnCommonStringArgs args)
    {
        if (args.msg != MoneyUnlock) return;
        RefreshUI_MoneyItemGroup();
        Relayout();
    }

    public void RefreshUI_GoodsItemGroup()
    {
        if (goodsItemGroup is not { } group) return;
        var row1 = SystemUnlockHelper.CheckIsUnlock(GoodsRow1, false);
        var row2 = SystemUnlockHelper.CheckIsUnlock(GoodsRow2, false);
        // One unlocked row is enough. With no strategy yet, the null compares unequal to true and
        // the section stays hidden.
        var shown = m_Strategy?.NeedShowGoodsItemGroup() == true && (row1 || row2);
        group.Node.SetActive(shown);
        m_UIBtn_Goods?.Node.SetActiveTry(shown);
        if (!shown) return;
        group.Open();
        group.ShowRows(row1, row2);
    }

    public void RefreshUI_MoneyItemGroup()
    {
        if (moneyItemGroup is not { } group) return;
        // The event's strategy answers false, so there an unlock changes nothing.
        var shown = m_Strategy?.NeedShowMoneyItemGroup() == true && SystemUnlockHelper.CheckIsUnlock(MoneyUnlock, false);
        group.Node.SetActive(shown);
        m_UIBtn_Money?.Node.SetActiveTry(shown);
        if (shown) group.Refresh();
    }
}
