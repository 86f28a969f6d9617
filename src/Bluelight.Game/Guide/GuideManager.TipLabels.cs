using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Scene;
using Bluelight.Game.UI.Kit;

namespace Bluelight.Game.Guide;

// A name that stands over the city itself (the headquarters' "Police HQ") moves with the camera, and its building can
// put it just under the tip box across the top of the city. When the box takes its place for a step it moves away
// from its end of the screen, within its half, the way that leaves every such name in sight and hides nothing the
// lesson frames, and of those the one that hides least of the words of the city's side buttons, then the least; it
// keeps that place while the step shows, unless the camera brings a name under it (see NameStep).
public sealed partial class GuideManager
{
    /// <summary>The space kept between the tip box and a name over the city.</summary>
    const float LabelGap = 6;

    // The step chosen for the box's words at its place, kept while the step shows.
    readonly NameStep _labelNudge = new();

    /// <summary>How far down (canvas units; up when negative) the box at <paramref name="place"/> stands off the city's
    /// names this step; 0 over a pop or without a name in the way.</summary>
    float NudgeOffNames(GuideTextTips tips, int place, IReadOnlyList<RectF> keepClear, IScreenQuery screen, HostDisplay display, bool townMoving = false)
    {
        if (place == 0 || TopPop() is not null)
        {
            _labelNudge.Forget();
            return 0;
        }
        List<RectF> names = [.. CityNames(screen, display), .. TopBarCounters(screen, display)];
        var box = TipAt(place, AcrossBox(tips, 0), HostDisplay.CanvasSize.Y);
        return _labelNudge.Choose(tips._GuideText?.Text ?? "", place, box, names, keepClear, CityControlWords(screen, display), HostDisplay.CanvasSize.Y, townMoving);
    }

    /// <summary>The move away from its end of the canvas that takes <paramref name="box"/> off every one of
    /// <paramref name="names"/> while it stays in its own half and off every one of <paramref name="keep"/> (what the
    /// lesson points at): of those, the one that hides least of the <paramref name="words"/> it left in sight where it
    /// stood, then the least. A move within <paramref name="room"/> (the farthest the box already stood off its end
    /// this step) comes before any past it, as it leaves the camera where it is. 0 when it lies on no name, or when no
    /// such move is found.</summary>
    public static float NudgeOff(RectF box, IReadOnlyList<RectF> names, IReadOnlyList<RectF> keep, IReadOnlyList<RectF> words, float canvasHeight, float room = 0)
    {
        if (!names.Any(box.Overlaps)) return 0;
        var shown = words.Where(w => !box.Overlaps(w)).ToList();
        // A box at the top moves only down, one at the bottom only up: towards its end it would lie over the bar there.
        var atTop = box.Center.Y < canvasHeight / 2;
        var best = (nudge: 0f, past: true, hidden: float.MaxValue);
        var moves = names.SelectMany(n => new[] { n.Y - LabelGap - box.YMax, n.YMax + LabelGap - box.Y }).Where(dy => atTop ? dy > 0 : dy < 0);
        foreach (var dy in moves.OrderBy(MathF.Abs))
        {
            var moved = Moved(box, dy);
            if (atTop ? moved.YMax > canvasHeight / 2 : moved.Y < canvasHeight / 2) continue;
            if (names.Any(moved.Overlaps) || keep.Any(moved.Overlaps)) continue;
            var hidden = Hidden(moved, shown);
            var past = MathF.Abs(dy) > MathF.Abs(room);
            if ((!past && best.past) || (past == best.past && hidden < best.hidden)) best = (dy, past, hidden);
        }
        return best.nudge;
    }

    internal static RectF Moved(RectF box, float dy) => box with { Y = box.Y + dy };

    /// <summary>The box at the other end of the city where no step within its half takes it off the city's names and
    /// the top bar's counters without covering what is framed: at the top, "Tap the scene to speed up!" stayed over
    /// "Police HQ", as the step down would have covered the inquiry's bubble. Else the place and step it has.</summary>
    (int Place, float Nudge) OtherEndOffNames(GuideTextTips tips, int place, float nudge, RectF framed, IScreenQuery screen, HostDisplay display)
    {
        if (place == 0 || TopPop() is not null) return (place, nudge);
        List<RectF> names = [.. CityNames(screen, display), .. TopBarCounters(screen, display)];
        var height = HostDisplay.CanvasSize.Y;
        if (!names.Any(Moved(TipAt(place, AcrossBox(tips, 0), height), nudge).Overlaps)) return (place, nudge);
        var other = NudgeOffNames(tips, -place, [framed], screen, display);
        var there = Moved(TipAt(-place, AcrossBox(tips, 0), height), other);
        return names.Any(there.Overlaps) || there.Overlaps(framed) ? (place, NudgeOffNames(tips, place, [framed], screen, display)) : (-place, other);
    }

    /// <summary>How far in the box across the city draws its ends so that it covers none of the city's columns of
    /// buttons (Double, Sign-in, the offers): a box over them hides where the player taps next. None over a pop or a
    /// titled window, which keep their own rules.</summary>
    (float Left, float Right) InsetOffColumns(GuideTextTips tips, int place, float nudge, IScreenQuery screen, HostDisplay display)
    {
        if (place == 0 || TopPop() is not null || Titles(ShownWindows(), screen, display).Count > 0) return default;
        var box = Moved(TipAt(place, AcrossBox(tips, 0), HostDisplay.CanvasSize.Y), nudge);
        var sides = CityOpenPart.Find().Sides.Select(s => CanvasRect(s.Node, screen, display)).OfType<RectF>();
        return InsetOff(box, [.. sides], HostDisplay.CanvasSize.X);
    }

    /// <summary>The left and right insets that take <paramref name="box"/> off every one of <paramref name="columns"/>
    /// it lies over, each column cleared from its own side of the canvas.</summary>
    public static (float Left, float Right) InsetOff(RectF box, IReadOnlyList<RectF> columns, float canvasWidth)
    {
        var (left, right) = (0f, 0f);
        foreach (var c in columns.Where(box.Overlaps))
            if (c.Center.X > canvasWidth / 2) right = Math.Max(right, box.XMax - (c.X - LabelGap));
            else left = Math.Max(left, c.XMax + LabelGap - box.X);
        return (left, right);
    }

    /// <summary>The top bar's counters (money, diamonds, books, the security rating): the box at the top steps down
    /// off them as it does off a name, leaving the numbers the player watches in sight.</summary>
    static IEnumerable<RectF> TopBarCounters(IScreenQuery screen, HostDisplay display) =>
        CityOpenPart.Find().Bars.Take(1)
            .SelectMany(bar => bar.Node.GetComponentsInChildren<KitCounter>(includeInactive: false))
            .Select(c => CanvasRect(c.Node, screen, display)).OfType<RectF>();

    /// <summary>The place for a box at the top that no move down takes off the top bar's counters without covering the
    /// hand or what it points at (the Missions button just under them): the bottom, when that is clear of both, so the
    /// money and the security rating stay in sight. Else the place it has.</summary>
    int KeepTipOffCounters(GuideTextTips tips, int place, float nudge, RectF pointed, IScreenQuery screen, HostDisplay display)
    {
        if (place <= 0 || TopPop() is not null) return place;
        var height = HostDisplay.CanvasSize.Y;
        if (!TopBarCounters(screen, display).Any(Moved(TipAt(place, AcrossBox(tips, 0), height), nudge).Overlaps)) return place;
        return TipAt(-1, AcrossBox(tips, 0), height).Overlaps(pointed) ? place : -1;
    }

    /// <summary>Where the city's names over its buildings are drawn, in canvas units.</summary>
    List<RectF> CityNames(IScreenQuery screen, HostDisplay display)
    {
        var names = new List<RectF>();
        if (NamesSlot() is not { } slot) return names;
        for (var i = 0; i < slot.Children.Count; i++)
            if (NameOnScreen(slot.Children[i], display) is { } r) names.Add(r);
        return names;
    }

    /// <summary>Whether a name over the city lies under <paramref name="box"/> now; asked each frame, it allocates
    /// nothing.</summary>
    static bool CityNameUnder(RectF box, HostDisplay display)
    {
        if (NamesSlot() is not { } slot) return false;
        for (var i = 0; i < slot.Children.Count; i++)
            if (NameOnScreen(slot.Children[i], display) is { } r && r.Overlaps(box)) return true;
        return false;
    }

    static Node? NamesSlot() =>
        View_Main.GetSlot<Slot_ViewMain_SceneBubble>(ESlotViewMain.SceneBubble)?.Node is { ActiveInHierarchy: true } slot ? slot : null;

    static RectF? NameOnScreen(Node child, HostDisplay display) =>
        child.GetComponent<Bub_CityBuilding>() is { Node.ActiveInHierarchy: true } name && name.m_RenderCam?.targetCam is { Enabled: true } camera &&
        PillRect(name.Node, camera, display) is { } r && r.Overlaps(RectF.FromMinMax(Vector2.Zero, HostDisplay.CanvasSize)) ? r : null;

    /// <summary>Where a name's pill is drawn, from its sprite's own corners: the box about a sprite turned to face the
    /// camera stands far wider and taller on the screen than the sprite.</summary>
    static RectF? PillRect(Node name, Camera camera, HostDisplay display)
    {
        if (name.Find("Back")?.GetComponent<SpriteRenderer>() is not { Enabled: true } back) return null;
        var (lo, hi) = back.LocalRect();
        return camera.ScreenRectOf(back.Node.WorldMatrix, lo, hi) is { } r
            ? RectF.FromMinMax(display.ScreenToCanvas(r.Min), display.ScreenToCanvas(r.Max))
            : null;
    }

    /// <summary>The words the city's top bar, tabs and side buttons show: the box may move over a bar's foot, not over
    /// its counters or a button's name.</summary>
    static List<RectF> CityControlWords(IScreenQuery screen, HostDisplay display)
    {
        var controls = CityOpenPart.Find();
        return [.. controls.Bars.Concat(controls.Sides).SelectMany(c => PopWords(c.Node, screen, display))];
    }
}
