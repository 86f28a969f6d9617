using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Scene;

namespace Bluelight.Game.UI;

/// <summary>
/// Last moves of a marker that floats over the city (a call's pin, a citizen's words), in canvas units, after it went
/// over its point of the scene: it stays whole on the screen and clear of the screen's own controls, which would
/// otherwise hide it or take the taps meant for it. It keeps as close to its point as that allows.
/// </summary>
public sealed class CityMarkerPlacement(Node marker)
{
    const float ScreenMargin = 8, Gap = 4;

    // The city screen's controls (its columns of feature buttons, its top bar and tabs): the same ones that the camera
    // and the lessons keep clear of. Kept while they stand; found again once one of them is gone or while no top bar
    // was found. A bubble kept for reuse held the bars of the screen it was first placed under: the main window is
    // built anew after an inquiry or a fight, and the bubble then stood under the new top bar for the rest of the launch.
    CityOpenPart? _controls;
    CityOpenPart Controls => _controls is { IsCurrent: true } kept ? kept : _controls = CityOpenPart.Find(marker);

    /// <summary>Keeps the whole marker between the screen's left and right edges. With <paramref name="whileShown"/>, a
    /// marker wholly past an edge (its point is out of view) stays out of sight, and only one partly on the screen is
    /// brought whole onto it.</summary>
    public void KeepOnScreen(bool whileShown = false)
    {
        if (Rects() is not var (me, layer)) return;
        var (screen, own, p) = (layer.Rect, me.Rect, marker.LocalPosition);
        if (whileShown && (p.X + own.XMax <= screen.X || p.X + own.X >= screen.XMax)) return;
        var (min, max) = (screen.X - own.X + ScreenMargin, screen.XMax - own.XMax - ScreenMargin);
        if (min <= max) marker.LocalPosition = new Vector3(Math.Clamp(p.X, min, max), p.Y, 0);
    }

    /// <summary>Moves the marker sideways off the columns of feature buttons and the waiting-calls button; it keeps its
    /// height, so it still marks its street. With <paramref name="shortestWay"/>, a pin of a place takes the shortest
    /// way off instead, up or down where that is nearer and clear of the bars and the other controls: over the calls
    /// button's top, stepping up keeps it by its place rather than a button's width to the side.</summary>
    public void KeepClearOfColumns(bool shortestWay = false)
    {
        if (Rects() is not var (me, layer)) return;
        // Indexed, as every walk over the controls here: the pins are placed every frame, and a list walked behind its
        // interface costs an allocation each time.
        var sides = Controls.Sides;
        for (var i = 0; i < sides.Count; i++)
        {
            var column = sides[i];
            if (Area(column, layer) is not var (min, max)) continue;
            var (p, own) = (marker.LocalPosition, me.Rect);
            if (p.X + own.XMax <= min.X || p.X + own.X >= max.X || p.Y + own.YMax <= min.Y || p.Y + own.Y >= max.Y) continue;
            // The left column pushes to its right, the right one to its left.
            var x = (min.X + max.X) / 2 < 0 ? max.X + Gap - own.X : min.X - Gap - own.XMax;
            var to = new Vector3(x, p.Y, 0);
            if (shortestWay)
                foreach (var y in (ReadOnlySpan<float>)[max.Y + Gap - own.Y, min.Y - Gap - own.YMax])
                    if (MathF.Abs(y - p.Y) < MathF.Abs(to.X - p.X) + MathF.Abs(to.Y - p.Y) && ClearAt(new Vector2(p.X, y), own, layer, column))
                        to = new Vector3(p.X, y, 0);
            marker.LocalPosition = to;
        }
    }

    // Whether the marker, standing at <paramref name="at"/>, is on the screen's height and off the bars and every side
    // control but the one it steps off.
    bool ClearAt(Vector2 at, RectF own, RectTransform layer, RectTransform leaving)
    {
        var mine = new RectF(at.X + own.X, at.Y + own.Y, own.W, own.H);
        var screen = layer.Rect;
        if (mine.Y < screen.Y + ScreenMargin || mine.YMax > screen.YMax - ScreenMargin) return false;
        return Clear(Controls.Sides) && Clear(Controls.Bars) && Clear(Controls.Banners);

        bool Clear(IReadOnlyList<RectTransform> controls)
        {
            for (var i = 0; i < controls.Count; i++)
                if (controls[i] != leaving && Area(controls[i], layer) is var (min, max) && mine.Overlaps(RectF.FromMinMax(min, max))) return false;
            return true;
        }
    }

    /// <summary>Moves a marker under the top bar or a banner below it down out of them, and one under the tabs up;
    /// one wholly off the screen (its point is out of view) stays out of sight.</summary>
    public void KeepClearOfBars()
    {
        if (Rects() is not var (me, layer)) return;
        var bars = Controls.Bars;
        for (var i = 0; i < bars.Count; i++)
        {
            StepOffBar(bars[i], me, layer);
            // The bar as it is drawn: the chosen tab stands raised above the tabs' top edge, and a pin resting on the
            // bar's edge there had its point hidden under that tab.
            if (bars[i].Node.GetComponent<Kit.KitTabs>()?.ChosenBack is { } raised) StepOffBar(raised, me, layer);
        }
        var banners = Controls.Banners;
        for (var i = 0; i < banners.Count; i++) StepOffBar(banners[i], me, layer);
    }

    void StepOffBar(RectTransform bar, RectTransform me, RectTransform layer)
    {
        if (Area(bar, layer) is not var (min, max)) return;
        var (p, own) = (marker.LocalPosition, me.Rect);
        var (bottom, top) = (p.Y + own.Y, p.Y + own.YMax);
        if (p.X + own.XMax <= min.X || p.X + own.X >= max.X || top <= min.Y || bottom >= max.Y) return;
        var screen = layer.Rect;
        if ((min.Y + max.Y) / 2 > 0)
        {
            if (bottom < screen.YMax) marker.LocalPosition = new Vector3(p.X, min.Y - Gap - own.YMax, 0);
        }
        else if (top > screen.Y) marker.LocalPosition = new Vector3(p.X, max.Y + Gap - own.Y, 0);
    }

    /// <summary>Whether a point of the marker's layer (the place it marks) is in sight: on the screen and under neither
    /// bar.</summary>
    public bool InSight(Vector2 at)
    {
        if (Rects() is not var (_, layer)) return true;
        var screen = layer.Rect;
        if (at.X < screen.X || at.X > screen.XMax || at.Y < screen.Y || at.Y > screen.YMax) return false;
        var bars = Controls.Bars;
        for (var i = 0; i < bars.Count; i++)
            if (Area(bars[i], layer) is var (min, max) && at.X >= min.X && at.X <= max.X && at.Y >= min.Y && at.Y <= max.Y) return false;
        return true;
    }

    /// <summary>Moves the marker up until it stands clear above each of the other markers it would lie on (a citizen's
    /// words over a patrol car's badge): the other keeps marking its own point, and the words still rise from their
    /// speaker. Markers not shown are passed over. With <paramref name="below"/>, it moves down under them instead.</summary>
    public void KeepClearOf(IEnumerable<Node> others, bool below = false)
    {
        if (Rects() is not var (me, layer)) return;
        var areas = Areas(others, layer);
        if (below) areas.Reverse();
        foreach (var (min, max) in areas)
        {
            var (p, own) = (marker.LocalPosition, me.Rect);
            if (!Overlaps(p, own, min, max)) continue;
            marker.LocalPosition = new Vector3(p.X, below ? min.Y - Gap - own.YMax : max.Y + Gap - own.Y, 0);
        }
    }

    /// <summary>Places words said over the city (a citizen's rating): above the map's markers they would lie on, then
    /// off the bars and the columns; where that brought them back onto a marker (risen into the top bar and brought
    /// down again onto the call's pin and the patrol's bubble), below the markers instead, and off the bars again.</summary>
    public void KeepWordsClear(IEnumerable<Node> markers)
    {
        KeepClearOf(markers);
        KeepClearOfBars();
        KeepClearOfColumns();
        if (!LiesOnAny(markers)) return;
        KeepClearOf(markers, below: true);
        KeepClearOfBars();
        KeepClearOfColumns();
    }

    /// <summary>Whether the marker lies on any of the other shown markers.</summary>
    public bool LiesOnAny(IEnumerable<Node> others)
    {
        if (Rects() is not var (me, layer)) return false;
        var (p, own) = (marker.LocalPosition, me.Rect);
        return Areas(others, layer).Any(a => Overlaps(p, own, a.min, a.max));
    }

    // The other markers' areas in the layer, from the lowest up.
    List<(Vector2 min, Vector2 max)> Areas(IEnumerable<Node> others, RectTransform layer) =>
        others.Where(o => o != marker).Select(o => o.GetComponent<RectTransform>()).OfType<RectTransform>()
            .Select(o => Area(o, layer)).OfType<(Vector2 min, Vector2 max)>().OrderBy(a => a.min.Y).ToList();

    static bool Overlaps(Vector3 p, RectF own, Vector2 min, Vector2 max) =>
        p.X + own.XMax > min.X && p.X + own.X < max.X && p.Y + own.YMax > min.Y && p.Y + own.Y < max.Y;

    /// <summary>The bubbles and pins every case layer of the world shows now (the city's calls, the wanted
    /// poster's pin, an inquiry's calls), but not the marker's own layer's other markers.</summary>
    public IEnumerable<Node> CaseBubbles() =>
        marker.World is { } world
            ? Cases.CaseBubbleLayer.Of(world).Where(l => l.IsActiveAndEnabled && l.Node != marker.Parent)
                .SelectMany(l => l.Node.Children.Where(c => c.ActiveInHierarchy))
            : [];

    /// <summary>The shown bars (the top bar, the tabs) as areas of <paramref name="space"/>.</summary>
    public IEnumerable<(Vector2 min, Vector2 max)> BarsIn(RectTransform space) =>
        Controls.Bars.Select(bar => Area(bar, space)).OfType<(Vector2 min, Vector2 max)>();

    /// <summary>The marker's own area in <paramref name="space"/>, or null when it is not shown.</summary>
    public (Vector2 min, Vector2 max)? AreaIn(RectTransform space) =>
        marker.GetComponent<RectTransform>() is { } me ? Area(me, space) : null;

    (RectTransform me, RectTransform layer)? Rects() =>
        marker.GetComponent<RectTransform>() is { } me && marker.Parent?.GetComponent<RectTransform>() is { } layer ? (me, layer) : null;

    // Where a control lies in the marker's layer, or null when it is not shown.
    static (Vector2 min, Vector2 max)? Area(RectTransform control, RectTransform layer)
    {
        if (!control.Node.IsAlive() || !control.Node.ActiveInHierarchy || control.Size.X <= 0) return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        control.GetWorldCorners(corners);
        return (layer.WorldToLocal(corners[0]), layer.WorldToLocal(corners[2]));
    }
}
