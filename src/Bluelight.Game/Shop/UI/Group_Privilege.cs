/*
 * Shows up to two privilege cards, stacked in a fixed order with remove-ads above VIP. Build
 * creates both cards once, and RefreshUI only switches, fills and places them. A card shows when
 * the player's records hold an entry for its product; with neither entry the section and the
 * window's VIP button are hidden.
 */
using Bluelight.Game.Core;
using Bluelight.Engine;
using Bluelight.Game.Data;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Shop;

/// <summary>The privileges: the remove-ads card and the VIP card, each shown once its product is unlocked.</summary>
public sealed class Group_Privilege : GroupBase
{
    public Node? m_RTran, m_RTran_Title;
    public Sol_IAPShopRemoveAdCard? m_Sol_IAPShopRemoveAdCard;
    public Sol_IAPShopSubscribeVipCard? m_Sol_IAPShopSubscribeVipCard;

    public static Group_Privilege Build()
    {
        var node = ShopLook.Section(nameof(Group_Privilege), "vip_crown", "Window_IAPShop_1009", out var body, out var title);
        var (removeAd, vip) = (Sol_IAPShopRemoveAdCard.Build(), Sol_IAPShopSubscribeVipCard.Build());
        body.With(removeAd.Node, vip.Node);
        return node.AddComponent(new Group_Privilege { m_RTran = node, m_RTran_Title = title, m_Sol_IAPShopRemoveAdCard = removeAd, m_Sol_IAPShopSubscribeVipCard = vip });
    }

    public void Init() => RefreshUI();

    public void RefreshUI()
    {
        var records = GameDataMgr._ShopIAPUserData;
        // Missing user data, a missing card and a missing record all count as not shown.
        var noAds = m_Sol_IAPShopRemoveAdCard is { } a && records?.FindData(a.m_ID) is not null;
        var vip = m_Sol_IAPShopSubscribeVipCard is { } v && records?.FindData(v.m_ID) is not null;
        if (!noAds && !vip)
        {
            Hide();
            return;
        }
        Show();
        // y is the distance from the top to the next free place. A hidden card does not move it,
        // so VIP takes the top place when remove-ads is absent.
        var y = 0f;
        if (m_Sol_IAPShopRemoveAdCard is { } removeAd)
        {
            removeAd.Node.SetActive(noAds);
            if (noAds)
            {
                removeAd.Init();
                removeAd.Node.Anchored(Anchor.Top).At(0, -y);
                y += Sol_IAPShopRemoveAdCard.H + ShopLook.CellGap;
            }
        }
        if (m_Sol_IAPShopSubscribeVipCard is { } vipCard)
        {
            vipCard.Node.SetActive(vip);
            if (vip)
            {
                vipCard.Init();
                vipCard.Node.Anchored(Anchor.Top).At(0, -y);
                y += Sol_IAPShopSubscribeVipCard.H + ShopLook.CellGap;
            }
        }
        // At least one card was placed by now, because the case of none returned above, so y holds
        // a card and its gap, and taking off the last gap leaves exactly the height of the stack.
        ShopLook.SetHeight(Node, y - ShopLook.CellGap);
    }

    public void Show() => SetShown(true);
    public void Hide() => SetShown(false);

    /// <summary>
    /// Both the section and its button change here, so Show and Hide cannot leave them apart while
    /// the window is found.
    /// </summary>
    void SetShown(bool shown)
    {
        Node.SetActive(shown);
        Window_IAPShop.Find()?.m_UIBtn_VIP?.Node.SetActiveTry(shown);
    }
}
