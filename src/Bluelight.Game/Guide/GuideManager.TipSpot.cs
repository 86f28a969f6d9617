using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.DeDrug.Screens;
using Bluelight.Game.Economy;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Cases;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Guide;

// A pop that fills the screen (a patrol force's detail: title, name, numbers, equipment, the item and its Upgrade)
// leaves no band across it where the tip box hides none of its words, the hand and the way out: at the top it lies
// over the title, in the middle over the force's name and numbers, at the bottom over the hand on Upgrade. There the
// box is drawn just big enough for its words, at the free spot of the pop nearest the place it would have taken:
// clear of the words, the title and close button, the hand and what it points at, and where it can of the pictures.
// Of the free spots it takes the one nearest the hand: the nearest the place across the screen put "Tap Build." in the
// far corner, away from the button it names. Leaving the pop for the dimmed screen about it, it counts what the
// windows there show too (the top bar's figures). The bar of tabs it never covers: over them it hid the tabs' names
// and read as being about them.
public sealed partial class GuideManager
{
    /// <summary>How far apart the smaller box keeps from what it must not hide, and the room about its words.</summary>
    const float SpotGap = 8, SpotPadding = 16;

    // Weighing every spot of the screen against every shown screen's words and pictures is dear, and the box asks each
    // frame: the spot is kept while what it is asked for, the hand's tip, the screens shown (and where they stand) and
    // the fighters are the same, as the hand keeps its way. Asked each frame, the comparison allocates nothing. The
    // spot found keeps off all the hand covers over its tap (drawn back, its ring spread), so that kept through the
    // tap it never lies over the hand.
    RectF? SpotOnScreen(int place, RectF pointed, Node? target, GuideTextTips tips, IScreenQuery screen, HostDisplay display)
    {
        _spotShownNow.Clear();
        AddShownScreens(_spotShownNow);
        AddShownWindows(_spotShownNow);
        _spotFightersNow.Clear();
        AddFighters(_spotFightersNow);
        var hand = HandTips;
        var ask = new SpotAsked(place, hand?._ClickHandTip?.Position ?? hand?.Node.Position, target,
            target is null ? null : CanvasRect(target, screen, display), display.ScreenPixels, tips._GuideText?.Text, tips.Spot is null, _keptFrame);
        // The city's names move with its camera, which the comparison does not follow: a kept spot that a name has come
        // under is looked for again.
        if (_keptSpot is { } kept && kept.Matches(ask, _spotShownNow, _spotFightersNow, screen, display) &&
            !(kept.Spot is { } box && kept.CitySeen && CityNameUnder(box, display))) return kept.Spot;
        var reach = hand?.ReachOnScreen() is { } cover ? Union(ToCanvas(cover.Picture, display), ToCanvas(cover.Ring, display)) : pointed;
        var spot = FindSpot(place, Union(pointed, reach), target, tips, screen, display);
        _keptSpot = KeptSpot.Of(ask, _spotShownNow, _spotFightersNow, spot, CitySeen(screen, display), screen, display);
        return spot;
    }

    KeptSpot? _keptSpot;
    readonly List<Node> _spotShownNow = new();
    readonly List<Vector3> _spotFightersNow = new();

    /// <summary>What the box asked a spot for: where it would stand across the screen, the hand's tip and its target,
    /// the screen's size, the words it shows and the city's scene kept in view under the pop.</summary>
    readonly record struct SpotAsked(int Place, Vector3? Tip, Node? Target, RectF? TargetRect, Vector2 Screen, string? Text, bool Across, RectF? Scene);

    /// <summary>The spot found, what it was found for, and whether the city's names were in sight then.</summary>
    sealed record KeptSpot(SpotAsked Asked, (Node Screen, RectF? Rect)[] Shown, Vector3[] Fighters, RectF? Spot, bool CitySeen)
    {
        // Copied here rather than where it is asked for: a lambda there would allocate on every frame that only compares.
        public static KeptSpot Of(SpotAsked asked, List<Node> shown, List<Vector3> fighters, RectF? spot, bool citySeen, IScreenQuery screen, HostDisplay display) =>
            new(asked, [.. shown.Select(s => (s, CanvasRect(s, screen, display)))], [.. fighters], spot, citySeen);

        public bool Matches(SpotAsked asked, List<Node> shown, List<Vector3> fighters, IScreenQuery screen, HostDisplay display)
        {
            if (Asked != asked || Shown.Length != shown.Count || Fighters.Length != fighters.Count) return false;
            for (var i = 0; i < Fighters.Length; i++)
                if (Fighters[i] != fighters[i]) return false;
            for (var i = 0; i < Shown.Length; i++)
                if (Shown[i].Screen != shown[i] || Shown[i].Rect != CanvasRect(shown[i], screen, display)) return false;
            return true;
        }
    }

    RectF? FindSpot(int place, RectF pointed, Node? target, GuideTextTips tips, IScreenQuery screen, HostDisplay display)
    {
        if (SpotBounds(target, screen, display) is not { } spotIn) return null;
        var (shown, bounds) = spotIn;
        var chrome = Titles(shown, screen, display).Concat(Fighters(display)).Concat(TabBars(screen, display)).Append(pointed).ToList();
        if (_keptFrame is { } scene) chrome.Add(scene);
        // The names over the city's buildings are read as the screen's words are: by the hand on the security counter,
        // "Tap Security." lay over "Police HQ". Over a pop the city is dimmed out of the reading, and a titled window
        // (the station) hides it: kept off the names behind it, "Tap Build." found no room above the station's list.
        if (CitySeen(screen, display)) chrome.AddRange(CityNames(screen, display));
        var words = shown.SelectMany(s => PopWords(s, screen, display)).ToList();
        var subject = SubjectMarks(target, screen, display);
        var filled = FilledCards(shown, target, screen, display).ToList();
        List<RectF> keep = [.. chrome, .. words, .. subject, .. SideColumns(target, screen, display), .. filled];
        var across = TipAt(place, AcrossBox(tips, 0), HostDisplay.CanvasSize.Y);
        // Clear across the screen and near the hand, the box stays there; by a tab or a side button it stands by the
        // hand even so. Clear but far from the hand, it looks for a nearer spot that hides nothing.
        var acrossClear = !keep.Any(across.Overlaps) && !StandsByHand(target);
        if ((acrossClear && !FarFromHand(across, pointed)) || SpotSizes(tips) is not { } sizes) return null;
        var pictures = shown.SelectMany(s => ScreenMarks(s, screen, display)).ToList();
        // Over the open windows, the buttons the hand keeps off the box keeps off too: laid over the waiting-calls
        // button's rim beside the office tab, "Open the office." hid a button the player may want next, though not
        // its siren. A pop's own buttons are weighed by their words and icons alone, but for a pop of cards (the
        // force's gear), where a box over the end of Upgrade, beside the slots, hid the next step's button.
        if (target is not null && (TopPop() is null || InCardGroup(target)))
            pictures.AddRange(shown.SelectMany(s => ReadButtons(s, target, screen, display)));
        var canvas = RectF.FromMinMax(Vector2.Zero, HostDisplay.CanvasSize);
        if (bounds != canvas) pictures.AddRange(MarksAround(bounds, screen, display));
        if (acrossClear) return NearerSpot(sizes, [bounds, canvas], [.. keep, .. OtherCards(shown, target, screen, display)], pictures, pointed, across);
        // Off a group's other cards the box takes only a spot that hides nothing: one over the captain's seat, say,
        // is worse than one over empty slots. Short of that, it still keeps off the group's other cards, as a box
        // over a slot reads as being about that slot, and hides the least of the rest.
        var entries = ListEntries(target, screen, display);
        if (entries is (var entry, var others) &&
            SpotOffSubject(sizes, [bounds, canvas], chrome, words, pictures, subject, entry, others, pointed.Center, inFrame: bounds != canvas) is { } offCards &&
            (!InCardGroup(target) || !pictures.Concat(words).Any(offCards.Overlaps)))
            return offCards;
        // Short of a spot off the card's marks, the box still keeps off the other cards: let onto them, the Chinese
        // "点击组建。", a little wider than "Tap Build.", stood between the next two forces, away from the Build it named.
        if (entries is (_, var cards))
        {
            if (InCardGroup(target) && BesideHandOffButtons(sizes, bounds, keep, pictures, cards, target!, pointed, screen, display) is { } beside) return beside;
            keep.AddRange(cards);
        }
        var free = FreeSpot(sizes, [bounds, canvas], keep, pictures, pointed.Center);
        // A clear spot far from the hand left "Tap Captain." over the empty gear slots, most of the pop away from the
        // seat it names: a spot by the hand that lies over a picture only (no words, no title, no button) reads better.
        if (free is not { } far || !FarFromHand(far, pointed)) return free;
        List<RectF> always = [.. chrome, .. subject, .. filled];
        return SpotNearHand(sizes, bounds, keep, pictures, pointed) ?? NearHandOverWords(sizes, bounds, always, pictures, words, target, pointed, screen, display) ?? far;
    }

    /// <summary>In a pop with no spot by the hand clear of its words: the spot by the hand that keeps off the pop's
    /// titles and buttons and hides least of its words and pictures. The event's milestones fill the screen with
    /// rewards down to Enter: kept off every word, "Enter the operation." stood at the top over the time left, most
    /// of the screen away from the button it names. None outside a pop, or where the buttons leave no room.</summary>
    static RectF? NearHandOverWords(IReadOnlyList<Vector2> sizes, RectF bounds, IReadOnlyList<RectF> chrome, IReadOnlyList<RectF> pictures,
        IReadOnlyList<RectF> words, Node? target, RectF pointed, IScreenQuery screen, HostDisplay display)
    {
        if (TopPop() is not { } pop || target is null) return null;
        // The pop's own buttons, not those among the entries of its lists (the milestones' rewards): kept off those
        // too, the box found no room by the hand.
        List<RectF> apart = [.. chrome, .. ReadButtons(pop, target, screen, display, inLists: false)];
        return SpotNearHand(sizes, bounds, apart, [.. pictures, .. words], pointed);
    }

    /// <summary>Whether the node stands among the entries a list's view scrolls.</summary>
    static bool InList(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n.Name == ListContentName && n.Parent?.Name == ListViewName) return true;
        return false;
    }

    /// <summary>For a pop of cards with no spot clear of its other cards: the spot by the hand that lies over none of
    /// the pop's buttons, words and pressable cards, hiding least of its pictures and of the group's empty cards. The
    /// force's detail leaves no such room in English: kept off every slot, "Pick a piece of gear." lay over the end of
    /// Upgrade, the next step's button, where an empty slot beside the hand, which nothing is pressed on, hides less.
    /// None where even that has no room.</summary>
    static RectF? BesideHandOffButtons(IReadOnlyList<Vector2> sizes, RectF bounds, IReadOnlyList<RectF> keep, IReadOnlyList<RectF> pictures,
        IReadOnlyList<RectF> cards, Node target, RectF pointed, IScreenQuery screen, HostDisplay display)
    {
        var empty = EmptyCards(target, screen, display);
        var buttons = ShownScreens().SelectMany(s => ReadButtons(s, target, screen, display));
        List<RectF> apart = [.. keep, .. cards.Where(c => !empty.Contains(c)), .. buttons];
        return SpotNearHand(sizes, bounds, apart, [.. pictures, .. empty], pointed);
    }

    /// <summary>The spot within <see cref="NearHandGap"/> of the hand that hides least of <paramref name="pictures"/>
    /// (nearest among equals), keeping off all of <paramref name="keep"/>; none when no spot near the hand has room.</summary>
    internal static RectF? SpotNearHand(IReadOnlyList<Vector2> sizes, RectF bounds, IReadOnlyList<RectF> keep, IReadOnlyList<RectF> pictures, RectF pointed)
    {
        var reach = RectF.FromMinMax(pointed.Min - new Vector2(NearHandGap), pointed.Max + new Vector2(NearHandGap));
        if (!reach.Overlaps(bounds)) return null;
        var near = bounds.Intersect(reach);
        var best = (spot: (RectF?)null, hidden: float.MaxValue);
        foreach (var size in sizes)
            if (BestSpot(size, near, keep, pictures, pointed.Center) is ({ } spot, var hidden) && hidden < best.hidden && !FarFromHand(spot, pointed))
                best = (spot, hidden);
        return best.spot;
    }

    /// <summary>How far from the hand a box across the screen may stand before it looks for a spot beside it: on the
    /// dispatch pop, "Send it!" stood at the top, most of the screen away from the hand on Dispatch.</summary>
    const float NearHandGap = 240;

    static bool FarFromHand(RectF box, RectF pointed) => box.DistanceTo(pointed) > NearHandGap;

    /// <summary>For a box that is clear across the screen but far from the hand: the free spot nearest the hand where it
    /// hides none of <paramref name="pictures"/> and stands nearer than <paramref name="across"/>; else none, and the box
    /// stays across, since a nearer box over a picture hides more than a far one costs.</summary>
    internal static RectF? NearerSpot(IReadOnlyList<Vector2> sizes, IReadOnlyList<RectF> bounds, IReadOnlyList<RectF> keep,
        IReadOnlyList<RectF> pictures, RectF pointed, RectF across)
    {
        for (var i = 0; i < bounds.Count; i++)
        {
            // Beyond the first bounds (a pop's frame) the box keeps off it whole, not lying across its rim.
            IReadOnlyList<RectF> apart = i == 0 ? keep : [.. keep, bounds[0]];
            foreach (var size in sizes)
                if (BestSpot(size, bounds[i], apart, pictures, pointed.Center) is ({ } spot, 0) && spot.DistanceTo(pointed) < across.DistanceTo(pointed) - SpotGap)
                    return spot;
        }
        return null;
    }

    /// <summary>The shown cards of the screens' lists (what a list's view scrolls) other than the one
    /// <paramref name="target"/> stands in: a box moved near the hand onto the dispatch pop's locked card ("Opens at
    /// level 3") read as being about that card.</summary>
    static IEnumerable<RectF> OtherCards(List<Node> shown, Node? target, IScreenQuery screen, HostDisplay display)
    {
        var contents = shown.SelectMany(s => s.SelfAndDescendants())
            .Where(n => n is { Name: ListContentName, ActiveInHierarchy: true } && n.Parent?.Name == ListViewName);
        foreach (var content in contents)
            foreach (var cell in content.Children)
                if (cell.ActiveInHierarchy && !Holds(cell, target) && CanvasRect(cell, screen, display) is { } r) yield return r;
    }

    const string ListViewName = "Viewport", ListContentName = "Content";

    /// <summary>Whether the city and the names over it are in sight: neither a pop nor a window with a title (the
    /// station, the officers) stands in front of it.</summary>
    static bool CitySeen(IScreenQuery screen, HostDisplay display) => TopPop() is null && Titles(ShownWindows(), screen, display).Count == 0;

    /// <summary>Where the open windows' bars of tabs are drawn, and the frame's top bar.</summary>
    static IEnumerable<RectF> TabBars(IScreenQuery screen, HostDisplay display)
    {
        var bars = ShownWindows().SelectMany(w => w.GetComponentsInChildren<KitTabs>(includeInactive: false).Select(t => t.Node));
        // The frame's own bars count while no pop stands over them: the tabs, and the top bar whose money, income and
        // counters the player watches (a box tucked between them read as one more of its figures).
        if (TopPop() is null) bars = bars.Concat(ShownWindows().SelectMany(w => w.Children.Where(c => c.ActiveInHierarchy && IsMainBar(c))));
        return bars.Select(t => CanvasRect(t, screen, display)).OfType<RectF>();
    }

    /// <summary>What the windows behind a pop show about its frame: dimmed, the top bar's money and counters are still
    /// read, and a box that leaves the pop must not hide them either.</summary>
    static IEnumerable<RectF> MarksAround(RectF frame, IScreenQuery screen, HostDisplay display) =>
        ShownWindows().SelectMany(w => ScreenMarks(w, screen, display)).Where(m => !frame.Contains(m.Min) || !frame.Contains(m.Max));

    /// <summary>What a smaller box may stand over, and within what: a pop's frame, or the whole screen of windows one
    /// of which carries a title (a list like the station's leaves no band across it free), or the whole screen with
    /// the hand on a tab. None for the city itself, whose box keeps to its bands: at the top, "Tap Station." stood a
    /// screen away from the hand on the tab below.</summary>
    static (List<Node> shown, RectF bounds)? SpotBounds(Node? target, IScreenQuery screen, HostDisplay display)
    {
        if (TopPop() is { } pop)
            return pop.Find("Frame") is { ActiveInHierarchy: true } frame && CanvasRect(frame, screen, display) is { } inFrame
                ? ([pop], inFrame) : null;
        var shown = ShownScreens().ToList();
        if (Titles(shown, screen, display).Count == 0 && Fighters(display).Count == 0 && !StandsByHand(target)) return null;
        return (shown, RectF.FromMinMax(Vector2.Zero, HostDisplay.CanvasSize));
    }

    /// <summary>Whether the box leaves its band for the free spot nearest the hand: with the hand on a tab, on a
    /// counter of the top bar, on a button of the city's side columns or on a call's pin. The others stand at the screen's edges, where a band across the screen put "Open
    /// your mission." at the foot of the city under a hand on Missions at the top.</summary>
    static bool StandsByHand(Node? target) => OnTab(target) || OnSideColumn(target) || OnTopBar(target) || OnCallPin(target);

    // A call's pin floats anywhere over the city, and the band across the screen can stand most of it away: the German
    // "Tippe auf den Notruf." stood 275 units from the hand on the pin.
    static bool OnCallPin(Node? target) => target is not null && TopPop() is null && target.GetComponentInParent<CaseBubbleLayer>() is not null;

    /// <summary>The city's side columns, which a box standing by a hand on a counter keeps off whole: weighed as
    /// pictures, their buttons let "Tap Security." lie over Sign-in's name. A hand on a side button keeps its own
    /// column's room.</summary>
    static IEnumerable<RectF> SideColumns(Node? target, IScreenQuery screen, HostDisplay display) =>
        OnTopBar(target) && TopPop() is null
            ? CityOpenPart.Find().Columns.Select(c => CanvasRect(c.Node, screen, display)).OfType<RectF>()
            : [];

    // A counter of the top bar stands at the screen's edge as a tab does: in a band across the city, "Tap Security."
    // lay over the side column's Sign-in, the button below it.
    static bool OnTopBar(Node? target)
    {
        for (var n = target; n is not null; n = n.Parent)
            if (IsMainBar(n, MainTopBarName)) return true;
        return false;
    }

    static bool OnSideColumn(Node? target) =>
        target is not null && TopPop() is null && CityOpenPart.Find().Columns.Any(c => target == c.Node || target.IsDescendantOf(c.Node));

    static bool OnTab(Node? target)
    {
        for (var n = target; n is not null; n = n.Parent)
            if (n.GetComponent<KitTabs>() is not null || IsMainBar(n, MainTabBarName)) return true;
        return false;
    }

    /// <summary>The frame's tabs or its top bar of money and counters.</summary>
    static bool IsMainBar(Node n) => IsMainBar(n, MainTabBarName) || IsMainBar(n, MainTopBarName);

    // The border operation's town has a frame of its own with the same bars: there, "Tap Officers." stood at the top of
    // the screen, away from the hand on the tab below.
    static bool IsMainBar(Node n, string name) =>
        n.Name == name && n.Parent is { } frame && (frame.GetComponent<Window_Main>() is not null || frame.GetComponent<Window_Main_Dedrug>() is not null);

    const string MainTabBarName = "Tabs", MainTopBarName = "TopBar";

    /// <summary>The spot for a box of <paramref name="size"/> inside <paramref name="bounds"/> that keeps a small gap
    /// from every one of <paramref name="keepOff"/>, its middle nearest <paramref name="near"/>; null when none has room.
    /// The box stands at the left, the middle or the right of the bounds, at any height.</summary>
    public static RectF? FreeSpot(Vector2 size, RectF bounds, IReadOnlyList<RectF> keepOff, Vector2 near) =>
        FreeSpot(size, bounds, keepOff, [], near);

    /// <summary>As the spot above, hiding the least of <paramref name="avoid"/> (pictures) that it can: of the spots
    /// that hide none the nearest, else the one that hides least.</summary>
    public static RectF? FreeSpot(Vector2 size, RectF bounds, IReadOnlyList<RectF> keepOff, IReadOnlyList<RectF> avoid, Vector2 near) =>
        BestSpot(size, bounds, keepOff, avoid, near).spot;

    /// <summary>As the spot above, in the first of <paramref name="bounds"/> where a spot hides none of
    /// <paramref name="avoid"/>; where none does, the one that hides least in the first that has room. A pop packed
    /// with its pictures leaves the box the dimmed screen about it, rather than the officer's head.</summary>
    public static RectF? FreeSpot(Vector2 size, IReadOnlyList<RectF> bounds, IReadOnlyList<RectF> keepOff, IReadOnlyList<RectF> avoid, Vector2 near) =>
        FreeSpot([size], bounds, keepOff, avoid, near);

    /// <summary>As the spot above, for a box that may take any of <paramref name="sizes"/> (its words on one line, or
    /// broken onto two for a narrower box): in each of the bounds, the first size with a spot that hides none of the
    /// pictures; where none does, the size and spot that hide least in the first bounds that has room. With
    /// <paramref name="besideEach"/>, the first bounds (a pop's frame) are tried flush beside each thing in them as a
    /// card is: the room beside the gear pop's car picture lay at none of the frame's left, middle and right.</summary>
    public static RectF? FreeSpot(IReadOnlyList<Vector2> sizes, IReadOnlyList<RectF> bounds, IReadOnlyList<RectF> keepOff, IReadOnlyList<RectF> avoid, Vector2 near,
        bool besideEach = false)
    {
        RectF? fallback = null;
        for (var i = 0; i < bounds.Count; i++)
        {
            var within = bounds[i];
            var inside = besideEach && i == 0 ? Inside(within, keepOff, avoid) : null;
            var least = (spot: (RectF?)null, hidden: float.MaxValue);
            foreach (var size in sizes)
            {
                var (spot, hidden) = inside is null
                    ? BestSpot(size, within, keepOff, avoid, near)
                    : BestSpot(size, within, keepOff, avoid, near, PlacesAcross(size, within, inside));
                if (spot is null) continue;
                if (hidden == 0) return spot;
                if (hidden < least.hidden) least = (spot, hidden);
            }
            fallback ??= least.spot;
        }
        return fallback;
    }

    static (RectF? spot, float hidden) BestSpot(Vector2 size, RectF bounds, IReadOnlyList<RectF> keepOff, IReadOnlyList<RectF> avoid, Vector2 near) =>
        BestSpot(size, bounds, keepOff, avoid, near, [bounds.X + SpotGap, bounds.Center.X - size.X / 2, bounds.XMax - SpotGap - size.X]);

    static (RectF? spot, float hidden) BestSpot(Vector2 size, RectF bounds, IReadOnlyList<RectF> keepOff, IReadOnlyList<RectF> avoid, Vector2 near, float[] xs)
    {
        var found = BestSpot(size, StepsDown(size, bounds), xs, bounds, keepOff, avoid, near);
        // A band a box's height and its two gaps high (the station's, between its title and its list) lies off the
        // steps by a fraction of a unit: only where the steps find no room is the box tried flush under and over
        // each thing it keeps off, so that a spot the steps find stays where it was.
        return found.spot is null ? BestSpot(size, FlushDown(size, bounds, keepOff), xs, bounds, keepOff, avoid, near) : found;
    }

    static (RectF? spot, float hidden) BestSpot(Vector2 size, IEnumerable<float> ys, float[] xs, RectF bounds, IReadOnlyList<RectF> keepOff,
        IReadOnlyList<RectF> avoid, Vector2 near)
    {
        RectF? best = null;
        var least = (hidden: float.MaxValue, distance: float.MaxValue);
        foreach (var y in ys)
            foreach (var x in xs)
            {
                var spot = new RectF(x, y, size.X, size.Y);
                var apart = new RectF(x - SpotGap, y - SpotGap, size.X + 2 * SpotGap, size.Y + 2 * SpotGap);
                if (x < bounds.X || keepOff.Any(apart.Overlaps)) continue;
                var cost = (hidden: Hidden(apart, avoid), distance: Vector2.DistanceSquared(spot.Center, near));
                if (cost.hidden < least.hidden || (cost.hidden == least.hidden && cost.distance < least.distance)) (best, least) = (spot, cost);
            }
        return (best, least.hidden);
    }

    /// <summary>The heights a box of <paramref name="size"/> is tried at within <paramref name="bounds"/>, every few units.</summary>
    static IEnumerable<float> StepsDown(Vector2 size, RectF bounds)
    {
        const float step = 4;
        for (var y = bounds.Y + SpotGap; y + size.Y <= bounds.YMax - SpotGap; y += step) yield return y;
    }

    /// <summary>The heights within <paramref name="bounds"/> at which a box of <paramref name="size"/> stands flush
    /// under or over one of <paramref name="keepOff"/>.</summary>
    static IEnumerable<float> FlushDown(Vector2 size, RectF bounds, IReadOnlyList<RectF> keepOff)
    {
        var (top, bottom) = (bounds.Y + SpotGap, bounds.YMax - SpotGap - size.Y);
        foreach (var r in keepOff)
            foreach (var y in new[] { r.YMax + SpotGap, r.Y - SpotGap - size.Y })
                if (y >= top && y <= bottom) yield return y;
    }
}
