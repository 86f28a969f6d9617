using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Recruit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Shop;

// Between the top bar and the tabs: a row of three buttons, then the column of the three sections.
public sealed partial class Window_Shop
{
    public static readonly Template Template = new(nameof(Window_Shop), Build);

    Node? m_Content, m_RecruitSection, m_ButtonRow;

    static Node Build()
    {
        var root = K.Box(nameof(Window_Shop), 0, 0).Fill();
        var window = root.AddComponent(new Window_Shop());
        var page = ShopColumn.Page(root);

        window.m_ButtonRow = ShopColumn.Row("ButtonRow");
        // The column fills the page below the button row; its edges are offsets, which a notch moves.
        var view = K.Box("Scrr", 0, 0).Anchored(Anchor.Stretch);
        const float side = (640 - ShopLook.PageWidth - 32) / 2;
        view.Rect().OffsetMin = new Vector2(side, ShopColumn.Gap);
        view.Rect().OffsetMax = new Vector2(-side, -(ShopColumn.ButtonRow + 2 * ShopColumn.Gap));
        window.scrollViewTransform = view.Rect();
        window.scrr = ShopColumn.Scroll(view, out var content);
        window.m_Content = content;

        window.m_RecruitSection = RecruitSection(out window.recruitPoliceItemGroup);
        window.goodsItemGroup = ShopGoodsItemGroup.Build(6);
        window.moneyItemGroup = ShopMoneyGroup.Build();
        foreach (var section in new[] { window.m_RecruitSection, window.goodsItemGroup.Node, window.moneyItemGroup.Node })
            content.With(ShopColumn.Top(section));

        window.m_UIBtn_Recruit = window.Button("Recruit", "ticket_blue", "Pop_Recruit_1002");
        window.m_UIBtn_Goods = window.Button("Goods", "cash_crate", "Window_IAPShop_1004");
        window.m_UIBtn_Money = window.Button("Money", "cash", "Window_IAPShop_1013");

        root.With(page.With(view, window.m_ButtonRow));
        window.Relayout();
        return root;
    }

    // The recruitment offers under a heading of their own, as the exchanges have.
    static Node RecruitSection(out ShopRecruitPoliceGroup? group)
    {
        var section = ShopLook.Section("RecruitSection", "ticket_blue", "Pop_Recruit_1001", out var body, out _);
        var column = ShopRecruitPoliceGroup.Build(SysID.Sys_PoliceRecruit).Anchored(Anchor.Top);
        column.Rect().Pivot = new Vector2(0.5f, 1);
        group = column.GetComponent<ShopRecruitPoliceGroup>();
        var count = group?.CellItems.Count ?? 0;
        ShopLook.SetHeight(section, count * Shop_Police_Item.Height + Math.Max(0, count - 1) * Theme.Gap);
        body.With(column);
        return section;
    }

    UIButton Button(string name, string icon, string textId)
    {
        var node = ShopColumn.Button(name, icon, textId, 180, 170);
        m_ButtonRow!.With(node);
        m_Buttons.Add(node);
        return K.MakeButton(node);
    }

    readonly List<Node> m_Buttons = new();

    /// <summary>Stacks the shown sections down the column and lays the shown buttons evenly along their row.</summary>
    void Relayout()
    {
        if (m_Content is null) return;
        ShopColumn.Stack(m_Content);
        ShopColumn.Spread(m_Buttons, 190, 8);
    }
}
