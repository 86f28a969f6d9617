using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Guide;

// The hand keeps its picture and the ring its tap spreads off what the player reads: the words, icons and bars of
// every screen shown (the target's own label among them, and beside a bottom tab the city's side buttons and call
// pins, which stand in a window of their own), and their titles and close buttons: a hand over a pop's close button
// seems to point at it. The ring spreads from the spot to tap, so it may lie over the target's own words and icon: a
// ring kept off them drove the tip out beside the button, where it seemed to point at the street. The usual way to
// point is kept where it hides none of them; else the first way that hides none, else the one that hides least. A
// way whose picture runs off the screen is never taken.
public sealed partial class GuideManager
{
    int ChooseHandAim(Node target, IReadOnlyList<HandAim> aims)
    {
        if (World?.GetService<IScreenQuery>() is not { } screen || World.GetService<HostDisplay>() is not { } display) return 0;
        if (HandTips is not { } hand || ScreenOf(target) is not { } own) return 0;
        _shownNow.Clear();
        AddShownScreens(_shownNow);
        if (!_shownNow.Contains(own)) _shownNow.Add(own);
        // Weighing every way against every shown screen's words, pictures and buttons is dear, and the hand asks each
        // frame: the choice is kept while the target, the ways and the screens shown (and where they stand) are the same,
        // and the pins over the city lie on the same ways. Asked each frame, the comparison allocates nothing; only a new
        // choice keeps copies.
        var targetRect = CanvasRect(target, screen, display);
        if (_handAim is { } kept)
        {
            CountPinsOver(kept.Ways, kept.Reach, _shownNow, screen, display, _pinsOverNow);
            if (kept.Matches(target, targetRect, display.ScreenPixels, aims, _shownNow, _pinsOverNow, screen, display)) return kept.Index;
        }
        var shown = _shownNow.ToList();
        var (chosen, ways) = WeighHandAims(target, aims, shown, hand, screen, display);
        var reach = Reach(ways);
        CountPinsOver(ways, reach, shown, screen, display, _pinsOverNow);
        _handAim = new KeptHandAim(target, targetRect, display.ScreenPixels, [.. aims],
            [.. shown.Select(s => (s, CanvasRect(s, screen, display)))], ways, reach, [.. _pinsOverNow], chosen);
        return chosen;
    }

    KeptHandAim? _handAim;
    readonly List<Node> _shownNow = new();

    /// <summary>The chosen way, and where each way's picture and ring lie (canvas units, null where unknown).</summary>
    (int Chosen, HandCover?[] Ways) WeighHandAims(Node target, IReadOnlyList<HandAim> aims, List<Node> shown, GuideHandTips hand, IScreenQuery screen, HostDisplay display)
    {
        var marks = shown.SelectMany(s => ScreenMarks(s, screen, display)).Concat(Titles(shown, screen, display)).ToList();
        var faces = shown.SelectMany(s => ReadButtons(s, target, screen, display)).ToList();
        var ways = aims.Select(a => hand.CoverOnScreen(a) is { } c
            ? new HandCover(ToCanvas(c.Picture, display), ToCanvas(c.Ring, display)) : (HandCover?)null).ToArray();
        var own = ScreenMarks(target, screen, display).Concat(PopWords(Unit(target), screen, display)).ToList();
        var onFace = aims.Select(a => GuideHandTips.TipOnFace(target, a.Tip)).ToArray();
        var chosen = LeastHidden(ways, marks, RectF.FromMinMax(System.Numerics.Vector2.Zero, HostDisplay.CanvasSize), CanvasRect(target, screen, display), own, faces,
            onFace);
        return (chosen, ways);
    }

    // A button and what is laid about it with no other button to tap (Build under its "Free", on the card of the
    // force it builds) are one thing to read: the largest box about the target, short of its screen, that holds no
    // other button shown. A tab in its row of tabs stands alone. Of the box only the words are the target's own: a
    // picture beside the button (the officer by the captain's seat) is known at a glance with a hand over part of it.
    static Node Unit(Node target)
    {
        var unit = target;
        while (unit.Parent is { } box && box.GetComponent<UGUIBase>() is null &&
               !box.GetComponentsInChildren<UIButton>(includeInactive: false).Any(b => b.Node != target && !b.Node.IsDescendantOf(target)))
            unit = box;
        return unit;
    }

    /// <summary>How many times a mark of the target's own (its label, its price) weighs against others: the
    /// player must read what the tap does and costs while the hand stands there, a neighbour's name once it is gone.</summary>
    public const float OwnWeight = 4;

    static RectF ToCanvas(RectF screen, HostDisplay display) =>
        RectF.FromMinMax(display.ScreenToCanvas(screen.Min), display.ScreenToCanvas(screen.Max));

    /// <summary>The first of the <paramref name="ways"/> (canvas rectangles, null where unknown) whose picture lies on
    /// <paramref name="canvas"/> and which, picture and ring, lies over none of the <paramref name="marks"/>, its tip
    /// <see cref="DeepEnough"/> on the <paramref name="target"/>'s face; else the one on it over the least of them (or
    /// <see cref="NearlyAsHidden"/> as little), of those the one whose tip stands deepest on the face; the first when none lies on it. The ring is not counted over
    /// marks that lie within <paramref name="target"/>; the picture over the target's <paramref name="own"/> marks (its
    /// words and icon, the price and name beside it) counts <see cref="OwnWeight"/> times. Other buttons' whole
    /// <paramref name="faces"/> count under the picture alone: the ring is a fading line, and over a button's plain
    /// rim it hides nothing, while a glove over the target's own words does. Where <paramref name="onFace"/> tells
    /// which ways' tips lie on what the target draws, only those are weighed while any is left: the one that hides
    /// least with its tip in the see-through corner of a round button, or on the empty rim of a box beside its card,
    /// points at nothing.</summary>
    public static int LeastHidden(IReadOnlyList<HandCover?> ways, IReadOnlyList<RectF> marks, RectF canvas, RectF? target = null,
        IReadOnlyList<RectF>? own = null, IReadOnlyList<RectF>? faces = null, IReadOnlyList<bool>? onFace = null)
    {
        var beside = target is { } t ? [.. marks.Where(m => !Within(m, t))] : marks;
        var (ownMarks, faceMarks) = (own ?? [], faces ?? []);
        var enough = target is { } face ? MathF.Min(DeepEnough, MathF.Min(face.W, face.H) / 4) : 0;
        bool Fits(int i) => ways[i] is { } w && Inside(w.Picture, canvas);
        var faceOnly = onFace is not null && Enumerable.Range(0, ways.Count).Any(i => Fits(i) && onFace[i]);
        var (best, least, deepest, along) = (0, float.MaxValue, float.MinValue, float.MinValue);
        for (var i = 0; i < ways.Count; i++)
        {
            if (ways[i] is not { } way || !Fits(i) || (faceOnly && !onFace![i])) continue;
            var hidden = Hidden(way.Picture, marks) + Hidden(way.Picture, faceMarks) + (OwnWeight - 1) * Hidden(way.Picture, ownMarks) +
                Hidden(way.Ring, beside);
            var (near, far) = target is { } on ? Depths(way.Ring.Center, on) : (0, 0);
            var depth = MathF.Min(near, enough);
            if (hidden <= 0 && depth >= enough) return i;
            if (Better(hidden, depth, far, least, deepest, along)) (best, least, deepest, along) = (i, hidden, depth, far);
        }
        return best;
    }

    /// <summary>Of two ways whose hidden areas differ by less than this share of the smaller, neither is taken for
    /// hiding less: the glove from above over the empty middle of a row, its tip on a gear cell's top edge, hid a few
    /// units less than the glove from below with its tip on the cell's face, and read as pointing at the row above.</summary>
    public const float NearlyAsHidden = 0.03f;

    // Whether a way that hides `hidden` with its tip `depth` on the face (and `far` along its edge) beats the best so
    // far. Of two that hide nearly as much, the tip deeper on the face; of two tips as shallow, the one hiding less,
    // then the one further along its edge from a corner: a tip in the corner is as near the button below as the card
    // it stands on.
    static bool Better(float hidden, float depth, float far, float least, float deepest, float along)
    {
        if (MathF.Abs(hidden - least) > NearlyAsHidden * MathF.Min(hidden, least)) return hidden < least;
        if (depth != deepest) return depth > deepest;
        return hidden < least || (hidden == least && far > along);
    }

    /// <summary>How deep on a target's face (canvas units) its fingertip must stand to be taken for a tap on the face:
    /// at a quarter of the target's smaller side at most. Of two ways that hide as much, the tip on the rim of a card
    /// beside Dispatch, or at the corner of Level up beside Max, seems to point at the neighbour.</summary>
    public const float DeepEnough = 14;

    // How far inside the nearest edge of the rectangle a point stands (below zero outside it), and how far inside the
    // nearest edge across it: both small in a corner, only the first on the middle of a side.
    static (float Near, float Far) Depths(System.Numerics.Vector2 tip, RectF r)
    {
        var (x, y) = (MathF.Min(tip.X - r.X, r.XMax - tip.X), MathF.Min(tip.Y - r.Y, r.YMax - tip.Y));
        return (MathF.Min(x, y), MathF.Max(x, y));
    }

    static float Hidden(RectF cover, IReadOnlyList<RectF> marks) =>
        marks.Where(cover.Overlaps).Sum(m => cover.Intersect(m) is var o ? o.W * o.H : 0);

    static bool Inside(RectF r, RectF canvas) => r.X >= canvas.X && r.Y >= canvas.Y && r.XMax <= canvas.XMax && r.YMax <= canvas.YMax;

    // A mark of the target's own: its middle lies on the target (a label may reach a little past its button).
    static bool Within(RectF mark, RectF target) => target.Contains(mark.Center);

    /// <summary>Where a screen's other buttons that carry words or an icon are drawn, whole: a hand over the rim of the
    /// waiting-calls button hides the button though not its siren. The target's own button and those about it are
    /// left out, as are bare catchers for taps. The target's neighbours in its row (the tabs beside a tab) count by
    /// their words and icons alone: their plain tops and rims are where a hand pointing at the row can stand, and
    /// counted whole they leave it only the buttons above the row to lie over.</summary>
    static IEnumerable<RectF> ReadButtons(Node shown, Node target, IScreenQuery screen, HostDisplay display) =>
        shown.GetComponentsInChildren<UIButton>(includeInactive: false)
            .Where(b => b.Enabled && b.Node != target && !b.Node.IsDescendantOf(target) && !target.IsDescendantOf(b.Node) &&
                (target.Parent is null || b.Node.Parent != target.Parent))
            .Select(b => FaceOf(b.Node))
            .OfType<Node>()
            .Select(face => CanvasRect(face, screen, display))
            .OfType<RectF>();

    // What a button shows: itself when it carries words or an icon; its box when it is a clear catcher laid over the
    // box's pictures whole (the waiting-calls button's siren and count lie beside its catcher, not in it); else none.
    internal static Node? FaceOf(Node button)
    {
        if (Carries(button)) return button;
        if (button.Parent is not { } box || box.GetComponent<RectTransform>() is not { } outer ||
            button.GetComponent<RectTransform>() is not { } inner) return null;
        return (inner.Rect.W, inner.Rect.H) == (outer.Rect.W, outer.Rect.H) && Shows(box) ? box : null;
    }

    static bool Shows(Node box) =>
        Carries(box) || box.GetComponentsInChildren<Image>(includeInactive: false).Any(i => i.Enabled && i.Sprite is not null && i.Color.A > 0.1f);

    static bool Carries(Node button) =>
        button.GetComponentsInChildren<Label>(includeInactive: false).Any(l => !string.IsNullOrWhiteSpace(l.Text)) ||
        button.GetComponentsInChildren<Image>(includeInactive: false).Any(i => i.Enabled && i.PreserveAspect && i.Sprite is not null);

    /// <summary>The pop or window a node stands in.</summary>
    static Node? ScreenOf(Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            if (n.GetComponent<UGUIBase>() is not null) return n;
        return null;
    }

    /// <summary>The hand's chosen way and what the choice rests on.</summary>
    sealed record KeptHandAim(Node Target, RectF? TargetRect, System.Numerics.Vector2 Screen, HandAim[] Aims,
        (Node Screen, RectF? Rect)[] Shown, HandCover?[] Ways, RectF Reach, int[] PinsOver, int Index)
    {
        public bool Matches(Node target, RectF? targetRect, System.Numerics.Vector2 size, IReadOnlyList<HandAim> aims, List<Node> shown,
            List<int> pinsOver, IScreenQuery screen, HostDisplay display)
        {
            if (Target != target || TargetRect != targetRect || Screen != size || Aims.Length != aims.Count || Shown.Length != shown.Count ||
                PinsOver.Length != pinsOver.Count) return false;
            for (var i = 0; i < PinsOver.Length; i++)
                if (PinsOver[i] != pinsOver[i]) return false;
            for (var i = 0; i < Aims.Length; i++)
                if (Aims[i] != aims[i]) return false;
            for (var i = 0; i < Shown.Length; i++)
                if (Shown[i].Screen != shown[i] || Shown[i].Rect != CanvasRect(shown[i], screen, display)) return false;
            return true;
        }
    }
}
