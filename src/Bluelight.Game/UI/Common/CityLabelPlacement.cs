using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Scene;
using Bluelight.Game.Shell;

namespace Bluelight.Game.UI;

/// <summary>
/// Keeps a name label that stands in the city itself (the headquarters' "Police HQ") readable on the screen: it
/// rises above the badges that float over the map (a patrol car parked at the door would lie over it), a label that
/// would slide under the top bar or the tabs is brought down or up into the open view, and one under a column of
/// the city's side buttons steps sideways off it, as the markers over the city do, and down onto the face of its own
/// building: left at the height of the roof it would stand over whatever lies beside the building (the park beside the
/// headquarters) and read as that place's name. The bars and columns are the city screen's own, as its open part
/// measures them; a landmark's label that comes earlier counts as a badge, so two names never lie on each other. The label is moved along the screen from where its building puts
/// it, so it stays over its building as near as that allows; it moves only while something is in its way, so a label
/// with nothing in its way is left where its building put it.
/// </summary>
public sealed class CityLabelPlacement(Node label, Vector2 localMin, Vector2 localMax)
{
    const float GapPixels = 4;
    Vector3 _shift, _placed;
    // Kept from frame to frame, so that settling allocates nothing.
    readonly List<(Vector2 min, Vector2 max)> _badges = [], _bars = [], _columns = [];
    readonly List<Renderer> _renderers = [];

    /// <summary>Whether the last settle found no place in the screen's free part: the owner hides the label then.</summary>
    public bool IsHidden { get; private set; }

    /// <summary>Takes the last shift back (unless the building has put the label anew since), then moves the label
    /// clear of what is in its way this frame.</summary>
    /// <param name="home">The building's middle in the world, where a label stepped off a column comes down to.</param>
    /// <param name="others">The labels of the landmarks that keep their places before this one.</param>
    /// <param name="keepOff">A scene object the label keeps off as it does off a badge (what a lesson lifts above its mask).</param>
    public void Settle(Camera? scene, Vector3? home = null, IReadOnlyList<CityLabelPlacement>? others = null, Node? keepOff = null)
    {
        if (_shift != Vector3.Zero && label.Position == _placed) label.Position -= _shift;
        _shift = Vector3.Zero;
        // With no camera to measure it by, the label is back where its building put it, which nothing has checked
        // against the bars and the columns this frame (it stood under the Double button): hidden until a frame can
        // place it. A scene with no game screens over it has nothing to keep off: there the label shows where it is.
        IsHidden = true;
        if (scene is null || ScreenArea(scene) is not var (min, max)) return;
        IsHidden = false;
        if (GameMgr.Instance?.uiCamera is not { } ui || UIMgr.Instance is not { } mgr || !mgr.IsAlive()) return;
        var controls = CityOpenPart.Find();
        // A label settles every frame: what is in its way is gathered into lists it keeps.
        _badges.Clear();
        AddBadges(mgr, ui, _badges);
        for (var i = 0; i < (others?.Count ?? 0); i++)
            if (others![i].ScreenArea(scene) is { } area) _badges.Add(area);
        if (keepOff is not null && SceneArea(keepOff, scene) is { } kept) _badges.Add(kept);
        Vector2? homeAt = home is { } h && scene.WorldToScreenPoint(h) is { Z: > 0 } s ? new Vector2(s.X, s.Y) : null;
        AddAreas(controls.Bars, ui, _bars);
        // The waiting-calls button under the right column cuts a label as the column does.
        AddAreas(controls.Sides, ui, _columns);
        var view = scene.PixelRect;
        var found = Place((min, max), _badges, _bars, _columns, (new Vector2(view.X, view.Y), new Vector2(view.XMax, view.YMax)), home is not null, homeAt);
        IsHidden = found is null;
        if (found is not { } shift || shift == Vector2.Zero) return;
        var pivot = scene.WorldToScreenPoint(label.Position);
        var moved = scene.ScreenToWorldPoint(pivot + new Vector3(shift, 0));
        _shift = moved - label.Position;
        label.Position = _placed = moved;
    }

    /// <summary>How far along the screen (pixels, y down) a label must move: up above every badge it would lie on,
    /// from the lowest up; then out from under a bar (down from one in the screen's upper half, up from one in its
    /// lower half) and on past the badges that way; then sideways off a column of side buttons (right of one in the
    /// screen's left half, left of one in its right half), coming down until its pointer reaches
    /// <paramref name="homeY"/> (its building's middle) when that is given and lower, else keeping its height, and up
    /// over a badge it lands on there: a call's pin is what the player taps, the label only a name. A label half off a
    /// side of the screen comes in whole; one wholly off the screen (its building is out of view) is not brought in.
    /// Null when no place clear of the bars and the columns is found: the label is to be hidden, never shown cut.</summary>
    public static Vector2? Shift((Vector2 min, Vector2 max) label, IReadOnlyList<(Vector2 min, Vector2 max)> badges,
        IReadOnlyList<(Vector2 min, Vector2 max)> bars, IReadOnlyList<(Vector2 min, Vector2 max)> columns, (Vector2 min, Vector2 max) screen,
        float? homeY = null)
    {
        // The badges from the lowest up and from the highest down, sorted on the stack: there are a handful.
        var count = badges.Count;
        Span<(Vector2 min, Vector2 max)> fromLowest = count <= 64 ? stackalloc (Vector2, Vector2)[count] : new (Vector2, Vector2)[count];
        Span<(Vector2 min, Vector2 max)> fromHighest = count <= 64 ? stackalloc (Vector2, Vector2)[count] : new (Vector2, Vector2)[count];
        for (var i = 0; i < count; i++) fromLowest[i] = fromHighest[i] = badges[i];
        SortBy(fromLowest, static b => -b.max.Y);
        SortBy(fromHighest, static b => b.min.Y);
        var sorted = new SortedBadges(fromLowest, fromHighest);
        // Pins crowded all down its street (a row of calls along the screen's edge) can leave no gap the label fits
        // in, passing it between the top bar and the tabs: it then steps aside off them, toward the middle, at its height.
        if (SettledFrom(label, 0, sorted, bars, columns, screen, homeY) is { } where) return where;
        var aside = Aside(label, badges, screen);
        return aside != 0 ? SettledFrom(label, aside, sorted, bars, columns, screen, homeY) : null;
    }

    /// <summary>The shift that places the label (see <see cref="Shift"/>), or null when it is to be hidden: no place
    /// is found, or it would be moved while its building (<paramref name="hasHome"/>, its middle on the screen at
    /// <paramref name="homeAt"/>, null when behind the camera) is out of view. A label left where its building put it
    /// shows wherever that is.</summary>
    public static Vector2? Place((Vector2 min, Vector2 max) label, IReadOnlyList<(Vector2 min, Vector2 max)> badges,
        IReadOnlyList<(Vector2 min, Vector2 max)> bars, IReadOnlyList<(Vector2 min, Vector2 max)> columns, (Vector2 min, Vector2 max) screen,
        bool hasHome, Vector2? homeAt)
    {
        var found = Shift(label, badges, bars, columns, screen, homeAt?.Y);
        if (found is not { } shift) return null;
        return hasHome && shift != Vector2.Zero && !InView(homeAt, screen) ? null : shift;
    }

    /// <summary>Whether a building's middle (<paramref name="home"/>, on the screen) is in view. A label moved off
    /// where its building put it shows only then: brought down from under the top bar while its building stood off
    /// the screen, it floated over streets that are not its building's, a name for nothing in sight. A building
    /// whose middle is behind a bar still shows its face beside it, where the label comes down onto it.</summary>
    public static bool InView(Vector2? home, (Vector2 min, Vector2 max) screen) =>
        home is { } p && p.X >= screen.min.X && p.X <= screen.max.X && p.Y >= screen.min.Y && p.Y <= screen.max.Y;

    // The badges in the two orders a label meets them in: rising from the lowest up, coming down from the highest down.
    readonly ref struct SortedBadges(ReadOnlySpan<(Vector2 min, Vector2 max)> fromLowest, ReadOnlySpan<(Vector2 min, Vector2 max)> fromHighest)
    {
        public readonly ReadOnlySpan<(Vector2 min, Vector2 max)> FromLowest = fromLowest, FromHighest = fromHighest;
    }

    // The shift that settles the label stepped <paramref name="aside"/> first, when it ends in the open.
    static Vector2? SettledFrom((Vector2 min, Vector2 max) label, float aside, SortedBadges badges, IReadOnlyList<(Vector2 min, Vector2 max)> bars,
        IReadOnlyList<(Vector2 min, Vector2 max)> columns, (Vector2 min, Vector2 max) screen, float? homeY)
    {
        var from = Moved(label, new Vector2(aside, 0));
        var shift = Settled(from, badges, bars, columns, screen, homeY);
        return InTheOpen(Moved(from, shift), bars, columns, screen) ? shift + new Vector2(aside, 0) : null;
    }

    // Stable, as the order of badges that stand level decides which one a label ends above; an insertion sort suits a handful.
    static void SortBy(Span<(Vector2 min, Vector2 max)> areas, Func<(Vector2 min, Vector2 max), float> key)
    {
        for (var i = 1; i < areas.Length; i++)
        {
            var (a, k, j) = (areas[i], key(areas[i]), i - 1);
            for (; j >= 0 && key(areas[j]) > k; j--) areas[j + 1] = areas[j];
            areas[j + 1] = a;
        }
    }

    // A label that steps sideways off a column can land on a pin beside it, and one that rises off a pin can meet a
    // column there: each move is taken again from where the other left the label, until neither changes.
    static Vector2 Settled((Vector2 min, Vector2 max) label, SortedBadges badges, IReadOnlyList<(Vector2 min, Vector2 max)> bars,
        IReadOnlyList<(Vector2 min, Vector2 max)> columns, (Vector2 min, Vector2 max) screen, float? homeY)
    {
        var (shift, offColumn) = (Vector2.Zero, false);
        for (var round = 0; round < Rounds; round++)
        {
            // Never below the screen's foot: a building whose middle lies under the tabs would take its name out of
            // sight, and back up over the tabs the next round.
            var drop = offColumn && homeY is { } y ? MathF.Max(0, MathF.Min(y, screen.max.Y) - label.max.Y) : 0;
            var dy = drop + Rise(Moved(label, new Vector2(shift.X, drop)), badges, bars, screen);
            var (dx, stepped) = Sideways(Moved(label, new Vector2(0, dy)), columns, screen);
            // Come down below the column's foot, it keeps the step that brought it down, or it would climb back.
            if (!stepped && drop > 0) (dx, stepped) = (shift.X, true);
            var next = new Vector2(dx, dy);
            if (next == shift) break;
            (shift, offColumn) = (next, stepped);
        }
        return shift;
    }

    // Where the label is tried from after where it stands: stepped sideways off the pins it meets at its height,
    // toward the screen's middle; none when it meets none.
    static float Aside((Vector2 min, Vector2 max) label, IReadOnlyList<(Vector2 min, Vector2 max)> badges, (Vector2 min, Vector2 max) screen)
    {
        var right = (label.min.X + label.max.X) / 2 < (screen.min.X + screen.max.X) / 2;
        var dx = 0f;
        for (var round = 0; round < badges.Count; round++)
        {
            // The far edge of the pins met where the label stands now, in the way it steps.
            float? edge = null;
            foreach (var b in Each(badges))
            {
                if (!(label.max.X + dx > b.min.X && label.min.X + dx < b.max.X && label.max.Y > b.min.Y && label.min.Y < b.max.Y)) continue;
                edge = edge is not { } e ? (right ? b.max.X : b.min.X) : right ? MathF.Max(e, b.max.X) : MathF.Min(e, b.min.X);
            }
            if (edge is not { } far) break;
            dx = right ? far + GapPixels - label.min.X : far - GapPixels - label.max.X;
        }
        return dx;
    }

    const int Rounds = 6;

    // Whether a label lies wholly in the screen's free part, clear of the bars and the columns; one wholly off the
    // screen counts, as nothing of it shows. Pins crowded all the way up a label's street can pass it between the
    // top bar and the tabs with no room left: it is hidden then rather than cut.
    static bool InTheOpen((Vector2 min, Vector2 max) label, IReadOnlyList<(Vector2 min, Vector2 max)> bars,
        IReadOnlyList<(Vector2 min, Vector2 max)> columns, (Vector2 min, Vector2 max) screen)
    {
        var (min, max) = label;
        if (max.X <= screen.min.X || min.X >= screen.max.X || max.Y <= screen.min.Y || min.Y >= screen.max.Y) return true;
        if (min.X < screen.min.X || max.X > screen.max.X || min.Y < screen.min.Y || max.Y > screen.max.Y) return false;
        return Clear(label, bars) && Clear(label, columns);
    }

    static bool Clear((Vector2 min, Vector2 max) label, IReadOnlyList<(Vector2 min, Vector2 max)> controls)
    {
        foreach (var c in Each(controls))
            if (label.max.X > c.min.X && label.min.X < c.max.X && label.max.Y > c.min.Y && label.min.Y < c.max.Y) return false;
        return true;
    }

    // Walks a list by index: a foreach over the interface would box the list's enumerator each time.
    static IndexWalk Each(IReadOnlyList<(Vector2 min, Vector2 max)> areas) => new(areas);

    struct IndexWalk(IReadOnlyList<(Vector2 min, Vector2 max)> areas)
    {
        int _at = -1;
        public readonly IndexWalk GetEnumerator() => this;
        public bool MoveNext() => ++_at < areas.Count;
        public readonly (Vector2 min, Vector2 max) Current => areas[_at];
    }

    static (Vector2 min, Vector2 max) Moved((Vector2 min, Vector2 max) area, Vector2 by) => (area.min + by, area.max + by);

    // How far a label must step sideways to lie whole in the screen and off the columns of side buttons, at its
    // height, and whether a column stepped it; none for a label wholly off the screen.
    static (float dx, bool offColumn) Sideways((Vector2 min, Vector2 max) label, IReadOnlyList<(Vector2 min, Vector2 max)> columns,
        (Vector2 min, Vector2 max) screen)
    {
        var (min, max) = label;
        if (max.X <= screen.min.X || min.X >= screen.max.X || max.Y <= screen.min.Y || min.Y >= screen.max.Y) return (0, false);
        var middle = (screen.min.X + screen.max.X) / 2;
        // Half off a side of the screen, it comes in whole; the columns at that side then step it on inward.
        var dx = min.X < screen.min.X ? screen.min.X + GapPixels - min.X : max.X > screen.max.X ? screen.max.X - GapPixels - max.X : 0f;
        var offColumn = false;
        foreach (var c in Each(columns))
        {
            if (max.X + dx <= c.min.X || min.X + dx >= c.max.X || max.Y <= c.min.Y || min.Y >= c.max.Y) continue;
            dx = (c.min.X + c.max.X) / 2 < middle ? c.max.X + GapPixels - min.X : c.min.X - GapPixels - max.X;
            offColumn = true;
        }
        return (dx, offColumn);
    }

    static float Rise((Vector2 min, Vector2 max) label, SortedBadges badges, IReadOnlyList<(Vector2 min, Vector2 max)> bars,
        (Vector2 min, Vector2 max) screen)
    {
        var (min, max) = label;
        var dy = 0f;
        bool Meets((Vector2 min, Vector2 max) b) => max.X > b.min.X && min.X < b.max.X && max.Y + dy > b.min.Y && min.Y + dy < b.max.Y;
        foreach (var b in badges.FromLowest)
            if (Meets(b)) dy = b.min.Y - GapPixels - max.Y;
        if (max.Y + dy <= screen.min.Y || min.Y + dy >= screen.max.Y) return dy;
        foreach (var b in Each(bars))
        {
            if (!Meets(b)) continue;
            var down = (b.min.Y + b.max.Y) / 2 < (screen.min.Y + screen.max.Y) / 2;
            dy = down ? b.max.Y + GapPixels - min.Y : b.min.Y - GapPixels - max.Y;
            // Brought down from the top bar, it goes on down past the badges it now meets; brought up from the tabs,
            // on up past them.
            foreach (var c in down ? badges.FromHighest : badges.FromLowest)
                if (Meets(c)) dy = down ? c.max.Y + GapPixels - min.Y : c.min.Y - GapPixels - max.Y;
        }
        return dy;
    }

    // The label's rectangle on the screen, from its local corners as it stands.
    internal (Vector2 min, Vector2 max)? ScreenArea(Camera scene) =>
        scene.ScreenRectOf(label.WorldMatrix, localMin, localMax) is { } r ? (r.Min, r.Max) : null;

    // What a scene object's renderers cover on the screen: the corners of their boxes seen through the camera.
    (Vector2 min, Vector2 max)? SceneArea(Node node, Camera scene)
    {
        (Vector2 min, Vector2 max)? area = null;
        _renderers.Clear();
        node.CollectComponents(_renderers);
        foreach (var r in _renderers)
        {
            var b = r.WorldBounds;
            for (var i = 0; i < 8; i++)
            {
                var s = scene.WorldToScreenPoint(b.Corner(i));
                if (s.Z <= 0) continue;
                var p = new Vector2(s.X, s.Y);
                area = area is { } a ? (Vector2.Min(a.min, p), Vector2.Max(a.max, p)) : (p, p);
            }
        }
        return area;
    }

    static (Vector2 min, Vector2 max)? UIArea(RectTransform control, Camera ui)
    {
        if (!control.Node.IsAlive() || !control.Node.ActiveInHierarchy || control.Size.X <= 0) return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        control.GetWorldCorners(corners);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var c in corners)
        {
            var s = ui.WorldToScreenPoint(c);
            (min, max) = (Vector2.Min(min, new Vector2(s.X, s.Y)), Vector2.Max(max, new Vector2(s.X, s.Y)));
        }
        return (min, max);
    }

    static void AddAreas(IReadOnlyList<RectTransform> controls, Camera ui, List<(Vector2 min, Vector2 max)> into)
    {
        into.Clear();
        for (var i = 0; i < controls.Count; i++)
            if (UIArea(controls[i], ui) is { } area) into.Add(area);
    }

    // The call pins and badges that float over the map.
    static void AddBadges(UIMgr mgr, Camera ui, List<(Vector2 min, Vector2 max)> into)
    {
        if (mgr.m_BackWindowContent?.Find("Window_City/Group_Case/Bubbles") is not { } bubbles || !bubbles.ActiveInHierarchy) return;
        for (var i = 0; i < bubbles.Children.Count; i++)
            if (bubbles.Children[i] is { ActiveInHierarchy: true } b && b.GetComponent<RectTransform>() is { } rect && UIArea(rect, ui) is { } area)
                into.Add(area);
    }
}
