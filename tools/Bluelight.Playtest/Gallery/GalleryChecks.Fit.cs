using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;

namespace Bluelight.Playtest.Gallery;

/// <summary>Text that a player cannot read whole: run off the screen, cut by a clipping box, spilling out of its own
/// box, or lying under or over another text or picture.</summary>
static partial class GalleryChecks
{
    // Screen pixels a glyph may stray before it counts; the letterboxed gallery draws one pixel per canvas unit.
    const float Slack = 3;
    // Overlaps smaller than this (in square pixels) are the touching edges of neighbours, not covered text.
    const float CoverArea = 30;

    sealed record Drawn(Node Node, RectF Rect, int Order, string What);

    public static IEnumerable<string> FitProblems(Node screen)
    {
        var order = DrawOrder(screen);
        var texts = new List<Drawn>();
        var pictures = new List<Drawn>();
        var problems = new List<string>();
        foreach (var label in screen.GetComponentsInChildren<Label>())
        {
            if (!Shown(label) || label.Text.Length == 0 || TextRect(label) is not { } r) continue;
            var what = $"'{Short(label.Text)}'";
            var clip = ClipOf(label.Node);
            // A list scrolls its rows past the edge of its viewport by design: only what shows of them counts.
            if (clip is { scrolls: true } list)
            {
                r = r.Intersect(list.rect);
                if (r.W <= 0 || r.H <= 0) continue;
            }
            else if (clip is { } c && Inside(r, Grow(c.rect, Slack)) is false) problems.Add($"{label.Node.Path}: {what} is cut by the edge of {c.name}");
            if (!Inside(r, Canvas.FindFor(label.Node)!.RootCanvas.ScreenRect)) problems.Add($"{label.Node.Path}: {what} runs off the screen");
            if (ScreenRect(label.Node) is { } own && !Inside(r, Grow(own, 2 * Slack))) problems.Add($"{label.Node.Path}: {what} spills out of its box");
            else if (PictureUnder(label.Node) is { } under && !Inside(r, Grow(WritingRoom(under), Slack))) problems.Add($"{label.Node.Path}: {what} runs past the end of {under.name}, the picture it is written on");
            // A face laid over a control may cover the control's picture, but its own words are read as any others:
            // a note written on a veil ("Not sold here") that runs over the name under it hides both.
            texts.Add(new Drawn(label.Node, r, order.GetValueOrDefault(label.Node), what));
        }
        foreach (var image in screen.GetComponentsInChildren<Image>())
            if (Shown(image) && image.Sprite is not null && image.Color.A > 0.2f && !InOverlay(image.Node) && ScreenRect(image.Node) is { } r && !CoversTheScreen(r, image)
                && Visible(image.Node, r) is { } seen)
                pictures.Add(new Drawn(image.Node, seen, order.GetValueOrDefault(image.Node), image.Sprite.Name));

        for (var i = 0; i < texts.Count; i++)
            for (var j = i + 1; j < texts.Count; j++)
                if (Covers(texts[i], texts[j]) && !CopyOnVeil(texts[i], texts[j]) && !Hidden(texts[i], texts[j], pictures) && !Hidden(texts[j], texts[i], pictures)) problems.Add($"{texts[j].Node.Path}: {texts[j].What} overlaps {texts[i].What} ({texts[i].Node.Path})");
        foreach (var t in texts)
            foreach (var p in pictures)
                if (p.Order > t.Order && Covers(t, p) && !Hidden(t, p, pictures)) problems.Add($"{t.Node.Path}: {t.What} is covered by the picture {p.What} ({p.Node.Path})");
        problems.AddRange(ButtonsUnderLayers(screen, order, texts, pictures));
        return problems;
    }

    // A button that a layer drawn above its own (a lifted bar, a lesson's box, a notice) lies over: what a player
    // sees of it, and where a tap goes, is the other layer's. Within one layer a picture on a button is its badge.
    static IEnumerable<string> ButtonsUnderLayers(Node screen, Dictionary<Node, int> order, List<Drawn> texts, List<Drawn> pictures)
    {
        var layers = LayerOf(screen);
        // The lesson's hand points at a button on purpose.
        var above = texts.Concat(pictures).Where(d => d.Node.GetComponentInParent<Bluelight.Game.Guide.GuideHandTips>() is null).ToList();
        foreach (var button in screen.GetComponentsInChildren<Bluelight.Game.UI.Widgets.UIButton>())
        {
            if (!button.IsActiveAndEnabled || button.TargetGraphic is not { } face || !Shown(face) || InOverlay(button.Node)
                || ScreenRect(button.Node) is not { } r || Visible(button.Node, r) is not { } seen) continue;
            var b = new Drawn(button.Node, seen, order.GetValueOrDefault(button.Node), button.Node.Name);
            var layer = layers.GetValueOrDefault(button.Node);
            foreach (var other in above)
                if (layers.GetValueOrDefault(other.Node) > layer && other.Order > b.Order && Covers(b, other) && !IsPanelOver(other, b) && !Hidden(b, other, pictures))
                {
                    yield return $"{button.Node.Path}: the button is covered by {other.What} ({other.Node.Path}), drawn in a layer above it";
                    break;
                }
        }
    }

    // The sorting order of the canvas each node is drawn in: a node of a nested canvas that sorts on its own is in
    // that canvas's layer.
    static Dictionary<Node, int> LayerOf(Node screen)
    {
        var layers = new Dictionary<Node, int>();
        Visit(screen, Canvas.FindFor(screen) is { OverrideSorting: true } c ? c.SortingOrder : 0);
        return layers;

        void Visit(Node node, int layer)
        {
            if (node.GetComponent<Canvas>() is { OverrideSorting: true } canvas) layer = canvas.SortingOrder;
            layers[node] = layer;
            foreach (var child in node.Children) Visit(child, layer);
        }
    }

    // Faces laid over a control to show a state (a grey "not yet" cover, a lock, a glow, a stamp) cover it on purpose.
    static readonly string[] OverlayNames = ["Mask", "False", "Gray", "Grey", "Glow", "Stamp", "Shine", "Lock"];

    // A veil may carry its own copy of the words beneath it (a closed button's grey "Rank up" over its own): the two
    // read as one.
    static bool CopyOnVeil(Drawn a, Drawn b) => a.What == b.What && InOverlay(a.Node) != InOverlay(b.Node);

    // A list's rows scrolled past its viewport are masked away, pictures as much as texts: only what shows counts.
    static RectF? Visible(Node node, RectF r)
    {
        if (ClipOf(node) is not { scrolls: true } list) return r;
        var seen = r.Intersect(list.rect);
        return seen.W > 0 && seen.H > 0 ? seen : null;
    }

    static bool InOverlay(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            foreach (var word in OverlayNames)
                if (n.Name.Contains(word, StringComparison.Ordinal)) return true;
        return false;
    }

    // A pop's panel drawn over the page beneath it hides that page; that is no text covered by mistake. A panel is
    // far larger than the text, or holds all of it and is clearly larger.
    static bool IsPanelOver(Drawn picture, Drawn text)
    {
        var (area, textArea) = (picture.Rect.W * picture.Rect.H, text.Rect.W * text.Rect.H);
        return area > 6 * textArea || (area >= 2 * textArea && Inside(text.Rect, picture.Rect));
    }

    // Text under a panel, and what is drawn on that panel or is the panel itself: the two never show together.
    static bool Hidden(Drawn under, Drawn over, List<Drawn> pictures) =>
        pictures.Any(p => p.Order > under.Order && p.Order <= over.Order && Covers(under, p) && IsPanelOver(p, under));

    static bool Shown(Graphic g) => g.IsActiveAndEnabled && !g.Culled && Alpha(g.Node) > 0.05f;

    // Canvas groups multiply their alpha down; a faded-out group shows nothing to check.
    static float Alpha(Node node)
    {
        var a = 1f;
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g)
            {
                a *= g.Alpha;
                if (g.IgnoreParentGroups) break;
            }
        return a;
    }

    static string Short(string text) => text.Length <= 40 ? text.Replace('\n', ' ') : text[..40].Replace('\n', ' ') + "…";

    // Two things overlap for real when neither holds the other and the shared area is more than a touch.
    static bool Covers(Drawn a, Drawn b)
    {
        if (IsAncestor(a.Node, b.Node) || IsAncestor(b.Node, a.Node)) return false;
        if (!a.Rect.Overlaps(b.Rect)) return false;
        var shared = a.Rect.Intersect(b.Rect);
        return shared.W > Slack && shared.H > Slack && shared.W * shared.H >= CoverArea;
    }

    static bool IsAncestor(Node ancestor, Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    // A dimming backdrop or a full-page panel lies under everything by design.
    static bool CoversTheScreen(RectF r, Graphic g)
    {
        var screen = Canvas.FindFor(g.Node)!.RootCanvas.ScreenRect;
        return r.W * r.H >= 0.45f * screen.W * screen.H;
    }

    static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.XMax <= outer.XMax + Slack && inner.YMax <= outer.YMax + Slack;

    static RectF Grow(RectF r, float by) => new(r.X - by, r.Y - by, r.W + 2 * by, r.H + 2 * by);

    static RectF? ScreenRect(Node node) =>
        node.GetComponent<RectTransform>() is { } rt && Canvas.FindFor(node) is { } c ? c.ScreenRectOf(rt) : null;

    // The picture a text is written on (the dark pill under a strength, a badge under its number): the nearest
    // picture among the nodes that hold the text.
    static (RectF rect, string name, bool pill)? PictureUnder(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<Image>() is { } image && Shown(image) && image.Sprite is not null && ScreenRect(n) is { } r)
                return (r, $"'{image.Sprite.Name}' ({n.Name})", image.Sprite.Name.Split('/')[^1].StartsWith("pill", StringComparison.Ordinal));
        return null;
    }

    // Where words written on a picture may go: on a pill, not out over its round ends ("Lv.11" touching both tips
    // of its tag), so a quarter of its height is kept at each side.
    static RectF WritingRoom((RectF rect, string name, bool pill) under) =>
        under.pill ? new RectF(under.rect.X + under.rect.H / 4, under.rect.Y, under.rect.W - under.rect.H / 2, under.rect.H) : under.rect;

    static (RectF rect, string name, bool scrolls)? ClipOf(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<RectMask>() is { IsActiveAndEnabled: true } m && ScreenRect(m.Node) is { } r)
                return (r, m.Node.Name, ScrollsUnder(m.Node));
        return null;
    }

    static bool ScrollsUnder(Node mask)
    {
        for (var n = mask; n is not null; n = n.Parent)
            if (n.GetComponent<ScrollView>() is not null) return true;
        return false;
    }

    /// <summary>Where the visible lines of a label are drawn, in screen pixels.</summary>
    static RectF? TextRect(Label label) => ScreenRect(label.Node) is { } screen ? label.WordsWithin(screen) : null;

    // Drawing order: sorting groups by their order, then tree order inside each group.
    static Dictionary<Node, int> DrawOrder(Node screen)
    {
        var order = new Dictionary<Node, int>();
        var walk = new List<(int group, int index, Node node)>();
        var index = 0;
        Visit(screen, 0);
        foreach (var (i, (_, _, node)) in walk.OrderBy(w => w.group).ThenBy(w => w.index).Index()) order[node] = i;
        return order;

        void Visit(Node node, int group)
        {
            if (node.GetComponent<Canvas>() is { OverrideSorting: true } c) group = c.SortingOrder;
            walk.Add((group, index++, node));
            foreach (var child in node.Children) Visit(child, group);
        }
    }
}
