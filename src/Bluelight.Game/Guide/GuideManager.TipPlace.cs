using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.UI;

namespace Bluelight.Game.Guide;

// The tip box of a lesson on a pop keeps off the pop's title and close button too: a box over them hides what the
// player is looking at and the way out. When its end of the screen would cover them, the box goes to the other end
// or the middle, whichever is clear of the hand, the target and those; with none clear it stays where it was.
public sealed partial class GuideManager
{
    static readonly string[] PopChrome = ["Frame/TitleRibbon", "Frame/Btn_Close"];

    int KeepTipOffPopChrome(int side, RectF pointed, GuideTextTips tips, IScreenQuery screen, HostDisplay display)
    {
        if (tips.PanelRect is not { } panel || CanvasRect(panel.Node, screen, display) is not { } shown) return side;
        var chrome = TopPopChrome(screen, display);
        return chrome.Count == 0 ? side : ChooseTipPlace(side, shown, pointed, chrome, HostDisplay.CanvasSize.Y);
    }

    /// <summary>The place (1 top, 0 middle, -1 bottom) for a tip box now drawn at <paramref name="shown"/>: the chosen
    /// one when it covers none of <paramref name="chrome"/>, else the first of the others clear of both the pointed
    /// rectangle and the chrome.</summary>
    public static int ChooseTipPlace(int chosen, RectF shown, RectF pointed, IReadOnlyList<RectF> chrome, float canvasHeight)
    {
        bool Clear(RectF tip) => !chrome.Any(tip.Overlaps);
        if (Clear(TipAt(chosen, shown, canvasHeight))) return chosen;
        foreach (var other in new[] { -chosen, 0 })
        {
            var tip = TipAt(other, shown, canvasHeight);
            if (Clear(tip) && !tip.Overlaps(pointed)) return other;
        }
        return chosen;
    }

    /// <summary>The box moved to a place as <see cref="GuideTextTips.Place"/> puts it: its centre 200 units from
    /// that end of the canvas, or on its middle.</summary>
    static RectF TipAt(int place, RectF shown, float canvasHeight)
    {
        var centre = place > 0 ? 200 : place == 0 ? canvasHeight / 2 : canvasHeight - 200;
        return shown with { Y = centre - shown.H / 2 };
    }

    /// <summary>The title and close button of the pop drawn on top, where it has them.</summary>
    static List<RectF> TopPopChrome(IScreenQuery screen, HostDisplay display)
    {
        var found = new List<RectF>();
        if (UIMgr.Instance?.m_PopContent is not { } content) return found;
        var top = content.Children.LastOrDefault(c => c.ActiveSelf && !c.IsDestroyed && c.GetComponent<PopBase>() is not null);
        if (top is null) return found;
        foreach (var path in PopChrome)
            if (top.Find(path) is { ActiveInHierarchy: true } part && CanvasRect(part, screen, display) is { } r) found.Add(r);
        return found;
    }
}
