using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.UI.Kit;

// Tabs and scrolled lists.
public static partial class Kit
{
    /// <summary>The bottom bar of tabs: navy, each tab its picture over its name, the chosen one raised in blue.</summary>
    public static Node Tabs(float w, float h, out KitTabs tabs, params TabSpec[] specs)
    {
        var node = Sprite("Tabs", "tab_bar", w, h);
        tabs = node.AddComponent(new KitTabs());
        var row = Box("Row", 0, 0).Fill();
        row.AddComponent(new HorizontalLayoutGroup { ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true, ChildForceExpandHeight = true });
        node.With(row);
        foreach (var tabDef in specs)
        {
            var tab = Box("Tab_" + tabDef.Icon, w / specs.Length, h);
            var hit = tab.AddComponent(new HitArea());
            var back = Sprite("On", "tab_selected", 0, 0).Fill();
            back.Rect().SizeDelta = new Vector2(-6, 16);
            back.Rect().AnchoredPosition = new Vector2(0, 8);
            back.SetActive(false);
            var icon = Icon(tabDef.Icon, h * 0.56f).Anchored(Anchor.Center).At(0, 12);
            var label = Text(tabDef.TextId, w / specs.Length - 8, 30, Theme.Small, TextStyle.OnColor).Anchored(Anchor.Bottom).At(0, 8);
            tab.With(back, icon, label, Badge(26).Anchored(Anchor.TopRight).At(-14, -6));
            var button = tab.AddComponent(new Widgets.UIButton { TargetGraphic = hit, m_IsPlayClickSound = true, m_ClickSoundName = "SoundEffect_Tab" });
            tabs.Add(button, back, icon);
            row.With(tab);
        }
        return node;
    }

    /// <summary>The room a <see cref="List"/> leaves above its first cell and below its last.</summary>
    public const float ListPadding = 8;

    /// <summary>The height at which a <see cref="List"/> of cells <paramref name="cellHeight"/> high shows
    /// <paramref name="rows"/> of them whole at its start, with nothing left over under the last: a list given any
    /// other height rests with a band short of a cell at its foot.</summary>
    public static float ListHeight(int rows, float cellHeight, float spacing) =>
        ListPadding + rows * cellHeight + Math.Max(0, rows - 1) * spacing;

    /// <summary>How many cells <paramref name="cellHeight"/> high a <see cref="List"/> shows whole in
    /// <paramref name="room"/>; at least one.</summary>
    public static int RowsThatFit(float room, float cellHeight, float spacing) =>
        Math.Max(1, (int)MathF.Floor((room - ListPadding + spacing) / (cellHeight + spacing)));

    /// <summary>A vertical list that scrolls and recycles its cells, built from <paramref name="cell"/>. It scrolls
    /// over its whole box but rests only on whole cells: its mask ends above a cell that the box's foot would cut.</summary>
    public static Node List(float w, float h, Template cell, float cellHeight, out RecycledList list, float spacing = Theme.Gap)
    {
        var node = Box("List", w, h);
        // Drags that start in the strip left under the mask still move the list.
        node.AddComponent(new HitArea());
        var viewport = Box("Viewport", 0, 0).Anchored(Anchor.StretchTop);
        viewport.Rect().SizeDelta = new Vector2(0, h);
        viewport.AddComponent(new RectMask());
        viewport.AddComponent(new HitArea());
        var content = Box("Content", w, 0).Anchored(Anchor.StretchTop);
        node.With(viewport.With(content));
        var scroll = node.AddComponent(new ScrollView { Viewport = node.Rect(), Content = content.Rect(), Vertical = true, Horizontal = false });
        list = node.AddComponent(new RecycledList { ScrollView = scroll, CellTemplate = cell, CellSize = cellHeight, Spacing = spacing, PaddingStart = ListPadding, PaddingEnd = ListPadding });
        viewport.AddComponent(new WholeRowsMask { Scroll = scroll, Recycled = list });
        return node;
    }

    /// <summary>A row of <paramref name="count"/> cells that pages one at a time and always rests with a cell in the
    /// middle; cells away from the middle shrink. The row is padded by half the view so the end cells centre too.</summary>
    public static Node CentredRow(float w, float h, Template cell, int count, out CenterListItem list, float spacing = Theme.Gap)
    {
        var node = Box("CentredRow", w, h);
        var viewport = Box("Viewport", 0, 0).Fill();
        viewport.AddComponent(new RectMask());
        viewport.AddComponent(new HitArea());
        var content = Box("Content", 0, h);
        var rect = content.Rect();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 0.5f);
        var row = content.AddComponent(new HorizontalLayoutGroup { Spacing = spacing, Padding = new Padding(w / 2, w / 2, 0, 0), ChildAlignment = TextAnchor.MiddleLeft, ChildControlWidth = false, ChildControlHeight = false });
        content.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        for (var i = 0; i < count; i++) cell.Instantiate(content);
        node.With(viewport.With(content));
        var scroll = node.AddComponent(new ScrollView { Viewport = viewport.Rect(), Content = rect, Horizontal = true, Vertical = false });
        list = node.AddComponent(new CenterListItem { m_HLG = row, m_ScrollRect = scroll, m_CellPre = cell, m_ScaleDis = w / 2 });
        return node;
    }
}
