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

    const float TopBar = 220, TabBar = 124, TabRow = 84, TabGap = 8;
    public const float ViewHeight = 1136 - TopBar - TabBar - TabRow - 2 * TabGap;

    /// <summary>The tab buttons in their row, in order; hidden ones leave no gap.</summary>
    public readonly List<Node> m_Tabs = new();
    Node? m_TabRow;

    static Node Build()
    {
        var root = K.Box(nameof(Window_IAPShop), 0, 0).Fill();
        var window = root.AddComponent(new Window_IAPShop());
        root.With(K.Backdrop(Theme.Inset));
        var page = K.Box("Page", 0, 0).Fill();
        page.Rect().SizeDelta = new Vector2(0, -(TopBar + TabBar));
        page.Rect().AnchoredPosition = new Vector2(0, (TabBar - TopBar) / 2);

        window.m_TabRow = K.Sprite("TabRow", "pill_dark", 624, TabRow, Theme.Navy).Anchored(Anchor.Top).At(0, -TabGap);
        var view = K.Box("Scrr_Map", ShopLook.PageWidth + 32, ViewHeight).Anchored(Anchor.Bottom).At(0, TabGap);
        view.AddComponent(new HitArea());
        var viewport = K.Box("Viewport", 0, 0).Fill();
        viewport.AddComponent(new RectMask());
        viewport.AddComponent(new HitArea());
        var content = K.Box("Content", ShopLook.PageWidth, 0).Anchored(Anchor.Top);
        content.Rect().Pivot = new Vector2(0.5f, 1);
        window.m_Content = content;

        window.m_Group_IAPShopGift = Group_IAPShopGift.Build();
        window.m_Group_Diamond = Group_Diamond.Build();
        window.m_Group_Privilege = Group_Privilege.Build();
        window.goodsItemGroup = ShopGoodsItemGroup.Build(6);
        window.moneyItemGroup = ShopMoneyGroup.Build();
        window.m_Group_IAPSetting = Group_IAPSetting.Build();
        foreach (var section in new[] { window.m_Group_IAPShopGift.Node, window.m_Group_Diamond.Node, window.goodsItemGroup.Node, window.moneyItemGroup.Node,
                     window.m_Group_IAPSetting.Node, window.m_Group_Privilege.Node })
            content.With(Top(section));

        window.m_UIBtn_Gift = window.Tab("Gift", "hud_gift", "Window_IAPShop_1001");
        window.m_UIBtn_Diamond = window.Tab("Diamond", "gem", "Window_IAPShop_1003");
        window.m_UIBtn_VIP = window.Tab("VIP", "vip_crown", "Window_IAPShop_1002");
        window.m_UIBtn_Goods = window.Tab("Goods", "cash_crate", "Window_IAPShop_1004");
        window.m_UIBtn_Money = window.Tab("Money", "cash", "Window_IAPShop_1013");
        RedDotUI(window.m_UIBtn_Goods.Node, RedDotTypes.Shop_FreeExcGoods);

        view.With(viewport.With(content));
        window.m_Scrr_Map = view.AddComponent(new ScrollView { Viewport = viewport.Rect(), Content = content.Rect(), Vertical = true, Horizontal = false });
        root.With(page.With(view, window.m_TabRow));
        return root;
    }

    static void RedDotUI(Node host, RedDotTypes key) => Bluelight.Game.UI.Police.RedDotUI.Add(host, key, 26).Node.At(-10, -6);

    // A section hangs from the page's top by its own top edge, so the stacking reads in plain heights.
    static Node Top(Node section)
    {
        section.Anchored(Anchor.Top);
        section.Rect().Pivot = new Vector2(0.5f, 1);
        return section;
    }

    // A tab: the section's icon over its short name, on a blue pill.
    UIButton Tab(string name, string icon, string textId)
    {
        var node = K.Sprite("Btn_" + name, "button_blue", 112, TabRow - 12).With(
            K.Icon(icon, 40).Anchored(Anchor.Top).At(0, -4),
            K.Text(textId, 104, 28, Theme.Small, TextStyle.OnColor).Anchored(Anchor.Bottom).At(0, 8));
        m_TabRow!.With(node);
        m_Tabs.Add(node);
        return K.MakeButton(node);
    }

    // The shown tabs share the row evenly, in their order.
    void LayoutTabs()
    {
        var shown = m_Tabs.Where(t => t.ActiveSelf).ToList();
        const float width = 624 - 16;
        for (var i = 0; i < shown.Count; i++)
        {
            var slot = width / shown.Count;
            shown[i].Rect().SizeDelta = new Vector2(Math.Min(116, slot - 6), TabRow - 12);
            shown[i].Anchored(Anchor.Left).At(8 + slot * (i + 0.5f) - Math.Min(116, slot - 6) / 2, 0);
        }
    }
}
