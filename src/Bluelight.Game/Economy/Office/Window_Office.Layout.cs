using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Economy;

// Between the top bar and the tabs: the title, then the four rooms as cards down a scrolled plan, each with its
// picture, its name and what it is for.
public sealed partial class Window_Office
{
    public static readonly Template Template = new(nameof(Window_Office), Build);

    // The training room is taller: it holds its ladder, its output and its store with three buttons.
    const float TopBar = 220, TabBar = 124, CardHeight = 168, TrainHeight = 276, Gap = 18;

    static Node Build()
    {
        var root = Kit.Box(nameof(Window_Office), 0, 0).Fill();
        var window = root.AddComponent(new Window_Office());
        root.With(Kit.Backdrop(Theme.Inset));
        var page = Kit.Box("Page", 0, 0).Fill();
        page.Rect().SizeDelta = new System.Numerics.Vector2(0, -(TopBar + TabBar));
        page.Rect().AnchoredPosition = new System.Numerics.Vector2(0, (TabBar - TopBar) / 2);
        var ribbon = Kit.TitleRibbon("Window_Office_1001", 500).Anchored(Anchor.Top).At(0, 0);

        var viewHeight = 1136 - TopBar - TabBar - Kit.RibbonHeight - 16;
        var view = Kit.Box("Scrr_Map", 600, viewHeight).Anchored(Anchor.Bottom).At(0, 0);
        // The plan scrolls over the whole view but rests only on whole cards: the mask ends above the first card that
        // would be cut at the foot. The view takes drags in the strip left under the mask.
        view.AddComponent(new HitArea());
        var viewport = Kit.Box("Viewport", 0, 0).Anchored(Anchor.StretchTop);
        viewport.AddComponent(new RectMask());
        viewport.AddComponent(new HitArea());
        var content = Kit.Box("Content", 600, TrainHeight + 3 * CardHeight + 5 * Gap).Anchored(Anchor.Top);
        window.m_Group_Train = Room(content, 0, TrainHeight, "Group_Train", "exp_book", "Window_Office_1002", "Window_Office_1003");
        window.m_Group_Recruit = Room(content, 1, CardHeight, "Group_Recruit", "officer_card", "Window_Office_1006", "Window_Office_1007");
        UI.Recruit.Group_Recruit.Dress(window.m_Group_Recruit);
        window.m_Group_MayorMission = Room(content, 2, CardHeight, "Group_MayorMission", "hud_missions", "Window_Office_1008", "Window_Office_1009");
        window.m_Group_Bag = Room(content, 3, CardHeight, "Group_Bag", "cash_crate", "Window_Office_1010", "Window_Office_1011");
        view.With(viewport.With(content));
        window.m_Scrr_Map = view.AddComponent(new ScrollView { Viewport = view.Rect(), Content = content.Rect(), Vertical = true, Horizontal = false });
        viewport.AddComponent(new WholeRowsMask { Scroll = window.m_Scrr_Map });
        root.With(page.With(view, ribbon));
        return root;
    }

    static Node Room(Node content, int index, float height, string name, string icon, string titleId, string aboutId)
    {
        var card = Kit.Card(580, height, false,
            Kit.Portrait(128, Theme.Blue, icon, out _).Anchored(Anchor.TopLeft).At(20, -20),
            Kit.Text(titleId, 390, 48, Theme.Heading, TextStyle.OnPaper).Anchored(Anchor.TopLeft).At(168, -18),
            Kit.Text(aboutId, 390, 84, Theme.Body, TextStyle.Muted).Anchored(Anchor.TopLeft).At(168, -70));
        card.Name = name;
        // Rooms below the training room start under its taller card.
        var top = Gap + (index == 0 ? 0 : TrainHeight + Gap + (index - 1) * (CardHeight + Gap));
        content.With(card.Anchored(Anchor.Top).At(0, -top));
        return card;
    }
}
