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

    const float TopBar = 220, TabBar = 124, ButtonRow = 84, Gap = 8;

    Node? m_Content, m_RecruitSection, m_ButtonRow;

    static Node Build()
    {
        var root = K.Box(nameof(Window_Shop), 0, 0).Fill();
        var window = root.AddComponent(new Window_Shop());
        root.With(K.Backdrop(Theme.Inset));
        var page = K.Box("Page", 0, 0).Fill();
        page.Rect().SizeDelta = new Vector2(0, -(TopBar + TabBar));
        page.Rect().AnchoredPosition = new Vector2(0, (TabBar - TopBar) / 2);

        window.m_ButtonRow = K.Sprite("ButtonRow", "pill_dark", 624, ButtonRow, Theme.Navy).Anchored(Anchor.Top).At(0, -Gap);
        // The column fills the page below the button row; its edges are offsets, which a notch moves.
        var view = K.Box("Scrr", 0, 0).Anchored(Anchor.Stretch);
        view.Rect().OffsetMin = new Vector2((640 - ShopLook.PageWidth - 32) / 2, Gap);
        view.Rect().OffsetMax = new Vector2(-(640 - ShopLook.PageWidth - 32) / 2, -(ButtonRow + 2 * Gap));
        view.AddComponent(new HitArea());
        window.scrollViewTransform = view.Rect();
        var viewport = K.Box("Viewport", 0, 0).Fill();
        viewport.AddComponent(new RectMask());
        viewport.AddComponent(new HitArea());
        var content = K.Box("Content", ShopLook.PageWidth, 0).Anchored(Anchor.Top);
        content.Rect().Pivot = new Vector2(0.5f, 1);
        window.m_Content = content;

        window.m_RecruitSection = RecruitSection(out window.recruitPoliceItemGroup);
        window.goodsItemGroup = ShopGoodsItemGroup.Build(6);
        window.moneyItemGroup = ShopMoneyGroup.Build();
        foreach (var section in new[] { window.m_RecruitSection, window.goodsItemGroup.Node, window.moneyItemGroup.Node })
        {
            section.Anchored(Anchor.Top);
            section.Rect().Pivot = new Vector2(0.5f, 1);
            content.With(section);
        }

        window.m_UIBtn_Recruit = window.Button("Recruit", "ticket_blue", "Pop_Recruit_1002");
        window.m_UIBtn_Goods = window.Button("Goods", "cash_crate", "Window_IAPShop_1004");
        window.m_UIBtn_Money = window.Button("Money", "cash", "Window_IAPShop_1013");

        view.With(viewport.With(content));
        window.scrr = view.AddComponent(new ScrollView { Viewport = viewport.Rect(), Content = content.Rect(), Vertical = true, Horizontal = false });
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

    // A button of the row: the section's icon over its short name.
    UIButton Button(string name, string icon, string textId)
    {
        var node = K.Sprite("Btn_" + name, "button_blue", 180, ButtonRow - 12).With(
            K.Icon(icon, 40).Anchored(Anchor.Top).At(0, -4),
            K.Text(textId, 170, 28, Theme.Small, TextStyle.OnColor).Anchored(Anchor.Bottom).At(0, 8));
        m_ButtonRow!.With(node);
        m_Buttons.Add(node);
        return K.MakeButton(node);
    }

    readonly List<Node> m_Buttons = new();

    /// <summary>Stacks the shown sections down the column and lays the shown buttons evenly along their row.</summary>
    void Relayout()
    {
        if (m_Content is null) return;
        var y = ShopLook.SectionGap;
        foreach (var section in m_Content.Children)
        {
            if (!section.ActiveSelf) continue;
            section.Rect().AnchoredPosition = new Vector2(0, -y);
            y += section.Rect().SizeDelta.Y + ShopLook.SectionGap;
        }
        m_Content.Rect().SizeDelta = new Vector2(m_Content.Rect().SizeDelta.X, y);
        var shown = m_Buttons.Where(b => b.ActiveSelf).ToList();
        const float width = 624 - 16;
        for (var i = 0; i < shown.Count; i++)
        {
            var slot = width / shown.Count;
            var w = Math.Min(190, slot - 8);
            shown[i].Rect().SizeDelta = new Vector2(w, ButtonRow - 12);
            shown[i].Anchored(Anchor.Left).At(8 + slot * (i + 0.5f) - w / 2, 0);
        }
    }
}
