using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.Shop;

/// <summary>
/// What both shop windows are laid out with: a page between the game's top bar and its tabs, a row of buttons at its
/// top that scroll to the sections, and under it the scrolled column of sections, stacked in their order.
/// </summary>
public static class ShopColumn
{
    public const float TopBar = 220, TabBar = 124, ButtonRow = 84, Gap = 8, RowWidth = 624;

    /// <summary>The window's backdrop, and the page it lays its row and column on, not yet added.</summary>
    public static Node Page(Node root)
    {
        root.With(K.Backdrop(Theme.Inset));
        var page = K.Box("Page", 0, 0).Fill();
        page.Rect().SizeDelta = new Vector2(0, -(TopBar + TabBar));
        page.Rect().AnchoredPosition = new Vector2(0, (TabBar - TopBar) / 2);
        return page;
    }

    /// <summary>The dark strip at the page's top that holds the buttons.</summary>
    public static Node Row(string name) => K.Sprite(name, "pill_dark", RowWidth, ButtonRow, Theme.Navy).Anchored(Anchor.Top).At(0, -Gap);

    /// <summary>Makes <paramref name="view"/> scroll a column of sections, hung from its top, which it answers in
    /// <paramref name="content"/>.</summary>
    public static ScrollView Scroll(Node view, out Node content)
    {
        view.AddComponent(new HitArea());
        var viewport = K.Box("Viewport", 0, 0).Fill();
        viewport.AddComponent(new RectMask());
        viewport.AddComponent(new HitArea());
        content = K.Box("Content", ShopLook.PageWidth, 0).Anchored(Anchor.Top);
        content.Rect().Pivot = new Vector2(0.5f, 1);
        view.With(viewport.With(content));
        return view.AddComponent(new ScrollView { Viewport = viewport.Rect(), Content = content.Rect(), Vertical = true, Horizontal = false });
    }

    /// <summary>A section hangs from the column's top by its own top edge, so the stacking reads in plain heights.</summary>
    public static Node Top(Node section)
    {
        section.Anchored(Anchor.Top);
        section.Rect().Pivot = new Vector2(0.5f, 1);
        return section;
    }

    /// <summary>Stacks the shown sections down the column, in their order, and sizes the column to them.</summary>
    public static void Stack(Node content)
    {
        var y = ShopLook.SectionGap;
        foreach (var section in content.Children)
        {
            if (!section.ActiveSelf) continue;
            section.Rect().AnchoredPosition = new Vector2(0, -y);
            y += section.Rect().SizeDelta.Y + ShopLook.SectionGap;
        }
        content.Rect().SizeDelta = new Vector2(content.Rect().SizeDelta.X, y);
    }

    /// <summary>A button of the row: the section's icon over its short name, on a blue pill.</summary>
    public static Node Button(string name, string icon, string textId, float w, float textW) =>
        K.Sprite("Btn_" + name, "button_blue", w, ButtonRow - 12).With(
            K.Icon(icon, 40).Anchored(Anchor.Top).At(0, -4),
            K.Text(textId, textW, 28, Theme.Small, TextStyle.OnColor).Anchored(Anchor.Bottom).At(0, 8));

    /// <summary>The shown buttons share the row evenly, in their order, each at most <paramref name="maxW"/> wide
    /// and <paramref name="spacing"/> narrower than its share.</summary>
    public static void Spread(IEnumerable<Node> buttons, float maxW, float spacing)
    {
        var shown = buttons.Where(b => b.ActiveSelf).ToList();
        const float width = RowWidth - 16;
        for (var i = 0; i < shown.Count; i++)
        {
            var slot = width / shown.Count;
            var w = Math.Min(maxW, slot - spacing);
            shown[i].Rect().SizeDelta = new Vector2(w, ButtonRow - 12);
            shown[i].Anchored(Anchor.Left).At(8 + slot * (i + 0.5f) - w / 2, 0);
        }
    }
}
