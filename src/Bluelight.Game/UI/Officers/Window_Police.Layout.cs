using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;
using Bluelight.Game.UI.Widgets;
using K = Bluelight.Game.UI.Kit.Kit;

namespace Bluelight.Game.UI.Officers;

// The police page: a ribbon, then one scrolled column of two parts (each a heading over a grid of officer cells),
// and the compound button in a bar of its own under the list, above the tabs. The main window keeps its money bar above and its tabs below.
public sealed partial class Window_Police
{
    const float TopBar = Window_PoliceStation.TopBar, TabBar = Window_PoliceStation.TabBar, Columns = 4, Gap = 10;

    public static readonly Template Template = new(nameof(Window_Police), Build);

    static Node Build()
    {
        var root = K.Box(nameof(Window_Police), 0, 0).Fill();
        var window = root.AddComponent(new Window_Police { m_Sol_MapPoliceCell = Sol_MapPoliceCell.Template });
        root.With(K.Backdrop(Theme.Inset), Stripes());

        var page = K.Box("Page", 0, 0).Fill();
        page.Rect().SizeDelta = new Vector2(0, -(TopBar + TabBar));
        page.Rect().AnchoredPosition = new Vector2(0, (TabBar - TopBar) / 2);
        var ribbon = K.TitleRibbon("Window_PoliceMap_1001", 500).Anchored(Anchor.Top).At(0, 0);
        page.With(Map(window), ribbon, Compound(window));
        return root.With(page);
    }

    // Soft diagonal stripes of the squad room's floor behind the cards.
    static Node Stripes()
    {
        var floor = K.Box("Floor", 0, 0).Fill();
        for (var i = 0; i < 12; i++)
            floor.With(K.Sprite("Stripe", "backdrop", 640, 48, i % 2 == 0 ? Theme.Paper : Theme.Inset).Anchored(Anchor.Top).At(0, -i * 96));
        return floor;
    }

    // Tight enough that a squad of one row leaves room for the first row still to recruit: a new player sees whole
    // cards under both headings.
    static Node Map(Window_Police w)
    {
        var map = K.Box("Map", 0, 0).Fill();
        FitMap(map, 0);
        // The list scrolls over the whole map, but it rests only on whole rows: its mask ends under the last whole
        // row, so no card is cut across its name just above the compound button. The map itself takes drags in the
        // strip left under the mask.
        map.AddComponent(new HitArea());
        var viewport = K.Box("Viewport", 0, 0).Anchored(Anchor.StretchTop);
        viewport.AddComponent(new RectMask());
        viewport.AddComponent(new HitArea());
        var content = K.Box("Content", 0, 0).Anchored(Anchor.StretchTop);
        content.AddComponent(new VerticalLayoutGroup
        {
            Spacing = 8, Padding = new Padding(0, 0, 10, 16), ChildAlignment = TextAnchor.UpperCenter,
            ChildControlWidth = false, ChildControlHeight = true, ChildForceExpandWidth = false, ChildForceExpandHeight = false,
        });
        content.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        w.m_Tran_AlreadyHaveTitle = Heading("AlreadyHaveTitle", "Window_PoliceMap_1002", Theme.Blue);
        w.m_Tran_AlreadyHaveContent = Grid("AlreadyHaveContent");
        w.m_Tran_NotHaveTitle = Heading("NotHaveTitle", "Window_PoliceMap_1003", Theme.Muted);
        w.m_Tran_NotHaveContent = Grid("NotHaveContent");
        var tail = K.Box("Tail", 0, 0);
        content.With(w.m_Tran_AlreadyHaveTitle, w.m_Tran_AlreadyHaveContent, w.m_Tran_NotHaveTitle, w.m_Tran_NotHaveContent, tail);
        map.With(viewport.With(content));
        w.m_Scrr_Map = map.AddComponent(new ScrollView { Viewport = map.Rect(), Content = content.Rect(), Vertical = true, Horizontal = false });
        viewport.AddComponent(new WholeRowsMask { Scroll = w.m_Scrr_Map, Tail = tail.AddComponent(new LayoutElement { PreferredHeight = 0 }) });
        return map;
    }

    static Node Heading(string name, string textId, Color colour)
    {
        var node = K.Sprite(name, "pill_dark", 600, 52, colour);
        node.With(K.Text(textId, 560, 44, Theme.Heading, TextStyle.OnColor));
        node.AddComponent(new LayoutElement { PreferredHeight = 52, PreferredWidth = 600 });
        return node;
    }

    static Node Grid(string name)
    {
        var width = Columns * Sol_MapPoliceCell.W + (Columns - 1) * Gap;
        var grid = K.Box(name, width, 0);
        grid.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(Sol_MapPoliceCell.W, Sol_MapPoliceCell.H), Spacing = new Vector2(Gap, Gap),
            Constraint = GridConstraint.FixedColumnCount, ConstraintCount = (int)Columns, ChildAlignment = TextAnchor.UpperLeft,
        });
        return grid;
    }

    /// <summary>The list between the ribbon and, when it shows, the compound bar.</summary>
    internal static void FitMap(Node map, float bottom)
    {
        map.Rect().SizeDelta = new Vector2(-16, -(K.RibbonHeight + bottom));
        map.Rect().AnchoredPosition = new Vector2(0, (bottom - K.RibbonHeight) / 2);
    }

    internal const float CompoundBar = 116;

    // The chosen tab's blue back rises this far above the page's bottom edge (the bar is taller than the space the
    // pages leave it, and the back stands out above the bar).
    const float RaisedTab = 22;

    // Under the list rather than over it: a button floating on the list would lie over an officer's name. It keeps to
    // the top of its bar, clear of the raised back of the chosen tab below.
    static Node Compound(Window_Police w)
    {
        var node = K.Box("Compound", 300, CompoundBar).Anchored(Anchor.Bottom).At(0, 0);
        var button = K.ButtonWith(ButtonKind.Reward, "Btn_Compound", 300, 84, out w.m_UIBtn_Compound, PoliceUI.Icon("officer_compound", 56),
            K.Text("Window_PoliceMap_1004", 200, 48, Theme.ButtonText, TextStyle.OnColor));
        button.Anchored(Anchor.Top).At(0, -(CompoundBar - 84 - RaisedTab) / 2);
        var glow = K.Box("Glow", 480, 200);
        glow.AddComponent(new Image { Sprite = PoliceUI.Art("officer_compound_glow"), RaycastTarget = false });
        w.m_Tran_Compound = node;
        node.With(glow, button);
        EntryAnimation(node);
        return node;
    }

    internal const string CompoundEntry = "CompoundBtn_Animation_Start";

    // Resting pose by default; the entry (played by the compound lesson to point the player here) pops the button
    // in past its size and back while a warm glow swells behind it and fades.
    static void EntryAnimation(Node compound)
    {
        const string glow = "Glow", button = "Btn_Compound";
        var anim = compound.AddComponent(new Animator());
        anim.AddState("Idle", new AnimationClip("Idle", 0.05f).Alpha(glow, (0, 0f)).Scale(button, (0, Vector3.One)));
        anim.AddState(CompoundEntry, new AnimationClip(CompoundEntry, 0.5f)
            .Scale(button, (0, new Vector3(0.55f, 0.55f, 1)), (0.22f, new Vector3(1.14f, 1.14f, 1)), (0.36f, new Vector3(0.96f, 0.96f, 1)), (0.5f, Vector3.One))
            .Scale(glow, (0, new Vector3(0.7f, 0.7f, 1)), (0.25f, new Vector3(1.05f, 1.05f, 1)), (0.5f, new Vector3(1.15f, 1.15f, 1)))
            .Alpha(glow, (0, 0f), (0.2f, 1f), (0.5f, 0f)));
    }
}
