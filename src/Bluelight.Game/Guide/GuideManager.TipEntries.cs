using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI.Kit;
using Bluelight.Game.UI.Widgets;

namespace Bluelight.Game.Guide;

// A hand on a card of a list (the station's forces) asks the player about that card alone. A box lying over another
// card reads as being about that one: "Tap Build." beside the next force's lock sent a player to a force not open yet.
// So the box keeps off the list's other cards. It stands first inside the target's own card, beside the hand, where
// the card has room off its words and pictures: kept off that card too, it fled to the far corner of the screen,
// away from what it is about. Without room there it keeps off the card and takes a spot clear of words
// outside the list; where the list leaves none, it lies over the fewest words outside it rather than over another
// card. The titles, the hand and what it points at stay clear always.
public sealed partial class GuideManager
{
    /// <summary>The spot for a box of one of <paramref name="sizes"/> that keeps off <paramref name="keepOff"/>, the
    /// target's own <paramref name="entry"/> and the list's <paramref name="others"/>: first one clear of the
    /// <paramref name="words"/> too, hiding the least of the pictures; else one hiding the least of words and pictures
    /// together. Null when the list and what must stay clear leave no room. With <paramref name="inFrame"/>, the first
    /// bounds are a pop's frame, tried flush beside each thing in it as the card is.</summary>
    public static RectF? SpotOffEntries(IReadOnlyList<Vector2> sizes, IReadOnlyList<RectF> bounds, IReadOnlyList<RectF> keepOff,
        IReadOnlyList<RectF> words, IReadOnlyList<RectF> pictures, RectF entry, IReadOnlyList<RectF> others, Vector2 near, bool inFrame = false)
    {
        List<RectF> apart = [.. keepOff, entry, .. others];
        // A spot in its own card or outside the list that hides nothing comes first: "Tap Build." over the force's
        // shield hid the very card it spoke of. Only where neither has one does it lie over that card's picture.
        List<RectF> inCard = [.. keepOff, .. others, .. words];
        return ClearSpot(sizes, entry, inCard, pictures, near)
            ?? bounds.Select((b, i) => ClearSpot(sizes, b, [.. apart, .. words], pictures, near, besideEach: inFrame && i == 0)).FirstOrDefault(s => s is not null)
            ?? FreeSpot(sizes, [entry], inCard, pictures, near)
            ?? FreeSpot(sizes, bounds, [.. apart, .. words], pictures, near, besideEach: inFrame)
            ?? FreeSpot(sizes, bounds, apart, [.. words, .. pictures], near, besideEach: inFrame);
    }

    /// <summary>The spot nearest <paramref name="near"/> within <paramref name="bounds"/> for a box of one of
    /// <paramref name="sizes"/> that keeps off <paramref name="keepOff"/> and hides none of <paramref name="pictures"/>.</summary>
    /// <remarks>A card holds few things, so the box is tried flush beside each of them (<paramref name="besideEach"/>)
    /// as well as at the card's left, middle and right: the room between a card's shield and the hand is seldom at one
    /// of those three. A whole screen holds too many for that.</remarks>
    static RectF? ClearSpot(IReadOnlyList<Vector2> sizes, RectF bounds, IReadOnlyList<RectF> keepOff, IReadOnlyList<RectF> pictures, Vector2 near,
        bool besideEach = true)
    {
        var inside = besideEach ? Inside(bounds, keepOff, pictures) : [];
        foreach (var size in sizes)
            if (BestSpot(size, bounds, keepOff, pictures, near, PlacesAcross(size, bounds, inside)) is ({ } spot, 0)) return spot;
        return null;
    }

    /// <summary>What of <paramref name="keepOff"/> and <paramref name="pictures"/> lies within <paramref name="bounds"/>:
    /// what a box is tried flush beside.</summary>
    static List<RectF> Inside(RectF bounds, IReadOnlyList<RectF> keepOff, IReadOnlyList<RectF> pictures) =>
        [.. keepOff.Concat(pictures).Where(bounds.Overlaps)];

    /// <summary>Where across <paramref name="bounds"/> a box of <paramref name="size"/> is tried: at their left, middle
    /// and right, and flush beside each of <paramref name="beside"/>, so far as it stays within them.</summary>
    static float[] PlacesAcross(Vector2 size, RectF bounds, IReadOnlyList<RectF> beside)
    {
        float[] xs =
        [
            bounds.X + SpotGap, bounds.Center.X - size.X / 2, bounds.XMax - SpotGap - size.X,
            .. beside.Select(r => r.XMax + SpotGap), .. beside.Select(r => r.X - SpotGap - size.X),
        ];
        return [.. xs.Where(x => x >= bounds.X + SpotGap && x + size.X <= bounds.XMax - SpotGap).Distinct()];
    }

    /// <summary>The card of a list (or of a group marked <see cref="CardGroup"/>) that <paramref name="target"/> stands
    /// in, and the other cards as far as they show in the list's view; null for a target in no list, or in a list of
    /// one card.</summary>
    static (RectF entry, List<RectF> others)? ListEntries(Node? target, IScreenQuery screen, HostDisplay display)
    {
        for (var n = target; n is not null; n = n.Parent)
        {
            if (n.GetComponent<CardGroup>() is not null) return GroupEntries(n, target!, screen, display);
            if (n.GetComponent<RecycledList>() is not { } list) continue;
            if (CanvasRect(list.Node, screen, display) is not { } view) return null;
            RectF? entry = null;
            var others = new List<RectF>();
            foreach (var (_, cell) in list.LiveCells)
            {
                if (!cell.ActiveInHierarchy || CanvasRect(cell, screen, display) is not { } r || !r.Overlaps(view)) continue;
                if (target == cell || target!.IsDescendantOf(cell)) entry = r.Intersect(view);
                else others.Add(r.Intersect(view));
            }
            return entry is { } own && others.Count > 0 ? (own, others) : null;
        }
        return null;
    }

    /// <summary>The card of <paramref name="group"/> that holds <paramref name="target"/>, and its other shown cards;
    /// the empty ones count, as a box over an empty slot reads as being about that slot.</summary>
    static (RectF entry, List<RectF> others)? GroupEntries(Node group, Node target, IScreenQuery screen, HostDisplay display)
    {
        RectF? entry = null;
        var others = new List<RectF>();
        foreach (var cell in group.Children)
        {
            if (!cell.ActiveInHierarchy || CanvasRect(cell, screen, display) is not { } r) continue;
            if (target == cell || target.IsDescendantOf(cell)) entry = r;
            else others.Add(r);
        }
        return entry is { } own && others.Count > 0 ? (own, others) : null;
    }

    /// <summary>The cards of the group <paramref name="target"/> stands in that hold nothing to press (an empty slot),
    /// as <see cref="GroupEntries"/> measures them.</summary>
    static List<RectF> EmptyCards(Node target, IScreenQuery screen, HostDisplay display)
    {
        var empty = new List<RectF>();
        if (target.GetComponentInParent<CardGroup>(includeInactive: true) is not { } group) return empty;
        foreach (var cell in group.Node.Children)
            if (cell.ActiveInHierarchy && !cell.GetComponentsInChildren<UIButton>(includeInactive: false).Any(b => b.Enabled) &&
                CanvasRect(cell, screen, display) is { } r) empty.Add(r);
        return empty;
    }

    /// <summary>The cards of the groups on the shown screens, other than the one holding <paramref name="target"/>,
    /// that hold something to press (a slot with its gear): a box over one reads as being about it. "Tap Captain."
    /// stood by the captain's seat over the whistle's slot.</summary>
    static IEnumerable<RectF> FilledCards(IEnumerable<Node> shown, Node? target, IScreenQuery screen, HostDisplay display)
    {
        foreach (var group in shown.SelectMany(s => s.GetComponentsInChildren<CardGroup>(includeInactive: false)))
            foreach (var cell in group.Node.Children)
                if (cell.ActiveInHierarchy && (target is null || (target != cell && !target.IsDescendantOf(cell))) &&
                    cell.GetComponentsInChildren<UIButton>(includeInactive: false).Any(b => b.Enabled) &&
                    CanvasRect(cell, screen, display) is { } r)
                    yield return r;
    }

    static bool InCardGroup(Node? target) => target?.GetComponentInParent<CardGroup>(includeInactive: true) is not null;
}
