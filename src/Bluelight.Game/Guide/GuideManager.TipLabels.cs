using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Scene;

namespace Bluelight.Game.Guide;

// A name that stands over the city itself (the headquarters' "Police HQ") moves with the camera, and its building can
// put it just under the tip box across the top of the city. When the box takes its place for a step it moves up or
// down, within its half of the screen, the way that leaves every such name in sight and hides nothing the lesson
// frames, and of those the one that hides least of the words of the city's bars and buttons, then the least; it
// keeps that place while the step shows, unless the camera brings a name under it.
public sealed partial class GuideManager
{
    /// <summary>The space kept between the tip box and a name over the city.</summary>
    const float LabelGap = 6;

    // The move chosen for the box's words at its place, kept while the step shows.
    (string text, int place, float nudge)? _labelNudge;

    /// <summary>How far down (canvas units; up when negative) the box at <paramref name="place"/> stands off the city's
    /// names this step; 0 over a pop or without a name in the way.</summary>
    float NudgeOffNames(GuideTextTips tips, int place, RectF keepClear, IScreenQuery screen, HostDisplay display)
    {
        if (place == 0 || TopPop() is not null) return _labelNudge is null ? 0 : ForgetNudge();
        var names = CityNames(screen, display);
        var box = TipAt(place, AcrossBox(tips, 0), HostDisplay.CanvasSize.Y);
        var text = tips._GuideText?.Text ?? "";
        if (_labelNudge is { } kept && kept.text == text && kept.place == place && !names.Exists(Moved(box, kept.nudge).Overlaps))
            return kept.nudge;
        var nudge = NudgeOff(box, names, [keepClear], CityControlWords(screen, display), HostDisplay.CanvasSize.Y);
        _labelNudge = (text, place, nudge);
        return nudge;
    }

    float ForgetNudge()
    {
        _labelNudge = null;
        return 0;
    }

    /// <summary>The move up or down that takes <paramref name="box"/> off every one of <paramref name="names"/> while
    /// it stays in its own half of the canvas and off every one of <paramref name="keep"/> (what the lesson points
    /// at): of those, the one that hides least of the <paramref name="words"/> it left in sight where it stood, then
    /// the least. 0 when it lies on no name, or when no such move is found.</summary>
    public static float NudgeOff(RectF box, IReadOnlyList<RectF> names, IReadOnlyList<RectF> keep, IReadOnlyList<RectF> words, float canvasHeight)
    {
        if (!names.Any(box.Overlaps)) return 0;
        var shown = words.Where(w => !box.Overlaps(w)).ToList();
        var (top, bottom) = box.Center.Y < canvasHeight / 2 ? (0f, canvasHeight / 2) : (canvasHeight / 2, canvasHeight);
        var best = (nudge: 0f, hidden: float.MaxValue);
        foreach (var dy in names.SelectMany(n => new[] { n.Y - LabelGap - box.YMax, n.YMax + LabelGap - box.Y }).OrderBy(MathF.Abs))
        {
            var moved = Moved(box, dy);
            if (moved.Y < top || moved.YMax > bottom || names.Any(moved.Overlaps) || keep.Any(moved.Overlaps)) continue;
            var hidden = shown.Where(moved.Overlaps).Sum(w => moved.Intersect(w) is var o ? o.W * o.H : 0);
            if (hidden < best.hidden) best = (dy, hidden);
        }
        return best.nudge;
    }

    static RectF Moved(RectF box, float dy) => box with { Y = box.Y + dy };

    /// <summary>Where the city's names over its buildings are drawn, in canvas units.</summary>
    List<RectF> CityNames(IScreenQuery screen, HostDisplay display)
    {
        var names = new List<RectF>();
        var canvas = RectF.FromMinMax(System.Numerics.Vector2.Zero, HostDisplay.CanvasSize);
        if (View_Main.GetSlot<Slot_ViewMain_SceneBubble>(ESlotViewMain.SceneBubble)?.Node is not { ActiveInHierarchy: true } slot) return names;
        foreach (var name in slot.Children.Select(c => c.GetComponent<Bub_CityBuilding>()).OfType<Bub_CityBuilding>())
            if (name.Node.ActiveInHierarchy && name.m_RenderCam?.targetCam is { Enabled: true } camera &&
                SceneRect(name.Node, camera, display) is { } r && r.Overlaps(canvas)) names.Add(r);
        return names;
    }

    /// <summary>The words the city's top bar, tabs and side buttons show: the box may move over a bar's foot, not over
    /// its counters or a button's name.</summary>
    static List<RectF> CityControlWords(IScreenQuery screen, HostDisplay display)
    {
        var controls = CityOpenPart.Find();
        return [.. controls.Bars.Concat(controls.Sides).SelectMany(c => PopWords(c.Node, screen, display))];
    }
}
