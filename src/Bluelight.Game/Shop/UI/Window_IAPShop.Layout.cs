/*
 * Builds the node tree of the shop page and fills the window's fields with its parts. Build
 * attaches the window component first, then creates the sections and tab buttons and stores them
 * in it, so that Init can wire the clicks and RefreshUI can fill the sections. Child order sets
 * the order down the page, and m_Tabs the order along the row; PlacePrivilege later changes both,
 * and Relayout applies them.
 */
using Bluelight.Game.DeDrug.Screens;
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;
using Bluelight.Game.Core;

namespace Bluelight.Game.Shop;

// Between the top bar and the tabs: a row of tab buttons, then the scrolled column of sections.
public sealed partial class Window_IAPShop
{
    public static readonly Template Template = new(nameof(Window_IAPShop), Build);

    /// <summary>
    /// One of the two gaps is the offset that lifts the view off the page's bottom.
    /// </summary>
    public const float ViewHeight = 1136 - ShopColumn.TopBar - ShopColumn.TabBar - ShopColumn.ButtonRow - 2 * ShopColumn.Gap;

    /// <summary>The tab buttons in their row, in order; hidden ones leave no gap.</summary>
    public readonly List<Node> m_Tabs = new();
    Node? m_TabRow;

    static Node Build()
    {
        var root = K.Box(nameof(Window_IAPShop), 0, 0).Fill();
        var window = root.AddComponent(new Window_IAPShop());
        var page = ShopColumn.Page(root);

        // Must be set before the first Tab call, which adds its button to this row.
        window.m_TabRow = ShopColumn.Row("TabRow");
        var view = K.Box("Scrr_Map", ShopLook.PageWidth + 32, ViewHeight).Anchored(Anchor.Bottom).At(0, ShopColumn.Gap);
        window.m_Scrr_Map = ShopColumn.Scroll(view, out var content);
        window.m_Content = content;

        window.m_Group_IAPShopGift = Group_IAPShopGift.Build();
        window.m_Group_Diamond = Group_Diamond.Build();
        window.m_Group_Privilege = Group_Privilege.Build();
        window.goodsItemGroup = ShopGoodsItemGroup.Build(6);
        window.moneyItemGroup = ShopMoneyGroup.Build();
        window.m_Group_IAPSetting = Group_IAPSetting.Build();
        // The event's raffles come last, after the sections whose places the modes choose; the main game hides them.
        window.m_Group_DeaLottery = Group_DeaLottery.Build().GetComponent<Group_DeaLottery>();
        // The privilege section starts at index 5, where the event's strategy leaves it; the main
        // strategy's index 1 moves it between the gift packs and the diamonds.
        foreach (var section in new[] { window.m_Group_IAPShopGift.Node, window.m_Group_Diamond.Node, window.goodsItemGroup.Node, window.moneyItemGroup.Node,
                     window.m_Group_IAPSetting.Node, window.m_Group_Privilege.Node, window.m_Group_DeaLottery!.Node })
            content.With(ShopColumn.Top(section));

        window.m_UIBtn_Gift = window.Tab("Gift", "hud_gift", "Window_IAPShop_1001");
        window.m_UIBtn_Diamond = window.Tab("Diamond", "gem", "Window_IAPShop_1003");
        window.m_UIBtn_VIP = window.Tab("VIP", "vip_crown", "Window_IAPShop_1002");
        window.m_UIBtn_Goods = window.Tab("Goods", "cash_crate", "Window_IAPShop_1004");
        window.m_UIBtn_Money = window.Tab("Money", "cash", "Window_IAPShop_1013");
        window.m_UIBtn_DeaLottery = window.Tab("DeaLottery", "ticket_event", "Group_DeaLottery_1002");
        RedDotUI(window.m_UIBtn_Goods.Node, RedDotTypes.Shop_FreeExcGoods);

        root.With(page.With(view, window.m_TabRow));
        return root;
    }

    static void RedDotUI(Node host, RedDotTypes key) => Bluelight.Game.UI.Police.RedDotUI.Add(host, key, 26).Node.At(-10, -6);

    /// <summary>
    /// Adds the button to the row and to m_Tabs alike, so both start in the order of the calls;
    /// whoever moves a tab must move it in both.
    /// </summary>
    UIButton Tab(string name, string icon, string textId)
    {
        var node = ShopColumn.Button(name, icon, textId, 112, 104);
        m_TabRow!.With(node);
        m_Tabs.Add(node);
        return K.MakeButton(node);
    }

    /// <summary>
    /// Relayout calls this after tabs were shown, hidden or moved.
    /// </summary>
    void LayoutTabs() => ShopColumn.Spread(m_Tabs, 116, 6);
}
