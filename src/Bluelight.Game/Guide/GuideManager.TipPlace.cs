using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Police;

namespace Bluelight.Game.Guide;

// The tip box of a lesson keeps off the title of what is shown (a pop's, or an open window's such as the station's)
// and a pop's close button too: a box over them hides where the player is and the way out. When its end of the screen
// would cover them, the box goes to the other end or the middle, whichever is clear of the hand, the target, those and
// the screen's texts (a reward's amounts); the hand is drawn over the box, so where only the hand's picture stands in
// the way, the box may lie under it rather than over the texts. With none clear it stays where it was.
public sealed partial class GuideManager
{
    static readonly string[] PopChrome = ["Frame/TitleRibbon", "Frame/Btn_Close"];

    /// <summary>The name a window's title ribbon goes by, wherever the window puts it.</summary>
    const string TitleName = "TitleRibbon";

    int KeepTipOffTitles(int side, RectF pointed, RectF target, GuideTextTips tips, IScreenQuery screen, HostDisplay display)
    {
        var shown = ShownScreens().ToList();
        var chrome = Titles(shown, screen, display).Concat(Fighters(display)).ToList();
        if (chrome.Count == 0) return side;
        var texts = shown.SelectMany(s => PopTexts(s, screen, display)).ToList();
        return ChooseTipPlace(side, AcrossBox(tips, 0), pointed, target, chrome, texts, HostDisplay.CanvasSize.Y);
    }

    /// <summary>The titles and close buttons of what is shown: a pop's at its frame, a window's title ribbon wherever
    /// it stands in the window.</summary>
    static List<RectF> Titles(IEnumerable<Node> shown, IScreenQuery screen, HostDisplay display)
    {
        var found = new List<RectF>();
        foreach (var node in shown)
        {
            if (node.GetComponent<PopBase>() is not null) { found.AddRange(PopParts(node, PopChrome, screen, display)); continue; }
            foreach (var ribbon in node.SelfAndDescendants().Where(n => n.Name == TitleName && n.ActiveInHierarchy))
                if (CanvasRect(ribbon, screen, display) is { } r) found.Add(r);
        }
        return found;
    }

    /// <summary>The place (1 top, 0 middle, -1 bottom) for a tip box now drawn at <paramref name="shown"/>: the chosen
    /// one when it covers none of <paramref name="chrome"/> and <paramref name="texts"/>, else the first of the others
    /// clear of the chrome, the texts and the pointed rectangle (hand and target), then of the chrome, the texts and
    /// the target alone, then of the chrome and the pointed rectangle.</summary>
    public static int ChooseTipPlace(int chosen, RectF shown, RectF pointed, RectF target, IReadOnlyList<RectF> chrome,
        IReadOnlyList<RectF> texts, float canvasHeight)
    {
        bool Clear(RectF tip, IReadOnlyList<RectF> of) => !of.Any(tip.Overlaps);
        var covered = chrome.Concat(texts).ToList();
        if (Clear(TipAt(chosen, shown, canvasHeight), covered)) return chosen;
        (IReadOnlyList<RectF> keep, RectF apart)[] tries = [(covered, pointed), (covered, target), (chrome, pointed)];
        foreach (var (keep, apart) in tries)
            foreach (var other in new[] { -chosen, 0 })
            {
                var tip = TipAt(other, shown, canvasHeight);
                if (Clear(tip, keep) && !tip.Overlaps(apart)) return other;
            }
        return chosen;
    }

    /// <summary>The box as it stands across the screen, its middle at <paramref name="middle"/> (canvas units).</summary>
    static RectF AcrossBox(GuideTextTips tips, float middle)
    {
        var size = tips.AcrossSize;
        var w = HostDisplay.CanvasSize.X + size.X;
        return new RectF((HostDisplay.CanvasSize.X - w) / 2, middle - size.Y / 2, w, size.Y);
    }

    /// <summary>The box moved to a place as <see cref="GuideTextTips.Place"/> puts it: its centre 200 units from
    /// that end of the canvas, or on its middle.</summary>
    static RectF TipAt(int place, RectF shown, float canvasHeight)
    {
        var centre = place > 0 ? 200 : place == 0 ? canvasHeight / 2 : canvasHeight - 200;
        return shown with { Y = centre - shown.H / 2 };
    }

    /// <summary>What the player looks at under a lesson: the pop on top, or without one the open windows (the city's
    /// or the inquiry's, with their bars and tabs).</summary>
    static List<Node> ShownScreens()
    {
        var shown = new List<Node>();
        AddShownScreens(shown);
        return shown;
    }

    /// <summary>Adds what <see cref="ShownScreens"/> tells, without a query's allocations: the hand asks every frame.</summary>
    static void AddShownScreens(List<Node> into)
    {
        if (TopPop() is { } pop) into.Add(pop);
        else AddShownWindows(into);
    }

    /// <summary>The open windows, behind any pop.</summary>
    static List<Node> ShownWindows()
    {
        var shown = new List<Node>();
        AddShownWindows(shown);
        return shown;
    }

    static void AddShownWindows(List<Node> into)
    {
        if (UIMgr.Instance is not { } ui) return;
        AddWindowsOf(ui.m_BackWindowContent, into);
        AddWindowsOf(ui.m_FrontWindowContent, into);
    }

    static void AddWindowsOf(Node? content, List<Node> into)
    {
        if (content is null) return;
        for (var i = 0; i < content.Children.Count; i++)
            if (content.Children[i] is { ActiveInHierarchy: true, IsDestroyed: false } c && c.GetComponent<WindowBase>() is not null) into.Add(c);
    }

    /// <summary>The pop drawn on top, where one is open.</summary>
    static Node? TopPop() =>
        UIMgr.Instance?.m_PopContent is { } content
            ? content.Children.LastOrDefault(c => c.ActiveSelf && !c.IsDestroyed && c.GetComponent<PopBase>() is not null)
            : null;

    /// <summary>The parts of a pop at the given paths, where it has them.</summary>
    static List<RectF> PopParts(Node pop, IEnumerable<string> paths, IScreenQuery screen, HostDisplay display)
    {
        var found = new List<RectF>();
        foreach (var path in paths)
            if (pop.Find(path) is { ActiveInHierarchy: true } part && CanvasRect(part, screen, display) is { } r) found.Add(r);
        return found;
    }

    /// <summary>The pop's shown texts, each where its label's box is drawn.</summary>
    static List<RectF> PopTexts(Node pop, IScreenQuery screen, HostDisplay display) =>
        [.. ShownLabels(pop, screen, display).Select(l => l.box)];

    /// <summary>Where the pop's shown words are drawn: often only part of their labels' boxes.</summary>
    static List<RectF> PopWords(Node pop, IScreenQuery screen, HostDisplay display) =>
        [.. ShownLabels(pop, screen, display).Select(l => l.label.WordsWithin(l.box)).OfType<RectF>()];

    /// <summary>What a player reads on a screen: its shown words, its icons (pictures that keep their shape) and its
    /// bars, the city's call bubbles among them.</summary>
    static List<RectF> ScreenMarks(Node shown, IScreenQuery screen, HostDisplay display)
    {
        var marks = PopWords(shown, screen, display);
        foreach (var image in shown.GetComponentsInChildren<Image>(includeInactive: false))
            if (image.Enabled && image.PreserveAspect && image.Sprite is not null &&
                CanvasRect(image.Node, screen, display) is { } r)
                marks.Add(Drawn(image, r));
        foreach (var bar in shown.GetComponentsInChildren<KitBar>(includeInactive: false))
            if (CanvasRect(bar.Node, screen, display) is { } r) marks.Add(r);
        // An officer's figure is built of stretched pieces, none of which keeps its shape, and a marked picture is
        // stretched too: each counts whole.
        var whole = shown.GetComponentsInChildren<PFFigure>(includeInactive: false).Select(f => f.Node)
            .Concat(shown.GetComponentsInChildren<PictureMark>(includeInactive: false).Select(m => m.Node));
        foreach (var node in whole)
            if (CanvasRect(node, screen, display) is { } r) marks.Add(r);
        return marks;
    }

    static IEnumerable<(Label label, RectF box)> ShownLabels(Node pop, IScreenQuery screen, HostDisplay display) =>
        pop.GetComponentsInChildren<Label>(includeInactive: false)
            .Where(l => !string.IsNullOrWhiteSpace(l.Text))
            .Select(l => (label: l, box: CanvasRect(l.Node, screen, display)))
            .Where(l => l.box is not null)
            .Select(l => (l.label, l.box!.Value));
}
