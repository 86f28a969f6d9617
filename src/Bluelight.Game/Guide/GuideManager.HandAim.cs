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
        if (HandTips is not { } hand || UGUIBase.ScreenOf(target) is not { } own) return 0;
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
        var words = shown.SelectMany(s => PopWords(s, screen, display)).ToList();
        var marks = shown.SelectMany(s => ScreenMarks(s, screen, display)).Concat(Titles(shown, screen, display)).ToList();
        var faces = shown.SelectMany(s => ReadButtons(s, target, screen, display)).ToList();
        var ways = aims.Select(a => hand.CoverOnScreen(a) is { } c
            ? new HandCover(ToCanvas(c.Picture, display), ToCanvas(c.Ring, display), c.Glove?.Select(g => ToCanvas(g, display)).ToArray())
            : (HandCover?)null).ToArray();
        var own = ScreenMarks(target, screen, display).Concat(PopWords(Unit(target), screen, display)).ToList();
        var onFace = aims.Select(a => GuideHandTips.TipOnFace(target, a.Tip)).ToArray();
        var keepOff = KeepTipOff(shown, target, screen, display).ToList();
        var roomy = ways.Select(w => w is { } c && keepOff.All(k => k.Rect.DistanceTo(c.Ring.Center) >= k.Room)).ToArray();
        var (canvas, targetRect) = (RectF.FromMinMax(System.Numerics.Vector2.Zero, HostDisplay.CanvasSize), CanvasRect(target, screen, display));
        // The buttons laid on the target itself (a force card's skill button): a glove over one points at it.
        var laidOn = keepOff.Where(k => k.Room >= FingerRoom && targetRect is { } t && t.Contains(k.Rect.Center)).Select(k => k.Rect).ToList();
        var overLaid = ways.Select(w => w is { } c && laidOn.Any(b => c.GloveParts.Any(b.Overlaps))).ToArray();
        var level = targetRect is { } row ? LevelWith(row, keepOff) : [];
        var card = hand.CardOnScreen(target) is { } c ? ToCanvas(c, display) : (RectF?)null;
        // A glove that touches a word seems to rest on it (the Missions hint's on "Sign-in" above the button): a way
        // that keeps a little room about every word is taken first, where there is one that hides nothing.
        var spaced = marks.Concat(words.Select(w => Grown(w, WordsRoom))).ToList();
        var pins = PinsShown(shown, screen, display);
        var chosen = LeastHidden(ways, spaced, canvas, targetRect, own, faces, onFace, words, clearOnly: true, card: card, tipRoom: roomy,
                overLaid: overLaid, level: level) is var clear and >= 0
            ? clear
            : LeastHidden(ways, marks, canvas, targetRect, own, faces, onFace, words, card: card, tipRoom: roomy, pins: pins, overLaid: overLaid,
                level: level);
        return (chosen, ways);
    }

    /// <summary>The other buttons standing level with the target in its row (beside it, their middles within its
    /// height or its middle within theirs): a glove over the one beside it, however plain its face, is read as pointing
    /// at that one.</summary>
    static List<RectF> LevelWith(RectF target, IEnumerable<(RectF Rect, float Room)> keepOff) =>
        [.. keepOff.Where(k => k.Room >= FingerRoom && !target.Contains(k.Rect.Center) && Level(target, k.Rect)).Select(k => k.Rect)];

    static bool Level(RectF a, RectF b) =>
        (b.Center.Y >= a.Y && b.Center.Y <= a.YMax) || (a.Center.Y >= b.Y && a.Center.Y <= b.YMax);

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

    /// <summary>How far about the words the hand keeps its picture (canvas units).</summary>
    public const float WordsRoom = 6;

    static RectF Grown(RectF r, float by) => new(r.X - by, r.Y - by, r.W + 2 * by, r.H + 2 * by);

    static RectF ToCanvas(RectF screen, HostDisplay display) =>
        RectF.FromMinMax(display.ScreenToCanvas(screen.Min), display.ScreenToCanvas(screen.Max));

    /// <summary>The first of the <paramref name="ways"/> (canvas rectangles, null where unknown) whose picture lies on
    /// <paramref name="canvas"/> and which, picture and ring, lies over none of the <paramref name="marks"/>, its tip
    /// <see cref="DeepEnough"/> on the <paramref name="target"/>'s face; else, of those on it, one whose tip stands off
    /// the target's corners (<see cref="CornerReach"/>), then one that lies over none of the <paramref name="words"/> (a
    /// glove over part of a picture still lets the player read every word), and of
    /// those the one over the least of the marks (or <see cref="NearlyAsHidden"/> as little), of those the one whose
    /// tip stands deepest on the face; the first when none lies on it. A spot hidden counts once, however many marks
    /// lie over it (<see cref="HiddenArea"/>). The ring is not counted over
    /// marks that lie within <paramref name="target"/>; the picture over the target's <paramref name="own"/> marks (its
    /// words and icon, the price and name beside it) counts <see cref="OwnWeight"/> times. Other buttons' whole
    /// <paramref name="faces"/> count under the picture alone: the ring is a fading line, and over a button's plain
    /// rim it hides nothing, while a glove over the target's own words does. Where <paramref name="onFace"/> tells
    /// which ways' tips lie on what the target draws, only those are weighed while any is left: the one that hides
    /// least with its tip in the see-through corner of a round button, or on the empty rim of a box beside its card,
    /// points at nothing. With <paramref name="clearOnly"/>, only a way that hides nothing is taken, and -1 stands for
    /// none. Whether a way's glove lies over nothing but the target's own is asked of the bands the glove is drawn
    /// in (<see cref="HandCover.GloveParts"/>); what it hides is weighed by its whole picture. A tip's depth is
    /// measured on the <paramref name="card"/> where a button draws one narrower than its box (the side column's):
    /// 14 units inside the Missions button's box stood 2 inside its card, and read as pointing beside it. Where
    /// <paramref name="tipRoom"/> tells which ways' tips stand <see cref="FingerRoom"/> off every other control, only
    /// those are weighed while any is left on the face with its glove over nothing but the target's own. The
    /// <paramref name="pins"/> floating over a city are no neighbours of the target: where a way stands its tip deep
    /// enough and lays its glove over nothing but them and the target's own, no shallower way is weighed, and where
    /// none keeps off the pins too, the one that hides least of such ways is taken before one that lays its glove over
    /// a neighbour's words: a glove over a pin hides it a moment, one over the German "Anmelden" above Missions seemed
    /// to point at the sign-in.</summary>
    public static int LeastHidden(IReadOnlyList<HandCover?> ways, IReadOnlyList<RectF> marks, RectF canvas, RectF? target = null,
        IReadOnlyList<RectF>? own = null, IReadOnlyList<RectF>? faces = null, IReadOnlyList<bool>? onFace = null,
        IReadOnlyList<RectF>? words = null, bool clearOnly = false, RectF? card = null, IReadOnlyList<bool>? tipRoom = null,
        IReadOnlyList<RectF>? pins = null, IReadOnlyList<bool>? overLaid = null, IReadOnlyList<RectF>? level = null)
    {
        var beside = target is { } t ? [.. marks.Where(m => !Within(m, t))] : marks;
        var (ownMarks, faceMarks) = (own ?? [], faces ?? []);
        var depthOn = card ?? target;
        var enough = depthOn is { } face ? MathF.Min(DeepEnough, MathF.Min(face.W, face.H) / 4) : 0;
        bool Fits(int i) => ways[i] is { } w && canvas.Contains(w.Picture);
        var faceOnly = onFace is not null && Enumerable.Range(0, ways.Count).Any(i => Fits(i) && onFace[i]);
        bool OnFace(int i) => !faceOnly || onFace![i];
        var wordMarks = words ?? [];
        var others = OthersOf(marks, faceMarks, wordMarks, ownMarks);
        // The room is kept only where a way keeping it lays its glove over nothing but the target's own: between tabs
        // that stand a finger apart, a tip kept off the tab's badge put the glove over the next tab's picture.
        bool ClearOfOthers(int i) => ways[i] is { } w && (target is not { } aim || !HidesOthers(w, others, aim));
        var roomOnly = tipRoom is not null && Enumerable.Range(0, ways.Count).Any(i => Fits(i) && OnFace(i) && tipRoom[i] && ClearOfOthers(i));
        bool Weighable(int i) => Fits(i) && OnFace(i) && (!roomOnly || tipRoom![i]);
        // A call's pin drifts over the city with the camera, and often lies under every way with the tip well on a side
        // button: weighed like a neighbour, it let a way whose tip stood on the card's very edge win, pointing at the
        // street beside it. A tip well inside is kept over a pin; the pin shows again once the hand is gone.
        bool DeepOn(int i) => ways[i] is { } w && depthOn is { } on && Depths(w.Ring.Center, on).Near >= enough;
        var besidePins = pins is { Count: > 0 } ? [.. others.Where(m => !pins.Any(p => p.Contains(m.Center)))] : others;
        // A tip in its target's corner reads as pointing past it (the Office tab's corner beside Station, the glove over
        // Station's end) even where the glove hides nothing.
        bool InCorner(int i) => ways[i] is { } w && depthOn is { } at && Depths(w.Ring.Center, at) is var (near, far) &&
            near < CornerReach * enough && far < CornerReach * enough;
        // A glove over a button laid on the target reads as pointing at that button.
        bool OverLaid(int i) => overLaid is not null && overLaid[i];
        // Each rule keeps only the ways that have what it asks, and holds only where some way with its tip deep on the
        // face has it while its glove lies over nothing but the target's own (and, where asked, leaves every word to read).
        var rules = new List<Func<int, bool>>();
        void Rule(bool asked, Func<int, bool> has, IReadOnlyList<RectF> clearOf, bool wordsToo = false)
        {
            if (asked && target is { } goal && Enumerable.Range(0, ways.Count).Any(i => Weighable(i) && DeepOn(i) && has(i) && rules.TrueForAll(r => r(i)) &&
                    !HidesOthers(ways[i]!.Value, clearOf, goal) && (!wordsToo || !HidesWords(ways[i]!.Value, wordMarks, goal))))
                rules.Add(has);
        }
        // The pins over a city are no neighbours: where a deep tip lays its glove over nothing but them and the
        // target's own, no shallower way is weighed.
        Rule(pins is { Count: > 0 }, DeepOn, besidePins);
        // Where a deep tip off the corners keeps its glove off the buttons laid on the target (a card's skill button)
        // and leaves every word to read, no way with its tip in a corner is weighed.
        Rule(overLaid is not null, i => !InCorner(i) && !OverLaid(i), others, wordsToo: true);
        // Where a deep tip keeps its glove off those buttons, no way over them is weighed.
        Rule(true, i => !OverLaid(i), others);
        // Nor one whose glove lies over a button level with the target in its row, however plain that button's face,
        // where a deep way keeps off them and leaves every word to read, the target's own too: a glove on the next gear
        // cell, beside the car's, read as pointing at the radio, while one over the empty slot below hid only its mark.
        // A way that keeps off the row only by lying over the car's own level is not taken for it.
        Rule(level is { Count: > 0 }, i => ways[i] is { } w && !level!.Any(b => Overlaps(w.GloveParts, b)), wordMarks);
        var worst = new Weighed(true, true, float.MaxValue, float.MinValue, float.MinValue);
        var (best, chosen, onItsOwn, alone) = (0, worst, -1, worst);
        var (overPinsOnly, pinsOnly) = (-1, worst);
        for (var i = 0; i < ways.Count; i++)
        {
            if (ways[i] is not { } way || !Weighable(i) || rules.Exists(has => !has(i))) continue;
            var hidden = new HiddenArea().Under(way.Picture, marks).Under(way.Picture, faceMarks).Under(way.Picture, ownMarks, OwnWeight)
                .Under(way.Ring, beside).Total();
            var wordy = HidesWords(way, wordMarks, target);
            var (near, far) = depthOn is { } on ? Depths(way.Ring.Center, on) : (0, 0);
            var depth = MathF.Min(near, enough);
            if (hidden <= 0 && depth >= enough) return i;
            if (clearOnly) continue;
            var cornered = near < CornerReach * enough && far < CornerReach * enough;
            var weighed = new Weighed(wordy, cornered, hidden, depth, far);
            if (target is { } aimed && depth >= enough && !HidesOthers(way, others, aimed) && Better(weighed, alone))
                (onItsOwn, alone) = (i, weighed);
            if (target is { } pinned && pins is { Count: > 0 } && depth >= enough && !HidesOthers(way, besidePins, pinned) && Better(weighed, pinsOnly))
                (overPinsOnly, pinsOnly) = (i, weighed);
            if (Better(weighed, chosen))
                (best, chosen) = (i, weighed);
        }
        if (clearOnly) return -1;
        if (onItsOwn >= 0) return onItsOwn;
        // A way over a pin is taken only before one whose glove lies over a neighbour's words: over a mere icon or
        // button rim, the hand keeps off the pin.
        return overPinsOnly >= 0 && ways[best] is { } least && target is { } aim &&
            wordMarks.Any(m => !Within(m, aim) && Overlaps(least.GloveParts, m)) ? overPinsOnly : best;
    }

    // Where no way hides nothing, the hand rests on the target itself before it rests beside it: a way whose tip
    // stands deep enough on the target's face, and whose glove and ring lie over nothing but the target's own pictures
    // (its icon, its badge; its words are read while the hand stands there, Captain's among them), beats every way
    // with its tip on the rim. A hand on a thing is read at once as pointing at it; a
    // tip on the rim, its glove beside a neighbour's name (the Missions card's edge, under "Sign-in"), or over a
    // neighbour's button (a patrol card's edge above Dispatch), is read as pointing at either. Of such ways the one
    // hiding least of the target's own is taken.
    static List<RectF> OthersOf(IReadOnlyList<RectF> marks, IReadOnlyList<RectF> faces, IReadOnlyList<RectF> words, IReadOnlyList<RectF> own) =>
        [.. marks.Concat(faces).Concat(words).Where(m => !own.Contains(m) || words.Contains(m))];

    static bool HidesOthers(HandCover way, IReadOnlyList<RectF> others, RectF target) =>
        others.Any(m => Overlaps(way.GloveParts, m) || (m.Overlaps(way.Ring) && !Within(m, target)));

    // Whether the glove, or the ring beside the target, lies over any words.
    static bool HidesWords(HandCover way, IReadOnlyList<RectF> words, RectF? target) =>
        words.Any(w => w.Overlaps(way.Picture) || (w.Overlaps(way.Ring) && (target is not { } t || !Within(w, t))));

    static bool Overlaps(IReadOnlyList<RectF> glove, RectF mark)
    {
        foreach (var part in glove)
            if (part.Overlaps(mark)) return true;
        return false;
    }

    /// <summary>Of two ways whose hidden areas differ by less than this share of the smaller, neither is taken for
    /// hiding less: the glove from above over the empty middle of a row, its tip on a gear cell's top edge, hid a few
    /// units less than the glove from below with its tip on the cell's face, and read as pointing at the row above.</summary>
    public const float NearlyAsHidden = 0.03f;

    /// <summary>What a way hides (words among it or not) and where its tip stands: in a corner or not, how deep on the
    /// face and how far along its edge.</summary>
    readonly record struct Weighed(bool Wordy, bool Cornered, float Hidden, float Depth, float Far);

    /// <summary>A tip less than this many times <see cref="DeepEnough"/> inside two edges of its target stands in its
    /// corner: at the end of Level up, just under its top edge, it seemed to point at the corner, not the button.</summary>
    public const float CornerReach = 2;

    /// <summary>How many times as much a way with its tip off the corners may hide and still beat one with its tip in a
    /// corner. A wide button between two full rows (Combine) leaves the picture room only beside its end, and a tip
    /// there, in the corner, hides a third of what any other does; Level up beside Rank up hid half as much again
    /// with the tip on its face as in its corner.</summary>
    public const float CornerCost = 2;

    // Whether a way beats the best so far. Of two that both hide something, a tip off the corners beats one in a
    // corner unless that hides less than 1/CornerCost as much; then one that leaves every word to read beats one that
    // does not; of two that hide nearly as much, the tip deeper on the face; of two tips as shallow, the one hiding
    // less, then the one further along its edge from a corner: a tip in the corner is as near the button below as the
    // card it stands on.
    static bool Better(Weighed way, Weighed best)
    {
        if (way.Hidden > 0 && best.Hidden > 0 && way.Cornered != best.Cornered)
        {
            var (corner, open) = way.Cornered ? (way, best) : (best, way);
            if (corner.Hidden * CornerCost >= open.Hidden) return !way.Cornered;
        }
        if (way.Wordy != best.Wordy) return !way.Wordy;
        if (MathF.Abs(way.Hidden - best.Hidden) > NearlyAsHidden * MathF.Min(way.Hidden, best.Hidden)) return way.Hidden < best.Hidden;
        if (way.Depth != best.Depth) return way.Depth > best.Depth;
        return way.Hidden < best.Hidden || (way.Hidden == best.Hidden && way.Far > best.Far);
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

    // A mark of the target's own: its middle lies on the target (a label may reach a little past its button).
    static bool Within(RectF mark, RectF target) => target.Contains(mark.Center);

    /// <summary>Where a screen's other buttons that carry words or an icon are drawn, whole: a hand over the rim of the
    /// waiting-calls button hides the button though not its siren. The target's own button and those about it are
    /// left out, as are bare catchers for taps. The target's neighbours in its row (the tabs beside a tab) count by
    /// their words and icons alone: their plain tops and rims are where a hand pointing at the row can stand, and
    /// counted whole they leave it only the buttons above the row to lie over. A neighbour that draws a body of its
    /// own counts whole: a glove over the top of Max, beside Level up, was read as pointing at Max. Without
    /// <paramref name="inLists"/>, the buttons among a list's entries are left out.</summary>
    static IEnumerable<RectF> ReadButtons(Node shown, Node target, IScreenQuery screen, HostDisplay display, bool inLists = true) =>
        shown.GetComponentsInChildren<UIButton>(includeInactive: false)
            .Where(b => b.Enabled && b.Node != target && !b.Node.IsDescendantOf(target) && !target.IsDescendantOf(b.Node) &&
                (inLists || !InList(b.Node)) &&
                (target.Parent is null || b.Node.Parent != target.Parent || DrawsBody(b.Node)))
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

    // Whether a button paints a face of its own (Max's yellow plate), not only the words and icon laid on a bar.
    static bool DrawsBody(Node button) =>
        button.GetComponent<Image>() is { Enabled: true, Sprite: not null, PreserveAspect: false } body && body.Color.A > 0.1f;

    static bool Shows(Node box) =>
        Carries(box) || box.GetComponentsInChildren<Image>(includeInactive: false).Any(i => i.Enabled && i.Sprite is not null && i.Color.A > 0.1f);

    static bool Carries(Node button) =>
        button.GetComponentsInChildren<Label>(includeInactive: false).Any(l => !string.IsNullOrWhiteSpace(l.Text)) ||
        button.GetComponentsInChildren<Image>(includeInactive: false).Any(i => i.Enabled && i.PreserveAspect && i.Sprite is not null);

    /// <summary>How far (canvas units) the fingertip keeps from any other control: a finger's width. A tip 3 units
    /// from a card's skill button, or just inside the office tab's corner beside Station, reads as pointing at the
    /// neighbour, and a tap a little off lands on it.</summary>
    public const float FingerRoom = 10;

    /// <summary>How far the fingertip keeps off a badge drawn on its own target: only off it. A tip on a card's raise
    /// arrow reads as pointing at the arrow; a finger's width from a tab's dot left the tip only the tab's edge beside
    /// the next tab, with the glove over that tab's picture.</summary>
    public const float BadgeRoom = 2;

    /// <summary>What the fingertip keeps off, and by how much: every other button shown that takes a tap, those laid on
    /// the target itself among them (a force card's skill button), and its row neighbours whole (the tabs beside a
    /// tab), by <see cref="FingerRoom"/>; the badges drawn on the target by <see cref="BadgeRoom"/>. The weighing of
    /// what the picture hides leaves both out, as they are the target's own or plain rims, so a room kept from the
    /// other buttons alone moved nothing.</summary>
    static IEnumerable<(RectF Rect, float Room)> KeepTipOff(IEnumerable<Node> shown, Node target, IScreenQuery screen, HostDisplay display)
    {
        var own = CanvasRect(target, screen, display);
        foreach (var s in shown)
            foreach (var b in s.GetComponentsInChildren<UIButton>(includeInactive: false))
                if (b.Enabled && b.Node != target && !target.IsDescendantOf(b.Node) && CanvasRect(b.Node, screen, display) is { } r &&
                    !(own is { } t && r.Contains(t)))
                    yield return (r, FingerRoom);
        foreach (var badge in target.GetComponentsInChildren<RedDot>(includeInactive: false))
            if (badge.target is { ActiveInHierarchy: true } shownBadge && CanvasRect(shownBadge, screen, display) is { } r)
                yield return (r, BadgeRoom);
    }

    /// <summary>The hand's chosen way and what the choice rests on.</summary>
    sealed record KeptHandAim(Node Target, RectF? TargetRect, System.Numerics.Vector2 Screen, HandAim[] Aims,
        (Node Screen, RectF? Rect)[] Shown, HandCover?[] Ways, RectF Reach, int[] PinsOver, int Index)
    {
        /// <summary>Whether the target and every screen it was weighed against still stand.</summary>
        public bool Alive
        {
            get
            {
                if (!Target.IsAlive()) return false;
                foreach (var (screen, _) in Shown)
                    if (!screen.IsAlive()) return false;
                return true;
            }
        }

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
